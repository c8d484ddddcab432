namespace Qarn.Sim;

public static partial class HeroKit
{
    public const int Balanced = 1;
    public const int Heavy = 2;
    public const int Swift = 3;
    public const int Keen = 4;

    public const int Padded = 11;
    public const int Plate = 12;
    public const int Leather = 13;
    public const int WardedRobe = 14;
    public const int SpikedMail = 15;

    public const int NoTrinket = 21;
    public const int HealingCharm = 22;
    public const int Hourglass = 23;
    public const int LuckyCoin = 24;
    public const int BannerOfTheFallen = 25;
    public const int WarHorn = 26;

    public static readonly (int Id, string Name)[] Weapons =
    [
        (Balanced, "Balanced"),
        (Heavy, "Heavy"),
        (Swift, "Swift"),
        (Keen, "Keen"),
    ];

    public static readonly (int Id, string Name)[] Armours =
    [
        (Padded, "Padded"),
        (Plate, "Plate"),
        (Leather, "Leather"),
        (WardedRobe, "Warded Robe"),
        (SpikedMail, "Spiked Mail"),
    ];

    public static readonly (int Id, string Name)[] Trinkets =
    [
        (NoTrinket, "None"),
        (HealingCharm, "Healing Charm"),
        (Hourglass, "Hourglass"),
        (LuckyCoin, "Lucky Coin"),
        (BannerOfTheFallen, "Banner"),
        (WarHorn, "War Horn"),
    ];

    // What each piece does, per mille unless it says otherwise. The battles and the players' reference book both
    // read these, so that what a piece is said to do is what it does.

    /// <summary>A weapon's share of attack added, and its time to swing, per mille of the plain one.</summary>
    // csharpier-ignore
    public static (int Attack, int Timing) WeaponEffect(int weapon) =>
        weapon switch
        {
            Heavy => (250,  1200),
            Swift => (-100, 800),
            _     => (0,    1000),
        };

    /// <summary>An armour's share of hit points added, per mille, and its speed added.</summary>
    // csharpier-ignore
    public static (int Health, int Velocity) ArmourEffect(int armour) =>
        armour switch
        {
            Plate      => (300,  -15),
            Leather    => (-50,  15),
            WardedRobe => (-100, 0),
            SpikedMail => (-50,  0),
            _          => (0,    0),
        };

    public const int KeenChance = 200;

    /// <summary>What a keen blow deals, of a plain one.</summary>
    public const int KeenDamage = 1500;

    /// <summary>The share of damage from arrows and bolts that a warded robe takes off.</summary>
    public const int WardedRobeCut = 250;

    /// <summary>The share of the melee damage taken that spiked mail deals back.</summary>
    public const int SpikedMailShare = 200;

    /// <summary>The share of its hit points that a healing charm gives back each second.</summary>
    public const int HealingCharmRegen = 10;

    /// <summary>The share of the time that skills take to come back, or rage to fill, that an hourglass takes off.</summary>
    public const int HourglassCut = 200;

    /// <summary>The experience a hero with a lucky coin gains, of what it would.</summary>
    public const int LuckyCoinXp = 1300;

    /// <summary>In cells: the allies that a fallen hero's banner reaches.</summary>
    public const int BannerReach = 3;

    /// <summary>The attack of the allies that the banner reaches, of their own.</summary>
    public const int BannerAttack = 1250;

    public const int BannerMs = 8000;

    /// <summary>The speed that a war horn adds to the army's soldiers.</summary>
    public const int WarHornSpeed = 80;
}
