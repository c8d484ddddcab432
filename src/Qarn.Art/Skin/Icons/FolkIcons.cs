/*
 * Builds signs for people and animals by summing coloured shapes. A later operand is painted over
 * the earlier ones, so the order of a sum is its depth order. Shapes sit on a square of about 100
 * units with its middle at x 50: Twin outlines give only the right half, and Paired repeats a
 * left-hand part on the right. Friends places the shared Villager figure twice, smaller one first,
 * so that the larger stands in front.
 */
using Qarn.Engine.Maths;
using static Qarn.Art.Inks;
using static Qarn.Art.Pen;

namespace Qarn.Art;

/// <summary>People and animals, as signs for their kind.</summary>
static class FolkIcons
{
    static readonly Color Peach = Color.Hex(0xFFCFA3);

    public static Drawing Friends() =>
        Villager(Green, Orange).At(72, 44, 0.8f) + Villager(Blue, Walnut).At(36, 54, 0.92f);

    public static Drawing Soldier() =>
        ArmsIcons.Spear(Red).At(88, 48, 0.8f)
        + Twin("M50 62Q84 62 84 98H50Z", Blue).Marked(Line("M50 60V99", 12, White))
        + Disc(50, 46, 26, Peach)
        + Oval(40, 53, 3.5f, 4.5f, Ink).Flat().Paired()
        + Twin("M50 6Q76 8 78 38H50Z", Silver)
        + Rod("M19 38H81", 9, Steel);

    /// <summary>
    /// Hood, face, eyes, mask: the mask must come last, since it covers the face from y 60 down.
    /// </summary>
    public static Drawing Bandit() =>
        Twin("M50 0Q92 22 92 66Q88 92 50 98Z", Red.Dark(0.25f))
        + Oval(50, 56, 30, 30, Peach)
        + (Oval(37, 52, 4.5f, 5.5f, Ink).Flat() + Line("M27 40L44 47", 5, Ink)).Paired()
        + Twin("M50 60L81 63Q76 86 50 100Z", Coal);

    /// <summary>Pale, so that a tint can tell its quality.</summary>
    public static Drawing Horse() =>
        Form("M46 12Q96 10 96 62L90 60L96 88H70Z", Leather)
        + Form("M38 18L42 0L54 14Q84 26 84 96H34Q36 74 48 58Q38 60 30 66Q18 76 8 66Q0 58 8 48Z", Parchment)
            .Marked(Dot(8, 62, 16, Tan) + Line("M16 40L32 66M24 52L60 34", 4.5f, Red))
        + Form("M46 14Q28 12 26 28Q40 28 50 20Z", Leather)
        + Dot(38, 35, 4, Ink)
        + Dot(12, 57, 2.5f, Ink);

    public static Drawing Dodge() =>
        Rod("M16 92Q4 26 62 26", 15, Teal)
        + Blunt("M60 5L92 26L60 47Z", 3, Teal)
        + SignIcons.Burst(Orange).At(62, 74, 0.5f);

    /// <summary>
    /// The hair is a mark on the head disc, so its patch can run from x 0 to 99 and still stop at
    /// the edge of the head.
    /// </summary>
    static Drawing Villager(Color clothes, Color hair) =>
        Twin("M50 58Q84 58 84 94H50Z", clothes)
        + Disc(50, 36, 27, Peach).Marked(Patch("M0 0H99V40Q66 36 58 22Q44 34 0 36Z", hair))
        + Oval(40, 42, 3.2f, 4.2f, Ink).Flat().Paired()
        + Line("M45 52Q50 56 55 52", 2.5f, Ink);
}
