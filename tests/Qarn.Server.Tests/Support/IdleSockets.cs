using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using Qarn.Sim;

namespace Qarn.Server.Tests;

/// <summary>
/// Connections from one address of loopback that greet the server and then only answer its pings, as those of someone
/// would who means to lock everyone else out. Given a while to reconnect, each connection that the server closes is
/// opened anew till that while is over.
/// </summary>
sealed class IdleSockets : IDisposable
{
    /// <summary>Connections opened at once; more would overflow the server's backlog of new connections.</summary>
    const int AtOnce = 256;

    readonly CancellationTokenSource life = new();
    readonly SocketsHttpHandler handler;
    readonly HttpMessageInvoker invoker;
    readonly SemaphoreSlim turns = new(AtOnce);
    readonly Uri address;
    readonly long reconnectUntilMs;
    readonly List<ClientWebSocket> sockets = [];
    readonly List<Task> listening = [];
    int waiting;
    int failed;
    int reopened;
    readonly List<(WebSocketCloseStatus? Status, string? Reason)> closes = [];

    /// <summary>Returns once every connection has been turned away or told to log in.</summary>
    public IdleSockets(string url, int count, string from, TimeSpan reconnectFor = default)
    {
        handler = new SocketsHttpHandler { ConnectCallback = (context, token) => Dial(from, context, token) };
        invoker = new HttpMessageInvoker(handler);
        address = new Uri(url);
        reconnectUntilMs = Environment.TickCount64 + (long)reconnectFor.TotalMilliseconds;
        Task[] opening = [.. Enumerable.Range(0, count).Select(_ => Open())];
        Task.WaitAll(opening);
    }

    /// <summary>Connections opened again after the server closed one.</summary>
    public int Reopened => Volatile.Read(ref reopened);

    /// <summary>Connections that were told to log in and are still open.</summary>
    public int Waiting => Volatile.Read(ref waiting);

    /// <summary>Connections that got no WebSocket at all, such as an HTTP error.</summary>
    public int Failed => Volatile.Read(ref failed);

    public List<(WebSocketCloseStatus? Status, string? Reason)> Closes
    {
        get
        {
            lock (closes)
                return [.. closes];
        }
    }

    public void Dispose()
    {
        life.Cancel();
        // A reconnect begun just before may still add to the lists.
        for (int seen = 0; ; )
        {
            Task[] ending;
            lock (sockets)
            {
                sockets.ForEach(socket => socket.Abort());
                if (listening.Count == seen)
                    break;
                ending = [.. listening[seen..].Select(task => task.ContinueWith(_ => { }))];
                seen = listening.Count;
            }
            Task.WaitAll(ending);
        }
        lock (sockets)
            sockets.ForEach(socket => socket.Dispose());
        invoker.Dispose();
    }

    static async ValueTask<Stream> Dial(string from, SocketsHttpConnectionContext context, CancellationToken token)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
            await socket.ConnectAsync(context.DnsEndPoint, token);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    async Task Open()
    {
        var socket = new ClientWebSocket();
        lock (sockets)
            sockets.Add(socket);
        var told = new TaskCompletionSource();
        bool turn = false;
        try
        {
            await turns.WaitAsync(life.Token);
            turn = true;
            await socket.ConnectAsync(address, invoker, life.Token);
            await socket.SendAsync(Net.Compose(Net.Hello, Net.Version, ""), WebSocketMessageType.Binary, true, default);
            Task listener = Listen(socket, told);
            lock (sockets)
                listening.Add(listener);
            await Task.WhenAny(told.Task, listener);
        }
        catch (Exception error) when (error is WebSocketException or HttpRequestException)
        {
            if (!life.IsCancellationRequested)
                Interlocked.Increment(ref failed);
        }
        catch (OperationCanceledException) when (life.IsCancellationRequested) { }
        finally
        {
            if (turn)
                turns.Release();
        }
    }

    /// <summary>A closed socket goes, so that a long flood does not keep them all.</summary>
    void Reopen(ClientWebSocket closed)
    {
        if (life.IsCancellationRequested || Environment.TickCount64 >= reconnectUntilMs)
            return;
        lock (sockets)
            sockets.Remove(closed);
        closed.Dispose();
        Interlocked.Increment(ref reopened);
        Task opening = Task.Run(Open);
        lock (sockets)
            listening.Add(opening);
    }

    /// <summary>Keeps a receive waiting, which is what answers the pings, till the server closes.</summary>
    async Task Listen(ClientWebSocket socket, TaskCompletionSource told)
    {
        byte[] buffer = new byte[4096];
        bool counted = false;
        try
        {
            while (true)
            {
                ValueWebSocketReceiveResult part = await socket.ReceiveAsync(buffer.AsMemory(), life.Token);
                if (part.MessageType == WebSocketMessageType.Close)
                    break;
                if (!counted && buffer[0] == Net.Refused)
                {
                    counted = true;
                    Interlocked.Increment(ref waiting);
                    told.TrySetResult();
                }
            }
            lock (closes)
                closes.Add((socket.CloseStatus, socket.CloseStatusDescription));
            Reopen(socket);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
            if (!life.IsCancellationRequested)
                Interlocked.Increment(ref failed);
        }
        finally
        {
            if (counted)
                Interlocked.Decrement(ref waiting);
            told.TrySetResult();
        }
    }
}
