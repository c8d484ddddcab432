/*
 * Checks the offline clock of WorldSession and how Lockstep decides between applying a frame,
 * dropping it and asking for the whole world again. The constructor starts a fresh seeded world on
 * a uniform map before each test. The lockstep tests first advance that world by 5 seconds, which
 * is 50 ticks of 100 ms, so frame 50 is the one due and 5000 ms is the time to compare hashes at.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class WorldSessionTests : ClientTest
{
    public WorldSessionTests()
    {
        var map = new WorldMap(100, 100);
        Array.Fill(map.Type, (byte)Land.Crop);
        Array.Fill(map.Level, (byte)1);
        WorldSession.Start(map, bots: 1, seed: 1);
    }

    static World World => WorldSession.World!;

    /// <summary>
    /// 0.25 s at speed 1 is 250 ms: two ticks of 100 ms, with 50 ms kept for the next call. A 60 s
    /// frame stops at 200 ticks, or 20 s of world time, and the rest is dropped and not carried
    /// over.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1, 2, 50)]
    [InlineData(0.25f, 4, 10, 0)]
    [InlineData(60, 1, 200, 0)]
    public void TimeMovesInWholeTicksAndALongFrameIsNotMadeUp(float seconds, float speed, int ticks, float restMs)
    {
        int heard = 0;
        WorldSession.Speed = speed;

        WorldSession.Advance(seconds, () => heard++);

        Assert.Equal((ticks, ticks * 100L, restMs), (heard, World.TimeMs, WorldSession.AccMs));
    }

    /// <summary>
    /// The first tick's callback still sees the camp that the command made, and by the second the
    /// list is empty.
    /// </summary>
    [Fact]
    public void WhatACommandChangedIsStillThereForTheNextTicksCallback()
    {
        Assert.Null(WorldSession.Do(new Command(CommandKind.Story, 0, s: "spawn:robbers")));
        List<int> heard = [];

        WorldSession.Advance(0.2f, () => heard.Add(WorldSession.CommandCampChanges.Count));

        Assert.Equal([1, 0], heard);
    }

    [Theory]
    [InlineData(49, false, 0)]
    [InlineData(50, true, 0)]
    [InlineData(51, false, 1)]
    public void OnlyTheFrameThatIsDueIsAppliedAndAGapAsksForTheWorld(int tick, bool applied, int resyncs)
    {
        WorldSession.Advance(5);
        int asked = 0;
        var lockstep = new Lockstep(() => asked++);
        // This hash is wrong but belongs to 4000 ms, which the world has passed, so it must not
        // cause a resync.
        lockstep.Add(Net.Compose(Net.HashCheck, 4000L, 0UL));
        lockstep.Add(Net.Compose(Net.HashCheck, 5000L, World.Hash()));
        lockstep.Add(Net.FrameMessage(tick, []));

        // Frame 49 is dropped silently, 50 is returned, and 51 leaves a gap that asks once.
        // Nothing stays queued in any of the three cases.
        Assert.Equal((applied, resyncs, 0), (lockstep.NextFrame(World) != null, asked, lockstep.Behind));
    }

    [Fact]
    public void ACopyOutOfStepSaysWhetherItsHashDifferedOrItFellBehind()
    {
        WorldSession.Advance(5);
        var lockstep = new Lockstep(() => { });
        lockstep.Add(Net.Compose(Net.HashCheck, 5000L, World.Hash()));
        lockstep.Add(Net.FrameMessage(51, []));
        lockstep.NextFrame(World);
        Assert.Equal(
            (ResyncCause.FrameMissing, null, 5000L),
            (lockstep.LastCause, lockstep.LastDrift, lockstep.AgreedMs)
        );

        // One off the true hash at the same time: the cause becomes a drift that holds both
        // values.
        lockstep.Add(Net.Compose(Net.HashCheck, 5000L, World.Hash() + 1));
        lockstep.NextFrame(World);
        Assert.Equal(ResyncCause.Drifted, lockstep.LastCause);
        Assert.Equal(new Drift(5000, World.Hash() + 1, World.Hash()), lockstep.LastDrift);

        // Queues 6001 copies of the due frame, so the backlog itself is the cause and not a gap.
        for (int frame = 0; frame <= 6000; frame++)
            lockstep.Add(Net.FrameMessage(50, []));
        lockstep.NextFrame(World);
        Assert.Equal(ResyncCause.TooFarBehind, lockstep.LastCause);
    }
}
