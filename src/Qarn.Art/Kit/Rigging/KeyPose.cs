using System.Collections.Immutable;
using System.Numerics;
using Qarn.Engine.Maths;

namespace Qarn.Art;

/// <summary>How far one bone is from its rest, in its parent's space.</summary>
public readonly record struct BonePose(Quaternion Turn, Vector3 Shift, Vector3 Size)
{
    public static readonly BonePose Rest = new(Quaternion.Identity, Vector3.Zero, Vector3.One);
}

/// <summary>An immutable pose: <c>KeyPose.Rest.Turn("jaw", 30).Shift("root", 0, 0.2f, 0)</c>.</summary>
public sealed class KeyPose
{
    public static readonly KeyPose Rest = new(ImmutableDictionary<string, BonePose>.Empty);

    readonly ImmutableDictionary<string, BonePose> moved;

    KeyPose(ImmutableDictionary<string, BonePose> moved) => this.moved = moved;

    public BonePose this[string bone] => moved.GetValueOrDefault(bone, BonePose.Rest);

    /// <summary>In degrees: pitch tips the top forwards, yaw turns the front to +x, roll tips the top to -x.</summary>
    public KeyPose Turn(string bone, float pitch, float yaw = 0, float roll = 0) =>
        Turn(bone, Rotation.Euler(pitch, yaw, roll));

    public KeyPose Turn(string bone, Quaternion turn) => With(bone, this[bone] with { Turn = turn });

    public KeyPose Shift(string bone, float x, float y, float z) =>
        With(bone, this[bone] with { Shift = new Vector3(x, y, z) });

    public KeyPose Size(string bone, float x, float y, float z) =>
        With(bone, this[bone] with { Size = new Vector3(x, y, z) });

    public static KeyPose Blend(KeyPose from, KeyPose to, float amount) =>
        new(
            from.moved.Keys.Union(to.moved.Keys)
                .ToImmutableDictionary(bone => bone, bone => Blend(from[bone], to[bone], amount))
        );

    static BonePose Blend(BonePose from, BonePose to, float amount) =>
        new(
            Quaternion.Slerp(from.Turn, to.Turn, amount),
            Vector3.Lerp(from.Shift, to.Shift, amount),
            Vector3.Lerp(from.Size, to.Size, amount)
        );

    KeyPose With(string bone, BonePose pose) => new(moved.SetItem(bone, pose));
}
