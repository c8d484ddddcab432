namespace Qarn.Sim;

// Units going up a level: when their order is done, or at once by a scroll.
public sealed partial class World
{
    public void TickDrill(int player, Realm realm)
    {
        TickUnlock(realm);
        TickJobSlots(player, realm);
        realm.Drilling.Clear();

        while (realm.DrillQueue is [var order, ..])
        {
            var army = ArmyOf(player, order.Army);
            if (army == null || !StillApplies(army, order))
                Refund(realm, order.Paid);
            else if (TimeMs < realm.DrillReadyMs || !AtHome(army) || DrillLevel(player) == 0)
                return;
            else if (order.Unit < 0)
                RaiseHeroLevel(army.Hero!);
            else
                FinishUnitOrder(army, order);
            realm.DrillQueue.RemoveAt(0);
            NextDrill(player, realm);
        }
    }

    /// <summary>Starts the clock of the queue's first order.</summary>
    public void NextDrill(int player, Realm realm) =>
        realm.DrillReadyMs = realm.DrillQueue is [var first, ..] ? SecondsFromNow(OrderSeconds(player, first)) : 0;

    /// <summary>The ordered unit, or another of its kind and level if it is gone; -1 when the troop has none.</summary>
    public static int FindOrdered(WorldArmy army, DrillOrder order)
    {
        bool IsOrdered(PawnDef unit) => unit.Id == order.Kind && unit.Level == order.Level;
        return army.Troops.HasIndex(order.Unit) && IsOrdered(army.Troops[order.Unit])
            ? order.Unit
            : army.Troops.FindIndex(IsOrdered);
    }

    /// <summary>Raises a unit a level at once, for an EXP Scroll or one of the realm's free level-ups.</summary>
    public string? RaiseLevel(int player, int armyId, int unit, int job, bool free)
    {
        if (ArmyOf(player, armyId) is not { } army || RealmOf(player) is not { } realm)
            return NotYourTroop;
        if (free && realm.Policies is not { FreeLevels: > 0 })
            return "no free level-ups left";
        if (!AtHome(army))
            return free ? "units are raised at home" : "units read their scrolls at home";
        if (!army.Troops.HasIndex(unit))
            return NoSuchUnit;
        var soldier = army.Troops[unit];
        if (RaiseWhy(player, soldier, job) is { } why)
            return why;

        if (free)
            realm.Policies!.FreeLevels--;
        else if (realm.Amount(Res.Scrolls) < 1)
            return "needs an EXP Scroll (made at a War Academy)";
        else
            realm.Stock[Res.Scrolls] -= Res.Unit;
        RaiseUnitLevel(army, unit, job);
        Settle(army, unit, 0);
        return null;
    }

    string? RaiseWhy(int player, PawnDef unit, int job)
    {
        if (unit.Type == PawnType.Machine)
            return "machines don't read";
        if (!Jobs.NewScale(unit.Id))
            return "it can't be raised";
        if (IsJobless(unit))
            return TakeJobWhy(player, unit, job, "unlock that job at the Drill Ground first");
        int cap = MaxUnitLevel(player);
        return unit.Level >= cap ? RaiseTheDrillGround(cap) : null;
    }

    static bool StillApplies(WorldArmy army, DrillOrder order) =>
        order.Unit < 0
            ? army.Hero != null && HeroKit.LevelFor(army.Hero.Xp) == order.Level
            : FindOrdered(army, order) >= 0;

    static void FinishUnitOrder(WorldArmy army, DrillOrder order)
    {
        int unit = FindOrdered(army, order);
        RaiseUnitLevel(army, unit, order.Job);
        if (army.ExclusiveUnit == unit && !Exclusives.Fits(army.Exclusive, army.Troops[unit]))
            army.ExclusiveUnit = -1;
        army.Slots = null;
    }

    /// <summary>One level up. For a unit without a job, that level is the first of <paramref name="job"/>.</summary>
    static void RaiseUnitLevel(WorldArmy army, int unit, int job)
    {
        var soldier = army.Troops[unit];
        int level = soldier.Level + 1;
        int xp = Math.Max(XpOf(army, unit), XpThreshold(level));
        army.Troops[unit] = AtLevel(soldier, IsJobless(soldier) ? job : soldier.Id, level);
        SetXp(army, unit, xp);
    }

    static void RaiseHeroLevel(HeroLoadout hero)
    {
        int level = HeroKit.LevelFor(hero.Xp);
        if (level < HeroKit.MaxLevel)
            hero.Xp = HeroKit.LevelXp[level + 1];
    }
}
