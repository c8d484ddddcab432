/*
 * Builds the barriers along a hex edge as sums of simple shapes, with x along the edge, y up and z
 * across it. Straight and Gate both start from Rampart, which sets the height of the walk, and
 * then add parts at half of Thickness on both faces. The fences and the palisade do without
 * Rampart and take their spacing from Length.
 */
using static Qarn.Art.Clutter;
using static Qarn.Art.Fittings;
using static Qarn.Art.Forms;
using static Qarn.Art.Masonry;
using static Qarn.Art.Paints;
using static Qarn.Art.Roofs;

namespace Qarn.Art;

/// <summary>Walls, gates and fences. Each runs along x and is as long as one edge of a hex.</summary>
static class Walls
{
    public const float Length = 1.155f;

    /// <summary>The height at which defenders stand.</summary>
    public const float WalkHeight = 0.46f;

    const float Thickness = 0.26f;

    /// <summary>Deep enough to reach the lower ground where a wall follows a terrace's edge.</summary>
    const float Foundation = 0.3f;

    public static Shape Straight() =>
        Rampart(Length)
        + Merlons(5, Length / 5, 0.08f).Scale(1, 1, 0.6f).At(0, WalkHeight, Thickness / 2).MirrorZ()
        + Extrude(0.12f, Stone, (0, -Foundation), (0.08f, -Foundation), (0.08f, 0.12f), (0, 0.36f))
            .Turn(-90)
            .At(0, 0, Thickness / 2)
            .Row(2, Length / 2)
            .MirrorZ();

    public static Shape Gate()
    {
        var turret =
            Stonework(0.27f, 0.58f, 0.4f, Stone)
            + Box(0.32f, 0.04f, 0.45f, PaleStone).Up(0.56f)
            + Box(0.1f, 0.07f, 0.12f, PaleStone).At(0.11f, 0.6f, 0.165f).MirrorX().MirrorZ();
        // The door's frame is 0.1 wider than its 0.38 opening, so it reaches x = 0.24 and just
        // clears the turrets, which begin at 0.39 - 0.135 = 0.255.
        return Rampart(Length)
            + turret.At(0.39f, 0, 0).MirrorX()
            + Door(0.38f, 0.36f).At(0, 0, Thickness / 2).Around(2);
    }

    public static Shape StoneFence()
    {
        var lower = Box(Length / 4, 0.11f + Footing, 0.15f, Stone, 0.025f).Row(4, Length / 4).Up(-Footing);
        // Three stones at the same pitch as the four below put each one over a joint.
        var upper = Box(Length / 4.3f, 0.09f, 0.12f, PaleStone, 0.025f).Row(3, Length / 4).Up(0.105f);
        return (lower + upper).Rough(0.006f);
    }

    public static Shape WoodFence() =>
        Box(0.06f, 0.3f, 0.06f, DarkWood).Row(4, Length / 3.15f).Rough(0.008f)
        + Box(Length, 0.05f, 0.03f, Wood).At(0, 0.09f, 0.035f).Repeat(2, 0, 0.11f, 0).Rough(0.008f);

    /// <summary>
    /// The term index * 2 % 3 runs 0, 2, 1, so the stakes stand 0.44, 0.52 and 0.48 high in turn.
    /// </summary>
    public static Shape Palisade() =>
        Shape.Many(11, index => Stake(0.44f + 0.04f * (index * 2 % 3)).At((index - 5) * Length / 11, 0, 0))
        + Box(Length, 0.05f, 0.13f, DarkWood).Up(0.2f);

    /// <summary>
    /// The coping spans 0.41 to WalkHeight and so hides the top of the stonework at 0.43.
    /// </summary>
    static Shape Rampart(float length) =>
        Stonework(length, WalkHeight - 0.03f, Thickness, Stone)
        + Box(length, Foundation + 0.07f, Thickness + 0.05f, DarkStone).Up(-Foundation)
        + Box(length + 0.02f, 0.05f, Thickness + 0.055f, PaleStone).Up(WalkHeight - 0.05f)
        + Box(length, 0.004f, Thickness - 0.08f, Sandstone).Tone(0.8f).Up(WalkHeight);
}
