namespace Qarn.Client;

/// <summary>Gives a character another skin colour, in a copy of its texture that keeps the skin's shading.</summary>
public static partial class SkinPaint
{
    /// <summary>Skin darker than this is painted as if it were this bright, lest it turn white.</summary>
    const float DarkestMean = 0.05f;

    /// <summary>What the editors offer; "Own" leaves the texture as it is.</summary>
    // csharpier-ignore
    public static readonly IReadOnlyList<(string Name, Color Colour)> Colours =
    [
        ("Own",      Color.Clear),
        ("Red",      new(0.8f,  0.3f,  0.24f)),
        ("Deep red", new(0.62f, 0.2f,  0.16f)),
        ("Pale",     new(1,     0.88f, 0.8f)),
        ("Light",    new(0.97f, 0.77f, 0.63f)),
        ("Tan",      new(0.84f, 0.61f, 0.43f)),
        ("Brown",    new(0.62f, 0.41f, 0.28f)),
        ("Dark",     new(0.4f,  0.26f, 0.19f)),
        ("Black",    new(0.24f, 0.21f, 0.21f)),
        ("Grey",     new(0.62f, 0.62f, 0.64f)),
        ("Green",    new(0.46f, 0.66f, 0.36f)),
        ("Blue",     new(0.42f, 0.56f, 0.82f)),
    ];

    static Caches Known => Host.Current.Service<Caches>();

    /// <summary>What a repainted texture was made from; any other texture is its own original.</summary>
    public static Texture? Original(Texture? texture) =>
        texture == null ? null : Known.Made.GetValueOrDefault(texture, texture);

    public static Texture? TexOf(Material? material) => Original(material?.BaseMap);

    /// <summary>The repainted texture, shared by all who ask for it; null when no skin is found in it.</summary>
    public static Texture? Paint(
        Texture? texture,
        Color skin,
        IReadOnlyList<Piece> heads,
        IReadOnlyList<Piece> hands,
        OutfitLibrary? library
    )
    {
        if (texture == null)
            return null;
        var key = (texture, (Color32)skin);
        if (Known.Painted.TryGetValue(key, out Texture? known))
            return known;
        return Known.Painted[key] = SwatchOf(texture, heads, hands, library) is { } swatch
            ? Repaint(texture, swatch, skin)
            : null;
    }

    /// <summary>The texture's texels, shared: copy them before changing any.</summary>
    public static Color32[] Pixels(Texture texture) =>
        Known.Pixels.TryGetValue(texture, out Color32[]? known) ? known : Known.Pixels[texture] = texture.GetPixels();

    public static float Lum(Color colour) => 0.3f * colour.R + 0.59f * colour.G + 0.11f * colour.B;

    static Texture Repaint(Texture source, Swatch swatch, Color skin)
    {
        Color32[] pixels = [.. Pixels(source)];
        float mean = MathF.Max(Lum(swatch.mean), DarkestMean);
        foreach (int texel in swatch.texels)
            pixels[texel] = (Color32)skin.Shaded(Lum(pixels[texel]) / mean) with { A = pixels[texel].A };

        var painted = new Texture($"{source.Name} skin", source.Width, source.Height)
        {
            Filter = source.Filter,
            Wrap = source.Wrap,
            Mipmaps = true,
        };
        painted.SetPixels(pixels);
        Known.Made[painted] = source;
        return painted;
    }

    /// <summary>The texels that show skin, as x + y × width, and their mean colour.</summary>
    public sealed record Swatch(int[] texels, Color mean);

    /// <summary>A head or an arm, whose surface tells where the skin lies in a texture.</summary>
    public readonly record struct Piece(Mesh? Mesh, Material?[]? Materials);

    sealed class Caches
    {
        public readonly Dictionary<Texture, Swatch?> Swatches = [];
        public readonly Dictionary<(Texture Source, Color32 Skin), Texture?> Painted = [];
        public readonly Dictionary<Texture, Texture> Made = [];
        public readonly Dictionary<Texture, Color32[]> Pixels = [];
    }
}
