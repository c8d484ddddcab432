/*
 * Draws features flat, facing +z, and lets Skull.Wrap bend them onto the head: x becomes the way
 * round from the nose, y the height and z the lift off the surface. Small steps in z keep stacked
 * layers apart. Nose, ears, tusks and goggles are solid, so they are set at points from Skull.At
 * instead. Of joins the bare head, eyes, nose and mouth for a mood; the other features are
 * separate shapes to add to it.
 */
using System.Numerics;
using static Qarn.Art.Dyes;
using static Qarn.Art.Forms;

namespace Qarn.Art;

enum Mood
{
    Merry,
    Calm,
    Bold,
    Fierce,
    Sly,
}

/// <summary>Features drawn onto the <see cref="Skull"/>.</summary>
static class Faces
{
    /// <summary>
    /// Measured round the head, not straight across: Skull.Wrap divides by the radius 0.6, so 0.245
    /// lands about 23 degrees from the nose.
    /// </summary>
    public const float EyeX = 0.245f;
    public const float EyeY = 0.46f;

    /// <summary>One even tone, since a face that darkened towards the chin would look unshaven.</summary>
    public const float FleshTone = 0.92f;

    const float MouthY = 0.235f;

    public static Shape Of(Mood mood, float nose = 1) =>
        Skull.Bare(Flesh).Tone(FleshTone)
        + Eyes(mood)
        + Nose(nose)
        + Skull.Wrap(Mouth(mood).At(0, MouthY, 0.018f)).Tone(0.8f);

    public static Shape Eyes(Mood mood)
    {
        // Slant is in degrees and lid is the lid's height above the eye's centre. A positive slant
        // lowers the end by the nose: for Fierce the lid is near 0.005 at the inner edge, x
        // -0.112, and near 0.115 at the outer one.
        var (slant, lid) = mood switch
        {
            Mood.Merry => (-10, 0.15f),
            Mood.Calm => (0, 0.13f),
            Mood.Bold => (14, 0.1f),
            Mood.Fierce => (26, 0.06f),
            _ => (8, 0.04f),
        };
        var rise = MathF.Tan(float.DegreesToRadians(slant));
        var eye =
            Oval(0.112f, 0.132f, Ivory, 10)
            + Oval(0.082f, 0.108f, Iris, 8).At(-0.016f, -0.004f, 0.006f)
            + Oval(0.054f, 0.074f, Pupil, 6).At(-0.018f, 0.004f, 0.012f);
        // Presses points down to the lid line instead of cutting them off. White, iris and pupil
        // share the one line, so none of them shows above the lid.
        var lidded = eye.Warp(point => point with { Y = MathF.Min(point.Y, lid + point.X * rise) });
        var brow = Plate(Hair, (-0.11f, -0.03f), (0.14f, -0.025f), (0.07f, 0.035f), (-0.1f, 0.04f))
            .Roll(slant)
            .At(0, lid * 1.35f, 0.022f);
        // Added after the mirroring, so both glints sit to the same side of their pupils, as under
        // one light. The spacing is twice the pupils' distance from the middle, EyeX - 0.018. The
        // height drops with a low lid: 0.045 for Merry, but 0.015 for Fierce.
        var glints = Oval(0.028f, 0.03f, Ivory, 5)
            .At(0.026f, MathF.Min(lid - 0.045f, 0.045f), 0.02f)
            .Row(2, 2 * (EyeX - 0.018f));
        return Skull.Wrap(((lidded + brow).At(EyeX, 0, 0).MirrorX() + glints).At(0, EyeY, 0.016f)).Tone(1);
    }

    public static Shape Ears() => Ear(P(0.1f, 0.02f, -0.01f), 0.13f);

    public static Shape PointedEars() => Ear(P(0.4f, 0.22f, -0.12f), 0.13f);

    public static Shape Cheeks() =>
        Skull.Wrap(Oval(0.075f, 0.042f, Blush, 6).At(0.35f, 0.285f, 0.012f).MirrorX()).Tone(1);

    public static Shape Tusks() =>
        Tube(
                4,
                Ivory,
                (Skull.At(19, 0.17f), 0.06f),
                (Skull.At(22, 0.25f, 0.07f), 0.048f),
                (Skull.At(24, 0.39f, 0.09f), 0)
            )
            .Smooth()
            .MirrorX();

    public static Shape WarPaint() =>
        Skull.Wrap(Plate(Main, (0.17f, 0.3f), (0.46f, 0.23f), (0.46f, 0.32f)).At(0, 0, 0.012f).MirrorX()).Tone(1);

    public static Shape Spectacles(Swatch frame) =>
        OverEyes(Sleeve(8, frame, (0.175f, 0), (0.14f, 0.02f)).Pitch(90), 0.06f) + Bridge(frame);

    /// <summary>Pushed up on the forehead, or over the eyes.</summary>
    public static Shape Goggles(float y, float lift) =>
        (
            Sleeve(6, Trim, (0.19f, -0.1f), (0.18f, 0.06f), (0.13f, 0.06f))
            + Cone(0.135f, 0.03f, Glow, 6).Up(0.05f).OpenBelow()
        )
            .Aim(Skull.At(18, y, 1) - Skull.At(18, y))
            .At(Skull.At(21, y, lift))
            .MirrorX();

    public static Shape Oval(float halfWidth, float halfHeight, Swatch swatch, int sides) =>
        Disc(1, swatch, sides).Scale(halfWidth, halfHeight, 1);

    static Shape OverEyes(Shape shape, float lift) => Skull.Wrap(shape.At(EyeX, EyeY, lift).MirrorX());

    static Shape Bridge(Swatch swatch) => Skull.Wrap(Panel(0.16f, 0.03f, swatch).At(0, EyeY + 0.02f, 0.07f));

    /// <summary>
    /// Built upright and pitched to point forward. Its first ring lies behind the origin, so the
    /// base is sunk in the face, and scaling comes before placing, so size leaves the root where it
    /// is.
    /// </summary>
    static Shape Nose(float size) =>
        Sleeve(5, Flesh, (0.07f, -0.02f), (0.06f, 0.05f), (0, 0.085f))
            .Smooth()
            .Scale(size)
            .Pitch(90)
            .At(Skull.At(0, 0.35f))
            .Tone(0.55f);

    static Shape Ear(Vector3 tip, float radius)
    {
        // Sunk 0.04 into the head to hide the open base; the sleeve is made 0.04 longer to make up
        // for it.
        var root = Skull.At(90, 0.42f, -0.04f);
        return Sleeve(5, Flesh, (radius * 0.7f, 0), (radius, 0.11f), (0, tip.Length() + 0.04f))
            .Smooth()
            .Scale(1, 1, 0.6f)
            .Aim(tip)
            .At(root)
            .MirrorX()
            .Tone(0.7f);
    }

    /// <summary>
    /// Centred on its own origin, as Of lifts it to MouthY. Bold and Sly share the last, lopsided
    /// mouth, with one corner raised.
    /// </summary>
    static Shape Mouth(Mood mood) =>
        mood switch
        {
            Mood.Merry => Plate(Ink, Outlines.Symmetric((0, -0.07f), (0.07f, -0.045f), (0.11f, 0.025f)))
                + Oval(0.05f, 0.022f, Blush, 5).At(0, -0.04f, 0.006f),
            Mood.Calm => Plate(
                Ink,
                Outlines.Symmetric((0, -0.03f), (0.06f, -0.016f), (0.105f, 0.028f), (0.05f, 0.008f))
            ),
            Mood.Fierce => Plate(Ink, Outlines.Symmetric((0.15f, -0.055f), (0.115f, 0.03f)))
                + Panel(0.21f, 0.04f, Ivory).At(0, -0.022f, 0.008f),
            _ => Plate(Ink, (-0.08f, 0), (0, -0.026f), (0.07f, -0.012f), (0.125f, 0.036f), (0.04f, 0.006f)),
        };
}
