using System.Numerics;
using Qarn.Engine.Maths;

namespace Qarn.Art;

public static partial class Forms
{
    /// <summary>
    /// Stretches a skin over convex rings that have equally many points, and caps both ends. Seen from beyond the last
    /// ring, the points run clockwise, as those of <see cref="Section"/> do when it is stacked upwards.
    /// </summary>
    public static Shape Loft(Swatch swatch, params Vector3[][] rings) => Skin(swatch, rings, capped: true);

    /// <summary>A <see cref="Loft"/> without caps, for what lies over something else.</summary>
    public static Shape Sheath(Swatch swatch, params Vector3[][] rings) => Skin(swatch, rings, capped: false);

    /// <summary>A round limb, horn or rope through these points; a radius of 0 ends it in a tip.</summary>
    public static Shape Tube(int sides, Swatch swatch, params (Vector3 At, float Radius)[] path)
    {
        var rings = new Vector3[path.Length][];
        var heading = Vector3.UnitY;
        var rotation = Quaternion.Identity;
        for (var i = 0; i < path.Length; i++)
        {
            var (at, radius) = path[i];
            var next = path[Math.Min(i + 1, path.Length - 1)].At - path[Math.Max(i - 1, 0)].At;
            // Each ring turns on from the last, so that the tube does not wring itself round a bend.
            rotation = Rotation.Between(heading, next) * rotation;
            heading = next;
            rings[i] = [.. Section(radius, radius, 0, sides).Select(point => at + Vector3.Transform(point, rotation))];
        }
        return Loft(swatch, rings).Crease(MathF.Max(Solid.DefaultCrease, sides == 5 ? 75 : 0));
    }

    /// <summary>A round pole from one point to another.</summary>
    public static Shape Rod(Vector3 from, Vector3 to, float radius, Swatch swatch, int sides = 6) =>
        Tube(sides, swatch, (from, radius), (to, radius));

    /// <summary>
    /// A one-sided sheet through <paramref name="point"/>(u, v), both from 0 to 1. With u along +x and v along +y it
    /// looks along +z.
    /// </summary>
    public static Shape Cloth(int columns, int rows, Swatch swatch, Func<float, float, Vector3> point)
    {
        var solid = new SolidBuilder(swatch);
        Vector3 Knot(int column, int row) => point((float)column / columns, (float)row / rows);
        for (var row = 0; row < rows; row++)
        for (var column = 0; column < columns; column++)
            solid.Add(Knot(column, row), Knot(column + 1, row), Knot(column + 1, row + 1), Knot(column, row + 1));
        return solid.ToShape();
    }

    static Shape Skin(Swatch swatch, Vector3[][] rings, bool capped)
    {
        var solid = new SolidBuilder(swatch);
        foreach (var (lower, upper) in rings.Zip(rings.Skip(1)))
            solid.AddBand(lower, upper);
        if (capped)
        {
            solid.Add([.. Enumerable.Reverse(rings[0])]);
            solid.Add(rings[^1]);
        }
        return solid.ToShape();
    }
}
