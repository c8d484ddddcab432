/*
 * Builds the blueprints for weapons, head gear, body armour and capes once, when the class is
 * initialized. Make holds one row for each; Row puts the basic stat range for the kind and tier in
 * front of the row's own stats and works out price and time from ForgePrices. Get finds a
 * blueprint by its position in All, so the rows must stay in id order. BasicStat and Basic must
 * stay above All, because static fields in a file are initialized from top to bottom and Make
 * reads both.
 */
using static Qarn.Sim.Items.Stat;

namespace Qarn.Sim;

public static partial class Items
{
    /// <summary>
    /// The folders of the two kits of weapon models. Icons are picked by words in a model's name, so they name no
    /// weapon.
    /// </summary>
    public const string WeaponKit = ModelPacks.Fantasy + "/";
    /// <summary>
    /// Weapon rows put one of the two kit prefixes before the model name; rows of the other kinds
    /// give a bare icon name without a folder.
    /// </summary>
    public const string PropKit = ModelPacks.Adventurer + "/";

    /// <summary>By kind: the stat that every blueprint has.</summary>
    static readonly Stat[] BasicStat = [Atk, Hp, Def, Def];

    /// <summary>By kind and tier - 1: the range of that stat.</summary>
    // csharpier-ignore
    static readonly (int Min, int Max)[][] Basic =
    [
        [( 2, 10), ( 6, 18), (12,  30)],
        [(20, 50), (40, 90), (70, 150)],
        [( 2,  6), ( 4, 10), ( 8,  18)],
        [( 1,  4), ( 2,  7), ( 4,  12)],
    ];

    /// <summary>The blueprints in id order.</summary>
    public static readonly IReadOnlyList<Blueprint> All = Make();

    /// <summary>
    /// Reads by position instead of searching: id 13 is All[12]. This works only while ids run from
    /// 1 without gaps, so a new blueprint belongs at the end with the next number. An id outside
    /// the list, 0 included, gives null.
    /// </summary>
    public static Blueprint? Get(int id) => id >= 1 && id <= All.Count ? All[id - 1] : null;

    // csharpier-ignore
    public static List<Blueprint> Make() =>
    [
        //  id  key           name                  kind    tier  model                       own stats
        Row( 1, "sword",      "Iron Sword",         Weapon,    1, WeaponKit + "sword_A",      [new(Attack, 2, 6), new(CritChance, 1, 4)]),
        Row( 2, "handaxe",    "Hand Axe",           Weapon,    1, PropKit + "axe_1handed",    [new(Attack, 3, 7), new(ArmourPierce, 1, 4)]),
        Row( 3, "dagger",     "Dagger",             Weapon,    1, PropKit + "dagger",         [new(AttackSpeed, 2, 6), new(CritChance, 2, 5)]),
        Row( 4, "bow",        "Hunting Bow",        Weapon,    1, PropKit + "bow",            [new(Attack, 2, 5), new(HitChance, 2, 6)]),
        Row( 5, "druid",      "Druid Staff",        Weapon,    1, PropKit + "druid_staff",    [new(SkillDamage, 2, 6), new(HealingReceived, 2, 5)]),
        Row( 6, "dirk",       "Dirk",               Weapon,    1, WeaponKit + "dagger_C",     [new(AttackSpeed, 2, 5), new(Dodge, 1, 3)]),
        Row( 7, "falchion",   "Falchion",           Weapon,    2, WeaponKit + "sword_C",      [new(Attack, 4, 9), new(CritDamage, 5, 15)]),
        Row( 8, "maul",       "Maul",               Weapon,    2, WeaponKit + "hammer_B",     [new(Attack, 4, 10), new(StunChance, 1, 4)]),
        Row( 9, "halberd",    "Halberd",            Weapon,    2, WeaponKit + "halberd",      [new(Attack, 3, 8), new(ArmourPierce, 3, 8)]),
        Row(10, "elder",      "Elder Staff",        Weapon,    2, WeaponKit + "staff_B",      [new(SkillDamage, 4, 10), new(AttackSpeed, 2, 6)]),
        Row(11, "hatchet",    "Hatchet",            Weapon,    2, WeaponKit + "axe_D",        [new(AttackSpeed, 3, 8), new(Lifesteal, 1, 4)]),
        Row(12, "kblade",     "Knight's Blade",     Weapon,    2, WeaponKit + "sword_G",      [new(Attack, 3, 8), new(HpPct, 2, 6)]),
        Row(13, "greatsword", "Greatsword",         Weapon,    3, PropKit + "sword_2handed",  [new(Attack, 6, 14), new(CritChance, 3, 8)]),
        Row(14, "runeblade",  "Runeblade",          Weapon,    3, WeaponKit + "sword_F",      [new(Attack, 5, 12), new(Lifesteal, 2, 6)]),
        Row(15, "scythe",     "War Scythe",         Weapon,    3, WeaponKit + "scythe",       [new(Attack, 5, 12), new(SplashDamage, 5, 15)]),
        Row(16, "bone",       "Bone Staff",         Weapon,    3, WeaponKit + "staff_C",      [new(SkillDamage, 6, 14), new(RageGain, 5, 12)]),
        Row(17, "claws",      "Iron Claws",         Weapon,    3, WeaponKit + "fistweapon_A", [new(AttackSpeed, 5, 12), new(CritDamage, 10, 25)]),
        Row(18, "warhammer",  "Warhammer",          Weapon,    3, WeaponKit + "hammer_D",     [new(Attack, 6, 13), new(StunChance, 2, 6)]),
        Row(19, "cap",        "Leather Cap",        Head,      1, "Gear_Helmet_02",           [new(HpPct, 2, 6)]),
        Row(20, "horned",     "Horned Helm",        Head,      2, "Gear_Helmet_03",           [new(HpPct, 4, 10)]),
        Row(21, "greathelm",  "Great Helm",         Head,      3, "Gear_Helmet_04",           [new(HpPct, 6, 14)]),
        Row(22, "jerkin",     "Padded Jerkin",      Body,      1, "Gear_Chest_01",            [new(DamageTaken, 2, 5)]),
        Row(23, "chain",      "Chain Mail",         Body,      2, "Gear_Chest_01",            [new(DamageTaken, 4, 8)]),
        Row(24, "lamellar",   "Lamellar Armour",    Body,      2, "Gear_Chest_01",            [new(DamageTaken, 3, 7), new(HpPct, 1, 4)]),
        Row(25, "plate",      "Knight's Plate",     Body,      3, "Gear_Chest_01",            [new(DamageTaken, 6, 12)]),
        Row(26, "woolcape",   "Wool Cape",          Cape,      1, "Item_Flag_02_Red",         [new(Speed, 1, 3), new(Dodge, 1, 3)]),
        Row(27, "furcloak",   "Fur Cloak",          Cape,      2, "Item_Flag_02_Blue",        [new(Speed, 1, 5), new(Dodge, 1, 5)]),
        Row(28, "mantle",     "Mantle of the Void", Cape,      3, "Item_Flag_02_Purple",      [new(Speed, 3, 8), new(Dodge, 3, 8)]),
    ];

    /// <summary>
    /// Runs while the class is being initialized, so a kind or tier outside the tables throws there
    /// and makes the static fields of Items unusable, not just the one blueprint. A new tier
    /// therefore needs its range in Basic first.
    /// </summary>
    static Blueprint Row(int id, string key, string name, int kind, int tier, string model, StatRange[] own)
    {
        // Tiers start at 1 and the table at 0, so tier 3 reads the last of a kind's three ranges.
        var (min, max) = Basic[kind][tier - 1];
        // Decides between the two price lists and forging times. A tier-3 weapon costs 45 wood, 30
        // stone and 24 gold and takes 18 seconds; tier-2 armour costs 24 wood, 12 stone and 20
        // gold and takes 20. Head gear and capes count as armour here.
        bool weapon = kind == Weapon;
        // The basic range has to come first, as Stats promises that order. The Iron Sword thus
        // ends up with three ranges: its basic one, then Attack and CritChance.
        return new Blueprint
        {
            Id = id,
            Key = key,
            Name = name,
            Kind = kind,
            Tier = tier,
            Model = model,
            Stats = [new StatRange(BasicStat[kind], min, max), .. own],
            Cost = weapon ? ForgePrices.Weapon(tier) : ForgePrices.Armour(tier),
            Seconds = tier * (weapon ? ForgePrices.WeaponSeconds : ForgePrices.ArmourSeconds),
        };
    }

    /// <summary>
    /// Get hands out the instance held in All, not a copy. The properties are fixed after creation,
    /// but the elements of Stats and Cost are not, so writing to them would change the blueprint
    /// for every user.
    /// </summary>
    public sealed class Blueprint
    {
        /// <summary>
        /// The position in All plus 1; Get relies on it.
        /// </summary>
        public int Id { get; init; }
        /// <summary>
        /// Also the index into BasicStat and Basic, so the order of those tables must follow the
        /// numbers of the kinds.
        /// </summary>
        public int Kind { get; init; }
        /// <summary>
        /// From 1 to 3; it picks the basic range and multiplies both price and time.
        /// </summary>
        public int Tier { get; init; }
        /// <summary>
        /// Different in each row, as the names are too.
        /// </summary>
        public string Key { get; init; } = "";
        /// <summary>
        /// Some names, such as "Great Helm", also occur in GearTable, so only the id tells a
        /// blueprint from plain gear: blueprints count up from 1, plain gear lies above 90000.
        /// </summary>
        public string Name { get; init; } = "";

        /// <summary>A weapon's model, or the icon of any other kind.</summary>
        public string Model { get; init; } = "";

        /// <summary>The basic stat, then the blueprint's own.</summary>
        public StatRange[] Stats { get; init; } = [];

        /// <summary>The price of one piece, by resource id.</summary>
        public int[] Cost { get; init; } = [];

        /// <summary>The forging time of one piece.</summary>
        public int Seconds { get; init; }
    }
}
