namespace Qarn.Sim;

/// <summary>What a scout saw on a cell.</summary>
public sealed class ScoutReport
{
    public int Cell;
    public long AtMs;
    public int Owner = -1;
    public int Land;
    public int Level;
    public int Building;
    public int BuildingLevel;
    public readonly List<PawnDef> Garrison = [];

    /// <summary>The armies that stood there; those marching through are left out.</summary>
    public readonly List<(int Owner, int Size)> Armies = [];
}
