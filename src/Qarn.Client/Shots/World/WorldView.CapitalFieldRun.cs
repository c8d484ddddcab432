using Qarn.Sim;

namespace Qarn.Client;

// "-capitalfieldtest": a town round the capital, seen from inside on the battle screen, then the map again.
public sealed partial class WorldView
{
    static readonly int[] FieldTown =
    [
        World.Barracks,
        World.Market,
        World.House,
        World.House,
        World.Farm,
        World.LumberCamp,
        World.Blacksmith,
        World.Quarry,
    ];

    /// <summary>1 once the town stands and the battle screen has been asked for; the next start of this scene is the way back.</summary>
    static int capitalFieldStage;

    IEnumerable<Wait> CapitalFieldShots()
    {
        yield return Wait.Seconds(2);
        if (capitalFieldStage == 1)
        {
            yield return Wait.Seconds(1.5f);
            Shot("capitalfield-open");
            Log.Info($"[Qarn] capital field test: back on the map, window {sheetKind}, cell {sheetCell}");
            yield return Wait.Frame;
            App.Quit();
            yield break;
        }

        StockTo(500);
        GrantFreeLand(TownRadius);
        List<int> town = WalkTown(FieldTown);
        foreach ((int index, int cell) in town.Index())
            world.Buildings![cell].Level = index + 1;
        Log.Info($"[Qarn] capital field test: {town.Count} buildings, town {world.TownCells(MyCapital).Count}");
        capitalFieldStage = 1;
        yield return Wait.Seconds(0.5f);
        LookInside(MyCapital);
    }
}
