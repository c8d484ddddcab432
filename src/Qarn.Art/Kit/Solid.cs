using System.Numerics;

namespace Qarn.Art;

/// <summary>A flat convex polygon whose corners run clockwise when seen from outside.</summary>
public sealed record Face(int[] Corners, Swatch Swatch)
{
    public IEnumerable<Face> Fan() =>
        Enumerable
            .Range(2, Corners.Length - 2)
            .Select(i => this with { Corners = [Corners[0], Corners[i - 1], Corners[i]] });
}

/// <summary>The bones that a point follows: <paramref name="Share"/> of the second, the rest of the first.</summary>
public readonly record struct Binding(string Bone, string SecondBone, float Share);

/// <summary>A part of a model that gets a mesh of its own, so that the game can turn it about its pivot.</summary>
public sealed record MovingPart(string Name, Vector3 Pivot);

/// <summary>One connected surface of a <see cref="Shape"/>. Shading never crosses from one solid to another.</summary>
public sealed record Solid(Vector3[] Points, Face[] Faces)
{
    /// <summary>Wide enough to round a bevel or a six-sided post, narrow enough to keep a square corner.</summary>
    public const float DefaultCrease = 63;

    /// <summary>Neighbouring faces that turn by more than this many degrees keep a hard edge.</summary>
    public float Crease { get; init; } = DefaultCrease;

    /// <summary>A fixed height in the swatch (0 foot, 1 top), or null to darken towards the solid's foot.</summary>
    public float? Tone { get; init; }

    /// <summary>One binding for each point, or null while the solid follows no bone.</summary>
    public Binding[]? Bindings { get; init; }

    public MovingPart? Part { get; init; }

    /// <summary>The face's outward normal, as long as twice its area.</summary>
    public Vector3 AreaNormal(Face face)
    {
        var first = Points[face.Corners[0]];
        var sum = Vector3.Zero;
        for (var i = 2; i < face.Corners.Length; i++)
            sum += Vector3.Cross(Points[face.Corners[i - 1]] - first, Points[face.Corners[i]] - first);
        return sum;
    }

    public Vector3 Normal(Face face)
    {
        var normal = AreaNormal(face);
        return normal == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(normal);
    }

    public Vector3 Centre(Face face) =>
        face.Corners.Aggregate(Vector3.Zero, (sum, corner) => sum + Points[corner]) / face.Corners.Length;

    public Solid InsideOut() =>
        this with
        {
            Faces = [.. Faces.Select(face => face with { Corners = [.. Enumerable.Reverse(face.Corners)] })],
        };
}
