using System.Numerics;
using Qarn.Engine.Platform;

namespace Qarn.Engine.Input;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}

/// <summary>The mouse this frame. The first finger on a touch screen moves it and holds its left button too.</summary>
public static class Mouse
{
    /// <summary>In pixels from the bottom left.</summary>
    public static Vector2 Position => State.MousePosition;

    /// <summary>It is over the window. Before it first comes, and after it has left, <see cref="Position"/> points at nothing.</summary>
    public static bool Seen => State.MouseSeen;

    public static Vector2 Delta => State.MouseDelta;

    /// <summary>Notches turned this frame; y is positive away from the player.</summary>
    public static Vector2 Wheel => State.Wheel;

    static InputState State => Host.Current.Input;

    public static bool Held(MouseButton button = MouseButton.Left) => State.Buttons.Held(button);

    /// <summary>It went down this frame.</summary>
    public static bool Pressed(MouseButton button = MouseButton.Left) => State.Buttons.Pressed(button);

    /// <summary>It came up this frame.</summary>
    public static bool Released(MouseButton button = MouseButton.Left) => State.Buttons.Released(button);
}
