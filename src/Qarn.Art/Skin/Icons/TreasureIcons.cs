/*
 * Draws money, jewels and prizes, mostly in colours chosen by the caller, with lighter and darker
 * facets derived from that one colour so that any metal or gem keeps its shading. Simple pieces
 * are reused by richer ones: Coins, Ingots and Crystals pile up copies, RoyalCrown builds on
 * Crown, and Star decorates the medal, trophy and cards. Copies are added from back to front.
 */
using Qarn.Engine.Maths;
using static Qarn.Art.Inks;
using static Qarn.Art.Pen;

namespace Qarn.Art;

/// <summary>Money, jewels and prizes.</summary>
static class TreasureIcons
{
    /// <summary>
    /// The lighter disc has the same radius as the darker one but sits 2 right and 4 down, which
    /// leaves a dark crescent at the upper left and makes the face look sunken.
    /// </summary>
    public static Drawing Coin(Color metal) =>
        Disc(50, 50, 46, metal)
        + Dot(50, 50, 34, metal.Dark(0.3f)).Marked(Dot(52, 54, 34, metal.Dark(0.1f)))
        + Patch("M32 64L29 38L42 48L50 32L58 48L71 38L68 64Z", metal.Lit(0.7f));

    /// <summary>
    /// Four coins are stacked upwards, 14 apart. A coin's rim is only 10 deep, so a strip of the
    /// face below stays visible between them. The upright coin is added last, in front.
    /// </summary>
    public static Drawing Coins() =>
        Repeat(4, level => LyingCoin().Move(0, -14 * level)) + Coin(Gold).At(68, 66, 0.62f);

    public static Drawing Crown(Color metal, Color jewel) =>
        Twin("M50 22L66 52L90 32L82 76H50Z", metal)
        + Disc(10, 30, 7, metal).Paired()
        + Disc(50, 19, 8, metal)
        + Slab(15, 72, 70, 14, 5, metal)
        + Form("M50 46L58 56L50 66L42 56Z", jewel);

    /// <summary>
    /// The cap is added before the crown so that the crown's points and band lie over it. The crown
    /// is flattened to 0.8 of its height to leave room for the cap and cross above.
    /// </summary>
    public static Drawing RoyalCrown() =>
        Rod("M50 2V22M42 10H58", 6, Gold)
        + Twin("M50 24Q90 18 84 66H50Z", Red)
        + Crown(Gold, Blue).Scale(1, 0.8f).Move(0, 14);

    public static Drawing Star(Color colour) =>
        Blunt("M50 10L63 35L91 40L71 60L75 88L50 75L25 88L29 60L9 40L37 35Z", 4, colour);

    public static Drawing Heart(Color colour) =>
        Twin("M50 26C62 2 98 10 96 40C94 62 68 80 50 92Z", colour) + Line("M17 38Q18 25 30 24", 6, Gleam);

    /// <summary>
    /// The marks overlap, so their order counts: the lit upper band comes first and the brighter
    /// triangle is laid on it. Below y 40 the right side is darkened and the middle lit, all
    /// meeting at the bottom point 50,92.
    /// </summary>
    public static Drawing Brilliant(Color colour) =>
        Form("M26 14H74L96 40L50 92L4 40Z", colour)
            .Marked(
                Patch("M0 0H99V40H0Z", colour.Lit(0.3f))
                    + Patch("M50 14L68 40H32Z", colour.Lit(0.75f))
                    + Patch("M68 40H99L50 92Z", colour.Dark(0.25f))
                    + Patch("M32 40H68L50 92Z", colour.Lit(0.2f))
            );

    /// <summary>
    /// The side shards are shrunk, turned, then moved outwards, and the full-size one covers their
    /// inner edges.
    /// </summary>
    public static Drawing Crystals(Color colour) =>
        Shard(colour).At(50, 50, 0.68f).Turn(-32).Move(-24, 14)
        + Shard(colour).At(50, 50, 0.62f).Turn(32).Move(24, 17)
        + Shard(colour);

    public static Drawing SmithingStone() =>
        Blunt("M36 8L70 12L88 46L74 88L30 90L12 52Z", 3, Blue)
            .Marked(Patch("M40 18L66 22L77 46L66 76L34 78L23 52Z", Sky))
        + ArmsIcons.Anvil(White).At(50, 48, 0.46f).Flat();

    /// <summary>
    /// Top and right side share the edge from 39,56 to 90,32, so its points must change in both
    /// patches. What neither covers keeps the plain metal colour as the front.
    /// </summary>
    public static Drawing Ingot(Color metal) =>
        Blunt("M14 44L62 22L88 32L96 54L42 82L5 66Z", 1.5f, metal)
            .Marked(
                Patch("M12 43L62 19L90 32L39 56Z", metal.Lit(0.5f))
                    + Patch("M39 56L90 32L99 56L42 86Z", metal.Dark(0.14f))
            ) + Line("M34 43L60 31", 4, Gleam);

    public static Drawing Ingots(Color metal) => Ingot(metal).Move(4, 14) + Ingot(metal).Move(0, -14);

    public static Drawing Key(Color metal) =>
        (Hoop(50, 20, 17, 12, metal) + Rod("M50 40V98M50 92H70M50 76H66M42 48H58", 11, metal)).Merged().Turn(-45);

    /// <summary>
    /// One loop at the top and a pair at x 36 and 64 form the clover. All parts are merged while
    /// upright, then turned together.
    /// </summary>
    public static Drawing CloverKey(Color metal) =>
        (
            Hoop(50, 10, 10, 9, metal)
            + Hoop(36, 28, 10, 9, metal).Paired()
            + Rod("M50 38V98M50 92H70M50 76H70", 11, metal)
        )
            .Merged()
            .Turn(-45);

    /// <summary>
    /// The lid ends at y 50 and the box starts at 48. The band from 45 to 55 hides that joint, and
    /// the lock goes on top of it.
    /// </summary>
    public static Drawing Chest(Color planks, Color bands) =>
        Slab(8, 48, 84, 40, 4, planks).Marked(Line("M0 70H99", 2.5f, Shadow))
        + Twin("M50 14H72Q94 14 94 50H50Z", planks).Marked(Line("M0 31H99", 2.5f, Shadow))
        + Slab(19, 12, 11, 78, 3, bands).Paired()
        + Slab(4, 45, 92, 10, 3, bands)
        + Slab(39, 40, 22, 26, 6, Gold)
        + Dot(50, 50, 4, Ink)
        + Line("M50 52V58", 3.5f, Ink);

    public static Drawing Pouch() =>
        Form("M38 32L26 8Q38 14 44 6Q54 14 60 6Q66 12 76 8L62 32Z", Oak)
        + Twin("M50 30H62Q94 52 90 76Q86 94 50 94Z", Oak)
        + Rod("M58 34Q72 38 74 52M58 34Q62 44 58 54", 5, Cream)
        + Rod("M36 31H64", 8, Cream)
        + Line("M24 68l12-3l3 13l-12 3Z", 2.5f, Leather);

    /// <summary>
    /// The ribbons reach y 42 while the disc starts at 35, so the disc has to come after them to
    /// cover their ends.
    /// </summary>
    public static Drawing Medal(Color metal, Color ribbon) =>
        Form("M16 2H40L62 42H38Z", ribbon).Marked(Line("M28 2L50 42", 6, White)).Paired()
        + Disc(50, 66, 31, metal)
        + Dot(50, 66, 22, metal.Dark(0.2f))
        + Star(metal.Lit(0.7f)).At(50, 66, 0.4f).Flat();

    public static Drawing Trophy(Color metal, Color foot) =>
        Rod("M26 20H8Q6 48 34 50", 8, metal).Paired()
        + Twin("M50 10H78Q80 54 56 62V70L68 80H50Z", metal)
        + Rod("M22 10H78", 8, metal)
        + Slab(25, 79, 50, 16, 4, foot)
        + Star(White).At(50, 34, 0.3f).Flat();

    /// <summary>
    /// The zigzag makes eight steps of 8 from x 18 to 82 and stays between y 50 and 58, inside the
    /// teal band from 46 to 62.
    /// </summary>
    public static Drawing Relic() =>
        Rod("M38 22Q10 16 22 48", 7, Gold).Paired()
        + Twin("M50 8H64Q56 28 70 34Q96 54 62 84L70 96H50Z", Gold)
            .Marked(Line("M0 54H99", 16, Teal) + Line("M18 58l8-8l8 8l8-8l8 8l8-8l8 8l8-8l8 8", 3, White))
        + Rod("M32 8H68", 8, Gold);

    public static Drawing Cards() =>
        Card(Blue).Turn(-20).Move(-18, 4)
        + Card(Red).Turn(20).Move(18, 4)
        + Card(Purple)
        + Star(Gold).At(50, 50, 0.36f);

    /// <summary>
    /// The coloured panel is inset by 5 on all four sides: 52 by 76 becomes 42 by 66, leaving a
    /// cream border.
    /// </summary>
    static Drawing Card(Color colour) => Slab(24, 12, 52, 76, 7, Cream).Marked(Slab(29, 17, 42, 66, 4, colour));

    /// <summary>
    /// Rim and face share the radii 28 and 12. The face is centred at y 70, and the rim's lower arc
    /// lies 10 below it.
    /// </summary>
    static Drawing LyingCoin() =>
        Form("M6 70V80A28 12 0 0 0 62 80V70Z", Gold.Dark(0.15f)) + Oval(34, 70, 28, 12, Gold.Lit(0.25f));

    /// <summary>
    /// The two lit facets meet along the line from 50,2 to 46,30; the rest keeps the base colour.
    /// </summary>
    static Drawing Shard(Color colour) =>
        Form("M50 2L71 26L64 92H36L29 26Z", colour)
            .Marked(
                Patch("M50 2L46 30L48 92H20V2Z", colour.Lit(0.5f)) + Patch("M50 2H80V26L46 30Z", colour.Lit(0.25f))
            );
}
