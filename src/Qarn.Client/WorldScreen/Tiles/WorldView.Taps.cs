using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    /// <summary>Opens what a tap on the cell opens. With <paramref name="plot"/>, always its tile sheet.</summary>
    public void OpenTile(int cell, bool plot = false) => OpenCell(cell, plot, DescribedCell(cell));

    /// <summary>Opens what stands on the cell itself, and describes the given cell when that is its sheet.</summary>
    void OpenCell(int cell, bool plot, int described)
    {
        if (!plot && OpenPopupOn(cell))
            return;
        if (!plot && WindowCell(cell))
        {
            OpenBuildingWindow(cell);
            return;
        }
        sheetCell = selectedCell = described;
        OpenSheet(SheetKind.Tile);
    }

    public void OpenArmy(WorldArmy a)
    {
        sheetArmy = selectedArmy = a;
        selectedCell = a.Cell;
        OpenSheet(SheetKind.Army);
    }

    public void March(WorldArmy a, int cell)
    {
        if (SendCommand(CommandKind.March, a.Id, cell) is { } refusal)
        {
            Say("Can't go: " + refusal, UiTheme.Bad);
            return;
        }
        // Online, the path is known only when the command has come back.
        string news = WorldSession.Online
            ? $"{ArmyName(a)} sets off"
            : $"{ArmyName(a)} marches: {a.Path.Count} step{Plural(a.Path.Count)}";
        Say(news, UiTheme.You, () => GoToArmy(a), "soldier");
        CloseSheet();
    }

    void GoToArmy(WorldArmy army)
    {
        rig.focus = Pos(army.Cell);
        OpenArmy(army);
    }

    bool OpenPopupOn(int cell)
    {
        if (world.Owner[cell] != Me || !BuildingPopups.Has(world.BuildingAt(cell).Type))
            return false;
        CloseSheet();
        CloseRealm();
        if (!BuildingPopups.Open(cell))
            return false;
        selectedCell = cell;
        return true;
    }

    /// <summary>A tap on the edge of a special site or a camp means its centre.</summary>
    int DescribedCell(int tapped)
    {
        int centre = world.BigCentre(tapped);
        bool isSite = centre >= 0 && (world.IsSpecial(centre) || world.CampAt(centre) != null);
        return isSite && world.Owner[tapped] != Me ? centre : tapped;
    }
}
