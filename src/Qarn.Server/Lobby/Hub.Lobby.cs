using Qarn.Sim;

namespace Qarn.Server;

sealed partial class Hub
{
    /// <summary>A busy lobby sends each player its state at most this often.</summary>
    const long LobbyGapMs = 250;

    /// <summary>So that a change that every lobby shows does not hold up the frames, it reaches them over a few.</summary>
    const int MostLobbiesAFrame = 100;

    const int NotInRoom = -1;

    readonly LobbyStore lobby = new(database);

    /// <summary>The players whose lobby has changed since it was last sent to them.</summary>
    readonly HashSet<int> lobbyDue = [];

    /// <summary>While the due lobbies are sent, each person in them is looked up once.</summary>
    Dictionary<int, LobbyState.Person>? peopleThisPass;

    static long NowUnixMs => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    /// <summary>Match rooms, friends, parties and chat; false for a message that is not theirs.</summary>
    bool DispatchLobby(Guest guest, byte code, BinaryReader body)
    {
        switch (code)
        {
            case Net.Create:
                CreateMatch(guest, mode: body.ReadByte(), open: body.ReadBoolean(), typed: Last(body, body.ReadText()));
                break;
            case Net.LobbyAsk:
                Nothing(body);
                SendLobby(guest);
                break;
            case Net.FriendFind:
                FindFriend(guest, Last(body, body.ReadInt32()));
                break;
            case Net.FriendAsk:
                AskFriend(guest, Last(body, body.ReadInt32()));
                break;
            case Net.FriendAnswer:
                AnswerFriend(guest, asker: body.ReadInt32(), yes: Last(body, body.ReadBoolean()));
                break;
            case Net.FriendRemove:
                RemoveFriend(guest, Last(body, body.ReadInt32()));
                break;
            case Net.Chat:
                Chat(guest, to: body.ReadInt32(), typed: Last(body, body.ReadText()));
                break;
            case Net.PartyInvite:
                InviteToParty(guest, Last(body, body.ReadInt32()));
                break;
            case Net.PartyAnswer:
                AnswerParty(guest, leader: body.ReadInt32(), yes: Last(body, body.ReadBoolean()));
                break;
            case Net.PartyLeave:
                Nothing(body);
                LeaveParty(guest);
                break;
            default:
                return false;
        }
        return true;
    }

    /// <summary>
    /// Sends the player's lobby soon, and that of everyone whose lobby shows the player: call it after a change to
    /// what others see of them, such as their name or picture. Call it under the hub's lock, as every message is.
    /// </summary>
    void PushLobby(int uid)
    {
        lobbyDue.Add(uid);
        lobbyDue.UnionWith(lobby.FriendsOf(uid));
        lobbyDue.UnionWith(lobby.AskedBy(uid));
        if (lobby.LeaderOf(uid) is var leader and not 0)
            lobbyDue.UnionWith(lobby.PartyOf(leader));
    }

    /// <summary>The rooms have changed, which every lobby shows.</summary>
    void PushLobbyToAll() => lobbyDue.UnionWith(guests.Keys);

    /// <summary>A guest came, went, or moved between rooms.</summary>
    void Moved(Guest guest, Room? room)
    {
        PushLobby(guest.Uid);
        if (room?.Match != null)
            PushLobbyToAll();
    }

    /// <summary>What waited while the player was away, and the news that they are here.</summary>
    void GreetInLobby(Guest guest)
    {
        foreach (byte[] message in lobby.TakeWaiting(guest.Uid))
            guest.Peer.Send(message);
        foreach (int leader in lobby.InvitersOf(guest.Uid))
            SendInvitation(guest, leader);
        toldAway.RemoveWhere(pair => pair.To == guest.Uid);
        PushLobby(guest.Uid);
    }

    void SendDueLobbies()
    {
        long now = Environment.TickCount64;
        lobbyDue.RemoveWhere(uid => !guests.ContainsKey(uid));
        List<Guest> longestWaiting =
        [
            .. lobbyDue
                .Select(uid => guests[uid])
                .Where(guest => now - guest.LobbySentMs >= LobbyGapMs)
                .OrderBy(guest => guest.LobbySentMs)
                .Take(MostLobbiesAFrame),
        ];
        peopleThisPass = [];
        foreach (Guest guest in longestWaiting)
            SendLobby(guest);
        peopleThisPass = null;
    }

    void SendLobby(Guest guest)
    {
        lobbyDue.Remove(guest.Uid);
        guest.LobbySentMs = Environment.TickCount64;
        WelcomeAgainIfRoleChanged(guest);
        guest.Peer.Send(Net.Message(Net.Lobby, LobbyOf(guest).Write));
    }

    /// <summary>
    /// The operator's role command writes the database from another process, so a player who is made a student
    /// (or staff) meanwhile is told with a welcome again, which is all the lobby learns roles from. Only in the lobby:
    /// in a room a welcome would put the player back in the lobby.
    /// </summary>
    void WelcomeAgainIfRoleChanged(Guest guest)
    {
        if (guest.Room != null)
            return;
        Account now = accounts.Get(guest.Uid);
        if (now.Role == guest.Account.Role)
            return;
        guest.Account = now;
        SendWelcome(guest);
    }

    LobbyState LobbyOf(Guest guest)
    {
        int uid = guest.Uid;
        var state = new LobbyState { NowUnixMs = NowUnixMs };
        foreach (Room room in matches.Values.OrderBy(room => room.Id))
            state.Rooms.Add(Listing(room, guest));
        state.Friends.AddRange(lobby.FriendsOf(uid).Select(PersonOf));
        state.Requests.AddRange(lobby.AskersOf(uid).Select(PersonOf));
        if (lobby.LeaderOf(uid) is var leader and not 0)
        {
            state.PartyLeader = leader;
            state.Party.AddRange(lobby.PartyOf(leader).Select(PersonOf));
        }
        return state;
    }

    LobbyState.Room Listing(Room room, Guest guest)
    {
        MatchInfo match = room.Match!;
        return new LobbyState.Room
        {
            Id = room.Id,
            Mode = match.Mode,
            Name = match.Name,
            Owner = PersonOf(match.Owner).Name ?? "",
            OwnerUid = match.Owner,
            Open = match.Open,
            Seated = room.Seated,
            Online = room.Online,
            Seats = MatchModes.Seats(match.Mode),
            StartUnixMs = room.StartUnixMs,
            EndUnixMs = match.EndUnixMs,
            CanEnter = SeatWhy(guest.Uid, room) == null,
            Mine = room.HasSeat(guest.Uid),
            Watching = guest.Account.IsStaff && room.Watches(guest.Uid),
        };
    }

    LobbyState.Person PersonOf(int uid)
    {
        if (peopleThisPass?.GetValueOrDefault(uid) is { } known)
            return known;
        PlayerProfile profile = accounts.ProfileOf(uid);
        Room? room = guests.GetValueOrDefault(uid)?.Room;
        var person = new LobbyState.Person
        {
            Uid = uid,
            Name = profile.Name,
            Avatar = profile.Avatar,
            BestTier = profile.BestTier,
            Level = profile.Level,
            Online = guests.ContainsKey(uid),
            Room = room?.Id ?? NotInRoom,
            RoomMode = room?.World.Mode ?? MatchModes.Normal,
        };
        peopleThisPass?.Add(uid, person);
        return person;
    }

    string NameOf(int uid) => accounts.ProfileOf(uid).Name;

    bool IsOnline(int uid) => guests.ContainsKey(uid);

    /// <summary>
    /// The last field of a message, which must end with it: a body that holds more than its fields is not the
    /// message it claims to be, and is refused before anything is done.
    /// </summary>
    static T Last<T>(BinaryReader body, T field)
    {
        Nothing(body);
        return field;
    }

    /// <summary>The rest of a message's body, which must be empty.</summary>
    static void Nothing(BinaryReader body) =>
        SafeRead.Require(body.BytesLeft() == 0, "the message holds more than its fields");

    /// <summary>A plain sentence for the player's lobby.</summary>
    static void Tell(Guest guest, string sentence) => guest.Peer.Send(Net.Notice, sentence);
}
