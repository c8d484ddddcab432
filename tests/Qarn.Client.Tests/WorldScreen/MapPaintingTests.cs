/*
 * Checks painting with the brush on the shipped world, where the constructor has already switched
 * painting on for each test. Strokes go in as button presses and taps, or straight through
 * View.PaintAround. Their results are read from the paint store, the map's lands and owners, the
 * count of drawn models and the ground's vertices. Data changes at once, while what is drawn is
 * read only after Host.Step.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class MapPaintingTests : WorldScreenTest
{
    public MapPaintingTests() => Open(TestWorlds.Shipped()).StartPainting();

    [Fact]
    public void TheBrushSparesHeldLandAndErasingBringsTheMapBack()
    {
        // The spread copies the lands, so the comparison after erasing is with the state before
        // the first stroke.
        byte[] lands = [.. World.Map.Type];
        User.Press("Brush 1 wide");
        User.Press("Brush 3 wide");
        TapCell(Capital);
        // A hex disc five cells across has 1 + 6 + 12 = 19 cells, so 12 fits a capital and first
        // ring that were spared as held.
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
    public void ASpecialTileShowsAtOnceAndTheWorldFightsOnIt()
    {
        TileDesign crypt = DesignStore.Get("forgotten-crypt")!;
        // Borrows the crypt's model, so one count of that model covers both designs.
        var shrine = new TileDesign
        {
            name = "Shrine",
            special = true,
            world = [new Placement { model = crypt.world[0].model }],
        };
        DesignStore.Save(shrine);
        int[] cells =
        [
            .. Enumerable
                .Range(0, World.Map.Count)
                .Where(cell => World.Owner[cell] < 0 && World.Map.Holdable(cell))
                .Where(cell => World.Map.Distance(cell, Capital) is >= 4 and <= 6)
                .Take(2),
        ];
        View.Rig.focus = View.Above(cells[0]);
        Host.Step();
        // Counted after the camera has moved to the first cell, so that only the painting changes
        // the number.
        int before = Drawn("Graveyard/crypt");

        View.brush = WorldView.Brush.Special;
        foreach ((int cell, TileDesign design) in cells.Zip([crypt, shrine]))
        {
            View.brushDesign = design.id;
            View.PaintAround(cell);
        }
        Host.Step(2);

        Assert.True(Drawn("Graveyard/crypt") > before);
        Assert.All(cells, cell => Assert.True(World.IsSpecial(cell)));
        Assert.Equal(
            [crypt.id, shrine.id],
            cells.Select(cell => World.Designs!.EntryFor(cell, World.Map.Type[cell], World.Map.Level[cell])!.Id)
        );

        View.brush = WorldView.Brush.Erase;
        Array.ForEach(cells, View.PaintAround);
        Host.Step(2);
        Assert.Empty(World.Designs!.Painted);
        Assert.Equal(before, Drawn("Graveyard/crypt"));
    }

    [Fact]
    public void TwoStrokesInOneFrameBothReachTheGround()
    {
        // No frame runs between the two strokes, so the second must not replace the first in the
        // pending redraw.
        int[] cells = [Capital + 4, Capital + 5];
        Host.Step(5);
        Array.ForEach(cells, View.PaintAround);
        Host.Step();

        var ground = View.visible.SelectMany(chunk => chunk.Ground.Positions).ToHashSet();
        Assert.All(cells, cell => Assert.Contains(View.Pos(cell) with { Y = -0.16f }, ground));
    }
}
