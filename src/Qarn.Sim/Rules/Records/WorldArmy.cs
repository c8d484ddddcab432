namespace Qarn.Sim;

/// <summary>A troop on the map. The per-soldier lists run beside <see cref="Troops"/>, and may be shorter or missing.</summary>
public sealed class WorldArmy
{
    public int Id;
    public int Owner;
    public string? Title;

    /// <summary>Where it stands; on the march, where its last step ended.</summary>
    public int Cell;
    public int BattleId;

    /// <summary>A computer player has left it on guard.</summary>
    public bool Posted;

    // The march

    /// <summary>The cells still to enter, the next one first.</summary>
    public readonly MarchPath Path = new();
    public long StepStartMs;
    public int StepMs;
    public int MarchFrom = -1;
    public long MarchStartMs;
    public int Target = -1;

    /// <summary>Where it is really bound when the march stops short at a wall.</summary>
    public int Goal = -1;

    /// <summary>It is walking back from a called-off march, taking <see cref="FixedStepMs"/> for every step.</summary>
    public bool Returning;
    public int FixedStepMs;

    // The soldiers
    public readonly List<PawnDef> Troops = [];
    public HeroLoadout? Hero;

    /// <summary>The soldier who leads when there is no hero; -1 for the first.</summary>
    public int Captain = -1;

    /// <summary>In thousandths of full health.</summary>
    public List<short>? Health;
    public List<int>? Xp;
    public List<int>? Second;
    public List<int>? Third;

    /// <summary>Three entries for each soldier.</summary>
    public List<int>? Gear;
    public ExclusiveGear? Exclusive;

    /// <summary>The soldier who carries the exclusive weapon; -1 for the first that it fits.</summary>
    public int ExclusiveUnit = -1;
    public bool ExclusiveForged;

    // Battle orders

    /// <summary>The unit types to attack first, in order.</summary>
    public int[]? Priority;
    public byte Formation;
    public bool Together;

    /// <summary>Each soldier's place in the 3 x 5 grid, as row x 5 + column.</summary>
    public byte[]? Slots;

    /// <summary>A (q, r) pair for each soldier of a custom formation; <see cref="HeroAt"/> is the hero's.</summary>
    public short[]? Places;
    public short[]? HeroAt;

    /// <summary>The (q, r) pairs taken when defending.</summary>
    public short[]? DefendPlaces;

    public bool Marching => Path.Count > 0;

    public int Size => Troops.Count + (Hero == null ? 0 : 1);

    public long Power
    {
        get
        {
            long power = HeroRow is { } hero ? Garrisons.Power(hero) : 0;
            foreach (PawnDef soldier in Troops)
                power += Garrisons.Power(soldier);
            return power;
        }
    }

    PawnDef? HeroRow => Hero == null ? null : Heroes.Get(Hero.HeroId);

    /// <summary>Everyone who fights, the hero first.</summary>
    public List<PawnDef> Muster()
    {
        var fighters = new List<PawnDef>(Size);
        if (HeroRow is { } hero)
            fighters.Add(hero);
        fighters.AddRange(Troops);
        return fighters;
    }
}
