namespace Qarn.Sim;

// What the Blacksmith's work costs and how long it takes.
public sealed partial class World
{
    const int BlueprintCostFactor = 4;
    const int BlueprintTimeFactor = 20;
    const int RepairPercent = 40;
    const int ExclusiveStepSeconds = 120;
    const int RerollSeconds = 60;
    const int MergeSeconds = 10;
    const int UnknownPieceSeconds = 10;
    const int ShortestForgeMs = 100;

    /// <summary>The price of one weapon of a unit kind. Those of later eras need their era's materials too.</summary>
    public static int[] ForgeCost(int kind)
    {
        int era = KindEra(kind);
        int tier = Math.Max(WeaponTier(kind), era);
        int[] cost = ForgePrices.Weapon(tier);
        cost[Res.Iron] = era >= 2 ? 3 * era : 0;
        cost[Res.Steel] = era >= 2 ? tier : 0;
        cost[Res.Oil] = era >= 4 ? 2 : 0;
        cost[Res.Crystal] = era == 5 ? 1 : 0;
        return cost;
    }

    public static int ForgeSeconds(int kind) =>
        Math.Max(1, KindEra(kind)) * WeaponTier(kind) * ForgePrices.WeaponSeconds;

    /// <summary>A weapon's tier follows its kind's place in its line.</summary>
    public static int WeaponTier(int kind) =>
        (kind % 100) switch
        {
            < 3 => 1,
            < 5 => 2,
            _ => 3,
        };

    public static int[] BlueprintCost(int kind) => ForgePrices.Times(ForgeCost(kind), BlueprintCostFactor);

    public int BlueprintSeconds(int player, int kind) =>
        ForgeSeconds(kind) * ForgePace(player) * BlueprintTimeFactor / 100;

    public static int[] RepairCost(int kind) =>
        Array.ConvertAll(ForgeCost(kind), amount => amount * RepairPercent / 100);

    public static int RepairSeconds(int kind) => Math.Max(1, ForgeSeconds(kind) * RepairPercent / 100);

    public static int[] ExclusiveForgeCost(int slot) => ExclusiveRestudyCost(Math.Max(0, ExclusiveRank(slot)));

    public static int ExclusiveForgeSeconds(int slot) => (Math.Max(0, ExclusiveRank(slot)) + 1) * ExclusiveStepSeconds;

    public static int[] ExclusiveRestudyCost(int step) =>
        ForgePrices.Times(Res.Price(wood: 100, stone: 80, gold: 150), step + 1);

    /// <summary>A job's seconds after the discounts of the Blacksmith's level and of policy.</summary>
    public int ForgeTime(int player, int seconds)
    {
        int discounted = (100 - DrillDiscount(SmithLevel(player))) * seconds / 100;
        return Math.Max(1, discounted * ForgePace(player) / 100);
    }

    public int JobSeconds(int player, Realm r, ForgeJob j)
    {
        if (j.Kind == ForgeJob.Merge)
            return MergeSeconds;

        Items.Blueprint? blueprint = BlueprintIn(r, j.Slot);
        int step = Math.Max(0, j.Extra);
        int seconds = j.Kind switch
        {
            ForgeJob.Restudy when blueprint is not null => Items.RestudySeconds(blueprint, step),
            ForgeJob.Restudy => (step + 1) * ExclusiveStepSeconds,
            ForgeJob.Exclusive => ExclusiveForgeSeconds(j.Slot),
            ForgeJob.Reroll => RerollSeconds,
            _ => blueprint?.Seconds ?? UnknownPieceSeconds,
        };
        return ForgeTime(player, seconds);
    }

    /// <summary>The seconds of an entry of the plain queue, before policy.</summary>
    public static int ForgeSecondsOf(int entry)
    {
        if (ExclusiveSlotOf(entry) is { } slot)
            return ExclusiveForgeSeconds(slot);
        return GearTable.Get(entry) is { } gear ? GearTable.Seconds(gear) : ForgeSeconds(entry);
    }

    public int ForgeMs(int player, int entry) =>
        Math.Max(ShortestForgeMs, ForgeSecondsOf(entry) * ForgePace(player) * 1000 / 100);

    /// <summary>Per cent of the forging time that policy leaves.</summary>
    int ForgePace(int player) => 100 - PolicyValue(player, Policies.QuickStudy);
}
