/*
 * Opens the tile card on a tour of plots and photographs them one after another. PlotTour picks
 * the cells before the first card opens, giving -1 for a kind it can't find, and PlotShots logs
 * and skips those.
 */
using Qarn.Sim;

namespace Qarn.Client;

// "-plottest": the tile card of a guarded plot, a free one, one of ours, the capital and a robbers' camp.
public sealed partial class WorldView
{
    const int PlotTourRadius = 6;

    IEnumerable<Wait> PlotShots()
    {
        yield return Wait.Seconds(2);
        List<(string Name, int Cell)> tour = PlotTour();
        bool opening = true;
        foreach ((string name, int cell) in tour)
        {
            if (cell < 0)
            {
                Log.Info($"[Qarn] plot test: no {name} plot");
                continue;
            }
            FocusOn(cell, distance: 10);
            OpenTile(cell);
            // The first plot that exists gets an extra picture after 0.3 seconds, to catch the
            // card while it is still opening.
            if (opening)
            {
                opening = false;
                yield return ShotAfter(0.3f, "plot-opening");
            }
            yield return ShotAfter(1.6f, "plot-" + name);
        }
        CloseSheet();
        yield return Wait.Seconds(0.5f);
        EndRun("plot test done");
    }

    /// <summary>The plots to open, in turn; -1 for one that is not in sight.</summary>
    List<(string Name, int Cell)> PlotTour()
    {
        int home = HomeCell;
        // The guarded, free and own plots are the first matches among cells the player sees; the
        // capital is added without that check.
        List<int> inSight = CellsAround(home, PlotTourRadius).FindAll(cell => world.Sees(Me, cell));
        int guarded = inSight.FirstOrDefault(cell => world.Owner[cell] != Me && world.GarrisonOf(cell).Count > 0, -1);
        int free = inSight.FirstOrDefault(cell => IsFreeLand(cell) && world.GarrisonOf(cell).Count == 0, -1);
        int own = inSight.FirstOrDefault(cell => cell != home && IsMyEmptyPlot(cell), -1);
        List<(string, int)> tour = [("guarded", guarded), ("free", free), ("own", own), ("capital", home)];

        // The camp is spawned last, after the other plots are chosen, and is left out of the tour
        // if none comes up.
        if (world.Spawn(Me, ThreatCamp.Robbers) is { } camp)
        {
            AfterTick();
            tour.Add(("camp", camp.Cell));
        }
        return tour;
    }
}
