namespace Qarn.Client;

// Each of these moves to GameScenes.cs with its screen: it adds the camera's rig and the screen's component.
public static partial class GameScenes
{
    static void AddEditorScreen(Camera camera) { }
}
