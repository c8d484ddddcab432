/*
 * Drives the wardrobe, the profile and the picture chooser as a signed-in user would, and checks
 * both the texts shown and the look being edited. Some tests write straight into that look through
 * Wearing and then call Lobby.FillWardrobe, because the rows show such a change only once they are
 * filled again. The server's side is played by changing the player's record and passing it to
 * Answer, or by sending a wallet message. One test leaves the screen aside and compares the shop's
 * catalogue with the parts and weapons in the assets.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>The wardrobe dresses a private copy of the look; the profile shows, renames and re-pictures a player.</summary>
public sealed class WardrobeAndProfileTests : AccountLobbyTest
{
    [Fact]
    public void TheWardrobeStepsThroughTargetsSlotsAndSizesWithinTheirBounds()
    {
        SignIn(Player());
        User.Press("Wardrobe");
        var targets = Lobby.WardrobeTargets();
        Assert.Equal("Hero: Knight", Lobby.WardrobeNow.Label);
        Assert.Contains(targets, target => target.Spec != null);
        // Folk figures and labels containing "Skel" must stay out of the choice.
        Assert.DoesNotContain(targets, target => target.Spec is { Folk: true } || target.Label.Contains("Skel"));

        // The list is a ring: one step back from the first target lands on the last, and one step
        // forward returns to the Knight.
        User.Press("<");
        Assert.Equal(targets[^1].Label, Lobby.WardrobeNow.Label);
        User.Press(">");
        Assert.Equal("Hero: Knight", Lobby.WardrobeNow.Label);

        // The head may not go bare, a cape may.
        PressIn("Head", ">");
        // An empty string in a slot means bare, so the head's arrows have to skip it. The cape's
        // first step forward lands on it.
        Assert.NotEqual("", Wearing().Slots[2]);
        PressIn("Cape", ">");
        Assert.Equal("", Wearing().Slots[6]);
        PressIn("Body", "Tint");
        // One press moves from the first tint to the one at index 1. The body is index 3 in Tints,
        // as it is in Slots.
        Assert.Equal(Lobby.WardrobeTints[1], Wearing().Tints[3]);

        User.Press("Sizes");
        // Six presses are enough to reach the upper bound, and the size has to stop there.
        for (int step = 0; step < 6; step++)
            PressIn("Head", ">");
        Assert.Equal(Skins.MaxSize, Wearing().Head);
        // 82 is written directly, a value that steps of 5 from 100 do not reach. The next press
        // down must still land exactly on MinSize.
        Wearing().Feet = 82;
        Lobby.FillWardrobe();
        PressIn("Feet", "<");
        Assert.Equal(Skins.MinSize, Wearing().Feet);
        PressIn("Weapons", "<");
        // The Weapons row has one pair of arrows for both hands, so a single press changes both
        // sizes together.
        Assert.Equal((95, 95), (Wearing().RightSize, Wearing().LeftSize));

        // Taking it off dresses the figure in the game's own look again, whatever was being changed.
        User.Press("Take off");
        Assert.Equal(100, Wearing().Head);
        // Null in a slot stands for the game's own part, unlike the empty string, which leaves the
        // slot bare.
        Assert.All(Wearing().Slots, Assert.Null);
    }

    /// <summary>
    /// The prices are fixed by the choice of parts: a body at 49 and a weapon at 39, 88 together. A
    /// wallet of 60 pays for the first but not for both, so the parts have to be offered one by
    /// one.
    /// </summary>
    [Fact]
    public void AStudentBuysTheMissingPartsOneAtATimeAndOthersSeeThemAsNotTheirs()
    {
        var outfits = StoryAssets.Load().outfits;
        var body = outfits
            .InSlot(OutfitSlot.Body)
            .First(group => Skins.Price(Skins.PartItem(group.id)) == 49 && !Skins.Free(Skins.PartItem(group.id)));
        string weapon = PaidWeapon();
        var mine = Player();
        SignIn(mine, student: true);
        User.Press("Wardrobe");
        Receive(Net.Wallet, 60);
        Wearing().Slots[3] = body.id;
        Wearing().Right = weapon;
        Lobby.FillWardrobe();

        // The order matters: the body comes before the weapon, and the first missing part is the
        // one with the buy button.
        Assert.Equal([Skins.PartItem(body.id), Skins.WeaponItem(weapon)], Lobby.Missing(Client.Mine));
        Assert.True(User.Sees("2 parts to buy, 88 halcoins in all"));
        Assert.Null(Why($"Buy {Skins.ItemName(Skins.PartItem(body.id))} (49)"));
        Assert.True(User.Sees("49 halcoins"));

        // Once the server says the body is bought, the weapon is next; the wallet's 11 halcoins do not pay for it.
        mine.Owned.Add(Skins.PartItem(body.id));
        // Ownership and the wallet arrive as two messages. The 11 is what remains of 60 after the
        // 49 for the body.
        Answer(mine);
        Receive(Net.Wallet, 11);
        Assert.True(User.Sees("then Wear it"));
        Assert.Equal("needs 39 halcoins", Why($"Buy {Skins.ItemName(Skins.WeaponItem(weapon))} (39)"));
        Assert.True(User.Sees("yours"));

        // Without the student flag there is no way to buy, so the look can be viewed but has no
        // Wear button while a part is missing.
        Client.Student = false;
        Lobby.FillWardrobe();
        Assert.True(User.Sees("This look has parts that aren't yours. Pick free parts to wear it."));
        User.Press("Weapons");
        Assert.True(User.Sees("not yours"));
        Assert.Empty(User.Buttons("Wear"));
    }

    [Fact]
    public void AProfileShowsItsLevelAndRecordsAndTheOwnOneCanBeRenamed()
    {
        var mine = Player();
        (mine.Level, mine.Xp, mine.Choices) = (1, 50, 1);
        mine.Modes[MatchModes.Quick].Played = 4;
        mine.Modes[MatchModes.Quick].Best = 2;
        SignIn(mine);
        Lobby.ShowProfile(0);

        Assert.True(User.Sees("Lv 1"));
        Assert.True(User.Sees("50 / 100 XP"));
        // 50 of 100 XP fills half of the bar, which is 115 wide at that point.
        Assert.Equal(115, User.Shown<Image>().Single(bar => bar.Rect.Name == "Xp").Rect.Width);
        Assert.True(User.Sees("Quick Match   played 4  ·  wins 0  ·  top 3: 0  ·  best 2nd"));
        // A mode without a finished place shows a dash, where the best of 2 above reads "2nd".
        Assert.True(User.Sees("best -"));
        Assert.NotEmpty(User.Buttons("Pick 1 fragment"));

        // A control character and a blank leave nothing of a name, so Rename asks for one instead
        // of sending it.
        User.Type("Your name", "\u0001 ");
        User.Press("Rename");
        Assert.True(User.Sees("A name, please"));
        User.Type("Your name", "<b>Ada the Bold</b>");
        // The typed text has 19 characters, its tags included; the field keeps 18.
        Assert.Equal(18, User.Shown<TextField>().Single().Text.Length);

        // Typing is not interrupted by a new copy of the profile; it shows once the name is left.
        mine.Level = 60;
        // Level 60 lies above the top level, so it has to be shown as 50, with "Top level" in
        // place of the XP count.
        mine.Xp = 1;
        Answer(mine);
        Assert.True(User.Sees("Lv 1"));
        // Pressing another button takes the focus from the name field, and only then does the
        // waiting copy of the profile appear.
        User.Press("Match records");
        Assert.True(User.Sees("Lv 50"));
        Assert.True(User.Sees("Top level"));
    }

    // In a small window the top bar is shrunk: a tap on the chip, the popup over it and the pointer gone leave it so.
    [Fact]
    public void TheProfileChipKeepsItsSizeInASmallWindowAfterATap()
    {
        Resize(1000, 700);
        SignIn(Player());
        var chip = (RectNode)Lobby.Node.FindDeep("Profile chip")!;
        var before = chip.ScreenArea;
        // At a height of 700 the limit is 520 * 700 / 1080, about 337. A chip that was not shrunk
        // would make the final comparison prove nothing.
        Assert.True(before.Width < 520 * Screen.Height / 1080f, "the chip is not shrunk in the small window");

        Host.Click(before.Center);
        Assert.True(User.Sees("Match records"));
        Host.Step(30);
        Lobby.CloseDetail();
        // Moving the pointer off the chip ends any hover state, and the steps after it give a
        // running size animation time to finish before the exact comparison.
        Host.Input.MoveMouse(new Vector2(500, 400));
        Host.Step(30);
        Assert.Equal(before, chip.ScreenArea);
    }

    [Fact]
    public void ThePictureChooserScrollsThroughAllItsPictures()
    {
        var mine = Player();
        // The player owns every portrait, so the chooser has a cell for each one besides the
        // built-in pictures.
        mine.Portraits.AddRange(
            HeroKit.Portraits.Select(portrait => new PortraitRecord { Id = portrait.Id, Tier = 1 })
        );
        SignIn(mine);
        Lobby.ShowProfile(0);
        User.Press("Picture");

        var cells = User.Shown<UiButton>()
            .Where(button => button.Rect.Name.StartsWith("Pick ", StringComparison.Ordinal))
            .ToList();
        Assert.Equal(Avatars.Pictures.Length + HeroKit.Portraits.Length, cells.Count);
        Assert.Empty(User.Buttons("Collection"));

        // The last portrait lies below the screen's edge until the list is scrolled to it.
        int last = HeroKit.Portraits[^1].Id;
        User.PressNamed("Pick portrait:" + last);
        // The press alone does not end the choice here: the record with the new avatar comes back
        // through Answer, and then the chooser gives way to the profile with its Collection
        // button.
        mine.Avatar = "portrait:" + last;
        Answer(mine);
        Assert.NotEmpty(User.Buttons("Collection"));
        Assert.Empty(User.Buttons("Done"));
    }

    [Fact]
    public void TheShopSellsWhatTheWardrobeOffersForHalcoinsAndNothingElse()
    {
        var assets = StoryAssets.Load();
        IEnumerable<string> parts = assets
            .outfits.groups.Where(group => group.pack != "Custom")
            .Select(group => Skins.PartItem(group.id));
        IEnumerable<string> hands = Enumerable
            .Range(0, WeaponSort.Kinds.Count)
            .SelectMany(kind => WeaponSort.Of(assets.catalog, kind, custom: false))
            .Select(Skins.WeaponItem);
        // Custom parts and weapons were left out above; of the rest, those that are free or have
        // no price are dropped too.
        string[] paid = [.. parts.Concat(hands).Where(item => !Skins.Free(item) && Skins.Price(item) > 0)];

        // Both sides are sorted, so their order is free, but an item missing, extra or listed
        // twice on either side fails the test.
        Assert.Equal(paid.Order(StringComparer.Ordinal), SkinItems.All.Order(StringComparer.Ordinal));
        // An item unknown to the shop gives null here, which differs from its price and so fails
        // too.
        Assert.All(paid, item => Assert.Equal(Skins.Price(item), Shop.Get(item)?.Halcoins));
    }

    /// <summary>
    /// The first weapon model priced at 39, going through the kinds in order. It throws when there
    /// is none, so that a change of prices shows up here and not as a puzzling failure in a test
    /// that counts on 39.
    /// </summary>
    internal static string PaidWeapon()
    {
        var catalog = StoryAssets.Load().catalog;
        for (int kind = 0; kind < WeaponSort.Kinds.Count; kind++)
        {
            foreach (string model in WeaponSort.Of(catalog, kind, custom: false))
            {
                if (Skins.Price(Skins.WeaponItem(model)) == 39)
                    return model;
            }
        }
        throw new InvalidOperationException("no paid weapon model");
    }

    /// <summary>
    /// The look being edited itself, not a copy: tests write to it. The wardrobe has to be opened
    /// first.
    /// </summary>
    SkinRecord Wearing() => Lobby.Wearing!;

    /// <summary>Presses a button in the wardrobe's row of that label.</summary>
    void PressIn(string row, string caption) =>
        User.Press(User.Buttons(caption).First(button => button.Rect.Parent?.Name == row).Rect);
}
