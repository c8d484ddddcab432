namespace Qarn.Client;

// Where on a plot people stand. The spots are at height 0, and the same on every client.
public sealed partial class WorldView
{
    const int HexSides = 6;

    /// <summary>A spot near the plot's edge, on the side of a free neighbour if it has one.</summary>
    /// <param name="along">Slides the spot along that edge; about -0.5 to 0.5.</param>
    internal Vector3 EdgeSpot(int cell, int pick, float along)
    {
        int neighbour = map.Neighbor(cell, PickSide(cell, pick));
        var outwards = neighbour < 0 ? Vector3.UnitZ : (Pos(neighbour) - Pos(cell)).Normalized();
        return Pos(cell) + outwards * 0.8f + new Vector3(outwards.Z, 0, -outwards.X) * (along * 0.45f);
    }

    internal Vector3 DoorOf(int cell) => Pos(cell) + Ahead(Hash(cell, 9) % 6 * 60) * 0.38f;

    /// <summary>Where the worker of a slot stands, and the point that it faces.</summary>
    internal Vector3 WorkSpot(int cell, int slot, string clip, out Vector3 face)
    {
        uint hash = Hash(cell, (uint)(31 + slot));
        var spot = EdgeSpot(cell, (int)(hash % 997) + 2 * slot, U(hash ^ (hash >> 15), 8) - 0.5f);
        bool facesBuilding = clip is SoldierLooks.Hammer or SoldierLooks.Sit;
        face = facesBuilding ? Pos(cell) : Beside(spot, slot % 2 == 0 ? 70 : -70, Pos(cell) - spot);
        return spot;
    }

    /// <summary>Picks among the sides that have the most room.</summary>
    int PickSide(int cell, int pick)
    {
        Span<int> sides = stackalloc int[HexSides];
        var (count, best) = (0, Elbowroom.None);
        for (int side = 0; side < HexSides; side++)
        {
            var room = RoomOn(map.Neighbor(cell, side));
            if (room > best)
                (count, best) = (0, room);
            if (room == best)
                sides[count++] = side;
        }
        return sides[(pick & int.MaxValue) % count];
    }

    Elbowroom RoomOn(int cell)
    {
        if (cell < 0 || !map.Passable(cell))
            return Elbowroom.None;
        foreach (var player in world.Players)
        {
            if (player.Capital >= 0 && map.Distance(player.Capital, cell) < 2)
                return Elbowroom.Open;
        }
        return world.BuildingAt(cell).Type == 0 ? Elbowroom.Free : Elbowroom.Open;
    }

    enum Elbowroom
    {
        None,

        /// <summary>It can be walked on, but is built on or lies under a capital's walls.</summary>
        Open,
        Free,
    }
}
