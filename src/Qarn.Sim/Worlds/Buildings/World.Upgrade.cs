namespace Qarn.Sim;

// Raising buildings a level, and the path that a plot building's first upgrade chooses.
public sealed partial class World
{
    const string NothingOfYours = "nothing of yours here";
    const string StillBeingBuilt = "it is still being built";
    const string UpgradeWaits = "its upgrade waits for a builder already";
    const string AtTopLevel = "it is at its top level";

    /// <summary>How far a twenty-level workshop may rise above the Hall.</summary>
    const int WorkshopLead = 5;

    /// <summary>Why the building cannot go up a level, or null when it can.</summary>
    public string? CanUpgrade(int player, int cell) => UpgradeRefusal(player, cell, explain: true);

    /// <summary>
    /// Whether the building can go up a level, without wording a refusal: a bot asks this of each of its buildings
    /// on every turn.
    /// </summary>
    bool MayUpgrade(int player, int cell) => UpgradeRefusal(player, cell, explain: false) == null;

    const string Refused = "refused";
    const string NoFreeBuilder = "no free builder";

    string? UpgradeRefusal(int player, int cell, bool explain)
    {
        if (RealmOf(player) is not { } realm || !OwnsPlot(player, cell) || BuildingAt(cell).Type == 0)
            return NothingOfYours;
        if (!Ready(cell))
            return StillBeingBuilt;
        if (QueuedAt(player, cell) != null)
            return UpgradeWaits;

        var building = BuildingAt(cell);
        if (building.Type == Hall)
            return HallUpgradeWhy(player, realm, building.Level, explain);
        if (LevelCapWhy(realm, building, explain) is { } capWhy)
            return capWhy;
        if (WaitWhy(player, building.Type) is { } waitWhy)
            return waitWhy;
        int[] cost = CostToCheck(player, building.Type, building.Level + 1);
        return explain ? Afford(realm, cost)
            : Affords(realm, cost) ? null
            : Refused;
    }

    public string? Upgrade(int player, int cell)
    {
        if (CanUpgrade(player, cell) is { } why)
            return why;
        StartUpgrade(player, cell);
        return null;
    }

    /// <summary>Raises the building a level, once nothing stands in the way.</summary>
    void StartUpgrade(int player, int cell)
    {
        var building = BuildingAt(cell);
        if (building.Type == Hall && building.Level + 1 == CastleLevel)
            RaiseCastle(player);
        StartOrEnqueue(player, cell, building.Type, building.Level + 1);
    }

    /// <summary>A ten-level building may not pass the Hall.</summary>
    public static string? TenCapWhy(Realm realm, Building building) =>
        building.Level >= realm.HallLevel ? $"upgrade the Capital to level {building.Level + 1} first" : null;

    /// <summary>The highest level of the Altar, and of every other twenty-level workshop.</summary>
    public static int AltarLevelCap(int hallLevel) => Math.Min(AltarTop, hallLevel + WorkshopLead);

    /// <summary>The building that a plot path starts from, 0 for a type that is on no path.</summary>
    public static int PathBase(int type) =>
        type switch
        {
            Farm or LivestockFarm or Barn => Farm,
            LumberCamp or SawMill => LumberCamp,
            Quarry or IronQuarry or SteelWorks => Quarry,
            _ => 0,
        };

    public static int[] PathsOf(int baseType) =>
        baseType switch
        {
            Farm => [Farm, LivestockFarm, Barn],
            LumberCamp => [LumberCamp, SawMill],
            Quarry => [Quarry, IronQuarry, SteelWorks],
            _ => [],
        };

    /// <summary>Why the plot's building cannot take this path, or null when it can.</summary>
    public string? CanChooseFarm(int player, int cell, int type)
    {
        if (RealmOf(player) is not { } realm || !OwnsPlot(player, cell))
            return "not your plot";
        var building = BuildingAt(cell);
        if (DefOf(type) is not { FromFarm: true } path || building.Type != path.From)
            return "a " + (DefOf(building.Type)?.Name ?? "plot") + " can't become that";
        if (!IsReady(building))
            return StillBeingBuilt;
        if (building.Level != FarmChoiceLevel)
            return "its path was chosen already: only demolishing it starts again";
        if (BattleAt(cell) != null)
            return BattleHere;
        if (QueuedAt(player, cell) != null)
            return UpgradeWaits;

        int most = MaxCountOf(player, path);
        if (CountOf(player, type) >= most)
            return most == 1 ? "you have a " + path.Name + " already" : $"at most {most}";
        if (TenCapWhy(realm, building) is { } capWhy)
            return capWhy;
        if (!BuildersFree(player))
            return "your builders are busy: wait, or a higher Capital has more";
        return Afford(realm, CostFor(player, type, FarmChoiceLevel + 1));
    }

    public string? ChooseFarm(int player, int cell, int type)
    {
        if (CanChooseFarm(player, cell, type) is { } why)
            return why;
        Pay(Realms[player]!, CostFor(player, type, FarmChoiceLevel + 1));
        StartWork(player, cell, type, FarmChoiceLevel + 1);
        return null;
    }

    static string? LevelCapWhy(Realm realm, Building building, bool explain)
    {
        int level = building.Level;
        if (level >= DefOf(building.Type)!.MaxLevel)
            return AtTopLevel;
        if (TenLevels(building.Type))
            return level < realm.HallLevel ? null
                : explain ? TenCapWhy(realm, building)
                : Refused;
        if (TwentyLevels(building.Type))
            return level < AltarLevelCap(realm.HallLevel) ? null
                : explain ? HallFirst(level + 1 - WorkshopLead)
                : Refused;
        return level < StageOf(realm.HallLevel) ? null
            : explain ? HallFirst(FirstLevelOf(level + 1))
            : Refused;
    }

    static string HallFirst(int hallLevel) => $"upgrade the Village Hall to level {hallLevel} first";
}
