/*
 * Makes hair from caps cut to a Hemline and from tapering tubes set on the skull. Short, Close,
 * Bob and Tousled take the face and give it back with its covered facets removed and the hair
 * added, so their result replaces the face. The rest return hair alone, to be added to a head.
 * Under does the cutting, and ears, locks and tufts are added after it, so the cut cannot touch
 * them.
 */
using System.Numerics;
using static Qarn.Art.Dyes;
using static Qarn.Art.Forms;

namespace Qarn.Art;

/// <summary>Hair and beards. Hair keeps close to the skull above the brow, so that any hat goes over it.</summary>
static class Hairdos
{
    const float Thickness = 0.06f;

    /// <summary>
    /// Heights at 15, 45, 75, 105, 135 and 165 degrees from the nose, the same on both sides.
    /// Cropped stays at 0.46 beside the ears, which root at 0.42, and falls to 0.14 at the nape.
    /// </summary>
    static readonly Hemline Cropped = new(0.82f, 0.78f, 0.46f, 0.46f, 0.2f, 0.14f);
    static readonly Hemline Bobbed = new(0.82f, 0.72f, 0.08f, 0.02f, 0, 0);

    public static Shape Short(Shape face) => Close(face) + Faces.Ears() + Nape();

    /// <summary>For heads that are mostly under a hood or a helmet.</summary>
    public static Shape Close(Shape face) => Under(Cropped, face) + Fringe();

    /// <summary>
    /// The hem falls far below the ears' root, so no ears are added, and the nape is lowered to
    /// suit.
    /// </summary>
    public static Shape Bob(Shape face) => Under(Bobbed, face) + Parting() + Nape().Up(-0.1f);

    public static Shape Tousled(Shape face) => Short(face) + Shape.Many(5, tuft => Spike(72 * tuft + 20, 0.97f, 0.24f));

    public static Shape Plaits() =>
        Tube(
                5,
                Hair,
                (P(0.56f, 0.36f, -0.08f), 0),
                (P(0.68f, 0.16f, -0.1f), 0.14f),
                (P(0.69f, -0.02f, -0.12f), 0.06f),
                (P(0.73f, -0.12f, -0.14f), 0.1f),
                (P(0.78f, -0.28f, -0.16f), 0)
            )
            .Smooth()
            .MirrorX();

    public static Shape Ponytail() =>
        Tube(
                5,
                Hair,
                (P(0, 0.55f, -0.45f), 0),
                (P(0, 0.52f, -0.7f), 0.17f),
                (P(0, 0.2f, -0.76f), 0.15f),
                (P(0.06f, -0.12f, -0.66f), 0)
            )
            .Smooth();

    public static Shape Bun() => Ball(0.26f, Hair, 7, 4).At(0, 1.1f, -0.24f);

    public static Shape Topknot() =>
        Tube(
                5,
                Hair,
                (P(0, 1, 0), 0.13f),
                (P(0, 1.16f, -0.03f), 0.08f),
                (P(0, 1.3f, -0.16f), 0.17f),
                (P(0, 1.14f, -0.52f), 0)
            )
            .Smooth();

    /// <summary>
    /// Tufts 0 and 1 stand at the front and 2 and 3 at the back, at heights 0.92, 1.02, 1.02 and
    /// 0.92, which makes one line over the crown.
    /// </summary>
    public static Shape Crest() =>
        Shape.Many(4, tuft => Spike(tuft < 2 ? 0 : 180, tuft is 0 or 3 ? 0.92f : 1.02f, 0.3f));

    /// <summary>A low strip over a shaven head.</summary>
    public static Shape Ridge() =>
        Tube(
                4,
                Hair,
                (Skull.At(0, 0.78f), 0),
                (Skull.At(0, 0.92f), 0.13f),
                (Skull.At(0, 1.03f), 0.14f),
                (Skull.At(180, 1), 0.14f),
                (Skull.At(180, 0.76f), 0.13f),
                (Skull.At(180, 0.3f), 0)
            )
            .Scale(1.5f, 1, 1)
            .Smooth();

    public static Shape Tonsure() => new Hemline(0.74f, 0.7f, 0.56f, 0.52f, 0.42f, 0.4f).Band(Hair, 0.1f, 0.2f);

    /// <summary>From ear to ear under the mouth, hanging this far below the chin.</summary>
    public static Shape Beard(float length)
    {
        const int Columns = 6;
        return Cloth(Columns, 3, Hair, Point).Smooth() + Moustache();

        Vector3 Point(float across, float up)
        {
            // Runs from -1 to 1 across the face, with 0 under the nose. Its square lifts the upper
            // edge from 0.17 in the middle to 0.47 at the sides.
            var side = 2 * across - 1;
            var (degrees, top) = (side * 84, 0.17f + 0.3f * side * side);
            // Odd columns hang 0.07 lower, for a ragged edge. Rounding recovers the whole column
            // number before the remainder is taken.
            var jag = MathF.Round(across * Columns) % 2 * 0.07f;
            // For length 0.3 the middle column ends at 0.06 - 0.37 = -0.31, while the outermost
            // ones end at 0.03, close to the jaw.
            var tip = P(side * 0.4f, 0.06f - (length + jag) * (1 - side * side * 0.9f), 0.6f - 0.42f * side * side);
            // Three rows need points at up 0, 1/3, 2/3 and 1, so each arm shapes one line of
            // points. A change in the row count must change these limits too.
            return up switch
            {
                > 0.9f => Skull.At(degrees, top, 0.005f),
                > 0.5f => Skull.At(degrees, top + 0.02f, 0.12f) - P(0, 0.06f, 0),
                > 0.1f => (Skull.At(degrees, 0.2f, 0.2f) + tip) / 2,
                _ => tip,
            };
        }
    }

    /// <summary>
    /// Starts 2 degrees past the middle, so that the mirrored halves overlap under the nose.
    /// </summary>
    public static Shape Moustache() =>
        Tube(
                4,
                Hair,
                (Skull.At(-2, 0.3f, 0.04f), 0),
                (Skull.At(13, 0.27f, 0.07f), 0.07f),
                (Skull.At(36, 0.25f, 0.14f), 0)
            )
            .Smooth()
            .MirrorX();

    /// <summary>
    /// Drops the facets that the cap covers, then adds the cap. At Cropped's brow, with its hem at
    /// 0.82, a facet goes when its middle is above 0.89, the first course past the hem.
    /// </summary>
    static Shape Under(Hemline hem, Shape face) =>
        face.Without((middle, _) => hem.Hides(middle)) + hem.Cap(Hair, Thickness);

    static Shape Fringe() => Lock(-8, -40, 0.66f) + Lock(10, -8, 0.67f) + Lock(26, 30, 0.69f);

    /// <summary>
    /// The tips are lowered after Skull.At has placed them, so they hang straight instead of
    /// following the head in towards the chin.
    /// </summary>
    static Shape Nape() =>
        Shape
            .Many(
                3,
                index =>
                    Tube(
                        4,
                        Hair,
                        (Skull.At(140 + 40 * index, 0.62f, 0.03f), 0),
                        (Skull.At(140 + 40 * index, 0.28f, 0.02f), 0.15f),
                        (Skull.At(138 + 42 * index, 0.22f, 0.1f) - P(0, 0.16f, 0), 0)
                    )
            )
            .Smooth();

    static Shape Parting() => Lock(2, 52, 0.6f).MirrorX() + Lock(52, 64, 0.2f).MirrorX();

    /// <summary>
    /// The root's lift of 0.02 is less than the cap's Thickness, so the lock seems to grow out from
    /// under the cap.
    /// </summary>
    static Shape Lock(float fromDegrees, float toDegrees, float tipY) =>
        Tube(
                4,
                Hair,
                (Skull.At(fromDegrees, 0.95f, 0.02f), 0),
                (Skull.At((fromDegrees + toDegrees) / 2, 0.35f + tipY * 0.64f, 0.01f), 0.11f),
                (Skull.At(toDegrees, tipY, 0.05f), 0)
            )
            .Smooth()
            .Tone(0.75f);

    static Shape Spike(float degrees, float y, float length) =>
        Tube(4, Hair, (Skull.At(degrees, y), 0.19f), (Skull.At(degrees, y, length) + P(0, 0.04f, -0.08f), 0))
            .Tone(0.9f);
}
