using System.Numerics;
using Qarn.Engine.Maths;

namespace Qarn.Engine.Rendering;

/// <summary>The space that a view shows, for leaving out what lies beyond it.</summary>
readonly struct Frustum
{
    readonly PlaneSet sides;
    readonly PlaneSet ends;

    public Frustum(in Mat4 viewProjection)
    {
        Vector4 x = viewProjection.Row(0);
        Vector4 y = viewProjection.Row(1);
        Vector4 z = viewProjection.Row(2);
        Vector4 w = viewProjection.Row(3);
        sides = new PlaneSet(Mat4.FromColumns(w + x, w - x, w + y, w - y));
        ends = new PlaneSet(Mat4.FromColumns(w + z, w - z, w + z, w - z));
    }

    /// <summary>May say yes for a box just outside a corner, never no for one that shows.</summary>
    public bool Touches(in Bounds box) => sides.Touches(box) && ends.Touches(box);

    /// <summary>Four planes, with each coefficient gathered in one vector so that all are tested at once.</summary>
    readonly struct PlaneSet(Mat4 planes)
    {
        readonly Vector4 a = planes.Row(0);
        readonly Vector4 b = planes.Row(1);
        readonly Vector4 c = planes.Row(2);
        readonly Vector4 d = planes.Row(3);

        public bool Touches(in Bounds box)
        {
            Vector4 distance = a * box.Center.X + b * box.Center.Y + c * box.Center.Z + d;
            Vector4 reach =
                Vector4.Abs(a) * box.HalfSize.X + Vector4.Abs(b) * box.HalfSize.Y + Vector4.Abs(c) * box.HalfSize.Z;
            return Vector4.GreaterThanOrEqualAll(distance + reach, Vector4.Zero);
        }
    }
}
