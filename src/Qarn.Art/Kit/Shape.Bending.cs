using System.Numerics;

namespace Qarn.Art;

public sealed partial class Shape
{
    /// <summary>Moves every point. Normals are worked out afterwards, so any smooth function will do.</summary>
    public Shape Warp(Func<Vector3, Vector3> move) =>
        Each(solid =>
            solid with
            {
                Points = Array.ConvertAll(solid.Points, point => move(point)),
                Part = solid.Part is { } part ? part with { Pivot = move(part.Pivot) } : null,
            }
        );

    /// <summary>Narrows (below 1) or flares (above 1) the top about the y axis and leaves the foot.</summary>
    public Shape Taper(float top) => Taper(top, top);

    public Shape Taper(float topX, float topZ) =>
        WarpByHeight((point, rise) => point * new Vector3(float.Lerp(1, topX, rise), 1, float.Lerp(1, topZ, rise)));

    /// <summary>Shears the top sideways by this much and leaves the foot.</summary>
    public Shape Lean(float x, float z) => WarpByHeight((point, rise) => point + new Vector3(x, 0, z) * rise);

    /// <summary>Curls the shape towards +z from y = 0 upwards, so that its top has turned by this angle.</summary>
    public Shape Bend(float degrees)
    {
        if (degrees == 0)
            return this;
        var radius = Max.Y / float.DegreesToRadians(degrees);
        return Warp(point =>
        {
            var (sin, cos) = MathF.SinCos(point.Y / radius);
            return new Vector3(point.X, (radius - point.Z) * sin, radius - (radius - point.Z) * cos);
        });
    }

    /// <summary>Wrings the shape about the y axis, so that its top has turned by this angle.</summary>
    public Shape Twist(float degrees) =>
        WarpByHeight(
            (point, rise) => Vector3.Transform(point, Matrix4x4.CreateRotationY(float.DegreesToRadians(degrees * rise)))
        );

    /// <summary>Knocks every point about by up to this much. Points that coincide stay together.</summary>
    public Shape Rough(float amount, int seed = 0) => Warp(point => point + Chance.At(point, seed).InCube() * amount);

    /// <summary>Splits every face into triangles, which can then be lit and painted one by one.</summary>
    public Shape Triangulated() =>
        Each(solid => solid with { Faces = [.. solid.Faces.SelectMany(face => face.Fan())] });

    Shape WarpByHeight(Func<Vector3, float, Vector3> move)
    {
        var foot = Min.Y;
        var height = MathF.Max(Max.Y - foot, float.Epsilon);
        return Warp(point => move(point, (point.Y - foot) / height));
    }
}
