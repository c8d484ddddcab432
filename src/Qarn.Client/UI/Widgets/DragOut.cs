namespace Qarn.Client;

/// <summary>Lets a list's entry be dragged out sideways and dropped on the scene. Other drags scroll the list.</summary>
public sealed class DragOut : Widget, IDragListener
{
    static readonly Color GhostColour = new(0.25f, 0.55f, 0.95f, 0.85f);

    /// <summary>Shown at the pointer while the entry is carried.</summary>
    public string Label = "";

    /// <summary>Runs on a drop outside the interface.</summary>
    public Action? Dropped;

    ScrollView? scroll;
    RectNode? ghost;
    bool carrying;

    public void DragBegan(Pointer pointer)
    {
        scroll = Rect.GetAbove<ScrollView>();
        var moved = Vector2.Abs(pointer.Position - pointer.PressedAt);
        carrying = moved.X > moved.Y;
        if (carrying)
            ghost = MakeGhost(Rect.Canvas!, pointer.Position);
        else
            scroll?.DragBegan(pointer);
    }

    public void Dragged(Pointer pointer)
    {
        if (carrying)
            ghost?.ScreenPosition = pointer.Position;
        else
            scroll?.Dragged(pointer);
    }

    public void DragEnded(Pointer pointer)
    {
        DropGhost();
        if (!carrying)
            scroll?.DragEnded(pointer);
        else if (!Ui.OverUi(pointer.Position))
            Dropped?.Invoke();
    }

    protected override void OnDisable() => DropGhost();

    void DropGhost()
    {
        ghost?.Destroy();
        ghost = null;
    }

    RectNode MakeGhost(RectNode canvas, Vector2 pixel)
    {
        RectNode made = Gui.Block(canvas, GhostColour, "Dragging");
        made.Size = new Vector2(260, 46);
        made.ScreenPosition = pixel;
        Ui.Fill(Ed.Label(made, Label, 20, Color.White, Align.Center, bold: true), 2);
        return made;
    }
}
