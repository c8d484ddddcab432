namespace Qarn.Client;

// "-walltest" over the wall battle it started: the fight at its start and in full swing.
public sealed partial class BattleView
{
    // csharpier-ignore
    static readonly (string Stage, float Seconds)[] WallBattleStages =
    [
        ("start", 3),
        ("fight", 9),
    ];

    IEnumerable<Wait> WallBattleShots()
    {
        Rig?.distance = 9;
        foreach ((string stage, float seconds) in WallBattleStages)
        {
            yield return Wait.RealSeconds(seconds);
            Shot("wall-battle-" + stage);
            yield return Wait.Frame;
        }
        Log.Info("[Qarn] wall test done");
        Quit();
    }
}
