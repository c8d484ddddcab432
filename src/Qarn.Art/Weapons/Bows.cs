/*
 * Builds bows, arrows and quivers. A bow is the sum of Limbs, a Grip at the origin and optional
 * Thorns and Tips; these limb parts are drawn for the upper half and doubled by Both. Strung takes
 * a finished bow and adds the string. Quiver and Bundle reuse the arrow's parts.
 */
using static Qarn.Art.Forms;
using static Qarn.Art.Paints;
using static Qarn.Art.Smithy;

namespace Qarn.Art;

/// <summary>Bows, drawn from the side and shooting towards -x, with their arrows and quivers.</summary>
static class Bows
{
    /// <summary>
    /// The distance from grip to string. Limbs, Tips and Strung share it, so that the string meets
    /// the limbs.
    /// </summary>
    const float Brace = 0.3f;

    public static Shape Hunting() => Limbs(Wood, 0.72f, flick: 0) + Grip(Leather) + Tips(0.72f, Bone);

    public static Shape Ember() =>
        Limbs(Red, 0.72f, flick: 0.16f) + Grip(Gold) + Thorns(Fire, 0.26f) + Tips(0.72f, Gold);

    public static Shape Thorned() => Limbs(DarkPine, 0.7f, flick: 0.12f) + Grip(Plum) + Thorns(Witchlight, 0.19f);

    /// <summary>
    /// The test uses the absolute height, so both limb ends turn to bone. The grip is added later
    /// and keeps its colour.
    /// </summary>
    public static Shape Horn() =>
        Limbs(DarkWood, 0.74f, flick: 0.2f).Paint(Bone, (centre, _) => MathF.Abs(centre.Y) > 0.5f)
        + Grip(Burlap)
        + Streamers(Apple).Up(-0.14f);

    /// <summary>
    /// The string has a fixed half-length of 0.7, which suits the reaches of 0.70 to 0.74 used
    /// here. A much longer or shorter bow would miss it.
    /// </summary>
    public static Shape Strung(Shape bow) => bow + Rod(P(Brace, -0.7f, 0), P(Brace, 0.7f, 0), 0.014f, Linen, 3);

    public static Shape Arrow() =>
        Rod(P(0, -0.35f, 0), P(0, 0.65f, 0), 0.025f, PaleWood, 4)
        + Blade(Steel, (0.6f, -0.09f, 0.09f), (0.85f, 0, 0))
        + Fletching(Red).Up(-0.38f);

    /// <summary>Worn on the back, by its middle.</summary>
    public static Shape Quiver() =>
        Lathe(7, Leather, (0.1f, -0.42f), (0.15f, -0.34f), (0.17f, 0.3f))
        + Sleeve(7, Burlap, (0.175f, 0.2f), (0.2f, 0.27f), (0.17f, 0.33f))
        + (Rod(P(0, 0, 0), P(0, 0.3f, 0), 0.02f, PaleWood, 3) + Fletching(Red).Up(0.12f))
            .Roll(-10)
            .At(0.07f, 0.28f, 0)
            .Around(3);

    public static Shape Bundle() =>
        Arrow().Roll(4).At(0.06f, -0.22f, 0).Around(3) + Wrap(-0.06f, 0.06f, Leather, 0.12f);

    static Shape Fletching(Swatch feather) =>
        Plate(feather, (0, 0.04f), (0.1f, 0), (0.1f, 0.15f), (0, 0.26f)).TwoSided().Around(3);

    static Shape Limbs(Swatch wood, float reach, float flick)
    {
        var upper = Tube(
                4,
                wood,
                (P(0, 0, 0), 0.065f),
                (P(0, reach * 0.36f, 0), 0.08f),
                (P(0.11f, reach * 0.7f, 0), 0.065f),
                (P(Brace, reach * 0.97f, 0), 0.04f),
                (P(Brace + 0.04f - flick, reach + 0.04f + flick, 0), 0)
            )
            .Smooth();
        return Both(upper);
    }

    static Shape Grip(Swatch binding) => Collar(0, binding, 0.088f, 0.28f);

    static Shape Tips(float reach, Swatch swatch) => Both(Gem(0.07f, 0.17f, swatch).Roll(-40).At(Brace, reach, 0));

    static Shape Thorns(Swatch swatch, float length) =>
        Both(Spike(0.07f, length, swatch).Roll(52).Up(0.26f).Repeat(2, 0.09f, 0.22f, 0));

    static Shape Both(Shape upper) => upper + upper.Scale(1, -1, 1);
}
