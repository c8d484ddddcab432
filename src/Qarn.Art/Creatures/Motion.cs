using Qarn.Engine.Animation;
using Qarn.Engine.Maths;

namespace Qarn.Art;

/// <summary>A clip for any creature of a family: the stance at each moment, from 0 to 1.</summary>
sealed record Motion(string Name, float Seconds, bool Loops, Func<float, Stance> StanceAt)
{
    const int KeysPerSecond = 30;

    /// <summary>Whether it stands on the ground, and so is lifted wherever a stance would sink it.</summary>
    public bool Grounded { get; init; } = true;

    public AnimationClip Record(Anatomy anatomy)
    {
        var steps = Scalar.Ceiling(Seconds * KeysPerSecond);
        var frames = Enumerable
            .Range(0, steps + 1)
            .Select(step => (Time: Seconds * step / steps, Stance: StanceAt((float)step / steps)))
            .ToList();
        if (Grounded)
            frames.ForEach(frame => frame.Stance.KeepAboveGround(anatomy));

        BoneTrack Track(Anatomy.Joint joint) =>
            new(joint.Name)
            {
                Positions = Keys(stance => anatomy.Offset(joint) + stance[joint.Name].Shift),
                Rotations = Keys(stance => Rotation.Euler(stance[joint.Name].Turn)),
                Scales = Keys(stance => stance[joint.Name].Scale),
            };
        Keyframe<T>[] Keys<T>(Func<Stance, T> read) =>
            [.. frames.Select(frame => new Keyframe<T>(frame.Time, read(frame.Stance)))];
        return new AnimationClip(Name, Seconds, Loops, [.. anatomy.Joints.Select(Track)]);
    }

    /// <summary>A sine that goes round this many times in the clip, late by a share of one round.</summary>
    public static float Wave(float moment, int rounds = 1, float lag = 0) =>
        MathF.Sin(MathF.Tau * (moment * rounds - lag));

    /// <summary>Eases from 0 at the start through these values, and holds the last.</summary>
    public static float Ease(float moment, params (float At, float Value)[] keys)
    {
        Keyframe<float>[] curve = [new(0, 0), .. keys.Select(key => new Keyframe<float>(key.At, key.Value))];
        return curve.At(moment, (from, to, amount) => float.Lerp(from, to, Scalar.SmoothStep(amount)));
    }

    /// <summary>A wind-up and a blow, each from 0 to 1 and back; the blow is at its fullest when the hit lands.</summary>
    public static (float WindUp, float Blow) Strike(float moment, float lands) =>
        (
            Ease(moment, (lands - 0.22f, 1), (lands - 0.14f, 1), (lands, 0)),
            Ease(moment, (lands - 0.14f, 0), (lands, 1), (lands + 0.1f, 0.95f), (1, 0))
        );

    public static float Flinch(float moment) => Ease(moment, (0.22f, 1), (1, 0));
}
