/*
 * Builds each monster's head by adding features to a ball of radius 1 whose nose points along +z.
 * Eyes, brows, patches and mouths are placed in radians and wrapped onto the ball, while snouts,
 * ears and horns are placed directly in head units. Parts bound to Anatomy.Jaw move with the jaw;
 * a Bind or MirrorX at the end of a term touches that term only, since the plus signs join the
 * terms afterwards. The family classes scale the finished head, so sizes here are relative to the
 * ball.
 */
using static Qarn.Art.Features;
using static Qarn.Art.Forms;
using static Qarn.Art.Hides;

namespace Qarn.Art;

/// <summary>The heads of furred, feathered and scaled monsters, each about a ball of radius 1.</summary>
static class BeastHeads
{
    /// <summary>
    /// Brows share the eyes' x of 0.44, and their y of 0.54 is the top of the eye: 0.22 + 0.28 *
    /// 1.15 = 0.542. Moving the eyes means moving the brows too.
    /// </summary>
    public static Shape Birb(Swatch plumage, Swatch crest) =>
        Globe(plumage)
        + Eyes(0.28f, 0.44f, 0.22f)
        + Scowl(crest, 0.54f, 16, 0.44f)
        + Beak(Orange, 0.75f, 0.34f)
        + Fan(3, 30, 0.9f, crest).Pitch(-20).Up(0.78f);

    /// <summary>
    /// The comb's lumps stand at 58, 82 and 106 degrees, the last one past the crown and so leaning
    /// back. The wattles are bound to the jaw and swing with the lower beak.
    /// </summary>
    public static Shape Chicken() =>
        Globe(White)
        + Beads(Ink, 0.14f, 0.17f, 0.44f, 0.18f)
        + Beak(Honey, 0.45f, 0.24f)
        + Shape.Many(3, index => Lump(0.14f, 0.36f, 0.24f, Scarlet, 6).Up(0.25f).Sprout(0, 58 + index * 24))
        + Lump(0.12f, 0.24f, 0.1f, Scarlet, 5, 3).At(0.1f, -0.56f, 0.92f).MirrorX().Bind(Anatomy.Jaw);

    /// <summary>
    /// The order of the two Paint calls matters: faces below -0.25 turn Mint, then those below
    /// -0.62 turn Lilac. The other way round, Mint would cover the Lilac.
    /// </summary>
    public static Shape Pigeon() =>
        Globe(Dove).Paint(Mint, (centre, _) => centre.Y < -0.25f).Paint(Lilac, (centre, _) => centre.Y < -0.62f)
        + Eyes(0.25f, 0.52f, 0.2f, Orange)
        + Beak(Charcoal, 0.42f, 0.19f)
        + Lump(0.17f, 0.1f, 0.14f, White, 5, 3).At(0, 0.1f, 1.02f);

    /// <summary>
    /// The ears are placed one by one instead of through Pair, because only one of them is bent.
    /// </summary>
    public static Shape Bunny() =>
        Globe(White)
        + Eyes(0.24f, white: Rose)
        + Scowl(Dove, 0.42f)
        + Muzzle(White, Rose)
        + Box(0.14f, 0.3f, 0.06f, Cream).Row(2, 0.16f).At(0, -0.68f, 1)
        + Ear(White, Rose, 0.34f, 1.6f).Up(0.8f).Roll(-14)
        + Ear(White, Rose, 0.34f, 1.6f).Bend(55).Up(0.8f).Roll(20);

    /// <summary>
    /// Whiskers are rolled by -80 and -100 degrees, so one points 10 degrees above level and the
    /// other 10 below, before both are mirrored. The stripes sit at -0.3, 0 and 0.3 radians across
    /// the brow.
    /// </summary>
    public static Shape Cat(Swatch fur, Swatch stripes, Swatch eyes) =>
        Globe(fur)
        + Eyes(0.26f, 0.42f, white: eyes)
        + Muzzle(White, Rose)
        + Mouth(0.2f, -0.44f, 0.14f, 0, teeth: 0)
        + Ear(fur, Rose, 0.5f, 0.95f).Taper(0.3f, 1).Pair(33)
        + Shape.Many(3, index => Patch(stripes, 0.08f, 0.22f, (index - 1) * 0.3f, 0.76f))
        + Shape.Many(2, index => Thorn(White, 0.03f, 0.85f).Roll(-80 - index * 20).At(0.35f, -0.25f, 0.98f)).MirrorX();

    /// <summary>
    /// The eye patch is not mirrored, so it rings one eye only. Chin and tongue share a bracket so
    /// that one Bind carries both with the jaw.
    /// </summary>
    public static Shape Dog(Swatch fur, Swatch ears) =>
        Globe(fur)
        + Patch(ears, 0.36f, 0.4f, 0.42f, 0.24f)
        + Eyes(0.22f, y: 0.22f)
        + Lump(0.46f, 0.32f, 0.5f, Cream, 8).At(0, -0.24f, 0.9f)
        + Lump(0.19f, 0.13f, 0.13f, Ink, 6, 3).At(0, -0.06f, 1.33f)
        + (
            Lump(0.32f, 0.15f, 0.36f, Cream, 6, 3).At(0, -0.56f, 0.8f)
            + Lump(0.16f, 0.05f, 0.26f, Rose, 6, 3).Pitch(45).At(0, -0.6f, 1.14f)
        ).Bind(Anatomy.Jaw)
        + Lump(0.2f, 0.6f, 0.38f, ears).Roll(24).At(1, 0.22f, 0).MirrorX();

    /// <summary>
    /// The cheek tufts are two feathers at -15 and 15 degrees, rolled by -108 to point outwards and
    /// down. Their z scale of 3 makes up for the flattening that Fan applies.
    /// </summary>
    public static Shape Wolf() =>
        Ball(1, Ash, 10, 6)
        + Patch(Smoke, 0.5f, 0.42f, 0, 0.74f)
        + Eyes(0.19f, white: Honey)
        + Scowl(Smoke, 0.36f)
        + Tube(6, White, (P(0, -0.25f, 0.6f), 0.5f), (P(0, -0.28f, 1.6f), 0.26f)).Smooth()
        + Lump(0.19f, 0.14f, 0.15f, Ink, 5, 3).At(0, -0.12f, 1.62f)
        + Ear(Smoke, Ash, 0.34f, 1).Pair(27)
        + Fan(2, 30, 0.85f, White).Scale(1.4f, 1, 3).Roll(-108).At(0.6f, -0.2f, 0).MirrorX();

    /// <summary>A monkey's face under a moose's antlers.</summary>
    public static Shape Monkroose() =>
        Globe(Russet)
        + Patch(Tan, 0.38f, 0.42f, 0.33f, 0.18f).MirrorX()
        + Eyes(0.2f, 0.33f, 0.2f)
        + (Ball(1, Tan, 8, 5) + Mouth(0.7f, -0.1f, 0.4f, 0.2f, teeth: 0).Scale(1.02f))
            .Scale(0.6f, 0.42f, 0.45f)
            .At(0, -0.38f, 0.72f)
        + Lump(0.32f, 0.34f, 0.12f, Tan, 7, 3).At(1.1f, 0, 0.1f).MirrorX()
        + Extrude(
                0.14f,
                Cream,
                (0, 0),
                (0.6f, 0.05f),
                (1.1f, 0.35f),
                (1.2f, 0.85f),
                (0.9f, 0.55f),
                (0.8f, 1),
                (0.6f, 0.6f),
                (0.38f, 0.95f),
                (0.32f, 0.3f),
                (0, 0.2f)
            )
            .At(0.45f, 0.62f, 0)
            .MirrorX();

    /// <summary>
    /// The nine thorns are rolled from -120 to 120 degrees in steps of 30, which frames the face
    /// and leaves the chin free. The horn's negative curl hooks it upwards.
    /// </summary>
    public static Shape Yeti() =>
        Globe(White)
        + Patch(Sky, 0.75f, 0.6f, 0, -0.08f)
        + Eyes(0.19f, 0.3f)
        + Scowl(White, 0.38f, 18, 0.34f)
        + Mouth(0.48f, -0.22f, 0.28f, -0.08f, teeth: 3)
        + Shape.Many(9, index => Thorn(White, 0.34f, 0.55f).Up(0.8f).Roll((index - 4) * 30))
        + Horn(Dove, 0.2f, 0.85f, -80).Sprout(62, 38).MirrorX();

    /// <summary>
    /// The eyes sit high, at 0.42, to clear the snout, which brings its own teeth and jaw.
    /// </summary>
    public static Shape Dino() =>
        Globe(Orange)
        + Eyes(0.23f, 0.5f, 0.42f)
        + Scowl(Russet, 0.66f, 15, 0.5f)
        + Snout(Orange, Cream)
        + Crest(Mint, 0.55f);

    /// <summary>
    /// The horns sprout 125 degrees round from the nose, so behind the ears' place, and the fans at
    /// the sides are turned to sweep backwards.
    /// </summary>
    public static Shape Dragon(Swatch scales, Swatch horns, float hornLength) =>
        Globe(scales)
        + Eyes(0.24f, 0.48f, 0.38f, Honey)
        + Scowl(horns, 0.62f, 18, 0.48f)
        + Snout(scales, Cream)
        + Horn(horns, 0.22f, hornLength, -40).Sprout(125, 55).MirrorX()
        + Fan(3, 30, 0.7f, Honey).Roll(-80).Turn(30).At(0.82f, 0, -0.1f).MirrorX();

    /// <summary>
    /// Only the bracketed head is squashed, so its mouth and patches stay on its surface while the
    /// eyeballs, added afterwards, stay round. Each Eye has x = 0, whose sign is 0, so its pupil is
    /// centred without a squint.
    /// </summary>
    public static Shape Frog() =>
        (
            Globe(Lime)
            + Patch(Cream, 0.85f, 0.36f, 0, -0.62f)
            + Mouth(0.95f, -0.14f, 0.14f, 0.14f, teeth: 0)
            + Patch(Jade, 0.2f, 0.16f, 0, 0.6f).Turn(120).MirrorX()
        ).Scale(1.25f, 0.82f, 1.05f)
        + (Ball(1, Lime, 8, 5) + Eye(0.72f, 0, 0.1f, Honey)).Scale(0.42f).At(0.58f, 0.72f, 0.42f).MirrorX();

    /// <summary>
    /// The fin is drawn in the x-y plane; Turn(90) sets it along the midline, and only then does
    /// Pitch lean it back within its own plane.
    /// </summary>
    public static Shape Fish(Swatch scales, Swatch fins) =>
        Globe(scales)
        + Eyes(0.32f, 0.62f, 0.24f)
        + Hoop(0.3f, 0.13f, Rose, 8).Pitch(104).Scale(1.3f, 0.9f, 1).At(0, -0.28f, 0.98f)
        + Patch(Gullet, 0.3f, 0.22f, 0, -0.28f, layer: 1)
        + Fin(fins).Scale(1.1f).Turn(90).Pitch(-25).Up(0.7f)
        + Patch(fins, 0.07f, 0.29f, 1.35f, -0.05f).MirrorX();

    /// <summary>
    /// The finery is modelled about the unit ball of the face, since it is scaled and raised
    /// together with it. The neck runs from -1.2 to 0.6, up into the raised head.
    /// </summary>
    public static Shape Alpaca(Swatch wool, Shape finery) =>
        (AlpacaFace(wool) + finery).Scale(0.85f).Up(0.8f) + Lump(0.58f, 0.9f, 0.58f, wool).Up(-0.3f);

    /// <summary>
    /// The teeth are the only part bound to the jaw. Around(3) repeats the front tuft of wool at
    /// 120 and 240 degrees.
    /// </summary>
    static Shape AlpacaFace(Swatch wool) =>
        Ball(1, Tan, 10, 6)
        + Beads(Ink, 0.15f, 0.19f, 0.46f)
        + Lump(0.46f, 0.38f, 0.5f, Cream, 8).At(0, -0.3f, 0.85f)
        + Lump(0.13f, 0.08f, 0.08f, Umber, 5, 2).At(0, -0.14f, 1.29f)
        + Box(0.22f, 0.18f, 0.06f, White).At(0, -0.68f, 1.14f).Bind(Anatomy.Jaw)
        + Lump(0.45f, 0.36f, 0.45f, wool, 6, 3).At(0, 0.76f, 0.36f).Around(3)
        + Ear(Tan, Rose, 0.2f, 0.95f).Pair(44);

    /// <summary>
    /// The helm starts at radius 1.16 to clear the head, and its nose guard shares the bracket so
    /// both tilt back together. The negative slant lowers the eyes' outer corners.
    /// </summary>
    public static Shape Bee(Swatch helm) =>
        Ball(1, Honey, 10, 6)
        + Beads(Ink, 0.24f, 0.28f, 0.42f, 0, slant: -15)
        + Mouth(0.22f, -0.42f, 0.14f, 0.04f)
        + (
            Lathe(10, helm, (1.16f, 0.2f), (1, 0.4f), (0.7f, 0.85f), (0, 1.12f))
            + Thorn(helm, 0.16f, 0.5f).Pitch(180).At(0, 0.3f, 1.04f)
        ).Pitch(-8)
        + (
            Rod(P(0, 0, 0), P(0, 0.7f, 0.2f), 0.05f, Ink, 3) + Lump(0.14f, 0.14f, 0.14f, Ink, 5, 3).At(0, 0.72f, 0.2f)
        ).Pair(28);

    /// <summary>A ribbed fin, upright in the x-y plane.</summary>
    public static Shape Fin(Swatch swatch) =>
        Extrude(0.1f, swatch, Outlines.Symmetric((0.2f, 0), (0.68f, 0.62f), (0.32f, 0.58f), (0, 0.85f)));

    /// <summary>
    /// Plates run down the midline at 100, 70, 40 and 10 degrees above the equator, measured at the
    /// back, so the first stands slightly forward of the crown.
    /// </summary>
    static Shape Crest(Swatch swatch, float length) =>
        Shape.Many(4, index => Thorn(swatch, 0.3f, length).Scale(0.5f, 1, 1).Sprout(180, 100 - index * 30));

    /// <summary>
    /// Each pad is 0.24 in half-width but only 0.17 off centre, so the mirrored two overlap under
    /// the nose.
    /// </summary>
    static Shape Muzzle(Swatch fur, Swatch nose) =>
        Lump(0.24f, 0.18f, 0.18f, fur, 6, 3).At(0.17f, -0.28f, 0.94f).MirrorX()
        + Lump(0.12f, 0.09f, 0.1f, nose, 5, 2).At(0, -0.13f, 1.06f);
}
