/*
 * Fills equal cells with the children in their order. Measure reports the room to ask for and
 * Arrange places the children, both counting cells through the same helpers. The number of rows
 * follows from the rectangle's present width, so the X axis must be settled before Y is measured.
 */
using System.Numerics;

namespace Qarn.Engine.Canvas;

/// <summary>Gives its children cells of one size, row by row from the top left.</summary>
public sealed class GridLayout : Arranger
{
    /// <summary>Keeps rounding from costing a column that fits exactly.</summary>
    const float Slack = 0.001f;

    public Vector2 Cell
    {
        get;
        set => SetForLayout(ref field, value);
    } = new(100);

    public Vector2 Spacing
    {
        get;
        set => SetForLayout(ref field, value);
    }

    /// <summary>A fixed number of columns; 0 for as many as fit.</summary>
    public int Columns
    {
        get;
        set => SetForLayout(ref field, value);
    }

    int ColumnsInUse()
    {
        // A row of n cells has n - 1 gaps, so one more gap is added to the room: width 320 with
        // cells of 100 and gaps of 10 gives 330 / 110 = 3 columns.
        float room = Rect.Width - Padding.Across(Axis.X) + Spacing.X + Slack;
        return Columns > 0 ? Columns : Math.Max(1, (int)(room / (Cell.X + Spacing.X)));
    }

    int Rows(int count) => count == 0 ? 0 : (count - 1) / ColumnsInUse() + 1;

    float Span(Axis axis, int cells) => Math.Max(0, (Cell + Spacing)[(int)axis] * cells - Spacing[(int)axis]);

    internal override Extent Measure(Axis axis)
    {
        int count = Items().Count;
        // Without fixed columns the preferred width suits a roughly square block: 7 children ask
        // for 3 columns, and for 1 at the least.
        int squareSide = (int)Math.Ceiling(Math.Sqrt(count));
        var (least, wanted) =
            axis == Axis.Y ? (Rows(count), Rows(count))
            : Columns > 0 ? (Columns, Columns)
            : (1, squareSide);
        return new Extent(Span(axis, least), Span(axis, wanted)).Plus(Padding.Across(axis));
    }

    internal override void Arrange(Axis axis)
    {
        var items = Items();
        int columns = ColumnsInUse();
        // A single row that is not full is aligned by the cells it uses, not by all the columns
        // that fit.
        float start = StartOf(axis, Span(axis, axis == Axis.X ? Math.Min(columns, items.Count) : Rows(items.Count)));
        for (int index = 0; index < items.Count; index++)
        {
            int cell = axis == Axis.X ? index % columns : index / columns;
            items[index].PlaceByLayout(axis, start + cell * (Cell + Spacing)[(int)axis], Cell[(int)axis]);
        }
    }
}
