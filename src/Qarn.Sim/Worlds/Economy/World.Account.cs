namespace Qarn.Sim;

// A realm's books: who works where, and what is made, burnt and eaten in a minute.
public sealed partial class World
{
    // Upkeep in thousandths of a unit a minute.
    public const int SoldierFood = 500;
    public const int SoldierGold = 200;
    public const int VillagerFood = 1000;

    const int CheerfulMarkets = 2;
    const int CheerfulHarbours = 2;
    const int CheerfulHabitats = 10;

    // Scratch lists of the realm being accounted. A key is the job order in the high half and the cell in the low.
    readonly List<long> staffingKeys = [];
    readonly List<int> accountedShrines = [];

    /// <summary>The happiness that buildings give, gathered while they are staffed.</summary>
    struct Amenities
    {
        public int MarketsLeft;
        public int HarboursLeft;
        public int HabitatsLeft;
        public int Houses;
        public int ShrineCheer;
        public int Cheer;

        public readonly int Total => Cheer + (Houses > 0 ? ShrineCheer / Houses : 0);
    }

    /// <summary>The villagers whom the Hall itself houses.</summary>
    public static int Royals(int hall) => ScaleByLevel(hall, HallTop, first: 4, last: 20);

    /// <summary>The order in which buildings get their workers, lowest first: food comes before all else.</summary>
    public static int JobOrder(int type) =>
        type switch
        {
            Farm => 0,
            LumberCamp => 1,
            Quarry => 2,
            OilWell => 3,
            IronMine or Factory => 4,
            CrystalMine => 5,
            Market or Harbour or GoldMine => 6,
            Barracks => 7,
            School or University or ResearchLab => 8,
            _ => 9,
        };

    /// <summary>Rebuilds the realm's staffing, income, upkeep, housing and happiness target.</summary>
    public void Account(int player, Realm realm)
    {
        var books = BooksOf(player, realm);
        realm.Workers = Math.Min(realm.Jobs, Workforce(realm));
        AccountLand(player, realm, books);
        AccountPeople(player, realm);
        AccountHappiness(player, realm, books.Cheer);
    }

    /// <summary>The villagers who can work: a recruit in training no longer does.</summary>
    static int Workforce(Realm realm) => realm.Population - realm.Training.Count;

    /// <returns>When the first of the buildings that are going up is finished; never, when none is.</returns>
    long SurveyBuildings(int player, Realm realm)
    {
        realm.HallLevel = 1;
        staffingKeys.Clear();
        long firstFinished = long.MaxValue;
        foreach (int cell in BuildingsOf(player))
        {
            ref readonly var building = ref Buildings![cell];
            if (building.Type == Hall)
                realm.HallLevel = IsReady(building) ? building.Level : Math.Max(1, building.Level - 1);
            if (!IsReady(building))
                firstFinished = Math.Min(firstFinished, building.ReadyMs);
            staffingKeys.Add((long)JobOrder(building.Type) << 32 | (uint)cell);
        }
        staffingKeys.Sort();
        ListShrines(player, accountedShrines);
        return firstFinished;
    }

    /// <summary>
    /// Staffs the buildings in job order and books their work. Returns the happiness they give. The policies give
    /// how many markets cheer the villagers and how much more farms make in the rain.
    /// </summary>
    int AccountBuildings(Realm realm, int cheerfulMarkets, int rainBonus)
    {
        var amenities = new Amenities
        {
            MarketsLeft = cheerfulMarkets,
            HarboursLeft = CheerfulHarbours,
            HabitatsLeft = CheerfulHabitats,
        };
        int idleHands = Math.Max(0, Workforce(realm));
        foreach (long key in staffingKeys)
        {
            int cell = (int)key;
            ref var building = ref Buildings![cell];
            building.Staff = 0;
            if (building.Type == Hall || !IsReady(building))
                continue;

            var def = DefOf(building.Type)!;
            int need = def.Workers[building.Level - 1];
            realm.Jobs += need;
            building.Staff = Math.Min(need, idleHands);
            idleHands -= building.Staff;

            var work = WorkAt(cell, def, realm, accountedShrines, rainBonus);
            Book(realm, work);
            AddAmenity(ref amenities, work);
        }
        return amenities.Total;
    }

    static void Book(Realm realm, in PlotWork work)
    {
        var def = work.Def;
        realm.Housing += work.Housing;
        if (def.Uses >= 0)
            realm.Upkeep[def.Uses] += work.Burnt(def.UseRate);
        foreach (var (res, rates) in def.AlsoUses)
            realm.Upkeep[res] += work.Burnt(rates);
        if (def.Makes >= 0)
            realm.Income[def.Makes] += work.Made(def.Rate);
        foreach (var (res, rates) in def.AlsoMakes)
            realm.Income[res] += work.AlsoMade(rates);
    }

    static void AddAmenity(ref Amenities amenities, in PlotWork work)
    {
        switch (work.Def.Id)
        {
            case House:
                amenities.Houses++;
                amenities.ShrineCheer += work.ShrineLevel > 0 ? ShrineHappiness(work.ShrineLevel) : 0;
                break;
            case Market when amenities.MarketsLeft > 0:
                amenities.MarketsLeft--;
                amenities.Cheer += work.StaffedHappiness;
                break;
            case Harbour when amenities.HarboursLeft > 0:
                amenities.HarboursLeft--;
                amenities.Cheer += work.StaffedHappiness;
                break;
            case Habitat when amenities.HabitatsLeft > 0:
                amenities.HabitatsLeft--;
                amenities.Cheer += work.Happiness;
                break;
            default:
                amenities.Cheer += work.Def.Great ? work.Happiness : 0;
                break;
        }
    }

    /// <summary>What bare land yields, and the policies that add to the realm's produce.</summary>
    void AccountLand(int player, Realm realm, KeptBooks books)
    {
        int[] yield = LandYieldOf(player, books);
        for (int res = Res.Food; res <= Res.Stone; res++)
            realm.Income[res] += yield[res];

        int harvest = PolicyValue(player, Policies.BountifulHarvest) * EraOutput[realm.Era] / 100;
        for (int res = Res.Food; res <= Res.Stone; res++)
            realm.Income[res] += harvest;

        int patronage = PolicyValue(player, Policies.ScholarsPatronage);
        if (patronage > 0)
            realm.Income[Res.Knowledge] = MorePercent(realm.Income[Res.Knowledge], (2 * patronage - 10) / 3);
    }

    void AccountPeople(int player, Realm realm)
    {
        // At happiness 100 a villager pays a twentieth of the rate each minute, at 0 a third of that.
        int tax = (int)((long)realm.Population * realm.TaxRate * (realm.Happiness + 50) * 5 / 15000);
        realm.Income[Res.Gold] += MorePercent(tax, PolicyValue(player, Policies.TaxCollectors));

        int soldiers = PaidSoldiers(player);
        realm.Upkeep[Res.Food] += (soldiers * SoldierFood + realm.Population * VillagerFood) / 1000;
        realm.Upkeep[Res.Gold] += soldiers * SoldierGold / 1000;
    }

    int PaidSoldiers(int player)
    {
        if (Players[player].Bot)
            return 0;
        int soldiers = 0;
        foreach (var army in ArmiesOf(player))
            soldiers += army.Size;
        return soldiers;
    }
}
