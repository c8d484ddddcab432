/*
 * Keeps a box as centre and half size; Around and Including work out corners and turn them back
 * into that form through Between.
 */
using System.Numerics;

namespace Qarn.Engine.Maths;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 HalfSize)
{
    public Vector3 Min => Center - HalfSize;
    public Vector3 Max => Center + HalfSize;
    public Vector3 Size => HalfSize * 2;

    /// <summary>
    /// Each min must not exceed its max: 2 and 6 give centre 4 and half size 2, but swapped they
    /// give -2, and Contains then refuses every point.
    /// </summary>
    public static Bounds Between(Vector3 min, Vector3 max) => new((min + max) / 2, (max - min) / 2);

    /// <summary>The smallest box around the points; an empty box at the origin for none.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return default;
        // Starting from a real point, not zero, keeps the origin out of boxes that do not reach
        // it.
        Vector3 min = points[0];
        Vector3 max = points[0];
        foreach (Vector3 point in points)
        {
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }
        return Between(min, max);
    }

    public Bounds Including(Vector3 point) => Including(new Bounds(point, Vector3.Zero));

    public Bounds Including(Bounds other) => Between(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>
    /// Points exactly on a face count as inside.
    /// </summary>
    public bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point - Center), HalfSize);

    /// <summary>The box around this one after the matrix has moved it.</summary>
    public Bounds Transformed(in Mat4 matrix) =>
        new(
            matrix.Point(Center),
            Vector3.Abs(matrix.Axis(0)) * HalfSize.X
                + Vector3.Abs(matrix.Axis(1)) * HalfSize.Y
                + Vector3.Abs(matrix.Axis(2)) * HalfSize.Z
        );
}
