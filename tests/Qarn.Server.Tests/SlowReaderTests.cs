using System.Diagnostics;
using System.Net.WebSockets;
using Qarn.Sim;

namespace Qarn.Server.Tests;

/// <summary>A client that stops reading what the server sends costs only itself, and the others' frames go on.</summary>
public sealed class SlowReaderTests : IDisposable
{
    const int FrameMs = 10;

    readonly LocalServer server = new(frameMs: FrameMs);

    public void Dispose() => server.Dispose();

    [Fact]
    public void OneThatAsksForTheWorldAgainAndAgainWithoutReadingHoldsOneSnapshotOfItsOwn()
    {
        using LightPlayer reader = Seated("reader");
        using LightPlayer stalled = Seated("stalled");
        Peer peer = PeerOf("stalled");
        long snapshot = stalled.SnapshotBytes;
        stalled.Reading = false;

        long most = 0;
        int framesBefore = reader.Frames;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(5))
        {
            // The server answers each ask, once every few frames, with a snapshot of that frame.
            stalled.Send(Net.Resync);
            most = Math.Max(most, peer.UnsentBytes);
            Thread.Sleep(FrameMs);
        }
        Assert.InRange(most, 0, snapshot + snapshot / 4 + (64 << 10));
        AssertHeardEveryFrame(reader, framesBefore, clock);

        int snapshotsBefore = stalled.Snapshots;
        stalled.Reading = true;
        stalled.Send(Net.Resync);
        stalled.Until(() => stalled.Snapshots >= snapshotsBefore + 2);
    }

    /// <summary>
    /// The same over a socket that holds only a few kilobytes, so that nothing left unread hides in the sockets' own
    /// buffers, which on a loopback take megabytes: what the server queues for the client is all that it keeps.
    /// </summary>
    [Fact]
    public async Task OneThatAsksAgainOverAFullSocketHasOneSnapshotQueued()
    {
        server.SignUp("stalled");
        using var sockets = new PipedSockets();
        var peer = new Peer(sockets.Server, "127.0.0.1", CancellationToken.None);
        Guest guest = server.Hub.Welcome(peer, server.Store.Find("stalled@example.org")!, "token");
        server.Hub.Handle(guest, Net.Enter, Body(writer => writer.Write(0)));
        long snapshot = server.Hub.Inspect(world => Net.Gzip(world.Save()).Length);

        long most = 0;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(2))
        {
            server.Hub.Handle(guest, Net.Resync, Body(_ => { }));
            most = Math.Max(most, peer.UnsentBytes);
            Thread.Sleep(FrameMs);
        }
        Assert.True(peer.SnapshotUnsent);
        Assert.InRange(most, snapshot / 2, snapshot + snapshot / 4 + (64 << 10));
        server.Hub.Part(guest);
        await peer.DisposeAsync();
    }

    static BinaryReader Body(Action<BinaryWriter> write)
    {
        var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes, System.Text.Encoding.UTF8, leaveOpen: true))
            write(writer);
        bytes.Position = 0;
        return new BinaryReader(bytes);
    }

    /// <summary>
    /// A client that leaves more unread than either bound, in messages or in bytes, is told why in a close that asks
    /// it to come back later, and what was queued for it is dropped, not sent before the close.
    /// </summary>
    [Theory]
    [InlineData(1024, 700)]
    [InlineData(4 << 20, 12)]
    public async Task OneThatLeavesTooMuchUnreadIsClosedWithWhyAndWithoutItsBacklog(int messageBytes, int messages)
    {
        using var sockets = new PipedSockets();
        var peer = new Peer(sockets.Server, "127.0.0.1", CancellationToken.None);
        byte[] frame = new byte[messageBytes];
        frame[0] = Net.Frame;
        int sent = 0;
        for (; sent < messages && !peer.Closing; sent++)
        {
            peer.Send(frame);
            // Lets the first ones fill what the socket holds, so that the rest wait in the queue.
            if (sent < 2)
                await Task.Delay(50);
        }
        Assert.True(peer.Closing, $"still open after {sent} messages");

        // The client reads again at once: it finds the few that were in the socket, then the close.
        int heard = 0;
        var buffer = new byte[1 << 16];
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        while (true)
        {
            ValueWebSocketReceiveResult part = await sockets.Client.ReceiveAsync(buffer.AsMemory(), patience.Token);
            if (part.MessageType == WebSocketMessageType.Close)
                break;
            if (part.EndOfMessage)
                heard++;
        }
        Assert.Equal(
            (Peer.TryAgainLater, Peer.ReadTooSlowly),
            (sockets.Client.CloseStatus, sockets.Client.CloseStatusDescription)
        );
        Assert.InRange(heard, 1, PipedSockets.RoomBytes / messageBytes + 2);
        await peer.DisposeAsync();
    }

    /// <summary>The frame loop never waited on the stalled socket.</summary>
    static void AssertHeardEveryFrame(LightPlayer reader, int framesBefore, Stopwatch clock)
    {
        int heard = reader.Frames - framesBefore;
        Assert.InRange(heard, (int)(clock.ElapsedMilliseconds / FrameMs / 2), int.MaxValue);
    }

    Peer PeerOf(string name) => server.Hub.PeerOf(server.Store.Find($"{name}@example.org")!.Uid)!;

    LightPlayer Seated(string name)
    {
        server.SignUp(name);
        return LightPlayer.LogIn(server.Url, name, LocalServer.Password).Enter().TakeSeat(name);
    }
}
