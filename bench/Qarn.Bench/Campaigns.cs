/*
 * Times single world operations that search or simulate: predicting a battle, finding a path,
 * choosing a capital's site and placing camps and lairs. All of them run on one uniform plain with
 * a single realm, built once by PlainWithOneRealm, and each reports the median of 300 runs. The
 * runs share that world, so whatever a run adds it must take away again.
 */
using Qarn.Sim;

namespace Qarn.Bench;

/// <summary>The world's occasional heavy searches, on a plain as large as the shipped map.</summary>
sealed class Campaigns : IScenario
{
    const int Side = 400;
    const int Runs = 300;
    const int RealmRadius = 10;

    public void Run(Report report)
    {
        var world = PlainWithOneRealm();
        int capital = world.Centre;
        // One step beyond the radius of 10 that the realm was granted, so the garrison to be
        // attacked stands outside its land.
        int plot = capital + RealmRadius + 1;
        var army = world.SeatCamp(world.Players[0], capital, Heroes.Knight, 0, 0);
        army.Troops.AddRange(Scenarios.Troops(World.MaxUnits, 3, 0, 0));
        world.StoryGarrisons[plot] = Scenarios.Troops(World.MaxUnits, 2, 1, 0);

        report.AtMost("Predict, 12 v 12", Median(() => world.Predict(army, plot)), 10, "ms");
        // From the first cell to the last, 400 * 400 - 1 = 159,999: opposite corners of the map.
        report.Figure(
            "a path across the map",
            Median(() => world.FindPath(0, Side * Side - 1, World.PathBudget, 0)),
            "ms"
        );
        report.Figure("a site for a new capital", Median(() => world.FreshSite(capital)), "ms");
        // Freeing the camp within the timed work keeps the runs alike; otherwise 300 camps would
        // pile up and change the search.
        report.Figure("a camp beside 331 plots", Median(() => world.Free(world.Spawn(0, World.AnyCampKind)!, 0)), "ms");
        report.Figure("a lair beside 331 plots", Median(() => world.Free(world.SpawnLair(0)!, 0)), "ms");
    }

    static double Median(Action work) => Timings.Of(Runs, work).Median;

    static World PlainWithOneRealm()
    {
        var map = new WorldMap(Side, Side);
        Array.Fill(map.Type, (byte)Land.Crop);
        Array.Fill(map.Level, (byte)1);
        var world = new World(map, seed: 1);
        world.PlaceCapital(world.AddPlayer("Commander", bot: false), world.Centre);
        var land = new List<int>();
        // Radius 10 on a hex map covers 1 + 3 * 10 * 11 = 331 cells, the number in the report's
        // labels.
        map.Around(world.Centre, RealmRadius, land);
        land.ForEach(cell => world.Grant(0, cell));
        return world;
    }
}
