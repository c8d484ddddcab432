using Qarn.Art;

namespace Qarn.Client;

/// <summary>The fonts, icons and pack that screens are drawn with, and the palette of code-drawn panels.</summary>
public sealed class UiTheme
{
    public static readonly Color Ink = Hex("23263A");
    public static readonly Color InkSoft = Hex("5B6078");
    public static readonly Color InkFaint = Hex("9AA0AE");
    public static readonly Color Paper = Hex("FFF7E8");
    public static readonly Color PaperDark = Hex("F1E5CD");
    public static readonly Color PaperLine = Hex("E2D2B2");
    public static readonly Color Night = new(0.08f, 0.09f, 0.14f, 0.82f);
    public static readonly Color White = Hex("FFFFFF");
    public static readonly Color You = Hex("3D7BFF");
    public static readonly Color Enemy = Hex("E9524A");
    public static readonly Color Neutral = Hex("9AA0AE");
    public static readonly Color Ally = Hex("3DBE6A");
    public static readonly Color Gold = Hex("F5B829");
    public static readonly Color Good = Hex("3DBE6A");
    public static readonly Color Warn = Hex("F5A524");
    public static readonly Color Bad = Hex("E9524A");

    public Font heading = Font.Default;
    public Font body = Font.Default;
    public Font bodyBold = Font.Default;
    public GuiPack? gui;
    public List<NamedSprite> icons = [];

    Dictionary<string, Sprite>? byName;

    public sealed record NamedSprite(string name, Sprite? sprite);

    /// <summary>The game's theme, made from its skin.</summary>
    public static UiTheme Standard =>
        field ??= new UiTheme
        {
            heading = SkinFonts.Heading,
            body = SkinFonts.Body,
            bodyBold = SkinFonts.BodyBold,
            icons = Named(Skin.Icons()),
            gui = new GuiPack
            {
                pieces = [.. Skin.Pieces()],
                sprites = Named(Skin.Sprites()),
                words = SkinFonts.Words,
                wordsOutline = SkinFonts.WordsOutline,
                numbers = SkinFonts.Numbers,
                numbersOutline = SkinFonts.NumbersOutline,
            },
        };

    /// <summary>The colour of hexadecimal digits such as "F5B829"; transparent black when they do not read.</summary>
    public static Color Hex(string hex) => Color.TryParse("#" + hex, out var colour) ? colour : default;

    /// <summary>The colour as "#RRGGBB".</summary>
    public static string Html(Color c) => "#" + c.ToHex();

    public Sprite? Icon(string? name) => name == null ? null : (byName ??= Index(icons)).GetValueOrDefault(name);

    /// <summary>Sprites by name. A later one replaces an earlier one of the same name.</summary>
    internal static Dictionary<string, Sprite> Index(List<NamedSprite> sprites)
    {
        Dictionary<string, Sprite> index = [];
        foreach (var (name, sprite) in sprites)
        {
            if (sprite != null)
                index[name] = sprite;
        }
        return index;
    }

    static List<NamedSprite> Named(IEnumerable<Sprite> sprites) =>
        [.. sprites.Select(sprite => new NamedSprite(sprite.Name, sprite))];
}
