using Qarn.Sim;

namespace Qarn.Client;

/// <summary>
/// Turns the flat map into terraced land that only this client sees. A cell is a pointy-topped hexagon of radius 1;
/// columns run along x and rows along z. Edge e faces 60e degrees, and runs from corner e - 1 to corner e.
/// </summary>
public sealed partial class MapTerrain(WorldMap map)
{
    /// <summary>From one cell's centre to the next in its row.</summary>
    public const float Sqrt3 = 1.7320508f;

    public const float RowPitch = 1.5f;

    public WorldMap Map => map;

    public static bool Water(byte t) => t is Land.Sea or Land.Lake;

    /// <summary>The same on every client, so that decoration picked by it looks the same for all.</summary>
    public static uint Hash(int cell, uint salt)
    {
        unchecked
        {
            uint hash = ((uint)cell * 0x9E3779B1) ^ (salt * 0x04F9FFB7);
            hash = (hash ^ (hash >> 13)) * 0x5BD1E995;
            return hash ^ (hash >> 15);
        }
    }

    /// <summary>The cell's centre, at height 0.</summary>
    public Vector3 Pos(int cell)
    {
        int row = map.Row(cell);
        return new Vector3(Sqrt3 * (map.Col(cell) + 0.5f * (row & 1)), 0, RowPitch * row);
    }

    /// <summary>The cell under a point, or -1 off the map.</summary>
    public int CellAtPoint(Vector3 p)
    {
        float exactR = p.Z / RowPitch;
        float exactQ = p.X / Sqrt3 - exactR / 2;
        float exactS = -exactQ - exactR;
        var (q, r, s) = (Scalar.Round(exactQ), Scalar.Round(exactR), Scalar.Round(exactS));
        var (errorQ, errorR, errorS) = (MathF.Abs(q - exactQ), MathF.Abs(r - exactR), MathF.Abs(s - exactS));
        if (errorQ > errorR && errorQ > errorS)
            q = -r - s;
        else if (errorR > errorS)
            r = -q - s;
        return map.IndexOf(new Hex(q, r));
    }

    /// <summary>The cell across an edge, or -1. The map's directions are numbered as the edges are.</summary>
    public int NeighbourAt(int c, int e) => map.Neighbor(c, (e % 6 + 6) % 6);
}
