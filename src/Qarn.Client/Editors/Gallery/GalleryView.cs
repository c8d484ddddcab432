namespace Qarn.Client;

/// <summary>The gallery of heroes, soldiers and looks, which is not built yet.</summary>
public sealed partial class GalleryView : Component
{
    /// <summary>The page that the gallery is to open on, as the editor asks: "Animations" or "Looks".</summary>
    public static string? OpenOn;
}
