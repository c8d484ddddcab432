using Qarn.Engine.Scenes;
using Qarn.Engine.Text;

namespace Qarn.Engine.Canvas;

/// <summary>Sizes and places the children of its rectangle, and asks its own parent for the room that they need.</summary>
public abstract class Arranger : Widget
{
    List<RectNode> items = [];

    public Insets Padding
    {
        get;
        set => SetForLayout(ref field, value);
    }

    /// <summary>Where the children sit when they leave room to spare.</summary>
    public Align Align
    {
        get;
        set => SetForLayout(ref field, value);
    }

    protected internal override void OnCloned(CloneMap copies) => items = [];

    /// <summary>Places the children on one axis. All widths are settled before any height.</summary>
    internal abstract void Arrange(Axis axis);

    /// <summary>The children that take part: the active ones that do not ignore layout.</summary>
    private protected List<RectNode> Items()
    {
        items.Clear();
        for (int index = 0; index < Rect.Children.Count; index++)
        {
            if (Rect.ShownChild(index) is { } child && child.Get<LayoutSize>() is not { Ignored: true })
                items.Add(child);
        }
        return items;
    }

    /// <summary>Where content of a length starts, measured from the left or the top edge.</summary>
    private protected float StartOf(Axis axis, float length) =>
        Padding.Leading(axis) + (Rect.Length(axis) - Padding.Across(axis) - length) * Align.Shares()[(int)axis];
}
