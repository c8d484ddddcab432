/*
 * Draws interface symbols and small emblems, either in a colour given by the caller or in fixed
 * colours. They serve both as icons of their own and as parts of other drawings, which scale them
 * down with At, so a change to a shape here also shows in those pictures. Where several shapes
 * should read as a single body, they are summed and merged before details are laid on top.
 */
using Qarn.Engine.Maths;
using static Qarn.Art.Inks;
using static Qarn.Art.Pen;

namespace Qarn.Art;

/// <summary>Signs and symbols. The white ones are tinted by the screens.</summary>
static class SignIcons
{
    public static Drawing Plus(Color colour) => Rod("M50 18V82M18 50H82", 25, colour);

    public static Drawing Minus(Color colour) => Rod("M18 50H82", 25, colour);

    public static Drawing Chevron(Color colour) => Blunt("M32 20L76 50L32 80Z", 8, colour);

    public static Drawing UpArrow(Color colour) => Blunt("M50 8L86 50H64V90H36V50H14Z", 3, colour);

    public static Drawing Info() => Disc(50, 13, 12, White) + Rod("M41 45H51V86M37 88H65", 19, White);

    /// <summary>
    /// The bubble and its tail are merged first, then the dots go on at x 29, 50 and 71, evenly
    /// spaced about the middle.
    /// </summary>
    public static Drawing Speech() =>
        (Slab(4, 10, 92, 62, 24, White) + Blunt("M26 66H50L22 90Z", 2, White)).Merged()
        + Repeat(3, dot => Dot(29 + 21 * dot, 41, 7, Ink));

    public static Drawing Bust() => Twin("M50 54Q88 54 88 88Q88 94 80 94H50Z", White) + Disc(50, 30, 23, White);

    /// <summary>Two people side by side, the nearer one in front.</summary>
    public static Drawing Pair() => Bust().At(66, 40, 0.72f) + Bust().At(38, 54, 0.9f);

    public static Drawing Drop(Color colour) =>
        Twin("M50 2Q84 44 84 64A34 34 0 0 1 50 98Z", colour) + Line("M29 66Q29 56 35 47", 6, Gleam);

    public static Drawing Bolt(Color colour) => Blunt("M42 4H74L58 38H82L34 97L44 56H20Z", 2, colour);

    /// <summary>
    /// The base corners of a spike lie about 24.4 from the centre, inside the disc's radius of 26,
    /// so no gap opens between disc and spikes. Keep that margin when changing either.
    /// </summary>
    public static Drawing Burst(Color colour) =>
        (Disc(50, 50, 26, colour) + Form("M36 30L50 0L64 30Z", colour).Around(8)).Merged();

    public static Drawing Flame() =>
        Form("M48 2Q72 18 70 42Q78 38 80 28C102 64 84 96 50 96C16 96 2 66 22 36Q24 46 30 48Q46 28 48 2Z", Red)
            .Marked(
                Patch("M52 32Q62 48 60 60L73 54Q82 88 50 92Q18 88 29 60L38 66Q50 52 52 32Z", Orange)
                    + Patch("M51 62Q74 88 50 92Q28 88 51 62Z", Yellow)
            );

    public static Drawing Snowflake() =>
        (Rod("M50 50V5M37 13L50 26L63 13", 9, Sky.Lit(0.4f)).Around(6) + Disc(50, 50, 13, White)).Merged()
        + Dot(50, 50, 6, White);

    public static Drawing Eye() =>
        Twin("M50 20Q80 20 98 50Q80 80 50 80Z", White)
            .Marked(Dot(50, 50, 24, Ink) + Dot(50, 50, 21, Teal) + Dot(50, 50, 11, Ink)) + Dot(42, 42, 5.5f, White);

    /// <summary>
    /// The sockets are at 32,48 and its mirror. The skeleton picture places lights in them by
    /// coordinates of its own, so moving them here means moving those too.
    /// </summary>
    public static Drawing Skull() =>
        (Oval(50, 42, 42, 37, Ivory) + Slab(28, 60, 44, 34, 9, Ivory)).Merged()
        + (Oval(32, 48, 12, 13, Ink).Flat() + Line("M43 83V93", 3.5f, Ink)).Paired()
        + Patch("M50 59L57 72H43Z", Ink);

    /// <summary>
    /// The head is an arc of radius 34 about 50,36, which is also the centre of the white disc.
    /// </summary>
    public static Drawing Pin() => Twin("M50 2A34 34 0 0 1 84 36Q84 60 50 98Z", Red) + Disc(50, 36, 13, White);

    public static Drawing Flag(Color cloth) =>
        Form("M20 16Q40 6 56 16T94 16L82 38L94 58Q72 68 56 58T20 58Z", cloth)
        + Rod("M18 12V94", 9, Oak)
        + Disc(18, 8, 7, Gold);

    /// <summary>
    /// Fingers start at x 14, 32.5, 51 and 69.5, and the last ends at 87.5, in line with the palm's
    /// edge at 88. The outer two, indices 0 and 3, start 6 lower than the inner ones. The thumb is
    /// added last to lie across them.
    /// </summary>
    public static Drawing Fist(Color colour) =>
        Slab(28, 70, 46, 27, 4, Red)
        + Slab(14, 28, 74, 50, 20, colour)
        + Repeat(4, finger => Slab(14 + 18.5f * finger, finger is 0 or 3 ? 14 : 8, 18, 40, 9, colour))
        + Rod("M18 54Q26 62 50 57", 18, colour);

    public static Drawing SpeedLines() => Rod("M0 0H30M-6 17H16M-4 34H4", 7, Sky);
}
