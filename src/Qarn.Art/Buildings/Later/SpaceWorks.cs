/*
 * Builds the plants, mineral beds and vehicles of the Space Age, borrowing Deck and Drum from
 * SpaceHomes for its round bases. Each method adds up finished shapes and returns the sum, and
 * most parts are modelled around the origin before they are scaled, turned and moved. The order
 * matters: a turn that follows a move swings the part round the middle of the model, while one
 * that comes first spins it on the spot. Thin bands and lights stand a few thousandths or
 * hundredths outside the body beneath, or they would be hidden in it.
 */
using static Qarn.Art.Forms;
using static Qarn.Art.Paints;
using static Qarn.Art.SpaceHomes;

namespace Qarn.Art;

/// <summary>The industry and transport of the Space Age.</summary>
static class SpaceWorks
{
    public static Shape Fabricator()
    {
        var reactor =
            Lathe(10, Alloy, (0.32f, 0), (0.2f, 0.6f), (0.25f, 0.95f))
            + Sleeve(10, Hazard, (0.23f, 0.72f), (0.246f, 0.84f))
            + Cone(0.2f, 0.01f, Neon, 10).Up(0.952f);
        // Its tip reaches 0.55 along z. With the offsets below that comes to 0.25 - 0.3 + 0.55 =
        // 0.5, straight above the left-hand crate on the belt.
        var arm =
            Cylinder(0.13f, 0.1f, Iron, 6)
            + Tube(
                5,
                Hazard,
                (P(0, 0, 0), 0.07f),
                (P(0, 0.5f, -0.05f), 0.06f),
                (P(0, 0.55f, 0.4f), 0.05f),
                (P(0, 0.32f, 0.55f), 0.035f)
            );
        // Each neon box is 0.01 larger than the hall in one direction and smaller in the other, so
        // one shows as a window on the two ends and the other on the front and back.
        var hall =
            Box(1.5f, 0.6f, 0.9f, Alloy, 0.1f)
            + Box(1.51f, 0.08f, 0.6f, Neon).Up(0.32f)
            + Box(1.1f, 0.08f, 0.91f, Neon).Up(0.32f);
        return Box(1.8f, 0.1f, 1.7f, Slate, 0.03f)
            + (
                hall
                + reactor.Up(0.5f).At(0.38f, 0, -0.05f)
                + reactor.Scale(0.8f).At(-0.15f, 0.5f, -0.1f)
                + arm.At(-0.5f, 0.58f, 0.25f)
            ).At(0, 0.1f, -0.3f)
            + Box(1.5f, 0.12f, 0.34f, Iron).At(0, 0.1f, 0.5f)
            + Box(0.24f, 0.2f, 0.24f, Teal, 0.03f).Row(3, 0.5f).At(0, 0.22f, 0.5f);
    }

    /// <summary>
    /// The upper container is lifted by 0.46, the height of the two it rests on.
    /// </summary>
    public static Shape Containers() =>
        Box(1.5f, 0.08f, 1.4f, Slate, 0.03f)
        + (
            Container(Hazard).At(-0.3f, 0, 0)
            + Container(Teal).At(0.3f, 0, 0.05f)
            + Container(Alloy).Turn(78).At(0, 0.46f, -0.25f)
        ).Up(0.08f)
        + Lathe(4, Neon, (0, 0), (0.15f, 0.18f), (0, 0.36f)).Faceted().At(0.25f, 0.58f, 0.35f);

    public static Shape Tanks()
    {
        // Tanks 0.76 wide stand 0.45 from the middle, which puts their centres 0.78 apart, so a
        // wider tank or a shorter distance makes them collide.
        var tank =
            Lathe(10, Alloy, (0.3f, 0), (0.38f, 0.12f), (0.38f, 0.75f), (0.26f, 0.93f), (0, 1))
            + Sleeve(10, Blue, (0.39f, 0.35f), (0.39f, 0.6f))
            + Cylinder(0.09f, 0.08f, Hazard, 6).Up(0.97f);
        // Starts inside the top of its tank and ends on the central axis at 1.25, where the ball
        // covers the joint of the three pipes.
        var pipe = Tube(6, Iron, (P(0, 1, 0.42f), 0.045f), (P(0, 1.22f, 0.34f), 0.045f), (P(0, 1.25f, 0), 0.045f));
        return Deck(0.95f) + (tank.At(0, 0.1f, 0.45f) + pipe).Around(3) + Ball(0.12f, Hazard, 6, 4).Up(1.25f);
    }

    public static Shape Turbine()
    {
        // The two pieces share the edge at 0.62, from x = -0.03 to 0.06, so the coloured tip
        // continues the blade without a step.
        var blade =
            Extrude(0.04f, Alloy, (-0.04f, 0), (0.04f, 0), (0.13f, 0.22f), (0.06f, 0.62f), (-0.03f, 0.62f))
            + Extrude(0.04f, Hazard, (-0.03f, 0.62f), (0.06f, 0.62f), (0, 0.85f));
        // The blades turn at z = 0.22, well clear of the tower, which is at most 0.13 in radius.
        // The stretched ball serves as both hub and housing.
        var head =
            Shape.Many(3, index => blade.Roll(index * 120 + 15)).At(0, 0, 0.22f)
            + Ball(0.13f, Hazard).Scale(1, 1, 2.3f).At(0, 0, 0.04f);
        return Deck(0.5f) + Drum(0.28f, 0.3f).Up(0.1f) + Sleeve(8, Alloy, (0.13f, 0.4f), (0.06f, 1.9f)) + head.Up(1.9f);
    }

    public static Shape SolarPanels()
    {
        // Four cells in a row, mirrored in z, make eight with narrow gaps between them.
        var panel =
            Box(1.05f, 0.04f, 0.5f, Alloy) + Box(0.23f, 0.01f, 0.2f, Solar).Row(4, 0.25f).At(0, 0.04f, 0.11f).MirrorZ();
        return Box(1, 0.06f, 1, Slate, 0.02f)
            + (Box(0.1f, 0.3f, 0.1f, Hazard) + panel.Pitch(24).Up(0.3f)).At(0, 0, -0.28f).Repeat(2, 0, 0, 0.56f);
    }

    public static Shape CrystalBed() =>
        Outcrop(Slate)
        + Rocks.Crystals(Plum).Scale(2.2f).At(-0.3f, 0.1f, -0.3f)
        + Rocks.Crystals(Neon).Scale(1.3f).At(0, 0.05f, 0.6f).Turn(-50).Around(2);

    public static Shape OreBed() =>
        Outcrop(Rust)
        + Lathe(6, Rust, (0.4f, 0), (0.26f, 0.55f), (0.34f, 0.7f), (0.28f, 0.9f)).Rough(0.04f).Faceted()
        + Boulder(0.1f, Steel, 2, 7).Scatter(5, 0.75f, 4).Up(0.16f);

    /// <summary>
    /// The neon band is a little wider than the cab and reaches just past its front, but its back
    /// lies within the cab, so it reads as a windscreen with side windows.
    /// </summary>
    public static Shape Truck() =>
        Box(0.5f, 0.14f, 1.15f, Iron).Up(0.16f)
        + Box(0.56f, 0.36f, 0.42f, Alloy, 0.08f).At(0, 0.26f, 0.38f)
        + Box(0.57f, 0.11f, 0.3f, Neon).At(0, 0.42f, 0.445f)
        + Box(0.52f, 0.26f, 0.62f, Hazard, 0.02f).Taper(1.2f, 1.08f).At(0, 0.3f, -0.22f)
        + Boulder(0.16f, Rust, 3, 8).Row(2, 0.24f).Turn(90).At(0, 0.57f, -0.22f)
        + Cylinder(0.17f, 0.15f, Soot).Centred().Roll(90).At(0.3f, 0.17f, -0.38f).Repeat(3, 0, 0, 0.38f).MirrorX();

    /// <summary>Kept low, since the map stands the rocket on the ground at its middle.</summary>
    public static Shape LandingPad() =>
        Deck(1.1f).Scale(1, 0.6f, 1)
        + Sleeve(16, Yellow, (0.82f, 0.064f), (0.74f, 0.064f))
        + Sleeve(16, Concrete, (0.68f, 0.064f), (0, 0.064f))
        + (Cylinder(0.06f, 0.08f, Iron, 5) + Dome(0.055f, Neon, 5, 2).Up(0.08f)).At(0, 0.06f, 0.93f).Around(8);

    public static Shape Rocket()
    {
        var hull =
            Lathe(12, Alloy, (0.24f, 0.3f), (0.38f, 0.6f), (0.43f, 1.05f), (0.38f, 1.45f), (0.26f, 1.78f))
            + Lathe(12, Red, (0.265f, 1.77f), (0.14f, 2), (0, 2.15f));
        // The lowest point is at y = 0 while the nozzle ends at 0.1, so the rocket stands on its
        // fins. The inner edge lies inside the hull, which hides the seam.
        var fin = Extrude(
            0.08f,
            0.02f,
            Red,
            (0.28f, 0.42f),
            (0.55f, 0.26f),
            (0.66f, 0),
            (0.76f, 0.36f),
            (0.62f, 0.72f),
            (0.38f, 0.98f)
        );
        // Pitched by 84 degrees and not 90 because the hull narrows by about 7 degrees here.
        // Portholes sit between the fins, which are turned by 45.
        var porthole = (Cylinder(0.16f, 0.06f, Hazard) + Dome(0.115f, Neon, 8, 2).Scale(1, 0.4f, 1).Up(0.06f))
            .Pitch(84)
            .At(0, 1.25f, 0.37f);
        return hull
            + fin.Turn(45).Around(4)
            + porthole.Around(4)
            + Lathe(8, Iron, (0.26f, 0.1f), (0.16f, 0.32f))
            + Sleeve(12, Slate, (0.408f, 0.76f), (0.42f, 0.86f));
    }

    static Shape Container(Swatch colour) =>
        Box(0.52f, 0.46f, 1.1f, colour, 0.05f)
        + Box(0.55f, 0.48f, 0.07f, Iron).At(0, 0, 0.32f).MirrorZ()
        + Panel(0.22f, 0.07f, Neon).At(0, 0.22f, 0.553f).MirrorZ();

    /// <summary>
    /// The clamp comes last, when the boulders are already in place, and flattens whatever reaches
    /// below the ground to y = 0.
    /// </summary>
    static Shape Outcrop(Swatch rock) =>
        Boulder(0.28f, rock, 4, 12)
            .Up(0.1f)
            .Scatter(6, 0.68f, 2)
            .Warp(point => point with { Y = MathF.Max(point.Y, 0) });
}
