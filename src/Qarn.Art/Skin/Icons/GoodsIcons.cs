/*
 * Draws resources and made goods as sums of simple shapes, painted back to front in the order they
 * are added. Shared private parts such as Log, Ear, Boulder, Bottled and LyingBook are drawn once
 * at a fixed place, and the public methods then move, scale, flip or turn copies of them into
 * piles and bundles. Marks such as stripes or liquid are often drawn larger than the shape they
 * belong to, and Marked keeps them inside its outline.
 */
using Qarn.Engine.Maths;
using static Qarn.Art.Inks;
using static Qarn.Art.Pen;

namespace Qarn.Art;

/// <summary>What a realm gathers and makes.</summary>
static class GoodsIcons
{
    public static Drawing Loaf() =>
        Form("M4 62C2 18 98 18 96 62Q96 78 50 78Q4 78 4 62Z", Color.Hex(0xE59A45))
            .Marked(
                Line("M26 36Q34 42 33 54M48 31Q56 38 54 52M69 35Q76 42 74 54", 7, Cream) + Oval(50, 82, 52, 13, Pine)
            )
            .Turn(-22);

    /// <summary>
    /// The left ear is turned and moved first and only then paired, so the right one is its exact
    /// mirror. The upright ear covers both, and the red tie goes over all three stems.
    /// </summary>
    public static Drawing Wheat() => Ear().Turn(-24).Move(-13, 3).Paired() + Ear() + Rod("M41 78H59", 8, Red);

    public static Drawing Logs() => Log().Move(-2, 22) + Log().Move(32, 26) + Log().Move(14, -6);

    /// <summary>
    /// Stacks from the bottom up, because a higher layer must cover the one below. Levels 0, 1 and
    /// 2 are raised by 0, 16 and 32 and shifted right by 0, 5 and 0, which makes the pile look
    /// uneven.
    /// </summary>
    public static Drawing Planks() =>
        Repeat(
            3,
            level =>
                Form("M4 66L66 42L96 54V66L34 92L4 78Z", Oak)
                    .Marked(Patch("M4 66L66 40L98 54L34 79Z", Pine) + Line("M26 66L56 54M48 66L76 55", 2, Oak))
                    .Move(level % 2 * 5, -16 * level)
        );

    public static Drawing Stones(Color rock) =>
        Boulder(rock).At(52, 42, 0.85f) + Boulder(rock).Flip().At(76, 70, 0.48f) + Boulder(rock).At(26, 72, 0.5f);

    /// <summary>
    /// The glowing cracks use fixed coordinates that land on the three boulders of Stones, such as
    /// 52,46 on the one placed at 52,42. If the boulders are moved there, these lines must follow.
    /// </summary>
    public static Drawing Charcoal() =>
        Stones(Coal.Lit(0.08f)) + Line("M52 46l8-6l8 3M22 76l6-4M72 74l8 2", 3.5f, Orange);

    public static Drawing Girder() =>
        Form("M8 40L50 12H94V24L80 34V52H94V64L56 92Z", Steel)
            .Marked(Patch("M8 40L50 10H98L56 40Z", Silver) + Patch("M40 52H56L94 24L80 52L40 80Z", Iron))
        + Form("M8 40H56V52H39V80H56V92H8V80H25V52H8Z", Sky.Lit(0.5f));

    public static Drawing Hide() =>
        Twin("M50 6Q60 6 62 18Q74 22 86 12L94 28Q76 36 78 52Q76 66 94 76L84 92Q70 80 60 86L50 98Z", Oak)
            .Marked(Oval(50, 52, 17, 27, Pine));

    public static Drawing Yarn() =>
        Rod("M50 84Q72 96 80 84Q86 76 96 86", 5, Ivory)
        + Disc(46, 48, 40, Ivory)
            .Marked(
                Line(
                    "M22 14Q60 30 70 84M40 8Q74 28 82 66M8 44Q22 32 38 24M8 62Q28 44 50 38M18 78Q36 60 59 52M36 88Q48 74 65 68",
                    3,
                    Tan
                )
            );

    public static Drawing Nails()
    {
        var nail = Form("M43 12H57V78L50 98L43 78Z", Steel) + Rod("M36 10H64", 10, Silver);
        return nail.Turn(-28).Move(-6, 0) + nail.Turn(28).Move(6, 0);
    }

    /// <summary>
    /// The bottom edge is an arc with radii 32 and 11, and the lid is an oval with the same radii,
    /// so the two ends match. Change them together.
    /// </summary>
    public static Drawing Drum() =>
        Form("M18 18V84A32 11 0 0 0 82 84V18Z", Navy).Marked(Line("M16 30Q50 48 84 30M16 76Q50 94 84 76", 4, Steel))
        + Oval(50, 18, 32, 11, Steel)
        + Oval(62, 17, 6, 3, Ink).Flat()
        + SignIcons.Drop(Gold).At(50, 61, 0.34f).Flat();

    /// <summary>
    /// The spine patch ends at x 29 and the cover at 16 + 70 = 86, so the free board is centred
    /// near 57, where the emblem goes at 0.4 of its size. The turn comes last, to tilt cover,
    /// pages, ribbon and emblem as one.
    /// </summary>
    public static Drawing Book(Color cover, Drawing emblem) =>
        (
            Slab(16, 20, 68, 76, 8, cover.Dark(0.3f))
            + Slab(22, 72, 59, 17, 5, Ivory)
            + Form("M58 80H70V102L64 96L58 102Z", Red)
            + Slab(16, 4, 70, 73, 7, cover)
                .Marked(Patch("M0 0H29V99H0Z", cover.Dark(0.25f)) + Line("M14 20H27M14 60H27", 5, Gold))
            + emblem.At(57, 40, 0.4f).Flat()
        ).Turn(-8);

    public static Drawing OpenBook(Color cover) =>
        Twin("M50 30H98V84H60L56 90H50Z", cover)
        + Form("M50 26Q70 10 91 20V74Q70 66 50 80Z", Ivory)
            .Marked(Line("M59 36Q70 29 82 32M59 48Q70 41 82 44M59 60Q70 53 82 56", 3.5f, Tan))
            .Paired();

    public static Drawing Books() =>
        LyingBook(Blue).Move(0, 26) + LyingBook(Red).Flip().Move(4, 0) + LyingBook(Green).Move(-3, -26);

    public static Drawing Scroll(Color seal) =>
        Slab(20, 14, 60, 70, 0, Cream).Marked(Line("M31 34H69M31 45H69M31 56H48", 4, Oak))
        + (Rod("M9 14H91", 9, seal) + Slab(16, 5, 68, 18, 6, Parchment))
        + (Rod("M9 86H91", 9, seal) + Slab(16, 77, 68, 18, 6, Parchment))
        + Disc(64, 66, 11, seal);

    public static Drawing Flask(Color potion) =>
        Bottled(Twin("M50 18H61V36A32 32 0 0 1 50 98Z", Sky.Lit(0.7f)), potion) + Line("M29 68Q28 56 37 49", 5, Gleam);

    public static Drawing Beaker(Color potion) =>
        Bottled(Twin("M50 18H61V40L86 84Q90 96 76 96H50Z", Sky.Lit(0.7f)), potion);

    public static Drawing Bandage() =>
        Form("M36 58H96L90 66L96 74L90 82H36Z", Cream)
        + Disc(40, 46, 37, Ivory)
        + Hoop(40, 46, 28, 2, Tan).Flat()
        + SignIcons.Plus(Red).At(40, 46, 0.48f).Flat();

    /// <summary>
    /// Fills any glass that holds the area around y 56 to 98: the liquid is a patch across the full
    /// width with a wavy top near y 56, cut to shape by the glass it marks. The rim at y 20 is
    /// added last and hides the joint between cork and glass.
    /// </summary>
    static Drawing Bottled(Drawing glass, Color potion) =>
        Slab(41, 3, 18, 16, 4, Oak)
        + glass.Marked(Patch("M0 56Q26 48 50 56T99 56V99H0Z", potion) + Dot(58, 70, 5, Gleam) + Dot(47, 82, 3, Gleam))
        + Rod("M37 20H63", 8, Silver);

    /// <summary>
    /// The pages start at x 26 and run to 106, beyond the cover's right edge at 92, so they seem
    /// open on that side while the left stays closed as the spine. Flip swaps the sides.
    /// </summary>
    static Drawing LyingBook(Color cover) => Slab(8, 38, 84, 24, 8, cover).Marked(Slab(26, 44, 80, 12, 5, Ivory));

    static Drawing Ear() =>
        Rod("M50 50V98", 4, Gold)
        + Form("M50 0Q62 14 50 26Q38 14 50 0Z", Yellow)
        + Repeat(3, row => Form("M50 36Q48 20 64 16Q66 32 50 36Z", Gold).Paired().Move(0, 14 * row));

    /// <summary>
    /// The cut end has radius 16 and sits on the rod's starting point, 22,56, where it hides the
    /// end of a rod 33 wide. Move both together.
    /// </summary>
    static Drawing Log() =>
        Rod("M22 56L56 32", 33, Leather).Marked(Line("M38 36L56 24M46 48L64 35", 2.5f, Walnut))
        + Disc(22, 56, 16, Pine)
        + Hoop(22, 56, 7, 3, Oak).Flat();

    static Drawing Boulder(Color rock) =>
        Blunt("M30 14L66 10L88 40L92 76L62 90L14 84L8 50Z", 2, rock)
            .Marked(
                Patch("M28 10L68 6L74 32L44 44L12 38Z", rock.Lit(0.32f))
                    + Patch("M74 32L96 40V80L62 94Z", rock.Dark(0.12f))
            );
}
