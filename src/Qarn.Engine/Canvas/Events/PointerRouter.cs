/*
 * Runs once per Update: it reads the mouse and touches into one Pointer, finds the graphic under
 * it, and then handles hover, press or drag, release, wheel and pinch in that order. Press
 * remembers the nearest listeners for presses, clicks and drags separately; Drag and Release work
 * from those, wherever the pointer has gone since. Nearest chooses the rectangle for an event, and
 * Send tells the running listeners on it.
 */
using System.Numerics;
using Qarn.Engine.Input;
using Qarn.Engine.Platform;
using Qarn.Engine.Scenes;

namespace Qarn.Engine.Canvas;

/// <summary>Turns the state of the mouse and the fingers into events for the rectangles under them.</summary>
sealed class PointerRouter(Canvases canvases)
{
    /// <summary>How far a held pointer moves, in pixels of an ordinary screen, before that is a drag.</summary>
    const float DragDistance = 10;

    /// <summary>How near, in pixels, a rebuilt rectangle must stand to where the pressed one stood.</summary>
    const float SamePlace = 2;

    readonly List<RectNode> hovered = [];
    Pointer pointer;
    RectNode? pressed;
    RectNode? clickable;
    Vector2 clickablePlace;
    RectNode? draggable;
    bool dragging;
    bool fingerLifted;
    float fingerSpan;

    public void Update()
    {
        // Kept from frame to frame while nothing is pressed anew, since Drag measures its distance
        // from here.
        var pressedAt = Mouse.Pressed() ? Mouse.Position : pointer.PressedAt;
        pointer = new Pointer(
            Mouse.Position,
            Mouse.Delta,
            pressedAt,
            Mouse.Wheel.Y != 0 ? Mouse.Wheel.Y : Mouse.Wheel.X
        );
        var hit = canvases.HitAt(pointer.Position)?.Rect;
        // A finger hovers only while it touches; the mouse takes over again when it moves.
        fingerLifted = Touch.All.Count > 0 ? !Touch.All[0].IsDown : fingerLifted && pointer.Delta == default;
        Hover(fingerLifted ? null : hit);
        if (Mouse.Pressed())
            Press(hit);
        else if (Mouse.Held() && pointer.Delta != default)
            Drag();
        // Not an else: a tap may go down and up within one frame, and Press must then have run
        // first.
        if (Mouse.Released())
            Release(hit);
        if (pointer.Wheel != 0)
            Send<IWheelListener>(Nearest<IWheelListener>(hit), static (listener, at) => listener.Wheeled(at));
        Pinch();
    }

    void Hover(RectNode? hit)
    {
        // Backwards, so that RemoveAt does not shift entries still to be visited. A rectangle
        // stays hovered while the hit is in or under it.
        for (int index = hovered.Count - 1; index >= 0; index--)
        {
            var left = hovered[index];
            if (hit != null && hit.IsUnder(left))
                continue;
            hovered.RemoveAt(index);
            Send<IHoverListener>(left, static (listener, at) => listener.PointerExited(at));
        }
        // Climbing stops at the first rectangle already hovered, so moving between two children
        // does not enter their shared parent again.
        for (var entered = hit; entered != null && !hovered.Contains(entered); entered = entered.ParentRect)
        {
            hovered.Add(entered);
            Send<IHoverListener>(entered, static (listener, at) => listener.PointerEntered(at));
        }
    }

    void Press(RectNode? hit)
    {
        pressed = Nearest<IPressListener>(hit);
        clickable = Nearest<IClickListener>(hit);
        clickablePlace = clickable?.ScreenPosition ?? default;
        draggable = Nearest<IDragListener>(hit);
        dragging = false;
        // The old field ends its edit before the new press is told, while a press on the focused
        // field itself leaves its edit running.
        if (canvases.Focus is { } field && field.Rect != pressed)
            Log.Guard(field.EndEditing);
        Send<IPressListener>(pressed, static (listener, at) => listener.PointerDown(at));
    }

    void Drag()
    {
        float moved = Vector2.Distance(pointer.Position, pointer.PressedAt);
        // The distance grows with the display's density: at 2 it takes 20 pixels. Once begun, a
        // drag goes on even back at its start.
        if (draggable == null || (!dragging && moved < DragDistance * Screen.Display.Density))
            return;
        if (!dragging)
        {
            dragging = true;
            // A button in a scrolled list is let go here and loses its click, while a slider that
            // hears both presses and drags keeps its press.
            if (pressed != draggable)
                LetGo();
            if (clickable != draggable)
                clickable = null;
            Send<IDragListener>(draggable, static (listener, at) => listener.DragBegan(at));
        }
        Send<IDragListener>(draggable, static (listener, at) => listener.Dragged(at));
    }

    void Release(RectNode? hit)
    {
        // The click is judged before the fields are cleared, because WasPressed compares with the
        // clickable of the press.
        LetGo();
        bool cancelled = Touch.All is [{ Phase: TouchPhase.Cancelled }, ..];
        if (!cancelled && Nearest<IClickListener>(hit) is { } released && WasPressed(released))
            Send<IClickListener>(released, static (listener, at) => listener.Clicked(at));
        if (dragging)
            Send<IDragListener>(draggable, static (listener, at) => listener.DragEnded(at));
        (clickable, draggable, dragging) = (null, null, false);
    }

    /// <summary>Cards rebuild themselves on a timer, and a tap that straddles the rebuild must not be lost.</summary>
    bool WasPressed(RectNode released) =>
        released == clickable
        || (
            clickable is { IsDestroyed: true }
            && released.Name == clickable.Name
            && released.GetBelow<Label>()?.Text == clickable.GetBelow<Label>()?.Text
            && Vector2.Distance(released.ScreenPosition, clickablePlace) < SamePlace
        );

    void LetGo()
    {
        Send<IPressListener>(pressed, static (listener, at) => listener.PointerUp(at));
        pressed = null;
    }

    void Pinch()
    {
        float before = fingerSpan;
        // Matches exactly two touching fingers. Otherwise the span returns to 0, so the next pinch
        // only records its first span and sends nothing.
        if (Touch.All is not [{ IsDown: true } first, { IsDown: true } second])
        {
            fingerSpan = 0;
            return;
        }
        fingerSpan = Vector2.Distance(first.Position, second.Position);
        // A span that grows from 100 to 150 pixels sends 1.5, relative to the last frame and not
        // to the start of the pinch.
        if (before > 0 && fingerSpan > 0 && fingerSpan != before)
            SendPinch(fingerSpan / before, (first.Position + second.Position) / 2);
    }

    void SendPinch(float factor, Vector2 centre) =>
        Send<IPinchListener>(
            Nearest<IPinchListener>(canvases.HitAt(centre)),
            (listener, _) => listener.Pinched(factor, centre)
        );

    static RectNode? Nearest<T>(RectNode? from)
    {
        // A rectangle whose only listeners are not running is passed over, and the search goes on
        // above it.
        for (var node = from; node != null; node = node.ParentRect)
        {
            for (int index = 0; index < node.Components.Count; index++)
            {
                if (node.Components[index] is { IsRunning: true } and T)
                    return node;
            }
        }
        return null;
    }

    void Send<T>(RectNode? node, Action<T, Pointer> tell)
    {
        // The count is read anew at each step, as a listener may change the components while it is
        // being told.
        for (int index = 0; node != null && index < node.Components.Count; index++)
        {
            if (node.Components[index] is { IsRunning: true } and T listener)
                Log.Guard((tell, listener, pointer), static call => call.tell(call.listener, call.pointer));
        }
    }
}
