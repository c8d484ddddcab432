using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    /// <summary>What stands between the items of one line.</summary>
    public const string Dot = "  ·  ";

    const int ShortFrom = 10000;

    public static readonly Color PackGood = UiTheme.Hex("2E9E52");
    public static readonly Color PackBad = UiTheme.Hex("D04040");
    public static readonly Color PackWarn = UiTheme.Hex("B07A1E");
    public static readonly Color PackYou = UiTheme.Hex("2F6FE0");

    /// <summary>The pack's sprite for each resource.</summary>
    public static readonly string[] CostIcons =
    [
        "Consumable_Food_Bread_01",
        "Material_Wood_01",
        "Material_Ore_01",
        "Gold_1",
        "Item_Anvil_01_Dark",
        "Item_Book_02_Blue",
        "Economy_Energy_01_Yellow",
        "Economy_Gem_03_Blue",
        "Material_Ore_02_01",
        "Item_Anvil_01_Light",
        "Gear_Boots_01",
        "Item_Bag_02_Brown",
        "Gear_Weapons_Hammer_01",
        "Item_Book_01_Brown",
        "Item_Scroll_01_Blue",
        "Material_Wood_01",
    ];

    static readonly (Color Theme, Color Card)[] PackInks =
    [
        (UiTheme.InkSoft, GuiPack.InkSoft),
        (UiTheme.Ink, GuiPack.Ink),
        (UiTheme.Good, PackGood),
        (UiTheme.Bad, PackBad),
        (UiTheme.Warn, PackWarn),
        (UiTheme.You, PackYou),
    ];

    /// <summary>The colour that plays a theme colour's role on a parchment card.</summary>
    public static Color PackInk(Color c)
    {
        foreach (var (theme, card) in PackInks)
        {
            if (c.Near(theme))
                return card;
        }
        return c;
    }

    public static string? CostIconOf(int res) => (uint)res < (uint)CostIcons.Length ? CostIcons[res] : null;

    public static string TroopIcon(int type) =>
        type switch
        {
            PawnType.Pikeman => "Gear_Weapons_Axe_01",
            PawnType.Peltast => "Gear_Shield_02",
            PawnType.Archer => "FA_WP_Main_Bow_001_WoodGreen",
            PawnType.Sowar => "FA_WP_Main_Staff_001_Wood",
            PawnType.Machine => "Item_Anvil_01_Dark",
            PawnType.Beast => "Misc_Fist_01_Brown",
            PawnType.Monster => "UI_Play_Skull_01",
            _ => "Gear_Weapons_Sword_01",
        };

    public static string TroopIconOf(int type) => TroopIcon(type);

    /// <summary>Greys a button out with a reason, or brings it back.</summary>
    public static void Enable(UiButton b, bool on, string? why)
    {
        (b.Interactable, b.Why) = (on, why);
        Tween.Group(b).Alpha = on ? 1 : 0.5f;
        b.Background?.Alpha = b.Background.Sprite != null ? 1 : 0;
    }

    /// <summary>A number in full, or in whole thousands once it is long.</summary>
    public static string Short(int v) => v < ShortFrom ? $"{v}" : $"{v / 1000}k";

    public static string Article(string? name) => name is [var first, ..] && "AEIOUaeiou".Contains(first) ? "an" : "a";

    /// <summary>The ending of a counted noun.</summary>
    public static string Plural(int count, string ending = "s") => count == 1 ? "" : ending;

    /// <summary>What a building gives at a level, in one line.</summary>
    public static string Gives(BuildingDef d, int level) => string.Join(" · ", BuildingTexts.Gifts(d, level));

    public static string HallGives(int level) => BuildingTexts.Hall(level);

    public static string HeroLabel(HeroLoadout h)
    {
        string? name = h.PortraitId != 0 ? HeroKit.GetPortrait(h.PortraitId)?.Name : Heroes.Get(h.HeroId)?.Name;
        return $"{name} Lv {HeroKit.LevelFor(h.Xp)}";
    }
}
