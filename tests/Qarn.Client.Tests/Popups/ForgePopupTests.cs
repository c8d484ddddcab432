/*
 * Follows the Blacksmith's popup from choosing a blueprint through forging, restudying, gems and
 * merging to the texts on its slots. Most tests start from OpenIdle, a ready smithy with an
 * emptied queue, and then set slots, gems or stock on Realm. A Pass(0) after such a change makes
 * the popup show it before the next press. Results are read from ForgeJobs, from the words on
 * screen, or from the reason a button gives for being disabled.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class ForgePopupTests : PopupTest
{
    /// <summary>
    /// An index into Realm.SmithSlots, counted from 0 over normal and exclusive slots together.
    /// </summary>
    const int ExclusiveSlot = 4;

    [Fact]
    public void ABlueprintIsUnlockedForgedAndRestudied()
    {
        OpenAt(World.Workshop(World.Blacksmith, level: 3));
        User.Press(Tipped("Exclusive slot (Lv.16)"));
        AssertSees("Exclusive slot opens at Blacksmith Lv.16", "pick the one before");
        User.Press(Tipped("Choose one of three blueprints (tier 1)"));
        // The free reset is used up first, which leaves only the paid one, disabled with its
        // reason.
        User.Press("Reset  ·  free");
        Assert.Equal("A paid reset is online only", User.Button("Reset  ·  30 Coins").Why);

        // Taken after the reset, which may deal three other blueprints.
        var blueprint = Items.Get(Realm.SmithSlots[0].Offer[0])!;
        User.Press("Choose");
        User.Press("Unlock " + blueprint.Name);
        User.Press("Forge ×5");
        // One of the five pieces is called off, which leaves 4/10 in the queue and 4 in the
        // armoury at the end.
        User.Press(Tipped("Call it off: pays back"));
        AssertSees("Called off: forging  ·  all paid back", "4/10");

        User.Press(Tipped(blueprint.Name + ": its stats"));
        User.Press("Restudy");
        AssertSees("1 in the queue", "Restudy 2 / 8: ");
        User.Press("Min - Max");
        Pass(300);
        AssertSees("Restudy 1  NOW", "In the armoury: 4");
    }

    [Fact]
    public void AGemGoesIntoOneFullStarPieceAndIsDroppedWhenNoneIsLeft()
    {
        OpenIdle();
        // This blueprint stands at 7 of 8 restudies, one short of the full stars a gem needs, so
        // the gem place refuses. The next one pressed has them.
        User.Press(Tipped(Items.Get(5)!.Name + Pk.Dot));
        User.Press(Tipped("full-star weapons"));
        AssertSees("Needs full stars: restudied 7 / 8 before a Diamond or Emerald can go in");

        User.Press(Tipped(Items.Get(1)!.Name + Pk.Dot));
        User.Press(Tipped("Empty: tap to forge"));
        AssertSees("You have no Diamond or Emerald.");
        // The gem is put straight into the stock, so the popup needs a Pass(0) to offer it.
        Realm.Gems[Items.Emerald] = 1;
        Pass(0);
        Assert.Equal("Tap Diamond or Emerald first", User.Button("Confirm").Why);
        // The gem is found by its label's plain text and clicked at the middle of that label.
        Host.Click(User.Shown<Label>().First(label => Markup.Strip(label.Text) == "Emerald ×1").Rect.ScreenArea.Center);
        User.Press("Confirm");
        // A gem goes into a single piece, so ×5 is blocked while one is set. Forging uses it up,
        // and ×5 works again below.
        Assert.Equal("One gem piece at a time", User.Button("Forge ×5").Why);

        User.Press("Forge");
        Assert.Equal(Items.Emerald, Assert.Single(Realm.ForgeJobs).Gem);
        Assert.True(User.Button("Forge ×5").Interactable);
    }

    [Fact]
    public void AnExclusiveWeaponIsUnlockedRerolledAndMerged()
    {
        OpenIdle();
        // An offer of one job leaves a single "Choose" and makes the weapon certain to be the
        // Guardian's.
        Realm.SmithSlots[ExclusiveSlot] = new SmithSlot { Offer = [UnitKind.Guardian] };
        Pass(0);
        User.Press(Tipped("Exclusive: choose one"));
        User.Press("Choose");
        User.Press("Unlock");
        Pass(1);
        // Pays for the restudy and the reroll that follow.
        World.Gift(0, Res.Wood, 1000);
        World.Gift(0, Res.Stone, 1000);
        Pass(0);
        User.Press("Restudy 1/8");
        User.Press("Reroll");
        Assert.Equal("Already in the queue", User.Button("Rerolling...").Why);

        User.Press("Choose weapon");
        Assert.Equal("Tap a blueprint to merge first", User.Button("Merge").Why);
        // The weapons that can be merged are told by their frame's name; any will do, so the first
        // is taken.
        User.Press(User.Shown<UiButton>().First(button => button.Rect.Name == Pk.Beige).Rect);
        User.Press("Merge");
        AssertSees("The merge is in the forge's queue");
        // Long enough for the queued work to end. The merged weapon is remembered as 8 / 8, while
        // the exclusive one has its own count of 1 / 8.
        Pass(200);
        AssertSees("(restudied 8 / 8 when merged)", "restudied 1 / 8");

        // Counts the weapon blueprints over all ten slots. The one already merged is no longer
        // offered, hence one less below.
        int sources = Enumerable.Range(0, 10).Count(slot => World.BlueprintIn(0, slot)?.Kind == Items.Weapon);
        User.Press("Choose weapon");
        Assert.Equal(sources - 1, User.Shown<UiButton>().Count(button => button.Rect.Name == Pk.Beige));
        User.Press("Cancel");
        User.Press("Guide");
        AssertSees("Costs: restudy 100 wood, 80 stone, 150 gold, 1:12 the first time");
    }

    [Fact]
    public void ABatchForgesAsManyAsCanBePaidFor()
    {
        OpenIdle();
        // Gold for exactly three pieces; Res.Unit turns the cost into the units the stock is kept
        // in. ×5 then queues three instead of refusing.
        Realm.Stock[Res.Gold] = 3 * World.ExclusiveForgeCost(ExclusiveSlot)[Res.Gold] * Res.Unit;
        User.Press(Tipped("Guardian's weapon" + Pk.Dot));
        User.Press("Forge ×5");
        AssertSees("3 x Guardian's weapon into the forge", "+1 more", "120 pieces");
        Assert.Equal("Not enough wood, stone or gold", User.Button("Forge").Why);
        // Three pieces already wait in a queue of ten, so asking for 8 names the 7 places left.
        Assert.Equal("the forge's queue has room for 7", ForgePopup.ExForgeWhy(Realm, ExclusiveSlot, 8));
    }

    /// <summary>
    /// Sniper is taken by the other exclusive slot, so only Guardian and Berserker can be dealt. If
    /// both are offered, a reset could bring nothing new and has no row; if only Guardian is,
    /// Berserker could still come, so there is one.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(1, 1)]
    public void AJobOfferIsResetOnlyWhenANewDealCouldBringAnotherJob(int offered, int resetRows)
    {
        var popup = OpenIdle();
        int other = Enumerable
            .Range(0, Realm.SmithSlots.Count)
            .First(slot => World.IsExclusiveSlot(slot) && slot != ExclusiveSlot);
        Realm.Unlocked.Clear();
        Realm.Unlocked.AddRange([UnitKind.Guardian, UnitKind.Sniper, UnitKind.Berserker]);
        Realm.SmithSlots[other].Picked = UnitKind.Sniper;
        Realm.SmithSlots[ExclusiveSlot] = new SmithSlot
        {
            Offer = [.. new[] { UnitKind.Guardian, UnitKind.Berserker }.Take(offered)],
        };
        // The dialog is opened directly, without pressing the slot, and then given half a second
        // before its buttons are counted.
        ForgePopup.Pick(popup, ExclusiveSlot);
        Host.Advance(0.5f);
        Assert.Equal(offered, User.Buttons("Choose").Count);
        Assert.Equal(resetRows, User.Buttons("Reset  ·  free").Count);
    }

    [Fact]
    public void ASlotThatClosesIsDeselected()
    {
        var popup = OpenIdle();
        User.Press(Tipped("Sniper's weapon" + Pk.Dot));
        // The same cell gets a level 1 smithy, too low for the Sniper's slot, so the selection
        // must go with it.
        World.SetBuilding(popup.Cell, new Building { Type = World.Blacksmith, Level = 1 });
        Pass(0);
        Assert.Equal("No blueprint selected", User.Button("Forge").Why);
    }

    [Theory]
    [InlineData(2, "the next slot opens at Lv.3  ·  time -2%")]
    [InlineData(8, "opens exclusive slot 1  ·  exclusives get 1 extra effect  ·  time -15%")]
    [InlineData(10, "opens normal slot 5 (tier 2)  ·  exclusives merge 1 normal weapon  ·  time -19%")]
    [InlineData(19, "all 10 slots open  ·  time -38%")]
    public void TheStripNamesWhatALevelOpens(int level, string gain) =>
        Assert.Equal(gain, Markup.Strip(ForgePopup.Gain(level)));

    [Fact]
    public void TheSlotsLabelsStayApart()
    {
        OpenAt(World.Workshop(World.Blacksmith, level: 8));
        Rect[] labels =
        [
            .. User.Shown<Label>()
                .Where(label => Markup.Strip(label.Text) is "pick the one before" or "Choose")
                .Select(label => label.Rect.ScreenArea),
        ];
        // Without this, the overlap check would pass on an empty or nearly empty list.
        Assert.True(labels.Length >= 4);
        // Each label is compared only with those after it, so a pair is checked once: four labels
        // make 3 + 2 + 1 comparisons, and the last has none.
        Assert.All(labels.Index(), each => Assert.DoesNotContain(labels[(each.Index + 1)..], each.Item.Overlaps));
    }

    Popup OpenIdle()
    {
        int cell = World.BusyBlacksmith();
        // The jobs that come with the busy smithy are removed before opening, so queue counts in
        // the tests start from zero.
        Realm.ForgeJobs.Clear();
        return OpenAt(cell);
    }
}
