namespace Qarn.Sim;

/// <summary>A piece of plain gear.</summary>
public sealed class GearDef
{
    public int Id { get; init; }
    public int Slot { get; init; }
    public int Tier { get; init; }

    /// <summary>The base unit of the line that may wear it; 0 for any line.</summary>
    public int Line { get; init; }
    public string Name { get; init; } = "";

    /// <summary>Per mille: hit points for head gear, the cut of damage for body armour, speed for a cape.</summary>
    public int Value { get; init; }

    /// <summary>A cape's chance to dodge, per mille.</summary>
    public int Value2 { get; init; }
}
