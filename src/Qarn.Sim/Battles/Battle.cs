namespace Qarn.Sim;

/// <summary>One fight on a hexagonal battlefield, advanced in fixed steps until one camp is left.</summary>
/// <remarks>
/// Every client must compute the same battle to the last bit. So all arithmetic is on integers, factors apply one
/// at a time and truncate, and the order in which rules draw from the generator is part of the rules.
/// </remarks>
public sealed partial class Battle
{
    public const int TickMs = 50;
    public const int EndRoundMs = 250;

    /// <summary>The share of their nominal speed at which fighters move and swing.</summary>
    public const int PacePct = 70;

    /// <summary>After three hours the battle is decided by time.</summary>
    public const int MaxTimeMs = 10_800_000;

    public const int Undecided = -1;
    public const int NoWinner = -2;

    internal const int Nobody = -1;
    internal const int NoCell = -1;
    const int NoCamp = -1;
    const int SecondMs = 1000;
    const int UsualEvents = 32;

    public readonly HexGrid Grid;
    public readonly PlotKind Kind;

    /// <summary>The owner of the door, the tower and the wall archers; -1 when nobody holds the plot.</summary>
    public readonly int HolderCamp;

    public int TimeMs;

    /// <summary>The winning camp, <see cref="Undecided"/> or <see cref="NoWinner"/>.</summary>
    public int Winner = Undecided;

    /// <summary>Every fighter ever spawned, in spawn order; the dead stay in it.</summary>
    public readonly List<Fighter> Fighters = [];
    public readonly List<Army> Armies = [];

    /// <summary>The hits of the current tick, for the screen: the rules never read the three event lists.</summary>
    public readonly List<HitEvent> Hits = new(UsualEvents);

    /// <summary>The fighters that a blow or a shot missed in the current tick.</summary>
    public readonly List<int> Misses = new(UsualEvents);

    // Most map battles have no hero: the list is made as the first skill lands.
    public readonly List<SkillEvent> Casts = [];

    // Ids are handed out in spawn order from 1, so the fighter of an id is found by its place in Fighters. A loaded
    // battle whose ids do not follow that order is looked up by id instead, the later fighter of an id winning.
    Dictionary<int, Fighter>? byId;
    readonly List<Fighter> heroes = [];
    uint rng;

    public Battle(int radius, PlotKind kind, int holderCamp, uint seed)
    {
        Grid = HexGrid.Of(radius);
        Kind = kind;
        HolderCamp = holderCamp;
        rng = Math.Max(1, seed);
        occupant = new int[Grid.Count];
        Array.Fill(occupant, FreeCell);
        paths = new PathSearch(Grid);
    }

    public bool Over => Winner != Undecided;

    public Fighter? Get(int id)
    {
        if (byId != null)
            return byId.TryGetValue(id, out Fighter? fighter) ? fighter : null;
        return (uint)(id - 1) < (uint)Fighters.Count ? Fighters[id - 1] : null;
    }

    /// <summary>The kills of all the army's fighters, dead or alive.</summary>
    public int TroopKills(Army? army)
    {
        if (army == null)
            return 0;
        int kills = 0;
        foreach (Fighter fighter in Fighters)
        {
            if (fighter.Army == army)
                kills += fighter.Kills;
        }
        return kills;
    }

    /// <summary>A number from 0 to <paramref name="count"/> - 1; always steps the generator.</summary>
    public int Roll(int count)
    {
        rng ^= rng << 13;
        rng ^= rng >> 17;
        rng ^= rng << 5;
        return (int)(rng % (uint)Math.Max(1, count));
    }

    /// <summary>Steps the generator only when there is a chance at all.</summary>
    public bool Chance(int per1000) => per1000 > 0 && Roll(1000) < per1000;

    public static bool Ranged(PawnDef? unit) => unit != null && unit.IsRanged;

    /// <summary>A nominal duration as it passes at the battle's pace.</summary>
    public static int Paced(int ms) => ms * 100 / PacePct;

    /// <summary>Rounds halves away from zero.</summary>
    public static long RoundDiv(long value, int divisor) => Hex.RoundDiv(value, divisor);

    /// <summary>Rounds halves upwards.</summary>
    public static long RoundDiv(long value, long divisor) =>
        2 * value + divisor >= 0 ? (2 * value + divisor) / (2 * divisor) : -((divisor - 2 * value - 1) / (2 * divisor));

    /// <summary>One factor, truncated. Merging two of them would change every client's hash.</summary>
    internal static int PerMille(int value, int factor) => value * factor / 1000;

    /// <summary>A share that never rounds down to nothing.</summary>
    internal static int ShareOf(int value, int perMille) => Math.Max(1, PerMille(value, perMille));

    /// <summary>A policy's per cent as per mille.</summary>
    static int FromPercent(int percent) => percent * 10;

    Fighter? Living(int id) => Get(id) is { Dead: false } fighter ? fighter : null;

    int TimeOnField(Fighter fighter) => TimeMs - fighter.EnterMs;
}
