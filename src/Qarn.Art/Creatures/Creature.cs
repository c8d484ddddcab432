using Qarn.Engine.Animation;
using Qarn.Engine.Maths;
using Qarn.Engine.Rendering;
using Qarn.Engine.Scenes;

namespace Qarn.Art;

/// <summary>A monster or an animal, facing +z. Its mesh and clips are built when they are first wanted.</summary>
public sealed class Creature
{
    readonly Lazy<Anatomy> anatomy;
    readonly Lazy<Mesh> mesh;
    readonly Lazy<IReadOnlyList<AnimationClip>> clips;

    internal Creature(string name, Func<Anatomy> build)
    {
        Name = name;
        anatomy = new(build);
        mesh = new(Skin);
        clips = new(() => [.. anatomy.Value.Motions.Select(motion => motion.Record(anatomy.Value))]);
    }

    /// <summary>Its family, a space and its own name: "Big Yeti".</summary>
    public string Name { get; }

    /// <summary>The first is the one that it rests in.</summary>
    public IReadOnlyList<AnimationClip> Clips => clips.Value;

    public AnimationClip? Clip(string name) => Clips.FirstOrDefault(clip => clip.Name == name);

    /// <summary>Puts it into the scene: a node that holds its bones and one skinned renderer.</summary>
    public Node Show(Node? parent = null)
    {
        var model = new Node(Name, parent);
        var joints = anatomy.Value.Joints;
        var bones = new Node[joints.Count];
        foreach (var (index, joint) in joints.Index())
        {
            var holder = joint.Parent == null ? model : model.FindDeep(joint.Parent);
            bones[index] = new Node(joint.Name, holder) { LocalPosition = anatomy.Value.Offset(joint) };
        }
        new Node("Skin", model).Add(
            new SkinnedRenderer
            {
                Mesh = mesh.Value,
                Material = Hides.Material,
                Bones = bones,
                RootBone = bones[0],
            }
        );
        return model;
    }

    Mesh Skin() =>
        Mesher.Skinned(
            Name,
            anatomy.Value.Shape,
            [.. anatomy.Value.Joints.Select(joint => joint.Name)],
            [.. anatomy.Value.Joints.Select(joint => Mat4.Translate(-joint.At))]
        );
}
