/*
 * Holds the wording, sprite names and groupings that the gallery's tabs turn into headings and
 * tiles. The plain arrays are read by position, so their order must follow the numbering they are
 * read with: the Tab enum, the world's soldier lines, the eras or the hero table. Gear rows are
 * picked by slot word and policies by id, so there the order only decides how tiles are laid out.
 * The effect sentences of the gear are worked out from HeroKit once, when the class is first
 * initialised, and stay as they are; the name of a piece is looked up again at each read.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The gallery's own words and pictures. Every figure it shows comes from the rule tables instead.
public sealed partial class PlayerGallery
{
    /// <summary>
    /// DrawTabs casts each index straight to Tab, so these captions must stand in the order of the
    /// enum's values: index 2, "Weapons", becomes Tab.Weapons and Build then calls WeaponsTab.
    /// Swapping two captions here would mislabel both tabs, since what a tab shows depends on its
    /// index alone.
    /// </summary>
    public static readonly string[] TabNames = ["Soldiers", "Heroes", "Weapons", "Buildings", "Admin Duty"];

    /// <summary>By soldier line, as the world numbers them.</summary>
    public static readonly string[] LineNotes =
    [
        "brutes: strong against Mages, weak to Rangers",
        "armour: strong against Rangers, weak to Mages",
        "range: strong against Barbarians, weak to Knights",
        "magic through armour: strong against Knights, weak to Barbarians",
        "break walls and castle doors; outside the cycle",
    ];

    /// <summary>By era; there is no era 0.</summary>
    public static readonly string[] EraFrames =
    [
        "",
        "ItemFrame_01_Normal_Yellow",
        "ItemFrame_01_Normal_Blue",
        "ItemFrame_01_Normal_Plum",
        "ItemFrame_01_Normal_Brown",
        "ItemFrame_01_Normal_Gray",
    ];

    /// <summary>
    /// Matched by position to blocks of six in Rewards.Weapons: WeaponsTab gives name n the entries
    /// from 6n to 6n + 5, so "Rangers" at index 2 heads entries 12 to 17. Reordering the names
    /// moves the headings but not the weapons. The tab adds "' exclusive weapons" to each name,
    /// which reads rightly only for plurals that end in s.
    /// </summary>
    public static readonly string[] WeaponLines = ["Barbarians", "Knights", "Rangers", "Mages"];

    /// <summary>By hero class, in the order of the hero table.</summary>
    public static readonly string[] HeroRoles = ["Guardian", "Fighter", "Marksman", "Spellcaster"];

    /// <summary>
    /// Runs parallel to HeroRoles, entry by entry: the first text describes the Guardian, the last
    /// the Spellcaster. A change to the order of the hero table has to be made in both arrays.
    /// </summary>
    public static readonly string[] HeroBlurbs =
    [
        "A wall of plate at the front: shields the soldiers round him, charges in and rallies the wounded.",
        "Hits hardest up close, sweeping whole crowds, and grows fiercer as he is hurt.",
        "Shoots from far back, rains volleys on crowds and picks off the enemy's best.",
        "Fire and frost from the back line, and light that mends the troops.",
    ];

    /// <summary>A piece of hero gear: its id in the hero gear tables, which also give its name, and what it does there.</summary>
    public sealed record GearRow(string Slot, int Id, string Sprite, string Effect)
    {
        /// <summary>
        /// Searches weapons, then armours, then trinkets, and takes the first piece with this id,
        /// so an id found in two tables would get the name from the earlier one. When no table has
        /// the id, FirstOrDefault gives a default piece, and its missing name makes the id itself,
        /// written as text, the name. Nothing is stored: each read searches afresh.
        /// </summary>
        public string Name =>
            HeroKit
                .Weapons.Concat(HeroKit.Armours)
                .Concat(HeroKit.Trinkets)
                .FirstOrDefault(piece => piece.Id == Id)
                .Name
            ?? $"{Id}";
    }

    // csharpier-ignore
    public static readonly GearRow[] Gear =
    [
        new("Weapon",  HeroKit.Balanced,          "Gear_Weapons_Sword_01",  Steady),
        new("Weapon",  HeroKit.Heavy,             "Gear_Weapons_Hammer_01", string.Format("+{0}% attack, but {1}% slower to swing.", Share(HeroKit.WeaponEffect(HeroKit.Heavy).Attack), Share(HeroKit.WeaponEffect(HeroKit.Heavy).Timing - Whole))),
        new("Weapon",  HeroKit.Swift,             "Gear_Weapons_Sword_02",  string.Format("Swings {0}% faster, {1}% less attack.", Share(HeroKit.WeaponEffect(HeroKit.Swift).Timing - Whole), Share(HeroKit.WeaponEffect(HeroKit.Swift).Attack))),
        new("Weapon",  HeroKit.Keen,              "Gear_Weapons_Spear_01",  string.Format("A {0}% chance to deal {1}%.", Share(HeroKit.KeenChance), Share(HeroKit.KeenDamage))),
        new("Armour",  HeroKit.Padded,            "Gear_Chest_01",          Steady),
        new("Armour",  HeroKit.Plate,             "Gear_Helmet_03",         string.Format("+{0}% HP, but slower on its feet (-{1} speed).", Share(HeroKit.ArmourEffect(HeroKit.Plate).Health), -HeroKit.ArmourEffect(HeroKit.Plate).Velocity)),
        new("Armour",  HeroKit.Leather,           "Gear_Boots_01",          string.Format("Quicker (+{0} speed), {1}% less HP.", HeroKit.ArmourEffect(HeroKit.Leather).Velocity, Share(HeroKit.ArmourEffect(HeroKit.Leather).Health))),
        new("Armour",  HeroKit.WardedRobe,        "Gear_Helmet_05_Purple",  string.Format("{0}% less damage from arrows and bolts, {1}% less HP.", Share(HeroKit.WardedRobeCut), Share(HeroKit.ArmourEffect(HeroKit.WardedRobe).Health))),
        new("Armour",  HeroKit.SpikedMail,        "Gear_Shield_02",         string.Format("{0}% of the melee damage it takes is dealt back; {1}% less HP.", Share(HeroKit.SpikedMailShare), Share(HeroKit.ArmourEffect(HeroKit.SpikedMail).Health))),
        new("Trinket", HeroKit.HealingCharm,      "Economy_Heart_Red",      string.Format("Regains {0}% of its max HP a second.", Share(HeroKit.HealingCharmRegen))),
        new("Trinket", HeroKit.Hourglass,         "Item_Hourglass_01_Gold", string.Format("Skills come back {0}% sooner.", Share(HeroKit.HourglassCut))),
        new("Trinket", HeroKit.LuckyCoin,         "Economy_Coin_02_Silver", string.Format("+{0}% XP.", Share(HeroKit.LuckyCoinXp - Whole))),
        new("Trinket", HeroKit.BannerOfTheFallen, "Item_Flag_02_Red",       string.Format("When the hero falls, allies within {0} get +{1}% attack for {2} s.", HeroKit.BannerReach, Share(HeroKit.BannerAttack - Whole), HeroKit.BannerMs / 1000)),
        new("Trinket", HeroKit.WarHorn,           "Item_Horn_01_Wood",      string.Format("The army's soldiers move {0}% faster.", Share(HeroKit.WarHornSpeed))),
    ];

    /// <summary>
    /// Must stay a constant, or move above Gear. Static fields are initialised in the order they
    /// are written, and Gear, which uses this text for the Balanced weapon and the Padded armour,
    /// comes first; a static readonly field declared here would still be null at that moment.
    /// </summary>
    const string Steady = "No change: the steady choice.";

    /// <summary>A share in per mille as the whole percent a card shows, whichever way it goes.</summary>
    static int Share(int perMille) => Math.Abs(perMille) / 10;

    /// <summary>A group of Admin Duty policies, listed in the order shown.</summary>
    public sealed record DutyGroup(string Name, string Note, string Frame, int[] Policies);

    // csharpier-ignore
    public static readonly DutyGroup[] DutyGroups =
    [
        new("Attack", "hit harder in war: on enemy land, against beasts, at walls and gates", "ItemFrame_01_Normal_Red",
            [1027, 1029, 1030, 1042, 1043, 1045, 1046, 1047, 1049, 1051, 1052, 1104, 1105, 1106, 1031, 1032, 1117, 1118]),
        new("Defence", "hold what you have: on your own land, walls, gates and the castle", "ItemFrame_01_Normal_Blue",
            [1026, 1028, 1044, 1050, 1107, 1116, 1019, 1048, 1108, 1109, 1110, 1111, 1119, 1013, 1115, 1012]),
        new("Income", "more coming in: food, wood, stone, gold, iron, loot", "ItemFrame_01_Normal_Yellow",
            [1001, 1016, 1017, 1020, 1021, 1022, 1014, 1113, 1103, 1007]),
        new("Growth", "build, research and grow the realm faster", "ItemFrame_01_Normal_Plum",
            [1002, 1004, 1024, 1112, 1114]),
        new("Troops", "recruit, train and field more soldiers, and march faster", "ItemFrame_01_Normal_Brown",
            [1003, 1006, 1008, 1011, 1018, 1038, 1039, 1040, 1005]),
        new("Arms and care", "weapons, horses and the wounded", "ItemFrame_01_Normal_Gray",
            [1015, 1037, 1041, 1120, 1121, 1122, 1123]),
        new("Weather", "fight and farm in the rain", "ItemFrame_01_Normal_Green",
            [1101, 1102]),
    ];

    /// <summary>
    /// Heads the last section of the Admin Duty tab, for policies that no DutyGroup lists. The same
    /// text goes to the policy's card as its group name, so tile and card agree.
    /// </summary>
    public const string OtherGroup = "Other";
    /// <summary>
    /// Shown for a policy without an entry in DutyPicture, so a policy newly added to the rules
    /// still gets a picture. Policy 1040 names the same sprite outright, so a blue scroll on a tile
    /// does not by itself mean that an entry is missing.
    /// </summary>
    public const string PlainPolicyPicture = "Item_Scroll_01_Blue";

    // csharpier-ignore
    public static readonly IReadOnlyDictionary<int, string> DutyPicture = new Dictionary<int, string>
    {
        [1001] = "Consumable_Food_Bread_01", [1002] = "Item_Anvil_01_Light",      [1003] = "Gear_Helmet_01",
        [1004] = "Gear_Weapons_Saw_01",      [1005] = "Gear_Boots_02",            [1006] = "Gear_Glove_02_Red",
        [1007] = "Item_Chest_01_Wood",       [1008] = "Economy_Star_01_Yellow",   [1011] = "Item_Flag_02_Blue",
        [1012] = "Item_Compass_01_Gold",     [1013] = "Gear_Weapons_Hammer_02",   [1014] = "Item_Chest_01_Red",
        [1015] = "Item_Anvil_01_Dark",       [1016] = "Item_PiggyBank",           [1017] = "Material_Ore_02_01",
        [1018] = "Gear_Belt_03",             [1019] = "Gear_Shield_03_Gold",      [1020] = "Consumable_Food_Rice_01",
        [1021] = "Gear_Weapons_Pickaxe_01",  [1022] = "Material_Wood_01",         [1024] = "Economy_Crown_01_Gold",
        [1026] = "Gear_Shield_03_Blue",      [1027] = "Item_Horn_01_Wood",        [1028] = "Gear_Chest_01",
        [1029] = "Gear_Weapons_Sword_02",    [1030] = "Economy_Energy_01_Red",    [1031] = "Economy_Crown_02_Gold",
        [1032] = "Item_Bag_02_Brown",        [1037] = "Gear_Weapons_Hammer_01",   [1038] = "Economy_Money_01",
        [1039] = "Item_Book_03_Blue",        [1040] = "Item_Scroll_01_Blue",      [1041] = "Gear_Weapons_Sword_01",
        [1042] = "Item_Eye_01",              [1043] = "Gear_Weapons_Hammer_02",   [1044] = "Economy_Heart_Green",
        [1045] = "Economy_Star_01_Red",      [1046] = "Gear_Weapons_Axe_01",      [1047] = "Item_Magnet_01",
        [1048] = "Economy_Key_02_Silver",    [1049] = "Gear_Weapons_Axe_01",      [1050] = "Gear_Shield_01",
        [1051] = "Gear_Bow_01",              [1052] = "Item_Horseshoe_01_Silver", [1101] = "Economy_Water_01_Blue",
        [1102] = "Gear_Boots_01",            [1103] = "Economy_Water_01_Green",   [1104] = "Item_Feather_02_Blue",
        [1105] = "Economy_Gem_03_Purple",    [1106] = "Item_Compass_01_Silver",   [1107] = "Item_Book_02_Purple",
        [1108] = "Economy_Key_01_Gold",      [1109] = "Gear_Bow_01",              [1110] = "Gear_Helmet_04",
        [1111] = "Item_Anvil_01_Light",      [1112] = "Item_Book_01_Blue",        [1113] = "Economy_Coin_02_Bronze",
        [1114] = "Item_Bell_01_Gold",        [1115] = "Item_Eye_01",              [1116] = "Item_Feather_01",
        [1117] = "Economy_Star_01_Blue",     [1118] = "Item_Hourglass_01_Blue",   [1119] = "Economy_Key_02_Bronze",
        [1120] = "Item_Anvil_01_Dark",       [1121] = "Item_Horseshoe_01_Silver", [1122] = "Consumable_Potion_01_Red",
        [1123] = "Item_Scroll_01_Red",
    };

    /// <summary>
    /// Looks the id up without throwing: 1001 gives "Consumable_Food_Bread_01", while 1009, which
    /// has no entry, gives the plain scroll. AdminDuty calls it for grouped and ungrouped policies
    /// alike.
    /// </summary>
    public static string PolicyPicture(int id) => DutyPicture.GetValueOrDefault(id, PlainPolicyPicture);
}
