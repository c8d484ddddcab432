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
        if (TenLevels(def.Id))
            return TenCost(def, level);

        int[] cost = Res.Of(def.Cost);
        int perMille = TwentyLevels(def.Id) ? level * 1000 : LevelCost[Math.Clamp(level, 0, LevelCost.Length - 1)];
        for (int res = 0; res < cost.Length; res++)
            cost[res] = cost[res] * perMille / 1000;
        if (def.Era > LastEraWithoutNails && !def.Great && cost[Res.Nails] == 0)
            cost[Res.Nails] = Math.Max(LeastNails, (cost[Res.Wood] + cost[Res.Stone]) / MaterialsPerNail);
        return cost;
    }

    // csharpier-ignore
    public static int[] TenCost(BuildingDef def, int level) => level < 2 ? Res.Of(def.Cost) : def.Id switch
    {
        House                              => Res.Price(wood: 40 * level, stone: 20 * level),
        Farm                               => Res.Price(wood: 30 * level, stone: 10 * (level - 2)),
        LumberCamp or SawMill              => Res.Price(wood: 20 * level, stone: 10 * level),
        Quarry or IronQuarry or SteelWorks => Res.Price(wood: 30 * level, stone: 10 * level),
        Shrine                             => Res.Price(wood: 40 * level, stone: 80 * level, gold: 20 * level),
        Barn or LivestockFarm              => Res.Price(food: 20 * level, wood: 30 * level),
        _                                  => Res.Of(def.Cost),
    };

    /// <summary>The cost of a level before policies.</summary>
    public int[] CostOf(int type, int level) =>
        type == Hall ? Res.Of(HallCost[Math.Min(level, HallTop)] ?? []) : CostAt(DefOf(type)!, level);

    public int[] CostFor(int player, int type, int level)
    {
        int[] cost = CostOf(type, level);
        int cut = IsWallPiece(type) ? PolicyValue(player, Policies.ImminentVictory) : 0;
        for (int res = 0; cut > 0 && res < cost.Length; res++)
            cost[res] = LessPercent(cost[res], cut);
        return cost;
    }

    /// <summary>The seconds to raise a building to a level, before policies.</summary>
    public static int UpgradeSeconds(int type, int level)
    {
        if (type == Hall)
            return HallBuildS[Math.Min(level, HallTop)];
        if (TenLevels(type))
            return TenSeconds(type, level);
        int factor = TwentyLevels(type) ? level : LevelTime[Math.Min(level, LevelTime.Length - 1)];
        return DefOf(type)!.BuildS * factor;
    }

    public static int TenSeconds(int type, int level) =>
        level * (type == Shrine ? ShrineSecondsPerLevel : PlotSecondsPerLevel);

    /// <summary>A build time after the player's policies.</summary>
    public int BuildMs(int player, int type, int ms, bool upgrade)
    {
        ms = LessPercent(ms, PolicyValue(player, Policies.IndustrialRevolution));
        if (upgrade && IsWallPiece(type))
            ms = LessPercent(ms, 4 * PolicyValue(player, Policies.ImminentVictory) / 3);
        return ms;
    }
}
