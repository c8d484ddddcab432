namespace Qarn.Client;

public static partial class Pk
{
    /// <summary>
    /// A row that scrolls sideways and keeps its place through redraws, under a key of the popup's state. Returns the
    /// rectangle to place the row's pieces in.
    /// </summary>
    public static RectNode HScroll(
        Popup p,
        RectNode parent,
        string key,
        float x,
        float y,
        float w,
        float h,
        float contentW
    )
    {
        var view = Gui.TopLeft(Ui.Rect(parent, "Scroll"), x, y, w, h);
        view.Clips = true;
        Ui.Catcher(view);
        float width = Math.Max(contentW, w);
        var row = Gui.TopLeft(Ui.Rect(view, "Row"), -Math.Clamp(p.Get(key), 0, width - w), 0, width, h);
        view.Add(
            new ScrollView
            {
                Content = row,
                Direction = Axis.X,
                Inertia = false,
                Scrolled = Remember(p, key),
            }
        );
        return row;
    }

    /// <summary>
    /// A page that scrolls up and down and keeps its place through redraws, under a key of the popup's state. The fill
    /// draws the page, which is then made as tall as what it holds.
    /// </summary>
    public static void VScroll(
        Popup p,
        RectNode parent,
        string key,
        float x,
        float y,
        float w,
        float h,
        Action<RectNode> fill
    )
    {
        var view = Gui.TopLeft(Ui.Rect(parent, "Scroll"), x, y, w, h);
        var page = Ui.ScrolledPage(view);
        fill(page);
        Ui.FitScrolledPage(page);
        var scroll = view.Get<ScrollView>()!;
        scroll.Inertia = false;
        scroll.Offset = Math.Clamp(p.Get(key), 0, scroll.Range);
        scroll.Scrolled = Remember(p, key);
    }

    /// <summary>Keeps a scroll's place under a key of the popup's state, for the next redraw.</summary>
    static Action<float> Remember(Popup p, string key) => offset => p.State[key] = (int)MathF.Round(offset);
}
