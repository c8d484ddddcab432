/*
 * Works out the price and the build time of each building level, which the build rules check
 * before work is paid for and started. A price runs from CostFor to CostOf, which takes the Hall's
 * from a table and the others' from CostAt, where ten-level kinds go on to TenCost; the player's
 * policies cut it last. Each step fills a vector that its caller hands in, so the public forms
 * return a fresh array while the two checking forms share one. Times go through UpgradeSeconds for
 * upgrades, then BuildMs.
 */
namespace Qarn.Sim;

// What each level of a building costs and how long it takes.
public sealed partial class World
{
    const int LastEraWithoutNails = 3;
    const int LeastNails = 5;
    const int MaterialsPerNail = 25;
    const int ShrineSecondsPerLevel = 40;
    const int PlotSecondsPerLevel = 15;

    public static bool IsWallPiece(int type) => type is CastleWall or CastleGate;

    /// <summary>The workshops of which a realm has one whatever its policies.</summary>
    public static bool IsSpecialTwo(int type) =>
        type is Barracks or Blacksmith or DrillGround or Barn or Altar or Clinic;

    public static bool TwentyLevels(int type) =>
        type is Barracks or Market or Blacksmith or DrillGround or Altar or Clinic;

    public static bool TenLevels(int type) => type is House or Shrine || PathBase(type) != 0;

    public static int[] CostAt(BuildingDef def, int level)
    {
        int[] cost = new int[Res.Count];
        CostAt(def, level, cost);
        return cost;
    }

    static void CostAt(BuildingDef def, int level, int[] cost)
    {
        if (TenLevels(def.Id))
        {
            TenCost(def, level, cost);
            return;
        }
        Res.Set(cost, def.Cost);
        // Thousandths of the base price: a twenty-level kind pays it once per level, so 100 wood
        // is 300 at level 3. The rest read a table, where a level past either end takes the entry
        // at that end.
        int perMille = TwentyLevels(def.Id) ? level * 1000 : LevelCost[Math.Clamp(level, 0, LevelCost.Length - 1)];
        for (int res = 0; res < cost.Length; res++)
            cost[res] = cost[res] * perMille / 1000;
        // Reckoned from the scaled wood and stone, so the nails rise with the level: 200 wood and
        // 100 stone give 300 / 25 = 12, while 50 in all would give 2 and is raised to 5.
        if (def.Era > LastEraWithoutNails && !def.Great && cost[Res.Nails] == 0)
            cost[Res.Nails] = Math.Max(LeastNails, (cost[Res.Wood] + cost[Res.Stone]) / MaterialsPerNail);
    }

    public static int[] TenCost(BuildingDef def, int level)
    {
        int[] cost = new int[Res.Count];
        TenCost(def, level, cost);
        return cost;
    }

    // csharpier-ignore
    static void TenCost(BuildingDef def, int level, int[] cost)
    {
        // Below level 2 the -1 matches no case, so a new building costs its definition's price and
        // the formulas price upgrades only. A Farm's stone starts at 0 on level 2 and is 20 on
        // level 4.
        switch (level < 2 ? -1 : def.Id)
        {
            case House:                              Res.SetPrice(cost, wood: 40 * level, stone: 20 * level); break;
            case Farm:                               Res.SetPrice(cost, wood: 30 * level, stone: 10 * (level - 2)); break;
            case LumberCamp or SawMill:              Res.SetPrice(cost, wood: 20 * level, stone: 10 * level); break;
            case Quarry or IronQuarry or SteelWorks: Res.SetPrice(cost, wood: 30 * level, stone: 10 * level); break;
            case Shrine:                             Res.SetPrice(cost, wood: 40 * level, stone: 80 * level, gold: 20 * level); break;
            case Barn or LivestockFarm:              Res.SetPrice(cost, food: 20 * level, wood: 30 * level); break;
            default:                                 Res.Set(cost, def.Cost); break;
        }
    }

    /// <summary>The cost of a level before policies.</summary>
    public int[] CostOf(int type, int level)
    {
        int[] cost = new int[Res.Count];
        CostOf(type, level, cost);
        return cost;
    }

    void CostOf(int type, int level, int[] cost)
    {
        if (type == Hall)
            Res.Set(cost, HallCost[Math.Min(level, HallTop)] ?? []);
        else
            CostAt(DefOf(type)!, level, cost);
    }

    public int[] CostFor(int player, int type, int level)
    {
        int[] cost = new int[Res.Count];
        CostFor(player, type, level, cost);
        return cost;
    }

    void CostFor(int player, int type, int level, int[] cost)
    {
        CostOf(type, level, cost);
        int cut = IsWallPiece(type) ? PolicyValue(player, Policies.ImminentVictory) : 0;
        for (int res = 0; cut > 0 && res < cost.Length; res++)
            cost[res] = LessPercent(cost[res], cut);
    }

    // Bots weigh prices many times a think and keep none of them: each check is written over this one vector.
    readonly int[] costToCheck = new int[Res.Count];

    /// <summary><see cref="CostFor"/> in a vector that is only good until the next check.</summary>
    int[] CostToCheck(int player, int type, int level)
    {
        // The last check's amounts are still in the vector, so each pricing branch must overwrite
        // every entry.
        CostFor(player, type, level, costToCheck);
        return costToCheck;
    }

    /// <summary><see cref="CostOf"/> in the vector of <see cref="CostToCheck"/>.</summary>
    int[] CostOfToCheck(int type, int level)
    {
        CostOf(type, level, costToCheck);
        return costToCheck;
    }

    /// <summary>The seconds to raise a building to a level, before policies.</summary>
    public static int UpgradeSeconds(int type, int level)
    {
        if (type == Hall)
            return HallBuildS[Math.Min(level, HallTop)];
        if (TenLevels(type))
            return TenSeconds(type, level);
        // Only the upper end is held to the table, so the level must not be negative.
        int factor = TwentyLevels(type) ? level : LevelTime[Math.Min(level, LevelTime.Length - 1)];
        return DefOf(type)!.BuildS * factor;
    }

    public static int TenSeconds(int type, int level) =>
        level * (type == Shrine ? ShrineSecondsPerLevel : PlotSecondsPerLevel);

    /// <summary>A build time after the player's policies.</summary>
    public int BuildMs(int player, int type, int ms, bool upgrade)
    {
        ms = LessPercent(ms, PolicyValue(player, Policies.IndustrialRevolution));
        // Multiplied before dividing, so a policy value of 10 gives 13 percent, taken from what
        // the first cut left.
        if (upgrade && IsWallPiece(type))
            ms = LessPercent(ms, 4 * PolicyValue(player, Policies.ImminentVictory) / 3);
        return ms;
    }
}
