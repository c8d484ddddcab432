namespace Qarn.Client;

/// <summary>Turns a walker's step from one terrace to the next into a short hop. Slopes pass straight through.</summary>
public sealed class Hops
{
    /// <summary>The seconds that a hop lasts.</summary>
    public const float Time = 0.38f;

    /// <summary>A change of height has to be greater than this to be hopped.</summary>
    public const float Step = 0.06f;

    const float KeptSeconds = 5;
    const float LongAgo = -10;

    readonly Dictionary<long, Hop> hops = [];
    float tidyAt;

    /// <param name="Seen">When its walker was last drawn.</param>
    public record struct Hop(float From, float To, float Start, float Seen);

    public static float Current(Hop h, float now)
    {
        float progress = Scalar.Clamp01((now - h.Start) / Time);
        if (progress >= 1)
            return h.To;
        float arc = (0.6f * MathF.Abs(h.To - h.From) + 0.05f) * 4 * progress * (1 - progress);
        return Scalar.Lerp(h.From, h.To, Scalar.SmoothStep(progress)) + arc;
    }

    /// <summary>The height at which to draw the walker with that key in this frame.</summary>
    public float Y(long key, float ground)
    {
        float now = GameTime.Now;
        if (!hops.TryGetValue(key, out var hop))
            hop = new Hop(ground, ground, LongAgo, Seen: 0);

        float height = Current(hop, now);
        if (MathF.Abs(ground - hop.To) > Step)
            (hop.From, hop.To, hop.Start) = (height, ground, now);
        else if (now - hop.Start >= Time)
            height = hop.From = hop.To = ground;

        hops[key] = hop with { Seen = now };
        if (now >= tidyAt)
            Tidy(now);
        return height;
    }

    public void Tidy(float now)
    {
        tidyAt = now + KeptSeconds;
        foreach (var (key, hop) in hops)
        {
            if (now - hop.Seen > KeptSeconds)
                hops.Remove(key);
        }
    }
}
