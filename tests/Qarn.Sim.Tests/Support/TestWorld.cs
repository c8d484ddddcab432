namespace Qarn.Sim.Tests;

/// <summary>Small worlds to test on, and the ways that tests drive them.</summary>
internal static class TestWorld
{
    const int Side = 48;
    const int SeatGap = 12;

    /// <summary>Level-1 plots all over: farmland, forest and quarry in turn, so that each cell borders all three.</summary>
    public static WorldMap FlatMap(int width = Side, int height = Side)
    {
        var map = new WorldMap(width, height);
        for (int cell = 0; cell < map.Count; cell++)
        {
            Hex hex = map.HexOf(cell);
            map.Type[cell] = (byte)(Land.Crop + (hex.Q + 2 * hex.R) % 3);
            map.Level[cell] = 1;
        }
        return map;
    }

    /// <summary>Up to nine players, the humans first, seated twelve cells apart. There are no threats and no weather.</summary>
    public static World Seated(int humans = 1, int bots = 0, uint seed = 7)
    {
        var world = new World(FlatMap(), seed) { Threats = false, WeatherOn = false };
        for (int id = 0; id < humans + bots; id++)
        {
            WorldPlayer player = world.AddPlayer($"Player {id}", bot: id >= humans);
            world.PlaceCapital(player, (id / 3 + 1) * SeatGap * Side + (id % 3 + 1) * SeatGap);
        }
        return world;
    }

    /// <summary>The state of a world's generator after one more draw from this state.</summary>
    public static uint NextDraw(uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    public static void RunSeconds(this World world, int seconds) => world.RunTicks(seconds * 1000 / World.TickMs);

    public static void RunTicks(this World world, int ticks)
    {
        for (int tick = 0; tick < ticks; tick++)
            world.Tick();
    }

    /// <summary>Ticks until something holds, and fails the test if it never does.</summary>
    public static void RunUntil(this World world, Func<bool> done, int maxSeconds = 600)
    {
        long deadline = world.TimeMs + maxSeconds * 1000L;
        while (!done())
        {
            Assert.True(world.TimeMs < deadline, $"still waiting after {maxSeconds} s");
            world.Tick();
        }
    }

    public static string? Do(
        this World world,
        CommandKind kind,
        int a = 0,
        int b = 0,
        int c = 0,
        string? s = null,
        int player = 0
    ) => world.Apply(new Command(kind, player, a, b, c, s));

    /// <summary>Whatever came and went, each player's sight is still the sum of its sources.</summary>
    public static void AssertSightIsBalanced(this World world)
    {
        var kept = world.Players.ConvertAll(player => player.Seeing.ToArray());
        world.RebuildVision();
        Assert.All(world.Players, player => Assert.Equal(player.Seeing.ToArray(), kept[player.Id]));
    }

    /// <summary>A copy made by saving and loading, which must save to the same bytes again.</summary>
    public static World RoundTrip(this World world)
    {
        byte[] saved = world.Save();
        var copy = World.Load(saved);
        Assert.Equal(saved, copy.Save());
        Assert.Equal(world.Hash(), copy.Hash());
        return copy;
    }
}
