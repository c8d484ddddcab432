using System.Numerics;

namespace Qarn.Art;

public static partial class Forms
{
    /// <summary>
    /// Turns a profile, listed from the bottom up, about the y axis. Ends that do not come to a point are capped, and
    /// one flat side looks along +z.
    /// </summary>
    public static Shape Lathe(int sides, Swatch swatch, params (float Radius, float Y)[] profile) =>
        Loft(swatch, [.. profile.Select(step => Section(step.Radius, step.Radius, step.Y, sides))]);

    public static Shape Cylinder(float radius, float height, Swatch swatch, int sides = 8, float bevel = 0) =>
        bevel == 0
            ? Lathe(sides, swatch, (radius, 0), (radius, height))
            : Lathe(
                sides,
                swatch,
                (radius - bevel, 0),
                (radius, bevel),
                (radius, height - bevel),
                (radius - bevel, height)
            );

    public static Shape Cone(float radius, float height, Swatch swatch, int sides = 8) =>
        Lathe(sides, swatch, (radius, 0), (0, height));

    /// <summary>2 × sides × (bands - 1) triangles.</summary>
    public static Shape Ball(float radius, Swatch swatch, int sides = 8, int bands = 5) =>
        Lathe(sides, swatch, Meridian(radius, -90, 90, bands)).Smooth();

    public static Shape Dome(float radius, Swatch swatch, int sides = 8, int bands = 3) =>
        Lathe(sides, swatch, Meridian(radius, 0, 90, bands));

    /// <summary>A level ring of round stock: 2 × sides × stockSides triangles.</summary>
    public static Shape Hoop(float radius, float stock, Swatch swatch, int sides = 10, int stockSides = 4)
    {
        var profile = Meridian(stock, -180, 180, stockSides).Select(step => (radius + step.Radius, step.Y));
        return Sleeve(sides, swatch, [.. profile]).Smooth();
    }

    /// <summary>A <see cref="Lathe"/> without caps, for bands, rims and hollow things.</summary>
    public static Shape Sleeve(int sides, Swatch swatch, params (float Radius, float Y)[] profile) =>
        Skin(swatch, [.. profile.Select(step => Section(step.Radius, step.Radius, step.Y, sides))], capped: false);

    /// <summary>A level oval for <see cref="Loft"/>, with these half widths, shifted along z.</summary>
    public static Vector3[] Section(float halfWidth, float halfDepth, float y, int sides = 8, float z = 0)
    {
        var ring = new Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * (i + 0.5f) / sides);
            ring[i] = new Vector3(sin * halfWidth, y, z + cos * halfDepth);
        }
        return ring;
    }

    static (float Radius, float Y)[] Meridian(float radius, float fromDegrees, float toDegrees, int steps) =>
        Outlines.Arc(radius, fromDegrees, toDegrees, steps);
}
