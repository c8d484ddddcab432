using System.Net.WebSockets;

namespace Qarn.Server.Tests;

/// <summary>Connections that never log in, held open to lock the players out.</summary>
public sealed class LockOutTests
{
    // Loopback answers from any of its addresses, so each stands for another machine.
    const string Flooder = "127.0.0.2";
    const string Another = "127.0.0.3";
    const string Third = "127.0.0.4";
    const string Player = "127.0.0.1";

    const WebSocketCloseStatus TryAgainLater = (WebSocketCloseStatus)1013;

    [Fact]
    public void IdleSocketsFromOneAddressFillOnlyItsOwnPlaces()
    {
        using var server = new LocalServer();
        int places = new ServerSettings().WaitingFromOneAddress;

        // More than the web host itself would let stand at once.
        using var flood = new IdleSockets(server.Url, 2100, from: Flooder);

        Assert.Equal((places, 0), (flood.Waiting, flood.Failed));
        Assert.Equal(2100 - places, flood.Closes.Count);
        Assert.All(flood.Closes, close => Assert.Equal((TryAgainLater, WaitingRoom.FullForAddress), close));
        using WirePlayer honest = server.Seated("ada");
        Assert.Equal(honest.Seat, honest.World!.Players.FindIndex(player => player.Name == "ada"));
    }

    [Fact]
    public void TheWaitingRoomHasRoomForSoManyInAllAndEachLoginFreesAPlace()
    {
        using var server = new LocalServer(adjust: settings =>
            settings with
            {
                WaitingFromOneAddress = 5,
                WaitingInAll = 12,
            }
        );
        using var first = new IdleSockets(server.Url, 6, from: Flooder);
        using var second = new IdleSockets(server.Url, 6, from: Another);
        var third = new IdleSockets(server.Url, 6, from: Third);

        Assert.Equal((5, 5, 2), (first.Waiting, second.Waiting, third.Waiting));
        Assert.Equal([(TryAgainLater, WaitingRoom.FullForAddress)], first.Closes);
        Assert.Equal(4, third.Closes.Count(close => close == (TryAgainLater, WaitingRoom.Full)));
        using (var refused = new IdleSockets(server.Url, 1, from: Player))
            Assert.Equal([(TryAgainLater, WaitingRoom.Full)], refused.Closes);

        // The server hears of the closes a moment later.
        third.Dispose();
        Thread.Sleep(1000);
        using WirePlayer honest = server.Seated("ada");
        using var after = new IdleSockets(server.Url, 2, from: Player);
        Assert.Equal(2, after.Waiting);
    }

    [Fact]
    public void ASocketHasAWhileToLogInFromItsOpeningAndNotAfter()
    {
        using var server = new LocalServer(adjust: settings => settings with { SecondsToLogIn = 1 });
        using WirePlayer honest = server.Seated("ada");
        using var idle = new IdleSockets(server.Url, 3, from: Flooder);

        Thread.Sleep(2500);

        Assert.Equal(0, idle.Waiting);
        Assert.All(
            idle.Closes,
            close => Assert.Equal((WebSocketCloseStatus.PolicyViolation, "Not logged in within 1 s."), close)
        );
        Assert.Equal(3, idle.Closes.Count);
        Assert.Null(honest.Try(new Command(CommandKind.Tax, 0, 20)));
        Assert.False(honest.Ended);
    }
}
