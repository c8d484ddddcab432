/*
 * Puts together three working buildings, each from a house or tower, the machine it drives and
 * some clutter. Sail, PaddleWheel and SawBlade model the machines about their own hub, so the
 * public methods can turn them first and move them to their axle afterwards; swapping those steps
 * would swing them off it. LogWalls serves the sawmill's cabin. Nothing is stored between calls,
 * and the machines' offsets are matched by hand to the walls they meet.
 */
using static Qarn.Art.Clutter;
using static Qarn.Art.Fittings;
using static Qarn.Art.Forms;
using static Qarn.Art.Masonry;
using static Qarn.Art.Paints;
using static Qarn.Art.Roofs;

namespace Qarn.Art;

/// <summary>The buildings that wind, water and the saw keep busy.</summary>
static class Mills
{
    public static Shape Windmill(Livery livery)
    {
        // Each brace starts at 0.44 from the axis, right at the shaft's flat side (0.48 * 0.924).
        // The turn by 45 degrees lands on such a side, as the shaft has eight.
        var gallery =
            Cylinder(0.58f, 0.05f, Wood).Up(0.5f)
            + Beam(P(0, 0.3f, 0.44f), P(0, 0.5f, 0.52f), 0.05f, DarkWood).Turn(45).Around(4);
        // The plaster narrows by 0.12 in radius over a height of 0.7, about 9 degrees at the flat
        // sides. The windows are pitched by the same angle to lie against it.
        var tower =
            Shaft(0.48f, 0.5f, Stone)
            + gallery
            + Sleeve(8, Plaster, (0.46f, 0.55f), (0.34f, 1.25f))
            + Sleeve(8, DarkWood, (0.375f, 1.15f), (0.365f, 1.25f))
            + Spire(0.45f, 0.62f, livery).Up(1.25f)
            + Door(0.24f, 0.36f).At(0, 0, 0.48f)
            + Window(0.13f).Pitch(-9).At(0, 0.78f, 0.385f).Turn(90).Around(4);
        var sails = Shape.Many(4, index => Sail(livery).Roll(index * 90 + 38)) + Ball(0.1f, Gold, 6, 3).At(0, 0, 0.04f);
        // The map turns a building by 30 degrees plus sixths of a circle; at this bearing no turn shows the sails edge on.
        const float SailBearing = 30;
        // Turn comes last, so it carries the sails round the tower instead of spinning them in
        // place. A map turn of 30 + 60k degrees plus 30 gives multiples of 60, which stay at least
        // 30 degrees away from the edge-on 90 and 270.
        return tower
            + (sails + Rod(P(0, 0, -0.4f), P(0, 0, 0), 0.06f, DarkWood)).Pitch(-3).At(0, 1.36f, 0.56f).Turn(SailBearing)
            + Sack().At(0.42f, 0, 0.58f)
            + Sack().Turn(70).Scale(0.85f).At(0.62f, 0, 0.42f)
            + Haystack().At(-0.66f, 0, -0.36f)
            + Sheaf().At(-0.6f, 0, 0.45f)
            + Sheaf().At(0.62f, 0, -0.42f);
    }

    public static Shape Watermill(Livery livery)
    {
        var house =
            Stonework(0.8f, 0.5f, 0.95f, Stone)
            + Timbered(0.84f, 0.36f, 1).Up(0.5f)
            + GableRoof(0.84f, 1, 0.48f, livery, Plaster).Up(0.86f)
            + RoundWindow(0.07f, Glass).At(0, 1.03f, 0.5f).Around(2)
            + Door().At(0, 0, 0.475f)
            + Window(0.14f).At(0, 0.6f, 0.5f).Around(2)
            + Window(0.14f).Row(2, 0.4f).At(0, 0.2f, 0.4f).Turn(-90);
        // The trough's top is at 0.14 - 0.08 = 0.06 and the water's at 0.07, so the water shows
        // just above the stone. The foam rests at that same 0.07.
        var race =
            Box(0.56f, 0.14f, 1.5f, DarkStone, 0.03f).Up(-Footing)
            + Box(0.44f, 0.07f, 1.4f, Water).Tone(0.6f)
            + Boulder(0.09f, Foam, 4, 8).Smooth().Row(3, 0.11f).At(0, 0.07f, 0.42f);
        // Paddles reach 0.575 from the hub, so at a height of 0.58 they dip through the water and
        // just clear the ground. The hub's long end stops at x = 0.09, barely inside the timbered
        // wall at 0.10.
        return house.At(-0.32f, 0, 0)
            + (race + PaddleWheel(livery).Up(0.58f)).At(0.5f, 0, 0)
            + Barrel().At(-0.66f, 0, 0.62f);
    }

    public static Shape Lumbermill(Livery livery)
    {
        var cabin =
            LogWalls(0.72f, 0.8f, courses: 4)
            + GableRoof(0.72f, 0.8f, 0.42f, livery, PaleWood).Up(0.54f)
            + Door(0.22f, 0.34f).At(0, 0, 0.44f)
            + RoundWindow(0.06f, Glass).At(0, 0.68f, 0.4f).Around(2);
        // The blade is turned to lie along z like the log, and its front teeth reach z = -0.35,
        // well into the log's near end at about -0.15.
        var bench =
            Box(0.34f, 0.2f, 1, Wood, 0.02f)
            + SawBlade().Turn(90).At(0, 0.32f, 0.08f)
            + Log(0.11f, 0.55f).At(0, 0.3f, -0.42f);
        // Two logs of radius 0.1 touch at a spacing of 0.2; a third one nests between them at 0.1
        // + 0.1 * √3, or about 0.27.
        var logs = Log(0.1f, 0.62f).Row(2, 0.2f).Up(0.1f) + Log(0.1f, 0.56f).Up(0.27f);
        return Yard(0.92f, Sand)
            + cabin.At(-0.36f, 0, -0.22f)
            + bench.At(0.52f, 0, 0.02f)
            + logs.Turn(80).At(-0.12f, 0, 0.66f)
            + Plants.Stump().At(-0.7f, 0, 0.48f)
            + Goods.Planks().Scale(1.2f).At(-0.1f, 0, -0.84f);
    }

    /// <summary>
    /// The arm starts at y = 0, the hub, so a roll swings the whole sail. The canvas lies on one
    /// side of the arm only.
    /// </summary>
    static Shape Sail(Livery livery) =>
        Box(0.05f, 0.98f, 0.05f, DarkWood)
        + Box(0.27f, 0.52f, 0.02f, Linen).Tone(1).At(0.15f, 0.24f, 0)
        + Box(0.27f, 0.18f, 0.02f, livery.Pale).At(0.15f, 0.76f, 0)
        + Box(0.31f, 0.025f, 0.035f, Wood).At(0.15f, 0.23f, 0).Repeat(3, 0, 0.26f, 0);

    /// <summary>
    /// The wheel is modelled lying flat, with y as its axle, and the final roll stands it up. That
    /// roll takes +y to -x, which is why the hub is longer on its +y side. Three bars through the
    /// centre make six spokes.
    /// </summary>
    static Shape PaddleWheel(Livery livery)
    {
        var rim =
            Sleeve(12, Wood, (0.39f, 0), (0.52f, 0), (0.52f, 0.04f), (0.39f, 0.04f), (0.39f, 0))
            + Box(0.82f, 0.03f, 0.07f, PaleWood).Up(0.005f).Around(3);
        var drum = Sleeve(12, DarkWood, (0.4f, -0.14f), (0.4f, 0.14f)).TwoSided();
        var paddles = Box(0.035f, 0.26f, 0.19f, PaleWood).At(0, -0.13f, 0.48f).Around(12);
        var hub = Cylinder(0.11f, 0.62f, livery.Main, 6).Up(-0.21f);
        return (rim.Up(-0.17f) + rim.Up(0.13f) + drum + paddles + hub).Roll(90);
    }

    static Shape SawBlade() =>
        Extrude(0.03f, Steel, Outlines.Star(0.43f, 0.33f, 12)).Faceted().Tone(0.95f)
        + Cylinder(0.08f, 0.07f, Iron, 6).Centred().Pitch(90);

    static Shape LogWalls(float width, float depth, int courses)
    {
        const float Radius = 0.075f;
        // Front logs lie 0.3 of a radius higher than side logs, so the two interlock at the
        // corners, where each sticks out by 0.1.
        var course =
            Log(Radius, depth + 0.2f, 5).At(width / 2, Radius, 0)
            + Log(Radius, width + 0.2f, 5).Turn(90).At(0, Radius * 1.3f, depth / 2);
        // Courses rise by 1.72 radii, less than a full log, so they overlap without chinks. Four
        // courses bring the side walls to about 0.54, the height of the cabin's roof; another
        // course would need it 0.129 higher.
        return course.Around(2).Repeat(courses, 0, Radius * 1.72f, 0).Repaint(Bark, Wood);
    }
}
