using Qarn.Engine.Platform;

namespace Qarn.Engine.Scenes;

/// <summary>The current host's clocks, in seconds.</summary>
public static class GameTime
{
    /// <summary>Scaled game time since start-up.</summary>
    public static float Now => (float)Clock.Now;

    /// <summary>This frame's length in scaled game time.</summary>
    public static float Delta => Clock.Delta;

    /// <summary>Unscaled time since start-up.</summary>
    public static float RealNow => (float)Clock.RealNow;

    /// <summary>This frame's unscaled length.</summary>
    public static float RealDelta => Clock.RealDelta;

    public static int Frame => Clock.Frame;

    /// <summary>How fast game time runs against real time.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }

    /// <summary>The system's millisecond tick count, for seeding; the "-seed" switch fixes its answer.</summary>
    public static int TickCount => Host.Current.TickCount;

    static FrameClock Clock => Host.Current.Clock;
}
