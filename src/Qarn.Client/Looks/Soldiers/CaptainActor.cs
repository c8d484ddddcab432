namespace Qarn.Client;

/// <summary>Poses the model at the head of an army from the time alone, so that it costs nothing while it is not shown.</summary>
public sealed class CaptainActor : Component
{
    const float LongestOffset = 5;
    const float ShortestLoop = 0.05f;

    /// <summary>The seconds that a hero's loop takes, by pose.</summary>
    static readonly float[] HeroLoop = [2, 1, 1];

    Node? sampleOn;
    AnimationClip?[] clips = [];
    Animator? anim;
    string[] states = [];

    /// <summary>Keeps captains out of step with each other.</summary>
    float offset;

    public enum Pose
    {
        Idle,
        Walk,
        Attack,
    }

    public void Unit(Node model, AnimationClip? idle, AnimationClip? walk, AnimationClip? attack)
    {
        sampleOn = model;
        clips = [idle, walk ?? idle, attack ?? idle];
        offset = Dice.Between(0, LongestOffset);
    }

    /// <summary>The animator is to stay disabled: the actor moves it by hand.</summary>
    public void Hero(Animator animator, string attackState)
    {
        anim = animator;
        states = ["Idle_A", "Walking_A", attackState];
        offset = Dice.Between(0, LongestOffset);
    }

    /// <param name="phase">How far a strike has come, from 0 to 1; the other poses follow the clock.</param>
    public void Show(Pose pose, float phase)
    {
        float time = GameTime.Now + offset;
        bool strikes = pose == Pose.Attack;
        phase = Scalar.Clamp01(phase);
        if (anim != null)
        {
            anim.Play(states[(int)pose], strikes ? phase : Scalar.Wrap(time / HeroLoop[(int)pose], 1));
            anim.Advance(0);
        }
        else if (sampleOn != null && clips[(int)pose] is { } clip)
            clip.Sample(
                sampleOn,
                strikes ? phase * clip.Length : Scalar.Wrap(time, MathF.Max(clip.Length, ShortestLoop))
            );
    }
}
