/*
 * Sets up the battle screen and decides what it shows. OnStart prepares the shared state first and
 * calls ChooseMode last; the mode chosen there either installs a battle through Use or leaves for
 * the map. OnDestroy frees the meshes that the screen holds.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class BattleView
{
    const string RuinDesign = "starter-ruin";

    protected override void OnStart()
    {
        App.TargetFrameRate = 60;
        Ui.Theme = theme;
        testPage = false;
        running = this;
        CacheUnitProps();
        if (WorldSession.ShotPhase == 2)
            WorldSession.ShotPhase = 3;
        ChooseMode();
    }

    protected override void OnDestroy()
    {
        // Cleared only while it still points here, so a screen that has since taken the place
        // stays registered.
        if (running == this)
            running = null;
        foreach (Mesh? mesh in (Mesh?[])[groundMesh, borderMesh, gridMesh, cursorMesh, heroRingMesh, skyRainMesh])
            mesh?.Destroy();
    }

    void ChooseMode()
    {
        // The first match wins, so the order is the priority. StartStagedRun runs only when
        // nothing above applies, and its false leads to the default siege.
        if (WorldSession.ShapingArmy >= 0 && WorldSession.World != null)
            StartShape();
        else if (WorldSession.LookingCell >= 0 && WorldSession.World != null)
            StartLook();
        else if (Observe.Battle != null)
            StartObserve();
        else if (WorldSession.Watching is { } watched)
            StartWatching(watched);
        else if (BattleTest.Open)
            StartBattleTest();
        else if (DesignEditor.Testing is { } design)
            TestDesign(design);
        else if (!StartStagedRun())
            StartDefaultSiege();
    }

    void StartWatching(WorldBattle watched)
    {
        UseLive(watched);
        BuildLiveHud();
        StartLiveRuns();
    }

    void StartDefaultSiege()
    {
        StartSiege(radius: 12, defenders: 40, attackers: 60);
        if (Switches.Has("-autoshot"))
            Run(AutoShot());
    }
}
