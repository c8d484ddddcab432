/*
 * Models what hangs behind the trunk, in the medium rig's coordinates, where -z is behind. Most
 * pieces are put together from simple solids, moved into place and bound to the chest by OnBack.
 * The cape is shared between spine and chest by height, and the tail follows the hips, so neither
 * goes through OnBack.
 */
using System.Numerics;
using static Qarn.Art.Dyes;
using static Qarn.Art.Forms;

namespace Qarn.Art;

/// <summary>What is worn on the back.</summary>
static class Burdens
{
    public static Shape Cape(Swatch cloth, float hem = 0.26f, float rags = 0)
    {
        const int Columns = 6;
        return Cloth(Columns, 2, cloth, Point)
            .Smooth()
            .TwoSided()
            .Bind(FigureRig.Spine, FigureRig.Chest, point => point.Y);

        Vector3 Point(float across, float up)
        {
            // Side runs from 1 to -1 across the cloth. Fold is 1 at the hem of odd columns and
            // fades to 0 at the shoulders: at across 1/6 and up 0.5 it is 0.5. Rounding keeps the
            // column number whole before the remainder is taken.
            var (side, fold) = (1 - 2 * across, MathF.Round(across * Columns) % 2 * (1 - up));
            // Squaring up keeps the lower half wide: halfway up, the half width is still 0.465.
            // The side term wraps the edges forward, at the hem from z -0.6 to -0.43. Rags lifts
            // only the odd folds, which makes the hem jagged.
            return P(
                side * float.Lerp(0.52f, 0.3f, up * up),
                float.Lerp(hem, 1.2f, up) + fold * rags,
                -float.Lerp(0.6f, 0.27f, up * up) + side * side * 0.17f + fold * 0.07f
            );
        }
    }

    /// <summary>
    /// Built upright about the origin and only then rolled and moved, so that the three shafts tilt
    /// with their case.
    /// </summary>
    public static Shape Quiver() =>
        OnBack(
            (
                Sleeve(5, Hide, (0, -0.36f), (0.11f, -0.33f), (0.14f, 0.22f))
                + Sleeve(5, Trim, (0.15f, 0.2f), (0.155f, 0.28f), (0, 0.26f))
                + Lathe(3, Ivory, (0, 0.2f), (0.065f, 0.46f), (0, 0.55f)).At(0.07f, 0, 0).Around(3)
            )
                .Roll(-42)
                .At(0.16f, 0.88f, -0.56f)
        );

    public static Shape Rucksack(Swatch canvas, Swatch roll) =>
        OnBack(
            Sack(canvas, 0.3f, 0.5f).At(0, 0.56f, -0.44f)
                + Cylinder(0.13f, 0.8f, roll, 6).Centred().Roll(90).At(0, 1.1f, -0.56f)
                + Panel(0.24f, 0.18f, DarkHide).Turn(180).At(0, 0.68f, -0.655f)
        );

    /// <summary>A pedlar's whole stock, taller than he is broad.</summary>
    public static Shape Hoard() =>
        OnBack(
            Sack(Hide, 0.52f, 0.95f).At(0, 0.5f, -0.72f)
                + Cylinder(0.17f, 1.3f, Accent, 6).Centred().Roll(90).At(0, 1.58f, -0.82f)
                + Lathe(5, Trim, (0.1f, 0), (0.17f, 0.14f), (0.06f, 0.3f)).At(0.62f, 0.8f, -0.66f)
                + Lathe(5, Glow, (0.1f, 0), (0.13f, 0.2f), (0, 0.3f)).At(-0.62f, 0.9f, -0.66f)
        );

    /// <summary>
    /// The glowing cone ends at radius 0.1 and height 0.58, exactly where the metal begins; change
    /// both together.
    /// </summary>
    public static Shape Jets() =>
        OnBack(
            (
                Sleeve(6, Metal, (0.1f, 0.58f), (0.16f, 0.68f), (0.16f, 1.05f), (0, 1.2f))
                + Sleeve(6, Glow, (0, 0.36f), (0.1f, 0.58f))
            )
                .At(0.18f, 0, -0.44f)
                .MirrorX()
        );

    /// <summary>
    /// Rolled after mirroring, so both loops tilt as one key.
    /// </summary>
    public static Shape WindupKey() =>
        OnBack(
            Rod(P(0, 0.9f, -0.2f), P(0, 0.9f, -0.66f), 0.045f, Trim, 4)
                + Hoop(0.14f, 0.05f, Trim, 6, 3).At(0.17f, 0, 0).MirrorX().Roll(35).At(0, 0.9f, -0.72f)
        );

    public static Shape Tail() =>
        (
            Tube(
                    4,
                    Flesh,
                    (P(0, 0.56f, -0.2f), 0.07f),
                    (P(0.14f, 0.36f, -0.62f), 0.055f),
                    (P(0.5f, 0.5f, -0.76f), 0.045f),
                    (P(0.66f, 0.82f, -0.66f), 0.035f)
                )
                .Smooth()
            + Lathe(4, Flesh, (0, 0), (0.14f, 0.07f), (0, 0.3f)).Scale(1, 1, 0.4f).At(0.66f, 0.78f, -0.66f)
        ).Bind(FigureRig.Hips);

    /// <summary>
    /// The base is at y 0, so callers place it by its underside. A radius of 0.3 gives a half width
    /// of 0.33 and, once flattened, a half depth of about 0.24.
    /// </summary>
    static Shape Sack(Swatch swatch, float radius, float height) =>
        Lathe(
                6,
                swatch,
                (radius * 0.8f, 0),
                (radius * 1.1f, height * 0.25f),
                (radius * 1.05f, height * 0.8f),
                (radius * 0.6f, height)
            )
            .Scale(1, 1, 0.72f);

    static Shape OnBack(Shape shape) => shape.Bind(FigureRig.Chest);
}
