namespace Qarn.Sim;

/// <summary>The four hero classes and their stats before level, equipment and portrait.</summary>
public static class Heroes
{
    public const int None = 0;
    public const int Knight = 9001;
    public const int Barbarian = 9002;
    public const int Ranger = 9003;
    public const int Mage = 9004;

    public static readonly int[] All = [Knight, Barbarian, Ranger, Mage];

    // csharpier-ignore
    static readonly BaseStats[] Classes =
    [
        //  id         name         type           vel  as    hp  atk  rng  swing  hit  shot  bullet
        new(Knight,    "Knight",    PawnType.Hero, 100,  8, 1500,  30,   1,  1000, 520,    0, 0),
        new(Barbarian, "Barbarian", PawnType.Hero, 105,  7, 1150,  48,   1,  1200, 700,    0, 0),
        new(Ranger,    "Ranger",    PawnType.Hero, 110,  6, 1000,  28,   5,     0, 600,  600, Bullets.Arrow),
        new(Mage,      "Mage",      PawnType.Hero,  95,  6,  760,  38,   4,     0, 500,  450, Bullets.Bolt),
    ];

    static readonly PawnDef[] Rows = Array.ConvertAll(Classes, hero => hero.Row(level: 1, dealt: [], taken: []));

    public static PawnDef? Get(int id) => id is >= Knight and <= Mage ? Rows[id - Knight] : null;
}
