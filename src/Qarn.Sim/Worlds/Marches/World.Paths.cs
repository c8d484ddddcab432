namespace Qarn.Sim;

public sealed partial class World
{
    /// <summary>The most cells that the search for one march may expand.</summary>
    public const int PathBudget = 200000;

    // Path costs have no unit: they only rank routes.
    const int PlainPathCost = 2;
    const int RoughPathCost = 3;
    const int BreachedWallPathCost = 15;
    const int GatePathCost = 30;
    const int WallPathCost = 150;
    const int BarredPath = -1;

    // Scratch that every search reuses. A cell's entries count only while its stamp is the present search's.
    readonly MinHeap frontier = new();
    int[]? gScore;
    int[]? cameFrom;
    int[]? stampOf;
    int stamp;

    /// <summary>
    /// The cells to enter on the cheapest way, <paramref name="to"/> last, or null. A negative mover ignores walls.
    /// </summary>
    public List<int>? FindPath(int from, int to, int budget, int mover)
    {
        gScore ??= new int[Map.Count];
        cameFrom ??= new int[Map.Count];
        stampOf ??= new int[Map.Count];
        stamp++;
        gScore[from] = 0;
        cameFrom[from] = -1;
        stampOf[from] = stamp;
        frontier.Clear();
        frontier.Push(from, Map.Distance(from, to));

        var goal = Map.HexOf(to);
        for (int expanded = 0; frontier.Count > 0 && expanded < budget; expanded++)
        {
            int cell = frontier.Pop();
            if (cell == to)
                return TracePath(from, to);
            ExpandPath(cell, goal, mover);
        }
        return null;
    }

    /// <summary>The extra path cost of a step across a wall: 0 without one, -1 when the mover may not cross.</summary>
    public int WallCross(int from, int to, int mover)
    {
        if (mover < 0 || Rings.Count == 0)
            return 0;
        int dir = DirTo(from, to);
        return dir < 0 ? 0 : WallCrossTowards(from, dir, mover);
    }

    void ExpandPath(int cell, Hex goal, int mover)
    {
        var hex = Map.HexOf(cell);
        bool wallsCount = mover >= 0 && Rings.Count > 0;
        for (int dir = 0; dir < Hex.Directions.Length; dir++)
        {
            var nextHex = hex + Hex.Directions[dir];
            int next = Map.IndexOf(nextHex);
            if (next < 0 || !Map.Passable(next))
                continue;
            int wall = wallsCount ? WallCrossTowards(cell, dir, mover) : 0;
            if (wall == BarredPath)
                continue;
            int cost = gScore![cell] + wall + (IsRough(next) ? RoughPathCost : PlainPathCost);
            if (stampOf![next] == stamp && gScore[next] <= cost)
                continue;
            stampOf[next] = stamp;
            gScore[next] = cost;
            cameFrom![next] = cell;
            frontier.Push(next, cost + PlainPathCost * Hex.Distance(nextHex, goal));
        }
    }

    List<int> TracePath(int from, int to)
    {
        var path = new List<int>();
        for (int cell = to; cell != from; cell = cameFrom![cell])
            path.Add(cell);
        path.Reverse();
        return path;
    }

    int WallCrossTowards(int from, int dir, int mover)
    {
        if (!WallEdge(from, dir, out var ring, out int edge) || SameSide(mover, ring.Owner))
            return 0;
        if (PvE && !IsWild(mover))
            return BarredPath;
        if (!ring.Closed)
            return BreachedWallPathCost;
        return ring.IsGate(edge) ? GatePathCost : WallPathCost;
    }

    bool IsRough(int cell) => Map.Type[cell] is Land.Pass or Land.Beach;
}
