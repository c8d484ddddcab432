/*
 * Checks the building rules: prices and level curves, reasons for refusal, the queue of waiting
 * jobs, limits, and what happens when plots change hands. A Homestead supplies a small realm;
 * Prosper raises its hall, Put sets down a finished building and Run lets time pass. Orders such
 * as Build, Upgrade and Demolish return null when accepted and a message for the player when not,
 * so a changed wording breaks these tests. Several tests copy the stock before an order and
 * compare it after the order is undone, which works because prices are paid when the order is
 * given.
 */
using static Qarn.Sim.Tests.Homestead;

namespace Qarn.Sim.Tests;

public class BuildingTests
{
    readonly Homestead home = new();

    World World => home.World;

    /// <summary>
    /// The numbers are the price of reaching the given level. A Farm takes 60 wood at level 2 and
    /// 150 at level 5, where stone is needed as well.
    /// </summary>
    [Theory]
    [InlineData(World.Farm, 2, 60, 0, 0)]
    [InlineData(World.Farm, 5, 150, 30, 0)]
    [InlineData(World.Barracks, 3, 240, 120, 0)]
    [InlineData(World.School, 2, 300, 200, 0)]
    [InlineData(World.Factory, 1, 400, 800, 48)]
    [InlineData(World.Railway, 1, 10000, 20000, 0)]
    public void EachFamilyHasItsOwnCostCurve(int type, int level, int wood, int stone, int nails)
    {
        int[] cost = World.CostOf(type, level);
        Assert.Equal((wood, stone, nails), (cost[Res.Wood], cost[Res.Stone], cost[Res.Nails]));
    }

    // The curves are written as a first and a last value; saved worlds rely on every step between.
    [Fact]
    public void LevelCurvesRoundAsTheyAlwaysHave()
    {
        for (int level = 1; level <= 20; level++)
        {
            // Each formula is a straight line over 19 steps, rounded to the nearest whole number:
            // 38 is twice 19 and the leftover 19 adds the half. HouseCap runs from 5 to 50; level
            // 2 gives (180 - 71) / 38 = 2, so 7, where the exact value is 7.37.
            Assert.Equal((level * 90 - 71) / 38 + 5, World.HouseCap(level));
            Assert.Equal((level * 24 - 5) / 38 + 3, World.FieldCap(level));
            Assert.Equal((level * 32 - 13) / 38 + 4, World.Royals(level));
            Assert.Equal(50 + 10 * ((50 * level - 31) / 38), World.ClinicBeds(level));
            Assert.Equal(30 - (40 * level - 21) / 38, World.ClinicHeavy(level));
            Assert.Equal((80 * level - 61) / 38, World.DrillDiscount(level));
        }
        // These curves do not all round alike, so their values are spelled out. At level 2 a
        // straight line gives JobDeath 18.3 and BreedSecondsAt 113.3, yet the values are 19 and
        // 113.
        var ten = Enumerable.Range(1, 10);
        Assert.Equal([3, 4, 6, 7, 8, 10, 11, 12, 14, 15], ten.Select(World.ShrineHappiness));
        Assert.Equal([5, 6, 7, 8, 9, 11, 12, 13, 14, 15], ten.Select(World.ShrineWork));
        Assert.Equal([20, 19, 17, 15, 14, 12, 10, 9, 7, 5], ten.Select(World.JobDeath));
        Assert.Equal([120, 113, 107, 100, 93, 87, 80, 73, 67, 60], ten.Select(World.BreedSecondsAt));
        Assert.Equal([5, 9, 12, 15, 18, 22, 25, 28, 31, 35], ten.Select(level => World.HorseOdds(level).Mid));
    }

    /// <summary>
    /// Each row but the last runs into a different rule on the same kind of plot, from the
    /// building's type and ground to age, hall and stock; the House passes.
    /// </summary>
    [Theory]
    [InlineData(World.Hall, "can't be built")]
    [InlineData(World.LumberCamp, "must stand on forest")]
    [InlineData(World.Walls, "walls stand on your capital's ring")]
    [InlineData(World.Barn, "a Barn is chosen at a Farm's first upgrade: build a Farm")]
    [InlineData(World.School, "it comes with the Kingdom Age")]
    [InlineData(World.GreatWork, "the Crown Tower needs a Capital (Village Hall level 10)")]
    [InlineData(World.Altar, "needs 30 more wood")]
    [InlineData(World.House, null)]
    public void AYoungRealmIsToldWhatItLacks(int type, string? why) =>
        Assert.Equal(why, World.CanBuild(Me, home.Plot(), type));

    [Fact]
    public void JobsWaitPaidForABuilderAndAreRefundedWhenTheirPlotIsLost()
    {
        home.Prosper(hall: 4);
        // The plots are put into an array because each call to Plot gives another one.
        int[] plots = [.. Enumerable.Range(0, 7).Select(_ => home.Plot())];
        foreach (int plot in plots[..6])
            Assert.Null(World.Build(Me, plot, World.House));
        // Six houses at 40 wood are paid for at once, which leaves 1260, although one is being
        // built and five only wait.
        Assert.Equal(1500 - 6 * 40, home.Realm.Amount(Res.Wood));
        Assert.Equal("a building waits to go up here", World.CanBuild(Me, plots[1], World.Farm));
        Assert.StartsWith("your builders are busy and 5 jobs", World.CanBuild(Me, plots[6], World.Farm));

        // The rival takes a plot whose job still waits, so that job can no longer be carried out.
        World.Claim(World.AddPlayer("Bo", bot: false), plots[1]);
        home.Run(15);

        // The lost job's 40 wood is back, which makes 1300.
        Assert.Equal(1500 - 5 * 40, home.Realm.Amount(Res.Wood));
        // The first house is finished, the second plot was lost, the third house has been started
        // in its place and the fourth still waits.
        Assert.Equal([2, 0, 2, 0], plots[..4].Select(plot => World.BuildingAt(plot).Type));
        Assert.Equal(1, World.ReadyCount(Me, World.House));
    }

    [Fact]
    public void AWaitingJobIsCalledOffForItsFullPrice()
    {
        home.Prosper(hall: 4);
        // This house keeps the builder busy, so the Farm ordered next has to wait and can be
        // called off. The stock is copied between the two orders.
        Assert.Null(World.Build(Me, home.Plot(), World.House));
        long[] stock = [.. home.Realm.Stock];
        int plot = home.Plot();
        Assert.Null(World.Build(Me, plot, World.Farm));
        Assert.Equal(plot, Assert.Single(home.Realm.BuildQueue).Cell);

        // One job waits at index 0, so 1 is just past the end and -1 just before the start.
        Assert.Equal("no such job waiting", World.CancelBuild(Me, 1));
        Assert.Equal("no such job waiting", World.CancelBuild(Me, -1));
        Assert.Null(World.CancelBuild(Me, 0));

        Assert.Equal(stock, home.Realm.Stock);
        Assert.Empty(home.Realm.BuildQueue);
        // Time passes to show that the cancelled job does not go up after all.
        home.Run(2);
        Assert.Equal(0, World.BuildingAt(plot).Type);
    }

    [Fact]
    public void BuildingsFollowTheirPlotsOwnerAndConqueredOnesPassTheLimit()
    {
        int[] farms = [home.Put(World.Farm), home.Put(World.Farm), home.Put(World.Barn)];
        // The Barn counts towards the limit on farms, so two Farms and a Barn fill it. Marking one
        // as conquered takes it out of that sum.
        Assert.StartsWith("your Capital allows 3 farms", World.GroupWhy(Me, World.Farm));
        World.Buildings![farms[0]].Conquered = true;
        Assert.Null(World.GroupWhy(Me, World.Farm));

        var rival = World.AddPlayer("Bo", bot: false);
        World.Claim(rival, farms[1]);
        Assert.Equal((1, 1), (World.CountOf(Me, World.Farm), World.CountOf(rival.Id, World.Farm)));
        Assert.DoesNotContain(farms[1], World.OwnedCells(Me));
    }

    /// <summary>
    /// The level is the one the building has now. Under a hall of level 4 a Barracks may go from 8
    /// to 9 but not from 9 to 10, while a Farm stops at 4.
    /// </summary>
    [Theory]
    [InlineData(World.Farm, 4, "upgrade the Capital to level 5 first")]
    [InlineData(World.Barracks, 9, "upgrade the Village Hall to level 5 first")]
    [InlineData(World.Walls, 2, "upgrade the Village Hall to level 7 first")]
    [InlineData(World.Walls, 3, "it is at its top level")]
    [InlineData(World.Barracks, 8, null)]
    public void TheHallCapsEveryLevel(int type, int level, string? why) =>
        Assert.Equal(why, World.CanUpgrade(Me, home.Prosper(hall: 4).Put(type, level)));

    // A price that is only checked is worked out over the last one checked: none of it may linger into the next.
    [Fact]
    public void EachCheckedPriceIsWholeWhateverWasCheckedBefore()
    {
        home.Prosper(hall: 4);
        int shrine = home.Put(World.Shrine, 2);
        int house = home.Put(World.House, 2);
        // With no gold the shrine is refused and the house, which needs none, is allowed. Any gold
        // left over from the shrine's price would refuse the house too.
        home.Realm.Stock[Res.Gold] = 0;

        Assert.Equal("needs 60 more gold", World.CanUpgrade(Me, shrine));
        Assert.Null(World.CanUpgrade(Me, house));
        Assert.Equal("needs 60 more gold", World.CanUpgrade(Me, shrine));
        // CostOf makes a new array each time, so a caller may keep or change its own without
        // spoiling another's price.
        Assert.NotSame(World.CostOf(World.House, 3), World.CostOf(World.House, 3));
        Assert.Equal(Res.Price(wood: 120, stone: 60), World.CostOf(World.House, 3));

        int[] reused = Res.Price(food: 5, crystal: 7);
        reused[Res.Nails] = 9;
        // Set must also clear the entries it is given no value for, here the 7 crystal and the 9
        // nails.
        Res.Set(reused, [1, 2]);
        Assert.Equal(Res.Of(1, 2), reused);
    }

    [Fact]
    public void TheCastleClearsItsGroundAtOnceAndCancellingDoesNotBringItBack()
    {
        home.Prosper(hall: 9);
        int beside = home.Capital + 1;
        World.SetBuilding(beside, new Building { Type = World.House, Level = 1 });
        long[] before = [.. home.Realm.Stock];

        Assert.Null(World.Upgrade(Me, home.Capital));
        // The neighbouring plot is closed as soon as the upgrade to level 10 is ordered, not when
        // it is finished.
        Assert.Equal("the castle covers this plot", World.CanBuild(Me, beside, World.House));
        Assert.Null(World.CancelHall(Me));

        Assert.Equal(before, home.Realm.Stock);
        // The price and the hall's level come back after cancelling, but the house beside it stays
        // gone.
        Assert.Equal((9, 0), (World.BuildingAt(home.Capital).Level, World.BuildingAt(beside).Type));
        Assert.Equal("the Capital isn't going up", World.CancelHall(Me));
    }

    [Fact]
    public void AFarmChoosesItsPathOnce()
    {
        int farm = home.Put(World.Farm);
        Assert.Equal("upgrade the Capital to level 2 first", World.ChooseFarm(Me, farm, World.Barn));
        home.Prosper();
        Assert.Equal("a Farm can't become that", World.ChooseFarm(Me, farm, World.SawMill));
        Assert.Null(World.ChooseFarm(Me, farm, World.Barn));
        // The first Barn counts from the moment it is chosen, before its upgrade has finished.
        Assert.Equal("you have a Barn already", World.CanChooseFarm(Me, home.Put(World.Farm), World.Barn));
        home.Run(30);
        // Choosing a path is itself the Farm's upgrade to level 2.
        Assert.Equal(2, World.BarnLevel(Me));
    }

    [Fact]
    public void DemolishingWorkshopsPaysTheirQueuesBack()
    {
        home.Prosper();
        int[] workshops =
        [
            .. new[] { World.Barracks, World.DrillGround, World.Barn, World.Altar, World.Clinic }.Select(type =>
                home.Put(type)
            ),
        ];
        // The Hoplite must be unlocked and somebody wounded before the orders below are accepted.
        // Both are set before the stock is copied.
        home.Realm.Unlocked.Add(UnitKind.Hoplite);
        home.Realm.Wounded.Add(new WoundedUnit { Unit = home.Troop.Troops[0] });
        long[] before = [.. home.Realm.Stock];
        // Each of the five workshops now gets one paid order, so a refund forgotten by any of them
        // shows in the stock.
        Assert.Null(World.Recruit(Me, UnitKind.Hoplite, 3, 0));
        Assert.Null(World.Drill(Me, home.Troop.Id, -1, 0, stop: false));
        Assert.Null(World.Breed(Me, 4));
        Assert.Null(World.HireHero(Me, Heroes.Mage, 0, null));
        Assert.Null(World.Heal(Me, 0, -1));

        foreach (int cell in workshops)
            Assert.Null(World.Demolish(Me, cell));

        Assert.Equal(before, home.Realm.Stock);
        // The patient goes back to the list of wounded instead of vanishing with the clinic.
        Assert.Single(home.Realm.Wounded);
    }

    [Fact]
    public void AWorldWithoutRealmsHasOnlyEmptyPlots()
    {
        var world = new World(World.Map, seed: 1);
        world.Claim(world.AddPlayer("Ann", bot: false), 0);
        // The player owns this plot, so the empty answers come from the missing realms and not
        // from missing land.
        Assert.False(world.Ready(0));
        Assert.Null(world.OutputOf(0));
        Assert.Equal("nothing of yours here", world.Demolish(Me, 0));
        Assert.Equal("no capital", world.CancelHall(Me));
    }

    /// <summary>
    /// Plots taken with their buildings, back and forth and among new ones, leave each realm's buildings in the order
    /// that a count of every plot afresh finds them in: the order in which the rules walk them.
    /// </summary>
    [Fact]
    public void TakenBuildingsKeepTheOrderOfAFreshCount()
    {
        World world = TestWorld.Seated(humans: 2);
        WorldPlayer ada = world.Players[0];
        WorldPlayer bo = world.Players[1];
        var plots = new List<int>();
        world.Map.Around(ada.Capital, 2, plots);
        plots.Remove(ada.Capital);

        // The rules count the buildings between one change and the next, so the table is kept, not made afresh.
        void Claim(WorldPlayer player, int cell)
        {
            world.Claim(player, cell);
            // The result is thrown away; the call itself brings the count up to date after the
            // claim.
            _ = world.BuildingsOf(player.Id);
        }
        for (int index = 0; index < plots.Count; index++)
        {
            Claim(ada, plots[index]);
            world.SetBuilding(plots[index], new Building { Type = World.House, Level = 1 });
            // Bo takes plots from the part already built on, such as plots[0] at index 1 and
            // plots[2] at index 4, so his buildings arrive while Ada's are still being added.
            if (index % 3 == 1)
                Claim(bo, plots[index / 2]);
        }
        // One plot goes back to its first owner, then the last and an early one change hands, so
        // buildings join and leave at both ends of the order.
        Claim(ada, plots[0]);
        Claim(bo, plots[^1]);
        Claim(bo, plots[1]);

        // A loaded world has no table yet and must count its plots afresh, which gives the order
        // to compare with.
        World fresh = World.Load(world.Save());
        Assert.Equal(fresh.BuildingsOf(ada.Id).ToArray(), world.BuildingsOf(ada.Id).ToArray());
        Assert.Equal(fresh.BuildingsOf(bo.Id).ToArray(), world.BuildingsOf(bo.Id).ToArray());
        // With only a few buildings the order would prove little, so the test makes sure that Bo
        // ended up with more than two.
        Assert.True(world.BuildingsOf(bo.Id).Length > 2);
    }
}
