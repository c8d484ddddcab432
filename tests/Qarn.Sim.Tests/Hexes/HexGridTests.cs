/*
 * Pins down the geometry of the hex map: how cells are numbered, linked to neighbours, grouped
 * along the map's edges and joined by lines. Cell numbers are indexes into flat arrays, so the
 * expected lists here depend on the numbering that the first test fixes. Small grids keep those
 * numbers easy to work out by hand.
 */
namespace Qarn.Sim.Tests;

public class HexGridTests
{
    [Fact]
    public void CellsAreNumberedByColumnThenRow()
    {
        var grid = new HexGrid(2);

        // With radius 2 the columns hold 3, 4, 5, 4 and 3 cells. The middle column therefore
        // starts at 7, its centre is 9, and the last of the 19 cells is 18.
        Assert.Equal([0, 9, 18], new Hex[] { new(-2, 0), new(0, 0), new(2, 0) }.Select(grid.IndexOf));
        // (2, 1) has both coordinates in range but their sum is not. int.MinValue has no positive
        // counterpart, so a bounds check that takes its absolute value would overflow.
        Assert.All(
            new Hex[] { new(3, 0), new(2, 1), new(int.MinValue, 0) },
            hex => Assert.Equal(-1, grid.IndexOf(hex))
        );
        Assert.Equal([-1, -1, -1, -1, -1, -1], new HexGrid(0).Neighbors);
    }

    [Fact]
    public void NeighboursLeadBackTheOppositeWay()
    {
        var grid = new HexGrid(4);
        // Each cell owns six entries, one for each direction. Entry 13 is cell 2 in direction 1,
        // and its neighbour must name cell 2 in direction 4. Entries of -1 lead off the map and
        // are skipped.
        foreach (var (entry, neighbour) in grid.Neighbors.Index().Where(link => link.Item >= 0))
            Assert.Equal(entry / 6, grid.Neighbors[neighbour * 6 + (entry + 3) % 6]);
    }

    [Fact]
    public void EdgesRunFromTheMiddleOutAndStopShortOfTheCentre()
    {
        var grid = new HexGrid(2);

        // 15, 11 and 18 lie on the outer ring, middle first and corners after; 10 and 14 lie one
        // ring further in. Centre cell 9 is left out however great the depth.
        Assert.Equal([15, 11, 18, 10, 14], grid.EdgeCells(0, depth: 2));
        Assert.Equal([15, 11, 18, 10, 14], grid.EdgeCells(0, depth: 9));
        Assert.Empty(grid.EdgeCells(0, depth: 0));
        // Adjoining edges share cells, so the six lists of five hold 30 entries but 18 different
        // cells, which is the whole grid without its centre.
        Assert.Equal(18, Enumerable.Range(0, 6).SelectMany(edge => grid.EdgeCells(edge, 2)).Distinct().Count());
    }

    [Fact]
    public void AKeptEdgeIsTheSameListForItsDepthAndMadeAfreshForAnother()
    {
        var grid = new HexGrid(3);

        IReadOnlyList<int> kept = grid.SharedEdgeCells(2, depth: 2);
        Assert.Equal(grid.EdgeCells(2, depth: 2), kept);
        Assert.Same(kept, grid.SharedEdgeCells(2, depth: 2));
        Assert.Equal(grid.EdgeCells(2, depth: 1), grid.SharedEdgeCells(2, depth: 1));
        Assert.Equal(grid.EdgeCells(5, depth: 2), grid.SharedEdgeCells(5, depth: 2));
        // The list is handed to several callers, so none may be able to cast it to something
        // writable and change what the others see.
        Assert.False(kept is IList<int> { IsReadOnly: false });
    }

    [Fact]
    public void ALineStepsFromNeighbourToNeighbour()
    {
        var start = new Hex(1, -2);
        foreach (Hex end in new HexGrid(5).Cells)
        {
            int steps = Hex.Distance(start, end);
            // The start is itself one of the cells, so this also covers a line of no steps, where
            // a plain division by the step count would fail.
            Assert.Equal(end, Hex.Lerp(start, end, steps, steps));
            for (int step = 0; step < steps; step++)
                Assert.Equal(1, Hex.Distance(Hex.Lerp(start, end, step, steps), Hex.Lerp(start, end, step + 1, steps)));
        }
    }

    [Theory]
    [InlineData(5, 2, 3)]
    [InlineData(-5, 2, -3)]
    [InlineData(4, 3, 1)]
    public void HalvesRoundAwayFromZero(long value, long divisor, long rounded) =>
        Assert.Equal(rounded, Hex.RoundDiv(value, divisor));
}
