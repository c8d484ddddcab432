/*
 * Opens the sheet for a tile or an army; the remaining methods for plots, cards, bars and chips
 * have empty bodies, and Pack and BuildListOpen are constantly false.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    internal ScreenCanvas? plotCanvas = null;

    bool Pack => false;
    bool BuildListOpen => false;

    internal void OpenTile(int cell, bool plot = false)
    {
        // Selection and sheet subject are set together and before OpenSheet, which is told only
        // the kind of sheet and not the cell.
        selectedCell = sheetCell = cell;
        OpenSheet(SheetKind.Tile);
    }

    internal void OpenArmy(WorldArmy army)
    {
        selectedArmy = sheetArmy = army;
        OpenSheet(SheetKind.Army);
    }

    void March(WorldArmy army, int cell) { }

    void OpenPlotPanel(int code) { }

    void ClosePlotPanel() { }

    void AnimatePlotRows() { }

    void PackHeader(string icon, string title, string subtitle) { }

    void PackNote(string text, Color colour) { }

    void TileCard(int cell) { }

    void ArmiesCard() { }

    void MoreCard() { }

    void WeatherCard() { }

    void BuildingWindow(int cell) { }

    /// <summary>
    /// Answers null for any cell, so a caller must cope without a model.
    /// </summary>
    string? BuildingModel(int cell, string colour) => null;

    void UpdateHoverLabel() { }

    void BuildResourceChips(RectNode resources, RectNode realm) { }

    void UpdateResourceChips() { }

    void BuildRightBar(RectNode root) { }

    void RefreshRightBar() { }

    void FitNewsAboveBar() { }

    void OpenBuildList() { }

    void UpdateBuildingButton() { }
}
