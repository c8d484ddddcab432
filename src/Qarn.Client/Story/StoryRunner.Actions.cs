/*
 * Carries out the text actions of story steps and buttons, written as a verb with an optional
 * argument after a colon. Act splits the text and either does the work here or, for spawn, gift
 * and lord, sends the whole text to the session as a Story command. Place turns a place's name
 * into a cell for the camera, for watching a battle and for spawning, with -1 for an unknown one.
 */
using System.Globalization;
using Qarn.Sim;

namespace Qarn.Client;

// What a step's actions do, and the places, buildings and researches that their arguments name.
public sealed partial class StoryRunner
{
    /// <summary>Runs one action of a step or a button.</summary>
    public void Act(string a)
    {
        // "camera:meadow" gives the verb "camera" and the argument "meadow"; "next" gives an empty
        // argument. A verb without a case below does nothing.
        string verb = VerbOf(a);
        string argument = ArgumentOf(a);
        switch (verb)
        {
            case "threats":
                // Changes only an offline world. Any argument but "off", even none, turns the
                // threats on.
                if (!WorldSession.Online && WorldSession.World is { } world)
                    world.Threats = argument != "off";
                break;
            case "next":
                Next();
                break;
            case "skip":
                Finish(Skipped);
                break;
            case "end":
                Finish(Played);
                break;
            case "back":
                if (Scene.Name != GameScenes.World)
                    Scene.Load(GameScenes.World);
                break;
            case "watch":
                Watch(argument);
                break;
            case "camera":
                ShowPlace(argument);
                break;
            case "grant":
                // Without an army, or with an argument that is not a whole number, nothing is
                // granted.
                if (MyArmy() is { } army && int.TryParse(argument, out int units))
                    WorldSession.World!.Grant(army, Chapter1.Spearman, units);
                break;
            case "tallies":
                if (int.TryParse(argument, out int tallies))
                {
                    Saved.tallies += tallies;
                    Saved.Save();
                }
                break;
            case "spawn":
                // Sent only while the place has no cell yet, so a repeated step does not ask for
                // it twice. Gift and lord have no such check and are sent each time.
                if (Place(argument) < 0)
                    SendStory(a);
                RefreshView();
                break;
            case "gift" or "lord":
                SendStory(a);
                RefreshView();
                break;
        }
    }

    static void Watch(string place)
    {
        if (WorldSession.World?.BattleAt(Place(place)) is not { } battle)
            return;
        WorldSession.WatchingBattleId = battle.Id;
        Scene.Load(GameScenes.Battle);
    }

    /// <summary>
    /// When the place has no cell yet or no view is up, the request is kept with a deadline in real
    /// time, and a later one replaces it.
    /// </summary>
    void ShowPlace(string place)
    {
        int cell = Place(place);
        if (cell >= 0 && View is { } screen)
        {
            FocusCamera(screen, cell, CameraDistance);
            return;
        }
        (pendingCamera, pendingUntil) = (place, GameTime.RealNow + PendingSeconds);
    }

    static void SendStory(string action)
    {
        // A refusal is only logged, so the caller carries on as if the action had worked.
        var command = new Command { Kind = CommandKind.Story, S = action };
        if (WorldSession.Do(command) is { } refusal)
            Log.Info($"[Qarn] story {action}: {refusal}");
    }

    void RefreshView() => View?.StoryRefresh();

    /// <summary>The cell of a story place, or -1.</summary>
    public static int Place(string name)
    {
        // The chapter's own sites come first and need no world. Without a chapter, these three
        // names are looked up like any other.
        if (WorldSession.Chapter is { } sites)
        {
            switch (name)
            {
                case "meadow":
                    return sites.Meadow;
                case "camp":
                    return sites.Camp;
                case "start":
                    return sites.Start;
            }
        }
        if (WorldSession.World is not { } world)
            return -1;
        if (name == "home")
            return MyPlayer()?.Capital ?? -1;
        // Places are kept per player: for player 2, "ruin" is looked up as "2:ruin". The invariant
        // culture keeps the key the same under every system language.
        return world.StoryPlaces.GetValueOrDefault(Me.ToString(CultureInfo.InvariantCulture) + ":" + name, -1);
    }

    /// <summary>The building type that a chapter file names, or 0.</summary>
    public static int BuildingNamed(string name) => StoryNames.BuildingNamed(name);

    public static string? TypeName(int type) => StoryNames.TypeName(type);

    /// <summary>The research that a chapter file names, or 0.</summary>
    public static int TechNamed(string name) => StoryNames.TechNamed(name);

    /// <summary>The local player's first army, or null.</summary>
    public static WorldArmy? MyArmy() => WorldSession.World?.Armies.Find(army => army.Owner == Me);
}
