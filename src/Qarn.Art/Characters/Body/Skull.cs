using System.Numerics;
using Qarn.Engine.Maths;

namespace Qarn.Art;

/// <summary>
/// The one head that all figures share, in its bone's space: chin at y 0, top at 1.05, face at z 0.68, 1.16 wide. Places
/// on it are given as degrees round from the nose and a height, so that faces, hair and hats are drawn onto it.
/// </summary>
public static class Skull
{
    public const int Sides = 12;
    public const float Top = 1.05f;

    /// <summary>How far in front of its bone the head's upright axis stands.</summary>
    public const float Axis = 0.1f;

    // csharpier-ignore
    static readonly (float Radius, float Y)[] Profile =
    [
        (0, -0.03f), (0.38f, 0.05f), (0.555f, 0.22f), (0.6f, 0.46f), (0.57f, 0.72f), (0.47f, 0.89f), (0.28f, 1.01f), (0, Top),
    ];

    public static Shape Bare(Swatch swatch) => Forms.Lathe(Sides, swatch, Profile).Smooth().At(0, 0, Axis);

    /// <summary>The point on the head's facets, moved this far out from its middle.</summary>
    public static Vector3 At(float degrees, float y, float lift = 0)
    {
        const float Facet = 360f / Sides;
        var offFacet = Scalar.Wrap(degrees + Facet / 2, Facet) - Facet / 2;
        var radius =
            RadiusAt(y) * MathF.Cos(float.DegreesToRadians(Facet / 2)) / MathF.Cos(float.DegreesToRadians(offFacet));
        var middle = new Vector3(0, Top / 2, Axis);
        var point = Rotation.Yaw(degrees).Rotate(new Vector3(0, y, radius)) + Vector3.UnitZ * Axis;
        return point + (point - middle).Normalized() * lift;
    }

    /// <summary>Lays a shape that looks along +z onto the head: x runs round it from the nose, and z stands off it.</summary>
    public static Shape Wrap(Shape shape) =>
        shape.Warp(point => At(float.RadiansToDegrees(point.X / Profile[3].Radius), point.Y, point.Z));

    static float RadiusAt(float y)
    {
        var above = Math.Max(Array.FindIndex(Profile, step => step.Y >= MathF.Min(y, Top)), 1);
        var (low, high) = (Profile[above - 1], Profile[above]);
        return Scalar.Lerp(low.Radius, high.Radius, Scalar.InverseLerp(low.Y, high.Y, y));
    }
}
