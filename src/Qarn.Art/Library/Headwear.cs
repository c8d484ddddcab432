/*
 * Turns one table of head pieces into catalog recipes and into the placements needed to wear them.
 * A row gives a name, a shift and size, a shape function and the colours for its swatches. All
 * makes a recipe from each row, and Build later draws the shape and takes the shift and size out
 * of it; Made publishes the same two values so that a wearer can put them back. KeyOf links a name
 * in Made to its recipe. Made is filled from Pieces by a static initialiser, and those run from
 * top to bottom, so Pieces has to stay above it.
 */
using System.Numerics;
using Qarn.Engine.Rendering;
using static Qarn.Art.Dyes;
using static Qarn.Art.Forms;

namespace Qarn.Art;

/// <summary>The hair, beards, hats and crowns that can be hung on a figure's head.</summary>
public static class Headwear
{
    /// <summary>
    /// These are colours, not swatches. A row pairs each with the swatch it is meant for, so one
    /// shape can serve several pieces: Wigs.Beard(0.08f) appears in black, brown and ginger with
    /// the same shift and size. They are shared beyond hair, too: Black also colours the tricorne
    /// and the bicorne, so changing it here changes hats as well.
    /// </summary>
    const uint Black = 0x3A3240;
    /// <summary>
    /// Also the Accent colour of us_peaked_cap.
    /// </summary>
    const uint Brown = 0x7C4A2A;
    const uint Ginger = 0xE0742C;
    const uint Blond = 0xF8D060;
    const uint Grey = 0xA8A8B0;
    /// <summary>
    /// Also the Accent colour of lucan_winged_helmet, whose plume is drawn in that swatch.
    /// </summary>
    const uint White = 0xFAF8F4;

    /// <summary>A piece is modelled on the head, and stored about its own origin: this shift and size put it back.</summary>
    sealed record Piece(string Name, Vector3 Shift, float Size, Func<Shape> Shape, params (Swatch, uint)[] Colours);

    // csharpier-ignore
    static readonly Piece[] Pieces =
    [
        new("toothbrush_moustache",      P(0, 0.26f, 0.74f),       0.17f, Wigs.Brush,               (Hair, Black)),
        new("side_part_hair",            P(-0.01f, 0.71f, -0.04f), 1.57f, Wigs.SidePart,            (Hair, Brown)),
        new("long_beard_black",          P(0, -0.39f, 0.49f),      1.42f, () => Wigs.Beard(0.45f),  (Hair, Black)),
        new("curly_hair_black",          P(0, 0.97f, -0.11f),      1.84f, Wigs.Curly,               (Hair, Black)),
        new("curly_hair_blond",          P(0, 0.97f, -0.11f),      1.84f, Wigs.Curly,               (Hair, Blond)),
        new("powdered_wig_white",        P(0, 0.53f, -0.1f),       1.64f, Wigs.Powdered,            (Hair, White)),
        new("short_beard_black",         P(0, 0.22f, 0.43f),       1.39f, () => Wigs.Beard(0.08f),  (Hair, Black)),
        new("short_beard_brown",         P(0, 0.22f, 0.43f),       1.39f, () => Wigs.Beard(0.08f),  (Hair, Brown)),
        new("short_beard_ginger",        P(0, 0.22f, 0.43f),       1.39f, () => Wigs.Beard(0.08f),  (Hair, Ginger)),
        new("short_hair_brown",          P(0, 0.93f, -0.05f),      1.56f, Wigs.Short,               (Hair, Brown)),
        new("soviet_peaked_cap",         P(0, 1.03f, 0.05f),       1.91f, StarredCap,               (Main, 0x7C8C54)),
        new("us_peaked_cap",             P(0, 1.03f, 0.05f),       1.91f, BadgedCap,                (Main, 0xC0A470), (Accent, Brown)),
        new("thin_beard_black",          P(0, -0.02f, 0.71f),      0.63f, () => Wigs.Goatee(0.25f), (Hair, Black)),
        new("thin_beard_grey",           P(0, -0.06f, 0.71f),      0.72f, () => Wigs.Goatee(0.38f), (Hair, Grey)),
        new("tricorne_black",            P(0, 1.01f, 0.15f),       2,     Millinery.Tricorne,       (Main, Black)),
        new("white_long_beard",          P(0, -0.34f, 0.49f),      1.32f, () => Wigs.Beard(0.5f),   (Hair, White)),

        new("garrick_long_beard",        P(0, -0.32f, 0.54f),      1.21f, () => Wigs.Beard(0.65f),  (Hair, 0x54342A)),
        new("torvin_eye_patch",          P(0, 0.55f, 0.5f),        1.1f,  Wigs.EyePatch),
        new("lucan_winged_helmet",       P(0, 0.97f, -0.02f),      2.12f, WingedHelmet,             (Accent, White)),
        new("makoro_feather_crown",      P(0, 1.15f, 0.1f),        1.7f,  Millinery.FeatherCrown,   (Main, 0x38C890)),
        new("fenwick_grey_beard",        P(0, 0.1f, 0.45f),        1.3f,  () => Wigs.Beard(0.24f),  (Hair, Grey)),
        new("ilvane_scholar_hat",        P(0, 1.1f, 0),            1.65f, Millinery.Scholar,        (Main, 0x384878)),
        new("selisse_moon_crown",        P(0, 0.98f, 0.1f),        1.5f,  Millinery.MoonCrown),
        new("leomar_mane_hair",          P(0, 0.65f, 0),           1.95f, Wigs.Mane,                (Hair, 0xF8B838)),
        new("corbeau_bicorne_hat",       P(0, 1.06f, 0.02f),       2.79f, Millinery.Bicorne,        (Main, Black)),
        new("kastor_crested_helmet",     P(0, 0.85f, 0.1f),        1.85f, Millinery.Crested,        (Metal, 0xE8A848)),
        new("alkeon_laurel_crown",       P(0, 0.88f, 0.1f),        1.55f, Millinery.Laurel),
        new("quillby_wild_hair",         P(0, 0.8f, 0),            2.1f,  Wigs.Wild,                (Hair, White)),
        new("valdo_beret_hat",           P(0, 1.1f, 0),            1.8f,  Millinery.Beret,          (Main, 0xB03050)),
        new("cassian_legion_helmet",     P(0, 1, 0.1f),            1.85f, Millinery.Legion),
        new("borislav_walrus_moustache", P(0, 0.2f, 0.66f),        0.7f,  Wigs.Walrus,              (Hair, Brown)),
        new("yegor_fur_hat",             P(0, 0.85f, 0.05f),       1.6f,  Millinery.FurHat,         (Fur, 0x9890A0)),
        new("hasdor_turban_hat",         P(0, 1.15f, 0),           1.5f,  () => Hats.Turban(Main),  (Main, 0x9050C8)),
        new("tomoro_crescent_helmet",    P(0, 0.9f, 0),            1.95f, Millinery.Crescent,       (Main, 0x444860)),
        new("sunho_admiral_hat",         P(0, 1.1f, 0),            2,     Millinery.Mandarin),
        new("aldemar_royal_crown",       P(0, 1.22f, 0.1f),        1.4f,  Millinery.Royal),
        new("maribel_wimple_hat",        P(0, 0.5f, 0.1f),         1.55f, Millinery.Wimple),
        new("targun_steppe_hat",         P(0, 1.2f, 0),            1.6f,  Millinery.Steppe,         (Fur, 0xA87C54)),
        new("ulzar_skull_headdress",     P(0, 0.85f, 0.15f),       1.75f, Millinery.SkullHeaddress),
        new("sigvar_horned_helmet",      P(0, 0.95f, 0.1f),        2,     HornedHelmet),
        new("sigvar_braided_beard",      P(0, 0, 0.45f),           1.3f,  Wigs.Braided,             (Hair, Blond)),
        new("lorcan_plume_crown",        P(0, 1.5f, -0.05f),       2.1f,  Millinery.PlumeCrown),
        new("kazuro_topknot_hair",       P(0, 0.8f, 0.05f),        1.45f, Wigs.Topknot,             (Hair, Black)),
        new("yoshen_straw_hat",          P(0, 1.05f, 0),           2.25f, Millinery.Straw,          (Fur, 0xF0D078)),
        new("dell_fox_hat",              P(0, 0.7f, 0),            1.8f,  Millinery.FoxCap,         (Main, 0xF08030)),
        new("nefaris_asp_crown",         P(0, 1, 0.15f),           1.55f, Millinery.AspCrown),
        new("burlap_slouch_hat",         P(0, 1.05f, 0),           1.95f, Millinery.Slouch,         (Main, 0xC8A870)),
        new("niko_curled_moustache",     P(0, 0.3f, 0.7f),         0.9f,  Wigs.Curled,              (Hair, Black)),
        new("seiran_tall_hat",           P(0, 1.1f, 0.05f),        1.5f,  Millinery.Courtier),
        new("roal_parka_hood",           P(0, 0.5f, 0.1f),         1.55f, Millinery.Parka,          (Main, 0x58A8D8)),
        new("adelind_ringlet_hair",      P(0, 0.5f, 0.1f),         1.65f, Wigs.Ringlets,            (Hair, 0x68382C)),
    ];

    /// <summary>Each piece's lower-case file name, and the shift and size that seat it on the head bone.</summary>
    public static IReadOnlyList<(string Name, Vector3 Shift, float Size)> Made { get; } =
    [.. Pieces.Select(piece => (piece.Name, piece.Shift, piece.Size))];

    /// <summary>The catalog name of one of <see cref="Made"/>.</summary>
    public static string KeyOf(string name) => $"{Packs.CustomAttachments}/{char.ToUpperInvariant(name[0])}{name[1..]}";

    /// <summary>
    /// The Lazy puts off Build until the model is first asked for and then keeps the result, so
    /// listing the catalog draws no hats. It keeps an exception as well: a shape that throws once
    /// goes on throwing from that recipe. Select is deferred, so each pass over this sequence makes
    /// new recipes with models of their own; Catalog goes through it once and keeps what it gets.
    /// The recipe's name comes from KeyOf, with a capital first letter, while the model and
    /// material keep the lower-case one.
    /// </summary>
    internal static IEnumerable<Recipe> All() =>
        Pieces.Select(piece => new Recipe(KeyOf(piece.Name), Budgets.Headwear, new Lazy<Model>(() => Build(piece))));

    /// <summary>
    /// Stores each point as (point - Shift) / Size, which a wearer undoes with stored * Size +
    /// Shift. For tricorne_black, with shift (0, 1.01, 0.15) and size 2, the point (0, 2.01, 0.15)
    /// is stored as (0, 0.5, 0), and 0.5 * 2 + 1.01 gives 2.01 again. The move has to come before
    /// the scaling, or the shift would be taken off at full size from points already shrunk. Size
    /// must not be 0. Since a wearer reads the same row through Made, changing a shift or size
    /// moves the stored origin or scale but leaves the worn piece where it was drawn.
    /// </summary>
    static Model Build(Piece piece) =>
        Model.From(
            piece.Name,
            piece.Shape().At(-piece.Shift).Scale(1 / piece.Size),
            Plain.Variant(piece.Name, piece.Colours).MakeMaterial(piece.Name, Shader.Lit)
        );

    /// <summary>
    /// The two service caps share their form, shift and size, and differ in the badge passed in and
    /// the colours in their rows. The badge is in Trim, for which neither row gives a colour.
    /// </summary>
    static Shape StarredCap() => Millinery.ServiceCap(Extrude(0.04f, Trim, Outlines.Star(0.15f, 0.065f, 5)));

    /// <summary>
    /// The gem is stretched before the cap receives it, so the badge alone becomes twice as wide
    /// and 1.1 times as high, with its depth unchanged.
    /// </summary>
    static Shape BadgedCap() => Millinery.ServiceCap(Hats.Gem(Trim, 0.1f).Scale(2, 1.1f, 1));

    /// <summary>
    /// The plus sign only lists the solids together and welds nothing, so helmet, wings and plume
    /// keep separate surfaces and shading does not run from one to another. The plume has to stay
    /// in Accent for the white in this piece's row to apply to it.
    /// </summary>
    static Shape WingedHelmet() => Helmets.Rimmed(Metal, Trim) + Helmets.Wings(Ivory) + Helmets.Plume(Accent);

    /// <summary>
    /// Its row lists no colours, so Build passes an empty list to Variant, and the choice of
    /// swatches here is what sets it apart from the winged helmet's rim and metal.
    /// </summary>
    static Shape HornedHelmet() => Helmets.Rimmed(DarkMetal, Hide) + Hats.Horns(Ivory, 1.25f);
}
