using System.Numerics;

namespace Qarn.Engine.Animation;

/// <summary>One bone's local placement over time, in seconds. An empty channel leaves the bone as it rests.</summary>
public sealed record BoneTrack(string Bone)
{
    public Keyframe<Vector3>[] Positions { get; init; } = [];
    public Keyframe<Quaternion>[] Rotations { get; init; } = [];
    public Keyframe<Vector3>[] Scales { get; init; } = [];
}
