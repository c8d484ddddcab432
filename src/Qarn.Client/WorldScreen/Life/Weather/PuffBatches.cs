namespace Qarn.Client;

/// <summary>One frame's clouds or smoke: props drawn see-through, in one tint and without shadows.</summary>
sealed class PuffBatches(Material props, string name, Color tint)
{
    const float SoftEdge = 0.4f;

    readonly Dictionary<(Mesh Mesh, int Submesh), WorldView.ToolBatch> batches = [];

    public Material Material => field ??= MakeMaterial();

    public void Add(PropLibrary.Prop puff, in Mat4 at)
    {
        for (int part = 0; part < puff.meshes.Length; part++)
            batches.GetOrAdd((puff.meshes[part], puff.submeshes[part])).Add(at * puff.local[part]);
    }

    /// <summary>Draws what was added, and forgets it.</summary>
    public void Render()
    {
        foreach (var ((mesh, submesh), batch) in batches)
            batch.Render((Material, mesh, submesh));
    }

    Material MakeMaterial()
    {
        var material = props.Clone(name);
        material.SetColor("_Tint", tint);
        material.SetFloat("_SoftEdge", SoftEdge);
        material.Blend = Blend.Alpha;
        return material;
    }
}
