namespace Qarn.Sim;

/// <summary>
/// A battlefield: the hexagon of cells around the origin, numbered densely (by Q, then by R) so that every per-cell
/// table of a battle is a flat array.
/// </summary>
public sealed class HexGrid
{
    const int Sides = 6;
    const int Outside = -1;

    public readonly int Radius;
    public readonly Hex[] Cells;

    /// <summary>Entry cell * 6 + direction is that neighbour's cell number, or -1 beyond the rim.</summary>
    public readonly int[] Neighbors;

    readonly int[] index;
    readonly EdgeSide?[] edges = new EdgeSide?[Sides];
    readonly int side;

    public HexGrid(int radius)
    {
        Radius = radius;
        side = 2 * radius + 1;
        index = new int[side * side];
        Cells = new Hex[3 * radius * (radius + 1) + 1];
        Neighbors = new int[Cells.Length * Sides];
        NumberCells();
        LinkNeighbors();
    }

    public int Count => Cells.Length;

    // Battlefields of the usual sizes share one grid each: a grid never changes once numbered, and a full world opens
    // thousands of battles whose grids were most of what opening them allocated. Two threads that make the same size
    // at once make equal grids, and either may be kept.
    internal const int LargestShared = 64;
    static readonly HexGrid?[] shared = new HexGrid?[LargestShared + 1];

    /// <summary>The grid of this radius, made once and shared by every battlefield of that size.</summary>
    public static HexGrid Of(int radius)
    {
        if ((uint)radius > LargestShared)
            return new HexGrid(radius);
        return shared[radius] ??= new HexGrid(radius);
    }

    /// <summary>The hex's cell number, or -1 when it lies outside the grid.</summary>
    public int IndexOf(Hex h) => Within(h.Q) && Within(h.R) ? index[SlotOf(h)] : Outside;

    public int Distance(int a, int b) => Hex.Distance(Cells[a], Cells[b]);

    /// <summary>
    /// The cells along the side between the corners in directions edge and edge + 1: the outermost ring first, and
    /// each ring from its middle to its corners.
    /// </summary>
    public List<int> EdgeCells(int edge, int depth)
    {
        var cells = new List<int>();
        for (int row = 0; row < depth && row < Radius; row++)
            AddSide(cells, edge, ring: Radius - row);
        return cells;
    }

    /// <summary>
    /// The same cells, kept for the grid: reinforcements enter along the same few sides of every battlefield of a
    /// size. Two threads that make the same side at once make equal lists, and either may be kept.
    /// </summary>
    public IReadOnlyList<int> SharedEdgeCells(int edge, int depth)
    {
        if (edges[edge] is { } kept && kept.Depth == depth)
            return kept.Cells;
        var cells = EdgeCells(edge, depth).AsReadOnly();
        edges[edge] = new EdgeSide(depth, cells);
        return cells;
    }

    sealed record EdgeSide(int Depth, IReadOnlyList<int> Cells);

    void AddSide(List<int> cells, int edge, int ring)
    {
        Hex corner = Hex.Directions[edge] * ring;
        Hex along = Hex.Directions[(edge + 1) % Sides] - Hex.Directions[edge];
        var row = new (int OffMiddle, int Cell)[ring + 1];
        for (int step = 0; step <= ring; step++)
            row[step] = (Math.Abs(2 * step - ring), IndexOf(corner + along * step));

        Array.Sort(row);
        foreach (var (_, cell) in row)
            cells.Add(cell);
    }

    void NumberCells()
    {
        Array.Fill(index, Outside);
        int next = 0;
        for (int q = -Radius; q <= Radius; q++)
        {
            for (int r = Math.Max(-Radius, -Radius - q); r <= Math.Min(Radius, Radius - q); r++)
            {
                Cells[next] = new Hex(q, r);
                index[SlotOf(Cells[next])] = next;
                next++;
            }
        }
    }

    void LinkNeighbors()
    {
        for (int cell = 0; cell < Cells.Length; cell++)
        {
            for (int direction = 0; direction < Sides; direction++)
                Neighbors[cell * Sides + direction] = IndexOf(Cells[cell].Neighbor(direction));
        }
    }

    bool Within(int coordinate) => coordinate >= -Radius && coordinate <= Radius;

    int SlotOf(Hex hex) => (hex.Q + Radius) * side + hex.R + Radius;
}
