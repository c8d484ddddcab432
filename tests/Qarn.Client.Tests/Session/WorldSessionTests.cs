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
        lockstep.Add(Net.Compose(Net.HashCheck, 4000L, 0UL));
        lockstep.Add(Net.Compose(Net.HashCheck, 5000L, World.Hash()));
        lockstep.Add(Net.FrameMessage(tick, []));

        Assert.Equal((applied, resyncs, 0), (lockstep.NextFrame(World) != null, asked, lockstep.Behind));
    }
}
