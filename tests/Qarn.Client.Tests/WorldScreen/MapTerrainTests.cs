/*
 * Checks the geometry that MapTerrain derives from the shipped map: which cell a point or edge
 * leads to, the steps of the land, the ramps and the level ground round capitals. Most checks run
 * over a sample of cells and need no screen. Only LevelCapitals alters the terrain, and it returns
 * the cells it changed.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class MapTerrainTests : ClientTest
{
    readonly World world;
    readonly MapTerrain terrain;
    readonly IEnumerable<int> cells;

    public MapTerrainTests()
    {
        world = TestWorlds.Shipped();
        terrain = new MapTerrain(world.Map);
        // Seven leaves 1 when divided by 6, so successive cells of the sample take the edges 0, 1,
        // 2 and so on, and all six directions get tested.
        cells = Enumerable.Range(0, world.Map.Count).Where(cell => cell % 7 == 0);
    }

    [Fact]
    public void PointsAndEdgesLeadToTheRightCells()
    {
        foreach (int cell in cells)
        {
            // At 0.98 of the way to the corner the point is still inside its own cell; on the
            // corner itself three cells would meet.
            Assert.Equal(cell, terrain.CellAtPoint(LineBuilder.Corner(terrain.Pos(cell), 0.98f, cell)));
            // Centres of neighbouring hexes lie the square root of 3 apart when the corner radius
            // is 1, so this point is the centre of the cell across the edge.
            var across = terrain.Pos(cell) + LineBuilder.Towards(60 * (cell % 6)) * MapTerrain.Sqrt3;
            Assert.Equal(terrain.CellAtPoint(across), terrain.NeighbourAt(cell, cell % 6));
        }
    }

    [Fact]
    public void TheLandStepsDownToTheWater()
    {
        List<int> near = [];
        foreach (int water in cells.Where(cell => MapTerrain.Water(world.Map.Type[cell])))
        {
            world.Map.Around(water, 2, near);
            // Whole-number division: cells at distance 0 or 1 must be on step 0, and those at
            // distance 2 on step 1 at most.
            Assert.All(near, cell => Assert.InRange(terrain.StepOf(cell), 0, world.Map.Distance(cell, water) / 2));
        }
    }

    [Fact]
    public void ARampJoinsTheTerracesAtItsTwoEnds()
    {
        int[] ramps = [.. cells.Where(cell => terrain.RampOf(cell) >= 0)];
        Assert.NotEmpty(ramps);
        foreach (int cell in ramps)
        {
            // Adding 3 gives the opposite one of the six edges, so both ends of the ramp are
            // checked.
            foreach (int edge in new[] { terrain.RampOf(cell), terrain.RampOf(cell) + 3 })
            {
                int beyond = terrain.NeighbourAt(cell, edge);
                var onEdge = (terrain.Pos(cell) + terrain.Pos(beyond)) / 2;
                Assert.Equal(terrain.BaseHeight(beyond), terrain.SurfaceAt(cell, onEdge), tolerance: 0.001f);
            }
        }
    }

    [Fact]
    public void ACapitalStandsOnAPlateauThatFollowsIt()
    {
        List<int> plateau = [];
        Assert.NotEmpty(terrain.LevelCapitals(world));
        // A second call finds the ground level already and reports no change.
        Assert.Empty(terrain.LevelCapitals(world));
        foreach (var player in world.Players)
        {
            world.Map.Around(player.Capital, 2, plateau);
            Assert.All(
                plateau,
                cell => Assert.Equal((terrain.StepOf(player.Capital), -1), (terrain.StepOf(cell), terrain.RampOf(cell)))
            );
        }

        world.Players[^1].Capital = -1;
        // The list still holds the last player's plateau from the loop. With that capital gone,
        // each of its cells must be reported as changed.
        Assert.Empty(plateau.Except(terrain.LevelCapitals(world)));
    }
}
