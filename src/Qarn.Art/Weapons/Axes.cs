/*
 * Assembles axes, hammers and maces around a shaft that runs up the y axis, with the grip at the
 * origin and the main blade towards +x. Most lighter weapons start from Shaft, while the heavy
 * ones set out their own Haft and Wrap. Flared and Beard supply shared blade outlines, and
 * SpikedBall the head of Morningstar and Flail. Heads are shaped and scaled at the origin first
 * and raised into place afterwards, because scaling after Up would move them too.
 */
using static Qarn.Art.Forms;
using static Qarn.Art.Paints;
using static Qarn.Art.Smithy;

namespace Qarn.Art;

/// <summary>Axes, hammers and maces.</summary>
static class Axes
{
    public static Shape Hand() => Shaft(0.9f, Wood, Leather) + Flared(Iron, Steel).Up(0.68f);

    /// <summary>
    /// MirrorX adds the second blade on the -x side. It comes last, so both blades are already
    /// scaled and at the same height.
    /// </summary>
    public static Shape Double(Swatch cheek, Swatch binding) =>
        Haft(-0.45f, 1.3f, Wood, 0.058f)
        + Wrap(-0.3f, 0.2f, binding, 0.078f)
        + Collar(1, Gold, 0.11f, 0.28f)
        + Spike(0.07f, 0.22f, Steel).Up(1.29f)
        + Flared(cheek, Steel).Scale(1.2f, 1.35f, 1.2f).Up(1).MirrorX();

    public static Shape Bearded() => Shaft(0.95f, DarkWood, Red) + Beard(Iron, Steel).Up(0.76f);

    /// <summary>
    /// Roll turns +y towards -x, so 100 degrees points the back spike away from the blade and 10
    /// degrees below the level.
    /// </summary>
    public static Shape Tomahawk() =>
        Shaft(0.92f, PaleWood, Red)
        + Flared(Red, Steel).Scale(0.95f, 0.75f, 1).Up(0.72f)
        + Spike(0.09f, 0.32f, Steel).Roll(100).Up(0.72f)
        + Streamers(Linen).At(-0.03f, 0.58f, 0);

    public static Shape Crescent() =>
        Shaft(1.05f, DarkWood, Blue)
        + Flared(Gold, Steel).Scale(0.95f, 1.4f, 1).Up(0.75f)
        + Spike(0.08f, 0.28f, Steel).Roll(90).Up(0.75f)
        + Spike(0.07f, 0.22f, Steel).Up(1.04f);

    /// <summary>
    /// The outline starts at x = -0.16, so the head passes through the shaft and forms a blunt
    /// back.
    /// </summary>
    public static Shape Hatchet() =>
        Shaft(0.8f, PaleWood, Green)
        + Bit(Slate, Steel, (-0.16f, -0.11f), (0.15f, -0.11f), (0.44f, -0.24f), (0.47f, 0.16f), (-0.16f, 0.12f))
            .Scale(1, 1, 1.6f)
            .Up(0.63f);

    public static Shape Rusty() => Shaft(0.98f, Bone, Soot) + Beard(Rust, Stone).Up(0.78f);

    /// <summary>
    /// Scaling by 1.7 stretches the blade's reach from 0.49 to about 0.83. Repeat sets the second
    /// back spike 0.24 above the first.
    /// </summary>
    public static Shape Cleaver() =>
        Haft(-0.5f, 1.45f, Bone, 0.07f)
        + Wrap(-0.3f, 0.25f, Soot, 0.09f)
        + Knob(1.47f, 0.13f, Bone)
        + Beard(Slate, Stone).Scale(1.7f).Up(1.15f)
        + Spike(0.1f, 0.4f, Bone).Roll(75).Up(0.95f).Repeat(2, 0, 0.24f, 0)
        + Lozenge(0.16f, 0.28f, 0.14f, Witchlight).At(0.48f, 1.1f, 0);

    /// <summary>
    /// One flange is drawn from the axis outwards and repeated at steps of 60 degrees. The collar
    /// and the knob cover the ends where the six meet, which is why Shaft's own collar is left out.
    /// </summary>
    public static Shape FlangedMace() =>
        Shaft(0.95f, Iron, Linen, collar: false)
        + Extrude(0.05f, Steel, (0, 0.52f), (0.27f, 0.84f), (0.2f, 0.98f), (0, 1.04f)).Around(6)
        + Collar(0.54f, Gold)
        + Knob(1.07f, 0.08f, Gold);

    public static Shape Maul() =>
        Shaft(1, Wood, Leather, collar: false)
        + Cylinder(0.23f, 0.64f, PaleWood, 7, 0.04f).Up(-0.32f).Roll(90).Up(0.8f)
        + Sleeve(7, Iron, (0.24f, 0.15f), (0.24f, 0.25f)).Roll(90).Up(0.8f).MirrorX();

    /// <summary>
    /// Block and band share a centre at y = 1.05: 0.82 + 0.23 and 0.8 + 0.25. The band stands 0.02
    /// proud of the block, and the lozenge is 0.01 deeper than the band, so it shows on both faces.
    /// </summary>
    public static Shape Sledge() =>
        Haft(-0.45f, 1.35f, DarkWood, 0.06f)
        + Wrap(-0.3f, 0.2f, Leather, 0.08f)
        + Box(0.8f, 0.46f, 0.44f, DarkStone, 0.07f).Up(0.82f)
        + Box(0.22f, 0.5f, 0.48f, Iron, 0.06f).Up(0.8f)
        + Spike(0.14f, 0.2f, Steel).Roll(-90).At(0.39f, 1.05f, 0).MirrorX()
        + Lozenge(0.14f, 0.22f, 0.49f, Bone).Up(1.05f);

    /// <summary>
    /// The parts meet at y = 1.02, the centre of the gold box (0.85 + 0.17). The hammer face points
    /// to +x and the beak tapers to a point at x = -0.55.
    /// </summary>
    public static Shape Warhammer() =>
        Haft(-0.4f, 1.2f, Iron)
        + Wrap(-0.3f, 0.2f, Red)
        + Lathe(6, Steel, (0.13f, 0), (0.24f, 0.3f), (0.24f, 0.4f), (0.18f, 0.44f)).Roll(-90).Up(1.02f)
        + Tube(4, Steel, (P(0, 1.02f, 0), 0.16f), (P(-0.3f, 1.01f, 0), 0.11f), (P(-0.55f, 0.85f, 0), 0))
        + Box(0.26f, 0.34f, 0.3f, Gold, 0.05f).Up(0.85f)
        + Lozenge(0.13f, 0.19f, 0.31f, Red).Up(1.02f)
        + Spike(0.08f, 0.26f, Steel).Up(1.18f);

    public static Shape Morningstar(Swatch ball) =>
        Shaft(0.7f, Bone, Soot, collar: false) + SpikedBall(ball, Bone).Up(0.78f);

    /// <summary>
    /// The lower ring of spikes is turned by 36 degrees, half the step of 72, so it sits between
    /// the upper ones.
    /// </summary>
    public static Shape Club() =>
        Lathe(6, Bark, (0.08f, -0.25f), (0.06f, 0.15f), (0.21f, 0.85f), (0.19f, 1.02f), (0, 1.1f))
        + Wrap(-0.15f, 0.15f, Burlap, 0.1f)
        + Spike(0.06f, 0.16f, Bone).Pitch(80).At(0, 0.84f, 0.15f).Around(5)
        + Spike(0.05f, 0.14f, Bone).Pitch(90).At(0, 0.6f, 0.11f).Turn(36).Around(5);

    public static Shape Flail() =>
        Shaft(0.6f, DarkWood, Leather, collar: false)
        + Shape.Many(
            3,
            link => Gem(0.06f, 0.2f, Steel).Roll(-30 - link * 30).At(0.04f + link * 0.12f, 0.66f + link * 0.05f, 0)
        )
        + SpikedBall(Iron, Steel).Scale(0.85f).At(0.5f, 0.7f, 0);

    public static Shape Wrench() =>
        Box(0.14f, 0.95f, 0.09f, Red, 0.03f).Up(-0.25f)
        + Extrude(
            0.13f,
            Steel,
            Outlines.Symmetric((0.08f, 0.6f), (0.26f, 0.76f), (0.26f, 0.98f), (0.11f, 1.1f), (0.11f, 0.86f), (0, 0.8f))
        );

    /// <summary>
    /// The wrap surrounds y = 0, where the hand goes. The collar follows the top, so a shaft of 0.9
    /// has it at 0.69, just where Hand puts its blade.
    /// </summary>
    static Shape Shaft(float top, Swatch wood, Swatch binding, bool collar = true) =>
        Haft(-0.25f, top, wood)
        + Wrap(-0.17f, 0.17f, binding)
        + (collar ? Collar(top - 0.21f, Iron, 0.09f, 0.22f) : Shape.Empty);

    static Shape SpikedBall(Swatch ball, Swatch spikes)
    {
        // Raised by 0.16, less than the ball's radius of 0.22, so the base stays buried when the
        // spike is pitched about the centre. One on top and two staggered rings of five make
        // eleven.
        var spike = Spike(0.08f, 0.19f, spikes).Up(0.16f);
        return Ball(0.22f, ball, 7, 4) + spike + spike.Pitch(62).Around(5) + spike.Pitch(112).Turn(36).Around(5);
    }

    /// <summary>
    /// Runs from the shaft along the lower side to the edge and back along the upper one, symmetric
    /// about y = 0.
    /// </summary>
    static Shape Flared(Swatch cheek, Swatch edge) =>
        Bit(
            cheek,
            edge,
            (0, -0.11f),
            (0.2f, -0.13f),
            (0.35f, -0.31f),
            (0.48f, -0.13f),
            (0.48f, 0.13f),
            (0.35f, 0.31f),
            (0.2f, 0.13f),
            (0, 0.11f)
        );

    static Shape Beard(Swatch cheek, Swatch edge) =>
        Bit(
            cheek,
            edge,
            (0, -0.1f),
            (0.2f, -0.12f),
            (0.19f, -0.42f),
            (0.42f, -0.3f),
            (0.49f, -0.05f),
            (0.45f, 0.2f),
            (0.2f, 0.11f),
            (0, 0.11f)
        );
}
