using System.Numerics;
using Qarn.Engine.Maths;

namespace Qarn.Art;

/// <summary>
/// How far a creature's joints are from rest. Pitch tips a joint's top forwards (so a hanging limb swings back), yaw
/// turns it to the right, and roll lifts its right side. Changes add up; joints that a creature lacks are ignored.
/// </summary>
sealed class Stance
{
    public readonly record struct Change(Vector3 Shift, Vector3 Turn, Vector3 Scale);

    static readonly Change Rest = new(Vector3.Zero, Vector3.Zero, Vector3.One);

    readonly Dictionary<string, Change> changes = [];

    public Change this[string joint] => changes.GetValueOrDefault(joint, Rest);

    public Stance Turn(string joint, float pitch = 0, float yaw = 0, float roll = 0) =>
        Set(joint, this[joint] with { Turn = this[joint].Turn + new Vector3(pitch, yaw, roll) });

    /// <summary>Turns the right one of a pair, and the left one as its mirror image.</summary>
    public Stance Both(string pair, float pitch = 0, float yaw = 0, float roll = 0) =>
        Turn($"{pair}.r", pitch, yaw, roll).Turn($"{pair}.l", pitch, -yaw, -roll);

    /// <summary>Pitches the two of a pair against each other.</summary>
    public Stance Stride(string pair, float pitch) => Turn($"{pair}.r", pitch).Turn($"{pair}.l", -pitch);

    public Stance Move(string joint, float x = 0, float y = 0, float z = 0) =>
        Set(joint, this[joint] with { Shift = this[joint].Shift + new Vector3(x, y, z) });

    /// <summary>Makes a joint taller by this share, or squatter, and keeps its bulk.</summary>
    public Stance Stretch(string joint, float share)
    {
        var girth = 1 / MathF.Sqrt(1 + share);
        return Set(joint, this[joint] with { Scale = this[joint].Scale * new Vector3(girth, 1 + share, girth) });
    }

    /// <summary>Lifts the root until no point of the creature is below y = 0.</summary>
    public void KeepAboveGround(Anatomy anatomy)
    {
        var placed = new Dictionary<string, Mat4>();
        foreach (var joint in anatomy.Joints)
        {
            var (shift, turn, scale) = this[joint.Name];
            var local = Mat4.Trs(anatomy.Offset(joint) + shift, Rotation.Euler(turn), scale);
            placed[joint.Name] = joint.Parent == null ? local : placed[joint.Parent] * local;
        }
        var skins = anatomy.Joints.ToDictionary(
            joint => joint.Name,
            joint => placed[joint.Name] * Mat4.Translate(-joint.At)
        );
        var lowest = 0f;
        foreach (var solid in anatomy.Shape.Solids)
        {
            var skin = skins[solid.Bindings![0].Bone];
            foreach (var point in solid.Points)
                lowest = MathF.Min(lowest, skin.Point(point).Y);
        }
        Move(Anatomy.Root, y: -lowest);
    }

    Stance Set(string joint, Change change)
    {
        changes[joint] = change;
        return this;
    }
}
