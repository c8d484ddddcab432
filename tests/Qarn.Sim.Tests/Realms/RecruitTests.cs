/*
 * Checks recruiting: orders, their gold, the troops that recruits join, the rescue of a realm
 * without soldiers, and the job slots that unlock kinds. The constructor gives each test a
 * prosperous town with a Barracks and two unlocked jobs. Recruit queues an order, and home.Run
 * lets the recruits finish one after another.
 */
using static Qarn.Sim.Tests.Homestead;

namespace Qarn.Sim.Tests;

public class RecruitTests
{
    readonly Homestead home = new Homestead().Prosper();

    World World => home.World;
    Realm Realm => home.Realm;

    public RecruitTests()
    {
        home.Put(World.Barracks);
        Realm.Unlocked.AddRange([UnitKind.Hoplite, UnitKind.Hunter]);
    }

    [Fact]
    public void RecruitsJoinOneByOneAndOverflowIntoANewTroop()
    {
        Assert.Equal("pick that job in a Barracks job slot first", World.Recruit(Me, UnitKind.Knight, 1, 0));
        // The troop starts with 6 of at most 12 units. Naming it makes its room a hard limit,
        // while troop 0 leaves the choice open and lets the seventh recruit found a new troop.
        Assert.Equal("that troop has room for 6", World.Recruit(Me, UnitKind.Hoplite, 7, home.Troop.Id));
        Assert.Null(World.Recruit(Me, UnitKind.Hoplite, 7, 0));
        home.Run(5);
        Assert.Equal(7, home.Troop.Troops.Count);
        Assert.Equal((1, 30), (home.Troop.Troops[6].Level, World.XpOf(home.Troop, 6)));
        home.Run(16);
        Assert.Equal([12, 1], World.Armies.Select(army => army.Troops.Count));
        Assert.Empty(Realm.RecruitOrders);
    }

    [Fact]
    public void CancellingAMiddleOrderTakesOnlyItsRecruits()
    {
        World.Recruit(Me, UnitKind.Hoplite, 2, 0);
        World.Recruit(Me, UnitKind.Hunter, 3, home.Troop.Id);
        World.Recruit(Me, UnitKind.Hoplite, 1, 0);
        home.Run(1);
        int gold = Realm.Amount(Res.Gold);

        Assert.Null(World.CancelRecruit(Me, 1));
        Assert.Equal([UnitKind.Hoplite, UnitKind.Hoplite, UnitKind.Hoplite], Realm.Training);
        // Three cancelled Hunters give back 8 gold each. The two orders around them stay, and so
        // does the finishing time of the recruit in front.
        Assert.Equal((gold + 24, 3000), (Realm.Amount(Res.Gold), Realm.TrainReadyMs));
        Assert.Equal(0, World.RecruitsFor(Me, home.Troop.Id));
    }

    [Fact]
    public void FreeRecruitsAreSpentBeforeGold()
    {
        home.Enact(Policies.MercenaryLord);
        int gold = Realm.Amount(Res.Gold);
        // Ten recruits are free: this order uses 8 of them, the next uses the last 2 and pays for
        // the other 2.
        World.Recruit(Me, UnitKind.Hoplite, 8, 0);
        World.Recruit(Me, UnitKind.Hoplite, 4, 0);
        Assert.Equal(gold - 2 * World.RecruitGold, Realm.Amount(Res.Gold));
    }

    [Fact]
    public void AStarvedRealmWithoutSoldiersGetsItsStartingTroopBack()
    {
        home.Player.Hero = Heroes.Mage;
        home.Troop.Troops.Clear();
        Realm.Stock[Res.Food] = 0;
        // Twelve turns are more than the 8 units need, so the exact list below also shows that the
        // rescue stops by itself.
        for (int step = 0; step < 12; step++)
        {
            World.TickRescue(Me, Realm);
            World.TimeMs += World.RescueMs;
        }
        Assert.Equal(
            [.. Enumerable.Repeat(UnitKind.Mage, 6), UnitKind.Knight, UnitKind.Knight],
            home.Troop.Troops.Select(unit => unit.Id)
        );
        Assert.Single(World.Reports);
    }

    [Fact]
    public void JobSlotsDealTheirOwnKindInOrder()
    {
        home.Put(World.Barracks, 4);
        home.Run(1);
        int[] offer = Realm.JobSlots[0].Offer;
        // The offer leaves out Hoplite, which the constructor has already unlocked, and jobs that
        // depend on a tech.
        Assert.All(offer, job => Assert.True(World.MeleeJob(job) && job != UnitKind.Hoplite && Jobs.TechFor(job) == 0));
        Assert.Equal("pick in the slot before first", World.JobSlotCommand(Me, 1, 0, 0));
        Assert.Equal("that slot opens at Barracks level 8", World.JobSlotCommand(Me, 2, 0, 0));
        Assert.Null(World.JobSlotCommand(Me, 0, offer[1], 0));
        Assert.True(World.Recruitable(Me, offer[1]));

        Assert.Null(World.JobSlotCommand(Me, 1, 0, 0));
        Assert.DoesNotContain(Realm.JobSlots[1].Offer, World.MeleeJob);
        Assert.Equal("a reset costs 50 Coins", World.JobSlotCommand(Me, 1, 0, 0));
    }
}
