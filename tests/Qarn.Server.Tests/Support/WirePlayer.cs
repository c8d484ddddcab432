using System.Diagnostics;
using Qarn.Client;
using Qarn.Sim;

namespace Qarn.Server.Tests;

/// <summary>
/// A player without a screen, on the game's own connection and lockstep. The game has one session to a process; of
/// these there can be many.
/// </summary>
sealed class WirePlayer : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly Connection connection = new();
    readonly Lockstep lockstep;

    public WirePlayer(string url, string token = "", int version = Net.Version)
    {
        lockstep = new Lockstep(OutOfStep);
        connection.Connect(url);
        Until(() => Opened);
        Send(Net.Hello, version, token);
        Until(() => Token != null || Refusal != null);
    }

    /// <summary>Told of each command as its frame is applied.</summary>
    public event Action<Command>? Applied;

    /// <summary>Told of each message from the server, after this player has read it, with its code read off.</summary>
    public event Action<byte, BinaryReader>? Heard;

    public bool Opened { get; private set; }
    public bool Ended { get; private set; }
    public string? Token { get; private set; }
    public int Uid { get; private set; }
    public string? Refusal { get; private set; }
    public List<string> Notices { get; } = [];
    public World? World { get; private set; }
    public int Seat { get; private set; } = -1;
    public int Resyncs { get; private set; }

    /// <summary>How often the world was asked for again, by what told this copy that it was out of step.</summary>
    public Dictionary<ResyncCause, int> ResyncsFor { get; } = [];

    /// <summary>The first hash check that this copy failed, with its own saved sections at that time.</summary>
    public (Drift Drift, long AgreedMs, List<(string Name, byte[] Bytes)> Sections)? FirstDrift { get; private set; }

    /// <summary>Commands of anyone's that this world applied and refused, as the server's world refused them too.</summary>
    public int Refused { get; private set; }

    // What the lobby hears.
    public int RoomId { get; private set; } = -1;
    public LobbyState? Lobby { get; private set; }
    public int Lobbies { get; private set; }
    public (int Uid, string Name, bool Online)? Found { get; private set; }
    public List<(int From, string Name, int To, string Text)> Lines { get; } = [];
    public List<(int Leader, string Name)> Invites { get; } = [];
    public List<MatchResult> Results { get; } = [];
    public Leaderboard? Board { get; private set; }
    public PlayerProfile? Profile { get; private set; }
    public (int Room, string Text)? Closed { get; private set; }

    public Realm Realm => World!.RealmOf(Seat)!;

    public WirePlayer LogIn(string id, string password)
    {
        Refusal = null;
        Send(Net.Login, id, password);
        return Until(() => Token != null || Refusal != null);
    }

    public WirePlayer Enter(byte code = Net.Enter, int room = 0)
    {
        World = null;
        Send(code, room);
        return Until(() => World != null || Ended);
    }

    public WirePlayer TakeSeat(string name)
    {
        Do(new Command(CommandKind.Join, 0, Heroes.Knight, s: name));
        return Until(() => Seat >= 0 && World!.Players.Count > Seat);
    }

    public void Send(byte code, params WireField[] fields) => Send(Net.Compose(code, fields));

    public void Send(byte[] message) => connection.Send(message);

    public void Do(Command command) => Send(Net.Message(Net.Do, command.Write));

    /// <summary>Sends the command and waits for what becomes of it: null when it came back in a frame, else the notice.</summary>
    public string? Try(Command command)
    {
        bool relayed = false;
        void Notice(Command applied) => relayed |= applied.Kind == command.Kind && applied.Player == Seat;
        Notices.Clear();
        Applied += Notice;
        Do(command);
        Until(() => relayed || Notices.Count > 0);
        Applied -= Notice;
        return Notices.FirstOrDefault();
    }

    public WirePlayer Until(Func<bool> condition)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Pump())
        {
            if (clock.Elapsed > Patience)
                throw new TimeoutException($"Waited in vain; the last refusal was \"{Refusal}\".");
            Thread.Sleep(1);
        }
        return this;
    }

    /// <summary>Takes what has arrived, and applies the frames that are due before that time of the world.</summary>
    public void Pump(long untilMs = long.MaxValue)
    {
        while (connection.Take() is { } message)
            Receive(message);
        while (World?.TimeMs < untilMs && lockstep.NextFrame(World) is { } commands)
        {
            foreach (Command command in commands)
            {
                if (World.Apply(command) != null)
                    Refused++;
                Applied?.Invoke(command);
            }
            World.Tick();
        }
    }

    /// <summary>The world's bytes at a time that it has not passed yet.</summary>
    public byte[] SavedAt(long timeMs)
    {
        for (var clock = Stopwatch.StartNew(); World!.TimeMs < timeMs && clock.Elapsed < Patience; Thread.Sleep(1))
            Pump(timeMs);
        return World.Save();
    }

    public void Dispose() => connection.Dispose();

    /// <summary>Takes the world afresh, as a client must after the server's copy was changed behind its back.</summary>
    public WirePlayer Resync()
    {
        World? before = World;
        AskAgain();
        return Until(() => World != before);
    }

    void OutOfStep()
    {
        ResyncCause cause = lockstep.LastCause!.Value;
        ResyncsFor[cause] = ResyncsFor.GetValueOrDefault(cause) + 1;
        if (cause == ResyncCause.Drifted && FirstDrift == null)
            FirstDrift = (lockstep.LastDrift!.Value, lockstep.AgreedMs, World!.SavedSections());
        AskAgain();
    }

    void AskAgain()
    {
        Resyncs++;
        Send(Net.Resync);
    }

    void Receive(byte[] message)
    {
        using var body = new BinaryReader(new MemoryStream(message));
        byte code = body.ReadByte();
        switch (code)
        {
            case Connection.Opened:
                Opened = true;
                break;
            case Connection.Ended:
                Ended = true;
                break;
            case Net.Welcome:
                (Token, Uid) = (body.ReadText(), body.ReadInt32());
                break;
            case Net.Refused:
                Refusal = body.ReadText();
                break;
            case Net.Notice:
                Notices.Add(body.ReadText());
                break;
            case Net.Entered:
                (RoomId, _, Seat) = (body.ReadInt32(), body.ReadByte(), body.ReadInt32());
                break;
            case Net.Left:
                (RoomId, Seat, World) = (-1, -1, null);
                break;
            case Net.RoomClosed:
                Closed = (body.ReadInt32(), body.ReadText());
                (RoomId, Seat, World) = (-1, -1, null);
                break;
            case Net.Lobby:
                Lobby = LobbyState.Read(body);
                Lobbies++;
                break;
            case Net.FriendFound:
                Found = (body.ReadInt32(), body.ReadText(), body.ReadBoolean());
                break;
            case Net.ChatLine:
                Lines.Add((body.ReadInt32(), body.ReadText(), body.ReadInt32(), body.ReadText()));
                break;
            case Net.PartyInvited:
                Invites.Add((body.ReadInt32(), body.ReadText()));
                break;
            case Net.MatchOver:
                Results.Add(MatchResult.Read(body));
                break;
            case Net.Leaderboard:
                Board = Leaderboard.Read(body);
                break;
            case Net.ProfileInfo:
                Profile = PlayerProfile.Read(body);
                break;
            case Net.Joined:
                Seat = body.ReadInt32();
                break;
            case Net.Snapshot:
                (_, World) = (body.ReadInt32(), World.Load(Net.Gunzip(body.ReadBlock())));
                lockstep.Clear();
                break;
            case Net.Frame or Net.HashCheck:
                lockstep.Add(message);
                break;
        }
        if (code is not (Connection.Opened or Connection.Ended))
            Heard?.Invoke(code, new BinaryReader(new MemoryStream(message, 1, message.Length - 1)));
    }
}
