using Qarn.Sim;

namespace Qarn.Client;

// The battle half of "-capitalfieldtest": the town inside the capital with its plaques, and two of its buildings.
public sealed partial class BattleView
{
    IEnumerable<Wait> CapitalFieldInsideShots()
    {
        yield return Wait.Seconds(2);
        Log.Info($"[Qarn] shot {Shots.Capture("capitalfield")}; plaques {townPlaques.Count}");
        yield return Wait.Seconds(0.5f);

        if (townCells != null && SelectTownBuilding(World.Barracks) >= 0)
        {
            yield return Wait.Seconds(1.5f);
            Log.Info($"[Qarn] shot {Shots.Capture("capitalfield-barracks")}; window open {Popup.IsOpen}");
            yield return Wait.Seconds(0.5f);
            Popup.CloseAll();
            yield return Wait.Seconds(0.3f);
        }

        // A building with a popup keeps the view open, so the run goes back to the map with it itself.
        int lumberCamp = townCells == null ? -1 : SelectTownBuilding(World.LumberCamp);
        if (lumberCamp >= 0)
            yield return Wait.Seconds(1.5f);
        Popup.CloseAll();
        WorldSession.OpenTileOnReturn = lumberCamp;
        BackToMap();
    }

    /// <summary>Taps the first town building of the type, as the player would. Gives its world cell, or -1.</summary>
    int SelectTownBuilding(int type)
    {
        Building[] buildings = WorldSession.World!.Buildings!;
        int index = townCells!.FindIndex(cell => buildings[cell].Type == type);
        if (index < 0 || townLayout == null || index >= townLayout.Count)
            return -1;
        selectedCell = battle.Grid.IndexOf(townLayout[index].At);
        return townCells[index];
    }
}
