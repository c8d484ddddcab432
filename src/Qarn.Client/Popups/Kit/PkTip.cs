namespace Qarn.Client;

/// <summary>Shows a line of words above its rectangle while the pointer is over it.</summary>
public sealed class PkTip : Widget, IHoverListener
{
    const float Height = 42;
    const float Widest = 900;
    const float SideMargins = 28;
    const float Lift = 8;

    public string? Words;

    RectNode? tip;

    public void PointerEntered(Pointer pointer)
    {
        if (tip != null || string.IsNullOrEmpty(Words) || Rect.Canvas is not { } canvas)
            return;
        tip = Gui.Block(canvas, Pk.Dusk, "Tip");
        var label = Gui.Text(tip, Words, 22, Pk.White, Align.Center).AutoSize(12, 22).OneLine(ellipsis: true);
        Ui.Fill(label, 4);
        float width = Math.Min(label.PreferredWidth + SideMargins, Widest);
        Ui.At(tip, Anchors.Center, Anchors.Bottom, PlaceOn(canvas, width), new Vector2(width, Height));
    }

    public void PointerExited(Pointer pointer)
    {
        tip?.Destroy();
        tip = null;
    }

    // It stays for one more frame, in which the redrawn rectangle shows its own: otherwise it would blink every second.
    protected override void OnDisable()
    {
        if (tip is { IsDoomed: false })
            tip.DestroyAfter(0);
        tip = null;
    }

    /// <summary>Above the middle of the rectangle, but not off the screen's sides.</summary>
    Vector2 PlaceOn(ScreenCanvas canvas, float width)
    {
        var top = Rect.LocalToScreen(new Vector2(Rect.Area.Center.X, Rect.Area.Max.Y));
        var place = canvas.ScreenToLocal(top) - canvas.Area.Center;
        float reach = Math.Max(0, (canvas.Width - width) / 2);
        return new Vector2(Math.Clamp(place.X, -reach, reach), place.Y + Lift);
    }
}
