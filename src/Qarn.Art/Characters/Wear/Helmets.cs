/*
 * Builds helmets as caps that stand off the skull by a set thickness and end along a Hemline, with
 * fittings to be added to them. Flat details are drawn with x and y on the face and z as the
 * distance from the skull, and then bent round it by Skull.Wrap. The raised visor gets its points
 * from VisorPoint, while plume, wings and aerial stand at fixed places in the head's space.
 */
using System.Numerics;
using Qarn.Engine.Maths;
using static Qarn.Art.Dyes;
using static Qarn.Art.Forms;

namespace Qarn.Art;

/// <summary>Helmets, with their visors and crests.</summary>
static class Helmets
{
    /// <summary>
    /// Details add a little to this to lie outside the metal, so they follow when it changes. Plume
    /// and Wings don't, and Bubble has a thickness of its own.
    /// </summary>
    const float Thickness = 0.12f;

    static readonly Hemline Cheeked = new(0.76f, 0.72f, 0.14f, 0.1f, 0.08f, 0.08f);
    static readonly Hemline Skullcap = new(0.74f, 0.72f, 0.6f, 0.52f, 0.42f, 0.4f);

    public static Shape Open(Swatch metal) => Cheeked.Cap(metal, Thickness);

    public static Shape Rimmed(Swatch metal, Swatch rim) =>
        Skullcap.Cap(metal, Thickness) + Skullcap.Band(rim, Thickness + 0.045f, 0.14f);

    /// <summary>
    /// The eye slot is dark cloth laid 0.025 above the metal, not a hole. Its lower edge rises from
    /// 0.38 in the middle to 0.44 at the ends.
    /// </summary>
    public static Shape Closed(Swatch metal) =>
        Hemline.Level(0.04f).Cap(metal, Thickness)
        + Skull.Wrap(
            Cloth(
                4,
                1,
                Ink,
                (across, up) =>
                    P(
                        (across - 0.5f) * 0.72f,
                        0.38f + up * 0.15f + MathF.Abs(across - 0.5f) * 0.12f,
                        Thickness + 0.025f
                    )
            )
        )
        + Skull.Wrap(Panel(0.035f, 0.14f, Ink).Row(3, 0.1f).At(0, 0.22f, Thickness + 0.02f));

    /// <summary>
    /// Lies 0.02 further out than the eye slot of Closed, so the glow shows in front of the dark.
    /// </summary>
    public static Shape Glare() =>
        Skull.Wrap(Plate(Glow, (0.1f, 0.43f), (0.26f, 0.46f), (0.28f, 0.54f)).At(0, 0, Thickness + 0.045f).MirrorX());

    /// <summary>Raised over the brow, on two rivets.</summary>
    public static Shape Visor(Swatch metal, Swatch rivet) =>
        Cloth(6, 1, rivet, (across, up) => VisorPoint(across, up / 3)).Tone(0.8f)
        + Cloth(6, 2, metal, (across, up) => VisorPoint(across, (1 + 2 * up) / 3)).Crease(25).Tone(0.6f)
        + Shape.Many(
            4,
            slit =>
                Cloth(
                    1,
                    1,
                    Ink,
                    (across, up) =>
                        VisorPoint(0.3f + slit * 0.12f + across * 0.035f, 0.42f + up * 0.2f) + P(0, 0.008f, 0.016f)
                )
        )
        + Hats.Gem(rivet, 0.12f).Turn(90).At(Skull.At(90, 0.6f, Thickness + 0.04f)).MirrorX();

    public static Shape Plume(Swatch swatch) =>
        Tube(
                6,
                swatch,
                (P(0, 1.1f, 0.16f), 0.06f),
                (P(0, 1.36f, 0.16f), 0.17f),
                (P(0, 1.53f, -0.06f), 0.23f),
                (P(0, 1.46f, -0.4f), 0.22f),
                (P(0, 1.16f, -0.62f), 0.15f),
                (P(0, 0.8f, -0.78f), 0)
            )
            .Smooth();

    /// <summary>
    /// Turned about its root before it is placed, so the angle can change without moving the root
    /// off the helmet.
    /// </summary>
    public static Shape Wings(Swatch swatch) =>
        Extrude(0.06f, swatch, (0, 0), (0.2f, 0.05f), (0.44f, 0.36f), (0.3f, 0.34f), (0.4f, 0.7f), (0.06f, 0.4f))
            .Turn(35)
            .At(0.62f, 0.62f, 0.14f)
            .MirrorX();

    /// <summary>A round pressure helmet with a lamp and ear pieces.</summary>
    public static Shape Bubble() =>
        Cheeked.Cap(Second, 0.16f)
        + Cheeked.Band(Main, 0.2f, 0.12f)
        + Sleeve(6, Main, (0.22f, 0), (0.17f, 0.12f), (0, 0.13f)).Roll(-90).At(0.72f, 0.46f, 0.06f).MirrorX()
        + Aerial(P(0.8f, 0.55f, 0), 0.6f)
        + Hats.Gem(Glow, 0.13f).Pitch(-42).At(Skull.At(0, 0.95f, 0.18f));

    /// <summary>
    /// Foot is the lower end and the ball's centre sits at the top. Bubble adds it unmirrored, so
    /// it has one on one side only.
    /// </summary>
    public static Shape Aerial(Vector3 foot, float height) =>
        (Sleeve(3, DarkMetal, (0.035f, 0), (0.02f, height)) + Ball(0.075f, Glow, 5, 2).Up(height)).At(foot);

    /// <summary>The thirds of the way up are its rim, its slitted plate and its top, which curls back to the helmet.</summary>
    static Vector3 VisorPoint(float across, float up)
    {
        // 0 in the middle of the visor and 1 at either edge, which keeps the two halves alike.
        var side = MathF.Abs(2 * across - 1);
        // The rim takes the first 0.07 of the rise, reached at a third of the way up, where the
        // plate's 0.17 begins.
        var rise = 0.07f * Scalar.InverseLerp(0, 1 / 3f, up) + 0.17f * Scalar.InverseLerp(1 / 3f, 2 / 3f, up);
        // Only the top row passes 0.9, and it drops onto the helmet's surface to close the visor.
        // Below it the plate stands off by 0.13 in the middle and 0.05 at the edges.
        var lift = up > 0.9f ? 0 : 0.05f + 0.08f * (1 - side);
        // Across 0 to 1 becomes -90 to 90 degrees round the head. The lower edge falls from 0.71
        // over the brow to 0.52 at the sides, near the rivets at 0.6.
        return Skull.At((2 * across - 1) * 90, 0.71f - 0.19f * side * side + rise, Thickness + lift);
    }
}
