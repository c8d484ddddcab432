/*
 * Photographs the world map, the march list and the build list in turn, then the capital from
 * above. MapShots schedules a threat first and runs the three groups as nested steps, which share
 * the same live world. The march and the houses are ordered by real commands, so what the lists
 * show depends on free plots and an idle army.
 */
using Qarn.Sim;

namespace Qarn.Client;

// "-maptest": the world map, the list of marches and the build list.
public sealed partial class WorldView
{
    IEnumerable<Wait> MapShots()
    {
        yield return Wait.Seconds(2.5f);
        world.ScheduleThreat(Me, world.TimeMs);
        yield return Wait.Seconds(1);
        yield return Wait.For(WorldMapShots());
        yield return Wait.For(MarchListShot());
        yield return Wait.For(BuildListShots());
        CloseSheet();
        Popup.CloseAll();
        FocusOn(MyCapital, distance: 14);
        yield return ShotAfter(1, "map-countdowns");
        EndRun("map test done");
    }

    IEnumerable<Wait> WorldMapShots()
    {
        ToggleWorldMap();
        yield return ShotAfter(1.2f, "map");
        // Turns the capital's map point into an offset from the middle: on content 400 wide, an x
        // of 0.75 gives (0.75 - 0.5) * 400 = 100.
        Vector2 fromMiddle = MapPoint(MyCapital) - new Vector2(0.5f);
        Vector2 capital = mapContent.LocalToScreen(fromMiddle * new Vector2(mapContent.Width, mapContent.Height));
        // Nine notches ask for 1.25 to the ninth, about 7.5 times. Zooming about the capital's
        // screen point lets the tap below reuse that point.
        for (int notch = 0; notch < 9; notch++)
            MapZoomAt(1.25f, capital);
        yield return ShotAfter(1.5f, "map-zoomed");
        MapTap(capital);
        yield return ShotAfter(1.2f, "map-went");
        Popup.CloseAll();
    }

    IEnumerable<Wait> MarchListShot()
    {
        int target = FirstAround(MyCapital, 4, cell => IsFreeLand(cell) && map.Distance(cell, MyCapital) == 3);
        if (target >= 0 && world.Armies.Find(IsMineAndIdle) is { } army)
            Log.Info("[Qarn] map test: march " + Answer(CommandKind.March, army.Id, target));
        yield return Wait.Seconds(1);
        UpdateMarchesButton();
        OpenMarchList();
        yield return ShotAfter(1, "map-marches");
        Log.Info($"[Qarn] map test: marches button '{marchesShown}'");
        CloseMarchList();
    }

    IEnumerable<Wait> BuildListShots()
    {
        StockTo(500_000);
        // Two more houses than there are builders, so that some orders have to wait: one builder
        // means three houses.
        OrderHouses(world.Builders(Me) + 2);
        yield return Wait.Seconds(1.2f);
        UpdateBuildingButton();
        OpenBuildList();
        yield return ShotAfter(1, "map-building");
        Log.Info($"[Qarn] map test: building button '{buildingShown}', {MyRealm!.BuildQueue.Count} waiting");
        buildTab = 1;
        BuildBuildList();
        yield return ShotAfter(0.8f, "map-all-buildings");
        buildTab = 0;
        CloseBuildList();
    }

    void OrderHouses(int wanted)
    {
        foreach (int cell in CellsAround(MyCapital, 4).Where(IsMyEmptyPlot))
        {
            bool fits = wanted > 0 && world.CanBuild(Me, cell, World.House) == null;
            // A null answer means the command was accepted, so refused plots do not count against
            // the number wanted.
            if (fits && SendCommand(CommandKind.Build, cell, World.House) == null)
                wanted--;
        }
    }
}
