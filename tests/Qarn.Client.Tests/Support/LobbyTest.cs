using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>
/// The lobby open over an empty world scene, on a link that reaches no server: once the first try has failed the
/// connection stops trying, only the server's answers that a test hands it arrive, and what it sends is kept in
/// <see cref="Sent"/>.
/// </summary>
public abstract class LobbyTest : ClientTest
{
    protected const int MyUid = 1234567;

    protected LobbyTest(int width = 1920, int height = 1080, params string[] switches)
        : base(width, height, ["-server", "ws://127.0.0.1:1/q3d/", .. switches])
    {
        Host.Scene.Table[GameScenes.World] = () => { };
        NetClient.MakeLink = () => Link;
        Lobby.Show(UiTheme.Standard);
        Host.Step();
        Assert.StartsWith("Can't reach", Client.Message, StringComparison.Ordinal);
        Client.Enabled = false;
        Host.Step();
    }

    protected RecordingLink Link { get; } = new();

    /// <summary>The messages that the client has sent, oldest first.</summary>
    protected List<SentMessage> Sent => Link.Sent;

    protected static NetClient Client => NetClient.Instance!;

    protected static Lobby Front => Scene.Find<Lobby>() ?? throw new InvalidOperationException("no lobby is open");

    /// <summary>The server's welcome, as after a login.</summary>
    protected void SignIn(string name = "Ada", bool staff = false)
    {
        Client.Receive(Net.Compose(Net.Welcome, "token", MyUid, name, staff, false, false));
        Host.Step();
    }

    /// <summary>A signed-in lobby with its own profile, rooms, a party, friends, a request and chat.</summary>
    protected void FillLobby()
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

    /// <summary>
    /// A Classic result of 14 rows, the most the standings list and more, the player's own row at the given place;
    /// <paramref name="won"/> says what each row has won.
    /// </summary>
    protected static MatchResult LongResult(int mine, Action<MatchResult.Row> won)
    {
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
                Uid = rank == mine ? MyUid : rank,
                Name = $"Player {rank}",
                Tiles = 40 - rank,
            };
            won(row);
            result.Rows.Add(row);
        }
        return result;
    }

    protected void Tell(LobbyState state)
    {
        Client.Receive(Net.Message(Net.Lobby, state.Write));
        Host.Step();
    }

    protected void Tell(byte code, params WireField[] fields)
    {
        Client.Receive(Net.Compose(code, fields));
        Host.Step();
    }

    protected static LobbyState.Person Person(int uid, string name, bool online = true) =>
        new()
        {
            Uid = uid,
            Name = name,
            Online = online,
            Avatar = "Character_02",
        };

    protected static LobbyState.Room Room(int id, byte mode, string name) =>
        new()
        {
            Id = id,
            Mode = mode,
            Name = name,
            Owner = "Bo",
            Open = true,
            Seated = 3,
            Seats = MatchModes.Seats(mode),
            CanEnter = true,
        };
}
