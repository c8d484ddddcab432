/*
 * Lays out cost rows and force tiles and measures what comes out: picture sizes, colours, wrapping
 * and whether names fit. Cost rows are packed by CostRowOf into a parent of their own, while force
 * tiles are read from an open plot sheet. Layout is forced or a frame stepped before a rectangle
 * is read, since the sizes are only known then.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class CostRowTests : SheetTest
{
    /// <summary>
    /// Every needed resource costs the same, so one expected amount fits all labels. Pictures
    /// shrink from 30 to 22 at the fourth resource; at the sixth they drop to 20, the amounts
    /// shorten to 12k and a grid takes over.
    /// </summary>
    [Theory]
    [InlineData(3, 30, "12,345")]
    [InlineData(4, 22, "12,345")]
    [InlineData(5, 22, "12,345")]
    [InlineData(6, 20, "12k")]
    public void ACardsCostShrinksFromFourResourcesAndBecomesAGridAboveFive(int needed, float picture, string amount)
    {
        var row = CostRowOf(Enumerable.Range(0, Res.Count).Select(res => res < needed ? 12_345 : 0));

        Assert.Equal(needed > 5, row.Get<GridLayout>() != null);
        Assert.Equal(needed > 5, row.Children[0].Name == "Cost Food");
        var first = row.GetAllBelow<Image>()[0];
        Assert.Equal(picture, first.Rect.Width);
        Assert.All(row.GetAllBelow<Label>(), label => Assert.Equal(amount, label.Text));
    }

    [Fact]
    public void OnlyWhatTheRealmLacksIsRed()
    {
        // Wood is held below its price of 20 while food keeps its starting stock, so the two
        // labels must differ in colour.
        Mine.Stock[Res.Wood] = 10;
        var row = CostRowOf([20, 20, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
        var (food, wood) = (row.GetAllBelow<Label>()[0], row.GetAllBelow<Label>()[1]);
        Assert.Equal((GuiPack.Ink, UiTheme.Hex("D04040")), (food.Color, wood.Color));

        Assert.Equal("free", CostRowOf(new int[Res.Count]).GetBelow<Label>()!.Text);
    }

    /// <summary>
    /// Eight tiles fill one row of height 118. The ninth starts a second: 242 is twice 118 plus 6.
    /// </summary>
    [Theory]
    [InlineData(8, 118)]
    [InlineData(9, 242)]
    public void ForceTilesWrapAfterEightKinds(int kinds, float height)
    {
        View.OpenTile(View.MyBuilding(World.House), plot: true);
        var groups = Enumerable
            .Range(0, kinds)
            .Select(kind => (PawnTable.Get(3102, 1)!, kind + 1, $"Kind {kind}"))
            .ToList();
        View.PackForces(groups, "Guards");
        var grid = Scene.Find("Forces") as RectNode;
        View.plotPanel!.LayOutNow();
        Assert.Equal((height, kinds), (grid!.Height, grid.Children.Count));
    }

    [Fact]
    public void TheNamesOfWhoHoldsAPlotStayInsideTheirTiles()
    {
        string[] holders = ["Blob Cat", "Blob PinkBlob", "Blob Mushnub_Evolved", "Flying Alpaking_Evolved"];
        var report = new ScoutReport { Cell = FreeLand };
        report.Garrison.AddRange(holders.Select(name => Monsters.Get(Monsters.IdOf(name), 1)!));
        // The report has to be in place before the tile is opened, because the holders are drawn
        // from it.
        World.Players[0].Scouted[report.Cell] = report;
        View.OpenTile(report.Cell);
        Host.Step();

        var tiles = (Scene.Find("Forces") as RectNode)!.Children;
        var names = tiles
            .Select(tile => tile.Children.Select(child => child.Get<Label>()).OfType<Label>().Single())
            .ToList();
        Assert.Equal(
            ["Blob Cat", "Blob PinkBlob", "Blob Mushnub Evolved", "Flying Alpaking Evolved"],
            names.Select(name => name.Text)
        );
        Assert.DoesNotContain(names, Spills);
        // Fitting alone could be won by shrinking the text to nothing, so the size reached is
        // pinned too.
        Assert.Equal(21, names[0].FittedFontSize);
    }

    /// <summary>The text reaches out of its rectangle at the size it is drawn.</summary>
    static bool Spills(Label label)
    {
        // Widths and heights are measured at the nominal font size and scaled afterwards. With 21
        // drawn of a nominal 28 the scale is 0.75, so a box 150 wide wraps like one of 200. Half a
        // unit is allowed for rounding.
        float scale = label.FittedFontSize / label.FontSize;
        var box = label.Rect.Size;
        bool wide = !label.Wrap && label.PreferredWidth * scale > box.X + 0.5f;
        return wide || label.HeightAt(box.X / scale) * scale > box.Y + 0.5f;
    }

    RectNode CostRowOf(IEnumerable<int> cost)
    {
        var parent = Ui.Rect(Ui.Canvas("Costs", order: 1), "Parent");
        View.PackCostRow(parent, [.. cost]);
        var row = (RectNode)parent.Children[0];
        row.LayOutNow();
        return row;
    }
}
