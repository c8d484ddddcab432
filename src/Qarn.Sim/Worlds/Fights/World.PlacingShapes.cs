/*
 * Attackers with a drawn shape enter the field here. ShapeSpot slides the whole shape over an
 * edge-independent frame to find where most of its places are free, and ZoneTable.ToField turns
 * each place into a field hex for the actual edge. Soldiers then take their exact cell, else the
 * nearest free one in the zone, else they arrive later through the battle. When there is no shape,
 * nobody is placed and ArriveArmy falls back to slots or a plain arrival.
 */
namespace Qarn.Sim;

public sealed partial class World
{
    /// <summary>Places an attacker in the shape that its player drew; false when it has none.</summary>
    public bool ArriveShaped(Battle battle, Army army, WorldArmy troop, int edge, string? field)
    {
        if (!HasDrawnShape(troop))
            return false;
        var soldiers = troop.Muster();
        var shape = ShapeOf(troop, out var heroPlace);
        // Zip pairs soldiers and places by index, so this relies on Muster listing the hero first
        // and on one place per soldier.
        if (troop.Hero != null)
            shape.Insert(0, heroPlace);

        var spot = ShapeSpot(battle, shape, edge, field);
        var anchor = ZoneTable.ToField(spot, attacker: true, edge, battle.Grid.Radius);
        // Must be set before anyone is placed, because PlaceInHold joins a fighter only when the
        // army already has a hold.
        if (!troop.Together)
            army.Hold = new FormationHold
            {
                Mode = FormationHold.UntilContact,
                Advance = true,
                Anchor = anchor,
            };

        // All who can stand exactly in place do so first, lest a displaced soldier take a neighbour's cell.
        var displaced = new List<(PawnDef Soldier, Hex Place)>();
        foreach (var (soldier, hex) in soldiers.Zip(shape))
        {
            var place = ZoneTable.ToField(spot + hex, attacker: true, edge, battle.Grid.Radius);
            int cell = battle.Grid.IndexOf(place);
            if (cell >= 0 && GreenFree(battle, cell, edge, field))
                PlaceInHold(battle, army, soldier, cell, place - anchor);
            else
                displaced.Add((soldier, place));
        }

        var late = new List<PawnDef>();
        foreach (var (soldier, place) in displaced)
        {
            int cell = GreenCellNear(battle, place, edge, field, attacker: true);
            // The offset comes from the drawn place, not from the substitute cell, so the hold
            // keeps the shape undistorted.
            if (cell >= 0)
                PlaceInHold(battle, army, soldier, cell, place - anchor);
            else
                late.Add(soldier);
        }
        if (late.Count > 0)
            battle.Arrive(army, late, edge, battle.TimeMs);
        return true;
    }

    /// <summary>The offset at which the most of a shape's places are free, as near to the usual anchor as may be.</summary>
    public Hex ShapeSpot(Battle battle, List<Hex> places, int edge, string? field)
    {
        // Worked out once because the search is large: radius 20 gives a reach of 40, so 40 rows
        // of 81 offsets, 3240 in all, each testing every place.
        var free = new bool[battle.Grid.Count];
        for (int cell = 0; cell < free.Length; cell++)
            free[cell] = GreenFree(battle, cell, edge, field);

        int reach = 2 * battle.Grid.Radius;
        var best = ShapeAnchor;
        // Starting from zero at the usual anchor means that anchor is returned when no offset
        // frees a single place.
        int bestScore = 0;
        for (int r = -1; r >= -reach; r--)
        {
            for (int q = -reach; q <= reach; q++)
            {
                var offset = new Hex(q, r);
                int score = FreePlaces(battle.Grid, free, places, offset, edge);
                bool nearer = Hex.Distance(offset, ShapeAnchor) < Hex.Distance(best, ShapeAnchor);
                if (score > bestScore || (score == bestScore && nearer))
                    (best, bestScore) = (offset, score);
            }
        }
        return best;
    }

    static int FreePlaces(HexGrid grid, bool[] free, List<Hex> places, Hex offset, int edge)
    {
        int count = 0;
        foreach (var place in places)
        {
            int cell = grid.IndexOf(ZoneTable.ToField(offset + place, attacker: true, edge, grid.Radius));
            if (cell >= 0 && free[cell])
                count++;
        }
        return count;
    }

    static void PlaceInHold(Battle battle, Army army, PawnDef soldier, int cell, Hex offset)
    {
        var fighter = battle.Place(army, soldier, cell);
        if (army.Hold != null)
            battle.JoinHold(fighter, offset);
    }
}
