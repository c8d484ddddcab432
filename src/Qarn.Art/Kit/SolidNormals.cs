using System.Numerics;

namespace Qarn.Art;

/// <summary>
/// The normals at a solid's corners. Faces count by their area, so a broad face stays flat and the narrow bevel beside
/// it does all the turning.
/// </summary>
sealed class SolidNormals(Solid solid)
{
    readonly Vector3[] weighted = Array.ConvertAll(solid.Faces, solid.AreaNormal);
    readonly Vector3[] normals = Array.ConvertAll(solid.Faces, solid.Normal);
    readonly float leastCosine = MathF.Cos(float.DegreesToRadians(solid.Crease));

    readonly ILookup<int, int> facesAt = solid
        .Faces.SelectMany((face, index) => face.Corners.Select(corner => (corner, index)))
        .ToLookup(use => use.corner, use => use.index);

    public Vector3 At(int face, int corner)
    {
        var sum = Vector3.Zero;
        foreach (var other in facesAt[corner])
        {
            if (Vector3.Dot(normals[face], normals[other]) >= leastCosine)
                sum += weighted[other];
        }
        return sum.LengthSquared() > 0 ? Vector3.Normalize(sum) : normals[face];
    }
}
