/*
 * Builds the hex ground tiles with their road and pond dressing, and clouds made of overlapping
 * puffs. Land and Sea stack rings through Hexagon, which takes widths as shares of the distance
 * from the centre to a flat. Road lies on Land, while Pond is dressing alone and brings no tile.
 * Thin layers are raised by small steps to keep their surfaces apart.
 */
using static Qarn.Art.Forms;
using static Qarn.Art.Paints;

namespace Qarn.Art;

/// <summary>Pointy-top hex tiles, 2 units from flat to flat with their top at y = 0, and the clouds above them.</summary>
static class Tiles
{
    /// <summary>
    /// 2 / sqrt(3): the corner distance of a hexagon whose flats lie 1 from its centre.
    /// </summary>
    const float CornerRadius = 1.1547f;
    const float Depth = 0.6f;
    const float WaterLevel = -0.16f;

    public static Shape Land(Swatch top) =>
        Hexagon(top, (1, -0.2f), (1, -0.05f), (0.955f, 0), (0, 0)).Crease(50)
        + Hexagon(Soil, (0.975f, -Depth), (0.985f, -0.2f));

    public static Shape Sea()
    {
        var ripple = Plate(Foam, (-0.2f, 0), (0, 0.03f), (0.2f, 0), (0, 0.075f)).Pitch(-90).Tone(0.5f);
        return Hexagon(Water, (1, -Depth), (1, WaterLevel - 0.03f), (0.98f, WaterLevel), (0, WaterLevel)).Crease(50)
            + (ripple.At(-0.35f, 0, 0.4f) + ripple.At(0.4f, 0, 0.05f) + ripple.Scale(0.7f).At(-0.15f, 0, -0.5f)).Up(
                WaterLevel + 0.005f
            );
    }

    /// <summary>
    /// The strip is 1.91 long, twice the 0.955 at which the bevel of Land begins, so it ends where
    /// the flat top does. The last Scale squeezes the scattered stones from a radius of 0.8 to 0.2
    /// across, inside the road's half-width of 0.25.
    /// </summary>
    public static Shape Road() =>
        Land(Turf)
        + Box(1.91f, 0.01f, 0.5f, Sand).Tone(0.7f)
        + Box(0.14f, 0.02f, 0.1f, PaleStone).Scatter(7, 0.8f, 2).Scale(1.1f, 1, 0.25f);

    public static Shape Pond() =>
        Masonry.Yard(0.62f, Sand)
        + Masonry.Yard(0.52f, Water).Up(0.01f)
        + Plants.Lilies().Up(0.02f)
        + Plants.Reeds().At(0.48f, 0, 0.2f);

    // Clouds are drawn half see-through, so the puffs overlap to thicken their middles.
    public static Shape SmallCloud() =>
        Puff(0.58f)
        + Puff(0.44f).At(0.46f, -0.06f, 0.08f)
        + Puff(0.42f).At(-0.46f, -0.08f, -0.05f)
        + Puff(0.36f).At(0.05f, -0.1f, -0.36f)
        + Puff(0.38f).At(-0.14f, 0.2f, 0.1f);

    public static Shape BigCloud() =>
        Puff(0.78f)
        + Puff(0.6f).At(0.68f, -0.08f, 0.12f)
        + Puff(0.58f).At(-0.68f, -0.08f, -0.1f)
        + Puff(0.4f).At(1.15f, -0.18f, 0)
        + Puff(0.5f).At(-0.22f, -0.14f, 0.54f)
        + Puff(0.48f).At(0.25f, -0.14f, -0.5f)
        + Puff(0.52f).At(-0.05f, 0.3f, 0.05f);

    static Shape Puff(float radius) => Ball(radius, Snow, 8, 4).Scale(1, 0.8f, 0.95f).Tone(1);

    /// <summary>
    /// The turn of 30 degrees, half the step between corners, points the corners along z and the
    /// flats along x.
    /// </summary>
    static Shape Hexagon(Swatch swatch, params (float Share, float Y)[] profile) =>
        Sleeve(6, swatch, [.. profile.Select(step => (step.Share * CornerRadius, step.Y))]).Turn(30);
}
