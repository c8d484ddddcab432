/*
 * Orders wait in the realm's DrillQueue and are paid for when placed; calling one off refunds the
 * price stored in its Paid. Only the first order has a running clock, DrillReadyMs, so whatever
 * changes the head of the queue must call NextDrill. Units pass through CanTrain and OrderLevel,
 * heroes through CanTrainHero and TrainHero, and both end in PlaceDrillOrder. TickDrill later
 * finishes the orders, or refunds those that no longer apply.
 */
namespace Qarn.Sim;

// Placing and calling off the Drill Ground's orders, for units and for heroes.
public sealed partial class World
{
    /// <summary>The unit index by which an order means the troop's hero.</summary>
    const int HeroUnit = -1;
    const string NoSuchUnit = "no such unit";
    const string NoSuchOrder = "no such order";
    const string QueuedAlready = "it is in the queue already";

    /// <summary>The place of the unit's order in the queue, -1 when it has none.</summary>
    public int DrillOrderOf(int player, int armyId, int unit) =>
        RealmOf(player)?.DrillQueue.FindIndex(order => order.Army == armyId && order.Unit == unit) ?? -1;

    public bool InDrill(int player, int armyId) =>
        RealmOf(player)?.DrillQueue.Exists(order => order.Army == armyId) == true;

    /// <summary>Why the unit cannot be trained a level, or null when it can.</summary>
    public string? CanTrain(int player, WorldArmy? army, int unit, int job)
    {
        // A null army is refused here too, as its null Owner differs from any player id.
        if (army?.Owner != player || RealmOf(player) is not { } realm)
            return NotYourTroop;
        if (!army.Troops.HasIndex(unit))
            return NoSuchUnit;
        if (DrillLevel(player) == 0)
            return "build a Drill Ground first";
        if (!AtHome(army))
            return "units train at home";
        var soldier = army.Troops[unit];
        if (!Jobs.NewScale(soldier.Id) || soldier.Type == PawnType.Hero)
            return "it can't train";
        if ((DrillQueueWhy(player, realm, army, unit) ?? NextLevelWhy(player, soldier, job)) is { } why)
            return why;
        // A free training left by the policy skips the price check. It is only looked up here;
        // OrderLevel uses it up.
        return FreeLeft(player, Policies.CouncilOfSages) > 0 ? null : Afford(realm, TrainLevelCost(soldier.Level + 1));
    }

    /// <summary>Orders a unit trained, or calls its orders off. A negative unit means the whole troop.</summary>
    public string? Drill(int player, int armyId, int unit, int job, bool stop)
    {
        if (ArmyOf(player, armyId) is not { } army || RealmOf(player) is not { } realm)
            return NotYourTroop;
        // Only the upper bound is checked, because a negative unit stands for the whole troop.
        if (unit >= army.Troops.Count)
            return NoSuchUnit;
        if (stop)
            return StopDrill(player, realm, armyId, unit);
        if (job != 0 && !Jobs.IsJob(job))
            return "not a job";
        // A job this unit can't take is passed on as 0.
        if (unit >= 0)
            return OrderLevel(realm, army, unit, TakesJob(army.Troops[unit], job) ? job : 0);
        return DrillTroop(realm, army, job);
    }

    public string? CancelDrill(int player, int index)
    {
        if (RealmOf(player) is not { } realm || !realm.DrillQueue.HasIndex(index))
            return NoSuchOrder;
        Refund(realm, realm.DrillQueue.TakeAt(index).Paid);
        // Removing a later order leaves the running clock alone. Removing the first starts the
        // next order's full time, or sets the clock to 0 when the queue is empty.
        if (index == 0)
            NextDrill(player, realm);
        return null;
    }

    /// <summary>Keeps the orders pointing at the right units after one moved to another troop.</summary>
    public void DrillMoved(int player, int fromArmy, int unit, int toArmy, int toUnit)
    {
        // Call this once the unit has left its old troop. If unit 2 moves to place 5 elsewhere,
        // its order follows to 5, an order for unit 3 becomes one for 2, and one for unit 1 stays.
        // Hero orders have a negative unit and are skipped.
        foreach (var order in RealmOf(player)?.DrillQueue ?? [])
        {
            if (order.Army != fromArmy || order.Unit < 0)
                continue;
            if (order.Unit == unit)
                (order.Army, order.Unit) = (toArmy, toUnit);
            else if (order.Unit > unit)
                order.Unit--;
        }
    }

    public string? CanTrainHero(int player, WorldArmy? army)
    {
        if (army?.Owner != player || RealmOf(player) is not { } realm)
            return NotYourTroop;
        if (army.Hero == null)
            return "the troop has no hero";
        if (DrillLevel(player) == 0)
            return "heroes train at the Drill Ground: build one first";
        if (!AtHome(army))
            return "heroes train at home";
        if (DrillQueueWhy(player, realm, army, HeroUnit) is { } queueWhy)
            return queueWhy;
        int level = HeroKit.LevelFor(army.Hero.Xp);
        if (level >= HeroKit.MaxLevel)
            return "it is at its highest level";
        // Heroes share the level cap of units, but their price is looked up by the present level,
        // not the next one.
        int cap = MaxUnitLevel(player);
        return level < cap ? Afford(realm, TrainCost(level)) : TrainsNoHigher(cap);
    }

    public string? TrainHero(int player, int armyId)
    {
        var army = ArmyOf(player, armyId);
        if (CanTrainHero(player, army) is { } why)
            return why;
        // The null-forgiving marks rest on CanTrainHero, which has just refused a missing army,
        // hero or realm.
        var hero = army!.Hero!;
        // The level is stored so that StillApplies can compare it later: a hero who has reached
        // another level by then gets a refund instead of a second rise.
        int level = HeroKit.LevelFor(hero.Xp);
        var order = new DrillOrder
        {
            Army = armyId,
            Unit = HeroUnit,
            Kind = hero.HeroId,
            Level = level,
            Paid = TrainCost(level),
        };
        PlaceDrillOrder(player, Realms[player]!, order);
        return null;
    }

    string? DrillQueueWhy(int player, Realm realm, WorldArmy army, int unit)
    {
        if (DrillOrderOf(player, army.Id, unit) >= 0)
            return QueuedAlready;
        int places = DrillQueueMax(player);
        return realm.DrillQueue.Count >= places ? $"the Drill Ground's queue is full ({places})" : null;
    }

    string? NextLevelWhy(int player, PawnDef unit, int job)
    {
        if (IsJobless(unit))
            return TakeJobWhy(player, unit, job, "that job isn't yours: pick it in a Barracks job slot");
        int cap = MaxUnitLevel(player);
        if (unit.Level < cap)
            return null;
        // At the cap, a unit that has also reached Jobs.MaxLevel is told so; otherwise the Drill
        // Ground's limit is the reason given.
        return unit.Level >= Jobs.MaxLevel ? "it is at the top level" : TrainsNoHigher(cap);
    }

    /// <summary>
    /// Orders every unit that can train. It is done when any could; otherwise the last refusal answers.
    /// </summary>
    string? DrillTroop(Realm realm, WorldArmy army, int job)
    {
        bool ordered = false;
        string lastWhy = NoSuchUnit;
        for (int unit = 0; unit < army.Troops.Count; unit++)
        {
            var soldier = army.Troops[unit];
            // A unit that can't take the requested job gets the first unlocked one it can take, or
            // 0 if there is none.
            int ownJob = TakesJob(soldier, job) ? job : realm.Unlocked.Find(known => TakesJob(soldier, known));
            if (OrderLevel(realm, army, unit, ownJob) is not { } why)
            {
                ordered = true;
                continue;
            }
            // An unaffordable unit doesn't end the loop, since a lower-level one further on may
            // have another price.
            lastWhy = why;
            if (StopsWholeTroop(why))
                break;
        }
        return ordered ? null : lastWhy;
    }

    /// <summary>
    /// These refusals would meet each remaining unit as well. They are recognised by their wording,
    /// so the messages in CanTrain and DrillQueueWhy must keep these phrases.
    /// </summary>
    static bool StopsWholeTroop(string why) =>
        why.Contains("queue is full", StringComparison.Ordinal)
        || why.Contains("Drill Ground first", StringComparison.Ordinal)
        || why.Contains("at home", StringComparison.Ordinal);

    string? OrderLevel(Realm realm, WorldArmy army, int unit, int job)
    {
        if (CanTrain(army.Owner, army, unit, job) is { } why)
            return why;
        var soldier = army.Troops[unit];
        // Kind and Level let FindOrdered pick an equal unit if this one is gone. UseFree runs only
        // after CanTrain has agreed, so a refused order costs no free training.
        var order = new DrillOrder
        {
            Army = army.Id,
            Unit = unit,
            Kind = soldier.Id,
            Level = soldier.Level,
            Job = job,
            Paid = UseFree(army.Owner, Policies.CouncilOfSages) ? Res.Price() : TrainLevelCost(soldier.Level + 1),
        };
        PlaceDrillOrder(army.Owner, realm, order);
        return null;
    }

    void PlaceDrillOrder(int player, Realm realm, DrillOrder order)
    {
        Pay(realm, order.Paid);
        realm.DrillQueue.Add(order);
        // A count of 1 means the queue was empty, so the clock must be started; otherwise the
        // first order keeps its time.
        if (realm.DrillQueue.Count == 1)
            NextDrill(player, realm);
    }

    string? StopDrill(int player, Realm realm, int armyId, int unit)
    {
        int before = realm.DrillQueue.Count;
        // Going backwards keeps the lower indexes valid as orders are removed, and reaches the
        // head last, so the clock is restarted at most once. A negative unit matches the hero's
        // order too.
        for (int index = before - 1; index >= 0; index--)
        {
            var order = realm.DrillQueue[index];
            if (order.Army == armyId && (unit < 0 || order.Unit == unit))
                CancelDrill(player, index);
        }
        return realm.DrillQueue.Count == before ? "not training" : null;
    }
}
