/*
 * Draws weapons and tools as layered pictures, mostly upright about x = 50 with the head at the
 * top. Shared helpers make the blade, hilt, haft and axe blade, and heads or guards are added
 * after them to cover the joints. Turning and scaling go about the middle of the page, not of the
 * part, so the order of such calls decides where a part ends up. Tips and butts may pass the
 * page's edge, as the inker's Icon scales the whole to fit.
 */
using Qarn.Engine.Maths;
using static Qarn.Art.Inks;
using static Qarn.Art.Pen;

namespace Qarn.Art;

/// <summary>Weapons and tools. Those with a haft stand upright; <see cref="Aslant"/> lays them across an icon.</summary>
static class ArmsIcons
{
    public static Drawing Aslant(this Drawing upright) => upright.Turn(45);

    /// <summary>
    /// The move comes before the turn, so it slides the sword along its own length and the blades
    /// cross at its y = 56, below the middle. Pairing then adds the sword that leans right, in
    /// front.
    /// </summary>
    public static Drawing CrossedSwords() => Sword(Silver, Gold).Scale(0.85f, 1).Move(0, -6).Turn(-45).Paired();

    /// <summary>
    /// The guard is 10 thick about y = 68 and so hides the gap between the blade's end at 68 and
    /// the grip.
    /// </summary>
    public static Drawing Sword(Color blade, Color hilt) =>
        Edge("M50-10L63 6L60 68H40L37 6Z", blade) + Hilt(hilt) + Rod("M29 68H71", 10, hilt);

    /// <summary>Slim enough to show from behind a shield or a roof.</summary>
    public static Drawing Longsword() =>
        Edge("M50-30L58-16L57 84H43L42-16Z", Silver) + (Hilt(Gold) + Rod("M29 68H71", 10, Gold)).At(50, 72, 0.7f);

    public static Drawing Broadsword(Color blade, Color hilt) =>
        Edge("M50-12L67 8Q60 36 64 66H36Q40 36 33 8Z", blade)
        + Hilt(hilt)
        + Rod("M26 60Q32 70 50 69Q68 70 74 60", 10, hilt)
        + Disc(50, 68, 6, Red);

    public static Drawing Sabre() =>
        Form("M41 68Q44 24 30-10Q74 10 62 68Z", White).Marked(Patch("M30 68V-10Q60 20 50 68Z", Silver))
        + Hilt(Oak)
        + Rod("M32 72Q50 64 70 67", 10, Oak);

    public static Drawing Axe() => Haft(4) + AxeBlade() + Slab(39, 11, 22, 26, 4, Iron);

    /// <summary>
    /// The blade's root is at x = 50, so narrowing it about the middle keeps it on the haft.
    /// </summary>
    public static Drawing DoubleAxe() => Haft(0) + AxeBlade().Scale(0.9f, 1).Paired() + Slab(40, 11, 20, 26, 4, Iron);

    public static Drawing Hammer(Color head, Color band) =>
        Haft(4) + Slab(20, 10, 60, 32, 4, head) + Slab(14, 7, 12, 38, 4, band).Paired();

    /// <summary>
    /// The head is built around the page's middle, because Around turns about that point, and is
    /// then carried up to y = 22 on the haft.
    /// </summary>
    public static Drawing Mace() =>
        Haft(30)
        + (Form("M41 30L50 12L59 30Z", Silver).Around(8) + Disc(50, 50, 24, Iron) + Disc(50, 50, 6, Silver)).At(
            50,
            22,
            0.95f
        );

    public static Drawing FlangedMace() =>
        Haft(30)
        + Form("M43 4L50-10L57 4Z", Silver)
        + Twin("M50 2H62L77 18L62 46H50Z", Steel)
        + Blunt("M50 2L58 18L50 46L42 18Z", 2, Silver)
        + Rod("M41 50H59", 8, Gold);

    public static Drawing Spear(Color pennon) =>
        Form("M50 36H84L74 47L84 58H50Z", pennon)
        + Rod("M50 26V112", 8, Oak)
        + Edge("M50-20L66 18L53 29H47L34 18Z", Silver)
        + Rod("M43 30H57", 6, Gold);

    public static Drawing Staff() =>
        Rod("M50 40V104", 11, Oak)
        + Disc(50, 14, 17, Purple)
        + Dot(44, 8, 4, White)
        + Rod("M30 8Q24 38 50 39Q76 38 70 8", 9, Oak)
        + Rod("M43 50H57", 7, Gold);

    public static Drawing Sickle() =>
        Form("M42 64V46C76 44 66 14 16 16C62-30 128 46 58 64Z", Silver)
        + Rod("M50 66V94", 15, Oak)
        + Rod("M42 64H58", 7, Gold);

    public static Drawing Pickaxe() =>
        Haft(6) + Twin("M50 6Q84 6 100 42Q76 26 50 26Z", Steel) + Slab(40, 4, 20, 25, 4, Iron);

    /// <summary>
    /// Each tooth is a relative step of 9, 8 and then -7, 5, so the edge drifts 2 right and 13
    /// down; five of them lead from (54, -6) to (64, 59). The handle covers the blade's lower end.
    /// </summary>
    public static Drawing Saw() =>
        Form("M38-6H54l9 8l-7 5l9 8l-7 5l9 8l-7 5l9 8l-7 5l9 8l-7 5l9 11H34Z", Silver)
        + Slab(29, 66, 46, 32, 12, Oak).Without(Slab(39, 76, 26, 13, 6, Oak));

    /// <summary>
    /// The grip's line is 22 wide but is cut to the bow's own 13.
    /// </summary>
    public static Drawing Bow(Color trim) =>
        Line("M30-6V106", 2.5f, Cream)
        + Rod("M28-8C40 8 72 10 72 50C72 90 40 92 28 108", 13, Pine).Marked(Line("M72 36V64", 22, trim))
        + Rod("M10 50H92", 6, Oak)
        + Form("M-6 40H10L19 50L10 60H-6L0 50Z", trim)
        + Form("M88 38L112 50L88 62Z", Silver);

    /// <summary>
    /// The wheels pair up about x = 50 and then move by 2, to 29 and 75, even about the frame,
    /// whose middle is 52.
    /// </summary>
    public static Drawing Catapult() =>
        Rod("M66 68L24 24", 9, Pine)
        + Disc(20, 14, 12, Granite)
        + Form("M4 18H36Q34 34 20 34Q6 34 4 18Z", Leather)
        + Rod("M50 70L62 32L84 70", 9, Oak)
        + Slab(8, 64, 88, 13, 4, Oak)
        + (Disc(27, 80, 13, Leather) + Disc(27, 80, 4, Steel)).Paired().Move(2, 0);

    public static Drawing Anvil(Color metal) =>
        Form("M32 22H96V38Q72 42 70 56Q70 66 84 72V84H24V72Q42 66 42 56Q42 50 32 48Q10 46 2 28H32Z", metal)
            .Marked(Patch("M32 20H98V31H32Z", metal.Lit(0.35f)));

    /// <summary>
    /// The neck swings about the page's middle, which carries its centre from (50, 19) to about
    /// (68, 25); the move then sets it on the rim of the ball, which hides its lower part.
    /// </summary>
    public static Drawing Bomb() =>
        Rod("M66 28Q72 10 86 16", 5, Tan)
        + Slab(39, 10, 22, 18, 3, Steel).Turn(35).Move(-4, 8)
        + Disc(44, 60, 34, Coal)
        + Line("M23 55Q26 42 38 38", 6, Gleam)
        + SignIcons.Burst(Yellow).At(88, 16, 0.3f);

    /// <summary>
    /// Shades the half right of x = 50, so the blade must be drawn upright and centred; the shading
    /// follows it through later turns.
    /// </summary>
    static Drawing Edge(string outline, Color metal) =>
        Form(outline, metal).Marked(Patch("M50-20H80V80H50Z", metal.Dark(0.12f)));

    static Drawing Hilt(Color pommel) => Rod("M50 72V90", 11, Leather) + Disc(50, 95, 8, pommel);

    static Drawing Haft(float top) =>
        Rod($"M50 {top}V98", 12, Oak).Marked(Line("M40 76L60 72M40 84L60 80M40 92L60 88", 4, Walnut));

    /// <summary>
    /// The right-hand blade alone. The steel oval ends at x = 82 while the blade reaches about 91,
    /// which leaves a white cutting edge.
    /// </summary>
    static Drawing AxeBlade() =>
        Form("M50 15Q68 16 80 0Q102 28 80 58Q70 36 50 34Z", White).Marked(Oval(54, 28, 28, 44, Steel));
}
