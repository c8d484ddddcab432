/*
 * Prices soldiers, takes orders for them and turns villagers into units one at a time. Recruit
 * asks CanRecruit, pays, then writes the order to three places in the realm: Training holds one
 * kind per soldier, while RecruitOrders and RecruitTroops hold each order's remaining count and
 * wanted troop at the same index. Train takes the front soldier once TrainReadyMs has come and
 * OrderDone lowers the first order's count, so the counts must add up to the length of Training.
 * CancelRecruit cuts an order out of all three.
 */
namespace Qarn.Sim;

// The Barracks: villagers become soldiers.
public sealed partial class World
{
    public const int RecruitMs = 3000;

    // A recruit's price in the first era; each later era adds its step.
    public const int RecruitFood = 15;
    public const int RecruitGold = 8;
    const int RecruitFoodPerEra = 5;
    const int RecruitGoldPerEra = 6;

    /// <summary>How many orders a workshop's queue holds before policies.</summary>
    public const int WorkQueueMax = 10;

    const int MachineWood = 40;
    const int MachineStone = 20;
    const int MachineIron = 10;
    const int FirstIronMachineEra = 3;
    const int TalentXp = 30;
    const string NoBarracks = "build a Barracks first";

    /// <summary>What a soldier's arms add to the price, by the era of its kind.</summary>
    // csharpier-ignore
    static readonly (int Iron, int Oil, int Crystal)[] ArmsByEra =
    [
        (Iron: 0, Oil: 0, Crystal: 0),
        (Iron: 2, Oil: 0, Crystal: 0),
        (Iron: 3, Oil: 0, Crystal: 0),
        (Iron: 4, Oil: 2, Crystal: 0),
        (Iron: 4, Oil: 1, Crystal: 1),
    ];

    /// <summary>The lines that soldiers are recruited on.</summary>
    public static class Line
    {
        /// <summary>
        /// Line numbers index Names and, for the basic lines, RecruitKinds, so their orders must
        /// agree.
        /// </summary>
        public const int Barbarian = 0;
        public const int Knight = 1;
        public const int Ranger = 2;
        public const int Mage = 3;
        public const int Machine = 4;
        public const int Count = 5;

        public static readonly string[] Names = ["Barbarian", "Knight", "Ranger", "Mage", "Machine"];
    }

    public int BarracksLevel(int player) => BestLevel(player, Barracks);

    public int RecruitMsOf(int player) => LessPercent(RecruitMs, PolicyValue(player, Policies.WarriorsMindset));

    /// <summary>
    /// Food and gold rise with the player's era, arms with the era of the kind. In era 3 one
    /// soldier costs 15 + 5 * 2 = 25 food and 8 + 6 * 2 = 20 gold; a kind of era 2 adds 2 iron.
    /// </summary>
    public int[] RecruitCost(int player, int kind, int count)
    {
        int laterEras = EraOf(player) - 1;
        int kindEra = KindEra(kind);
        int[] cost = Res.Price(
            food: RecruitFood + RecruitFoodPerEra * laterEras,
            gold: RecruitGold + RecruitGoldPerEra * laterEras
        );
        (cost[Res.Iron], cost[Res.Oil], cost[Res.Crystal]) = ArmsByEra[kindEra - 1];
        // Comes after the arms, whose assignment overwrites the iron entry: a machine of era 3
        // needs 3 + 10 = 13 iron, one of era 2 only 2.
        if (PawnTable.Get(kind, 1)?.Type == PawnType.Machine)
        {
            cost[Res.Wood] += MachineWood;
            cost[Res.Stone] += MachineStone;
            cost[Res.Iron] += kindEra >= FirstIronMachineEra ? MachineIron : 0;
        }
        // A count of 0 gives a price of 0, which is what an order made up of free recruits pays.
        for (int res = 0; res < cost.Length; res++)
            cost[res] *= count;
        return cost;
    }

    /// <summary>Researched machines and the realm's own jobs can be recruited; basic units never.</summary>
    public bool Recruitable(int player, int kind)
    {
        if (PawnTable.Get(kind, 0)?.Type == PawnType.Machine)
            return Researched(player, kind);
        return Jobs.IsJob(kind) && JobUnlocked(player, kind) && KnowsJobTech(player, kind);
    }

    public int FirstRecruit(int player)
    {
        // A missing realm or list counts as empty. The fallback kind has not passed Recruitable,
        // so CanRecruit still has to judge it.
        foreach (int kind in RealmOf(player)?.Unlocked ?? [])
            if (Recruitable(player, kind))
                return kind;
        return RecruitKinds[0];
    }

    public string? CanRecruit(int player, int count) => CanRecruit(player, FirstRecruit(player), count, 0);

    /// <summary>Why the order cannot be placed, or null when it can. Army 0 is any troop at home.</summary>
    public string? CanRecruit(int player, int pawnId, int count, int armyId)
    {
        if (RealmOf(player) is not { } realm)
            return NoRealm;
        if (BarracksLevel(player) == 0)
            return NoBarracks;
        if (!Recruitable(player, pawnId))
            return Jobs.InLines(pawnId) ? "pick that job in a Barracks job slot first" : "research it first";
        if (realm.RecruitOrders.Count >= WorkQueueMax)
            return $"the Barracks' queue is full ({WorkQueueMax} orders)";
        if (armyId != 0 && RecruitRoomWhy(player, armyId, count) is { } roomWhy)
            return roomWhy;
        if (Workforce(realm) <= count)
            return "not enough villagers (one must stay)";
        // Only the paid part is priced: 5 recruits with 2 free uses left cost as much as 3.
        return Afford(realm, RecruitCost(player, pawnId, count - FreeRecruits(player, count)));
    }

    public string? Recruit(int player, int pawnId, int count, int armyId)
    {
        if (CanRecruit(player, pawnId, count, armyId) is { } why)
            return why;

        var realm = Realms[player]!;
        // Read before the loop below, since each UseFree lowers what FreeLeft returns; the price
        // must be the one that CanRecruit checked.
        int free = FreeRecruits(player, count);
        Pay(realm, RecruitCost(player, pawnId, count - free));
        for (int used = 0; used < free; used++)
            UseFree(player, Policies.MercenaryLord);

        // An empty queue has no running clock, so it starts here. With soldiers already waiting,
        // the front one keeps its time.
        if (realm.Training.Count == 0)
            realm.TrainReadyMs = TimeMs + RecruitMsOf(player);
        for (int queued = 0; queued < count; queued++)
            realm.Training.Enqueue(pawnId);
        // Fills gaps with 0, meaning any troop, so that the new entry lands at the index of its
        // order.
        realm.RecruitTroops.PadTo(realm.RecruitOrders.Count, 0);
        realm.RecruitOrders.Add(count);
        realm.RecruitTroops.Add(armyId);
        return null;
    }

    public string? CancelRecruit(int player, int index)
    {
        if (RealmOf(player) is not { } realm || !realm.RecruitOrders.HasIndex(index))
            return NoSuchOrder;

        // Finds the order's stretch of Training. With counts 3, 2 and 4, cancelling index 1 gives
        // first 3 and end 5, so places 3 and 4 go.
        long first = realm.RecruitOrders.Take(index).Sum(count => (long)count);
        long end = first + realm.RecruitOrders.TakeAt(index);
        realm.RecruitTroops.TakeAtOr(index, 0);
        int waiting = realm.Training.Count;
        // One full turn of the queue: kept soldiers go to the back one after another, so their
        // sequence is unchanged at the end. The length is read beforehand because the loop changes
        // Count.
        for (int place = 0; place < waiting; place++)
        {
            int kind = realm.Training.Dequeue();
            if (place >= first && place < end)
                Refund(realm, RecruitCost(player, kind, 1));
            else
                realm.Training.Enqueue(kind);
        }
        // Without the first order a different soldier stands in front and needs a full training
        // time; cancelling a later order leaves the clock alone.
        if (index == 0)
            realm.TrainReadyMs = realm.Training.Count > 0 ? TimeMs + RecruitMsOf(player) : 0;
        return null;
    }

    /// <summary>The recruits who still wait to join this troop.</summary>
    public int RecruitsFor(int player, int armyId)
    {
        if (armyId == 0 || RealmOf(player) is not { } realm)
            return 0;
        int waiting = 0;
        // Stops at the shorter list, as an order without a troop entry has no wanted troop.
        for (int order = 0; order < Math.Min(realm.RecruitOrders.Count, realm.RecruitTroops.Count); order++)
            if (realm.RecruitTroops[order] == armyId)
                waiting += realm.RecruitOrders[order];
        return waiting;
    }

    /// <summary>How many of these recruits a policy pays for.</summary>
    public int FreeRecruits(int player, int count) => Math.Min(count, FreeLeft(player, Policies.MercenaryLord));

    /// <summary>Sends the recruits who are done to their troops.</summary>
    public void Train(int player, Realm realm)
    {
        // The clock restarts from the present moment after each soldier, so a long gap between
        // calls yields one recruit and no catching up, as long as training takes any time at all.
        while (realm.Training.Count > 0 && TimeMs >= realm.TrainReadyMs)
        {
            int kind = realm.Training.Dequeue();
            // Read before OrderDone, which removes the entry with the order's last soldier. A
            // missing entry gives 0, any troop.
            int wanted = realm.RecruitTroops.FirstOrDefault();
            OrderDone(realm);
            realm.Population = Math.Max(0, realm.Population - 1);

            if (TroopForNewcomer(player, wanted) is not { } troop)
            {
                // No troop can take the recruit: the villager returns to the population and the
                // whole queue is emptied, so training stops until a new order.
                realm.Population++;
                ClearRecruits(realm);
                return;
            }
            AddRecruit(troop, kind);
            realm.TrainReadyMs = TimeMs + RecruitMsOf(player);
        }
    }

    /// <summary>Counts one recruit of the first order as done.</summary>
    public static void OrderDone(Realm realm)
    {
        // The count drops inside the condition: 2 becomes 1 and the order stays, 1 becomes 0 and
        // both its entries are removed.
        if (realm.RecruitOrders.Count == 0 || --realm.RecruitOrders[0] > 0)
            return;
        realm.RecruitOrders.RemoveAt(0);
        realm.RecruitTroops.TakeAtOr(0, 0);
    }

    string? RecruitRoomWhy(int player, int armyId, int count)
    {
        if (ArmyOf(player, armyId) is not { } troop)
            return NotYourTroop;
        if (!AtHome(troop))
            return "recruits join a troop at home";
        // Soldiers still in training already claim their places: 12 less 4 waiting and 6 present
        // leaves room for 2.
        int room = MaxUnits - RecruitsFor(player, armyId) - troop.Troops.Count;
        if (room >= count)
            return null;
        return room < 1 ? "that troop is full" : $"that troop has room for {room}";
    }

    void AddRecruit(WorldArmy troop, int kind)
    {
        bool hasJob = Jobs.IsJob(kind);
        if (PawnTable.Top(kind, hasJob ? 1 : 0) is not { } unit)
            return;
        troop.Troops.Add(unit);
        troop.Slots = null;

        // Rand is drawn only while the policy has an effect, so without it the random sequence
        // does not move.
        int talentChance = PolicyValue(troop.Owner, Policies.TalentAcquisition);
        bool talented = talentChance > 0 && Rand(100) < talentChance;
        // Needs the unit to be in the troop already, since its index is the last one. A recruit
        // with neither job nor talent earns no experience here, but FitXp still brings an existing
        // list to the new length.
        if (hasJob || talented)
            SetXp(troop, troop.Troops.Count - 1, (hasJob ? Jobs.XpTo[1] : 0) + (talented ? TalentXp : 0));
        else
            FitXp(troop);
    }

    static void ClearRecruits(Realm realm)
    {
        realm.Training.Clear();
        realm.RecruitOrders.Clear();
        realm.RecruitTroops.Clear();
    }
}
