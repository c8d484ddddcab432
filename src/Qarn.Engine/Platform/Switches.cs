namespace Qarn.Engine.Platform;

/// <summary>The current host's command line. Arguments match whole and by case.</summary>
public static class Switches
{
    public static IReadOnlyList<string> All => Host.Current.Options.Arguments;

    public static bool Has(string name) => All.Contains(name);

    /// <summary>The argument that follows the switch, or null.</summary>
    public static string? Value(string name) => Host.Current.Options.ValueAfter(name);
}
