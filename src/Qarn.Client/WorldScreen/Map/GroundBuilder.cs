using Qarn.Sim;
using static Qarn.Client.GroundColours;

namespace Qarn.Client;

/// <summary>Makes the ground of a block of cells: a hexagon on top of each, and a face wherever it is the higher.</summary>
sealed class GroundBuilder(MapTerrain terrain)
{
    /// <summary>How far down the faces at the map's rim reach.</summary>
    const float SkirtFoot = -0.4f;

    /// <summary>Heights this close count as one.</summary>
    const float Flush = 0.01f;

    /// <summary>Less than a beach stands above the water, and more than a lake above the sea.</summary>
    const float LowestStep = 0.1f;

    readonly List<Vector3> positions = [];
    readonly List<Color> colours = [];
    readonly List<Vector2> uvs = [];
    readonly List<int> triangles = [];

    /// <summary>Each colour is asked for thirteen times, and costs a noise.</summary>
    readonly Dictionary<int, Color> topColours = [];

    public void Build(Mesh mesh, IEnumerable<int> cells)
    {
        positions.Clear();
        colours.Clear();
        uvs.Clear();
        triangles.Clear();
        topColours.Clear();
        foreach (int cell in cells)
        {
            AddTop(cell);
            for (int edge = 0; edge < 6; edge++)
                AddSide(cell, edge);
        }
        (mesh.Positions, mesh.Colors, mesh.Uv0, mesh.Triangles) = (positions, colours, uvs, triangles);
        mesh.ComputeNormals();
    }

    void AddTop(int cell)
    {
        bool water = MapTerrain.Water(terrain.Map.Type[cell]);
        int centre = positions.Count;
        positions.Add(terrain.Pos(cell) with { Y = terrain.Height(cell) });
        colours.Add(Lin(TopColour(cell), water));
        for (int corner = 0; corner < 6; corner++)
        {
            var point = CornerOf(cell, corner);
            positions.Add(point);
            colours.Add(Lin(CornerColour(cell, corner, point), water));
            triangles.AddRange(centre, centre + 1 + (corner + 1) % 6, centre + 1 + corner);
        }

        var (drops, rises) = StepsAround(cell);
        for (int vertex = centre; vertex < positions.Count; vertex++)
            uvs.Add(TerraceUv.OfTop((positions[vertex] - positions[centre]).Xz(), drops, rises));
    }

    /// <summary>The edges beyond which the ground is lower, and those where it is higher, a bit for each.</summary>
    (int Drops, int Rises) StepsAround(int cell)
    {
        var (drops, rises) = (0, 0);
        for (int edge = 0; edge < 6; edge++)
        {
            if (terrain.NeighbourAt(cell, edge) is not (>= 0 and var neighbour))
                continue;
            var middle = (terrain.Pos(cell) + terrain.Pos(neighbour)) / 2;
            float rise = terrain.SurfaceAt(neighbour, middle) - terrain.SurfaceAt(cell, middle);
            drops |= rise < -LowestStep ? 1 << edge : 0;
            rises |= rise > LowestStep ? 1 << edge : 0;
        }
        return (drops, rises);
    }

    /// <summary>Colours run into each other on one level, and stay apart across a step.</summary>
    Color CornerColour(int cell, int corner, Vector3 point)
    {
        var sum = TopColour(cell);
        int count = 1;
        for (int edge = corner; edge <= corner + 1; edge++)
        {
            int neighbour = terrain.NeighbourAt(cell, edge);
            if (neighbour < 0 || MathF.Abs(terrain.SurfaceAt(neighbour, point) - point.Y) > Flush)
                continue;
            sum += TopColour(neighbour);
            count++;
        }
        return sum / count;
    }

    void AddSide(int cell, int edge)
    {
        int neighbour = terrain.NeighbourAt(cell, edge);
        var (from, to) = (CornerOf(cell, edge - 1), CornerOf(cell, edge));
        var (fromFoot, toFoot) = (FootOf(from, neighbour), FootOf(to, neighbour));
        if (fromFoot.Y >= from.Y - Flush && toFoot.Y >= to.Y - Flush)
            return;

        int land = terrain.Map.Type[cell];
        var lip = Lin(SideColour(land, lip: true), water: false);
        var foot = Lin(SideColour(land, lip: false), water: false);
        int first = positions.Count;
        positions.AddRange(from, to, toFoot, fromFoot);
        colours.AddRange(lip, lip, foot, foot);
        bool turf = land is not (Land.Cliff or Land.Mountain or Land.Beach or Land.Sea or Land.Lake);
        foreach (float depth in (ReadOnlySpan<float>)[0, 0, to.Y - toFoot.Y, from.Y - fromFoot.Y])
            uvs.Add(TerraceUv.OfFace(depth, turf));
        triangles.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
    }

    Vector3 CornerOf(int cell, int corner)
    {
        var point = LineBuilder.Corner(terrain.Pos(cell), 1, corner);
        return point with { Y = terrain.SurfaceAt(cell, point) };
    }

    Vector3 FootOf(Vector3 lip, int neighbour) =>
        lip with
        {
            Y = MathF.Min(lip.Y, neighbour < 0 ? SkirtFoot : terrain.SurfaceAt(neighbour, lip)),
        };

    Color TopColour(int cell) =>
        topColours.TryGetValue(cell, out var known) ? known : topColours[cell] = Colour(terrain, cell);
}
