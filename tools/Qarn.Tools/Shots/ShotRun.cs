namespace Qarn.Tools;

/// <summary>A screenshot run: what the game is started with, and what it must leave behind.</summary>
/// <param name="Name">The run's switch without its dash, and its folder.</param>
/// <param name="Shots">The pictures it must save, without "shot-" and ".png".</param>
sealed record ShotRun(string Name, string[] Shots)
{
    /// <summary>Stands for the player's account in the switches, the shots and the log line.</summary>
    public const string Account = "{account}";

    public string[] Switches { get; init; } = ["-" + Name];

    /// <summary>Words that its log must hold.</summary>
    public string? Logs { get; init; }

    /// <summary>False for a run that leaves the game open: it is ended once its shots are there.</summary>
    public bool Quits { get; init; } = true;

    /// <summary>The player has been through the story and the tours, which would otherwise cover the screen.</summary>
    public bool Veteran { get; init; }

    /// <summary>The player is the device's local admin, whom the editors' gate lets in.</summary>
    public bool Admin { get; init; }

    /// <summary>A run without a service plays offline, unless it must meet the screens that come before a world.</summary>
    public bool Offline { get; init; } = true;

    /// <summary>A run that talks to one goes in real time.</summary>
    public Func<Task<ILocalService>>? Service { get; init; }

    /// <summary>The seed of the game's world.</summary>
    public int Seed { get; init; } = GameProcess.Seed;

    /// <summary>One game is played for each, all at once; "" is a player without an account.</summary>
    public string[] Accounts { get; init; } = [""];
}
