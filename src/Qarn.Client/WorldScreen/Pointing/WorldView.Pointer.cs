/*
 * Finds the map cell under the pointer and turns presses into hovering, painting or taps.
 * HandlePointer picks the cell, then hands over to PaintPointer or DetectTap, and a completed tap
 * ends in Tap, which opens an army or toggles a tile's sheet. PickCell walks along the camera's
 * ray, since terraces of different heights rule out a single flat plane.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    // A ray is followed from above the highest terrace to below the sea.
    const float PickFromHeight = 3.6f;
    const float PickToHeight = -0.3f;
    const int PickSamples = 96;

    internal int hoverCell = -1;
    internal int selectedCell = -1;
    internal WorldArmy? selectedArmy;

    Vector2 pressAt;

    /// <summary>A press began on the map, and may yet be a tap.</summary>
    bool pressed;

    /// <summary>The cell that a pixel shows, and the point on its top.</summary>
    internal bool PickCell(Vector2 screen, out int cell, out Vector3 point)
    {
        (cell, point) = (-1, Vector3.Zero);
        if (rig.DownwardRay(screen) is not { } ray)
            return false;
        // Distance along the ray to the top height: from 10 up with a slope of -0.5, (3.6 - 10) /
        // -0.5 = 12.8, and far comes to 20.6. A camera already below the top starts at 0.
        float near = MathF.Max((PickFromHeight - ray.Origin.Y) / ray.Direction.Y, 0);
        float far = (PickToHeight - ray.Origin.Y) / ray.Direction.Y;
        for (int index = 0; index <= PickSamples; index++)
        {
            var sample = ray.At(near + (far - near) * index / PickSamples);
            int under = CellAtPoint(sample);
            // The first sample at or below a cell's top wins, so a high terrace hides the ground
            // behind it.
            if (under < 0 || sample.Y > Height(under))
                continue;
            (cell, point) = (under, sample with { Y = Height(under) });
            return true;
        }
        return false;
    }

    internal void Tap(int cell)
    {
        if (cell < 0)
            return;
        // When the story asks for a selection, a tap on the player's idle army opens that army and
        // not the tile under it.
        if (
            StoryRunner.Waits("select")
            && world.Armies.Find(army => IsMineAndIdle(army) && army.Cell == cell) is { } own
        )
        {
            OpenArmy(own);
            return;
        }
        // Set before OpenTile runs, so the tile opens with the selected army already named as the
        // one to send.
        if (selectedArmy != null && sheetKind == SheetKind.None && selectedArmy.Cell != cell)
            sendArmy = selectedArmy;
        if (sheetKind == SheetKind.Tile && sheetCell == cell)
            CloseSheet();
        else
            OpenTile(cell, false);
    }

    internal void Watch(WorldBattle wb)
    {
        // Stored before the scene is left, since the session carries the choice across.
        WorldSession.WatchingBattleId = wb.Id;
        LeaveFor(GameScenes.Battle);
    }

    internal void LookInside(int c)
    {
        WorldSession.LookingCell = c;
        LeaveFor(GameScenes.Battle);
    }

    static bool IsMineAndIdle(WorldArmy army) => army.Owner == Me && !army.Marching && army.BattleId == 0;

    void HandlePointer()
    {
        bool touching = Touch.All.Count > 0;
        var pointer = touching ? Touch.All[0].Position : Mouse.Position;
        bool overUi = Ui.OverUi(pointer);
        int cell = !overUi && PickCell(pointer, out int picked, out _) ? picked : -1;
        // A pointer that has never been over the window has no place, whatever its default position.
        hoverCell = touching || !Mouse.Seen ? -1 : cell;
        if (painting)
        {
            // Must be set before PaintPointer runs, as hoverCell is -1 under a finger and cannot
            // serve the brush.
            hoverCellForPaint = cell;
            PaintPointer(overUi);
        }
        else
        {
            DetectTap(pointer, overUi);
        }
    }

    void DetectTap(Vector2 pointer, bool overUi)
    {
        var touches = Touch.All;
        bool down = touches.Count > 0 ? touches[0].Phase == TouchPhase.Began : Mouse.Pressed();
        bool up = touches.Count > 0 ? touches[0].Phase == TouchPhase.Ended : Mouse.Released();
        bool buttonClicked = UiButton.ClickFrame == GameTime.Frame;
        if (down)
            (pressAt, pressed) = (pointer, !overUi && !buttonClicked && !WhereToastWent(pointer));
        // A second finger makes it a pinch, so lifting the fingers does not count as a tap.
        if (touches.Count > 1)
            pressed = false;
        if (!up)
            return;

        // The same reach at which WorldCamera starts to drag: on a screen 1000 pixels high, 14
        // pixels is still a tap and 16 is not.
        bool tapped = pressed && !buttonClicked && Vector2.Distance(pointer, pressAt) < WorldCamera.TapReach;
        pressed = false;
        // Picked afresh at the release, because a touch leaves hoverCell at -1.
        if (tapped && PickCell(pointer, out int cell, out _))
            Tap(cell);
    }
}
