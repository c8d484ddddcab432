using Qarn.Sim;

namespace Qarn.Client;

/// <summary>
/// A short tour of the world screen for one match mode: an offer that states the mode's goal, seven lines that each
/// point at a part of the screen, and a card on the mode's rules of war. At most one runs at a time.
/// </summary>
public sealed class ModeTour : Component
{
    public const int Order = 80;
    const string TopBar = "Top bar";
    const float SpotMargin = 8;

    public readonly record struct Step(string Say, string? Point);

    // csharpier-ignore
    static readonly Step[] Steps =
    [
        new("Your resources, the plots you hold, your soldiers and your truce. Tap a resource: what it is for and how to get more.", TopBar),
        new("Tap any plot on the map for its card: who holds it, what you can build there, and Attack or March.", null),
        new("Realm: your villagers, their happiness and taxes, and what your realm makes.", "Realm"),
        new("Armies: your troops, their units, captains and weapons.", "Armies"),
        new("Attack finds an easy plot near your best troop. Check your chance on the card, then pick who marches.", "Attack"),
        new("Map shows the whole world; Home brings the camera back to your capital.", "Map"),
        new("Help: this mode's rules, how every feature works (recruiting, training, counters, skills...), and this tutorial again.", "Help"),
    ];

    byte mode;
    StoryUi? ui;
    int step = -1;
    Step[] steps = [];

    /// <summary>The running tour, or null. It belongs to the game's host, so a fresh game starts with none.</summary>
    public static ModeTour? Running
    {
        get => Slots.Running;
        private set => Slots.Running = value;
    }

    static Slot Slots => Host.Current.Service<Slot>();

    /// <summary>A tour should start now: the player is in a world of a mode whose tour is unseen, and free to look.</summary>
    public static bool Due
    {
        get
        {
            if (Running != null || WorldSession.World is not { } world || WorldSession.Observer || StoryRunner.AnyTest)
                return false;
            if (Seen(HelpBook.CurrentMode))
                return false;
            if (WorldSession.Online && NetClient.Instance is not { Status: NetClient.State.Ready, Player: >= 0 })
                return false;
            if (WorldSession.Chapter != null || StoryRunner.Talking || HelpBook.IsOpen || PlayerGallery.IsOpen)
                return false;
            int me = WorldSession.Me;
            return me >= 0 && me < world.Players.Count && world.Players[me].Capital >= 0;
        }
    }

    public static bool Seen(byte mode) => Profile.Current.toursSeen.Contains(Key(mode));

    public static void MarkSeen(byte mode)
    {
        if (Seen(mode))
            return;
        Profile.Current.toursSeen.Add(Key(mode));
        Profile.Current.Save();
    }

    /// <summary>Marks the tour unseen, so that it is offered again.</summary>
    public static void Forget(byte mode)
    {
        Profile.Current.toursSeen.RemoveAll(seen => seen == Key(mode));
        Profile.Current.Save();
    }

    /// <summary>Starts the mode's tour, in place of any that runs.</summary>
    public static void Play(byte mode)
    {
        if (Running is { } old)
            old.Node.Destroy();
        var tour = new Node("Tour").Add<ModeTour>();
        tour.mode = mode;
        Running = tour;
    }

    /// <summary>What a player must do to win the mode.</summary>
    public static string Goal(byte mode) =>
        mode switch
        {
            MatchModes.Normal =>
                "Story Mode is the shared world: it never ends and nobody can attack a player. Grow your village into a capital, lead it through the five ages, and fight the wilds: robbers, pirates, monsters and raiders.",
            MatchModes.Classic =>
                "A Classic Match lasts 3 days. Everyone starts from nothing. When the time is up, the player (or party) holding the most plots wins.",
            MatchModes.Brawl =>
                "A Brawl lasts one day: a truce to farm and build first, then war. The most land at the end wins.",
            MatchModes.Quick =>
                "A Quick Match lasts an hour and a half. When the time is up, the player (or party) holding the most plots wins. Take land fast.",
            MatchModes.Mini =>
                "A Mini Match lasts 45 minutes, for up to 10 players. When the time is up, the player (or party) holding the most plots wins.",
            _ => "",
        };

    /// <summary>Who may attack whom in the mode.</summary>
    public static string War(byte mode) =>
        mode == MatchModes.Normal
            ? "Here nobody can attack your land or your armies. Plots you attack must touch your land; robbers' camps can be attacked from anywhere. Raiders may march on your villages: keep troops at home."
            : "Players fight players here. A plot you attack must touch your land. A new capital has a short truce (the blue shield on the top bar); after it, to besiege a capital, hold land touching its ground. Your party's players are your allies.";

    static string Key(byte mode) => mode.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnStart()
    {
        ui = new StoryUi(Node, Order);
        steps = Steps;
        ui.Card(
            MatchModes.Name(mode),
            Goal(mode) + "\n\nA short tour of the screen?",
            [("Show me around", ButtonStyle.Go, ShowAround), ("Skip", ButtonStyle.Secondary, Finish)]
        );
    }

    /// <summary>Escape closes the tour wherever it stands, as its Skip does: it counts as seen.</summary>
    protected override void OnUpdate()
    {
        if (Keys.Down(Engine.Input.Key.Escape))
            Finish();
    }

    protected override void OnLateUpdate() => Aim();

    protected override void OnDestroy()
    {
        ui?.Destroy();
        ui = null;
        if (Running == this)
            Running = null;
    }

    void ShowAround()
    {
        ui?.HideCard();
        Next();
    }

    void Next()
    {
        step++;
        if (step >= steps.Length)
        {
            End();
            return;
        }
        ui?.Say("Tour", null, steps[step].Say, Next);
        Aim();
    }

    /// <summary>Spotlights what the current line is about, without dimming the screen.</summary>
    void Aim()
    {
        if (ui == null || step < 0 || step >= steps.Length)
            return;
        ui.Point(Spot(steps[step].Point), false, null);
    }

    static Rect? Spot(string? point)
    {
        if (point == null || Scene.Find<WorldView>() is not { } view)
            return null;
        RectNode? target =
            point == TopBar ? view.HudRoot?.Find(TopBar) as RectNode : view.ShownButton(point, prefix: false)?.Rect;
        return target is { IsLive: true } ? target.ScreenArea.Grown(SpotMargin) : null;
    }

    void End()
    {
        ui?.Point(null, false, null);
        ui?.HideDialog();
        ui?.Card(
            "The rules",
            War(mode),
            [("Got it", ButtonStyle.Go, Finish), ("Read all the rules", ButtonStyle.Secondary, ReadRules)]
        );
    }

    void ReadRules()
    {
        byte shown = mode;
        Finish();
        HelpBook.Open(HelpBook.Tab.Rules, shown);
    }

    void Finish()
    {
        MarkSeen(mode);
        Node.Destroy();
    }

    sealed class Slot
    {
        public ModeTour? Running;
    }
}
