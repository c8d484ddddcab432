using Qarn.Engine.Maths;

namespace Qarn.Art;

/// <summary>
/// The layout of every figure's palette. Swatches are named for their use, and each figure colours them its own way, so
/// any garment can be cut for any figure.
/// </summary>
static class Dyes
{
    public static readonly Palette Plain = new("figure_texture");

    /// <summary>Soft, as repainting brightens whatever lies above its mean, which would bleach a fair face.</summary>
    public static readonly Swatch Flesh = Plain.AddSoft(0xFFC898);
    public static readonly Swatch Blush = Plain.Add(0xFF9480);
    public static readonly Swatch Hair = Plain.Add(0x8A4E28);
    public static readonly Swatch Iris = Plain.Add(0x5A3420);
    public static readonly Swatch Main = Plain.Add(0x3F8CF0);
    public static readonly Swatch Second = Plain.Add(0xF6E9CC);
    public static readonly Swatch Accent = Plain.Add(0xF0503C);
    public static readonly Swatch Hose = Plain.Add(0x5C5670);
    public static readonly Swatch Hide = Plain.Add(0xB06A3A);
    public static readonly Swatch DarkHide = Plain.Add(0x74452C);
    public static readonly Swatch Fur = Plain.Add(0xEFE2C8);
    public static readonly Swatch Metal = Plain.Add(0xC6D2E4, 0x7C8AA8);
    public static readonly Swatch DarkMetal = Plain.Add(0x6C768C);
    public static readonly Swatch Trim = Plain.Add(0xFFD34E, 0xDB921C);
    public static readonly Swatch Ivory = Plain.Add(0xFFFDF6, 0xDAD5CC);
    public static readonly Swatch Ink = Plain.Add(0x30242E, 0x241A24);
    public static readonly Swatch Glow = Plain.AddGlowing(0x8CF4FF, 0x30C0F0);

    /// <summary>The pupils, and a machine's dark face plate. Their faces wear <see cref="Figure.Eyes"/>, not the palette.</summary>
    public static readonly Swatch Pupil = Plain.Add(PupilHex);

    public static readonly Color PupilColour = Color.Hex(PupilHex);

    const uint PupilHex = 0x241A24;
}
