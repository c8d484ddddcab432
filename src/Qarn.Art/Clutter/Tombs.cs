/*
 * Builds the crypt, the cemetery gate and the graves, bones and dead trees around them. Skull is
 * shared by the crypt, gate and post, and Headstone by the mound. Borrowed parts from Roofs,
 * Fittings and Clutter are recoloured by swapping swatches, so they depend on which swatches those
 * parts use. Most pieces are modelled upright or facing +z and then mirrored, turned or laid down.
 */
using static Qarn.Art.Forms;
using static Qarn.Art.Paints;

namespace Qarn.Art;

/// <summary>A monsters' lair and the graveyard around it.</summary>
static class Tombs
{
    public static Shape Crypt()
    {
        var roof = Roofs
            .GableRoof(0.85f, 0.95f, 0.42f, new Livery("dusk", Plum, Plum), DarkStone)
            .Tone(0.15f)
            .Repaint(Wood, DeadWood)
            .Repaint(DarkWood, DeadWood);
        var pillar = Box(0.16f, 0.72f, 0.16f, Stone, 0.02f) + Cone(0.13f, 0.26f, Stone, 4).Up(0.72f);
        // The order of the repaints matters: the soot becomes witchlight first, and only then does
        // the wood become soot. Swapped, the wood would end up glowing too. The skull is added
        // afterwards and keeps its dark eyes.
        var front =
            Fittings.Portcullis(0.32f, 0.44f).Repaint(Soot, Witchlight).Repaint(Wood, Soot).Up(0.1f)
            + Skull().Scale(1.7f).At(0, 0.82f, 0.06f);
        // The heights stack: a slab of 0.1, walls of 0.58, then the roof at 0.68. The front sits
        // at 0.475, half the depth of the walls, and the windows at 0.425, half their width.
        return Box(1.2f, 0.1f, 1.2f, DarkStone, 0.03f)
            + Masonry.Stonework(0.85f, 0.58f, 0.95f, DarkStone).Up(0.1f)
            + roof.Up(0.68f)
            + pillar.At(0.5f, 0.08f, 0.5f).Around(4)
            + front.At(0, 0, 0.475f).Around(2)
            + Fittings.Lancet(0.1f, 0.24f, Witchlight).Row(2, 0.34f).At(0, 0.26f, 0.425f).Turn(90).MirrorX();
    }

    public static Shape Gate()
    {
        var post =
            Box(0.17f, 0.56f, 0.17f, DarkStone, 0.02f)
            + Box(0.22f, 0.05f, 0.22f, Stone).Up(0.55f)
            + Cone(0.1f, 0.13f, Stone, 4).Up(0.6f);
        var arch = Tube(
            4,
            Soot,
            [.. Outlines.Arc(0.3f, 0, 180, 6).Select(point => (P(point.X, point.Y * 0.8f + 0.5f, 0), 0.025f))]
        );
        // Runs from the hinge at x = 0 towards -x, each bar 0.04 taller than the last, so the pair
        // of leaves rises towards the middle.
        var bars = Shape.Many(
            3,
            index =>
                Sleeve(
                        3,
                        Soot,
                        (0.014f, 0.03f),
                        (0.014f, 0.4f + index * 0.04f),
                        (0.03f, 0.41f + index * 0.04f),
                        (0, 0.48f + index * 0.04f)
                    )
                    .At(-0.06f - index * 0.085f, 0, 0)
        );
        var leaf = bars + Box(0.26f, 0.025f, 0.02f, Soot).At(-0.13f, 0.1f, 0).Repeat(2, 0, 0.22f, 0);
        // The leaf is turned while its hinge is still at the origin, so it swings ajar, and only
        // then is it moved to the post.
        return (post.At(0.38f, 0, 0) + leaf.Turn(-22).At(0.3f, 0, 0)).MirrorX() + arch + Skull().Up(0.76f).MirrorZ();
    }

    /// <summary>
    /// Three limbs give a height of 0.81 and joints at about 0.28, 0.39 and 0.49. Six is as many as
    /// the trunk can hold: a seventh would start at 1.46, above the tip at 1.41.
    /// </summary>
    public static Shape DeadTree(int limbs)
    {
        var height = 0.45f + limbs * 0.12f;
        var limb =
            Tube(3, DeadWood, (P(0, 0, 0), 0.05f), (P(0.2f, 0.07f, 0), 0.032f), (P(0.32f, 0.28f, 0.04f), 0)).Smooth()
            + Tube(3, DeadWood, (P(0.18f, 0.06f, 0), 0.022f), (P(0.38f, 0.06f, -0.07f), 0)).Smooth();
        return Tube(
                5,
                DeadWood,
                (P(0, 0, 0), 0.15f),
                (P(0, 0.14f, 0), 0.085f),
                (P(0.03f, height * 0.6f, 0), 0.06f),
                (P(-0.07f, height + 0.12f, 0.03f), 0)
            )
            + Shape.Many(
                limbs,
                index =>
                    limb.Scale(1.1f - index * 0.13f).Turn(index * 160).At(0.01f, height * (0.35f + index * 0.13f), 0)
            );
    }

    /// <summary>
    /// The stone is tilted by itself and the slab stays level. Raising it by only 0.02 sinks its
    /// foot into the slab, which hides the gap that the tilt would open.
    /// </summary>
    public static Shape Headstone() =>
        Box(0.28f, 0.04f, 0.15f, DarkStone)
        + (
            Extrude(0.07f, 0.014f, Stone, Outlines.Arch(0.22f, 0.3f))
            + Panel(0.12f, 0.016f, Slate).At(0, 0.1f, 0.037f).Repeat(3, 0, 0.045f, 0).MirrorZ()
        )
            .Roll(6)
            .Pitch(-7)
            .Up(0.02f);

    public static Shape Mound() =>
        Dome(0.12f, Soil, 7, 2).Scale(1, 0.6f, 1.7f) + Headstone().Scale(0.9f).At(0, 0, -0.2f);

    public static Shape Sarcophagus()
    {
        var outline = Outlines.Symmetric((0.07f, -0.22f), (0.125f, 0.1f), (0.075f, 0.22f));
        // Pitching by -90 lays the outline down with its front upwards. The glowing plate is at
        // 0.132, just over the chest's top at 0.13, and the lid rests barely above it, turned by
        // 16 so that the glow shows at the side.
        return Extrude(0.13f, DarkStone, outline).Pitch(-90).Up(0.065f)
            + Plate(Witchlight, outline).Scale(0.85f).Pitch(-90).Up(0.132f)
            + (Extrude(0.045f, 0.012f, Stone, outline) + Disc(0.05f, Slate, 4).At(0, 0.07f, 0.024f))
                .Pitch(-90)
                .Turn(16)
                .At(0.045f, 0.155f, 0);
    }

    public static Shape Marker() =>
        Dome(0.13f, Soil, 6, 2).Scale(1, 0.45f, 1)
        + (Box(0.05f, 0.34f, 0.03f, Wood) + Box(0.22f, 0.05f, 0.035f, Wood).Roll(-7).Up(0.21f)).Roll(9);

    public static Shape Thighbone() =>
        (
            Rod(P(0, 0, -0.12f), P(0, 0, 0.12f), 0.022f, Bone)
            + Ball(0.034f, Bone, 6, 3).At(0.024f, 0, 0.13f).MirrorX().MirrorZ()
        ).Up(0.03f);

    /// <summary>A cage lying on its back: ribs arch up from the spine and close on the breastbone above it.</summary>
    public static Shape Ribcage()
    {
        const int Ribs = 5;
        const float Spacing = 0.055f;
        const float Shrink = 0.09f;
        // The right half of one rib; the others are scaled copies, and MirrorX closes the cage.
        var rib = Tube(
                4,
                Bone,
                (P(0, 0.02f, 0), 0.014f),
                (P(0.085f, 0.035f, 0), 0.014f),
                (P(0.12f, 0.1f, 0), 0.013f),
                (P(0.09f, 0.17f, 0), 0.011f),
                (P(0.015f, 0.2f, 0), 0.01f)
            )
            .Smooth();
        // Five ribs run from z = 0.11 back to -0.11 and shrink from 1 to 0.64. More ribs need a
        // longer spine, which ends at -0.19.
        float RibAt(int index) => 0.11f - index * Spacing;
        float Narrowing(int index) => 1 - index * Shrink;
        // Its ends use the same two functions as the ribs, so it slopes from 0.2 down to 0.128 and
        // covers the gap between the rib tips.
        var breastbone = Tube(
            5,
            Bone,
            (P(0, 0.2f * Narrowing(0), RibAt(0) + 0.03f), 0.022f),
            (P(0, 0.2f * Narrowing(Ribs - 1), RibAt(Ribs - 1)), 0.018f)
        );
        return Rod(P(0, 0.022f, -0.19f), P(0, 0.022f, 0.16f), 0.022f, Bone)
            + Shape.Many(Ribs, index => rib.Scale(Narrowing(index)).At(0, 0, RibAt(index))).MirrorX()
            + breastbone;
    }

    /// <summary>
    /// The rag's upper edge climbs from 0.33 to 0.35 to follow the crossbar, which is rolled by 10
    /// degrees.
    /// </summary>
    public static Shape SkullPost() =>
        Boulder(0.07f, DarkStone, 1, 7).At(0, 0.06f, 0.09f).Around(3)
        + Box(0.05f, 0.44f, 0.05f, DeadWood)
        + Box(0.3f, 0.04f, 0.04f, DeadWood).Roll(10).Up(0.31f)
        + Plate(Plum, (0.04f, 0.33f), (0.06f, 0.17f), (0.1f, 0.23f), (0.13f, 0.19f), (0.14f, 0.35f)).TwoSided()
        + Skull().Up(0.48f);

    public static Shape Torch() =>
        Lathe(6, DarkStone, (0.1f, 0), (0.06f, 0.05f))
        + Sleeve(5, DarkWood, (0.024f, 0), (0.028f, 0.28f))
        + Clutter.Brazier().Scale(0.7f).Up(0.24f);

    /// <summary>
    /// The origin is the middle of the cranium and the jaw reaches down to -0.095, so callers have
    /// to raise it by more than its radius. The teeth, at 0.062, lie just before the jaw's front at
    /// 0.06.
    /// </summary>
    public static Shape Skull() =>
        Ball(0.075f, Bone, 8, 4)
        + Box(0.08f, 0.06f, 0.08f, Bone).At(0, -0.095f, 0.02f)
        + Disc(0.021f, Soot, 6).Turn(24).At(0.03f, 0, 0.068f).MirrorX()
        + Panel(0.006f, 0.03f, Soot).Row(3, 0.02f).At(0, -0.095f, 0.062f);
}
