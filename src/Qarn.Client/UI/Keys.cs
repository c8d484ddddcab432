using Qarn.Engine.Input;

namespace Qarn.Client;

/// <summary>The keyboard as shortcuts see it: silent, but for Shift, while the player types into a field.</summary>
public static class Keys
{
    public const string Help =
        "Keys: WASD or arrows move the map (Shift faster) · Q / E zoom · Esc closes or goes back · 1-9 your armies · "
        + "Tab next army · H home · R realm · T armies · F find a target · G world map · M more · Space show me · "
        + "Enter attack/march (or next in the story) · F11 window · F1 this help";

    public static bool Typing => Canvases.Current.Focus != null;

    public static bool Shift => Keyboard.Shift;

    public static bool Confirm => Down(Key.Enter) || Down(Key.PadEnter);

    /// <summary>The held direction keys, at most 1 long.</summary>
    public static Vector2 Pan
    {
        get
        {
            var pan = new Vector2(
                Held(Key.D, Key.Right) - Held(Key.A, Key.Left),
                Held(Key.W, Key.Up) - Held(Key.S, Key.Down)
            );
            return pan / Math.Max(1, pan.Length());
        }
    }

    /// <summary>1 while a key for zooming in is held, -1 for out.</summary>
    public static float Zoom =>
        Held(Key.E, Key.Equals, Key.PadPlus, Key.PageUp) - Held(Key.Q, Key.Minus, Key.PadMinus, Key.PageDown);

    /// <summary>The key went down this frame.</summary>
    public static bool Down(Key key) => Keyboard.Pressed(key) && !Typing;

    /// <summary>1 when any of the keys is held, else 0.</summary>
    static int Held(params ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys)
        {
            if (Keyboard.Held(key))
                return Typing ? 0 : 1;
        }
        return 0;
    }
}
