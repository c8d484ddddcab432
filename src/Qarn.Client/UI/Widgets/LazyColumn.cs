namespace Qarn.Client;

/// <summary>
/// The content of a scroll view as a column of rows of known heights. A row is built only when it comes into view,
/// so a list of hundreds costs no more than a screenful.
/// </summary>
public sealed class LazyColumn(ScrollView view, float spacing) : Widget
{
    readonly List<(float Top, Vector2 Size, Func<RectNode, RectNode> Build)> unbuilt = [];
    float end;

    /// <summary>Clips the view and scrolls a new, empty column in it up and down.</summary>
    public static LazyColumn In(RectNode view, string name, float spacing)
    {
        var scroll = Ui.ScrollColumn(view, name, spacing);
        scroll.Content!.Get<StackLayout>()!.DestroyNow();
        scroll.Content.Get<ContentFit>()!.DestroyNow();
        return scroll.Content.Add(new LazyColumn(scroll, spacing));
    }

    /// <summary>Replaces the rows by those that <paramref name="addRows"/> adds. The list stays where it was scrolled to.</summary>
    public void Refill(Action addRows, bool toTop = false)
    {
        Rect.DestroyChildren();
        unbuilt.Clear();
        end = 0;
        addRows();
        Rect.SetLength(Axis.Y, Math.Max(0, end - spacing));
        view.Offset = toTop ? 0 : Math.Clamp(view.Offset, 0, view.Range);
        OnLateUpdate();
    }

    /// <summary>Adds a row, which <paramref name="build"/> will make under the parent that it is given.</summary>
    public void Add(float width, float height, Func<RectNode, RectNode> build)
    {
        unbuilt.Add((end, new Vector2(width, height), build));
        end += height + spacing;
    }

    protected override void OnLateUpdate()
    {
        // A little ahead, since the view may still move in this frame.
        const float Ahead = 120;
        var (from, to) = (view.Offset - Ahead, view.Offset + view.Rect.Height + Ahead);
        for (int index = 0; index < unbuilt.Count && unbuilt[index].Top < to; index++)
        {
            var (top, size, build) = unbuilt[index];
            if (top + size.Y < from)
                continue;
            unbuilt.RemoveAt(index--);
            Gui.TopLeft(build(Rect), 0, top, size.X, size.Y);
        }
    }
}
