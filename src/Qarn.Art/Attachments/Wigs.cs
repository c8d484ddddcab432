/*
 * Builds hair, beards and an eye patch as shapes placed round the skull. Styles either enlarge a
 * hairdo made elsewhere, through Roomy, or start from the shared Cap and add locks, curls, rolls
 * or tufts. Skull.At turns an angle, a height and a lift into a point on the head, with 0 degrees
 * at the front, so most pieces follow the skull without hand-placed coordinates.
 */
using static Qarn.Art.Dyes;
using static Qarn.Art.Forms;

namespace Qarn.Art;

/// <summary>Hair and beards in the head's space, roomy enough to go over a figure's own.</summary>
static class Wigs
{
    /// <summary>
    /// The hairline that Cap uses, so changing it alters each style built on Cap. Wild has its own
    /// wider copy with the same last four values.
    /// </summary>
    static readonly Hemline Trimmed = new(0.8f, 0.76f, 0.46f, 0.42f, 0.2f, 0.14f);

    public static Shape Short() => Roomy(Hairdos.Close(Shape.Empty), 1.08f);

    public static Shape SidePart() =>
        Cap()
        + Lock(0.17f, (-38, 0.95f), (12, 0.86f), (62, 0.62f))
        + Lock(0.16f, (-40, 1), (40, 0.99f), (100, 0.74f))
        + Lock(0.12f, (-44, 0.94f), (-62, 0.78f), (-72, 0.5f));

    /// <summary>
    /// Eight curls stand 45 degrees apart. Indices 2 to 6, from 90 to 270 degrees, sit low at 0.66
    /// round the back, while 0, 1 and 7 stay at 0.86 to keep the face clear. Four larger ones fill
    /// the top.
    /// </summary>
    public static Shape Curly() =>
        Cap()
        + Shape.Many(8, index => Curl(0.23f, index * 45, index is >= 2 and <= 6 ? 0.66f : 0.86f))
        + Shape.Many(4, index => Curl(0.27f, index * 90 + 30, 0.99f));

    public static Shape Powdered() =>
        Cap()
        + Roll(0.16f, 0.62f).Turn(90).Pitch(-10).At(0, 0.96f, 0.52f)
        + Roll(0.13f, 0.46f).At(0.68f, 0.36f, 0.05f).Repeat(2, 0, 0.24f, 0).MirrorX()
        + Hairdos.Ponytail().Scale(0.8f).At(0, -0.1f, -0.16f)
        + Hats.Gem(Ink, 0.16f).Turn(180).At(0.14f, 0.34f, -0.72f).MirrorX();

    /// <summary>
    /// Tufts roll from -140 to 140 degrees about the origin and are then lifted to 0.52. Lifting
    /// first would swing them round the wrong centre.
    /// </summary>
    public static Shape Mane() =>
        Short() + Shape.Many(11, index => Tuft(0.25f, 0.42f).Roll((index - 5) * 28).At(0, 0.52f, 0));

    public static Shape Wild() =>
        new Hemline(1, 0.9f, 0.46f, 0.42f, 0.2f, 0.14f).Cap(Hair, 0.1f)
        + Shape.Many(9, index => Tuft(0.22f, 0.5f).Pitch(index % 2 * -35).Roll((index - 4) * 26).At(0, 0.52f, 0.1f));

    public static Shape Topknot() =>
        Cap() + Hairdos.Topknot().Up(0.1f) + Sleeve(6, Accent, (0.14f, 1.17f), (0.13f, 1.27f)).At(0, 0, -0.02f);

    public static Shape Ringlets() =>
        Roomy(Hairdos.Bob(Shape.Empty), 1.1f)
        + Lathe(5, Hair, (0, -0.25f), (0.14f, -0.1f), (0.08f, 0.02f), (0.17f, 0.16f), (0.08f, 0.32f))
            .Smooth()
            .At(0.66f, 0.1f, 0.25f)
            .MirrorX()
        + Hats.Gem(Accent, 0.15f).Pitch(-35).Turn(45).At(Skull.At(45, 0.9f, 0.22f));

    public static Shape Beard(float length) => Roomy(Hairdos.Beard(length), 1.04f);

    public static Shape Braided() =>
        Beard(0.12f)
        + (
            Lathe(5, Hair, (0, -0.52f), (0.11f, -0.4f), (0.06f, -0.28f), (0.13f, -0.12f), (0.1f, 0.1f)).Smooth()
            + Sleeve(5, Trim, (0.1f, -0.33f), (0.1f, -0.24f))
        )
            .At(0.17f, 0, 0.64f)
            .MirrorX();

    public static Shape Goatee(float length) =>
        Tube(5, Hair, (Skull.At(0, 0.12f, 0.01f), 0.07f), (P(0, 0, 0.62f), 0.11f), (P(0, -length, 0.68f), 0)).Smooth()
        + Lock(0.04f, (2, 0.29f), (20, 0.26f), (27, 0.1f), lift: 0.04f).MirrorX();

    public static Shape Brush() => Box(0.17f, 0.08f, 0.06f, Hair, 0.02f).Taper(0.8f).At(Skull.At(0, 0.22f, 0.03f));

    public static Shape Walrus() => Lock(0.12f, (-3, 0.29f), (16, 0.23f), (36, 0.08f), lift: 0.07f).MirrorX();

    public static Shape Curled() =>
        Tube(
                4,
                Hair,
                (Skull.At(-2, 0.28f, 0.04f), 0),
                (Skull.At(14, 0.25f, 0.07f), 0.065f),
                (Skull.At(34, 0.27f, 0.13f), 0.04f),
                (Skull.At(38, 0.39f, 0.15f), 0)
            )
            .Smooth()
            .MirrorX();

    public static Shape EyePatch() =>
        Skull.Wrap(Faces.Oval(0.16f, 0.16f, Ink, 8).At(Faces.EyeX, Faces.EyeY, 0.06f))
        + Tube(
            3,
            Ink,
            (Skull.At(100, 0.3f, 0.02f), 0.03f),
            (Skull.At(60, 0.36f, 0.03f), 0.03f),
            (Skull.At(24, 0.5f, 0.05f), 0.03f),
            (Skull.At(-12, 0.7f, 0.04f), 0.03f),
            (Skull.At(-55, 0.86f, 0.03f), 0.03f)
        );

    static Shape Cap() => Trimmed.Cap(Hair, 0.11f);

    /// <summary>
    /// Scale works from the origin, so the shape's centre is moved there and back. With growth
    /// 1.08, a point at Skull.Top ends 4% of Top higher and one at height 0 as much lower, so the
    /// hair grows evenly both ways.
    /// </summary>
    static Shape Roomy(Shape shape, float growth) =>
        shape.At(0, -Skull.Top / 2, -Skull.Axis).Scale(growth).At(0, Skull.Top / 2, Skull.Axis);

    static Shape Curl(float radius, float degrees, float y) => Ball(radius, Hair, 5, 3).At(Skull.At(degrees, y, 0.07f));

    /// <summary>
    /// Centres the cylinder on its length before laying it along Z, so callers place a roll by its
    /// middle.
    /// </summary>
    static Shape Roll(float radius, float length) => Cylinder(radius, length, Hair, 6).Up(-length / 2).Pitch(90);

    /// <summary>
    /// The tuft starts 0.45 from the origin so that rolling it sweeps it over the head like a clock
    /// hand. Length 0.42 gives rings at 0.45 and 0.70 and a point at 0.97.
    /// </summary>
    static Shape Tuft(float radius, float length) =>
        Sleeve(4, Hair, (radius, 0.45f), (radius, 0.55f + length * 0.35f), (0, 0.55f + length)).Smooth();

    /// <summary>
    /// The strand has radius 0 at root and tip and full radius in the middle, so both ends taper to
    /// a point. The default lift of 0.12 suits locks lying over Cap; moustaches pass less to stay
    /// near the skin.
    /// </summary>
    static Shape Lock(
        float radius,
        (float Degrees, float Y) root,
        (float Degrees, float Y) middle,
        (float Degrees, float Y) tip,
        float lift = 0.12f
    ) =>
        Tube(
                5,
                Hair,
                (Skull.At(root.Degrees, root.Y, lift), 0),
                (Skull.At(middle.Degrees, middle.Y, lift), radius),
                (Skull.At(tip.Degrees, tip.Y, lift), 0)
            )
            .Smooth();
}
