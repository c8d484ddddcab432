using System.Numerics;

namespace Qarn.Art;

/// <summary>A creature in the making: its joints, the flesh on each, and the ways it moves.</summary>
sealed class Anatomy(IReadOnlyList<Motion> motions)
{
    public const string Root = "root";
    public const string Body = "body";
    public const string Head = "head";
    public const string Jaw = "jaw";
    public const string Tail = "tail";

    // These come in pairs, ending in ".r" (towards +x) and ".l".
    public const string Arm = "arm";
    public const string Leg = "leg";
    public const string Wing = "wing";
    public const string WingTip = "wingtip";
    public const string Ear = "ear";

    /// <summary>Joints rest unturned; the place is in the model's space.</summary>
    public sealed record Joint(string Name, string? Parent, Vector3 At);

    public List<Joint> Joints { get; } = [new(Root, null, Vector3.Zero)];
    public Shape Shape { get; private set; } = Shape.Empty;
    public IReadOnlyList<Motion> Motions => motions;

    /// <summary>Adds a joint this far from its parent, and flesh that was modelled about the joint.</summary>
    public Anatomy With(string name, string parent, Vector3 offset, Shape flesh)
    {
        var at = Find(parent).At + offset;
        Joints.Add(new Joint(name, parent, at));
        Shape += flesh.At(at).Bind(name);
        return this;
    }

    /// <summary>Adds the right one of a pair as given and the left one mirrored; a paired parent is named without its side.</summary>
    public Anatomy WithPair(string name, string parent, Vector3 offset, Shape flesh, Shape? left = null)
    {
        string Parent(string side) => Joints.Exists(joint => joint.Name == parent) ? parent : parent + side;
        return With($"{name}.r", Parent(".r"), offset, flesh)
            .With($"{name}.l", Parent(".l"), offset with { X = -offset.X }, (left ?? flesh).FlipX());
    }

    public Vector3 Offset(Joint joint) => joint.Parent == null ? joint.At : joint.At - Find(joint.Parent).At;

    Joint Find(string name) => Joints.Single(joint => joint.Name == name);
}
