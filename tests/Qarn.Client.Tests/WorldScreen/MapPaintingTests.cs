using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class MapPaintingTests : WorldScreenTest
{
    public MapPaintingTests() => Open(TestWorlds.Shipped()).StartPainting();

    [Fact]
    public void TheBrushSparesHeldLandAndErasingBringsTheMapBack()
    {
        byte[] lands = [.. World.Map.Type];
        User.Press("Brush 1 wide");
        User.Press("Brush 3 wide");
        TapCell(Capital);
        Assert.Equal(12, DesignStore.Paint.cells.Count);
        Assert.All(
            DesignStore.Paint.cells,
            painted => Assert.Equal((Land.Lake, -1), (World.Map.Type[painted.cell], World.Owner[painted.cell]))
        );
        Assert.True(User.Sees("12 cells painted (not saved)"));
        Assert.Equal(-1, View.OpenTileCell);

        User.Press("Erase");
        TapCell(Capital);
        Assert.Empty(DesignStore.Paint.cells);
        Assert.Equal(lands, World.Map.Type);
        Host.Press(Key.Escape);
        Assert.True(User.Sees("The paint is not saved"));
    }

    [Fact]
    public void TwoStrokesInOneFrameBothReachTheGround()
    {
        int[] cells = [Capital + 4, Capital + 5];
        Host.Step(5);
        Array.ForEach(cells, View.PaintAround);
        Host.Step();

        var ground = View.visible.SelectMany(chunk => chunk.Ground.Positions).ToHashSet();
        Assert.All(cells, cell => Assert.Contains(View.Pos(cell) with { Y = -0.16f }, ground));
    }
}
