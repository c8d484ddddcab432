using System.Numerics;
using Qarn.Engine.Maths;

namespace Qarn.Art;

/// <summary>Where a fist is, from its shoulder, and how what it holds is turned. Both are along the figure's axes.</summary>
/// <param name="Angles">Pitch 90 points a blade ahead; a negative roll leans it to the right.</param>
readonly record struct Fist(Vector3 Reach, Vector3 Angles)
{
    public Fist(float x, float y, float z, float pitch = 0, float yaw = 0, float roll = 0)
        : this(new Vector3(x, y, z), new Vector3(pitch, yaw, roll)) { }

    public Fist Mirrored => new(Reach * new Vector3(-1, 1, 1), Angles * new Vector3(1, -1, -1));

    public Fist Moved(float x, float y, float z, float pitch = 0) =>
        new(Reach + new Vector3(x, y, z), Angles + Vector3.UnitX * pitch);

    /// <summary>Swings round the shoulder rather than cutting across.</summary>
    public static Fist Blend(Fist from, Fist to, float amount) =>
        new(
            Vector3.Lerp(from.Reach, to.Reach, amount).Normalized()
                * float.Lerp(from.Reach.Length(), to.Reach.Length(), amount),
            Vector3.Lerp(from.Angles, to.Angles, amount)
        );
}

/// <summary>How far a foot is from where it rests; a positive pitch lifts the heel.</summary>
readonly record struct Tread(float X, float Y, float Z, float Pitch = 0)
{
    public Tread Mirrored => this with { X = -X };

    public static Tread Blend(Tread from, Tread to, float amount) =>
        new(
            float.Lerp(from.X, to.X, amount),
            float.Lerp(from.Y, to.Y, amount),
            float.Lerp(from.Z, to.Z, amount),
            float.Lerp(from.Pitch, to.Pitch, amount)
        );
}

/// <summary>
/// A figure's pose as an animator thinks of it: where hands and feet are, not how each joint turns. Lengths are the
/// medium rig's, and angles are pitch, yaw and roll in degrees.
/// </summary>
sealed record Posture
{
    /// <summary>At ease, with whatever the hands hold clear of the head and the ground.</summary>
    public static readonly Posture Ready = new()
    {
        Body = new Vector3(0, -0.015f, 0),
        Right = new Fist(0.29f, -0.32f, 0.25f, 14, 6, -18),
        Left = new Fist(-0.27f, -0.34f, 0.24f, 8, -22, 14),
        RightFoot = new Tread(0.04f, 0, -0.02f),
        LeftFoot = new Tread(-0.04f, 0, 0.02f),
    };

    /// <summary>Moves the whole figure, feet and all.</summary>
    public Vector3 Carry { get; init; }

    /// <summary>Turns the whole figure, and with it the axes that everything below is given in.</summary>
    public Vector3 Tumble { get; init; }

    /// <summary>Moves the hips while the feet stay.</summary>
    public Vector3 Body { get; init; }

    /// <summary>Bends and twists the back. The hips never turn, so a rider can play any clip above the saddle.</summary>
    public Vector3 Lean { get; init; }

    /// <summary>Where the head looks, whatever the back does.</summary>
    public Vector3 Gaze { get; init; }

    /// <summary>Takes the head off its neck.</summary>
    public Vector3 HeadShift { get; init; }

    public Fist Right { get; init; }
    public Fist Left { get; init; }

    /// <summary>From 0 to 1: how far the left hand has left its own place for <see cref="Haft"/>.</summary>
    public float TwoHanded { get; init; }

    /// <summary>The point of the right hand's weapon that the left hand takes.</summary>
    public Vector3 Haft { get; init; } = new(0, -0.22f, 0);

    public Tread RightFoot { get; init; }
    public Tread LeftFoot { get; init; }

    public static Posture Blend(Posture from, Posture to, float amount) =>
        new()
        {
            Carry = Vector3.Lerp(from.Carry, to.Carry, amount),
            Tumble = Vector3.Lerp(from.Tumble, to.Tumble, amount),
            Body = Vector3.Lerp(from.Body, to.Body, amount),
            Lean = Vector3.Lerp(from.Lean, to.Lean, amount),
            Gaze = Vector3.Lerp(from.Gaze, to.Gaze, amount),
            HeadShift = Vector3.Lerp(from.HeadShift, to.HeadShift, amount),
            Right = Fist.Blend(from.Right, to.Right, amount),
            Left = Fist.Blend(from.Left, to.Left, amount),
            TwoHanded = float.Lerp(from.TwoHanded, to.TwoHanded, amount),
            Haft = Vector3.Lerp(from.Haft, to.Haft, amount),
            RightFoot = Tread.Blend(from.RightFoot, to.RightFoot, amount),
            LeftFoot = Tread.Blend(from.LeftFoot, to.LeftFoot, amount),
        };

    /// <summary>The posture at a phase of a motion through these beats.</summary>
    public static Func<float, Posture> Through(params Beat<Posture>[] beats) =>
        phase => ClipBuilder.At(beats, phase, Blend);
}
