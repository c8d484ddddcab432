using Qarn.Engine.Text;

namespace Qarn.Engine.Canvas;

/// <summary>Lines its children up in a row or a column.</summary>
public sealed class StackLayout : Arranger
{
    /// <summary>X for a row, Y for a column.</summary>
    public Axis Direction
    {
        get;
        set => SetForLayout(ref field, value);
    }

    public float Spacing
    {
        get;
        set => SetForLayout(ref field, value);
    }

    /// <summary>Gives the children their widths; when false they keep their own.</summary>
    public bool SetsWidths
    {
        get;
        set => SetForLayout(ref field, value);
    } = true;

    /// <summary>Gives the children their heights; when false they keep their own.</summary>
    public bool SetsHeights
    {
        get;
        set => SetForLayout(ref field, value);
    } = true;

    /// <summary>Every child takes a share of the spare width.</summary>
    public bool ExpandWidths
    {
        get;
        set => SetForLayout(ref field, value);
    }

    /// <summary>Every child takes a share of the spare height.</summary>
    public bool ExpandHeights
    {
        get;
        set => SetForLayout(ref field, value);
    }

    internal override Extent Measure(Axis axis)
    {
        var items = Items();
        var total = default(Extent);
        foreach (var item in items)
            total = axis == Direction ? total.Plus(Wish(item, axis)) : total.Max(Wish(item, axis));
        float gaps = axis == Direction ? Spacing * Math.Max(0, items.Count - 1) : 0;
        return total.Plus(gaps + Padding.Across(axis));
    }

    internal override void Arrange(Axis axis)
    {
        if (axis == Direction)
            ArrangeAlong(axis);
        else
            ArrangeAcross(axis);
    }

    /// <summary>Everyone gets the minimum, then the same fraction of the way to the preferred length, then a share.</summary>
    void ArrangeAlong(Axis axis)
    {
        var total = Measure(axis);
        float room = Rect.Length(axis);
        float spare = Math.Max(0, room - total.Preferred);
        float give = total.Preferred - total.Min;
        float granted = give > 0 ? Math.Clamp((room - total.Min) / give, 0, 1) : 0;
        float perShare = total.Flexible > 0 ? spare / total.Flexible : 0;
        float pen = Padding.Leading(axis) + (total.Flexible > 0 ? 0 : spare * Align.Shares()[(int)axis]);
        foreach (var item in Items())
        {
            var wish = Wish(item, axis);
            float length = float.Lerp(wish.Min, wish.Preferred, granted) + wish.Flexible * perShare;
            Put(item, axis, pen, length);
            pen += length + Spacing;
        }
    }

    void ArrangeAcross(Axis axis)
    {
        float room = Rect.Length(axis) - Padding.Across(axis);
        foreach (var item in Items())
        {
            var wish = Wish(item, axis);
            float length = Math.Max(wish.Min, wish.Flexible > 0 ? room : Math.Min(room, wish.Preferred));
            Put(item, axis, StartOf(axis, length), length);
        }
    }

    void Put(RectNode item, Axis axis, float start, float slot)
    {
        float length = Sets(axis) ? slot : item.OwnLength(axis);
        item.PlaceByLayout(axis, start + (slot - length) * Align.Shares()[(int)axis], length);
    }

    Extent Wish(RectNode item, Axis axis)
    {
        float own = item.OwnLength(axis);
        var wish = Sets(axis) ? item.Wish(axis) : new Extent(own, own);
        bool expands = axis == Axis.X ? ExpandWidths : ExpandHeights;
        return expands ? wish with { Flexible = Math.Max(wish.Flexible, 1) } : wish;
    }

    bool Sets(Axis axis) => axis == Axis.X ? SetsWidths : SetsHeights;
}
