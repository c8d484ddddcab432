/*
 * Joins two hand-written tables into one stat row for each kind and level. Kinds holds what stays
 * the same at each level, Strengths holds hit points and attack level by level, and RowsOf matches
 * them by id. Both tables must be declared above Rows, because static initialisers run in textual
 * order and Rows is filled from them at once. PawnTable keys these rows for its lookup, leaving
 * out kinds on the 0 to 10 scale, but lists all of them in PawnTable.All. It also takes its
 * highest level from here, which is the 29 of Tower 7001.
 */
using static Qarn.Sim.Bullets;
using static Qarn.Sim.PawnType;

namespace Qarn.Sim;

/// <summary>The units that no player raises: siege machines, beasts, bandits and towers.</summary>
internal static class UnitTable
{
    // csharpier-ignore
    static readonly Kind[] Kinds =
    [
        //    id  name               type     vel  as  rng  swing  hit  shot  bullet        dealt            taken
        new(3501, "Catapult",        Machine,  60,  4,   5,     0, 300,  500, Boulder,      [Build, 3000],   []),
        new(3502, "Trebuchet",       Machine,  60,  4,   5,     0, 750,  800, HeavyBoulder, [],              []),
        new(4101, "Boar",            Beast,   100,  6,   1,   560, 420,    0, 0,            [],              []),
        new(4102, "Wolf",            Beast,   135,  8,   1,   840, 700,    0, 0,            [],              []),
        new(4103, "Bear",            Beast,    70,  9,   1,   840, 560,    0, 0,            [],              []),
        new(4104, "Lion",            Beast,   135,  7,   1,   700, 560,    0, 0,            [],              []),
        new(4105, "Hedgehog",        Beast,    90,  9,   1,   720, 480,    0, 0,            [],              []),
        new(4106, "Skunk",           Beast,   100,  7,   1,   980, 700,    0, 0,            [],              []),
        new(4107, "Lizard",          Beast,   100,  9,   1,   840, 700,    0, 0,            [],              []),
        new(4108, "Leopard",         Beast,   140,  7,   1,   840, 700,    0, 0,            [],              []),
        new(4109, "Bumblebee",       Beast,   110,  6,   4,     0, 700,  500, Sting,        [],              []),
        new(4110, "Elephant",        Beast,    60,  9,   1,   840, 700,    0, 0,            [],              []),
        new(4111, "Buffalo",         Beast,    80,  9,   1,   600, 360,    0, 0,            [],              []),
        new(4112, "Tiger",           Beast,   135,  7,   1,   820, 560,    0, 0,            [],              []),
        new(4113, "Rat",             Beast,     0,  9,   6,   640, 480,    0, 0,            [],              []),
        new(4114, "Ape",             Beast,     0,  9,   6,   640, 480,    0, 0,            [],              []),
        new(4115, "Goat",            Beast,     0,  9,   6,   640, 400,    0, 0,            [],              []),
        new(4116, "Porcupine",       Beast,   100,  7,   1,   600, 480,    0, 0,            [],              []),
        new(4117, "Viper",           Beast,   110,  6,   2,   600, 400,    0, 0,            [],              []),
        new(4118, "Snapping Turtle", Beast,    70,  5,   1,   720, 600,    0, 0,            [],              []),
        new(4119, "Rhino",           Beast,   110,  9,   1,   840, 600,    0, 0,            [],              []),
        new(4201, "Minion",          Cateran,  90,  8,   1,   700, 420,    0, 0,            [],              []),
        new(4202, "Bandit Saberman", Cateran,  90,  9,   1,   700, 420,    0, 0,            [],              []),
        new(4203, "Assassin",        Cateran, 120,  6,   1,   700, 420,    0, 0,            [],              []),
        new(4204, "Bandit Bowman",   Cateran, 110,  6,   4,     0, 560,  500, Arrow,        [Pikeman, 1400], [Pikeman, 600]),
        new(4205, "Boar Knight",     Cateran, 150,  7,   1,   980, 560,    0, 0,            [Peltast, 1400], [Peltast, 600]),
        new(4206, "Soulreaper",      Cateran,   0,  6,   6,   640, 480,    0, 0,            [],              []),
        new(7001, "Tower 7001",      Tower,     0,  9,   6,     0, 200,  500, Arrow,        [],              []),
        new(7002, "Tower 7002",      Tower,     0,  9,   6,     0, 200,  500, Arrow,        [],              []),
        new(7003, "Tower 7003",      Tower,     0,  9,   6,     0, 200,  500, Arrow,        [],              []),
    ];

    // Tuned by hand, level by level from the first: a kind need not grow stronger with each one.
    // csharpier-ignore
    static readonly Strength[] Strengths =
    [
        //    id  first  hit points                                          attack
        new(3501,     1, [ 50],                                              [15]),
        new(3502,     1, [ 50],                                              [18]),
        new(4101,     1, [ 25,  50, 101, 201, 301, 404],                     [13, 15, 17, 20, 24, 28]),
        new(4102,     1, [ 30,  60, 121, 240, 360, 483],                     [14, 16, 19, 22, 25, 29]),
        new(4103,     1, [227, 291, 373, 479, 614, 788],                     [21, 23, 26, 29, 32, 36]),
        new(4104,     1, [243, 309, 394, 501, 638, 812],                     [16, 18, 21, 24, 28, 32]),
        new(4105,     1, [124, 173, 243, 339, 475, 664],                     [17, 19, 21, 24, 27, 30]),
        new(4106,     1, [145, 198, 270, 369, 504, 688],                     [16, 18, 21, 23, 26, 30]),
        new(4107,     1, [101, 126, 157, 196, 245, 306],                     [16, 19, 22, 26, 31, 36]),
        new(4108,     1, [ 36,  58, 102, 188, 275, 364],                     [18, 20, 23, 25, 29, 32]),
        new(4109,     1, [ 50,  67, 100, 166, 233, 301],                     [12, 14, 17, 20, 24, 28]),
        new(4110,     1, [199, 269, 364, 493, 667, 902],                     [19, 22, 25, 29, 34, 39]),
        new(4111,     1, [188, 252, 337, 452, 605, 811],                     [20, 23, 26, 29, 33, 37]),
        new(4112,     1, [170, 227, 302, 404, 538, 718],                     [22, 25, 28, 31, 35, 40]),
        new(4113,     7, [887, 1166],                                        [45, 66]),
        new(4114,     7, [1004, 1002],                                       [115, 88]),
        new(4115,     7, [1166, 1213],                                       [69, 76]),
        new(4116,     1, [ 72, 100, 158, 272, 386, 503],                     [14, 16, 19, 22, 25, 29]),
        new(4117,     1, [ 58,  84, 136, 238, 340, 446],                     [15, 17, 19, 22, 25, 28]),
        new(4118,     1, [ 63,  89, 141, 245, 348, 455],                     [20, 22, 24, 26, 28, 30]),
        new(4119,     1, [207, 265, 339, 434, 556, 712],                     [20, 22, 24, 26, 28, 30]),
        new(4201,     1, [112, 133, 158, 188, 224, 266, 316, 376, 447, 531], [13, 15, 16, 18, 20, 23, 25, 28, 31, 35]),
        new(4202,     1, [125, 149, 179, 214, 256, 306, 366, 437, 523, 625], [16, 18, 20, 22, 24, 27, 30, 33, 37, 41]),
        new(4203,     1, [ 90, 106, 125, 146, 172, 203, 238, 280, 330, 388], [12, 14, 16, 19, 22, 26, 30, 35, 41, 48]),
        new(4204,     1, [ 80,  96, 115, 138, 166, 199, 239, 287, 344, 413], [ 7,  8, 10, 11, 13, 15, 18, 21, 25, 29]),
        new(4205,     1, [160, 194, 235, 284, 404, 737, 827, 609, 737, 892], [15, 18, 22, 27, 33, 70, 85, 58, 70, 85]),
        new(4206,     9, [827, 1034],                                        [88, 110]),
        new(7001,     1, Linear(35, perLevel: 5, levels: 29),                Linear(10, perLevel: 2, levels: 29)),
        new(7002,     1, Linear(70, perLevel: 10, levels: 20),               Linear(14, perLevel: 2, levels: 20)),
        new(7003,     1, Linear(180, perLevel: 20, levels: 20),              Linear(19, perLevel: 3, levels: 20)),
    ];

    /// <summary>Every kind's rows, by ascending level.</summary>
    public static readonly PawnDef[] Rows = [.. Kinds.SelectMany(RowsOf)];

    /// <summary>
    /// Yields one row for each entry in the kind's hit point list, counting levels up from its
    /// first level, which gives Rows its ascending order within a kind. The iterator is lazy, but
    /// the spread in Rows runs it to the end during class initialisation, so a mistake in the
    /// tables shows up on the first use of the class and not at a later lookup.
    /// </summary>
    static IEnumerable<PawnDef> RowsOf(Kind kind)
    {
        // Single demands exactly one strength row for the kind: a missing or repeated id throws,
        // and the class then fails to initialise. The reverse isn't checked, so a strength row
        // whose id has no entry in Kinds is ignored without a sign.
        Strength strength = Strengths.Single(row => row.Id == kind.Id);
        // The hit point list alone decides how many levels there are. A shorter attack list would
        // throw an index error, and the surplus of a longer one would be dropped silently, so keep
        // the two lists equal in length.
        for (int step = 0; step < strength.Hp.Length; step++)
        {
            // The arguments are mostly adjacent integers passed by position, so the compiler can't
            // notice two that are swapped; check any change against the PawnDef constructor. For
            // the Wolf, step 2 gives level 3 with 121 hit points and 19 attack. For the Rat, whose
            // first level is 7, step 0 gives level 7 with 887 and 45. The two factor arrays are
            // handed over as they are, so all levels of a kind share them and a write through one
            // row would show in the others.
            yield return new PawnDef(
                kind.Id,
                strength.FirstLevel + step,
                kind.Name,
                kind.Type,
                kind.Velocity,
                kind.AttackSpeed,
                strength.Hp[step],
                strength.Attack[step],
                kind.Range,
                kind.SwingMs,
                kind.HitMs,
                kind.BulletSpeed,
                kind.BulletId,
                kind.AttackRestrain,
                kind.DefenseRestrain,
                mounted: false
            );
        }
    }

    /// <summary>
    /// Element 0 belongs to level 1 and already includes one step, so start itself never appears in
    /// the result. Tower 7001 has 35 + 5 * 1 = 40 hit points at level 1 and 35 + 5 * 29 = 180 at
    /// level 29, and its attack runs from 12 to 68. A tower's two calls must ask for the same
    /// number of levels.
    /// </summary>
    static int[] Linear(int start, int perLevel, int levels) =>
        [.. Enumerable.Range(1, levels).Select(level => start + perLevel * level)];

    /// <summary>
    /// The part of a unit that its level doesn't change. The factor lists alternate type and per
    /// mille: the Bandit Bowman's Pikeman 1400 and Pikeman 600 mean 140% damage dealt to that type
    /// and 60% taken from it. A BulletSpeed of 0 makes PawnDef.IsRanged false whatever the reach,
    /// so the Rat with its reach of 6 doesn't count as ranged.
    /// </summary>
    sealed record Kind(
        int Id,
        string Name,
        int Type,
        int Velocity,
        int AttackSpeed,
        int Range,
        int SwingMs,
        int HitMs,
        int BulletSpeed,
        int BulletId,
        int[] AttackRestrain,
        int[] DefenseRestrain
    );

    /// <summary>
    /// Hp and Attack run in parallel from FirstLevel upwards without gaps. A first level above 1
    /// leaves the lower levels without rows: the Soulreaper exists at 9 and 10 only, so
    /// PawnTable.Top finds nothing for it at level 8 and returns null, while level 15 falls back to
    /// 10.
    /// </summary>
    sealed record Strength(int Id, int FirstLevel, int[] Hp, int[] Attack);
}
