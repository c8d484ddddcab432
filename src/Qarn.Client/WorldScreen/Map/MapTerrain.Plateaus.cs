using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class MapTerrain
{
    const int CapitalPlateau = 2;

    /// <summary>For each levelled cell, the centre whose height it takes.</summary>
    readonly Dictionary<int, int> flatTo = [];
    readonly List<int> flatCells = [];
    long flatSign = long.MinValue;

    /// <summary>Levels the ground round capitals and wall rings, and gives the cells whose height may have changed.</summary>
    public int[] LevelCapitals(World world)
    {
        long sign = SignOf(world);
        if (sign == flatSign)
            return [];
        flatSign = sign;
        int[] before = [.. flatTo.Keys];
        flatTo.Clear();
        foreach (var ring in world.Rings)
            Flatten(ring.Centre, ring.Radius + 1);
        foreach (var player in world.Players)
            Flatten(player.Capital, CapitalPlateau);
        Forget();
        return [.. before.Union(flatTo.Keys)];
    }

    static long SignOf(World world)
    {
        long sign = 17;
        foreach (var player in world.Players)
            sign = unchecked(sign * 31 + player.Capital);
        foreach (var ring in world.Rings)
            sign = unchecked(sign * 31 + ring.Centre * 8L + ring.Radius);
        return sign;
    }

    void Flatten(int centre, int radius)
    {
        if (centre < 0)
            return;
        map.Around(centre, radius, flatCells);
        foreach (int cell in flatCells)
            flatTo.TryAdd(cell, centre);
    }
}
