namespace Qarn.Client;

/// <summary>The plain shapes that every battlefield shares.</summary>
public static class FieldMeshes
{
    public const float PrismHalfHeight = 0.1f;

    /// <summary>One cell as a tile, open below.</summary>
    public static Mesh HexPrism { get; } = BuildHexPrism();

    /// <summary>The ring in a side's colour that a soldier stands in.</summary>
    public static Mesh CampRing { get; } = RingMesh(inner: 0.15f, outer: 0.2f);

    /// <summary>A wash of the ring's colour around it, which still tells the sides apart when the ring is too thin to see.</summary>
    public static Mesh CampHalo { get; } = FadingOutwards(RingMesh(inner: 0.2f, outer: 0.44f));

    /// <summary>The ring and its halo in fewer segments, for figures so small on the screen that the corners cannot show.</summary>
    public static Mesh FarCampRing { get; } = RingMesh(inner: 0.15f, outer: 0.2f, segments: 10);

    public static Mesh FarCampHalo { get; } = FadingOutwards(RingMesh(inner: 0.2f, outer: 0.44f, segments: 10));

    static Mesh FadingOutwards(Mesh ring)
    {
        ring.Colors = [.. ring.Positions.Select((_, vertex) => Color.White.WithAlpha(vertex % 2 == 0 ? 0.6f : 0))];
        return ring;
    }

    static Mesh RingMesh(float inner, float outer, int segments = 24)
    {
        List<Vector3> points = [];
        List<int> corners = [];
        for (int segment = 0; segment < segments; segment++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * segment / segments);
            points.AddRange(new Vector3(cos, 0, sin) * inner, new Vector3(cos, 0, sin) * outer);
            int here = 2 * segment;
            int next = 2 * (segment + 1) % (2 * segments);
            corners.AddRange(here, next, here + 1, here + 1, next, next + 1);
        }
        return Finished("Camp ring", points, corners);
    }

    static Mesh BuildHexPrism()
    {
        const int Sides = 6;
        Vector3 top = Vector3.UnitY * PrismHalfHeight;
        List<Vector3> points = [top, .. Enumerable.Range(0, Sides).Select(side => BattleView.Corner(top, side, 0))];
        List<int> corners = [];
        for (int side = 0; side < Sides; side++)
        {
            int from = 1 + side;
            int to = 1 + (side + 1) % Sides;
            int wall = points.Count;
            points.AddRange(points[from], points[to], points[from] - 2 * top, points[to] - 2 * top);
            corners.AddRange(0, to, from, wall, wall + 1, wall + 2, wall + 1, wall + 3, wall + 2);
        }
        return Finished("HexPrism", points, corners);
    }

    static Mesh Finished(string name, List<Vector3> points, List<int> corners)
    {
        var mesh = new Mesh(name) { Positions = points, Triangles = corners };
        mesh.ComputeNormals();
        return mesh;
    }
}
