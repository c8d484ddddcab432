namespace Qarn.Sim;

/// <summary>
/// Which tile design each world cell has: the one painted on it, else a weighted pick by a hash of the cell. The pick
/// depends on the order of the entries, so every party must build the list in the same order.
/// </summary>
public sealed class DesignTable
{
    public const int AnyLevel = -1;

    public readonly List<Entry> Entries = [];

    /// <summary>World cell to index in <see cref="Entries"/>.</summary>
    public readonly Dictionary<int, int> Painted = [];

    public static uint CellHash(int cell)
    {
        uint hash = (uint)cell * 0x9E3779B1;
        hash ^= hash >> 15;
        hash *= 0x2C1B3C6D;
        hash ^= hash >> 12;
        hash *= 0x297A2D39;
        return hash ^ (hash >> 15);
    }

    public Entry? EntryFor(int cell, int land, int level)
    {
        if (Painted.TryGetValue(cell, out int painted) && painted >= 0 && painted < Entries.Count)
            return Entries[painted];

        long total = 0;
        foreach (Entry entry in Entries)
            total += entry.ChanceOn(land, level);
        if (total == 0)
            return null;

        long pick = (CellHash(cell) >> 3) % total;
        foreach (Entry entry in Entries)
        {
            pick -= entry.ChanceOn(land, level);
            if (pick < 0)
                return entry;
        }
        return null;
    }

    public FieldPlan? For(WorldMap map, int cell) => EntryFor(cell, map.Type[cell], map.Level[cell])?.Plan;

    public sealed class Entry
    {
        public string Id = "";
        public int Land;
        public int Level = AnyLevel;
        public int Weight = 1;

        /// <summary>Never picked by the hash: it appears only where it is painted.</summary>
        public bool Special;
        public FieldPlan Plan = new();

        internal int ChanceOn(int land, int level) =>
            !Special && Land == land && (Level == AnyLevel || Level == level) ? Math.Max(1, Weight) : 0;
    }
}
