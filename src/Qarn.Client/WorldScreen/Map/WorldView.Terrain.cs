namespace Qarn.Client;

// The screen's short names for the questions that MapTerrain answers.
public sealed partial class WorldView
{
    internal const float Sqrt3 = MapTerrain.Sqrt3;

    /// <summary>The models are made for hexes 2 across, and the map's are narrower.</summary>
    internal const float VardleScale = 0.8660258f;

    internal MapTerrain terrain = null!;

    internal static uint Hash(int cell, uint salt) => MapTerrain.Hash(cell, salt);

    /// <summary>A fraction from 0 to 1, out of ten bits of a hash.</summary>
    internal static float U(uint r, int shift) => ((r >> shift) & 1023) / 1023f;

    internal static bool Water(byte t) => MapTerrain.Water(t);

    internal Vector3 Pos(int cell) => terrain.Pos(cell);

    internal int CellAtPoint(Vector3 p) => terrain.CellAtPoint(p);

    internal int NeighbourAt(int c, int e) => terrain.NeighbourAt(c, e);

    internal float Height(int c) => terrain.Height(c);

    internal float SurfaceAt(int c, Vector3 p) => terrain.SurfaceAt(c, p);

    /// <summary>The height at the cell's centre, but never below 0: what floats stays above the water.</summary>
    internal float TopHeight(int cell) => MathF.Max(Height(cell), 0);

    /// <inheritdoc cref="TopHeight"/>
    internal float GroundTop(int cell) => TopHeight(cell);

    /// <summary>The point so far above the middle of the cell's top.</summary>
    internal Vector3 Above(int cell, float lift = 0) => Pos(cell) with { Y = TopHeight(cell) + lift };

    void LevelCapitals()
    {
        foreach (int cell in terrain.LevelCapitals(world))
            Repaint(cell);
    }
}
