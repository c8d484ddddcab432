/*
 * Builds swords, daggers and a few other hand weapons upright along y, with the grip around y = 0.
 * Most are a sum of Hilt, Guard and a blade, with Plain and Short holding the common sets. A blade
 * starts slightly below the top of its guard, so that no gap shows between them. Blade stations
 * give height, back and edge; a last station with back equal to edge closes the blade in a point,
 * and its x decides which way the tip leans.
 */
using static Qarn.Art.Forms;
using static Qarn.Art.Paints;
using static Qarn.Art.Smithy;

namespace Qarn.Art;

/// <summary>Swords and daggers.</summary>
static class Swords
{
    /// <summary>
    /// A lozenge's thickness must exceed what it lies on: 0.16 clears the guard's 0.15, and the 0.1
    /// used on blades clears their ridge of 0.045 on each side.
    /// </summary>
    public static Shape Arming() => Plain(1.3f, 0.125f, Gold, Leather) + Lozenge(0.1f, 0.12f, 0.16f, Blue).Up(0.18f);

    public static Shape IronSword() => Plain(1.2f, 0.11f, Iron, Leather);

    public static Shape Broad() =>
        Hilt(0.3f, Blue, Steel)
        + Guard(0.3f, -0.07f, Iron)
        + Blade(Steel, (0.22f, -0.19f, 0.19f), (1, -0.15f, 0.15f), (1.25f, 0, 0))
        + Lozenge(0.12f, 0.5f, 0.1f, Blue).Up(0.52f);

    public static Shape Falchion() =>
        Hilt(0.3f, Red, Copper)
        + Guard(0.22f, -0.08f, Copper)
        + Blade(Steel, (0.22f, -0.07f, 0.08f), (0.95f, -0.1f, 0.22f), (1.15f, -0.06f, 0.19f), (1.36f, -0.12f, -0.12f));

    /// <summary>
    /// Roll(100) points the teeth to the back and slightly down. They stand at y = 0.5, 0.71 and
    /// 0.92, and the step of -0.008 in x follows the back as it widens, keeping their roots inside
    /// the blade.
    /// </summary>
    public static Shape Sawtooth() =>
        Hilt(0.3f, Soot, Bone)
        + Guard(0.24f, 0.08f, Soot)
        + Blade(Stone, (0.22f, -0.1f, 0.11f), (1.05f, -0.12f, 0.18f), (1.36f, -0.14f, -0.14f))
        + Spike(0.08f, 0.17f, Red).Scale(1, 1, 0.5f).Roll(100).At(-0.07f, 0.5f, 0).Repeat(3, -0.008f, 0.21f, 0)
        + Lozenge(0.09f, 0.6f, 0.1f, Red).At(0.02f, 0.68f, 0);

    public static Shape Radiant() =>
        Hilt(0.32f, Linen, Gold)
        + Guard(0.34f, 0.14f, Gold)
        + Straight(Alloy, 0.22f, 1.45f, 0.135f)
        + Lozenge(0.1f, 0.95f, 0.1f, Neon).Up(0.78f)
        + Lozenge(0.12f, 0.16f, 0.16f, Neon).Up(0.19f);

    /// <summary>
    /// The width jumps from 0.13 to 0.2 between 1.05 and 1.1, which makes the barbs below the
    /// point.
    /// </summary>
    public static Shape Runeblade() =>
        Hilt(0.32f, Plum, Soot)
        + Guard(0.3f, 0.16f, Soot)
        + Blade(
            Slate,
            (0.22f, -0.16f, 0.16f),
            (0.5f, -0.1f, 0.1f),
            (1.05f, -0.13f, 0.13f),
            (1.1f, -0.2f, 0.2f),
            (1.48f, 0, 0)
        )
        + Lozenge(0.11f, 0.17f, 0.1f, Arcane).Up(0.45f).Repeat(4, 0, 0.22f, 0);

    /// <summary>
    /// The gems sit at x = 0.29, on the ends of the guard that Plain gives a reach of 0.27.
    /// </summary>
    public static Shape KnightsBlade() =>
        Plain(1.42f, 0.1f, Gold, Blue)
        + Gem(0.08f, 0.2f, Gold).At(0.29f, 0.21f, 0).MirrorX()
        + Lozenge(0.17f, 0.34f, 0.1f, Gold).Up(0.33f)
        + Lozenge(0.12f, 0.14f, 0.16f, Red).Up(0.19f);

    /// <summary>
    /// The side spikes start at x = 0.11, inside a blade about 0.14 wide on each side there, and
    /// end at 0.24.
    /// </summary>
    public static Shape Great(Swatch fittings, Swatch binding) =>
        Hilt(0.5f, binding, fittings)
        + Guard(0.38f, -0.05f, fittings)
        + Straight(Steel, 0.22f, 1.75f, 0.17f)
        + Spike(0.07f, 0.13f, Steel).Roll(-90).At(0.11f, 0.48f, 0).MirrorX()
        + Lozenge(0.14f, 0.44f, 0.16f, binding).Up(0.26f);

    /// <summary>
    /// A round disc from y = 0.14 to 0.185 takes the place of Guard, and the blade starts inside it
    /// at 0.18.
    /// </summary>
    public static Shape Katana(Swatch binding) =>
        Haft(-0.28f, 0.15f, binding, 0.055f)
        + Collar(-0.28f, Gold, 0.07f, 0.06f)
        + Cylinder(0.16f, 0.045f, Gold).Up(0.14f)
        + Lozenge(0.06f, 0.09f, 0.11f, Linen).Up(-0.17f).Repeat(3, 0, 0.11f, 0)
        + Blade(Steel, (0.18f, -0.06f, 0.07f), (0.7f, -0.08f, 0.06f), (1.28f, -0.19f, -0.05f), (1.48f, -0.25f, -0.25f));

    public static Shape Scimitar() =>
        Hilt(0.3f, Teal, Gold)
        + Guard(0.2f, 0.06f, Gold)
        + Blade(Steel, (0.22f, -0.06f, 0.07f), (0.6f, -0.02f, 0.17f), (1, -0.16f, 0.13f), (1.32f, -0.34f, -0.34f));

    /// <summary>
    /// The edge drops from 0.15 to 0.04 and returns to 0.16 within 0.14 of height while the back
    /// stays at -0.11, which cuts a notch.
    /// </summary>
    public static Shape Rusty() =>
        Hilt(0.3f, Soot, Bone)
        + Guard(0.22f, 0.03f, Bone)
        + Blade(
            Rust,
            (0.22f, -0.1f, 0.1f),
            (0.62f, -0.11f, 0.15f),
            (0.7f, -0.11f, 0.04f),
            (0.76f, -0.11f, 0.16f),
            (1.02f, -0.12f, 0.16f),
            (1.22f, -0.08f, -0.08f)
        );

    public static Shape Dagger() => Short(Leather, Gold) + Straight(Steel, 0.2f, 0.75f, 0.1f);

    /// <summary>
    /// The middle of the blade swings from 0 to 0.05, -0.03, 0.04 and -0.03, which makes the wave.
    /// </summary>
    public static Shape Kris() =>
        Short(Plum, Soot)
        + Blade(
            Steel,
            (0.2f, -0.1f, 0.1f),
            (0.36f, -0.03f, 0.13f),
            (0.52f, -0.11f, 0.05f),
            (0.66f, -0.02f, 0.1f),
            (0.84f, -0.03f, -0.03f)
        );

    public static Shape Fang() =>
        Short(Green, Iron) + Blade(Steel, (0.2f, -0.06f, 0.07f), (0.5f, -0.05f, 0.16f), (0.82f, -0.15f, -0.15f));

    public static Shape Dirk() => Short(DarkWood, Steel) + Blade(Steel, (0.2f, -0.09f, 0.09f), (0.92f, 0, 0));

    public static Shape BoneKnife() =>
        Short(Soot, Bone) + Blade(Rust, (0.2f, -0.06f, 0.06f), (0.42f, -0.13f, 0.12f), (0.78f, 0.05f, 0.05f));

    /// <summary>
    /// Two bars join the grip to the plate over the knuckles. The blades are modelled upright,
    /// rolled to point along +x and rooted at 0.21, inside the plate, which ends at 0.23.
    /// </summary>
    public static Shape Claws() =>
        Haft(-0.2f, 0.2f, Leather)
        + Box(0.12f, 0.48f, 0.24f, Iron, 0.04f).At(0.17f, -0.24f, 0)
        + Box(0.2f, 0.05f, 0.14f, Iron).At(0.06f, -0.23f, 0).Repeat(2, 0, 0.41f, 0)
        + Blade(Steel, (0, -0.055f, 0.055f), (0.32f, -0.07f, 0.04f), (0.58f, 0.1f, 0.1f))
            .Roll(-90)
            .At(0.21f, -0.15f, 0)
            .Repeat(3, 0, 0.15f, 0);

    public static Shape Shuriken() =>
        (Extrude(0.05f, 0.025f, Steel, Outlines.Star(0.32f, 0.11f, 4)) + Lozenge(0.12f, 0.12f, 0.06f, Soot)).Up(0.24f);

    static Shape Plain(float tip, float halfWidth, Swatch fittings, Swatch binding) =>
        Hilt(0.3f, binding, fittings) + Guard(0.27f, 0.02f, fittings) + Straight(Steel, 0.22f, tip, halfWidth);

    /// <summary>
    /// The scaling lowers the guard's top from 0.24 to 0.216, so blades used with this start at 0.2
    /// and not at 0.22.
    /// </summary>
    static Shape Short(Swatch binding, Swatch fittings) =>
        Hilt(0.27f, binding, fittings) + Guard(0.17f, 0.02f, fittings).Scale(1, 0.9f, 0.85f);
}
