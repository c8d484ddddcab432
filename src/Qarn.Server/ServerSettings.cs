using Qarn.Sim;

namespace Qarn.Server;

/// <summary>How a server is run. Each can be given on the command line, as in <c>--DataFolder /srv/qarn</c>.</summary>
public sealed record ServerSettings
{
    public string Urls { get; init; } = "http://127.0.0.1:7743";

    public string DataFolder { get; init; } =
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "QarnServer"
        );

    /// <summary>The seed of a world that does not exist yet; null for a random one.</summary>
    public uint? Seed { get; init; }

    /// <summary>Real milliseconds from frame to frame; less makes the world run fast.</summary>
    public int FrameMs { get; init; } = World.TickMs;

    /// <summary>How long a match room runs, in real milliseconds; null for its mode's own length.</summary>
    public long? MatchLengthMs { get; init; }

    /// <summary>From one address. A class behind one router shares it.</summary>
    public int SignUpsAnHour { get; init; } = 60;

    /// <summary>From one address.</summary>
    public int LoginsAMinute { get; init; } = 60;

    /// <summary>For one account from one address.</summary>
    public int GuessesAMinute { get; init; } = 10;

    /// <summary>Connections that have not logged in yet, from one address.</summary>
    public int WaitingFromOneAddress { get; init; } = 100;

    /// <summary>Connections that have not logged in yet, from everywhere.</summary>
    public int WaitingInAll { get; init; } = 1000;

    /// <summary>From a connection's opening, whatever else it sends or answers.</summary>
    public int SecondsToLogIn { get; init; } = 120;
}
