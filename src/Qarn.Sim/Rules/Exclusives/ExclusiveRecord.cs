namespace Qarn.Sim;

/// <summary>One exclusive weapon on a player's account.</summary>
public sealed class ExclusiveRecord
{
    /// <summary>The unit kind that it is made for.</summary>
    public int Id;
    public int Fragments;

    /// <summary>0 until it is repaired, then 1 to 4.</summary>
    public int Tier;
    public int Redraws;

    /// <summary>Failed redraws since the tier last rose.</summary>
    public int Pity;

    /// <summary>Pairs of effect kind and value.</summary>
    public int[] Effects = [];
}
