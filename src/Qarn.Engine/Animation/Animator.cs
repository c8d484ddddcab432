using System.Runtime.InteropServices;
using Qarn.Engine.Assets;
using Qarn.Engine.Scenes;

namespace Qarn.Engine.Animation;

/// <summary>Plays clips on the bones under its node, in game time. Each clip is a state of the same name.</summary>
public sealed class Animator : Component
{
    // The playing state comes last, after those it is still fading in over.
    List<Playback> layers = [];

    /// <summary>The first is the state that it starts in.</summary>
    public IReadOnlyList<AnimationClip> Clips { get; set; } = [];

    public float Speed { get; set; } = 1;

    /// <summary>The state last asked for, from the first moment of its fade.</summary>
    public string? State => Playing?.Clip.Name;

    /// <summary>How many times over the state has played: 1 at the end of its clip, and counting on.</summary>
    public float NormalizedTime => Playing is { Clip.Length: > 0 } playing ? playing.Time / playing.Clip.Length : 1;

    Playback? Playing
    {
        get
        {
            if (layers.Count == 0 && Clips.Count > 0)
                layers.Add(new Playback(Clips[0], fade: 0));
            return layers.Count == 0 ? null : layers[^1];
        }
    }

    public AnimationClip? Find(string state)
    {
        for (int index = 0; index < Clips.Count; index++)
        {
            if (Clips[index].Name == state)
                return Clips[index];
        }
        return null;
    }

    /// <summary>Jumps to a state. The bones follow at the next frame, or at <see cref="Advance"/>.</summary>
    public void Play(string state, float normalizedTime = 0) => Begin(state, fade: 0, normalizedTime);

    /// <summary>Starts a state from its beginning, blending into it over that many seconds.</summary>
    public void CrossFade(string state, float seconds) => Begin(state, seconds, normalizedTime: 0);

    /// <summary>Goes back to the beginning of the first state.</summary>
    public void Rewind() => layers.Clear();

    /// <summary>Plays on by that time, times the speed, and poses the bones. Works while disabled; 0 only poses.</summary>
    public void Advance(float seconds)
    {
        if (Playing == null)
            return;
        foreach (ref Playback layer in CollectionsMarshal.AsSpan(layers))
            layer.Advance(seconds * Speed);
        layers.RemoveRange(0, layers.FindLastIndex(static layer => layer.Weight >= 1));

        var skeleton = Skeleton.Of(Node);
        foreach (Playback layer in layers)
            skeleton.Blend(layer.Clip, layer.Time, layer.Weight);
        skeleton.Apply();
    }

    protected internal override void OnAnimate() => Advance(GameTime.Delta);

    protected internal override void OnCloned(CloneMap copies) => layers = [];

    void Begin(string state, float fade, float normalizedTime)
    {
        if (Find(state) is not { } clip)
            MissingContent.Report("animation state", state);
        else if (Playing != null)
            layers.Add(new Playback(clip, fade) { Time = normalizedTime * clip.Length });
    }

    // A value, because what is posed by hand starts its state anew in every frame.
    struct Playback(AnimationClip clip, float fade)
    {
        float age;

        public AnimationClip Clip { get; } = clip;
        public float Time { get; set; }
        public readonly float Weight => age >= fade ? 1 : age / fade;

        public void Advance(float seconds)
        {
            Time += seconds;
            age += MathF.Abs(seconds);
        }
    }
}
