/*
 * Keeps a realm's horses as one total, Horses, with HorsesMid and HorsesHigh counting the better
 * ones inside it; low horses are whatever remains. Breed charges food and raises BreedOrders, and
 * TickBreed turns one order at a time into a foal of random quality. BreedReadyMs times the foal
 * under way, and 0 means that no clock is set. Stable and Unstable change the total and the
 * quality counts together, which keeps the remainder right.
 */
namespace Qarn.Sim;

// Breeding horses and keeping them in the stables.
public sealed partial class World
{
    public const int HorseFood = 20;

    /// <summary>
    /// The refusal in Breed spells this number out in its text, so the two change together.
    /// </summary>
    public const int HorsesPerTroop = 6;
    const int StallsPerLevel = 10;
    const int SlowestBreedSeconds = 120;

    public int BarnLevel(int player) => BestLevel(player, Barn);

    public static int BreedSecondsAt(int level) =>
        SlowestBreedSeconds - ScaleByLevel(level, TenTop, first: 0, last: 60);

    public int BreedMs(int player) => BreedSecondsAt(BarnLevel(player)) * 1000;

    public static int StablesAt(int level) => StallsPerLevel * Math.Clamp(level, 0, TenTop);

    public int StableRoom(int player) => StablesAt(BestSpecial(player, Barn));

    /// <summary>The chances of each quality of foal, per cent.</summary>
    public static (int Low, int Mid, int High) HorseOdds(int level)
    {
        // The chance of anything above low, with high as a part of it: 55 and 20 give 45 low, 35
        // mid and 20 high.
        int better = ScaleByLevel(level, TenTop, first: 5, last: 55);
        int high = ScaleByLevel(level, TenTop, first: 0, last: 20);
        return (100 - better, better - high, high);
    }

    public int RollHorse(int player)
    {
        var (low, mid, _) = HorseOdds(BarnLevel(player));
        // With odds of 45, 35 and 20, rolls 0 to 44 are low, 45 to 79 mid and 80 to 99 high.
        int roll = Rand(100);
        if (roll < low)
            return HorseLow;
        return roll < low + mid ? HorseMid : HorseHigh;
    }

    public int HorseLimit(int player) =>
        RealmOf(player) is { } realm ? TroopsByHall[Math.Clamp(realm.HallLevel, 1, HallTop)] * HorsesPerTroop : 0;

    /// <summary>The player's horses: stabled, ordered and under riders.</summary>
    public int HorsesHeld(int player)
    {
        // A mounted horse has left the stables, so adding riders to the stabled and ordered counts
        // no horse twice.
        int ridden = Armies.Where(army => army.Owner == player).Sum(army => army.Troops.Count(unit => unit.Mounted));
        return RealmOf(player) is { } realm ? ridden + realm.Horses + realm.BreedOrders : ridden;
    }

    /// <summary>
    /// Of 10 horses with 3 mid and 2 high, 5 are low.
    /// </summary>
    public int StabledOf(Realm realm, int quality) =>
        quality switch
        {
            HorseMid => realm.HorsesMid,
            HorseHigh => realm.HorsesHigh,
            _ => Math.Max(0, realm.Horses - realm.HorsesMid - realm.HorsesHigh),
        };

    public static void Stable(Realm realm, int quality) => ChangeStabled(realm, quality, +1);

    /// <summary>Takes a horse of this quality out of the stables, if there is one.</summary>
    public bool Unstable(Realm realm, int quality)
    {
        if (StabledOf(realm, quality) <= 0)
            return false;
        ChangeStabled(realm, quality, -1);
        return true;
    }

    /// <summary>Takes horses out of the stables, the worst first.</summary>
    public static void TakeHorses(Realm realm, int count)
    {
        // Lowering the total first uses up the low remainder; the caps then cut mid before high.
        // Taking 7 from 10 horses with 3 mid and 2 high leaves 2 high and 1 mid.
        realm.Horses = Math.Max(0, realm.Horses - count);
        realm.HorsesHigh = Math.Min(realm.HorsesHigh, realm.Horses);
        realm.HorsesMid = Math.Min(realm.HorsesMid, realm.Horses - realm.HorsesHigh);
    }

    /// <summary>Orders as many of the asked horses as the queue, the stables and the realm's limit allow.</summary>
    public string? Breed(int player, int count)
    {
        if (RealmOf(player) is not { } realm)
            return NoRealm;
        if (BarnLevel(player) == 0)
            return "build a Barn first (a Farm at level 3 can become one)";
        int places = WorkQueueMax - realm.BreedOrders;
        if (places < 1)
            return $"the Barn's queue is full ({WorkQueueMax})";
        // Ordered foals already claim a stall.
        int stalls = StableRoom(player) - realm.Horses - realm.BreedOrders;
        if (stalls < 1)
            return "the stables are full: saddle some units or raise the Barn";
        int allowed = HorseLimit(player) - HorsesHeld(player);
        if (allowed < 1)
            return $"your realm keeps {HorseLimit(player)} horses (its troops x 6): a higher Capital keeps more";

        // The three refusals above leave each limit at 1 or more, so the range is valid.
        count = Math.Clamp(count, 1, Math.Min(places, Math.Min(stalls, allowed)));
        if (Charge(realm, BreedCost(count)) is { } shortage)
            return shortage;
        if (realm.BreedOrders == 0)
            realm.BreedReadyMs = TimeMs + BreedMs(player);
        realm.BreedOrders += count;
        return null;
    }

    /// <summary>Calls off the last horse ordered.</summary>
    public string? CancelBreed(int player)
    {
        if (RealmOf(player) is not { BreedOrders: > 0 } realm)
            return "no horse is being bred";
        // The price grows evenly with the count, so one horse's price is its share of the order.
        // The foal under way keeps its time while other orders remain.
        Refund(realm, BreedCost(1));
        if (--realm.BreedOrders == 0)
            realm.BreedReadyMs = 0;
        return null;
    }

    /// <summary>Delivers a foal when one is due. With the stables full, it waits.</summary>
    public void TickBreed(int player, Realm realm)
    {
        if (realm.BreedOrders <= 0)
        {
            realm.BreedReadyMs = 0;
            return;
        }
        // Without a Barn the orders are kept and wait.
        if (BarnLevel(player) == 0)
            return;
        if (realm.BreedReadyMs == 0)
            realm.BreedReadyMs = TimeMs + BreedMs(player);
        // A foal held up by full stables keeps its past due time, so it arrives on the first tick
        // with room.
        if (TimeMs < realm.BreedReadyMs || realm.Horses >= StableRoom(player))
            return;
        // Quality is rolled at delivery, so the Barn's level now decides the odds, not its level
        // when the horse was ordered.
        Stable(realm, RollHorse(player));
        realm.BreedOrders--;
        realm.BreedReadyMs = realm.BreedOrders > 0 ? TimeMs + BreedMs(player) : 0;
    }

    static int[] BreedCost(int horses) => Res.Price(food: HorseFood * horses);

    static void ChangeStabled(Realm realm, int quality, int change)
    {
        realm.Horses += change;
        if (quality == HorseMid)
            realm.HorsesMid += change;
        else if (quality == HorseHigh)
            realm.HorsesHigh += change;
    }
}
