using System.Numerics;
using System.Runtime.CompilerServices;
using Qarn.Engine.Maths;
using Qarn.Engine.Rendering;

namespace Qarn.Art;

/// <summary>Turns a shape into a mesh whose UVs point into a <see cref="Palette"/>.</summary>
public sealed class Mesher
{
    /// <summary>Solids flatter than this take one tone: a gradient across them would only show as noise.</summary>
    const float FlatHeight = 0.02f;

    const float FlatTone = 0.85f;

    /// <summary>The tone at the foot of a solid that is thin beside the whole shape; a tall one goes down to 0.</summary>
    const float ThinFootTone = 0.4f;

    readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Binding Binding)
    {
        /// <summary>Leaves the bones' names out of the hash, which is taken for every corner; equality still weighs them.</summary>
        public override int GetHashCode() => HashCode.Combine(Position, Normal, Uv, Binding.Share);
    }

    readonly List<Vertex> vertices;
    readonly Dictionary<Vertex, int> indexOf;
    readonly List<int> triangles;
    readonly List<int> apartTriangles = [];
    readonly Swatch? apart;
    readonly float height;

    Mesher(Shape shape, Swatch? apart = null)
    {
        var corners = shape.Triangles * 3;
        vertices = new(corners);
        indexOf = new(corners);
        triangles = new(corners);
        this.apart = apart;
        height = shape.Max.Y - shape.Min.Y;
        foreach (var solid in shape.Solids.Where(solid => solid.Faces.Length > 0))
            Add(solid);
    }

    public static Mesh Rigid(string name, Shape shape) => new Mesher(shape).ToMesh(name);

    /// <summary>
    /// A mesh for a skinned renderer whose bones have these names and bind poses. The shape stands in the rest pose,
    /// and all of it must be bound (<see cref="Shape.Bind(string)"/>).
    /// </summary>
    /// <param name="apart">A swatch whose faces make a second submesh, for a material of their own; none has one.</param>
    public static Mesh Skinned(
        string name,
        Shape shape,
        IReadOnlyList<string> bones,
        IReadOnlyList<Mat4> bindPoses,
        Swatch? apart = null
    )
    {
        var mesher = new Mesher(shape, apart);
        var slots = bones.Index().ToDictionary(bone => bone.Item, bone => bone.Index);
        int Slot(string? bone) =>
            bone != null && slots.TryGetValue(bone, out var slot)
                ? slot
                : throw new ArgumentException($"\"{name}\" has a point bound to {bone ?? "no bone"}.", nameof(shape));

        var mesh = mesher.ToMesh(name);
        mesh.BoneWeights =
        [
            .. mesher
                .vertices.Select(vertex => vertex.Binding)
                .Select(binding => BoneWeight.Between(Slot(binding.Bone), Slot(binding.SecondBone), binding.Share)),
        ];
        mesh.BindPoses = bindPoses;
        return mesh;
    }

    Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name)
        {
            Positions = vertices.ConvertAll(vertex => vertex.Position),
            Normals = vertices.ConvertAll(vertex => vertex.Normal),
            Uv0 = vertices.ConvertAll(vertex => vertex.Uv),
            Triangles = triangles,
        };
        if (apartTriangles.Count > 0)
            mesh.SetTriangles(1, apartTriangles);
        return mesh;
    }

    // Runs over every corner of a figure when it is first met, too soon for the runtime to have tuned it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Add(Solid solid)
    {
        var normals = new SolidNormals(solid);
        var toneAt = Gradient(solid);
        foreach (var (index, face) in solid.Faces.Index())
        foreach (var corner in face.Fan().SelectMany(triangle => triangle.Corners))
        {
            var submesh = face.Swatch == apart ? apartTriangles : triangles;
            var point = solid.Points[corner];
            var uv = Palette.UvOf(face.Swatch, toneAt(point.Y));
            var vertex = new Vertex(point, normals.At(index, corner), uv, solid.Bindings?[corner] ?? default);
            if (indexOf.TryAdd(vertex, vertices.Count))
                vertices.Add(vertex);
            submesh.Add(indexOf[vertex]);
        }
    }

    Func<float, float> Gradient(Solid solid)
    {
        var foot = solid.Points.Min(point => point.Y);
        var span = solid.Points.Max(point => point.Y) - foot;
        if (solid.Tone != null || span < FlatHeight)
            return _ => solid.Tone ?? FlatTone;
        var footTone = ThinFootTone * MathF.Max(0, 1 - 4 * span / height);
        return y => float.Lerp(footTone, 1, (y - foot) / span);
    }
}
