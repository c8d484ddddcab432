/*
 * Models hand tools and carried loads. The tools share Handle, which runs from below the origin to
 * above it so that the hand closes on the shaft, while the loads are stacked up from about y = 0.
 * Several loads adapt pieces from Clutter and so follow any change made there.
 */
using static Qarn.Art.Forms;
using static Qarn.Art.Paints;

namespace Qarn.Art;

/// <summary>The tools that villagers hold (grip at the origin, pointing up) and the loads that they carry.</summary>
static class Goods
{
    public static Shape Shovel() =>
        Handle(-0.1f, 0.2f)
        + Box(0.07f, 0.02f, 0.022f, DarkWood).Up(-0.11f)
        + Extrude(
            0.014f,
            0.007f,
            Steel,
            Outlines.Symmetric((0.068f, 0.18f), (0.072f, 0.28f), (0.04f, 0.325f), (0, 0.335f))
        );

    public static Shape Hammer() => Handle(-0.05f, 0.17f) + Box(0.07f, 0.07f, 0.13f, Iron, 0.012f).Up(0.12f);

    /// <summary>
    /// The zero radii draw both ends of the head out to points, and the shaft runs up through its
    /// middle.
    /// </summary>
    public static Shape Pickaxe() =>
        Handle(-0.07f, 0.25f)
        + Tube(
            4,
            Steel,
            (P(0, 0.17f, -0.15f), 0),
            (P(0, 0.215f, -0.07f), 0.02f),
            (P(0, 0.225f, 0), 0.03f),
            (P(0, 0.215f, 0.07f), 0.02f),
            (P(0, 0.17f, 0.15f), 0)
        );

    /// <summary>
    /// The sack is widened but not heightened, which leaves its flats about 0.1 from the middle at
    /// y = 0.1. The mark at 0.104 lies just in front, pitched to follow the slope.
    /// </summary>
    public static Shape Flour() =>
        Clutter.Sack().Repaint(Burlap, Linen).Scale(1.2f, 1, 1.2f)
        + Disc(0.04f, Wheat, 4).Scale(0.7f, 1.1f, 1).Pitch(-12).At(0.008f, 0.1f, 0.104f).MirrorZ();

    public static Shape Timber() =>
        (Clutter.Log(0.07f, 0.5f) + Rod(P(0, 0.04f, 0.06f), P(0.03f, 0.12f, 0.1f), 0.022f, Bark, 5)).Up(0.065f);

    public static Shape StoneChunks() =>
        Boulder(0.085f, Stone, 4, 8).At(0, 0.06f, 0.08f).Around(3) + Boulder(0.08f, PaleStone, 6, 8).Up(0.15f);

    public static Shape FishBarrel()
    {
        var fish =
            Lathe(5, Glass, (0.03f, 0), (0.04f, 0.05f), (0.012f, 0.11f)).Scale(1, 1, 0.55f).Smooth()
            + Plate(Glass, (0, 0.095f), (0.045f, 0.16f), (0, 0.14f), (-0.045f, 0.16f)).TwoSided();
        // Each fish starts at 0.2, below the lid at 0.23, so the open lower end is hidden and the
        // tails lean outwards.
        return Clutter.Barrel() + fish.Pitch(22).At(0, 0.2f, 0.025f).Around(3);
    }

    /// <summary>
    /// Layers turn by -7, 0 and 7 degrees and rise by 0.037 for boards 0.035 thick, so no two faces
    /// coincide.
    /// </summary>
    public static Shape Planks() =>
        Shape.Many(
            3,
            layer =>
                Box(0.5f, 0.035f, 0.085f, layer == 1 ? Wood : PaleWood)
                    .At(0, layer * 0.037f, 0.047f)
                    .MirrorZ()
                    .Turn(layer * 7 - 7)
        );

    public static Shape Ingots(Swatch metal)
    {
        var ingot = Box(0.085f, 0.05f, 0.19f, metal).Taper(0.75f, 0.88f);
        return ingot.Row(3, 0.095f) + ingot.Row(2, 0.095f).Up(0.05f) + ingot.Up(0.1f);
    }

    static Shape Handle(float from, float to) => Rod(P(0, from, 0), P(0, to, 0), 0.015f, Wood, 5);
}
