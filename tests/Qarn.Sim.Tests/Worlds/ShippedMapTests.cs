namespace Qarn.Sim.Tests;

public sealed class ShippedMapTests
{
    const int Players = 8;
    const int HomeReach = 26;
    const int HomePlots = 600;
    const int WaterReach = 8;
    const int KindsReach = 3;

    static readonly uint[] SeedList = [1, 2, 3, 5, 8, 13, 21, 34, 55, 89];

    public static TheoryData<string> Maps => [ShippedMap.Offline, ShippedMap.Shared];

    public static TheoryData<string, uint> MapsAndSeeds
    {
        get
        {
            var rows = new TheoryData<string, uint>();
            foreach (string map in Maps)
            {
                foreach (uint seed in SeedList)
                    rows.Add(map, seed);
            }
            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(MapsAndSeeds))]
    public void EightPlayersAreSeatedWithRoomToGrow(string map, uint seed)
    {
        World world = ShippedMap.WithBots(Players, seed, map: map);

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

    [Theory]
    [MemberData(nameof(Maps))]
    public void TheTutorialFindsItsMeadowAndCampNearTheMiddle(string map)
    {
        var world = new World(ShippedMap.Load(map), seed: 1);

        Chapter1.Sites sites = Chapter1.Find(world, world.Centre);

        Assert.True(sites.Start >= 0);
        Assert.Equal((Land.Crop, 1), (world.Map.Type[sites.Meadow], world.Map.Level[sites.Meadow]));
        Assert.Equal(2, world.Map.Distance(sites.Start, sites.Camp));
        Assert.InRange(world.Map.Distance(world.Centre, sites.Start), 0, 20);
    }

    /// <summary>
    /// The shared world's map holds every seat of it, joined one after another as the server seats newcomers, each
    /// with a capital and its land; the offline map, which matches play on, is full long before.
    /// </summary>
    [Theory]
    [InlineData(1u)]
    [InlineData(7u)]
    public void TheSharedMapSeatsEverySeatOfTheSharedWorld(uint seed)
    {
        int seats = MatchModes.Seats(MatchModes.Normal);
        World world = ShippedMap.WithBots(ShippedMap.SharedBots, seed, map: ShippedMap.Shared);
        while (world.Players.Count < seats)
            Assert.True(ShippedMap.JoinBot(world) >= 0, $"no room for player {world.Players.Count + 1}");

        Assert.All(world.Players, player => Assert.True(player.Capital >= 0 && player.Tiles > 0, player.Name));
        Assert.Equal(seats, world.Players.Select(player => player.Capital).Distinct().Count());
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
