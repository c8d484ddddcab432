/*
 * Turns a blueprint's stat ranges into the numbers that a forged piece grants, and those numbers
 * into text. StatsOf starts from a piece number: it takes the blueprint's ranges, reads study and
 * gem out of the number, and has ValueAt combine them, with GemFactor adding the gem's share.
 * StatText then writes a value out with its name, sign and unit.
 */
namespace Qarn.Sim;

public static partial class Items
{
    // A gem raises the stats of its own side: the side's number is the gem's.
    const int Neither = NoGem;
    const int Defence = Diamond;
    const int Offence = Emerald;

    const int DiamondFactor = 1200;
    const int EmeraldFactor = 1300;

    // csharpier-ignore
    static readonly (Stat Stat, string Name, int Side)[] StatRows =
    [
        (Stat.Atk,             "ATK",              Offence),
        (Stat.Hp,              "HP",               Defence),
        (Stat.Def,             "DEF",              Defence),
        (Stat.Attack,          "Attack",           Offence),
        (Stat.CritChance,      "Crit chance",      Offence),
        (Stat.ArmourPierce,    "Armour pierce",    Offence),
        (Stat.AttackSpeed,     "Attack speed",     Offence),
        (Stat.HitChance,       "Hit chance",       Offence),
        (Stat.SkillDamage,     "Skill damage",     Offence),
        (Stat.HealingReceived, "Healing received", Defence),
        (Stat.Dodge,           "Dodge",            Defence),
        (Stat.CritDamage,      "Crit damage",      Offence),
        (Stat.StunChance,      "Stun chance",      Offence),
        (Stat.HpPct,           "HP",               Defence),
        (Stat.Lifesteal,       "Lifesteal",        Defence),
        (Stat.SplashDamage,    "Splash damage",    Offence),
        (Stat.RageGain,        "Rage gain",        Neither),
        (Stat.DamageTaken,     "Damage taken",     Defence),
        (Stat.Speed,           "Speed",            Neither),
    ];

    /// <summary>By stat value.</summary>
    public static readonly string[] StatNames = [.. StatRows.Select(row => row.Name)];

    /// <summary>The first three are flat, in whole points; all others are per mille.</summary>
    public enum Stat
    {
        /// <summary>
        /// A stat's number is its row in StatRows, so a stat added or moved here needs its row at
        /// the same position.
        /// </summary>
        Atk,
        Hp,
        Def,
        Attack,
        CritChance,
        ArmourPierce,
        AttackSpeed,
        HitChance,
        SkillDamage,
        HealingReceived,
        Dodge,
        CritDamage,
        StunChance,
        HpPct,
        Lifesteal,
        SplashDamage,
        RageGain,
        DamageTaken,
        Speed,
    }

    /// <summary>
    /// Relies on the three point stats standing before Attack in the enum.
    /// </summary>
    public static bool Flat(Stat s) => s < Stat.Attack;

    /// <summary>The gem that raises the stat: 1 for defence, 2 for offence, 0 for neither.</summary>
    public static int SideOf(Stat s) => IsKnown(s) ? StatRows[(int)s].Side : Neither;

    /// <summary>A stat's value at a study level and with a gem, rounded half up.</summary>
    public static int ValueAt(StatRange r, int study, int gem)
    {
        // Counts in eighths to stay in whole numbers: 10 to 25 at study 3 is 3 * 15 + 10 * 8 =
        // 125, or 15.625. The clamp matters because StudyOf can return 9.
        int eighths = Math.Clamp(study, 0, MaxStudy) * (r.Max - r.Min) + r.Min * MaxStudy;
        // A percent range is multiplied by 10 here, so it comes out per mille. The long keeps the
        // product from overflowing an int.
        long scaled = (long)eighths * GemFactor(r.Stat, gem) * (Flat(r.Stat) ? 1 : 10);
        const int Divisor = MaxStudy * 1000;
        // Half the divisor goes on first because the division drops the fraction: 125 eighths of a
        // flat stat without a gem give (125000 + 4000) / 8000 = 16.
        return (int)((scaled + Divisor / 2) / Divisor);
    }

    public static List<(Stat Stat, int Value)> StatsOf(int piece)
    {
        var stats = new List<(Stat, int)>();
        // An id that is no piece has no blueprint and gives an empty list.
        foreach (StatRange range in BlueprintOfPiece(piece)?.Stats ?? [])
            stats.Add((range.Stat, ValueAt(range, StudyOf(piece), GemOf(piece))));
        return stats;
    }

    public static string StatText(Stat s, int value)
    {
        string name = IsKnown(s) ? StatNames[(int)s] : "?";
        string sign = s == Stat.DamageTaken ? "-" : "+";
        return Flat(s) ? $"{name} {sign}{value}" : $"{name} {sign}{Decimals.Tenths(value)}%";
    }

    /// <summary>
    /// The cast makes a negative value huge, so one comparison checks both ends.
    /// </summary>
    static bool IsKnown(Stat stat) => (uint)stat < StatRows.Length;

    /// <summary>
    /// Per mille. A gem of the wrong side, or none, gives 1000 and leaves the value as it is.
    /// </summary>
    static int GemFactor(Stat stat, int gem) =>
        (gem, SideOf(stat)) switch
        {
            (Diamond, Defence) => DiamondFactor,
            (Emerald, Offence) => EmeraldFactor,
            _ => 1000,
        };

    /// <summary>A stat from study 0 to study 8, in points or in whole percent.</summary>
    public readonly record struct StatRange(Stat Stat, int Min, int Max);
}
