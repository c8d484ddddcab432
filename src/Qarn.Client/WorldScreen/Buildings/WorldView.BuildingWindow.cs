/*
 * Opens and fills the window of a building on the map, and answers which buildings have one.
 * OpenWindowOf finds my best building of a type through MyBuilding and hands its cell to
 * OpenBuildingWindow, which sends the Blacksmith to its own card and other types to the building
 * sheet. BuildingWindow then draws that sheet: the header first, then either the time left or the
 * upgrade, demolish and path controls, followed by the section for the type. sheetCell and
 * selectedCell are both set before the sheet opens.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    bool SmithPickWaits => world.NextSmithSlot(Me) >= 0;

    /// <summary>
    /// The Blacksmith is not in this list because it opens a card instead; callers that want it too
    /// must test for it, as WindowCell does.
    /// </summary>
    public static bool HasWindow(int type) =>
        type is World.Barracks or World.DrillGround or World.Altar or World.Clinic || LandWindow(type);

    public static bool LandWindow(int type) => World.TenLevels(type);

    /// <summary>A finished building of mine stands there that has a window or, as the Blacksmith, a card.</summary>
    public bool WindowCell(int cell)
    {
        // The test for a negative cell comes first, since it would fail as an index into Owner.
        if (cell < 0 || world.Owner[cell] != Me || !world.Ready(cell))
            return false;
        int type = world.BuildingAt(cell).Type;
        return type == World.Blacksmith || HasWindow(type);
    }

    public void OpenBuildingWindow(int cell)
    {
        if (world.BuildingAt(cell).Type == World.Blacksmith)
        {
            OpenSmithy();
            return;
        }
        sheetCell = selectedCell = cell;
        OpenSheet(SheetKind.Building);
    }

    /// <summary>The cell of my highest finished building of a type, or -1.</summary>
    public int MyBuilding(int type)
    {
        // Starts below any level so that the first finished match is taken. On equal levels the
        // cell met first stays, because only a higher level replaces it.
        var (best, bestLevel) = (-1, int.MinValue);
        foreach (int cell in world.OwnedCells(Me))
        {
            var building = world.BuildingAt(cell);
            if (building.Type == type && building.Level > bestLevel && world.Ready(cell))
                (best, bestLevel) = (cell, building.Level);
        }
        return best;
    }

    public void OpenWindowOf(int type)
    {
        string name = World.DefOf(type)!.Name;
        if (MyBuilding(type) is >= 0 and var cell)
            OpenBuildingWindow(cell);
        else
            Say($"Build {Article(name)} {name} first.", UiTheme.Warn);
    }

    void OpenSmithy()
    {
        CloseSheet();
        // Opens on the blueprints page while NextSmithSlot reports a slot to pick for, and
        // otherwise on the forge page.
        forgeTab = SmithPickWaits ? BlueprintsPage : ForgePage;
        OpenForgeCard();
    }

    void BuildingWindow(int c)
    {
        var building = world.BuildingAt(c);
        // The cell can change hands or lose its building while the sheet is open, so a redraw
        // closes the sheet rather than show a building that is not mine.
        if (world.Owner[c] != Me || World.DefOf(building.Type) is not { } def)
        {
            CloseSheet();
            return;
        }
        string place = $"{PlotNames.GroundWord(map, c)} at ({map.Col(c)}, {map.Row(c)})";
        Header(def.Icon, $"{def.Name}  Lv.{building.Level}", Ui.Rich("Your building", UiTheme.You) + Dot + place);
        if (!world.Ready(c))
        {
            // Level already counts the level under construction: an unfinished level 1 is being
            // built, and an unfinished level 3 is upgrading to level 3.
            string work = building.Level < 2 ? "Being built" : $"Upgrading to level {building.Level}";
            Note($"{work}: {SecondsUntil(building.ReadyMs)} s to go", UiTheme.You);
            return;
        }
        // UpgradeRows returns the row it made, and the plot and demolish buttons are added to that
        // same row.
        var row = UpgradeRows(c, building, def);
        SheetButton(row, "The plot", "flag", ButtonStyle.Secondary, () => OpenTile(c, plot: true));
        DemolishButton(row, c, building, def);
        PathChoice(c, building, def);
        LandSection(c, building, def);
        OwnSectionOf(def.Id)?.Invoke();
    }

    /// <summary>
    /// Types without a section of their own give null, and the caller's ?.Invoke then does nothing.
    /// Land buildings are handled by LandSection instead.
    /// </summary>
    Action? OwnSectionOf(int type) =>
        type switch
        {
            World.Barracks => BarracksSection,
            World.DrillGround => DrillSection,
            World.Barn => BarnSection,
            World.Altar => AltarSection,
            World.Clinic => ClinicSection,
            _ => null,
        };
}
