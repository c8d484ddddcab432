using Qarn.Engine.Maths;

namespace Qarn.Engine.Text;

/// <summary>A look for text: a regular and a bold typeface, and perhaps an outline.</summary>
public sealed record Font(string Name, Typeface Regular, Typeface Bold)
{
    /// <summary>The part of a line above its baseline, in ems. Chosen so that capitals sit in the line's middle.</summary>
    public const float Ascent = 0.95f;

    /// <summary>The height of a line, in ems.</summary>
    public const float LineHeight = 1.2f;

    static readonly Lazy<Font> standard = new(() => Require("Default", "Fonts/Nunito-Bold", "Fonts/Nunito-Black"));

    /// <summary>The font of labels that were given none.</summary>
    public static Font Default => standard.Value;

    /// <summary>Asked in order for the characters that a label's own font lacks.</summary>
    public static List<Font> Fallbacks { get; } = [];

    /// <summary>The width of the line drawn along the letters' edges, in ems; half of it shows. 0 for none.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>How much further the outline reaches below the letters, in ems, like a lip.</summary>
    public float OutlineDrop { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>A font from two typeface resources that the game cannot do without.</summary>
    public static Font Require(string name, string regular, string bold) => new(name, Need(regular), Need(bold));

    static Typeface Need(string resource) =>
        Typeface.Load(resource) ?? throw new FileNotFoundException($"The font {resource} is missing.");

    /// <summary>The first face that has the character; failing all, this font's own.</summary>
    internal Typeface FaceFor(int character, bool bold)
    {
        var own = bold ? Bold : Regular;
        if (character < 0x80 || own.GlyphOf(character).Id != 0)
            return own;
        foreach (var fallback in Fallbacks)
        {
            var face = bold ? fallback.Bold : fallback.Regular;
            if (face.GlyphOf(character).Id != 0)
                return face;
        }
        return own;
    }
}
