using Qarn.Engine.Scenes;

namespace Qarn.Client;

/// <summary>The lobby has no screen yet, so it is never due and never open.</summary>
public static partial class Lobby
{
    public static bool Due => false;

    public static bool IsOpen => false;

    public static void Show(UiTheme theme) { }

    /// <summary>Leaves the world, and starts the world scene as if the game had just begun.</summary>
    public static void BackToLobby()
    {
        NetClient.Instance?.LeaveRoom();
        WorldSession.World = null;
        WorldSession.Online = WorldSession.OfflineChosen = false;
        Scene.Load("World");
    }
}
