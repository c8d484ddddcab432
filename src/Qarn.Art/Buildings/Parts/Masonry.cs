using System.Numerics;
using static Qarn.Art.Forms;
using static Qarn.Art.Paints;

namespace Qarn.Art;

/// <summary>Walls, towers and what crowns them.</summary>
static class Masonry
{
    /// <summary>How far footings reach below the ground, so that nothing floats on a slope.</summary>
    public const float Footing = 0.08f;

    const float PostWidth = 0.085f;
    const float Proud = 0.006f;

    public static Shape Plinth(float width, float depth, float height = 0.12f) =>
        Box(width + 0.1f, height + Footing, depth + 0.1f, Stone, 0.03f).Up(-Footing);

    /// <summary>A patch of trodden ground that ties a building to its clutter.</summary>
    public static Shape Yard(float radius, Swatch swatch) =>
        Lathe(11, swatch, (radius + 0.05f, -Footing), (radius, 0.012f)).Warp(point => point * Wobble(point)).Tone(0.7f);

    /// <summary>A plastered storey with corner posts, a top rail and braces.</summary>
    public static Shape Timbered(float width, float height, float depth)
    {
        var posts = Box(PostWidth, height, PostWidth, DarkWood).At(width / 2 - 0.02f, 0, depth / 2 - 0.02f);
        var rail = Box(width + 0.03f, 0.065f, depth + 0.03f, DarkWood).Up(height - 0.06f);
        Shape Braces(float span, float reach) =>
            Plate(DarkWood, (0, -0.22f), (0, -0.15f), (-0.13f, 0), (-0.2f, 0))
                .At(span / 2, height - 0.03f, reach / 2 + Proud)
                .MirrorX()
                .MirrorZ();

        return Box(width, height, depth, Plaster)
            + posts.MirrorX().MirrorZ()
            + rail
            + Braces(width, depth)
            + Braces(depth, width).Turn(90);
    }

    /// <summary>A storey of dressed stone with a few blocks picked out.</summary>
    public static Shape Stonework(float width, float height, float depth, Swatch swatch)
    {
        var faces =
            Blocks(width, height, 1).At(0, 0, depth / 2) + Blocks(depth, height, 2).At(0, 0, width / 2).Turn(90);
        return Box(width, height + Footing, depth, swatch, 0.035f).Up(-Footing) + faces.Around(2);
    }

    /// <summary>An eight-sided shaft with a splayed foot; its flat sides lie at <see cref="Flat"/>.</summary>
    public static Shape Shaft(float radius, float height, Swatch swatch)
    {
        var blocks = Shape.Many(
            8,
            side => Blocks(radius * 0.8f, height - 0.2f, side).At(0, 0.2f, Flat(radius)).Turn(side * 45)
        );
        return Sleeve(8, DarkStone, (radius * 1.2f, -Footing), (radius * 1.14f, 0.13f), (radius * 0.98f, 0.2f))
            + Sleeve(8, swatch, (radius, 0), (radius, height))
            + blocks;
    }

    /// <summary>How far the flat sides of an eight-sided shaft are from its axis.</summary>
    public static float Flat(float radius) => radius * 0.924f;

    /// <summary>A corbelled fighting top for a shaft of this radius; its floor is 0.14 up.</summary>
    public static Shape Battlements(float radius, Swatch floor)
    {
        var rim = radius + 0.09f;
        var merlon = Box(rim * 0.46f, 0.15f, 0.1f, PaleStone).Taper(0.88f).At(0, 0.17f, Flat(rim) - 0.05f);
        return Sleeve(
                    8,
                    PaleStone,
                    (radius, -0.04f),
                    (rim, 0.06f),
                    (rim, 0.18f),
                    (rim - 0.11f, 0.18f),
                    (rim - 0.11f, 0.14f)
                )
                .Crease(48)
            + Disc(rim - 0.07f, floor).Pitch(-90).Turn(22.5f).Up(0.145f)
            + merlon.Around(8);
    }

    public static Shape Merlons(int count, float step, float height = 0.13f) =>
        Box(step * 0.58f, height, 0.09f, PaleStone).Taper(0.9f).Row(count, step);

    /// <summary>A leaning stack whose mouth is straight above the origin.</summary>
    public static Shape Chimney(float height, float width = 0.2f) =>
        (Box(width * 1.25f, height, width * 1.25f, Brick).Taper(0.75f).Lean(0.05f, 0)).At(-0.05f, 0, 0)
        + Box(width * 1.25f, 0.09f, width * 1.25f, PaleStone, 0.02f).Up(height - 0.02f)
        + Box(width * 0.7f, 0.01f, width * 0.7f, Soot).Up(height + 0.066f);

    /// <summary>A flight that climbs towards -z and ends at z = 0.</summary>
    public static Shape Steps(float width, int count) =>
        Shape.Many(
            count,
            step => Box(width, 0.055f * (count - step), 0.09f, PaleStone).At(0, 0, 0.045f + step * 0.09f)
        );

    /// <summary>A few stones picked out on a wall of this size that looks along +z.</summary>
    public static Shape Blocks(float width, float height, int seed)
    {
        const float BlockWidth = 0.13f;
        var chance = new Chance(seed);
        var count = Math.Max(1, (int)(width * height * 9));
        return Shape.Many(
            count,
            index =>
                Panel(BlockWidth, 0.065f, index % 2 == seed % 2 ? PaleStone : DarkStone)
                    .Tone(index % 2 == seed % 2 ? 0.7f : 1)
                    .At(
                        chance.Spread(MathF.Max(0, width / 2 - BlockWidth * 0.85f)),
                        (height - 0.16f) * (index + chance.Between(0.2f, 0.8f)) / count,
                        Proud
                    )
        );
    }

    static Vector3 Wobble(Vector3 point)
    {
        var reach = 1 + 0.06f * MathF.Sin(3 * MathF.Atan2(point.X, point.Z));
        return P(reach, 1, reach);
    }
}
