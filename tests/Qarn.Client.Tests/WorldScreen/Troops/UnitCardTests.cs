/*
 * Checks the card of a single unit: its weapon slots, the exclusive weapon, training, books and
 * scrolls. A Berserker is enlisted and its card opened before each test, and the tests then change
 * the smith, the stores or the Drill Ground to see which buttons open up. Results are read from
 * the world, not just from the card.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class UnitCardTests : TroopTest
{
    readonly int unit;

    public UnitCardTests()
    {
        unit = Enlist(UnitKind.Berserker, 1);
        View.OpenUnitCard(FirstTroop, unit);
    }

    [Fact]
    public void APieceGoesIntoTheChosenSlotAndComesBack()
    {
        AssertSees("No more pieces in the armoury");
        Assert.Equal("Weapon 2 opens at Blacksmith level 8", Refusal("Weapon 2"));
        World.WithSmith(8).WithPieces(12);
        AwaitRefresh();
        Assert.Equal(9, CountNamed("Option"));

        // The strongest piece is listed first, so pressing the first option must put on this one.
        int best = Items.PieceId(12, 3, Items.NoGem);
        User.Press("Weapon 2");
        User.PressNamed("Option");
        // Slot 1 stays empty, shown as 0, because the piece goes into the chosen slot 2.
        Assert.Equal((0, best), (World.GearOf(FirstTroop, unit, 1), World.GearOf(FirstTroop, unit, 2)));
        AssertSees(Items.Name(best) + " on", " bare)");
        Assert.Equal(8, CountNamed("Option"));
        User.Press("Take off");
        // Taking off the last piece removes the unit's whole record, not just the entry in it.
        Assert.Null(World.GearsOf(FirstTroop, unit));
    }

    [Fact]
    public void TheWeaponPutOnIsTheOneTappedThoughTheStoreHasMoved()
    {
        const string PutOn = "Put on: Berserker's weapon (study 3/8)";
        Mine.ExclusiveStore.Add(SmithExclusives.Make(UnitKind.Guardian, 0, SmithSlot.NoExtra, 0, 0));
        AwaitRefresh();
        AssertSees("None in the store fits this unit.");
        Mine.ExclusiveStore.Add(SmithExclusives.Make(UnitKind.Berserker, 3, SmithSlot.NoExtra, 0, 0));
        AwaitRefresh();
        // The Guardian's weapon leaves place 0 and the Berserker's slides from 1 to 0 after its
        // button was drawn. The tap must follow the weapon, not the place.
        TapStale(PutOn, () => Mine.ExclusiveStore.RemoveAt(0));
        Assert.Equal(UnitKind.Berserker, FirstTroop.Exclusive?.Id);
        Assert.Equal("it carries the exclusive weapon, which fights alone", Refusal("Weapon 1"));

        User.Press("Take the Berserker's weapon off");
        // The weapon is back in the store, so its button returns, but away from home it is
        // refused.
        LeaveHome();
        Assert.Equal("weapons are changed on your own land, out of battle", Refusal(PutOn));
    }

    [Fact]
    public void TrainingFollowsTheDrillGroundAndTheStores()
    {
        Assert.NotNull(Refusal("Top level for now"));
        // The level of the Drill Ground caps the units' level, so it is raised before food starts
        // to matter.
        Raise(World.DrillGround, 6);
        SetStock(Res.Food, 0);
        Assert.EndsWith("more food", Refusal("Train to Lv.2"));
        SetStock(Res.Food, 500);
        Assert.Null(Refusal("Train to Lv.2"));
        User.Press("Train to Lv.2");
        AssertSees("queued at the Drill Ground");
        User.Press("Call off its training");
        Assert.Empty(Mine.DrillQueue);
    }

    [Fact]
    public void ABookAndAScrollAreUsedUp()
    {
        Raise(World.DrillGround, 6);
        SetStock(Res.Books, 1);
        SetStock(Res.Scrolls, 1);
        AwaitRefresh();
        User.Press("Book (1)");
        // The book gives 50 of the 90 XP, so the scroll has to bring at least the missing 40.
        AssertSees("XP 50 / 90 to Lv.2");
        User.Press("Scroll (1)");
        Assert.Equal(2, FirstTroop.Troops[unit].Level);
        Assert.Equal("no Books: a Scriptorium makes them", Refusal("Book (0)"));

        FirstTroop.Troops.RemoveAt(unit);
        AwaitRefresh();
        Assert.False(View.UnitCardOpen);
    }
}
