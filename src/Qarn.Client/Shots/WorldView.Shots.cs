using Qarn.Sim;

namespace Qarn.Client;

// A picture is of the frame as it ends, so a run waits a frame before it changes what a shot should show.
public sealed partial class WorldView
{
    /// <summary>Saves "shot-name.png" and logs it.</summary>
    public static void Shot(string name) => Shots.Plain(name);

    /// <summary>Saves "shot-name.png" without a word in the log, and gives the file's name.</summary>
    static string Capture(string name) => Shots.Capture(name);

    /// <summary>Saves "shot-name.png" and logs it with the time and the frame rate.</summary>
    void TimedShot(string name) => Shots.Timed(name, fpsAvg);

    void FocusOn(int cell, float distance) => (rig.focus, rig.distance) = (Pos(cell), distance);

    /// <summary>Hurries the world until a battle stands on the cell, but not for more than twenty seconds.</summary>
    IEnumerable<Wait> HurryToBattleAt(int cell)
    {
        const int MostLooks = 100;
        FocusOn(cell, distance: 12);
        speed = 4;
        for (int look = 0; look < MostLooks && world.BattleAt(cell) == null; look++)
            yield return Wait.Seconds(0.2f);
        speed = 1;
    }

    /// <summary>The run on a room that is watched as its admin, where nothing can be staged.</summary>
    IEnumerable<Wait> WatchShots()
    {
        yield return Wait.Seconds(4);
        Capture("watch");
        yield return Wait.Frame;
        rig.distance = rig.maxDist;
        rig.Place();
        yield return Wait.Seconds(2);
        Capture("watch-far");
        yield return Wait.Frame;

        string? refusal = WorldSession.Do(new Command(CommandKind.Recruit, Me, a: 1, b: 1));
        Log.Info(
            $"[Qarn] watch test: observer {WorldSession.Observer}, god view {WorldSession.GodView}, me {Me}, "
                + $"commands refused: {refusal}"
        );
        App.Quit();
    }
}
