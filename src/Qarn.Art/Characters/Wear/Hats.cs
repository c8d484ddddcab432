/*
 * Models headgear in the head's own space, so nothing is bound to a bone here; FigureDesign does
 * that when it places the piece. Hats are built upright about the y axis from rings of radius and
 * height, then pass through Tipped, which leans them back and moves them to the skull's axis.
 * Hoods, kerchiefs, headbands and the pelt are instead cut to the skull along a Hemline and need
 * no tipping. Gem, Feather, Peak and Knot are parts that several pieces share.
 */
using static Qarn.Art.Dyes;
using static Qarn.Art.Forms;

namespace Qarn.Art;

/// <summary>Hats and hoods, roomy enough for any hair.</summary>
static class Hats
{
    /// <summary>
    /// Bands and crowns share this count so that their corners line up. Each side spans 36 degrees,
    /// and the turn of 18 in Feathered is half of that, so it must change with this.
    /// </summary>
    const int Sides = 10;

    /// <summary>
    /// Shared by the hood and its edging, so that the trim follows the very line where the cloth
    /// ends.
    /// </summary>
    static readonly Hemline Cowl = new(0.82f, 0.72f, 0.04f, -0.06f, -0.1f, -0.1f);

    /// <summary>
    /// The brim's rings go out from 0.5 to 0.94 and back in to 0.6, which gives it an underside as
    /// well as a top. The cone starts at height 1.04, just under the band's upper edge at 1.06, and
    /// so the joint is hidden.
    /// </summary>
    public static Shape Pointed(Swatch felt, Swatch band) =>
        Tipped(
            Sleeve(Sides, felt, (0.5f, 0.82f), (0.94f, 0.78f), (0.6f, 0.92f)).Crease(60).Tone(0.7f)
                + Sleeve(Sides, band, (0.63f, 0.89f), (0.54f, 1.06f))
                + Tube(
                        Sides,
                        felt,
                        (P(0, 1.04f, 0), 0.54f),
                        (P(0, 1.4f, -0.03f), 0.29f),
                        (P(0.05f, 1.66f, -0.16f), 0.15f),
                        (P(0.2f, 1.66f, -0.52f), 0)
                    )
                    .OpenBelow()
                    .Smooth(),
            13
        );

    /// <summary>
    /// Brim is the radius of the middle ring alone, and must exceed the 0.6 of the ring after it
    /// for any brim to stand out.
    /// </summary>
    public static Shape Brimmed(Swatch felt, Swatch band, float brim = 0.98f) =>
        Tipped(
            Sleeve(Sides, felt, (0.5f, 0.84f), (brim, 0.8f), (0.6f, 0.92f)).Tone(0.8f)
                + Sleeve(Sides, band, (0.625f, 0.89f), (0.59f, 1.03f))
                + Sleeve(Sides, felt, (0.59f, 1.02f), (0.46f, 1.24f), (0, 1.29f)),
            14
        );

    /// <summary>
    /// The crown widens upwards, and the band must stay outside it: at height 1.08 the crown's
    /// radius is about 0.576 and the band's 0.6.
    /// </summary>
    public static Shape Tall(Swatch felt, Swatch band) =>
        Tipped(
            Sleeve(Sides, felt, (0.5f, 0.84f), (0.84f, 0.86f), (0.56f, 0.92f), (0.62f, 1.52f), (0, 1.54f))
                + Sleeve(Sides, band, (0.59f, 0.91f), (0.6f, 1.08f)),
            8
        );

    /// <summary>A forester's cap, drawn to a point over the nose.</summary>
    public static Shape Feathered(Swatch felt, Swatch brim, Swatch feather) =>
        Tipped(
            (
                Sleeve(Sides, brim, (0.55f, 0.82f), (0.69f, 0.76f), (0.75f, 0.95f), (0.58f, 0.9f))
                + Sleeve(Sides, felt, (0.64f, 0.88f), (0.44f, 1.16f), (0, 1.38f)).Smooth().Lean(0, -0.22f)
            )
                .Turn(18)
                .Warp(point => point with { Z = point.Z + 0.3f * MathF.Pow(MathF.Max(point.Z, 0) / 0.73f, 6) })
                + Feather(feather).Scale(1.25f).Turn(30).Pitch(-12).Roll(-20).At(0.54f, 0.88f, 0.2f),
            10
        );

    /// <summary>
    /// The peak is joined on before tipping, so it leans back with the cap.
    /// </summary>
    public static Shape Peaked(Swatch cloth, Swatch peak) =>
        Tipped(
            Sleeve(Sides, cloth, (0.55f, 0.8f), (0.67f, 0.8f), (0.62f, 1.04f), (0.36f, 1.19f), (0, 1.22f)) + Peak(peak),
            8
        );

    /// <summary>
    /// The crown narrows by 0.05 over a height of 0.66, a slope of about 4 degrees, and the star is
    /// pitched by as much to lie along it.
    /// </summary>
    public static Shape Shako() =>
        Tipped(
            Sleeve(Sides, Hose, (0.55f, 0.8f), (0.65f, 0.8f), (0.6f, 1.46f), (0, 1.48f))
                + Sleeve(Sides, Trim, (0.625f, 1.36f), (0.62f, 1.47f))
                + Peak(Ink)
                + Plate(Trim, Outlines.Star(0.18f, 0.085f, 5)).Pitch(-4).At(0, 1.12f, 0.615f)
                + Lathe(5, Main, (0, 0), (0.15f, 0.2f), (0, 0.42f)).Smooth().At(0, 1.38f, 0.5f),
            6
        );

    /// <summary>
    /// The ball reaches down to 1.24, below the wool's tip at 1.32, so it sits sunk in the cap with
    /// no gap.
    /// </summary>
    public static Shape Bobbled(Swatch wool, Swatch band) =>
        Tipped(
            Sleeve(Sides, band, (0.55f, 0.78f), (0.7f, 0.8f), (0.67f, 0.97f))
                + Sleeve(Sides, wool, (0.67f, 0.96f), (0.46f, 1.2f), (0, 1.32f))
                + Ball(0.16f, band, 6, 3).Up(1.4f),
            12
        );

    /// <summary>
    /// Only the cloth is smoothed, since the gem is added afterwards and keeps its facets. The
    /// feather's root lies 0.02 behind the gem, which covers it.
    /// </summary>
    public static Shape Turban(Swatch cloth) =>
        Tipped(
            Sleeve(Sides, cloth, (0.56f, 0.74f), (0.76f, 0.88f), (0.7f, 1.06f), (0.6f, 1.1f), (0.46f, 1.3f), (0, 1.38f))
                .Smooth()
                + Gem(Trim, 0.15f).At(0, 0.98f, 0.7f)
                + Feather(Accent).Scale(0.7f).Pitch(-12).At(0, 1.02f, 0.68f),
            10
        );

    /// <summary>
    /// The edging stands 0.035 further out than the cloth, so the two surfaces don't fight. Without
    /// drops the faces of it that lie behind the skull's axis plus 0.15, which leaves trim only
    /// around the face. The tube is the hood's tip, hanging down behind.
    /// </summary>
    public static Shape Hood(Swatch cloth, Swatch edge) =>
        Cowl.Cap(cloth, 0.13f)
        + Cowl.Band(edge, 0.165f, 0.1f).Without((middle, _) => middle.Z < Skull.Axis + 0.15f)
        + Tube(5, cloth, (P(0, 0.68f, -0.2f), 0.34f), (P(0, 0.82f, -0.64f), 0.19f), (P(0, 0.52f, -0.9f), 0))
            .Smooth()
            .Tone(0.8f);

    public static Shape Kerchief(Swatch cloth) =>
        new Hemline(0.84f, 0.8f, 0.66f, 0.56f, 0.46f, 0.42f).Cap(cloth, 0.11f) + Knot(cloth, 0.46f);

    /// <summary>
    /// Lift moves the band out from the skull, to clear thicker hair for instance. The knot's place
    /// is fixed and doesn't follow it.
    /// </summary>
    public static Shape Headband(Swatch cloth, float lift = 0.1f) =>
        Hemline.Level(0.68f).Band(cloth, lift, 0.16f) + Knot(cloth, 0.74f);

    /// <summary>A bear's head, worn with its muzzle over the brow.</summary>
    public static Shape BearPelt() =>
        new Hemline(0.76f, 0.72f, 0.16f, -0.1f, 0.1f, -0.16f).Cap(Second, 0.135f)
        + (
            Ball(0.2f, Second, 8, 3).Pitch(90).Scale(1, 1, 0.6f)
            + Cone(0.11f, 0.04f, Fur, 6).OpenBelow().Pitch(90).At(0, 0.01f, 0.09f)
        )
            .At(0.48f, 1.1f, 0.12f)
            .MirrorX()
        + Sleeve(6, Fur, (0.26f, 0), (0.19f, 0.22f), (0, 0.26f)).Scale(1, 1, 0.7f).Pitch(84).At(0, 0.9f, 0.6f)
        + Gem(Ink, 0.085f).At(0, 0.97f, 0.83f)
        + Gem(Ink, 0.07f).Pitch(-40).At(Skull.At(34, 0.94f, 0.14f)).MirrorX()
        + Sleeve(3, Ivory, (0, -0.14f), (0.05f, 0)).At(0.12f, 0.79f, 0.76f).MirrorX();

    /// <summary>
    /// Only the branches are mirrored; the leaves already go right round the head, nine at 40
    /// degrees each. Leaves 0, 3 and 6 take the accent colour.
    /// </summary>
    public static Shape Antlers() =>
        (
            Tube(4, Fur, (P(0.36f, 0.9f, 0.2f), 0.07f), (P(0.66f, 1.26f, 0.14f), 0.06f), (P(0.62f, 1.68f, 0.04f), 0))
            + Tube(3, Fur, (P(0.64f, 1.22f, 0.14f), 0.055f), (P(0.98f, 1.42f, 0.1f), 0))
            + Tube(3, Fur, (P(0.53f, 1.1f, 0.17f), 0.055f), (P(0.36f, 1.42f, 0.26f), 0))
        )
            .Smooth()
            .MirrorX()
        + Shape.Many(
            9,
            leaf =>
                Gem(leaf % 3 == 0 ? Accent : Main, 0.15f)
                    .Scale(1.4f, 0.8f, 1)
                    .Roll(25)
                    .Pitch(-25)
                    .Turn(40 * leaf)
                    .At(Skull.At(40 * leaf, 0.84f, 0.08f))
        );

    /// <summary>
    /// Both rings need the same 12 corners, as the sheath joins them in pairs. Odd corners are
    /// raised by 0.22, which makes six points: with y at 0.8 the tips reach 1.15 and the notches
    /// 0.93. The gem is added after the turn and so stays at the front.
    /// </summary>
    public static Shape Crown(Swatch metal, float radius, float y) =>
        (
            Sheath(
                    metal,
                    Section(radius, radius, y, 12),
                    [
                        .. Section(radius * 1.15f, radius * 1.15f, y + 0.13f, 12)
                            .Select((point, corner) => point + P(0, corner % 2 * 0.22f, 0)),
                    ]
                )
                .Turn(15)
                .TwoSided() + Gem(Glow, 0.08f).At(0, y + 0.12f, radius * 1.06f)
        ).At(0, 0, Skull.Axis);

    /// <summary>
    /// Scaled before it is placed, so a larger horn grows from the same root. The first ring lies
    /// at x -0.1, inside the head, which hides the open joint.
    /// </summary>
    public static Shape Horns(Swatch horn, float size = 1) =>
        Tube(
                5,
                horn,
                (P(-0.1f, -0.04f, 0), 0.15f),
                (P(0.26f, 0.08f, 0.02f), 0.125f),
                (P(0.38f, 0.34f, 0.06f), 0.07f),
                (P(0.3f, 0.58f, 0.1f), 0)
            )
            .Smooth()
            .Scale(size)
            .At(0.52f, 0.84f, 0.12f)
            .MirrorX();

    /// <summary>Covers the nose and mouth.</summary>
    public static Shape Veil(Swatch cloth) =>
        Cloth(
                6,
                2,
                cloth,
                (across, up) =>
                    Skull.At(
                        (2 * across - 1) * 90,
                        0.04f + up * (0.37f - MathF.Abs(across - 0.5f) * 0.12f) - (up > 0.9f ? 0.05f : 0),
                        0.1f - 0.05f * up
                    )
            )
            .Smooth();

    /// <summary>A low pyramid that looks along +z.</summary>
    public static Shape Gem(Swatch swatch, float radius) =>
        Sleeve(4, swatch, (radius, 0), (0, radius * 0.6f)).Turn(45).Pitch(90);

    /// <summary>
    /// The root stays at the origin through each step, so callers can scale and tilt it first and
    /// then place it by its root.
    /// </summary>
    public static Shape Feather(Swatch swatch) =>
        Lathe(4, swatch, (0, 0), (0.16f, 0.48f), (0, 0.8f)).Turn(45).Scale(0.8f, 1, 0.5f).Bend(-30).Smooth();

    /// <summary>
    /// A half disc tilted 8 degrees past level, so that it dips towards the front. It is two-sided
    /// because it is seen from below too.
    /// </summary>
    public static Shape Peak(Swatch swatch) =>
        Plate(swatch, Outlines.Arc(0.56f, 0, 180, 4)).TwoSided().Pitch(98).At(0, 0.85f, 0.36f);

    /// <summary>
    /// One loose end, thin at both tips and mirrored into two that meet behind the head at height y
    /// and hang 0.34 below it.
    /// </summary>
    static Shape Knot(Swatch cloth, float y) =>
        Tube(4, cloth, (P(0, y, -0.52f), 0), (P(0.16f, y - 0.06f, -0.74f), 0.09f), (P(0.3f, y - 0.34f, -0.82f), 0))
            .Smooth()
            .MirrorX();

    /// <summary>Sets a hat that was made about the y axis on the head, pushed back so that the face shows from above.</summary>
    public static Shape Tipped(Shape hat, float degrees) =>
        hat.Up(-Skull.Top / 2).Pitch(-degrees).At(0, Skull.Top / 2, Skull.Axis);
}
