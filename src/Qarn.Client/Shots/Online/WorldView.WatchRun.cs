using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    /// <summary>The run on a room that is watched as its admin, where nothing can be staged.</summary>
    IEnumerable<Wait> WatchShots()
    {
        yield return Wait.Seconds(4);
        Shots.Capture("watch");
        yield return Wait.Frame;
        rig.distance = rig.maxDist;
        rig.Place();
        yield return Wait.Seconds(2);
        Shots.Capture("watch-far");
        yield return Wait.Frame;

        string? refusal = WorldSession.Do(new Command(CommandKind.Recruit, Me, a: 1, b: 1));
        Log.Info(
            $"[Qarn] watch test: observer {WorldSession.Observer}, god view {WorldSession.GodView}, me {Me}, "
                + $"commands refused: {refusal}"
        );
        App.Quit();
    }
}
