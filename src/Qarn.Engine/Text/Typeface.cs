using SkiaSharp;

namespace Qarn.Engine.Text;

/// <summary>One font file, with the widths of the glyphs met so far.</summary>
public sealed class Typeface
{
    const float MeasuringSize = 1000;
    const int DirectRange = 0x180;

    static readonly Dictionary<string, Typeface?> loaded = [];

    readonly SKFont pen;
    readonly (ushort Id, float Advance)[] direct = new (ushort, float)[DirectRange];
    readonly Dictionary<int, (ushort Id, float Advance)> others = [];

    Typeface(SKTypeface face)
    {
        pen = new SKFont(face, MeasuringSize)
        {
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
            Subpixel = true,
            LinearMetrics = true,
        };
        for (int character = 0; character < DirectRange; character++)
            direct[character] = Measure(character);
    }

    /// <summary>The typeface at a resource path such as "Fonts/Nunito-Bold", or null when there is none.</summary>
    public static Typeface? Load(string resource)
    {
        if (loaded.TryGetValue(resource, out var known))
            return known;
        string path = Path.Combine(AppContext.BaseDirectory, "content", resource + ".ttf");
        if (!File.Exists(path))
            return loaded[resource] = null;
        var face = SKTypeface.FromFile(path) ?? throw new InvalidDataException($"{resource} is not a font");
        return loaded[resource] = new Typeface(face);
    }

    /// <summary>The glyph of a character (0 when this face lacks it) and its width in ems.</summary>
    internal (ushort Id, float Advance) GlyphOf(int character)
    {
        if (character < DirectRange)
            return direct[character];
        if (!others.TryGetValue(character, out var glyph))
            others[character] = glyph = Measure(character);
        return glyph;
    }

    /// <summary>The face's one shared pen, set up for a run of text.</summary>
    internal SKFont Pen(float size, float skew)
    {
        pen.Size = size;
        pen.SkewX = skew;
        return pen;
    }

    (ushort, float) Measure(int character)
    {
        ushort id = pen.GetGlyph(character);
        return (id, Pen(MeasuringSize, 0).MeasureText(new ReadOnlySpan<ushort>(in id)) / MeasuringSize);
    }
}
