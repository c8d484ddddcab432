using Qarn.Engine.Platform;

namespace Qarn.Client;

/// <summary>Interface animations. They run on real time and end silently when their owner is destroyed.</summary>
public static partial class Tween
{
    const float ShortestDuration = 0.0001f;
    const float Overshoot = 1.70158f;
    const float ElasticPeriod = 2 * MathF.PI / 3;

    sealed record Job(
        IMortal Owner,
        double Start,
        float Duration,
        Ease Ease,
        Action<float> Apply,
        Action? Done,
        bool Loop
    );

    /// <summary>A host's jobs, oldest first. An ended one leaves a gap until the step is over, so none is skipped.</summary>
    sealed class Jobs
    {
        public readonly List<Job?> List = [];

        public Jobs() => new Node("Tweens") { KeepAcrossScenes = true }.Add<Runner>();
    }

    sealed class Runner : Component
    {
        protected override void OnUpdate() => Step();
    }

    static List<Job?> Running => Host.Current.Service<Jobs>().List;

    // In single precision, the clock of a game left open for a day would make tweens stutter.
    static double Now => Host.Current.Clock.RealNow;

    /// <summary>Calls <paramref name="apply"/> with the eased progress: at once with the start, then every frame.</summary>
    public static void To(
        IMortal owner,
        float duration,
        Action<float> apply,
        Ease ease = Ease.OutCubic,
        float delay = 0,
        Action? done = null,
        bool loop = false
    )
    {
        Running.Add(new Job(owner, Now + delay, Math.Max(duration, ShortestDuration), ease, apply, done, loop));
        apply(Evaluate(ease, 0));
    }

    /// <summary>Stops the owner's jobs where they are.</summary>
    public static void Kill(IMortal? owner)
    {
        var jobs = Running;
        for (int index = 0; index < jobs.Count; index++)
        {
            if (jobs[index]?.Owner == owner)
                jobs[index] = null;
        }
    }

    /// <summary>The owner has a job that will end by itself.</summary>
    public static bool IsMoving(IMortal owner) => Running.Exists(job => job is { Loop: false } && job.Owner == owner);

    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0, 1);
        float left = t - 1;
        return ease switch
        {
            Ease.OutCubic => 1 + left * left * left,
            Ease.InCubic => t * t * t,
            Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
            Ease.OutBack => 1 + (Overshoot + 1) * left * left * left + Overshoot * left * left,
            Ease.OutElastic when t is > 0 and < 1 => MathF.Pow(2, -10 * t) * MathF.Sin((10 * t - 0.75f) * ElasticPeriod)
                + 1,
            _ => t,
        };
    }

    /// <summary>Advances every job, those added on the way too.</summary>
    public static void Step()
    {
        var jobs = Running;
        for (int index = 0; index < jobs.Count; index++)
        {
            // A job that throws is dropped: it would throw again every frame.
            if (!Log.Guard((jobs, index), static next => Advance(next.jobs, next.index)))
                jobs[index] = null;
        }
        jobs.RemoveAll(static job => job == null);
    }

    static void Advance(List<Job?> jobs, int index)
    {
        if (jobs[index] is not { Owner.IsDestroyed: false } job)
        {
            jobs[index] = null;
            return;
        }
        double progress = (Now - job.Start) / job.Duration;
        if (progress < 0)
            return;
        if (job.Loop || progress < 1)
        {
            job.Apply(Evaluate(job.Ease, (float)(progress % 1)));
            return;
        }
        jobs[index] = null;
        job.Apply(1);
        job.Done?.Invoke();
    }

    /// <summary>The rectangle's opacity group, which is added when it has none.</summary>
    public static OpacityGroup Group(RectNode c) => c.GetOrAdd<OpacityGroup>();
}
