/*
 * Builds loose stones, grassy outcrops and mountains from three private or shared blocks: Rock for
 * boulders, Outcrop for turf-topped cliffs and Peak for summits. The larger scenes place these
 * blocks, add trees from Trees where asked, and turn the whole by a multiple of the seed. Offsets
 * such as seed + 4 give neighbouring blocks different dents. Painting works on what has been
 * joined so far, so the order of Paint and + decides which parts take a colour.
 */
using static Qarn.Art.Forms;
using static Qarn.Art.Paints;

namespace Qarn.Art;

/// <summary>Stones, outcrops and mountains. All reach below the ground, so that they can stand on a slope.</summary>
static class Rocks
{
    /// <summary>
    /// How far the skirts of Outcrop and Peak run below y = 0. A steeper slope than this covers
    /// would show their lower edge.
    /// </summary>
    const float Buried = 0.25f;

    public static Shape Pebbles() =>
        Rock(0.14f, 1).At(-0.04f, 0, 0)
        + Rock(0.085f, 2, 9).At(0.14f, 0, 0.07f)
        + Rock(0.06f, 3, 8).At(0.03f, 0, -0.17f);

    /// <summary>
    /// Paint follows Scale and precedes +, so moss settles on the upward faces of the flattened
    /// stone and the small one stays bare.
    /// </summary>
    public static Shape MossyStone() =>
        Rock(0.2f, 4, 18).Scale(1.15f, 0.85f, 0.9f).Paint(Moss, (_, normal) => normal.Y > 0.82f)
        + Rock(0.07f, 5, 8).At(0.18f, 0, 0.15f);

    public static Shape StandingStone() =>
        Rock(0.17f, 6, 16).Scale(1, 1.6f, 0.9f).Lean(0.04f, 0) + Rock(0.1f, 7, 9).At(-0.16f, 0, 0.08f);

    public static Shape SplitStone() =>
        Rock(0.15f, 8).Scale(0.85f, 1.25f, 1.2f).Roll(-14).At(0.1f, 0, 0)
        + Rock(0.14f, 9).Scale(0.85f, 1, 1.2f).Roll(16).At(-0.11f, 0, 0)
        + Rock(0.055f, 3, 7).At(0, 0, 0.2f);

    /// <summary>
    /// The stones are set to overlap: the second is raised by 0.14, well under the first one's top
    /// at roughly 0.2, so no gap shows between them.
    /// </summary>
    public static Shape Cairn() =>
        Rock(0.22f, 10).Scale(1, 0.65f, 1)
        + Rock(0.14f, 11, 12).Scale(1, 0.7f, 1).Paint(PaleStone).At(0.02f, 0.14f, 0)
        + Rock(0.075f, 12, 9).At(-0.01f, 0.26f, 0);

    /// <summary>One grassy outcrop with fallen stone at its foot.</summary>
    public static Shape Hill(int seed) =>
        Outcrop(0.42f, 0.24f + seed * 0.05f, seed)
        + Outcrop(0.26f, 0.14f, seed + 3).At(0.36f, 0, 0.2f).Turn(seed * 100)
        + Rock(0.15f, seed, 10).At(-0.44f, 0, 0.16f).Turn(seed * 100);

    /// <summary>Terraces of outcrops that fill a hex.</summary>
    public static Shape Hills(int seed, bool wooded)
    {
        var height = 0.5f + seed * 0.07f;
        // What stands on the ledge is raised by the outcrop's own height and joined before the
        // terrace is moved, so it travels along. For seed 1 that height is 0.57.
        var high =
            Outcrop(0.52f, height, seed)
            + (wooded ? Trees.FirGrove(2, 0.26f).Scale(0.7f).Up(height) : Rock(0.14f, seed, 9).At(0.1f, height, 0));
        var middle =
            Outcrop(0.44f, 0.32f, seed + 4) + (wooded ? Trees.LeanFir(DarkPine).Scale(0.6f).Up(0.32f) : Shape.Empty);
        var low = Outcrop(0.36f, 0.17f, seed + 8);
        var terraces = high.At(-0.2f, 0, -0.28f) + middle.At(0.42f, 0, 0.08f) + low.At(-0.18f - seed * 0.07f, 0, 0.46f);
        return (terraces + Rock(0.16f, seed + 2, 10).At(0.3f, 0, 0.66f)).Turn(seed * 115);
    }

    public static Shape Mountain(int seed, bool grassy, bool wooded)
    {
        const float GrassLine = 0.3f;
        // A higher seed raises the first and third peaks and lowers the second: seed 1 gives 1.47,
        // 1.06 and 0.65, seed 2 gives 1.59, 0.92 and 0.75.
        var peaks =
            Peak(0.82f, 1.35f + seed * 0.12f, seed).At(-0.08f, 0, -0.1f)
            + Peak(0.55f, 1.2f - seed * 0.14f, seed + 5).At(0.48f, 0, 0.12f)
            + Peak(0.45f, 0.55f + seed * 0.1f, seed + 9).At(-0.42f, 0, 0.44f);
        var snowLine = grassy ? 1.1f : 0.85f;
        // One snow line serves the joined peaks, so a summit below it gets no snow, such as the
        // third with seed 1.
        var snowy = peaks.Paint(Snow, (centre, _) => centre.Y > snowLine);
        // The outcrop is added after the moss is painted, so its cliff keeps the colour of stone.
        var body = grassy
            ? snowy.Paint(Moss, (centre, _) => centre.Y < GrassLine) + Outcrop(0.34f, 0.3f, seed).At(0.14f, 0, 0.62f)
            : snowy + Rock(0.2f, seed, 9).At(0.16f, 0, 0.7f);
        var fir = Trees.LeanFir(Pine).Scale(0.6f);
        var trees =
            fir.At(0.14f, 0.3f, 0.66f)
            + fir.At(0.48f, 0.05f, -0.62f)
            + fir.At(-0.82f, 0.05f, -0.2f)
            + fir.At(-0.2f, 0.05f, -0.85f);
        return (wooded ? body + trees : body).Turn(seed * 120);
    }

    /// <summary>
    /// Index 0 is the large, nearly upright crystal. The other three lean out by 32 degrees at
    /// bearings of 120, 240 and 360.
    /// </summary>
    public static Shape Crystals(Swatch swatch) =>
        Shape.Many(
            4,
            index =>
                Lathe(5, swatch, (0.045f, 0), (0.07f, 0.24f), (0, 0.34f))
                    .Faceted()
                    .Scale(index == 0 ? 1.25f : 0.8f)
                    .Pitch(index == 0 ? 4 : 32)
                    .Turn(index * 120)
        );

    /// <summary>
    /// The lift is less than half the radius, so the underside stays in the ground: a rock of 0.2
    /// rises by only 0.09.
    /// </summary>
    public static Shape Rock(float radius, int seed, int corners = 14) =>
        Boulder(radius, Crag, seed, corners).Up(radius * 0.45f);

    static Shape Outcrop(float radius, float height, int seed)
    {
        var ledge = height * 0.45f;
        var cliff = Sleeve(7, Crag, (radius * 1.14f, -Buried), (radius * 1.04f, ledge), (radius * 0.8f, height - 0.03f))
            .Warp(point =>
                point.Y == ledge ? point + Chance.At(point, seed).InCube() * P(0.06f, ledge * 0.5f, 0.06f) : point
            )
            .Triangulated()
            .Faceted();
        // The turf starts below the cliff's rim and wider than it, so it overhangs and hides the
        // joint.
        var turf = Sleeve(
                7,
                Moss,
                (radius * 0.88f, height - 0.06f),
                (radius * 0.76f, height + 0.005f),
                (0, height + 0.04f)
            )
            .Smooth();
        // Cliff and turf are dented by their bearing alone, so that the one stays on top of the other.
        return (cliff + turf).Warp(point =>
        {
            // The bearing is multiplied by a whole number, so the wave meets itself where Atan2
            // jumps from pi to -pi. Another factor would tear the ring there. Widths vary by 13
            // percent either way and heights stay as they are.
            var dent = 1 + 0.13f * MathF.Sin(MathF.Atan2(point.X, point.Z) * 3 + seed * 2);
            return point * P(dent, 1, dent);
        });
    }

    static Shape Peak(float radius, float height, int seed) =>
        Sleeve(
                7,
                Crag,
                (radius * 1.15f, -Buried),
                (radius * 0.78f, height * 0.26f),
                (radius * 0.48f, height * 0.55f),
                (radius * 0.27f, height * 0.8f),
                (0, height)
            )
            .Twist(55)
            .Rough(radius * 0.1f, seed)
            .Triangulated()
            .Faceted();
}
