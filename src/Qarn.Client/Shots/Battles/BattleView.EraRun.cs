/*
 * Stages one battle with a fixed seed, 24 defenders against 36 attackers, and takes three pictures
 * of it. EraBattle builds it, hands it to the view with Use and starts EraBattleShots, which waits
 * for each mark on the battle's own clock, turns the camera to the mean place of the living
 * soldiers and captures. After the last picture the run logs its end and quits.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The battle half of "-eratest": soldiers of the later eras, watched as they march, clash and fight.
public sealed partial class BattleView
{
    const int EraRadius = 12;
    const uint EraSeed = 20241024;

    static readonly int[] EraAttackerKinds = [3105, 3202, 3302, 3404, 3501, 5201, 5301, 5401, 5501];
    static readonly int[] EraDefenderKinds = [6101, 6301, 6401, 6501, 8101, 8201, 8301, 8401];

    // csharpier-ignore
    static readonly (string Name, int AtMs, float Distance)[] EraMarks =
    [
        ("march", 2500,  9),
        ("clash", 7000,  6),
        ("fight", 13000, 6),
    ];

    void EraBattle()
    {
        var fight = new Battle(EraRadius, PlotKind.Den, holderCamp: -1, EraSeed);
        fight.Arrive(new Army(1, 1, null, null), EraSoldiers(EraDefenderKinds, count: 24, level: 2), edge: 3, atMs: 0);
        fight.Arrive(new Army(2, 2, null, null), EraSoldiers(EraAttackerKinds, count: 36, level: 3), edge: 0, atMs: 0);
        fieldDesign = null;
        Use(fight, "Eras", EraRadius);
        Run(EraBattleShots());
    }

    /// <summary>
    /// Deals the kinds out in turn: 24 defenders over 8 kinds make three of each, 36 attackers over
    /// 9 kinds four of each.
    /// </summary>
    static PawnDef[] EraSoldiers(int[] kinds, int count, int level) =>
        [.. Enumerable.Range(0, count).Select(index => PawnTable.Top(kinds[index % kinds.Length], level)!)];

    IEnumerable<Wait> EraBattleShots()
    {
        CameraRig? rig = Rig;
        // The marks must rise in time, since one that has already passed is photographed without a
        // wait.
        foreach ((string name, int atMs, float distance) in EraMarks)
        {
            // A battle that is over stands still, and would never reach the mark.
            while (battle.TimeMs < atMs && !battle.Over)
                yield return Wait.Frame;
            if (rig != null)
            {
                if (MiddleOfTheFight() is { } middle)
                    rig.focus = middle;
                rig.distance = distance;
            }
            yield return Wait.Seconds(0.4f);
            Log.Info($"[Qarn] shot {Shots.Capture("era-battle-" + name)} at {battle.TimeMs / 1000} s");
            yield return Wait.Frame;
        }
        Log.Info("[Qarn] era test done");
        Quit();
    }

    /// <summary>Where the living soldiers stand on average; null when none is left.</summary>
    Vector3? MiddleOfTheFight()
    {
        // Doors and towers stay where they are and would pull the average off the soldiers.
        Fighter[] standing =
        [
            .. battle.Fighters.Where(fighter => fighter is { Dead: false, IsDoor: false, IsTower: false }),
        ];
        return standing.Length == 0
            ? null
            : standing.Aggregate(Vector3.Zero, (sum, fighter) => sum + CellPos(fighter.Cell)) / standing.Length;
    }
}
