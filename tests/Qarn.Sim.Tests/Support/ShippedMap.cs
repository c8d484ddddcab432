namespace Qarn.Sim.Tests;

/// <summary>The continent that the game ships with, read afresh for each world, since a world paints its map.</summary>
internal static class ShippedMap
{
    /// <summary>The computer players that a new shared world starts with.</summary>
    public const int SharedBots = 7;

    /// <summary>The continent of offline worlds and matches.</summary>
    public const string Offline = "World/maps_13.bytes";

    /// <summary>The larger continent of the shared world, which seats its thousand players.</summary>
    public const string Shared = "World/shared_13.bytes";

    public static WorldMap Load(string name = Offline)
    {
        using Stream stream = typeof(ShippedMap).Assembly.GetManifestResourceStream(name)!;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return WorldMap.FromBytes(bytes);
    }

    /// <summary>A world of computer players only, seated as a new shared world seats them.</summary>
    public static World WithBots(int bots, uint seed, int maxRing = 40, string map = Offline)
    {
        var world = new World(Load(map), seed);
        for (int number = 1; number <= bots; number++)
            world.AddPlayer($"Bot {number}", bot: true);
        world.Seat(spacing: 10, minRing: 10, maxRing);
        return world;
    }

    /// <summary>
    /// Seats a newcomer as the server does, by a join, and hands the realm to the computer, which stands in for the
    /// player. Gives the player's id, or -1 when the world has no room.
    /// </summary>
    public static int JoinBot(World world)
    {
        int id = world.Join($"Newcomer {world.Players.Count}", hero: 0, banner: 0);
        if (id >= 0)
            world.Players[id].Bot = true;
        return id;
    }
}
