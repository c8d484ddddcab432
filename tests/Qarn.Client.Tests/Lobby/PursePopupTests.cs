/*
 * Signs a player in to the lobby, plays the server's part by sending messages through Receive and
 * Answer, and checks what the user then sees. One group of tests reads texts and button states in
 * the purse, the Muster and the shop. The other measures screen rectangles, to show that a notice,
 * the node named Toast, covers neither the popup, drawer or invitation beside it nor, in the cases
 * checked, the purse. Layout is measured after Host.Step, so that nodes have their final place.
 * The two AssertNotice helpers hold the checks that repeat for each window size and language.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>The purse, the Muster and the shop show the server's amounts and never spend on their own.</summary>
public sealed class PursePopupTests : AccountLobbyTest
{
    /// <summary>
    /// The shop button depends on the student flag given at sign-in, not on the amounts: the same
    /// record signed in twice gets the button only the second time.
    /// </summary>
    [Fact]
    public void ThePurseShowsTheAmountsWithSeparatorsAndOnlyAStudentGetsTheShop()
    {
        var mine = Player();
        (mine.Tallies, mine.Stones, mine.Coins, mine.Ingots) = (3, 0, 12500, 1000);
        SignIn(mine);
        Assert.True(User.Sees("12,500"));
        Assert.True(User.Sees("1,000"));
        Assert.Empty(User.Buttons("Shop"));
        Assert.NotEmpty(User.Buttons("Muster"));

        // The new amount reaches the screen with Answer. The old text has to vanish as well, which
        // shows that the purse was redrawn and not added to.
        mine.Coins = 7;
        Answer(mine);
        Assert.False(User.Sees("12,500"));
        Assert.True(User.Sees("7"));

        // Made a student meanwhile: the server welcomes the player again, with the same amounts.
        SignIn(mine, student: true);
        Assert.NotEmpty(User.Buttons("Shop"));
    }

    /// <summary>
    /// The same purchase notice is shown over three layouts: two drawers at the side and one popup.
    /// The wallet message comes first so that the shop already has an amount to show when it opens.
    /// </summary>
    [Theory]
    [InlineData("friends")]
    [InlineData("chat")]
    [InlineData("shop")]
    public void ALobbyNoticeStandsClearOfTheDrawerOrPopupThatIsOpen(string open)
    {
        SignIn(Player(), student: true);
        Receive(Net.Wallet, 300);
        // The name of the node whose rectangle counts as covered: the shop is a popup with a Card,
        // the drawers have a Panel.
        string covered = open == "shop" ? "Card" : "Panel";
        if (open == "friends")
            Lobby.OpenFriends(Lobby.FriendsTab.Add);
        else if (open == "chat")
            Lobby.OpenChat(0);
        else
            User.Press("Shop");
        Host.Step(40);

        // A successful purchase of the package "pouch", which the lobby turns into the notice
        // checked below.
        Receive(Net.Bought, "pouch", true, "");
        Host.Step(40);

        Assert.True(User.Sees("Recruit's Pouch is yours!"));
        var toast = (RectNode)Lobby.Node.FindDeep("Toast")!;
        // The notice and the layer it must avoid are children of the same parent. Last takes the
        // one latest in the child order, and throws if neither a drawer nor a popup is open.
        var under = (RectNode)toast.ParentRect!.Children.Last(layer => layer.Name is "Drawer" or "Detail");
        var what = ((RectNode)under.FindDeep(covered)!).ScreenArea;
        Assert.False(toast.ScreenArea.Overlaps(what), $"the notice stands over the {open}");
        // The close button is measured by itself, because its rectangle need not lie within that
        // of the panel or card.
        Assert.False(toast.ScreenArea.Overlaps(((RectNode)under.FindDeep("Button_Close_Circle_01")!).ScreenArea));
        // Beside the friends drawer there is room to the right of the purse, whose amounts the purchase changes.
        if (open == "friends")
            Assert.False(toast.ScreenArea.Overlaps(((RectNode)Lobby.Node.FindDeep("Purse")!).ScreenArea));
    }

    // A notice shown first stays up while the shop opens under it; "Paying..." comes with the shop that opens again,
    // before that has its size. The shop fills most of a small window.
    [Theory]
    [MemberData(nameof(SmallWindows.AndWideInEachLanguage), MemberType = typeof(SmallWindows))]
    public void ANoticeMovesClearOfAPopupThatOpensWithItOrAfterIt(int width, int height, string language)
    {
        Lang.Set(language);
        Resize(width, height);
        SignIn(Player(), student: true);
        Receive(Net.Wallet, 300);
        // The notice is raised before the shop opens, so the first check covers a popup that
        // arrives under a notice already on screen.
        Receive(Net.Bought, "pouch", true, "");
        User.Press("Shop");
        AssertNoticeClearOfTheShop("Recruit's Pouch is yours!", $"shop-bought-{width}x{height}-{language}");

        // The price button only leads to the confirmation; Buy there starts the payment. No answer
        // is sent, so "Paying..." is still up when it is measured.
        User.Press("69 halcoins");
        User.Press("Buy");
        AssertNoticeClearOfTheShop("Paying...", $"shop-paying-{width}x{height}-{language}");
    }

    /// <summary>
    /// Expects the shop to be open with a wallet of 300. The picture is saved before the first
    /// assertion, so a failing run leaves it to look at.
    /// </summary>
    void AssertNoticeClearOfTheShop(string notice, string picture)
    {
        Host.Step(40);
        SavePicture("lobby-windows", picture);
        Assert.True(User.Sees(notice));
        // Still 300 while "Paying..." is shown: the amount changes only with a wallet message, and
        // the client does not subtract the 69 itself.
        Assert.True(User.Sees("You have 300 halcoins."));
        var toast = ((RectNode)Lobby.Node.FindDeep("Toast")!).ScreenArea;
        var card = (RectNode)Lobby.Node.FindDeep("Detail")!.FindDeep("Card")!;
        Assert.False(toast.Overlaps(card.ScreenArea), $"{notice} stands over the shop on {Screen.Size}");
        Assert.False(toast.Overlaps(((RectNode)card.FindDeep("Button_Close_Circle_01")!).ScreenArea));
        // The purse shows the amounts that the purchase changes; in a tall window it stands beside the room above.
        var purse = ((RectNode)Lobby.Node.FindDeep("Purse")!).ScreenArea;
        Assert.False(toast.Overlaps(purse), $"{notice} stands over the purse on {Screen.Size}");
    }

    // A notice comes while an invitation waits, before it and after it, with no drawer open and beside each drawer.
    [Theory]
    [MemberData(nameof(SmallWindows.AndWideInEachLanguage), MemberType = typeof(SmallWindows))]
    public void ALobbyNoticeLeavesAShownInvitationFree(int width, int height, string language)
    {
        Lang.Set(language);
        Resize(width, height);
        SignIn(Player());
        string size = $"{width}x{height}-{language}";
        // Here the notice comes before the invitation, so the invitation has to find a notice
        // already placed. In the loop below the order is reversed.
        Receive(Net.Notice, "Cy said no to your party.");
        Receive(Net.PartyInvited, 5, "Bo");
        AssertNoticeClearOfTheInvitation($"invite-notice-{size}");
        var purse = ((RectNode)Lobby.Node.FindDeep("Purse")!).ScreenArea;
        Assert.False(
            ((RectNode)Lobby.Node.FindDeep("Toast")!).ScreenArea.Overlaps(purse),
            "the notice covers the purse"
        );
        // The friends drawer is opened while the chat drawer is still open, so the second round
        // also covers changing from one drawer to the other.
        foreach (string side in (string[])["chat", "friends"])
        {
            if (side == "chat")
                Lobby.OpenChat(0);
            else
                Lobby.OpenFriends(Lobby.FriendsTab.Friends);
            Receive(Net.Notice, "Cy said no to your party.");
            AssertNoticeClearOfTheInvitation($"invite-notice-{side}-{size}");
            var panel = (RectNode)Lobby.Node.FindDeep("Drawer")!.FindDeep("Panel")!;
            var toast = ((RectNode)Lobby.Node.FindDeep("Toast")!).ScreenArea;
            Assert.False(
                toast.Overlaps(panel.ScreenArea),
                $"the notice stands over the {side} drawer on {Screen.Size}"
            );
            Assert.False(toast.Overlaps(((RectNode)panel.FindDeep("Button_Close_Circle_01")!).ScreenArea));
        }
        // The drawer is closed first so that the Muster popup is measured with nothing else beside
        // it.
        Lobby.CloseDrawer();
        // A popup opened over the waiting invitation dims it: the notice keeps clear of the popup, as without one.
        Lobby.ShowMuster();
        Receive(Net.Notice, "Cy said no to your party.");
        Host.Step(40);
        SavePicture("lobby-windows", $"invite-notice-muster-{size}");
        var popup = (RectNode)Lobby.Node.FindDeep("Detail")!.FindDeep("Card")!;
        var shown = ((RectNode)Lobby.Node.FindDeep("Toast")!).ScreenArea;
        Assert.False(shown.Overlaps(popup.ScreenArea), $"the notice stands over the muster on {Screen.Size}");
        // With the popup gone the invitation can be used again. A fresh notice is sent before Join
        // is pressed, so the press also tests that the notice does not lie in its way.
        Lobby.CloseDetail();
        Receive(Net.Notice, "Cy said no to your party.");
        Host.Step(40);
        User.Press("Join");
        Assert.False(Lobby.SocialOpen, "the tap on \"Join\" did not reach the invitation");
    }

    /// <summary>
    /// Expects both a notice and an invitation to be up. Besides the overlap it checks the window's
    /// edges, since a notice could avoid the card by sliding partly off the screen.
    /// </summary>
    void AssertNoticeClearOfTheInvitation(string picture)
    {
        Host.Step(40);
        SavePicture("lobby-windows", picture);
        Assert.NotNull(Lobby.Node.FindDeep("Toast"));
        var toast = ((RectNode)Lobby.Node.FindDeep("Toast")!).ScreenArea;
        var card = (RectNode)Lobby.Node.FindDeep("Invitation")!.FindDeep("Card")!;
        Assert.False(
            toast.Overlaps(card.ScreenArea),
            $"the notice {toast} stands over the invitation {card.ScreenArea}"
        );
        // The bounds are inclusive: a notice that just touches the window's edge passes.
        bool inside = toast.X >= 0 && toast.Y >= 0 && toast.XMax <= Screen.Width && toast.YMax <= Screen.Height;
        Assert.True(inside, $"the notice {toast} is cut by the window");
    }

    [Fact]
    public void TheMusterSaysWhatEachDrawNeedsAndShowsADrawInPlaceOfTheTrades()
    {
        // The amounts sit one below a limit: 9 tallies for a draw of ten, 99 Ingots for a purchase
        // of 100. No stones blocks the second single draw, and 49 in HeroSinceBig must read as one
        // draw left.
        var mine = Player();
        (mine.Tallies, mine.Stones, mine.Ingots, mine.HeroSinceBig) = (9, 0, 99, 49);
        SignIn(mine);
        User.Press("Muster");

        Assert.True(User.Sees("You have 9 Bronze Tallies · big pile in 1 draws"));
        var draws = User.Buttons("Draw 1");
        Assert.True(draws[0].Interactable);
        Assert.Equal("needs 1 Smithing Stone", draws[1].Why);
        Assert.Equal("needs 10 Bronze Tallies", User.Buttons("Draw 10")[0].Why);
        // Both trades of ten are refused for the same reason, while 99 Ingots are enough for
        // either trade of one.
        Assert.Equal(["needs 100 Ingots", "needs 100 Ingots"], User.Buttons("Buy 10").Select(button => button.Why));
        Assert.True(User.Buttons("Buy 1").All(button => button.Interactable));

        User.Press("Draw 1");
        // After the leading byte and the count 3 come three piles, each as kind, id and amount.
        // The first, 0, 1101, 9, has to appear as the name of reward 1101 with "x9".
        Receive(Net.MusterDrawn, (byte)0, 3, (byte)0, 1101, 9, (byte)0, 1202, 3, (byte)1, 3306, 1);
        Assert.True(User.Sees("You drew"));
        Assert.True(User.Sees($"{Rewards.Name(0, 1101)}  x9"));
        Assert.False(User.Sees("Trade Ingots"));
        Assert.Equal(
            ["ItemFrame_01_Normal_Yellow", "ItemFrame_01_Normal_Plum", "ItemFrame_01_Normal_Gray"],
            DrawnFrames()
        );

        // Opening the Muster again drops the result of the draw and brings the trades back.
        Lobby.ShowMuster();
        Assert.True(User.Sees("Trade Ingots"));
        Assert.False(User.Sees("You drew"));
    }

    /// <summary>
    /// Walks through the three states of the wallet: not yet answered, a known amount, and -1 for a
    /// login without one. Prices are blocked only in the second, where there is an amount to
    /// compare.
    /// </summary>
    [Fact]
    public void TheShopOffersWhatTheWalletPaysForAndConfirmsBeforeBuying()
    {
        var mine = Player();
        SignIn(mine, student: true);
        User.Press("Shop");
        Assert.True(User.Sees("Asking for your halcoins..."));
        Assert.True(User.Buttons("699 halcoins")[0].Interactable);

        Receive(Net.Wallet, 300);
        Assert.True(User.Sees("You have 300 halcoins."));
        // Why gives null for a button that is not refused: 300 covers 69, but neither 349 nor 699.
        Assert.Null(Why("69 halcoins"));
        Assert.Equal("not enough halcoins", Why("349 halcoins"));
        Assert.Equal("not enough halcoins", Why("699 halcoins"));

        User.Press("69 halcoins");
        Assert.True(User.Sees("Buy Recruit's Pouch?"));
        Assert.True(User.Sees("10 Bronze Tallies, 500 Coins and 60 Ingots for 69 halcoins"));
        // Cancel returns to the shop with the amount unchanged, since nothing was sent as bought.
        User.Press("Cancel");
        Assert.True(User.Sees("You have 300 halcoins."));

        Receive(Net.Wallet, -1);
        Assert.True(User.Sees("This login has no halcoins to spend."));
        Assert.True(User.Buttons("699 halcoins")[0].Interactable);
    }

    /// <summary>The frames of the drawn piles, in the order drawn.</summary>
    List<string> DrawnFrames() =>
        [.. User.Shown<GridLayout>().Single(grid => grid.Rect.Name == "Drawn").Rect.Children.Select(cell => cell.Name)];
}
