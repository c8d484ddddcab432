/*
 * Builds small camp gear, targets, weapons and a toy soldier by adding simple solids and moving
 * the sums about. Each method starts from scratch and shares no state, so they can be called in
 * any order. Larger pieces reuse smaller ones: the rack calls Spear, the target and the bucket
 * call Arrow, and Flag and Banner share Pole. Transforms act in the order written, so a turn
 * before a move spins a part on the spot, while a turn after it swings the part round the origin.
 */
using System.Numerics;
using static Qarn.Art.Forms;
using static Qarn.Art.Paints;

namespace Qarn.Art;

/// <summary>Tents, flags and the arms of the toy soldiers. Arms have their grip at the origin and point up.</summary>
static class Camp
{
    public static Shape Tent(Livery livery)
    {
        const int Panels = 10;
        // Turns the bearing from +z into a panel number from -5 to 5: a centre at 36 degrees gives
        // 1 and is striped, one at 0 gives 0 and stays linen. The test is for nonzero because -1 %
        // 2 is -1 in C#. Panels has to be even for the stripes to alternate all the way round.
        bool IsStripe(Vector3 centre, Vector3 _) =>
            (int)MathF.Round(MathF.Atan2(centre.X, centre.Z) / MathF.Tau * Panels) % 2 != 0;
        var canvas =
            Sleeve(Panels, Linen, (0.24f, 0), (0.21f, 0.2f))
            + Sleeve(Panels, Linen, (0.25f, 0.16f), (0.25f, 0.2f), (0.1f, 0.31f), (0, 0.44f));
        var guy = Beam(P(0, 0.19f, 0.23f), P(0, 0, 0.31f), 0.01f, Burlap);
        // The wall draws in by 0.03 over a height of 0.2, about 8.5 degrees, so the door is
        // pitched by -8 to lie along it. The guy ropes are turned by 45 first, which puts them on
        // the diagonals and keeps the doorway clear.
        return canvas.Paint(livery.Main, IsStripe)
            + Plate(Soot, (-0.07f, 0), (0.07f, 0), (0, 0.17f)).Pitch(-8).At(0, 0, 0.232f)
            + guy.Turn(45).Around(4)
            + Fittings.Pennant(livery).Scale(0.42f).Up(0.41f);
    }

    public static Shape Flag(Livery livery)
    {
        const float Fly = 0.28f;
        const float Notch = 0.25f;
        Vector3 Wave(float u, float v)
        {
            // Cuts the swallowtail: at v = 0 and v = 1 the reach is the full u, but at v = 0.5 it
            // is 0.75 u, so the free edge lies at x = 0.29 in the corners and 0.22 in the middle.
            var reach = u * (1 - Notch * (1 - MathF.Abs(2 * v - 1)));
            // The sag, ripple and slant all vanish at reach 0, so the near edge stays straight at
            // x = 0.01, inside the pole.
            return P(
                0.01f + reach * Fly,
                0.31f + v * 0.17f - reach * reach * 0.02f,
                0.02f * MathF.Sin(reach * 7) - (1 - v) * reach * 0.07f
            );
        }
        // Fly / 5 picks out the column next to the pole, so it has to change with the 5 columns of
        // the cloth. The 2 rows put a line of points at v = 0.5, without which the notch would be
        // lost.
        var cloth = Cloth(5, 2, livery.Main, Wave).Paint(Linen, (centre, _) => centre.X < Fly / 5);

        // It leans with the wind, which clears the face of a captain who stands behind it.
        return (Pole(0.5f) + cloth.Tone(0.9f).TwoSided()).Lean(0.13f, 0).Scale(0.88f);
    }

    /// <summary>The ragged standard of robbers and pirates.</summary>
    public static Shape Banner()
    {
        var rag = Extrude(
            0.008f,
            Red,
            (-0.1f, 0),
            (-0.1f, -0.27f),
            (-0.05f, -0.21f),
            (-0.01f, -0.29f),
            (0.04f, -0.2f),
            (0.1f, -0.26f),
            (0.1f, 0)
        );
        var skull =
            Disc(0.05f, Bone, 7)
            + Panel(0.05f, 0.04f, Bone).Up(-0.068f)
            + Disc(0.014f, Soot, 5).At(0.021f, -0.004f, 0.002f).MirrorX();
        // The pole is repainted before the rest is added, so its knob turns to bone and nothing
        // else is touched. MirrorZ hangs a second rag and skull behind the crossbar.
        return Pole(0.54f).Repaint(Gold, Bone)
            + Box(0.26f, 0.022f, 0.05f, DarkWood).Up(0.47f)
            + (rag.Tone(0.25f) + skull.At(0, -0.09f, 0.006f)).At(0, 0.47f, 0.018f).MirrorZ();
    }

    /// <summary>
    /// A scaled spear reaches about 0.094 below its grip, so Up(0.09) stands it on the ground
    /// before it is tilted about its foot. Leaning back 12 degrees from z = 0.06, it is at about z
    /// = 0.024 by the height of the bar, just touching its front.
    /// </summary>
    public static Shape WeaponRack() =>
        Extrude(0.03f, DarkWood, (-0.07f, 0), (0.07f, 0), (0.015f, 0.22f), (-0.015f, 0.22f)).Turn(90).Row(2, 0.28f)
        + Box(0.32f, 0.03f, 0.03f, Wood).Up(0.17f)
        + Spear().Scale(0.85f).Up(0.09f).Pitch(-12).Row(3, 0.075f).At(0, 0, 0.06f);

    public static Shape Target()
    {
        Swatch[] rings = [Linen, Red, Linen, Red, Gold];
        // The rings shrink from 0.112 to 0.024, and each lies 0.001 in front of the last so that
        // they don't fight for the same depth. The first is 0.001 clear of the straw, whose half
        // depth is 0.02.
        var face = Shape.Many(
            rings.Length,
            index => Disc(0.112f - index * 0.022f, rings[index], 10).Tone(0.9f).At(0, 0, 0.021f + index * 0.001f)
        );
        // Arrow flies along +z, so 195 degrees sends it back into the face at a slant, with its
        // point buried in the straw.
        var boss =
            Cylinder(0.13f, 0.04f, Straw, 10).Centred().Pitch(90)
            + face.MirrorZ()
            + Arrow().Scale(0.55f).Turn(195).At(0.03f, 0.02f, 0.07f);
        return boss.Pitch(-28).At(0, 0.18f, 0.02f)
            + Beam(P(0.09f, 0, 0.08f), P(0.02f, 0.25f, -0.05f), 0.022f, DarkWood).MirrorX()
            + Beam(P(0, 0, -0.14f), P(0, 0.23f, -0.04f), 0.022f, DarkWood);
    }

    public static Shape Dummy() =>
        Box(0.03f, 0.3f, 0.03f, DarkWood)
        + Box(0.28f, 0.028f, 0.028f, Wood).Up(0.24f)
        + Lathe(6, Straw, (0.05f, 0.11f), (0.075f, 0.22f), (0.04f, 0.29f))
        + Ball(0.055f, Burlap, 6, 3).Up(0.33f);

    /// <summary>
    /// A pitch of 78 turns the arrows point down, with the points just above the bottom and the
    /// feathers leaning outwards. Repainting the water as soot makes the bucket look empty and
    /// deep.
    /// </summary>
    public static Shape ArrowBucket() =>
        Clutter.Bucket().Repaint(Water, Soot) + Arrow().Pitch(78).At(0, 0.14f, -0.03f).Around(3);

    /// <summary>
    /// The blade is turned by 45 before it is flattened, so that two of its four corners become the
    /// cutting edges. In the other order the section would not be a flat diamond.
    /// </summary>
    public static Shape Sword() =>
        Lathe(4, Steel, (0.024f, 0.025f), (0.027f, 0.15f), (0, 0.19f)).Turn(45).Scale(1, 1, 0.35f).Faceted()
        + Box(0.085f, 0.018f, 0.024f, Gold).Up(0.015f)
        + Sleeve(4, Leather, (0, -0.04f), (0.016f, -0.03f), (0.011f, 0.015f));

    public static Shape Spear() =>
        Sleeve(4, Wood, (0.011f, -0.11f), (0.011f, 0.24f)).Smooth()
        + Lathe(4, Steel, (0, 0.22f), (0.028f, 0.26f), (0, 0.34f));

    /// <summary>Its belly looks along -z, as it is held turned about.</summary>
    public static Shape Bow() =>
        Tube(
                4,
                Wood,
                (P(0, -0.12f, 0.045f), 0.007f),
                (P(0, -0.07f, 0), 0.012f),
                (P(0, 0, -0.012f), 0.015f),
                (P(0, 0.07f, 0), 0.012f),
                (P(0, 0.12f, 0.045f), 0.007f)
            )
            .Smooth() + Box(0.005f, 0.235f, 0.005f, Linen).At(0, -0.118f, 0.045f);

    public static Shape Shield(Livery livery)
    {
        var outline = Outlines.Symmetric((0, -0.075f), (0.05f, -0.03f), (0.058f, 0.06f));
        // The coloured plate is scaled to 0.8 to leave a steel rim, and it sits at 0.011 because
        // the steel's front is at 0.009.
        return Extrude(0.018f, Steel, outline)
            + Plate(livery.Main, outline).Scale(0.8f).At(0, 0, 0.011f)
            + Disc(0.02f, Gold, 4).At(0, 0.005f, 0.013f);
    }

    /// <summary>Sits over a head whose middle is at the origin.</summary>
    public static Shape Helmet() =>
        Lathe(8, Steel, (0.095f, 0.012f), (0.07f, 0.03f), (0.055f, 0.07f), (0, 0.1f))
        + Sleeve(8, Gold, (0.074f, 0.028f), (0.068f, 0.046f))
        + Box(0.016f, 0.05f, 0.008f, Steel).At(0, -0.025f, 0.075f)
        + Lathe(4, Red, (0, 0), (0.02f, 0.035f), (0, 0.07f)).Smooth().Up(0.09f);

    /// <summary>Flies along +z, centred on the origin.</summary>
    public static Shape Arrow()
    {
        var feather = Plate(Red, (0, -0.08f), (0.026f, -0.1f), (0.026f, -0.135f), (0, -0.12f)).TwoSided();
        // Built upright and laid along +z only at the end, so the heights above read as distances
        // along the flight, from -0.135 to 0.13.
        return (
            Sleeve(3, PaleWood, (0.008f, -0.12f), (0.008f, 0.08f))
            + Cone(0.022f, 0.055f, Steel, 3).Up(0.075f)
            + feather.Around(3)
        ).Pitch(90);
    }

    public static Shape Soldier(Livery livery)
    {
        var body =
            Lathe(7, livery.Main, (0.078f, 0.04f), (0.066f, 0.11f), (0.068f, 0.17f), (0.035f, 0.2f))
            + Sleeve(7, DarkWood, (0.073f, 0.09f), (0.07f, 0.112f));
        // The right foot, arm, hand and eye only; MirrorX below adds the left ones. Body and head
        // straddle the middle and so stay out of the mirroring.
        var side =
            Box(0.048f, 0.045f, 0.08f, DarkWood).Taper(0.8f).At(0.035f, 0, 0.012f)
            + Tube(5, livery.Pale, (P(0.05f, 0.175f, 0), 0.026f), (P(0.1f, 0.13f, 0.015f), 0.02f))
            + Boulder(0.026f, Complexion, 1, 8).Smooth().At(0.11f, 0.12f, 0.02f)
            + Disc(0.009f, Soot, 5).Scale(1, 1.4f, 1).Turn(15).At(0.023f, 0.245f, 0.06f);
        var head =
            Ball(0.066f, Complexion, 8, 4).Up(0.245f)
            + Dome(0.07f, livery.Pale, 8, 2).Scale(1, 0.8f, 1).Pitch(-16).Up(0.258f);
        return body + side.MirrorX() + head;
    }

    static Shape Pole(float height) =>
        Sleeve(5, DarkWood, (0.015f, 0), (0.012f, height)).Smooth() + Ball(0.024f, Gold, 5, 3).Up(height + 0.01f);
}
