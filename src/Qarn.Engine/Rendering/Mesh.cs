using System.Numerics;
using System.Runtime.InteropServices;
using Qarn.Engine.Maths;

namespace Qarn.Engine.Rendering;

/// <summary>
/// Triangles, clockwise from the front. Setting a channel copies the list; a channel is either empty or has one entry
/// for each position.
/// </summary>
public sealed class Mesh(string name) : GpuAsset(name)
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Color> colors = [];
    readonly List<Vector2> uv0 = [];
    readonly List<Vector4> uv1 = [];
    readonly List<Vector4> uv2 = [];
    readonly List<BoneWeight> boneWeights = [];
    readonly List<List<int>> submeshes =
    [
        [],
    ];
    Bounds? bounds;

    public IReadOnlyList<Vector3> Positions
    {
        get => positions;
        set
        {
            Fill(positions, value);
            bounds = null;
        }
    }

    public IReadOnlyList<Vector3> Normals
    {
        get => normals;
        set => Fill(normals, value);
    }

    /// <summary>Linear for the ground, prop and lit shaders; sRGB for the overlay and particle shaders.</summary>
    public IReadOnlyList<Color> Colors
    {
        get => colors;
        set => Fill(colors, value);
    }

    /// <summary>Surface coordinates, from the texture's bottom left.</summary>
    public IReadOnlyList<Vector2> Uv0
    {
        get => uv0;
        set => Fill(uv0, value);
    }

    /// <summary>A crowd mesh's four bone slots.</summary>
    public IReadOnlyList<Vector4> Uv1
    {
        get => uv1;
        set => Fill(uv1, value);
    }

    /// <summary>A crowd mesh's four weights.</summary>
    public IReadOnlyList<Vector4> Uv2
    {
        get => uv2;
        set => Fill(uv2, value);
    }

    public IReadOnlyList<BoneWeight> BoneWeights
    {
        get => boneWeights;
        set => Fill(boneWeights, value);
    }

    /// <summary>For each bone, from mesh space to that bone's space at rest.</summary>
    public IReadOnlyList<Mat4> BindPoses { get; set; } = [];

    /// <summary>The corner indices of submesh 0.</summary>
    public IReadOnlyList<int> Triangles
    {
        get => submeshes[0];
        set => SetTriangles(0, value);
    }

    /// <summary>The box around the positions, unless one was set after them.</summary>
    public Bounds Bounds
    {
        get => bounds ??= Bounds.Around(CollectionsMarshal.AsSpan(positions));
        set => bounds = value;
    }

    public int VertexCount => positions.Count;
    public int SubmeshCount => submeshes.Count;
    public int TriangleCount => submeshes.Sum(corners => corners.Count) / 3;

    public IReadOnlyList<int> GetTriangles(int submesh) => submeshes[submesh];

    /// <summary>Sets a submesh's corner indices, adding submeshes up to it when there are fewer.</summary>
    public void SetTriangles(int submesh, IReadOnlyList<int> corners)
    {
        while (submeshes.Count <= submesh)
            submeshes.Add([]);
        Fill(submeshes[submesh], corners);
    }

    /// <summary>Empties the mesh, keeping its memory for the next filling.</summary>
    public void Clear()
    {
        Positions = Normals = [];
        Colors = [];
        Uv0 = [];
        Uv1 = Uv2 = [];
        BoneWeights = [];
        submeshes.RemoveRange(1, submeshes.Count - 1);
        Triangles = [];
    }

    /// <summary>Gives each vertex the mean normal of its triangles, weighted by their areas.</summary>
    public void ComputeNormals()
    {
        var sums = new Vector3[positions.Count];
        foreach (List<int> corners in submeshes)
        {
            for (int first = 0; first + 2 < corners.Count; first += 3)
            {
                Vector3 origin = positions[corners[first]];
                var normal = Vector3.Cross(
                    positions[corners[first + 1]] - origin,
                    positions[corners[first + 2]] - origin
                );
                for (int corner = first; corner < first + 3; corner++)
                    sums[corners[corner]] += normal;
            }
        }
        Normals = Array.ConvertAll(sums, sum => sum.LengthSquared() > 0 ? Vector3.Normalize(sum) : Vector3.UnitY);
    }

    public Mesh Clone()
    {
        var copy = new Mesh(Name)
        {
            Positions = positions,
            Normals = normals,
            Colors = colors,
            Uv0 = uv0,
            Uv1 = uv1,
            Uv2 = uv2,
            BoneWeights = boneWeights,
            BindPoses = BindPoses,
            Bounds = Bounds,
        };
        for (int submesh = 0; submesh < submeshes.Count; submesh++)
            copy.SetTriangles(submesh, submeshes[submesh]);
        return copy;
    }

    void Fill<T>(List<T> channel, IReadOnlyList<T> values)
    {
        if (ReferenceEquals(channel, values))
            return;
        channel.Clear();
        channel.AddRange(values);
        Changed();
    }
}
