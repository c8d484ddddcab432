/*
 * Turns a device's up and down events into held, pressed and released sets; BeginFrame empties the
 * last two before a frame's events reach Set.
 */
namespace Qarn.Engine.Input;

/// <summary>Which buttons of one device are down, and which changed this frame.</summary>
public sealed class ButtonStates<T>
    where T : struct, Enum
{
    readonly HashSet<T> held = [];
    readonly HashSet<T> pressed = [];
    readonly HashSet<T> released = [];

    public bool AnyPressed => pressed.Count > 0;

    public bool Held(T button) => held.Contains(button);

    public bool Pressed(T button) => pressed.Contains(button);

    public bool Released(T button) => released.Contains(button);

    internal void Set(T button, bool down)
    {
        // Add and Remove return false when nothing changes, so a repeated down is no new press.
        if (down && held.Add(button))
            pressed.Add(button);
        else if (!down && held.Remove(button))
            released.Add(button);
    }

    internal void ReleaseAll()
    {
        // Copied before the clear, which would otherwise lose these releases.
        released.UnionWith(held);
        held.Clear();
    }

    internal void BeginFrame()
    {
        pressed.Clear();
        released.Clear();
    }
}
