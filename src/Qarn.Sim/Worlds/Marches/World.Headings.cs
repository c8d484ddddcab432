namespace Qarn.Sim;

// Where the armies are heading. A bot asks of every cell in reach of each troop it sends whether some army heads for
// it already, and in a full world a walk over every army for each cell cost the square of the realms.
public sealed partial class World
{
    // How many of the world's armies head for each cell. Counted by one walk when first asked, then kept as marches
    // set out and end and as armies leave the map.
    int[]? headedFor;

    /// <summary>Whether some army on the map heads for the cell.</summary>
    public bool Targeted(int cell)
    {
        if (!OnMap(cell))
            return AnyHeadedFor(cell);
        if (headedFor == null)
        {
            headedFor = new int[Map.Count];
            foreach (var army in Armies)
                CountHeading(army.Target, +1);
        }
        return headedFor[cell] > 0;
    }

    // A walk rather than a predicate: the bots ask this for every army they move, and a predicate over the cell would be
    // made at every call, on the map or off it.
    bool AnyHeadedFor(int cell)
    {
        foreach (var army in Armies)
        {
            if (army.Target == cell)
                return true;
        }
        return false;
    }

    /// <summary>Sets where an army marches, -1 for nowhere: the one way to write its target in a running world.</summary>
    void SetTarget(WorldArmy army, int target)
    {
        if (headedFor != null)
        {
            CountHeading(army.Target, -1);
            CountHeading(target, +1);
        }
        army.Target = target;
    }

    /// <summary>Forgets where an army that leaves the map was heading.</summary>
    void ForgetHeading(WorldArmy army)
    {
        if (headedFor != null)
            CountHeading(army.Target, -1);
    }

    void CountHeading(int cell, int change)
    {
        if ((uint)cell < (uint)headedFor!.Length)
            headedFor[cell] += change;
    }
}
