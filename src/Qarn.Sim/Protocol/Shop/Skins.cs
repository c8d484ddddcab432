/*
 * Builds item keys from a prefix and a path, such as "part:Undead/Necromancer/Cape", and derives
 * price, name and freedom from the key's text alone. Whether a key is really on sale is for
 * SkinItems to say, and Shop.Get asks both. Check turns a skin's choices into keys and tests each
 * against what the account owns. The remaining methods write and read nullable texts and the skins
 * of a room, in matching order.
 */
namespace Qarn.Sim;

/// <summary>The wardrobe's catalogue: item keys, prices and names, and the check that a skin is paid for.</summary>
public static class Skins
{
    public const int SlotCount = 9;
    public const int MinSize = 80;
    public const int MaxSize = 125;

    /// <summary>The most skins that one account keeps.</summary>
    public const int MaxSkins = 80;
    public const int NoTint = 0xFFFFFF;

    const string HeroPrefix = "hero-";
    const string SoldierPrefix = "soldier-";
    const string PartPrefix = "part:";
    const string WeaponPrefix = "weapon:";
    const int MaxTargetLength = 60;
    const int WeaponPrice = 39;
    /// <summary>
    /// The player's number and an empty list's count, 4 bytes each.
    /// </summary>
    const int LeastEntryBytes = 8;

    // csharpier-ignore
    static readonly (string Name, int Price)[] SlotRows =
    [
        ("Headwear", 29),
        ("Face",     19),
        ("Head",     39),
        ("Body",     49),
        ("Arms",     29),
        ("Legs",     29),
        ("Cape",     29),
        ("Back",     19),
        ("Extra",    19),
    ];

    /// <summary>
    /// Must stay below SlotRows, since static fields are initialised in textual order. Both share
    /// their indexes, which Price relies on.
    /// </summary>
    public static readonly string[] SlotNames = [.. SlotRows.Select(row => row.Name)];

    static readonly string[] PaidWeaponPacks = [ModelPacks.Fantasy, ModelPacks.Skeleton, ModelPacks.Firearm];

    public static string HeroTarget(int heroId) => $"{HeroPrefix}{heroId}";

    public static string SoldierTarget(string look) => SoldierPrefix + look;

    public static string PartItem(string groupId) => PartPrefix + groupId;

    public static string WeaponItem(string model) => WeaponPrefix + model;

    /// <summary>
    /// Null and empty both give null, because neither the design's own choice nor a bare slot has
    /// to be bought.
    /// </summary>
    public static string? ItemOfSlot(string? choice) => string.IsNullOrEmpty(choice) ? null : PartItem(choice);

    public static string? ItemOfWeapon(string? model) => string.IsNullOrEmpty(model) ? null : WeaponItem(model);

    /// <summary>Whether the text has the form of a shop item's key, whatever it names.</summary>
    public static bool IsItem(string? text) => text != null && (Begins(text, PartPrefix) || Begins(text, WeaponPrefix));

    /// <summary>
    /// Makes a new array on each call, so records don't share one that can be edited.
    /// </summary>
    public static int[] NoTints() => [.. Enumerable.Repeat(NoTint, SlotCount)];

    /// <summary>
    /// Null counts as free. Price does not look at this for parts: a starter pack's "Head" still
    /// prices at 39, so callers ask here first.
    /// </summary>
    public static bool Free(string? item) =>
        item == null
        || InPack(item, PartPrefix, ModelPacks.StarterCharacters)
        || InPack(item, WeaponPrefix, ModelPacks.Adventurer);

    /// <summary>The item's price in halcoins, 0 for what the shop does not know.</summary>
    public static int Price(string? item)
    {
        if (item == null)
            return 0;
        // Anything that is not a part is priced as a hand model: 39 in a paid pack, 0 in the free
        // pack or an unknown one.
        if (!Begins(item, PartPrefix))
            return PaidWeaponPacks.Any(pack => InPack(item, WeaponPrefix, pack)) ? WeaponPrice : 0;
        // Only the text after the last slash sets a part's price: "part:Undead/Necromancer/Cape"
        // gives "Cape", index 6, so 29. An unknown slot name gives 0.
        int slot = Array.IndexOf(SlotNames, item[(item.LastIndexOf('/') + 1)..]);
        return slot < 0 ? 0 : SlotRows[slot].Price;
    }

    public static string ItemName(string? item)
    {
        if (item == null)
            return "";
        string[] path = item[(item.IndexOf(':') + 1)..].Split('/');
        // "part:Undead/Skeleton_Mage/Head" becomes "Skeleton Mage Head", and
        // "weapon:Weapons/axe_A" becomes "axe A". Parts with fewer than three path pieces fall
        // back to the last one.
        string name = Begins(item, PartPrefix) && path.Length > 2 ? path[1] + " " + path[2] : path[^1];
        return name.Replace('_', ' ');
    }

    /// <summary>Why an account that owns these items cannot save the skin, or null when it can.</summary>
    public static string? Check(SkinRecord? skin, ICollection<string>? owned)
    {
        if (skin == null || !IsTarget(skin.Target))
            return "no such hero or soldier";
        // A null array fails here as well, so the loop over the slots below can count on having
        // one.
        if (skin.Slots?.Length != SlotCount || skin.Tints?.Length != SlotCount)
            return "a broken skin";
        foreach (string? choice in skin.Slots)
            if (WearWhy(ItemOfSlot(choice), owned, "no such part") is { } partWhy)
                return partWhy;
        foreach (string? model in new[] { skin.Right, skin.Left })
            if (WearWhy(ItemOfWeapon(model), owned, "no such weapon") is { } weaponWhy)
                return weaponWhy;
        // Both limits are allowed, so 80 and 125 pass while 79 and 126 do not.
        if (skin.Sizes.Any(size => size < MinSize || size > MaxSize))
            return $"sizes go from {MinSize}% to {MaxSize}%";
        return null;
    }

    /// <summary>Writes a text that may be null, which is not the same as empty here.</summary>
    public static void WriteItem(BinaryWriter writer, string? text)
    {
        // The flag lets ReadItem tell null from empty; null costs this one byte and no text
        // follows.
        writer.Write(text != null);
        if (text != null)
            writer.Write(text);
    }

    public static string? ReadItem(BinaryReader reader) => reader.ReadBoolean() ? reader.ReadText() : null;

    /// <summary>Writes the skins of everyone in a room.</summary>
    public static void WriteAll(BinaryWriter writer, IReadOnlyList<(int Player, List<SkinRecord> Skins)> entries)
    {
        writer.Write(entries.Count);
        foreach (var (player, skins) in entries)
        {
            writer.Write(player);
            SkinRecord.WriteList(writer, skins);
        }
    }

    public static Dictionary<int, List<SkinRecord>> ReadAll(BinaryReader reader)
    {
        var byPlayer = new Dictionary<int, List<SkinRecord>>();
        for (int left = reader.ReadOptionalCount(LeastEntryBytes); left > 0; left--)
        {
            int player = reader.ReadInt32();
            // If a player appears twice, the later list replaces the earlier.
            byPlayer[player] = SkinRecord.ReadList(reader);
        }
        return byPlayer;
    }

    static bool IsTarget(string? target) =>
        target is { Length: <= MaxTargetLength } && (Begins(target, HeroPrefix) || Begins(target, SoldierPrefix));

    /// <summary>
    /// Gives the reason one item can't be worn, or null when it can. A null collection of owned
    /// items counts as owning nothing.
    /// </summary>
    static string? WearWhy(string? item, ICollection<string>? owned, string unknown)
    {
        if (item == null || Free(item))
            return null;
        // Comes before the ownership test, so an item without a price is refused as unknown even
        // if the account holds its key.
        if (Price(item) == 0)
            return unknown;
        return owned?.Contains(item) == true ? null : "buy the " + ItemName(item) + " first";
    }

    /// <summary>
    /// The closing slash makes the whole folder name match, so "weapon:WeaponsOld/axe" would not
    /// pass as "Weapons".
    /// </summary>
    static bool InPack(string item, string prefix, string pack) => Begins(item, prefix + pack + "/");

    static bool Begins(string text, string prefix) => text.StartsWith(prefix, StringComparison.Ordinal);
}
