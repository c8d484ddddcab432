namespace Qarn.Sim;

public sealed partial class World
{
    /// <summary>The radius of the field that the formation card shows.</summary>
    public const int CardRadius = 14;

    const int CardEdge = 1;

    /// <summary>
    /// Stands a defender in its defence places or its formation; whoever finds no room joins the leftover. False,
    /// with nobody placed, when the army has neither.
    /// </summary>
    public bool StandFormed(
        Battle battle,
        Army army,
        WorldArmy troop,
        int towards,
        List<(Army, PawnDef)> leftover,
        string? field
    )
    {
        List<PawnDef> unplaced;
        if (field != null && troop.DefendPlaces is { } places && places.Length == 2 * troop.Troops.Count)
            unplaced = PlaceInDefence(battle, army, troop, places, towards, field);
        else if (SlotsOf(troop) is { } slots)
            unplaced = PlaceInSlots(battle, army, troop, slots, towards, fromEdge: false);
        else
            return false;
        StandInRings(leftover, army, unplaced);
        return true;
    }

    /// <summary>Fills the empty cells ring by ring from the centre outward. Those beyond the last ring stay out.</summary>
    public static void PlaceRound(Battle battle, List<(Army, PawnDef)> standing, int firstRing)
    {
        var grid = battle.Grid;
        int next = 0;
        for (int ring = firstRing; ring <= grid.Radius; ring++)
        {
            for (int cell = 0; cell < grid.Count && next < standing.Count; cell++)
            {
                if (Hex.Distance(grid.Cells[cell], default) != ring || !battle.IsFree(cell))
                    continue;
                var (army, soldier) = standing[next++];
                battle.Place(army, soldier, cell);
            }
        }
    }

    /// <summary>Brings an army in at an edge: in its drawn shape, in its formation's rows, or one by one.</summary>
    public void ArriveArmy(Battle battle, Army army, WorldArmy troop, int edge, int atMs, string? field)
    {
        bool due = battle.TimeMs >= atMs;
        if (due && field != null && ArriveShaped(battle, army, troop, edge, field))
            return;
        if (!due || SlotsOf(troop) is not { } slots)
        {
            battle.Arrive(army, troop.Muster(), edge, atMs);
            return;
        }
        var late = PlaceInSlots(battle, army, troop, slots, edge, fromEdge: true);
        if (late.Count > 0)
            battle.Arrive(army, late, edge, atMs);
    }

    /// <summary>The cell is empty, open and in the attackers' zone.</summary>
    public bool GreenFree(Battle battle, int cell, int edge, string? field) =>
        FreeInZone(battle, cell, edge, field, attacker: true);

    /// <summary>The free cell of the side's zone that is nearest to the wanted hex, or -1.</summary>
    public int GreenCellNear(Battle battle, Hex want, int edge, string? field, bool attacker)
    {
        int wanted = battle.Grid.IndexOf(want);
        if (wanted >= 0 && FreeInZone(battle, wanted, edge, field, attacker))
            return wanted;
        int best = -1;
        int bestDistance = int.MaxValue;
        for (int cell = 0; cell < battle.Grid.Count; cell++)
        {
            int distance = Hex.Distance(battle.Grid.Cells[cell], want);
            if (distance < bestDistance && FreeInZone(battle, cell, edge, field, attacker))
                (best, bestDistance) = (cell, distance);
        }
        return best;
    }

    /// <summary>Whether the formation card offers this place.</summary>
    public bool CardGreen(int q, int r)
    {
        var hex = ZoneTable.ToField(new Hex(q, r), attacker: true, CardEdge, CardRadius);
        return Hex.Distance(hex, default) <= CardRadius
            && FormationZones.InZone(hex, attacker: true, CardEdge, CardRadius, ZoneTable.Open);
    }

    static void StandInRings(List<(Army, PawnDef)> standing, Army army, IEnumerable<PawnDef> soldiers) =>
        standing.AddRange(soldiers.Select(soldier => (army, soldier)));

    bool FreeInZone(Battle battle, int cell, int edge, string? field, bool attacker) =>
        battle.IsFree(cell)
        && battle.TerrainOf(cell) != Battle.Blocked
        && FormationZones.InZone(battle.Grid.Cells[cell], attacker, edge, battle.Grid.Radius, field);

    /// <summary>The troop's hero, if it has one. Heroes have no slot and no defence place.</summary>
    static List<PawnDef> HeroAlone(WorldArmy troop) =>
        troop.Hero != null && Heroes.Get(troop.Hero.HeroId) is { } hero ? [hero] : [];

    /// <returns>The hero and the units whose slot was taken or off the field.</returns>
    static List<PawnDef> PlaceInSlots(Battle battle, Army army, WorldArmy troop, byte[] slots, int edge, bool fromEdge)
    {
        var unplaced = HeroAlone(troop);
        for (int unit = 0; unit < troop.Troops.Count; unit++)
        {
            var (row, column) = Math.DivRem((int)slots[unit], FormCols);
            if (!battle.PlaceFormed(army, troop.Troops[unit], edge, row, column, fromEdge))
                unplaced.Add(troop.Troops[unit]);
        }
        return unplaced;
    }

    /// <returns>The hero and the units for which the defenders' zone had no room.</returns>
    List<PawnDef> PlaceInDefence(Battle battle, Army army, WorldArmy troop, short[] places, int towards, string field)
    {
        var unplaced = HeroAlone(troop);
        for (int unit = 0; unit < troop.Troops.Count; unit++)
        {
            var want = ZoneTable.ToField(PlaceAt(places, unit), attacker: false, towards, battle.Grid.Radius);
            int cell = GreenCellNear(battle, want, towards, field, attacker: false);
            if (cell >= 0)
                battle.Place(army, troop.Troops[unit], cell);
            else
                unplaced.Add(troop.Troops[unit]);
        }
        return unplaced;
    }
}
