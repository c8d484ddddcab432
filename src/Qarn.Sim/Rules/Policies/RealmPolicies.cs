namespace Qarn.Sim;

public sealed class PolicySlot
{
    /// <summary>The policy held, or 0.</summary>
    public int Id;

    /// <summary>The candidates dealt to it.</summary>
    public int[] Picks = [];

    /// <summary>How often they were dealt anew.</summary>
    public int Resets;
}

/// <summary>A realm's policy slots and the free actions that they granted.</summary>
public sealed class RealmPolicies
{
    public readonly PolicySlot[] Slots = new PolicySlot[Policies.Slots];

    /// <summary>The most plots the realm has held; outside the normal mode this opens the slots.</summary>
    public int PeakTiles;

    /// <summary>Policy to how many of its free actions are spent.</summary>
    public readonly Dictionary<int, int> FreeUsed = [];
    public int FreeLevels;

    public RealmPolicies()
    {
        for (int slot = 0; slot < Slots.Length; slot++)
            Slots[slot] = new PolicySlot();
    }

    public bool Holds(int id)
    {
        foreach (PolicySlot slot in Slots)
        {
            if (slot.Id == id)
                return true;
        }
        return false;
    }
}
