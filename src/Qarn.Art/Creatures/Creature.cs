using Qarn.Engine.Animation;
using Qarn.Engine.Scenes;

namespace Qarn.Art;

/// <summary>A monster or an animal, facing +z. Its mesh and clips are built when they are first wanted.</summary>
public sealed class Creature
{
    readonly Lazy<Node> template;
    readonly Lazy<IReadOnlyList<AnimationClip>> clips;

    internal Creature(string name, Func<Anatomy> build)
    {
        var anatomy = new Lazy<Anatomy>(build);
        Name = name;
        template = new(() => anatomy.Value.Template(name));
        clips = new(() => anatomy.Value.Clips());
    }

    /// <summary>Its family, a space and its own name: "Big Yeti".</summary>
    public string Name { get; }

    /// <summary>The first is the one that it rests in.</summary>
    public IReadOnlyList<AnimationClip> Clips => clips.Value;

    public AnimationClip? Clip(string name) => Clips.FirstOrDefault(clip => clip.Name == name);

    /// <summary>Puts it into the scene: a node that holds its bones and one skinned renderer.</summary>
    public Node Show(Node? parent = null) => template.Value.Clone(parent);
}
