/*
 * Keeps an index from each hex cell to the ring edges along it, and adds one model per edge to a
 * chunk. WatchRings compares the rings with what it saw last, and on a change rebuilds the index
 * and marks the cells dirty. PlaceRingEdges takes one cell's edges, and PlaceRingEdge picks fence,
 * gate or wall by the ring's finishing time.
 */
using Qarn.Sim;

namespace Qarn.Client;

// A wall ring is drawn as one piece on each hex edge that it runs along.
public sealed partial class WorldView
{
    internal readonly Dictionary<int, List<(WallRing Ring, int Edge, int Dir)>> ringEdges = [];

    /// <summary>
    /// No version pair seen here can hold a count of -1, so the first check rebuilds.
    /// </summary>
    int ringVersionSeen = -1;
    int ringsReadySeen = -1;

    void WatchRings()
    {
        // A ring that is finished turns from fence to wall without a new version.
        int ready = 0;
        foreach (var ring in world.Rings)
            ready += ring.ReadyMs <= world.TimeMs ? 1 : 0;
        if ((world.RingVersion, ready) == (ringVersionSeen, ringsReadySeen))
            return;
        (ringVersionSeen, ringsReadySeen) = (world.RingVersion, ready);

        // Needed before the clear too: a cell that has lost its edges is only among the old keys.
        DirtyRingCells();
        ringEdges.Clear();
        foreach (var ring in world.Rings)
        {
            foreach (var (edge, (cell, dir)) in ring.Edges.Index())
                ringEdges.GetOrAdd(cell).Add((ring, edge, dir));
        }
        DirtyRingCells();
    }

    void DirtyRingCells()
    {
        foreach (int cell in ringEdges.Keys)
            Dirty(cell, overlay: false, props: true);
    }

    void PlaceRingEdges(Chunk chunk, int cell, List<(WallRing Ring, int Edge, int Dir)> edges)
    {
        foreach (var (ring, edge, dir) in edges)
        {
            // An edge off the map has no outer footing to take the middle from.
            if (!ring.Broken.Contains(edge) && map.Neighbor(cell, dir) is >= 0 and var outside)
                PlaceRingEdge(chunk, ring, edge, Footing(cell), Footing(outside));
        }
    }

    void PlaceRingEdge(Chunk chunk, WallRing ring, int edge, Vector3 inside, Vector3 outside)
    {
        var (middle, yaw) = ((inside + outside) / 2, (outside - inside).Heading());
        if (world.TimeMs < ring.ReadyMs)
        {
            Place(chunk.Big, "fence_stone_straight", middle, yaw, scale: 1);
        }
        else if (ring.IsGate(edge))
        {
            Place(chunk.Big, "wall_straight_gate", middle, yaw, scale: 1.05f);
            Place(chunk.Big, FlagProp.Of(ring.Owner), middle + Vector3.UnitY * 0.18f, yaw: 0, scale: 1.1f);
        }
        else
        {
            Place(chunk.Big, "wall_straight", middle, yaw, scale: 1);
        }
    }
}
