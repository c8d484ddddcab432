using Qarn.Engine.Platform;

namespace Qarn.Engine.Input;

/// <summary>One step of typing: either a key going down or repeating, or some text.</summary>
public readonly record struct Keystroke(Key Key, string? Text, bool Shift, bool Control);

/// <summary>The keyboard this frame.</summary>
public static class Keyboard
{
    public static bool Shift => State.Shift;

    /// <summary>A Control or Command key is held.</summary>
    public static bool Control => State.Control;

    public static bool Alt => Held(Key.LeftAlt) || Held(Key.RightAlt);
    public static bool AnyPressed => State.Keys.AnyPressed;

    /// <summary>This frame's typing, in order, for text fields.</summary>
    public static IReadOnlyList<Keystroke> Strokes => State.Strokes;

    /// <summary>What an input method is composing and has not yet handed over.</summary>
    public static string Composition => State.Composition;

    static InputState State => Host.Current.Input;

    public static bool Held(Key key) => State.Keys.Held(key);

    /// <summary>It went down this frame; repeats do not count.</summary>
    public static bool Pressed(Key key) => State.Keys.Pressed(key);

    public static bool Released(Key key) => State.Keys.Released(key);
}
