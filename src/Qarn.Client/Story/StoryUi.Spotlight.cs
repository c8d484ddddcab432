namespace Qarn.Client;

// The spotlight: the screen dimmed round a hole, a pulsing ring or hexagon round it, and a bobbing arrow at it.
public sealed partial class StoryUi
{
    const float WideHole = 1.6f;
    const float ArrowWidth = 68;
    const float ArrowHeight = 78;
    const float ArrowBob = 14;
    const float RoomForArrow = 120;

    /// <summary>Called every frame: a rectangle in screen pixels, or null to switch the spotlight off.</summary>
    public void Point(Rect? screen, bool dimmed, Vector2[]? plot)
    {
        LastPoint = screen;
        bool on = screen != null;
        foreach (Image panel in dim)
            panel.Rect.Active = on && dimmed;
        ring.Rect.Active = on && plot == null;
        plotRing.Rect.Active = on && plot != null;
        arrow.Rect.Active = on;
        if (screen is not { } hole)
            return;

        float s = root.Size.Y / Math.Max(Screen.Height, 2);
        float w = root.Size.X;
        float h = root.Size.Y;
        Vector2 b = Vector2.Clamp(hole.Min * s, Vector2.Zero, new Vector2(w, h));
        Vector2 e = Vector2.Clamp(hole.Max * s, Vector2.Zero, new Vector2(w, h));
        float t = GameTime.RealNow;
        float wave = MathF.Sin(6 * t);

        if (dimmed)
        {
            Place(dim[0], 0, e.Y, w, h);
            Place(dim[1], 0, 0, w, b.Y);
            Place(dim[2], 0, b.Y, b.X, e.Y);
            Place(dim[3], e.X, b.Y, w, e.Y);
        }
        if (plot != null)
        {
            Place(plotRing, 0, 0, w, h);
            plotRing.Points = [.. plot.Select(point => point * s)];
            plotRing.Color = new Color(1, 0.82f, 0.15f, 0.85f + 0.15f * wave);
            plotRing.Redraw();
        }
        else
        {
            Ring(b, e, wave);
        }
        PlaceArrow(b, e, h, t, s);
    }

    void Ring(Vector2 b, Vector2 e, float wave)
    {
        Vector2 o = e - b;
        float pulse = 1 + 0.08f * wave;
        if (o.X > WideHole * o.Y)
        {
            (ring.Sprite, ring.Sliced, ring.BorderScale) = (Ui.RoundedRing, true, 0.25f);
            float margin = 10 + 6 * wave;
            Place(ring, b.X - margin, b.Y - margin, e.X + margin, e.Y + margin);
        }
        else
        {
            (ring.Sprite, ring.Sliced) = (Ui.CircleRing, false);
            // The ring's clear middle takes in the corners of the hole, even as the pulse shrinks it: its band across
            // a button's ends would wash them out as a filled disc would.
            float clearing = (o.Length() * (pulse + 0.08f) + 8) / Ui.CircleRingHole;
            float side = MathF.Max(MathF.Max(o.X, o.Y) * pulse + 16, clearing);
            Vector2 middle = (b + e) / 2;
            Place(ring, middle.X - side / 2, middle.Y - side / 2, middle.X + side / 2, middle.Y + side / 2);
        }
        // A hollow ring: a filled one over the button would wash out the very thing it shows.
        ring.Color = new Color(1, 0.85f, 0.25f, 0.75f + 0.25f * wave);
    }

    /// <summary>
    /// Above the hole, pointing down, where there is room; below it, pointing up, where there is not, or where the
    /// arrow would stand over the words of the line that it points from.
    /// </summary>
    void PlaceArrow(Vector2 b, Vector2 e, float h, float t, float s)
    {
        float bob = MathF.Abs(MathF.Sin(3.5f * t)) * ArrowBob;
        float middle = (b.X + e.X) / 2;
        float left = middle - ArrowWidth / 2;
        var above = new Rect(left, e.Y + 10, ArrowWidth, ArrowHeight + ArrowBob);
        bool roomAbove = e.Y + RoomForArrow <= h;
        bool roomBelow = b.Y - RoomForArrow >= 0;
        if (roomAbove && !(roomBelow && OverTheLine(above, s)))
        {
            Place(arrow, left, e.Y + 10 + bob, left + ArrowWidth, e.Y + 10 + ArrowHeight + bob);
            arrow.Rect.Angle = 0;
        }
        else
        {
            float top = b.Y - 10 - bob;
            left = BesideTheLine(new Rect(left, top - ArrowBob, ArrowWidth, ArrowHeight + ArrowBob), b.X, e.X, s);
            // Turned about its bottom left corner, the arrow lands one arrow to the left and below where it is put.
            Place(arrow, left + ArrowWidth, top, left + 2 * ArrowWidth, top + ArrowHeight);
            arrow.Rect.Angle = 180;
        }
    }

    /// <summary>The area, in canvas units from the bottom left, meets the shown line of this overlay.</summary>
    bool OverTheLine(Rect area, float s) => LineArea(s) is { } line && line.Overlaps(area);

    Rect? LineArea(float s) =>
        dialog is { IsShown: true, IsDestroyed: false } line
            ? new Rect(line.ScreenArea.Min * s, line.ScreenArea.Size * s)
            : null;

    /// <summary>
    /// The left edge for an arrow under a target from <paramref name="from"/> to <paramref name="to"/>: where it was
    /// put, unless that stands on the shown line, which it then clears on the nearer side that the target still spans.
    /// </summary>
    float BesideTheLine(Rect arrowArea, float from, float to, float s)
    {
        const float Gap = 8;
        if (LineArea(s) is not { } line || !line.Overlaps(arrowArea))
            return arrowArea.X;
        float before = line.X - Gap - ArrowWidth;
        float after = line.XMax + Gap;
        bool fitsBefore = before >= from;
        bool fitsAfter = after + ArrowWidth <= to;
        if (fitsBefore && (!fitsAfter || arrowArea.X - before <= after - arrowArea.X))
            return before;
        return fitsAfter ? after : arrowArea.X;
    }

    /// <summary>True while the overlay shows over the open building popup.</summary>
    public bool OverPopups => root.Order > order;

    /// <summary>
    /// Lifts the overlay over the open building popup, whose box would hide the ring and arrow round its own buttons,
    /// or sets it back in its place among the screens.
    /// </summary>
    public void OverPopup(bool over)
    {
        int wanted = over ? Popup.OrderAbove(order) : order;
        if (root.Order != wanted)
            root.Order = wanted;
    }

    /// <summary>Places a graphic by its corners, in canvas units from the bottom left.</summary>
    static void Place(Graphic g, float x0, float y0, float x1, float y1)
    {
        var rt = g.Rect;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x0, y0);
        rt.Size = new Vector2(MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
