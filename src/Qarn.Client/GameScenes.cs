namespace Qarn.Client;

/// <summary>The game's scenes, and the nodes that each begins with.</summary>
public static partial class GameScenes
{
    public const string World = "World";
    public const string Battle = "Battle";
    public const string Editor = "Editor";
    public const string Gallery = "Gallery";

    public static void Register(SceneGraph scenes)
    {
        scenes.Table[World] = () => AddWorldScreen(Outdoors());
        scenes.Table[Battle] = () => AddBattleScreen(Outdoors());
        scenes.Table[Editor] = () => AddEditorScreen(Outdoors());
        scenes.Table[Gallery] = () => AddGalleryScreen(Outdoors());
    }

    static void AddWorldScreen(Camera camera)
    {
        camera.Node.Add<WorldCamera>();
        new Node("World").Add<WorldView>();
    }

    static void AddBattleScreen(Camera camera)
    {
        // Wider than the map's, so that the opening view holds both armies.
        camera.FieldOfView = 50;
        camera.Node.Add<CameraRig>();
        new Node("Battle").Add<BattleView>();
    }

    static void AddEditorScreen(Camera camera)
    {
        camera.FieldOfView = 50;
        new Node("Editor").Add<DesignEditor>();
    }

    static void AddGalleryScreen(Camera camera)
    {
        // Wide enough that a row of six figures and the page's tags fit between the bars.
        camera.FieldOfView = 60;
        camera.Node.Add<CameraRig>();
        new Node("Gallery").Add<GalleryView>();
    }

    /// <summary>Puts up the sun and the main camera, whose background is the haze that the land fades into.</summary>
    static Camera Outdoors()
    {
        new Node("Sun").Add<Sun>();
        return new Node("Camera").Add(new Camera { Background = Atmosphere.Current.FogColor });
    }
}
