using System.Diagnostics.CodeAnalysis;

namespace Qarn.Sim;

public sealed partial class World
{
    const int CellSides = 6;

    /// <summary>Every wall piece, under the keys of both its sides.</summary>
    readonly Dictionary<long, (WallRing Ring, int Edge)> wallEdges = [];

    /// <summary>The rings that stood when the walls were last recomputed.</summary>
    readonly HashSet<WallRing> standingRings = [];

    /// <summary>For each cell inside a closed, standing ring its owner + 1; elsewhere 0.</summary>
    int[]? enclosed;
    int ringsReadySeen = -1;

    /// <summary>Changes whenever the walls do, so that a screen knows when to redraw them.</summary>
    public int RingVersion { get; private set; }

    /// <summary>Whether that side of the cell is an unbroken piece of a standing ring.</summary>
    public bool WallEdge(int cell, int dir, [NotNullWhen(true)] out WallRing? ring, out int edge)
    {
        bool stands =
            wallEdges.TryGetValue(EdgeKey((cell, dir)), out var piece)
            && Standing(piece.Ring)
            && !piece.Ring.Broken.Contains(piece.Edge);
        ring = stands ? piece.Ring : null;
        edge = stands ? piece.Edge : -1;
        return stands;
    }

    public bool OnWall(int cell, [NotNullWhen(true)] out WallRing? ring)
    {
        for (int dir = 0; dir < CellSides; dir++)
        {
            if (WallEdge(cell, dir, out ring, out _))
                return true;
        }
        ring = null;
        return false;
    }

    /// <summary>The direction in which one cell is the other's neighbour, or -1.</summary>
    public int DirTo(int from, int to)
    {
        for (int dir = 0; dir < CellSides; dir++)
        {
            if (Map.Neighbor(from, dir) == to)
                return dir;
        }
        return -1;
    }

    /// <summary>Rebuilds the index of wall pieces and enclosed cells after any change to a ring.</summary>
    public void RecomputeWalls()
    {
        RingVersion++;
        wallEdges.Clear();
        standingRings.Clear();
        enclosed ??= new int[Map.Count];
        Array.Clear(enclosed);
        foreach (var ring in Rings)
        {
            IndexEdges(ring);
            if (!Standing(ring))
                continue;
            standingRings.Add(ring);
            if (!ring.Closed)
                continue;
            foreach (int cell in ring.Inside)
                enclosed[cell] = ring.Owner + 1;
        }
    }

    /// <summary>Lets a ring that has finished rising or mending take effect.</summary>
    public void TickRings()
    {
        // The count alone would miss one ring rising in the tick in which another is taken down.
        int standing = 0;
        bool changed = false;
        foreach (var ring in Rings)
        {
            standing += Standing(ring) ? 1 : 0;
            changed |= Standing(ring) != standingRings.Contains(ring);
        }
        if (!changed && standing == ringsReadySeen)
            return;
        ringsReadySeen = standing;
        RecomputeWalls();
    }

    /// <summary>Masons whose time is up mend their piece, once no battle is fought on its cell.</summary>
    public void TickMasons()
    {
        int index = 0;
        while (index < Masons.Count)
        {
            var (key, player, readyMs) = Masons[index];
            var piece = Math.DivRem(key, CellSides);
            if (TimeMs < readyMs || BattleAt(piece.Quotient) != null)
            {
                index++;
                continue;
            }
            Masons.RemoveAt(index);
            if (RingOf(player) is { } ring && ring.Broken.Remove(ring.Edges.IndexOf(piece)))
                RecomputeWalls();
        }
    }

    static int EdgeKey((int Cell, int Dir) edge) => edge.Cell * CellSides + edge.Dir;

    void IndexEdges(WallRing ring)
    {
        for (int edge = 0; edge < ring.Edges.Count; edge++)
        {
            var (cell, dir) = ring.Edges[edge];
            wallEdges[EdgeKey((cell, dir))] = (ring, edge);
            int outside = Map.Neighbor(cell, dir);
            if (outside >= 0)
                wallEdges[EdgeKey((outside, (dir + CellSides / 2) % CellSides))] = (ring, edge);
        }
    }
}
