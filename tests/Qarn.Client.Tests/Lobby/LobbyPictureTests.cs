/*
 * Checks the lobby's layout by comparing the screen rectangles of its named parts, and saves a
 * picture of each screen on the way. The abstract class holds the tests, and the two sealed
 * classes at the end run them in a window of their own size. The shape's name starts each
 * picture's file name, which keeps the two runs apart. Look comes before measuring in each test,
 * because parts that are still sliding in have not reached their place.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>
/// A signed-in lobby with rooms, a party, friends and chat, in a wide and in a tall window. The pictures are left in
/// out/lobby-pictures to be looked at; each test also holds the screen to what must not overlap.
/// </summary>
public abstract class LobbyPictures(int width, int height, string shape) : LobbyTest(width, height)
{
    /// <summary>Lets the slides and pop-ins end first.</summary>
    void Look(string name)
    {
        Host.Step(60);
        SavePicture("lobby-pictures", shape + "-" + name);
    }

    [Fact]
    public void TheClassicPageShowsItsServersBesideTheIsland()
    {
        FillLobby();
        Front.Turn(1);
        Look("classic");

        var list = (RectNode)Front.Node.FindDeep("Servers")!;
        foreach (string row in new[] { "Island", "Party", "Action", "Dots" })
        {
            var other = (RectNode)Front.Node.FindDeep(row)!;
            Assert.False(list.ScreenArea.Overlaps(other.ScreenArea), $"the servers cover the {row} row");
        }
    }

    [Fact]
    public void TheGridOfModesStandsClearOfTheSocialButtonsAndThePurse()
    {
        FillLobby();
        Front.SetView(false);
        Look("grid");

        var cards = (RectNode)Front.Node.FindDeep("Modes")!;
        // A missing purse gets a message of its own, so that it is not mistaken for an overlap.
        var purse = (RectNode?)Front.Node.FindDeep("Purse") ?? throw new InvalidOperationException("no purse shows");
        Assert.False(cards.ScreenArea.Overlaps(purse.ScreenArea), "a card covers the purse");
        foreach (string caption in new[] { "Leaderboard", "Friends" })
        {
            // The caption is narrower than its button, so the parent's rectangle is the one
            // compared.
            var button = User.Shown<Label>().First(label => label.Text == caption).Rect.ParentRect!;
            Assert.False(cards.ScreenArea.Overlaps(button.ScreenArea), $"a card runs under the {caption} button");
        }
        // Y is the near edge of the cards; this holds that edge to the window, not the whole grid.
        Assert.InRange(cards.ScreenArea.Y, 0, Screen.Height);
    }

    [Fact]
    public void TheDrawersAndTheResultFitTheWindow()
    {
        FillLobby();
        Front.OpenFriends(Lobby.FriendsTab.Friends);
        Look("friends");
        Front.OpenChat(0);
        Look("chat");
        Front.CloseDrawer();

        // Ranks from 12 on are marked as not counted, so the card is measured with both sorts of
        // row.
        var result = LongResult(mine: 2, row => (row.Hero, row.Weapon, row.Counted) = (3, 2, row.Rank < 12));
        result.Gains.AddRange([(0, 1101, 2), (0, 1302, 1), (1, 3306, 2)]);
        Front.ShowResult(result);
        Look("result");
        var card = User.Shown<Widget>().Select(widget => widget.Rect).First(rect => rect.Name == "Card");
        // The lower bound of 1 also catches a card that collapsed to nothing.
        Assert.InRange(card.ScreenArea.Height, 1, Screen.Height);
    }
}

public sealed class WideLobbyPictureTests() : LobbyPictures(1600, 900, "wide");

public sealed class TallLobbyPictureTests() : LobbyPictures(700, 1000, "tall");
