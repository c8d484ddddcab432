namespace Qarn.Client;

/// <summary>Canvases, rectangles and their layout, and the widgets that are drawn without artwork.</summary>
public static partial class Ui
{
    /// <summary>The height of every canvas in landscape, in layout units.</summary>
    public const float RefHeight = 1080;
    public const float RefWidth = 1920;
    public const float ButtonHeight = 104;

    /// <summary>Each screen sets this before it builds anything.</summary>
    public static UiTheme? Theme { get; set; }

    /// <summary>A new canvas. One with a higher order draws over, and takes input before, one with a lower.</summary>
    public static ScreenCanvas Canvas(string name, int order)
    {
        var canvas = new ScreenCanvas(name) { Order = order, Reference = new Vector2(RefWidth, RefHeight) };
        canvas.Add<ScreenFit>();
        return canvas;
    }

    public static RectNode Rect(RectNode parent, string name) => new(name, parent);

    /// <summary>Pins the rectangle's pivot at an offset from one point of its parent.</summary>
    public static RectNode At(RectNode rt, Vector2 anchor, Vector2 pivot, Vector2 pos, Vector2 size)
    {
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = pivot;
        rt.AnchoredPosition = pos;
        rt.Size = size;
        return rt;
    }

    /// <summary>Stretches the rectangle over its parent.</summary>
    public static RectNode Fill(RectNode rt, float margin = 0) => rt.Stretch(new Insets(margin));

    /// <summary>Fixes the size that a layout gives the rectangle. A negative value leaves that setting alone.</summary>
    public static LayoutSize Size(RectNode c, float width = -1, float height = -1, float flexW = -1)
    {
        var size = c.GetOrAdd<LayoutSize>();
        if (width >= 0)
            size.PreferredWidth = size.MinWidth = width;
        if (height >= 0)
            size.PreferredHeight = size.MinHeight = height;
        if (flexW >= 0)
            size.FlexibleWidth = flexW;
        return size;
    }

    /// <summary>Lays the children out as a column, each as wide as the rectangle.</summary>
    public static StackLayout VStack(RectNode rt, float spacing, int padding = 0, Align align = Align.TopLeft)
    {
        var column = HStack(rt, spacing, padding, align);
        (column.Direction, column.ExpandWidths) = (Axis.Y, true);
        return column;
    }

    /// <summary>Lays the children out as a row, each at its preferred size.</summary>
    public static StackLayout HStack(RectNode rt, float spacing, int padding = 0, Align align = Align.Left)
    {
        var row = rt.Add<StackLayout>();
        (row.Spacing, row.Padding, row.Align) = (spacing, new Insets(padding), align);
        return row;
    }

    /// <summary>Makes the rectangle follow its preferred size on the chosen axes.</summary>
    public static void FitContent(RectNode rt, bool width, bool height)
    {
        var fit = rt.GetOrAdd<ContentFit>();
        (fit.Width, fit.Height) = (width, height);
    }

    /// <summary>Lets a rectangle that has no graphic stop the pointer, by a transparent image.</summary>
    public static Image Catcher(RectNode rt)
    {
        var image = rt.Add<Image>();
        image.Alpha = 0;
        return image;
    }

    /// <summary>Takes the rectangle out of its parent's layout and stretches it over the parent.</summary>
    public static RectNode Backdrop(RectNode rt)
    {
        rt.GetOrAdd<LayoutSize>().Ignored = true;
        return Fill(rt);
    }

    /// <summary>
    /// Clips the view and scrolls a new child in it up and down. The child spans the view's top edge and is a column
    /// as high as what it holds.
    /// </summary>
    public static ScrollView ScrollColumn(RectNode view, string contentName, float spacing)
    {
        view.Clips = true;
        Catcher(view);
        var content = At(Rect(view, contentName), Anchors.TopLeft, Anchors.Top, Vector2.Zero, Vector2.Zero);
        content.AnchorMax = Anchors.TopRight;
        VStack(content, spacing);
        FitContent(content, width: false, height: true);
        var scroll = view.Add<ScrollView>();
        scroll.Content = content;
        return scroll;
    }

    /// <summary>
    /// A page that scrolls up and down behind the view, placed by its top left corner. Once it is drawn,
    /// <see cref="FitScrolledPage"/> makes it as tall as what it holds.
    /// </summary>
    public static RectNode ScrolledPage(RectNode view)
    {
        view.Clips = true;
        Catcher(view);
        var page = Gui.TopLeft(Rect(view, "Page"), 0, 0, view.Width, view.Height);
        view.Add<ScrollView>().Content = page;
        return page;
    }

    /// <summary>Makes a scrolled page as tall as what is drawn on it, less far down than it was when it shrank.</summary>
    public static void FitScrolledPage(RectNode page, float foot = 16)
    {
        if (page.Parent is not RectNode view || view.Get<ScrollView>() is not { } scroll)
            return;
        float top = page.Area.YMax;
        // What was cleared for this drawing is still listed until the frame ends.
        float depth = page
            .Children.OfType<RectNode>()
            .Where(child => !child.IsDoomed)
            .Select(child => top - child.AreaInParent.Y)
            .DefaultIfEmpty(0)
            .Max();
        float offset = scroll.Offset;
        Gui.TopLeft(page, 0, 0, page.Size.X, Math.Max(view.Height, depth + foot));
        scroll.Offset = Math.Clamp(offset, 0, scroll.Range);
    }

    /// <summary>The text in rich-text markup of that colour.</summary>
    public static string Rich(string text, Color c) => $"<color={UiTheme.Html(c)}>{text}</color>";

    /// <summary>Whether a point of the screen, in pixels, lies on the interface rather than on the scene.</summary>
    public static bool OverUi(Vector2 screen) => Canvases.Current.HitAt(screen) != null;
}
