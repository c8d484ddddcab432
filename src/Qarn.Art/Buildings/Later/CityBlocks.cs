/*
 * Assembles whole city buildings, each on a Pavement, from Block and the smaller parts of
 * CityFittings. A Block rises from y = 0, and what stands on it is lifted by RoofOf with the same
 * storey count, so those two numbers have to change together. Several buildings are shifted
 * towards -z to leave room in front for a porch, a lamp or a car.
 */
using static Qarn.Art.CityFittings;
using static Qarn.Art.Forms;
using static Qarn.Art.Paints;

namespace Qarn.Art;

/// <summary>The houses, shops and halls of the Industrial Age.</summary>
static class CityBlocks
{
    public static Shape Terrace() =>
        Pavement()
        + (
            Block(1.25f, 2, 0.9f, Brick)
            + Mansard(1.25f, 0.9f, Slate).Up(RoofOf(2))
            + Masonry.Chimney(0.45f, 0.14f).At(0.42f, RoofOf(2), 0)
        ).At(0, 0, -0.22f)
        + Porch(Green).At(0, 0.06f, 0.24f)
        + Plants.Bush(1).At(-0.55f, 0.06f, 0.5f)
        + StreetLamp().At(0.65f, 0.06f, 0.65f);

    /// <summary>
    /// The walls of the two houses end at x = 0.02 and x = 0.05. The lower house's cornice juts out
    /// 0.05 and bridges that gap.
    /// </summary>
    public static Shape Brownstone() =>
        Pavement()
        + (Block(0.72f, 3, 1, Sandstone) + Mansard(0.76f, 1, Red).Up(RoofOf(3))).At(-0.34f, 0, -0.2f)
        + (Block(0.66f, 2, 0.9f, Teal) + RoofGarden().Up(RoofOf(2))).At(0.38f, 0, -0.22f)
        + Porch(Red).At(-0.34f, 0.06f, 0.31f)
        + Motorcar(Yellow).Turn(90).At(0.36f, 0.08f, 0.56f);

    public static Shape Emporium()
    {
        // The glass stands 0.02 in front of the wall because the sashes of Block already reach
        // 0.01; any closer than that and they would cover it.
        var shopfront = Panel(1.2f, 0.34f, Glass).At(0, 0.1f, 0.02f) + Roofs.Awning(1.3f, 0.3f, Red, 7).Up(0.58f);
        var billboard =
            Box(0.95f, 0.36f, 0.06f, Red, 0.02f).Up(0.1f)
            + (Disc(0.13f, Lamp, 10) + Plate(Lamp, Outlines.Star(0.1f, 0.045f, 5)).Row(2, 0.58f))
                .At(0, 0.28f, 0.034f)
                .MirrorZ()
            + Box(0.04f, 0.12f, 0.04f, Iron).Row(2, 0.6f);
        return Pavement(1.8f, 1.8f)
            + Block(1.4f, 2, 1.05f, Plaster)
            + shopfront.At(0, 0, 0.525f).Around(2)
            + billboard.Up(RoofOf(2));
    }

    public static Shape Academy()
    {
        // The telescope starts inside the dome, which hides its lower end, and widens from 0.08 to
        // 0.11 within a step of 0.01 to make a sharp collar.
        var observatory =
            Cylinder(0.36f, 0.2f, Linen, 10)
            + Dome(0.38f, Teal, 10).Up(0.2f)
            + Tube(
                8,
                Gold,
                (P(0, 0.3f, 0), 0.06f),
                (P(0.5f, 0.72f, 0), 0.08f),
                (P(0.51f, 0.73f, 0), 0.11f),
                (P(0.62f, 0.82f, 0), 0.11f)
            );
        return Pavement()
            + (Block(1.4f, 2, 0.9f, Brick) + observatory.Up(RoofOf(2))).At(0, 0, -0.25f)
            + Portico(0.86f, 0.62f).At(0, 0.06f, 0.42f);
    }

    public static Shape Tenement()
    {
        // The stair drops 0.4, nearly one Storey, so from the upper landing at 0.97 it comes down
        // to 0.57, within the floor of the landing at 0.55.
        var landing =
            Box(0.5f, 0.03f, 0.16f, Iron)
            + Box(0.5f, 0.1f, 0.015f, Iron).At(0, 0.03f, 0.075f)
            + Beam(P(-0.2f, -0.4f, 0), P(0.2f, 0, 0), 0.04f, Iron);
        return Pavement()
            + Block(1.25f, 3, 1.1f, Brick)
            + landing.At(0.2f, 0.55f, 0.63f).Repeat(2, 0, Storey, 0)
            + Porch(Blue).At(-0.36f, 0.06f, 0.56f)
            + Industry.WaterTower().Scale(0.38f).At(0.25f, RoofOf(3), -0.15f)
            + Box(0.3f, 0.2f, 0.36f, Concrete, 0.02f).At(-0.3f, RoofOf(3), 0.1f);
    }

    public static Shape Mansions()
    {
        // Starting at 0.52 and rising by Storey, three balconies serve the upper three of the four
        // storeys, each just below its windows at 0.6.
        var balcony = Box(0.62f, 0.12f, 0.16f, Teal).At(0, 0.52f, 0.6f).Repeat(3, 0, Storey, 0);
        return Pavement()
            + Block(1.25f, 4, 1.1f, Sandstone)
            + balcony.Around(2)
            + Porch(Teal).At(0, 0.04f, 0.56f)
            + Mansard(1.25f, 1.1f, Teal).Up(RoofOf(4))
            + StreetLamp().At(0.7f, 0.06f, 0.7f).MirrorX();
    }

    /// <summary>
    /// Each tier has a cornice of its own, so the roof heights are added: RoofOf(3) + RoofOf(2) is
    /// 1.45 + 1.03 = 2.48, whereas RoofOf(5) would give 2.29 and sink the top tier.
    /// </summary>
    public static Shape Skyscraper() =>
        Pavement()
        + Block(1.3f, 3, 1.3f, Stone)
        + Block(0.95f, 2, 0.95f, Stone).Up(RoofOf(3))
        + (Block(0.62f, 1, 0.62f, Stone) + Lathe(4, Gold, (0.36f, 0), (0.1f, 0.25f), (0, 0.8f)).Up(RoofOf(1))).Up(
            RoofOf(3) + RoofOf(2)
        )
        + Porch(Gold).Scale(1.3f, 1, 1).At(0, 0.06f, 0.66f);

    public static Shape CityHall()
    {
        var wing =
            Block(0.62f, 2, 1, Sandstone) + Box(0.66f, 0.26f, 1.04f, Teal, 0.02f).Taper(0.45f, 0.65f).Up(RoofOf(2));
        var tower =
            Block(0.62f, 3, 0.7f, Plaster)
            + (
                Box(0.5f, 0.52f, 0.5f, Sandstone)
                + Clock(0.16f).At(0, 0.27f, 0.25f).Around(4)
                + Roofs.Spire(0.46f, 0.55f, new Livery("copper", Teal, Teal), 4).Up(0.54f)
            ).Up(RoofOf(3));
        // The wing is mirrored before the tower is added, so the tower in the middle is not
        // doubled. The wings start at x = 0.29 and overlap the tower by 0.02, leaving no slit.
        return Pavement(2.1f, 1.9f)
            + (wing.At(0.6f, 0, 0).MirrorX() + tower).At(0, 0, -0.2f)
            + Portico(0.8f, 0.66f).At(0, 0.06f, 0.4f)
            + StreetLamp().At(0.8f, 0.06f, 0.7f).MirrorX();
    }

    /// <summary>
    /// Takes the outline of the pediment as its right half and mirrors it. The slopes have a
    /// normal.Y of about 0.9 and turn teal, while the gables and upright ends have 0 and stay
    /// linen.
    /// </summary>
    static Shape Portico(float width, float height) =>
        Box(width + 0.1f, 0.08f, 0.5f, PaleStone)
        + Cylinder(0.055f, height, Linen, 6).Row(4, width / 3.6f).At(0, 0, 0.15f)
        + Extrude(0.52f, Linen, Outlines.Symmetric((width / 2 + 0.05f, 0), (width / 2 + 0.05f, 0.06f), (0, 0.27f)))
            .Paint(Teal, (_, normal) => normal.Y > 0.5f)
            .Up(height);

    static Shape RoofGarden() => Box(0.45f, 0.05f, 0.6f, Moss) + Plants.Bush(2).At(-0.03f, 0.03f, -0.1f);
}
