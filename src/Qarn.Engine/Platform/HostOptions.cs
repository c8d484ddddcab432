using System.Globalization;

namespace Qarn.Engine.Platform;

/// <summary>How a host is set up.</summary>
public sealed record HostOptions
{
    /// <summary>The window's title, and the name of the per-user data folder.</summary>
    public string Title { get; init; } = "Game";

    public int Width { get; init; } = 1600;
    public int Height { get; init; } = 900;

    /// <summary>The size was asked for, so the window keeps it.</summary>
    public bool KeepsSize { get; init; }

    /// <summary>Null for the user's own folder, or a throwaway one in a headless host.</summary>
    public string? DataFolder { get; init; }

    /// <summary>What the millisecond tick count answers; null for the real count.</summary>
    public int? Seed { get; init; }

    /// <summary>Both clocks advance 1/60 s a frame, as fast as they can, and only captured frames are drawn.</summary>
    public bool FixedStep { get; init; }

    /// <summary>Whether to behave as on Windows; a test may say so on any system.</summary>
    public bool OnWindows { get; init; } = OperatingSystem.IsWindows();

    /// <summary>The command line, for <see cref="Switches"/>.</summary>
    public IReadOnlyList<string> Arguments { get; init; } = [];

    /// <summary>Reads -screen-width N, -screen-height N, -datadir DIR, -seed N and -fixedstep.</summary>
    public static HostOptions Parse(string title, IReadOnlyList<string> arguments)
    {
        var options = new HostOptions { Title = title, Arguments = arguments };
        int? width = Number("-screen-width", least: 1);
        int? height = Number("-screen-height", least: 1);
        return options with
        {
            Width = width ?? options.Width,
            Height = height ?? options.Height,
            KeepsSize = width != null || height != null,
            DataFolder = Folder("-datadir"),
            Seed = Number("-seed", least: int.MinValue),
            FixedStep = arguments.Contains("-fixedstep"),
        };

        // Without its folder, the run would write into the player's own data.
        string? Folder(string name)
        {
            if (!arguments.Contains(name))
                return null;
            return options.ValueAfter(name) ?? throw new StartupException($"{name} must be followed by a folder.");
        }

        int? Number(string name, int least)
        {
            if (!arguments.Contains(name))
                return null;
            if (int.TryParse(options.ValueAfter(name), CultureInfo.InvariantCulture, out int value) && value >= least)
                return value;
            throw new StartupException($"{name} must be followed by a {(least > 0 ? "positive " : "")}whole number.");
        }
    }

    internal string? ValueAfter(string name) => Arguments.SkipWhile(argument => argument != name).ElementAtOrDefault(1);
}
