/*
 * Collects skinned and rigid parts into one set of vertex lists. Each Add first ties the part's
 * vertices to slots, a slot being a bone with its bind matrix, and then AddSurfaces appends their
 * positions and triangles. When all parts are in, Slots names the bones to sample, Posed moves the
 * vertices by one sampled row, and ToMesh writes the mesh with slot numbers in Uv1 and weights in
 * Uv2.
 */
namespace Qarn.Client;

/// <summary>The pieces of a model merged into one mesh, whose vertices follow numbered bone slots.</summary>
sealed class CrowdGeometry
{
    /// <summary>Room for any pose, since the vertices themselves lie at rest.</summary>
    static readonly Bounds AnyPose = new(new Vector3(0, 1.2f, 0), new Vector3(2.5f, 2, 2.5f));

    /// <summary>
    /// These five lists run in parallel, one entry per vertex, and must be equally long again after
    /// each Add.
    /// </summary>
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<Vector4> slotIndices = [];
    readonly List<Vector4> weights = [];

    public List<CrowdBaker.Slot> Slots { get; } = [];

    /// <summary>The triangles of each surface, which becomes one submesh and one material.</summary>
    public List<(CrowdBaker.Surface Surface, List<int> Corners)> Groups { get; } = [];

    public int VertexCount => positions.Count;

    public void Add(SkinnedRenderer part)
    {
        if (part.Mesh is not { } mesh)
            return;
        int[] slots = [.. part.Bones.Select(SlotOfBone)];
        for (int vertex = 0; vertex < mesh.VertexCount; vertex++)
        {
            // A vertex without bone weights follows the root bone whole, or the part's own node if
            // there is none.
            if (vertex >= mesh.BoneWeights.Count)
            {
                Follow(SlotOf(part.RootBone ?? part.Node, Mat4.Identity));
                continue;
            }
            BoneWeight weight = mesh.BoneWeights[vertex];
            slotIndices.Add(
                new Vector4(Slot(weight.Bone0), Slot(weight.Bone1), Slot(weight.Bone2), Slot(weight.Bone3))
            );
            weights.Add(weight.Weights);
        }
        AddSurfaces(mesh, part.Materials);

        int SlotOfBone(Node? bone, int index) =>
            bone == null ? 0 : SlotOf(bone, index < mesh.BindPoses.Count ? mesh.BindPoses[index] : Mat4.Identity);

        // A bone number beyond the part's bones falls back to slot 0, as a null bone does; with a
        // weight of 0, Skin ignores it.
        int Slot(int bone) => bone < slots.Length ? slots[bone] : 0;
    }

    public void Add(StaticRenderer part)
    {
        if (part.Mesh is not { } mesh)
            return;
        int slot = SlotOf(part.Node, Mat4.Identity);
        for (int vertex = 0; vertex < mesh.VertexCount; vertex++)
            Follow(slot);
        AddSurfaces(mesh, part.Materials);
    }

    /// <summary>The vertices in the pose of one row.</summary>
    public Vector3[] Posed(Mat4[] row) => CrowdBaker.Skin(positions, slotIndices, weights, row);

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name)
        {
            Positions = positions,
            Normals = normals,
            Uv0 = uvs,
            Uv1 = slotIndices,
            Uv2 = weights,
            Bounds = AnyPose,
        };
        for (int group = 0; group < Groups.Count; group++)
            mesh.SetTriangles(group, Groups[group].Corners);
        return mesh;
    }

    /// <summary>
    /// Reuses a slot only if bone and bind both match, since two meshes may bind the same bone
    /// differently. A new slot goes at the end, so numbers already given stay valid.
    /// </summary>
    int SlotOf(Node bone, Mat4 bind)
    {
        for (int slot = 0; slot < Slots.Count; slot++)
        {
            if (Slots[slot].Bone == bone && Slots[slot].Bind.Near(bind))
                return slot;
        }
        Slots.Add(new CrowdBaker.Slot(bone, bind));
        return Slots.Count - 1;
    }

    /// <summary>Ties the next vertex to one slot alone.</summary>
    void Follow(int slot)
    {
        slotIndices.Add(new Vector4(slot, 0, 0, 0));
        weights.Add(Vector4.UnitX);
    }

    void AddSurfaces(Mesh mesh, Material?[] materials)
    {
        // Read before the vertices are added: after a part of 100 vertices, corner 5 of the next
        // becomes 105.
        int offset = positions.Count;
        for (int vertex = 0; vertex < mesh.VertexCount; vertex++)
        {
            positions.Add(mesh.Positions[vertex]);
            normals.Add(vertex < mesh.Normals.Count ? mesh.Normals[vertex] : Vector3.UnitY);
            uvs.Add(vertex < mesh.Uv0.Count ? mesh.Uv0[vertex] : default);
        }
        for (int submesh = 0; submesh < mesh.SubmeshCount; submesh++)
        {
            // Submeshes beyond the last material reuse it: with two materials, submesh 3 takes
            // index 1. With none the index is -1, which gives null, and LookOf turns that into
            // plain white.
            Material? material = materials.ElementAtOrDefault(Math.Min(submesh, materials.Length - 1));
            CornersOf(CrowdBaker.LookOf(material))
                .AddRange(mesh.GetTriangles(submesh).Select(corner => corner + offset));
        }
    }

    /// <summary>
    /// Surfaces are equal when texture and colour are, so parts that share both end up in one
    /// submesh.
    /// </summary>
    List<int> CornersOf(CrowdBaker.Surface surface)
    {
        if (!Groups.Exists(group => group.Surface == surface))
            Groups.Add((surface, []));
        // The tuple returned is a copy, but its list is the stored one, so corners added to it
        // reach the group.
        return Groups.Find(group => group.Surface == surface).Corners;
    }
}
