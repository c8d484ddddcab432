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
}
