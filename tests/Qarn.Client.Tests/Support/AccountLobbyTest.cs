using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>The lobby of a signed-in player, whose profile the test hands over as the server would.</summary>
public abstract class AccountLobbyTest : LobbyTest
{
    protected AccountLobbyTest(int width = 1920, int height = 1080)
        : base(width, height) { }

    protected Lobby Lobby => Front;

    /// <summary>Signs in as the player of the profile, and hands over that profile.</summary>
    protected void SignIn(PlayerProfile mine, bool student = false)
    {
        Client.Receive(Net.Compose(Net.Welcome, "session", mine.Uid, mine.Name, false, false, student));
        Answer(mine);
    }

    /// <summary>A profile as the server sends it: one's own, or another player's.</summary>
    protected void Answer(PlayerProfile profile)
    {
        Client.Receive(Net.Message(Net.ProfileInfo, profile.Write));
        Host.Step(2);
    }

    protected void Receive(byte code, params WireField[] fields)
    {
        Client.Receive(Net.Compose(code, fields));
        Host.Step(2);
    }

    protected static PlayerProfile Player(string name = "Ada", int uid = MyUid) => new() { Uid = uid, Name = name };

    /// <summary>Why the button may not be pressed, or null when it may.</summary>
    protected string? Why(string caption)
    {
        var button = User.Button(caption);
        return button.Interactable ? null : button.Why;
    }
}
