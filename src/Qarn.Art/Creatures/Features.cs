using static Qarn.Art.Forms;
using static Qarn.Art.Hides;

namespace Qarn.Art;

/// <summary>
/// Eyes, mouths and growths for a head that is a ball of radius 1. Features are drawn flat, with x round the ball and y
/// up it in radians, and are then wrapped onto it.
/// </summary>
static class Features
{
    public static Shape Globe(Swatch skin) => Ball(1, skin, 12, 7);

    public static Shape Lump(float width, float height, float depth, Swatch swatch, int sides = 7, int bands = 4) =>
        Ball(1, swatch, sides, bands).Scale(width, height, depth);

    public static Shape Wrap(this Shape flat) =>
        flat.Warp(point =>
            (1 + point.Z)
            * P(MathF.Sin(point.X) * MathF.Cos(point.Y), MathF.Sin(point.Y), MathF.Cos(point.X) * MathF.Cos(point.Y))
        );

    /// <summary>Plants something upright on the ball, in degrees round from the nose and above the equator.</summary>
    public static Shape Sprout(this Shape growth, float round, float above) =>
        growth.Up(0.88f).Pitch(90 - above).Turn(round);

    /// <summary>A raised oval of another colour; later layers lie over earlier ones.</summary>
    public static Shape Patch(Swatch swatch, float halfWidth, float halfHeight, float x, float y, int layer = 0)
    {
        var lift = 0.015f + 0.025f * layer;
        var isBroad = MathF.Max(halfWidth, halfHeight) > 0.3f;
        var oval = isBroad
            ? Sleeve(10, swatch, (1.04f, -0.08f), (1, lift), (0.55f, lift + 0.01f), (0, lift + 0.01f))
            : Sleeve(6, swatch, (1.1f, -0.07f), (0.9f, lift), (0, lift));
        return oval.Pitch(90).Scale(halfWidth, halfHeight, 1).Smooth().Tone(0.9f).At(x, y, 0).Wrap();
    }

    /// <summary>A bulging eye that squints a little towards the nose.</summary>
    public static Shape Eye(float radius, float x, float y, Swatch? white = null) =>
        (
            Lens(white ?? White, (radius, -0.05f), (radius * 0.85f, 0.1f), (0, 0.14f))
            + Lens(Ink, (radius * 0.58f, 0.115f), (0, 0.17f)).At(-MathF.Sign(x) * radius * 0.14f, 0, 0)
            + Glint(radius, 0.175f)
        )
            .Scale(1, 1.15f, 1)
            .At(x, y, 0)
            .Wrap();

    public static Shape Eyes(float radius = 0.26f, float x = 0.38f, float y = 0.16f, Swatch? white = null) =>
        Eye(radius, x, y, white).MirrorX();

    /// <summary>Eyes of one colour, dark or glowing; the slant lifts their outer corners.</summary>
    public static Shape Beads(
        Swatch swatch,
        float width,
        float height,
        float x = 0.38f,
        float y = 0.14f,
        float slant = 0
    ) =>
        (
            Lens(swatch, (1, -0.03f), (0.85f, 0.09f), (0, 0.12f)).Scale(width, height, 1).Roll(slant)
            + Glint(MathF.Min(width, height) * 1.4f, 0.125f)
        )
            .At(x, y, 0)
            .Wrap()
            .MirrorX();

    /// <summary>Brows that dip towards the nose by this angle.</summary>
    public static Shape Scowl(Swatch swatch, float y = 0.42f, float slant = 22, float x = 0.38f) =>
        Tube(4, swatch, (P(-0.29f, 0, 0.09f), 0.09f), (P(0.05f, 0.02f, 0.1f), 0.11f), (P(0.36f, 0, 0), 0))
            .Smooth()
            .Roll(slant)
            .At(x, y, 0)
            .Wrap()
            .MirrorX();

    /// <summary>An open mouth whose lower lip follows the jaw; a negative curl turns its corners down.</summary>
    public static Shape Mouth(float halfWidth, float y = -0.3f, float gape = 0.22f, float curl = 0.12f, int teeth = 2)
    {
        float Lip(float across) => curl * across * across;
        float Gape(float across) => gape * MathF.Sqrt(1.02f - across * across);
        Shape Tooth(int index)
        {
            var across = teeth == 1 ? 0 : 1.2f * index / (teeth - 1) - 0.6f;
            var (x, top) = (across * halfWidth, Lip(across) + 0.015f);
            return Plate(White, (x - 0.07f, top), (x, top - 0.16f), (x + 0.07f, top)).Tone(1).At(0, 0, 0.08f);
        }
        var cavity = Cloth(
                6,
                2,
                Gullet,
                (u, v) => P((2 * u - 1) * halfWidth, Lip(2 * u - 1) - (1 - v) * Gape(2 * u - 1), 0.06f)
            )
            .Bind(Anatomy.Head, Anatomy.Jaw, point => (Lip(point.X / halfWidth) - point.Y) / gape);
        return (cavity + Shape.Many(teeth, Tooth)).Up(y).Wrap();
    }

    public static Shape Beak(Swatch swatch, float length, float width = 0.3f) =>
        Tube(
                5,
                swatch,
                (P(0, -0.08f, 0.85f), width),
                (P(0, -0.08f, 0.95f + length * 0.5f), width * 0.7f),
                (P(0, -0.24f, 1 + length), 0)
            )
            .Smooth()
        + Tube(4, swatch, (P(0, -0.3f, 0.8f), width * 0.75f), (P(0, -0.38f, 0.95f + length * 0.6f), 0))
            .Smooth()
            .Bind(Anatomy.Jaw);

    /// <summary>A long upper lip with nostrils and teeth, over a jaw that drops.</summary>
    public static Shape Snout(Swatch skin, Swatch chin) =>
        Lump(0.68f, 0.38f, 0.75f, skin, 8, 5).At(0, -0.17f, 0.85f)
        + Lump(0.07f, 0.05f, 0.09f, Ink, 4, 2).At(0.2f, 0.08f, 1.3f).MirrorX()
        + Shape
            .Many(
                3,
                index =>
                    Thorn(White, 0.09f, 0.26f)
                        .Pitch(180)
                        .At(0.52f - index * index * 0.075f, -0.3f, 0.9f + index * 0.24f)
            )
            .MirrorX()
        + Lump(0.56f, 0.22f, 0.68f, chin)
            .At(0, -0.6f, 0.72f)
            .Paint(Gullet, (_, normal) => normal.Y > 0.9f)
            .Bind(Anatomy.Jaw);

    public static Shape Thorn(Swatch swatch, float radius, float length) =>
        Sleeve(4, swatch, (radius, 0), (0, length)).Smooth();

    /// <summary>It curls towards +z, which on the side of a head is downwards; a negative curl hooks it up.</summary>
    public static Shape Horn(Swatch swatch, float radius, float length, float curl) =>
        Sleeve(5, swatch, (radius, 0), (radius * 0.9f, length * 0.35f), (radius * 0.55f, length * 0.7f), (0, length))
            .Smooth()
            .Bend(curl);

    /// <summary>A leaf-shaped ear, upright and open towards +z.</summary>
    public static Shape Ear(Swatch fur, Swatch inside, float halfWidth, float length) =>
        Lathe(
                6,
                fur,
                (halfWidth * 0.65f, 0),
                (halfWidth, length * 0.4f),
                (halfWidth * 0.65f, length * 0.78f),
                (0, length)
            )
            .Paint(inside, (centre, normal) => MathF.Abs(normal.X) < 0.1f && centre.Z > 0 && centre.Y < length * 0.78f)
            .Smooth()
            .Scale(1, 1, 0.5f);

    /// <summary>Two of something upright on the head, leaning apart by this angle.</summary>
    public static Shape Pair(this Shape growth, float apart) => growth.Up(0.82f).Roll(-apart).MirrorX();

    /// <summary>A fan of feathers or leaves in the x-y plane.</summary>
    public static Shape Fan(int count, float step, float length, params Swatch[] swatches) =>
        Shape.Many(
            count,
            index =>
                Lathe(4, swatches[index % swatches.Length], (0, 0), (length * 0.22f, length * 0.62f), (0, length))
                    .Smooth()
                    .Scale(1, 1, 0.5f)
                    .Roll((index - (count - 1) / 2f) * step)
        );

    public static Shape Crown(float radius) =>
        Lathe(10, Honey, (radius * 0.85f, 0), (radius, radius * 0.55f)).Paint(Scarlet, (_, normal) => normal.Y > 0.9f)
        + Thorn(Honey, radius * 0.36f, radius * 0.75f)
            .Scale(1.2f, 1, 0.5f)
            .Pitch(12)
            .At(0, radius * 0.5f, radius * 0.85f)
            .Around(5)
        + Lump(0.2f, 0.24f, 0.12f, Wisp, 4, 2).Scale(radius).At(0, radius * 0.32f, radius * 0.92f);

    static Shape Lens(Swatch swatch, params (float Radius, float Z)[] profile) =>
        Sleeve(8, swatch, profile).Pitch(90).Smooth().Tone(1);

    static Shape Glint(float radius, float z) =>
        Disc(radius * 0.2f, White, 5).Tone(1).At(radius * 0.08f, radius * 0.26f, z);
}
