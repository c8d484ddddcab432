namespace Qarn.Client;

/// <summary>What this build of the game contains.</summary>
public static class GameBuild
{
    public static bool HasEditor => Host.Current.Scene.Table.ContainsKey(GameScenes.Editor);
}
