using Qarn.Sim;

namespace Qarn.Client;

// The screens must show on each cell the design that the world fights on there: see DesignTable.EntryFor.
public static partial class DesignStore
{
    const int Turns = 6;

    public static uint CellHash(int cell) => DesignTable.CellHash(cell);

    /// <param name="turn">The sixths of a full turn by which the design stands turned on that cell.</param>
    public static TileDesign? ForCell(WorldMap map, int cell, out int turn) =>
        For(cell, map.Type[cell], map.Level[cell], CellHash(cell), out turn);

    /// <summary>The design painted on the cell, else a pick by weight among those that fit.</summary>
    public static TileDesign? For(int cell, int land, int level, uint hash, out int turn)
    {
        turn = (int)(hash % Turns);
        if (Store.Paint?.At(cell) is { design.Length: > 0 } painted)
            return Get(painted.design);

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
