/*
 * Supplies the parts that the city and industrial buildings share, with Storey as the common
 * measure of height. Block, Sashes and RoofOf all count in it, so walls, windows and roofs stay in
 * step when it changes. Parts for a wall face +z and use small offsets in z to keep their layers
 * from lying in one plane.
 */
using static Qarn.Art.Forms;
using static Qarn.Art.Paints;

namespace Qarn.Art;

/// <summary>What the buildings of the Industrial Age have in common.</summary>
static class CityFittings
{
    public const float Storey = 0.42f;

    public static Shape Pavement(float width = 1.7f, float depth = 1.7f) =>
        Box(width, 0.04f, depth, Asphalt) + Box(width - 0.1f, 0.08f, depth - 0.1f, Concrete, 0.02f);

    /// <summary>Storeys with sash windows all round, under a cornice and a flat roof.</summary>
    public static Shape Block(float width, int storeys, float depth, Swatch wall)
    {
        // RoofOf repeats this sum with the 0.09 of the cornice added; two storeys give 0.94 here
        // and 1.03 there. Change both together.
        var height = storeys * Storey + 0.1f;
        // The side windows are spaced by depth but pushed out by half the width, since the turn of
        // 90 degrees carries them onto the x faces.
        var windows = Sashes(width, storeys).At(0, 0, depth / 2) + Sashes(depth, storeys).At(0, 0, width / 2).Turn(90);
        return Box(width, height, depth, wall)
            + windows.Around(2)
            + Box(width + 0.1f, 0.09f, depth + 0.1f, Linen, 0.02f).Up(height)
            + Box(width - 0.06f, 0.005f, depth - 0.06f, Asphalt).Up(height + 0.09f);
    }

    /// <summary>The height of the roof of a <see cref="Block"/>.</summary>
    public static float RoofOf(int storeys) => storeys * Storey + 0.19f;

    /// <summary>
    /// The dormers reach from 0.23 to 0.03 inside the eaves, so their backs are buried in the slope
    /// while their fronts stand clear of it higher up.
    /// </summary>
    public static Shape Mansard(float width, float depth, Swatch slates) =>
        Box(width, 0.34f, depth, slates, 0.02f).Taper(0.68f)
        + (Box(0.16f, 0.2f, 0.2f, Linen) + Panel(0.1f, 0.12f, Glass).At(0, 0.05f, 0.103f))
            .Row(2, width * 0.38f)
            .At(0, 0.04f, depth / 2 - 0.13f)
            .MirrorZ();

    public static Shape Porch(Swatch colour) =>
        Box(0.3f, 0.42f, 0.08f, Linen)
        + Panel(0.2f, 0.28f, colour).At(0, 0.08f, 0.043f)
        + Box(0.38f, 0.05f, 0.2f, colour).At(0, 0.42f, 0.06f);

    public static Shape StreetLamp() =>
        Sleeve(4, Soot, (0.035f, 0), (0.018f, 0.55f)) + Fittings.Lantern().Scale(1.2f).Up(0.55f);

    /// <summary>
    /// The pale band follows the taper about 0.02 of a radius outside the brick: at 0.72 of the
    /// height the brick measures 1.084 radii and the band 1.1.
    /// </summary>
    public static Shape Smokestack(float radius, float height) =>
        Sleeve(8, Brick, (radius * 1.3f, 0), (radius, height))
        + Sleeve(8, Linen, (radius * 1.1f, height * 0.72f), (radius * 1.07f, height * 0.84f))
        + Cylinder(radius * 1.2f, 0.08f, Slate).Up(height)
        + Cone(radius * 0.85f, 0.005f, Soot).Up(height + 0.082f);

    public static Shape Clock(float radius) =>
        Disc(radius * 1.2f, Gold, 10).At(0, 0, 0.004f)
        + Disc(radius, Snow, 10).Tone(1).At(0, 0, 0.008f)
        + (Panel(0.025f, radius * 0.85f, Soot) + Panel(0.025f, radius * 0.6f, Soot).Roll(110)).At(0, 0, 0.012f);

    /// <summary>
    /// One cylinder makes both wheels of an axle. It is 0.28 long against a body of 0.24, and
    /// centring it before the roll makes it stick out equally on both sides.
    /// </summary>
    public static Shape Motorcar(Swatch colour) =>
        Box(0.24f, 0.11f, 0.5f, colour, 0.03f).Up(0.05f)
        + Box(0.21f, 0.1f, 0.24f, Glass).Taper(0.88f).At(0, 0.16f, -0.05f)
        + Box(0.21f, 0.025f, 0.25f, colour).At(0, 0.26f, -0.05f)
        + Cylinder(0.06f, 0.28f, Soot, 6).Centred().Roll(90).At(0, 0.06f, 0.15f).MirrorZ();

    static Shape Sashes(float width, int storeys)
    {
        var sash = Panel(0.2f, 0.27f, Linen).Tone(1).At(0, 0, 0.005f) + Panel(0.14f, 0.2f, Glass).At(0, 0.04f, 0.01f);
        // Rounds down, so a wall of 1.25 gets 4 windows at a pitch of 1.25 / 4.3 = 0.29. A wall
        // narrower than 0.3 gets none.
        var count = (int)(width / 0.3f);
        return sash.Row(count, width / (count + 0.3f)).Up(0.18f).Repeat(storeys, 0, Storey, 0);
    }
}
