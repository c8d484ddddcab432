/*
 * Moves wounded units from the realm's ward through a paid queue and back into troops at home.
 * Heal takes a unit out of Wounded and queues it with its price, CancelHeal reverses that, and
 * TickClinic discharges the first in the queue when its time is up. HealReadyMs times that first
 * order alone, so whatever puts another order in front must call NextHeal.
 */
namespace Qarn.Sim;

// Healing the ward's wounded back into troops.
public sealed partial class World
{
    const int AnyTroop = -1;
    const int MostHealCut = 90;
    const int HealRetryMs = 5000;
    const string NoSuchWounded = "no such wounded unit";

    /// <summary>How many orders the heal queue holds.</summary>
    public int HealPlaces(int player) =>
        ClinicLevel(player) == 0 ? 0 : WorkQueueMax + PolicyValue(player, Policies.ProsperousHub);

    /// <summary>
    /// A level-2 unit costs 30 food and 15 gold; level 0 or no unit at all costs 10 and 5.
    /// </summary>
    public static int[] HealCost(PawnDef? unit) =>
        Res.Price(food: 10 + 10 * CareLevel(unit), gold: 5 + 5 * CareLevel(unit));

    public int HealSeconds(int player, PawnDef? unit)
    {
        // The Clinic's cut and the policy's add up, but count for 90 per cent at most: a level-3
        // unit's 50 seconds never fall below 5.
        int cut = DrillDiscount(ClinicLevel(player)) + PolicyValue(player, Policies.HealersTouch);
        return Math.Max(1, LessPercent(20 + 10 * CareLevel(unit), Math.Min(MostHealCut, cut)));
    }

    /// <summary>Whether one more healed unit would find a place at home, after those already in the queue.</summary>
    public bool HealRoom(int player)
    {
        int places = Armies
            .Where(army => army.Owner == player && AtHome(army))
            .Sum(army => MaxUnits - army.Troops.Count);
        // Every queued order claims a place, whichever troop it names: with 3 places free, a third
        // order fits, and a fourth needs a new troop.
        return (RealmOf(player)?.HealQueue.Count ?? 0) < places || MayRaiseTroop(player);
    }

    /// <summary>Orders a wounded unit healed into a troop, or with army -1 into any troop at home.</summary>
    public string? Heal(int player, int index, int armyId)
    {
        if (RealmOf(player) is not { } realm)
            return NoRealm;
        if (ClinicLevel(player) == 0)
            return "build a Clinic first";
        if (!realm.Wounded.HasIndex(index))
            return NoSuchWounded;
        if (realm.HealQueue.Count >= HealPlaces(player))
            return $"the heal queue is full ({HealPlaces(player)})";
        if (HealedPlaceWhy(player, realm, armyId) is { } placeWhy)
            return placeWhy;

        int[] cost = UseFree(player, Policies.SaintsMercy) ? Res.Price() : HealCost(realm.Wounded[index].Unit);
        // Charged before the unit leaves the ward, so a shortage leaves both ward and queue as
        // they were.
        if (Charge(realm, cost) is { } shortage)
            return shortage;
        realm.HealQueue.Add(
            new HealJob
            {
                Unit = realm.Wounded.TakeAt(index),
                Army = armyId,
                Paid = cost,
            }
        );
        if (realm.HealQueue.Count == 1)
            NextHeal(player, realm);
        return null;
    }

    public string? CancelHeal(int player, int index)
    {
        if (RealmOf(player) is not { } realm || !realm.HealQueue.HasIndex(index))
            return "no such heal";
        var job = realm.HealQueue.TakeAt(index);
        Refund(realm, job.Paid);
        realm.Wounded.Add(job.Unit);
        // Cancelling further back leaves the running heal alone; cancelling the first starts the
        // next one on its full time.
        if (index == 0)
            NextHeal(player, realm);
        return null;
    }

    /// <summary>Dismisses a wounded unit for good.</summary>
    public string? QuitWounded(int player, int index)
    {
        if (RealmOf(player) is not { } realm || !realm.Wounded.HasIndex(index))
            return NoSuchWounded;
        realm.Wounded.RemoveAt(index);
        return null;
    }

    public void TickClinic(int player, Realm realm)
    {
        while (realm.HealQueue.Count > 0 && TimeMs >= realm.HealReadyMs)
        {
            // Without a place the first order stays queued and is tried again five seconds later,
            // holding up those behind it.
            if (TroopForNewcomer(player, realm.HealQueue[0].Army) is not { } troop)
            {
                realm.HealReadyMs = TimeMs + HealRetryMs;
                return;
            }
            Discharge(realm.HealQueue.TakeAt(0).Unit, troop);
            if (realm.HealQueue.Count > 0)
                NextHeal(player, realm);
        }
    }

    static int CareLevel(PawnDef? unit) => Math.Max(0, unit?.Level ?? 0);

    string? HealedPlaceWhy(int player, Realm realm, int armyId)
    {
        if (armyId == AnyTroop)
            return HealRoom(player)
                ? null
                : $"no troop at home has room and you have {MaxArmiesOf(player)} troops already: bring a troop home with room, or grow your hall";
        if (ArmyOf(player, armyId) is not { } troop)
            return NotYourTroop;
        if (!AtHome(troop))
            return "the troop must be at home in your capital";
        // Queued orders that name this troop hold places in it already; those for any troop are
        // not counted here.
        int bound = realm.HealQueue.Count(job => job.Army == armyId);
        return troop.Troops.Count + bound >= MaxUnits ? $"that troop is full ({MaxUnits} units)" : null;
    }

    static void Discharge(WoundedUnit patient, WorldArmy troop)
    {
        troop.Troops.Add(patient.Unit);
        if (troop.Health != null)
            FitHealth(troop);
        // The newcomer was added last, so its index is Count - 1. Its experience is lifted to at
        // least its level's threshold.
        SetXp(troop, troop.Troops.Count - 1, Math.Max(patient.Xp, XpThreshold(patient.Unit.Level)));
        troop.Slots = null;
    }

    void NextHeal(int player, Realm realm) =>
        realm.HealReadyMs = realm.HealQueue is [var first, ..]
            ? SecondsFromNow(HealSeconds(player, first.Unit.Unit))
            : 0;
}
