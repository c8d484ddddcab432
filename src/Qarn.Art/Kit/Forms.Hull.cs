/*
 * Finds the sides of a convex solid by trial: a plane through three distinct points bounds it when
 * the other points do not lie on both sides. OutwardNormal judges a triple, Hull skips planes it
 * has already met, and CornersOfSide gathers and orders the points on each new plane.
 */
using System.Numerics;

namespace Qarn.Art;

public static partial class Forms
{
    /// <summary>
    /// An absolute distance, shared by the side test and the gathering of corners so that the two
    /// agree.
    /// </summary>
    const float Coplanar = 1e-5f;

    /// <summary>The convex skin around a few dozen points: wedges, gems, hulls and crags.</summary>
    public static Shape Hull(Swatch swatch, params Vector3[] points)
    {
        Vector3[] corners = [.. points.Distinct()];
        var solid = new SolidBuilder(swatch);
        var sides = new List<Vector3>();
        for (var a = 0; a < corners.Length; a++)
        for (var b = a + 1; b < corners.Length; b++)
        for (var c = b + 1; c < corners.Length; c++)
        {
            // A square side turns up in four triples with one normal. A convex solid has one side
            // per direction, so the normal alone identifies it.
            if (OutwardNormal(corners, a, b, c) is not { } normal || sides.Any(side => IsSame(side, normal)))
                continue;
            sides.Add(normal);
            solid.Add(CornersOfSide(corners, corners[a], normal));
        }
        return solid.ToShape();

        static bool IsSame(Vector3 first, Vector3 second) => Vector3.DistanceSquared(first, second) < 1e-6f;
    }

    /// <summary>The normal of the plane through three corners, or null when corners lie on both sides of it.</summary>
    static Vector3? OutwardNormal(Vector3[] corners, int a, int b, int c)
    {
        var normal = Vector3.Cross(corners[b] - corners[a], corners[c] - corners[a]);
        // Points nearly in line span no plane, and normalising a zero cross product would give
        // NaN.
        if (normal.LengthSquared() < 1e-14f)
            return null;
        normal = Vector3.Normalize(normal);
        var (above, below) = (false, false);
        foreach (var corner in corners)
        {
            var height = Vector3.Dot(corner - corners[a], normal);
            above |= height > Coplanar;
            below |= height < -Coplanar;
            if (above && below)
                return null;
        }
        return above ? -normal : normal;
    }

    /// <summary>
    /// Sorts by angle about the middle, anticlockwise as seen from the normal's tip, which suits
    /// convex sides.
    /// </summary>
    static Vector3[] CornersOfSide(Vector3[] corners, Vector3 onSide, Vector3 normal)
    {
        var side = corners.Where(corner => MathF.Abs(Vector3.Dot(corner - onSide, normal)) <= Coplanar).ToList();
        var middle = side.Aggregate(Vector3.Add) / side.Count;
        var across = Vector3.Normalize(side[0] - middle);
        var along = Vector3.Cross(normal, across);
        return
        [
            .. side.OrderBy(corner =>
                MathF.Atan2(Vector3.Dot(corner - middle, along), Vector3.Dot(corner - middle, across))
            ),
        ];
    }
}
