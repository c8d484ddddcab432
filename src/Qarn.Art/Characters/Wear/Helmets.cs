using System.Numerics;
using static Qarn.Art.Dyes;
using static Qarn.Art.Forms;

namespace Qarn.Art;

/// <summary>Helmets, with their visors and crests.</summary>
static class Helmets
{
    const float Thickness = 0.12f;

    static readonly Hemline Cheeked = new(0.76f, 0.72f, 0.14f, 0.1f, 0.08f, 0.08f);
    static readonly Hemline Skullcap = new(0.74f, 0.72f, 0.6f, 0.52f, 0.42f, 0.4f);

    public static Shape Open(Swatch metal) => Cheeked.Cap(metal, Thickness);

    public static Shape Rimmed(Swatch metal, Swatch rim) =>
        Skullcap.Cap(metal, Thickness) + Skullcap.Band(rim, Thickness + 0.045f, 0.14f);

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

    public static Shape Glare() =>
        Skull.Wrap(Plate(Glow, (0.1f, 0.43f), (0.26f, 0.46f), (0.28f, 0.54f)).At(0, 0, Thickness + 0.045f).MirrorX());

    /// <summary>Raised over the brow, on two rivets.</summary>
    public static Shape Visor(Swatch metal, Swatch rivet) =>
        Cloth(6, 2, metal, VisorPoint).Crease(25).Tone(0.95f)
        + Shape.Many(
            4,
            slit =>
                Skull.Wrap(
                    Panel(0.045f, 0.11f, Ink)
                        .At((slit - 1.5f) * 0.17f, 0.8f, Thickness + (slit is 1 or 2 ? 0.135f : 0.095f))
                )
        )
        + Hats.Gem(rivet, 0.12f).Turn(90).At(Skull.At(90, 0.6f, Thickness + 0.04f)).MirrorX();

    public static Shape Plume(Swatch swatch) =>
        Tube(
                5,
                swatch,
                (P(0, 1.1f, 0.2f), 0.07f),
                (P(0, 1.4f, 0.1f), 0.2f),
                (P(0, 1.44f, -0.3f), 0.23f),
                (P(0, 1.12f, -0.66f), 0.15f),
                (P(0, 0.72f, -0.74f), 0)
            )
            .Smooth();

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

    public static Shape Aerial(Vector3 foot, float height) =>
        (Sleeve(3, DarkMetal, (0.035f, 0), (0.02f, height)) + Ball(0.075f, Glow, 5, 2).Up(height)).At(foot);

    static Vector3 VisorPoint(float across, float up)
    {
        var side = MathF.Abs(2 * across - 1);
        var foot = 0.72f - 0.2f * side * side;
        return Skull.At(
            (2 * across - 1) * 90,
            foot + up * (0.25f - 0.08f * side),
            Thickness + (up > 0.9f ? 0.02f : 0.04f + 0.1f * (1 - side))
        );
    }
}
