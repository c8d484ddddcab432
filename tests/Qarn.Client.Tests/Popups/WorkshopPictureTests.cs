/*
 * Brings each workshop into a state worth looking at, presses through to its dialogs and saves a
 * picture at each stage. The state is mostly written straight into the realm before the popup
 * opens; later changes need a Pass before they can be pressed. A press on a missing button or tip
 * ends the test, so the path through the dialogs is checked as well as the drawing. Some tests
 * also count the queue, to show that the last press took effect.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>
/// The workshops' popups and their dialogs, staged for the eye: each test leaves its pictures in the checkout's
/// out/popup-pictures, and holds that the popup drew without a logged error.
/// </summary>
public sealed class WorkshopPictureTests : PopupTest
{
    [Fact]
    public void The_blacksmith_dialogs_draw()
    {
        OpenAt(World.Workshop(World.Blacksmith, level: 3));
        User.Press(Tipped("Choose one of three blueprints (tier 1)"));
        Save("forge-pick");
        User.Press("Choose");
        Save("forge-confirm");
        // The button carries the name of the first blueprint on offer, the one chosen when nothing
        // else is picked.
        User.Press("Unlock " + Items.Get(Realm.SmithSlots[0].Offer[0])!.Name);
        Save("forge-unlocked");
    }

    [Fact]
    public void The_blacksmith_gem_and_exclusive_dialogs_draw()
    {
        int cell = World.BusyBlacksmith();
        // Without jobs the forge has an empty place to tap, and the diamonds give the gem dialog
        // something to offer.
        Realm.ForgeJobs.Clear();
        Realm.Gems[Items.Diamond] = 2;
        OpenAt(cell);
        User.Press(Tipped(Items.Get(1)!.Name + Pk.Dot));
        User.Press(Tipped("Empty: tap to forge"));
        Save("forge-gem");
        // The dialog has to go before the slots behind it can be pressed.
        Popup.Current!.CloseModal();
        // Index 4 is the fifth slot. With an offer but no choice made, it shows "Exclusive: choose
        // one" after the next draw.
        Realm.SmithSlots[4] = new SmithSlot { Offer = [UnitKind.Guardian] };
        Realm.Unlocked.Add(UnitKind.Knight);
        Pass(0);
        User.Press(Tipped("Exclusive: choose one"));
        Save("forge-pick-jobs");
        User.Press("Choose");
        User.Press("Unlock");
        Pass(1);
        Save("forge-exinfo");
        User.Press("Guide");
        Save("forge-guide");
        User.Press("Effects & merge");
        User.Press("Choose weapon");
        Save("forge-merge");
        Popup.Current!.CloseModal();
        // Opened by a direct call instead of a press, for the first slot.
        ForgePopup.NormalInfo(Popup.Current!, 0);
        Save("forge-info");
        User.Press("Min - Max");
        Save("forge-steps");
    }

    [Theory]
    [InlineData(World.DrillGround, 10)]
    [InlineData(World.Clinic, 10)]
    [InlineData(World.Barn, 5)]
    [InlineData(World.Altar, 20)]
    public void A_workshop_draws(int type, int level)
    {
        // Gives the pages units to list.
        World.Troop(UnitKind.Knight, 3, units: 8);
        OpenAt(World.Workshop(type, level));
        Pass(1);
        Save("workshop-" + type);
    }

    [Fact]
    public void The_drill_queue_draws()
    {
        // The hero trains too: 8 units and the hero make the 9 on the button and in the queue.
        World.Troop(UnitKind.Knight, 3, units: 8).Hero = HeroLoadout.Default(Heroes.Knight);
        OpenAt(World.Workshop(World.DrillGround, 10));
        PickAllAndQueue("drill", "Train (9)");
        Assert.Equal(9, Realm.DrillQueue.Count);
    }

    [Fact]
    public void The_clinic_with_wounded_and_a_queue_draws()
    {
        World.Troop(UnitKind.Knight, 3, units: 6);
        // Levels run from 1 to 9 and start again, and every third unit from the second on is
        // heavily wounded, 5 of the 14. The page thus shows both sorts at many levels. All picks
        // only 6 of them.
        for (int index = 0; index < 14; index++)
            Realm.Wounded.Add(
                new WoundedUnit { Unit = PawnTable.Get(UnitKind.Guardian, 1 + index % 9)!, Heavy = index % 3 == 1 }
            );
        OpenAt(World.Workshop(World.Clinic, 10));
        PickAllAndQueue("clinic", "Heal (6)");
        Assert.Equal(6, Realm.HealQueue.Count);
    }

    [Fact]
    public void The_barn_with_horses_and_foals_draws()
    {
        World.Troop(UnitKind.Guardian, 1, units: 5);
        (Realm.Horses, Realm.HorsesMid, Realm.HorsesHigh) = (9, 3, 2);
        OpenAt(World.Workshop(World.Barn, 5));
        User.Press("Saddle all");
        User.Press("Breed ×5");
        Pass(1);
        Save("barn-busy");
        User.Press("Horse qualities");
        Save("barn-qualities");
        // One second is too short for a foal, so all five orders are still open.
        Assert.Equal(5, Realm.BreedOrders);
    }

    [Fact]
    public void The_altar_card_and_question_draw()
    {
        // Clears both the hero in the field and the starting hero, so that the Mage is the only
        // one in the queue.
        World.Armies.Find(army => army.Owner == 0)!.Hero = null;
        World.Players[0].StartHero = false;
        OpenAt(World.Workshop(World.Altar, 8));
        User.Press("Mage (1)");
        User.Press(Tipped("Mage: its card"));
        Save("altar-card");
        User.Press("Recruit");
        Save("altar-confirm");
        User.Press("Recruit Mage");
        Pass(1);
        Save("altar-queue");
        Assert.Single(Realm.HireQueue);
    }

    [Fact]
    public void Five_hero_places_in_every_state_draw()
    {
        World.Players[0].StartHero = true;
        World.Armies.Find(army => army.Owner == 0)!.Hero = HeroLoadout.Default(Heroes.Knight);
        Realm.FallenHeroes.Add(HeroLoadout.Default(Heroes.Ranger));
        // With this end time the revival never finishes while the test runs.
        Realm.Reviving.Add((HeroLoadout.Default(Heroes.Barbarian), long.MaxValue));
        OpenAt(World.Workshop(World.Altar, 20));
        User.Press("Mage (1)");
        User.Press(Tipped("class hero (Mage line)"));
        User.Press("Recruit");
        User.Press("Recruit Mage");
        Pass(1);
        Save("altar-places");
        // One leads an army, one has fallen, one is being revived and one is being hired. All four
        // take a place, which leaves the fifth empty.
        Assert.Equal(4, World.HeroesOf(0));
    }

    /// <summary>Picks every unit on the open page, queues them all, and keeps a picture of each stage.</summary>
    void PickAllAndQueue(string name, string queueButton)
    {
        User.Press("All");
        Save(name + "-selected");
        User.Press(queueButton);
        Pass(1);
        Save(name + "-queue");
    }

    void Save(string name)
    {
        // Lets the popup or dialog settle before the picture is taken.
        Host.Advance(0.6f);
        SavePicture("popup-pictures", name);
    }
}
