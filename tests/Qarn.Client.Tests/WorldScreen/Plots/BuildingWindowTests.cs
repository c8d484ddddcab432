/*
 * Checks the windows of single buildings: upgrading, demolishing, recruiting, training, healing,
 * breeding and hiring, and the texts and models that describe a building. Most tests raise the
 * building they need, open its window, press buttons and then read the queues of the player's
 * realm. TapStale presses a button after the given action has changed the queue behind it, so the
 * tap must follow the entry that was shown and not its old place. The theories at the end check
 * the pure rules by themselves.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class BuildingWindowTests : SheetTest
{
    [Fact]
    public void ABuildingIsUpgradedOrDemolished()
    {
        int house = View.MyBuilding(World.House);
        View.OpenBuildingWindow(house);
        User.Press("Upgrade to 2");
        AssertSees("House upgrading", "Upgrading to level 2:");

        int clinic = View.MyBuilding(World.Clinic);
        View.OpenBuildingWindow(clinic);
        // The first press only warns that the queue will be lost. The second, on the same caption,
        // demolishes.
        User.Press("Demolish");
        AssertSees("Its queue is called off");
        User.Press("Demolish");
        Assert.Equal((0, -1), (World.BuildingAt(clinic).Type, View.OpenTileCell));
    }

    [Fact]
    public void ALumberCampsFirstUpgradeChoosesItsPath()
    {
        int camp = View.MyBuilding(World.LumberCamp);
        View.OpenBuildingWindow(camp);
        // The choice is permanent, so the first press only asks. The second turns the camp into a
        // Saw Mill and raises it to level 2 in one go.
        User.Press("Make it a Saw Mill");
        AssertSees("CHOOSE FOR GOOD?");
        User.Press("Make it a Saw Mill");
        Assert.Equal((World.SawMill, 2), (World.BuildingAt(camp).Type, World.BuildingAt(camp).Level));
    }

    [Fact]
    public void TheBarracksPicksAJobRecruitsIntoTheChosenTroopAndCallsOff()
    {
        Pass(1);
        Mine.Population = 40;
        View.OpenWindowOf(World.Barracks);
        User.Press("Free reset");
        // Once the free reset is spent the button asks for Coins, and in this offline world it is
        // refused.
        User.Press("Reset (50 Coins)");
        AssertSees("online only");
        // Read after the reset, so the name belongs to the offer now on show.
        string job = PawnTable.Get(Mine.JobSlots[0].Offer[0], 1)!.Name;
        User.Press(job);
        User.Press("Choose " + job);

        // No troop is chosen yet, so this order is stored with troop 0. The arrow then picks the
        // first troop for the next one.
        User.Press("+1");
        AssertSees($"1 {job} ordered");
        User.Press(">");
        int room = World.MaxUnits - FirstTroop.Troops.Count;
        User.Press($"Fill ({room})");
        AssertSees($"{room} {job}s ordered");
        Assert.Equal([1, room], Mine.RecruitOrders);
        Assert.Equal([0, FirstTroop.Id], Mine.RecruitTroops);
        // The recruits are still on order, yet they already count towards the troop's limit and
        // leave room for 0.
        Assert.Equal("that troop is full", User.Button("Fill (0)").Why);

        // The first order is cancelled behind the window, which moves the second from place 1 to
        // 0. The tap must call off that second one, so the queue ends up empty.
        TapStale("Call off", () => Do(CommandKind.CancelRecruit, 0));
        Assert.Empty(Mine.RecruitOrders);
    }

    [Fact]
    public void TheDrillGroundTrainsAHeroAndSendsNothingForAnOrderThatIsGone()
    {
        Raise(World.DrillGround, 8);
        var troop = World.Raise(0, soldiers: 1, HeroLoadout.Default(Heroes.Mage));
        View.OpenWindowOf(World.DrillGround);
        User.PressText("Train Mage Lv 1 to level 2");
        Assert.Equal(troop.Id, Mine.DrillQueue.Single().Army);
        AssertSees("Mage Lv 1 -> Lv.2");

        // A new order for the same troop and level takes the old one's place. It is not the order
        // shown, so the tap must leave it alone and say so.
        TapStale(
            "Call off",
            () =>
                Mine.DrillQueue[0] = new DrillOrder
                {
                    Army = troop.Id,
                    Unit = -1,
                    Level = 2,
                }
        );
        Assert.Single(Mine.DrillQueue);
        AssertSees("Can't: it is no longer on the list");
    }

    [Fact]
    public void TheClinicHealsTheUnitShownAndLetsGoOnTheSecondTap()
    {
        var (first, second, third) = (Wound(level: 3), Wound(level: 1), Wound(level: 2));
        View.OpenWindowOf(World.Clinic);
        // The first unit vanishes and the others move up a place. The tap was meant for the second
        // unit, which must be the one that goes to heal.
        TapStale("Heal", () => Mine.Wounded.Remove(first));
        Assert.Same(second, Mine.HealQueue.Single().Unit);

        User.Press("Let go");
        // The first press only changes the caption to a question, so the third unit is still here.
        // It goes on the next press, and calling off the healing brings the second back.
        Assert.Equal([third], Mine.Wounded);
        User.Press("Let go for good?");
        User.Press("Call off");
        Assert.Equal([second], Mine.Wounded);
    }

    [Fact]
    public void TheBarnOrdersHorsesUntilItsQueueIsFull()
    {
        Raise(World.Barn, 3);
        View.OpenWindowOf(World.Barn);
        User.Press("high (0)");
        // Ten orders fill the queue, so the single one after it is refused. Calling one off leaves
        // 9.
        User.Press("Order 10");
        User.Press("Order 1");
        AssertSees("the Barn's queue is full (10)", ", then 9 more.");
        User.Press("Call off one");
        Assert.Equal((9, World.HorseHigh), (Mine.BreedOrders, WorldView.saddleQ));
    }

    [Fact]
    public void TheAltarRecruitsAfterAskingAndBringsBackTheHeroShown()
    {
        Raise(World.Altar, 20);
        var (knight, mage) = (HeroLoadout.Default(Heroes.Knight), HeroLoadout.Default(Heroes.Mage));
        View.OpenWindowOf(World.Altar);
        User.Press("Ranger");
        User.Press("Recruit Ranger");
        AssertSees("Ranger on the way", "the most there can be");

        Mine.FallenHeroes.AddRange([knight, mage]);
        // Gives the open window time to show the heroes that were just added.
        Host.Advance(0.6f);
        // The last such button is the mage's. Removing the knight moves the mage from place 1 to
        // 0, and the mage must still be the one brought back.
        TapStale(User.Texts.Last(text => text.StartsWith("Bring back")), () => Mine.FallenHeroes.Remove(knight));
        AssertSees("Mage Lv 1 being brought back  ·  waiting");
        // This calls off the ranger, who was ordered first, so only the mage stays in the queue.
        User.Press("Call off");
        Assert.Equal([Heroes.Mage], Mine.HireQueue);
    }

    [Theory]
    [InlineData(World.House, 1, "room for 2")]
    [InlineData(World.Barracks, 1, "recruits your jobs, 1 job slot · 2 workers")]
    [InlineData(World.Blacksmith, 1, "1 blueprint slot, 1 weapon slot a unit")]
    [InlineData(World.Blacksmith, 7, "4 blueprint slots, 1 weapon slot a unit")]
    [InlineData(World.Blacksmith, 8, "4 blueprint slots, 1 exclusive, 2 weapon slots a unit")]
    [InlineData(World.Altar, 14, "3 heroes")]
    public void ABuildingSaysWhatItGives(int type, int level, string start) =>
        Assert.StartsWith(start, WorldView.Gives(World.DefOf(type)!, level));

    [Theory]
    [InlineData(World.Shrine, 1, " · 1 worker")]
    [InlineData(World.Shrine, 4, " · 2 workers")]
    public void ABuildingCountsItsWorkers(int type, int level, string end) =>
        Assert.EndsWith(end, WorldView.Gives(World.DefOf(type)!, level));

    [Theory]
    [InlineData(World.House, 2, true, "building_home_B_red")]
    [InlineData(World.Hall, 4, true, "building_tavern_red")]
    [InlineData(World.Hall, 7, true, "building_castle_red")]
    [InlineData(World.Smelter, 1, true, null)]
    [InlineData(World.Farm, 1, false, "building_scaffolding")]
    [InlineData(World.Farm, 2, false, null)]
    public void ABuildingsModelFollowsItsLevelAndWork(int type, int level, bool ready, string? model)
    {
        int cell = World.FreePlot();
        World.SetBuilding(
            cell,
            new Building
            {
                Type = type,
                Level = level,
                ReadyMs = ready ? 0 : 5000,
            }
        );
        Assert.Equal(model, View.BuildingModel(cell, "red"));
    }

    /// <summary>
    /// Each letter is an entry, and the result is its place in the new queue, or -1 when it is
    /// gone. In the second case "a" has left the front and "d" has joined the end, so "c" moves
    /// from 2 to 1. Of two equal entries the front one is taken to have left, so place 0 gives -1
    /// and place 1 gives 0.
    /// </summary>
    [Theory]
    [InlineData("abc", 1, "abc", 1)]
    [InlineData("abc", 2, "bcd", 1)]
    [InlineData("abc", 0, "bc", -1)]
    [InlineData("aa", 0, "a", -1)]
    [InlineData("aa", 1, "a", 0)]
    [InlineData("abc", 1, "ac", -1)]
    public void AnEntryIsFollowedThroughItsQueue(string before, int place, string now, int expected) =>
        Assert.Equal(expected, QueuePlace.Now([.. before], place, [.. now]));
}
