/*
 * Builds crossbows and firearms along the x axis, with the grip near the origin and the muzzle
 * towards +x. Stock gives the wooden body and Barrel lays a turned profile along it; Pistol draws
 * its own body instead. Bore is the common height that keeps barrels, bolt and sights in line.
 * Parts drawn upright are rolled by -90 degrees, which sends +y to +x, and only then moved into
 * place.
 */
using static Qarn.Art.Forms;
using static Qarn.Art.Paints;
using static Qarn.Art.Smithy;

namespace Qarn.Art;

/// <summary>Crossbows and firearms, drawn from the side and shooting towards +x.</summary>
static class Guns
{
    const float Bore = 0.19f;

    /// <summary>
    /// One limb and half the string are drawn on the +z side and mirrored. The string runs back to
    /// x = 0.1, where the bolt begins, so the bow is shown drawn. The tips lie at length - 0.34, so
    /// a length above 0.44 is needed to keep them ahead of that point.
    /// </summary>
    public static Shape Crossbow(float length, float span, Swatch wood, Swatch prod)
    {
        var tip = P(length - 0.34f, Bore, span);
        var limb = Tube(
            4,
            prod,
            (P(length - 0.08f, Bore, 0), 0.07f),
            (P(length - 0.14f, Bore, span * 0.6f), 0.06f),
            (tip, 0.03f)
        );
        return Stock(length, wood)
            + (limb.Smooth() + Rod(tip, P(0.1f, Bore + 0.04f, 0), 0.014f, Linen, 3)).MirrorZ()
            + Rod(P(0.1f, Bore + 0.05f, 0), P(length, Bore + 0.05f, 0), 0.025f, PaleWood, 3)
            + Spike(0.065f, 0.18f, Steel).Roll(-90).At(length, Bore + 0.05f, 0)
            + Box(0.12f, 0.18f, 0.17f, Iron).At(length - 0.08f, 0.05f, 0);
    }

    public static Shape Rifle() =>
        Stock(0.8f, Wood)
        + Barrel(Iron, (0.055f, 0), (0.045f, 1.12f))
        + Box(0.06f, 0.19f, 0.15f, Gold).At(0.42f, 0.08f, 0).Repeat(2, 0.3f, 0, 0)
        + Box(0.2f, 0.1f, 0.16f, Iron).At(0.05f, 0.17f, 0)
        + Blade(Steel, (0, -0.04f, 0.05f), (0.22f, -0.04f, 0.06f), (0.4f, 0, 0)).Roll(-90).At(1.02f, 0.11f, 0);

    public static Shape Sniper() =>
        Stock(0.75f, Moss)
        + Barrel(Soot, (0.05f, 0), (0.04f, 1.25f), (0.07f, 1.27f), (0.07f, 1.42f))
        + Lathe(6, Iron, (0.06f, -0.05f), (0.05f, 0.25f), (0.09f, 0.42f))
            .Paint(Neon, (_, normal) => normal.Y > 0.9f)
            .Roll(-90)
            .Up(Bore + 0.17f)
        + Box(0.12f, 0.12f, 0.05f, Soot).At(0.15f, Bore + 0.02f, 0)
        + Box(0.14f, 0.2f, 0.09f, Soot).At(0.3f, -0.1f, 0);

    public static Shape Blunderbuss() =>
        Stock(0.55f, DarkWood)
        + Barrel(Copper, (0.08f, 0), (0.08f, 0.7f), (0.19f, 0.98f), (0.14f, 0.98f), (0, 0.85f))
            .Paint(Soot, (centre, normal) => centre.X < 0.96f && normal.X > 0.5f)
        + Cylinder(0.12f, 0.36f, Red, 6, 0.04f).Roll(-90).At(0.2f, -0.01f, 0);

    public static Shape Pistol() =>
        Extrude(
            0.12f,
            DarkWood,
            (-0.14f, -0.18f),
            (0.03f, -0.2f),
            (0.1f, 0.08f),
            (0.4f, 0.12f),
            (0.4f, 0.2f),
            (-0.06f, 0.22f)
        )
        + Barrel(Iron, (0.06f, 0), (0.05f, 0.55f), (0.08f, 0.64f))
        + Knob(-0.19f, 0.1f, Gold).At(-0.05f, 0, 0)
        + Spike(0.05f, 0.16f, Gold).Roll(35).Up(0.22f);

    /// <summary>
    /// Along is measured from x = 0 towards the muzzle. The axis ends up at 0.21, level with the
    /// top of Stock, so the lower half sinks into the wood.
    /// </summary>
    static Shape Barrel(Swatch metal, params (float Radius, float Along)[] profile) =>
        Lathe(6, metal, profile).Roll(-90).Up(Bore + 0.02f);

    /// <summary>
    /// Only the two front points depend on length, so grip and butt stay put. It must exceed 0.1,
    /// or the outline would fold over itself.
    /// </summary>
    static Shape Stock(float length, Swatch wood) =>
        Extrude(
            0.13f,
            wood,
            (-0.4f, -0.08f),
            (-0.1f, 0.04f),
            (-0.09f, -0.14f),
            (0.05f, -0.14f),
            (0.1f, 0.05f),
            (length, 0.1f),
            (length, 0.21f),
            (-0.02f, 0.21f),
            (-0.4f, 0.17f)
        );
}
