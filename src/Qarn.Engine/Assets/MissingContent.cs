using Qarn.Engine.Platform;
using Qarn.Engine.Scenes;

namespace Qarn.Engine.Assets;

/// <summary>Missing content is skipped in play, so lookups note it here and once in the log, where tests can see it.</summary>
public sealed class MissingContent
{
    public const string LogPrefix = "Missing content: ";

    readonly HashSet<(string Kind, string Name)> missing = [];

    /// <summary>What the current host has been asked for in vain, each as "kind: name".</summary>
    public static IReadOnlyList<string> All =>
        [.. Host.Current.Service<MissingContent>().missing.Select(entry => $"{entry.Kind}: {entry.Name}").Order()];

    /// <summary>Notes a failed lookup, such as ("prop", "windmill"); nothing happens without a host.</summary>
    public static void Report(string kind, string name)
    {
        if (Host.Running?.Service<MissingContent>().missing.Add((kind, name)) == true)
            Log.Info($"{LogPrefix}{kind} {name}");
    }
}
