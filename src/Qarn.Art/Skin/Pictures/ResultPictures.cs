/*
 * Composes one wide picture for a win and one for a loss out of shared icons and a few shapes of
 * their own. Victory and Defeat add their parts from back to front, and the small methods below
 * them each give one part. Coordinates run left of 0 and right of 100 because the pictures are
 * wider than they are high.
 */
using Qarn.Engine.Canvas;
using Qarn.Engine.Maths;
using static Qarn.Art.Inks;
using static Qarn.Art.Pen;

namespace Qarn.Art;

/// <summary>The pictures over a battle's result. The ribbon that names it covers their foot.</summary>
static class ResultPictures
{
    public static IReadOnlyList<Sprite> All { get; } =
    [Inker.Illustration("Illust_Victory", 670, 271, Victory), Inker.Illustration("Illust_Lose", 406, 236, Defeat)];

    /// <summary>
    /// Flags, trumpets, laurels and swords are drawn for one side and mirrored. The shield comes
    /// after them to cover the place where they meet, and the crown goes over its top.
    /// </summary>
    static Drawing Victory() =>
        (Standard() + Trumpet() + Laurel()).Paired()
        + ArmsIcons.Longsword().Turn(-42).At(50, 58, 0.86f).Paired()
        + ArmourIcons.CrestedShield(Blue, Gold).At(50, 64, 0.72f)
        + TreasureIcons.Crown(Gold, Red).At(50, 17, 0.5f)
        + (
            TreasureIcons.Star(Yellow).Turn(15).At(111, 12, 0.13f) + TreasureIcons.Star(Yellow).At(134, 55, 0.1f)
        ).Paired();

    static Drawing Standard() =>
        Form("M132 20Q148 30 160 22Q168 18 178 22L166 34L174 48Q158 42 146 50Q130 56 114 44Z", Red).Move(-6, -6)
        + Rod("M66 92L127 12", 3.5f, Oak)
        + Disc(128, 11, 3.5f, Gold);

    static Drawing Trumpet() =>
        (
            Form("M92 50H124V76L108 69L92 76Z", Blue).Marked(Line("M90 71L108 63L126 71", 2.5f, Gold))
            + Form("M50 48H124Q146 47 154 36V64Q146 53 124 52H50Z", Gold)
            + Oval(154, 50, 4, 14, Gold).Marked(Oval(154.5f, 50, 2, 10, Leather))
        )
            .Turn(-9)
            .Move(6, 32);

    static Drawing Laurel()
    {
        // The stem is at (50, 50), the point that turns pivot on, so both leaves of a pair spring
        // from one spot.
        var leaf = Form("M50 50Q41 38 50 26Q59 38 50 50Z", Green);
        var pair = leaf.Turn(42) + leaf.Turn(-18);
        // The move comes before the turn, so the pairs swing along an arc of radius 48, at -6, 8,
        // 22, 36 and 50 degrees. Scaling afterwards flattens the whole arc, not the single leaves.
        return Repeat(5, step => pair.Move(48, 0).Turn(-6 + 14 * step).Scale(1, 0.9f).Move(0, 8));
    }

    /// <summary>
    /// The iron mound is drawn after the banner and sword, so it buries the foot of the pole at y
    /// 88; the shield, helmet and stones lie on top of it.
    /// </summary>
    static Drawing Defeat() =>
        TornBanner()
        + NotchedSword().Turn(200).At(104, 50, 0.66f)
        + Form("M-30 100Q-14 80 14 82Q50 70 88 82Q116 80 132 100Z", Iron)
        + CrackedShield().Turn(-14).At(46, 56, 0.8f)
        + ArmourIcons.NasalHelmet().Turn(24).At(88, 84, 0.36f)
        + GoodsIcons.Stones(Granite).At(-2, 88, 0.26f);

    static Drawing TornBanner() =>
        Form("M-2 12Q-16 20-32 16L-24 27L-32 34L-20 37L-24 50L-12 44L-8 52L8 44Z", Navy.Lit(0.15f))
            .Without(Disc(-11, 31, 3.5f, Ink)) + Rod("M-3 8L20 88", 4, Leather);

    static Drawing NotchedSword() =>
        ArmsIcons.Sword(Steel, Bronze).Without(Disc(66, 42, 7, Ink) + Disc(35, 26, 6, Ink));

    static Drawing CrackedShield()
    {
        var shield = ArmourIcons.CrestedShield(Navy.Lit(0.15f), Steel);
        // One jagged outline cuts both halves, so the broken edges match. It reaches well past the
        // shield on the left, which leaves the zigzag as the only cut.
        var left = Form("M-9-9H56L44 26L58 42L42 62L54 78L46 110H-9Z", Ink);
        return shield.Without(left).Turn(7).Move(6, 1) + shield.Within(left).Turn(-3).Move(-2, 0);
    }
}
