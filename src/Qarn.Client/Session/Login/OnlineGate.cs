/*
 * Runs the gate from Show to Leave: Show creates the node and opens the client, and OnUpdate then
 * polls that client each frame. It enters the world scene once MayEnter agrees, and otherwise
 * redraws the card when the status or message has changed. The player can also get out by playing
 * offline or going to the lobby.
 */
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>Covers the world scene while the client goes online, and leaves once the player has a realm to see.</summary>
public sealed partial class OnlineGate : Component
{
    const int Order = 40;

    static OnlineGate? open;

    ScreenCanvas canvas = null!;
    (NetClient.State Status, string Message)? shown;

    public static bool IsOpen => open.IsAlive();

    public static void Show(UiTheme? theme)
    {
        if (IsOpen)
            return;
        Ui.Theme = theme;
        open = new Node("Online gate").Add<OnlineGate>();
        NetClient.Open();
    }

    public void PlayOffline()
    {
        // The client is closed and the session marked offline before the scene loads, so the world
        // scene starts with no online world left over.
        NetClient.Close();
        WorldSession.World = null;
        WorldSession.OfflineChosen = true;
        Leave();
        Scene.Load(GameScenes.World);
    }

    public void ToLobby()
    {
        Leave();
        Lobby.BackToLobby();
    }

    protected override void OnWake()
    {
        canvas = Ui.Canvas("Gate", Order);
        // Hung under the gate's node, so that destroying the node in Leave takes the canvas and
        // card with it.
        canvas.SetParent(Node);
        var shade = Gui.Block(canvas, new Color(0.12f, 0.15f, 0.20f), "Shade");
        shade.CatchesPointer = true;
        Ui.Fill(shade);
    }

    protected override void OnUpdate()
    {
        if (NetClient.Instance is not { } net)
            return;
        if (WorldSession.Online)
            WorldSession.Advance(GameTime.Delta);
        if (MayEnter(net))
        {
            Leave();
            Scene.Load(GameScenes.World);
            return;
        }

        // Keys are read before the early return below, because typing changes neither status nor
        // message.
        if (net.Status == NetClient.State.NeedLogin)
            ReadKeys(net);
        if (shown == (net.Status, net.Message))
            return;
        Build(net);
        StartTestOnce(net);
    }

    // WorldSession.Me is 0 without a seat, and player 0's capital proves nothing.
    static bool MayEnter(NetClient net) =>
        net.Status == NetClient.State.Ready
        && WorldSession.World is { } world
        && (net.Observer || HasCapital(world, net.Player));

    /// <summary>
    /// A seat outside the player list, such as -1, counts as having no capital, as does a negative
    /// Capital.
    /// </summary>
    static bool HasCapital(World world, int seat) =>
        seat >= 0 && seat < world.Players.Count && world.Players[seat].Capital >= 0;

    void ReadKeys(NetClient net)
    {
        // Neither field is alive before the first login form or while the sign-up form has
        // replaced it.
        if (!idField.IsAlive() || !passwordField.IsAlive())
            return;
        // Tab moves from the username to the password, and from anywhere else to the username.
        if (Keyboard.Pressed(Key.Tab))
            (idField.HasFocus ? passwordField : idField).Focus();
        bool confirmed = Keyboard.Pressed(Key.Enter) || Keyboard.Pressed(Key.PadEnter);
        if (confirmed && idField.Text.Trim() != "" && passwordField.Text != "")
            net.Login(idField.Text.Trim(), passwordField.Text);
    }

    void Leave()
    {
        open = null;
        Node.Destroy();
    }
}
