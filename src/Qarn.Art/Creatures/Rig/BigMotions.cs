/*
 * Works out a big monster's whole pose from a clip's phase, 0 to 1, by formula. All gives each
 * clip a length and a pose method, which starts at rest and offsets joints by Wave in the loops,
 * or by Strike, Flinch and Ease in the clips that play once. No state is kept, so a pose depends
 * on the phase alone.
 */
using static Qarn.Art.Anatomy;
using static Qarn.Art.Motion;

namespace Qarn.Art;

/// <summary>How the big monsters lumber and strike.</summary>
static class BigMotions
{
    /// <summary>Their hit lands 650 ms into a swing of 1100.</summary>
    const float Lands = 0.59f;

    public static readonly Motion[] All =
    [
        new("Idle", 2, true, Idle),
        new("Walk", 1, true, phase => Gait(phase, swing: 30, lean: 5, bounce: 0.07f)),
        new("Run", 0.6f, true, phase => Gait(phase, swing: 52, lean: 18, bounce: 0.25f)),
        new("Punch", 1.1f, false, Punch),
        new("Weapon", 1.1f, false, Smash),
        new("HitReact", 0.5f, false, phase => Reel(Flinch(phase))),
        new("Death", 1.3f, false, Topple),
    ];

    static KeyPose Idle(float phase) =>
        KeyPose
            .Rest.Stretch(Body, 0.03f * Wave(phase))
            .Turn(Head, 3 * Wave(phase, lag: 0.15f), 7 * Wave(phase))
            .Both(Arm, 0, 0, 4 * Wave(phase, lag: 0.1f))
            .Both(Wing, 0, 14 * Wave(phase))
            .Turn(Tail, 0, 14 * Wave(phase));

    static KeyPose Gait(float phase, float swing, float lean, float bounce)
    {
        // The root is highest when step is 0, as the legs pass, and lowest at full stride, so it
        // bounces twice a clip: in the run by 0.25 at phase 0, 0 at 0.25 and 0.25 at 0.5.
        var step = Wave(phase);
        return KeyPose
            .Rest.Shift(Root, 0, bounce * (1 - step * step), 0)
            .Turn(Body, lean, -9 * step, 5 * Wave(phase, lag: 0.25f))
            .Turn(Head, -lean / 2 + 3 * Wave(phase, 2), 7 * step)
            .Stride(Leg, swing * step)
            .Stride(Arm, -swing * step, roll: 5)
            .Both(Wing, 0, 18 * Wave(phase, 2))
            .Turn(Tail, 0, 22 * Wave(phase, lag: 0.2f));
    }

    static KeyPose Punch(float phase)
    {
        // The wind-up is full from phase 0.37 to 0.45 and gone at 0.59, when the blow is full. So
        // the left arm's pitch goes from 55 to -100.
        var (windUp, blow) = Strike(phase, Lands);
        return KeyPose
            .Rest.Shift(Root, 0, 0, 0.5f * blow - 0.15f * windUp)
            .Turn(Body, 14 * blow - 8 * windUp, 38 * blow - 35 * windUp)
            .Turn(Head, -8 * blow, 25 * windUp - 30 * blow)
            .Turn(Jaw, 14 * blow)
            .Turn($"{Arm}.l", 55 * windUp - 100 * blow, -15 * blow, -25 * windUp)
            .Turn($"{Arm}.r", 30 * blow - 25 * windUp, 0, 15 * blow)
            .Stride(Leg, 22 * blow)
            .Turn(Tail, 0, 25 * windUp - 25 * blow);
    }

    static KeyPose Smash(float phase)
    {
        // Both of the right arm's pitch terms are negative, so it chops from -150 to -50 without
        // passing through rest.
        var (windUp, blow) = Strike(phase, Lands);
        return KeyPose
            .Rest.Shift(Root, 0, 0.2f * windUp, 0.4f * blow)
            .Turn(Body, 30 * blow - 18 * windUp, 15 * windUp - 20 * blow)
            .Turn(Head, -16 * blow)
            .Turn(Jaw, 16 * (windUp + blow))
            .Turn($"{Arm}.r", -150 * windUp - 50 * blow, 0, 12 * windUp)
            .Turn($"{Arm}.l", 25 * blow - 40 * windUp, 0, -20 * (windUp + blow))
            .Turn(Grip, 30 * windUp + 85 * blow)
            .Stride(Leg, -22 * blow);
    }

    /// <summary>
    /// Flinch brings the amount back to 0, which ends the clip at rest.
    /// </summary>
    static KeyPose Reel(float amount) =>
        KeyPose
            .Rest.Shift(Root, 0, 0, -0.25f * amount)
            .Turn(Body, -16 * amount)
            .Turn(Head, -16 * amount)
            .Turn(Jaw, 14 * amount)
            .Both(Arm, -25 * amount, 0, 25 * amount);

    static KeyPose Topple(float phase)
    {
        // The root tips to -88 at phase 0.62, rebounds to about -79 and settles at -88.
        var fall = Ease(phase, (0.3f, 0.1f), (0.62f, 1), (0.74f, 0.9f), (0.86f, 1));
        // Shock is gone by phase 0.9, so the flailing leaves no trace in the final pose.
        var shock = Ease(phase, (0.18f, 1), (0.6f, 0.8f), (0.9f, 0));
        return KeyPose
            .Rest.Turn(Root, -88 * fall)
            .Shift(Root, 0, 0, 0.8f * fall)
            .Turn(Head, -18 * shock, 35 * fall)
            .Turn(Jaw, 14 * fall)
            .Both(Arm, 20 * fall - 60 * shock, 0, 55 * fall)
            .Both(Leg, 10 * fall - 30 * shock * fall, 0, 16 * fall)
            .Both(Wing, 0, -30 * fall)
            .Turn(Tail, 0, 88 * fall)
            .Turn(Grip, -35 * fall);
    }
}
