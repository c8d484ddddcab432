using System.Text;

namespace Qarn.Engine.Text;

/// <summary>A text turned into glyphs, which can be measured and broken into lines at any size.</summary>
sealed class ShapedText
{
    /// <summary>Rounding must not wrap a label that was sized to its own preferred width.</summary>
    const float Slack = 0.01f;
    const int FittingSteps = 7;

    static readonly StyleStack styles = new();
    static readonly List<Glyph> shaping = [];
    static readonly List<TextLine> lines = [];

    public readonly Glyph[] Glyphs;
    public readonly Font Font;

    /// <summary>The longest line when nothing wraps, as a multiple of the font size.</summary>
    public readonly float NaturalWidth;

    readonly float naturalHeight;

    public ShapedText(string text, Font font, float size, bool bold, bool rich)
    {
        Font = font;
        Glyphs = Shape(text, font, size, bold, rich);
        foreach (var line in Break(float.PositiveInfinity))
            NaturalWidth = Math.Max(NaturalWidth, line.Width);
        naturalHeight = HeightOf(lines);
    }

    static Glyph[] Shape(string text, Font font, float size, bool bold, bool rich)
    {
        shaping.Clear();
        styles.Reset(Math.Max(size, Slack), bold);
        for (int index = 0; index < text.Length; )
        {
            if (rich && styles.TryReadTag(text, ref index))
                continue;
            Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out int length);
            index += length;
            if (rune.Value is not ('\r' or Markup.NameOpen or Markup.NameClose))
                shaping.Add(Glyph.Of(Shown(rune.Value), font, styles.Bold, styles.Scale, styles.Italic, styles.Colour));
        }
        return [.. shaping];
    }

    static int Shown(int character) =>
        character switch
        {
            Markup.LiteralBracket => '<',
            < ' ' and not '\n' => ' ',
            _ => character,
        };

    /// <summary>The height of the lines as a multiple of the font size.</summary>
    public static float HeightOf(List<TextLine> lines)
    {
        float height = 0;
        foreach (var line in lines)
            height += line.Scale * Font.LineHeight;
        return height;
    }

    /// <summary>The height, in units, of the text at a font size when it wraps at a width.</summary>
    public float Height(float size, float width) =>
        size * (NaturalWidth <= width / size + Slack ? naturalHeight : HeightOf(Break(width / size)));

    /// <summary>The largest font size in a range at which the text stays inside a box without splitting a word.</summary>
    public float LargestFit(float smallest, float largest, float width, float height, bool wrap)
    {
        float unwrapped = Math.Min(width / NaturalWidth, height / naturalHeight);
        if (Glyphs.Length == 0 || unwrapped >= largest || smallest >= largest)
            return largest;
        if (!wrap)
            return Math.Max(smallest, WholeHalf(unwrapped));
        if (Fits(largest, width, height))
            return largest;
        float fitting = smallest;
        for (int step = 0; step < FittingSteps; step++)
        {
            float middle = (fitting + largest) / 2;
            (fitting, largest) = Fits(middle, width, height) ? (middle, largest) : (fitting, middle);
        }
        return Math.Max(smallest, WholeHalf(fitting));
    }

    /// <summary>Every distinct size costs a set of glyph pictures, so fitted sizes keep to half units.</summary>
    static float WholeHalf(float size) => size < 8 ? size : MathF.Floor(size * 2) / 2;

    bool Fits(float size, float width, float height) =>
        HeightOf(Break(width / size)) <= height / size + Slack && !lines.Exists(static line => line.SplitsWord);

    /// <summary>Breaks the text at a width given in font sizes. The list is shared: use it before the next call.</summary>
    public List<TextLine> Break(float width)
    {
        lines.Clear();
        for (int start = 0; start < Glyphs.Length; )
        {
            int end = EndOfLine(start, width + Slack, out bool splitsWord);
            lines.Add(Measure(start, end) with { SplitsWord = splitsWord });
            start = end;
        }
        return lines;
    }

    int EndOfLine(int start, float width, out bool splitsWord)
    {
        splitsWord = false;
        float pen = 0;
        for (int index = start; index < Glyphs.Length; index++)
        {
            if (Glyphs[index].Character == '\n')
                return index + 1;
            pen += Glyphs[index].Advance;
            if (pen <= width || index == start || Glyphs[index].IsBlank)
                continue;
            for (int end = index; end > start; end--)
            {
                if (LineBreaks.Allowed(Glyphs[end - 1].Character, Glyphs[end].Character))
                    return end;
            }
            splitsWord = true;
            return index;
        }
        return Glyphs.Length;
    }

    /// <summary>Measures a line without the blanks at its end.</summary>
    TextLine Measure(int start, int end)
    {
        while (end > start && Glyphs[end - 1].IsBlank)
            end--;
        float width = 0;
        float scale = end == start ? Glyphs[start].Scale : 0;
        for (int index = start; index < end; index++)
        {
            width += Glyphs[index].Advance;
            scale = Math.Max(scale, Glyphs[index].Scale);
        }
        return new TextLine(start, end, width, scale);
    }

    /// <summary>The ellipsis that ends a cut line, in the style of the line's last glyph.</summary>
    public Glyph EllipsisOf(in TextLine line)
    {
        var last = Glyphs[Math.Max(line.Start, line.End - 1)];
        return Glyph.Of('…', Font, last.Face != Font.Regular, last.Scale, last.Italic, last.Colour);
    }

    /// <summary>Drops what lies outside a box given in font sizes, and marks the cuts. The first line always stays.</summary>
    public void CutToBox(List<TextLine> broken, float width, float height)
    {
        bool dropped = false;
        while (broken.Count > 1 && HeightOf(broken) > height + Slack)
        {
            broken.RemoveAt(broken.Count - 1);
            dropped = true;
        }
        for (int index = 0; index < broken.Count; index++)
        {
            if (broken[index].Width > width + Slack || (dropped && index == broken.Count - 1))
                broken[index] = Cut(broken[index], width);
        }
    }

    TextLine Cut(TextLine line, float width)
    {
        while (line.End > line.Start && line.Width + EllipsisOf(line).Advance > width)
            line = Measure(line.Start, line.End - 1);
        return line with { Width = line.Width + EllipsisOf(line).Advance, Cut = true };
    }
}
