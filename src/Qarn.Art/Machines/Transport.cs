/*
 * Builds a hay cart, a merchant's covered cart, a ship and a rowboat out of simple solids. Both
 * carts stand on the same chassis, and both hulls are lofted between outlines from one helper, so
 * a change to either helper shows in two models. The ship adds a sterncastle and two masts, whose
 * parts are sized from the mast's height and width. Nothing here is named as a moving part, unlike
 * the axles of the siege engines.
 */
using System.Numerics;
using static Qarn.Art.Forms;
using static Qarn.Art.Paints;

namespace Qarn.Art;

/// <summary>Carts and the pirates' ship, facing +z.</summary>
static class Transport
{
    public static Shape Cart() =>
        Chassis(Livery.Neutral) + Clutter.HayBale().Scale(1.2f).Repeat(2, 0, 0, -0.27f).At(0, 0.3f, 0.02f);

    /// <summary>
    /// The cover starts at y = 0.38, the top of the chassis box (0.24 + 0.14). Being dressed only
    /// swaps the linen stripes for the livery's pale colour.
    /// </summary>
    public static Shape MerchantCart(Livery livery, bool dressed)
    {
        // An odd count puts the main colour at both ends. The step between bays equals their depth
        // of 0.11, so they touch without a gap.
        const int Bays = 5;
        Shape Bay(int index) =>
            Extrude(
                    0.11f,
                    index % 2 == 0 ? livery.Main
                        : dressed ? livery.Pale
                        : Linen,
                    Outlines.Arch(0.5f, 0.42f, 6)
                )
                .At(0, 0.38f, -0.4f + index * 0.11f);
        // Dark plates for both ends of the cover, which is 0.55 long about z = -0.18. Half of that
        // is 0.275, so 0.277 leaves each plate 0.002 outside; another number of bays needs new
        // values here.
        var opening = Plate(Soot, Outlines.Arch(0.36f, 0.33f, 6)).At(0, 0.39f, 0.277f).MirrorZ().At(0, 0, -0.18f);
        return Chassis(livery)
            + Shape.Many(Bays, Bay)
            + opening
            + Clutter.Sack().At(0.1f, 0.32f, 0.17f)
            + Clutter.Barrel().Scale(0.9f).At(-0.1f, 0.32f, 0.18f)
            + Fittings.Lantern().At(0, 0.56f, -0.51f);
    }

    /// <summary>Floats with its waterline a little below y = 0.</summary>
    public static Shape Ship()
    {
        // Each band starts at or below the top of the one before and is a little wider, so no gap
        // opens between them; the pale deck lies just 0.005 above the rail's top.
        var hull =
            Loft(DarkWood, Deck(0.45f, -0.28f), Deck(0.88f, 0), Deck(1, 0.2f))
            + Loft(Red, Deck(1.01f, 0.16f), Deck(1.04f, 0.25f))
            + Loft(Wood, Deck(1.07f, 0.25f), Deck(1.07f, 0.3f))
            + Loft(PaleWood, Deck(0.9f, 0.3f), Deck(0.9f, 0.305f));
        var guns = Rod(P(0.3f, 0.2f, 0), P(0.52f, 0.22f, 0), 0.045f, Soot)
            .At(0, 0, -0.25f)
            .Repeat(3, 0, 0, 0.25f)
            .MirrorX();
        // The last plate is the foresail: its turn sends -x to +z, so it hangs between the
        // bowsprit and the top of the front mast.
        return hull
            + guns
            + Sterncastle().At(0, 0.3f, -0.66f)
            + Rod(P(0, 0.36f, 0.85f), P(0, 0.6f, 1.4f), 0.03f, DarkWood)
            + Mast(1.55f, 1.05f).Turn(28).At(0, 0.3f, -0.1f)
            + Mast(1.05f, 0.7f).Turn(28).At(0, 0.3f, 0.55f)
            + Plate(Linen, (-1.35f, 0.62f), (-0.75f, 0.55f), (-0.62f, 1.25f)).TwoSided().Turn(90);
    }

    /// <summary>
    /// Only the two lofts are scaled: their rim at 0.3 comes down to y = 0.12, and the seats and
    /// oars are already in final units.
    /// </summary>
    public static Shape Rowboat() =>
        Loft(Wood, Deck(0.6f, 0), Deck(1, 0.3f)).Scale(0.4f)
        + Loft(DarkWood, Deck(0.85f, 0.3f), Deck(0.85f, 0.31f)).Scale(0.4f)
        + Box(0.3f, 0.02f, 0.07f, PaleWood).At(0, 0.13f, -0.16f).Repeat(2, 0, 0, 0.24f)
        + Beam(P(0.05f, 0.17f, 0), P(0.38f, 0.04f, -0.16f), 0.025f, PaleWood).MirrorX();

    static Shape Chassis(Livery livery) =>
        Box(0.48f, 0.14f, 0.74f, Wood, 0.02f).Taper(1.1f, 1.03f).At(0, 0.24f, -0.1f)
        + Fittings.Wheel(0.23f, 0.06f, livery.Main).At(0.31f, 0.23f, -0.12f).MirrorX()
        + Beam(P(0.17f, 0.27f, 0.2f), P(0.13f, 0.3f, 0.62f), 0.04f, DarkWood).MirrorX();

    /// <summary>The hull's outline at one height; bow and stern sweep upwards.</summary>
    static Vector3[] Deck(float size, float y)
    {
        (float X, float Z)[] side = [(0, 1.05f), (0.27f, 0.68f), (0.41f, 0.2f), (0.41f, -0.35f), (0.3f, -0.9f)];
        // Symmetric's Y is the ship's z here. Length shrinks half as fast as width: size 0.45
        // keeps 72.5% of the length. Points beyond z = 0.3 rise, the tip at 1.05 by 0.105,
        // whatever the size, so stacked outlines keep their distance.
        return
        [
            .. Outlines
                .Symmetric(side)
                .Select(point =>
                    P(point.X * size, y + MathF.Max(0, point.Y - 0.3f) * 0.14f, point.Y * (0.5f + size / 2))
                ),
        ];
    }

    static Shape Sterncastle() =>
        Box(0.6f, 0.26f, 0.46f, DarkWood).Taper(1.08f)
        + Box(0.72f, 0.05f, 0.56f, Wood, 0.015f).Up(0.26f)
        + Panel(0.1f, 0.11f, Lamp).Row(3, 0.17f).At(0, 0.08f, 0.247f).MirrorZ()
        + Fittings.Lantern().Scale(1.3f).At(0, 0.31f, -0.22f);

    static Shape Mast(float height, float width)
    {
        // The sail hangs from 0.25 to 0.8 of the height, where the yard is; change 0.55, 0.25 and
        // 0.8 together.
        var drop = height * 0.55f;
        // The sine is close to zero at v = 1, which brings the top edge back to the yard's z of
        // 0.04, while the middle of the sail bulges most. The paint picks faces whose centre lies
        // between 0.11 and 0.27 of the width from the mast, giving a red stripe on either side.
        var sail = Cloth(
                5,
                3,
                Slate,
                (u, v) =>
                    P(
                        (u - 0.5f) * width * (1 - v * 0.15f),
                        v * drop,
                        0.04f + 0.15f * MathF.Sin(v * 2.9f + 0.24f) * (0.6f + 0.4f * MathF.Sin(u * MathF.PI))
                    )
            )
            .Paint(Red, (centre, _) => MathF.Abs(MathF.Abs(centre.X) / width - 0.19f) < 0.08f);
        return Rod(P(0, 0, 0), P(0, height, 0), 0.035f, DarkWood)
            + sail.TwoSided().Up(height * 0.25f)
            + Beam(P(-width * 0.48f, height * 0.8f, 0.04f), P(width * 0.48f, height * 0.8f, 0.04f), 0.04f, Wood)
            + Lathe(6, Wood, (0.07f, 0), (0.11f, 0.09f)).Up(height * 0.86f)
            + Fittings.Pennant(new Livery("black", Soot, Soot), 0.2f).Up(height);
    }
}
