using System.Runtime.InteropServices;

namespace Qarn.Client;

/// <summary>Draws many animated figures in a few instanced calls. Each frame: clear, add the figures, render.</summary>
public sealed class Crowd
{
    public const int MaxBatch = 1023;

    // Nothing is ever removed, so the looks stay in the order in which they were first added.
    readonly Dictionary<CrowdLibrary.Look, Bucket> buckets = [];

    public int Count { get; private set; }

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
        foreach (Bucket bucket in buckets.Values)
        {
            bucket.Matrices.Clear();
            bucket.Rows.Clear();
            bucket.Tints.Clear();
        }
        Count = 0;
    }

    public void Render()
    {
        foreach ((CrowdLibrary.Look look, Bucket bucket) in buckets)
        {
            for (int start = 0; start < bucket.Rows.Count; start += MaxBatch)
                Draw(look, bucket, start..Math.Min(start + MaxBatch, bucket.Rows.Count));
        }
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

    sealed class Bucket
    {
        public readonly List<Mat4> Matrices = [];
        public readonly List<float> Rows = [];
        public readonly List<Vector4> Tints = [];
    }
}
