namespace Qarn.Client;

// Scale and position jobs belong to the rectangle and alpha jobs to its group, so either kind can be killed alone.
public static partial class Tween
{
    const float PopFadeShare = 0.6f;
    const float SlideFadeShare = 0.7f;
    const float PoppedOutScale = 0.88f;

    public static void PopIn(RectNode rt, float duration = 0.38f, float delay = 0, float from = 0.82f)
    {
        To(rt, duration, progress => rt.UniformScale = float.Lerp(from, 1, progress), Ease.OutBack, delay);
        Appear(rt, PopFadeShare * duration, delay);
    }

    /// <summary>Shrinks and fades the rectangle, which lets the pointer through from now on.</summary>
    public static void PopOut(RectNode rt, Action? done = null, float duration = 0.16f)
    {
        var group = Group(rt);
        Kill(rt);
        Kill(group);
        group.CatchesPointer = false;
        var (scale, alpha) = (rt.UniformScale, group.Alpha);
        To(rt, duration, progress => rt.UniformScale = scale * float.Lerp(1, PoppedOutScale, progress), Ease.InCubic);
        To(group, duration, progress => group.Alpha = alpha * (1 - progress), Ease.InCubic, done: done);
    }

    /// <summary>Fades from the present alpha, or in from nothing when the rectangle had no group yet.</summary>
    public static void Fade(RectNode c, float to, float duration = 0.25f, float delay = 0, Action? done = null)
    {
        float from = c.Get<OpacityGroup>()?.Alpha ?? (to > 0 ? 0 : 1);
        var group = Group(c);
        Kill(group);
        To(group, duration, progress => group.Alpha = float.Lerp(from, to, progress), Ease.OutCubic, delay, done);
    }

    /// <summary>Comes to its present place from an offset, fading in.</summary>
    public static void SlideIn(RectNode rt, Vector2 offset, float duration = 0.35f, float delay = 0)
    {
        var home = rt.AnchoredPosition;
        To(rt, duration, progress => rt.AnchoredPosition = home + offset * (1 - progress), Ease.OutCubic, delay);
        Appear(rt, SlideFadeShare * duration, delay);
    }

    /// <summary>Grows from nothing and overshoots.</summary>
    public static void Bounce(RectNode rt, float duration = 0.45f, float delay = 0) =>
        To(rt, duration, progress => rt.UniformScale = progress, Ease.OutBack, delay);

    /// <summary>Swells once and settles.</summary>
    public static void Punch(RectNode rt, float amount = 0.25f, float duration = 0.45f, float delay = 0) =>
        To(
            rt,
            duration,
            progress => rt.UniformScale = 1 + MathF.Sin(MathF.PI * progress) * amount * (1 - progress / 2),
            Ease.Linear,
            delay,
            done: () => rt.UniformScale = 1
        );

    /// <summary>Breathes for ever.</summary>
    public static void Pulse(RectNode rt, float amount = 0.05f, float period = 1.4f) =>
        To(rt, period, progress => rt.UniformScale = 1 + Wave(progress) * amount, Ease.Linear, loop: true);

    /// <summary>Brightens and dims for ever.</summary>
    public static void Glow(OpacityGroup group, float min = 0.35f, float max = 1, float period = 1.6f) =>
        To(
            group,
            period,
            progress => group.Alpha = float.Lerp(min, max, (1 + Wave(progress)) / 2),
            Ease.Linear,
            loop: true
        );

    public static void CountUp(
        Label label,
        int to,
        Func<int, string> format,
        float duration = 0.7f,
        float delay = 0,
        int from = 0
    ) =>
        To(
            label,
            duration,
            progress => label.Text = format((int)Math.Round(double.Lerp(from, to, progress))),
            delay: delay
        );

    public static void Fill(Slider slider, float to, float duration = 0.8f, float delay = 0, Action? done = null)
    {
        float from = slider.Value;
        To(slider, duration, progress => slider.Value = float.Lerp(from, to, progress), Ease.OutCubic, delay, done);
    }

    static void Appear(RectNode rt, float duration, float delay)
    {
        var group = Group(rt);
        To(group, duration, progress => group.Alpha = progress, Ease.OutCubic, delay);
    }

    static float Wave(float turns) => MathF.Sin(MathF.Tau * turns);
}
