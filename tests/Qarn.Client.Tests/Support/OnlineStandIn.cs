using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>A connection with no server behind it, whose frames the test hands in itself.</summary>
static class OnlineStandIn
{
    /// <summary>Seats the local player in the room, so that commands are sent rather than applied.</summary>
    public static NetClient Seat()
    {
        NetClient client = NetClient.Open();
        client.Enabled = false;
        client.Receive(Net.Compose(Net.Joined, WorldSession.Me));
        WorldSession.Online = true;
        return client;
    }

    /// <summary>The server's next frame, carrying one command of the local player's.</summary>
    public static void Frame(NetClient client, World world, Command command)
    {
        command.Player = WorldSession.Me;
        client.Receive(Net.FrameMessage((int)(world.TimeMs / World.TickMs), [command]));
    }
}
