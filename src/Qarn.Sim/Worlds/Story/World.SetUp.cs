namespace Qarn.Sim;

// Direct changes for the story, the tools and tests, which no ordinary command can make.
public sealed partial class World
{
    /// <summary>Adds whole units of a resource to the realm, past its storage cap.</summary>
    public void Gift(int player, int res, int amount)
    {
        if (RealmOf(player) is { } realm && res is >= 0 and < Res.Count)
            realm.Stock[res] += amount * Res.Unit;
    }

    public void Grant(int player, int cell) => Take(Players[player], cell);

    public void Grant(WorldArmy troop, int pawnId, int count)
    {
        var units = FreshUnits(pawnId, count);
        if (units.Count == 0)
            return;
        if (Human(troop.Owner) && !IsWild(troop.Owner))
            AddUnits(troop, units);
        else
            troop.Troops.AddRange(units);
    }

    public WorldArmy Raise(int player, int soldiers, HeroLoadout? hero) => NewArmy(Players[player], soldiers, hero);

    /// <summary>Puts a hero and fresh soldiers on a cell, for a player who has no capital yet.</summary>
    public WorldArmy SeatCamp(WorldPlayer player, int cell, int heroId, int soldiers, int pawnId)
    {
        var army = RaiseEmptyTroop(player, cell);
        army.Hero = HeroLoadout.Default(heroId);
        army.Troops.AddRange(FreshUnits(pawnId, soldiers));
        return army;
    }

    public string? CanFound(int player, int cell)
    {
        if (Players[player].Capital >= 0)
            return "your village already stands";
        if (!OnMap(cell) || !Map.Holdable(cell))
            return "a village needs good ground";
        if (Owner[cell] >= 0 && Owner[cell] != player)
            return "this land is someone else's";
        if (Owner[cell] != player && !Borders(player, cell))
            return "found it on your land or next to it";
        return null;
    }

    /// <summary>Founds the player's village. It takes nobody else's land and brings no army.</summary>
    public string? Found(int player, int cell)
    {
        if (CanFound(player, cell) is { } why)
            return why;
        var founder = Players[player];
        founder.Capital = cell;
        CapitalsOrCampsMoved();
        foreach (int near in CellsWithin(cell, 1))
        {
            if (Owner[near] < 0)
                Claim(founder, near);
        }
        AddVision(founder, cell, VisionCapital, +1);
        FoundRealm(founder);
        // Loading a world clears the camps beside its capitals, so one left here would make a loaded copy differ.
        ClearCampsAround(cell, reach: 1);
        founder.TruceUntilMs = TimeMs + CapitalTruceMs;
        ScheduleThreat(player, TimeMs + ThreatFirstMs);
        return null;
    }

    static List<PawnDef> FreshUnits(int pawnId, int count) =>
        FreshUnit(pawnId) is { } unit && count > 0 ? [.. Enumerable.Repeat(unit, count)] : [];
}
