/*
 * Paints land, levels and special designs onto the running map while the painter is on.
 * StartPainting reads the map that erasing restores and shows the bar. PaintPointer turns a held
 * press into calls of PaintAround, which picks the cells that nobody owns, has PaintCell change
 * them and then repaints them. Paint goes both into DesignStore.Paint, which SavePaint stores, and
 * into the live map and design table, so it shows before it is saved.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The staff's map painter. It writes straight into the running offline world's map and design table, and into the
// design store's paint.
public sealed partial class WorldView
{
    internal bool painting;
    internal Brush brush;
    internal int brushLand = Land.Lake;
    internal int brushLevel = 1;

    /// <summary>The brush's radius, plus one.</summary>
    internal int brushSize = 1;
    internal string? brushDesign;

    bool paintUnsaved;
    /// <summary>
    /// The cell under the pointer when this stroke last painted; -1 between strokes.
    /// </summary>
    int lastPainted = -1;
    int hoverCellForPaint = -1;

    /// <summary>The map as it was shipped, which erasing goes back to.</summary>
    WorldMap? original;

    public enum Brush
    {
        Land,
        Special,
        Erase,
    }

    /// <summary>
    /// Decides both whether the bar offers a level and whether one is written; other lands get
    /// level 0.
    /// </summary>
    static bool HasLevel(int land) => land is Land.Crop or Land.Wood or Land.Stone;

    internal void StartPainting()
    {
        // Read once and kept for later rounds of painting. If reading fails it stays null and the
        // next start tries again. Leaving before painting is switched on matters, since erasing
        // relies on this map being there.
        original ??= ReadMap();
        if (original == null)
        {
            Say("The world's map cannot be read", UiTheme.Warn);
            return;
        }
        rig.painting = painting = true;
        CloseSheet();
        bottomBar.Active = false;
        LiftFog();
        BuildPaintBar();
    }

    internal void StopPainting()
    {
        rig.painting = painting = false;
        RemovePaintBar();
        bottomBar.Active = true;
        LiftFog();
        if (paintUnsaved)
            Say(
                "The paint is not saved: it lasts until the game closes. More > Paint the map > Save keeps it.",
                UiTheme.Warn
            );
    }

    void PaintPointer(bool overUi)
    {
        // A stroke ends when there is not exactly one finger down and the mouse is not held.
        // Forgetting the cell lets a new press paint the same one again, while a press that rests
        // on a cell paints it once.
        if (Touch.All.Count != 1 && !Mouse.Held())
        {
            lastPainted = -1;
        }
        else if (!overUi && hoverCellForPaint >= 0 && hoverCellForPaint != lastPainted)
        {
            lastPainted = hoverCellForPaint;
            PaintAround(hoverCellForPaint);
        }
    }

    internal void PaintAround(int centre)
    {
        // The special brush covers its centre alone; for the others, a brushSize of 3 means radius
        // 2. Owned cells are dropped, so a stroke may cross held land without changing it.
        var cells = CellsAround(centre, brush == Brush.Special ? 0 : brushSize - 1)
            .FindAll(cell => world.Owner[cell] < 0);
        if (cells.Count == 0)
            return;
        // All cells are changed before the first is redrawn, so no Repaint sees a stroke half
        // done.
        cells.ForEach(PaintCell);
        cells.ForEach(Repaint);
        paintUnsaved = true;
        RefreshPaintInfo();
    }

    void PaintCell(int c)
    {
        if (brush == Brush.Erase)
        {
            // The stored entry has to go too, or a later save would keep the paint that was just
            // erased.
            DesignStore.Paint.cells.RemoveAll(painted => painted.cell == c);
            (map.Type[c], map.Level[c]) = (original!.Type[c], original.Level[c]);
            PaintDesign(c, null);
        }
        else if (brush == Brush.Land)
        {
            WritePaint(c, brushLand, HasLevel(brushLand) ? brushLevel : 0, design: "");
            PaintDesign(c, null);
        }
        else if (DesignStore.Get(brushDesign) is { } special)
        {
            // A design for any level keeps the cell's own, but at least 1: level 0 becomes 1 and
            // level 3 stays 3.
            int level = special.level == TileDesign.AnyLevel ? Math.Max((int)map.Level[c], 1) : special.level;
            WritePaint(c, special.land, level, special.id);
            PaintDesign(c, special);
        }
    }

    /// <summary>The world fights on its own table, which the map shows: the table takes the paint too.</summary>
    void PaintDesign(int cell, TileDesign? design)
    {
        if (world.Designs is { } table)
            TileDesigns.Paint(table, cell, design);
    }

    void WritePaint(int cell, int land, int level, string design)
    {
        // A cell keeps a single entry: painting it again overwrites the one it has. Land and level
        // are cast to bytes for the map, so they must lie within 0 to 255.
        if (DesignStore.Paint.At(cell) is not { } entry)
            DesignStore.Paint.cells.Add(entry = new PaintedCell { cell = cell });
        (entry.land, entry.level, entry.design) = (land, level, design);
        (map.Type[cell], map.Level[cell]) = ((byte)land, (byte)level);
    }

    void SavePaint()
    {
        DesignStore.SavePaint();
        // Cleared after the store's call, so an exception there leaves the paint marked as
        // unsaved.
        paintUnsaved = false;
        Say(
            $"Map paint saved ({DesignStore.Paint.cells.Count} cells) to {Markup.Literal(DesignStore.Folder)}",
            UiTheme.Good
        );
        RefreshPaintInfo();
    }
}
