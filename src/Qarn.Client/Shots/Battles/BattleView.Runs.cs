namespace Qarn.Client;

// Which screenshot runs the command line asks of the battle screen, and what they share.
public sealed partial class BattleView
{
    public static bool FxTest => Switches.Has("-fxtest");

    public static void Shot(string name) => Shots.Plain(name);

    void TimedShot(string name) => Shots.Timed(name, fpsAvg);

    void Aim(float distance, float yaw, float pitch) => (Rig!.distance, Rig.yaw, Rig.pitch) = (distance, yaw, pitch);

    /// <summary>Over a watched battle several runs may go side by side.</summary>
    void StartLiveRuns()
    {
        if (Switches.Has("-autoshot"))
            Run(LiveShots());
        if (Switches.Has("-walltest"))
            Run(WallBattleShots());
        if (Switches.Has("-trooptest"))
            Run(TroopBattleShots());
        if (Switches.Has("-weathertest"))
            Run(WeatherShot());
    }

    IEnumerable<Wait> WeatherShot()
    {
        yield return Wait.Seconds(4);
        Log.Info($"[Qarn] shot {Shots.Capture("weather-battle")} ({battle.Weather})");
        yield return Wait.Seconds(1);
        Quit();
    }

    /// <summary>Starts the first run that brings a battle of its own; false when none is asked for.</summary>
    bool StartStagedRun()
    {
        if (Switches.Has("-lifetest"))
        {
            StartSiege(radius: 10, defenders: 30, attackers: 40);
            Run(LifeShots());
        }
        else if (Switches.Has("-eratest"))
            EraBattle();
        else if (FxTest)
            FxBattle();
        else if (Switches.Has("-siegetest"))
        {
            MachineSiege();
            Run(MachineShots());
        }
        else if (Switches.Has("-skintest"))
        {
            SkinBattle();
            Run(SkinShots());
        }
        else if (Switches.Has("-ruintest") && DesignStore.Get(RuinDesign) is { } ruin)
        {
            TestDesign(ruin);
            Run(RuinShots());
        }
        else
            return false;
        return true;
    }
}
