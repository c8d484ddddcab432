/*
 * Feeds the client composed server messages through Receive and checks the state that it keeps for
 * the login and the lobby. The constructor first waits until the connection has failed, so that
 * the client's own failure message cannot overwrite what a test is about to check. Client is the
 * one shared instance that NetClient.Open sets up.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>What the server's answers change. Nothing listens at the address, so only these answers arrive.</summary>
public sealed class NetClientTests : ClientTest
{
    public NetClientTests()
        : base(1920, 1080, "-server", "ws://127.0.0.1:1/q3d/")
    {
        NetClient.Open();
        for (int frame = 0; !Client.Message.StartsWith("Can't reach", StringComparison.Ordinal); frame++)
        {
            Assert.True(frame < 600, "The connection never failed.");
            // The attempt to connect takes real time outside the frames, so each turn sleeps a
            // little before stepping. After 600 frames, at least three seconds, the wait counts as
            // failed.
            Thread.Sleep(5);
            Host.Step();
        }
    }

    static NetClient Client => NetClient.Instance!;

    [Theory]
    [InlineData(false, "login", NetClient.State.NeedLogin)]
    [InlineData(false, "This version of the game is out of date.", NetClient.State.Failed)]
    [InlineData(true, "Wrong username or password.", NetClient.State.NeedLogin)]
    public void ARefusalAsksForALoginOrEndsForGood(bool loggingIn, string reason, NetClient.State status)
    {
        // A refusal is final unless it asks for a login or answers one. The third case needs this
        // call, which makes the wrong password lead back to the login form.
        if (loggingIn)
            Client.Login("ada", "correct horse");

        Client.Receive(Net.Compose(Net.Refused, reason));

        string message = reason == Net.LoginWanted ? "" : reason;
        Assert.Equal((status, message), (Client.Status, Client.Message));
    }

    [Fact]
    public void TheLobbysAnswersKeepTheirLimitsAndTheirOrder()
    {
        // The messages below should raise this counter by 207: 201 chat lines, 2 invitations, and
        // one each for formations, purchase, notice and profile. The closing of room 3 adds
        // nothing.
        int changed = Client.Changed;
        for (int line = 1; line <= 201; line++)
            Client.Receive(Net.Compose(Net.ChatLine, 5, "Bo", 0, $"line {line}", 0L));
        Client.Receive(Net.Compose(Net.PartyInvited, 5, "Bo"));
        // The same sender invites again, which replaces the first invitation instead of adding
        // another.
        Client.Receive(Net.Compose(Net.PartyInvited, 5, "Bo again"));
        Client.Receive(Net.Compose(Net.Formations, 6, "a", "b", "c", "d", "e", "f"));
        Client.Receive(Net.Compose(Net.RoomClosed, 3, "Over"));
        // The notice's "Great Axe" is made from the last part of this path, with the underscore
        // turned into a space.
        Client.Receive(Net.Compose(Net.Bought, "weapon:Props/Great_Axe", true, ""));
        Client.Receive(Net.Compose(Net.Notice, "Hello"));
        Client.Receive(Net.Message(Net.ProfileInfo, new PlayerProfile { Uid = 5, Name = "Bo" }.Write));

        Assert.Equal((200, "line 2"), (Client.Chats.Count, Client.Chats[0].Text));
        Assert.Equal((5, "Bo again"), Assert.Single(Client.Invites));
        Assert.Equal("a,b,c,d", string.Join(",", Client.Formations));
        Assert.Null(NetClient.RoomEndedText);
        Assert.Equal(["Great Axe is yours!", "Hello"], Client.LobbyNotices);
        // Nobody has logged in, so the profile received is shown as somebody else's and Mine stays
        // null.
        Assert.Equal(("Bo", null, ""), (Client.Viewed?.Name, Client.Mine, Client.AccountName));

        // Every answer but the closing of another room is news for the lobby.
        Assert.Equal(changed + 201 + 2 + 1 + 1 + 1 + 1, Client.Changed);
    }
}
