/*
 * Stacks sleeves on a shared Foot, with y as the height above the ground that Joints.Leg binds by,
 * and runs each leg up to 0.62, past the hip joint at 0.58, so its open top ends inside the trunk.
 */
using static Qarn.Art.Forms;

namespace Qarn.Art;

/// <summary>Right legs, standing on the origin.</summary>
static class Legs
{
    const int Sides = 6;

    public static Shape Booted(Swatch hose, Swatch boot, Swatch cuff) =>
        Sleeve(Sides, hose, (0.115f, 0.3f), (0.135f, 0.46f), (0.13f, 0.62f))
        + Sleeve(Sides, cuff, (0.12f, 0.2f), (0.16f, 0.31f), (0.1f, 0.32f))
        + Foot(boot);

    public static Shape Shod(Swatch hose, Swatch shoe) =>
        Sleeve(Sides, hose, (0.128f, 0.17f), (0.125f, 0.36f), (0.13f, 0.62f)) + Foot(shoe);

    /// <summary>Bare bones, or a machine's rods.</summary>
    public static Shape Spindly(Swatch rod, Swatch foot) =>
        Sleeve(4, rod, (0.075f, 0.12f), (0.045f, 0.26f), (0.095f, 0.36f), (0.05f, 0.46f), (0.08f, 0.62f))
            .Smooth()
            .Tone(0.8f) + Foot(foot).Scale(0.85f, 0.7f, 0.9f);

    /// <summary>
    /// The z offsets push the sole forward of the ankle. Facets facing straight up are dropped, as
    /// the leg covers the top.
    /// </summary>
    static Shape Foot(Swatch swatch) =>
        Loft(
                swatch,
                Section(0.14f, 0.235f, 0, 7, z: 0.085f),
                Section(0.15f, 0.245f, 0.1f, 7, z: 0.09f),
                Section(0.11f, 0.12f, 0.22f, 7)
            )
            .Without((_, normal) => normal.Y > 0.99f)
            .Crease(75);
}
