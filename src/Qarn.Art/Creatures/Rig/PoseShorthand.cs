namespace Qarn.Art;

/// <summary>Poses for paired limbs and soft bodies. Pitch swings a hanging limb back; roll lifts one outwards.</summary>
static class PoseShorthand
{
    /// <summary>Turns the right one of a pair, and the left one as its mirror image.</summary>
    public static KeyPose Both(this KeyPose pose, string pair, float pitch, float yaw = 0, float roll = 0) =>
        pose.Turn($"{pair}.r", pitch, yaw, roll).Turn($"{pair}.l", pitch, -yaw, -roll);

    /// <summary>Pitches the two of a pair against each other.</summary>
    public static KeyPose Stride(this KeyPose pose, string pair, float pitch, float roll = 0) =>
        pose.Turn($"{pair}.r", pitch, 0, roll).Turn($"{pair}.l", -pitch, 0, -roll);

    /// <summary>Makes a joint taller by this share, or squatter, and keeps its bulk.</summary>
    public static KeyPose Stretch(this KeyPose pose, string bone, float share)
    {
        var girth = 1 / MathF.Sqrt(1 + share);
        return pose.Size(bone, girth, 1 + share, girth);
    }
}
