/*
 * Builds the works, the railway and the park, mostly out of primitive shapes joined with parts
 * from CityFittings, Fittings and Clutter. Structures with four like sides, such as the derrick
 * and the water tower, model one side with a single leg and let Around(4) supply the rest.
 * Elsewhere one half is built and then mirrored. Station and Locomotive both run their length
 * through the middle of the model, but along different axes: the track lies along x, the engine
 * along z.
 */
using static Qarn.Art.CityFittings;
using static Qarn.Art.Forms;
using static Qarn.Art.Paints;

namespace Qarn.Art;

/// <summary>The works, railway and park of the Industrial Age.</summary>
static class Industry
{
    public static Shape Factory()
    {
        // A saw-tooth roof, coloured by the way its faces point. The slope has a normal.Y of about
        // 0.85 and becomes slate, the upright face at x = 0.24 becomes glass, and the ends stay
        // brick. Three teeth 0.48 wide fill the 1.44 of the block exactly.
        var tooth = Extrude(1.16f, Brick, (-0.24f, 0), (0.24f, 0), (0.24f, 0.3f))
            .Paint(Slate, (_, normal) => normal.Y > 0.5f)
            .Paint(Glass, (_, normal) => normal.X > 0.9f);
        var shutter =
            Box(0.5f, 0.42f, 0.06f, Hazard) + Panel(0.42f, 0.02f, Soot).At(0, 0.08f, 0.033f).Repeat(4, 0, 0.08f, 0);
        return Pavement(1.9f, 1.8f)
            + Block(1.44f, 1, 1.1f, Brick)
            + tooth.Row(3, 0.48f).Up(RoofOf(1))
            + shutter.At(0.2f, 0.06f, 0.56f)
            + Smokestack(0.13f, 1.7f).At(-0.45f, 0, -0.62f)
            + Smokestack(0.11f, 1.35f).At(0.05f, 0, -0.62f)
            + Clutter.Crate().Row(2, 0.25f).At(-0.45f, 0.08f, 0.7f);
    }

    public static Shape Derrick()
    {
        const int Bays = 3;
        const float BayHeight = 0.5f;
        // Half the width of the tower at a level: 0.42, 0.32, 0.22 and 0.12 from the ground to the
        // top. The shrinkage has to stay even, because the legs are single straight beams from the
        // first value to the last.
        float Half(int level) => 0.42f - level * 0.1f;
        // The brace is drawn from the ground and then lifted to its level, while the girder
        // already has its full height in its own position; lifting the whole sum would raise the
        // girder twice.
        Shape Bay(int level) =>
            Beam(P(-Half(level), 0, Half(level)), P(Half(level + 1), BayHeight, Half(level + 1)), 0.04f, Iron)
                .Up(level * BayHeight)
            + Box(Half(level + 1) * 2, 0.05f, 0.05f, Hazard).At(0, (level + 1) * BayHeight - 0.03f, Half(level + 1));
        // Holds one leg, at the right-hand corner, since the quarter turns place the other three.
        var side =
            Beam(P(Half(0), 0, Half(0)), P(Half(Bays), Bays * BayHeight, Half(Bays)), 0.08f, Hazard)
            + Shape.Many(Bays, Bay);
        var bit =
            Rod(P(0, 0.5f, 0), P(0, 1.5f, 0), 0.045f, Steel)
            + Lathe(6, Steel, (0, 0), (0.16f, 0.38f), (0.1f, 0.48f)).Twist(90).Faceted();
        return Box(1.2f, 0.1f, 1.2f, Asphalt, 0.03f)
            + (
                side.Around(4)
                + bit
                + Box(0.42f, 0.16f, 0.42f, Slate, 0.03f).Up(1.5f)
                + Fittings.Wheel(0.14f, 0.06f, Hazard).Up(1.72f)
            ).Up(0.1f)
            + Clutter.Barrel().Repaint(Wood, Red).Repaint(PaleWood, Soot).Scale(1.2f).Row(2, 0.25f).At(0, 0.1f, 0.5f);
    }

    public static Shape WaterTower()
    {
        // The brace ends on the leaning legs: at a height of 0.15 a leg stands about 0.36 out, and
        // at 0.85 about 0.29.
        var side =
            Beam(P(0.38f, 0, 0.38f), P(0.27f, 1, 0.27f), 0.08f, Iron)
            + Beam(P(-0.36f, 0.15f, 0.36f), P(0.29f, 0.85f, 0.29f), 0.04f, Iron);
        return side.Around(4)
            + Cylinder(0.55f, 0.06f, Iron).Up(0.98f)
            + Sleeve(8, Wood, (0.46f, 1.04f), (0.46f, 1.65f))
            + Sleeve(8, Iron, (0.47f, 1.16f), (0.47f, 1.22f)).Repeat(2, 0, 0.28f, 0)
            + Cone(0.56f, 0.32f, Red).Up(1.65f);
    }

    public static Shape Park()
    {
        // The basin's wall runs up the outside, over the rim and down inside to 0.05. The water is
        // slightly wider than the opening and 0.09 deep, so it covers that lower edge.
        var fountain =
            Sleeve(8, PaleStone, (0.32f, 0), (0.32f, 0.12f), (0.26f, 0.12f), (0.26f, 0.05f)).Crease(48)
            + Cylinder(0.27f, 0.09f, Water)
            + Lathe(6, PaleStone, (0.05f, 0), (0.04f, 0.2f), (0.15f, 0.27f))
            + Lathe(5, Foam, (0.03f, 0.27f), (0.09f, 0.42f), (0, 0.48f)).Smooth();
        // One crown for each corner; the loop below indexes it from 0 to 3, so it needs at least
        // four entries.
        Swatch[] crowns = [Leaf, Blossom, LimeLeaf, AutumnLeaf];
        var bench = Box(0.26f, 0.08f, 0.09f, Wood) + Box(0.26f, 0.16f, 0.025f, Wood).At(0, 0, 0.05f);
        return Pavement(2, 2)
            + Box(0.68f, 0.11f, 0.68f, Moss).At(0.53f, 0, 0.53f).Around(4)
            + Shape.Many(4, corner => Trees.Oak(crowns[corner]).Scale(0.75f).At(0.6f, 0.12f, 0.6f).Turn(corner * 90))
            + fountain.Up(0.08f)
            + bench.At(0, 0.08f, 0.7f).Around(2)
            + StreetLamp().At(0.8f, 0.08f, 0).Around(2);
    }

    /// <summary>The line runs along x through the very middle, where the map stands the locomotive.</summary>
    public static Shape Station()
    {
        // The sleepers reach 0.28 from the middle and the platforms begin at 0.38, which leaves a
        // strip of ground between them.
        var track =
            Box(0.1f, 0.02f, 0.56f, DarkWood).Row(11, 0.18f).Up(0.015f)
            + Box(2, 0.025f, 0.035f, Steel).At(0, 0.03f, 0.16f).MirrorZ();
        var house =
            Block(1.2f, 1, 0.4f, Brick)
            + Roofs.GableRoof(0.44f, 1.2f, 0.24f, Livery.All[2], Brick).Turn(90).Up(RoofOf(1))
            + Box(0.3f, 1.2f, 0.46f, Plaster)
            + Clock(0.1f).At(0, 1.02f, 0.23f).Around(2)
            + Cone(0.34f, 0.24f, Green, 4).Scale(0.8f, 1, 1.1f).Up(1.2f);
        // The arm is rolled before it is raised, so it tilts about the post near its inner end.
        // Rolling it afterwards would swing it around the foot of the signal.
        var signal = Box(0.04f, 0.7f, 0.04f, Linen) + Box(0.26f, 0.07f, 0.03f, Red).At(0.1f, 0, 0).Roll(25).Up(0.58f);
        return Box(2, 0.02f, 0.8f, Crag)
            + track
            + Box(1.8f, 0.12f, 0.56f, Concrete, 0.02f).At(0, 0, 0.66f).MirrorZ()
            + house.At(0, 0, -0.7f)
            + signal.At(0.75f, 0.12f, 0.52f)
            + StreetLamp().At(-0.7f, 0.12f, 0.6f)
            + Clutter.Crate().At(-0.2f, 0.12f, 0.72f);
    }

    public static Shape Locomotive()
    {
        // Built upright and later pitched by 90 degrees, so heights here become distances along z.
        // The flattened dome ends at 0.79 + 0.095, which lands at z = 0.635, just behind the lamp
        // at 0.64.
        var boiler =
            Cylinder(0.2f, 0.8f, Green, 10, 0.03f)
            + Sleeve(10, Gold, (0.207f, 0.2f), (0.207f, 0.24f)).Repeat(2, 0, 0.28f, 0)
            + Dome(0.19f, Soot, 10, 2).Scale(1, 0.5f, 1).Up(0.79f);
        var cab =
            Box(0.5f, 0.5f, 0.42f, Green, 0.025f)
            + Box(0.51f, 0.16f, 0.24f, Glass).Up(0.28f)
            + Box(0.6f, 0.08f, 0.54f, Red, 0.03f).Up(0.5f);
        // One side of the running gear, mirrored at the end. The wheels' centres are as high as
        // their radius, 0.17, so they touch y = 0. Repaint relies on Fittings.Wheel making its rim
        // in Wood.
        var wheels =
            Fittings.Wheel(0.17f, 0.05f, Gold).Repaint(Wood, Red).At(0.25f, 0.17f, -0.38f).Repeat(3, 0, 0, 0.36f)
            + Box(0.02f, 0.04f, 0.78f, Steel).At(0.3f, 0.1f, -0.02f);
        return Box(0.44f, 0.1f, 1.25f, Soot).Up(0.2f)
            + boiler.Pitch(90).At(0, 0.48f, -0.25f)
            + cab.At(0, 0.3f, -0.42f)
            + Lathe(8, Soot, (0.07f, 0), (0.07f, 0.14f), (0.14f, 0.28f), (0.11f, 0.34f)).At(0, 0.64f, 0.38f)
            + Dome(0.09f, Gold, 6, 2).At(0, 0.67f, 0.06f)
            + Disc(0.06f, Lamp).At(0, 0.48f, 0.64f)
            + Hull(
                Red,
                P(-0.26f, 0.04f, 0.58f),
                P(0.26f, 0.04f, 0.58f),
                P(0, 0.04f, 0.85f),
                P(-0.22f, 0.28f, 0.58f),
                P(0.22f, 0.28f, 0.58f)
            )
            + wheels.MirrorX();
    }
}
