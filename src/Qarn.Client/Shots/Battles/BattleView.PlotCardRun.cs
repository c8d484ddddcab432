using Qarn.Sim;

namespace Qarn.Client;

// "-plotcardtest" inside the Barracks it staged: one picture, then a tap on the middle of the field.
public sealed partial class BattleView
{
    /// <summary>How long the tap on the building may take to open its popup.</summary>
    const float PopupWait = 3;

    IEnumerable<Wait> PlotCardInsideShots()
    {
        yield return Wait.Seconds(1.5f);
        int middle = battle.Grid.IndexOf(new Hex(0, 0));
        bool blocked = middle >= 0 && battle.TerrainOf(middle) == Battle.Blocked;
        Log.Info($"[Qarn] plot card test: inside, middle blocked {blocked}, building cell {plotBuildingCell}");
        Shot("plotcard-inside");
        yield return Wait.Seconds(0.4f);
        selectedCell = middle;

        // A building with a popup opens it over the view, which would then never go back to the map: close it and
        // go back as a building without one does, so that the run can end there.
        int plot = lookCell;
        float deadline = GameTime.Now + PopupWait;
        yield return Wait.Until(() => Popup.Current != null || GameTime.Now >= deadline);
        if (Popup.Current == null || plot < 0)
            yield break;
        selectedCell = NoCell;
        Popup.CloseAll();
        WorldSession.OpenTileOnReturn = plot;
        BackToMap();
    }
}
