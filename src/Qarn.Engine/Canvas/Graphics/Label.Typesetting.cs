/*
 * Takes a label's text from its settings to the painter. Setters that go through SetForShaping
 * discard both caches; measuring or drawing then fills the shaped text again through Shaped, and
 * Draw builds the runs from it. The label's own colours are read at each draw, so changing them
 * rebuilds nothing.
 */
using System.Numerics;
using Qarn.Engine.Scenes;
using Qarn.Engine.Text;

namespace Qarn.Engine.Canvas;

// Shaping waits until someone measures the text and typesetting until it is drawn; both are kept while nothing changes.
public sealed partial class Label
{
    ShapedText? shaped;
    TextRuns? runs;
    (Vector2 Box, int Visible) setFor;

    internal ShapedText Shaped => shaped ??= new ShapedText(ShownText, Font, FontSize, Bold, Rich);

    /// <summary>Reads the text through the preprocessor again and lays it out anew.</summary>
    public void Reshape()
    {
        shaped = null;
        DropRuns();
        InvalidateLayout();
    }

    /// <summary>
    /// Returns whether the value changed, which lets Text announce real changes only. An equal
    /// value leaves both caches and the layout alone.
    /// </summary>
    bool SetForShaping<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;
        setting = value;
        Reshape();
        return true;
    }

    void DropRuns()
    {
        runs?.Dispose();
        runs = null;
    }

    /// <summary>
    /// Uncut text may spill over the rectangle, so it must be drawn even when the rectangle is out
    /// of view.
    /// </summary>
    internal override bool StaysInside => Ellipsis;

    protected override void OnDestroy() => DropRuns();

    /// <summary>
    /// Forgets the runs without disposing them, since the label that was copied still draws with
    /// them.
    /// </summary>
    protected internal override void OnCloned(CloneMap copies) => runs = null;

    internal override Extent Measure(Axis axis) => new(0, axis == Axis.X ? PreferredWidth : PreferredHeight);

    float SizeFitting(Vector2 box) =>
        MinFontSize > 0 ? Shaped.LargestFit(MinFontSize, FontSize, box.X, box.Y, Wrap) : FontSize;

    /// <summary>The lines as they are drawn in a box, and their font size.</summary>
    internal (List<TextLine> Lines, float Size) LinesIn(Vector2 box)
    {
        float size = SizeFitting(box);
        // Break takes its width in ems: a box 280 wide at size 28 breaks at 10. A box without
        // width does not wrap.
        var lines = Shaped.Break(Wrap && box.X > 0 ? box.X / size : float.PositiveInfinity);
        if (Ellipsis)
            Shaped.CutToBox(lines, box.X / size, box.Y / size);
        return (lines, size);
    }

    internal override void Draw(Painter painter, Vector2 size)
    {
        // A new box or visible count rebuilds the runs alone; the shaped text is kept.
        if (runs == null || setFor != (size, VisibleCharacters))
        {
            DropRuns();
            setFor = (size, VisibleCharacters);
            var (lines, fontSize) = LinesIn(size);
            bool dropped = (OutlineWidth > 0 || Font.OutlineWidth > 0) && Font.OutlineDrop > 0;
            runs = new TextRuns(Shaped, lines, fontSize, size, Align, VisibleCharacters, dropped);
        }
        var (width, colour) = OutlineWidth > 0 ? (OutlineWidth, OutlineColor) : (Font.OutlineWidth, Font.OutlineColor);
        // The outline goes first, so that the text covers its inner half.
        if (width > 0)
            painter.Outline(
                runs,
                width * runs.Size,
                Font.OutlineDrop * runs.Size,
                colour with
                {
                    A = colour.A * Alpha,
                }
            );
        painter.Text(runs, Color);
    }
}
