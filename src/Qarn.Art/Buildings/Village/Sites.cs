/*
 * Shapes four plots that take no livery, as none of them shows its owner's colours. Scaffolding
 * and Ruin draw broken walls as flat outlines, extrude them and set them round a Yard; Crane
 * supplies the hoist. Grain layers a bed, a crop and scattered ears. Bridge lays its deck and
 * parapets over the water from Stream, and takes both from one list of points so that they keep
 * the same curve.
 */
using static Qarn.Art.Clutter;
using static Qarn.Art.Fittings;
using static Qarn.Art.Forms;
using static Qarn.Art.Masonry;
using static Qarn.Art.Paints;
using static Qarn.Art.Roofs;

namespace Qarn.Art;

/// <summary>Plots without a finished building: a building site, a ruin, a field and the bridge.</summary>
static class Sites
{
    public static Shape Scaffolding()
    {
        var walls = Extrude(
                0.13f,
                Stone,
                (-0.45f, 0),
                (0.45f, 0),
                (0.45f, 0.2f),
                (0.15f, 0.2f),
                (0.15f, 0.38f),
                (-0.15f, 0.38f),
                (-0.15f, 0.56f),
                (-0.45f, 0.56f)
            )
            .At(0, 0, 0.385f);
        // One side of the scaffold with a single corner pole; four turned copies give every side
        // its rails and every corner its pole.
        var bay =
            Rod(P(0.58f, 0, 0.58f), P(0.56f, 1, 0.56f), 0.04f, Wood, 5)
            + Beam(P(-0.66f, 0.56f, 0.58f), P(0.66f, 0.56f, 0.58f), 0.05f, Wood)
            + Beam(P(-0.56f, 0.08f, 0.6f), P(0.56f, 0.52f, 0.6f), 0.04f, PaleWood)
            + Beam(P(-0.64f, 0.9f, 0.57f), P(0.64f, 0.9f, 0.57f), 0.04f, Wood);
        // The boards lie at 0.59, just above the rail whose top is at 0.585. The turned pair is
        // raised by a board's thickness, 0.03, so that it rests on the first where they cross.
        var deck = Box(1.25f, 0.03f, 0.11f, PaleWood).At(0, 0.59f, -0.56f).Repeat(2, 0.04f, 0, 0.125f);
        // The stepped wall appears at front and back, turned half round, so the two step down in
        // opposite directions. The side wall is lower and, at 0.98 of the length, ends at 0.441,
        // short of the front wall's outer face at 0.45.
        return Yard(0.92f, Sand)
            + Plinth(0.86f, 0.86f, 0.06f)
            + walls.Around(2)
            + walls.Scale(0.98f, 0.7f, 1).Turn(90)
            + bay.Around(4)
            + deck
            + deck.Turn(90).Up(0.03f)
            + Crane().At(-0.2f, 0, -0.15f)
            + Ladder(0.72f).Pitch(-18).At(0.2f, 0, 0.84f)
            + Goods.Planks().Turn(90).At(0.78f, 0, 0);
    }

    public static Shape Ruin()
    {
        var gable = Extrude(
            0.14f,
            Stone,
            (-0.55f, 0),
            (0.5f, 0),
            (0.5f, 0.3f),
            (0.3f, 0.36f),
            (0.22f, 0.62f),
            (0, 0.58f),
            (-0.12f, 0.95f),
            (-0.34f, 0.86f),
            (-0.55f, 0.6f)
        );
        var stub = Extrude(
            0.14f,
            Stone,
            (-0.45f, 0),
            (0.45f, 0),
            (0.4f, 0.18f),
            (0.1f, 0.22f),
            (0, 0.4f),
            (-0.2f, 0.34f),
            (-0.45f, 0.56f)
        );
        var charred =
            Beam(P(0.3f, 0, 0.3f), P(-0.25f, 0.75f, -0.36f), 0.08f, Soot)
            + Beam(P(-0.2f, 0, 0.5f), P(-0.55f, 0.5f, -0.05f), 0.07f, DarkWood)
            + Beam(P(0.7f, 0.04f, 0.1f), P(0.05f, 0.16f, 0.4f), 0.07f, DarkWood);
        // The window is mirrored before the gable moves to z = -0.45: at that point z = 0 is the
        // middle of the wall and 0.07 its face, so both faces get one. Turned by -90 degrees, the
        // stub has its tall end towards the gable and crumbles away from it.
        return Yard(0.8f, DeadWood)
            + (gable + Lancet(0.14f, 0.26f, Soot).At(-0.22f, 0.36f, 0.07f).MirrorZ()).At(0, 0, -0.45f)
            + stub.Turn(-90).At(-0.52f, 0, 0)
            + stub.Scale(0.6f).At(0.28f, 0, 0.48f)
            + Chimney(0.66f).Roll(-7).At(0.52f, -0.02f, -0.1f)
            + charred
            + Box(0.17f, 0.12f, 0.12f, PaleStone).Roll(14).Scatter(9, 0.8f, 3)
            + Boulder(0.15f, DarkStone, 2, 8).Scatter(4, 0.4f, 8).Up(0.03f)
            + Boulder(0.045f, Fire, 1, 6).Scatter(3, 0.36f, 12).Up(0.04f);
    }

    /// <summary>Ripe rows on a round bed; it is laid over whole provinces, so it stays lean.</summary>
    public static Shape Grain()
    {
        const float Radius = 0.72f;
        const int Stalks = 88;
        // The bed's profile stops at Radius - 0.05 and leaves the middle open. The crop begins
        // 0.02 further out and slightly lower, and its profile closes at the axis, so it hides the
        // hole.
        var bed = Sleeve(10, Soil, (Radius + 0.16f, -0.1f), (Radius + 0.08f, 0.045f), (Radius - 0.05f, 0.045f)).Tone(1);
        var crop = Sleeve(10, Wheat, (Radius - 0.03f, 0.04f), (Radius, 0.15f), (0, 0.17f)).Smooth();
        // Three-sided ears keep the cost down, since whatever one ear has is repeated Stalks
        // times.
        var ears = Sleeve(3, Wheat, (0.05f, 0), (0, 0.19f)).Smooth().Scatter(Stalks, Radius - 0.03f, 3);
        // Leaning after the scatter bends the whole field one way, as wind would. Raised by 0.14,
        // the ears have their open feet hidden below the crop's surface, which is at 0.15 to 0.17.
        return bed + crop + ears.Lean(0.09f, 0).Tone(1).Up(0.14f);
    }

    /// <summary>Spans along x, and carries the stream that runs under it along z.</summary>
    public static Shape Bridge()
    {
        (float X, float Y)[] hump = [(0.98f, 0.07f), (0.55f, 0.29f), (0.2f, 0.38f)];
        // Half an outline in walking order: out along the underside of the arch, down to the
        // ground, then back up over the hump. The arch leaves 0.09 of stone at the crown. Only the
        // top faces pass the 0.6 test, as the steepest of them has a normal.Y of about 0.89, so
        // the road alone turns to sand.
        var deck = Extrude(
                0.62f,
                Stone,
                Outlines.Symmetric([(0, 0.29f), (0.26f, 0.24f), (0.44f, 0.1f), (0.48f, 0), (0.98f, 0), .. hump])
            )
            .Paint(Sand, (_, normal) => normal.Y > 0.6f);
        // Reusing hump makes the parapet follow the deck. The points are put in a list because the
        // next step runs through them twice.
        var coping = Outlines.Symmetric(hump).Select(point => P(point.X, point.Y + 0.04f, 0.3f)).ToList();
        // Pairs each point with its successor, so n points give n - 1 beams and the line is not
        // closed. This relies on the points being in order from one end to the other.
        var parapet = Shape.Sum(coping.Zip(coping.Skip(1), (from, to) => Beam(from, to, 0.11f, PaleStone)));
        var newel = Box(0.15f, 0.27f, 0.15f, Stone) + Cone(0.13f, 0.08f, PaleStone, 4).Up(0.27f);
        return deck + (parapet + newel.At(0.9f, 0, 0.3f).MirrorX()).MirrorZ() + Stream();
    }

    /// <summary>Ends in the corners of its hex, where the river's own cells take over.</summary>
    static Shape Stream()
    {
        const float Surface = 0.06f;
        // Extruded to both sides of its middle and then laid flat, so a thickness of twice Surface
        // puts the top at Surface.
        var water = Extrude(
                Surface * 2,
                Water,
                Outlines.Symmetric((0, -1.17f), (0.46f, -0.9f), (0.46f, 0.9f), (0, 1.17f))
            )
            .Pitch(-90)
            .Tone(0.2f);
        // Stands 0.012 above the water and overlaps its edge, x = 0.46 against the bank's 0.44. It
        // ends at z = 0.86, before the stream starts to narrow at 0.9.
        var bank = Box(0.12f, Surface + 0.012f, 1.72f, Sand).Tone(0.8f).At(0.5f, 0, 0);
        var stones =
            Rocks.Rock(0.08f, 1, 8).At(0.45f, Surface, 0.62f) + Plants.Tuft(5, 0.2f, Leaf).At(-0.5f, Surface, 0.66f);
        // A half turn, unlike a mirror, puts the second rock and tuft at the opposite end, so the
        // banks don't match.
        return water + (bank + stones).Around(2);
    }

    /// <summary>
    /// The jib crosses the post's axis at a height of about 1.34. Strut and rope end on points
    /// along the jib, and the rope's lower end is hidden in the block, so moving the jib means
    /// moving all three.
    /// </summary>
    static Shape Crane() =>
        Box(0.09f, 1.45f, 0.09f, DarkWood)
        + Beam(P(-0.2f, 1.3f, -0.1f), P(0.7f, 1.5f, 0.35f), 0.07f, Wood)
        + Beam(P(0, 0.95f, 0), P(0.36f, 1.41f, 0.18f), 0.05f, Wood)
        + Beam(P(0.64f, 1.48f, 0.32f), P(0.64f, 1.1f, 0.32f), 0.02f, Burlap)
        + Box(0.24f, 0.16f, 0.18f, PaleStone, 0.02f).At(0.64f, 0.97f, 0.32f);
}
