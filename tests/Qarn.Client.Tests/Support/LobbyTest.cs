using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>
/// The lobby open over an empty world scene. Nothing listens at the server's address, and once the first try has
/// failed the connection stops trying: only the server's answers that a test hands it arrive.
/// </summary>
public abstract class LobbyTest : ClientTest
{
    protected const int MyUid = 1234567;

    protected LobbyTest(int width = 1920, int height = 1080, params string[] switches)
        : base(width, height, ["-server", "ws://127.0.0.1:1/q3d/", .. switches])
    {
        Host.Scene.Table[GameScenes.World] = () => { };
        Lobby.Show(UiTheme.Standard);
        // The refusal comes from the machine's own network, in its own time.
        for (int frame = 0; !Client.Message.StartsWith("Can't reach", StringComparison.Ordinal); frame++)
        {
            Assert.True(frame < 2000, "The connection never failed.");
            Thread.Sleep(5);
            Host.Step();
        }
        Client.Enabled = false;
        Host.Step();
    }

    protected static NetClient Client => NetClient.Instance!;

    protected static Lobby Front => Scene.Find<Lobby>() ?? throw new InvalidOperationException("no lobby is open");

    /// <summary>The server's welcome, as after a login.</summary>
    protected void SignIn(string name = "Ada", bool staff = false)
    {
        Client.Receive(Net.Compose(Net.Welcome, "token", MyUid, name, staff, false, false));
        Host.Step();
    }

    protected void Tell(LobbyState state)
    {
        Client.Receive(Net.Message(Net.Lobby, state.Write));
        Host.Step();
    }

    protected void Tell(byte code, params WireField[] fields)
    {
        Client.Receive(Net.Compose(code, fields));
        Host.Step();
    }

    protected static LobbyState.Person Person(int uid, string name, bool online = true) =>
        new()
        {
            Uid = uid,
            Name = name,
            Online = online,
            Avatar = "Character_02",
        };

    protected static LobbyState.Room Room(int id, byte mode, string name) =>
        new()
        {
            Id = id,
            Mode = mode,
            Name = name,
            Owner = "Bo",
            Open = true,
            Seated = 3,
            Seats = MatchModes.Seats(mode),
            CanEnter = true,
        };
}
