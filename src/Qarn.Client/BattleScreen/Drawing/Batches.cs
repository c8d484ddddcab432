namespace Qarn.Client;

/// <summary>Copies of meshes to be drawn instanced, gathered by material and submesh. Its memory is kept and reused.</summary>
public sealed class Batches
{
    readonly Dictionary<Key, Batch> byKey = [];

    public void Add(Material material, Mesh mesh, in Mat4 world, int submesh = 0) =>
        For(material, mesh, submesh).Add(world);

    /// <summary>Adds every mesh of a model, in one material or, for null, each in its own.</summary>
    public void AddModel(PropLibrary.Prop? model, in Mat4 world, Material? material)
    {
        for (int part = 0; part < model?.meshes.Length; part++)
        {
            if ((material ?? (part < model.materials.Length ? model.materials[part] : null)) is { } paint)
                Add(paint, model.meshes[part], world * model.local[part], model.submeshes[part]);
        }
    }

    public Batch For(Material material, Mesh mesh, int submesh = 0)
    {
        var key = new Key(material, mesh, submesh);
        if (!byKey.TryGetValue(key, out Batch? batch))
            byKey[key] = batch = new Batch(material, mesh, submesh);
        return batch;
    }

    public void Clear()
    {
        foreach (Batch batch in byKey.Values)
            batch.Count = 0;
    }

    public void Render()
    {
        foreach (Batch batch in byKey.Values)
            batch.Render();
    }

    readonly record struct Key(Material Material, Mesh Mesh, int Submesh);

    /// <summary>Every copy of one submesh in one material.</summary>
    public sealed class Batch(Material material, Mesh mesh, int submesh)
    {
        const int MostInACall = 1023;

        Mat4[] data = new Mat4[256];

        public int Count { get; set; }

        public void Add(in Mat4 world)
        {
            if (Count == data.Length)
                Array.Resize(ref data, 2 * Count);
            data[Count++] = world;
        }

        public void Render()
        {
            for (int first = 0; first < Count; first += MostInACall)
                FrameDraws.AddInstanced(
                    mesh,
                    material,
                    data.AsSpan(first, Math.Min(MostInACall, Count - first)),
                    submesh
                );
        }
    }
}
