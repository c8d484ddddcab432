using System.Collections.Frozen;
using System.Diagnostics.CodeAnalysis;

namespace Qarn.Sim;

/// <summary>How soldiers grow: the level scale of 0 to 10, experience, and the jobs of each line.</summary>
public static class Jobs
{
    public const int MaxLevel = 10;
    public const int MaxJobs = 8;

    // One step of drill.
    public const int TickMs = 30000;
    public const int TickXp = 5;
    public const int TickFood = 5;

    // Experience from a battle: for fighting, for winning, for each kill, at most, and for waiting in its queue.
    public const int BattleXp = 3;
    public const int WinXp = 3;
    public const int KillXp = 2;
    public const int MaxBattleXp = 20;
    public const int WaitedXp = 1;

    public const int BookXp = 20;
    public const int TalentXp = 30;

    // The price of unlocking one job.
    public const int UnlockFood = 100;
    public const int UnlockGold = 50;
    public const int UnlockSeconds = 120;

    // A kind's last two digits are its place in its line: 1 for the base unit, then the jobs.
    const int LineSpan = 100;
    const int KindsPerLine = 6;
    const int LevelsPerEra = 2;
    const int LastEra = 5;

    static FrozenSet<int>? eraKinds;

    /// <summary>By level: per mille of the level-0 hit points and attack.</summary>
    public static readonly int[] Growth = [1000, 1114, 1240, 1381, 1537, 1713, 1905, 2124, 2362, 2634, 2928];

    /// <summary>By level: the experience needed to reach it.</summary>
    public static readonly int[] XpTo = [0, 30, 90, 180, 300, 480, 720, 1050, 1470, 2010, 2700];

    public static readonly int[] Basics = [UnitKind.Barbarian, UnitKind.Knight, UnitKind.Ranger, UnitKind.Mage];
    public static readonly int[] Places = [0, 5, 10, 15];
    public static readonly int[] Slots = [0, 2, 4, 6];

    public static bool InLines(int kind) =>
        kind is >= UnitKind.Barbarian and <= UnitKind.Pyromancer && kind % LineSpan is >= 1 and <= KindsPerLine;

    public static bool IsBasic(int kind) => InLines(kind) && kind % LineSpan == 1;

    public static bool IsJob(int kind) => InLines(kind) && !IsBasic(kind);

    /// <summary>The base unit of the kind's line; 0 outside the lines.</summary>
    public static int BasicOf(int kind) => InLines(kind) ? kind - kind % LineSpan + 1 : 0;

    public static int[] JobsOf(int basic)
    {
        int line = basic / LineSpan * LineSpan;
        return [line + 2, line + 3, line + 4, line + 5, line + 6];
    }

    /// <summary>The research that a job needs before it is offered; 0 for none.</summary>
    public static int TechFor(int job) =>
        job switch
        {
            UnitKind.Warlord or UnitKind.Archmage => 2,
            UnitKind.Guardian or UnitKind.CrossbowRanger => 3,
            _ => 0,
        };

    /// <summary>Whether the kind's levels run from 0 to 10; all other kinds count from 1.</summary>
    public static bool NewScale(int kind) => InLines(kind) || EraKinds.Contains(kind);

    // Built on first use: the era table's rows are themselves grown by this class. Two threads that race here
    // build the same set.
    static FrozenSet<int> EraKinds => eraKinds ??= EraPawns.Rows.Select(row => row.Id).ToFrozenSet();

    /// <summary>Converts a level given on the old scale of 1 to 6. A job is at least level 1.</summary>
    public static int FromOld(int kind, int oldLevel) =>
        NewScale(kind) ? (int)Math.Clamp(2L * oldLevel - 2, IsJob(kind) ? 1 : 0, MaxLevel) : oldLevel;

    /// <summary>The highest unit level that an era allows.</summary>
    public static int EraCap(int era) => LevelsPerEra * Math.Clamp(era, 1, LastEra);

    public static int LevelFor(int xp)
    {
        int level = 0;
        while (level < MaxLevel && xp >= XpTo[level + 1])
            level++;
        return level;
    }

    /// <summary>The unit's level on a scale from 1 that all kinds share; the battle scales bonuses by it.</summary>
    public static int Tier(PawnDef? d)
    {
        if (d is null)
            return 1;
        return NewScale(d.Id) ? d.Level / 2 + 1 : Math.Max(1, d.Level);
    }

    /// <summary>Whether the unit is at its kind's lowest level.</summary>
    public static bool Fresh([NotNullWhen(true)] PawnDef? d) => d is not null && d.Level == (NewScale(d.Id) ? 0 : 1);

    public static int[] UnlockCost(int n) => Res.Price(food: n * UnlockFood, gold: n * UnlockGold);

    /// <summary>The rows of levels 0 to 10 that grow from a kind's level-0 stats.</summary>
    internal static IEnumerable<PawnDef> AllLevels(PawnDef recruit) =>
        Growth.Select(
            (growth, level) =>
                recruit.With(level: level, hp: recruit.Hp * growth / 1000, attack: recruit.Attack * growth / 1000)
        );
}
