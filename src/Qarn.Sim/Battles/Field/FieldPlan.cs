namespace Qarn.Sim;

/// <summary>A designed battlefield: its terrain, its least size and its garrison.</summary>
public sealed class FieldPlan
{
    /// <summary>The smallest battle radius that the plan needs; 0 when it needs none.</summary>
    public int Radius;

    /// <summary>Cells with their terrain, in the order in which they are applied.</summary>
    public List<(Hex At, byte Terrain)> Cells = [];

    /// <summary>The garrison, with levels on the scale of 1 to 6.</summary>
    public List<(int Id, int Level, int Count)> Defenders = [];

    public bool HasBlocked => Cells.Exists(cell => cell.Terrain == Battle.Blocked);

    /// <summary>Lays the terrain, but never on the centre, where a door may stand.</summary>
    public void ApplyTo(Battle battle)
    {
        foreach ((Hex at, byte terrain) in Cells)
        {
            int cell = battle.Grid.IndexOf(at);
            if (cell != Battle.NoCell && !at.Equals(default))
                battle.SetTerrain(cell, terrain);
        }
    }

    /// <summary>The defenders one by one; null when the plan names none.</summary>
    public List<PawnDef>? Garrison()
    {
        if (Defenders.Count == 0)
            return null;
        List<PawnDef> garrison = [];
        foreach ((int id, int level, int count) in Defenders)
        {
            if ((PawnTable.Old(id, level) ?? PawnTable.Get(id, 1)) is { } unit)
                garrison.AddRange(Enumerable.Repeat(unit, Math.Max(0, count)));
        }
        return garrison;
    }
}
