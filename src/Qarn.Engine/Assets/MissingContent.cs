using Qarn.Engine.Platform;

namespace Qarn.Engine.Assets;

/// <summary>Missing content is skipped without a word in play, so lookups note it here, where tests can see it.</summary>
public sealed class MissingContent
{
    readonly HashSet<(string Kind, string Name)> missing = [];

    /// <summary>What the current host has been asked for in vain, each as "kind: name".</summary>
    public static IReadOnlyList<string> All =>
        [.. Host.Current.Service<MissingContent>().missing.Select(entry => $"{entry.Kind}: {entry.Name}").Order()];

    /// <summary>Notes a failed lookup, such as ("prop", "windmill"); nothing happens without a host.</summary>
    public static void Report(string kind, string name) =>
        Host.Running?.Service<MissingContent>().missing.Add((kind, name));
}
