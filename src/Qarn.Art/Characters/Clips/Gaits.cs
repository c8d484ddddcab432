/*
 * Computes postures directly from a phase, with sine waves in place of beats. Stride makes the
 * walking and running cycles, Breathing adds a slow rise and fall to the resting ones, and
 * Slouched bends either kind into the gait of the bones. The phase is multiplied by whole numbers
 * only, so phases 0 and 1 give the same posture and the loops have no seam.
 */
using static Qarn.Art.Forms;
using static Qarn.Art.Posture;

namespace Qarn.Art;

/// <summary>Standing, sitting and getting about: loops that are worked out from their phase.</summary>
static class Gaits
{
    public static Posture Idle(float phase) => Breathing(Ready, phase);

    public static Posture Walk(float phase) => Stride(phase, length: 0.22f, lift: 0.13f, swing: 0.13f);

    /// <summary>
    /// The bounce peaks at 0.1 when the feet are furthest apart, at phases 0 and 0.5, and is 0 as
    /// they pass each other. The absolute value makes that two bounces a loop. Lean is added to, so
    /// the twist from Stride survives.
    /// </summary>
    public static Posture Run(float phase)
    {
        var stride = Stride(phase, length: 0.3f, lift: 0.24f, swing: 0.26f);
        return stride with
        {
            Carry = P(0, 0.1f * MathF.Abs(Wave(phase + 0.25f)), 0),
            Lean = stride.Lean + P(12, 0, 0),
            Right = stride.Right.Moved(0, 0.14f, 0, 14),
            Left = stride.Left.Moved(0, 0.14f, 0, 10),
        };
    }

    /// <summary>The knees are wide, since riders sit this way too.</summary>
    public static Posture Seated(float phase) =>
        Breathing(
            Ready with
            {
                Body = P(0, -0.2f, 0),
                Right = Ready.Right.Moved(-0.02f, 0.1f, 0.06f),
                Left = Ready.Left.Moved(0.02f, 0.1f, 0.06f),
                RightFoot = new(0.31f, 0, 0.17f),
                LeftFoot = new(-0.31f, 0, 0.17f),
            },
            phase
        );

    /// <summary>
    /// Heels rest on the ground with the toes up, and the feet rock in opposite ways between
    /// pitches of -74 and -50.
    /// </summary>
    public static Posture OnTheFloor(float phase) =>
        Breathing(
            Ready with
            {
                Body = P(0, -0.39f, -0.1f),
                Lean = P(-8, 0, 0),
                Gaze = P(-6, 14 * Wave(phase), 0),
                Right = new(0.22f, -0.5f, -0.08f, 30, 0, -35),
                Left = new(-0.22f, -0.5f, -0.08f, 30, 0, 35),
                RightFoot = new(0.1f, -0.05f, 0.32f, -62 + 12 * Wave(2 * phase)),
                LeftFoot = new(-0.1f, -0.05f, 0.32f, -62 - 12 * Wave(2 * phase)),
            },
            phase
        );

    /// <summary>
    /// Six small shakes of the head in each loop make it rattle on its neck, on top of one slow
    /// sway.
    /// </summary>
    public static Posture BonesIdle(float phase) =>
        Slouched(Ready with { Body = P(0.03f * Wave(phase), -0.04f, 0) }, phase) with
        {
            HeadShift = P(0, 0.012f * Wave(6 * phase), 0),
        };

    public static Posture BonesWalk(float phase)
    {
        var stride = Stride(phase, length: 0.2f, lift: 0.18f, swing: 0.05f);
        // A fifth of the lift leaves the left foot rising 0.036 against the right foot's 0.18, so
        // it drags.
        return Slouched(stride with { LeftFoot = stride.LeftFoot with { Y = stride.LeftFoot.Y / 5 } }, phase);
    }

    /// <summary>One full sine wave as the phase runs from 0 to 1.</summary>
    public static float Wave(float phase) => MathF.Sin(MathF.Tau * phase);

    static Posture Breathing(Posture posture, float phase)
    {
        // The head and hands follow the chest 0.12 of a loop late, which keeps the figure from
        // moving as one block.
        var (breath, late) = (Wave(phase), Wave(phase - 0.12f));
        // Everything is added to the given posture, so its own lean, gaze and hands are kept.
        return posture with
        {
            Body = posture.Body + P(0, 0.014f * breath, 0),
            Lean = posture.Lean + P(-1.5f * breath, 0, 0),
            Gaze = posture.Gaze + P(-2 - 2 * late, 0, 0),
            Right = posture.Right.Moved(0.012f * late, 0.012f * late, 0, -2 * late),
            Left = posture.Left.Moved(-0.012f * late, 0.012f * late, 0, -2 * late),
        };
    }

    static Posture Stride(float phase, float length, float lift, float swing)
    {
        // Ahead is 1 when the right foot is furthest forward and -1 when the left is; passing
        // peaks in between.
        var (ahead, passing) = (Wave(phase + 0.25f), Wave(phase));
        // The hips drop as the legs spread, by the square of the step, so that both feet can still
        // reach the ground: with a length of 0.22 they sink about 0.078 at full stride and 0.005
        // as the feet pass. Each arm swings against the foot on its own side.
        return Ready with
        {
            Body = P(-0.025f * passing, -length * length * 1.5f * ahead * ahead - 0.005f, 0),
            Lean = P(5, 9 * ahead, -2 * passing),
            Gaze = P(1 + 2 * Wave(2 * phase), 0, 2 * passing),
            Right = Ready.Right.Moved(0, 0, -swing * ahead, 7 * ahead),
            Left = Ready.Left.Moved(0, 0, swing * ahead, -5 * ahead),
            RightFoot = Foot(phase),
            LeftFoot = Foot(phase + 0.5f).Mirrored,
        };

        Tread Foot(float at)
        {
            // From 0 to 0.5 the foot stays down and slides from front to back; from 0.5 to 1 it
            // comes forward, highest at 0.75. Multiplying by the absolute value keeps the sign but
            // flattens the middle, so the pitch is -20 in front, 20 behind and only 5 at half
            // reach.
            var forward = Wave(at + 0.25f);
            return new(0.015f, lift * MathF.Max(-Wave(at), 0), length * forward, -20 * forward * MathF.Abs(forward));
        }
    }

    /// <summary>
    /// Gaze is replaced, so whatever the posture looked at is lost, while the lean and fists are
    /// added to. The hands rise and sink in turn.
    /// </summary>
    static Posture Slouched(Posture posture, float phase) =>
        posture with
        {
            Lean = posture.Lean + P(10, 0, 6 * Wave(phase)),
            Gaze = P(2, 6 * Wave(phase), 9 * Wave(phase - 0.2f)),
            Right = posture.Right.Moved(0.04f, 0.04f * Wave(phase), 0.08f, 18),
            Left = posture.Left.Moved(-0.04f, -0.04f * Wave(phase), 0.08f, 10),
        };
}
