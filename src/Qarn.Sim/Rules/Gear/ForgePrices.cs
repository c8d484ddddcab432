namespace Qarn.Sim;

/// <summary>What the Blacksmith asks for one item. Prices and times grow in step with the tier.</summary>
internal static class ForgePrices
{
    public const int WeaponSeconds = 6;
    public const int ArmourSeconds = 10;

    public static int[] Weapon(int tier) => Times(Res.Price(wood: 15, stone: 10, gold: 8), tier);

    public static int[] Armour(int tier) => Times(Res.Price(wood: 12, stone: 6, gold: 10), tier);

    public static int[] Times(int[] price, int count) => Array.ConvertAll(price, amount => amount * count);
}
