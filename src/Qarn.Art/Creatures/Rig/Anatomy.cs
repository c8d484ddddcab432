using System.Numerics;
using System.Runtime.CompilerServices;
using Qarn.Engine.Animation;
using Qarn.Engine.Maths;
using Qarn.Engine.Scenes;

namespace Qarn.Art;

/// <summary>A creature in the making: its joints, the flesh on each, and the ways it moves.</summary>
sealed class Anatomy(IReadOnlyList<Motion> motions)
{
    public const string Root = "root";
    public const string Body = "body";
    public const string Head = "head";
    public const string Jaw = "jaw";
    public const string Tail = "tail";
    public const string Grip = "grip";

    // These come in pairs, ending in ".r" (towards +x) and ".l".
    public const string Arm = "arm";
    public const string Leg = "leg";
    public const string Wing = "wing";
    public const string WingTip = "wingtip";

    readonly List<RestBone> bones = [new(Root, null, Vector3.Zero)];
    Shape skin = Shape.Empty;

    /// <summary>Adds a joint this far from its parent, and flesh that was modelled about the joint.</summary>
    public Anatomy With(string name, string parent, Vector3 offset, Shape flesh)
    {
        var at = bones.Single(bone => bone.Name == parent).At + offset;
        bones.Add(new RestBone(name, parent, at));
        skin += flesh.At(at).Bind(name);
        return this;
    }

    /// <summary>Adds the right one of a pair as given, and the left one mirrored. A paired parent has no ending here.</summary>
    public Anatomy WithPair(string name, string parent, Vector3 offset, Shape flesh, Shape? left = null)
    {
        string Parent(string side) => bones.Exists(bone => bone.Name == parent) ? parent : parent + side;
        return With($"{name}.r", Parent(".r"), offset, flesh)
            .With($"{name}.l", Parent(".l"), offset with { X = -offset.X }, (left ?? flesh).FlipX());
    }

    /// <summary>Adds a head that was modelled about its middle, which is also where its jaw hinges.</summary>
    public Anatomy WithHead(Vector3 neck, Vector3 middle, Shape head) =>
        With(Head, Body, neck, head.At(middle)).With(Jaw, Head, middle, Shape.Empty);

    /// <summary>The flesh as it stands at rest, for a model that never moves.</summary>
    public Shape Standing => skin;

    public Node Template(string name)
    {
        var armature = new Armature([.. bones]);
        return armature.Template(name, [armature.Skin($"{name} skin", skin)], Hides.Material);
    }

    public AnimationClip[] Clips()
    {
        var armature = new Armature([.. bones]);
        var flesh = skin
            .Solids.SelectMany(solid => solid.Points.Zip(solid.Bindings!))
            .GroupBy(bound => bound.Second.Bone, bound => bound.First - armature[bound.Second.Bone])
            .ToDictionary(points => points.Key, points => points.ToArray());
        Vector3[][] fleshOf = [.. armature.Names.Select(bone => flesh.GetValueOrDefault(bone, []))];
        KeyPose Pose(Motion motion, float phase) =>
            motion.KeepsAboveGround ? AboveGround(motion.PoseAt(phase), armature, fleshOf) : motion.PoseAt(phase);
        return
        [
            .. motions.Select(motion =>
                ClipBuilder.Sampled(armature, motion.Name, motion.Seconds, motion.Loops, phase => Pose(motion, phase))
            ),
        ];
    }

    /// <summary>One motion serves bodies of every build, because each is lifted wherever the pose would sink it.</summary>
    /// <param name="flesh">The points that follow each bone, in the armature's order.</param>
    static KeyPose AboveGround(KeyPose pose, Armature armature, Vector3[][] flesh)
    {
        var placed = new Mat4[armature.Bones.Count];
        var lowest = 0f;
        for (var bone = 0; bone < placed.Length; bone++)
        {
            var name = armature.Names[bone];
            var moved = pose[name];
            var local = Mat4.Trs(armature.Offset(name) + moved.Shift, moved.Turn, moved.Size);
            var parent = armature.Parents[bone];
            placed[bone] = parent < 0 ? local : placed[parent] * local;
            lowest = MathF.Min(lowest, Lowest(flesh[bone], placed[bone]));
        }
        var shift = pose[Root].Shift;
        return pose.Shift(Root, shift.X, shift.Y - lowest, shift.Z);
    }

    // Runs over every point for every key when a creature is first met, too soon for the runtime to have tuned it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float Lowest(Vector3[] points, in Mat4 world)
    {
        var up = world.Row(1).AsVector3();
        var lowest = float.MaxValue;
        foreach (var point in points)
            lowest = float.MinNative(lowest, Vector3.Dot(up, point));
        return lowest + world.Position.Y;
    }
}
