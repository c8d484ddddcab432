using System.Buffers;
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
    const uint PaletteSlot = 12;
    const uint PackedNormalSlot = 13;

    readonly uint layout = gl.GenVertexArray();
    readonly uint vertices = gl.GenBuffer();
    readonly uint indices = gl.GenBuffer();
    readonly List<(int First, int Count)> submeshes = [];

    /// <summary>
    /// Each submesh's triangles again, those with every corner at or under a half first, then those with some of each,
    /// then those with every corner over it: the ground's land pass draws the first two, its water pass the last two.
    /// Empty unless <see cref="HalfAlpha"/> has both.
    /// </summary>
    readonly List<(int First, int UnderOnly, int Mixed, int OverOnly)> halves = [];

    /// <summary>For each texture it is painted from, a buffer of the texel under each corner; see <see cref="BindPalette"/>.</summary>
    readonly Dictionary<Texture, (int Version, uint Buffer)> palettes = [];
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
        DropPalettes(kept: null);
        gl.DisableVertexAttribArray(PaletteSlot);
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
        gl.VertexAttrib4(PackedNormalSlot, 0f, 1f, 0f, 0f);
        gl.VertexAttrib4(ColorSlot, 1f, 1f, 1f, alpha);
        gl.VertexAttrib2(UvSlot, 0f, 0f);
        gl.VertexAttrib4(BonesSlot, 0f, 0f, 0f, 0f);
        gl.VertexAttrib4(WeightsSlot, 1f, 0f, 0f, 0f);
    }

    /// <summary>
    /// Gives the bound mesh's palette channel the texel of a texture under each corner's surface coordinates, the
    /// nearest as a shader would read it, worked out the first time.
    /// </summary>
    public void BindPalette(Mesh mesh, Texture palette)
    {
        if (!palettes.TryGetValue(palette, out var painted) || painted.Version != palette.Version)
        {
            DropPalettes(kept: palette);
            painted = (palette.Version, painted.Buffer == 0 ? gl.GenBuffer() : painted.Buffer);
            palettes[palette] = painted;
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, painted.Buffer);
            Vector4[] texels = ArrayPool<Vector4>.Shared.Rent(mesh.VertexCount);
            TexelsUnder(mesh, palette, texels.AsSpan(0, mesh.VertexCount));
            gl.BufferData<Vector4>(
                BufferTargetARB.ArrayBuffer,
                texels.AsSpan(0, mesh.VertexCount),
                BufferUsageARB.StaticDraw
            );
            ArrayPool<Vector4>.Shared.Return(texels);
        }
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, painted.Buffer);
        gl.EnableVertexAttribArray(PaletteSlot);
        gl.VertexAttribPointer(PaletteSlot, 4, GLEnum.Float, false, 0, null);
    }

    /// <summary>Draws a submesh, or only those of its triangles that have a corner on one side of an alpha of a half.</summary>
    public void Draw(int submesh, uint instanceBuffer, int firstInstance, int instanceCount, AlphaHalf half)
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
        (int first, int count) = RangeOf(submesh, half);
        gl.DrawElementsInstanced(
            GLEnum.Triangles,
            (uint)count,
            GLEnum.UnsignedInt,
            (void*)(first * sizeof(int)),
            (uint)instanceCount
        );
    }

    (int First, int Count) RangeOf(int submesh, AlphaHalf half)
    {
        if (half == AlphaHalf.Both || halves.Count == 0)
            return submeshes[submesh];
        (int first, int underOnly, int mixed, int overOnly) = halves[submesh];
        return half == AlphaHalf.Under ? (first, underOnly + mixed) : (first + underOnly, mixed + overOnly);
    }

    /// <summary>
    /// The texel that a shader reads at each corner, in linear light. A mesh remade every frame is painted anew every
    /// frame, so this writes into kept room rather than an array of its own.
    /// </summary>
    static void TexelsUnder(Mesh mesh, Texture palette, Span<Vector4> texels)
    {
        ReadOnlySpan<Vector2> uvs = SpanOf(mesh.Uv0);
        for (int corner = 0; corner < texels.Length; corner++)
        {
            Vector2 uv = corner < uvs.Length ? uvs[corner] : Vector2.Zero;
            int x = Math.Clamp((int)(uv.X * palette.Width), 0, palette.Width - 1);
            int y = Math.Clamp((int)(uv.Y * palette.Height), 0, palette.Height - 1);
            texels[corner] = palette.TexelAt(x, y);
        }
    }

    /// <summary>Forgets the palettes of textures that are gone, or all of them, but one.</summary>
    void DropPalettes(Texture? kept)
    {
        foreach ((Texture texture, (int _, uint buffer)) in palettes)
        {
            if (texture == kept || (kept != null && !texture.IsDestroyed))
                continue;
            gl.DeleteBuffer(buffer);
            palettes.Remove(texture);
        }
    }

    public void Dispose()
    {
        DropPalettes(kept: null);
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
            + mesh.Normals.Count * sizeof(uint)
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
        AppendPackedNormals();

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

        // The normals again, ten bits to an axis in one word, for what is shaded at its corners: a software renderer
        // reads each channel of each corner on its own, and one word costs it less than three floats.
        void AppendPackedNormals()
        {
            gl.DisableVertexAttribArray(PackedNormalSlot);
            if (mesh.Normals.Count < mesh.VertexCount)
                return;
            ReadOnlySpan<Vector3> normals = SpanOf(mesh.Normals);
            uint[] rented = ArrayPool<uint>.Shared.Rent(normals.Length);
            Span<uint> packed = rented.AsSpan(0, normals.Length);
            for (int corner = 0; corner < packed.Length; corner++)
                packed[corner] = PackNormal(normals[corner]);
            gl.BufferSubData<uint>(BufferTargetARB.ArrayBuffer, offset, packed);
            ArrayPool<uint>.Shared.Return(rented);
            gl.EnableVertexAttribArray(PackedNormalSlot);
            gl.VertexAttribPointer(PackedNormalSlot, 4, GLEnum.Int2101010Rev, true, 0, (void*)offset);
            offset += normals.Length * sizeof(uint);
        }
    }

    /// <summary>
    /// Which way a normal points, as signed ten-bit axes with x in the lowest bits, each read back as a share of 511.
    /// The shaders light by the direction alone, so a normal of any length is made a unit long first, and no axis is
    /// cut short.
    /// </summary>
    static uint PackNormal(Vector3 normal)
    {
        Vector3 unit = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : normal;
        static uint Axis(float value) => (uint)(int)MathF.Round(Math.Clamp(value, -1f, 1f) * 511f) & 0x3FF;
        return Axis(unit.X) | Axis(unit.Y) << 10 | Axis(unit.Z) << 20;
    }

    void UploadIndices(Mesh mesh)
    {
        submeshes.Clear();
        halves.Clear();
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
        // The sorted triangles, all submeshes' one after another, follow the submeshes' own.
        int[] sorted = ArrayPool<int>.Shared.Rent(HalfAlpha == (true, true) ? total : 0);
        int sortedCount = HalfAlpha == (true, true) ? SortByHalves(mesh, total, sorted) : 0;
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.BufferData(
            BufferTargetARB.ElementArrayBuffer,
            (nuint)((total + sortedCount) * sizeof(int)),
            null,
            BufferUsageARB.StaticDraw
        );
        for (int submesh = 0; submesh < mesh.SubmeshCount; submesh++)
            gl.BufferSubData(
                BufferTargetARB.ElementArrayBuffer,
                submeshes[submesh].First * sizeof(int),
                SpanOf(mesh.GetTriangles(submesh))
            );
        if (sortedCount > 0)
            gl.BufferSubData<int>(
                BufferTargetARB.ElementArrayBuffer,
                total * sizeof(int),
                sorted.AsSpan(0, sortedCount)
            );
        ArrayPool<int>.Shared.Return(sorted);
    }

    /// <summary>
    /// Fills in <see cref="halves"/> and writes each submesh's sorted triangles into <paramref name="sorted"/>, whose
    /// indices are placed after the first <paramref name="start"/>; gives how many it wrote. A triangle's corners keep
    /// their order, and so do the triangles within each of the three parts.
    /// </summary>
    int SortByHalves(Mesh mesh, int start, Span<int> sorted)
    {
        ReadOnlySpan<Color> colors = SpanOf(mesh.Colors);
        int written = 0;
        for (int submesh = 0; submesh < mesh.SubmeshCount; submesh++)
        {
            ReadOnlySpan<int> corners = SpanOf(mesh.GetTriangles(submesh))[..submeshes[submesh].Count];
            int whole = corners.Length - corners.Length % 3;
            var (underOnly, mixed, overOnly) = (0, 0, 0);
            for (int corner = 0; corner < whole; corner += 3)
            {
                int over = CornersOver(colors, corners.Slice(corner, 3));
                if (over == 0)
                    underOnly += 3;
                else if (over == 3)
                    overOnly += 3;
                else
                    mixed += 3;
            }
            var (nextUnder, nextMixed, nextOver) = (written, written + underOnly, written + underOnly + mixed);
            for (int corner = 0; corner < whole; corner += 3)
            {
                ReadOnlySpan<int> triangle = corners.Slice(corner, 3);
                int over = CornersOver(colors, triangle);
                ref int next = ref over == 0 ? ref nextUnder : ref over == 3 ? ref nextOver : ref nextMixed;
                triangle.CopyTo(sorted[next..]);
                next += 3;
            }
            halves.Add((start + written, underOnly, mixed, overOnly));
            written += whole;
        }
        return written;
    }

    static int CornersOver(ReadOnlySpan<Color> colors, ReadOnlySpan<int> triangle)
    {
        int over = 0;
        foreach (int index in triangle)
            over += colors[index].A > 0.5f ? 1 : 0;
        return over;
    }
}

/// <summary>Which of a submesh's triangles a draw takes, by the alpha of their corners; see <see cref="GpuMesh.HalfAlpha"/>.</summary>
enum AlphaHalf
{
    Both,
    Under,
    Over,
}
