/*
 * Checks what the lobby tells a player about rankings and finished matches: the leaderboard, the
 * result pop-up, the notice that a room has ended, and the choice of a fragment. Board and Result
 * build the data. A board reaches the client as a network message, while results and the ending
 * text are put into static members of NetClient, which the lobby looks at as frames are stepped.
 * That is why the tests step the host between a change and its assertion.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>The leaderboard, match results and the reward choice.</summary>
public sealed class LobbyResultsTests : LobbyTest
{
    public LobbyResultsTests()
    {
        SignIn();
        // The list is static, so a result left over from elsewhere would pop up ahead of the ones
        // a test adds.
        NetClient.Results.Clear();
    }

    /// <summary>
    /// The last digit picks the ending, except after 11, 12 and 13: 21 gives "21st" but 11 gives
    /// "11th". The numbers 111 and 112 show that the last two digits decide this, not the whole
    /// number.
    /// </summary>
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(22, "22nd")]
    [InlineData(111, "111th")]
    [InlineData(112, "112th")]
    public void APlaceReadsAsAnOrdinal(int n, string shown) => Assert.Equal(shown, Lobby.Place(n));

    /// <summary>
    /// Makes ranks 1 to rows and gives the player's uid to the row at myRank. A rank outside that
    /// range, such as 51 of 50 or 0, leaves the player off the board.
    /// </summary>
    static Leaderboard Board(int rows, int myRank)
    {
        var board = new Leaderboard { MyRank = myRank };
        for (int rank = 1; rank <= rows; rank++)
        {
            int uid = rank == myRank ? MyUid : rank;
            board.Rows.Add(
                new Leaderboard.Row
                {
                    Uid = uid,
                    Name = $"Player {rank}",
                    Level = 60 - rank,
                }
            );
        }
        return board;
    }

    /// <summary>
    /// Does not open the leaderboard itself, so a test can also deliver a board after its pop-up
    /// has been closed.
    /// </summary>
    void Answer(Leaderboard board)
    {
        Client.Receive(Net.Message(Net.Leaderboard, board.Write));
        Host.Step();
    }

    [Theory]
    [InlineData(51, "You are 51st.")]
    [InlineData(111, "You are 111th.")]
    public void APlayerBeyondTheBoardIsToldTheirPlace(int myRank, string line)
    {
        Front.ShowLeaderboard();
        Host.Step();
        Assert.True(User.Sees("Loading the leaderboard..."));

        Answer(Board(50, myRank));

        Assert.True(User.Sees(line));
        Assert.True(User.Sees("Player 50"));
    }

    [Fact]
    public void TheOwnRowIsMarkedAndAnEmptyBoardSaysSo()
    {
        Front.ShowLeaderboard();
        Answer(Board(20, 12));
        var own = User.Shown<Image>().Single(image => image.Rect.Name == "Row 12");
        Assert.Equal(GuiPack.SandDark, own.Color);
        Assert.True(User.Sees("Player 12  (you)"));
        // The line with the player's place is for those beyond the board; here the marked row
        // tells it already.
        Assert.False(User.Sees("You are"));

        Front.ShowLeaderboard();
        Answer(Board(0, 0));
        Assert.True(User.Sees("Nobody is ranked yet."));
    }

    [Fact]
    public void ABoardThatArrivesForAClosedPopupRebuildsNothing()
    {
        Front.ShowLeaderboard();
        Front.CloseDetail();
        // The login card now stands where the leaderboard was, so a late board that rebuilt its
        // pop-up would push the card away.
        Front.ShowLogin();
        Answer(Board(3, 1));

        Assert.False(User.Sees("Player 1"));
        Assert.True(User.Sees("Username or email"));
    }

    /// <summary>
    /// By default the player finished first, with a party, counted and holding 41 plots. The other
    /// rows hold 10 plots, have no team or choice and are counted, whatever the arguments say about
    /// the player.
    /// </summary>
    static MatchResult Result(int rows, int myRank = 1, int team = 1, bool counted = true, int tiles = 41)
    {
        var result = new MatchResult
        {
            RoomName = "Friday fight",
            Mode = MatchModes.Quick,
            MyUid = MyUid,
        };
        for (int rank = 1; rank <= rows; rank++)
        {
            bool mine = rank == myRank;
            result.Rows.Add(
                new MatchResult.Row
                {
                    Rank = rank,
                    Uid = mine ? MyUid : rank,
                    Name = mine ? "Ada" : $"Player {rank}",
                    Tiles = mine ? tiles : 10,
                    Team = mine ? team : 0,
                    Hero = 1,
                    Weapon = 2,
                    Choice = mine ? 1 : 0,
                    Counted = !mine || counted,
                }
            );
        }
        // Each gain is a kind (0 hero, 1 weapon), an id and a number of fragments; the 2 is what
        // shows as "x2" after the hero's name.
        result.Gains.AddRange([(0, 1101, 2), (1, 3306, 1), (1, 3104, 1)]);
        return result;
    }

    [Fact]
    public void AResultShowsTheFinishTheGainsAndTenStandings()
    {
        NetClient.Results.Add(Result(rows: 14));
        Host.Step();

        Assert.True(User.Sees("Quick Match over"));
        Assert.True(User.Sees("You finished 1st of 14 (with your party)"));
        Assert.True(User.Sees($"1 hero fragment: {Rewards.Name(0, 1101)} x2"));
        // Sees matches the text without its markup, so the bold heading has to be looked for in
        // the label's raw text.
        Assert.Contains(User.Shown<Label>(), label => label.Text.StartsWith("<b>1 hero fragment</b>: "));
        Assert.True(
            User.Sees($"2 exclusive weapon fragments: {PawnTable.Get(3306, 1)!.Name}, {PawnTable.Get(3104, 1)!.Name}")
        );
        Assert.True(User.Sees("+1 fragment of your choice"));
        Assert.True(User.Sees("10th   Player 10"));
        Assert.False(User.Sees("11th   Player 11"));
        // Ten of the fourteen rows are listed, which leaves 4.
        Assert.True(User.Sees("... and 4 more"));
        Assert.Single(User.Buttons("Pick your fragment"));
    }

    /// <summary>
    /// Both players go without rewards, and the plots they hold decide the reason: 0 means no land
    /// at the end, 5 means that they came too late.
    /// </summary>
    [Theory]
    [InlineData(0, "No rewards: you held no land at the end.")]
    [InlineData(5, "No rewards: you joined too late (a quarter of the match is needed).")]
    public void AnUncountedPlayerIsToldWhy(int tiles, string line)
    {
        NetClient.Results.Add(Result(rows: 4, myRank: 3, counted: false, tiles: tiles));
        Host.Step();

        Assert.True(User.Sees(line));
        Assert.True(User.Sees("You finished 3rd of 4"));
        // The row still has a Choice of 1, so the offer is held back because the player is not
        // counted.
        Assert.False(User.Sees("fragment of your choice"));
    }

    [Fact]
    public void ResultsWaitForTheOpenPopupAndFollowEachOther()
    {
        // The ending text is set together with two results. The results are shown in its place,
        // and the last assertion checks that it does not follow after them.
        NetClient.RoomEndedText = "The room has closed.";
        Front.ShowLogin();
        NetClient.Results.Add(Result(rows: 2));
        var second = Result(rows: 3);
        second.RoomName = "Saturday fight";
        NetClient.Results.Add(second);
        Host.Step(3);
        // Three frames have passed and the login card is still up, so the waiting results did not
        // replace it.
        Assert.True(User.Sees("Username or email"));

        Front.CloseDetail();
        Host.Step();
        Assert.True(User.Sees("Friday fight"));
        User.Press("OK");
        Host.Step();
        Assert.True(User.Sees("Saturday fight"));
        User.Press("OK");
        Host.Step(3);
        Assert.False(User.Sees("The match is over"));
    }

    [Fact]
    public void TheEndOfARoomWithoutAResultIsToldOnce()
    {
        NetClient.RoomEndedText = "The room has closed.";
        Host.Step();
        Assert.True(User.Sees("The match is over"));

        User.Press("OK");
        Host.Step(3);
        // The text is static, so pressing OK must use it up, or one of these frames would bring
        // the notice back.
        Assert.False(User.Sees("The room has closed."));
    }

    [Fact]
    public void LongResultsAndTheChoiceOfEveryHeroScrollWithinTheScreen()
    {
        var result = Result(rows: 10);
        // Thirty more gains, with ids 1101 to 1130, make the text long enough to put the card's
        // height to the test.
        result.Gains.AddRange(Enumerable.Range(0, 30).Select(index => ((byte)0, 1101 + index, 1)));
        Front.ShowResult(result);
        AssertFitsAndScrolls("Standings");

        Front.ShowChoice();
        AssertFitsAndScrolls("Choices area");
        // One button for each hero portrait and each weapon that can be given as a reward.
        Assert.Equal(HeroKit.Portraits.Length + Rewards.Weapons.Length, User.Shown<UiButton>().Count(IsChoice));
        SavePicture("lobby-pictures", "choice");
    }

    /// <summary>
    /// Counts just the direct children of the "Choices" node, which leaves out other buttons on the
    /// screen.
    /// </summary>
    static bool IsChoice(UiButton button) => button.Node.Parent?.Name == "Choices";

    /// <summary>
    /// The two checks belong together: the card must stay within the window, and its list must be
    /// longer than its view, so that it fits by scrolling and not because there was little to show.
    /// </summary>
    void AssertFitsAndScrolls(string area)
    {
        // Lets the pop-in finish, since the card's height is measured on screen.
        Host.Step(30);
        var card = User.Shown<Widget>().Select(widget => widget.Rect).First(rect => rect.Name == "Card");
        Assert.InRange(card.ScreenArea.Height, 1, Screen.Height);
        var view = User.Shown<ScrollView>().Single(scroll => scroll.Node.Parent?.Name == area);
        Assert.True(view.Range > 0, "the list has nothing to scroll");
    }
}
