/*
 * Drives the world by itself and takes pictures on the way, from the opened cards to a siege.
 * AutoShot runs the stages one after another, and each works on the world, camera distance and
 * speed that the last one left. The village stage steps the simulation directly to let time pass,
 * and the later ones wait for it to run. The siege comes last because it leaves for the battle
 * scene.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The automatic tour of "-autoshot": the cards, the village, a march, the whole map, a battle and a siege.
public sealed partial class WorldView
{
    const int VillageTicks = 1800;

    /// <summary>
    /// These are matched against the loop counter in TourVillage, so a value must be below
    /// VillageTicks to count.
    /// </summary>
    static readonly int[] VillageBuildTicks = [200, 400, 700];

    /// <summary>
    /// Worked out anew at each read, so a plot built on since the last read is gone from the list.
    /// </summary>
    List<int> EmptyRingPlots => CellsAround(world.Players[Me].Capital, 1).FindAll(IsMyEmptyPlot);

    IEnumerable<Wait> AutoShot()
    {
        yield return Wait.Seconds(2.5f);
        yield return Wait.For(TourCards());
        yield return Wait.For(TourVillage());
        yield return Wait.For(TourMarch());
        yield return Wait.For(TourWholeMap());
        Log.Info(
            $"[Qarn] world autoshot fps={fpsAvg:F0} sim={simMsAvg:F2}ms chunks={built} "
                + $"tiles={world.Players[Me].Tiles} battles={world.BattlesFought}"
        );
        yield return Wait.For(TourPlotBattle());
        yield return Wait.For(TourSiege());
    }

    IEnumerable<Wait> TourCards()
    {
        TimedShot("world-home");
        ShowGoal();
        yield return Wait.Seconds(1.2f);
        TimedShot("hud-tile");
        yield return Wait.Frame;
        if (sendArmy != null)
            OpenArmy(sendArmy);
        yield return Wait.Seconds(0.6f);
        TimedShot("hud-army");
        yield return Wait.Frame;

        CloseSheet();
        // The default is -1 because 0 is a valid cell.
        int plot = EmptyRingPlots.FirstOrDefault(-1);
        if (plot >= 0)
            PointAt(plot, rig.distance);
        yield return Wait.Seconds(0.6f);
        Shots.Capture("hud-build");
        yield return Wait.Frame;

        // A Farm on cropland comes first; only without such a plot does the first empty one get a
        // House.
        if (EmptyRingPlots.FirstOrDefault(cell => map.Type[cell] == Land.Crop, -1) is >= 0 and var farmland)
            world.Build(Me, farmland, World.Farm);
        else if (plot >= 0)
            world.Build(Me, plot, World.House);
        OpenSheet(SheetKind.Realm);
        yield return Wait.Seconds(0.8f);
        Shots.Capture("hud-realm");
        yield return Wait.Frame;
        yield return Wait.Seconds(0.3f);
    }

    IEnumerable<Wait> TourVillage()
    {
        // There is no wait inside the loop, so all 1800 steps run before the next frame is drawn.
        for (int tick = 0; tick < VillageTicks; tick++)
        {
            Step();
            if (VillageBuildTicks.Contains(tick))
                BuildOnTheRing();
        }
        FlushFog(now: true);
        CloseSheet();
        Popup.CloseAll();
        FocusOn(world.Players[Me].Capital, distance: 9);
        yield return Wait.Seconds(1.2f);
        Shots.Capture("world-village");
        yield return Wait.Frame;
        rig.distance = 55;
        yield return Wait.For(SettleAndShoot(1.5f, "world-territory"));
    }

    void BuildOnTheRing()
    {
        foreach (int cell in EmptyRingPlots)
        {
            int suited = map.Type[cell] switch
            {
                Land.Wood => World.LumberCamp,
                Land.Crop => World.Farm,
                _ => World.House,
            };
            // Build gives null when it succeeds and a refusal otherwise. The first success ends
            // the method, so a call adds one building at most: a refused Farm is followed by a
            // House on the same cell, and then by the next cell.
            if (world.Build(Me, cell, suited) == null || world.Build(Me, cell, World.House) == null)
                return;
        }
    }

    IEnumerable<Wait> TourMarch()
    {
        // Needs a standing army of the player: First throws when there is none.
        var army = world.Armies.First(army => army.Owner == Me && !army.Marching);
        // Looks for unowned land 5 to 7 cells away, far enough for the army to be still on the
        // road in the pictures.
        int target = CellsAround(army.Cell, 7)
            .FirstOrDefault(
                cell => map.Holdable(cell) && world.Owner[cell] < 0 && map.Distance(army.Cell, cell) >= 5,
                -1
            );
        if (target >= 0)
            world.Send(army, target);
        FocusOn(army.Cell, distance: 18);
        speed = 1;
        yield return Wait.For(SettleAndShoot(2, "world-march"));
        FocusOn(army.Cell, distance: 7);
        yield return Wait.For(SettleAndShoot(0.5f, "world-army"));
    }

    IEnumerable<Wait> TourWholeMap()
    {
        rig.distance = 170;
        yield return Wait.For(SettleAndShoot(3, "world-far"));
        // The fog picture and the player's own record of seen cells are both filled, so that they
        // agree when the fog is flushed.
        Array.Fill(fogPixels, FogInSight);
        world.Players[Me].Seen.Fill(1);
        FlushFog(now: true);
        DirtyEveryChunk();
        yield return Wait.For(SettleAndShoot(2, "world-revealed"));
        rig.distance = 40;
        yield return Wait.For(SettleAndShoot(2, "world-revealed-near", rest: 0.5f));
    }

    IEnumerable<Wait> SettleAndShoot(float settle, string name, float rest = 0.3f)
    {
        yield return Wait.Seconds(settle);
        TimedShot(name);
        yield return Wait.Seconds(rest);
    }
}
