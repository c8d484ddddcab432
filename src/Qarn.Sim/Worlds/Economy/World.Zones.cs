namespace Qarn.Sim;

// What makes one plot a better place than another: the territory plan's zones, and shrines.
public sealed partial class World
{
    /// <summary>Per cent more from a building in the zone that favours it.</summary>
    public const int ZoneBonus = 10;

    public static int ZoneFor(int type) =>
        type switch
        {
            House => ZoneHomes,
            Farm => ZoneFarms,
            LumberCamp or Quarry => ZoneIndustry,
            Market or Shrine => ZoneTrade,
            _ => ZoneNone,
        };

    public bool Zoned(int cell) =>
        Zones != null && Zones[cell] != ZoneNone && Zones[cell] == ZoneFor(BuildingAt(cell).Type);

    public string? SetZone(int player, int cell, int zone)
    {
        if (RealmOf(player) is not { } realm || !OwnsPlot(player, cell))
            return "zone only your own land";
        if (realm.HallLevel < CityLevel)
            return $"the territory plan opens at the City stage (Village Hall level {CityLevel})";
        if (zone < 0 || zone >= ZoneNames.Length)
            return "unknown zone";
        Zones ??= new byte[Map.Count];
        Zones[cell] = (byte)zone;
        BooksChanged(player);
        BuildingChanges.Add(cell);
        return null;
    }

    public int ZonedCount(int player) =>
        Zones is { } zones ? OwnedCells(player).Count(cell => zones[cell] != ZoneNone) : 0;

    /// <summary>Two plots at first, and a ring more every second level.</summary>
    public static int ShrineReachAt(int level) => (Math.Clamp(level, 1, TenTop) - 1) / 2 + 2;

    /// <summary>The happiness that a shrine gives to a house in its reach.</summary>
    public static int ShrineHappiness(int level) => ScaleByLevel(level, TenTop, first: 3, last: 15);

    /// <summary>Per cent more from a work building in a shrine's reach.</summary>
    public static int ShrineWork(int level) => ScaleByLevel(level, TenTop, first: 5, last: 15);

    /// <summary>The highest level among those of the shrines that reach the cell, 0 when none does.</summary>
    public int ShrineAt(List<int> shrines, int cell)
    {
        int best = 0;
        if (shrines.Count == 0)
            return best;
        // Every building of the realm asks in every second, so its own place is found once for all the shrines.
        Hex here = Map.HexOf(cell);
        foreach (int shrine in shrines)
        {
            int level = Buildings![shrine].Level;
            if (level > best && Hex.Distance(Map.HexOf(shrine), here) <= ShrineReachAt(level))
                best = level;
        }
        return best;
    }

    void ListShrines(int player, List<int> into)
    {
        into.Clear();
        foreach (int cell in BuildingsOf(player))
            if (Buildings![cell].Type == Shrine && Ready(cell))
                into.Add(cell);
    }
}
