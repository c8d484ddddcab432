/*
 * Turns a plot's land type, level and distance into a list of units, and into one number for their
 * strength. Index unrolls the rows of Table into a dictionary keyed by level and tier; For clamps
 * the distance with Tier, looks up that key and asks PawnTable for each squad's unit.
 * GarrisonPowerFor takes the same path through For and GarrisonPower but keeps the result in
 * PowersByKey, so its answers hold only while Table and PawnTable stay unchanged.
 */
using System.Collections.Concurrent;

namespace Qarn.Sim;

/// <summary>The beasts and bandits that guard unowned plots, by land level, land type and distance from a capital.</summary>
public static class Garrisons
{
    /// <summary>Garrisons fight with this per cent of their hit points.</summary>
    public const int HpPct = 200;

    /// <summary>
    /// Spaces the keys of Table: level 4, tier 15 is 4015. It must stay above the highest tier that
    /// Cap gives, or the keys of two levels would collide.
    /// </summary>
    const int KeysPerLevel = 1000;

    /// <summary>
    /// Ids to look up in PawnTable; a squad whose id yields no unit is left out of the garrison
    /// without an error.
    /// </summary>
    const int Boar = 4101;
    const int Wolf = 4102;
    const int Bear = 4103;
    const int Lion = 4104;
    const int Hedgehog = 4105;
    const int Skunk = 4106;
    const int Lizard = 4107;
    const int Leopard = 4108;
    const int Bumblebee = 4109;
    const int Elephant = 4110;
    const int Buffalo = 4111;
    const int Tiger = 4112;
    const int Rat = 4113;
    const int Ape = 4114;
    const int Goat = 4115;
    const int Porcupine = 4116;
    const int Viper = 4117;
    const int Turtle = 4118;
    const int Rhino = 4119;
    /// <summary>
    /// The kinds from here on fill the garrisons of land levels 4 and 5, whose rows have no squads
    /// of their own for wood or stone.
    /// </summary>
    const int Minion = 4201;
    const int Saberman = 4202;
    const int Assassin = 4203;
    const int Bowman = 4204;
    const int BoarKnight = 4205;
    const int Soulreaper = 4206;

    // A squad is (unit, level on the old scale, how many). Without squads of their own, wood and stone take the crop's.
    // csharpier-ignore
    static readonly Dictionary<int, Squad[][]> Table = Index(
    [
        new(Level: 1, Tiers: (1, 1),   Crop: [new(Boar, 1)]),
        new(Level: 1, Tiers: (2, 2),   Crop: [new(Boar, 1, 2)]),
        new(Level: 1, Tiers: (3, 3),   Crop: [new(Boar, 1), new(Wolf, 1), new(Boar, 1)]),
        new(Level: 1, Tiers: (4, 4),   Crop: [new(Leopard, 2, 2)]),
        new(Level: 1, Tiers: (5, 5),   Crop: [new(Leopard, 2), new(Wolf, 2), new(Leopard, 2)]),
        new(Level: 1, Tiers: (6, 6),   Crop: [new(Leopard, 2, 2), new(Wolf, 2, 2)]),
        new(Level: 1, Tiers: (7, 11),  Crop: [new(Lizard, 3, 4)],   Wood: [new(Hedgehog, 3, 4)],  Stone: [new(Skunk, 3, 4)]),
        new(Level: 1, Tiers: (12, 12), Crop: [new(Lizard, 4, 4)],   Wood: [new(Hedgehog, 4, 4)],  Stone: [new(Skunk, 4, 4)]),
        new(Level: 2, Tiers: (1, 2),   Crop: [new(Viper, 2, 3)],    Wood: [new(Porcupine, 2, 3)], Stone: [new(Turtle, 2, 3)]),
        new(Level: 2, Tiers: (3, 4),   Crop: [new(Viper, 2, 4)],    Wood: [new(Porcupine, 2, 4)], Stone: [new(Turtle, 2, 4)]),
        new(Level: 2, Tiers: (5, 6),   Crop: [new(Elephant, 3, 4)], Wood: [new(Bear, 3, 4)],      Stone: [new(Lion, 3, 4)]),
        new(Level: 2, Tiers: (7, 8),   Crop: Herd(Elephant, 3, 2),  Wood: Herd(Bear, 3, 2),       Stone: Herd(Lion, 3, 2)),
        new(Level: 2, Tiers: (9, 9),   Crop: Herd(Elephant, 3, 2),  Wood: MixedHerd(Bear),        Stone: MixedHerd(Lion)),
        new(Level: 2, Tiers: (10, 11), Crop: Herd(Elephant, 4, 2),  Wood: MixedHerd(Bear),        Stone: MixedHerd(Lion)),
        new(Level: 2, Tiers: (12, 12), Crop: Herd(Elephant, 4, 2),  Wood: Herd(Bear, 4, 2),       Stone: Herd(Lion, 4, 2)),
        new(Level: 3, Tiers: (1, 6),   Crop: [new(Buffalo, 5, 4)],  Wood: [new(Tiger, 5, 4)],     Stone: [new(Rhino, 5, 4)]),
        new(Level: 3, Tiers: (7, 11),  Crop: Herd(Buffalo, 5, 4),   Wood: Herd(Tiger, 5, 4),      Stone: Herd(Lion, 5, 4)),
        new(Level: 3, Tiers: (12, 12), Crop: [new(Rat, 8)],         Wood: [new(Ape, 8)],          Stone: [new(Goat, 8)]),
        new(Level: 4, Tiers: (1, 8),   Crop: [new(Minion, 6, 4), new(Assassin, 6, 4)]),
        new(Level: 4, Tiers: (9, 14),  Crop: [new(BoarKnight, 6, 2), new(Bowman, 6, 4), new(Saberman, 6, 2), new(Minion, 6, 2)]),
        new(Level: 4, Tiers: (15, 15), Crop: [new(BoarKnight, 7, 2), new(Bowman, 7, 4), new(Assassin, 7, 2), new(Saberman, 7, 2)]),
        new(Level: 5, Tiers: (1, 15),  Crop: [new(Minion, 6, 4), new(Saberman, 6, 8), new(BoarKnight, 6, 4), new(Bowman, 6, 4)]),
        new(Level: 5, Tiers: (16, 16), Crop: [new(Soulreaper, 10), new(BoarKnight, 7, 4)]),
    ]);

    /// <summary>The top tier of a land level.</summary>
    public static int Cap(int level) =>
        level switch
        {
            < 4 => 12,
            4 => 15,
            _ => 16,
        };

    /// <summary>
    /// Distance 0 counts as tier 1, and at level 2 a distance of 30 gives 12. Clamping twice
    /// changes nothing, so For accepts a raw distance as well as a tier.
    /// </summary>
    public static int Tier(int level, int distance) => Math.Clamp(distance, 1, Cap(level));

    /// <summary>
    /// The list is new on each call; it is empty for level 0 and below, and for a level without
    /// rows, such as 6.
    /// </summary>
    public static List<PawnDef> For(int landType, int level, int tier)
    {
        List<PawnDef> garrison = [];
        if (level <= 0 || !Table.TryGetValue(level * KeysPerLevel + Tier(level, tier), out Squad[][]? byLand))
            return garrison;

        // Index stores crop, wood and stone in that order, so this relies on Land numbering Wood
        // and Stone one and two above Crop. Other land types get the crop's squads.
        foreach (Squad squad in byLand[landType is Land.Wood or Land.Stone ? landType - Land.Crop : 0])
        {
            // A kind without an entry at its old level falls back to its level 1 unit; the squad
            // is skipped only when both are missing.
            if ((PawnTable.Old(squad.Kind, squad.OldLevel) ?? PawnTable.Get(squad.Kind, 1)) is not { } unit)
                continue;
            for (int i = 0; i < squad.Count; i++)
                garrison.Add(unit);
        }
        return garrison;
    }

    /// <summary>The measure by which troops are compared: hit points times attack, summed.</summary>
    public static long Power(IEnumerable<PawnDef> soldiers)
    {
        long power = 0;
        foreach (PawnDef soldier in soldiers)
            power += Power(soldier);
        return power;
    }

    /// <summary>
    /// Power is linear in hit points, so scaling the sum equals scaling each soldier: 1000 hit
    /// points with 30 attack make 30000, and 60000 here.
    /// </summary>
    public static long GarrisonPower(IEnumerable<PawnDef> soldiers) => Power(soldiers) * HpPct / 100;

    /// <summary>
    /// The garrison power of <see cref="For"/>'s garrison, worked out once for each land, level and tier: computer
    /// players size up hundreds of plots in each think.
    /// </summary>
    public static long GarrisonPowerFor(int landType, int level, int tier) =>
        PowersByKey.GetOrAdd(
            (landType, level, Tier(level, tier)),
            key => GarrisonPower(For(key.LandType, key.Level, key.Tier))
        );

    /// <summary>
    /// Keys hold the clamped tier, so all distances past the cap share an entry. Threads that race
    /// on a key may both compute it, but they get the same power.
    /// </summary>
    static readonly ConcurrentDictionary<(int LandType, int Level, int Tier), long> PowersByKey = new();

    /// <summary>
    /// The cast comes before the product, which could overflow an int: 50000 times 50000 is 2.5
    /// billion.
    /// </summary>
    internal static long Power(PawnDef soldier) => (long)soldier.Hp * soldier.Attack;

    static Squad[] Herd(int beast, int level, int bees) => [new(beast, level, 4), new(Bumblebee, level, bees)];

    static Squad[] MixedHerd(int beast) =>
        [new(beast, 4), new(beast, 3), new(beast, 4), new(beast, 3), new(Bumblebee, 3, 2)];

    /// <summary>
    /// Both ends of a tier range count, so level 1, tiers 7 to 11 fill keys 1007 to 1011. A gap
    /// between ranges would leave plots unguarded, and an overlapping later row would replace the
    /// earlier one.
    /// </summary>
    static Dictionary<int, Squad[][]> Index(Row[] rows)
    {
        Dictionary<int, Squad[][]> table = [];
        foreach (Row row in rows)
        {
            for (int tier = row.Tiers.First; tier <= row.Tiers.Last; tier++)
                table[row.Level * KeysPerLevel + tier] = [row.Crop, row.Wood ?? row.Crop, row.Stone ?? row.Crop];
        }
        return table;
    }

    readonly record struct Squad(int Kind, int OldLevel, int Count = 1);

    sealed record Row(
        int Level,
        (int First, int Last) Tiers,
        Squad[] Crop,
        Squad[]? Wood = null,
        Squad[]? Stone = null
    );
}
