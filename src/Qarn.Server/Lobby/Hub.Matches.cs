using System.Globalization;
using Qarn.Sim;

namespace Qarn.Server;

// Match rooms: each a world of its own, made by a player for a mode, that ends when its time is up.
sealed partial class Hub
{
    /// <summary>What the lobby's form lets a player type.</summary>
    const int LongestRoomName = 32;

    readonly MatchStore matchStore = new(database);

    /// <summary>The rooms that ran when the server stopped go on where they were.</summary>
    readonly Dictionary<int, Room> matches = new MatchStore(database)
        .Running()
        .ToDictionary(
            match => match.Room,
            match => Restored(RoomOf(match, settings, database, accounts, rooms, log), settings.FrameMs)
        );

    /// <summary>How many seats each match room had when the lobbies were last told.</summary>
    readonly Dictionary<int, int> seatsShown = [];

    static long LengthOf(byte mode, ServerSettings settings) => settings.MatchLengthMs ?? MatchModes.LengthMs(mode);

    Room RoomOf(MatchInfo match) => RoomOf(match, settings, database, accounts, rooms, log);

    /// <summary>
    /// A match's clock ran on while the server was down: its world is run through the frames it missed, so that the
    /// time in the match and the time left add up to the match again, and a match that ran out is settled in full.
    /// </summary>
    static Room Restored(Room room, int frameMs)
    {
        room.CatchUp(Math.Min(NowUnixMs, room.Match!.EndUnixMs), frameMs);
        return room;
    }

    static Room RoomOf(
        MatchInfo match,
        ServerSettings settings,
        Database database,
        AccountStore accounts,
        RoomStore rooms,
        ILogger log
    )
    {
        uint seed = settings.Seed is { } given ? given + (uint)match.Room : (uint)Random.Shared.Next();
        long lengthMs = LengthOf(match.Mode, settings);
        return new Room(
            match.Room,
            () => ShippedWorld.Match(match.Mode, seed, lengthMs),
            database,
            accounts,
            rooms,
            log
        )
        {
            Match = match,
        };
    }

    void StepMatches(long due)
    {
        foreach (Room room in matches.Values)
        {
            room.Step();
            Made(room, due);
            if (seatsShown.GetValueOrDefault(room.Id) != room.Seated)
            {
                seatsShown[room.Id] = room.Seated;
                PushLobbyToAll();
            }
        }
        long now = NowUnixMs;
        foreach (Room ended in matches.Values.Where(room => room.Match!.EndUnixMs <= now).ToList())
            EndMatch(ended);
    }

    void SaveMatches()
    {
        foreach (Room room in matches.Values)
            room.Save();
    }

    void CreateMatch(Guest guest, byte mode, bool open, string typed)
    {
        string name = Net.Clean(typed, int.MaxValue);
        if (CreateWhy(guest, mode, name) is { } why)
        {
            Tell(guest, why);
            return;
        }
        if (name == "")
            name = Net.Clean($"{NameOf(guest.Uid)}'s {MatchModes.Name(mode)}", LongestRoomName);

        MatchInfo match = matchStore.Add(mode, name, guest.Uid, open, NowUnixMs + LengthOf(mode, settings));
        Room room = matches[match.Room] = RoomOf(match);
        log.LogInformation("Match room {Room} ({Mode}) started by {Uid}", match.Room, MatchModes.Name(mode), guest.Uid);
        PushLobbyToAll();
        EnterRoom(guest, room, toWatch: false);
    }

    /// <summary>Why the player cannot start a server of that mode, or null when they can.</summary>
    string? CreateWhy(Guest guest, byte mode, string name)
    {
        if (!MatchModes.Creatable(mode))
            return "Servers of that mode can't be started.";
        if (new StringInfo(name).LengthInTextElements > LongestRoomName)
            return $"That name is too long: {LongestRoomName} characters at most.";
        if (guest.Room != null)
            return "Go back to the lobby first.";
        if (lobby.LeaderOf(guest.Uid) is var leader and not 0 && leader != guest.Uid)
            return "Your party's leader picks the server.";
        if (matches.Values.FirstOrDefault(room => room.Match!.Owner == guest.Uid)?.Match is { } own)
            return $"Your server {own.Name} is still running: you may run one at a time.";
        if (matches.Values.Count(room => room.Match!.Mode == mode) >= MatchModes.MaxRunning)
            return $"{MatchModes.MaxRunning} servers are running: join one, or wait for one to end.";
        return null;
    }

    /// <summary>Why the player may not take a seat in the room now, or null when they may.</summary>
    string? SeatWhy(int uid, Room room)
    {
        if (room.HasSeat(uid) || room.Match is not { } match)
            return null;
        if (room.Seated >= MatchModes.Seats(match.Mode))
            return "This server is full.";
        if (!match.Open && uid != match.Owner && !lobby.AreFriends(uid, match.Owner) && !SameParty(uid, match.Owner))
            return "This server is for its owner's friends.";
        return null;
    }

    bool SameParty(int uid, int other) =>
        lobby.LeaderOf(uid) is var leader and not 0 && leader == lobby.LeaderOf(other);

    /// <summary>A party's leader brings along the members who wait in the lobby: a party plays as one team.</summary>
    void EnterRoom(Guest guest, Room room, bool toWatch)
    {
        if (!toWatch && SeatWhy(guest.Uid, room) is { } why)
        {
            guest.Peer.TurnAway(why);
            return;
        }
        guest.Team = room.Match != null ? lobby.LeaderOf(guest.Uid) : 0;
        room.Enter(guest, toWatch);
        room.SendSkins(guest);
        Moved(guest, room);
        if (room.Match == null || toWatch || lobby.LeaderOf(guest.Uid) != guest.Uid)
            return;

        foreach (Guest member in lobby.PartyOf(guest.Uid).Select(guests.GetValueOrDefault).OfType<Guest>())
        {
            if (member == guest || member.Room != null)
                continue;
            if (SeatWhy(member.Uid, room) is { } refusal)
                Tell(member, $"Your party's leader went into {room.Match.Name} without you. {refusal}");
            else
                EnterRoom(member, room, toWatch: false);
        }
    }
}
