using System.Diagnostics;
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
