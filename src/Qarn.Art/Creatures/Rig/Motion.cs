namespace Qarn.Art;

/// <summary>A clip for any creature of a family: the pose at each phase from 0 to 1. Joints that it lacks are ignored.</summary>
sealed record Motion(string Name, float Seconds, bool Loops, Func<float, KeyPose> PoseAt)
{
    /// <summary>Not so for fish and birds, whose origin is their middle.</summary>
    public bool KeepsAboveGround { get; init; } = true;

    /// <summary>A sine that goes round this many times in the clip, late by a share of one round.</summary>
    public static float Wave(float phase, int rounds = 1, float lag = 0) =>
        MathF.Sin(MathF.Tau * (phase * rounds - lag));

    /// <summary>Eases from 0 at the start through these values, and holds the last.</summary>
    public static float Ease(float phase, params (float Phase, float Value)[] keys) =>
        ClipBuilder.At<float>(
            [new(0, 0), .. keys.Select(key => new Beat<float>(key.Phase, key.Value))],
            phase,
            float.Lerp
        );

    /// <summary>A wind-up and a blow, each from 0 to 1 and back; the blow is at its fullest when the hit lands.</summary>
    public static (float WindUp, float Blow) Strike(float phase, float lands) =>
        (
            Ease(phase, (lands - 0.22f, 1), (lands - 0.14f, 1), (lands, 0)),
            Ease(phase, (lands - 0.14f, 0), (lands, 1), (lands + 0.1f, 0.95f), (1, 0))
        );

    public static float Flinch(float phase) => Ease(phase, (0.22f, 1), (1, 0));
}
