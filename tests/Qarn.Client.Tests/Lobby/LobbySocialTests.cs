/*
 * Covers the lobby's social side: friends, party, invitations, chat, notices and the search by
 * UID. Each test starts signed in, tells the client a LobbyState or single messages as the server
 * would, and opens a drawer with OpenChat or OpenFriends. Results are read from the screen, from
 * the client's own lists, or from the messages waiting on Link. A chat channel is named by the
 * friend's uid, and 0 stands for the party.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class LobbySocialTests : LobbyTest
{
    // Markup that would make the name huge and red, and close whatever it stands in.
    const string Prankster = "<size=300><color=#FF0000>Bo</color>";

    /// <summary>
    /// The test runner makes a new instance for each case, so every test here begins with its own
    /// sign-in, made after the base class has set up the lobby.
    /// </summary>
    public LobbySocialTests() => SignIn();

    /// <summary>
    /// Only builds the state. The client knows nothing of it until the test passes it to Tell, so
    /// parties, rooms and requests can still be added.
    /// </summary>
    static LobbyState WithFriends(params LobbyState.Person[] friends)
    {
        var lobby = new LobbyState();
        lobby.Friends.AddRange(friends);
        return lobby;
    }

    /// <summary>
    /// Parts of a unit are dropped, not rounded: 3599 seconds are nearly 60 minutes and still read
    /// as 59, while 3600 is already a full hour.
    /// </summary>
    [Theory]
    [InlineData(59, "just now")]
    [InlineData(3600, "1 h ago")]
    [InlineData(3599, "59 min ago")]
    [InlineData(86_400, "1 d ago")]
    public void ATimeAgoReadsInWholeUnits(int seconds, string shown) =>
        Assert.Equal(shown, Lobby.Ago(Client, Client.NowUnixMs - seconds * 1000L));

    [Fact]
    public void UnreadLinesCountOnTheBadgeUntilTheChatIsOpened()
    {
        // Twelve unread lines are more than the badge spells out, so it shows "9+". Opening the
        // channel clears it and shows the newest line, number 11 counting from 0.
        Tell(WithFriends(Person(5, "Bo")));
        for (int line = 0; line < 12; line++)
            Tell(Net.ChatLine, 5, "Bo", MyUid, $"line {line}", Client.NowUnixMs);

        Assert.True(User.Sees("9+"));
        Front.OpenChat(5);
        Host.Step();
        Assert.False(User.Sees("9+"));
        Assert.True(User.Sees("line 11"));
    }

    [Fact]
    public void LinesSeenBeforeAMatchAreNotUnreadInTheLobbyAfterIt()
    {
        Tell(WithFriends(Person(5, "Bo")));
        Tell(Net.ChatLine, 5, "Bo", MyUid, "before", Client.NowUnixMs);
        // The player's own line, written to channel 5. Together with the one before it, it is on
        // screen when the chat opens and so counts as seen.
        Tell(Net.ChatLine, MyUid, "Ada", 5, "seen", Client.NowUnixMs);
        Front.OpenChat(5);
        Host.Step();

        // The match takes the lobby away, and a lobby is built anew after it.
        Front.Node.Destroy();
        Host.Step();
        // Arrives while no lobby is shown. The badge must say 1 afterwards: what was seen has to
        // outlive the lobby that showed it, or the older lines would count again.
        Tell(Net.ChatLine, 5, "Bo", MyUid, "during the match", Client.NowUnixMs);
        Lobby.Show(UiTheme.Standard);
        Host.Step(2);
        Assert.Equal("1", Assert.Single(ChatBadges()));

        Front.OpenChat(5);
        Host.Step();
        Assert.Empty(ChatBadges());
    }

    /// <summary>What the shown badges of the chat button say.</summary>
    static List<string> ChatBadges() =>
        [
            .. Scene
                .FindAll<Label>()
                .Where(label => label.Node.IsLive && label.Node.Parent?.Name == "Badge")
                .Where(label => label.Node.Parent!.Parent?.Name == "Button_02_OffWhite")
                .Select(label => label.Text),
        ];

    [Fact]
    public void AChannelShowsItsLastFortyLinesAndOnlyItsOwn()
    {
        Tell(WithFriends(Person(5, "Bo"), Person(6, "Cy")));
        for (int line = 0; line < 45; line++)
            Client.Receive(Net.Compose(Net.ChatLine, 5, "Bo", MyUid, $"to me {line}", 0L));
        Client.Receive(Net.Compose(Net.ChatLine, 6, "Cy", MyUid, "from Cy", 0L));
        // Bo sends this one too, but to 0, so it belongs to the party's channel and not to Bo's.
        Client.Receive(Net.Compose(Net.ChatLine, 5, "Bo", 0, "to the party", 0L));

        Assert.Equal(40, Lobby.LinesOf(Client, 5).Count());
        Assert.Equal("to me 5", Lobby.LinesOf(Client, 5).First().Text);
        Assert.Equal("to the party", Assert.Single(Lobby.LinesOf(Client, 0)).Text);
    }

    [Fact]
    public void SixFriendsGetFiveChannelButtonsAfterTheParty()
    {
        var lobby = WithFriends([.. Enumerable.Range(1, 6).Select(uid => Person(uid, $"Friend {uid}"))]);
        lobby.Party.Add(Person(MyUid, "Ada"));
        lobby.PartyLeader = MyUid;
        Tell(lobby);

        // Opens the channel of the sixth friend, who gets no button. That is why no button is
        // marked as the chosen one below.
        Front.OpenChat(6);
        Host.Step();

        var channels = User.Shown<UiButton>().Where(button => button.Node.Parent?.Name == "Channels").ToList();
        Assert.Equal(
            ["Party", "Friend 1", "Friend 2", "Friend 3", "Friend 4"],
            channels.Select(b => Markup.Strip(b.Caption!))
        );
        // Primary would mark the open channel; all being Secondary shows that no other friend's
        // button is marked in its place.
        Assert.All(channels, button => Assert.Equal(ButtonStyle.Secondary, button.Style));
    }

    // The chat's field has the keyboard from the moment the drawer opens and again after each line sent, so Escape
    // there is the player's way out of the drawer.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OneEscapeClosesTheChatDrawerWhoseFieldHasTheKeyboard(bool sentALine)
    {
        Tell(WithFriends(Person(5, "Bo")));
        Front.OpenChat(5);
        Host.Step();
        if (sentALine)
        {
            User.Type("Say something...", "back in a minute");
            Host.Press(Key.Enter);
            Host.Step();
            Assert.Equal((5, "back in a minute"), SaidLast());
        }
        // The field must hold the keyboard here, or the single Escape below would prove nothing.
        Assert.True(User.Shown<TextField>().Single().HasFocus);

        Host.Press(Key.Escape);
        Assert.False(Front.SocialOpen);
        // D turning page 0 to 1 shows that the closed drawer has let go of the keyboard.
        Host.Press(Key.D);
        Assert.Equal(1, Preferences.GetInt(Lobby.PageKey));
    }

    (int To, string Text) SaidLast()
    {
        // Takes the latest chat message, as earlier ones may have been sent. The receiver is
        // written before the text, and the tuple reads them in that order.
        using var chat = Link.Of(Net.Chat).Last().Read();
        return (chat.ReadInt32(), chat.ReadText());
    }

    [Fact]
    public void PartyChatWithoutAPartyIsRefusedHere()
    {
        // A lobby state with an empty party, so the party's channel has nobody to talk to.
        Tell(new LobbyState());
        Front.OpenChat(0);
        User.Type("Say something...", "hello?");
        User.Press("Send");

        Assert.True(User.Sees("Pick a friend to talk to, or form a party"));
        // The refused line stays in the field, so the player does not have to type it again.
        Assert.Equal("hello?", User.Shown<TextField>().Single().Text);
    }

    [Fact]
    public void InvitationsShowOneAfterAnotherAndOneAnswerDropsALeadersAll()
    {
        // Two leaders ask, but one invitation is shown at a time: the second comes up only after
        // the first is answered.
        Tell(Net.PartyInvited, 5, "Bo");
        Tell(Net.PartyInvited, 6, "Cy");
        Assert.True(User.Sees("Bo asks you into their party"));

        User.Press("No thanks");
        Host.Step();
        Assert.True(User.Sees("Cy asks you into their party"));
        User.Press("Join");
        Host.Step();
        Assert.False(User.Sees("asks you into their party"));
        // One was declined and one accepted; neither answer may leave its invitation behind to be
        // shown again.
        Assert.Empty(Client.Invites);
    }

    [Fact]
    public void NoticesFollowEachOtherAtLeastASecondApart()
    {
        foreach (string notice in new[] { "one", "two", "three" })
            Client.LobbyNotices.Enqueue(notice);
        Host.Step();
        Assert.True(User.Sees("one"));

        // The first notice still stands at 0.9 s and has given way by 1.1 s. The third follows
        // after another 1.1 s and, with nothing behind it, is gone 3.3 s later.
        Host.Advance(0.9f);
        Assert.True(User.Sees("one"));
        Host.Advance(0.2f);
        Assert.True(User.Sees("two"));
        Host.Advance(1.1f);
        Assert.True(User.Sees("three"));
        Host.Advance(3.3f);
        Assert.False(User.Sees("three"));
    }

    [Fact]
    public void ASearchForOnesOwnUidSaysSoAndOffersNothing()
    {
        Front.OpenFriends(Lobby.FriendsTab.Add);
        User.Type("UID (7 digits)", "12ab34");
        // The field takes digits only: the letters in "12ab34" are dropped as they are typed.
        Assert.Equal("1234", User.Shown<TextField>().Single().Text);

        Tell(Net.FriendFound, MyUid, "Ada", true);
        Assert.True(User.Sees("That's you"));
        Assert.Empty(User.Buttons("Add friend"));

        // An answer with uid 0 means that the search found nobody.
        Tell(Net.FriendFound, 0, "", false);
        Assert.True(User.Sees("Nobody has that UID."));
    }

    [Fact]
    public void TheSearchAndAddFriendSendTheUidAndAChatLineGoesToItsChannel()
    {
        Tell(WithFriends(Person(5, "Bo")));
        Front.OpenFriends(Lobby.FriendsTab.Add);
        User.Type("UID (7 digits)", "7654321");
        User.Press("Search");
        // The test plays the server's part: Add friend can be pressed only after an answer to the
        // search has come.
        Tell(Net.FriendFound, 7654321, "Cy", true);
        User.Press("Add friend");
        Assert.True(User.Sees("Request sent"));
        Assert.Empty(User.Buttons("Add friend"));

        Front.OpenChat(5);
        Host.Step();
        User.Type("Say something...", "hello Bo");
        User.Press("Send");

        // Signing in has sent messages as well, so only the last three are compared, in the order
        // of the player's actions.
        Assert.Equal([Net.FriendFind, Net.FriendAsk, Net.Chat], Sent.Select(message => message.Code).TakeLast(3));
        Assert.Equal(7654321, Link.Of(Net.FriendFind).Single().Read().ReadInt32());
        Assert.Equal(7654321, Link.Of(Net.FriendAsk).Single().Read().ReadInt32());
        using var chat = Link.Of(Net.Chat).Single().Read();
        Assert.Equal((5, "hello Bo"), (chat.ReadInt32(), chat.ReadText()));
    }

    // A quick typist at a slow frame rate gives Enter and the next line's first letters in one frame.
    [Fact]
    public void WhatIsTypedInTheFrameOfTheEnterThatSendsALineStartsTheNextLine()
    {
        Tell(WithFriends(Person(5, "Bo")));
        Front.OpenChat(5);
        Host.Step();
        User.Type("Say something...", "hello Bo");
        // The keys are set by hand because Enter's press, its release and the new letters must all
        // be waiting before the next step.
        Host.Input.SetKey(Key.Enter, down: true);
        Host.Input.SetKey(Key.Enter, down: false);
        Host.Input.Type("are");
        Host.Step(3);

        using var chat = Link.Of(Net.Chat).Single().Read();
        Assert.Equal((5, "hello Bo"), (chat.ReadInt32(), chat.ReadText()));
        var field = User.Shown<TextField>().Single(field => field.Hint?.Text == "Say something...");
        // The letters must neither be added to the line just sent nor be lost when the field is
        // emptied.
        Assert.Equal("are", field.Text);
        Assert.True(field.HasFocus);
    }

    [Fact]
    public void AFriendCanBeInvitedOnlyWhenOnlineAndOutsideTheParty()
    {
        // One friend for each reason: Bo is online and outside the party, Cy is offline, and Di is
        // in the party. Di also leads it, so the player may not invite even Bo.
        var lobby = WithFriends(Person(5, "Bo"), Person(6, "Cy", online: false), Person(7, "Di"));
        lobby.Party.AddRange([Person(MyUid, "Ada"), Person(7, "Di")]);
        lobby.PartyLeader = 7;
        // Being in a room of this mode is what makes Bo's row say "in a Quick Match".
        lobby.Friends[0].Room = 12;
        lobby.Friends[0].RoomMode = MatchModes.Quick;
        Tell(lobby);

        Front.OpenFriends(Lobby.FriendsTab.Friends);
        Host.Step();

        Assert.True(User.Sees("Your party (2/5): Ada, Di (leader)"));
        Assert.True(User.Sees("in a Quick Match"));
        // Buttons reading Invite come first, Bo's and Cy's, and Di's "In party" is added after
        // them, so the reasons below are in that order.
        var invites = User.Buttons("Invite").Concat(User.Buttons("In party")).Select(button => button.Why).ToList();
        Assert.Equal(["only the party's leader invites", "offline", "in your party already"], invites);
    }

    /// <summary>
    /// Each row's buttons stand their given way in from the right end, where their captions fit; in Chinese they stay
    /// in columns, apart, with the words beside them.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void TheRowsButtonsStandInFromTheRightEndInColumns(string language)
    {
        // The language is set before the drawer is built, so its captions are measured in that
        // language.
        Lang.Set(language);
        var lobby = WithFriends(Person(5, "Bo"), Person(7, "Di"));
        // Bo is in the party and Di is not, so their middle buttons read "In party" and "Invite":
        // two captions of different length for one column.
        lobby.Party.AddRange([Person(MyUid, "Ada"), Person(5, "Bo")]);
        lobby.Requests.Add(Person(8, "Eve"));
        Tell(lobby);
        // The buttons of these captions in the open drawer: the first row's, or the last's.
        List<(float X, float Width)> Row(bool last, params string[] captions)
        {
            // Buttons outside the drawer may have the same captions, so only those under it count.
            // Places are measured from the row's left edge, which makes rows comparable wherever
            // they stand.
            var drawer = Front.Node.FindDeep("Drawer")!;
            return
            [
                .. captions
                    .Select(caption => User.Buttons(caption).Where(button => button.Rect.IsUnder(drawer)))
                    .Select(buttons => last ? buttons.Last() : buttons.First())
                    .Select(button =>
                        (button.Rect.ScreenArea.X - button.Rect.ParentRect!.ScreenArea.X, button.Rect.Width)
                    ),
            ];
        }

        Front.OpenFriends(Lobby.FriendsTab.Friends);
        Host.Step();
        var bo = Row(false, "Chat", "In party", "X");
        var di = Row(true, "Chat", "Invite", "X");
        Front.OpenFriends(Lobby.FriendsTab.Requests);
        Host.Step();
        var eve = Row(false, "Accept", "Reject");

        if (language == "en")
        {
            // "In party" needs more than its 110: it grows to the left, and "Chat" stands clear of it.
            Assert.Equal((590, 56), bo[2]);
            // The row is 660 wide. The X covers 590 to 646, so the middle button ends at 582, 8
            // short of it, and Chat, 100 wide, ends another 8 before that.
            Assert.Equal(660 - 78, bo[1].X + bo[1].Width, 0.01f);
            Assert.Equal(bo[1].X - 8 - 100, bo[0].X, 0.01f);
            // Accept runs from 396 to 516 and Reject from 526 to 646, so both kinds of row end 14
            // in from the right.
            Assert.Equal([(396, 120), (526, 120)], eve);
        }
        // Places and widths must match exactly: Di's shorter "Invite" takes the same room as Bo's
        // "In party", which keeps the columns straight.
        Assert.Equal(bo, di);
        foreach (var row in (List<(float X, float Width)>[])[bo, eve])
        {
            Assert.True(row[0].X >= 120 + 160, $"{row[0].X}: the words have too little room");
            // Pairs each button with the next one and asks for a gap of at least 8; the 0.01
            // allows for rounding.
            Assert.All(
                row.Zip(row.Skip(1)),
                pair => Assert.True(pair.First.X + pair.First.Width + 8 <= pair.Second.X + 0.01f)
            );
            Assert.True(row[^1].X + row[^1].Width <= 660 - 14);
        }
    }

    [Fact]
    public void PlayersWordsShowLetterForLetterAndSetNoStyle()
    {
        // Puts the marked-up name wherever another player's words can come in: friend, request,
        // party, room name, chat line, invitation and notice.
        var lobby = WithFriends(Person(5, Prankster));
        lobby.Requests.Add(Person(8, Prankster));
        lobby.Party.AddRange([Person(MyUid, "Ada"), Person(5, Prankster)]);
        lobby.PartyLeader = MyUid;
        lobby.Rooms.Add(Room(1, MatchModes.Quick, Prankster));
        Tell(lobby);
        Tell(Net.ChatLine, 5, Prankster, MyUid, Prankster, Client.NowUnixMs);
        Tell(Net.PartyInvited, 9, Prankster);
        Tell(Net.Notice, Prankster + " said no to your party.");
        // Page 3 lists the Quick rooms, so the room's name is on screen behind the chat drawer.
        Front.Turn(3);
        Front.OpenChat(5);
        Host.Step();

        // Read as markup, the tags would vanish from what shows. The room, the party slot, the chat's channel, header
        // and line, the invitation and the server's notice show them.
        int shown = User.Texts.Count(text => text.Contains(Prankster, StringComparison.Ordinal));
        Assert.True(shown >= 7, $"only {shown} labels show the name as typed");
        // The whole notice must match, as the server's text is shown to the letter too, not only
        // the names within it.
        Assert.Contains(User.Texts, text => text == Prankster + " said no to your party.");
    }
}
