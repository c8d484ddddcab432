/*
 * Builds long-shafted weapons around a shaft on the y axis, held at the origin. Most start from
 * Pole and raise a head, shaped at y = 0, to Socket; Lance and Banner lay out their own shafts
 * from Butt. Blade rows read as height, left edge and right edge, and equal edges close the blade
 * to a point.
 */
using static Qarn.Art.Forms;
using static Qarn.Art.Paints;
using static Qarn.Art.Smithy;

namespace Qarn.Art;

/// <summary>Spears, scythes and whatever else has a long shaft.</summary>
static class Polearms
{
    const float Butt = -0.6f;
    const float Socket = 1.3f;

    public static Shape Spear() => Pole(Wood, Gold) + Point(Steel, 0.14f, 0.55f);

    public static Shape Barbed() =>
        Pole(DarkWood, Bone)
        + Blade(
                Stone,
                (0, -0.05f, 0.05f),
                (0.04f, -0.2f, 0.2f),
                (0.22f, -0.08f, 0.08f),
                (0.24f, -0.16f, 0.16f),
                (0.62f, 0, 0)
            )
            .Up(Socket)
        + Streamers(Red).Up(Socket - 0.04f);

    public static Shape Halberd() =>
        Pole(DarkWood, Gold)
        + Point(Steel, 0.09f, 0.6f)
        + Bit(Iron, Steel, (0, -0.1f), (0.36f, -0.3f), (0.47f, 0), (0.4f, 0.3f), (0, 0.1f)).Up(Socket - 0.1f)
        + Spike(0.09f, 0.36f, Steel).Roll(102).Up(Socket - 0.1f);

    public static Shape Scythe(Swatch wood, Swatch metal) =>
        Pole(wood, Iron)
        + Blade(metal, (-0.14f, -0.08f, 0.08f), (0.3f, -0.15f, 0.17f), (0.7f, -0.03f, 0.23f), (1.05f, 0.42f, 0.42f))
            .Roll(-90)
            .Up(Socket)
        + Spike(0.07f, 0.25f, Iron).Up(Socket + 0.04f);

    public static Shape Glaive() =>
        Pole(Red, Gold)
        + Blade(Steel, (0, -0.06f, 0.08f), (0.35f, -0.05f, 0.23f), (0.6f, -0.08f, 0.17f), (0.85f, -0.2f, -0.2f))
            .Up(Socket)
        + Streamers(Green).Up(Socket);

    public static Shape Fork(Swatch wood, Swatch metal) =>
        Pole(wood, metal)
        + Tube(
                4,
                metal,
                (P(0, 0, 0), 0.05f),
                (P(0.2f, 0.08f, 0), 0.05f),
                (P(0.25f, 0.3f, 0), 0.05f),
                (P(0.23f, 0.55f, 0), 0)
            )
            .Smooth()
            .Up(Socket)
            .MirrorX()
        + Point(metal, 0.06f, 0.68f);

    public static Shape Lance() =>
        Haft(Butt, 0.2f, DarkWood)
        + Lathe(7, Steel, (0.24f, 0.18f), (0.11f, 0.38f))
        + Sleeve(7, Linen, (0.12f, 0.36f), (0.1f, 0.7f), (0.08f, 1.05f), (0.06f, 1.4f), (0.04f, 1.75f))
            .Paint(Blue, (centre, _) => centre.Y is (> 0.7f and < 1.05f) or > 1.4f)
        + Gem(0.08f, 0.34f, Steel).Up(1.85f);

    public static Shape Banner() =>
        Haft(Butt, 1.85f, DarkWood)
        + Gem(0.1f, 0.3f, Gold).Up(1.93f)
        + Cloth(4, 1, Linen, (u, v) => P(-u * 0.9f, 1.15f + v * 0.62f - u * u * 0.1f, 0.07f * MathF.Sin(u * 6)))
            .Paint(Blue, (centre, _) => centre.X is > -0.22f or < -0.68f)
            .TwoSided()
        + Lozenge(0.26f, 0.36f, 0.12f, Gold).At(-0.45f, 1.44f, 0);

    /// <summary>
    /// The collar sits 0.03 below the socket to cover the joint between shaft and head.
    /// </summary>
    static Shape Pole(Swatch wood, Swatch metal) =>
        Haft(Butt, Socket, wood) + Wrap(-0.18f, 0.18f, Leather) + Collar(Socket - 0.03f, metal, height: 0.16f);

    /// <summary>
    /// The blade is widest at 35 percent of its length: for Spear, 0.28 across at about 0.19 above
    /// the socket.
    /// </summary>
    static Shape Point(Swatch metal, float halfWidth, float length) =>
        Blade(metal, (0, -0.04f, 0.04f), (length * 0.35f, -halfWidth, halfWidth), (length, 0, 0)).Up(Socket);
}
