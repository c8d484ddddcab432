/*
 * Draws worn gear as layered pictures on a page of 100 by 100, with y growing downwards. Terms of
 * a sum are painted from left to right, so later ones hide the roots and seams of earlier ones.
 * Symmetrical pieces give just their right half to Twin, or one side to Paired, and both mirror
 * about x = 50. Paths may leave the page, since the inker's Icon fits the finished drawing to its
 * box.
 */
using Qarn.Engine.Maths;
using static Qarn.Art.Inks;
using static Qarn.Art.Pen;

namespace Qarn.Art;

/// <summary>What is worn: helmets, armour, shields and banners.</summary>
static class ArmourIcons
{
    public static Drawing NasalHelmet() =>
        Twin("M50 52H82V78L68 90L50 80Z", Coal)
        + Form("M16 56H31V88Q16 84 16 72Z", Steel).Paired()
        + Twin("M50 6Q84 20 84 56H50Z", Silver)
        + Slab(12, 48, 76, 13, 5, Steel)
        + Blunt("M46 14H54V76L50 80L46 76Z", 1.5f, Steel)
        + Dot(24, 54, 2.3f, Ink).Paired();

    /// <summary>
    /// The middle rivet lies on the mirror axis, so it stays out of the pairing, which would draw
    /// it twice.
    /// </summary>
    public static Drawing KettleHelmet() =>
        Rod("M26 62Q28 90 50 90Q72 90 74 62", 7, Leather)
        + Twin("M50 14Q80 14 80 56H50Z", Oak)
        + Slab(44, 11, 12, 46, 4, Steel)
        + Twin("M50 50H80L97 66Q80 74 50 74Z", Steel)
        + (Dot(28, 60, 2.5f, Ink).Paired() + Dot(50, 62, 2.5f, Ink));

    public static Drawing HornedHelmet() =>
        Form("M28 60Q-4 54 8 10Q14 36 34 40Z", Cream).Paired()
        + Twin("M50 24Q80 24 80 70H50Z", Steel)
        + Slab(16, 62, 68, 14, 5, Gold)
        + Blunt("M46 23H54V86L50 91L46 86Z", 1.5f, Gold)
        + Dot(28, 69, 2.5f, Leather).Paired();

    /// <summary>
    /// The faint patch darkens the right half of the metal; it may be a plain rectangle because
    /// marks are cut off at the edge. The eye slits come last, as they must lie over the gold cross
    /// as well as the metal.
    /// </summary>
    public static Drawing GreatHelm(Color metal, Color plume) =>
        Form("M42 28Q32 0 62 0Q88 2 92 28Q82 20 76 22Q80 28 78 34Q68 20 58 28Z", plume)
        + Twin("M50 20Q82 20 82 54V86L50 98Z", metal)
            .Marked(Line("M30 74V82M39 76V85", 3.5f, Ink).Paired() + Patch("M50 0H90V99H50Z", Ink.WithAlpha(0.08f)))
        + Twin("M50 44H85V66H57V96L50 99Z", Gold)
        + Line("M25 55H44", 8, Ink).Paired();

    public static Drawing WingedHelm() =>
        Form("M24 62Q-4 52-2 12Q8 18 12 28Q12 16 16 8Q30 24 30 44Z", White).Paired()
        + Twin("M50 20Q80 20 80 54V82L62 96L50 84Z", Purple).Marked(Twin("M50 60L72 52V64L58 70V99H50Z", Ink))
        + Twin("M50 8L60 34L77 44V50L50 60Z", Gold)
        + Disc(50, 42, 5, Sky);

    public static Drawing Cuirass() =>
        Twin("M50 24Q62 24 64 12L80 18L78 48Q70 60 72 74L80 90Q64 96 50 96Z", Silver)
            .Marked(Line("M50 26V68M28 50Q40 58 50 50Q60 58 72 50", 3, Iron))
        + Rod("M35 13Q38 26 50 26Q62 26 65 13", 6, Gold)
        + Form("M4 44Q2 14 30 14Q30 38 4 44Z", Steel).Paired()
        + Slab(26, 68, 48, 11, 3, Leather)
        + Slab(43, 66, 14, 15, 3, Gold);

    public static Drawing Boot(Color hide, Color cuff) =>
        Form("M22 20H60L58 54Q92 58 92 84H18Q16 70 24 56Z", hide)
            .Marked(Line("M46 44H60M47 54L62 53M62 66L68 57", 4, cuff))
        + Slab(15, 80, 80, 11, 4, Walnut)
        + Slab(15, 8, 52, 22, 6, cuff);

    /// <summary>
    /// Only the boot moves, which makes room for the wing at its heel.
    /// </summary>
    public static Drawing WingedBoot() =>
        Boot(Blue, Silver).Move(8, 0) + Form("M48 62Q8 66-4 24Q12 26 20 34Q16 24 18 16Q44 28 48 62Z", White);

    /// <summary>
    /// Palm and fingers are merged first, or ink would run around each finger where it meets the
    /// palm; the marked lines then part the fingers again.
    /// </summary>
    public static Drawing Glove() =>
        (Slab(28, 36, 48, 42, 12, Red) + Rod("M34 44L31 18M46 40V9M59 40L61 11M70 46L75 22M34 66L13 48", 13, Red))
            .Merged()
            .Marked(Line("M40 42L39 14M53 40V10M65 42L68 16", 2.2f, Ink))
        + Form("M30 74H74L80 96H24Z", Leather)
        + Rod("M30 75H74", 7, Gold);

    /// <summary>
    /// The cut-outs count by shape alone, so their ink colour never shows. The first ring is the
    /// far side of the belt, and the strap shows through the buckle's hole.
    /// </summary>
    public static Drawing Belt() =>
        Oval(50, 42, 46, 20, Walnut).Without(Oval(50, 46, 36, 10, Ink))
        + Form("M4 42Q50 66 96 42V64Q50 90 4 64Z", Leather).Marked(Dot(76, 62, 2.5f, Ink) + Dot(86, 58, 2.5f, Ink))
        + Slab(32, 47, 36, 36, 8, Gold).Without(Slab(41, 56, 18, 18, 3, Ink))
        + Rod("M50 65H66", 5, Silver);

    /// <summary>
    /// The spikes reach from 38 to 54 units off the centre, and the disc of radius 42 covers their
    /// bases.
    /// </summary>
    public static Drawing RoundShield() =>
        Form("M43 12L50-4L57 12Z", Silver).Around(8)
        + Disc(50, 50, 42, Steel)
        + Disc(50, 50, 32, Oak).Marked(Line("M34 0V99M50 0V99M66 0V99", 2.5f, Leather))
        + Disc(50, 50, 12, Silver);

    /// <summary>
    /// Scaling about the page's middle leaves a rim: the side at x = 90 comes in to 80.4. The patch
    /// is two rectangles, upper left and lower right, in page units because it is added after the
    /// scaling.
    /// </summary>
    public static Drawing QuarteredShield() =>
        Heater(Steel) + Heater(Red).Scale(0.76f).Marked(Patch("M0 0H50V46H0ZM50 46H99V99H50Z", Cream));

    public static Drawing CrestedShield(Color field, Color rim) =>
        Heater(rim) + Heater(field).Scale(0.76f) + TreasureIcons.Star(White).At(50, 46, 0.42f).Flat();

    /// <summary>
    /// The gold chevron runs 12 units above the notched hem, so move both together.
    /// </summary>
    public static Drawing Banner(Color cloth) =>
        Rod("M26 14L50 1L74 14", 3, Tan)
        + Twin("M50 16H78L84 98L50 80Z", cloth)
            .Marked(Line("M16 86L50 68L84 86", 5, Gold) + Form("M50 28L62 43L50 58L38 43Z", Gold))
        + Rod("M14 16H86", 9, Oak)
        + Disc(11, 16, 6, Gold).Paired();

    static Drawing Heater(Color colour) => Twin("M50 2Q68 14 90 14Q94 76 50 99Z", colour);
}
