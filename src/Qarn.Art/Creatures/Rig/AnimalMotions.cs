/*
 * Describes animal movement as functions from a phase, 0 to 1, to a pose built up from rest.
 * Anatomy.Clips samples them into clips. Waves make whole rounds, so a looping clip ends in the
 * pose it began with.
 */
using static Qarn.Art.Anatomy;
using static Qarn.Art.Motion;

namespace Qarn.Art;

/// <summary>How the wild animals trot, swim and fly.</summary>
static class AnimalMotions
{
    public static readonly Motion[] OnFourLegs = [new("Idle", 2.4f, true, Idle), new("Walking", 0.7f, true, Trot)];

    /// <summary>
    /// Lifting to the ground is off, since it would push up a body that reaches below its origin.
    /// </summary>
    public static readonly Motion[] InWater =
    [
        new("Swimming", 0.7f, true, Swim) { KeepsAboveGround = false },
        new("Bite", 0.6f, false, Snap) { KeepsAboveGround = false },
    ];

    public static readonly Motion[] InAir =
    [
        new("Glide", 2, true, Glide) { KeepsAboveGround = false },
        new("Fly", 0.6f, true, Flap) { KeepsAboveGround = false },
    ];

    static KeyPose Idle(float phase) =>
        KeyPose
            .Rest.Stretch(Body, 0.02f * Wave(phase, 2))
            .Turn(Head, 4 * Wave(phase, 2), 22 * Wave(phase), 6 * Wave(phase))
            .Turn(Tail, 0, 24 * Wave(phase, 3));

    /// <summary>
    /// The bob runs from 0 to 0.04, highest as the legs pass upright and lowest at full swing.
    /// </summary>
    static KeyPose Trot(float phase) =>
        KeyPose
            .Rest.Shift(Root, 0, 0.02f + 0.02f * Wave(phase, 2, 0.75f), 0)
            .Turn(Body, 2 * Wave(phase, 2))
            .Turn(Head, 5 * Wave(phase, 2, 0.2f))
            .Stride(Arm, 34 * Wave(phase))
            .Stride(Leg, -34 * Wave(phase))
            .Turn(Tail, 0, 16 * Wave(phase, lag: 0.2f));

    static KeyPose Swim(float phase) =>
        KeyPose
            .Rest.Turn(Body, 0, 9 * Wave(phase))
            .Turn(Tail, 0, 35 * Wave(phase, lag: 0.3f))
            .Turn(Jaw, 5 + 5 * Wave(phase))
            .Both(Arm, 0, 0, 20 * Wave(phase));

    /// <summary>
    /// Swims on underneath; both strike values are 0 at either end, so it starts and ends in the
    /// swimming pose.
    /// </summary>
    static KeyPose Snap(float phase)
    {
        // The wind-up peaks from 0.38 to 0.46 and is gone at 0.6, so the jaw shuts as the lunge is
        // fullest.
        var (windUp, blow) = Strike(phase, lands: 0.6f);
        return Swim(phase)
            .Shift(Root, 0, 0, 0.4f * blow - 0.1f * windUp)
            .Turn(Head, -14 * windUp)
            .Turn(Jaw, 30 * windUp);
    }

    static KeyPose Glide(float phase) =>
        KeyPose
            .Rest.Turn(Body, 0, 0, 4 * Wave(phase))
            .Both(Wing, 0, 0, 10 + 3 * Wave(phase))
            .Both(WingTip, 0, 0, -8 + 4 * Wave(phase, lag: 0.2f));

    /// <summary>
    /// The body sinks as the wings rise, and the tips trail by a fifth of a beat.
    /// </summary>
    static KeyPose Flap(float phase) =>
        KeyPose
            .Rest.Shift(Root, 0, -0.04f * Wave(phase), 0)
            .Both(Wing, 0, 0, 8 + 38 * Wave(phase))
            .Both(WingTip, 0, 0, -6 + 30 * Wave(phase, lag: 0.2f))
            .Turn(Tail, 6 * Wave(phase));
}
