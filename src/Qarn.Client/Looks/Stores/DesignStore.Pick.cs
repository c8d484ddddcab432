using Qarn.Sim;

namespace Qarn.Client;

// The screens must show on each cell the design that the world fights on there: see DesignTable.EntryFor.
public static partial class DesignStore
{
    const int Turns = 6;

    public static uint CellHash(int cell) => DesignTable.CellHash(cell);

    /// <summary>The design of a cell of a map that no world plays on yet: painted by the store's own paint.</summary>
    /// <param name="turn">The sixths of a full turn by which the design stands turned on that cell.</param>
    public static TileDesign? ForCell(WorldMap map, int cell, out int turn) =>
        For(cell, map.Type[cell], map.Level[cell], CellHash(cell), out turn);

    /// <summary>
    /// The design of a world's cell. The cells painted are those of the world's own table, which it fights on and
    /// which came with it from the server; the store's paint may have been made for another map.
    /// </summary>
    public static TileDesign? ForCell(World world, int cell, out int turn)
    {
        if (world.Designs is not { } table)
            return ForCell(world.Map, cell, out turn);
        uint hash = CellHash(cell);
        turn = (int)(hash % Turns);
        if (table.Painted.TryGetValue(cell, out int index) && table.Entries.ElementAtOrDefault(index) is { } painted)
            return Get(painted.Id);
        return Picked(world.Map.Type[cell], world.Map.Level[cell], hash);
    }

    /// <summary>The design painted on the cell, else a pick by weight among those that fit.</summary>
    public static TileDesign? For(int cell, int land, int level, uint hash, out int turn)
    {
        turn = (int)(hash % Turns);
        if (Store.Paint?.At(cell) is { design.Length: > 0 } painted)
            return Get(painted.design);
        return Picked(land, level, hash);
    }

    static TileDesign? Picked(int land, int level, uint hash)
    {
        List<TileDesign> designs = All();
        long total = 0;
        foreach (TileDesign design in designs)
            total += design.ChanceOn(land, level);
        if (total == 0)
            return null;

        long pick = (hash >> 3) % total;
        foreach (TileDesign design in designs)
        {
            pick -= design.ChanceOn(land, level);
            if (pick < 0)
                return design;
        }
        return null;
    }

    public static FieldPlan PlanOf(TileDesign design) => design.Plan();

    public static DesignTable Table(WorldMap map) => TileDesigns.Table(All(), Paint, map);
}
