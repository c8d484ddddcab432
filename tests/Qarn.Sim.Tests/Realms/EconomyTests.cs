/*
 * Checks a realm's economy: staffing, output, happiness, stores, migration, zoning, research and
 * eras. Each test stages a town through Homestead, often writes stock, population or clock
 * straight into the realm, then calls World.Account for one booking or home.Run to let the world
 * play on. Expected values are whole numbers worked out by hand, so a changed rate or rounding
 * shows at once. Commands answer null when accepted and a refusal text otherwise.
 */
using static Qarn.Sim.Tests.Homestead;

namespace Qarn.Sim.Tests;

public class EconomyTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees the buildings or
    /// stock of another.
    /// </summary>
    readonly Homestead home = new();

    World World => home.World;
    Realm Realm => home.Realm;

    /// <summary>
    /// The school is put first, yet the farm fills first. Eight jobs for seven villagers leave the
    /// farm its 4 of 4 (1000 thousandths) and the school 3 of 4 (750).
    /// </summary>
    [Fact]
    public void FarmsAreStaffedBeforeOtherWork()
    {
        int school = home.Put(World.School, 3);
        int farm = home.Put(World.Farm, 3);
        Realm.Population = 7;
        World.Account(Me, Realm);

        Assert.Equal((1000, 750), (World.OutputOf(farm)!.Share, World.OutputOf(school)!.Share));
        Assert.Equal((8, 7, 15), (Realm.Jobs, Realm.Workers, Realm.Income[Res.Knowledge]));
    }

    [Fact]
    public void LandZoneShrineAndSeasonEachTruncateInTurn()
    {
        home.Prosper();
        int farm = home.Put(World.Farm, 3);
        home.Put(World.Shrine);
        World.Map.Level[farm] = 3;
        World.TimeMs = World.SeasonMs;
        Assert.Null(World.SetZone(Me, farm, World.ZoneFarms));
        World.Account(Me, Realm);

        // 66 a minute, x 130% land = 85, x 115% place = 97, x 120% summer = 116.
        var output = World.OutputOf(farm)!;
        // Rounding only once at the end would give 66 x 1.30 x 1.15 x 1.20 = 118, so 116 proves
        // that each step truncates. The 115% place is the zone's 10 and the shrine's 5 added
        // together, not multiplied.
        Assert.Equal([(Res.Food, 116)], output.Makes);
        Assert.Equal((30, 10, 5), (output.LandPct, output.ZonePct, output.ShrinePct));
        // The realm earns food beyond the farm's. That part depends on how many tiles the staging
        // gave, so it is counted from the player instead of being written as a number.
        int bareLand = 2 * home.Player.Tiles + 2;
        Assert.Equal(116 + bareLand, Realm.Income[Res.Food]);
    }

    [Fact]
    public void AWorksWithoutItsInputNeitherMakesNorBurns()
    {
        int works = home.Put(World.SteelWorks, 2);
        World.Account(Me, Realm);
        Assert.True(World.OutputOf(works)!.Idle);
        Assert.Equal((0, 0), (Realm.Income[Res.Steel], Realm.Upkeep[Res.Iron]));

        // Stock is kept in thousandths, so this is a thousandth of one iron. Accounting asks only
        // whether any input is there: the works is then booked at its full 6 steel and 12 iron.
        Realm.Stock[Res.Iron] = 1;
        World.Account(Me, Realm);
        Assert.Equal((6, 12), (Realm.Income[Res.Steel], Realm.Upkeep[Res.Iron]));
    }

    [Fact]
    public void HappinessListsItsReasons()
    {
        home.Put(World.Market);
        home.Put(World.Market);
        home.Put(World.Market);
        Realm.Population = 30;
        Realm.Stock[Res.Wool] = 1000;
        World.SetTax(Me, 99);
        World.Account(Me, Realm);

        // The comparison fixes the order of the reasons as well as their sizes. They sum to -45,
        // so a target of 15 means that the reckoning starts from 60.
        Assert.Equal(
            [
                ("High taxes", -40),
                ("Markets, shrines and great works", 10),
                ("Warm wool clothes", 5),
                ("Not enough houses", -15),
                ("Too few jobs", -5),
            ],
            Realm.HappinessWhy
        );
        Assert.Equal(15, Realm.HappinessTarget);
        Assert.Equal((30 + 3, 1), (Realm.Upkeep[Res.Food], Realm.Upkeep[Res.Gold]));
    }

    [Fact]
    public void StoresAreCappedButGoldIsNot()
    {
        // This is 5000 whole units of everything. One run cuts wood down to its cap of 600 but
        // leaves knowledge alone, and Gain returns what was really added: 0 for the full wood
        // store, 7 for gold.
        Array.Fill(Realm.Stock, 5_000_000);
        home.Run(1);
        Assert.Equal(600, Realm.Amount(Res.Wood));
        Assert.Equal(5000, Realm.Amount(Res.Knowledge));
        Assert.Equal((0, 7), (World.Gain(Realm, Res.Wood, 7), World.Gain(Realm, Res.Gold, 7)));
    }

    [Fact]
    public void VillagersComeToFreeBedsAndLeaveWhenTheyStarve()
    {
        home.Put(World.House, 2);
        home.Run(17);
        Assert.Equal(4, Realm.Population);
        home.Run(1);
        Assert.Equal(5, Realm.Population);

        // With far more mouths than beds and no food, the loss must still be gradual: 2 of 500 in
        // 40 steps.
        Realm.Population = 500;
        Realm.Stock[Res.Food] = 0;
        home.Run(40);
        Assert.True(Realm.Starving);
        Assert.Equal(498, Realm.Population);
    }

    [Fact]
    public void OnceAMinuteARestlessVillagerMayLeaveAndSettlersMayCome()
    {
        int left = 0;
        for (int minute = 1; minute <= 1000; minute++)
        {
            World.TimeMs = minute * 60_000L;
            (Realm.Happiness, Realm.Population) = (35, 10);
            // The draw is foretold before the call. Finding the generator at exactly that value
            // afterwards proves that Migrate drew once, and draws of 0 to 14 out of 100 make a
            // villager leave.
            uint drawn = TestWorld.NextDraw(World.rng);
            World.Migrate(Me, Realm);
            Assert.Equal(drawn, World.rng);
            Assert.Equal(drawn % 100 < 15 ? 9 : 10, Realm.Population);
            left += 10 - Realm.Population;
        }
        // A 15% chance over 1000 minutes should lose about 150, so the range only catches a
        // generator that is badly skewed.
        Assert.InRange(left, 100, 200);

        // Neither a time off the whole minute nor a happiness of 45 may use up a draw, since an
        // extra one would shift every later random result.
        uint before = World.rng;
        World.TimeMs += 1000;
        World.Migrate(Me, Realm);
        (World.TimeMs, Realm.Happiness) = (World.TimeMs - 1000 + 60_000, 45);
        World.Migrate(Me, Realm);
        Assert.Equal(before, World.rng);

        (Realm.Happiness, Realm.Population, Realm.Housing) = (70, 10, 100);
        // At most 50 settlers can join the first 10, so the 100 beds never decide the outcome and
        // only the 20% draw does.
        for (int minute = 0; minute < 50; minute++)
        {
            World.TimeMs += 60_000;
            int settlers = TestWorld.NextDraw(World.rng) % 100 < 20 ? 1 : 0;
            int population = Realm.Population;
            World.Migrate(Me, Realm);
            Assert.Equal(population + settlers, Realm.Population);
        }
        Assert.Equal(Realm.Population - 10, World.Migrations.Sum(moved => moved.Count));
        // Only arrivals are found here, one villager each, although many villagers left in the
        // first loop.
        Assert.All(World.Migrations, moved => Assert.Equal((Me, -1, 1), moved));
    }

    [Fact]
    public void OnlyACityZonesItsOwnLand()
    {
        int plot = home.Plot();
        Assert.Equal(
            "the territory plan opens at the City stage (Village Hall level 7)",
            World.SetZone(Me, plot, World.ZoneHomes)
        );
        home.Prosper(hall: 7);

        // Cell -1 lies off the map and cell 0 belongs to someone else or nobody; both get the same
        // refusal. ZoneNames.Length is the first number past the known zones.
        Assert.Equal("zone only your own land", World.SetZone(Me, -1, World.ZoneHomes));
        Assert.Equal("zone only your own land", World.SetZone(Me, 0, World.ZoneHomes));
        Assert.Equal("unknown zone", World.SetZone(Me, plot, World.ZoneNames.Length));
        Assert.Null(World.SetZone(Me, plot, World.ZoneHomes));
        // Zoning also reports the plot as a changed building, which this pins along with the
        // count.
        Assert.Equal((1, plot), (World.ZonedCount(Me), World.BuildingChanges[^1]));
        Assert.Null(World.SetZone(Me, plot, World.ZoneNone));
        Assert.Equal(0, World.ZonedCount(Me));
    }

    [Fact]
    public void ResearchOpensInOrderAndCompletesOnTime()
    {
        // This is 79 units against a price of 80. The refusals come in a fixed order, era, then
        // earlier research, then knowledge, so each step below clears one obstacle to reach the
        // next.
        Realm.Stock[Res.Knowledge] = 79_000;
        Assert.Equal("it comes with the Kingdom Age", World.CanResearch(Me, Tech.IronWorking));
        Realm.Era = 2;
        Assert.Equal("research Iron Working first", World.CanResearch(Me, Tech.Cathedrals));
        Assert.Equal("needs 1 more knowledge", World.CanResearch(Me, Tech.IronWorking));

        Realm.Stock[Res.Knowledge] = 80_000;
        home.Enact(Policies.ScholarsPatronage);
        Assert.Null(World.StartResearch(Me, Tech.IronWorking));
        home.Run(47);
        Assert.Equal("your scholars are busy with Iron Working", World.CanResearch(Me, Tech.Chivalry));
        home.Run(1);
        Assert.True(World.HasTech(Me, Tech.IronWorking));

        // Techs is a bit set indexed by tech number. The 1L makes the shift 64 bits wide; a plain
        // 1 would wrap for numbers of 32 and more.
        Realm.Techs |= 1L << Tech.Siegecraft | 1L << Tech.Gunpowder;
        Assert.Equal(5501, World.RecruitKind(Me, World.Line.Machine));
    }

    [Fact]
    public void ErasNeedTheirGoalsAndEndInALaunch()
    {
        home.Prosper(hall: 10).Enact(Policies.GoldenOpportunity);
        Assert.Equal("build the Crown Tower first", World.Advance(Me));
        home.Put(World.GreatWork);
        int scrolls = Realm.Amount(Res.Scrolls);
        Assert.Null(World.Advance(Me));
        Assert.Equal((2, scrolls + 3), (Realm.Era, Realm.Amount(Res.Scrolls)));
        Assert.Equal("needs 400 villagers", World.Advance(Me));

        // Jumping to the last era skips the goals between. There Advance launches the ship instead
        // of raising the era, and it does so once.
        Realm.Era = World.Eras;
        home.Put(World.ColonyShip);
        Assert.Null(World.Advance(Me));
        Assert.Equal("the colony ship has already left", World.Advance(Me));
    }
}
