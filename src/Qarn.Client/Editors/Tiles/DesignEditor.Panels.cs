/*
 * Builds the editor's standing UI and the short messages. BuildUi makes the empty frames once, in
 * OnStart, and RefreshUi fills them from the current state whenever a caller has changed it.
 * Between those calls OnUpdate rebuilds only the top bar, when dirty no longer matches shownDirty,
 * and hides a message whose time is up. Before BuildUi has run, RefreshUi and Say return without
 * effect, which lets OnStart call Open first.
 */
using Qarn.Sim;

namespace Qarn.Client;

// Four panels built from the editor's state after every change: the top bar, the catalogue, the design and the
// defenders; and a box at the bottom for short messages.
public sealed partial class DesignEditor
{
    const int Order = 10;
    const float Margin = 12;
    const float TopHeight = 82;
    const float CatalogueWidth = 500;
    const float DesignWidth = 560;
    const float PanelHeight = 960;
    const float SayWidth = 820;
    const float SayHeight = 64;
    const float SaySeconds = 4;

    static readonly Color SayColour = new(0.15f, 0.11f, 0.09f, 0.88f);

    ScreenCanvas? canvas;
    RectNode? top;
    RectNode? left;
    RectNode? right;
    RectNode? sayBox;
    Label? sayText;
    /// <summary>
    /// The GameTime.Now at which the message goes away; 0 means that none is waiting to be hidden.
    /// </summary>
    float sayUntil;
    Label? titleText;

    /// <summary>Whether the top bar was built for a changed design; it is built again when that no longer holds.</summary>
    bool shownDirty;

    void BuildUi()
    {
        canvas = Ui.Canvas("Editor UI", Order);
        canvas.SetParent(Node);

        top = Area("Top bar", Anchors.TopLeft, new Vector2(Margin, -10), new Vector2(0, TopHeight));
        var bar = Ui.HStack(top, 8, align: Align.Left);
        bar.Padding = new Insets(12, 12, 10, 10);
        // The bar was given a width of 0 and takes its real one from its buttons; its height stays
        // at TopHeight.
        Ui.FitContent(top, width: true, height: false);

        left = Area(
            "Catalogue",
            Anchors.BottomLeft,
            new Vector2(Margin, Margin),
            new Vector2(CatalogueWidth, PanelHeight)
        );
        Ui.VStack(left, 8, padding: 14);
        right = Area(
            "Design",
            Anchors.BottomRight,
            new Vector2(-Margin, Margin),
            new Vector2(DesignWidth, PanelHeight)
        );
        Ui.VStack(right, 4, padding: 14);

        sayBox = Ed.Panel(canvas, SayColour, "Say", border: false).Rect;
        Ui.At(sayBox, Anchors.Bottom, Anchors.Bottom, new Vector2(0, 24), new Vector2(SayWidth, SayHeight));
        sayText = Lang.Translated(Ui.Label(sayBox, "", 26, Color.White));
        (sayText.Bold, sayText.Align) = (true, Align.Center);
        Ui.Fill(sayText.Rect, 8);
        sayBox.Active = false;
        // The RefreshUi inside Open came too early to fill anything, so the panels get their first
        // content here.
        RefreshUi();
    }

    /// <summary>
    /// The corner serves twice in the placing, so the offset runs from a screen corner to the
    /// panel's own: a positive x moves a left panel inwards, and a right one needs a negative x.
    /// The canvas must exist by now.
    /// </summary>
    RectNode Area(string name, Vector2 corner, Vector2 at, Vector2 size)
    {
        var area = Ed.Panel(canvas!, Ed.Paper, name).Rect;
        Ui.At(area, corner, corner, at, size);
        return area;
    }

    /// <summary>Builds every panel again from the editor's state.</summary>
    public void RefreshUi()
    {
        if (top == null)
            return;
        BuildDefenders();
        BuildTop();
        BuildCatalogue();
        BuildDesignPanel();
    }

    /// <summary>Shows a short message at the bottom of the screen for a few seconds.</summary>
    public void Say(string text)
    {
        if (sayBox == null || sayText == null)
            return;
        sayText.Text = text;
        sayBox.Active = text != "";
        // Each message restarts the time: one said at 10 and another at 12 leave the box open
        // until 16. An empty text hides the box at once.
        sayUntil = GameTime.Now + SaySeconds;
    }

    void HideSay()
    {
        // Reset before the check below, so that OnUpdate does not come back here every frame.
        sayUntil = 0;
        if (sayBox == null || sayText == null)
            return;
        sayText.Text = "";
        sayBox.Active = false;
    }

    /// <summary>Empties a panel but for its frame's border.</summary>
    static void Clear(RectNode area)
    {
        // Loops over a copy, because destroying a child changes the list of children. DestroyNow
        // has the old ones gone before the caller adds new ones in the same frame.
        foreach (Node child in area.Children.ToList())
        {
            if (child.Name != "Border")
                child.DestroyNow();
        }
    }

    static void Gap(RectNode parent) => Ui.Size(Gui.Block(parent, Ed.Line, "Gap").Rect, 3, 40);

    static UiButton Small(RectNode parent, string label, Action click) =>
        Ed.Button(parent, label, ButtonStyle.Secondary, click);

    void BuildTop()
    {
        const float TitleWidth = 260;
        const float ArrowWidth = 46;
        Clear(top!);
        // Records what this bar shows. Without it, OnUpdate would see a difference after the first
        // edit and rebuild the bar every frame.
        shownDirty = dirty;
        Ed.Tab(top!, "Tiles", on: true, null);
        Ed.Tab(top!, "Animations", on: false, () => ToGallery("Animations"));
        Ed.Tab(top!, "Looks", on: false, () => ToGallery("Looks"));
        Gap(top!);
        Ed.Button(top!, "<", ButtonStyle.Secondary, () => Step(-1), width: ArrowWidth);
        titleText = Ed.Label(top!, Title, 28, Ed.Ink, Align.Center, bold: true).AutoSize(18, 28);
        // The fixed width keeps the arrows in place as designs change; a long name shrinks from
        // size 28 towards 18 instead.
        Ui.Size(titleText.Rect, TitleWidth, Ed.H);
        Ed.Button(top!, ">", ButtonStyle.Secondary, () => Step(1), width: ArrowWidth);
        Small(top!, "New", NewOne);
        Small(top!, "Copy", CopyOne);
        Ed.Button(top!, dirty ? "Save *" : "Save", ButtonStyle.Gold, Save);
        Gap(top!);
        Ed.Button(top!, "Battle test", ButtonStyle.Go, StartBattleTest);
        Ed.Button(top!, "Observe", ButtonStyle.Go, ToggleObserve);
        Gap(top!);
        Ed.Button(top!, "World map", ButtonStyle.Round, ToWorldMap);
    }

    string Title => design.name + (dirty ? " *" : "");

    /// <summary>
    /// Open first notes unsaved changes of the design being left, so starting a new one does not
    /// lose their mark.
    /// </summary>
    void NewOne()
    {
        Open(NewDesign());
        Say("A new design: set its land and level on the right, then Save.");
    }

    void CopyOne()
    {
        // The copy and its name are taken before Open, which replaces the design field. Copying
        // "Ford" gives "Ford copy", and copying that gives "Ford copy copy".
        TileDesign copy = design.Copy();
        copy.name = design.name + " copy";
        Open(copy);
        Say("A copy: change it and Save to keep it as a new design.");
    }

    static void ToGallery(string page)
    {
        Observe.Leave();
        // Set before the load, since the page is passed through a static member and not through
        // the load call.
        GalleryView.OpenOn = page;
        Scene.Load(GameScenes.Gallery);
    }

    void StartBattleTest()
    {
        Observe.Leave();
        // Passes only the id, whereas TestBattlefield hands over the design object itself.
        BattleTest.Start(design.id);
    }

    /// <summary>
    /// Loading another scene ends the editor, and its OnDestroy keeps the open design and its
    /// unsaved mark for the next visit.
    /// </summary>
    static void ToWorldMap()
    {
        Observe.Leave();
        Scene.Load(GameScenes.World);
    }
}
