/*
 * Builds two village landmarks, each a single Shape summed from primitives and from shared parts
 * such as Plinth, Shaft and GableRoof. Church joins a nave and an apse to the tower that Belfry
 * returns, while Well is put together in one method. No state is kept; what ties the parts
 * together is their literal measures. The ground is y = 0 and doors look along +z, so a wall that
 * grows needs its roof, windows and neighbours moved with it.
 */
using static Qarn.Art.Clutter;
using static Qarn.Art.Fittings;
using static Qarn.Art.Forms;
using static Qarn.Art.Masonry;
using static Qarn.Art.Paints;
using static Qarn.Art.Roofs;

namespace Qarn.Art;

/// <summary>The church and the well.</summary>
static class Civic
{
    public static Shape Church(Livery livery)
    {
        var buttress = Extrude(0.09f, Stone, (0, 0), (0.15f, 0), (0.15f, 0.26f), (0, 0.5f)).At(0.39f, 0, 0);
        // Buttresses stand at z = -0.42, 0 and 0.42, so two windows spaced by the same 0.42 fall
        // between them. The windows are set at z = 0.4 and then turned onto the side wall, which
        // is at x = 0.4.
        var flank =
            buttress.At(0, 0, -0.42f).Repeat(3, 0, 0, 0.42f)
            + Lancet(0.14f, 0.3f, Glass).Row(2, 0.42f).At(0, 0.2f, 0.4f).Turn(90);
        var nave =
            Plinth(0.8f, 1)
            + Box(0.8f, 0.68f, 1, Plaster)
            + flank.MirrorX()
            + GableRoof(0.8f, 1, 0.55f, livery, Plaster).Up(0.68f);
        var apse = Sleeve(8, Plaster, (0.28f, 0), (0.28f, 0.5f)) + Dome(0.33f, livery.Main).Up(0.5f);
        // The shifted nave runs from z = -0.65 to 0.35. The apse is centred on its rear wall and
        // the tower's back, at 0.25, reaches 0.1 into its front, so neither joint leaves a gap.
        return nave.At(0, 0, -0.15f)
            + apse.At(0, 0, -0.66f)
            + Belfry(livery).At(0, 0, 0.48f)
            + Plants.Cypress().At(0.58f, 0, 0.58f).MirrorX();
    }

    public static Shape Well(Livery livery)
    {
        // Nine stones at 40 degrees close the circle, and since 9 divides by 3 the colours also
        // repeat evenly across the join.
        var stones = Shape.Many(
            9,
            index =>
                Box(0.29f, 0.11f, 0.16f, index % 3 == 0 ? Stone : PaleStone, 0.025f).At(0, 0.3f, 0.38f).Turn(index * 40)
        );
        var basin = Shaft(0.44f, 0.32f, Stone) + stones + Cylinder(0.38f, 0.29f, Water).Tone(0.8f);
        // Axle, drum, rope and crank all repeat the height 0.86, so they have to move together.
        // The posts end at 1.15, just inside the roof that starts at 1.14.
        var winch =
            Box(0.09f, 0.85f, 0.09f, DarkWood).At(0.42f, 0.3f, 0).MirrorX()
            + Rod(P(-0.5f, 0.86f, 0), P(0.58f, 0.86f, 0), 0.035f, Wood)
            + Rod(P(-0.13f, 0.86f, 0), P(0.13f, 0.86f, 0), 0.075f, Burlap)
            + Beam(P(0.58f, 0.88f, 0), P(0.58f, 0.7f, 0.1f), 0.04f, Iron)
            + Beam(P(0, 0.86f, 0.06f), P(0, 0.6f, 0.06f), 0.02f, Burlap)
            + Bucket().Scale(1.3f).At(0, 0.45f, 0.06f);
        return Yard(0.82f, PaleStone)
            + basin
            + winch
            + GableRoof(0.46f, 0.86f, 0.24f, livery, Wood).Turn(90).Up(1.14f)
            + Bucket().Scale(1.4f).At(0.42f, 0, 0.56f)
            + Plants.Bush(7).At(-0.62f, 0, 0.42f)
            + Plants.Flowers(Blossom).Scale(1.3f).At(0.45f, 0, -0.6f);
    }

    static Shape Belfry(Livery livery)
    {
        var bell = Lathe(6, Gold, (0.13f, 0), (0.085f, 0.07f), (0.07f, 0.17f), (0, 0.22f));
        var stage =
            Box(0.54f, 0.06f, 0.54f, Stone)
            + Box(0.09f, 0.34f, 0.09f, Plaster).At(0.18f, 0.04f, 0.18f).Around(4)
            + bell.Up(0.1f)
            + Box(0.5f, 0.06f, 0.5f, Stone).Up(0.36f);
        var sunburst = Extrude(0.03f, Gold, Outlines.Star(0.13f, 0.06f, 6)).Tone(0.9f);
        // Heights add up: walls to 1.2, the bell stage to 1.62, then the spire at 1.63, whose hem
        // hangs 0.035 lower and covers the joint. Its tip is at 2.38, just below the sunburst.
        return Plinth(0.46f, 0.46f)
            + Box(0.46f, 1.2f, 0.46f, Plaster, 0.025f)
            + (Door(0.24f, 0.4f).Up(0.1f) + Steps(0.36f, 2).At(0, 0, 0.04f) + RoundWindow(0.1f, Glass).Up(0.84f)).At(
                0,
                0,
                0.23f
            )
            + stage.Up(1.2f)
            + Spire(0.42f, 0.75f, livery, sides: 4).Up(1.63f)
            + sunburst.Up(2.52f);
    }
}
