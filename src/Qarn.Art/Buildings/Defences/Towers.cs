/*
 * Builds four towers by stacking a shaft or stone block, a fighting platform and whatever crowns
 * it, each raised to the height of the part beneath. Flat converts a tower's radius to the
 * distance of its wall faces, so banners and slits lie on the wall. Around(4) dresses every other
 * face of an eight-sided shaft, and a turn of 45 degrees reaches the faces between.
 */
using static Qarn.Art.Clutter;
using static Qarn.Art.Fittings;
using static Qarn.Art.Forms;
using static Qarn.Art.Masonry;
using static Qarn.Art.Paints;
using static Qarn.Art.Roofs;

namespace Qarn.Art;

/// <summary>Free-standing towers, from a squat bastion to a spired keep.</summary>
static class Towers
{
    /// <summary>
    /// The banners turn by 45 degrees to leave the front face to the door.
    /// </summary>
    public static Shape Bastion(Livery livery) =>
        Shaft(0.62f, 0.62f, Stone)
        + Battlements(0.62f, Wood).Up(0.62f)
        + Door().At(0, 0, 0.64f)
        + Hanging(livery, 0.26f, 0.36f).At(0, 0.6f, Flat(0.62f)).Turn(45).Around(4)
        + Sleeve(8, livery.Main, (0.725f, 0.69f), (0.725f, 0.77f))
        + Brazier().Scale(1.5f).Up(0.76f)
        + Pennant(livery, 0.7f).At(-0.36f, 0.76f, -0.25f)
        + Crate().Turn(25).At(0.66f, 0, 0.55f);

    public static Shape Watchtower(Livery livery)
    {
        // One side carries a single corner post, so four copies give four posts without overlap.
        // The brace starts at -0.3, below the platform, and at 0.26 from the middle, inside the
        // shaft's half width of 0.31, so it appears to spring from the wall.
        var side =
            Box(0.88f, 0.2f, 0.05f, Wood).At(0, 0.04f, 0.42f)
            + Box(0.08f, 0.58f, 0.08f, DarkWood).At(0.41f, 0, 0.41f)
            + Beam(P(0.26f, -0.3f, 0.26f), P(0.41f, 0.02f, 0.41f), 0.07f, DarkWood)
            + Camp.Shield(livery).Scale(1.7f).At(0, 0.13f, 0.45f);
        var lookout =
            Box(0.92f, 0.06f, 0.92f, DarkWood) + side.Around(4) + Spire(0.76f, 0.5f, livery, sides: 4).Up(0.58f);
        return Plinth(0.68f, 0.68f, 0.16f)
            + Stonework(0.62f, 1.05f, 0.62f, Stone)
            + lookout.Up(1.05f)
            + (Door(0.22f, 0.34f).Up(0.14f) + Steps(0.32f, 3).At(0, 0, 0.06f)).At(0, 0, 0.31f)
            + ArrowSlit().At(0, 0.62f, 0.31f).Around(4)
            + Barrel().At(0.55f, 0, 0.3f)
            + Plants.Bush(2).At(-0.5f, 0, -0.3f);
    }

    /// <summary>
    /// Banners and slits take alternate faces. The front banner hangs from 1.15 to 0.65, over the
    /// door.
    /// </summary>
    public static Shape Keep(Livery livery) =>
        Shaft(0.48f, 1.25f, Stone)
        + Battlements(0.48f, DarkStone).Up(1.25f)
        + Sleeve(8, Plaster, (0.31f, 1.38f), (0.31f, 1.85f))
        + Lancet(0.09f, 0.16f, Lamp).At(0, 1.58f, Flat(0.31f)).Around(4)
        + Spire(0.45f, 0.68f, livery).Up(1.85f)
        + Pennant(livery).Up(2.5f)
        + Door().At(0, 0, 0.5f)
        + Hanging(livery, 0.24f, 0.5f).At(0, 1.15f, Flat(0.48f)).Around(4)
        + ArrowSlit().At(0, 0.55f, Flat(0.48f)).Turn(45).Around(4)
        + Plants.Bush(4).At(0.56f, 0, 0.36f);

    /// <summary>
    /// The arm is pitched together with its shot, so the load stays in place on it. It moves to
    /// ArmPivot before scaling because the pivot is given in the frame's unscaled measure; the
    /// scale of 1.3 and the lift of 1.17 must match the frame's, or the arm leaves its mount.
    /// </summary>
    public static Shape CatapultTower(Livery livery) =>
        Shaft(0.58f, 1, Stone)
        + Battlements(0.6f, Wood).Up(1)
        + Sleeve(8, livery.Main, (0.705f, 1.07f), (0.705f, 1.15f))
        + Siege.CatapultFrame(livery).Scale(1.3f).Up(1.17f)
        + (Siege.CatapultArm(livery) + Siege.Shot().At(0, 0.06f, -0.5f))
            .Pitch(35)
            .At(Siege.ArmPivot)
            .Scale(1.3f)
            .Up(1.17f)
        + Door().At(0, 0, 0.6f)
        + Hanging(livery, 0.26f, 0.46f).At(0, 0.94f, Flat(0.58f)).Turn(45).Around(4)
        + ArrowSlit().At(0, 0.6f, Flat(0.58f)).Around(4)
        + Siege.Shot().Scale(1.4f).Scatter(3, 0.15f, 2).At(0.66f, 0.07f, 0.52f);
}
