namespace Qarn.Engine.Canvas;

// A change marks the topmost rectangle whose layout it can alter, and the way down to it; a frame visits only those.
public partial class RectNode
{
    static int measuringRound;

    bool needsLayout;
    bool hasLayoutPending;
    int measuredInRound = -1;
    Extent wish;

    /// <summary>The number of rectangles laid out since start-up, for measurements.</summary>
    public static long LayoutCount { get; private set; }

    /// <summary>Does now the layout that would wait for the end of the frame, so that sizes can be read.</summary>
    public void LayOutNow()
    {
        ParentRect?.LayOutNow();
        Settle();
    }

    /// <summary>The size on an axis that this rectangle would like from a layout. A height goes by the present width.</summary>
    public float PreferredLength(Axis axis)
    {
        LayOutNow();
        measuringRound++;
        return Wish(axis).Preferred;
    }

    protected override void OnChildrenChanged()
    {
        if (Get<Arranger>() != null)
            InvalidateLayout();
        else
            MarkWayDown();
    }

    protected override void OnParentChanged() => InvalidateLayout();

    protected override void OnComponentsChanged() => InvalidateLayout();

    internal void InvalidateLayout()
    {
        var top = this;
        while (top.ParentRect is { } above && above.Get<Arranger>() != null)
            top = above;
        top.needsLayout = true;
        top.MarkWayDown();
    }

    void MarkWayDown()
    {
        for (var node = this; node != null; node = node.ParentRect)
            node.hasLayoutPending = true;
    }

    /// <summary>The child at an index, when it is a shown rectangle of the same canvas.</summary>
    internal RectNode? ShownChild(int index) =>
        Children[index] is RectNode { IsShown: true } child and not ScreenCanvas ? child : null;

    internal void Settle()
    {
        if (!hasLayoutPending)
            return;
        hasLayoutPending = false;
        if (needsLayout)
        {
            measuringRound++;
            LayOut(Axis.X);
            measuringRound++;
            LayOut(Axis.Y);
            InvalidatePlacement();
            return;
        }
        for (int index = 0; index < Children.Count; index++)
            ShownChild(index)?.Settle();
    }

    void LayOut(Axis axis)
    {
        LayoutCount++;
        needsLayout = hasLayoutPending = false;
        if (FitsContent(axis))
            size[(int)axis] = Wish(axis).Preferred - AnchoredLength(axis);
        if (Get<Arranger>() is { Enabled: true } arranger)
            arranger.Arrange(axis);
        for (int index = 0; index < Children.Count; index++)
        {
            if (ShownChild(index) is { } child)
                child.LayOut(axis);
            else if (Children[index] is RectNode hidden)
                hidden.needsLayout = hidden.hasLayoutPending = true;
        }
    }

    bool FitsContent(Axis axis) => Get<ContentFit>() is { Enabled: true } fit && fit.Fits(axis);

    /// <summary>The length that the rectangle has when its parent's layout leaves that to it.</summary>
    internal float OwnLength(Axis axis) => FitsContent(axis) ? Wish(axis).Preferred : size[(int)axis];

    /// <summary>The most that any of its widgets asks for, unless a <see cref="LayoutSize"/> says otherwise.</summary>
    internal Extent Wish(Axis axis)
    {
        if (measuredInRound == measuringRound)
            return wish;
        var asked = default(Extent);
        for (int index = 0; index < Components.Count; index++)
        {
            if (Components[index] is Widget { Enabled: true } widget)
                asked = asked.Max(widget.Measure(axis));
        }
        measuredInRound = measuringRound;
        return wish = Get<LayoutSize>() is { Enabled: true } own ? own.Overrule(axis, asked) : asked;
    }

    /// <summary>Takes a place on one axis, measured from the parent's left or top edge.</summary>
    internal void PlaceByLayout(Axis axis, float start, float length)
    {
        anchorMin = anchorMax = Anchors.TopLeft;
        size[(int)axis] = length;
        if (axis == Axis.X)
            anchoredPosition.X = start + length * pivot.X;
        else
            anchoredPosition.Y = -start - length * (1 - pivot.Y);
    }
}
