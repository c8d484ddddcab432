/*
 * Lists the buildings that a cell can offer, each with a summary and a price, and starts the one
 * that is tapped. BuildGrid drops what IsOfferedOn rejects; what CanBuild refuses is still listed,
 * together with the reason. Pack chooses between the framed option, which is scaled to its cell,
 * and the plain one. Both lead to StartBuild, which asks for confirmation and rebuilds the sheet
 * once the answer is in.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    static readonly Vector2 OptionCell = new(360, 128);
    static readonly Color RefusedOption = new(0.93f, 0.9f, 0.84f);
    const float OptionMargin = 10;
    /// <summary>
    /// The name row of 56, this line of 30 and two gaps of 2 make the 90 of AbovePrice, so the two
    /// must change together.
    /// </summary>
    const float SummaryLine = 30;
    const float SummaryLines = 52;
    const float SmallestSummary = 14;

    /// <summary>The option's name and a one-line summary, with the spaces between them and the price.</summary>
    const float AbovePrice = 90;

    void BuildGrid(int cell)
    {
        var grid = GridRect(sheetBody, "Buildings", Pack ? OptionCell : new(300, 150), new(12), columns: 3);
        foreach (var def in World.BuildingDefs.Where(def => IsOfferedOn(cell, def)))
        {
            string? why = world.CanBuild(Me, cell, def.Id);
            if (Pack)
                PackBuildOption(grid, def, why, () => StartBuild(cell, def));
            else
                PlainBuildOption(grid, def, why, () => StartBuild(cell, def));
        }
    }

    /// <summary>
    /// A Land of 0 fits any ground, otherwise it must equal the cell's type. Buildings of a later
    /// era, and those the player already has the most of, are hidden and not shown as refused.
    /// </summary>
    bool IsOfferedOn(int cell, BuildingDef def) =>
        def.Id != World.Hall
        && !World.IsWallPiece(def.Id)
        && !def.Retired
        && def.Era <= world.EraOf(Me)
        && (def.Land == 0 || def.Land == map.Type[cell])
        && (!def.Coast || world.ByWater(cell))
        && !world.AtTheMost(Me, def.Id);

    void PackBuildOption(RectNode grid, BuildingDef d, string? why, Action onTap)
    {
        var frame = Gui.Spawn("BasicFrame_Rectangle_04_Border_Ivory", grid);
        var body = Ui.Rect(frame, "Body");
        Ui.VStack(body, spacing: 2, align: Align.Top);
        var name = Gui.Text(OptionTop(body, d, icon: 56), d.Name, 28, GuiPack.Ink).OneLine();
        Ui.Size(name, name.PreferredWidth + 4, 56);
        var summary = Gui.Text(body, Gives(d, 1), 20, GuiPack.InkSoft, Align.Center).AutoSize(SmallestSummary, 20);
        float inside = OptionCell.X - 2 * OptionMargin;
        // The frame leaves 360 - 20 = 340 for the text. A summary 500 wide at size 20 would still
        // be 350 at size 14, so it gets two lines; one of 480 shrinks to 336 and keeps one.
        bool twoLines = NeedsTwoLines(summary, inside);
        Ui.Size(summary, height: twoLines ? SummaryLines : SummaryLine);
        int[] cost = world.CostOf(d.Id, 1);
        PackCostRow(body, cost);
        var layout = grid.Get<GridLayout>()!;
        // Sets the height from the constant, 128 + 52 - 30 = 150, and does not add to the current
        // one, so several long summaries do not make the grid grow further.
        if (twoLines)
            layout.Cell = OptionCell with { Y = OptionCell.Y + SummaryLines - SummaryLine };
        ShrinkOptionToFit(body, layout.Cell, above: AbovePrice + (twoLines ? SummaryLines - SummaryLine : 0));
        Gui.Pressable(frame, onTap).RefusedBy(why, cost).RichText = name;
        // Options appear one after another, each 0.04 later than the one before, when the plot is
        // fresh.
        if (plotFresh)
            Tween.Bounce(frame, 0.35f, delay: 0.15f + 0.04f * grid.Children.Count);
    }

    /// <summary>
    /// A summary too long for one line at its smallest size takes two at a size that reads, and the options of its grid
    /// grow to hold them all alike.
    /// </summary>
    static bool NeedsTwoLines(Label summary, float width) =>
        summary.PreferredWidth / summary.FontSize * SmallestSummary > width;

    /// <summary>A long price needs more room than an option's frame has, so all of the option is drawn smaller.</summary>
    static void ShrinkOptionToFit(RectNode body, Vector2 cell, float above)
    {
        var room = cell - new Vector2(2 * OptionMargin);
        // Takes the last child for the price, so the cost row must be added last and before this
        // call.
        var price = (RectNode)body.Children[^1];
        var wanted = new Vector2(price.PreferredLength(Axis.X), above + price.PreferredLength(Axis.Y));
        // The tighter direction decides. In a cell of 360 by 128 the room is 340 by 108; a price
        // 425 wide gives a scale of 0.8, if its height asks for no less. The body is then laid out
        // at 425 by 135, which fills the room exactly once scaled.
        float scale = Math.Min(room.X / wanted.X, room.Y / wanted.Y);
        Ui.At(body, Anchors.Center, Anchors.Center, Vector2.Zero, room / scale).UniformScale = scale;
    }

    void PlainBuildOption(RectNode grid, BuildingDef def, string? why, Action onTap)
    {
        var panel = Ui.Panel(grid, why == null ? UiTheme.PaperDark : RefusedOption, radius: 22, "Option");
        Ui.VStack(panel, spacing: 2, padding: 10, Align.Top);
        Ui.Label(OptionTop(panel, def, icon: 60), def.Name, 28, UiTheme.Ink, heading: true).OneLine();
        Ui.Size(Ui.Label(panel, Gives(def, 1), 20, UiTheme.InkSoft, Align.Center).AutoSize(12, 20), height: 34);
        CostRow(panel, world.CostOf(def.Id, 1));
        // A refused option keeps its button, and RefusedBy gives it the reason; only the panel's
        // colour differs.
        panel.Rect.Add(new UiButton { Background = panel, OnClick = onTap }).RefusedBy(why);
    }

    static RectNode OptionTop(RectNode option, BuildingDef def, float icon)
    {
        var top = Ui.Rect(option, "Top");
        Ui.HStack(top, spacing: 8, align: Align.Center);
        Ui.Icon(top, def.Icon, icon);
        return top;
    }

    void StartBuild(int cell, BuildingDef def)
    {
        // Asked before the order is given and kept for Done, which picks its message by whether
        // the builders were busy at that moment.
        bool waits = world.WouldWait(Me, def.Id);
        BuildingPopups.ConfirmBuild(cell, def, Gives(def, 1), Done);

        void Done(string? refusal)
        {
            string queued = $"Your builders are busy: the {def.Name} waits in the queue and starts by itself";
            if (refusal != null)
                Say("Can't build: " + refusal, UiTheme.Bad);
            else if (waits)
                Say(queued, UiTheme.You, OpenBuildList, def.Icon);
            else
                Say($"Building {Article(def.Name)} {def.Name}: ready in {def.BuildS} s", UiTheme.You, icon: def.Icon);
            // Runs after a refusal too, so the sheet always matches the world once the answer is
            // in.
            RebuildSheet();
        }
    }
}
