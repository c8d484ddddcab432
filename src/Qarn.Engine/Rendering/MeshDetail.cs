using System.Numerics;
using System.Runtime.CompilerServices;

namespace Qarn.Engine.Rendering;

/// <summary>
/// Coarser versions of a mesh, for drawing it where it is small on the screen. Each keeps the mesh's own vertices and
/// strays from its shape by no more than a set share of its size: corners are moved onto a neighbour where that changes
/// the shape the least, and only onto a vertex of the same colour, texture spot and nearly the same normal, so that no
/// paint runs across a seam. Lean models, whose every triangle shapes them, get few or none.
/// </summary>
sealed class MeshDetail
{
    /// <summary>How far the finest coarser version may stray, over the mesh's size.</summary>
    public const float LeastError = 0.01f;

    /// <summary>No coarser version is made of a mesh with fewer triangles.</summary>
    const int FewestTriangles = 24;

    /// <summary>A level must leave out at least this share of the last one's triangles to be worth drawing.</summary>
    const float LeastSaving = 0.2f;

    /// <summary>How far each level may stray from the mesh, over the mesh's size.</summary>
    static readonly float[] Strays = [LeastError, 0.025f, 0.06f];

    static readonly ConditionalWeakTable<Mesh, MeshDetail> made = [];

    readonly List<(Mesh Mesh, float Error)> levels = [];

    MeshDetail(Mesh mesh, int version)
    {
        Version = version;
        if (mesh.BoneWeights.Count == 0 && mesh.TriangleCount >= FewestTriangles)
            new Simplifier(mesh).Levels(levels);
    }

    /// <summary>From the finest to the coarsest; each with how far its surface strays from the mesh's at most, over the mesh's size.</summary>
    public IReadOnlyList<(Mesh Mesh, float Error)> Levels => levels;

    int Version { get; }

    /// <summary>The mesh's coarser versions, made on first need and again after the mesh changes.</summary>
    public static MeshDetail Of(Mesh mesh)
    {
        if (!made.TryGetValue(mesh, out MeshDetail? detail) || detail.Version != mesh.Version)
        {
            foreach ((Mesh level, _) in detail?.levels ?? [])
                level.Destroy();
            detail = new MeshDetail(mesh, mesh.Version);
            made.AddOrUpdate(mesh, detail);
        }
        return detail;
    }

    /// <summary>The mesh's size in the sense of <see cref="Levels"/>: the diagonal of its box.</summary>
    public static float SizeOf(Mesh mesh) => 2 * mesh.Bounds.HalfSize.Length();

    /// <summary>Half-edge collapses, ordered by how far they move a corner from the planes of the triangles it stood for.</summary>
    sealed class Simplifier
    {
        readonly Mesh mesh;
        readonly int[] placeOf;
        readonly List<int>[] verticesAt;
        readonly List<int>[] trianglesAt;
        readonly List<Vector4>[] planes;
        readonly int[] stamps;
        readonly List<(int[] Corners, int Submesh)> triangles = [];
        readonly bool[] alive;
        readonly PriorityQueue<(int From, int To, int FromStamp, int ToStamp), double> queue = new();
        readonly Vector3[] places;
        int living;

        public Simplifier(Mesh mesh)
        {
            this.mesh = mesh;
            var index = new Dictionary<Vector3, int>();
            var placeList = new List<Vector3>();
            placeOf = new int[mesh.VertexCount];
            for (int vertex = 0; vertex < mesh.VertexCount; vertex++)
            {
                Vector3 point = mesh.Positions[vertex];
                if (!index.TryGetValue(point, out int place))
                {
                    index[point] = place = placeList.Count;
                    placeList.Add(point);
                }
                placeOf[vertex] = place;
            }
            places = [.. placeList];
            verticesAt = [.. places.Select(_ => new List<int>())];
            trianglesAt = [.. places.Select(_ => new List<int>())];
            planes = [.. places.Select(_ => new List<Vector4>())];
            stamps = new int[places.Length];
            for (int vertex = 0; vertex < placeOf.Length; vertex++)
                verticesAt[placeOf[vertex]].Add(vertex);

            for (int submesh = 0; submesh < mesh.SubmeshCount; submesh++)
            {
                IReadOnlyList<int> corners = mesh.GetTriangles(submesh);
                for (int first = 0; first + 2 < corners.Count; first += 3)
                    AddTriangle([corners[first], corners[first + 1], corners[first + 2]], submesh);
            }
            alive = [.. triangles.Select(triangle => !IsDegenerate(triangle.Corners))];
            living = alive.Count(on => on);
            AddPlanes();
            for (int place = 0; place < places.Length; place++)
                Offer(place);
        }

        public void Levels(List<(Mesh Mesh, float Error)> levels)
        {
            double size = Math.Max(SizeOf(mesh), 1e-6f);
            int last = living;
            foreach (float stray in Strays)
            {
                while (queue.TryPeek(out _, out double cost) && cost <= stray * size && living > FewestTriangles / 2)
                    Collapse(queue.Dequeue());
                if (living > last * (1 - LeastSaving))
                    continue;
                levels.Add((Snapshot(levels.Count + 1), stray));
                last = living;
            }
        }

        void AddTriangle(int[] corners, int submesh)
        {
            triangles.Add((corners, submesh));
            foreach (int corner in corners)
                trianglesAt[placeOf[corner]].Add(triangles.Count - 1);
        }

        bool IsDegenerate(int[] corners) =>
            placeOf[corners[0]] == placeOf[corners[1]]
            || placeOf[corners[1]] == placeOf[corners[2]]
            || placeOf[corners[0]] == placeOf[corners[2]];

        Vector3 Place(int vertex) => places[placeOf[vertex]];

        /// <summary>Each triangle's plane, and at an open edge a plane across it that keeps the outline in place.</summary>
        void AddPlanes()
        {
            var edgeUses = new Dictionary<(int, int), int>();
            for (int triangle = 0; triangle < triangles.Count; triangle++)
            {
                if (!alive[triangle])
                    continue;
                int[] corners = triangles[triangle].Corners;
                for (int side = 0; side < 3; side++)
                {
                    var edge = Edge(placeOf[corners[side]], placeOf[corners[(side + 1) % 3]]);
                    edgeUses[edge] = edgeUses.GetValueOrDefault(edge) + 1;
                }
            }
            for (int triangle = 0; triangle < triangles.Count; triangle++)
            {
                if (!alive[triangle])
                    continue;
                int[] corners = triangles[triangle].Corners;
                Vector3 normal = Normal(Place(corners[0]), Place(corners[1]), Place(corners[2]));
                if (normal == Vector3.Zero)
                    continue;
                var plane = Plane(normal, Place(corners[0]));
                for (int side = 0; side < 3; side++)
                {
                    int from = placeOf[corners[side]];
                    int to = placeOf[corners[(side + 1) % 3]];
                    planes[from].Add(plane);
                    if (edgeUses[Edge(from, to)] != 1)
                        continue;
                    Vector3 along = places[to] - places[from];
                    Vector3 across = Vector3.Cross(normal, along);
                    if (across.LengthSquared() < 1e-20f)
                        continue;
                    var fence = Plane(Vector3.Normalize(across), places[from]);
                    planes[from].Add(fence);
                    planes[to].Add(fence);
                }
            }
        }

        static Vector4 Plane(Vector3 normal, Vector3 point) => new(normal, -Vector3.Dot(normal, point));

        /// <summary>How far the point lies from the farthest of the planes that either place stands for.</summary>
        double Cost(int from, int to)
        {
            var point = new Vector4(places[to], 1);
            float farthest = 0;
            foreach (Vector4 plane in planes[from])
                farthest = MathF.Max(farthest, MathF.Abs(Vector4.Dot(plane, point)));
            foreach (Vector4 plane in planes[to])
                farthest = MathF.Max(farthest, MathF.Abs(Vector4.Dot(plane, point)));
            return farthest;
        }

        static (int, int) Edge(int a, int b) => a < b ? (a, b) : (b, a);

        static Vector3 Normal(Vector3 a, Vector3 b, Vector3 c)
        {
            Vector3 cross = Vector3.Cross(b - a, c - a);
            return cross.LengthSquared() < 1e-24f ? Vector3.Zero : Vector3.Normalize(cross);
        }

        /// <summary>Queues every move of this place onto a neighbour, and of each neighbour onto it.</summary>
        void Offer(int place)
        {
            foreach (int neighbour in Neighbours(place))
            {
                Queue(place, neighbour);
                Queue(neighbour, place);
            }
        }

        void Queue(int from, int to)
        {
            queue.Enqueue((from, to, stamps[from], stamps[to]), Cost(from, to));
        }

        HashSet<int> Neighbours(int place)
        {
            var found = new HashSet<int>();
            foreach (int triangle in trianglesAt[place])
            {
                if (!alive[triangle])
                    continue;
                foreach (int corner in triangles[triangle].Corners)
                {
                    if (placeOf[corner] != place)
                        found.Add(placeOf[corner]);
                }
            }
            return found;
        }

        bool Collapse((int From, int To, int FromStamp, int ToStamp) move)
        {
            (int from, int to) = (move.From, move.To);
            if (stamps[from] != move.FromStamp || stamps[to] != move.ToStamp || verticesAt[from].Count == 0)
                return false;
            if (!Neighbours(from).Contains(to))
                return false;
            var matches = new Dictionary<int, int>();
            foreach (int vertex in verticesAt[from])
            {
                if (Match(vertex, to) is not { } match)
                    return false;
                matches[vertex] = match;
            }
            if (Folds(from, to))
                return false;

            foreach (int triangle in trianglesAt[from])
            {
                if (!alive[triangle])
                    continue;
                int[] corners = triangles[triangle].Corners;
                for (int corner = 0; corner < 3; corner++)
                {
                    if (matches.TryGetValue(corners[corner], out int match))
                        corners[corner] = match;
                }
                if (IsDegenerate(corners))
                {
                    alive[triangle] = false;
                    living--;
                }
                else
                {
                    trianglesAt[to].Add(triangle);
                }
            }
            trianglesAt[from].Clear();
            verticesAt[from].Clear();
            planes[to].AddRange(planes[from]);
            planes[from].Clear();
            stamps[from]++;
            stamps[to]++;
            Offer(to);
            return true;
        }

        /// <summary>A vertex at the place that looks the same as this one: the same texture spot, colour and nearly the same normal.</summary>
        int? Match(int vertex, int place)
        {
            foreach (int other in verticesAt[place])
            {
                if (Alike(vertex, other))
                    return other;
            }
            return null;
        }

        bool Alike(int a, int b)
        {
            const float Near = 1e-4f;
            if (mesh.Uv0.Count > 0 && Vector2.DistanceSquared(mesh.Uv0[a], mesh.Uv0[b]) > Near * Near)
                return false;
            if (
                mesh.Colors.Count > 0
                && Vector4.DistanceSquared(mesh.Colors[a].ToVector(), mesh.Colors[b].ToVector()) > Near
            )
                return false;
            return mesh.Normals.Count == 0 || Vector3.Dot(mesh.Normals[a], mesh.Normals[b]) > 0.7f;
        }

        /// <summary>Whether moving the corner would turn one of its triangles over or squash it flat.</summary>
        bool Folds(int from, int to)
        {
            foreach (int triangle in trianglesAt[from])
            {
                if (!alive[triangle])
                    continue;
                int[] corners = triangles[triangle].Corners;
                if (corners.Any(corner => placeOf[corner] == to))
                    continue;
                Span<Vector3> points = [Place(corners[0]), Place(corners[1]), Place(corners[2])];
                Vector3 before = Normal(points[0], points[1], points[2]);
                for (int corner = 0; corner < 3; corner++)
                {
                    if (placeOf[corners[corner]] == from)
                        points[corner] = places[to];
                }
                Vector3 after = Normal(points[0], points[1], points[2]);
                if (after == Vector3.Zero || Vector3.Dot(before, after) < 0.3f)
                    return true;
            }
            return false;
        }

        Mesh Snapshot(int level)
        {
            Mesh coarser = mesh.Clone();
            coarser.Name = $"{mesh.Name} ({level})";
            var bySubmesh = new List<int>[mesh.SubmeshCount];
            for (int submesh = 0; submesh < bySubmesh.Length; submesh++)
                bySubmesh[submesh] = [];
            for (int triangle = 0; triangle < triangles.Count; triangle++)
            {
                if (alive[triangle])
                    bySubmesh[triangles[triangle].Submesh].AddRange(triangles[triangle].Corners);
            }
            for (int submesh = 0; submesh < bySubmesh.Length; submesh++)
                coarser.SetTriangles(submesh, bySubmesh[submesh]);
            return coarser;
        }
    }
}
