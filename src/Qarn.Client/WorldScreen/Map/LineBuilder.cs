using System.Diagnostics.CodeAnalysis;

namespace Qarn.Client;

/// <summary>Collects coloured ribbons, rings and hexagons for one mesh. Refilling it allocates nothing.</summary>
public sealed class LineBuilder
{
    const int RingSegments = 32;

    /// <summary>Places across a ribbon, in half-widths: it is solid between the middle two and fades outwards.</summary>
    static readonly float[] Across = [-1, -0.3f, 0.3f, 1];

    static readonly Vector3[] Corners = [.. Enumerable.Range(0, 6).Select(corner => Towards(60 * corner + 30))];

    public readonly List<Vector3> V = [];
    public readonly List<Color> C = [];
    public readonly List<int> T = [];

    /// <summary>A corner of a pointy-topped hexagon, anticlockwise from east-north-east.</summary>
    public static Vector3 Corner(Vector3 centre, float radius, int i) => centre + Corners[(i % 6 + 6) % 6] * radius;

    /// <summary>The level direction so many degrees from east towards north.</summary>
    public static Vector3 Towards(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Scalar.DegreesToRadians);
        return new Vector3(cos, 0, sin);
    }

    /// <summary>A soft-edged ribbon that lies flat across; the width is from its middle to one edge.</summary>
    public void Line(Vector3 a, Vector3 b, float width, Color c)
    {
        var along = (b - a).Flat().Normalized();
        var right = new Vector3(along.Z, 0, -along.X) * width;
        Ribbon(a, right, b, right, c);
    }

    public void Streak(Vector3 top, Vector3 bottom, Vector3 side, float width, Color cTop, Color cBottom)
    {
        var half = side * (width / 2);
        int first = V.Count;
        V.AddRange(top - half, top + half, bottom - half, bottom + half);
        C.AddRange(cTop, cTop, cBottom, cBottom);
        T.AddRange(first, first + 1, first + 2, first + 1, first + 3, first + 2);
    }

    /// <summary>That fraction of a circle, clockwise from the north.</summary>
    public void Ring(Vector3 centre, float radius, float width, Color c, float fraction = 1)
    {
        fraction = Scalar.Clamp01(fraction);
        int count = Math.Max(1, Scalar.Ceiling(RingSegments * fraction));
        float step = fraction * 360 / count;
        for (int segment = 0; segment < count; segment++)
        {
            float angle = 90 - step * segment;
            var (from, to) = (Towards(angle), Towards(angle - step));
            // Cut along the radius, the segments meet without a gap.
            Ribbon(centre + from * radius, -from * width, centre + to * radius, -to * width, c);
        }
    }

    /// <summary>The outline of a level hexagon, or only its first sides.</summary>
    public void Hexagon(Vector3 centre, float radius, float width, Color c, int sides = 6)
    {
        for (int side = 0; side < sides; side++)
            Line(Corner(centre, radius, side), Corner(centre, radius, side + 1), width, c);
    }

    /// <summary>A filled hexagon, whose corners have the edge's share of the colour's alpha.</summary>
    public void Fill(Vector3 centre, float radius, Color c, float edgeAlpha, Func<Vector3, Vector3>? onGround = null)
    {
        int first = V.Count;
        V.Add(centre);
        C.Add(c);
        for (int corner = 0; corner < 6; corner++)
        {
            var point = Corner(centre, radius, corner);
            V.Add(onGround?.Invoke(point) ?? point);
            C.Add(c.WithAlpha(c.A * edgeAlpha));
            T.AddRange(first, first + 1 + (corner + 1) % 6, first + 1 + corner);
        }
    }

    /// <summary>Writes what has been collected into the mesh, making one when there is none.</summary>
    public void Build([NotNull] ref Mesh? mesh, string name)
    {
        mesh ??= new Mesh(name);
        mesh.Positions = V;
        mesh.Colors = C;
        mesh.Triangles = T;
    }

    public void Clear()
    {
        V.Clear();
        C.Clear();
        T.Clear();
    }

    void Ribbon(Vector3 start, Vector3 rightAtStart, Vector3 end, Vector3 rightAtEnd, Color colour)
    {
        int first = V.Count;
        RibbonEnd(start, rightAtStart, colour);
        RibbonEnd(end, rightAtEnd, colour);
        for (int strip = first; strip < first + Across.Length - 1; strip++)
            T.AddRange(strip, strip + 4, strip + 1, strip + 1, strip + 4, strip + 5);
    }

    void RibbonEnd(Vector3 end, Vector3 right, Color colour)
    {
        foreach (float across in Across)
        {
            V.Add(end + right * across);
            C.Add(MathF.Abs(across) == 1 ? colour.WithAlpha(0) : colour);
        }
    }
}
