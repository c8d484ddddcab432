/*
 * Fills the build list's tab of owned buildings, grouped by kind under headings, with a button to
 * each place and a few words on its state. AllBuildings gathers and sorts the cells and uses
 * KindOf to group them, then adds one row for each to the column it is given. MyBuildingRow asks
 * StateOf for the words and their colour. Nothing here changes the world.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    /// <summary>
    /// KindOf returns indexes into this array, and the headings follow its order, so the two must
    /// change together. A great work counts as 4 whatever its id, because that case is tested
    /// first; an id that no case names falls to 0.
    /// </summary>
    static readonly string[] BuildingKinds = ["Town", "Food and resources", "Goods", "Army", "Great works"];

    /// <summary>The place of a building's kind in <see cref="BuildingKinds"/>.</summary>
    public static int KindOf(BuildingDef d) =>
        d.Id switch
        {
            _ when d.Great => 4,
            World.Farm or World.LumberCamp or World.Quarry or World.SawMill or World.IronQuarry => 1,
            World.IronMine or World.GoldMine or World.OilWell or World.CrystalMine or World.SteelWorks => 1,
            World.Factory or World.CharcoalKiln or World.Smelter or World.LivestockFarm or World.Scriptorium => 2,
            World.Barracks or World.Walls or World.CastleWall or World.CastleGate or World.Blacksmith => 3,
            World.DrillGround or World.Barn or World.Altar or World.WarAcademy or World.Clinic => 3,
            _ => 0,
        };

    void AllBuildings(LazyColumn content, float w)
    {
        // Cells whose type has no definition are dropped first, which is what lets the next step
        // use DefOf without a null check. A lookup keeps the order of its source, so each kind
        // stays sorted by name, with higher levels first.
        var kinds = MyBuiltCells()
            .Where(cell => World.DefOf(world.BuildingAt(cell).Type) != null)
            .Select(cell => (Cell: cell, Def: World.DefOf(world.BuildingAt(cell).Type)!, world.BuildingAt(cell).Level))
            .OrderBy(mine => mine.Def.Name, StringComparer.Ordinal)
            .ThenByDescending(mine => mine.Level)
            .ToLookup(mine => KindOf(mine.Def));
        if (kinds.Count == 0)
            ListLine("You have no buildings yet: tap one of your plots and pick a building.", 24, GuiPack.InkSoft, 40);
        // The lookup's groups come in the order they were first met, so they are sorted by kind
        // here. A kind without buildings has no group and gets no heading.
        foreach (var kind in kinds.OrderBy(kind => kind.Key))
        {
            ListLine($"<b>{BuildingKinds[kind.Key]}</b>  ({kind.Count()})", 28, GuiPack.InkWarm, 44);
            foreach (var (cell, def, level) in kind)
                content.Add(w, 64, rows => MyBuildingRow(rows, cell, def.Name, level, w));
        }
    }

    RectNode MyBuildingRow(RectNode rows, int cell, string name, int level, float width)
    {
        // At a width of 1200 the name takes 384, the place button runs from 400 to 590, and the
        // state from 614 to 1184, 16 short of the edge.
        float nameWidth = 0.32f * width;
        var row = Gui.Block(rows, GuiPack.Cream, name);
        Gui.Text(row, $"<b>{name}</b>  <size=20>Lv.{level}</size>", 24, GuiPack.Ink).At(16, 4, nameWidth, 56);
        ListCoord(row, cell, nameWidth + 16, y: 4);
        var (state, colour) = StateOf(cell);
        Gui.Text(row, state, 22, PackInk(colour), Align.Right)
            .At(nameWidth + 230, 14, width - nameWidth - 246, 36)
            .AutoSize(14, 22);
        return row;
    }

    (string Text, Color Colour) StateOf(int c)
    {
        var building = world.BuildingAt(c);
        // The first case that fits wins: work under way, then a waiting upgrade, then the workers.
        // Level is already the one being built, so an unready building of level 3 reads "upgrading
        // to 3".
        if (!world.Ready(c))
        {
            string work = building.Level < 2 ? "going up" : $"upgrading to {building.Level}";
            return (work + Dot + BuildClock(WholeSecondsLeft(building)), UiTheme.You);
        }
        if (world.QueuedAt(Me, c) is { } job)
            return ($"upgrade to {job.Level} waits for a builder", GuiPack.InkWarm);
        // A building without a definition or a worker table counts as needing nobody, and so ends
        // up as "ready".
        int[] workers = World.DefOf(building.Type)?.Workers is { Length: > 0 } table ? table : [0];
        // The table starts at level 1. The clamp takes its first entry for level 0 and its last
        // for levels beyond its end.
        int need = workers[Math.Clamp(building.Level - 1, 0, workers.Length - 1)];
        // Must come before the test for no staff, or a building that needs nobody would be called
        // idle.
        if (need == 0)
            return ("ready", UiTheme.Good);
        if (building.Staff == 0)
            return ($"idle: no workers (needs {need})", UiTheme.Warn);
        return building.Staff < need
            ? ($"short of workers ({building.Staff}/{need})", UiTheme.Warn)
            : ($"working ({building.Staff}/{need})", UiTheme.Good);
    }
}
