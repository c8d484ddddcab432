namespace Qarn.Sim;

/// <summary>What the Blacksmith asks for one item. Prices and times grow in step with the tier.</summary>
internal static class ForgePrices
{
    public const int WeaponSeconds = 6;
    public const int ArmourSeconds = 10;

    public static int[] Weapon(int tier) => Of(wood: 15, stone: 10, gold: 8, times: tier);

    public static int[] Armour(int tier) => Of(wood: 12, stone: 6, gold: 10, times: tier);

    public static int[] Of(int wood, int stone, int gold, int times) =>
        Res.Of([0, wood * times, stone * times, gold * times]);
}
