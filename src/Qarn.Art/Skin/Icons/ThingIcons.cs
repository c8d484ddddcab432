/*
 * Draws instruments, tools and keepsakes from layered shapes, with parts that should look tucked
 * in added before the parts that hide them. Tilted objects are drawn upright or level and turned
 * as a whole at the end, which keeps their coordinates easy to read. Stopwatch and Compass share
 * Dial, whose centre at 50,50 is also the point their ticks and hands are arranged around.
 */
using Qarn.Engine.Maths;
using static Qarn.Art.Inks;
using static Qarn.Art.Pen;

namespace Qarn.Art;

/// <summary>Instruments and keepsakes.</summary>
static class ThingIcons
{
    /// <summary>
    /// The ticks must be spread around 50,50 before the dial moves down by 8. The button stays
    /// outside the moved group: it ends at y 16, and the dial's top edge, at 6 + 8 = 14, overlaps
    /// it.
    /// </summary>
    public static Drawing Stopwatch() =>
        Slab(40, 0, 20, 16, 4, Gold)
        + (
            Dial(Gold, Ivory)
            + Line("M50 21V25", 4, Tan).Around(12)
            + Line("M50 30V50L64 58", 7, Ink)
            + Dot(50, 50, 5, Red)
        ).Move(0, 8);

    public static Drawing Compass(Color metal) =>
        Hoop(50, 2, 8, 5, metal)
        + Dial(metal, Sky.Lit(0.6f))
        + Patch("M46 26L50 17L54 26Z", Navy).Around(4)
        + (Form("M40 50L50 80L60 50Z", White) + Form("M40 50L50 20L60 50Z", Red)).Turn(40)
        + Disc(50, 50, 3, Gold);

    /// <summary>
    /// The sand patch is wider than the glass and is trimmed by it: full from y 30 to the neck, a
    /// thin stream, then a heap from 66 to 88. The two end plates come last and cover the glass
    /// ends at 12 and 88.
    /// </summary>
    public static Drawing Hourglass(Color frame, Color sand) =>
        Twin("M50 12H76Q78 38 56 50Q78 62 76 88H50Z", Sky.Lit(0.75f))
            .Marked(Patch("M0 30H99L52 52V66L84 88H16L48 66V52Z", sand))
        + Slab(16, 3, 68, 13, 6, frame)
        + Slab(16, 84, 68, 13, 6, frame);

    /// <summary>
    /// The clapper spans y 73 to 95 and is added before the body and rim, so only its lower part
    /// shows.
    /// </summary>
    public static Drawing Bell() =>
        (
            Hoop(50, 12, 7, 6, Gold)
            + Disc(50, 84, 11, Bronze)
            + Twin("M50 16Q76 16 77 48Q78 64 88 74H50Z", Gold)
            + Rod("M13 75H87", 11, Gold)
            + Line("M33 48Q33 32 43 28", 5, Gleam)
        ).Turn(12);

    public static Drawing Horseshoe() =>
        (Rod("M29 14C2 56 22 86 50 86C78 86 98 56 71 14", 20, Silver) + Rod("M18 11H34", 13, Silver).Paired()).Merged()
        + (Dot(21, 34, 3.2f, Coal) + Dot(19, 56, 3.2f, Coal) + Dot(30, 78, 3.2f, Coal)).Paired();

    /// <summary>
    /// The mouth oval is drawn at 50,50, turned, then moved to 78,32, the midpoint of the horn's
    /// open edge from 62,22 to 94,42. That edge slopes by about 32 degrees, hence the turn. Turning
    /// after the move would carry the oval away.
    /// </summary>
    public static Drawing Horn() =>
        Rod("M18 58Q44 0 72 30", 4, Leather)
        + Form("M2 44Q44 74 62 22L94 42Q62 104 0 54Z", Pine).Marked(Line("M24 50L16 70M48 44L62 76", 7, Leather))
        + Oval(50, 50, 21, 10, Gold).Marked(Oval(50, 49, 14, 5, Walnut)).Turn(32).Move(28, -18)
        + Rod("M3 42L-1 56", 7, Gold);

    public static Drawing Magnet() =>
        Twin("M50 68Q66 68 66 50V6H92V50Q92 94 50 94Z", Red).Marked(Patch("M0 0H99V28H0Z", Silver)).Turn(35);

    public static Drawing Feather(Color colour) =>
        (
            Form("M50-8Q78 14 74 40L62 48L73 49Q70 72 50 82Q28 70 27 46L37 42L27 35Q28 12 50-8Z", colour)
                .Marked(Patch("M50-9H80V90H50Z", colour.Dark(0.12f)))
            + Rod("M50 80V102", 5, Cream)
            + Line("M50 18V84", 3.5f, Cream)
        ).Turn(40);

    public static Drawing Scarf() =>
        Form("M52 40L72 36L94 80L72 90Z", Red.Dark(0.15f)).Marked(Line("M60 82L96 66", 6, Gold))
        + Oval(46, 22, 34, 14, Red.Dark(0.45f))
        + Form("M42 44H66L60 98L34 94Z", Red).Marked(Line("M30 82L66 87", 6, Gold))
        + Form("M12 20Q46 42 80 20Q90 52 46 54Q2 52 12 20Z", Red);

    /// <summary>
    /// The coin goes first so that the body hides its lower edge and it seems to be dropping in.
    /// </summary>
    public static Drawing PiggyBank() =>
        TreasureIcons.Coin(Gold).At(46, 16, 0.32f)
        + Rod("M12 52Q0 50 4 40", 4, Pink)
        + Rod("M30 76V88M62 76V88", 14, Pink)
        + Oval(47, 57, 38, 29, Pink)
        + Blunt("M62 36L74 22L79 42Z", 2, Pink)
        + Slab(80, 50, 17, 20, 7, Pink.Dark(0.15f))
        + Dot(71, 52, 3.8f, Ink)
        + Line("M36 38H54", 4, Ink);

    /// <summary>
    /// The translucent band is the last mark, so it shades land and sea alike and makes the middle
    /// panel look folded. Route and cross lie above it, unshaded.
    /// </summary>
    public static Drawing Chart() =>
        Form("M4 20L34 10L66 22L96 12V80L66 90L34 78L4 88Z", Cream)
            .Marked(
                Patch("M0 0H60Q50 34 30 36Q14 40 0 56Z", Green.Lit(0.2f))
                    + Patch("M99 56Q70 58 58 92H99Z", Sky)
                    + Patch("M34 0H66V99H34Z", Ink.WithAlpha(0.12f))
            )
        + Line("M17 70l6-4M32 61l7 1M48 62l6-4M60 51l3-3", 4, Walnut)
        + Line("M69 29L84 44M84 29L69 44", 7, Red);

    /// <summary>
    /// The handle starts about 34 from the lens centre, within the rim's radius of 35, so the rim
    /// covers its end.
    /// </summary>
    public static Drawing Magnifier() =>
        Rod("M64 64L90 90", 16, Oak)
        + Disc(40, 40, 35, Gold)
        + Disc(40, 40, 23, Sky)
        + Line("M26 39Q27 28 38 26", 5, White);

    /// <summary>
    /// The sections run from x 0 to 30, 22 to 58, 50 to 90 and 82 to 96. Each overlaps the one
    /// before by 8, so no gap shows at the joints.
    /// </summary>
    public static Drawing Spyglass() =>
        (
            Slab(0, 40, 30, 20, 3, Gold)
            + Slab(22, 36, 36, 28, 3, Oak)
            + Slab(50, 32, 40, 36, 3, Leather)
            + Slab(82, 28, 14, 44, 4, Gold)
            + Oval(97, 50, 6, 18, Sky)
        ).Turn(-35);

    /// <summary>
    /// Body and teeth are merged first, so that the hole is cut from one shape.
    /// </summary>
    public static Drawing Cog() =>
        (Disc(50, 50, 35, Steel) + Blunt("M44 5H56L59 22H41Z", 2.5f, Steel).Around(8))
            .Merged()
            .Without(Disc(50, 50, 15, Ink));

    /// <summary>
    /// The shackle's legs reach y 48 and the body starts at 42, so the body must follow to hide
    /// their ends.
    /// </summary>
    public static Drawing Padlock() =>
        Rod("M30 48V30A20 20 0 0 1 70 30V48", 12, Steel)
        + Slab(13, 42, 74, 54, 12, Gold)
        + Dot(50, 63, 8, Ink)
        + Line("M50 66V80", 7, Ink);

    public static Drawing Target() =>
        Disc(46, 54, 43, Red).Marked(Dot(46, 54, 32, White) + Dot(46, 54, 21, Red) + Dot(46, 54, 10, Yellow))
        + Rod("M47 53L82 18", 5, Pine)
        + Form("M72 28L73 13L85 1L87 13L99 15L87 27Z", Blue);

    static Drawing Dial(Color metal, Color face) => Disc(50, 50, 44, metal) + Disc(50, 50, 33, face);
}
