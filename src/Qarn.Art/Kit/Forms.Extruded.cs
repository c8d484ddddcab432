using System.Numerics;

namespace Qarn.Art;

public static partial class Forms
{
    /// <summary>A flat cut-out of any outline that does not cross itself, looking along +z.</summary>
    public static Shape Plate(Swatch swatch, params (float X, float Y)[] outline)
    {
        var solid = new SolidBuilder(swatch);
        var corners = Outlines.Wound(outline);
        foreach (var piece in Outlines.ConvexPieces(corners))
            solid.Add([.. piece.Select(index => new Vector3(corners[index], 0))]);
        return solid.ToShape();
    }

    /// <summary>An outline in x and y given a thickness along z, half to each side.</summary>
    public static Shape Extrude(float depth, Swatch swatch, params (float X, float Y)[] outline) =>
        Extrude(depth, 0, swatch, outline);

    /// <summary>The same with both rims bevelled. A bevel of half the depth or more grinds the rim to a blade's edge.</summary>
    public static Shape Extrude(float depth, float bevel, Swatch swatch, params (float X, float Y)[] outline)
    {
        var rim = Outlines.Wound(outline);
        var cap = Outlines.Inset(rim, bevel);
        var rimDepth = MathF.Max(depth / 2 - bevel, 0);
        Vector3[][] rings = [Lift(cap, -depth / 2), Lift(rim, -rimDepth), Lift(rim, rimDepth), Lift(cap, depth / 2)];

        var solid = new SolidBuilder(swatch);
        foreach (var (back, front) in rings.Zip(rings.Skip(1)))
            solid.AddBand(back, front);
        foreach (var piece in Outlines.ConvexPieces(rim))
        {
            solid.Add([.. piece.Select(index => rings[^1][index])]);
            solid.Add([.. Enumerable.Reverse(piece).Select(index => rings[0][index])]);
        }
        return solid.ToShape().Crease(50);

        static Vector3[] Lift(Vector2[] corners, float z) => [.. corners.Select(corner => new Vector3(corner, z))];
    }
}
