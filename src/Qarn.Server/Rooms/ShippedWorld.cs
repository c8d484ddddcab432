using Qarn.Sim;

namespace Qarn.Server;

/// <summary>Makes the shared world from the content that the game ships with.</summary>
static class ShippedWorld
{
    /// <summary>As many as an offline world has; the story crowns six of them.</summary>
    const int Bots = 7;

    public static World Create(uint? seed)
    {
        WorldMap map = WorldMap.FromBytes(Read("World/maps_13.bytes"));
        var world = new World(map, seed ?? (uint)Random.Shared.Next());
        for (int number = 1; number <= Bots; number++)
            world.AddPlayer($"Bot {number}", bot: true);
        world.Seat(spacing: 10, minRing: 10, maxRing: 40);
        return world;
    }

    static byte[] Read(string name)
    {
        using Stream content = typeof(ShippedWorld).Assembly.GetManifestResourceStream(name)!;
        byte[] bytes = new byte[content.Length];
        content.ReadExactly(bytes);
        return bytes;
    }
}
