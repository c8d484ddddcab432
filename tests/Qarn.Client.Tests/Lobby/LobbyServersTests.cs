/*
 * Checks what the lobby says about servers and what it lets the player do with them: clocks, room
 * entries, the form for a new server, the party leader's choice and the way into the shared world.
 * Most tests sign in, fill a LobbyState, hand it over with Tell and turn to the page of the rooms'
 * mode. They then read the buttons' captions, whether they can be pressed, and the reason in Why.
 * Changes to a state count only once it has been told again.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class LobbyServersTests : LobbyTest
{
    /// <summary>
    /// 7,500,000 ms are 125 minutes, so 2h 05m; 51 hours are 2 days and 3 hours. Minutes and
    /// seconds after a larger unit are padded to two digits, and a negative span reads as zero.
    /// </summary>
    [Theory]
    [InlineData("0m 09s", 9_000)]
    [InlineData("2h 05m", 7_500_000)]
    [InlineData("2d 3h 00m", 51 * 3_600_000)]
    [InlineData("0m 00s", -5_000)]
    public void ADurationReadsAsAClock(string shown, long ms) => Assert.Equal(shown, Lobby.Span(ms));

    [Fact]
    public void ARoomsClockCountsUpAndDownAndStopsAtItsEnd()
    {
        // Half a minute to spare for the test's own time.
        long now = Client.NowUnixMs;
        // Started 90 seconds ago, hence 1m 30s, with one hour and 30 seconds left, which is cut to
        // 1h 00m.
        var running = new LobbyState.Room { StartUnixMs = now - 90_000, EndUnixMs = now + 3_630_000 };
        // Its end passed a second ago, so the time left would be negative and must read as zero.
        var over = new LobbyState.Room { StartUnixMs = now - 90_000, EndUnixMs = now - 1_000 };

        Assert.Equal("Running 1m 30s  ·  ends in 1h 00m", Lobby.Running(running));
        Assert.EndsWith("ends in 0m 00s", Lobby.Running(over));
    }

    [Fact]
    public void WithoutALobbyStateTheServersAskForALogin()
    {
        Front.Turn(3);
        Host.Step();

        Assert.True(User.Sees("Log in to see the servers"));
        // With no rooms known, the three places for servers are all shown as free.
        Assert.Equal(3, User.Texts.Count(text => text == "A free place for a server"));
        var start = User.Button("Start a server");
        Assert.Equal((false, "log in first"), (start.Interactable, start.Why));
    }

    [Fact]
    public void ThreeRunningRoomsFillTheListAndAFourthWaitsUnseen()
    {
        SignIn();
        var lobby = new LobbyState();
        for (int id = 1; id <= 4; id++)
            lobby.Rooms.Add(Room(id, MatchModes.Quick, $"Room {id}"));
        // The list counts from 0, so these are Room 2 and Room 3. Both refuse entry, but Room 2 is
        // still open and so reads as full, while Room 3 is closed to all but its owner's friends.
        lobby.Rooms[1].CanEnter = false;
        lobby.Rooms[2].CanEnter = false;
        lobby.Rooms[2].Open = false;
        Tell(lobby);
        Front.Turn(3);
        Host.Step();

        // The count takes in the fourth room even though the list has no place to show it.
        Assert.True(User.Sees("4 of 3 running"));
        Assert.False(User.Sees("Room 4"));
        var start = User.Button("Start a server");
        Assert.Equal("3 servers are running: join one, or wait for one to end", start.Why);
        Assert.False(start.Interactable);
        var locked = User.Buttons("Locked");
        Assert.Equal(
            ["this server is full", "this server is for its owner's friends"],
            locked.Select(button => button.Why)
        );
        // The player signed in without the staff right, so a locked room offers no watching
        // instead.
        Assert.Empty(User.Buttons("Watch"));
    }

    [Fact]
    public void AConnectionThatFailsStopsShowingItsServersAtOnce()
    {
        SignIn();
        var lobby = new LobbyState();
        lobby.Rooms.Add(Room(1, MatchModes.Classic, "Friday fight"));
        Tell(lobby);
        Front.Turn(1);
        Host.Step();
        Assert.True(User.Sees("Friday fight"));

        // A refusal moves no counter.
        Tell(Net.Refused, "This account has logged in somewhere else.");

        // Looks straight after the refusal: the room told before must be gone although no new
        // lobby state has come.
        Assert.True(User.Sees("Log in to see the servers"));
        Assert.False(User.Sees("Friday fight"));
        Assert.True(User.Sees("This account has logged in somewhere else."));
        Assert.Single(User.Buttons("Retry"));
    }

    /// <summary>The name offered is cut to what a room's name may hold, as a typed one would be.</summary>
    [Theory]
    [InlineData("Ada", 3, "Ada's Quick Match")]
    [InlineData("Abcdefghijklmnopqr", 1, "Abcdefghijklmnopqr's Classic Mat")]
    public void TheServerFormOffersThePlayersNameAndSendsItAsShown(string player, int page, string offered)
    {
        SignIn(player);
        Front.ShowCreate(Lobby.Modes[page]);
        Host.Step();
        // A name holds 32 characters: 18 letters, "'s" and " Classic Mat" make 18 + 2 + 12, so the
        // last two letters of "Match" are cut.
        Assert.Equal(offered, User.Shown<TextField>().Single().Text);

        User.Press("Start");
        // Exactly one message must have gone out. Its fields are read in the order they were
        // written: the mode, the flag for a room open to anyone, then the name.
        using var created = Link.Of(Net.Create).Single().Read();
        Assert.Equal(Lobby.Modes[page].id, created.ReadByte());
        Assert.True(created.ReadBoolean());
        Assert.Equal(offered, created.ReadString());
    }

    [Fact]
    public void StaffMayWatchOthersRoomsAndContinueTheirOwn()
    {
        SignIn(staff: true);
        var lobby = new LobbyState();
        lobby.Rooms.Add(Room(1, MatchModes.Mini, "Theirs"));
        lobby.Rooms.Add(Room(2, MatchModes.Mini, "Mine"));
        lobby.Rooms[1].Mine = true;
        Tell(lobby);
        Front.Turn(4);
        Host.Step();

        Assert.Equal(56, User.Button("Join").Rect.Size.Y);
        Assert.Single(User.Buttons("Watch"));
        // Two buttons read Continue although only the second room is the player's own.
        Assert.Equal(2, User.Buttons("Continue").Count);
    }

    [Fact]
    public void APartyMemberWaitsForTheLeaderToPickAServer()
    {
        SignIn();
        // The leader is someone other than the player, which is what locks the start of a server.
        var lobby = new LobbyState { PartyLeader = 42 };
        lobby.Party.AddRange([Person(42, "Bo"), Person(MyUid, "Ada")]);
        Tell(lobby);
        Front.Turn(1);
        Host.Step();

        var start = User.Button("Start a server");
        Assert.Equal((false, "your party's leader picks the server"), (start.Interactable, start.Why));
        Assert.True(User.Sees("Your party's leader picks the server"));
        // The party has two members, yet five boxes are drawn: the free places have theirs too.
        Assert.Equal(5, User.Shown<Image>().Count(image => image.Rect.Name == "Box"));

        // Making the player the leader and telling the same state again must free the button
        // without reopening the page.
        lobby.PartyLeader = MyUid;
        Tell(lobby);
        Assert.True(User.Button("Start a server").Interactable);
    }

    [Fact]
    public void PlayingTheSharedWorldWithoutAConnectionLoadsTheWorldAtOnce()
    {
        // With the connection closed there is no room to wait for, so Play leaves the lobby and
        // WantRoom stays 0.
        NetClient.Close();
        Host.Step();

        User.Press("Play");
        Host.Step();

        Assert.False(Lobby.IsOpen);
        Assert.Equal(0, NetClient.WantRoom);
    }

    [Fact]
    public void PlayingTheSharedWorldOnlineWaitsInTheLobbyForTheRoom()
    {
        Profile.Current.chapter1 = 2;
        SignIn();

        User.Press("Play");
        Host.Step();

        // Unlike the case without a connection, the lobby stays open with a loading message until
        // the server lets the player into a room.
        Assert.True(Lobby.IsOpen);
        Assert.Equal((NetClient.State.Loading, "Loading the world..."), (Client.Status, Client.Message));
    }
}
