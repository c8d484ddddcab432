/*
 * Sends paid scouts to cells and keeps what they saw. SendScout asks CanScout, charges the gold
 * and adds the cell with its arrival time to the player's Scouts; TickScouts later turns each one
 * that is due into an entry in Scouted, a report that Look makes at that moment. ScoutedAt reads
 * the stored report, so it shows the cell as it was then and not as it is now.
 */
namespace Qarn.Sim;

public sealed partial class World
{
    public const int ScoutSecondsPerStep = 15;
    public const int MaxScouts = 5;

    public static int ScoutGold(int steps) => 2 * steps + 20;

    /// <summary>The distance from the player's land to the cell, or -1 for a player without land.</summary>
    public int ScoutSteps(int player, int cell)
    {
        var land = LandOf(player);
        return land.Length == 0 ? -1 : DistanceToLand(land, cell);
    }

    public string? CanScout(int player, int cell)
    {
        // OnMap comes first, so that the map is not asked about a cell outside it.
        if (!OnMap(cell) || !Map.Holdable(cell))
            return "nothing to scout there";
        if (CanLookInside(player, cell))
            return "it is your side's land: look at it yourself";
        // Own and allied land was turned away above, so this refuses the other lords' land and
        // leaves only unowned cells.
        if (Owner[cell] >= 0)
            return "a scout can't get into another lord's land";
        if (!HasCapital(player))
            return "you have no land to send a scout from";
        var scouts = Players[player].Scouts;
        if (scouts.Count >= MaxScouts)
            return $"{MaxScouts} scouts are out already";
        return scouts.Exists(scout => scout.Cell == cell) ? "a scout is on its way there" : null;
    }

    public string? SendScout(int player, int cell)
    {
        if (CanScout(player, cell) is { } why)
            return why;
        // A distance of 0 or -1 counts as one step, which costs 2 * 1 + 20 = 22 gold and takes 15
        // seconds.
        int steps = Math.Max(1, ScoutSteps(player, cell));
        var cost = new int[Res.Count];
        cost[Res.Gold] = ScoutGold(steps);
        if (RealmOf(player) is { } realm && Charge(realm, cost) is { } lack)
            return lack;
        // The L suffix makes the milliseconds a long: 4 steps arrive 60,000 ms from now.
        Players[player].Scouts.Add((cell, TimeMs + steps * ScoutSecondsPerStep * 1000L));
        return null;
    }

    public void TickScouts()
    {
        foreach (var player in Players)
        {
            // Runs backwards so that RemoveAt shifts only entries already visited.
            for (int index = player.Scouts.Count - 1; index >= 0; index--)
            {
                var (cell, readyMs) = player.Scouts[index];
                if (TimeMs < readyMs)
                    continue;
                player.Scouts.RemoveAt(index);
                // A new report replaces the older one for the same cell.
                player.Scouted[cell] = Look(cell);
            }
        }
    }

    /// <summary>What a scout sees at the cell now.</summary>
    public ScoutReport Look(int cell)
    {
        var report = new ScoutReport
        {
            Cell = cell,
            AtMs = TimeMs,
            Owner = Owner[cell],
            Land = Map.Type[cell],
            Level = Map.Level[cell],
            Building = BuildingAt(cell).Type,
            BuildingLevel = BuildingAt(cell).Level,
        };
        report.Garrison.AddRange(GarrisonOf(cell));
        // Armies on the march are left out, even when their present cell is this one.
        report.Armies.AddRange(
            Armies.Where(army => army.Cell == cell && !army.Marching).Select(army => (army.Owner, army.Size))
        );
        return report;
    }

    /// <summary>The cell is the player's or an ally's, and so needs no scout.</summary>
    public bool CanLookInside(int player, int cell) => cell >= 0 && Owner[cell] >= 0 && SameSide(player, Owner[cell]);

    /// <summary>
    /// Null for a number that is no player's, checked before it indexes Players, and for a cell
    /// without a report.
    /// </summary>
    public ScoutReport? ScoutedAt(int player, int cell) =>
        IsPlayer(player) ? Players[player].Scouted.GetValueOrDefault(cell) : null;
}
