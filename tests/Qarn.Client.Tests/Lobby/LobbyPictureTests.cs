using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>
/// A signed-in lobby with rooms, a party, friends and chat, in a wide and in a tall window. The pictures are left in
/// out/lobby-pictures to be looked at; each test also holds the screen to what must not overlap.
/// </summary>
public abstract class LobbyPictures(int width, int height, string shape) : LobbyTest(width, height)
{
    void Fill()
    {
        SignIn();
        // The own profile, which brings the purse into the top left corner.
        Client.Receive(Net.Message(Net.ProfileInfo, new PlayerProfile { Uid = MyUid, Name = "Ada" }.Write));
        long now = Client.NowUnixMs;
        var lobby = new LobbyState { PartyLeader = MyUid, NowUnixMs = now };
        lobby.Friends.AddRange([Person(5, "Bo"), Person(6, "Cy", online: false), Person(7, "Di")]);
        lobby.Friends[2].Room = 0;
        lobby.Requests.Add(Person(8, "Eve"));
        lobby.Party.AddRange([Person(MyUid, "Ada"), Person(5, "Bo")]);
        lobby.Rooms.Add(Room(1, MatchModes.Classic, "Friday fight"));
        lobby.Rooms.Add(Room(2, MatchModes.Classic, "Bo's Classic Match"));
        lobby.Rooms[0].Mine = true;
        lobby.Rooms[1].CanEnter = false;
        lobby.Rooms[1].Open = false;
        foreach (var room in lobby.Rooms)
            (room.StartUnixMs, room.EndUnixMs) = (now - 5_400_000, now + 200_000_000);
        Tell(lobby);
        Tell(Net.ChatLine, 5, "Bo", 0, "Shall we start a Quick Match?", now - 120_000);
        Tell(Net.ChatLine, MyUid, "Ada", 0, "Yes! I'll start the server.", now - 30_000);
    }

    /// <summary>Lets the slides and pop-ins end first.</summary>
    void Look(string name)
    {
        Host.Step(60);
        SavePicture("lobby-pictures", shape + "-" + name);
    }

    [Fact]
    public void TheClassicPageShowsItsServersBesideTheIsland()
    {
        Fill();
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
        Fill();
        Front.SetView(false);
        Look("grid");

        var cards = (RectNode)Front.Node.FindDeep("Modes")!;
        var purse = (RectNode?)Front.Node.FindDeep("Purse") ?? throw new InvalidOperationException("no purse shows");
        Assert.False(cards.ScreenArea.Overlaps(purse.ScreenArea), "a card covers the purse");
        foreach (string caption in new[] { "Leaderboard", "Friends" })
        {
            var button = User.Shown<Label>().First(label => label.Text == caption).Rect.ParentRect!;
            Assert.False(cards.ScreenArea.Overlaps(button.ScreenArea), $"a card runs under the {caption} button");
        }
        Assert.InRange(cards.ScreenArea.Y, 0, Screen.Height);
    }

    [Fact]
    public void TheDrawersAndTheResultFitTheWindow()
    {
        Fill();
        Front.OpenFriends(Lobby.FriendsTab.Friends);
        Look("friends");
        Front.OpenChat(0);
        Look("chat");
        Front.CloseDrawer();

        var result = new MatchResult
        {
            RoomName = "Friday fight",
            Mode = MatchModes.Classic,
            MyUid = MyUid,
        };
        for (int rank = 1; rank <= 14; rank++)
        {
            var row = new MatchResult.Row
            {
                Rank = rank,
                Uid = rank == 2 ? MyUid : rank,
                Name = $"Player {rank}",
            };
            (row.Tiles, row.Hero, row.Weapon, row.Counted) = (40 - rank, 3, 2, rank < 12);
            result.Rows.Add(row);
        }
        result.Gains.AddRange([(0, 1101, 2), (0, 1302, 1), (1, 3306, 2)]);
        Front.ShowResult(result);
        Look("result");
        var card = User.Shown<Widget>().Select(widget => widget.Rect).First(rect => rect.Name == "Card");
        Assert.InRange(card.ScreenArea.Height, 1, Screen.Height);
    }
}

public sealed class WideLobbyPictureTests() : LobbyPictures(1600, 900, "wide");

public sealed class TallLobbyPictureTests() : LobbyPictures(700, 1000, "tall");
