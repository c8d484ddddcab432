using System.Numerics;
using Qarn.Engine.Animation;
using Qarn.Engine.Maths;

namespace Qarn.Art;

/// <summary>How a motion arrives at a key pose.</summary>
public enum Arrival
{
    /// <summary>Starts and ends gently.</summary>
    Smooth,

    /// <summary>Gathers speed and stops dead, as a blow or a fall does.</summary>
    Strike,

    /// <summary>Bursts off and slows down, as a recoil does.</summary>
    Settle,

    Steady,
}

/// <summary>A pose at a phase of its clip, from 0 to 1.</summary>
public readonly record struct Beat<TPose>(float Phase, TPose Pose, Arrival Arrival = Arrival.Smooth);

/// <summary>Turns key poses, or any function of the phase, into clips.</summary>
public static class ClipBuilder
{
    const float KeysPerSecond = 30;

    /// <summary>A clip through these poses. One that loops should end in the pose that it starts in.</summary>
    public static AnimationClip Keyed(
        Armature armature,
        string name,
        float seconds,
        bool loops,
        params Beat<KeyPose>[] beats
    ) => Sampled(armature, name, seconds, loops, phase => At(beats, phase, KeyPose.Blend));

    /// <summary>A clip that asks for its pose at every phase from 0 to 1.</summary>
    public static AnimationClip Sampled(
        Armature armature,
        string name,
        float seconds,
        bool loops,
        Func<float, KeyPose> poseAt
    )
    {
        var steps = Math.Max(Scalar.Round(seconds * KeysPerSecond), 1);
        KeyPose[] poses = [.. Enumerable.Range(0, steps + 1).Select(step => poseAt((float)step / steps))];
        return new AnimationClip(name, seconds, loops, [.. armature.Names.Select(Track)]);

        BoneTrack Track(string bone)
        {
            var frames = Array.ConvertAll(poses, pose => pose[bone]);
            var rest = armature.Offset(bone);
            return new BoneTrack(bone)
            {
                Positions = Channel(frames, frame => rest + frame.Shift, rest),
                Rotations = Channel(frames, frame => frame.Turn, Quaternion.Identity),
                Scales = Channel(frames, frame => frame.Size, Vector3.One),
            };
        }

        // A channel that never leaves its rest gets no keys, so the clip also suits bones of other lengths and sizes.
        Keyframe<T>[] Channel<T>(BonePose[] frames, Func<BonePose, T> read, T rest)
            where T : IEquatable<T> =>
            frames.All(frame => read(frame).Equals(rest))
                ? []
                : [.. frames.Select((frame, step) => new Keyframe<T>(seconds * step / steps, read(frame)))];
    }

    /// <summary>The pose between the two beats around a phase; the first and last hold beyond them.</summary>
    public static TPose At<TPose>(Beat<TPose>[] beats, float phase, Func<TPose, TPose, float, TPose> blend)
    {
        var next = Array.FindIndex(beats, beat => beat.Phase > phase);
        if (next <= 0)
            return beats[next == 0 ? 0 : ^1].Pose;
        var (from, to) = (beats[next - 1], beats[next]);
        return blend(from.Pose, to.Pose, Eased(to.Arrival, (phase - from.Phase) / (to.Phase - from.Phase)));
    }

    static float Eased(Arrival arrival, float amount) =>
        arrival switch
        {
            Arrival.Smooth => Scalar.SmoothStep(amount),
            Arrival.Strike => amount * amount,
            Arrival.Settle => amount * (2 - amount),
            _ => amount,
        };
}
