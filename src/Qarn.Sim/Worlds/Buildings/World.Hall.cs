namespace Qarn.Sim;

// The Village Hall, and the castle that it becomes.
public sealed partial class World
{
    const int TownLevel = 4;
    const int CityLevel = 7;

    /// <summary>The Hall level at which a stage begins.</summary>
    public static int FirstLevelOf(int stage) =>
        stage switch
        {
            <= 1 => 1,
            2 => TownLevel,
            3 => CityLevel,
            _ => CastleLevel,
        };

    public int HallUpgradeMs(int player, int level) =>
        BuildMs(player, Hall, HallBuildS[Math.Clamp(level, 1, HallTop)] * 1000, upgrade: true);

    public string? CanCancelHall(int player)
    {
        int capital = SeatOf(player);
        if (capital < 0 || BuildingAt(capital).Type != Hall)
            return "no capital";
        return Ready(capital) ? "the Capital isn't going up" : null;
    }

    /// <summary>Calls off the Hall's upgrade for a full refund. Plots cleared for the castle stay empty.</summary>
    public string? CancelHall(int player)
    {
        if (CanCancelHall(player) is { } why)
            return why;
        int capital = SeatOf(player);
        var hall = BuildingAt(capital);
        if (RealmOf(player) is { } realm)
            Refund(realm, HallCost[hall.Level]);
        SetBuilding(capital, hall with { Level = Math.Max(1, hall.Level - 1), ReadyMs = TimeMs });
        return null;
    }

    /// <summary>Why the capital cannot spread into a castle, or null when it can.</summary>
    public string? CastleWhy(int player)
    {
        foreach (int cell in CastleYard(player))
        {
            if (!Map.Holdable(cell))
                continue;
            if (Owner[cell] != player)
                return $"the castle needs the six plots round it: ({Map.Col(cell)}, {Map.Row(cell)}) isn't yours";
            if (BattleAt(cell) != null)
                return "there is a battle beside the capital";
        }
        return null;
    }

    public bool BigCastle(int capital) =>
        OnMap(capital) && BuildingAt(capital) is { Type: Hall, Level: >= CastleLevel } && CapitalOwner(capital) >= 0;

    /// <summary>Whether the cell lies under its owner's castle.</summary>
    public bool CastleGround(int cell)
    {
        int capital = cell < 0 ? -1 : SeatOf(Owner[cell]);
        return capital >= 0 && Map.Distance(cell, capital) == 1 && BigCastle(capital);
    }

    /// <summary>The plots whose buildings must make way for the castle.</summary>
    public List<int> CastleClears(int player) => [.. CastleYard(player).Where(cell => BuildingAt(cell).Type != 0)];

    public void RaiseCastle(int player)
    {
        foreach (int cell in CastleClears(player))
            SetBuilding(cell, default);
    }

    // The Hall never waits in the build queue: it needs a free builder. Without explain, a refusal is not worded and
    // a lacking builder is told apart from the rest by NoFreeBuilder.
    string? HallUpgradeWhy(int player, Realm realm, int level, bool explain)
    {
        if (level >= HallTop)
            return AtTopLevel;
        int next = level + 1;
        if (realm.Population < HallPopulation[next])
            return explain ? $"needs {HallPopulation[next]} villagers" : Refused;
        if (next == CastleLevel && CastleWhy(player) is { } castleWhy)
            return castleWhy;
        int[] cost = CostOfToCheck(Hall, next);
        if (!explain && !Affords(realm, cost))
            return Refused;
        if (explain && Afford(realm, cost) is { } shortage)
            return shortage;
        if (!BuildersFree(player))
            return explain
                ? $"all {Builders(player)} builders are busy: wait, or a higher Capital has more"
                : NoFreeBuilder;
        return null;
    }

    IEnumerable<int> CastleYard(int player)
    {
        int capital = SeatOf(player);
        for (int direction = 0; capital >= 0 && direction < Hex.Directions.Length; direction++)
            if (Map.Neighbor(capital, direction) is >= 0 and int cell)
                yield return cell;
    }

    /// <summary>The player's capital, -1 when there is no such player or capital.</summary>
    int SeatOf(int player) => IsPlayer(player) ? Players[player].Capital : -1;
}
