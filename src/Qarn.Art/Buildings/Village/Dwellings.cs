/*
 * Assembles three houses by stacking storeys, a roof and clutter into one Shape. In each, the
 * height at which a part is raised is the sum of what lies beneath it, and windows and doors are
 * placed at half the width or depth of their wall before being turned to face outwards. Dormer,
 * GiantCask and TankardSign make details around their own origin, which the caller then moves into
 * place. Cottage and Townhouse share one chimney spot; Tavern sets its own.
 */
using static Qarn.Art.Clutter;
using static Qarn.Art.Fittings;
using static Qarn.Art.Forms;
using static Qarn.Art.Masonry;
using static Qarn.Art.Paints;
using static Qarn.Art.Roofs;

namespace Qarn.Art;

/// <summary>Where people live and drink.</summary>
static class Dwellings
{
    // The map lets its smoke rise from this spot of either house.
    const float ChimneyX = 0.39f;
    /// <summary>
    /// Chimney puts its mouth straight above its origin, so the smoke spot holds whatever the
    /// stack's height. Both roofs must cover this point above the stack's foot: the cottage slope
    /// is at about 0.74 here and the foot at 0.66.
    /// </summary>
    const float ChimneyZ = -0.29f;

    public static Shape Cottage(Livery livery)
    {
        var sideWindow = ShutteredWindow(livery) + FlowerBox();
        // The plinth's top is at 0.12 and the storey adds 0.52, which gives the roof its 0.64.
        // Front and back parts use z = 0.525, half of 1.05; the side windows use 0.475, half of
        // 0.95, and are then turned.
        return Plinth(0.95f, 1.05f)
            + Timbered(0.95f, 0.52f, 1.05f).Up(0.12f)
            + GableRoof(0.95f, 1.05f, 0.58f, livery, Plaster).Up(0.64f)
            + (Door().Up(0.12f) + Steps(0.36f, 2).At(0, 0, 0.04f)).At(0, 0, 0.525f)
            + RoundWindow(0.085f, Glass).At(0, 0.84f, 0.525f).Around(2)
            + sideWindow.At(0, 0.3f, 0.475f).Turn(90).MirrorX()
            + ShutteredWindow(livery).At(0, 0.3f, 0.525f).Turn(180)
            + Chimney(0.72f).At(ChimneyX, 0.66f, ChimneyZ)
            + Barrel().Scale(1.15f).At(0.42f, 0, 0.72f)
            + Woodpile().Turn(90).At(-0.7f, 0, -0.15f)
            + Plants.Bush(3).At(-0.5f, 0, 0.68f);
    }

    public static Shape Townhouse(Livery livery)
    {
        // Juts out over the stone storey below, by 0.075 at the sides and 0.07 at front and back.
        var upper =
            Timbered(1.15f, 0.46f, 0.9f)
            + ShutteredWindow(livery).Row(2, 0.46f).At(0, 0.12f, 0.45f).Around(2)
            + Window().At(0, 0.12f, 0.575f).Turn(90).MirrorX();
        // The roof's ridge runs along z, so it is given the house's depth as its width and is
        // turned by 90 degrees afterwards. The round windows are added before that turn and thus
        // follow the gables to the sides.
        var roof =
            GableRoof(0.9f, 1.15f, 0.5f, livery, Plaster) + RoundWindow(0.07f, Glass).At(0, 0.18f, 0.575f).Around(2);
        return Stonework(1, 0.52f, 0.76f, Stone)
            + upper.Up(0.52f)
            + roof.Turn(90).Up(0.98f)
            + Dormer(livery).At(-0.15f, 1.08f, 0.27f)
            + Door().At(-0.2f, 0, 0.38f)
            + Window(0.14f).At(0.24f, 0.2f, 0.38f).Around(2)
            + Awning(0.46f, 0.26f, livery.Main).At(-0.2f, 0.53f, 0.44f)
            + Chimney(0.5f).At(ChimneyX, 1.05f, ChimneyZ)
            + Crate().Turn(15).At(0.42f, 0, 0.6f)
            + Sack().At(0.66f, 0, 0.42f)
            + Plants.Bush(5).At(-0.66f, 0, -0.3f);
    }

    public static Shape Tavern(Livery livery)
    {
        // Only the -x side gets a row of windows; the opposite wall faces the cask. Repaint swaps
        // the panes' Glass for Lamp, so the tavern looks lit.
        var hall =
            Stonework(0.82f, 0.5f, 1, Stone)
            + Timbered(0.94f, 0.48f, 1.12f).Up(0.5f)
            + GableRoof(0.94f, 1.12f, 0.6f, livery, Plaster).Up(0.98f)
            + Door(0.3f, 0.4f).At(0, 0, 0.5f)
            + Window().Row(2, 0.34f).At(0, 0.63f, 0.56f).Around(2).Repaint(Glass, Lamp)
            + Window().Row(2, 0.4f).At(0, 0.63f, 0.47f).Turn(-90).Repaint(Glass, Lamp)
            + RoundWindow(0.08f, Lamp).At(0, 1.2f, 0.56f).Around(2)
            + Chimney(0.6f).At(-0.25f, 1.1f, -0.3f);
        // Once the hall is shifted, its upper front corner is at x = 0.19, z = 0.46, which is
        // where the sign's bracket begins.
        return hall.At(-0.28f, 0, -0.1f)
            + GiantCask().At(0.56f, 0, -0.12f)
            + TankardSign().At(0.16f, 0.98f, 0.46f)
            + Table().At(0.42f, 0, 0.64f);
    }

    /// <summary>
    /// The gable drops 0.13 over 0.15, an angle of about 41 degrees, hence the roll. Each board is
    /// offset before it is rolled, so it pivots at the ridge, and it starts at x = -0.02 so that
    /// the mirrored pair overlaps there.
    /// </summary>
    static Shape Dormer(Livery livery) =>
        Extrude(0.34f, Plaster, Outlines.Symmetric((0.15f, 0), (0.15f, 0.2f), (0, 0.33f)))
        + Box(0.29f, 0.045f, 0.42f, livery.Pale).At(0.125f, 0, 0).Roll(-41).Up(0.32f).MirrorX()
        + Window(0.11f).At(0, 0.07f, 0.17f);

    /// <summary>
    /// The barrel is centred before it is pitched, so it tips about its middle and its axis ends up
    /// 0.42 above the ground.
    /// </summary>
    static Shape GiantCask() =>
        Barrel(10).Centred().Scale(3.5f).Pitch(90).Up(0.42f)
        + Box(0.56f, 0.16f, 0.1f, DarkWood).At(0, 0, 0.22f).MirrorZ()
        + Beam(P(0, 0.32f, 0.4f), P(0, 0.3f, 0.54f), 0.055f, Gold);

    static Shape TankardSign()
    {
        var tankard =
            Cylinder(0.11f, 0.22f, Gold, 7)
            + Boulder(0.125f, Snow, 2, 10).Smooth().Scale(1, 0.55f, 1).Up(0.24f)
            + Extrude(0.04f, Gold, (0.08f, 0.04f), (0.2f, 0.06f), (0.2f, 0.17f), (0.08f, 0.19f));
        // The bracket runs diagonally, and the tankard's equal x and z of 0.22 keep it beneath
        // that line.
        return Beam(P(0, 0, 0), P(0.3f, 0, 0.3f), 0.06f, DarkWood) + tankard.At(0.22f, -0.3f, 0.22f);
    }
}
