using Qarn.Sim;

namespace Qarn.Client;

/// <summary>
/// The staff's tile design editor: what one world hex of a land and level shows, and the battlefield that a battle on
/// it is fought on. One side is shown at a time, drawn by the editor itself every frame.
/// </summary>
public sealed partial class DesignEditor : Component
{
    public enum View
    {
        World,
        Field,
    }

    public enum Tool
    {
        Select,
        Blocked,
        Slow,
        Clear,
    }

    /// <summary>The catalogue's pack whose hex tiles and buildings are made to the world hex's size.</summary>
    public const string TileKitPack = "Kingdom";

    /// <summary>From the centre to a corner of the world hex, in the frame of its placements.</summary>
    public const float WorldHex = 1.1547f;

    /// <summary>From the centre to a corner of one battlefield cell.</summary>
    public const float FieldHex = BattleView.HexSize;

    public const float Sqrt3 = BattleView.Sqrt3;

    const int FrameRate = 60;
    const int MostUndos = 60;

    /// <summary>The lands in the order that the Land row steps through them.</summary>
    public static readonly int[] Lands =
    [
        Land.Crop,
        Land.Wood,
        Land.Stone,
        Land.Mountain,
        Land.Cliff,
        Land.Lake,
        Land.Sea,
        Land.Beach,
        Land.Pass,
    ];

    /// <summary>The design handed to the battle screen to be fought on, and handed back when the editor opens again.</summary>
    public static TileDesign? Testing;

    /// <summary>What outlasts the editor for the rest of the run: the design it had open, and the unsaved ones.</summary>
    sealed class Memory
    {
        public TileDesign? Last;

        /// <summary>Designs edited and left unsaved. A cached design of the store keeps its edits when it is left.</summary>
        public readonly HashSet<TileDesign> Unsaved = [];

        /// <summary>The editor while its scene shows.</summary>
        public DesignEditor? Showing;

        /// <summary>The question asked before the game closes over unsaved designs, while it is open.</summary>
        public ScreenCanvas? Asking;

        // From the editor's first start on, closing the game asks first about the designs it left unsaved.
        public Memory() => App.CloseRequested += AskBeforeClosing;
    }

    static Memory Kept => Host.Current.Service<Memory>();

    readonly PropLibrary catalog = PropLibrary.Catalog;
    readonly UiTheme theme = UiTheme.Standard;

    TileDesign design = NewDesign();
    View view = View.World;
    Tool tool = Tool.Select;
    string? placing;
    int selected = -1;
    bool snap = true;
    bool dirty;
    readonly List<string> undo = [];

    /// <summary>The current side's placements.</summary>
    public List<Placement> Placements => view == View.Field ? design.field : design.world;

    /// <summary>A text field has the keyboard, or the gate or a question covers the editor: no key is its own.</summary>
    public static bool Typing => Keys.Typing || EditorGate.Up || AskPopup.IsOpen;

    public TileDesign Design => design;
    public View Side => view;
    public bool Dirty => dirty;
    public int Selected => selected;
    public string? Placing => placing;
    public Tool Using => tool;

    public static TileDesign NewDesign() =>
        new()
        {
            name = "New design",
            land = Land.Crop,
            level = 1,
        };

    /// <summary>Opens the editor when the game was started with "-editor".</summary>
    public static void OpenFromCommandLine()
    {
        if (Scene.Name == GameScenes.World && Switches.Has("-editor"))
            Scene.Load(GameScenes.Editor);
    }

    /// <summary>Hands the open design to the battle screen, which fights on its battlefield until it comes back.</summary>
    public void TestBattlefield()
    {
        Testing = design;
        Scene.Load(GameScenes.Battle);
    }

    public void Open(TileDesign opened)
    {
        KeepMark();
        design = opened;
        (placing, selected, showDefenders) = (null, -1, false);
        dirty = Kept.Unsaved.Contains(opened);
        undo.Clear();
        FrameCamera();
        RefreshUi();
    }

    public void SetView(View side)
    {
        if (side == view)
            return;
        placing = null;
        view = side;
        selected = -1;
        if (side == View.World)
            tool = Tool.Select;
        FrameCamera();
        RefreshUi();
    }

    /// <summary>Opens the design so many places along the store's list, round at both ends.</summary>
    public void Step(int dir)
    {
        List<TileDesign> designs = DesignStore.All();
        if (designs.Count == 0)
            return;
        int at = designs.FindIndex(kept => kept.id != "" && kept.id == design.id);
        int next = at < 0 ? 0 : ((at + dir) % designs.Count + designs.Count) % designs.Count;
        Open(designs[next]);
    }

    protected override void OnStart()
    {
        App.TargetFrameRate = FrameRate;
        Ui.Theme = theme;
        EditorGate.Require();
        ZoomReadout.Suppressed = true;
        cam = Camera.Main!;
        Kept.Showing = this;

        TileDesign? tested = Testing;
        Open(tested ?? Reopened() ?? DesignStore.All().FirstOrDefault() ?? NewDesign());
        if (tested != null)
        {
            view = View.Field;
            FrameCamera();
        }
        Testing = null;
        BuildThumbCamera();
        BuildUi();
        if (Switches.Has("-autoshot") && EditorGate.TestRun)
            AutoShot();
    }

    protected override void OnUpdate()
    {
        MoveCamera();
        Edit();
        Draw();
        ServeThumbs();
        if (top != null && shownDirty != dirty)
            BuildTop();
        if (sayUntil > 0 && GameTime.Now >= sayUntil)
            HideSay();
    }

    protected override void OnDestroy()
    {
        KeepMark();
        Kept.Last = design;
        if (Kept.Showing == this)
            Kept.Showing = null;
        thumbs?.Dispose();
        groundMesh?.Destroy();
        lineMesh?.Destroy();
        ZoomReadout.Suppressed = false;
    }

    /// <summary>Notes whether the open design has changes not saved, so that coming back to it still shows them.</summary>
    void KeepMark()
    {
        if (dirty)
            Kept.Unsaved.Add(design);
        else
            Kept.Unsaved.Remove(design);
    }

    /// <summary>The design open when the editor was last left: still the store's, or holding unsaved work.</summary>
    static TileDesign? Reopened()
    {
        if (Kept.Last is not { } last)
            return null;
        if (Kept.Unsaved.Contains(last) || DesignStore.All().Contains(last))
            return last;
        return DesignStore.Get(last.id);
    }

    /// <summary>Keeps the snapshot list to its length.</summary>
    void Trim()
    {
        if (undo.Count > MostUndos)
            undo.RemoveRange(0, undo.Count - MostUndos);
    }
}
