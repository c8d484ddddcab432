using System.Numerics;

namespace Qarn.Engine.Rendering;

/// <summary>
/// Surface coordinates that tell <see cref="Shader.Ground"/> where land made of hexagons of radius 1 steps up or down.
/// It lightens brinks, shades the foot of a step, and foams where water meets one. Ground without them is plain.
/// </summary>
public static class TerraceUv
{
    /// <summary>Wider than a hexagon, so that the shader can part the edges from the place again.</summary>
    const float EdgeStride = 4;

    /// <summary>For a point of a top, from its centre. Bit e stands for the edge that faces 60e degrees from +x.</summary>
    public static Vector2 OfTop(Vector2 fromCentre, int dropEdges, int riseEdges) =>
        fromCentre + EdgeStride * new Vector2(dropEdges, riseEdges);

    /// <summary>For a point of a cliff face, so far below its lip. Turf hangs over the lip.</summary>
    public static Vector2 OfFace(float depth, bool turf) => new(turf ? 1 : 0, depth);
}
