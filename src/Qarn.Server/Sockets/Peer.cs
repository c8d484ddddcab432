using System.Diagnostics;
using System.Net.WebSockets;
using System.Threading.Channels;
using System.Threading.RateLimiting;
using Qarn.Sim;

namespace Qarn.Server;

/// <summary>When a message was queued for a client, how many were ahead of it, and when its send began and ended.</summary>
readonly record struct SendTimes(long Queued, int Ahead, long Taken, long Sent);

/// <summary>One client's socket. Sending never waits, and a client that stops reading is dropped.</summary>
sealed class Peer : IAsyncDisposable
{
    // Equipping a whole army is a burst of a few hundred commands.
    const int MessagesInABurst = 400;
    const int MessagesASecond = 40;

    /// <summary>A minute of frames.</summary>
    const int MostUnsentMessages = 600;

    const long MostUnsentBytes = 32 << 20;

    /// <summary>Said as the connection of a client that does not read what it is sent is closed.</summary>
    public const string ReadTooSlowly =
        "Your game did not read what the server sent it in time, so the connection was closed.";

    /// <summary>The close code that asks a client to come back later.</summary>
    public const WebSocketCloseStatus TryAgainLater = (WebSocketCloseStatus)1013;

    static readonly TimeSpan Farewell = TimeSpan.FromSeconds(2);

    readonly WebSocket socket;
    readonly CancellationTokenSource life;
    readonly Channel<(byte[] Message, long Queued, int Ahead)> outbox = Channel.CreateBounded<(byte[], long, int)>(
        MostUnsentMessages
    );
    readonly byte[] buffer = new byte[Net.LargestClientMessageBytes];
    readonly Task sending;
    readonly TokenBucketRateLimiter pace = new(
        new()
        {
            TokenLimit = MessagesInABurst,
            TokensPerPeriod = MessagesASecond,
            ReplenishmentPeriod = TimeSpan.FromSeconds(1),
            QueueLimit = 1,
        }
    );

    long unsentBytes;
    int unsentSnapshots;
    volatile bool closing;

    /// <summary>What was queued for a client too slow to read it is of no use to it: it takes the world anew.</summary>
    volatile bool backlogDropped;

    WebSocketCloseStatus closeStatus = WebSocketCloseStatus.NormalClosure;
    string? closeReason;

    public Peer(WebSocket socket, string address, CancellationToken stopping)
    {
        this.socket = socket;
        Address = address;
        life = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        sending = SendQueued();
    }

    public string Address { get; }

    /// <summary>The bytes of the messages queued for the client and not yet sent.</summary>
    public long UnsentBytes => Interlocked.Read(ref unsentBytes);

    /// <summary>A snapshot of a world is queued for the client, or on its way.</summary>
    public bool SnapshotUnsent => Volatile.Read(ref unsentSnapshots) > 0;

    /// <summary>The connection is ending, or has ended.</summary>
    public bool Closing => closing;

    /// <summary>
    /// Told of each message once its send has ended, on the sending task, with the times on the clock of
    /// <see cref="Stopwatch.GetTimestamp"/>: for a bench that follows where the wait goes. Null, and free, otherwise.
    /// </summary>
    public Action<byte[], SendTimes>? Sent { get; set; }

    public void Send(byte code, params WireField[] fields) => Send(Net.Compose(code, fields));

    public void Send(byte[] message)
    {
        if (closing)
            return;
        if (message[0] == Net.Snapshot)
            Interlocked.Increment(ref unsentSnapshots);
        if (
            Interlocked.Add(ref unsentBytes, message.Length) > MostUnsentBytes
            || !outbox.Writer.TryWrite((message, Stopwatch.GetTimestamp(), outbox.Reader.Count))
        )
        {
            backlogDropped = true;
            Shut(TryAgainLater, ReadTooSlowly);
        }
    }

    /// <summary>Tells the client why, in a way that keeps it from reconnecting, and ends the connection.</summary>
    public void TurnAway(string reason)
    {
        Send(Net.Refused, reason);
        Close();
    }

    /// <summary>Ends the connection after what is queued for it, as when one of its messages could not be read.</summary>
    public void Drop() => Close();

    /// <summary>Ends the connection with a close that says why, for clients that are not the game.</summary>
    public void Shut(WebSocketCloseStatus status, string reason)
    {
        (closeStatus, closeReason) = (status, reason);
        Close();
    }

    /// <summary>Closes a socket that is not let in, at once and with the reason, without the costs of a peer.</summary>
    public static async Task Refuse(WebSocket socket, string reason)
    {
        using var farewell = new CancellationTokenSource(Farewell);
        try
        {
            await socket.CloseOutputAsync(TryAgainLater, reason, farewell.Token);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
            socket.Abort();
        }
    }

    /// <summary>The next message, or null once the connection has ended. One who sends too fast is made to wait.</summary>
    public async Task<BinaryReader?> Receive()
    {
        (await pace.AcquireAsync(1, life.Token)).Dispose();
        int length = 0;
        while (length < buffer.Length)
        {
            ValueWebSocketReceiveResult part = await socket.ReceiveAsync(buffer.AsMemory(length), life.Token);
            if (closing || part.MessageType != WebSocketMessageType.Binary)
                return null;
            length += part.Count;
            if (part.EndOfMessage)
                return new BinaryReader(new MemoryStream(buffer[..length]));
        }
        throw new InvalidDataException("the message is too large");
    }

    public async ValueTask DisposeAsync()
    {
        Close();
        await sending;
        await pace.DisposeAsync();
        life.Dispose();
    }

    /// <summary>What is already queued gets a moment to go out.</summary>
    void Close()
    {
        closing = true;
        if (outbox.Writer.TryComplete())
            life.CancelAfter(Farewell);
    }

    async Task SendQueued()
    {
        try
        {
            await foreach ((byte[] message, long queued, int ahead) in outbox.Reader.ReadAllAsync(life.Token))
            {
                long taken = Stopwatch.GetTimestamp();
                if (!backlogDropped)
                {
                    await socket.SendAsync(message, WebSocketMessageType.Binary, true, life.Token);
                    Sent?.Invoke(message, new SendTimes(queued, ahead, taken, Stopwatch.GetTimestamp()));
                }
                Interlocked.Add(ref unsentBytes, -message.Length);
                if (message[0] == Net.Snapshot)
                    Interlocked.Decrement(ref unsentSnapshots);
            }
            await socket.CloseOutputAsync(closeStatus, closeReason, life.Token);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
            // The receiving side meets the same end, and cleans up.
            socket.Abort();
        }
    }
}
