using System.Collections.Frozen;

namespace Qarn.Sim;

/// <summary>The one lookup of units by kind and level. Heroes are not in it.</summary>
public static class PawnTable
{
    static readonly int HighestLevel = UnitTable.Rows.Max(row => row.Level);

    // The era table's Catapult stands in for the unit table's.
    static readonly FrozenDictionary<long, PawnDef> RowsByKey = UnitTable
        .Rows.Where(row => !Jobs.NewScale(row.Id))
        .Concat(SoldierLines.Rows)
        .Concat(EraPawns.Rows)
        .ToFrozenDictionary(row => PawnDef.KeyOf(row.Id, row.Level));

    /// <summary>The unit table, then the soldier lines: what pickers and galleries list.</summary>
    public static IReadOnlyList<PawnDef> All { get; } = [.. UnitTable.Rows, .. SoldierLines.Rows];

    public static PawnDef? Get(int id, int level) =>
        RowsByKey.TryGetValue(PawnDef.KeyOf(id, level), out PawnDef? row) ? row : Monsters.Get(id, level);

    public static PawnDef? Get(int id, int level, bool mounted) =>
        mounted ? SoldierLines.Mounted(Get(id, level)) : Get(id, level);

    /// <summary>The row at the level, else at the nearest lower one, else at level 1.</summary>
    public static PawnDef? Top(int id, int level)
    {
        for (int lower = Math.Min(level, HighestLevel); lower >= 0; lower--)
        {
            if (Get(id, lower) is { } row)
                return row;
        }
        return Get(id, 1);
    }

    /// <summary>As <see cref="Top"/>, for a level given on the old scale of 1 to 6.</summary>
    public static PawnDef? Old(int id, int oldLevel) => Top(id, Jobs.FromOld(id, oldLevel));
}
