/*
 * Poses soft creatures by squashing and stretching the body while the root hops or lunges. All
 * ties each clip to a method that turns the phase into a pose, with Dance built on top of Hop.
 * Shares given to Stretch must stay above -1, since it divides by the root of 1 + share.
 */
using static Qarn.Art.Anatomy;
using static Qarn.Art.Motion;

namespace Qarn.Art;

/// <summary>How the blobs wobble, hop and bite.</summary>
static class BlobMotions
{
    /// <summary>Their hit lands 500 ms into a swing of 800.</summary>
    const float Lands = 0.625f;

    public static readonly Motion[] All =
    [
        new("Idle", 1.4f, true, Idle),
        new("Walk", 0.8f, true, phase => Hop(phase, height: 0.4f)),
        new("Bite_Front", 0.8f, false, Bite),
        new("HitRecieve", 0.45f, false, phase => Dent(Flinch(phase))),
        new("Death", 0.9f, false, Splat),
        new("Dance", 1.2f, true, Dance),
    ];

    static KeyPose Idle(float phase) =>
        KeyPose
            .Rest.Stretch(Body, 0.06f * Wave(phase))
            .Turn(Head, 0, 0, 3 * Wave(phase, lag: 0.25f))
            .Both(Arm, 0, 0, 10 * Wave(phase, lag: 0.15f))
            .Turn(Tail, 0, 20 * Wave(phase));

    /// <summary>Two hops, one to each side.</summary>
    static KeyPose Hop(float phase, float height)
    {
        // The absolute value makes two hops of one wave, landing at phases 0, 0.5 and 1. The
        // body's share runs from -0.18 on the ground to 0.14 at the top.
        var lift = MathF.Abs(Wave(phase));
        return KeyPose
            .Rest.Shift(Root, 0, height * lift, 0)
            .Stretch(Body, 0.32f * lift - 0.18f)
            .Turn(Head, 8 * Wave(phase, 2), 0, 7 * Wave(phase))
            .Both(Arm, 0, 0, 40 * lift)
            .Both(Leg, 30 * lift)
            .Turn(Tail, -20 * Wave(phase, 2));
    }

    /// <summary>
    /// The arm terms swing between 0 and 80 on the right and between -80 and 0 on the left, where
    /// minus is outwards, so the arms rise by turns.
    /// </summary>
    static KeyPose Dance(float phase) =>
        Hop(phase, height: 0.25f)
            .Turn(Root, 0, 35 * Wave(phase), -12 * Wave(phase))
            .Turn($"{Arm}.r", 0, 0, 40 + 40 * Wave(phase, 2))
            .Turn($"{Arm}.l", 0, 0, -40 + 40 * Wave(phase, 2))
            .Turn(Jaw, 8 + 8 * Wave(phase, 2));

    static KeyPose Bite(float phase)
    {
        // The jaw has its own keys: it gapes at 26 until phase 0.55 and snaps shut exactly at
        // Lands, while the root is still coming down from its leap.
        var (windUp, blow) = Strike(phase, Lands);
        return KeyPose
            .Rest.Shift(Root, 0, Ease(phase, (0.45f, 0), (0.56f, 0.35f), (0.7f, 0)), 0.85f * blow - 0.2f * windUp)
            .Stretch(Body, 0.12f * blow - 0.2f * windUp)
            .Turn(Head, 22 * blow - 22 * windUp)
            .Turn(Jaw, Ease(phase, (0.4f, 26), (0.55f, 26), (Lands, 0)))
            .Both(Arm, 30 * windUp - 50 * blow, 0, 35 * (windUp + blow));
    }

    static KeyPose Dent(float amount) =>
        KeyPose
            .Rest.Shift(Root, 0, 0, -0.3f * amount)
            .Stretch(Body, -0.25f * amount)
            .Turn(Head, -22 * amount)
            .Turn(Jaw, 16 * amount)
            .Both(Arm, 0, 0, 50 * amount);

    static KeyPose Splat(float phase)
    {
        // The body flattens to 0.42 of its height at phase 0.6, springs back to 0.65 and ends at
        // half height, about 1.41 times as wide.
        var fall = Ease(phase, (0.55f, 1));
        return KeyPose
            .Rest.Shift(Root, 0, Ease(phase, (0.25f, 0.6f), (0.52f, -0.5f)), -0.2f * fall)
            .Stretch(Body, Ease(phase, (0.2f, 0.25f), (0.45f, 0.1f), (0.6f, -0.58f), (0.78f, -0.35f), (1, -0.5f)))
            .Turn(Head, -70 * fall)
            .Turn(Jaw, 18 * fall)
            .Both(Leg, -60 * fall)
            .Turn(Tail, 70 * fall);
    }
}
