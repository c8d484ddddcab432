/*
 * Builds the Space Age homes from a small kit: a Deck as the base, Drum and Module as round
 * storeys, and Airlock, Aerial and Dish as fixtures. Deck is 0.1 high, which is why so much here
 * is lifted by 0.1. Drum draws its coloured bands as thin sleeves just outside its wall, and
 * Module puts a flattened dome on a Drum. SpaceWorks also uses Deck and Drum, so a change to their
 * proportions reaches its models too.
 */
using static Qarn.Art.Forms;
using static Qarn.Art.Paints;

namespace Qarn.Art;

/// <summary>Where the people of the Space Age live: white alloy, orange trim and bands of light.</summary>
static class SpaceHomes
{
    const int Sides = 12;

    public static Shape Pod() =>
        Deck(0.85f) + Module(0.6f).Up(0.1f) + Airlock().At(0, 0.1f, 0.6f) + Aerial(0.5f).At(0.2f, 0.78f, -0.15f);

    public static Shape TwinPod() =>
        Deck(0.9f)
        + Module(0.62f).Up(0.1f)
        + Module(0.42f).At(-0.08f, 0.72f, -0.08f)
        + Airlock().At(0, 0.1f, 0.62f)
        + Dish(0.26f).Turn(60).At(-0.08f, 1.2f, -0.08f);

    public static Shape Habitat()
    {
        // A half circle of radius 0.75, just outside the glass at 0.74. Each rib crosses the whole
        // dome, so three copies 120 degrees apart come down at six evenly spaced feet.
        var rib = Tube(4, Alloy, [.. Outlines.Arc(0.75f, 0, 180, 8).Select(point => (P(point.X, point.Y, 0), 0.035f))]);
        return Deck(0.95f)
            + (
                Drum(0.8f, 0.22f)
                + (Dome(0.74f, Glass, Sides, 4) + rib.Around(3) + Cylinder(0.16f, 0.08f, Hazard).Up(0.72f)).Up(0.22f)
            ).Up(0.1f)
            + Airlock().At(0, 0.1f, 0.76f).Around(3);
    }

    public static Shape Command()
    {
        // The tube runs from inside the central drum, of radius 0.62, to inside the outer module,
        // so both ends are hidden. Turning the wings by 60 degrees puts them at 60, 180 and 300,
        // which keeps the front free for the airlock.
        var wing = Rod(P(0, 0.3f, 0.4f), P(0, 0.3f, 0.8f), 0.13f, DarkStone, 8) + Module(0.3f).At(0, 0.1f, 0.82f);
        var bridge =
            Lathe(Sides, Alloy, (0.26f, 0), (0.2f, 0.5f), (0.48f, 0.68f))
            + Sleeve(Sides, Neon, (0.47f, 0.68f), (0.5f, 0.8f))
            + Lathe(Sides, Alloy, (0.54f, 0.8f), (0.5f, 0.88f), (0.25f, 0.97f));
        return Deck(1.15f)
            + Drum(0.62f, 0.5f).Up(0.1f)
            + wing.Turn(60).Around(3)
            + Airlock().At(0, 0.1f, 0.62f)
            + (bridge + Dish(0.34f).Up(0.95f) + Aerial(0.5f).At(0.36f, 0.9f, 0)).Up(0.6f);
    }

    public static Shape Garage()
    {
        // The door plates lie at 0.604, just beyond the hangar's end at 0.6. The slate one is
        // smaller and another 0.004 forward, so the neon shows as a border round it.
        var hangar =
            Extrude(1.2f, 0.04f, Alloy, Outlines.Arch(1.3f, 0.8f, 8))
            + Extrude(0.12f, Hazard, Outlines.Arch(1.37f, 0.84f, 8)).At(0, 0, 0.36f).MirrorZ()
            + (
                Plate(Neon, Outlines.Arch(0.94f, 0.62f, 6))
                + Plate(Slate, Outlines.Arch(0.84f, 0.57f, 6)).At(0, 0, 0.004f)
            ).At(0, 0, 0.604f);
        var turret = Dome(0.2f, Slate) + Rod(P(0.06f, 0.1f, 0), P(0.06f, 0.2f, 0.42f), 0.035f, Iron).MirrorX();
        return Box(1.6f, 0.1f, 1.9f, Slate, 0.03f)
            + (hangar + turret.Up(0.78f)).At(0, 0.1f, -0.25f)
            + SpaceWorks.Truck().Scale(0.5f).Turn(60).At(0, 0.1f, 0.66f);
    }

    /// <summary>
    /// Drums 0.34 high at steps of 0.5 leave gaps of 0.16 in which the dark core shows. The last
    /// one starts at 1.7 and ends at 2.04, where the dome begins.
    /// </summary>
    public static Shape Arcology() =>
        Deck(0.8f)
        + Cylinder(0.25f, 2.1f, DarkStone)
        + Shape.Many(4, floor => Drum(0.64f - floor * 0.07f, 0.34f).Up(0.2f + floor * 0.5f))
        + Dome(0.32f, Glass, Sides).Up(2.04f)
        + Aerial(0.45f).Up(2.3f)
        + Airlock().At(0, 0.1f, 0.56f);

    public static Shape Laboratory()
    {
        var orbit = Hoop(0.46f, 0.03f, Alloy, 14, 3).Pitch(62);
        // Turned by 60 degrees before being repeated, so that no planter stands in front of the
        // airlock.
        var planter = Cylinder(0.2f, 0.14f, Alloy, 6) + Plants.Bush(3).Up(0.1f);
        return Deck(0.95f)
            + Drum(0.6f, 0.4f).Up(0.1f)
            + Lathe(8, Slate, (0.3f, 0.5f), (0.1f, 0.78f))
            + (Ball(0.24f, Neon) + orbit.Around(3)).Up(1.05f)
            + planter.At(0, 0.1f, 0.72f).Turn(60).Around(3)
            + Airlock().At(0, 0.1f, 0.58f);
    }

    public static Shape Farm()
    {
        // Stretching y by 1.3 makes the hoop 0.35 high at a half-width of 0.27. Set on the bed at
        // 0.1, its top meets the light strip at 0.45.
        var rib = Tube(
            4,
            Alloy,
            [.. Outlines.Arc(0.27f, 0, 180, 4).Select(point => (P(point.X, point.Y * 1.3f, 0), 0.025f))]
        );
        // The soil is 0.005 higher than the alloy box around it and would vanish inside it
        // otherwise. The crop is laid out in a row along x and then turned to follow the length of
        // the bed along z.
        Shape Bed(Swatch crop) =>
            Box(0.56f, 0.12f, 1.6f, Alloy, 0.03f)
            + Box(0.44f, 0.125f, 1.48f, Soil)
            + Boulder(0.15f, crop, 1, 10).Smooth().Row(5, 0.29f).Turn(90).Up(0.19f)
            + rib.At(0, 0.1f, -0.72f).Repeat(3, 0, 0, 0.72f)
            + Box(0.06f, 0.04f, 1.5f, Neon).Up(0.45f);
        return Box(2, 0.1f, 1.8f, Slate, 0.03f)
            + (Bed(Leaf).At(-0.64f, 0, 0) + Bed(Pumpkin) + Bed(LimeLeaf).At(0.64f, 0, 0)).Up(0.1f);
    }

    public static Shape Deck(float radius) =>
        Lathe(8, Slate, (radius, 0), (radius, 0.06f), (radius - 0.05f, 0.1f)).Crease(40);

    /// <summary>A round storey with a band of lit windows.</summary>
    public static Shape Drum(float radius, float height) =>
        Lathe(
            Sides,
            Alloy,
            (radius * 0.92f, 0),
            (radius, height * 0.2f),
            (radius, height * 0.8f),
            (radius * 0.88f, height)
        )
        + Sleeve(Sides, Neon, (radius + 0.006f, height * 0.45f), (radius + 0.006f, height * 0.68f))
        + Sleeve(Sides, Hazard, (radius + 0.01f, height * 0.18f), (radius + 0.01f, height * 0.3f));

    public static Shape Aerial(float height) =>
        Sleeve(4, Iron, (0.025f, 0), (0.012f, height)) + Ball(0.045f, Fire, 5, 3).Up(height);

    /// <summary>
    /// Sized by its radius: the drum is 0.7 of it high and the dome adds 0.8 * 0.6 = 0.48. At a
    /// radius of 0.6 the dome tops out at 0.708 and the cap at 0.71, so the cap just covers the
    /// crown.
    /// </summary>
    static Shape Module(float radius) =>
        Drum(radius, radius * 0.7f)
        + Dome(radius * 0.8f, Alloy, Sides, 2).Scale(1, 0.6f, 1).Up(radius * 0.7f)
        + Cylinder(radius * 0.3f, 0.05f, Hazard).Up(radius * 1.1f);

    /// <summary>
    /// Callers place its middle near the curved wall, so about half of its 0.3 depth is sunk and
    /// the door plate at 0.153 faces outwards.
    /// </summary>
    static Shape Airlock() =>
        Extrude(0.3f, 0.03f, Hazard, Outlines.Arch(0.38f, 0.4f))
        + Plate(Slate, Outlines.Arch(0.22f, 0.3f)).At(0, 0, 0.153f)
        + Disc(0.045f, Neon, 6).At(0, 0.2f, 0.157f);

    /// <summary>
    /// The bowl is a single thin surface that can be seen from in front and behind, hence TwoSided.
    /// The aerial is inside the brackets so that it tips with the bowl.
    /// </summary>
    static Shape Dish(float radius) =>
        Cylinder(0.05f, radius * 0.6f, Iron, 5)
        + (
            Sleeve(10, Alloy, (0, 0), (radius * 0.6f, radius * 0.12f), (radius, radius * 0.4f)).TwoSided()
            + Aerial(radius * 0.8f)
        )
            .Pitch(40)
            .Up(radius * 0.6f);
}
