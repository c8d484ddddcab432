/*
 * Steps the online gate through entering a room by handing the client the messages that a server
 * would send: Entered, then Snapshot, then Joined for a player with a seat. The gate closes once
 * the room is ready and the client is either seated or an observer. Entered, Snapshot and
 * WorldWith build those messages and the world inside them; Steps and Until give the gate frames
 * in which to react.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>The gate as the server's answers move it on; nothing listens at the address, so only they arrive.</summary>
public sealed class OnlineGateTests : ClientTest
{
    public OnlineGateTests()
        : base(1920, 1080, "-server", "ws://127.0.0.1:1/q3d/")
    {
        // An empty entry for the world scene lets the gate pass the player on without building the
        // real map.
        Host.Scene.Table[GameScenes.World] = () => { };
        Profile.Current.startHeroChosen = true;
        OnlineGate.Show(UiTheme.Standard);
        Until(() => Client.Message.StartsWith("Can't reach", StringComparison.Ordinal));
    }

    static NetClient Client => NetClient.Instance!;

    [Fact]
    public void AnUnseatedClientWaitsForItsOwnSeatThoughPlayerZeroHasAVillage()
    {
        // The bot becomes player zero and owns a village. A client that took an unknown seat for
        // seat 0 would be let in here by mistake.
        World world = WorldWith(bots: 1);
        Client.Receive(Entered(observer: false));
        Client.Receive(Snapshot(world));

        // A resync before the seat arrives makes the room ready while the seat is still unknown.
        Client.Receive(Snapshot(world));
        Steps(10);
        // Ready describes the room and not the seat: Player is still -1, so the gate has to stay
        // open.
        Assert.Equal((NetClient.State.Ready, -1, true), (Client.Status, Client.Player, OnlineGate.IsOpen));

        Client.Receive(Net.Compose(Net.Joined, 0));
        Steps(2);
        Assert.False(OnlineGate.IsOpen);
    }

    [Fact]
    public void AnObserverIsLetInEvenToAnEmptyRoom()
    {
        Client.Receive(Entered(observer: true));
        // A world without players offers no seat or village to wait for, and an observer needs
        // neither.
        Client.Receive(Snapshot(WorldWith(bots: 0)));
        Steps(2);

        Assert.False(OnlineGate.IsOpen);
        Assert.True(WorldSession.Observer);
    }

    [Fact]
    public void TheMapSaysSoWhenTheReadyConnectionGoes()
    {
        Client.Receive(Entered(observer: true));
        Client.Receive(Snapshot(WorldWith(bots: 0)));
        Steps(2);
        // Notices are static and may hold earlier entries. Clearing them and advancing once shows
        // that a live connection adds none.
        WorldSession.Notices.Clear();
        WorldSession.Advance(0.02f);
        Assert.Empty(WorldSession.Notices);

        // Nothing listens at the address, so the next attempt to connect takes the room's connection away.
        Until(() => Client.Status != NetClient.State.Ready);
        WorldSession.Advance(0.02f);
        // The second advance sees the same lost connection; together the two must leave a single
        // notice.
        WorldSession.Advance(0.02f);

        Assert.Equal(Client.Message, Assert.Single(WorldSession.Notices));
    }

    static World WorldWith(int bots)
    {
        // Land and level are filled in for the whole map, so the world rests on plain, uniform
        // ground.
        var map = new WorldMap(100, 100);
        Array.Fill(map.Type, (byte)Land.Crop);
        Array.Fill(map.Level, (byte)1);
        var world = new World(map, 1);
        for (int number = 1; number <= bots; number++)
            world.AddPlayer($"Bot {number}", bot: true);
        world.Seat(10, 10, 40);
        return world;
    }

    static byte[] Entered(bool observer) =>
        Net.Compose(Net.Entered, 0, (byte)0, -1, 0L, 0L, "The shared world", observer);

    static byte[] Snapshot(World world)
    {
        // The saved world is compressed first, because the message carries the packed length ahead
        // of the packed bytes.
        byte[] packed = Net.Gzip(world.Save());
        return Net.Compose(Net.Snapshot, 0, packed.Length, new WireField(body => body.Write(packed)));
    }

    void Steps(int frames)
    {
        for (int frame = 0; frame < frames; frame++)
            Host.Step();
    }

    void Until(Func<bool> condition)
    {
        // The sleep gives the connection real time to fail; the limit of 600 frames turns an
        // endless wait into a failed test.
        for (int frame = 0; !condition(); frame++)
        {
            Assert.True(frame < 600, "The gate never saw the connection fail.");
            Thread.Sleep(5);
            Host.Step();
        }
    }
}
