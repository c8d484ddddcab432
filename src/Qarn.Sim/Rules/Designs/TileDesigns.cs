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
