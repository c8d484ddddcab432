namespace Qarn.Client;

public sealed partial class WorldView
{
    const float NewsGap = 12;

    /// <summary>The height of a rectangle's top edge in the root's own space.</summary>
    static float TopIn(RectNode root, RectNode rt) => root.ScreenToLocal(rt.ScreenArea.Max).Y;

    /// <summary>Slides the right bar down under the toasts; a toast that leaves it no room at all stands beside it.</summary>
    void FitNewsAboveBar()
    {
        if (rightBar?.ParentRect is not { } root || toasts == null)
            return;
        float ground = bottomBar.IsLive ? TopIn(root, bottomBar) : -root.Height / 2;
        float floor = ground + NewsGap + rightBar.Height;
        float top = TopIn(root, toasts);
        bool aside =
            rightBar.Active && toasts.Children is [RectNode newest, ..] && top - newest.Height - NewsGap < floor;
        float x = aside ? -24 - rightBar.Width - 16 : -24;
        if (toasts.AnchoredPosition.X != x)
            toasts.AnchoredPosition = toasts.AnchoredPosition with { X = x };

        float home = TopIn(root, rightBar) + RightBarHomeY - rightBar.AnchoredPosition.Y;
        float? lowest = ShowToastsAbove(
            top,
            rightBar.Active && !aside ? floor + NewsGap : float.MinValue,
            CoverTop(root) + NewsGap
        );
        float barTop = Math.Max(floor, aside ? home : Math.Min(home, lowest - NewsGap ?? home));
        float y = barTop - home + RightBarHomeY;
        // The way through screen space leaves rounding noise, which must not move the bar every frame.
        if (Math.Abs(y - rightBar.AnchoredPosition.Y) > 0.01f)
            rightBar.AnchoredPosition = rightBar.AnchoredPosition with { Y = y };
    }

    /// <summary>
    /// The highest top edge, in the root's space, of what stands over the column of toasts: the plot card, a popup or
    /// the card on top. The lowest value when nothing does. A toast that reaches below it waits until it goes.
    /// </summary>
    float CoverTop(RectNode root)
    {
        if (toasts == null)
            return float.MinValue;
        Rect column = toasts.ScreenArea;
        float plot = TopOver(root, column, plotPanel);
        float popup = TopOver(root, column, Popup.Current?.Box);
        float card = TopOver(root, column, WorldCard.Topmost?.Find("Fit") as RectNode);
        return Math.Max(plot, Math.Max(popup, card));
    }

    static float TopOver(RectNode root, Rect column, RectNode? cover)
    {
        if (cover is not { IsShown: true })
            return float.MinValue;
        Rect area = cover.ScreenArea;
        return area.X < column.XMax && area.XMax > column.X ? TopIn(root, cover) : float.MinValue;
    }

    /// <summary>
    /// Hides the toasts that reach below the limit (the newest excepted) or into what covers them. Those held back by
    /// the limit before they were seen wait, their clocks stopped, for room beside the bar; those seen already, and
    /// those under a cover, run out as they would in sight, so that news does not come back long after, once its
    /// battle or building is done. Returns the last shown one's bottom.
    /// </summary>
    float? ShowToastsAbove(float top, float limit, float covered)
    {
        float? lowest = null;
        bool hidden = false;
        bool heldBack = false;
        for (int index = 0; index < toasts!.Children.Count; index++)
        {
            var card = (RectNode)toasts.Children[index];
            float bottom = top - card.Height;
            heldBack |= index > 0 && bottom < limit;
            hidden |= heldBack;
            WatchYoungAnswer(card, !hidden && bottom < covered);
            hidden |= bottom < covered;
            card.Active = !hidden;
            var toast = card.Get<Toast>();
            if (!hidden)
            {
                (lowest, top) = (bottom, bottom - 10);
                toast?.Seen = true;
            }
            else if (heldBack && toast is { Until: < float.MaxValue, Seen: false })
                toast.Until += GameTime.RealDelta;
        }
        return lowest;
    }
}
