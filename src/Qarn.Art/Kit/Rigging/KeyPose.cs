using System.Numerics;

namespace Qarn.Art;

/// <summary>How far one bone is from its rest, in its parent's space.</summary>
public readonly record struct BonePose(Quaternion Turn, Vector3 Shift = default);

/// <summary>One pose of an armature. Bones that it has not been told about are at rest.</summary>
public sealed class KeyPose
{
    static readonly BonePose Rest = new(Quaternion.Identity);

    readonly Dictionary<string, BonePose> moved = [];

    public BonePose this[string bone]
    {
        get => moved.GetValueOrDefault(bone, Rest);
        set => moved[bone] = value;
    }
}
