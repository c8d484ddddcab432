namespace Qarn.Engine.Scenes;

/// <summary>A host's two clocks, in seconds since it started. Both stand still during a frame.</summary>
public sealed class FrameClock
{
    /// <summary>A longer frame counts as this much game time, so that a stall does not make things jump.</summary>
    public const float LongestGameStep = 1f / 3;

    public int Frame { get; private set; }
    public double Now { get; private set; }
    public double RealNow { get; private set; }
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public float Scale { get; set; } = 1;

    internal void Advance(float seconds)
    {
        Frame++;
        RealDelta = seconds;
        Delta = MathF.Min(seconds, LongestGameStep) * Scale;
        RealNow += RealDelta;
        Now += Delta;
    }
}
