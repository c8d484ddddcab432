using System.Numerics;
using Qarn.Engine.Maths;
using Qarn.Engine.Scenes;
using Qarn.Engine.Text;

namespace Qarn.Engine.Canvas;

/// <summary>
/// A developer's panel over all other interface. Its owner calls for every widget in every frame, from top to bottom,
/// and each call answers with what the user did; what is not called for disappears. Places count from the top left.
/// </summary>
public sealed partial class ImmediatePanel : Component
{
    public const float LineHeight = 22;
    public const float Gap = 4;

    const int Order = 1000;
    const float TextSize = 13;
    const float DisabledAlpha = 0.45f;

    readonly Queue<float> columns = [];
    readonly Pool<Label> labels = new(PanelParts.Label);
    readonly Pool<PanelButton> buttons = new(PanelParts.Button);
    readonly Pool<PanelButton> checks = new(PanelParts.Check);
    readonly Pool<Slider> sliders = new(PanelParts.Slider);
    readonly Pool<ScrollView> scrolls = new(PanelParts.Scroll);
    readonly Pool<Image> boxes = new(PanelParts.Box);

    /// <summary>A pool for each text, so that labels which come and go never make the others shape theirs again.</summary>
    readonly Dictionary<string, Pool<Label>> floating = [];

    Canvases canvases = null!;
    ScreenCanvas canvas = null!;
    Flow flow;
    Flow outerFlow;

    /// <summary>Where the next widget goes: in which rectangle, between which edges, and in how high a row so far.</summary>
    record struct Flow(RectNode Parent, float Left, float Right, float Bottom, Vector2 Pen, float RowHeight = 0);

    /// <summary>While false, the widgets that follow are dimmed and do nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Starts a box that the following widgets fill. It is laid out unscaled, then enlarged from the corner.</summary>
    public void Begin(Rect area, float scale, Color background, Insets padding)
    {
        var box = boxes.Next(canvas);
        box.Color = background;
        PanelParts.Place(box, area with { X = area.X * scale, Y = area.Y * scale }).UniformScale = scale;
        var start = new Vector2(padding.Left, padding.Top);
        flow = new Flow(box, padding.Left, area.Width - padding.Right, area.Height - padding.Bottom, start);
        columns.Clear();
        Interactable = true;
    }

    /// <summary>Puts as many of the next widgets side by side as widths are given. Those of width 0 share what is left.</summary>
    public void Row(params ReadOnlySpan<float> widths)
    {
        EndRow();
        float spare = flow.Right - flow.Left - Gap * (widths.Length - 1);
        foreach (float width in widths)
            spare -= width;
        foreach (float width in widths)
            columns.Enqueue(width > 0 ? width : spare / widths.Count(0));
    }

    /// <summary>A <see cref="Row"/> of so many equal widgets.</summary>
    public void Columns(int count) => Row(stackalloc float[count]);

    public void Space(float height)
    {
        EndRow();
        flow.Pen += new Vector2(0, height);
    }

    /// <summary>Starts a list that scrolls, down to so far above the box's bottom. Returns its new offset.</summary>
    public float BeginScroll(float offset, float roomBelow = 0)
    {
        EndRow();
        var scroll = scrolls.Next(flow.Parent);
        var area = Take(Math.Max(LineHeight, flow.Bottom - flow.Pen.Y - roomBelow));
        PanelParts.Place(scroll, area);
        if (scrolls.IsFresh)
            scroll.Offset = offset;
        outerFlow = flow;
        flow = new Flow(scroll.Content!, 0, area.Width, float.PositiveInfinity, Vector2.Zero);
        return scroll.Offset;
    }

    public void EndScroll()
    {
        EndRow();
        flow.Parent.SetLength(Axis.Y, flow.Pen.Y);
        flow = outerFlow;
    }

    /// <summary>Centred rich text anywhere on the screen, in pixels from the top left. Meant for a limited set of texts.</summary>
    public void LabelAt(Rect pixels, string text, float fontSize)
    {
        if (!floating.TryGetValue(text, out var pool))
            floating[text] = pool = new Pool<Label>(PanelParts.OutlinedLabel);
        var label = pool.Next(canvas);
        (label.Text, label.FontSize, label.Align, label.Wrap) = (text, fontSize, Align.Center, false);
        PanelParts.Place(label, pixels);
    }

    protected override void OnWake()
    {
        canvas = new ScreenCanvas("Panels", Node) { Order = Order };
        canvases = Canvases.Current;
        canvases.BeforeLayout += HideUnused;
    }

    protected override void OnDestroy()
    {
        canvases.BeforeLayout -= HideUnused;
        canvas.Destroy();
    }

    float NextWidth => columns.TryPeek(out float width) ? width : flow.Right - flow.Left;

    Rect Take(float height)
    {
        var area = new Rect(flow.Pen, new Vector2(NextWidth, height));
        flow.Pen += new Vector2(area.Width + Gap, 0);
        flow.RowHeight = Math.Max(flow.RowHeight, height + Gap);
        columns.TryDequeue(out _);
        if (columns.Count == 0)
            EndRow();
        return area;
    }

    void EndRow()
    {
        columns.Clear();
        (flow.Pen, flow.RowHeight) = (new Vector2(flow.Left, flow.Pen.Y + flow.RowHeight), 0);
    }

    void HideUnused()
    {
        foreach (var pool in (ReadOnlySpan<IPool>)[labels, buttons, checks, sliders, scrolls, boxes])
            pool.EndFrame();
        foreach (var pool in floating.Values)
            pool.EndFrame();
    }
}
