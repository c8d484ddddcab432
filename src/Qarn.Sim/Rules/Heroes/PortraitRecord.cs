namespace Qarn.Sim;

/// <summary>One player's copy of one portrait, as the account keeps it.</summary>
public sealed class PortraitRecord
{
    public int Id;
    public int Fragments;

    /// <summary>0 until it is repaired, then 1 to 8.</summary>
    public int Tier;
    public int Redraws;

    /// <summary>Failed redraws since the tier last rose.</summary>
    public int Pity;
    public int[] Expertise = [];

    public bool Repaired => Tier > 0;
}
