namespace Qarn.Client;

public sealed partial class BattleView
{
    const int NoCell = -1;

    /// <summary>A press that moves this many pixels, on a screen 720 high, is a drag of the camera.</summary>
    const float TapSlop = 10;

    public int hoverCell = NoCell;
    public int selectedCell = NoCell;

    Vector2 pressAt;

    /// <summary>A press began on the field and may end in a tap.</summary>
    bool pressed;

    /// <summary>The cell under a pixel, or -1.</summary>
    public int CellAt(Camera camera, Vector2 pixel)
    {
        Ray ray = camera.RayThrough(pixel);
        if (ray.Direction.Y > -0.0001f)
            return NoCell;
        return battle.Grid.IndexOf(PointToHex(ray.At(-ray.Origin.Y / ray.Direction.Y)));
    }

    void HandlePointer()
    {
        if (Camera.Main is not { } camera)
            return;
        IReadOnlyList<Touch> touches = Touch.All;
        if (touches.Count == 0)
        {
            // A pointer that was never over the window only seems to stand at its corner.
            hoverCell = !Mouse.Seen || CameraRig.OnPanel(Mouse.Position) ? NoCell : CellAt(camera, Mouse.Position);
            FollowPress(camera, Mouse.Position, Mouse.Pressed(), Mouse.Released());
            return;
        }

        hoverCell = NoCell;
        Touch first = touches[0];
        if (touches.Count > 1)
            pressed = false;
        else
            FollowPress(camera, first.Position, first.Phase == TouchPhase.Began, first.Phase == TouchPhase.Ended);
    }

    void FollowPress(Camera camera, Vector2 pointer, bool began, bool ended)
    {
        if (began)
        {
            pressAt = pointer;

            // A click within one frame may already have closed the popup that it landed on.
            pressed = !CameraRig.OnPanel(pointer) && UiButton.ClickFrame != GameTime.Frame;
        }
        if (!ended || !pressed)
            return;
        pressed = false;
        if (Vector2.Distance(pointer, pressAt) >= TapSlop * UiScale)
            return;
        int cell = CellAt(camera, pointer);
        selectedCell = cell == selectedCell ? NoCell : cell;
    }
}
