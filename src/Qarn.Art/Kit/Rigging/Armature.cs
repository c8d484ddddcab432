using System.Numerics;
using Qarn.Engine.Maths;
using Qarn.Engine.Rendering;
using Qarn.Engine.Scenes;

namespace Qarn.Art;

/// <summary>A joint, and where it rests in its model. At rest no bone is turned or scaled.</summary>
public readonly record struct RestBone(string Name, string? Parent, Vector3 At);

/// <summary>The bones of a model, parents first, and what is needed to skin shapes to them.</summary>
public sealed class Armature(params RestBone[] bones)
{
    readonly Dictionary<string, RestBone> byName = bones.ToDictionary(bone => bone.Name);
    readonly Mat4[] bindPoses = [.. bones.Select(bone => Mat4.Translate(-bone.At))];

    public IReadOnlyList<RestBone> Bones => bones;

    /// <summary>In the order of every mesh's bind poses.</summary>
    public IReadOnlyList<string> Names { get; } = [.. bones.Select(bone => bone.Name)];

    /// <summary>For each bone, the index of its parent among <see cref="Bones"/>, or -1 for the root.</summary>
    public IReadOnlyList<int> Parents { get; } =
    [.. bones.Select(bone => Array.FindIndex(bones, other => other.Name == bone.Parent))];

    /// <summary>Where a bone rests in the model.</summary>
    public Vector3 this[string bone] => byName[bone].At;

    /// <summary>Where a bone rests in its parent.</summary>
    public Vector3 Offset(string bone) => this[bone] - (byName[bone].Parent is { } parent ? this[parent] : default);

    /// <param name="apart">A swatch whose faces make the mesh's second submesh.</param>
    public Mesh Skin(string name, Shape shape, Swatch? apart = null) =>
        Mesher.Skinned(name, shape, Names, bindPoses, apart);

    /// <summary>A model to clone: the bones, and beside them a node for each mesh, named after it.</summary>
    public Node Template(string name, IEnumerable<Mesh> meshes, Material material) =>
        Template(name, meshes, [material]);

    /// <summary>A model to clone, whose meshes wear one material for each of their submeshes.</summary>
    public Node Template(string name, IEnumerable<Mesh> meshes, IReadOnlyList<Material> materials)
    {
        var model = Node.Template(name);
        var nodes = new Dictionary<string, Node>();
        foreach (var bone in bones)
            nodes[bone.Name] = new Node(bone.Name, bone.Parent == null ? model : nodes[bone.Parent])
            {
                LocalPosition = Offset(bone.Name),
            };
        foreach (var mesh in meshes)
            new Node(mesh.Name, model).Add(
                new SkinnedRenderer
                {
                    Mesh = mesh,
                    Materials = [.. materials],
                    Bones = [.. Names.Select(bone => nodes[bone])],
                    RootBone = nodes[Names[0]],
                }
            );
        return model;
    }
}
