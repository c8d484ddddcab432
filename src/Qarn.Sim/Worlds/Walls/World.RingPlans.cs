namespace Qarn.Sim;

public sealed partial class World
{
    public const int MaxRingRadius = 6;

    const int FewestRingEdges = 8;
    const int RingGates = 4;

    // The distances between cell centres in flat coordinates.
    const int FlatHalfColumn = 866;
    const int FlatRow = 1500;

    /// <summary>A ring as it would be built. A refused plan may still list its cells, for the preview.</summary>
    public sealed class RingPlan
    {
        public int Radius;
        public string? Why;
        public readonly List<int> Inside = [];

        /// <summary>The wall pieces in order round the capital: an inside cell and its side that faces out.</summary>
        public readonly List<(int Cell, int Dir)> Edges = [];

        /// <summary>The rim cells that are not plots, which the player may leave outside.</summary>
        public readonly List<int> Blocked = [];
    }

    public RingPlan PlanRing(int player, int radius, ICollection<int>? leftOut)
    {
        if (!HasCapital(player))
            return new RingPlan { Radius = radius, Why = "you have no capital" };
        if (radius is < 1 or > MaxRingRadius)
            return new RingPlan { Radius = radius, Why = $"a ring's radius is 1 to {MaxRingRadius}" };
        int capital = Players[player].Capital;
        var disc = CellsWithin(capital, radius);
        if (disc.Count < 3 * radius * (radius + 1) + 1)
            return new RingPlan { Radius = radius, Why = "the ring would run off the map" };

        var plan = new RingPlan { Radius = radius };
        foreach (int cell in disc)
        {
            if (Map.Holdable(cell) && Owner[cell] != player)
                plan.Why ??= $"the plot at {Coordinates(cell)} inside the ring isn't yours";
            bool blockedRim = !Map.Holdable(cell) && Map.Distance(capital, cell) == radius;
            if (blockedRim)
                plan.Blocked.Add(cell);
            if (!blockedRim || leftOut?.Contains(cell) != true)
                plan.Inside.Add(cell);
        }
        plan.Inside.Sort();
        plan.Blocked.Sort();
        TraceEdges(plan, capital);
        if (plan.Edges.Count < FewestRingEdges)
            plan.Why ??= "too small a ring";
        return plan;
    }

    /// <summary>The cell's centre in whole flat coordinates, a thousand to a cell's side.</summary>
    public void Flat(int cell, out long x, out long y)
    {
        int row = Map.Row(cell);
        x = FlatHalfColumn * (2L * Map.Col(cell) + (row & 1));
        y = (long)FlatRow * row;
    }

    /// <summary>The edges that are gates: four, evenly spaced from the offset.</summary>
    public static List<int> GatesFor(int edges, int offset)
    {
        if (edges <= 0)
            return [];
        int first = Wrap(offset, edges);
        return [.. Enumerable.Range(0, RingGates).Select(gate => (first + gate * edges / RingGates) % edges)];
    }

    /// <summary>The value brought into 0 to period - 1, a negative one counting back from the end.</summary>
    static int Wrap(int value, int period) => (value % period + period) % period;

    void TraceEdges(RingPlan plan, int capital)
    {
        foreach (int cell in plan.Inside)
        {
            for (int dir = 0; dir < Hex.Directions.Length; dir++)
            {
                if (plan.Inside.BinarySearch(Map.Neighbor(cell, dir)) < 0)
                    plan.Edges.Add((cell, dir));
            }
        }
        plan.Edges.Sort(
            (a, b) =>
            {
                int order = CompareBearings(EdgeBearing(a, capital), EdgeBearing(b, capital));
                return order != 0 ? order : EdgeKey(a).CompareTo(EdgeKey(b));
            }
        );
    }

    /// <summary>Twice the way from the capital to the middle of an edge, which keeps it whole.</summary>
    (long X, long Y) EdgeBearing((int Cell, int Dir) edge, int capital)
    {
        Flat(capital, out long centreX, out long centreY);
        Flat(edge.Cell, out long x, out long y);
        var outward = Hex.Directions[edge.Dir];
        return (
            2 * (x - centreX) + FlatHalfColumn * (2 * outward.Q + outward.R),
            2 * (y - centreY) + FlatRow * outward.R
        );
    }

    /// <summary>Orders bearings by angle without trigonometry: first by half plane, then by cross product.</summary>
    static int CompareBearings((long X, long Y) a, (long X, long Y) b)
    {
        static bool InSecondHalf((long X, long Y) bearing) => bearing.X < 0 || (bearing.X == 0 && bearing.Y > 0);

        int half = InSecondHalf(a).CompareTo(InSecondHalf(b));
        return half != 0 ? half : Math.Sign(a.X * b.Y - a.Y * b.X);
    }
}
