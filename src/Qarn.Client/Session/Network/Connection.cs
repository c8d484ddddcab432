using System.Collections.Concurrent;
using System.Net.WebSockets;
using Qarn.Engine.Scenes;

namespace Qarn.Client;

/// <summary>
/// The client's end of a link to the server: messages go out through <see cref="Send"/>, and what arrives, with the
/// markers <see cref="Connection.Opened"/> and <see cref="Connection.Ended"/> between, comes out of <see cref="Take"/>.
/// </summary>
public interface ILink : IDisposable
{
    void Connect(string url);

    byte[]? Take();

    void Send(byte[] message);
}

/// <summary>A WebSocket behind two queues, so that the main thread never waits on the network.</summary>
public sealed class Connection : ILink
{
    // One-byte blocks that the inbox holds between the server's messages.
    public const byte Opened = 0;
    public const byte Ended = 255;

    const int ReceiveBufferBytes = 65536;
    const int SendWaitMs = 5000;

    /// <summary>Far above any snapshot; a server that sends more is cut off before it fills the memory.</summary>
    const int LargestMessageBytes = 128 << 20;

    /// <summary>Without pings, a link that dies silently would never be noticed and never be made again.</summary>
    static readonly TimeSpan PingEvery = TimeSpan.FromSeconds(15);

    readonly ConcurrentQueue<byte[]> inbox = new();
    readonly BlockingCollection<byte[]> outbox = [];
    volatile ClientWebSocket? ws;
    CancellationTokenSource? cancel;

    public Connection() => new Thread(SendQueued) { Name = "Qarn net send", IsBackground = true }.Start();

    public void Connect(string url)
    {
        var socket = new ClientWebSocket();
        socket.Options.KeepAliveInterval = socket.Options.KeepAliveTimeout = PingEvery;
        ws = socket;
        cancel = new CancellationTokenSource();
        CancellationToken token = cancel.Token;
        Task.Run(() => Listen(socket, url, token));
    }

    /// <summary>The oldest message or marker that has arrived, or null.</summary>
    public byte[]? Take() => inbox.TryDequeue(out byte[]? block) ? block : null;

    /// <summary>A message that finds no open socket is dropped.</summary>
    public void Send(byte[] message)
    {
        if (!outbox.IsAddingCompleted)
            outbox.Add(message);
    }

    public void Dispose()
    {
        cancel?.Cancel();
        ws?.Abort();
        outbox.CompleteAdding();
    }

    async Task Listen(ClientWebSocket socket, string url, CancellationToken token)
    {
        try
        {
            await socket.ConnectAsync(new Uri(url), token);
            inbox.Enqueue([Opened]);
            await ReceiveAll(socket, token);
        }
        catch (Exception error)
        {
            if (!token.IsCancellationRequested)
                Log.Info("[Qarn] net: " + error.Message);
        }
        finally
        {
            socket.Dispose();
            inbox.Enqueue([Ended]);
        }
    }

    async Task ReceiveAll(ClientWebSocket socket, CancellationToken token)
    {
        byte[] buffer = new byte[ReceiveBufferBytes];
        using var message = new MemoryStream();
        while (socket.State == WebSocketState.Open)
        {
            ValueWebSocketReceiveResult part = await socket.ReceiveAsync(buffer.AsMemory(), token);
            if (part.MessageType == WebSocketMessageType.Close)
                return;
            if (message.Length + part.Count > LargestMessageBytes)
                throw new InvalidDataException("the server sent too large a message");
            message.Write(buffer, 0, part.Count);
            if (!part.EndOfMessage)
                continue;
            inbox.Enqueue(message.ToArray());
            message.SetLength(0);
        }
    }

    void SendQueued()
    {
        foreach (byte[] message in outbox.GetConsumingEnumerable())
        {
            if (ws is not { State: WebSocketState.Open } socket)
                continue;
            try
            {
                socket.SendAsync(message, WebSocketMessageType.Binary, true, CancellationToken.None).Wait(SendWaitMs);
            }
            catch (Exception error)
            {
                Log.Info("[Qarn] net send: " + error.GetBaseException().Message);
            }
        }
    }
}
