using System.Net.WebSockets;
using Qarn.Sim;

namespace Qarn.Server;

/// <summary>Leads one connection from its greeting through the login, then hands its messages to the hub.</summary>
sealed class Doorway(AccountService accounts, Hub hub, ILogger<Doorway> log)
{
    static readonly TimeSpan GreetingWait = TimeSpan.FromSeconds(15);

    public async Task Serve(Peer peer)
    {
        try
        {
            if (await Admit(peer) is { } guest)
                await Attend(guest);
        }
        catch (Exception error) when (error is InvalidDataException or EndOfStreamException or TimeoutException)
        {
            log.LogInformation("Dropped {Address}: {Reason}", peer.Address, error.Message);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
            log.LogDebug("Lost {Address}: {Reason}", peer.Address, error.Message);
        }
    }

    async Task<Guest?> Admit(Peer peer)
    {
        if (await peer.Receive().WaitAsync(GreetingWait) is not { } hello)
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
        return await LogIn(peer);
    }

    async Task<Guest?> LogIn(Peer peer)
    {
        while (await peer.Receive() is { } message)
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
        if (accounts.Confirm(guest.Uid, password) is { } refusal)
            guest.Peer.Send(Net.Notice, refusal);
        else
            hub.Restart(guest, hero);
    }
}
