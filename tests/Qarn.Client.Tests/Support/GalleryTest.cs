namespace Qarn.Client.Tests;

/// <summary>A test that begins in the gallery, on its Heroes page, as the device's local admin.</summary>
public abstract class GalleryTest : ClientTest
{
    protected GalleryTest()
        : base(1600, 900, "-offline")
    {
        GameScenes.Register(Host.Scene);
        Profile.Current.localAdmin = true;
        Host.Scene.LoadNow(GameScenes.Gallery);
        Host.Step(2);
    }

    protected static GalleryView View => GalleryView.Open!;
}
