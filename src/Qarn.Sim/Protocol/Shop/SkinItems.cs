namespace Qarn.Sim;

/// <summary>
/// What the wardrobe sells: the outfit parts of each character of the paid packs, and the paid hand models. A key the
/// shop is asked for must be one of these; its price is then read from <see cref="Skins.Price"/>. The game's own
/// libraries of figures and props are where these come from, and a test holds the two lists equal.
/// </summary>
public static class SkinItems
{
    // The slots are those of Skins.SlotNames that the character has pieces for.
    // csharpier-ignore
    static readonly (string Pack, string Character, string[] Slots)[] Outfits =
    [
        ("Undead",       "Necromancer",          ["Head", "Body", "Arms", "Legs", "Headwear", "Cape"]),
        ("Undead",       "Skeleton_Minion",      ["Head", "Body", "Arms", "Legs", "Cape"]),
        ("Undead",       "Skeleton_Warrior",     ["Head", "Body", "Arms", "Legs", "Headwear", "Cape"]),
        ("Undead",       "Skeleton_Rogue",       ["Head", "Body", "Arms", "Legs", "Headwear", "Cape"]),
        ("Undead",       "Skeleton_Mage",        ["Head", "Body", "Arms", "Legs", "Headwear"]),
        ("Champions",    "Paladin",              ["Head", "Body", "Arms", "Legs", "Headwear", "Cape"]),
        ("Champions",    "Paladin_with_Helmet",  ["Head", "Body", "Arms", "Legs", "Headwear"]),
        ("Champions",    "BlackKnight",          ["Head", "Body", "Arms", "Legs", "Headwear", "Cape"]),
        ("Champions",    "OrcRaider",            ["Head", "Body", "Arms", "Legs", "Headwear", "Back"]),
        ("Champions",    "Ninja",                ["Head", "Body", "Arms", "Legs", "Headwear", "Face"]),
        ("Champions",    "Survivalist",          ["Head", "Body", "Arms", "Legs", "Headwear", "Back"]),
        ("Champions",    "SpaceRanger",          ["Head", "Body", "Arms", "Legs", "Headwear", "Back"]),
        ("Champions",    "Robot_One",            ["Head", "Body", "Arms", "Legs", "Headwear", "Cape"]),
        ("Champions",    "Robot_Two",            ["Head", "Body", "Arms", "Legs", "Back"]),
        ("Travellers",   "CombatMech",           ["Head", "Body", "Arms", "Legs", "Back"]),
        ("Travellers",   "Hiker",                ["Head", "Body", "Arms", "Legs", "Headwear", "Back"]),
        ("Travellers",   "Helper_A",             ["Head", "Body", "Arms", "Legs", "Headwear"]),
        ("Travellers",   "Tiefling",             ["Head", "Body", "Arms", "Legs", "Extra", "Back"]),
        ("Travellers",   "Driver",               ["Head", "Body", "Arms", "Legs", "Headwear", "Face"]),
        ("Countryfolk",  "ToySoldier",           ["Head", "Body", "Arms", "Legs", "Headwear", "Back"]),
        ("Countryfolk",  "Marksman",             ["Head", "Body", "Arms", "Legs", "Headwear", "Back"]),
        ("Countryfolk",  "Farmer_A",             ["Head", "Body", "Arms", "Legs", "Headwear"]),
        ("Countryfolk",  "Farmer_B",             ["Head", "Body", "Arms", "Legs", "Headwear"]),
        ("Countryfolk",  "Hoarder",              ["Head", "Body", "Arms", "Legs", "Headwear", "Back"]),
        ("Countryfolk",  "Lorekeeper",           ["Head", "Body", "Arms", "Legs", "Face"]),
        ("Countryfolk",  "Cleric",               ["Head", "Body", "Arms", "Legs"]),
    ];

    /// <summary>By their paths in the prop catalogue, pack by pack.</summary>
    // csharpier-ignore
    static readonly string[] HandModels =
    [
        "Skeletons/Skeleton_Shield_Large_A", "Skeletons/Skeleton_Shield_Large_B", "Skeletons/Skeleton_Shield_Small_A",
        "Skeletons/Skeleton_Shield_Small_B", "Skeletons/Skeleton_Staff", "Skeletons/Skeleton_Scythe",
        "Skeletons/Skeleton_Axe", "Skeletons/Skeleton_Golem_Axe_Large", "Skeletons/Skeleton_Mace",
        "Skeletons/Skeleton_Mace_Large", "Skeletons/Skeleton_Dagger", "Skeletons/Skeleton_Blade",
        "Weapons/shield_A", "Weapons/shield_B", "Weapons/shield_C", "Weapons/shield_D", "Weapons/arrow_A",
        "Weapons/bow_A_withString", "Weapons/bow_B_withString", "Weapons/bow_C_withString", "Weapons/staff_A",
        "Weapons/staff_B", "Weapons/staff_C", "Weapons/staff_D", "Weapons/wand_A", "Weapons/wand_B", "Weapons/halberd",
        "Weapons/scythe", "Weapons/spear_A", "Weapons/spear_B", "Weapons/axe_A", "Weapons/axe_B", "Weapons/axe_C",
        "Weapons/axe_D", "Weapons/hammer_A", "Weapons/hammer_B", "Weapons/hammer_C", "Weapons/hammer_D",
        "Weapons/dagger_A", "Weapons/dagger_B", "Weapons/dagger_C", "Weapons/sword_A", "Weapons/sword_B",
        "Weapons/sword_C", "Weapons/sword_D", "Weapons/sword_E", "Weapons/sword_F", "Weapons/sword_G",
        "Weapons/fistweapon_A",
    ];

    static readonly HashSet<string> Sold =
    [
        .. from outfit in Outfits
        from slot in outfit.Slots
        select Skins.PartItem($"{outfit.Pack}/{outfit.Character}/{slot}"),
        .. HandModels.Select(Skins.WeaponItem),
    ];

    /// <summary>Every item key on sale.</summary>
    public static IReadOnlyCollection<string> All => Sold;

    public static bool Sells(string? item) => item != null && Sold.Contains(item);
}
