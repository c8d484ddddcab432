/*
 * Models limbs about a joint at the origin, ready for Anatomy to move into place. Wings and paws
 * are shaped for the right side, and Anatomy.WithPair flips them for the left. The methods hold no
 * state and don't call each other.
 */
using static Qarn.Art.Features;
using static Qarn.Art.Forms;
using static Qarn.Art.Hides;

namespace Qarn.Art;

/// <summary>Wings (reaching along +x), tails (along -z) and small arms (hanging), each from its joint.</summary>
static class Limbs
{
    /// <summary>
    /// The membrane is a flat sheet and needs both sides to be seen from behind. The bones repeat
    /// corners of its outline, such as (0.62, 0.72), so change both together.
    /// </summary>
    public static Shape BatWing(Swatch bone, Swatch membrane) =>
        Plate(
                membrane,
                (0, -0.2f),
                (0.42f, -0.08f),
                (0.7f, -0.32f),
                (0.92f, 0.04f),
                (1.38f, -0.06f),
                (1.18f, 0.46f),
                (0.62f, 0.72f),
                (0, 0.1f)
            )
            .TwoSided()
        + Tube(
                4,
                bone,
                (P(0, 0.05f, 0), 0.1f),
                (P(0.62f, 0.72f, 0), 0.085f),
                (P(1.18f, 0.48f, 0), 0.06f),
                (P(1.42f, -0.1f, 0), 0)
            )
            .Smooth()
        + Tube(3, bone, (P(0.62f, 0.7f, 0), 0.05f), (P(0.7f, -0.32f, 0), 0)).Smooth();

    public static Shape FeatherWing(Swatch feathers, Swatch coverts) =>
        Fan(4, 19, 1.3f, feathers).Roll(-76) + Lump(0.42f, 0.26f, 0.16f, coverts, 6, 3).Roll(20).At(0.32f, 0.1f, 0);

    /// <summary>
    /// Each lump is moved out by about its half length before it is rolled, so it pivots at the
    /// joint.
    /// </summary>
    public static Shape InsectWing() =>
        Lump(0.62f, 0.28f, 0.04f, Ice, 6, 4).At(0.6f, 0, 0).Roll(38)
        + Lump(0.45f, 0.2f, 0.04f, Ice, 6, 3).At(0.45f, 0, -0.03f).Roll(-4);

    /// <summary>
    /// Length stretches the reach and drop but not the thickness: 0.4 ends at (0.2, -0.4, 0.18).
    /// </summary>
    public static Shape Paw(Swatch skin, float length = 0.5f) =>
        Tube(
                5,
                skin,
                (P(0, 0.05f, 0), 0.12f),
                (P(length * 0.4f, -length * 0.65f, 0.1f), 0.16f),
                (P(length * 0.5f, -length, 0.18f), 0.06f)
            )
            .Smooth();

    /// <summary>
    /// Lays an upright horn backwards, 10 degrees below level.
    /// </summary>
    public static Shape Tail(Swatch skin, float radius, float length, float rise) =>
        Horn(skin, radius, length, rise).Pitch(-100);

    public static Shape ArrowTail(Swatch skin, Swatch barb) =>
        Tube(
                4,
                skin,
                (P(0, 0, 0), 0.12f),
                (P(0, -0.25f, -0.45f), 0.08f),
                (P(0, -0.1f, -0.85f), 0.06f),
                (P(0, 0.2f, -1), 0.05f)
            )
            .Smooth() + Thorn(barb, 0.24f, 0.42f).TwoSided().Pitch(-15).At(0, 0.16f, -1);

    /// <summary>Plates down the back of a tail or a trunk.</summary>
    public static Shape Ridge(Swatch swatch, int count, float drop, float back) =>
        Thorn(swatch, 0.22f, 0.4f).Scale(0.5f, 1, 1).Pitch(-40).Repeat(count, 0, -drop, -back);

    /// <summary>
    /// The thickening in z comes before the pitch, which turns it into height.
    /// </summary>
    public static Shape BirdFoot(Swatch swatch) => Fan(3, 35, 0.5f, swatch).Scale(1, 1, 1.6f).Pitch(90).Up(0.07f);
}
