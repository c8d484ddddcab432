using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class NetClient
{
    /// <summary>One line of chat; <paramref name="To"/> is 0 for the party, else a friend's uid.</summary>
    public sealed record Line(int From, string FromName, int To, string Text, long AtUnixMs);

    const int MostChatLines = 200;

    /// <summary>Why the last room closed, until the lobby has shown it.</summary>
    public static string? RoomEndedText;

    /// <summary>Match results not shown yet, oldest first.</summary>
    public static readonly List<MatchResult> Results = [];

    public LobbyState? Lobby;
    public Leaderboard? Board;
    public readonly List<Line> Chats = [];

    /// <summary>How many of the chat's lines the player has seen in the lobby's chat.</summary>
    public int ChatsSeen;
    public readonly List<(int Leader, string Name)> Invites = [];
    public readonly Queue<string> LobbyNotices = new();

    /// <summary>-1 until the last search has been answered.</summary>
    public int FoundUid = -1;

    public string FoundName = "";
    public bool FoundOnline;

    /// <summary>How far the server's clock is ahead of this machine's.</summary>
    public long ClockSkewMs;

    public long NowUnixMs => LocalUnixMs + ClockSkewMs;

    static long LocalUnixMs => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    /// <summary>The players' and rooms' names that the server has told this client of, which its sentences may carry.</summary>
    public IEnumerable<string> NamesKnown()
    {
        IEnumerable<string> names = [FoundName, .. Invites.Select(invite => invite.Name)];
        if (Lobby is { } lobby)
        {
            names = names
                .Concat(lobby.Friends.Concat(lobby.Requests).Concat(lobby.Party).Select(person => person.Name ?? ""))
                .Concat(lobby.Rooms.SelectMany(room => new[] { room.Name, room.Owner }));
        }
        return names;
    }

    public LobbyState.Room? RoomById(int id) => Lobby?.Rooms.Find(room => room.Id == id);

    void ReadLobby(BinaryReader body)
    {
        Lobby = LobbyState.Read(body);
        ClockSkewMs = Lobby.NowUnixMs - LocalUnixMs;
    }

    void ReadFriendFound(BinaryReader body) =>
        (FoundUid, FoundName, FoundOnline) = (body.ReadInt32(), body.ReadText(), body.ReadBoolean());

    void ReadChatLine(BinaryReader body)
    {
        Chats.Add(new Line(body.ReadInt32(), body.ReadText(), body.ReadInt32(), body.ReadText(), body.ReadInt64()));
        if (Chats.Count > MostChatLines)
            Chats.RemoveAt(0);
    }

    void ReadInvitation(BinaryReader body)
    {
        (int leader, string name) = (body.ReadInt32(), body.ReadText());
        Invites.RemoveAll(invite => invite.Leader == leader);
        Invites.Add((leader, name));
    }
}
