using System.Globalization;
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>
/// Leads the player through a chapter one step at a time: acts, speaks, points, and waits for the step's condition.
/// Chapter 1 is the tutorial on a world of its own; the later ones run on the player's ordinary world.
/// </summary>
public sealed partial class StoryRunner : Component
{
    public const int LastChapter = 9;
    const int Tutorial = 1;
    const int Played = 1;
    const int Skipped = 2;
    const int StoryOrder = 50;
    const float CameraDistance = 16;
    const float PendingSeconds = 8;
    const float LookForViewEvery = 0.5f;

    public static readonly string[] BannerNames = ["Blue", "Red", "Green", "Yellow"];

    public static readonly Color[] Banners =
    [
        new(0.25f, 0.55f, 1.0f, 1),
        new(0.95f, 0.25f, 0.2f, 1),
        new(0.3f, 0.8f, 0.3f, 1),
        new(0.95f, 0.8f, 0.2f, 1),
    ];

    /// <summary>The running runner, or null. It belongs to the host, so a fresh host starts with none.</summary>
    public static StoryRunner? Instance
    {
        get => Slots.Runner;
        private set => Slots.Runner = value;
    }

    /// <summary>The player asked to play the tutorial again; cleared when it starts.</summary>
    public static bool ReplayAsked
    {
        get => Slots.ReplayAsked;
        set => Slots.ReplayAsked = value;
    }

    static Slot Slots => Host.Current.Service<Slot>();

    /// <summary>
    /// Plays the tutorial again, on a world of its own. A match's room is left first, as the way back to the lobby
    /// leaves it (the seat is kept), and the lobby follows the tutorial, where the match goes on with "Continue".
    /// </summary>
    public static void Replay()
    {
        if (NetClient.Instance is { RoomId: > 0 } net)
        {
            net.LeaveRoom();
            Lobby.Passed = false;
        }
        ReplayAsked = true;
        WorldSession.World = null;
        Scene.Load(GameScenes.World);
    }

    ChapterData? chapter;
    int chapterNo = Tutorial;
    string? pendingCamera;
    float pendingUntil;
    float progress = -1;
    StoryUi ui = null!;
    int index = -1;
    bool entered;
    bool commanderScreen;
    bool lineHidden;
    float stepStart;
    float dragAt;
    float zoomAt;
    readonly Dictionary<string, Texture?> portraits = [];
    StoryAssets? assets;
    TextField? nameField;

    /// <summary>The game that the runner last started its chapter on; a new tutorial world starts it again.</summary>
    int game = -1;

    WorldView? view;
    float lookedForViewAt = float.MinValue;
    bool shown = true;

    public Step? Current => chapter?.steps is { } steps && index >= 0 && index < steps.Length ? steps[index] : null;

    public bool Campaign => chapterNo > Tutorial;

    public int ChapterNo => chapterNo;

    /// <summary>What the runner shows, for tests to read.</summary>
    internal StoryUi Overlay => ui;

    public int Index => index;

    static int Me => WorldSession.Me;

    static Profile Saved => Profile.Current;

    /// <summary>Called by the world screen each time its scene starts, once its HUD stands.</summary>
    public static void Attach()
    {
        bool tutorial = WorldSession.Chapter != null;
        if (!tutorial)
        {
            if (NetClient.Instance is { RoomId: > 0 })
            {
                Remove();
                return;
            }
            if (!CampaignDue || MyPlayer() is not { Capital: >= 0 })
                return;
        }
        if (Instance is { } kept)
        {
            if ((kept.chapterNo == Tutorial) == tutorial)
            {
                kept.Rejoin();
                return;
            }
            Remove();
        }
        var runner = new Node("Story") { KeepAcrossScenes = true }.Add<StoryRunner>();
        runner.chapterNo = tutorial ? Tutorial : NextChapter;
        Instance = runner;
    }

    /// <summary>
    /// Ends the runner. Its object goes at the end of the frame, when it is no longer the one that clears the goal:
    /// the goal is cleared here, or a match's goal card would go on showing the chapter's.
    /// </summary>
    static void Remove()
    {
        if (Instance == null)
            return;
        Instance.Node.Destroy();
        Instance = null;
        WorldView.StoryGoal = WorldView.StoryTitle = null;
        WorldView.StoryProgress = -1;
    }

    protected override void OnStart()
    {
        assets = StoryAssets.Load();
        Ui.Theme = assets.theme;
        ui = new StoryUi(Node, StoryOrder);
        Load(chapterNo);
        game = WorldSession.Game;
        if (chapterNo == Tutorial)
            ReplayAsked = false;
        if (chapterNo == Tutorial && Saved.commander == "")
            ShowCommander();
        else
            Go(
                chapterNo == Tutorial || chapter?.steps == null
                    ? 0
                    : Math.Clamp(Saved.chapterStep, 0, chapter.steps.Length - 1)
            );
        if (Profile.StoryTest && chapterNo == Tutorial)
            StartTest(TestRun());
        else if (Profile.CampaignTest && Campaign)
            StartTest(CampaignTest());
        Scene.Loaded += SceneLoaded;
    }

    /// <summary>The tutorial's runner has met a new world screen: a new tutorial world starts the chapter afresh.</summary>
    void Rejoin()
    {
        if (chapterNo != Tutorial || WorldSession.Game == game)
            return;
        game = WorldSession.Game;
        ReplayAsked = false;
        if (!commanderScreen)
            Go(0);
    }

    void Load(int n)
    {
        string name = "Story/chapter" + n.ToString(CultureInfo.InvariantCulture);
        chapter = Parse(name, Resources.Text(name));
        WorldView.StoryTitle = n == Tutorial ? "Chapter 1" : chapter?.title;
    }

    public void Go(int i)
    {
        (index, entered) = (i, false);
        if (i >= 0 && Campaign)
        {
            Saved.chapterStep = i;
            Saved.Save();
        }
    }

    public void Next() => Go(index + 1);

    protected override void OnUpdate()
    {
        if (!ShowOnlyOverOwnWorld() || commanderScreen || chapter == null)
            return;
        if (Current is not { } step)
        {
            Finish(Played);
            return;
        }
        if (!entered)
        {
            Enter(step);
            // An action may have moved the story on, or ended it.
            if (Current != step || finished)
                return;
        }
        else if (WaitsForConfirm && Confirmed(step))
        {
            return;
        }
        TryPendingCamera();
        if (Done(step))
        {
            Next();
            return;
        }
        WorldView.StoryProgress = progress;
        HideLineUnderPickers(step);
        if (View is { } view)
            ClearOfTheLine(view, step);
        Aim(step);
    }

    /// <summary>Return, Enter or Space on a step that waits for them. True when it acted.</summary>
    bool Confirmed(Step step)
    {
        if (step.until == "tap")
        {
            if (!Keys.Confirm && !Keys.Down(Key.Space))
                return false;
            Next();
            return true;
        }
        if (step.card == null || step.buttons is not [var first, ..] || !Keys.Confirm)
            return false;
        RunActions(ButtonOf(first).Actions);
        return true;
    }

    void RunActions(string[] actions)
    {
        foreach (string action in actions)
            Act(action);
    }

    void TryPendingCamera()
    {
        if (pendingCamera == null)
            return;
        int cell = Place(pendingCamera);
        if (cell >= 0)
        {
            if (View is { } screen)
                FocusCamera(screen, cell, CameraDistance);
            pendingCamera = null;
        }
        else if (GameTime.RealNow > pendingUntil)
        {
            pendingCamera = null;
        }
    }

    /// <summary>
    /// The camera looks at the ground of the cell, which a raised plot lifts: the look goes on past it, so that the
    /// plot shows in the middle of the screen and not up under the story's line.
    /// </summary>
    static void FocusCamera(WorldView screen, int cell, float distance)
    {
        WorldCamera rig = screen.Rig;
        rig.distance = MathF.Min(rig.distance, distance);
        // The focus lies at height 0: a raised plot is aimed at along the view, so that its top shows mid-screen.
        float rise = screen.GroundTop(cell) / MathF.Tan(rig.Pitch * Scalar.DegreesToRadians);
        rig.focus = screen.Pos(cell) + new Vector3(0, 0, rise);
        rig.Place();
        screen.StoryRefresh();
    }

    void HideLineUnderPickers(Step step)
    {
        bool picking = View is { } screen && (screen.MarchPickerOpen || screen.BuildOptionsOpen);
        if (picking && !lineHidden)
        {
            ui.HideDialog();
            lineHidden = true;
        }
        else if (!picking && lineHidden)
        {
            lineHidden = false;
            Line(step);
        }
    }

    void Enter(Step step)
    {
        (entered, stepStart, lineHidden) = (true, GameTime.RealNow, false);
        if (View is { } screen)
            (dragAt, zoomAt) = (screen.Rig.Dragged, screen.Rig.Zoomed);
        WorldView.StoryGoal = Text(step.goal ?? step.say ?? step.title);
        ui.Clear();
        int entering = index;
        foreach (string action in step.@do ?? [])
        {
            Act(action);
            if (index != entering || !IsRunning)
                return;
        }
        if (
            step.card == null
            && PointedPlace(step) is >= 0 and var cell
            && View is { } seen
            && !InPlainSight(seen, cell)
        )
        {
            FocusCamera(seen, cell, StoryViewDistance);
        }
        if (step.card == null)
        {
            Line(step);
            return;
        }
        var buttons = (step.buttons ?? []).Select((entry, number) => CardButton(entry, number)).ToArray();
        ui.Card(Text(step.title) ?? "", Text(step.card) ?? "", buttons);
    }

    (string, ButtonStyle, Action) CardButton(string entry, int number)
    {
        var (label, actions) = ButtonOf(entry);
        return (
            Text(label) ?? "",
            number == 0 ? ButtonStyle.Primary : ButtonStyle.Secondary,
            () => RunActions(actions)
        );
    }

    void Line(Step step)
    {
        if (string.IsNullOrEmpty(step.say) || step.card != null)
            return;
        Action? next = step.until == "tap" ? Next : null;
        ui.Say(SpeakerName(step.speaker), Portrait(step.speaker), Text(step.say)!, next);
    }

    /// <summary>Ends the chapter: 1 when it was played to its end, 2 when it was skipped.</summary>
    public void Finish(int how)
    {
        if (chapterNo == Tutorial)
        {
            Saved.chapter1 = Saved.chapter1 == Played ? Played : how;
            Saved.Save();
            WorldSession.World = null;
            WorldSession.Chapter = null;
            WorldSession.WatchingBattleId = 0;
            WorldView.StoryGoal = null;
            finished = true;
            Node.Destroy();
            Scene.Load(GameScenes.World);
            return;
        }
        Saved.chapter = chapterNo + 1;
        if (WorldSession.Online && NetClient.Instance is { RoomMode: 0 } net)
            net.ChapterDone(chapterNo);
        Saved.chapterStep = 0;
        Saved.Save();
        ui.Clear();
        if (chapterNo >= LastChapter)
        {
            finished = true;
            Node.Destroy();
            return;
        }
        chapterNo++;
        Load(chapterNo);
        Go(0);
    }

    /// <summary>
    /// The story idles and hides unless the player's own world is on screen: not over the login screen or the lobby,
    /// not in a demo, not while watching a room. It also steps aside while a mode tour runs, whose line takes the
    /// place of the story's, and picks up where it was when the tour ends.
    /// </summary>
    bool ShowOnlyOverOwnWorld()
    {
        bool own =
            !Observe.Active
            && !WorldSession.Observer
            && WorldSession.World != null
            && (Scene.Name == GameScenes.Battle || View != null)
            && ModeTour.Running == null;
        if (own != shown)
            ui.Root.Active = shown = own;
        return own;
    }

    /// <summary>The running world screen, looked for now and then while there is none.</summary>
    WorldView? View
    {
        get
        {
            if (view is { IsDestroyed: false, IsRunning: true })
                return view;
            if (GameTime.RealNow - lookedForViewAt < LookForViewEvery)
                return null;
            lookedForViewAt = GameTime.RealNow;
            return view = Scene.FindAll<WorldView>().Find(screen => screen.IsRunning);
        }
    }

    void SceneLoaded(string name)
    {
        (view, lookedForViewAt) = (null, float.MinValue);
        if (entered && !commanderScreen && Current is { } step)
        {
            lineHidden = false;
            Line(step);
        }
    }

    protected override void OnDestroy()
    {
        Scene.Loaded -= SceneLoaded;
        EndTestWithRunner();
        if (Instance != this)
            return;
        WorldView.StoryGoal = WorldView.StoryTitle = null;
        WorldView.StoryProgress = -1;
        Instance = null;
    }

    sealed class Slot
    {
        public StoryRunner? Runner;
        public bool ReplayAsked;
    }

    static WorldPlayer? MyPlayer() =>
        WorldSession.World is { } world && (uint)Me < (uint)world.Players.Count ? world.Players[Me] : null;
}
