namespace Qarn.Client;

/// <summary>What this build of the game contains.</summary>
public static class GameBuild
{
    public static bool HasEditor => Host.Current.Scene.Table.ContainsKey(GameScenes.Editor);

    /// <summary>Says in the log each scene that is loaded, and what the build holds.</summary>
    public static void LogScenes() =>
        Scene.Loaded += name =>
            Log.Info(
                $"[Qarn] scene {name} ({(HasEditor ? "with the editor" : "the game")}, {Host.Current.Scene.Table.Count} scenes)"
            );
}
