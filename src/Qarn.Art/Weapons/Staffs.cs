/*
 * Builds staffs, wands and a broom along y, with the hand near y = 0. Most staffs start from
 * Stick, which ends at Head, and the wands start from Twig, which ends at 0.62; each then gets an
 * ornament modelled around its own origin and lifted into place. Staff ornaments are placed
 * relative to Head, so they follow when it changes, but Druid has its heights written out and must
 * be edited by hand.
 */
using static Qarn.Art.Forms;
using static Qarn.Art.Paints;
using static Qarn.Art.Smithy;

namespace Qarn.Art;

/// <summary>Staffs and wands. Each is known by its light.</summary>
static class Staffs
{
    const float Butt = -0.55f;
    const float Head = 1.15f;

    public static Shape Crystal() =>
        Stick(Wood, Gold) + Prong(Gold, 0.18f, 0.3f).Around(3).Up(Head) + Gem(0.18f, 0.58f, Arcane, 5).Up(Head + 0.33f);

    /// <summary>
    /// Each tube station is a centre and a radius, and the last radius of 0 closes the crook in a
    /// point. The leaves are lifted before they are rolled, so they fan out from their stems at
    /// 100, 52 and 4 degrees.
    /// </summary>
    public static Shape Druid() =>
        Tube(
            5,
            Bark,
            (P(0, Butt, 0), 0.045f),
            (P(0, 0.4f, 0), 0.06f),
            (P(0.06f, 0.9f, 0), 0.06f),
            (P(-0.14f, 1.3f, 0), 0.08f),
            (P(-0.05f, 1.58f, 0), 0.085f),
            (P(0.22f, 1.6f, 0), 0.07f),
            (P(0.35f, 1.4f, 0), 0.05f),
            (P(0.24f, 1.2f, 0), 0)
        )
        + Ball(0.12f, Witchlight, 6, 4).At(0.1f, 1.36f, 0)
        + Shape.Many(
            3,
            index => Gem(0.1f, 0.32f, Leaf).Up(0.2f).Roll(100 - index * 48).At(-0.08f, 1.4f + index * 0.07f, 0)
        );

    /// <summary>
    /// The fire starts at Head + 0.14, inside the bowl, whose lip is at Head + 0.18. It is bent
    /// before it is lifted, so it curves from its own base.
    /// </summary>
    public static Shape Flame() =>
        Stick(Soot, Copper)
        + Lathe(6, Copper, (0.06f, 0), (0.22f, 0.18f)).Up(Head)
        + Lathe(6, Fire, (0.15f, 0), (0.2f, 0.13f), (0.09f, 0.34f), (0, 0.55f)).Smooth().Bend(25).Up(Head + 0.14f)
        + Prong(Soot, 0.26f, 0.4f).Up(Head).MirrorX();

    public static Shape Elder() =>
        Stick(PaleWood, Teal)
        + Hoop(0.25f, 0.055f, PaleWood, 8, 3).Pitch(90).Up(Head + 0.27f)
        + Ball(0.14f, Neon, 6, 4).Up(Head + 0.27f)
        + Streamers(Teal).Up(Head);

    /// <summary>
    /// The skull looks along x, so the horns are mirrored first and then turned to stand at its
    /// sides along z. Mirroring in x after the turn would not part them.
    /// </summary>
    public static Shape Skulled() =>
        Haft(Butt, Head, Bone)
        + Skull().Up(Head + 0.18f)
        + Prong(Soot, 0.3f, 0.42f).Up(Head + 0.18f).MirrorX().Turn(90)
        + Gem(0.09f, 0.3f, Witchlight).Up(Head + 0.56f);

    public static Shape Sunburst() =>
        Stick(Linen, Gold)
        + Extrude(0.07f, Gold, Outlines.Star(0.38f, 0.2f, 8)).Up(Head + 0.32f)
        + Ball(0.16f, Lamp, 7, 4).Up(Head + 0.32f);

    public static Shape Antlered() =>
        Stick(DeadWood, Bone)
        + (Prong(Bone, 0.24f, 0.55f) + Prong(Bone, 0.36f, 0.25f)).Up(Head).MirrorX()
        + Gem(0.13f, 0.38f, Witchlight).Up(Head + 0.32f);

    public static Shape Wand() => Twig(DarkWood, Gold) + Ball(0.11f, Witchlight, 6, 4).Up(0.74f);

    public static Shape StarWand() =>
        Twig(Plum, Gold) + Extrude(0.08f, 0.04f, Arcane, Outlines.Star(0.27f, 0.13f, 5)).Up(0.82f);

    /// <summary>
    /// The small gems lean out while their foot is still near the origin; only then are they spread
    /// around the axis and lifted to the haft's end.
    /// </summary>
    public static Shape IceWand() =>
        Twig(PaleBlue, Snow)
        + Gem(0.11f, 0.5f, Neon).Up(0.85f)
        + Gem(0.06f, 0.3f, Foam).Up(0.16f).Pitch(42).Around(4).Up(0.62f);

    /// <summary>A besom: a long, flat fan of twigs that flares from its binding, so it reads as a broom from afar.</summary>
    public static Shape Broom()
    {
        var twigs = Lathe(
                8,
                Straw,
                (0.075f, -0.12f),
                (0.11f, 0.05f),
                (0.22f, 0.35f),
                (0.31f, 0.72f),
                (0.27f, 0.86f),
                (0, 0.9f)
            )
            .Crease(35);
        var tie = Collar(0.24f, Plum, 0.2f, 0.07f);
        // Twigs and tie are flattened together so that the tie keeps the fan's shape. The lower
        // collar stays round, like the haft it holds.
        return Haft(Butt, Head, Wood)
            + (twigs + tie).Scale(1, 1, 0.62f).Up(Head - 0.1f)
            + Collar(Head - 0.04f, Plum, 0.125f);
    }

    static Shape Stick(Swatch wood, Swatch metal) =>
        Haft(Butt, Head, wood) + Wrap(-0.18f, 0.18f, Leather) + Collar(Head, metal, 0.1f);

    static Shape Twig(Swatch wood, Swatch metal) =>
        Haft(-0.18f, 0.62f, wood, 0.042f) + Knob(-0.2f, 0.07f, metal) + Collar(0.62f, metal, 0.07f, 0.07f);

    /// <summary>
    /// Swings out to its full reach at 40% of the height, then back to 90% at the tip. It leans
    /// only towards +x, so callers spread it with Around or MirrorX.
    /// </summary>
    static Shape Prong(Swatch swatch, float reach, float height) =>
        Tube(4, swatch, (P(0, 0, 0), 0.06f), (P(reach, height * 0.4f, 0), 0.05f), (P(reach * 0.9f, height, 0), 0))
            .Smooth();
}
