namespace Qarn.Client;

/// <summary>One line of news at the foot of the screen, which lets the pointer through and goes by itself.</summary>
public sealed class ToastBar : Widget
{
    const float Seconds = 2.8f;
    const float Wide = 1000;
    const float High = 56;
    const float FootRise = 34;

    /// <summary>Pixels kept between the bar and what it stands clear of, and from the screen's edges.</summary>
    const float Gap = 8;

    /// <summary>How far each try moves the bar on, in pixels, as it looks for room.</summary>
    const float Step = 8;

    /// <summary>The shares of its height that the bar tries in turn where it finds no room at its full height.</summary>
    static readonly float[] Lowered = [1, 0.8f, 0.6f];

    /// <summary>The narrowest the bar is made between what stands beside it, as a share of its width.</summary>
    const float Narrowest = 0.5f;

    static readonly Color BadNews = new(0.62f, 0.16f, 0.14f, 0.95f);

    float until;
    RectNode? clearOf;
    bool modal;
    Rect placedFor;
    (Vector2 At, Vector2 Size) foot;

    /// <summary>The parent is as high as a landscape screen, or is the screen.</summary>
    public static RectNode Show(RectNode parent, string words, bool bad)
    {
        var bar = Gui.Block(parent, bad ? BadNews : Pk.Dusk, "Toast").Rect;
        Ui.At(bar, Anchors.Bottom, Anchors.Bottom, new Vector2(0, FootRise), new Vector2(Wide, High));
        Ui.Fill(Gui.Text(bar, words, 26, Color.White, Align.Center).AutoSize(14, 26), 6);
        bar.Add<ToastBar>().until = GameTime.RealNow + Seconds;
        return bar;
    }

    /// <summary>
    /// Moves the line of news clear of a card and of every button and word beside it: above the card, else below it.
    /// It stays where it is, at the foot of the screen, only where the card leaves no room. Under a card that dims the
    /// screen, only what stands over the dimmer counts.
    /// </summary>
    public void StandClearOf(RectNode card, bool modal)
    {
        (clearOf, this.modal) = (card, modal);
        foot = (Rect.AnchoredPosition, Rect.Size);
        Place();
    }

    protected override void OnUpdate()
    {
        if (GameTime.RealNow > until)
        {
            Rect.Destroy();
            return;
        }
        // A card rebuilt as the answer comes in changes its size: the bar follows.
        if (clearOf.IsAlive() && clearOf.ScreenArea != placedFor)
            Place();
    }

    void Place()
    {
        Rect card = clearOf!.ScreenArea;
        placedFor = card;
        (Rect.AnchoredPosition, Rect.Size) = foot;
        float scale = Rect.ScreenArea.Height / Math.Max(Rect.Height, 1);
        if (scale <= 0)
            return;
        var wanted = new Vector2(Math.Min(Wide * scale, Screen.Width - 2 * Gap), High * scale);
        if (Room(card, wanted, Taken()) is not { } place)
            return;
        Rect.Size = new Vector2(place.Width / scale, place.Height / scale);
        Rect.ScreenPosition = new Vector2(place.Center.X, place.Y);
    }

    /// <summary>
    /// The nearest free place above the card, else below it, as wide and high as wanted where it can be; where it
    /// cannot, narrower (to half) between what stands beside it, and then lower (to a little over half). A card that
    /// leaves no such room takes the bar where none of its own words and buttons stand, lowest first.
    /// </summary>
    static Rect? Room(Rect card, Vector2 wanted, List<Rect> taken)
    {
        float[] heights = [.. Lowered.Select(share => wanted.Y * share)];
        var beside = taken.Append(card).ToList();
        foreach (float height in heights)
        {
            for (float y = card.YMax + Gap; y + height <= Screen.Height - Gap; y += Step)
            {
                if (Across(card, y, height, wanted.X, beside) is { } place)
                    return place;
            }
            for (float y = card.Y - Gap - height; y >= Gap; y -= Step)
            {
                if (Across(card, y, height, wanted.X, beside) is { } place)
                    return place;
            }
        }
        foreach (float height in heights)
        {
            for (float y = Gap; y + height <= Screen.Height - Gap; y += Step)
            {
                if (Across(card, y, height, wanted.X, taken) is { } place)
                    return place;
            }
        }
        return null;
    }

    /// <summary>The widest free stretch of a band, near the card's middle, when it is not too narrow for the bar.</summary>
    static Rect? Across(Rect card, float y, float height, float wide, List<Rect> taken)
    {
        var band = new Rect(Gap, y, Screen.Width - 2 * Gap, height);
        var edges = taken
            .Where(area => area.Overlaps(band))
            .Select(area => (From: area.X - Gap, To: area.XMax + Gap))
            .OrderBy(edge => edge.From);
        Rect? best = null;
        float left = band.X;
        foreach (var (from, to) in edges.Append((band.XMax, band.XMax)))
        {
            float width = Math.Min(from, band.XMax) - left;
            if (width >= wide * Narrowest && (best == null || Math.Min(width, wide) > best.Value.Width))
            {
                float shown = Math.Min(width, wide);
                float lowest = left + shown / 2;
                float middle = Math.Clamp(card.Center.X, lowest, Math.Max(lowest, left + width - shown / 2));
                best = new Rect(middle - shown / 2, y, shown, height);
            }
            left = Math.Max(left, to);
        }
        return best;
    }

    /// <summary>
    /// Where a word can be read or a button pressed: on every canvas, or only on those over the card's own when it
    /// dims the rest. A press that covers half the screen or more is a dimmer's, and is left out.
    /// </summary>
    List<Rect> Taken()
    {
        int lowest = modal ? clearOf!.Canvas?.Order ?? int.MinValue : int.MinValue;
        float half = Screen.Width * Screen.Height / 2f;
        var taken = new List<Rect>();
        foreach (var canvas in Canvases.Current.All.Where(canvas => canvas.IsLive && canvas.Order >= lowest))
        {
            foreach (var label in canvas.GetAllBelow<Label>())
            {
                if (label.IsRunning && label.Text != "" && Outside(label.Rect))
                    taken.Add(label.Rect.ScreenArea);
            }
            foreach (var button in canvas.GetAllBelow<UiButton>())
            {
                var area = button.Rect.ScreenArea;
                if (button.IsRunning && area.Width * area.Height < half && Outside(button.Rect))
                    taken.Add(area);
            }
        }
        return taken;
    }

    /// <summary>Shown, and neither part of this bar nor going, as a bar that this one replaces is.</summary>
    bool Outside(RectNode rect) => rect.IsLive && !rect.IsUnder(Rect) && !rect.Lineage().Any(node => node.IsDoomed);
}
