/*
 * Exercises the lobby's front: when it is due at start, how its pages and popups behave, and when
 * it gives way to the world. The start-up cases build a headless host of their own for each set of
 * switches. The rest start from an open lobby and drive it by calls on Front, by User's presses
 * and typing, or by server messages through Tell and Client.Receive. They then look at the texts
 * shown, at stored preferences or at messages sent. After a raw Client.Receive the host must be
 * stepped before the screen is read.
 */
using Qarn.Engine.Platform;
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class LobbyDueTests
{
    /// <summary>
    /// The arguments after the expected value are gathered into the switches, so the first case
    /// starts with an empty array and "-onlinetest", "t1" passes two entries.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false, "-offline")]
    [InlineData(false, "-nolobby")]
    [InlineData(false, "-storytest")]
    [InlineData(false, "-autoshot")]
    [InlineData(false, "-onlinetest", "t1")]
    [InlineData(true, "-lobbytest")]
    public void APlainStartShowsTheLobbyButRunsAndSwitchesKeepItAway(bool due, params string[] switches)
    {
        using var host = new HeadlessHost(1600, 900, switches);

        Assert.Equal(due, Lobby.Due);
        // Due must be read before this is set. In the two cases that begin as due, setting it
        // turns the answer to false; in the others it only shows that false stays false.
        Lobby.Passed = true;
        Assert.False(Lobby.Due);
    }
}

public sealed class LobbyScreenTests : LobbyTest
{
    /// <summary>
    /// There are six pages, numbered 0 to 5: 99 is pulled down to the last, -3 up to the first, and
    /// 2 is kept as it is.
    /// </summary>
    [Theory]
    [InlineData(99, 5)]
    [InlineData(-3, 0)]
    [InlineData(2, 2)]
    public void AStoredPageOutOfRangeIsClamped(int stored, int shown)
    {
        // The open lobby has to go before the page is stored, so that the one shown next starts
        // from the stored number.
        Front.Node.DestroyNow();
        Preferences.Set(Lobby.PageKey, stored);

        Lobby.Show(UiTheme.Standard);
        Host.Step();

        Assert.True(User.Sees(Lobby.Modes[shown].name));
    }

    [Fact]
    public void PagesTurnRoundAtBothEndsAndADotJumpsStraightThere()
    {
        // Starts on page 0: a turn of -1 wraps to 5, and a turn of 1 from there wraps back to 0.
        Front.Turn(-1);
        Assert.Equal(5, Preferences.GetInt(Lobby.PageKey));
        Front.Turn(1);
        Assert.Equal(0, Preferences.GetInt(Lobby.PageKey));

        // Goes to page 5 again, so that the dot's jump to 0 is a real change of page.
        Front.Turn(-1);
        User.PressNamed("Dot 0");
        Assert.Equal(0, Preferences.GetInt(Lobby.PageKey));
        Assert.True(User.Sees("Story Mode"));
    }

    [Fact]
    public void KeysTurnPagesButNotWhileTypingAndEscapeClosesOnlyThePopup()
    {
        Host.Press(Key.D);
        Host.Step();
        Assert.Equal(1, Preferences.GetInt(Lobby.PageKey));

        // "dad" is made of the very letters that turn pages. If they got through, D, A, D would
        // take page 1 to 2, 1 and 2, so a page still at 1 shows that the field kept them.
        Front.ShowLogin();
        User.Type("Username or email", "dad");
        Assert.Equal(1, Preferences.GetInt(Lobby.PageKey));

        // Editing ends before Escape, so the key meets an open popup with no field in use. The A
        // after it must turn page 1 back to 0, which shows that the page keys work again.
        Canvases.Current.Focus?.EndEditing();
        Host.Press(Key.Escape);
        Host.Step();
        Assert.False(User.Sees("Username or email"));
        Assert.True(Lobby.IsOpen);
        Host.Press(Key.A);
        Host.Step();
        Assert.Equal(0, Preferences.GetInt(Lobby.PageKey));
    }

    [Fact]
    public void TheGridStoresThePageOfATappedCardButNotOfItsServersButton()
    {
        Front.SetView(false);
        Assert.Equal(0, Preferences.GetInt(Lobby.ViewKey));
        // The button inside a card opens the servers without counting as a tap on the card, so the
        // stored page is still 0.
        User.Press("Servers");
        Assert.True(User.Sees("Classic Match"));
        Assert.Equal(0, Preferences.GetInt(Lobby.PageKey));

        // Back to the grid for a tap on the card itself, which stores both its page, 4, and the
        // single-page view, 1.
        Front.SetView(false);
        User.PressText("Small, quick fights");
        Assert.Equal(4, Preferences.GetInt(Lobby.PageKey));
        Assert.Equal(1, Preferences.GetInt(Lobby.ViewKey));
    }

    [Fact]
    public void ARefusedLoginIsToldAndTheChipFollowsTheStatusAtOnce()
    {
        Tell(Net.Refused, Net.LoginWanted);
        Assert.True(User.Sees("Log in for servers and friends"));

        Front.ShowLogin();
        // The spaces around the name are there to be trimmed: the form that comes back after the
        // refusal holds "ada", with the password emptied.
        User.Type("Username or email", "  ada  ");
        User.Type("Password", "wrong");
        User.Press("Log in");
        Host.Step();
        Assert.True(User.Sees("Logging in..."));

        Client.Receive(Net.Compose(Net.Refused, "Wrong username or password."));
        Host.Step();
        Assert.True(User.Sees("Log in for servers and friends"));
        Assert.True(User.Sees("Wrong username or password."));
        Assert.Equal("ada", FieldText("Username or email"));
        Assert.Equal("", FieldText("Password"));

        // A player who has gone on to another popup keeps it, and is told over it.
        User.Type("Password", "wrong again");
        Host.Press(Key.Enter);
        Front.OpenDetail(Lobby.Modes[1]);
        Client.Receive(Net.Compose(Net.Refused, "Wrong username or password."));
        Host.Step();
        // Null means that no such field is shown, so the refusal has not brought the login form
        // back over the detail. An empty string would mean a field that is shown but blank.
        Assert.Null(FieldText("Username or email"));
        Assert.True(User.Sees("Wrong username or password."));
        // Two logins have been sent by now, and the second is wanted. The tuple reads from left to
        // right, which must match the order of the fields in the message: name, then password.
        using var login = Link.Of(Net.Login).Last().Read();
        Assert.Equal(("ada", "wrong again"), (login.ReadText(), login.ReadText()));
    }

    [Fact]
    public void TheEmailOfASignUpIsTheLoginsNameAfterwards()
    {
        Tell(Net.Refused, Net.LoginWanted);
        Front.ShowLogin();
        User.Press("Create account");
        User.Type("Email", "  new@example.org ");
        // Going back carries the address, trimmed, from the sign-up form into the login's first
        // field.
        User.Press("Back");
        Assert.Equal("new@example.org", FieldText("Username or email"));
    }

    /// <summary>
    /// Finds a shown field by its hint, since fields have no caption of their own to go by here;
    /// gives null when none matches.
    /// </summary>
    string? FieldText(string hint) => User.Shown<TextField>().Find(field => field.Hint?.Text == hint)?.Text;

    [Fact]
    public void TheLobbyLeavesForTheWorldAsSoonAsARoomLoads()
    {
        SignIn();
        // A popup is left open on purpose: it must not hold the lobby back once the room is
        // entered.
        Front.ShowLogin();
        Tell(Net.Entered, 7, MatchModes.Quick, 2, 0L, 0L, "Room", false);

        Host.Step();
        Assert.False(Lobby.IsOpen);
        Assert.True(Lobby.Passed);
    }

    [Fact]
    public void APopupReplacesTheOneBeforeAndTheDimClosesIt()
    {
        Front.ShowLogin();
        Front.OpenDetail(Lobby.Modes[1]);
        Host.Step();
        Assert.False(User.Sees("Username or email"));
        Assert.True(User.Sees(MatchModes.CollectionRule(MatchModes.Classic)));

        User.PressNamed("Dim");
        Assert.False(User.Sees("Full rules & help"));
    }

    [Fact]
    public void AToastStaysOverAPopupADrawerAndAnInvitationOpenedAfterIt()
    {
        SignIn();
        Front.Toast("Asked Bo to be your friend.");
        Front.ShowLogin();
        Front.OpenFriends(Lobby.FriendsTab.Friends);
        Tell(Net.PartyInvited, 9, "Bo");

        // Takes the names of the toast's siblings in their order under the shared parent, where
        // the last one lies on top.
        var layers = ((RectNode)Front.Node.FindDeep("Toast")!)
            .ParentRect!.Children.Select(child => child.Name)
            .ToList();
        Assert.Equal("Toast", layers[^1]);
        // The filter keeps the layers' own order, so this checks how the three are stacked and
        // lets other layers stand between them. The login popup is the one named "Detail".
        Assert.Equal(
            ["Detail", "Drawer", "Invitation"],
            layers.Where(new[] { "Detail", "Drawer", "Invitation" }.Contains)
        );
    }

    [Theory]
    [InlineData(5, false, true)]
    [InlineData(2, true, false)]
    [InlineData(0, true, true)]
    public void EachModesDetailOffersWhatItCan(int page, bool rules, bool play)
    {
        Front.OpenDetail(Lobby.Modes[page]);
        Host.Step();

        Assert.Equal(rules, User.Buttons("Full rules & help").Count > 0);
        // A mode that is not ready is expected to offer no Play, whatever its row says. Only
        // buttons inside the popup count, because the page behind it can have a Play button too.
        Assert.Equal(
            play && Lobby.Modes[page].ready,
            User.Buttons("Play").Any(button => button.Rect.IsShown && IsInDetail(button))
        );
    }

    static bool IsInDetail(UiButton button) => button.Node.Lineage().Any(node => node.Name == "Detail");

    [Fact]
    public void TheServerFormNamesTheServerAfterThePlayerAndStartsNothingOffline()
    {
        // No one has signed in, so the offered name starts with "My's" in place of a player's
        // name.
        Front.ShowCreate(Lobby.Modes[3]);
        Host.Step();
        Assert.Equal("My's Quick Match", User.Shown<TextField>().Single().Text);
        Assert.True(User.Sees("It runs 1.5 hours for up to 20 players"));

        // The two choices exclude each other: the one picked turns Primary and the other falls
        // back to Secondary.
        User.Press("Friends only");
        Assert.Equal(ButtonStyle.Primary, User.Button("Friends only").Style);
        Assert.Equal(ButtonStyle.Secondary, User.Button("Open to anyone").Style);
        User.Press("Start");
        Assert.True(User.Sees("Starting the server..."));
        Assert.False(User.Sees("The server's name"));
    }

    [Fact]
    public void ATallPortraitWindowDropsTheModeBelowTheTitle()
    {
        (Host.Display.Width, Host.Display.Height) = (700, 1000);
        Host.Step(2);

        var title = User.Shown<Label>().First(label => label.Text == "Lobby");
        var mode = User.Shown<Label>().First(label => label.Text == "Story Mode");
        // Screen heights grow upwards, so the mode's top edge under the title's bottom edge means
        // that the two do not overlap.
        Assert.True(mode.Rect.ScreenArea.YMax < title.Rect.ScreenArea.Y);
        SavePicture("lobby-pictures", "portrait");
    }
}
