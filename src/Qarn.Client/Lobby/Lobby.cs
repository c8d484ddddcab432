using Qarn.Engine.Platform;
using Qarn.Engine.Scenes;
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>
/// The front screen of online play: a component on the node "Lobby", over the world scene while no world runs. It
/// talks to the server only through the connection, and redraws what changed whenever the connection's counter moves.
/// </summary>
public sealed partial class Lobby : Component
{
    public const string ViewKey = "lobby.view";
    public const string PageKey = "lobby.page";

    /// <summary>In portrait the mode page starts this far below the top.</summary>
    public const float PortraitDrop = 400;

    const int Order = 40;
    const float PageSlide = 160;
    const float SlideSeconds = 0.3f;
    const float ClockSeconds = 1;

    static readonly Color Sky = new(0.36f, 0.62f, 0.84f, 1);
    const float LightAlpha = 0.22f;
    const float LightSize = 1600;
    const float LightRise = 40;

    bool paged = true;
    int pageIndex;
    RectNode root = null!;
    RectNode? page;
    (int Width, int Height) builtFor;
    int shownChanged = -1;
    float nextTick;
    readonly List<(Label Label, LobbyState.Room Room)> clocks = [];

    // The connection's state as last seen, so that a refused login is told once.
    NetClient.State? lastStatus;

    /// <summary>The lobby that is open, or null. It belongs to the game's host, so a fresh game starts without it.</summary>
    static Lobby? open
    {
        get => Slots.Open;
        set => Slots.Open = value;
    }

    /// <summary>The player has left the lobby in this run; until it is cleared the lobby is not due again.</summary>
    public static bool Passed
    {
        get => Slots.Passed;
        set => Slots.Passed = value;
    }

    static Slot Slots => Host.Current.Service<Slot>();

    /// <summary>The lobby must show when the world scene starts.</summary>
    public static bool Due =>
        !Passed
        && !StoryRunner.AnyTest
        && !StoryRunner.ReplayAsked
        && Profile.OnlineTest == null
        && !Switches.Has("-offline")
        && !Switches.Has("-nolobby");

    public static bool IsOpen => open.IsAlive();

    /// <summary>The command line asks for the lobby's screenshot run.</summary>
    public static bool Test => Switches.Has("-lobbytest");

    static NetClient? Net => NetClient.Instance;

    public static void Show(UiTheme? theme)
    {
        if (IsOpen)
            return;
        Ui.Theme = theme;
        open = new Node("Lobby").Add<Lobby>();
    }

    /// <summary>Leaves the world, and starts the world scene as if the game had just begun, which shows the lobby.</summary>
    public static void BackToLobby()
    {
        NetClient.Instance?.LeaveRoom();
        // A tutorial asked for and not begun gives way: the way to the lobby leads there.
        StoryRunner.ReplayAsked = false;
        WorldSession.World = null;
        WorldSession.Online = WorldSession.OfflineChosen = false;
        Passed = false;
        Scene.Load(GameScenes.World);
    }

    protected override void OnWake()
    {
        paged = Preferences.GetInt(ViewKey, 1) == 1;
        pageIndex = Math.Clamp(Preferences.GetInt(PageKey, 0), 0, Modes.Length - 1);
        var canvas = Ui.Canvas("Lobby", Order);
        canvas.SetParent(Node);
        root = canvas;
        DrawBackdrop();

        NetClient.WantRoom = -1;
        NetClient.Open();
        Build(animate: true);

        if (Test)
            this.Run(Shots());
        if (Switches.Has(PlayerGallery.TestSwitch))
            PlayerGallery.Show(Ui.Theme, null);
    }

    void DrawBackdrop()
    {
        var shade = Gui.Block(root, Sky, "Shade");
        shade.CatchesPointer = true;
        Ui.Fill(shade);
        var light = Gui.Picture(shade.Rect, "Effect_Light_01_512", LightSize);
        light.Pin(Anchors.Center, 0, LightRise, LightSize, LightSize).Alpha = LightAlpha;
    }

    protected override void OnDestroy()
    {
        if (open == this)
            open = null;
    }

    /// <summary>Rebuilds the page for the present size of the screen.</summary>
    public void Build(bool animate)
    {
        builtFor = (Screen.Width, Screen.Height);
        clocks.Clear();
        page?.Destroy();
        page = Ui.Fill(Ui.Rect(root, "Page"));
        // Just above the backdrop: a popup, drawer, invitation or toast that is open stays over the new page.
        page.SiblingIndex = 1;

        TopBar(animate);
        var area = page;
        if (ScreenFit.Portrait)
            area = Ui.Rect(page, "Body").Stretch(new Insets(Left: 0, Right: 0, Top: PortraitDrop, Bottom: 0));
        modeArea = area;
        BuildModes(animate);
        shownChanged = Net?.Changed ?? -1;
    }

    protected override void OnUpdate()
    {
        ZoomReadout.Suppressed = true;
        ZoomReadout.Hide();
        if ((Screen.Width, Screen.Height) != builtFor)
            Build(animate: false);

        var net = Net;
        if (net is { RoomId: >= 0, Status: NetClient.State.Loading or NetClient.State.Ready })
        {
            Go();
            return;
        }
        if (net != null && net.Changed != shownChanged)
        {
            shownChanged = net.Changed;
            Refresh();
        }
        WatchStatus(net);
        if (GameTime.RealNow >= nextTick)
        {
            nextTick = GameTime.RealNow + ClockSeconds;
            TickClocks();
        }
        UpdateSocial();
        ReadKeys();
    }

    /// <summary>
    /// Sending a login, a refusal and a lost connection move no counter, so the chip's key is compared every frame:
    /// when it changes the page follows too, since a failed connection's servers and friends are not to be believed.
    /// A refused login is said aloud.
    /// </summary>
    void WatchStatus(NetClient? net)
    {
        if (page != null && ChipKey() != chipShows)
            Refresh();
        var status = net?.Status;
        if (lastStatus == NetClient.State.LoggingIn && status == NetClient.State.NeedLogin && net!.Message != "")
            TellRefusedLogin(net.Message);
        lastStatus = status;
    }

    void ReadKeys()
    {
        bool galleryOpen = PlayerGallery.IsOpen;
        if (detail.IsAlive() && !galleryOpen)
        {
            if (Keys.Down(Key.Escape))
                CloseDetail();
            return;
        }
        // The help book, opened from a mode's detail, has the keys while it is up.
        if (!paged || galleryOpen || SocialOpen || HelpBook.IsOpen)
            return;
        if (Keys.Down(Key.A) || Keys.Down(Key.Left))
            Turn(-1);
        else if (Keys.Down(Key.D) || Keys.Down(Key.Right))
            Turn(1);
    }

    /// <summary>Brings the page and the open popups up to date with the connection.</summary>
    public void Refresh()
    {
        if (!paged)
            Build(animate: false);
        else
            RefreshPage();
        RefreshProfile();
        RefreshPortraits();
        RefreshPurse();
        RefreshWeapons();
        RefreshWardrobe();
        RefreshLeaderboard();
    }

    void RefreshPage()
    {
        clocks.Clear();
        var mode = Modes[pageIndex];
        var lobby = LobbyShown;
        if (servers.IsAlive())
            ServerList(mode, lobby);
        if (partyRow.IsAlive())
            PartySlots(lobby);
        if (actionRow.IsAlive())
            ActionButton(mode, lobby);
        RefreshSocial();
        if (ChipKey() != chipShows)
            ProfileChip();
    }

    /// <summary>The connection's lobby state, or null while there is none to believe.</summary>
    static LobbyState? LobbyShown =>
        Net is { Status: not (NetClient.State.NeedLogin or NetClient.State.Failed) } net ? net.Lobby : null;

    /// <summary>Moves by a number of pages, back when negative, round at both ends.</summary>
    public void Turn(int by)
    {
        int count = Modes.Length;
        pageIndex = ((by + pageIndex) % count + count) % count;
        Preferences.Set(PageKey, pageIndex);
        Build(animate: false);
        if (modeArea != null)
            Tween.SlideIn(modeArea, new Vector2(by * PageSlide, 0), SlideSeconds);
    }

    public void SetView(bool pages)
    {
        paged = pages;
        Preferences.Set(ViewKey, pages ? 1 : 0);
        Build(animate: true);
    }

    /// <summary>Leaves the lobby for the world, whose scene takes over from here.</summary>
    public void Go()
    {
        Leave();
        Scene.Load(GameScenes.World);
    }

    void Leave()
    {
        ZoomReadout.Suppressed = false;
        open = null;
        Passed = true;
        Node.Destroy();
    }

    sealed class Slot
    {
        public Lobby? Open;
        public bool Passed;
    }
}
