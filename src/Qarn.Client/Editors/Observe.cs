using Qarn.Sim;

namespace Qarn.Client;

/// <summary>Which demo the battle screen is to show. The launcher that sets it is not built yet.</summary>
public static partial class Observe
{
    // csharpier-ignore
    public static readonly (string Id, string Caption)[] Battles =
    [
        ("field-beasts",  "A forest (trees in the way): 12 of yours v 8 beasts"),
        ("field-bandits", "A quarry (rocks in the way): 12 of yours v 8 bandits"),
        ("ruin",          "A ruin: 20 of yours v its monsters"),
        ("eras",          "The old ages v the new: 10 v 10"),
        ("wall",          "Castle wall in a ring (5 + 15 archers on top): 16 + 2 catapults + 2 trebuchets"),
        ("gate",          "Gate in a ring: 6 guards; 16 + 2 catapults + 2 trebuchets"),
        ("open-wall",     "Wall that closes no ring (weak): 12"),
        ("siege",         "Inside the castle (a capital's siege): 16 + machines"),
        ("lair",          "A monster lair (a challenge, a big tile): 16 + a hero v 16 monsters"),
    ];

    public static string? Battle;
    public static WeatherLevel Weather = WeatherLevel.Cloudy;
    public static bool Shots;

    public static void BackToEditor()
    {
        Battle = null;
        WorldSession.WatchingBattleId = 0;
        Scene.Load(GameScenes.Editor);
    }

    /// <summary>Takes a picture at each of the times, in seconds from now, and quits.</summary>
    public static IEnumerable<Wait> Shoot(string name, float[] at)
    {
        for (int picture = 0; picture < at.Length; picture++)
        {
            yield return Wait.Seconds(at[picture] - at.ElementAtOrDefault(picture - 1));
            BattleView.Shot($"observe-{name}-{picture}");
        }
        yield return Wait.Seconds(1);
        App.Quit();
    }
}
