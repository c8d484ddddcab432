using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>The lobby hands a room over to the world scene, whatever of the room has come already.</summary>
public sealed class LobbyToWorldTests : ClientTest
{
    public LobbyToWorldTests()
        : base(1920, 1080, "-server", "ws://127.0.0.1:1/q3d/")
    {
        GameScenes.Register(Host.Scene);
        // Made first: the test world starts a session of its own.
        packed = Net.Gzip(TestWorlds.Small().Save());
        NetClient.Open();
        for (int frame = 0; !Client.Message.StartsWith("Can't reach", StringComparison.Ordinal); frame++)
        {
            Assert.True(frame < 2000, "The connection never failed.");
            Thread.Sleep(5);
            Host.Step();
        }
        Client.Enabled = false;
        Client.Receive(Net.Compose(Net.Welcome, "token", 7, "Ada", false, false, false));
    }

    readonly byte[] packed;

    static NetClient Client => NetClient.Instance!;

    [Fact]
    public void ARoomWhoseWorldCameBeforeTheSeatWaitsBehindTheGateWithTheChoiceOfSoldiers()
    {
        // Both arrive in the frame before the lobby leaves, as for the room that the player has just created.
        Client.Receive(Net.Compose(Net.Entered, 3, MatchModes.Quick, -1, 0L, 0L, "Ada's Quick Match", false));
        Client.Receive(Net.Compose(Net.Snapshot, 0, packed.Length, new WireField(body => body.Write(packed))));
        Assert.True(HeroChoice.IsOpen);
        Lobby.Passed = true;

        Host.Scene.LoadNow(GameScenes.World);
        Host.Step(3);

        Assert.True(OnlineGate.IsOpen);
        Assert.True(HeroChoice.IsOpen);
    }

    [Fact]
    public void ASeatThatTheWorldDoesNotHoldYetWaitsBehindTheGateToo()
    {
        // A party's member follows the leader into a new room, and is seated before the frame that makes the seat.
        Profile.Current.startHeroChosen = true;
        Client.Receive(Net.Compose(Net.Entered, 3, MatchModes.Classic, -1, 0L, 0L, "Ada's Classic Match", false));
        Client.Receive(Net.Compose(Net.Snapshot, 0, packed.Length, new WireField(body => body.Write(packed))));
        Client.Receive(Net.Compose(Net.Joined, 40));
        Lobby.Passed = true;

        Host.Scene.LoadNow(GameScenes.World);
        Host.Step(3);

        Assert.True(OnlineGate.IsOpen);
    }
}
