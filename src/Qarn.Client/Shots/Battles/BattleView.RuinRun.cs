/*
 * Photographs a battle that StartStagedRun has already begun from the ruin's design. It runs at
 * speed 2, takes two pictures, logs the survivors and the winner, then quits.
 */
namespace Qarn.Client;

// "-ruintest": the ruin's own battle, fought on its field.
public sealed partial class BattleView
{
    IEnumerable<Wait> RuinShots()
    {
        speed = 2;
        yield return Wait.Seconds(2);
        Rig?.pitch = 40;
        Rig?.distance = 7;
        yield return Wait.Seconds(4);
        Shots.Capture("ruin-1");
        yield return Wait.Seconds(6);
        Shots.Capture("ruin-2");
        int alive = battle.Fighters.Count(fighter => !fighter.Dead);
        Log.Info($"[Qarn] ruin test: t={battle.TimeMs / 1000}s, alive {alive}, winner {battle.Winner}");
        yield return Wait.Frame;
        Quit();
    }
}
