/*
 * Photographs the windows and popups of the player's buildings. WindowsShots first grows the
 * capital, grants the free land and stocks the realm, then has PlaceForWindow stand one building
 * for each table row, and only then opens them in turn. The building site, the plot list, the
 * build confirmation, the wall ring and the capital follow, with the screen cleared between them.
 * A row or part that finds no plot is passed over, and the run still reaches its end.
 */
using Qarn.Sim;

namespace Qarn.Client;

// "-windowstest": the window or popup of every kind of building round a grown capital, then a building site, the plot
// list, the build confirmation, the wall ring and the capital.
public sealed partial class WorldView
{
    const int WindowsNear = 7;
    const int WindowsHallLevel = 12;
    /// <summary>
    /// In milliseconds, so the site has 75 seconds of building left.
    /// </summary>
    const long SiteLeftMs = 75_000;

    // csharpier-ignore
    static readonly (int Type, int Level, int CheckedAs, string Name)[] WindowBuildings =
    [
        (World.Barracks,      8, World.Barracks,    "barracks"),
        (World.DrillGround,   8, World.DrillGround, "drill"),
        (World.Clinic,        8, World.Clinic,      "clinic"),
        (World.Blacksmith,    8, World.Blacksmith,  "forge"),
        (World.Altar,         8, World.Altar,       "altar"),
        (World.Market,        5, World.Market,      "market"),
        (World.Barn,          4, World.Farm,        "barn"),
        (World.House,         3, World.House,       "house"),
        (World.Farm,          1, World.Farm,        "farm"),
        (World.LumberCamp,    3, World.LumberCamp,  "lumber"),
        (World.Quarry,        3, World.Quarry,      "quarry"),
        (World.LivestockFarm, 3, World.Farm,        "livestock"),
        (World.Shrine,        3, World.Shrine,      "shrine"),
    ];

    IEnumerable<Wait> WindowsShots()
    {
        yield return Wait.Seconds(2);
        // The hall's level is held in the building and in the realm, and these direct writes must
        // keep the two equal.
        world.Buildings![MyCapital].Level = WindowsHallLevel;
        MyRealm!.HallLevel = WindowsHallLevel;
        // Comes before the placing, because the plots tried there must already be the player's
        // own.
        GrantFreeLand(WindowsNear);
        StockTo(500);
        MyRealm.Population = Math.Max(MyRealm.Population, 200);
        // ConvertAll keeps the table's order and leaves -1 for a row without a plot, so the Zip
        // below pairs each name with its own cell.
        int[] placed = Array.ConvertAll(WindowBuildings, row => PlaceForWindow(row.Type, row.Level, row.CheckedAs));
        yield return Wait.Seconds(2.5f);

        foreach (((_, _, _, string name), int cell) in WindowBuildings.Zip(placed))
        {
            if (cell < 0)
                continue;
            FocusOn(cell, distance: 10);
            OpenTile(cell);
            yield return ShotAfter(1.2f, "win-" + name);
            // What opens depends on the building, so the sheet, both cards and the popups are all
            // closed; one left open would show in the next picture.
            CloseSheet();
            CloseForgeCard();
            CloseMarket();
            Popup.CloseAll();
            yield return Wait.Seconds(0.3f);
        }
        yield return Wait.For(BuildingSiteShot());
        yield return Wait.For(PlotListShots());

        WallsPopup.OpenRing();
        yield return ShotAfter(1.2f, "win-walls");
        Popup.CloseAll();
        yield return Wait.Seconds(0.3f);
        OpenTile(MyCapital);
        yield return ShotAfter(1.5f, "win-capital");
        Popup.CloseAll();
        CloseRealm();
        EndRun("windows test done");
    }

    /// <summary>
    /// A standing building of the type and level on the first plot that takes the site's type; failing that, on any
    /// empty plot of ours. Gives its cell, or -1.
    /// </summary>
    int PlaceForWindow(int type, int level, int checkedAs)
    {
        List<int> near = CellsAround(MyCapital, WindowsNear);
        string name = World.DefOf(type)!.Name;
        // The plot is judged by checkedAs but receives type: a barn, for one, goes where a farm
        // could be built.
        if (near.FirstOrDefault(cell => TakesBuilding(cell, checkedAs), -1) is >= 0 and var site)
        {
            PutUpAs(site, checkedAs, type, level);
            return site;
        }
        // Leaves out the CanBuild test that no plot passed above, but still keeps off the capital
        // and protected cells.
        int plot = near.FirstOrDefault(cell => cell != MyCapital && IsMyEmptyPlot(cell) && !world.Protected(cell), -1);
        if (plot < 0)
        {
            Log.Info("[Qarn] windows test: no plot for " + name);
            return -1;
        }
        // CanBuild is asked here only for its refusal, so the log tells why the rules turned the
        // plot down.
        Log.Info($"[Qarn] windows test: {name} placed by hand ({world.CanBuild(Me, plot, checkedAs)})");
        // Through the world, so that it counts the building among the player's: a market's merchants, for one.
        world.SetBuilding(
            plot,
            new Building
            {
                Type = type,
                Level = level,
                ReadyMs = world.TimeMs,
            }
        );
        Dirty(plot, overlay: true, props: true);
        return plot;
    }

    IEnumerable<Wait> BuildingSiteShot()
    {
        int site = PlaceForWindow(World.Barn, level: 1, checkedAs: World.Farm);
        if (site < 0)
            yield break;
        // A finish time ahead of the world's clock turns the standing barn into a site: at
        // 1,000,000 ms it becomes ready at 1,075,000.
        world.Buildings![site].ReadyMs = world.TimeMs + SiteLeftMs;
        OpenTile(site);
        yield return ShotAfter(1.2f, "win-construction");
        Popup.CloseAll();
        yield return Wait.Seconds(0.3f);
    }

    IEnumerable<Wait> PlotListShots()
    {
        int plot = FirstAround(
            MyCapital,
            WindowsNear,
            cell => cell != MyCapital && IsMyEmptyPlot(cell) && !world.Protected(cell)
        );
        // Ends this part alone; WindowsShots goes on to the wall ring.
        if (plot < 0)
            yield break;
        FocusOn(plot, distance: 10);
        OpenTile(plot);
        yield return ShotAfter(1.2f, "win-plotlist");
        CloseSheet();
        yield return Wait.Seconds(0.3f);
        BuildingDef farm = World.DefOf(World.Farm)!;
        // Opened directly, not through a click in the plot list, and closed unanswered after the
        // picture.
        BuildingPopups.ConfirmBuild(plot, farm, Gives(farm, 1), null);
        yield return ShotAfter(1, "win-confirm");
        Popup.CloseAll();
        yield return Wait.Seconds(0.3f);
    }
}
