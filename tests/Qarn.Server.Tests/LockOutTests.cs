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

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    static ServerSettings Small(ServerSettings settings) =>
        settings with
        {
            WaitingFromOneAddress = 5,
            WaitingInAll = 12,
        };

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
    public void OnceTheWaitingRoomIsFullANewcomerTakesAPlaceFromTheMostCrowdedAddress()
    {
        using var server = new LocalServer(adjust: Small);
        using var first = new IdleSockets(server.Url, 6, from: Flooder);
        using var second = new IdleSockets(server.Url, 6, from: Another);
        using var third = new IdleSockets(server.Url, 6, from: Third);

        // The room holds 12, so the third address gets 2 places and no more: to take a third, it would need an address
        // with more than twice the 3 it would then have.
        Assert.Equal((5, 5, 2), (first.Waiting, second.Waiting, third.Waiting));
        Assert.Equal(
            Enumerable.Repeat<(WebSocketCloseStatus?, string?)>((TryAgainLater, WaitingRoom.Full), 4),
            third.Closes
        );

        // Someone from an address with nothing waiting takes the place of the oldest of the most crowded address, and
        // so does a second from there, while the first still waits.
        using var newcomer = new IdleSockets(server.Url, 1, from: Player);
        Assert.Equal((1, 0), (newcomer.Waiting, newcomer.Closes.Count));
        using WirePlayer honest = server.Seated("ada");
        Assert.True(SpinWait.SpinUntil(() => (first.Waiting, second.Waiting) == (4, 4), Patience));
        (WebSocketCloseStatus?, string?)[] fullThenTurnedOut =
        [
            (TryAgainLater, WaitingRoom.FullForAddress),
            (TryAgainLater, WaitingRoom.MadeRoom),
        ];
        Assert.Equal(fullThenTurnedOut, first.Closes.Order());
        Assert.Equal(fullThenTurnedOut, second.Closes.Order());

        // The login gave its place back, so one more from the third address finds it free.
        using var last = new IdleSockets(server.Url, 1, from: Third);
        Assert.Equal((1, 0), (last.Waiting, last.Closes.Count));
    }

    [Fact]
    public void IdleSocketsFromManyAddressesThatReconnectKeepOutNoOneElse()
    {
        using var server = new LocalServer(adjust: Small);
        IdleSockets[] flood =
        [
            .. Enumerable
                .Range(10, 4)
                .Select(host => new IdleSockets(server.Url, 5, from: $"127.0.0.{host}", reconnectFor: Patience)),
        ];
        try
        {
            using WirePlayer honest = server.Seated("ada");

            Assert.Equal(honest.Seat, honest.World!.Players.FindIndex(player => player.Name == "ada"));
            // The flood fills again the place that the login gave back.
            Assert.True(SpinWait.SpinUntil(() => flood.Sum(sockets => sockets.Waiting) == 12, Patience));
            Assert.Contains(
                ((WebSocketCloseStatus?)TryAgainLater, WaitingRoom.MadeRoom),
                flood.SelectMany(sockets => sockets.Closes)
            );
        }
        finally
        {
            foreach (IdleSockets sockets in flood)
                sockets.Dispose();
        }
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
