namespace Qarn.Sim;

// The entries of a realm's queues. What an order cost is kept in Paid, to be given back when it is called off.

/// <summary>A building or an upgrade waiting for a free builder.</summary>
public sealed class BuildJob
{
    public int Cell;
    public int Type;

    /// <summary>The level it will reach.</summary>
    public int Level;
    public int[]? Paid;
}

/// <summary>A soldier lying at the Clinic.</summary>
public sealed class WoundedUnit
{
    public required PawnDef Unit;
    public int Xp;

    /// <summary>It comes back a level lower.</summary>
    public bool Heavy;
}

public sealed class HealJob
{
    public required WoundedUnit Unit;

    /// <summary>The troop it rejoins.</summary>
    public int Army;
    public int[] Paid = [];
}

public sealed class DrillOrder
{
    public int Army;

    /// <summary>The soldier's index in the troop, or -1 for its hero.</summary>
    public int Unit;
    public int Kind;

    /// <summary>A soldier's level when the order was placed; for a hero, the level to reach.</summary>
    public int Level;
    public int Job;
    public int[] Paid = [];
}

/// <summary>A unit at the Drill Ground.</summary>
public sealed class DrillPlace
{
    public int Army;
    public int Unit;
    public int Job;

    /// <summary>Time left to the next level.</summary>
    public int NextMs;
    public bool On;
}
