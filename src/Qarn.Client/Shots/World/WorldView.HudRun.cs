namespace Qarn.Client;

// "-hudtest": the bars as they come in, and the goal card as it moves on.
public sealed partial class WorldView
{
    IEnumerable<Wait> HudShots()
    {
        yield return ShotAfter(0.45f, "hud-opening");
        yield return ShotAfter(2.5f, "hud");
        goalStage++;
        UpdateGoal();
        yield return ShotAfter(0.25f, "hud-newgoal");
        yield return ShotAfter(1.5f, "hud-newgoal-settled");
        EndRun("hud test done");
    }
}
