namespace Qarn.Engine.Canvas;

// A pointer event goes to the rectangle under the pointer or, failing that, to the nearest one above it in the tree
// that has a component listening for it.

/// <summary>Hears the pointer go down on its rectangle, and come up again wherever that happens.</summary>
public interface IPressListener
{
    void PointerDown(Pointer pointer);

    void PointerUp(Pointer pointer) { }
}

/// <summary>Hears a press and release that both lie on its rectangle.</summary>
public interface IClickListener
{
    void Clicked(Pointer pointer);
}

/// <summary>Hears the pointer come onto its rectangle or any below it in the tree, and leave again.</summary>
public interface IHoverListener
{
    void PointerEntered(Pointer pointer) { }

    void PointerExited(Pointer pointer);
}

/// <summary>Hears a held pointer move. A drag cancels the press, unless one rectangle listens for both.</summary>
public interface IDragListener
{
    void DragBegan(Pointer pointer) { }

    void Dragged(Pointer pointer);

    void DragEnded(Pointer pointer) { }
}

/// <summary>Hears the wheel turn over its rectangle; see <see cref="Pointer.Wheel"/>.</summary>
public interface IWheelListener
{
    void Wheeled(Pointer pointer);
}

/// <summary>Hears two fingers spread (a factor above 1) or close around a screen point.</summary>
public interface IPinchListener
{
    void Pinched(float factor, System.Numerics.Vector2 centre);
}
