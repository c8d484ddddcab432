/*
 * Holds the artwork and fonts of one skin and answers lookups by name. Each dictionary is built
 * from its list on the first lookup and then kept, so the lists must be filled before that; later
 * additions go unseen. An unknown or null name gives null.
 */
using Qarn.Art;

namespace Qarn.Client;

/// <summary>The registry of ready-made pieces and sprites, with their fonts and the palette that suits them.</summary>
public sealed class GuiPack
{
    public static readonly Color Ink = UiTheme.Hex("341B19");
    public static readonly Color InkWarm = UiTheme.Hex("633B37");
    public static readonly Color InkSoft = UiTheme.Hex("8B5C45");
    public static readonly Color InkFaint = UiTheme.Hex("908575");
    public static readonly Color Orange = UiTheme.Hex("E47A35");
    public static readonly Color Sand = UiTheme.Hex("EBDEC0");
    public static readonly Color SandDark = UiTheme.Hex("E3CDAA");
    public static readonly Color Cream = UiTheme.Hex("F6E9C9");

    public List<SkinPiece> pieces = [];
    public List<UiTheme.NamedSprite> sprites = [];
    public Font words = Font.Default;
    public Font wordsOutline = Font.Default;
    public Font numbers = Font.Default;
    public Font numbersOutline = Font.Default;

    Dictionary<string, SkinPiece>? piecesByName;
    Dictionary<string, Sprite>? spritesByName;

    public Sprite? Sprite(string? name) =>
        name == null ? null : (spritesByName ??= UiTheme.Index(sprites)).GetValueOrDefault(name);

    /// <summary>
    /// Even a null name builds the index, unlike in the sprite lookup.
    /// </summary>
    public SkinPiece? Piece(string? name)
    {
        // Grouping lets two pieces share a name, the later one winning; a plain ToDictionary would
        // throw on the duplicate.
        piecesByName ??= pieces.GroupBy(piece => piece.Name).ToDictionary(same => same.Key, same => same.Last());
        return name == null ? null : piecesByName.GetValueOrDefault(name);
    }

    public Font FontFor(bool figures, bool outline) =>
        figures ? (outline ? numbersOutline : numbers) : (outline ? wordsOutline : words);
}
