using System.Net.WebSockets;
using Qarn.Sim;

namespace Qarn.Server;

/// <summary>
/// Leads one connection from its greeting through the login, then hands its messages to the hub. A connection has a
/// while to log in from its opening, however it answers the pings, and waits in a place of the waiting room till then.
/// </summary>
sealed class Doorway(
    AccountService accounts,
    Hub hub,
    WaitingRoom waiting,
    ServerSettings settings,
    ILogger<Doorway> log
)
{
    static readonly TimeSpan GreetingWait = TimeSpan.FromSeconds(15);

    /// <summary>
    /// A socket turned away is held at least this long before it is closed: someone who opens a new one for each one
    /// closed then keeps few waiting in the queue of new connections, where a newcomer would wait behind them all.
    /// </summary>
    static readonly TimeSpan RefusalHeld = TimeSpan.FromSeconds(2);

    /// <summary>
    /// And up to this much longer, by chance: sockets turned away at one moment, as a flood's are, would otherwise all
    /// be closed at one moment, come back together and fill that queue at once.
    /// </summary>
    static readonly TimeSpan RefusalSpread = TimeSpan.FromSeconds(1);

    /// <summary>Past so many held, a socket turned away is closed at once.</summary>
    const int MostHeld = 10_000;

    int held;

    static readonly string NoGreeting = $"No greeting within {GreetingWait.TotalSeconds} s.";

    string TooLate => $"Not logged in within {settings.SecondsToLogIn} s.";

    public async Task Serve(WebSocket socket, string address, CancellationToken stopping)
    {
        (WaitingRoom.Place? place, string? refusal) = waiting.Enter(address);
        if (place == null)
        {
            log.LogInformation("Refused {Address}: {Reason}", address, refusal);
            await Hold(stopping);
            await Peer.Refuse(socket, refusal!);
            return;
        }

        await using var peer = new Peer(socket, address, stopping);
        try
        {
            Guest? guest;
            using (place)
                guest = await Admit(
                    peer,
                    place.TurnedOut,
                    deadline: DateTime.UtcNow.AddSeconds(settings.SecondsToLogIn)
                );
            if (guest != null)
                await Attend(guest);
        }
        catch (OperationCanceledException) when (place.TurnedOut.IsCancellationRequested)
        {
            log.LogInformation("Closed {Address}: {Reason}", address, WaitingRoom.MadeRoom);
            peer.Shut(Peer.TryAgainLater, WaitingRoom.MadeRoom);
        }
        catch (TimeoutException late)
        {
            log.LogInformation("Closed {Address}: {Reason}", address, late.Message);
            peer.Shut(WebSocketCloseStatus.PolicyViolation, late.Message);
        }
        catch (Exception error) when (error is InvalidDataException or EndOfStreamException)
        {
            log.LogInformation("Dropped {Address}: {Reason}", address, error.Message);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
            log.LogDebug("Lost {Address}: {Reason}", address, error.Message);
        }
    }

    async Task Hold(CancellationToken stopping)
    {
        try
        {
            if (Interlocked.Increment(ref held) <= MostHeld)
                await Task.Delay(RefusalHeld + Random.Shared.NextDouble() * RefusalSpread, stopping);
        }
        catch (OperationCanceledException) when (stopping.IsCancellationRequested) { }
        finally
        {
            Interlocked.Decrement(ref held);
        }
    }

    /// <summary>The next message, or a timeout that says why once the wait is over.</summary>
    static async Task<BinaryReader?> Within(Peer peer, TimeSpan wait, string why, CancellationToken turnedOut)
    {
        try
        {
            return await peer.Receive().WaitAsync(wait > TimeSpan.Zero ? wait : TimeSpan.Zero, turnedOut);
        }
        catch (TimeoutException)
        {
            throw new TimeoutException(why);
        }
    }

    /// <param name="turnedOut">Cancelled when the socket's place in the waiting room goes to another.</param>
    async Task<Guest?> Admit(Peer peer, CancellationToken turnedOut, DateTime deadline)
    {
        TimeSpan left = deadline - DateTime.UtcNow;
        Task<BinaryReader?> greeting =
            left > GreetingWait
                ? Within(peer, GreetingWait, NoGreeting, turnedOut)
                : Within(peer, left, TooLate, turnedOut);
        if (await greeting is not { } hello)
            return null;
        SafeRead.Require(hello.ReadByte() == Net.Hello, "the first message is no greeting");
        int version = hello.ReadInt32();
        if (version != Net.Version)
        {
            peer.TurnAway(
                version < Net.Version
                    ? "This version of the game is out of date. Update it to play online."
                    : "The server is older than this game. Try again once it has been updated."
            );
            return null;
        }

        string token = hello.ReadText();
        if (accounts.Resume(token) is { } known)
            return hub.Welcome(peer, known, token);
        peer.Send(Net.Refused, Net.LoginWanted);
        return await LogIn(peer, turnedOut, deadline);
    }

    async Task<Guest?> LogIn(Peer peer, CancellationToken turnedOut, DateTime deadline)
    {
        while (await Within(peer, deadline - DateTime.UtcNow, TooLate, turnedOut) is { } message)
        {
            // After a reconnect the client may still send what it had queued for its room.
            if (message.ReadByte() != Net.Login)
                continue;
            (Account? account, string? refusal) = accounts.LogIn(message.ReadText(), message.ReadText(), peer.Address);
            if (account != null)
                return hub.Welcome(peer, account, accounts.IssueToken(account));
            peer.Send(Net.Refused, refusal);
        }
        return null;
    }

    async Task Attend(Guest guest)
    {
        try
        {
            while (await guest.Peer.Receive() is { } message)
            {
                byte code = message.ReadByte();
                if (code == Net.Restart)
                    Restart(guest, password: message.ReadText(), hero: message.ReadInt32());
                else
                    hub.Handle(guest, code, message);
            }
        }
        finally
        {
            hub.Part(guest);
        }
    }

    void Restart(Guest guest, string password, int hero)
    {
        if (accounts.Confirm(guest.Uid, password, guest.Peer.Address) is { } refusal)
            guest.Peer.Send(Net.Notice, refusal);
        else
            hub.Restart(guest, hero);
    }
}
