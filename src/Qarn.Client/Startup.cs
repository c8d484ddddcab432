namespace Qarn.Client;

/// <summary>Brings the game up on a host: the window's, or a test's headless one.</summary>
public static class Startup
{
    public static void Run(Host host)
    {
        Resources.Require("Fonts/Nunito-Bold", "Icons/fluent-emoji-flat", "World/maps_13");
        GameScenes.Register(host.Scene);
        BeforeFirstScene();
        host.Scene.LoadNow(GameScenes.World);
        DesignEditor.OpenFromCommandLine();
        GalleryView.OpenFromCommandLine();
        UpdateCheck.Begin();
        BattleTest.FromArgs();
    }

    static void BeforeFirstScene()
    {
        GameContent.Register();
        WorldSession.Reset();
        Lang.Init();
        ScreenFit.StartWindow();
        Observe.FromArgs();
        GameBuild.LogScenes();
    }
}
