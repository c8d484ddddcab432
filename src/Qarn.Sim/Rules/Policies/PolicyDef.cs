namespace Qarn.Sim;

/// <summary>What a realm must have for a policy to take effect.</summary>
public enum PolicyNeed : byte
{
    None,
    DrillGround,
    Blacksmith,
    Barn,
    Ring,
    KingdomAge,
    Siegecraft,
    Clinic,
}

public sealed class PolicyDef
{
    public int Id;
    public string Name = "";

    /// <summary>The description, with {0} for the value.</summary>
    public string Text = "";

    /// <summary>The value at each rank.</summary>
    public int[] Values = [];

    /// <summary>How often it is dealt, relative to the others.</summary>
    public int Weight;

    /// <summary>Replaces <see cref="Weight"/> in the normal match mode, unless it is -1.</summary>
    public int NormalWeight = -1;
    public PolicyNeed Need;

    /// <summary>It acts on heroes too.</summary>
    public bool Heroes;

    /// <summary>It acts in battles.</summary>
    public bool Battle;

    public string Ranks => string.Join(" / ", Values);

    public int Value(int rank) => rank < 1 ? 0 : Values[Math.Min(rank, Values.Length) - 1];

    public string Describe(int rank) =>
        Text.Replace("{0}", WholeNumber.Text(Value(Math.Max(1, rank))), StringComparison.Ordinal);
}
