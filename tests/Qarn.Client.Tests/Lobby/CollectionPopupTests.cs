/*
 * Tests what the collection popups say and offer for given records. Each test builds a profile,
 * signs in with it, opens a popup and reads the shown texts, buttons and cells; another player's
 * profile, or a changed one, arrives later through Answer. Tier 0 stands for a damaged item that
 * only has fragments, and higher tiers for repaired ones. Why returns null when a button can be
 * used, and otherwise the reason it cannot. The last test follows the portrait pictures frame by
 * frame instead.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>The portraits and weapons popups and the collection in a profile, shown from the server's records.</summary>
public sealed class CollectionPopupTests : AccountLobbyTest
{
    static PortraitRecord Portrait(int id, int tier, int fragments = 0, params int[] expertise) =>
        new()
        {
            Id = id,
            Tier = tier,
            Fragments = fragments,
            Expertise = expertise,
        };

    [Fact]
    public void ACollectionListsRepairedPortraitsBestFirstAndCountsEveryFragmentKept()
    {
        var mine = Player();
        // Three portraits have a tier and one is damaged, so 3 of 72 count as owned, but its
        // fragments still count: 1 + 2 + 0 + 4 = 7. The lone weapon is damaged as well, hence 0 of
        // 24 with 3 fragments kept.
        mine.Portraits.AddRange([
            Portrait(1201, 3, 1),
            Portrait(1105, 3, 2),
            Portrait(1310, 8, 0),
            Portrait(1402, 0, 4),
        ]);
        mine.Exclusives.Add(
            new ExclusiveRecord
            {
                Id = 3104,
                Tier = 0,
                Fragments = 3,
            }
        );
        SignIn(mine);
        Lobby.ShowProfile(0);
        User.Press("Collection");

        var cells = Lobby_Cells("Owned", "Portrait ");
        // Tier 8 leads. The two of tier 3 come as 1105 and then 1201, the reverse of how they were
        // added, and the damaged 1402 is left out.
        Assert.Equal(["Portrait 1310", "Portrait 1105", "Portrait 1201"], cells);
        Assert.True(User.Sees("Hero portraits  3 of 72"));
        Assert.True(User.Sees("Exclusive weapons  0 of 24"));
        Assert.True(User.Sees("None repaired yet: draw fragments at the Muster"));
        Assert.True(User.Sees("Fragments kept: 7 hero, 3 weapon."));
        Assert.NotEmpty(User.Buttons("Muster"));

        User.PressNamed("Portrait 1105");
        Assert.True(User.Sees("Knight portrait  ·  Ada's"));
        Assert.NotEmpty(User.Buttons("Redraw and Expertise"));
        User.Press("Back to the profile");
        Assert.True(User.Sees("UID 1234567"));
    }

    [Fact]
    public void AnotherPlayersCollectionHasNoButtonsToManageItAndShowsTheirNameAsTyped()
    {
        SignIn(Player());
        var other = Player("<b>Bo</b>", uid: 77);
        other.Exclusives.Add(
            new ExclusiveRecord
            {
                Id = 3306,
                Tier = 2,
                Fragments = 1,
                Effects = [3],
            }
        );
        Lobby.ShowProfile(77);
        // Another player's profile has to be fetched, so the popup waits with this text until
        // Answer delivers it.
        Assert.True(User.Sees("Loading the profile..."));
        Answer(other);
        User.Press("Collection");

        // Typed text is shown as typed: the tags are letters, not bold.
        Assert.Contains(User.Texts, text => text.Contains("b>Bo") && text.Contains("/b>"));
        // The owner's version of this line goes on to point to the Muster; a visitor gets the
        // short one, and no buttons or text field.
        Assert.True(User.Sees("None repaired yet."));
        Assert.DoesNotContain(User.Shown<StackLayout>(), row => row.Rect.Name == "Collection buttons");
        Assert.Empty(User.Shown<TextField>());

        User.PressNamed("Weapon 3306");
        Assert.Contains(User.Texts, text => text.Contains("b>Bo") && text.Contains("exclusive weapon"));
        // The record's effects list holds a single entry, and the page still reports no rolled
        // effect.
        Assert.True(User.Sees("Rolled effects (recast with iron in a match)\nnone yet"));
        Assert.Empty(User.Buttons("Redraw"));
        Assert.NotEmpty(User.Buttons("Back to the profile"));
    }

    [Fact]
    public void ADamagedPortraitsPageOffersOnlyItsRepair()
    {
        var mine = Player();
        mine.Portraits.Add(Portrait(1101, 0, 3));
        SignIn(mine);
        Lobby.ShowPortraits(0);
        Assert.True(User.Sees("3/3 fragments"));
        User.PressNamed("Portrait 1101");

        Assert.Null(Why("Repair (3 fragments)"));
        Assert.True(User.Sees("A repair always gives a tier: most likely Tier 7."));
        Assert.False(User.Sees("tap to keep one"));
        Assert.Empty(User.Buttons("Wear as picture"));
        // The portrait's own 3 fragments do not count here: the exchange takes fragments of other
        // Knights, and this player has none.
        Assert.Equal("needs 3 fragments of other Knights", Why("Exchange 3 for 1"));
    }

    [Fact]
    public void KeepingExpertiseCostsIngotsOnTheRerollAndTheRedraw()
    {
        var record = Portrait(1101, 3, 5);
        var signature = HeroKit.GetPortrait(1101)!.Signature;
        int[] others = [.. HeroKit.CommonExpertise.Select(entry => entry.Id).Take(2)];
        record.Expertise = [signature, .. others];
        // The 150 Coins cover the reroll's 100, but 9 Ingots are one short of the 10 that keeping
        // will cost, so Ingots alone decide the answers below.
        var mine = Player();
        (mine.Coins, mine.Ingots) = (150, 9);
        // The other two Knights hold 1 + 2 = 3 fragments, just enough for one exchange; the 5 on
        // portrait 1101 itself are not part of that.
        mine.Portraits.AddRange([record, Portrait(1102, 0, 1), Portrait(1103, 0, 2)]);
        SignIn(mine);
        Lobby.ShowPortraits(1101);
        // With nothing kept yet, 5 fragments pay for the redraw and no Ingots are asked for.
        Assert.Null(Why("Redraw (3 fragments)"));
        Assert.True(User.Sees("sure in 8 redraws"));

        User.Press(HeroKit.ExpertiseName(signature));
        User.Press(HeroKit.ExpertiseName(others[0]));
        User.Press(HeroKit.ExpertiseName(others[1]));

        Assert.Equal("needs 10 Ingots", Why("Reroll (100 Coins + 10 Ingots)"));
        Assert.Equal("keeping needs 10 Ingots", Why("Redraw (3 fragments)"));
        // After three presses the last expertise carries the Keep mark and the signature, pressed
        // first, does not.
        Assert.NotEmpty(User.Buttons("Keep: " + HeroKit.ExpertiseName(others[1])));
        Assert.Empty(User.Buttons("Keep: " + HeroKit.ExpertiseName(signature)));

        // With exactly three spare fragments of other Knights the exchange opens.
        Assert.Null(Why("Exchange 3 for 1"));
        Assert.True(User.Sees("(3 spare) become 1 of"));

        // A new profile from the server rebuilds the page where it was, with what is kept.
        mine.Ingots = 10;
        Answer(mine);
        // The price still includes 10 Ingots, which shows that the kept choices outlived the
        // rebuild; now they are affordable.
        Assert.Null(Why("Reroll (100 Coins + 10 Ingots)"));
        Assert.Null(Why("Redraw (3 fragments)"));
        Assert.NotEmpty(User.Buttons("Wear as picture"));
    }

    [Fact]
    public void ChosenPortraitsAndWeaponsHaveNothingLeftToRedraw()
    {
        var mine = Player();
        // Tier 8 is the top for a portrait, as tier 4 is for the weapon below. At the top there is
        // no price to measure fragments against, so the cell shows "2 fragments" and no "2/".
        mine.Portraits.Add(Portrait(1404, 8, 2));
        mine.Exclusives.Add(
            new ExclusiveRecord
            {
                Id = 3401,
                Tier = 4,
                Fragments = 7,
            }
        );
        mine.Exclusives.Add(
            new ExclusiveRecord
            {
                Id = 3102,
                Tier = 1,
                Fragments = 5,
                Pity = 3,
            }
        );
        // Damaged, with exactly the 5 fragments that a repair costs.
        mine.Exclusives.Add(
            new ExclusiveRecord
            {
                Id = 3201,
                Tier = 0,
                Fragments = 5,
            }
        );
        mine.Avatar = "portrait:1404";
        SignIn(mine);

        Lobby.ShowPortraits(0);
        Assert.True(User.Sees("2 fragments"));
        Assert.False(User.Sees("2/"));
        User.PressNamed("Portrait 1404");
        Assert.True(User.Sees("Chosen: the highest tier."));
        Assert.Equal("you wear it already", Why("Your picture"));

        Lobby.ShowWeapons(0);
        // An empty grid name accepts cells under any parent. All 24 weapons are listed, though the
        // player has records for only three.
        Assert.Equal(24, Lobby_Cells("", "Weapon ").Count);
        Assert.True(User.Sees("Chosen\n7 frag."));
        Assert.True(User.Sees("Damaged\n5/5 frag."));
        User.PressNamed("Weapon 3401");
        Assert.True(User.Sees("Chosen: the highest tier."));
        // A top-tier weapon must not offer a redraw priced at zero.
        Assert.Empty(User.Buttons("Redraw (0 fragments)"));

        User.Press("All weapons");
        User.PressNamed("Weapon 3102");
        // The record's Pity of 3 leaves one redraw until the rise is sure, which also tests the
        // singular wording.
        Assert.True(User.Sees("Chance to rise: 30%  ·  sure in 1 redraw"));
        Assert.False(User.Sees("1 redraws"));
        User.Press("All weapons");
        User.PressNamed("Weapon 3201");
        Assert.Null(Why("Repair (5 fragments)"));
        Assert.True(User.Sees("A repair makes it Tier 3."));
    }

    [Fact]
    public void ThePortraitsOpenAtOnceAndTheirBustsComeInAFewAFrame()
    {
        SignIn(Player());
        Lobby.ShowPortraits(0);
        Host.Step();
        var pictures = Scene.FindAll<Image>().Where(image => image.Node.Name.StartsWith("Icon portrait_")).ToList();
        Assert.Equal(HeroKit.Portraits.Length, pictures.Count);
        Assert.All(pictures, picture => Assert.Equal(Lobby.PlainPicture, picture.Sprite?.Name));

        // None is filmed while the popup pops in, then at most four a frame.
        int filmed = 0;
        // Sixty frames are the limit. At four a frame, 72 portraits need at least 18 once the
        // popup is still, which leaves room for the opening movement.
        for (int frame = 0; frame < 60 && filmed < pictures.Count; frame++)
        {
            Host.Step();
            // A tween on the picture or on anything above it means the popup is still moving; the
            // first picture speaks for them all.
            bool comingIn = pictures[0].Node.Lineage().Any(Tween.IsMoving);
            int now = pictures.Count(Filmed);
            // The lower bound matters too: a negative difference would mean that a bust already
            // shown had gone away again.
            Assert.InRange(now - filmed, 0, comingIn ? 0 : 4);
            filmed = now;
        }
        // Catches the case where the loop ran out of frames before the last bust came in.
        Assert.All(pictures, picture => Assert.True(Filmed(picture), picture.Node.Name));

        // A picture without a sprite gives null, which is not equal to true, so it counts as not
        // filmed.
        static bool Filmed(Image picture) => picture.Sprite?.Name.StartsWith("bust_") == true;
    }

    /// <summary>The names of the shown cells that start so, in their order.</summary>
    List<string> Lobby_Cells(string grid, string prefix) =>
        [
            .. User.Shown<UiButton>()
                .Select(button => button.Rect)
                .Where(rect => rect.Name.StartsWith(prefix, StringComparison.Ordinal))
                .Where(rect => grid == "" || rect.Parent?.Name == grid)
                .Select(rect => rect.Name)
                .Distinct(),
        ];
}
