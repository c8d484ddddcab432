namespace Qarn.Client;

/// <summary>A column of a card that is filled from the top, each line or row under the last.</summary>
public sealed class CardColumn(RectNode parent, float x, float top, float width)
{
    const float LineGap = 6;
    const float RowGap = 10;

    readonly RectNode rect = Ui.At(
        Ui.Rect(parent, "Column"),
        Anchors.TopLeft,
        Anchors.TopLeft,
        new Vector2(x, -top),
        new Vector2(width, 0)
    );

    float filled;

    public void Line(string text, float size, float height, Color? colour = null)
    {
        Gui.Text(rect, text, size, colour ?? GuiPack.Ink).At(0, filled, width, height).AutoSize(14, size);
        filled += height + LineGap;
    }

    /// <summary>A row that lays out what is added to it from the left.</summary>
    public RectNode Row(string name, float height, float spacing)
    {
        var row = Gui.TopLeft(Ui.Rect(rect, name), 0, filled, width, height);
        Ui.HStack(row, spacing);
        filled += height + RowGap;
        return row;
    }

    /// <summary>Scales the column down if it would run into what stands at that height.</summary>
    public void ShrinkToEndAt(float y) => rect.UniformScale = Math.Min(1, (y - top) / filled);
}
