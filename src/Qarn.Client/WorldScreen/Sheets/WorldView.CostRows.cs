/*
 * Draws resource costs and incomes as rows of icons and figures, in the plain sheet's look or the
 * plot card's. Cost arrays are indexed by resource number, and NeededIn turns them into the pairs
 * that are drawn. CostRow hands over to PackCostRow in the card's look, which in turn goes over to
 * a grid when there are too many amounts for one line.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    /// <summary>
    /// From 4 resources the icons and figures shrink; in the card's look, from 6 they move into a
    /// grid.
    /// </summary>
    const int CompactCostFrom = 4;
    const int CostGridFrom = 6;

    /// <summary>
    /// The index in the array is the resource. {0, 50, 0, 20} gives (1, 50) and (3, 20); zero and
    /// negative amounts are dropped.
    /// </summary>
    static List<(int Res, int Amount)> NeededIn(int[] cost) => [.. cost.Index().Where(entry => entry.Item > 0)];

    /// <summary>
    /// Without a realm the comparison with null is false, so the cost keeps its ordinary ink.
    /// </summary>
    static Color CostInk(Realm? realm, int res, int amount) => realm?.Amount(res) < amount ? UiTheme.Bad : UiTheme.Ink;

    void CostRow(RectNode parent, int[] cost)
    {
        if (Pack)
        {
            PackCostRow(parent, cost);
            return;
        }
        var row = EmptyCostRow(parent);
        var needed = NeededIn(cost);
        bool compact = needed.Count >= CompactCostFrom;
        foreach (var (res, amount) in needed)
        {
            Ui.Icon(row, Res.Icons[res], compact ? 26 : 34);
            Ui.Label(row, $"{amount}", compact ? 19 : 24, CostInk(MyRealm, res, amount), bold: true).OneLine();
        }
        if (needed.Count == 0)
            Ui.Label(row, "free", 24, UiTheme.InkSoft);
    }

    internal void PackCostRow(RectNode parent, int[] cost)
    {
        var row = EmptyCostRow(parent);
        var needed = NeededIn(cost);
        if (needed.Count >= CostGridFrom)
        {
            // Seven resources make two lines here, of four and three.
            PackCostGrid(row, cost, MyRealm);
            return;
        }
        var (picture, size) = needed.Count >= CompactCostFrom ? (22, 19) : (30, 24);
        foreach (var (res, amount) in needed)
            PackAmount(row, res, amount, picture, size, PackInk(CostInk(MyRealm, res, amount)));
        if (needed.Count == 0)
            Ui.Size(Gui.Text(row, "free", 24, GuiPack.InkSoft), 60, 32);
    }

    static void PackCostGrid(RectNode row, int[] cost, Realm? r)
    {
        // EmptyCostRow gave the row a horizontal stack. It has to be gone at once, before the grid
        // is added, so that two layouts don't arrange the same children.
        row.Get<StackLayout>()?.DestroyNow();
        row.Add(
            new GridLayout
            {
                Cell = new(88, 26),
                Spacing = new(2),
                Columns = 4,
                Align = Align.Center,
            }
        );
        foreach (var (res, amount) in NeededIn(cost))
        {
            var cell = Ui.Rect(row, "Cost " + Res.Names[res]);
            Ui.HStack(cell, spacing: 2);
            Ui.Size(Gui.Picture(cell, CostIcons[res], 20), 20, 20);
            var figure = Gui.Text(cell, Short(amount), 18, PackInk(CostInk(r, res, amount)), numbers: true);
            Ui.Size(figure.OneLine(), 64, 24);
        }
    }

    void AmountRow(string word, List<(int Res, int Amount)> amounts, Color colour)
    {
        var row = Row(8);
        FixedLabel(row, word, 22, colour, 90);
        foreach (var (res, amount) in amounts)
        {
            if (Pack)
            {
                PackAmount(row, res, amount, picture: 30, size: 24, GuiPack.Ink);
                continue;
            }
            Ui.Icon(row, Res.Icons[res], 34);
            Ui.Label(row, $"{amount}", 24, UiTheme.Ink, bold: true).OneLine();
        }
        FixedLabel(row, "a minute", 20, UiTheme.InkSoft, 120);
    }

    static void PackAmount(RectNode row, int res, int amount, float picture, float size, Color colour)
    {
        Ui.Size(Gui.Picture(row, CostIcons[res], picture), picture, picture);
        var figure = Gui.Text(row, $"{amount:N0}", size, colour, numbers: true).OneLine();
        // The width follows the text, so the figure must be set before it is measured.
        Ui.Size(figure, figure.PreferredWidth + 6, 32);
    }

    static RectNode EmptyCostRow(RectNode parent)
    {
        var row = Ui.Rect(parent, "Cost");
        Ui.HStack(row, spacing: 6, align: Align.Center);
        return row;
    }
}
