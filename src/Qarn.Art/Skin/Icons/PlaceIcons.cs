/*
 * Draws buildings and landscapes by layering walls, roofs and openings from back to front. The
 * private helpers turn a position and size into a door, window slit, pennon or notched wall by
 * computing the path from their arguments, while the larger outlines are written out as fixed
 * coordinates. Some pictures borrow weapons, a shield or stones from the sibling icon classes and
 * shrink them into place.
 */
using Qarn.Engine.Maths;
using static Qarn.Art.Inks;
using static Qarn.Art.Pen;

namespace Qarn.Art;

/// <summary>Buildings and kinds of land.</summary>
static class PlaceIcons
{
    static readonly Color Ashlar = Color.Hex(0xCFD3DC);

    public static Drawing House(Color roof) =>
        Slab(66, 14, 14, 26, 2, Granite)
        + Twin("M50 24L82 50V92H50Z", Cream)
        + Blunt("M50 10L94 50L86 58L50 30L14 58L6 50Z", 3, roof)
        + Door(50, 92, 22, 30)
        + Disc(50, 47, 5, Sky);

    /// <summary>
    /// The keep comes first so that the curtain wall, from y 56, covers its foot. Wall, roof and
    /// slit of the left turret are summed before Paired, which makes the right turret an exact
    /// mirror.
    /// </summary>
    public static Drawing Castle() =>
        Pennon(50, 0)
        + Battlemented(33, 26, 34, 50)
        + Slab(20, 56, 60, 38, 0, Ashlar)
        + (Slab(5, 48, 22, 46, 2, Ashlar) + Blunt("M2 48L16 20L30 48Z", 1.5f, Blue) + Slit(16, 60)).Paired()
        + Slit(50, 41)
        + Door(50, 94, 22, 29);

    public static Drawing Tower() =>
        Twin("M50 40H69L74 96H50Z", Ashlar).Marked(Line("M28 70H38M62 62H72M64 82H74", 2.5f, Iron))
        + Blunt("M50 2L78 40H22Z", 2, Purple)
        + Rod("M25 42H75", 7, Gold)
        + Slit(50, 53)
        + Door(50, 96, 18, 23);

    public static Drawing Barracks() =>
        Pennon(50, 0)
        + Slab(10, 50, 80, 44, 2, Ashlar)
        + Blunt("M20 26H80L95 52H5Z", 2, Navy.Lit(0.15f))
        + Slit(20, 68).Paired()
        + ArmsIcons.Longsword().Turn(-50).At(50, 64, 0.72f).Paired()
        + ArmourIcons.QuarteredShield().At(50, 70, 0.44f);

    /// <summary>
    /// Five scallops of radius 9 stand 18 apart, at x 14, 32, 50, 68 and 86, and so just fill the
    /// awning's lower edge from 5 to 95. Cloth and scallops are merged before marking, so one
    /// stripe runs through both: it covers x 23 to 41, exactly the second scallop, and its mirror
    /// covers the fourth.
    /// </summary>
    public static Drawing Stall() =>
        Rod("M16 36V80", 7, Oak).Paired()
        + Disc(32, 64, 9, Red)
        + Disc(50, 63, 9, Green)
        + Disc(68, 64, 9, Gold)
        + Slab(8, 68, 84, 25, 3, Oak).Marked(Line("M0 81H99", 2.5f, Leather))
        + (Form("M16 8H84L95 36H5Z", Red) + Repeat(5, scallop => Disc(14 + 18 * scallop, 36, 9, Red)))
            .Merged()
            .Marked(Patch("M30 6H43L41 36V48H23V36Z", White).Paired());

    public static Drawing Tent() =>
        Pennon(50, 0)
        + Twin("M50 22Q66 58 97 90H50Z", Cream).Marked(Patch("M50 20L92 92H76Z", Red).Paired())
        + Twin("M50 52Q54 76 66 90H50Z", Walnut);

    public static Drawing Rubble() =>
        Form("M14 84V16H28L34 28H44V42L58 46L62 58H78L84 84Z", Ashlar)
            .Marked(Line("M10 38H34M10 60H56M26 38V60M42 60V84", 2.8f, Iron))
        + GoodsIcons.Stones(Granite).At(72, 76, 0.5f)
        + Blunt("M8 82L20 76L30 90H6Z", 2, Granite);

    public static Drawing Mountain() => Peak().At(72, 60, 0.62f) + Peak().At(42, 48, 0.9f);

    /// <summary>
    /// Tiers go from the bottom up, each smaller and lighter: centres at y 70, 50 and 30, scales 1,
    /// 0.8 and 0.6, darkening 0.3, 0.18 and 0.06.
    /// </summary>
    public static Drawing Fir() =>
        Slab(42, 74, 16, 23, 3, Leather)
        + Repeat(
            3,
            tier =>
                Twin("M50 8Q64 34 88 52Q70 62 50 62Z", Green.Dark(0.3f - 0.12f * tier))
                    .At(50, 70 - 20 * tier, 1 - 0.2f * tier)
        );

    static Drawing Peak() =>
        Blunt("M50 10L96 90H4Z", 3, Iron.Lit(0.2f))
            .Marked(
                Patch("M0 0H99V46L66 42L58 52L48 42L38 50L30 42L0 46Z", White)
                    + Patch("M50 6L58 52L52 96H110Z", Navy.WithAlpha(0.25f))
            );

    /// <summary>
    /// The sides rise by height less half the width, and a half circle adds the rest. For Door(50,
    /// 92, 22, 30) they run from y 92 to 73 and the arch tops out at 62. The arc's radius of 1 is
    /// too small on purpose of the path rules, which enlarge it to half the width. Height must
    /// exceed half the width.
    /// </summary>
    static Drawing Door(float x, float foot, float width, float height) =>
        Form($"M{x - width / 2} {foot}v{width / 2 - height}a1 1 0 0 1 {width} 0V{foot}Z", Leather);

    static Drawing Slit(float x, float y) => Line($"M{x} {y}v7", 6, Ink);

    /// <summary>
    /// The pole ends 30 below y, so callers add the pennon first and let a roof or wall that starts
    /// higher hide its foot.
    /// </summary>
    static Drawing Pennon(float x, float y) => Form($"M{x} {y}l22 7l-22 8Z", Red) + Rod($"M{x} {y}v30", 3, Oak);

    /// <summary>
    /// Divides the top into fifths and cuts out the second and fourth. For x 33 and width 34 the
    /// gaps start at 39.8 and 53.4, leaving a solid middle at x 50. Cuts begin 1 above the wall so
    /// that no sliver of its edge remains.
    /// </summary>
    static Drawing Battlemented(float x, float y, float width, float height) =>
        Slab(x, y, width, height, 1, Ashlar)
            .Without(Repeat(2, gap => Slab(x + width * (1 + 2 * gap) / 5, y - 1, width / 5, 8, 0, Ink)));
}
