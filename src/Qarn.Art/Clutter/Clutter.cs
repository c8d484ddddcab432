/*
 * Builds household and farmyard props from simple solids, mostly standing on y = 0. Log, Flame and
 * CrateFrame are building blocks for other props here, and Sack, Bucket, Barrel, Log and Brazier
 * are also called by Camp, Goods and Tombs, which repaint or rescale some of them. A change to
 * their size or swatches therefore shows in those callers too. Nothing is stored between calls.
 */
using static Qarn.Art.Forms;
using static Qarn.Art.Paints;

namespace Qarn.Art;

/// <summary>The everyday things that stand about at the foot of buildings.</summary>
static class Clutter
{
    /// <summary>
    /// The normal test finds the two flat ends and paints them pale. The hoops stand about 0.005
    /// proud of the staves: at y = 0.04 the barrel's radius is 0.089 and the hoop's 0.094. They
    /// share the number of sides so that their flats line up.
    /// </summary>
    public static Shape Barrel(int sides = 7) =>
        Lathe(sides, Wood, (0.078f, 0), (0.1f, 0.08f), (0.1f, 0.15f), (0.078f, 0.23f))
            .Paint(PaleWood, (_, normal) => MathF.Abs(normal.Y) > 0.9f)
        + Sleeve(sides, Iron, (0.094f, 0.04f), (0.102f, 0.07f))
        + Sleeve(sides, Iron, (0.102f, 0.16f), (0.094f, 0.19f));

    public static Shape Crate()
    {
        var brace = Plate(Wood, (-0.09f, 0.02f), (-0.05f, 0.02f), (0.09f, 0.19f), (0.05f, 0.19f)).At(0, 0, 0.1f);
        return Box(0.195f, 0.215f, 0.195f, PaleWood)
            + CrateFrame()
            + brace.Around(4)
            + Box(0.04f, 0.01f, 0.195f, Wood).Up(0.212f);
    }

    /// <summary>
    /// The lid is pitched by 20 about its foot at z = -0.19, which brings its top forward to lean
    /// against the rim. Scaling the frame to 0.85 puts that rim at 0.187, above the box's 0.17.
    /// </summary>
    public static Shape OpenCrate() =>
        Box(0.195f, 0.17f, 0.195f, PaleWood)
        + CrateFrame().Scale(1, 0.85f, 1)
        + Boulder(0.05f, Gold, 3, 7).Scatter(5, 0.075f, 2).Up(0.185f)
        + Box(0.2f, 0.22f, 0.02f, Wood).Pitch(20).At(0, 0, -0.19f);

    /// <summary>
    /// The tie is added after the lean, so it has to be shifted by 0.016 by hand to meet the neck.
    /// </summary>
    public static Shape Sack() =>
        Lathe(6, Burlap, (0.075f, 0), (0.105f, 0.06f), (0.085f, 0.15f), (0.03f, 0.195f), (0.055f, 0.24f))
            .Smooth()
            .Lean(0.02f, 0) + Sleeve(6, Leather, (0.043f, 0.182f), (0.04f, 0.205f)).At(0.016f, 0, 0);

    /// <summary>
    /// The profile runs up the outside, over the rim at 0.12 and down inside to 0.1, where the
    /// water, slightly wider than the opening, closes it. Camp's arrow bucket finds this surface by
    /// its Water swatch.
    /// </summary>
    public static Shape Bucket() =>
        Sleeve(7, Wood, (0.055f, 0), (0.075f, 0.12f), (0.06f, 0.12f), (0.056f, 0.1f))
        + Cone(0.06f, 0.002f, Water, 7).Up(0.1f)
        + Sleeve(7, Iron, (0.068f, 0.055f), (0.072f, 0.08f));

    /// <summary>A log along z, centred on the origin.</summary>
    public static Shape Log(float radius, float length, int sides = 7) =>
        Rod(P(0, 0, -length / 2), P(0, 0, length / 2), radius, Bark, sides)
            .Paint(PaleWood, (_, normal) => MathF.Abs(normal.Z) > 0.9f);

    /// <summary>
    /// Logs lie 0.11 apart, twice their radius, and the upper row is 0.095 higher, which is 0.11
    /// times the sine of 60 degrees, so it settles in the grooves.
    /// </summary>
    public static Shape Woodpile() =>
        Log(0.055f, 0.26f, 6).Row(3, 0.11f).Up(0.05f) + Log(0.055f, 0.24f, 6).Row(2, 0.11f).Up(0.145f);

    /// <summary>
    /// The foot goes 0.05 into the ground and the last 0.1 is the point. Its slope has a normal of
    /// about 0.51 in y and the shaft 0, so the test for 0.2 colours the cut wood alone.
    /// </summary>
    public static Shape Stake(float height) =>
        Sleeve(5, Wood, (0.06f, -0.05f), (0.06f, height - 0.1f), (0, height))
            .Crease(75)
            .Paint(PaleWood, (_, normal) => normal.Y > 0.2f);

    public static Shape Haystack()
    {
        // Only the eaves are made ragged. The exact comparison relies on the ring still having the
        // y it was given, so the warp must come before any move or scaling.
        Shape Thatch(float radius, float y, float rise) =>
            Sleeve(10, Straw, (radius, y), (radius * 0.7f, y + rise * 0.6f), (0, y + rise))
                .Warp(point => point.Y == y ? point + P(0, Chance.At(point, 1).Spread(0.035f), 0) : point)
                .Crease(30);
        return Sleeve(8, Wheat, (0.21f, 0), (0.22f, 0.16f)) + Thatch(0.27f, 0.13f, 0.24f) + Thatch(0.17f, 0.27f, 0.15f);
    }

    public static Shape HayBale() =>
        Box(0.32f, 0.17f, 0.2f, Straw, 0.035f) + Box(0.02f, 0.175f, 0.206f, Leather).Row(2, 0.15f);

    public static Shape Sheaf()
    {
        var stalk = Sleeve(3, Wheat, (0.03f, -0.13f), (0.012f, 0.06f), (0.036f, 0.13f), (0, 0.22f)).Smooth();
        return (stalk.Roll(20).At(0, 0, 0.026f).Around(6) + Sleeve(6, Leather, (0.052f, -0.02f), (0.05f, 0.015f))).Up(
            0.12f
        );
    }

    /// <summary>A tray of round fruit.</summary>
    public static Shape Produce(Swatch fruit) =>
        Box(0.25f, 0.07f, 0.21f, PaleWood) + Ball(0.06f, fruit, 5, 3).At(0.055f, 0.09f, 0.045f).Around(4);

    public static Shape Table() =>
        Cylinder(0.17f, 0.04f, PaleWood).Up(0.17f)
        + Box(0.07f, 0.17f, 0.07f, DarkWood)
        + Cylinder(0.06f, 0.11f, Wood, 6).At(0.25f, 0, 0).MirrorX();

    /// <summary>
    /// The division is cut down to a whole number, which keeps the top rung below the ends of the
    /// rails: a height of 0.6 gives 4 rungs, the last at 0.49. Under 0.13 there are none.
    /// </summary>
    public static Shape Ladder(float height) =>
        Box(0.03f, height, 0.03f, PaleWood).Row(2, 0.17f)
        + Box(0.17f, 0.025f, 0.025f, Wood).Up(0.1f).Repeat((int)(height / 0.13f), 0, 0.13f, 0);

    /// <summary>
    /// The log is centred and lies along z, so it is stood up and raised by half its length; its
    /// top at 0.1 carries the iron.
    /// </summary>
    public static Shape Anvil() =>
        Log(0.09f, 0.1f).Pitch(90).Up(0.05f)
        + Extrude(
                0.09f,
                Iron,
                (-0.07f, 0),
                (0.07f, 0),
                (0.03f, 0.05f),
                (0.1f, 0.08f),
                (0.19f, 0.135f),
                (-0.12f, 0.135f),
                (-0.12f, 0.085f),
                (-0.04f, 0.05f)
            )
            .Paint(Steel, (_, normal) => normal.Y > 0.9f)
            .Up(0.1f);

    public static Shape Flame() =>
        Lathe(5, Fire, (0.04f, 0), (0.085f, 0.06f), (0.04f, 0.15f), (0, 0.25f)).Twist(70).Lean(0.025f, 0).Smooth()
        + Sleeve(4, Fire, (0.04f, 0.03f), (0, 0.16f)).Smooth().Roll(-24).At(0.03f, 0, 0).Around(3);

    public static Shape Brazier() => Lathe(6, Iron, (0.08f, 0), (0.035f, 0.06f), (0.13f, 0.16f)) + Flame().Up(0.14f);

    public static Shape Campfire() =>
        Boulder(0.045f, DarkStone, 2, 7).At(0, 0.02f, 0.16f).Around(7)
        + Log(0.025f, 0.26f, 5).Up(0.03f).Around(3)
        + Flame().Up(0.03f);

    /// <summary>
    /// The board is moved out before it is turned, so the second one swings round the post, 0.11
    /// lower, instead of spinning through it.
    /// </summary>
    public static Shape Signpost() =>
        Box(0.045f, 0.46f, 0.045f, DarkWood)
        + Shape.Many(
            2,
            index =>
                Extrude(0.025f, PaleWood, (-0.08f, 0), (0.15f, 0), (0.2f, 0.04f), (0.15f, 0.08f), (-0.08f, 0.08f))
                    .At(0, 0.35f - index * 0.11f, 0.03f)
                    .Turn(index * 150)
        );

    /// <summary>
    /// Radii run to the corners, so 0.15 puts the sides at about 0.106, just outside the crate's
    /// 0.0975. The inner lips, at 0.092 and 0.078, end within the box and leave no gap.
    /// </summary>
    static Shape CrateFrame() =>
        Sleeve(4, Wood, (0.15f, 0), (0.15f, 0.035f), (0.13f, 0.035f))
        + Sleeve(4, Wood, (0.15f, 0.185f), (0.15f, 0.22f), (0.11f, 0.22f));
}
