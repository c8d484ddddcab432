using System.Diagnostics;
using System.Net.WebSockets;
using Qarn.Sim;

namespace Qarn.Server.Tests;

/// <summary>
/// A player on the real wire that holds no world: it reads every message, frames and snapshot included, and applies
/// nothing. Light enough that a thousand of them fit in one process beside the server, and it can stop reading, as a
/// stalled client would, to leave the server's frames unread in the socket.
/// </summary>
sealed class LightPlayer : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    const int ReceiveBufferBytes = 16 << 10;

    /// <summary>A buffer grown past this by a rare large message is not kept for the next one.</summary>
    const int KeptMessageBytes = 64 << 10;

    readonly ClientWebSocket socket = new();
    readonly CancellationTokenSource life = new();
    readonly SemaphoreSlim sending = new(1);
    readonly Task listening;
    MemoryStream message = new();
    BinaryReader body;

    /// <summary>
    /// The last frame's commands, filled again for each frame: a thousand clients that each made a list for every frame
    /// made most of what this process allocated, and its collections stopped the server beside them.
    /// </summary>
    readonly List<Command> commands = [];
    volatile bool reading = true;

    LightPlayer(string url)
    {
        body = new BinaryReader(message);
        socket.ConnectAsync(new Uri(url), life.Token).Wait(life.Token);
        listening = Task.Run(Listen);
    }

    /// <summary>
    /// Told of each frame of the room as it arrives, on the socket's own task. The list is this player's own, filled
    /// again for the next frame: keep none of it past the call.
    /// </summary>
    public event Action<LightPlayer, int, List<Command>>? Framed;

    /// <summary>Told of each notice as it arrives, on the socket's own task.</summary>
    public event Action<LightPlayer>? Noticed;

    /// <summary>Told of each leaderboard as it arrives, on the socket's own task.</summary>
    public event Action<LightPlayer>? Ranked;

    public string? Token { get; private set; }
    public int Uid { get; private set; }
    public string? Refusal { get; private set; }
    public int RoomId { get; private set; } = -1;
    public int Seat { get; private set; } = -1;
    public bool Ended { get; private set; }
    public int Snapshots { get; private set; }
    public long SnapshotBytes { get; private set; }
    public int Frames { get; private set; }
    public int HashChecks { get; private set; }
    public int Notices { get; private set; }
    public int Boards { get; private set; }

    /// <summary>Time of the world in the last frame read.</summary>
    public long TimeMs { get; private set; }

    /// <summary>Greets the server and logs in with an account that exists.</summary>
    public static LightPlayer LogIn(string url, string id, string password)
    {
        var player = new LightPlayer(url);
        player.Send(Net.Hello, Net.Version, "");
        player.Until(() => player.Refusal == Net.LoginWanted || player.Token != null);
        player.Refusal = null;
        player.Send(Net.Login, id, password);
        return player.Until(() => player.Token != null || player.Refusal != null);
    }

    /// <summary>Goes into a room, or opens a match room of that mode, and waits for its snapshot.</summary>
    public LightPlayer Enter(int room = 0, byte? createMode = null)
    {
        if (createMode is { } mode)
            Send(Net.Create, mode, true, "");
        else
            Send(Net.Enter, room);
        return Until(() => Snapshots > 0 || Refusal != null);
    }

    /// <summary>Asks for a seat, and waits for it or for the server's reason why not.</summary>
    public LightPlayer TakeSeat(string name)
    {
        Do(new Command(CommandKind.Join, 0, Heroes.Knight, s: name));
        return Until(() => Seat >= 0 || Refusal != null);
    }

    /// <summary>Stops taking anything off the socket, or takes it again.</summary>
    public bool Reading
    {
        get => reading;
        set => reading = value;
    }

    public void Do(Command command) => Send(Net.Message(Net.Do, command.Write));

    public void Send(byte code, params WireField[] fields) => Send(Net.Compose(code, fields));

    /// <summary>A message that finds the socket closed is dropped, as the game's own connection drops it.</summary>
    public void Send(byte[] bytes)
    {
        sending.Wait();
        try
        {
            if (socket.State == WebSocketState.Open)
                socket.SendAsync(bytes, WebSocketMessageType.Binary, true, life.Token).Wait(life.Token);
        }
        catch (Exception error) when (error.GetBaseException() is WebSocketException or OperationCanceledException)
        {
            Ended = true;
        }
        finally
        {
            sending.Release();
        }
    }

    public LightPlayer Until(Func<bool> condition)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(2))
        {
            if (Ended)
                throw new InvalidOperationException($"The server ended the connection; it said \"{Refusal}\".");
            if (clock.Elapsed > Patience)
                throw new TimeoutException($"Waited in vain; the last refusal was \"{Refusal}\".");
        }
        return this;
    }

    public void Dispose()
    {
        life.Cancel();
        socket.Abort();
        listening.Wait();
        socket.Dispose();
        sending.Dispose();
        life.Dispose();
    }

    async Task Listen()
    {
        byte[] buffer = new byte[ReceiveBufferBytes];
        try
        {
            while (socket.State == WebSocketState.Open)
            {
                while (!reading)
                    await Task.Delay(50, life.Token);
                ValueWebSocketReceiveResult part = await socket.ReceiveAsync(buffer.AsMemory(), life.Token);
                if (part.MessageType == WebSocketMessageType.Close)
                    break;
                message.Write(buffer, 0, part.Count);
                if (part.EndOfMessage)
                    Receive();
            }
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException) { }
        finally
        {
            Ended = true;
        }
    }

    void Receive()
    {
        message.Position = 0;
        switch (body.ReadByte())
        {
            case Net.Welcome:
                string token = body.ReadText();
                Uid = body.ReadInt32();
                Token = token;
                break;
            case Net.Refused:
                Refusal = body.ReadText();
                break;
            case Net.Notice:
                Notices++;
                Noticed?.Invoke(this);
                break;
            case Net.Entered:
                RoomId = body.ReadInt32();
                break;
            case Net.Joined:
                Seat = body.ReadInt32();
                break;
            case Net.Snapshot:
                body.ReadInt32();
                SnapshotBytes = body.ReadBlock().Length;
                Snapshots++;
                break;
            case Net.HashCheck:
                HashChecks++;
                break;
            case Net.Leaderboard:
                Boards++;
                Ranked?.Invoke(this);
                break;
            case Net.Frame:
                int tick = body.ReadInt32();
                TimeMs = (tick + 1L) * World.TickMs;
                Frames++;
                if (Framed is not { } framed)
                    break;
                commands.Clear();
                for (int left = body.ReadCount(Command.MinBytes); left > 0; left--)
                    commands.Add(Command.Read(body));
                framed(this, tick, commands);
                break;
        }
        if (message.Capacity > KeptMessageBytes)
        {
            message = new MemoryStream();
            body = new BinaryReader(message);
        }
        message.SetLength(0);
    }
}
