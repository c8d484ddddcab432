using Qarn.Engine.Maths;
using Qarn.Engine.Scenes;

namespace Qarn.Engine.Animation;

/// <summary>A motion for any hierarchy that has bones of its tracks' names; the length is in seconds.</summary>
public sealed class AnimationClip(string name, float length, bool loops, IReadOnlyList<BoneTrack> tracks)
{
    public string Name { get; } = name;
    public float Length { get; } = length;
    public bool Loops { get; } = loops;
    public IReadOnlyList<BoneTrack> Tracks { get; } = tracks;

    /// <summary>Poses the bones under the root. Bones that only other clips have moved go back to rest.</summary>
    public void Sample(Node root, float seconds)
    {
        var skeleton = Skeleton.Of(root);
        skeleton.Blend(this, seconds, 1);
        skeleton.Apply();
    }

    /// <summary>A looping clip wraps beyond its length; at exactly its length it shows its last pose.</summary>
    internal float KeyTime(float seconds) =>
        Loops && Length > 0 && (seconds > Length || seconds < 0) ? Scalar.Wrap(seconds, Length) : seconds;
}
