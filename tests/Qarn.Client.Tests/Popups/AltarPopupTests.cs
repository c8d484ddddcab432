/*
 * Drives the Altar's popup through simulated presses and compares its texts, its disabled buttons'
 * reasons and the realm's hire lists with what a player should get. A test first shapes World and
 * Realm, then opens an Altar of a chosen level. State changed while the popup is open needs a
 * Pass, even Pass(0), before the new words are looked for. The player's own portraits come from
 * the static HeroCard.TestMine, which outlives a test instance and is therefore cleared in
 * Dispose.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class AltarPopupTests : PopupTest
{
    public AltarPopupTests()
    {
        // The first army of player 0 must exist, or this throws. Without its hero, Troop 1 can be
        // listed as "at home, no hero" and take the recruit.
        World.Armies.Find(army => army.Owner == 0)!.Hero = null;
        World.Players[0].StartHero = false;
    }

    public override void Dispose()
    {
        HeroCard.TestMine = null;
        base.Dispose();
    }

    [Fact]
    public void WithoutAProfileOnlyAClassHeroCanBeRecruited()
    {
        OpenAt(World.Workshop(World.Altar, level: 1));
        AssertSees("All (4)", "Opens at Altar Lv.8", "Opens at Altar Lv.20", "An empty place: recruit a hero");
        // Pressing a portrait that isn't owned only explains itself. It selects nothing, so
        // Recruit still answers "No hero selected".
        User.Press(Tipped("not yours: repair it"));
        AssertSees(": repair the portrait in the Lobby first");
        Assert.Equal("No hero selected", User.Button("Recruit").Why);

        User.Press("Mage (1)");
        User.Press(Tipped("class hero (Mage line)"));
        AssertSees("leads Troop 1 (at home, no hero)");
        // "Recruit" only asks, showing the hero count to come; "Recruit Mage" sends the order.
        User.Press("Recruit");
        AssertSees("Heroes after this: 1 / 1");
        User.Press("Recruit Mage");
        AssertSees("Mage is called  ·  comes in 60 s", "On the way", "All done in 1:00");
        // One second more than the 60 s the hero takes to come.
        Pass(61);
        AssertSees("Leads Troop 1  ·  at home", "Nothing at the Altar");
    }

    [Theory]
    [InlineData(7, 15, "Next: Lv.8  ·  keeps 2 heroes  ·  time -")]
    [InlineData(8, 15, "Next: Lv.9  ·  keeps 2  ·  the next hero place at Lv.14  ·  time -")]
    [InlineData(8, 3, "  ·  needs Capital Lv.4")]
    public void TheStripNamesTheNextHeroPlace(int level, int hall, string words)
    {
        OpenAt(World.Workshop(World.Altar, level));
        // The last two rows share Altar level 8 and differ only in the hall, so the "needs
        // Capital" words must come from HallLevel.
        Realm.HallLevel = hall;
        Pass(0);
        AssertSees(words);
    }

    [Fact]
    public void APortraitRecordWithoutExpertiseIsRecruitedWithNone()
    {
        var hero = AltarPopup.Entries(World, 0).First(entry => entry.Named);
        // Expertise is really null at run time, since null! only quiets the compiler. Entries must
        // still list the hero.
        HeroCard.TestMine = new PlayerProfile
        {
            Portraits =
            {
                new PortraitRecord
                {
                    Id = hero.Id,
                    Tier = 1,
                    Expertise = null!,
                },
            },
        };
        Assert.Equal("", AltarPopup.Entries(World, 0).First(entry => entry.Id == hero.Id).Ex);
    }

    [Fact]
    public void ANamedHeroNeedsItsJobAndComesWithItsPortraitsTier()
    {
        // The hero must have a real job, because the test first meets the lock and then lifts it
        // through Realm.Unlocked.
        var hero = AltarPopup.Entries(World, 0).First(entry => entry.Named && Jobs.IsJob(entry.Job));
        HeroCard.TestMine = new PlayerProfile
        {
            Portraits =
            {
                new PortraitRecord { Id = hero.Id, Tier = 2 },
            },
        };
        OpenAt(World.Workshop(World.Altar, level: 8));
        User.Press(Tipped(hero.Name + ": its card"));
        Assert.Equal($"Unlock {hero.JobText} at the Barracks", User.Button("Locked").Why);
        Host.Press(Key.Escape);

        Realm.Unlocked.Add(hero.Job);
        Pass(0);
        User.Press(Tipped(hero.Name + ": its card"));
        User.Press("Recruit");
        // The confirming button carries the name only up to 14 characters; which hero comes first
        // depends on the entries, so both captions are handled.
        User.Press(hero.Name.Length <= 14 ? "Recruit " + hero.Name : "Recruit");
        Assert.Equal((hero.Id, 2), (Realm.HireRevived[0]!.PortraitId, Realm.HireRevived[0]!.Tier));
        User.Press(Tipped("yours already"));
        AssertSees(hero.Name + " is yours already");
    }

    [Fact]
    public void TheFallenAreBroughtBackByTheirPlaceAmongTheFallen()
    {
        World.SeatCamp(World.Players[0], Capital, Heroes.Knight, 0, 0);
        Realm.FallenHeroes.AddRange([HeroLoadout.Default(Heroes.Ranger), HeroLoadout.Default(Heroes.Mage)]);
        OpenAt(World.Workshop(World.Altar, level: 14));
        // Both buttons have the same caption, so the second is pressed by its Rect. Index 1 must
        // reach the second of the fallen, the Mage, and not the Ranger.
        User.Press(User.Buttons("Bring back")[1].Rect);
        Assert.Equal([Heroes.Mage], Realm.HireQueue);
        AssertSees("Bringing back Mage  ·  in the Altar's queue", "Coming back...");

        // Calling off must leave both heroes among the fallen again.
        User.Press(Tipped("Call off: 70 food, 140 gold back"));
        Assert.Equal(2, Realm.FallenHeroes.Count);
    }
}
