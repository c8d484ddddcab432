/*
 * Holds one shared palette, the named two-colour swatches cut from it and the material made from
 * it. C# runs static field initialisers from top to bottom, so the order of the fields matters:
 * the palette comes first, the swatches register with it next, and the material is made last.
 * Everything is set up once, on first use of the class, and the shape builders then pass the
 * swatches about by name.
 */
using Qarn.Engine.Rendering;

namespace Qarn.Art;

/// <summary>The palette of fur, scale and slime that all creatures share.</summary>
static class Hides
{
    /// <summary>
    /// Must stay above the swatches, because each of their initialisers calls it and would find
    /// null if it stood lower.
    /// </summary>
    public static readonly Palette Palette = new("creatures_texture");

    public static readonly Swatch White = Palette.Add(0xFFFFFF, 0xD4DEEE);
    public static readonly Swatch Cream = Palette.Add(0xFFF2D0, 0xE6C898);
    public static readonly Swatch Ivory = Palette.Add(0xFDF6E2, 0xC9BA98);
    public static readonly Swatch Ink = Palette.Add(0x2C2436, 0x1E1826);
    /// <summary>
    /// The one swatch whose second colour is the lighter of its two.
    /// </summary>
    public static readonly Swatch Gullet = Palette.Add(0x5A1A30, 0x7A2038);
    public static readonly Swatch Rose = Palette.Add(0xFFA8C4, 0xEA6A98);
    public static readonly Swatch Scarlet = Palette.Add(0xFA5A44, 0xB82434);
    public static readonly Swatch Wine = Palette.Add(0xA82C4A, 0x641A3C);
    public static readonly Swatch Orange = Palette.Add(0xFFA844, 0xE2681E);
    public static readonly Swatch Honey = Palette.Add(0xFFDC48, 0xEE9E1A);
    public static readonly Swatch Lime = Palette.Add(0xB4EC52, 0x52B03A);
    public static readonly Swatch Jade = Palette.Add(0x52CE72, 0x1C8654);
    public static readonly Swatch Olive = Palette.Add(0x8CBA52, 0x4A7C38);
    public static readonly Swatch Mint = Palette.Add(0x74EAC8, 0x26A69C);
    public static readonly Swatch Sky = Palette.Add(0x72CCFF, 0x3282DC);
    public static readonly Swatch Cobalt = Palette.Add(0x5484F0, 0x2C42A8);
    public static readonly Swatch Ice = Palette.Add(0xD2F0FF, 0x8CBEE8);
    public static readonly Swatch Lilac = Palette.Add(0xC69AFA, 0x8454CC);
    public static readonly Swatch Violet = Palette.Add(0x8658CC, 0x48308A);
    public static readonly Swatch Night = Palette.Add(0x505478, 0x2A2C48);
    public static readonly Swatch Dove = Palette.Add(0xB8C2DA, 0x74809E);
    public static readonly Swatch Granite = Palette.Add(0xAAA8AC, 0x66667A);
    public static readonly Swatch Tan = Palette.Add(0xEAB878, 0xB87A44);
    public static readonly Swatch Russet = Palette.Add(0xB8703E, 0x74402A);
    public static readonly Swatch Umber = Palette.Add(0x74482C, 0x48281A);
    public static readonly Swatch Steel = Palette.Add(0xEEF3F8, 0x8C9CB4);
    public static readonly Swatch Ash = Palette.Add(0xE6E6DE, 0xA2A4AC);
    public static readonly Swatch Smoke = Palette.Add(0x8E8C88, 0x5E5E60);
    public static readonly Swatch Charcoal = Palette.Add(0x50505A, 0x32323A);

    /// <summary>
    /// These two go through AddGlowing instead of Add, so swapping one for a plain swatch changes
    /// more than its colour.
    /// </summary>
    public static readonly Swatch Ember = Palette.AddGlowing(0xFFD850, 0xFF7020);
    public static readonly Swatch Wisp = Palette.AddGlowing(0xB0FFF4, 0x40D0F0);

    /// <summary>
    /// A new swatch belongs above this line, so that it is registered before the material is made.
    /// </summary>
    public static readonly Material Material = Palette.MakeMaterial("Creatures", Shader.Lit);
}
