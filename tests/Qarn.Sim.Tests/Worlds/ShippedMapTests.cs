namespace Qarn.Sim.Tests;

public sealed class ShippedMapTests
{
    const int Players = 8;
    const int HomeReach = 26;
    const int HomePlots = 600;
    const int WaterReach = 8;
    const int KindsReach = 3;

    public static TheoryData<uint> Seeds => [1, 2, 3, 5, 8, 13, 21, 34, 55, 89];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void EightPlayersAreSeatedWithRoomToGrow(uint seed)
    {
        World world = ShippedMap.WithBots(Players, seed);

        Assert.All(world.Players, player => Assert.True(player.Capital >= 0, $"{player.Name} has no capital"));
        Assert.All(
            world.Players,
            player => Assert.InRange(ConnectedPlots(world.Map, player.Capital), HomePlots, int.MaxValue)
        );
        Assert.Contains(world.Players, player => LakeNear(world.Map, player.Capital));
        Assert.InRange(world.Players.Count(player => !AllPlotKindsNear(world.Map, player.Capital)), 0, 1);

        // A realm that loses its capital seats again, anywhere out to the outer ring.
        var sites = world.Sites(oldCapital: -1, apart: 10, clearRadius: 2);
        Assert.Contains(sites, site => site.Distance > 140);
        Assert.Contains(sites, site => site.Distance < 20);
    }

    [Fact]
    public void TheTutorialFindsItsMeadowAndCampNearTheMiddle()
    {
        var world = new World(ShippedMap.Load(), seed: 1);

        Chapter1.Sites sites = Chapter1.Find(world, world.Centre);

        Assert.True(sites.Start >= 0);
        Assert.Equal((Land.Crop, 1), (world.Map.Type[sites.Meadow], world.Map.Level[sites.Meadow]));
        Assert.Equal(2, world.Map.Distance(sites.Start, sites.Camp));
    }

    /// <summary>The plots within reach of the capital that its own land connects to.</summary>
    static int ConnectedPlots(WorldMap map, int capital)
    {
        var seen = new HashSet<int> { capital };
        var frontier = new Queue<int>(seen);
        while (frontier.TryDequeue(out int cell))
        {
            for (int dir = 0; dir < 6; dir++)
            {
                int next = map.Neighbor(cell, dir);
                if (next >= 0 && map.Holdable(next) && map.Distance(capital, next) <= HomeReach && seen.Add(next))
                    frontier.Enqueue(next);
            }
        }
        return seen.Count;
    }

    /// <summary>Farmland, forest and quarry within a short walk, and level-1 land, quick to take, beside the capital.</summary>
    static bool AllPlotKindsNear(WorldMap map, int capital)
    {
        var around = new List<int>();
        map.Around(capital, KindsReach, around);
        bool allKinds = new[] { Land.Crop, Land.Wood, Land.Stone }.All(kind =>
            around.Exists(cell => map.Holdable(cell) && map.Type[cell] == kind)
        );
        map.Around(capital, 1, around);
        return allKinds && around.Exists(cell => cell != capital && map.Holdable(cell) && map.Level[cell] == 1);
    }

    /// <summary>Pirates land from lakes as well as from the sea, and a harbour may stand by either.</summary>
    static bool LakeNear(WorldMap map, int capital)
    {
        var around = new List<int>();
        map.Around(capital, WaterReach, around);
        return around.Exists(cell => map.Type[cell] == Land.Lake);
    }
}
