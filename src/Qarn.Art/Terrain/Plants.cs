/*
 * Models small garden plants by adding primitive solids together. A method call binds tighter than
 * +, so a trailing Turn, Around or Scatter moves just the term or bracket that it follows. Sizes
 * are in tile units and angles in degrees, with the ground at y = 0. BerryBush builds on Bush, and
 * Flowers and Reeds fill their feet with Tuft.
 */
using static Qarn.Art.Forms;
using static Qarn.Art.Paints;

namespace Qarn.Art;

/// <summary>Undergrowth for gardens and tile designs.</summary>
static class Plants
{
    public static Shape Bush(int seed) =>
        Dome(0.13f, Leaf, 7).Scale(1, 1.6f, 1).Smooth()
        + Dome(0.1f, LimeLeaf, 6, 2).Scale(1, 1.3f, 1).Smooth().At(0.12f, 0, 0).Around(2).Turn(seed * 50);

    public static Shape BerryBush() => Bush(1) + Boulder(0.024f, Apple, 1, 7).Smooth().At(0, 0.15f, 0.085f).Around(3);

    public static Shape Cypress() => Lathe(6, Pine, (0.04f, 0), (0.13f, 0.14f), (0.1f, 0.38f), (0, 0.62f)).Smooth();

    /// <summary>
    /// The paint test on the normal picks out the flat cut at y = 0.15. The disc lies 0.002 above
    /// it, so the two surfaces don't coincide.
    /// </summary>
    public static Shape Stump() =>
        Lathe(7, Bark, (0.15f, -0.03f), (0.1f, 0.05f), (0.095f, 0.15f)).Paint(PaleWood, (_, normal) => normal.Y > 0.95f)
        + Disc(0.045f, Wood, 7).Pitch(-90).Up(0.152f);

    /// <summary>
    /// The blade count is also the last argument of Scatter, so changing it can rearrange the tuft
    /// as well as thicken it.
    /// </summary>
    public static Shape Tuft(int blades, float height, Swatch swatch) =>
        Sleeve(3, swatch, (0.025f, 0), (0, height)).Smooth().Pitch(14).Scatter(blades, 0.07f, blades);

    public static Shape Flowers(Swatch petals)
    {
        var head = (Plate(petals, Outlines.Star(0.05f, 0.028f, 5)) + Disc(0.017f, Gold, 4).At(0, 0, 0.004f))
            .Tone(0.9f)
            .Pitch(-70);
        // Stem and head are joined before they are scattered, so a flower stays whole wherever it
        // lands.
        return (Sleeve(3, Leaf, (0.012f, 0), (0.006f, 0.12f)) + head.Up(0.125f)).Scatter(4, 0.13f, 5)
            + Tuft(4, 0.1f, Leaf);
    }

    public static Shape Reeds() =>
        (Sleeve(3, Moss, (0.012f, 0), (0, 0.4f)) + Cylinder(0.02f, 0.09f, Bark, 4).Up(0.25f))
            .Pitch(7)
            .Scatter(5, 0.12f, 3) + Tuft(6, 0.24f, Leaf);

    /// <summary>
    /// The arc from 20 to 340 degrees closes through the centre, which leaves a notch of 40 degrees
    /// in the leaf.
    /// </summary>
    public static Shape Lilies() =>
        Plate(Leaf, [(0, 0), .. Outlines.Arc(0.09f, 20, 340, 6)]).Pitch(-90).Up(0.01f).Scatter(4, 0.22f, 2)
        + Sleeve(5, Blossom, (0.015f, 0.01f), (0.055f, 0.06f), (0, 0.03f)).TwoSided();

    public static Shape Toadstools()
    {
        var spot = Disc(0.015f, Linen, 4).Pitch(-62).At(0, 0.118f, 0.036f);
        return (
            Sleeve(5, Linen, (0.03f, 0), (0.02f, 0.09f))
            + Dome(0.075f, Apple, 6, 2).Scale(1, 0.7f, 1).Up(0.075f)
            + spot.Around(3)
        ).Scatter(3, 0.13f, 4);
    }

    public static Shape Pumpkins() =>
        (
            Ball(0.09f, Pumpkin, 7, 4).Scale(1, 0.75f, 1).Crease(48).Up(0.06f)
            + Sleeve(3, Pine, (0.02f, 0.11f), (0.008f, 0.17f))
        ).Scatter(2, 0.18f, 6);

    public static Shape Palm()
    {
        // u runs across the frond and v along it. The sine narrows it to almost nothing at v = 1,
        // as 0.3 + 2.84 is close to pi. The height peaks near v = 0.35 at 0.06 and falls to -0.14
        // at the tip, while the edges hang 0.03 below the midrib. Two columns are needed to give
        // that midrib a row of points at u = 0.5.
        var frond = Cloth(
            2,
            3,
            Leaf,
            (u, v) =>
                P(
                    (0.5f - u) * 0.24f * MathF.Sin(0.3f + v * 2.84f),
                    0.34f * v - 0.48f * v * v - MathF.Abs(u - 0.5f) * 0.06f,
                    v * 0.48f
                )
        );
        return Tube(5, Wood, (P(0, -0.05f, 0), 0.075f), (P(0.04f, 0.4f, 0), 0.05f), (P(0.16f, 0.8f, 0), 0.04f))
            + (frond.Smooth().Around(6) + Boulder(0.05f, Bark, 1, 6).At(0.05f, -0.04f, 0).Around(2)).At(
                0.16f,
                0.82f,
                0
            );
    }
}
