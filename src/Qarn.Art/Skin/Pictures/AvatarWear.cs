/*
 * Draws the hair, hats and face coverings that AvatarPictures layers with a head. Hood, Braids,
 * Buns, Tresses and Curls are made to go behind the head, since they run across the whole face or
 * beside it; the others lie over it. Twin shapes are given as a right half that starts at x 50 and
 * is mirrored, while Form is used for complete outlines.
 */
using Qarn.Engine.Maths;
using static Qarn.Art.Inks;
using static Qarn.Art.Pen;

namespace Qarn.Art;

/// <summary>Hair and headgear for a face that spans x 24 to 76 and y 27 to 82.</summary>
static class AvatarWear
{
    public static Drawing Fringe(Color hair) =>
        Form("M23 52Q12 24 34 18L32 11L46 15L54 8L58 15Q88 18 77 52L70 36L60 42L56 34L42 41L40 35Q28 40 23 52Z", hair);

    public static Drawing Parting(Color hair) => Twin("M50 19Q84 19 78 56Q72 40 58 38L50 30Z", hair);

    /// <summary>
    /// The knots sit at y 82, 71 and 60, and at 11 apart with a radius of 7 they overlap into a
    /// plait. The blue tie closes its foot at y 88.
    /// </summary>
    public static Drawing Braids(Color hair) =>
        (Repeat(3, knot => Disc(18 + knot, 82 - 11 * knot, 7, hair)) + Rod("M14 88H22", 4, Blue)).Paired();

    public static Drawing Buns(Color hair) => (Disc(25, 23, 12, hair) + Rod("M26 33L36 23", 5, Red)).Paired();

    public static Drawing Tresses(Color hair) => Twin("M50 20Q84 20 83 56Q92 74 84 90H50Z", hair);

    /// <summary>
    /// Ten small discs circle the large one, about 17 apart and 22 wide, so no gaps show. The move
    /// comes last because the ring turns about the middle of the page.
    /// </summary>
    public static Drawing Curls(Color hair) =>
        (Disc(50, 50, 28, hair) + Disc(50, 22, 11, hair).Around(10)).Merged().Move(0, -7);

    /// <summary>
    /// The beard hides the mouth that Folk draws at about y 70, so an open one is laid on top of
    /// it.
    /// </summary>
    public static Drawing Beard(Color hair) =>
        Twin("M50 66Q68 70 76 56Q82 88 50 97Z", hair) + Patch("M43 75H57Q50 84 43 75Z", Ink) + Moustache(hair);

    public static Drawing Moustache(Color hair) => Twin("M50 66Q58 62 68 69Q60 76 50 70Z", hair);

    public static Drawing Headband(Color cloth) => Form("M24 42Q26 24 50 24Q74 24 76 42Q50 30 24 42Z", cloth);

    public static Drawing Kerchief(Color cloth) =>
        Form("M74 40L92 34L88 46L92 58Z", cloth)
        + Form("M22 48Q20 18 50 18Q80 18 78 46Q50 34 22 48Z", cloth)
            .Marked(Dot(36, 32, 3, Gold) + Dot(52, 26, 3, Gold) + Dot(66, 33, 3, Gold));

    /// <summary>
    /// Darker than the cloth it is given, so that it stands out from clothes of the same colour.
    /// </summary>
    public static Drawing Hood(Color cloth) => Twin("M50 6Q88 24 87 62Q86 86 50 92Z", cloth.Dark(0.15f));

    /// <summary>
    /// Starts at y 63, just under the eyes, which end at y 62.
    /// </summary>
    public static Drawing Mask(Color cloth) => Twin("M50 63L76 65Q72 84 50 92Z", cloth);

    /// <summary>
    /// Covers the eye at x 61 alone, so it must follow the position of the second eye in
    /// AvatarPictures.Eyes.
    /// </summary>
    public static Drawing EyePatch() => Line("M40 40L76 63", 2.5f, Ink) + Oval(61, 57, 7.5f, 7, Ink).Flat();

    public static Drawing StrawHat() =>
        Oval(50, 36, 41, 9, Yellow)
        + Twin("M50 11Q70 11 71 34Q60 38 50 38Z", Yellow).Marked(Line("M26 30Q50 38 74 30", 6, Red));

    public static Drawing PointedHat(Color felt) =>
        Oval(50, 37, 39, 8, felt)
        + Form("M28 35Q36 6 56 4Q70 4 76 16Q66 14 64 18L72 35Q50 42 28 35Z", felt)
            .Marked(Line("M26 31Q50 39 74 31", 6, Gold));

    public static Drawing PlumedHelmet() =>
        Form("M44 22Q40 2 60 4Q74 6 76 20Q64 12 56 22Z", Red)
        + Twin("M50 18Q82 18 81 52V76L70 80V46H50Z", Silver)
        + Twin("M50 30L82 34V43L50 45Z", Steel).Marked(Line("M34 36V40M42 35V41", 2.5f, Ink).Paired());

    public static Drawing HornedCap() =>
        Form("M28 38Q6 34 16 12Q20 24 34 26Z", Ivory).Paired()
        + Twin("M50 15Q77 15 77 42H50Z", Steel)
        + Rod("M23 41H77", 7, Bronze);

    /// <summary>
    /// Scaling keeps the middle of the page in place, so the move lifts the shrunken crown to the
    /// brow: a point at y 70 lands at 50 + 20 × 0.38 - 31 = 26.6, level with the top of the face.
    /// </summary>
    public static Drawing Crown() => TreasureIcons.Crown(Gold, Red).Scale(0.5f, 0.38f).Move(0, -31);
}
