/*
 * Turns touches, mouse and keys into changes of the camera's focus and distance. OnLateUpdate
 * calls ReadInput first, then clamps both values and places the camera, so the steps here may
 * overshoot the limits. Two fingers pinch, while one finger or the mouse goes through Drag, which
 * waits for TapReach before the map moves.
 */
namespace Qarn.Client;

public sealed partial class WorldCamera
{
    /// <summary>
    /// A factor for each notch: one notch takes a distance of 24 to 21.12, and a notch the other
    /// way divides by it.
    /// </summary>
    const float WheelStep = 0.88f;
    const float KeyZoomPerSecond = 0.35f;
    const float PanSpeed = 1.1f;
    const float FastPanSpeed = 2.6f;

    /// <summary>How far drags and keys have moved the focus in all. The story's goals read it.</summary>
    public float Dragged;

    /// <summary>Likewise, how much zooming there has been.</summary>
    public float Zoomed;

    /// <summary>The left button and a single finger are the brush's; the right button drags.</summary>
    public bool painting;

    /// <summary>
    /// True from a press that began off the UI until release; moved turns true once that press has
    /// left TapReach.
    /// </summary>
    bool dragging;
    bool moved;
    Vector2 pressAt;
    Vector2 last;

    /// <summary>A press that stays within so many pixels is a tap, not a drag.</summary>
    public static float TapReach => 0.015f * Screen.Height;

    void ReadInput()
    {
        var touches = Touch.All;
        if (touches.Count == 2)
        {
            Pinch(touches[0], touches[1]);
            // Ends the drag, so the finger left after a pinch does not pan until a new press
            // begins.
            dragging = false;
            return;
        }
        if (touches.Count == 1)
        {
            ReadKeys();
            Drag(touches[0].Position, touches[0].Phase == TouchPhase.Began, touches[0].IsDown && !painting);
            return;
        }
        ReadWheel();
        ReadKeys();
        var button = painting ? MouseButton.Right : MouseButton.Left;
        Drag(Mouse.Position, Mouse.Pressed(button), Mouse.Held(button));
    }

    void Pinch(Touch first, Touch second)
    {
        float before = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
        float now = Vector2.Distance(first.Position, second.Position);
        // With the fingers almost on one pixel the ratio below would mean nothing and could shrink
        // the distance to nearly zero.
        if (before <= 1)
            return;
        distance *= before / MathF.Max(now, 1);
        Zoomed += MathF.Abs(before - now) / 100;
    }

    void ReadWheel()
    {
        float notches = Mouse.Wheel.Y;
        if (MathF.Abs(notches) <= 0.01f || Ui.OverUi(Mouse.Position))
            return;
        distance *= MathF.Pow(WheelStep, notches);
        Zoomed += MathF.Abs(notches);
    }

    void ReadKeys()
    {
        // Scaled by distance, so the map crosses the screen at a similar pace near and far.
        var move = Keys.Pan * distance * (Keys.Shift ? FastPanSpeed : PanSpeed) * GameTime.RealDelta;
        focus += new Vector3(move.X, 0, move.Y);
        Dragged += move.Length();

        float zoom = Keys.Zoom * GameTime.RealDelta;
        distance *= MathF.Pow(KeyZoomPerSecond, zoom);
        Zoomed += MathF.Abs(zoom) * 3;
    }

    void Drag(Vector2 screen, bool pressed, bool held)
    {
        if (pressed)
        {
            (dragging, moved) = (!Ui.OverUi(screen), false);
            pressAt = last = screen;
        }
        else if (!held)
        {
            dragging = false;
        }
        if (!held || !dragging)
            return;
        // Restarts last from here, or the map would jump by the whole tap reach when the drag
        // begins.
        if (!moved && Vector2.Distance(screen, pressAt) >= TapReach)
            (moved, last) = (true, screen);
        if (moved && Vector2.DistanceSquared(screen, last) > 0.01f)
            KeepGroundUnder(screen);
    }

    void KeepGroundUnder(Vector2 screen)
    {
        if (Ground(last, out var before) && Ground(screen, out var now))
        {
            focus += before - now;
            Dragged += Vector3.Distance(before, now);
            // Ground casts its ray from the camera, so the camera must stand in its new place
            // before the next point is measured.
            Place();
        }
        // Moves on even when a pixel misses the ground, so that the map does not leap when the
        // pointer comes back to it.
        last = screen;
    }
}
