/*
 * Builds headgear by adding primitive shapes with +. Most pieces are rings given as radius and
 * height pairs, and a ring of radius 0 closes the top. A chained call binds tighter than +, so it
 * changes just the piece it follows unless brackets group several. Chain order matters, since
 * Paint, Warp and Without read coordinates as they stand at that moment. The private helpers at
 * the end supply parts that several hats share: a headband, a fur roll, a crest and a crescent.
 */
using static Qarn.Art.Dyes;
using static Qarn.Art.Forms;

namespace Qarn.Art;

/// <summary>The heroes' own hats, helmets and crowns, in the head's space.</summary>
static class Millinery
{
    /// <summary>
    /// Twelve sides make steps of 30 degrees. Rings stacked on one another share this count so that
    /// their facets line up.
    /// </summary>
    const int Sides = 12;

    /// <summary>
    /// The crown starts at 0.97, just under the band's top at 0.98, so no gap shows. The warp is
    /// zero at 0.97 and grows with height and Z: at height 1.14 a point with Z 0.86 rises by 0.17 *
    /// 0.86 * 0.8 = 0.12, and one with Z -0.86 sinks as much. The crown therefore tilts up in front
    /// while its seam stays put.
    /// </summary>
    public static Shape ServiceCap(Shape badge) =>
        Hats.Tipped(
            Sleeve(Sides, Accent, (0.55f, 0.8f), (0.66f, 0.8f), (0.65f, 0.98f))
                + Sleeve(Sides, Main, (0.64f, 0.97f), (0.86f, 1.14f), (0.82f, 1.2f), (0, 1.24f))
                    .Crease(40)
                    .Warp(point => point + P(0, (point.Y - 0.97f) * point.Z * 0.8f, 0))
                + Hats.Peak(Ink)
                + badge.At(0, 0.98f, 0.72f),
            8
        );

    /// <summary>
    /// The brim is painted before it is warped, because the test at 1.06 picks its top ring by the
    /// unbent height. The turn of 15 degrees, half a side, also comes first: it shifts the vertices
    /// against the three corners, whereas after the warp it would swing the corners themselves
    /// round.
    /// </summary>
    public static Shape Tricorne() =>
        Hats.Tipped(
            Sleeve(Sides, Main, (0.66f, 0.8f), (0.55f, 1.16f), (0, 1.3f)).Smooth()
                + Sleeve(Sides, Main, (0.6f, 0.8f), (0.8f, 0.86f), (0.88f, 1.06f), (0.89f, 1.13f))
                    .Paint(Trim, (middle, _) => middle.Y > 1.06f)
                    .Turn(15)
                    .Warp(point =>
                    {
                        // The cosine of three times the angle peaks at 0, 120 and 240 degrees from
                        // +Z, giving three corners. At height 1.13 a corner moves out by 1.2 and
                        // drops to 1.13 * 0.901 = 1.02, while midway between corners the brim
                        // pulls in to 0.8 and rises to 1.24. The cut at 0.83 leaves the inner ring
                        // at 0.8 round, so it still meets the crown.
                        var corner = MathF.Cos(3 * MathF.Atan2(point.X, point.Z)) * (point.Y > 0.83f ? 1 : 0);
                        return point * P(1 + 0.2f * corner, 1 - 0.3f * corner * (point.Y - 0.8f), 1 + 0.2f * corner);
                    })
                    .TwoSided(),
            10
        );

    /// <summary>
    /// The trim goes on slanted faces, as the test leaves out normals that point straight along Z
    /// or squarely sideways. It has to run before Pitch, which turns the normals. The cockade
    /// repeats the pitch of -24 to lie parallel to the front flap.
    /// </summary>
    public static Shape Bicorne() =>
        Hats.Tipped(
            Sleeve(Sides, Main, (0.55f, 0.8f), (0.66f, 0.8f), (0.5f, 1.14f), (0, 1.24f))
                + Extrude(
                        0.14f,
                        0.05f,
                        Main,
                        Outlines.Symmetric((0.6f, 0.04f), (1.15f, -0.06f), (0.72f, 0.42f), (0.35f, 0.72f), (0, 0.78f))
                    )
                    .Paint(Trim, (_, normal) => normal.Z is > 0.3f and < 0.9f)
                    .Pitch(-24)
                    .At(0, 0.78f, 0.66f)
                    .MirrorZ()
                + (Disc(0.17f, Accent) + Disc(0.09f, Ivory).At(0, 0, 0.01f)).Pitch(-24).At(0.3f, 1.2f, 0.57f),
            6
        );

    /// <summary>
    /// Turned by 45 degrees, the board points a corner along X at 1.15 * 0.707 = 0.81. The tassel
    /// hangs at 0.78, just inside that corner, and its top at 1.32 ends within the board, which
    /// spans 1.3 to 1.37.
    /// </summary>
    public static Shape Scholar() =>
        Hats.Tipped(
            Sleeve(Sides, Second, (0.55f, 0.78f), (0.68f, 0.78f), (0.62f, 0.98f))
                + Sleeve(Sides, Main, (0.62f, 0.97f), (0.4f, 1.2f), (0.42f, 1.32f))
                + Box(1.15f, 0.07f, 1.15f, Main).Turn(45).Up(1.3f)
                + Lathe(4, Trim, (0.09f, 0.95f), (0.03f, 1.15f), (0.02f, 1.32f)).At(0.78f, 0, 0),
            10
        );

    /// <summary>
    /// Lean acts on the cap alone, so the feather's position has to be set to suit the leaned cap.
    /// </summary>
    public static Shape Beret() =>
        Hats.Tipped(
            Sleeve(Sides, Main, (0.55f, 0.8f), (0.66f, 0.8f), (0.64f, 0.9f), (0.88f, 1), (0.7f, 1.2f), (0, 1.28f))
                .Smooth()
                .Lean(0.16f, 0) + Hats.Feather(Ivory).Roll(35).At(-0.5f, 0.92f, 0.35f),
            10
        );

    /// <summary>
    /// The roll and the crown are tipped separately by the same 8, which keeps them aligned; change
    /// both together. The crown's foot, radius 0.68 at height 1, hides inside the roll, which is
    /// about 0.77 wide there. The ear flaps stay outside Tipped and hang straight.
    /// </summary>
    public static Shape FurHat() =>
        FurRoll()
        + Hats.Tipped(
            Sleeve(Sides, Fur, (0.68f, 1), (0.64f, 1.3f), (0, 1.38f)) + Hats.Gem(Accent, 0.13f).At(0, 0.94f, 0.76f),
            8
        )
        + Box(0.16f, 0.6f, 0.46f, Fur, 0.07f).At(0.68f, 0.2f, 0.04f).MirrorX();

    public static Shape Steppe() =>
        FurRoll()
        + Hats.Tipped(
            Sleeve(Sides, Main, (0.68f, 1), (0.36f, 1.3f), (0.06f, 1.55f)).Smooth()
                + Ball(0.12f, Trim, 5, 3).Up(1.58f)
                + Hats.Feather(Accent).Pitch(-80).Up(1.6f),
            8
        );

    /// <summary>
    /// The ears are painted while still upright at the origin, so 0.26 is their own middle ring and
    /// the upper half turns Ink. The tail is painted in head space instead: its last stretch, from
    /// 0.1 down to -0.22, becomes the Ivory tip. MirrorX belongs to the ears, so the tail hangs on
    /// one side.
    /// </summary>
    public static Shape FoxCap() =>
        new Hemline(0.78f, 0.74f, 0.6f, 0.5f, 0.42f, 0.4f).Cap(Main, 0.17f)
        + Sleeve(4, Main, (0.24f, 0), (0.14f, 0.26f), (0, 0.44f))
            .Paint(Ink, (middle, _) => middle.Y > 0.26f)
            .Scale(1, 1, 0.6f)
            .Roll(-24)
            .At(0.36f, 1.04f, 0.2f)
            .MirrorX()
        + Tube(
                6,
                Main,
                (P(0.3f, 0.7f, -0.5f), 0.08f),
                (P(0.7f, 0.45f, -0.42f), 0.22f),
                (P(0.85f, 0.1f, -0.25f), 0.18f),
                (P(0.86f, -0.22f, -0.1f), 0)
            )
            .Smooth()
            .Paint(Ivory, (middle, _) => middle.Y < 0.1f);

    public static Shape Straw() =>
        Hats.Tipped(
            Sleeve(Sides, Fur, (0.5f, 0.86f), (1.12f, 0.8f), (0.5f, 1.14f), (0.16f, 1.34f), (0, 1.42f))
                .Crease(25)
                .Paint(Accent, (middle, _) => middle.Y > 1.32f),
            14
        );

    /// <summary>
    /// The warp touches points beyond X 0.6 and so folds up one side of the brim. A point at X 1.1
    /// is 0.5 past the fold: it moves in by 0.3 and up by 0.65. The slope starts from zero, so the
    /// brim bends without a tear.
    /// </summary>
    public static Shape Slouch() =>
        Hats.Brimmed(Main, DarkHide).Warp(point => point + P(-0.6f, 1.3f, 0) * MathF.Max(point.X - 0.6f, 0))
        + Hats.Gem(Trim, 0.1f).At(0, 1.14f, 0.56f);

    public static Shape Mandarin() =>
        Hats.Tipped(
            Sleeve(Sides, Ink, (0.55f, 0.84f), (1, 0.82f), (0.6f, 0.9f), (0.5f, 1.25f), (0, 1.42f))
                + Ball(0.1f, Trim, 5, 3).Up(1.45f)
                + Hats.Feather(Accent).Roll(-75).Up(1.42f)
                + Sleeve(Sides, Trim, (0.62f, 0.9f), (0.59f, 1)),
            12
        );

    public static Shape Courtier() =>
        Helmets.Rimmed(Ink, Accent)
        + Lathe(8, Ink, (0.45f, 0), (0.42f, 0.4f), (0.3f, 0.72f), (0, 0.85f))
            .Scale(0.7f, 1, 1)
            .Smooth()
            .Bend(-25)
            .At(0, 0.98f, 0.08f);

    public static Shape Wimple()
    {
        var veil = new Hemline(0.74f, 0.68f, 0, -0.14f, -0.2f, -0.2f);
        return veil.Cap(Ivory, 0.16f)
            + Hemline.Level(0.76f).Band(Main, 0.2f, 0.14f)
            + Hats.Gem(Accent, 0.12f).Pitch(-25).At(Skull.At(0, 0.83f, 0.21f));
    }

    public static Shape Parka() =>
        new Hemline(0.95f, 0.85f, 0.04f, -0.06f, -0.1f, -0.1f).Cap(Main, 0.15f)
        + Hoop(0.64f, 0.16f, Fur, 12, 5).Rough(0.03f).Pitch(90).Scale(1.03f, 0.86f, 1).At(0, 0.44f, 0.56f);

    /// <summary>
    /// Brush runs from side to side as built; the quarter turn here sets it front to back, while
    /// Legion leaves it crosswise.
    /// </summary>
    public static Shape Crested() =>
        Helmets.Open(Metal)
        + Skull.Wrap(
            Plate(Metal, (0, 0.36f), (0.07f, 0.42f), (0.09f, 0.78f), (-0.09f, 0.78f), (-0.07f, 0.42f)).At(0, 0, 0.13f)
        )
        + Brush().Turn(90).At(0, 0.62f, Skull.Axis);

    public static Shape Legion() => Helmets.Rimmed(Metal, Trim) + Brush().At(0, 0.62f, Skull.Axis);

    /// <summary>
    /// The neck guard is cut open at Z 0.3 before it moves to the skull's axis, so the limit is
    /// measured from the guard's own centre. Its inner face shows through the opening, hence
    /// TwoSided.
    /// </summary>
    public static Shape Crescent() =>
        Helmets.Rimmed(Main, Accent)
        + Sleeve(Sides, Main, (0.98f, 0.22f), (0.88f, 0.38f), (0.7f, 0.62f))
            .Paint(Accent, (middle, _) => middle.Y < 0.38f)
            .Without((middle, _) => middle.Z > 0.3f)
            .TwoSided()
            .At(0, 0, Skull.Axis)
        + Moon(Trim).Pitch(-14).At(0, 0.82f, 0.8f);

    public static Shape MoonCrown() => Circlet(Metal) + Moon(Glow).Scale(0.5f).Pitch(-15).At(0, 0.84f, 0.78f);

    /// <summary>
    /// Integer division puts the leaves in pairs at 14, 44, 74, 104 and 134 degrees, and the
    /// remainder rolls the two of a pair to -95 and -55. Turn and Skull.At must use the same angle,
    /// or leaves would not face outwards where they sit. The mirrored half leaves a gap of 28
    /// degrees at the front.
    /// </summary>
    public static Shape Laurel() =>
        Shape
            .Many(
                10,
                index =>
                    Hats.Feather(Trim)
                        .Scale(0.5f)
                        .Roll(index % 2 * 40 - 95)
                        .Turn(14 + index / 2 * 30)
                        .At(Skull.At(14 + index / 2 * 30, 0.82f, 0.17f))
            )
            .MirrorX();

    /// <summary>
    /// Index 3 is the middle of seven, so the feathers fan from -60 to 60 degrees in steps of 20. A
    /// new count needs a new middle in all three formulas, or the fan goes lopsided.
    /// </summary>
    public static Shape FeatherCrown() =>
        Circlet(Hide)
        + Shape.Many(
            7,
            index =>
                Hats.Feather(index % 2 == 0 ? Accent : Main)
                    .Roll((3 - index) * 12)
                    .Turn((index - 3) * 20)
                    .At(Skull.At((index - 3) * 20, 0.8f, 0.14f))
        );

    public static Shape PlumeCrown() =>
        Hats.Crown(Trim, 0.3f, 1.08f)
        + Tube(
                4,
                Accent,
                (P(0.15f, 1.15f, 0.3f), 0.04f),
                (P(0.35f, 1.75f, 0.2f), 0.09f),
                (P(0.7f, 1.95f, -0.15f), 0.08f),
                (P(1.05f, 1.6f, -0.55f), 0)
            )
            .Smooth()
            .MirrorX();

    /// <summary>
    /// The brackets move lining, dome and ball to the skull's axis together, while the crown is
    /// placed by its own method.
    /// </summary>
    public static Shape Royal() =>
        Hats.Crown(Trim, 0.58f, 0.92f)
        + (
            Hoop(0.6f, 0.1f, Ivory, Sides).Up(0.9f)
            + Dome(0.52f, Accent).OpenBelow().Up(0.95f)
            + Ball(0.11f, Trim, 5, 3).Up(1.54f)
        ).At(0, 0, Skull.Axis);

    public static Shape AspCrown() =>
        Circlet(Trim)
        + Tube(
                5,
                Trim,
                (P(0, 0.8f, 0.76f), 0.05f),
                (P(0, 1.02f, 0.7f), 0.07f),
                (P(0, 1.2f, 0.74f), 0.14f),
                (P(0, 1.26f, 0.88f), 0.07f),
                (P(0, 1.22f, 0.98f), 0)
            )
            .Smooth()
        + Hats.Gem(Glow, 0.1f).Pitch(-20).At(Skull.At(0, 0.8f, 0.2f));

    public static Shape SkullHeaddress() =>
        new Hemline(0.76f, 0.72f, 0.3f, 0.1f, 0, 0).Cap(DarkHide, 0.13f)
        + Tube(6, Ivory, (P(0, 1.1f, 0.05f), 0.22f), (P(0, 1.06f, 0.4f), 0.36f), (P(0, 0.88f, 0.98f), 0.15f))
        + Hats.Gem(Ink, 0.13f).Pitch(-50).Turn(35).At(0.19f, 1.21f, 0.58f).MirrorX()
        + Hats.Horns(Ivory, 1.15f).Scale(0.85f, 1, 1).Up(0.12f);

    static Shape Circlet(Swatch metal) => Hemline.Level(0.74f).Band(metal, 0.18f, 0.12f);

    static Shape FurRoll() =>
        Hats.Tipped(
            Sleeve(Sides, Fur, (0.55f, 0.76f), (0.76f, 0.78f), (0.8f, 0.98f), (0.64f, 1.08f)).Smooth().Rough(0.02f),
            8
        );

    /// <summary>
    /// The arc ends on the left at 158 degrees, so the left foot point follows first. Swapping the
    /// two foot points would make the outline cross itself.
    /// </summary>
    static Shape Brush() => Extrude(0.16f, Accent, [.. Outlines.Arc(1, 22, 158, 6), (-0.5f, 0.25f), (0.5f, 0.25f)]);

    /// <summary>
    /// Half an outline, which Symmetric mirrors: up the outer edge to the horn's tip at (0.52,
    /// 0.76), then back down the inner edge. It starts and ends at X 0 so that the halves meet,
    /// 0.22 thick in the middle.
    /// </summary>
    static Shape Moon(Swatch swatch) =>
        Extrude(
            0.05f,
            swatch,
            Outlines.Symmetric((0, 0), (0.34f, 0.1f), (0.54f, 0.36f), (0.52f, 0.76f), (0.38f, 0.4f), (0, 0.22f))
        );
}
