using System.Numerics;
using Qarn.Engine.Platform;

namespace Qarn.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Still,
    Ended,
    Cancelled,
}

/// <summary>One finger: where it is, in pixels from the bottom left, and how far it moved this frame.</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase)
{
    /// <summary>The fingers on the screen, oldest first, with those lifted this frame.</summary>
    public static IReadOnlyList<Touch> All => Host.Current.Input.Touches;

    public bool IsDown => Phase is not (TouchPhase.Ended or TouchPhase.Cancelled);
}
