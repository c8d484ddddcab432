/*
 * Makes flat outlines as lists of points and readies them to become faces. Wound must come before
 * Inset and ConvexPieces: it puts the corners in anticlockwise order, and both of those take the
 * left of an edge as the inside. The sign of Turning settles the winding, which corners bulge, and
 * whether a point lies within an ear.
 */
using System.Numerics;

namespace Qarn.Art;

/// <summary>Outlines for <see cref="Forms.Plate"/> and <c>Forms.Extrude</c>.</summary>
public static class Outlines
{
    /// <summary>Points along a circle about the origin, both ends included; 0 degrees is +x and 90 is +y.</summary>
    public static (float X, float Y)[] Arc(float radius, float fromDegrees, float toDegrees, int steps) =>
        [
            .. Enumerable
                .Range(0, steps + 1)
                .Select(step => float.DegreesToRadians(float.Lerp(fromDegrees, toDegrees, (float)step / steps)))
                .Select(angle => (radius * MathF.Cos(angle), radius * MathF.Sin(angle))),
        ];

    /// <summary>
    /// Starts at the top, runs anticlockwise and drops the arc's last point, which at 450 degrees
    /// would repeat the first.
    /// </summary>
    public static (float X, float Y)[] Circle(float radius, int sides) => Arc(radius, 90, 450, sides)[..^1];

    /// <summary>
    /// Even points reach out to the tips, so the first tip points up; 5 tips make 10 points.
    /// </summary>
    public static (float X, float Y)[] Star(float radius, float innerRadius, int tips) =>
        [
            .. Circle(1, tips * 2)
                .Select((point, index) => (point, reach: index % 2 == 0 ? radius : innerRadius))
                .Select(corner => (corner.point.X * corner.reach, corner.point.Y * corner.reach)),
        ];

    /// <summary>A round-headed doorway standing on y = 0.</summary>
    public static (float X, float Y)[] Arch(float width, float height, int steps = 4) =>
        [
            (-width / 2, 0),
            (width / 2, 0),
            .. Arc(width / 2, 0, 180, steps).Select(point => (point.X, point.Y + height - width / 2)),
        ];

    /// <summary>The whole outline from its right half, listed from the bottom up.</summary>
    public static (float X, float Y)[] Symmetric(params (float X, float Y)[] right) =>
        [.. right, .. Enumerable.Reverse(right).Where(point => point.X != 0).Select(point => (-point.X, point.Y))];

    /// <summary>The outline in the order that makes its face look along +z.</summary>
    internal static Vector2[] Wound((float X, float Y)[] outline)
    {
        Vector2[] corners = [.. outline.Select(point => new Vector2(point.X, point.Y))];
        // Twice the signed area, positive when anticlockwise: the unit square gives 2.
        var area = corners
            .Select((corner, i) => Turning(Vector2.Zero, corner, corners[(i + 1) % corners.Length]))
            .Sum();
        if (area < 0)
            Array.Reverse(corners);
        return corners;
    }

    /// <summary>
    /// Keeps the count and order of the corners, so the two rings pair up. Neighbouring corners
    /// must differ, since an edge of no length has no normal.
    /// </summary>
    internal static Vector2[] Inset(Vector2[] corners, float distance)
    {
        // Limits how far a sharp tip is drawn in.
        const float LeastMitre = 0.3f;
        return
        [
            .. corners.Select(
                (corner, i) =>
                {
                    var before = Inward(corners[(i + corners.Length - 1) % corners.Length], corner);
                    var after = Inward(corner, corners[(i + 1) % corners.Length]);
                    // This mitre moves both edges in by the full distance: at a right angle the
                    // dot is 0, and the corner shifts by distance along both normals. The floor
                    // keeps the shift below about 2.6 times distance.
                    return corner + (before + after) * distance / MathF.Max(1 + Vector2.Dot(before, after), LeastMitre);
                }
            ),
        ];

        static Vector2 Inward(Vector2 from, Vector2 to) => Vector2.Normalize(new Vector2(from.Y - to.Y, to.X - from.X));
    }

    /// <summary>Clips ears off a wound outline until what is left is convex.</summary>
    internal static List<int[]> ConvexPieces(Vector2[] corners)
    {
        var pieces = new List<int[]>();
        var left = Enumerable.Range(0, corners.Length).ToList();
        int[] EarAt(int i) => [left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]];
        float Bulge(int[] ear) => Turning(corners[ear[0]], corners[ear[1]], corners[ear[2]]);
        bool Holds(int[] ear, int corner) =>
            Enumerable.Range(0, 3).All(i => Turning(corners[ear[i]], corners[ear[(i + 1) % 3]], corners[corner]) >= 0);

        while (left.Count > 3)
        {
            var ears = Enumerable.Range(0, left.Count).Select(EarAt).ToList();
            if (ears.All(ear => Bulge(ear) >= -1e-8f))
                break;
            // A corner on the ear's very edge also counts as held, so no cut runs through it.
            var clipped =
                ears.Find(ear => Bulge(ear) > 0 && !left.Except(ear).Any(corner => Holds(ear, corner)))
                ?? throw new ArgumentException("The outline crosses itself.", nameof(corners));
            pieces.Add(clipped);
            // Only the ear's tip goes. An L of (0,0), (2,0), (2,1), (1,1), (1,2), (0,2) loses
            // corner 1, then 2, and leaves 0, 3, 4, 5 as the last piece.
            left.Remove(clipped[1]);
        }
        pieces.Add([.. left]);
        return pieces;
    }

    static float Turning(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
