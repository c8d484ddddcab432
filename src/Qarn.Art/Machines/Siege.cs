/*
 * Builds the catapult, its shot and the cannon by adding simple solids together, in a space where
 * y points up and the wheels stand on y = 0. A part that moves gets its name while its axis still
 * runs through the origin and goes to its place afterwards, so that it can turn about that axis.
 * The battle screen finds such parts by these names, so a new name must keep to the same pattern.
 */
using System.Numerics;
using static Qarn.Art.Forms;
using static Qarn.Art.Paints;

namespace Qarn.Art;

/// <summary>
/// The catapult and the cannon, facing +z. The battle screen turns meshes named "..._arm" and "...axle..." about their x
/// axis, and takes the far end of the arm for its cup.
/// </summary>
static class Siege
{
    /// <summary>
    /// The frame's cross rod runs through this point and its bearing blocks take their z from it,
    /// so the arm stays on its rod when the point moves.
    /// </summary>
    public static readonly Vector3 ArmPivot = new(0, 0.17f, 0.1f);

    /// <summary>
    /// Frame and arm must rise by the same 0.06, or the arm would leave its rod; the axles lift
    /// themselves by their own radius.
    /// </summary>
    public static Shape Catapult(Livery livery, bool dressed) =>
        CatapultFrame(livery).Up(0.06f)
        + CatapultArm(livery).Moving("catapult_arm").At(ArmPivot).Up(0.06f)
        + Axle("catapult_axle_front", 0.12f, 0.24f, livery).At(0, 0, 0.24f)
        + Axle("catapult_axle_back", 0.12f, 0.24f, livery).At(0, 0, -0.24f)
        + (dressed ? Fittings.Pennant(livery).Scale(0.7f).At(0.16f, 0.5f, 0.2f) : Shape.Empty);

    public static Shape CatapultFrame(Livery livery)
    {
        // One side at x = 0.16; the mirror below makes the other.
        var side =
            Box(0.075f, 0.085f, 0.76f, Wood, 0.015f).At(0.16f, 0.03f, 0)
            + Beam(P(0.16f, 0.1f, 0.17f), P(0.16f, 0.46f, 0.2f), 0.06f, Wood)
            + Beam(P(0.16f, 0.1f, 0.36f), P(0.16f, 0.38f, 0.21f), 0.045f, DarkWood)
            + Box(0.06f, 0.11f, 0.1f, DarkWood).At(0.16f, 0.1f, ArmPivot.Z);
        return side.MirrorX()
            + Box(0.36f, 0.06f, 0.07f, DarkWood).At(0, 0.04f, 0.31f).MirrorZ()
            + Rod(P(-0.21f, 0.43f, 0.21f), P(0.21f, 0.43f, 0.21f), 0.05f, livery.Main)
            + Rod(ArmPivot - P(0.14f, 0, 0), ArmPivot + P(0.14f, 0, 0), 0.055f, Burlap)
            + Plate(livery.Main, Outlines.Symmetric((0, 0), (0.13f, 0.06f), (0.13f, 0.28f)))
                .TwoSided()
                .Pitch(-27)
                .At(0, 0.13f, 0.375f);
    }

    /// <summary>Lies back along -z from its pivot at the origin.</summary>
    public static Shape CatapultArm(Livery livery) =>
        Beam(P(0, 0, 0.06f), P(0, 0, -0.44f), 0.055f, PaleWood)
        + Box(0.068f, 0.068f, 0.07f, livery.Main).At(0, -0.034f, -0.28f)
        + Sleeve(7, Iron, (0, -0.04f), (0.06f, -0.03f), (0.085f, 0.04f), (0.068f, 0.04f), (0, 0)).At(0, 0, -0.49f);

    public static Shape Shot() => Boulder(0.085f, DarkStone, 5, 16).Crease(40);

    public static Shape Cannon(Livery livery)
    {
        // Pairs of radius and height, drawn upright from breech to muzzle. The last two points
        // turn back inside to make the bore, and the gold bands are 0.006 to 0.008 wider than the
        // iron under them so that they show.
        var barrel =
            Sleeve(
                8,
                Iron,
                (0, -0.27f),
                (0.1f, -0.23f),
                (0.125f, -0.13f),
                (0.09f, 0.36f),
                (0.12f, 0.38f),
                (0.12f, 0.44f),
                (0.07f, 0.44f),
                (0.06f, 0.34f)
            )
            + Cone(0.07f, 0.01f, Soot).Up(0.4f)
            + Sleeve(8, Gold, (0.128f, -0.06f), (0.124f, -0.01f))
            + Sleeve(8, Gold, (0.106f, 0.22f), (0.103f, 0.26f))
            + Ball(0.04f, Gold, 5, 3).Up(-0.29f);
        // Drawn from the side; the turn sends the outline's +x end to -z, where the cross box
        // joins the two tails.
        var cheek = Extrude(
                0.05f,
                livery.Main,
                (-0.16f, 0.14f),
                (0.05f, 0.1f),
                (0.42f, 0),
                (0.44f, 0.07f),
                (0.1f, 0.32f),
                (-0.14f, 0.32f)
            )
            .Turn(90)
            .At(0.125f, 0, 0);
        // Six degrees short of level: the muzzle, 0.44 up the barrel, ends near y = 0.376 and z =
        // 0.458.
        return barrel.Pitch(84).At(0, 0.33f, 0.02f)
            + cheek.MirrorX()
            + Box(0.24f, 0.06f, 0.1f, DarkWood).At(0, 0.01f, -0.37f)
            + Axle("cannon_axle", 0.19f, 0.21f, livery).At(0, 0, 0.04f);
    }

    static Shape Axle(string name, float radius, float halfTrack, Livery livery) =>
        (
            Fittings.Wheel(radius, 0.06f, livery.Pale).At(halfTrack, 0, 0).MirrorX()
            + Beam(P(-halfTrack, 0, 0), P(halfTrack, 0, 0), 0.04f, DarkWood)
        )
            .Moving(name)
            .Up(radius);
}
