using System.Numerics;
using System.Runtime.InteropServices;
using Qarn.Engine.Maths;
using Silk.NET.OpenGL;

namespace Qarn.Engine.Rendering;

/// <summary>A mesh on the graphics card: its channels one after another in one buffer.</summary>
sealed unsafe class GpuMesh(GL gl) : IDisposable
{
    // The attribute locations of mesh.vert.
    const uint PositionSlot = 0;
    const uint NormalSlot = 1;
    const uint ColorSlot = 2;
    const uint UvSlot = 3;
    const uint BonesSlot = 4;
    const uint WeightsSlot = 5;
    const uint WorldSlot = 6;
    const uint TintSlot = 10;
    const uint RowSlot = 11;

    readonly uint layout = gl.GenVertexArray();
    readonly uint vertices = gl.GenBuffer();
    readonly uint indices = gl.GenBuffer();
    readonly List<(int First, int Count)> submeshes = [];
    int version = -1;

    /// <summary>
    /// Whether some corner has an alpha of more than a half, which on the ground marks water, and whether some has less;
    /// a mesh without colours has none of the first.
    /// </summary>
    public (bool Under, bool Over) HalfAlpha { get; private set; }

    /// <summary>Makes it the mesh that is drawn next, bringing it up to date first.</summary>
    public void Bind(Mesh mesh)
    {
        gl.BindVertexArray(layout);
        if (version == mesh.Version)
            return;
        version = mesh.Version;
        HalfAlpha = SplitByAlpha(mesh.Colors);
        UploadVertices(mesh);
        UploadIndices(mesh);
        for (uint slot = WorldSlot; slot <= RowSlot; slot++)
        {
            gl.EnableVertexAttribArray(slot);
            gl.VertexAttribDivisor(slot, 1);
        }
    }

    /// <summary>Sets what the shaders read for a channel that a mesh lacks.</summary>
    public static void SetMissingChannels(GL gl, float alpha)
    {
        gl.VertexAttrib3(NormalSlot, 0f, 1f, 0f);
        gl.VertexAttrib4(ColorSlot, 1f, 1f, 1f, alpha);
        gl.VertexAttrib2(UvSlot, 0f, 0f);
        gl.VertexAttrib4(BonesSlot, 0f, 0f, 0f, 0f);
        gl.VertexAttrib4(WeightsSlot, 1f, 0f, 0f, 0f);
    }

    public void Draw(int submesh, uint instanceBuffer, int firstInstance, int instanceCount)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        for (uint slot = WorldSlot; slot <= RowSlot; slot++)
        {
            nint offset = firstInstance * sizeof(Instance) + (int)(slot - WorldSlot) * sizeof(Vector4);
            gl.VertexAttribPointer(
                slot,
                slot <= TintSlot ? 4 : 1,
                GLEnum.Float,
                false,
                (uint)sizeof(Instance),
                (void*)offset
            );
        }
        (int first, int count) = submeshes[submesh];
        gl.DrawElementsInstanced(
            GLEnum.Triangles,
            (uint)count,
            GLEnum.UnsignedInt,
            (void*)(first * sizeof(int)),
            (uint)instanceCount
        );
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertices);
        gl.DeleteBuffer(indices);
    }

    static (bool Under, bool Over) SplitByAlpha(IReadOnlyList<Color> colors)
    {
        var (under, over) = (colors.Count == 0, false);
        foreach (Color color in SpanOf(colors))
        {
            under |= color.A <= 0.5f;
            over |= color.A > 0.5f;
        }
        return (under, over);
    }

    static ReadOnlySpan<T> SpanOf<T>(IReadOnlyList<T> channel) =>
        channel is List<T> list ? CollectionsMarshal.AsSpan(list) : channel.ToArray();

    void UploadVertices(Mesh mesh)
    {
        bool weighted = mesh.BoneWeights.Count > 0;
        IReadOnlyList<Vector4> bones = weighted ? [.. mesh.BoneWeights.Select(weight => weight.Bones)] : mesh.Uv1;
        IReadOnlyList<Vector4> weights = weighted ? [.. mesh.BoneWeights.Select(weight => weight.Weights)] : mesh.Uv2;
        int size =
            (mesh.VertexCount + mesh.Normals.Count) * sizeof(Vector3)
            + mesh.Colors.Count * sizeof(Color)
            + mesh.Uv0.Count * sizeof(Vector2)
            + (bones.Count + weights.Count) * sizeof(Vector4);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)size, null, BufferUsageARB.StaticDraw);

        nint offset = 0;
        Append(PositionSlot, mesh.Positions);
        Append(NormalSlot, mesh.Normals);
        Append(ColorSlot, mesh.Colors);
        Append(UvSlot, mesh.Uv0);
        Append(BonesSlot, bones);
        Append(WeightsSlot, weights);

        void Append<T>(uint slot, IReadOnlyList<T> channel)
            where T : unmanaged
        {
            gl.DisableVertexAttribArray(slot);
            if (channel.Count < mesh.VertexCount)
                return;
            gl.BufferSubData(BufferTargetARB.ArrayBuffer, offset, SpanOf(channel));
            gl.EnableVertexAttribArray(slot);
            gl.VertexAttribPointer(slot, sizeof(T) / sizeof(float), GLEnum.Float, false, 0, (void*)offset);
            offset += channel.Count * sizeof(T);
        }
    }

    void UploadIndices(Mesh mesh)
    {
        submeshes.Clear();
        int total = 0;
        for (int submesh = 0; submesh < mesh.SubmeshCount; submesh++)
        {
            // An index past the vertices would have the driver read memory that is not ours.
            ReadOnlySpan<int> corners = SpanOf(mesh.GetTriangles(submesh));
            bool sound = !corners.ContainsAnyExceptInRange(0, mesh.VertexCount - 1);
            if (!sound)
                Scenes.Log.Error($"The mesh \"{mesh.Name}\" has a triangle with a corner that it lacks.");
            submeshes.Add((total, sound ? corners.Length : 0));
            total += corners.Length;
        }
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.BufferData(
            BufferTargetARB.ElementArrayBuffer,
            (nuint)(total * sizeof(int)),
            null,
            BufferUsageARB.StaticDraw
        );
        for (int submesh = 0; submesh < mesh.SubmeshCount; submesh++)
            gl.BufferSubData(
                BufferTargetARB.ElementArrayBuffer,
                submeshes[submesh].First * sizeof(int),
                SpanOf(mesh.GetTriangles(submesh))
            );
    }
}
