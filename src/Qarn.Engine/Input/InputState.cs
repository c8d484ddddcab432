using System.Numerics;

namespace Qarn.Engine.Input;

/// <summary>A host's input. The window or a test feeds it events, which take effect when the next frame begins.</summary>
public sealed class InputState
{
    // Each event answers whether it could take effect in this frame.
    readonly Queue<Func<bool>> events = [];
    readonly List<Touch> touches = [];
    readonly List<Keystroke> strokes = [];
    int? mouseFinger;
    bool pointerChanged;
    bool keyboardMoving;

    public Vector2 MousePosition { get; private set; }

    /// <summary>
    /// The pointer is over the window. Until it first comes, <see cref="MousePosition"/> is only a default, and once it
    /// has left, only where it crossed the edge.
    /// </summary>
    public bool MouseSeen { get; private set; }

    public Vector2 MouseDelta { get; private set; }
    public Vector2 Wheel { get; private set; }
    public ButtonStates<MouseButton> Buttons { get; } = new();
    public ButtonStates<Key> Keys { get; } = new();
    public IReadOnlyList<Touch> Touches => touches;
    public IReadOnlyList<Keystroke> Strokes => strokes;
    public string Composition { get; private set; } = "";
    public bool Shift => Keys.Held(Key.LeftShift) || Keys.Held(Key.RightShift);

    public bool Control =>
        Keys.Held(Key.LeftControl)
        || Keys.Held(Key.RightControl)
        || Keys.Held(Key.LeftCommand)
        || Keys.Held(Key.RightCommand);

    /// <summary>Events are still waiting for a frame.</summary>
    public bool HasPending => events.Count > 0;

    public void MoveMouse(Vector2 position) => FeedPointer(() => (MousePosition, MouseSeen) = (position, true));

    /// <summary>The pointer has gone off the window; it keeps its last position, which points at nothing now.</summary>
    public void LeaveMouse() => FeedPointer(() => MouseSeen = false);

    public void SetButton(MouseButton button, bool down) =>
        FeedPointer(() =>
        {
            Buttons.Set(button, down);
            pointerChanged = true;
        });

    public void TurnWheel(Vector2 notches) => Feed(() => Wheel += notches);

    /// <summary>Pressing a key that is already down repeats it.</summary>
    public void SetKey(Key key, bool down) =>
        FeedKeyboard(() =>
        {
            Keys.Set(key, down);
            if (!down)
                return;
            strokes.Add(new Keystroke(key, null, Shift, Control));
            keyboardMoving = MovesTheKeyboard(key);
        });

    public void Type(string text) =>
        FeedKeyboard(() =>
        {
            Composition = "";
            strokes.Add(new Keystroke(Key.None, text, Shift, Control));
        });

    public void Compose(string text) => FeedKeyboard(() => Composition = text);

    public void SetTouch(int id, Vector2 position, TouchPhase phase) =>
        events.Enqueue(() => TryTouch(id, position, phase));

    /// <summary>Lets go of everything, as when the window loses the focus.</summary>
    public void ReleaseAll() =>
        FeedPointer(() =>
        {
            Keys.ReleaseAll();
            Buttons.ReleaseAll();
        });

    internal void BeginFrame()
    {
        Vector2 before = MousePosition;
        Buttons.BeginFrame();
        Keys.BeginFrame();
        strokes.Clear();
        Wheel = default;
        pointerChanged = false;
        keyboardMoving = false;
        touches.RemoveAll(static touch => !touch.IsDown);
        for (int index = 0; index < touches.Count; index++)
            touches[index] = touches[index] with { Delta = default, Phase = TouchPhase.Still };

        while (events.TryPeek(out Func<bool>? next) && next())
            _ = events.Dequeue();
        MouseDelta = MousePosition - before;
    }

    void Feed(Action change) =>
        events.Enqueue(() =>
        {
            change();
            return true;
        });

    // A key that may hand the keyboard to another field ends its frame's typing: what was typed after it waits for the
    // next frame, when the field it went to has the keyboard, however fast the typist and however slow the frames.
    void FeedKeyboard(Action change) => FeedUnless(() => keyboardMoving, change);

    static bool MovesTheKeyboard(Key key) => key is Key.Enter or Key.PadEnter or Key.Tab or Key.Escape;

    // However slow the frames, a press and its release each get a frame of their own, at the place where they happened.
    void FeedPointer(Action change) => FeedUnless(() => pointerChanged, change);

    /// <summary>An event that waits for the next frame while this frame has already taken one that ends it.</summary>
    void FeedUnless(Func<bool> frameEnded, Action change) =>
        events.Enqueue(() =>
        {
            if (frameEnded())
                return false;
            change();
            return true;
        });

    bool TryTouch(int id, Vector2 position, TouchPhase phase)
    {
        int index = touches.FindIndex(touch => touch.Id == id);
        if (index >= 0 && (touches[index].Phase == TouchPhase.Began || !touches[index].IsDown))
            return false;
        if (index >= 0)
            touches[index] = new Touch(id, position, touches[index].Delta + position - touches[index].Position, phase);
        else if (phase == TouchPhase.Began)
            touches.Add(new Touch(id, position, default, phase));

        if (phase == TouchPhase.Began && touches.Count == 1)
            mouseFinger = id;
        if (mouseFinger != id)
            return true;
        bool down = phase is not (TouchPhase.Ended or TouchPhase.Cancelled);
        (MousePosition, MouseSeen) = (position, true);
        Buttons.Set(MouseButton.Left, down);
        mouseFinger = down ? id : null;
        return true;
    }
}
