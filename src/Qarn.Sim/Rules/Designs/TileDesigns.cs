namespace Qarn.Sim;

/// <summary>Turns the designs that were read into a world's table, the same way on the server and on every client.</summary>
public static class TileDesigns
{
    /// <summary>
    /// The last design of each id, by land, level and name. The order decides every cell's pick, so the id settles
    /// ties and the order of reading has no say.
    /// </summary>
    public static List<TileDesign> InOrder(IEnumerable<TileDesign> read)
    {
        Dictionary<string, TileDesign> byId = [];
        foreach (TileDesign design in read.Where(design => !string.IsNullOrEmpty(design.id)))
        {
            design.DropNulls();
            byId[design.id] = design;
        }
        return
        [
            .. byId
                .Values.OrderBy(design => design.land)
                .ThenBy(design => design.level)
                .ThenBy(design => design.name, StringComparer.Ordinal)
                .ThenBy(design => design.id, StringComparer.Ordinal),
        ];
    }

    public static DesignTable Table(List<TileDesign> designs, WorldPaint paint, WorldMap map)
    {
        var table = new DesignTable();
        table.Entries.AddRange(designs.Select(EntryOf));
        foreach (PaintedCell painted in paint.On(map))
        {
            int index = designs.FindIndex(design => design.id == painted.design);
            if (index >= 0)
                table.Painted[painted.cell] = index;
        }
        return table;
    }

    /// <summary>Paints a design on a cell of a running world's table; null takes the cell's design off.</summary>
    public static void Paint(DesignTable table, int cell, TileDesign? design)
    {
        table.Painted.Remove(cell);
        if (design == null)
            return;
        int index = table.Entries.FindIndex(entry => entry.Id == design.id);
        // A special design made since the world began joins at the end: never picked by chance, it moves no pick.
        if (index < 0 && design.special)
        {
            index = table.Entries.Count;
            table.Entries.Add(EntryOf(design));
        }
        if (index >= 0)
            table.Painted[cell] = index;
    }

    static DesignTable.Entry EntryOf(TileDesign design) =>
        new()
        {
            Id = design.id,
            Land = design.land,
            Level = design.level,
            Weight = design.weight,
            Special = design.special,
            Plan = design.Plan(),
        };
}
