namespace Qarn.Engine.Canvas;

/// <summary>Overrules what a rectangle would ask of a layout. A negative figure leaves that wish as it is.</summary>
public sealed class LayoutSize : Widget
{
    const float Unset = -1;

    /// <summary>The parent's layout passes this rectangle over, so it keeps its own anchors.</summary>
    public bool Ignored
    {
        get;
        set => SetForLayout(ref field, value);
    }

    public float MinWidth
    {
        get;
        set => SetForLayout(ref field, value);
    } = Unset;

    public float PreferredWidth
    {
        get;
        set => SetForLayout(ref field, value);
    } = Unset;

    public float FlexibleWidth
    {
        get;
        set => SetForLayout(ref field, value);
    } = Unset;

    public float MinHeight
    {
        get;
        set => SetForLayout(ref field, value);
    } = Unset;

    public float PreferredHeight
    {
        get;
        set => SetForLayout(ref field, value);
    } = Unset;

    public float FlexibleHeight
    {
        get;
        set => SetForLayout(ref field, value);
    } = Unset;

    internal Extent Overrule(Axis axis, Extent wish)
    {
        var own =
            axis == Axis.X
                ? new Extent(MinWidth, PreferredWidth, FlexibleWidth)
                : new Extent(MinHeight, PreferredHeight, FlexibleHeight);
        float min = Either(own.Min, wish.Min);
        return new Extent(
            min,
            Math.Max(min, Either(own.Preferred, wish.Preferred)),
            Either(own.Flexible, wish.Flexible)
        );
    }

    static float Either(float own, float otherwise) => own >= 0 ? own : otherwise;
}
