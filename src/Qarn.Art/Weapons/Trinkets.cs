/*
 * Builds carried items from simple solids. Each is modelled around its own origin, where mirroring
 * and turning are easy, and most are moved as a whole at the end to where they are held or worn.
 * That order matters, because mirrors and turns work about the origin.
 */
using static Qarn.Art.Forms;
using static Qarn.Art.Paints;
using static Qarn.Art.Smithy;

namespace Qarn.Art;

/// <summary>Books, flasks and packs. They face +z.</summary>
static class Trinkets
{
    /// <summary>
    /// One half is built with its inner edge at x = 0, then turned and mirrored, so the halves meet
    /// at the spine and tilt opposite ways.
    /// </summary>
    public static Shape OpenBook() =>
        (
            Box(0.38f, 0.56f, 0.04f, Plum).At(0.19f, -0.28f, 0.04f)
            + Box(0.33f, 0.48f, 0.07f, Linen).At(0.17f, -0.24f, -0.01f)
            + Lozenge(0.16f, 0.24f, 0.135f, Arcane).At(0.19f, 0, 0.005f)
        )
            .Turn(18)
            .MirrorX()
            .Pitch(40)
            .At(0, 0.12f, 0.18f);

    public static Shape ClosedBook(Swatch cover) =>
        (
            Box(0.44f, 0.58f, 0.04f, cover).At(0, -0.29f, 0.08f).MirrorZ()
            + Box(0.38f, 0.51f, 0.13f, Linen).Up(-0.255f)
            + Box(0.08f, 0.59f, 0.21f, cover, 0.03f).At(-0.21f, -0.295f, 0)
            + Box(0.12f, 0.1f, 0.22f, Gold).At(0.17f, -0.05f, 0)
            + Inlay(0.21f, Gold, Outlines.Star(0.14f, 0.06f, 4)).At(-0.03f, 0, 0)
        ).At(0, 0.12f, 0.14f);

    /// <summary>
    /// Faces centred above -0.22 become glass, and the belly below keeps the colour of its
    /// contents.
    /// </summary>
    public static Shape Potion() =>
        Lathe(
                8,
                Neon,
                (0.12f, -0.5f),
                (0.25f, -0.38f),
                (0.25f, -0.22f),
                (0.08f, -0.08f),
                (0.07f, 0.12f),
                (0.11f, 0.16f)
            )
            .Paint(Glass, (centre, _) => centre.Y > -0.22f) + Collar(0.2f, Wood, 0.07f, 0.12f);

    public static Shape Bomb() =>
        (
            Ball(0.24f, Slate)
            + Collar(0.25f, Gold)
            + Tube(3, Burlap, (P(0, 0.28f, 0), 0.025f), (P(0.03f, 0.4f, 0), 0.025f), (P(0.13f, 0.45f, 0), 0.02f))
            + Gem(0.07f, 0.15f, Fire).At(0.15f, 0.47f, 0)
        ).At(0, 0.14f, 0.08f);

    /// <summary>
    /// The roll is centred on its length before it is laid across x. The pocket is on the -z side,
    /// away from the wearer.
    /// </summary>
    public static Shape Backpack() =>
        Box(0.62f, 0.62f, 0.34f, Leather, 0.09f).At(0, -0.4f, -0.08f)
        + Box(0.4f, 0.26f, 0.12f, Burlap, 0.04f).At(0, -0.3f, -0.27f)
        + Cylinder(0.15f, 0.8f, Green, 7).Up(-0.4f).Roll(90).At(0, 0.33f, -0.08f)
        + Sleeve(7, DarkWood, (0.16f, 0.17f), (0.16f, 0.24f)).Roll(90).At(0, 0.33f, -0.08f).MirrorX();

    /// <summary>
    /// The heads are painted while the drum's axis is still y. After the pitch and move the rear
    /// head lies at z = -0.34, and the star, turned to face -z, sits 0.005 beyond it.
    /// </summary>
    public static Shape WarDrum() =>
        (
            Lathe(9, Red, (0.34f, -0.2f), (0.4f, 0), (0.34f, 0.2f))
                .Paint(Burlap, (_, normal) => MathF.Abs(normal.Y) > 0.9f)
            + Spike(0.06f, 0.16f, Bone).Pitch(90).At(0, 0, 0.36f).Around(9)
        )
            .Pitch(90)
            .At(0, 0, -0.14f) + Plate(Soot, Outlines.Star(0.22f, 0.09f, 3)).Turn(180).At(0, 0, -0.345f);
}
