namespace Qarn.Engine.Scenes;

/// <summary>What a routine yields to say when it goes on. Every wait lasts at least until later in the frame.</summary>
public readonly record struct Wait
{
    internal enum Kinds
    {
        Frame,
        Seconds,
        RealSeconds,
        EndOfFrame,
        Condition,
        Steps,
    }

    /// <summary>Until the next frame's updates have run.</summary>
    public static Wait Frame => default;

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame => new() { Kind = Kinds.EndOfFrame };

    internal Kinds Kind { get; private init; }
    internal float Duration { get; private init; }
    internal Func<bool>? Condition { get; private init; }
    internal IEnumerable<Wait>? Steps { get; private init; }

    /// <summary>For that much game time.</summary>
    public static Wait Seconds(float seconds) => new() { Kind = Kinds.Seconds, Duration = seconds };

    /// <summary>For that much real time, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new() { Kind = Kinds.RealSeconds, Duration = seconds };

    /// <summary>Asks once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new() { Kind = Kinds.Condition, Condition = condition };

    /// <summary>Runs other steps to their end, as if they were written here; costs no frame of its own.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new() { Kind = Kinds.Steps, Steps = steps };
}
