/*
 * Gathers the instances of each distinct mesh, submesh and material into one batch, so that a
 * frame draws them together instead of prop by prop. PieceOf gives a piece its index, which chunks
 * use as the key of their sets and which finds the same piece in pieces and batches. UpdateVisible
 * calls Rebatch when what is in view has changed; it copies the matrices of the chunks in visible,
 * so that list must be filled first. DrawBatches then draws the same batches each frame until the
 * next Rebatch.
 */
using System.Runtime.InteropServices;
using Qarn.Art;

namespace Qarn.Client;

public sealed partial class WorldView
{
    const int MostInstancesADraw = 1023;

    public Material groundMaterial = new("Ground", Shader.Ground);
    public Material propMaterial = Scenery.Material;
    public Material overlayMaterial = new("Overlay", Shader.Overlay);

    /// <summary>Every distinct thing ever placed. Its index is the key of a chunk's sets, and of its batch.</summary>
    readonly List<(Mesh Mesh, int Submesh, Material? Material)> pieces = [];
    readonly Dictionary<(Mesh, int, Material?), int> pieceIndex = [];
    readonly List<Batch> batches = [];
    readonly Dictionary<Texture, Material> worldMats = [];

    /// <summary>The instances of one piece. Its array only grows.</summary>
    public sealed class Batch
    {
        public Mat4[] Data = new Mat4[256];
        /// <summary>
        /// Entries of Data from here on are stale, for Rebatch sets this to 0 without wiping the
        /// array.
        /// </summary>
        public int Count;

        public void Add(params ReadOnlySpan<Mat4> matrices)
        {
            int needed = Count + matrices.Length;
            // With 250 held and 10 to add, 260 are needed, so the array goes from 256 to 512.
            if (Data.Length < needed)
                Array.Resize(ref Data, (int)BitOperations.RoundUpToPowerOf2((uint)needed));
            matrices.CopyTo(Data.AsSpan(Count));
            Count = needed;
        }
    }

    /// <summary>One frame's instances of something held in a hand, too small to cast a shadow.</summary>
    public sealed class ToolBatch
    {
        readonly List<Mat4> list = [];

        public void Add(Mat4 m) => list.Add(m);

        public void Render((Material Material, Mesh Mesh, int Submesh) k)
        {
            // The span looks into the list's own storage, so nothing may be added to the list
            // while the slices are handed over.
            RenderSliced(k.Material, k.Mesh, k.Submesh, CollectionsMarshal.AsSpan(list), shadows: false);
            list.Clear();
        }
    }

    internal static void Render(Material material, Mesh mesh, int submesh, Batch batch) =>
        RenderSliced(material, mesh, submesh, batch.Data.AsSpan(0, batch.Count), shadows: true);

    static void RenderSliced(Material material, Mesh mesh, int submesh, ReadOnlySpan<Mat4> matrices, bool shadows)
    {
        // 2500 matrices go out as 1023, 1023 and 454; an empty batch draws nothing.
        for (int start = 0; start < matrices.Length; start += MostInstancesADraw)
        {
            var slice = matrices.Slice(start, Math.Min(matrices.Length - start, MostInstancesADraw));
            FrameDraws.AddInstanced(mesh, material, slice, submesh, shadows);
        }
    }

    int PieceOf(Mesh mesh, int submesh, Material? material)
    {
        var piece = (mesh, submesh, material);
        if (pieceIndex.TryGetValue(piece, out int known))
            return known;
        // The two lists grow together and lose nothing, because a removal would shift the indices
        // that chunks hold.
        pieces.Add(piece);
        batches.Add(new Batch());
        return pieceIndex[piece] = pieces.Count - 1;
    }

    /// <summary>The prop material with a catalog model's texture; null when that is the prop material itself.</summary>
    internal Material? WorldMat(Material? m)
    {
        if (m == null || m.BaseMap == propMaterial.BaseMap)
            return null;
        // Models that share a texture share one material, named after the first of them, and so
        // can fall into one batch.
        var texture = m.BaseMap ?? Texture.White;
        if (worldMats.TryGetValue(texture, out var known))
            return known;
        var copy = propMaterial.Clone("World " + m.Name);
        copy.BaseMap = texture;
        return worldMats[texture] = copy;
    }

    void Rebatch()
    {
        visibleDirty = false;
        foreach (var batch in batches)
            batch.Count = 0;
        foreach (var chunk in visible)
        {
            Gather(chunk.Big);
            if (showSmall)
                Gather(chunk.Small);
        }
    }

    void Gather(Dictionary<int, List<Mat4>> set)
    {
        foreach (var (piece, matrices) in set)
            batches[piece].Add(CollectionsMarshal.AsSpan(matrices));
    }

    void DrawBatches()
    {
        for (int piece = 0; piece < pieces.Count; piece++)
        {
            var (mesh, submesh, material) = pieces[piece];
            Render(material ?? propMaterial, mesh, submesh, batches[piece]);
        }
    }
}
