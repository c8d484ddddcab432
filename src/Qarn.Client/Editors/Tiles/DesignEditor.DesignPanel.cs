/*
 * Draws the right-hand panel from the design, the view, the tool and the selection.
 * BuildDesignPanel clears the panel and calls the Draw methods from top to bottom, so their order
 * is the order on screen. Most setting rows change the design through Set, which marks it dirty
 * and refreshes the editor, while typing a name goes through Rename and leaves the panel standing.
 * The paint tabs share the fields placing, tool and selected with the catalogue, so choosing on
 * one side resets the other.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The design panel on the right: the design's settings, the paint tools, the selected placement and the hints.
public sealed partial class DesignEditor
{
    const int LongestName = 60;
    const int HighestLevel = 5;
    const int HeaviestWeight = 5;
    const int WidestField = 16;
    const int NarrowestField = 6;
    const float RowLabel = 130;
    const float RowValue = 380;

    /// <summary>
    /// Under the skin's rows: a variant battlefield with a selection shows twelve rows, its hint and its keys, and at the
    /// skin's height they would not fit in the panel.
    /// </summary>
    const float RowHeight = 50;

    /// <summary>The rows of tabs and buttons have short labels, and need the room.</summary>
    const float ActionLabel = 80;

    const string FieldHint =
        "<b>Battlefield</b>: the plot a battle here opens on. Paint <color=#D02020>Blocked</color> (soldiers walk round) "
        + "and <color=#3080F0>Slow</color> (twice as slow) cells; the pale centre cell is the castle.";
    const string WorldHint =
        "<b>World tile</b>: what one hex of this kind shows on the world map. The white outline is the hex.";

    // csharpier-ignore
    static readonly (string Label, Tool Tool)[] ToolTabs =
    [
        ("Place",   Tool.Select),
        ("Blocked", Tool.Blocked),
        ("Slow",    Tool.Slow),
        ("Clear",   Tool.Clear),
    ];

    TextField? nameField;
    Label? selText;
    Label? hintText;

    /// <summary>Builds the design panel again.</summary>
    public void RefreshSelection() => BuildDesignPanel();

    void BuildDesignPanel()
    {
        // The Draw methods use right! and rely on this check, so call them only from here.
        if (right == null)
            return;
        Clear(right);
        Ed.Heading(right, "Design");
        DrawSides();
        DrawSettings();
        if (view == View.Field)
            DrawTools();
        DrawSelection(right);
        DrawFooter();
    }

    void DrawSides()
    {
        var row = Ed.Row(right!, "View", RowHeight, RowLabel);
        Ed.Tab(row, "World tile", view == View.World, () => SetView(View.World), RowHeight);
        Ed.Tab(row, "Battlefield", view == View.Field, () => SetView(View.Field), RowHeight);
    }

    void DrawSettings()
    {
        nameField = Gui.Field(right!, "Name", design.name, LongestName);
        // As high as the rows below it, so that the battlefield's rows all fit in the panel.
        Ui.Size(nameField.Rect, height: RowHeight);
        // Attached after the field has its text, so only later edits reach Rename.
        nameField.Changed += Rename;
        Row("Land", Land.Name(design.land) + (design.land == Land.Pass ? " (pass)" : ""), NextLand);
        Row("Level", design.level == TileDesign.AnyLevel ? "Any" : "Lv." + design.level, NextLevel);
        Row(
            "Kind",
            design.special ? "Special (by hand)" : "Variant (per cell)",
            () => Set(() => design.special = !design.special)
        );
        // Only a variant has a weight row. The weight goes up to 5 and then back to 1.
        if (!design.special)
            Row(
                "Weight",
                "x" + design.weight,
                () => Set(() => design.weight = design.weight < HeaviestWeight ? design.weight + 1 : 1)
            );
        // Adds up the counts, not the rows: entries of 3 and 2 show "5 monsters". A design with no
        // defenders shows "the land's own".
        int monsters = design.defenders.Sum(defender => defender.count);
        Row("Defenders", monsters < 1 ? "the land's own" : $"{monsters} monsters", ToggleDefenders);
        if (view == View.Field)
            Row("Field size", "radius " + design.fieldRadius, Widen);
    }

    /// <summary>
    /// Does not go through Set, because building the panel again would replace the text field while
    /// the user types in it. Only the title is brought up to date, and only if its label still
    /// exists.
    /// </summary>
    void Rename(string text)
    {
        design.name = text;
        dirty = true;
        if (titleText.IsAlive())
            titleText.Text = Title;
    }

    void Row(string label, string value, Action click)
    {
        var row = Ed.Row(right!, label, RowHeight, RowLabel);
        Ed.Button(row, value, ButtonStyle.Secondary, click, RowHeight, RowValue);
    }

    /// <summary>A change from the design's own rows: marked, with no snapshot.</summary>
    void Set(Action change)
    {
        // The change runs before the refresh, so the rows are drawn again with the new value.
        change();
        dirty = true;
        RefreshUi();
    }

    void NextLand()
    {
        // A land that is not in Lands gives -1 and moves to the first one; the last one wraps
        // round to the first as well.
        int at = Array.IndexOf(Lands, design.land);
        Set(() => design.land = Lands[at < 0 ? 0 : (at + 1) % Lands.Length]);
    }

    /// <summary>
    /// After level 5 comes AnyLevel. The step out of AnyLevel is a plain + 1 too, so the level that
    /// follows depends on that constant's value.
    /// </summary>
    void NextLevel() => Set(() => design.level = design.level < HighestLevel ? design.level + 1 : TileDesign.AnyLevel);

    void Widen() =>
        Set(() =>
        {
            // Goes up in twos, 6, 8 and so on to 16, then back to 6. The camera is framed after
            // the radius is set, since FrameCamera works out its distance from fieldRadius; it
            // also puts the focus and pitch back to their opening values.
            design.fieldRadius = design.fieldRadius < WidestField ? design.fieldRadius + 2 : NarrowestField;
            FrameCamera();
        });

    void DrawTools()
    {
        Ed.Heading(right!, "Paint", 28);
        var row = Ed.Row(right!, "Tools", RowHeight, ActionLabel);
        foreach (var (label, paint) in ToolTabs)
            Ed.Tab(row, label, tool == paint, () => ChooseTool(paint), RowHeight);
    }

    /// <summary>A tab of the paint tools.</summary>
    public void ChooseTool(Tool paint)
    {
        (placing, tool, selected) = (null, paint, -1);
        if (paint != Tool.Select)
            Say("Click or drag over the cells to paint " + Array.Find(ToolTabs, tab => tab.Tool == paint).Label + ".");
        // Both sides are rebuilt: the tabs show the new tool, and the catalogue tile of a model
        // that was being placed loses its highlight now that placing is null.
        BuildDesignPanel();
        BuildCatalogueGrid();
    }

    /// <summary>
    /// The text prefers the selected placement, then the model being placed, then a prompt. The
    /// button rows are drawn in all three cases, so their handlers can be called with nothing
    /// selected.
    /// </summary>
    void DrawSelection(RectNode panel)
    {
        Placement? chosen = Chosen;
        Ed.Heading(panel, chosen != null ? "Selected" : "Nothing selected", 28);
        string text =
            chosen != null
                ? $"{Short(chosen.model ?? "")}\n<size=20>turn {chosen.yaw:F0}°  size {chosen.scale:F2}  height {chosen.y:F2}</size>"
            : placing != null ? "Placing " + Short(placing)
            : "Click a model on the ground, or pick one on the left.";
        selText = Ed.Label(panel, text, 22, Ed.Soft);

        var turns = Ed.Row(panel, "Turn", RowHeight, ActionLabel);
        Act(turns, "Turn <", () => Turn(-TurnStep));
        Act(turns, "Turn >", () => Turn(TurnStep));
        // Size takes a factor and not an amount, so Smaller passes the reciprocal of Bigger's.
        Act(turns, "Smaller", () => Size(1 / SizeStep));
        Act(turns, "Bigger", () => Size(SizeStep));

        var edits = Ed.Row(panel, "Edit", RowHeight, ActionLabel);
        Act(edits, Lang.In("move", "Up"), () => Raise(1));
        Act(edits, "Down", () => Raise(-1));
        Act(edits, "Copy", Duplicate);
        Act(edits, "Delete", Remove, ButtonStyle.Danger);

        var more = Ed.Row(panel, "More", RowHeight, ActionLabel);
        Act(more, "Scatter 10", Scatter);
        Ed.Tab(more, "Snap", snap, () => Toggle(ref snap), RowHeight);
        if (view == View.Field)
            Ed.Tab(more, "Grid", showGrid, () => Toggle(ref showGrid), RowHeight);
        Act(more, "Undo", Undo);
    }

    static void Act(RectNode row, string label, Action click, ButtonStyle style = ButtonStyle.Secondary) =>
        Ed.Button(row, label, style, click, RowHeight);

    /// <summary>
    /// Takes the field by reference so that one method serves both snap and showGrid. These are
    /// settings of the editor and not of the design, so dirty stays as it is, unlike in Set.
    /// </summary>
    void Toggle(ref bool setting)
    {
        setting = !setting;
        RefreshUi();
    }

    /// <summary>
    /// The counts are read when the panel is drawn and stay as they are until the next rebuild, so
    /// code that adds or removes placements has to rebuild the panel. The model count covers
    /// Placements, while the design count covers the whole store.
    /// </summary>
    void DrawFooter()
    {
        hintText = Ed.Label(right!, view == View.Field ? FieldHint : WorldHint, 18, Ed.Soft);
        string footer =
            $"{Placements.Count} models · {DesignStore.All().Count} designs  ·  Q/E turn · -/= size · PgUp/PgDn height · "
            + "Ctrl+D copy · Del · Ctrl+Z undo · Ctrl+S save";
        Ed.Label(right!, footer, 15, Ed.Soft);
    }
}
