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

    /// <summary>The tested design had changes that were not saved when it went to the battle screen.</summary>
    static bool testingDirty;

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

    /// <summary>A text field has the keyboard, or the gate stands over the editor: no key is the editor's.</summary>
    public static bool Typing => Keys.Typing || EditorGate.Up;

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
        (Testing, testingDirty) = (design, dirty);
        Scene.Load(GameScenes.Battle);
    }

    public void Open(TileDesign opened)
    {
        design = opened;
        (placing, selected, dirty, showDefenders) = (null, -1, false, false);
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

        TileDesign? tested = Testing;
        Open(tested ?? DesignStore.All().FirstOrDefault() ?? NewDesign());
        if (tested != null)
        {
            // Back from a battlefield test: what was not saved before it still is not.
            dirty = testingDirty;
            view = View.Field;
            FrameCamera();
        }
        (Testing, testingDirty) = (null, false);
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
        thumbs?.Dispose();
        groundMesh?.Destroy();
        lineMesh?.Destroy();
        ZoomReadout.Suppressed = false;
    }

    /// <summary>Keeps the snapshot list to its length.</summary>
    void Trim()
    {
        if (undo.Count > MostUndos)
            undo.RemoveRange(0, undo.Count - MostUndos);
    }
}
