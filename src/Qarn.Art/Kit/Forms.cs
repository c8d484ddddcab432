using System.Numerics;

namespace Qarn.Art;

/// <summary>
/// The shapes that every model starts from (<c>using static Qarn.Art.Forms</c>). Boxes, cylinders, cones and domes stand
/// on y = 0; balls, hoops and boulders are centred on the origin. Triangle counts are given where they are fixed.
/// </summary>
public static partial class Forms
{
    /// <summary>12 triangles, or 44 with a bevel.</summary>
    public static Shape Box(float width, float height, float depth, Swatch swatch, float bevel = 0)
    {
        var half = new Vector3(width, height, depth) / 2;
        var cut = MathF.Min(bevel, 0.9f * MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var inner = half - new Vector3(cut);
        Vector3[] corner = [inner with { X = half.X }, inner with { Y = half.Y }, inner with { Z = half.Z }];
        var points =
            from x in Signs
            from y in Signs
            from z in Signs
            from point in corner
            select point * new Vector3(x, y, z);
        return Hull(swatch, [.. points]).Up(half.Y);
    }

    /// <summary>A square timber from one point to another: 12 triangles.</summary>
    public static Shape Beam(Vector3 from, Vector3 to, float thickness, Swatch swatch)
    {
        var along = to - from;
        var level = new Vector2(along.X, along.Z).Length();
        return Box(thickness, along.Length(), thickness, swatch)
            .Pitch(float.RadiansToDegrees(MathF.Atan2(level, along.Y)))
            .Turn(float.RadiansToDegrees(MathF.Atan2(along.X, along.Z)))
            .At(from);
    }

    /// <summary>An upright rectangle that looks along +z: 2 triangles.</summary>
    public static Shape Panel(float width, float height, Swatch swatch) =>
        Plate(swatch, (-width / 2, 0), (width / 2, 0), (width / 2, height), (-width / 2, height));

    /// <summary>A round plate about the origin that looks along +z.</summary>
    public static Shape Disc(float radius, Swatch swatch, int sides = 8) =>
        Plate(swatch, Outlines.Circle(radius, sides));

    /// <summary>An angular stone of about this radius, with two triangles for each corner.</summary>
    public static Shape Boulder(float radius, Swatch swatch, int seed, int corners = 14)
    {
        const float GoldenAngle = 2.39996f;
        var chance = new Chance(seed);
        var points = new Vector3[corners];
        for (var i = 0; i < corners; i++)
        {
            var y = 1 - 2 * (i + 0.5f) / corners;
            var (sin, cos) = MathF.SinCos(i * GoldenAngle + chance.Spread(0.35f));
            var ring = MathF.Sqrt(1 - y * y);
            points[i] = new Vector3(sin * ring, y, cos * ring) * radius * chance.Between(0.9f, 1.12f);
        }
        return Hull(swatch, points).Crease(24);
    }

    /// <summary>Shorthand for a point.</summary>
    public static Vector3 P(float x, float y, float z) => new(x, y, z);

    static readonly int[] Signs = [-1, 1];
}
