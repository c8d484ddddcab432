using System.Globalization;
using Qarn.Sim;

namespace Qarn.Client;

// "-storytest": plays chapter 1 as a player would and photographs every step. It checks on the way that the tutorial
// refuses a march on the wrong plot and that the March button lies inside the spotlight.
public sealed partial class StoryRunner
{
    const float TutorialRunSeconds = 600;
    const float TutorialSpeed = 4;

    /// <summary>A run of the story's own is going; it must end by quitting, whatever ends it.</summary>
    bool testing;

    /// <summary>The runner removes itself because its chapters are over, not because something went wrong.</summary>
    bool finished;

    /// <summary>Saves "shot-name.png" and logs it.</summary>
    public static void Shoot(string name) => Shots.Plain(name);

    void StartTest(IEnumerable<Wait> steps)
    {
        testing = true;
        Run(steps);
    }

    /// <summary>Ends the run with its last line: a failure is logged as an error and quits with a non-zero code.</summary>
    void Quit(string line, bool failed)
    {
        testing = false;
        if (failed)
            Log.Error("[Qarn] " + line);
        else
            Log.Info("[Qarn] " + line);
        App.Quit(failed ? 1 : 0);
    }

    /// <summary>The runner is going away under its run: the run ends too, and says how the chapters ended.</summary>
    void EndTestWithRunner()
    {
        if (!testing)
            return;
        if (chapterNo == Tutorial)
            Quit(finished ? "story test: the chapter ends" : StoppedAt(), failed: !finished);
        else
            CampaignOver();
    }

    string StoppedAt() => $"story test stopped at step {index}";

    /// <summary>A step's condition as a part of a shot's name.</summary>
    internal static string ShotPart(Step s) =>
        string.IsNullOrEmpty(s.until) ? "card" : FileNames.Plain(s.until.Replace(':', '-'));

    public IEnumerable<Wait> TestRun()
    {
        WorldSession.Speed = TutorialSpeed;
        yield return Wait.Seconds(1.5f);
        Shoot("story-00-commander");
        yield return Wait.Frame;

        nameField?.Text = "Aldric";
        (Saved.commanderHero, Saved.banner, Saved.commander) = (Heroes.Barbarian, 1, "Aldric");
        Saved.Save();
        commanderScreen = false;
        ui.Clear();
        WorldSession.World = null;
        Go(0);
        Scene.Load(GameScenes.World);
        int shot = 1;
        int last = -1;
        float started = GameTime.RealNow;
        yield return Wait.Seconds(0.8f);

        while (true)
        {
            if (GameTime.RealNow - started >= TutorialRunSeconds || Current is not { } s)
            {
                Quit(StoppedAt(), failed: true);
                yield break;
            }
            if (index != last)
            {
                last = index;
                yield return Wait.Seconds(0.6f);
                Shoot(string.Format(CultureInfo.InvariantCulture, "story-{0:00}-{1}", shot++, ShotPart(s)));
                Log.Info($"[Qarn] story step {index}: {s.say ?? s.title}");
                yield return Wait.Frame;
                if (index != last)
                    continue;
            }
            if (TutorialStep(s) is { } steps)
            {
                foreach (Wait wait in steps)
                    yield return wait;
                if (!testing)
                    yield break;
            }
            yield return Wait.Seconds(0.8f);
        }
    }

    /// <summary>One push on the step, as its condition asks; some take frames of their own.</summary>
    IEnumerable<Wait>? TutorialStep(Step s)
    {
        var screen = View;
        World world = WorldSession.World!;
        string until = s.until ?? "";
        string argument = ArgumentOf(until);
        switch (VerbOf(until))
        {
            case "":
                if (s.buttons is not [var first, ..])
                    break;
                if (index == chapter!.steps!.Length - 1)
                    Quit("story test: the chapter ends", failed: false);
                else
                    RunActions(ButtonOf(first).Actions);
                break;
            case "tap":
                Next();
                break;
            case "select":
                if (screen != null && MyArmy() is { } army)
                    screen.StoryTap(army.Cell);
                break;
            case "realm":
                screen?.StoryOpenRealm();
                break;
            case "card":
                screen?.StoryTap(Place(argument));
                break;
            case "founded":
                world.Found(Me, Place("start"));
                break;
            case "built":
                if (screen != null)
                    return BuildCheck(screen, Place("meadow"));
                break;
            case "drag":
                screen?.Rig.Dragged += 10;
                break;
            case "zoom":
                screen?.Rig.Zoomed += 3;
                break;
            case "march":
                if (screen != null && MyArmy() is { Marching: false, BattleId: 0 } troop)
                    return MarchCheck(screen, troop, argument);
                break;
        }
        return null;
    }

    IEnumerable<Wait> MarchCheck(WorldView screen, WorldArmy troop, string argument)
    {
        int target = Place(argument);
        int wrong = Place(argument == "meadow" ? "camp" : "meadow");
        var march = new Command
        {
            Kind = CommandKind.March,
            A = troop.Id,
            B = wrong,
        };
        string? refusal = WorldSession.Do(march);
        Log.Info(
            $"[Qarn] story test: attacking the wrong plot at step {index}: {(refusal == null ? "ALLOWED" : "refused (" + refusal + ")")}"
        );
        if (refusal == null)
        {
            Quit("story test: the tutorial let the troop attack the wrong plot", failed: true);
            yield break;
        }
        if (screen.MarchPickerOpen)
        {
            yield return Wait.Frame;
            SpotlightCheck(screen);
        }
        else if (screen.OpenTileCell == target)
        {
            if (screen.StoryPress("Attack") is { } why)
                Quit($"story test: step {index} can't march: {why}", failed: true);
        }
        else
        {
            screen.StoryTap(target);
        }
    }

    /// <summary>The farm is built as a player builds it: the meadow's sheet, its Farm, then the confirmation's Build.</summary>
    IEnumerable<Wait> BuildCheck(WorldView screen, int meadow)
    {
        if (screen.ShownButton("Build", prefix: false) is { } build && Popup.Holds(build.Node))
        {
            yield return Wait.Frame;
            bool shown = ui.OverPopups && ui.LastPoint is { } spot && spot.Contains(build.Rect.ScreenArea.Center);
            Log.Info($"[Qarn] story test: Build under the spotlight at step {index}: {(shown ? "yes" : "NO")}");
            Shoot("story-confirm-build");
            yield return Wait.Frame;
            if (!shown)
                Quit("story test: the build confirmation hides the spotlight", failed: true);
            else if (screen.StoryPress("Build") is { } why)
                Quit($"story test: step {index} can't build: {why}", failed: true);
        }
        else if (screen.OpenTileCell == meadow && screen.ShownButton("Farm", prefix: false) is { } farm)
        {
            if (farm.Interactable)
                farm.OnClick?.Invoke();
            else
                Quit($"story test: step {index} can't choose the Farm: {farm.Why ?? "no reason shown"}", failed: true);
        }
        else
        {
            screen.StoryTap(meadow);
        }
    }

    void SpotlightCheck(WorldView screen)
    {
        var send = screen.ShownButton("March ", prefix: true);
        bool inside = send != null && ui.LastPoint is { } spot && spot.Contains(send.Rect.ScreenArea.Center);
        Log.Info($"[Qarn] story test: March under the spotlight at step {index}: {(inside ? "yes" : "NO")}");
        if (!inside)
            Quit("story test: the March button is covered: the player can't march", failed: true);
        else if (screen.StoryPress("March ") is { } why)
            Quit($"story test: step {index} can't march: {why}", failed: true);
    }
}
