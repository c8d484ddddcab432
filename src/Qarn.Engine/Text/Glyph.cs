using SkiaSharp;

namespace Qarn.Engine.Text;

/// <summary>One shown character. Its advance and scale are multiples of the label's font size.</summary>
readonly record struct Glyph(
    int Character,
    Typeface Face,
    ushort Id,
    float Advance,
    float Scale,
    bool Italic,
    SKColor? Colour
)
{
    public static Glyph Of(int character, Font font, bool bold, float scale, bool italic, SKColor? colour)
    {
        var face = font.FaceFor(character, bold);
        var (id, advance) = face.GlyphOf(character);
        return new Glyph(character, face, id, character == '\n' ? 0 : advance * scale, scale, italic, colour);
    }

    public bool IsBlank => Character is ' ' or '\n';

    public bool DrawsLike(in Glyph other) =>
        Face == other.Face && Scale == other.Scale && Italic == other.Italic && Colour == other.Colour;
}

/// <summary>The glyphs from Start up to End. Width and scale (the tallest glyph's) are multiples of the font size.</summary>
readonly record struct TextLine(
    int Start,
    int End,
    float Width,
    float Scale,
    bool SplitsWord = false,
    bool Cut = false
);
