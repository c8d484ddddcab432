/*
 * Moves one unit between two idle troops of a player on the same cell, or splits it off into a new
 * troop. MoveUnit makes its checks before it changes anything, then TransferUnit carries over what
 * is stored for the unit, and a troop left empty is disbanded. Health, Xp and Second run parallel
 * to Troops and may be null or shorter, so whatever lies behind the leaving unit must move down by
 * one in each.
 */
namespace Qarn.Sim;

public sealed partial class World
{
    /// <summary>Moves a unit with all it has to another troop on the same cell, or for a negative id to a new one.</summary>
    public string? MoveUnit(int player, int fromArmy, int unit, int toArmy)
    {
        if (ArmyOf(player, fromArmy) is not { } from)
            return "not your troop";
        if (!StandsIdle(from))
            return "the troop is busy";
        if (!from.Troops.HasIndex(unit))
            return "no such unit";
        var to = toArmy < 0 ? null : ArmyOf(player, toArmy);
        if ((toArmy < 0 ? NewTroopWhy(player) : ReceivingWhy(from, to)) is { } why)
            return why;

        // An id of zero or more with no troop behind it was refused above, so a null here can only
        // mean a new troop.
        TransferUnit(from, unit, to ?? RaiseEmptyTroop(Players[player], from.Cell));
        if (from.Size > 0)
            return null;
        if (from is { Exclusive: { } weapon, ExclusiveForged: true })
            RealmOf(player)?.ExclusiveStore.Add(weapon);
        Disband(from);
        return null;
    }

    string? NewTroopWhy(int player)
    {
        int most = MaxArmiesOf(player);
        bool full = Armies.Count(army => army.Owner == player) >= most;
        return full ? $"you keep {most} troops at most: grow your hall for more" : null;
    }

    static string? ReceivingWhy(WorldArmy from, WorldArmy? to)
    {
        if (to == null || to == from)
            return "no such troop";
        if (to.Cell != from.Cell || !StandsIdle(to))
            return "the troops must stand together";
        return to.Troops.Count >= MaxUnits ? $"a troop holds {MaxUnits} units" : null;
    }

    void TransferUnit(WorldArmy from, int unit, WorldArmy to)
    {
        // The captain is kept as the unit itself, since the indexes shift below; null means that
        // he leaves or that a hero leads.
        int captain = CaptainOf(from);
        var stayingCaptain = captain >= 0 && captain != unit ? from.Troops[captain] : null;
        int health = HealthOf(from, unit);
        int points = XpOf(from, unit);
        int second = SecondOf(from, unit);
        int arrival = to.Troops.Count;

        to.Troops.Add(from.Troops[unit]);
        from.Troops.RemoveAt(unit);
        // With no list on either side, XpOf derives the same points from the unit's level.
        if (from.Xp != null || to.Xp != null)
            SetXp(to, arrival, points);
        RemoveEntry(from.Xp, unit);
        DrillMoved(from.Owner, from.Id, unit, to.Id, arrival);

        // Padding to arrival, one short of the new count, makes the entry added next land on the
        // newcomer's index.
        FitHealthTo(to, arrival);
        to.Health!.Add((short)health);
        FitHealth(to);
        // Taken out before FitHealth, which trims from the end and would drop the last unit's
        // entry instead.
        RemoveEntry(from.Health, unit);
        FitHealth(from);

        CarriedList.Set(ref to.Second, to.Troops.Count, arrival, second);
        RemoveEntry(from.Second, unit);
        FitSecond(from);
        MoveGear(from, unit, to);

        // The exclusive weapon stays with the troop, even when its carrier leaves.
        if (from.ExclusiveUnit >= unit)
            from.ExclusiveUnit = from.ExclusiveUnit == unit ? -1 : from.ExclusiveUnit - 1;
        if (from.Hero == null)
            KeepCaptain(from, stayingCaptain);
        ForgetPlaces(from);
        ForgetPlaces(to);
    }

    static void RemoveEntry<T>(List<T>? entries, int unit)
    {
        if (unit < entries?.Count)
            entries.RemoveAt(unit);
    }

    static void ForgetPlaces(WorldArmy army)
    {
        army.Slots = null;
        army.Places = null;
        army.DefendPlaces = null;
    }
}
