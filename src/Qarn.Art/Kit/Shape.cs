using System.Numerics;

namespace Qarn.Art;

/// <summary>
/// An immutable heap of painted solids. Start from <see cref="Forms"/>, move and bend the result, join shapes with
/// <c>+</c> and hand the sum to <see cref="Mesher"/>. Angles are in degrees; a model faces +z.
/// </summary>
public sealed partial class Shape(IEnumerable<Solid> solids)
{
    public static readonly Shape Empty = new([]);

    public IReadOnlyList<Solid> Solids { get; } = [.. solids];

    public int Triangles => Solids.Sum(solid => solid.Faces.Sum(face => face.Corners.Length - 2));

    /// <summary>The lowest corner of the box around the shape.</summary>
    public Vector3 Min => Points.DefaultIfEmpty().Aggregate(Vector3.Min);

    /// <summary>The highest corner of the box around the shape.</summary>
    public Vector3 Max => Points.DefaultIfEmpty().Aggregate(Vector3.Max);

    IEnumerable<Vector3> Points => Solids.SelectMany(solid => solid.Points);

    public static Shape operator +(Shape first, Shape second) => new(first.Solids.Concat(second.Solids));

    public static Shape Sum(IEnumerable<Shape> shapes) => new(shapes.SelectMany(shape => shape.Solids));

    /// <summary>The sum of <paramref name="count"/> shapes, each made from its index.</summary>
    public static Shape Many(int count, Func<int, Shape> make) => Sum(Enumerable.Range(0, count).Select(make));

    /// <summary>Makes every point follow one bone. Solids that are bound already keep their bones.</summary>
    public Shape Bind(string bone) => Bind(bone, bone, _ => 0);

    /// <summary>Shares every unbound point between two bones; <paramref name="share"/> gives the second one's part.</summary>
    public Shape Bind(string bone, string secondBone, Func<Vector3, float> share) =>
        Bind(point => new Binding(bone, secondBone, Math.Clamp(share(point), 0, 1)));

    /// <summary>Chooses the bones of every unbound point from where it lies now.</summary>
    public Shape Bind(Func<Vector3, Binding> binding) =>
        Each(solid => solid with { Bindings = solid.Bindings ?? [.. solid.Points.Select(binding)] });

    /// <summary>Makes this a named mesh of its model, pivoting about what is now the origin.</summary>
    public Shape Moving(string name) => Each(solid => solid with { Part = new MovingPart(name, Vector3.Zero) });

    Shape Each(Func<Solid, Solid> change) => new(Solids.Select(change));
}
