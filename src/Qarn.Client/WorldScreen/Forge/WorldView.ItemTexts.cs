using Qarn.Sim;

namespace Qarn.Client;

// Names, pictures and descriptions of what the Blacksmith makes.
public sealed partial class WorldView
{
    const string SwordIcon = "Gear_Weapons_Sword_01";

    /// <summary>A weapon is pictured by the first of these words that its model's name holds.</summary>
    // csharpier-ignore
    static readonly (string Word, string Icon)[] WeaponModelIcons =
    [
        ("axe",     "Gear_Weapons_Axe_01"),
        ("hammer",  "Gear_Weapons_Hammer_01"),
        ("bow",     "Gear_Bow_01"),
        ("halberd", "Gear_Weapons_Spear_01"),
        ("scythe",  "Gear_Weapons_Spear_01"),
        ("staff",   "Item_Book_02_Purple"),
        ("dagger",  "Gear_Weapons_Sickle_01"),
        ("fist",    "Gear_Weapons_Sickle_01"),
    ];

    public static string BlueprintIcon(Items.Blueprint? b) =>
        b switch
        {
            null => SwordIcon,
            { Kind: not Items.Weapon } => b.Model,
            _ => Array.Find(WeaponModelIcons, row => b.Model.Contains(row.Word)).Icon ?? SwordIcon,
        };

    public static string Stars(int study) => $"<color=#C08010>Study {study}/{Items.MaxStudy}</color>";

    /// <summary>A blueprint's stats: their whole ranges, or their values at that study and gem.</summary>
    public static string BlueprintStats(Items.Blueprint b, int study, int gem, bool ranges) =>
        string.Join(
            Dot,
            b.Stats.Select(range =>
                ranges ? RangeText(range) : Items.StatText(range.Stat, Items.ValueAt(range, study, gem))
            )
        );

    /// <summary>The stats of a forged piece.</summary>
    public static string PieceStats(int piece) =>
        Items.BlueprintOfPiece(piece) is { } blueprint
            ? BlueprintStats(blueprint, Items.StudyOf(piece), Items.GemOf(piece), ranges: false)
            : "";

    public static string ItemName(int id)
    {
        if (Items.IsPiece(id))
            return Items.Name(id);
        if (GearTable.IsGear(id))
            return GearTable.Get(id)?.Name is { Length: > 0 } name ? name : "Gear";
        return SoldierLooks.DisplayName(PawnTable.Get(id, 1)) ?? "";
    }

    public static string ItemIcon(int id)
    {
        if (Items.IsPiece(id))
            return BlueprintIcon(Items.BlueprintOfPiece(id));
        if (GearTable.Get(id) is { } gear)
            return GearIcon(gear);
        return PawnTable.Get(id, 1) is { } unit ? TroopIcon(unit.Type) : "Gear_Weapons_Hammer_01";
    }

    /// <summary>What a piece of gear or a second weapon is, in one line.</summary>
    public static string ItemWhat(int id)
    {
        if (GearTable.Get(id) is { } gear)
            return $"{GearTable.SlotNames[gear.Slot]}, tier {gear.Tier}: {GearTable.Effect(gear)} ({GearTable.Suits(gear)})";
        int tier = (id % 100) switch
        {
            < 3 => 1,
            < 5 => 2,
            _ => 3,
        };
        return $"weapon, tier {tier}: a second weapon for {PawnTable.Get(Jobs.BasicOf(id), 0)?.Name ?? "its line"}s";
    }

    /// <summary>"12 wood, 6 stone, 10 gold"; empty for what costs nothing.</summary>
    public static string CostText(int[] cost) =>
        string.Join(", ", NeedsOf(cost).Select(need => $"{need.Amount} {need.Resource}"));

    /// <summary>How many pieces of a blueprint the armoury holds, whatever their study and gem.</summary>
    public static int StoreOf(Realm r, int blueprint) =>
        r.Armoury.Sum(entry => Items.IsPiece(entry.Key) && Items.BlueprintOf(entry.Key) == blueprint ? entry.Value : 0);

    static IEnumerable<(int Amount, string Resource)> NeedsOf(int[] cost) =>
        cost.Zip(Res.Names, (amount, name) => (amount, name.ToLowerInvariant())).Where(need => need.amount > 0);

    static string RangeText(Items.StatRange range)
    {
        string sign = range.Stat == Items.Stat.DamageTaken ? "-" : "+";
        return $"{Items.StatNames[(int)range.Stat]} {sign}{range.Min}-{range.Max}{(Items.Flat(range.Stat) ? "" : "%")}";
    }

    static string GearIcon(GearDef gear) =>
        (gear.Slot, gear.Tier) switch
        {
            (GearTable.Head, 1) => "Gear_Helmet_01",
            (GearTable.Head, 2) => "Gear_Helmet_03",
            (GearTable.Head, _) => "Gear_Helmet_05_Purple",
            (GearTable.Body, _) => "Gear_Chest_01",
            (_, 1) => "Item_Flag_02_White",
            (_, 2) => "Item_Flag_02_Blue",
            _ => "Item_Flag_02_Purple",
        };
}
