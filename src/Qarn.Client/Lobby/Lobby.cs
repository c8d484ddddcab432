using Qarn.Engine.Scenes;

namespace Qarn.Client;

/// <summary>The front screen of online play: a component on the node "Lobby". Its screen is not built yet, so it is
/// never due and never open, and its popup slot opens nothing.</summary>
public sealed partial class Lobby : Component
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

    /// <summary>The card of a new popup in the popup slot, which replaces the one before.</summary>
    public RectNode Popup(float width) => throw new InvalidOperationException("the lobby has no popup slot yet");

    public void CloseDetail() { }

    /// <summary>The round close button in the card's top right corner.</summary>
    public void CloseButton(RectNode card, Action close) { }

    /// <summary>Destroys every child of the rect, last child first.</summary>
    public static void Clear(RectNode rect) { }

    public void Toast(string text) { }

    /// <summary>The sign-in popup, for every action that needs an account while there is none.</summary>
    public void ShowLogin() { }

    /// <summary>Brings the page and the open popup up to date with the connection.</summary>
    public void Refresh() { }
}
