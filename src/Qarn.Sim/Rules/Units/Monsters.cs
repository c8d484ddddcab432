/*
 * Builds one level-1 row for each monster when the class is first used, and scales a row up when a
 * higher level is asked for. A monster's id is FirstId plus its place in the joined lists Big,
 * Blob and Flying, so inserting or reordering a name shifts the ids after it. The name lists, the
 * boss set and the family stats must stay declared above Rows, since static initialisers run in
 * textual order and Make reads them all. PawnTable.Get falls back to Get here for every key that
 * it doesn't hold itself.
 */
namespace Qarn.Sim;

/// <summary>The monsters that defend designed tiles and come out of lairs, in three families.</summary>
public static class Monsters
{
    /// <summary>
    /// With 16 Big, 17 Blob and 17 Flying names the ids run from 7101 to 7150: "Blob Alien" is 7117
    /// and "Flying Alpaking" is 7134.
    /// </summary>
    public const int FirstId = 7101;

    const int MaxLevel = 10;
    const int PercentPerLevel = 40;

    // csharpier-ignore
    public static readonly string[] Big =
    [
        "Alien", "Birb", "BlueDemon", "Bunny", "Cactoro", "Demon", "Dino", "Fish", "Frog", "Monkroose",
        "MushroomKing", "Ninja", "Orc", "Orc_Skull", "Tribal", "Yeti",
    ];

    // csharpier-ignore
    public static readonly string[] Blob =
    [
        "Alien", "Birb", "Cactoro", "Cat", "Chicken", "Dog", "Fish", "GreenBlob", "GreenSpikyBlob", "Mushnub",
        "Mushnub_Evolved", "Ninja", "Orc", "Pigeon", "PinkBlob", "Wizard", "Yeti",
    ];

    // csharpier-ignore
    public static readonly string[] Flying =
    [
        "Alpaking", "Alpaking_Evolved", "Armabee", "Armabee_Evolved", "Demon", "Dragon", "Dragon_Evolved", "Ghost",
        "Ghost_Skull", "Glub", "Glub_Evolved", "Goleling", "Goleling_Evolved", "Hywirl", "Pigeon", "Squidle",
        "Tribal",
    ];

    // csharpier-ignore
    static readonly HashSet<string> Bosses =
    [
        "Big MushroomKing", "Big Demon", "Big Yeti", "Big Orc_Skull", "Blob Mushnub_Evolved", "Blob GreenSpikyBlob",
        "Flying Dragon_Evolved", "Flying Goleling_Evolved", "Flying Ghost_Skull", "Flying Armabee_Evolved",
        "Flying Alpaking_Evolved", "Flying Glub_Evolved",
    ];

    // csharpier-ignore-start
    //                                         id  family    type              vel  as   hp  atk  rng  swing  hit  shot  bullet
    static readonly BaseStats BigStats    = new(0, "Big",    PawnType.Monster,  75,  6, 600,  25,   1,  1100, 650,    0, 0);
    static readonly BaseStats BlobStats   = new(0, "Blob",   PawnType.Monster, 100,  6,  90,   8,   1,   800, 500,    0, 0);
    /// <summary>
    /// The name stays "Blob", so the full name comes out as "Blob Wizard". A shot speed above 0 is
    /// what makes the row count as ranged.
    /// </summary>
    static readonly BaseStats WizardStats = new(0, "Blob",   PawnType.Monster, 100,  6,  80,   9,   3,     0, 500,  400, Bullets.Bolt);
    static readonly BaseStats FlyingStats = new(0, "Flying", PawnType.Monster, 130,  6, 220,  14,   1,   900, 520,    0, 0);
    // csharpier-ignore-end

    static readonly PawnDef[] Rows = Make();

    /// <summary>The level-1 rows in id order.</summary>
    public static IReadOnlyList<PawnDef> All => Rows;

    /// <summary>
    /// Get relies on this check to keep its array index in range.
    /// </summary>
    public static bool IsMonster(int id) => id >= FirstId && id < FirstId + Rows.Length;

    /// <summary>The shared row at level 1, a new record above it; any level is clamped to 1 to 10.</summary>
    public static PawnDef? Get(int id, int level)
    {
        if (!IsMonster(id))
            return null;
        PawnDef row = Rows[id - FirstId];
        level = Math.Clamp(level, 1, MaxLevel);
        if (level == 1)
            return row;
        // Growth is linear on the level-1 row: level 3 is 180% and level 10 is 460%.
        int percent = 100 + PercentPerLevel * (level - 1);
        // Both products round down, so "Big Demon" at level 10 has 900 * 460 / 100 = 4140 hit
        // points and 37 * 460 / 100 = 170 attack. Two calls give two different objects, which a
        // comparison by reference sees as unequal.
        return row.With(level: level, hp: row.Hp * percent / 100, attack: row.Attack * percent / 100);
    }

    /// <summary>The id of a full name such as "Big Alien", or 0.</summary>
    public static int IdOf(string? name) => Array.Find(Rows, row => row.Name == name)?.Id ?? 0;

    static PawnDef[] Make()
    {
        (string Name, BaseStats Family)[] monsters =
        [
            .. Big.Select(name => (name, BigStats)),
            .. Blob.Select(name => (name, name == "Wizard" ? WizardStats : BlobStats)),
            .. Flying.Select(name => (name, FlyingStats)),
        ];
        return [.. monsters.Select((monster, place) => Row(FirstId + place, monster.Name, monster.Family))];
    }

    static PawnDef Row(int id, string name, BaseStats family)
    {
        BaseStats stats = family with { Id = id, Name = $"{family.Name} {name}" };
        PawnDef row = stats.Row(level: 1, dealt: [], taken: []);
        // Bosses are matched by full name, family included: "Big Demon" is one and "Flying Demon"
        // isn't. The half is added before any level growth and rounds down, so a Big boss has 900
        // hit points and 37 attack.
        return Bosses.Contains(row.Name) ? row.With(hp: row.Hp * 3 / 2, attack: row.Attack * 3 / 2) : row;
    }
}
