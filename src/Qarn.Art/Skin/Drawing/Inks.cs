/*
 * Holds the palette that the icons draw with, and two helpers that shift a colour towards light or
 * dark. Ink is also the line colour of the inker and the fallback fill for emoji paths, so
 * changing it redraws far more than the pieces that name it. Static fields are set from top to
 * bottom, so a colour made from another must stand below it.
 */
using Qarn.Engine.Maths;

namespace Qarn.Art;

/// <summary>The colours of the interface's pieces and pictures.</summary>
static class Inks
{
    public static readonly Color Ink = Color.Hex(0x341B19);
    public static readonly Color White = Color.White;
    /// <summary>
    /// Not opaque, so a layer in this colour gets no outer contour from the inker; the same holds
    /// for Shadow.
    /// </summary>
    public static readonly Color Gleam = Color.White.WithAlpha(0.6f);
    public static readonly Color Shadow = Ink.WithAlpha(0.25f);

    public static readonly Color Parchment = Color.Hex(0xFFF6E0);
    public static readonly Color Ivory = Color.Hex(0xFFFDF6);
    public static readonly Color Cream = Color.Hex(0xF8E8C0);
    public static readonly Color Tan = Color.Hex(0xD9BC8C);
    public static readonly Color Pine = Color.Hex(0xE9B672);
    public static readonly Color Oak = Color.Hex(0xBC7A42);
    public static readonly Color Leather = Color.Hex(0x9C5B36);
    public static readonly Color Walnut = Color.Hex(0x6B3E2C);

    public static readonly Color Gold = Color.Hex(0xFFC533);
    public static readonly Color Bronze = Color.Hex(0xDB8A4A);
    public static readonly Color Silver = Color.Hex(0xD9E3EE);
    public static readonly Color Steel = Color.Hex(0xA9B8CB);
    public static readonly Color Iron = Color.Hex(0x748098);
    public static readonly Color Coal = Color.Hex(0x474659);
    public static readonly Color Granite = Color.Hex(0xBDBAB6);

    public static readonly Color Red = Color.Hex(0xEC5148);
    public static readonly Color Orange = Color.Hex(0xFA8C2E);
    public static readonly Color Yellow = Color.Hex(0xFFDF57);
    public static readonly Color Green = Color.Hex(0x62C247);
    public static readonly Color Teal = Color.Hex(0x35BDB0);
    public static readonly Color Sky = Color.Hex(0x7FD6FA);
    public static readonly Color Blue = Color.Hex(0x3F94F0);
    public static readonly Color Navy = Color.Hex(0x47588F);
    public static readonly Color Purple = Color.Hex(0xA468E0);
    public static readonly Color Pink = Color.Hex(0xF795AE);

    static readonly Color Sunlight = Color.Hex(0xFFFDEB);
    /// <summary>
    /// Dark mixes in at most 70% of this: a share of 1 leaves 30% of the squared colour, and a
    /// share of 0 changes nothing.
    /// </summary>
    static readonly Color Dusk = Color.Hex(0x3A1830);

    /// <summary>
    /// A share of 0 gives the colour back and 1 gives plain sunlight; the anvil's bright top uses
    /// 0.35.
    /// </summary>
    public static Color Lit(this Color colour, float share) => Color.Lerp(colour, Sunlight, share);

    /// <summary>Darker, and richer as it darkens: plain black would turn yellows to mud.</summary>
    public static Color Dark(this Color colour, float share) =>
        Color.Lerp(Color.Lerp(colour, colour * colour, share), Dusk, share * 0.7f);
}
