using System.Runtime.InteropServices;

namespace Qarn.Client;

/// <summary>
/// Draws many animated figures in a few instanced calls. Each frame: clear, add the figures, render, and with cards,
/// render the far ones once the frame's quality is known.
/// </summary>
public sealed class Crowd
{
    public const int MaxBatch = 1023;

    // Nothing is ever removed, so the looks stay in the order in which they were first added.
    readonly Dictionary<CrowdLibrary.Look, Bucket> buckets = [];

    /// <summary>This frame's figures taken as cards, kept whole too for a frame that is drawn in full after all.</summary>
    readonly List<Figure> far = [];

    public int Count { get; private set; }

    /// <summary>Whether figures of this frame were taken as cards, and so wait for <see cref="RenderFar"/>.</summary>
    public bool HasFar => far.Count > 0;

    /// <summary>Where figures too small to be read go instead, when the screen has them; see <see cref="AddFar"/>.</summary>
    public CrowdCards? Cards { get; set; }

    /// <summary>
    /// Draws a figure with what it holds: as a card when it is too small on the screen to be read and cards are at hand
    /// (see <see cref="RenderFar"/>), and otherwise whole, the kit's hands through the sink.
    /// </summary>
    public void AddFar(
        CrowdLibrary.Look look,
        in Mat4 world,
        float row,
        Color tint = default,
        SoldierLooks.Kit? kit = null,
        PropLibrary? catalog = null,
        Material? over = null,
        SoldierLooks.CatalogSink? hands = null
    )
    {
        var figure = new Figure(look, world, row, tint, kit, catalog, over, hands);
        if (Cards?.Add(look, kit, world, row, tint) == true)
            far.Add(figure);
        else
            AddWhole(figure);
    }

    void AddWhole(in Figure figure)
    {
        Add(figure.Look, figure.World, figure.Row, figure.Tint);
        if (figure is { Kit: { } kit, Hands: { } hands })
            SoldierLooks.DrawHands(figure.Look, kit, figure.World, figure.Row, figure.Catalog, figure.Over, hands);
    }

    /// <summary>Whether a figure there is too small on the screen to be read, in a frame that has cards.</summary>
    public bool IsFar(CrowdLibrary.Look look, in Mat4 world) => Cards?.IsFar(look, world) == true;

    /// <param name="tint">The figure is washed towards it by its alpha; clear leaves it as it is.</param>
    public void Add(CrowdLibrary.Look look, in Mat4 world, float row, Color tint = default)
    {
        if (!buckets.TryGetValue(look, out Bucket? bucket))
            buckets[look] = bucket = new Bucket();
        bucket.Matrices.Add(world);
        bucket.Rows.Add(row);
        bucket.Tints.Add(tint.ToVector());
        Count++;
    }

    public void Clear()
    {
        Cards?.Clear();
        far.Clear();
        foreach (Bucket bucket in buckets.Values)
            bucket.Clear();
        Count = 0;
    }

    /// <summary>Draws the figures that are whole; those taken as cards wait for <see cref="RenderFar"/>.</summary>
    public void Render()
    {
        foreach ((CrowdLibrary.Look look, Bucket bucket) in buckets)
        {
            for (int start = 0; start < bucket.Rows.Count; start += MaxBatch)
                Draw(look, bucket, start..Math.Min(start + MaxBatch, bucket.Rows.Count));
        }
    }

    /// <summary>
    /// Draws this frame's figures that were taken as cards, from <see cref="FrameDraws.AddByQuality"/>: as cards when the
    /// frame is drawn cheaply, and otherwise whole, their hands through their sinks, which the screen then renders.
    /// </summary>
    public void RenderFar(bool cheaply)
    {
        if (cheaply)
        {
            Cards?.Render();
            return;
        }
        if (far.Count == 0)
            return;
        foreach (Bucket bucket in buckets.Values)
            bucket.Clear();
        foreach (Figure figure in far)
            AddWhole(figure);
        Render();
    }

    static void Draw(CrowdLibrary.Look look, Bucket bucket, Range batch)
    {
        for (int submesh = 0; submesh < Math.Min(look.materials.Length, look.mesh.SubmeshCount); submesh++)
            FrameDraws.AddCrowd(
                look.mesh,
                look.materials[submesh],
                CollectionsMarshal.AsSpan(bucket.Matrices)[batch],
                CollectionsMarshal.AsSpan(bucket.Rows)[batch],
                CollectionsMarshal.AsSpan(bucket.Tints)[batch],
                submesh
            );
    }

    /// <summary>A figure as it was added, with what it holds.</summary>
    readonly record struct Figure(
        CrowdLibrary.Look Look,
        Mat4 World,
        float Row,
        Color Tint,
        SoldierLooks.Kit? Kit,
        PropLibrary? Catalog,
        Material? Over,
        SoldierLooks.CatalogSink? Hands
    );

    sealed class Bucket
    {
        public readonly List<Mat4> Matrices = [];
        public readonly List<float> Rows = [];
        public readonly List<Vector4> Tints = [];

        public void Clear()
        {
            Matrices.Clear();
            Rows.Clear();
            Tints.Clear();
        }
    }
}
