namespace Qarn.Sim;

/// <summary>What halcoins buy: packages of lobby currencies, and single wardrobe items.</summary>
public static class Shop
{
    const int MaxItemKeyLength = 119;

    /// <summary>One thing on sale. <see cref="Item"/> is the wardrobe item it gives, if it gives one.</summary>
    public sealed record Package(
        string Id,
        string Name,
        int Halcoins,
        int Tallies = 0,
        int Coins = 0,
        int Ingots = 0,
        string? Item = null
    );

    // csharpier-ignore
    public static readonly Package[] Packages =
    [
        new("pouch", "Recruit's Pouch", Halcoins:  69, Tallies:  10, Coins:  500, Ingots:  60),
        new("chest", "Captain's Chest", Halcoins: 349, Tallies:  60, Coins: 3000, Ingots: 330),
        new("hoard", "General's Hoard", Halcoins: 699, Tallies: 130, Coins: 7000, Ingots: 700),
    ];

    /// <summary>
    /// The package with this id, or one made for the key of an item that the wardrobe sells; otherwise null.
    /// </summary>
    public static Package? Get(string? id)
    {
        if (Array.Find(Packages, package => package.Id == id) is { } fixedPackage)
            return fixedPackage;
        if (id == null || id.Length > MaxItemKeyLength || !SkinItems.Sells(id) || Skins.Free(id) || Skins.Price(id) < 1)
            return null;
        return new Package(id, Skins.ItemName(id), Skins.Price(id), Item: id);
    }
}
