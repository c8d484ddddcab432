/*
 * Poses creatures that stay in the air, so the clips other than Death start from Hover's bobbing
 * and wing beats and put their own movement on top. Strike times the two attacks around Lands, and
 * Flinch the recoil. Plummet starts from rest instead, because its wings must stop beating.
 */
using static Qarn.Art.Anatomy;
using static Qarn.Art.Motion;

namespace Qarn.Art;

/// <summary>How the flying monsters hover, dash and fall.</summary>
static class FlyingMotions
{
    /// <summary>Their hit lands 520 ms into a swing of 900.</summary>
    const float Lands = 0.58f;

    public static readonly Motion[] All =
    [
        new("Flying_Idle", 1.2f, true, phase => Hover(phase, beats: 2)),
        new("Fast_Flying", 0.8f, true, Dash),
        new("Headbutt", 0.9f, false, Headbutt),
        new("Punch", 0.9f, false, Swipe),
        new("HitReact", 0.5f, false, Reel),
        new("Death", 1.1f, false, Plummet),
    ];

    /// <summary>
    /// Beats is a whole number so that the wings are in the same place at phases 0 and 1, and a
    /// looping clip shows no jump.
    /// </summary>
    static KeyPose Hover(float phase, int beats) =>
        KeyPose
            .Rest.Shift(Root, 0, 0.1f * Wave(phase), 0)
            .Both(Wing, 0, 12 - 22 * Wave(phase, beats), -30 * Wave(phase, beats))
            .Both(Arm, 8 * Wave(phase, lag: 0.2f))
            .Turn(Head, 4 * Wave(phase, lag: 0.15f))
            .Turn(Tail, 10 * Wave(phase, lag: 0.3f), 14 * Wave(phase));

    static KeyPose Dash(float phase) =>
        Hover(phase, beats: 2).Turn(Body, 28, 0, 6 * Wave(phase)).Turn(Head, -16).Both(Arm, 25);

    static KeyPose Headbutt(float phase)
    {
        // The root rises 0.35 and draws back 0.4 in the wind-up, then dives to -0.3 and 0.9
        // forwards at phase 0.58.
        var (windUp, blow) = Strike(phase, Lands);
        return Hover(phase, beats: 2)
            .Shift(Root, 0, 0.35f * windUp - 0.3f * blow, 0.9f * blow - 0.4f * windUp)
            .Turn(Body, 40 * blow - 25 * windUp)
            .Turn(Jaw, 16 * windUp)
            .Both(Arm, 40 * blow);
    }

    static KeyPose Swipe(float phase)
    {
        // Body and right arm swing together: yaw goes from 45 to -55 as the arm's pitch goes from
        // 40 to -90.
        var (windUp, blow) = Strike(phase, Lands);
        return Hover(phase, beats: 2)
            .Shift(Root, 0, 0.15f * windUp, 0.7f * blow - 0.2f * windUp)
            .Turn(Body, 10 * blow, 45 * windUp - 55 * blow, 15 * windUp)
            .Turn(Jaw, 16 * blow)
            .Turn($"{Arm}.r", 40 * windUp - 90 * blow, 0, 50 * windUp);
    }

    static KeyPose Reel(float phase)
    {
        // One beat in half a second is 2 a second, near the idle's 1.7; two beats would double
        // that.
        var amount = Flinch(phase);
        return Hover(phase, beats: 1)
            .Shift(Root, 0, 0.1f * amount, -0.45f * amount)
            .Turn(Body, -28 * amount, 0, 12 * amount)
            .Turn(Jaw, 16 * amount);
    }

    static KeyPose Plummet(float phase)
    {
        // The body has tipped over by phase 0.6, before the root reaches its lowest point at 0.7
        // and stays there.
        var fall = Ease(phase, (0.6f, 1));
        return KeyPose
            .Rest.Shift(Root, 0, Ease(phase, (0.2f, 0.3f), (0.7f, -1.8f)), -0.3f * fall)
            .Turn(Body, -85 * fall, Ease(phase, (0.7f, 25)))
            .Stretch(Body, Ease(phase, (0.52f, 0), (0.64f, 0.14f), (0.85f, 0)))
            .Turn(Jaw, 16 * fall)
            .Both(Wing, 25 * fall, Ease(phase, (0.5f, -60), (0.9f, 0)))
            .Both(Arm, 0, 0, 45 * fall)
            .Turn(Tail, 0, 88 * fall);
    }
}
