namespace Qarn.Client;

// "-gallerytest" played offline, where no lobby shows: the world screen opens the gallery, which runs the shots itself.
public sealed partial class WorldView
{
    IEnumerable<Wait> GalleryShots()
    {
        yield return Wait.Seconds(2);
        PlayerGallery.Show(Ui.Theme, closed: null);
    }
}
