/*
 * Checks the troop card, which shows a whole troop or one picked unit, and the cards opened from
 * it. Tests press buttons by caption, then compare the troop, the queue or the stock in the world.
 * PickUnit sets the picked unit directly in place of a tap on it. After a direct change to the
 * world a test waits for a refresh, so that captions and refusals are current.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class TroopCardTests : TroopTest
{
    [Fact]
    public void OpeningAnyCardLeavesTheWorldAlone()
    {
        World.WithSmith(18).WithPieces(20);
        AssertWorldUntouchedBy(() =>
        {
            View.OpenTroopCard(FirstTroop);
            PickUnit(0);
            View.OpenExclusiveCard(FirstTroop);
            View.OpenUnitCard(FirstTroop, 0);
            View.OpenForgeCard();
            // The view's own tab field is the loop counter, so each wait draws another of the
            // forge card's tabs 0, 1 and 2.
            for (View.forgeTab = 0; View.forgeTab < 3; View.forgeTab++)
                AwaitRefresh();
            View.OpenRingCard();
            View.OpenSheet(WorldView.SheetKind.Weather);
            AwaitRefresh();
        });
    }

    [Fact]
    public void TheAttackOrderGrowsAndShrinksByTaps()
    {
        View.OpenTroopCard(FirstTroop);
        User.Press("Ranger");
        User.Press("Barbarian");
        Assert.Equal([PawnType.Archer, PawnType.Pikeman], FirstTroop.Priority!);
        // Tapping a numbered entry takes it out and the rest move up, so Barbarian turns from 2
        // into 1. An emptied order is stored as null, not as an empty list.
        User.Press("1. Ranger");
        User.Press("1. Barbarian");
        Assert.Null(FirstTroop.Priority);
        AssertSees("None set: the nearest enemy first.");
    }

    [Fact]
    public void APressHeldWhileTheTroopChangesStillCounts()
    {
        View.OpenTroopCard(FirstTroop);
        var ranger = User.Button("Ranger");
        User.Hover(ranger);
        Host.Input.SetButton(MouseButton.Left, down: true);
        // The new horses make the card out of date while the button is down. Rebuilding it now
        // would destroy the pressed button and lose the tap, so the same button must still be
        // there 1.5 seconds later.
        Mine.Horses = 3;
        Host.Advance(1.5f);
        Assert.Same(ranger, User.Button("Ranger"));
        Host.Input.SetButton(MouseButton.Left, down: false);
        // With the button up, the tap counts first and the card then catches up with the horses.
        Host.Step(2);
        Assert.Equal([PawnType.Archer], FirstTroop.Priority!);
        AssertSees("3 horses in the Barn");
    }

    [Fact]
    public void YourOwnFormationKeepsTheShapeShown()
    {
        View.OpenTroopCard(FirstTroop);
        User.Press("Wedge");
        var wedge = World.ShapeOf(FirstTroop, out _);
        User.Press("Your own");
        Assert.Equal(World.FormCustom, FirstTroop.Formation);
        // Changing to a custom formation copies the wedge's places, so the units do not jump.
        Assert.Equal(wedge, World.ShapeOf(FirstTroop, out _));
        // The field is a hexagon of radius 3: 1 + 6 + 12 + 18 = 37 tiles.
        Assert.Equal(37, CountNamed("Tile"));
    }

    [Fact]
    public void HorsesAreSaddledAndTakenOffOnOwnGround()
    {
        View.OpenTroopCard(FirstTroop);
        Assert.Equal("no horses in the Barn", Refusal("Saddle them all"));
        Assert.Equal("nobody is riding", Refusal("Unsaddle all"));
        Mine.Horses = 2;
        AwaitRefresh();
        User.Press("Saddle them all");
        AssertSees("2 riding · 0 horses in the Barn", "(all must ride to march faster)");

        PickUnit(0);
        User.Press("Unsaddle (low horse)");
        Assert.Equal(1, Mine.Horses);
        // -1 picks no unit, which brings back the buttons for the whole troop.
        PickUnit(-1);
        LeaveHome();
        Assert.Equal("horses are taken off on your own land, out of battle", Refusal("Unsaddle all"));
        Assert.Equal("units train at home", Refusal("Train them all (queue)"));
    }

    [Fact]
    public void AJoblessUnitTrainsForAnUnlockedJobOnceItsFoodIsThere()
    {
        int job = PickJob();
        // The unit is of the basic kind that the job grows from, so the card can offer it that
        // job.
        int unit = Enlist(Jobs.BasicOf(job), 0);
        string train = $"Train as {TroopUnit.KindName(job)}\n30 food, 3 min";
        SetStock(Res.Food, 0);
        View.OpenTroopCard(FirstTroop);
        PickUnit(unit);
        Assert.Equal("needs 30 more food", Refusal(train));
        // Another job of the same basic kind that has not been picked in the Barracks stays
        // locked, whatever the food.
        string locked = TroopUnit.KindName(Jobs.JobsOf(Jobs.BasicOf(job)).First(other => other != job))!;
        Assert.Equal("pick it in a Barracks job slot first", Refusal(locked));

        SetStock(Res.Food, 30);
        // 30 food is exactly the price, so the limit itself is enough.
        Assert.Null(Refusal(train));
        User.Press(train);
        Assert.Equal((unit, job), Mine.DrillQueue.Select(order => (order.Unit, order.Job)).Single());
        AssertSees(" s to the next level");
        User.Press("Call off its training");
        Assert.Empty(Mine.DrillQueue);
    }

    [Fact]
    public void AUnitMovesToANewTroopAndTheNextFollowsIt()
    {
        var troop = FirstTroop;
        View.OpenTroopCard(troop);
        PickUnit(0);
        User.Press("Move to a new troop");
        var second = World.Armies.Last(army => army.Owner == 0);
        // The first unit has left, so index 0 now means the one that stood behind it.
        PickUnit(0);
        User.Press($"Move to troop {second.Id}");
        Assert.Equal(2, second.Troops.Count);
        AssertSees("The troop");

        // The card must close by itself once its troop is gone from the world.
        World.Armies.Remove(troop);
        AwaitRefresh();
        Assert.False(View.TroopCardOpen);
    }

    [Fact]
    public void EscapeClosesOnlyTheCardOnTop()
    {
        View.OpenTroopCard(FirstTroop);
        User.Press("Forge weapons");
        Host.Press(Key.Escape);
        Assert.Equal((true, false), (View.TroopCardOpen, View.ForgeCardOpen));
        PickUnit(0);
        User.Press("Weapons");
        Host.Press(Key.Escape);
        Assert.Equal((true, false), (View.TroopCardOpen, View.UnitCardOpen));
        AwaitRefresh();
        Host.Press(Key.Escape);
        Assert.False(View.TroopCardOpen);
    }

    /// <summary>
    /// Sets the index into the troop's units and redraws at once, since setting the field alone
    /// draws nothing.
    /// </summary>
    static void PickUnit(int unit)
    {
        View.troopPick = unit;
        View.RebuildTroopCard();
    }
}
