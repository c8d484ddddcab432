/*
 * Tests the Drill Ground's popup: selecting a troop's hero and units, queueing their training, the
 * level cap, and handing a troop over to march. Orders are checked in Realm.DrillQueue, where a
 * unit is known by its place in the troop and the hero by -1. Training needs the troop at home, so
 * one test moves a troop away to see its selection end.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class DrillPopupTests : PopupTest
{
    [Fact]
    public void AllTrainsWhatTheQueueHasRoomForAndKeepsTheTroopHome()
    {
        var troop = World.Troop(UnitKind.Guardian, 1, units: 12);
        troop.Hero = HeroLoadout.Default(Heroes.Knight);
        OpenAt(World.Workshop(World.DrillGround, level: 7));
        // "All" switches between everything and nothing, so two presses leave nothing selected and
        // the third selects the hero and 12 units.
        User.Press("All");
        User.Press("All");
        Assert.Equal("No hero or unit selected", User.Button("Train").Why);

        User.Press("All");
        User.Press("Train (13)");
        // Ten orders fill the queue: the hero as -1, then units 0 to 8. Three of the thirteen stay
        // selected.
        Assert.Equal(Enumerable.Range(-1, 10), Realm.DrillQueue.Select(order => order.Unit));
        AssertSees("10 units of Troop 1 training (3 left: the queue is full)", "Training · stays home");
        Assert.Equal("The queue is full (10)", User.Button("Train (3)").Why);
        Assert.StartsWith("Troop 1 has a unit training", User.Button("March").Why);

        User.Press(Tipped("Call off: refunds"));
        AssertSees("Called off: Knight Lv.1 → 2  ·  paid back");
        // The hero's order was called off, so unit 0 is next, and the time for level 2 plus a
        // second raises it.
        Pass(World.TrainLevelSeconds(0, 2) + 1);
        Assert.Equal(2, troop.Troops[0].Level);
    }

    [Theory]
    [InlineData(1, "units train to Lv.2 at Lv.4")]
    [InlineData(7, "units train to Lv.4 at Lv.8")]
    [InlineData(8, "units train to Lv.4")]
    [InlineData(20, "units train to Lv.10")]
    public void TheStripNamesTheLevelUnitsTrainTo(int level, string reach) =>
        Assert.Equal($"{reach}  ·  training time −{World.DrillDiscount(level)}%", Markup.Strip(DrillPopup.Gain(level)));

    [Fact]
    public void ABaseUnitNeedsAJobOfItsLineAndTheCapStopsTheOthers()
    {
        // One unit for each refusal: a Knight at level 0 that needs a job, and a Sniper already at
        // Lv.3, the cap of this ground.
        World.Troop(UnitKind.Knight, 0, units: 1).Troops.Add(PawnTable.Get(UnitKind.Sniper, 3)!);
        OpenAt(World.Workshop(World.DrillGround, level: 7));
        User.Press(Tipped("is the top here"));
        AssertSees("Lv.3 is the top here: units train to Lv.3", "units train to Lv.4  ·  training time");
        User.Press(Tipped("takes a job"));
        AssertSees("A Knight takes a job at Lv.1: pick one of its line in a Barracks job slot");

        // Both jobs are unlocked, but only Hoplite is of the Knight's line, so the order must
        // carry that one.
        Realm.Unlocked.AddRange([UnitKind.Sniper, UnitKind.Hoplite]);
        Pass(0);
        User.Press(Tipped("Knight Lv.0 → 1"));
        User.Press("Train (1)");
        Assert.Equal(UnitKind.Hoplite, Assert.Single(Realm.DrillQueue).Job);
    }

    [Fact]
    public void ASelectionEndsWithItsTroopAndMarchHandsTheTroopOver()
    {
        var first = World.Troop(UnitKind.Guardian, 1, units: 3);
        var second = World.SeatCamp(World.Players[0], Capital, Heroes.Mage, 2, UnitKind.Wizard);
        OpenAt(World.Workshop(World.DrillGround, level: 7));
        User.Press("All");
        // Once the first troop is away its selection is dropped, and the popup turns to the
        // second, which March then hands over.
        first.Cell++;
        Pass(0);
        AssertSees("Not here: Troop 1 (away): a troop trains only at home", "Tap the hero or units");

        WorldArmy? sent = null;
        DrillPopup.OnMarch = troop => sent = troop;
        User.Press("March");
        // OnMarch is static, so a handler left here would be called in later tests too.
        DrillPopup.OnMarch = null;
        Assert.Same(second, sent);
        Assert.False(Popup.IsOpen);
    }
}
