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
    static readonly PawnDef[] Rows =
    [
        //   id         name         vel  as    hp  atk  rng  swing  hit  shot  bullet
        Hero(Knight,    "Knight",    100,  8, 1500,  30,   1,  1000, 520,    0, 0),
        Hero(Barbarian, "Barbarian", 105,  7, 1150,  48,   1,  1200, 700,    0, 0),
        Hero(Ranger,    "Ranger",    110,  6, 1000,  28,   5,     0, 600,  600, Bullets.Arrow),
        Hero(Mage,      "Mage",       95,  6,  760,  38,   4,     0, 500,  450, Bullets.Bolt),
    ];

    public static PawnDef? Get(int id) => id is >= Knight and <= Mage ? Rows[id - Knight] : null;

    static PawnDef Hero(
        int id,
        string name,
        int velocity,
        int attackSpeed,
        int hp,
        int attack,
        int range,
        int swing,
        int hit,
        int bulletSpeed,
        int bullet
    ) =>
        new(
            id,
            level: 1,
            name,
            PawnType.Hero,
            velocity,
            attackSpeed,
            hp,
            attack,
            range,
            swing,
            hit,
            bulletSpeed,
            bullet,
            attackRestrain: [],
            defenseRestrain: [],
            mounted: false
        );
}
