/*
 * Turns a table of 24 soldier kinds into stat rows for levels 0 to 10. Kind adds the counter
 * factors to a kind's base stats, Jobs.AllLevels grows the result into 11 rows, and PawnTable and
 * the mounted rows are built from the outcome. Kinds must be initialised before Specials and Rows,
 * which read it, so keep the three in this order. The ids are written as numbers here and have to
 * match UnitKind.
 */
using System.Collections.Frozen;
using static Qarn.Sim.Bullets;
using static Qarn.Sim.PawnType;

namespace Qarn.Sim;

/// <summary>The four soldier lines that players recruit, and which of them beats which.</summary>
public static partial class SoldierLines
{
    /// <summary>Per mille of the damage that a line deals to the line it beats.</summary>
    public const int CounterDealt = 1500;

    /// <summary>Per mille of the damage that a line takes from the line it beats.</summary>
    public const int CounterTaken = 550;

    /// <summary>
    /// Per mille, so 1300 is the +30% that SpecialText and the Hunter's passive in JobSkills quote;
    /// a change here needs both texts changed.
    /// </summary>
    const int BeastBaneDealt = 1300;

    // The stats are those of level 0.
    // csharpier-ignore
    static readonly (BaseStats Stats, int Special)[] Kinds =
    [
        //     id  name               type     vel  as   hp  atk  rng  swing   hit  shot  bullet      special
        (new(3101, "Barbarian",       Pikeman,  90,  6, 150,  12,   1,   900,  560,    0, 0),         None),
        (new(3102, "Berserker",       Pikeman,  95,  6, 120,  10,   1,   660,  330,    0, 0),         Fury),
        (new(3103, "Reaver",          Pikeman,  90,  6, 130,  10,   2,   840,  560,    0, 0),         None),
        (new(3104, "Skullcrusher",    Pikeman,  85,  6, 150,  12,   1,  1100,  700,    0, 0),         Stun),
        (new(3105, "Warlord",         Pikeman,  85,  7, 150,  12,   1,  1000,  650,    0, 0),         WarCry),
        (new(3106, "Bloodreaver",     Pikeman,  90,  6, 130,  11,   1,   840,  560,    0, 0),         Lifesteal),
        (new(3201, "Knight",          Peltast,  80,  8, 265,   6,   1,   720,  480,    0, 0),         None),
        (new(3202, "Guardian",        Peltast,  72,  9, 320,   5,   1,   800,  450,    0, 0),         Guard),
        (new(3203, "Hoplite",         Peltast,  80,  8, 250,   6,   2,   840,  560,    0, 0),         None),
        (new(3204, "Crusader",        Peltast,  78,  8, 265,   6,   1,   980,  560,    0, 0),         Splash),
        (new(3205, "Paladin",         Peltast,  80,  7, 210,   5,   1,   840,  560,    0, 0),         HealAura),
        (new(3206, "Sentinel",        Peltast,  80,  7, 255,   6,   1,   840,  560,    0, 0),         Riposte),
        (new(3301, "Ranger",          Archer,  110,  5,  85,   8,   4,     0,  420,  500, Arrow),     None),
        (new(3302, "Crossbow Ranger", Archer,  105,  5, 115,   9,   3,     0,  700,  600, Arrow),     HeavyBolts),
        (new(3303, "Toxic Ranger",    Archer,  110,  5,  85,   7,   4,     0,  420,  500, Arrow),     Poison),
        (new(3304, "Hunter",          Archer,  120,  5, 100,   8,   4,     0,  420,  500, Arrow),     BeastBane),
        (new(3305, "Sniper",          Archer,   95,  5,  60,  15,   6,     0, 1200,  800, Arrow),     Deadeye),
        (new(3306, "Fire Ranger",     Archer,  110,  5,  95,   8,   4,     0,  560,  500, FireArrow), Burn),
        (new(3401, "Mage",            Sowar,    95,  6, 110,  10,   3,     0,  500,  450, Bolt),      None),
        (new(3402, "Wizard",          Sowar,    95,  6, 105,   8,   4,     0,  520,  450, Bolt),      None),
        (new(3403, "Sorcerer",        Sowar,   100,  6,  90,   9,   3,     0,  340,  500, Bolt),      Wild),
        (new(3404, "Archmage",        Sowar,    90,  7, 100,   9,   3,     0,  650,  450, Bolt),      BigSplash),
        (new(3405, "Cryomancer",      Sowar,    95,  6, 110,   9,   3,     0,  500,  450, Bolt),      Frost),
        (new(3406, "Pyromancer",      Sowar,    95,  6,  85,   8,   3,     0,  560,  450, FireArrow), Firestorm),
    ];

    /// <summary>
    /// Holds the base units too, with None as their value, so being in the dictionary doesn't mean
    /// having a special.
    /// </summary>
    static readonly FrozenDictionary<int, int> Specials = Kinds.ToFrozenDictionary(
        kind => kind.Stats.Id,
        kind => kind.Special
    );

    /// <summary>Kind by kind, levels 0 to 10.</summary>
    public static IReadOnlyList<PawnDef> Rows { get; } =
    [.. Kinds.SelectMany(kind => Jobs.AllLevels(Kind(kind.Stats, kind.Special)))];

    /// <summary>Barbarians beat Mages, Mages beat Knights, Knights beat Rangers and Rangers beat Barbarians.</summary>
    public static int BeatsType(int type) =>
        type switch
        {
            Pikeman => Sowar,
            Sowar => Peltast,
            Archer => Pikeman,
            _ => Archer,
        };

    /// <summary>
    /// Answers Archer for any type outside the lines as well, through the default arm of BeatsType:
    /// Beats(Monster) is 3.
    /// </summary>
    public static int Beats(int type) => BeatsType(type);

    /// <summary>
    /// Makes the level-0 row that all the kind's levels grow from. Growth changes only level, hit
    /// points and attack, so the factors set here hold at each level: a Barbarian's 150 hit points
    /// become 150 * 2928 / 1000 = 439 at level 10, with the same counters.
    /// </summary>
    static PawnDef Kind(BaseStats stats, int special)
    {
        int beaten = BeatsType(stats.Type);
        // Type and factor alternate, so both halves of a pair must be added together. A Hunter's
        // dealt list becomes Pikeman 1500, Beast 1300, Monster 1300; for other kinds this part is
        // empty.
        int[] bane = special == BeastBane ? [Beast, BeastBaneDealt, Monster, BeastBaneDealt] : [];
        // Both sides of a counter are stored with the winner: a Barbarian deals 1500 to Mages and
        // takes 550 from them, while the Mage's row names only Knights.
        return stats.Row(level: 0, dealt: [beaten, CounterDealt, .. bane], taken: [beaten, CounterTaken]);
    }
}
