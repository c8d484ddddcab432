/*
 * Holds the swatches that shapes name when they are painted, all entered in one palette from which
 * Scenery makes its single material. Static initialisers run in the order they are written, so the
 * palette comes first and each swatch then registers itself through it. The whole class is
 * initialised together, so by the time Scenery reads the palette to make its material, every
 * swatch below has been added. Models refer to swatches by field, so changing a pair of colours
 * here changes it in each model that names the swatch.
 */
namespace Qarn.Art;

/// <summary>The one palette that all land, buildings, machines, clutter and gear share.</summary>
public static class Paints
{
    /// <summary>
    /// Must stay above the swatches: each of their initialisers calls a method on this field, and a
    /// swatch written higher up would find it still null and make the whole class fail to
    /// initialise.
    /// </summary>
    public static readonly Palette Palette = new("kingdom_texture");

    /// <summary>
    /// Each swatch takes two colours as 0xRRGGBB, the lighter one first. Here that is 0xFFF3D6 and
    /// then 0xE3C79C; keep that order in new swatches, as all the present ones do.
    /// </summary>
    public static readonly Swatch Plaster = Palette.Add(0xFFF3D6, 0xE3C79C);
    public static readonly Swatch Linen = Palette.Add(0xFFFBF0, 0xDCCFB8);
    public static readonly Swatch Stone = Palette.Add(0xC9CFD6, 0x8791A3);
    public static readonly Swatch PaleStone = Palette.Add(0xE9E6DC, 0xB4B2B0);
    public static readonly Swatch DarkStone = Palette.Add(0x8D96A6, 0x565E72);
    public static readonly Swatch Slate = Palette.Add(0x5E6880, 0x383F54);
    public static readonly Swatch Crag = Palette.Add(0xD2C8B8, 0x7A7484);
    public static readonly Swatch Sandstone = Palette.Add(0xE2C08E, 0xA87F58);
    public static readonly Swatch Brick = Palette.Add(0xD9764F, 0x9E4634);
    public static readonly Swatch Wood = Palette.Add(0xC4854A, 0x8E5530);
    public static readonly Swatch DarkWood = Palette.Add(0x8A5634, 0x553222);
    public static readonly Swatch PaleWood = Palette.Add(0xF2CB8C, 0xCE9A5A);
    public static readonly Swatch Bark = Palette.Add(0x96643C, 0x5F3C28);
    public static readonly Swatch Straw = Palette.Add(0xFADB6A, 0xD19A34);
    public static readonly Swatch Wheat = Palette.Add(0xFFE27A, 0xF09A1C);
    public static readonly Swatch Burlap = Palette.Add(0xE6CB9A, 0xB08E60);
    /// <summary>
    /// Serves as the main colour of Livery.Neutral as well as for real leather such as the saddle,
    /// so a change here also shows on tents, soldiers and shields that belong to no realm.
    /// </summary>
    public static readonly Swatch Leather = Palette.Add(0xA8623A, 0x6E3B26);
    public static readonly Swatch Soil = Palette.Add(0x9C6C44, 0x6F4930);
    public static readonly Swatch Sand = Palette.Add(0xF2DDA2, 0xD4B477);
    public static readonly Swatch Iron = Palette.Add(0x707A8C, 0x3A4050);
    public static readonly Swatch Steel = Palette.Add(0xEEF3F8, 0x94A3B8);
    public static readonly Swatch Gold = Palette.Add(0xFFDE5C, 0xDB921C);
    public static readonly Swatch Copper = Palette.Add(0xF0A060, 0xAC5A30);
    public static readonly Swatch Soot = Palette.Add(0x3A3440, 0x221E28);
    public static readonly Swatch Glass = Palette.Add(0xA8E4F7, 0x3E86C4);
    public static readonly Swatch Water = Palette.Add(0x6CC8EE, 0x3A94D0);
    public static readonly Swatch Foam = Palette.Add(0xF2FCFF, 0xBFE6F7);
    public static readonly Swatch Snow = Palette.Add(0xFFFFFF, 0xCFDFF2);
    public static readonly Swatch Turf = Palette.Add(0xC0C537, 0x9DB02F);
    public static readonly Swatch Moss = Palette.Add(0x9CC83E, 0x5C9630);
    public static readonly Swatch Leaf = Palette.Add(0x8CCB3E, 0x3A8A38);
    public static readonly Swatch LimeLeaf = Palette.Add(0xBADB48, 0x5EA036);
    public static readonly Swatch AutumnLeaf = Palette.Add(0xFFC240, 0xDD7428);
    public static readonly Swatch Pine = Palette.Add(0x68C866, 0x217450);
    public static readonly Swatch DarkPine = Palette.Add(0x45AC68, 0x1A604E);
    public static readonly Swatch Blossom = Palette.Add(0xFFC4D8, 0xEE7FA8);
    public static readonly Swatch Apple = Palette.Add(0xF4543E, 0xB42A2A);
    public static readonly Swatch Pumpkin = Palette.Add(0xFFA238, 0xDB6418);
    public static readonly Swatch Plum = Palette.Add(0xB078E0, 0x66409E);
    public static readonly Swatch Complexion = Palette.Add(0xFFD2A8, 0xE8A47C);
    public static readonly Swatch Bone = Palette.Add(0xFBF3DC, 0xC4B594);
    public static readonly Swatch DeadWood = Palette.Add(0x7E6C70, 0x453A48);
    /// <summary>
    /// From here to PaleYellow the swatches come in pairs for Livery.All, which takes the plain one
    /// as Main and the pale one as Pale. In each pair both colours of the pale swatch are lighter:
    /// blue goes from 0x4A9CF5 and 0x2558BC to 0x6DB6FF and 0x3570D2.
    /// </summary>
    public static readonly Swatch Blue = Palette.Add(0x4A9CF5, 0x2558BC);
    public static readonly Swatch PaleBlue = Palette.Add(0x6DB6FF, 0x3570D2);
    public static readonly Swatch Red = Palette.Add(0xF2533F, 0xAE2630);
    public static readonly Swatch PaleRed = Palette.Add(0xFF7455, 0xC63636);
    public static readonly Swatch Green = Palette.Add(0x30C47A, 0x12804F);
    public static readonly Swatch PaleGreen = Palette.Add(0x56DA92, 0x1E9660);
    public static readonly Swatch Yellow = Palette.Add(0xFFCE2E, 0xE08A10);
    public static readonly Swatch PaleYellow = Palette.Add(0xFFE05A, 0xEDA21C);
    public static readonly Swatch Chestnut = Palette.Add(0xC9743C, 0x8A4424);
    public static readonly Swatch Asphalt = Palette.Add(0x6A707E, 0x4A4F5C);
    public static readonly Swatch Concrete = Palette.Add(0xDEDDD8, 0xA6A8AE);
    public static readonly Swatch Teal = Palette.Add(0x58CCC4, 0x25888F);
    public static readonly Swatch Alloy = Palette.Add(0xFAFCFF, 0xB4C0D6);
    public static readonly Swatch Hazard = Palette.Add(0xFF9A30, 0xDE5E14);
    public static readonly Swatch Solar = Palette.Add(0x4A6EDC, 0x1F2F86);
    public static readonly Swatch Rust = Palette.Add(0xE08E60, 0x9A4C3C);

    /// <summary>
    /// The glowing swatches enter the same palette through AddGlowing, so a shape can mix them with
    /// plain ones and still use the one shared material.
    /// </summary>
    public static readonly Swatch Fire = Palette.AddGlowing(0xFFC030, 0xF04A10);
    public static readonly Swatch Lamp = Palette.AddGlowing(0xFFEDA6, 0xFFB84A);
    public static readonly Swatch Neon = Palette.AddGlowing(0xA0FFFF, 0x30C0F0);
    public static readonly Swatch Witchlight = Palette.AddGlowing(0xC8FF9A, 0x48D860);
    public static readonly Swatch Arcane = Palette.AddGlowing(0xE6B0FF, 0x9A50F0, 0.6f);
}
