using Qarn.Sim;
using Pictures = Qarn.Client.Shots;

namespace Qarn.Client;

/// <summary>
/// Launches the staff's demos: one battle in a chosen weather, or one scene on an offline world. The choice outlives
/// scene loads; from the command line a demo takes its pictures and quits.
/// </summary>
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

    /// <summary>Take the timed pictures and quit: only a demo asked for on the command line does.</summary>
    public static bool Shots;

    static bool wasOffline;
    static bool saved;

    public static bool Active => Battle != null || World != null;

    /// <summary>Reads "-observebattle ID [WEATHER]" and "-observeworld ID".</summary>
    public static void FromArgs()
    {
        (Battle, World, Weather, Shots, saved) = (null, null, WeatherLevel.Cloudy, false, false);
        if (Switches.Value("-observebattle") is { } battle)
        {
            (Battle, Shots) = (battle, true);
            WarnUnless(Battles, battle, "battle", "the default battle is staged");
            int at = Switches.All.ToList().IndexOf("-observebattle");
            string? word = Switches.All.ElementAtOrDefault(at + 2);
            if (WeatherNamed(word) is { } level)
                Weather = level;
            else if (word != null && !word.StartsWith('-'))
                Log.Warning(
                    $"[Qarn] observe: \"{word}\" is no weather; the demo is Cloudy. The weathers: "
                        + string.Join(", ", Enum.GetValues<WeatherLevel>().Select(each => $"{each} ({(int)each})"))
                );
        }
        if (Switches.Value("-observeworld") is { } world)
        {
            (World, Shots) = (world, true);
            WarnUnless(Worlds, world, "world demo", "the map demo runs");
            WorldSession.OfflineChosen = true;
        }
    }

    /// <summary>An id that names no demo is played as the fallback, but never without a word of what it could be.</summary>
    static void WarnUnless((string Id, string Caption)[] demos, string id, string what, string instead)
    {
        if (Array.Exists(demos, demo => demo.Id == id))
            return;
        Log.Warning(
            $"[Qarn] observe: no {what} \"{id}\", so {instead}. The ids: "
                + string.Join(", ", demos.Select(demo => demo.Id))
        );
    }

    /// <summary>A level by its name in exact case, or by its number; null for anything else.</summary>
    public static WeatherLevel? WeatherNamed(string? word)
    {
        if (word == null || word.Length == 0)
            return null;
        if (word.All(char.IsAsciiDigit))
            return int.TryParse(word, out int number) && Enum.IsDefined((WeatherLevel)number)
                ? (WeatherLevel)number
                : null;
        return Enum.GetValues<WeatherLevel>().Cast<WeatherLevel?>().FirstOrDefault(level => level.ToString() == word);
    }

    public static void StartBattle(string id)
    {
        (Battle, World) = (id, null);
        Scene.Load(GameScenes.Battle);
    }

    /// <summary>Starts a fresh offline world for the demo. The player's own choice of offline play is put back later.</summary>
    public static void StartWorld(string id)
    {
        if (!saved)
            (wasOffline, saved) = (WorldSession.OfflineChosen, true);
        (World, Battle) = (id, null);
        WorldSession.World = null;
        WorldSession.OfflineChosen = true;
        WorldSession.Chapter = null;
        WorldSession.WatchingBattleId = 0;
        Scene.Load(GameScenes.World);
    }

    /// <summary>Drops the demos' world and puts back the player's choice, before the editor opens another scene.</summary>
    public static void Leave()
    {
        if (!saved)
            return;
        WorldSession.World = null;
        WorldSession.OfflineChosen = wasOffline;
        saved = false;
    }

    public static void BackToEditor()
    {
        (Battle, World) = (null, null);
        WorldSession.WatchingBattleId = 0;
        Scene.Load(GameScenes.Editor);
    }

    /// <summary>Takes a picture at each of the times, in seconds from now, and quits.</summary>
    public static IEnumerable<Wait> Shoot(string name, float[] at)
    {
        float start = GameTime.RealNow;
        for (int picture = 0; picture < at.Length; picture++)
        {
            float due = start + at[picture];
            yield return Wait.Until(() => GameTime.RealNow >= due);
            Pictures.Plain($"observe-{name}-{picture}");
            yield return Wait.Frame;
        }
        App.Quit();
    }
}
