/*
 * Turns weighted clips into bone placements. Blend builds up a pose in the joints, one layer over
 * another, and Apply writes it to the nodes, so a caller blends from the lowest layer to the
 * highest and then applies once. Joints, rests and track bindings are kept per root from one frame
 * to the next.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Qarn.Engine.Scenes;

namespace Qarn.Engine.Animation;

/// <summary>The bones under one root that clips have asked for, with how each rested when it was first asked for.</summary>
sealed class Skeleton(Node root)
{
    /// <summary>
    /// The weak table does not keep a root alive, even though its skeleton refers back to it.
    /// </summary>
    static readonly ConditionalWeakTable<Node, Skeleton> ByRoot = [];

    readonly List<Joint> joints = [];
    readonly Dictionary<AnimationClip, Joint?[]> bindings = [];

    public static Skeleton Of(Node root) => ByRoot.GetValue(root, static node => new Skeleton(node));

    /// <summary>Moves the pose in the making towards the clip's by the weight; 1 replaces it.</summary>
    public void Blend(AnimationClip clip, float seconds, float weight)
    {
        // Binding comes first because it can add joints, which the loops below must include.
        Joint?[] bound = Bind(clip);
        float time = clip.KeyTime(seconds);
        // Starting from rest brings back bones and channels that this clip has no keys for.
        foreach (Joint joint in joints)
            joint.Wanted = joint.Rest;
        for (int index = 0; index < bound.Length; index++)
            bound[index]?.Follow(clip.Tracks[index], time);
        // From x = 0 towards x = 4, a weight of 0.25 gives 1. At full weight the layers blended
        // before no longer count.
        foreach (Joint joint in joints)
            joint.Pose = weight >= 1 ? joint.Wanted : Placement.Blend(joint.Pose, joint.Wanted, weight);
    }

    public void Apply()
    {
        foreach (Joint joint in joints)
            joint.Apply();
    }

    Joint?[] Bind(AnimationClip clip)
    {
        // Names are looked up once per clip. A missing bone stays null in the array, which keeps
        // its indices in step with the clip's tracks.
        if (!bindings.TryGetValue(clip, out Joint?[]? bound))
            bindings[clip] = bound = [.. clip.Tracks.Select(JointFor)];
        return bound;
    }

    Joint? JointFor(BoneTrack track)
    {
        if (root.FindDeep(track.Bone) is not { } bone)
            return null;
        // Clips that move the same bone share one joint, so they blend into one pose and return to
        // one rest.
        Joint? joint = joints.Find(known => known.Bone == bone);
        if (joint == null)
            joints.Add(joint = new Joint(bone));
        return joint;
    }

    readonly record struct Placement(Vector3 Position, Quaternion Rotation, Vector3 Scale)
    {
        public static Placement Of(Node bone) => new(bone.LocalPosition, bone.LocalRotation, bone.LocalScale);

        public static Placement Blend(in Placement from, in Placement to, float amount) =>
            new(
                Vector3.Lerp(from.Position, to.Position, amount),
                Quaternion.Slerp(from.Rotation, to.Rotation, amount),
                Vector3.Lerp(from.Scale, to.Scale, amount)
            );
    }

    sealed class Joint(Node bone)
    {
        bool scales;

        public Node Bone { get; } = bone;
        public Placement Rest { get; } = Placement.Of(bone);
        public Placement Wanted { get; set; }
        public Placement Pose { get; set; } = Placement.Of(bone);

        public void Follow(BoneTrack track, float time)
        {
            // Once set this stays set, so the scale can still return to rest under a later clip
            // that does not key it.
            scales |= track.Scales.Length > 0;
            Wanted = new Placement(
                track.Positions.Length > 0 ? track.Positions.At(time, Vector3.Lerp) : Wanted.Position,
                track.Rotations.Length > 0 ? track.Rotations.At(time, Quaternion.Slerp) : Wanted.Rotation,
                track.Scales.Length > 0 ? track.Scales.At(time, Vector3.Lerp) : Wanted.Scale
            );
        }

        public void Apply()
        {
            Bone.LocalPosition = Pose.Position;
            Bone.LocalRotation = Pose.Rotation;

            // Bodies are resized through their bones' scales, which only a clip that keys them may undo.
            if (scales)
                Bone.LocalScale = Pose.Scale;
        }
    }
}
