/*
 * Draws monster portraits by layering body, head and face from back to front, mostly with the main
 * colour given by the caller. Glare and Grin hold face parts at fixed coordinates, so a head that
 * uses them must have its face around x 50 and y 42 to 84. Slime and Toadstool take their eyes
 * from AvatarPictures instead, passing the height, and Skeleton reuses the skull sign. Several
 * bodies reach below y 100, so that the figure seems to continue past the lower edge.
 */
using Qarn.Engine.Maths;
using static Qarn.Art.Inks;
using static Qarn.Art.Pen;

namespace Qarn.Art;

/// <summary>The monsters among the profile pictures.</summary>
static class AvatarMonsters
{
    public static Drawing Slime(Color jelly) =>
        Twin("M50 14Q56 28 70 36Q90 50 88 72Q86 88 50 88Z", jelly)
        + Line("M23 58Q25 46 36 41", 4, Gleam)
        + AvatarPictures.Eyes(58)
        + Patch("M41 68H59Q58 80 50 80Q42 80 41 68Z", Ink).Marked(Dot(50, 81, 6, Pink));

    public static Drawing Cyclops(Color fur) =>
        Form("M42 26L50 6L58 26Z", Cream)
        + Disc(20, 36, 8, fur).Paired()
        + Slab(18, 22, 64, 90, 30, fur)
        + Disc(50, 48, 14, White).Marked(Dot(50, 49, 8, Orange) + Dot(50, 49, 4.5f, Ink) + Dot(47, 46, 2, White))
        + Grin();

    public static Drawing Imp(Color hide) =>
        Oval(50, 104, 30, 24, hide.Dark(0.2f))
        + Form("M26 42Q12 28 24 10Q28 24 40 30Z", Cream).Paired()
        + Oval(50, 57, 32, 30, hide)
        + Glare()
        + Grin().Move(0, -2);

    public static Drawing Toadstool() =>
        Slab(27, 44, 46, 64, 20, Cream).Marked(Oval(33, 73, 5, 3, Pink).Paired())
        + Twin("M50 10Q86 10 91 46Q88 54 50 54Z", Red)
            .Marked(
                Dot(30, 26, 7, White)
                    + Dot(58, 20, 5, White)
                    + Dot(52, 40, 6, White)
                    + Dot(77, 36, 7, White)
                    + Dot(19, 44, 4, White)
            )
        + AvatarPictures.Eyes(66)
        + Line("M45 77Q50 81 55 77", 2.4f, Ink);

    public static Drawing Goblin(Color hide) =>
        Oval(50, 104, 34, 24, Leather)
        + Form("M28 44L5 34Q6 62 28 64Z", hide).Paired()
        + Form("M40 30L42 12L49 20L56 9L60 30Z", Walnut)
        + Oval(50, 55, 29, 29, hide)
        + Glare()
        + Oval(50, 62, 6, 4, hide.Dark(0.3f)).Flat()
        + Line("M36 73Q50 79 64 73", 2.6f, Ink)
        + Form("M36 73L37 65L41 74Z", White).Paired();

    /// <summary>
    /// The lights must match the skull's sockets after scaling: 32 becomes 50 - 18 * 0.62, about
    /// 39, and 48 becomes 56 - 2 * 0.62, about 55.
    /// </summary>
    public static Drawing Skeleton() =>
        AvatarWear.Hood(Coal)
        + Oval(50, 106, 36, 24, Coal)
        + SignIcons.Skull().At(50, 56, 0.62f)
        + Dot(39, 55, 3, Sky).Paired();

    /// <summary>
    /// The pupil sits 1 nearer the middle than the yellow disc, and the brow slopes down towards
    /// the nose. Pairing the whole eye mirrors both, which gives the frown.
    /// </summary>
    static Drawing Glare() => (Disc(38, 52, 6, Yellow) + Dot(39, 52, 3, Ink) + Line("M29 42L45 48", 4, Ink)).Paired();

    /// <summary>
    /// The fang is paired within the mark, so both stay inside the mouth.
    /// </summary>
    static Drawing Grin() =>
        Patch("M33 69H67Q64 84 50 84Q36 84 33 69Z", Ink).Marked(Patch("M37 68H46L41.5 77Z", White).Paired());
}
