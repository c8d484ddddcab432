/*
 * Models three places of trade, each a Yard with a main structure, its equipment and loose goods.
 * The private methods make the equipment at their own origin, with the front towards +z; the
 * public ones scale and turn it before moving it, so that it stays on its spot. Furnace and Stall
 * use half turns to finish both of their sides from one. The methods share no state, but the
 * offsets assume each other's sizes, as with the cart on its rails or the headframe on the hill.
 */
using static Qarn.Art.Clutter;
using static Qarn.Art.Fittings;
using static Qarn.Art.Forms;
using static Qarn.Art.Masonry;
using static Qarn.Art.Paints;
using static Qarn.Art.Roofs;

namespace Qarn.Art;

/// <summary>Where ore is dug, iron is worked and goods are sold.</summary>
static class Workshops
{
    public static Shape Mine(Livery livery)
    {
        var hill =
            Boulder(0.52f, Sandstone, 3, 18).Scale(1.15f, 1.35f, 1).At(0, 0.22f, -0.24f)
            + Boulder(0.38f, Sandstone, 8).Scale(1, 1.3f, 1).At(-0.52f, 0.12f, -0.12f)
            + Boulder(0.32f, Sandstone, 5).At(0.55f, 0.1f, -0.18f)
            + Boulder(0.3f, Sandstone, 6).At(0.12f, 0.08f, -0.66f);
        var vein = Rocks.Crystals(Gold).Scale(0.85f);
        // Each cluster is tilted at its own foot and then moved, so it leans outwards from the
        // boulder that it grows on.
        var veins =
            vein.Roll(25).At(-0.56f, 0.5f, -0.12f)
            + vein.Pitch(-30).At(0.12f, 0.26f, -0.74f)
            + vein.Roll(-25).At(0.62f, 0.32f, -0.18f);
        // The rails' tops are at 0.065 and the cart's wheels reach down to 0.05, so they sit
        // firmly on the iron.
        var rails =
            Box(0.03f, 0.035f, 0.7f, Iron).Row(2, 0.2f).At(0, 0.03f, 0.62f)
            + Box(0.34f, 0.04f, 0.06f, DarkWood).At(0, 0, 0.46f).Repeat(4, 0, 0, 0.15f);
        // The boulders reach far below the ground; the warp lifts every point under -Footing to
        // that level, which flattens their undersides. It is applied to the hill alone, before
        // anything else is added.
        return Yard(0.9f, Crag)
            + hill.Warp(point => point with { Y = MathF.Max(point.Y, -Footing) })
            + veins
            + Adit(livery).At(0, 0, 0.22f)
            + rails
            + OreCart().At(0, 0.05f, 0.74f)
            + Headframe(livery).At(0, 0.82f, -0.26f)
            + Goods.StoneChunks().At(0.55f, 0, 0.52f)
            + Goods.Pickaxe().Scale(1.5f).Turn(70).Pitch(-15).At(-0.55f, 0.08f, 0.42f);
    }

    public static Shape Blacksmith(Livery livery)
    {
        var shop =
            Stonework(0.78f, 0.55f, 0.9f, Stone)
            + GableRoof(0.78f, 0.9f, 0.42f, livery, Plaster).Up(0.55f)
            + RoundWindow(0.06f, Lamp).At(0, 0.7f, 0.45f).Around(2)
            + Door().At(0, 0, 0.45f)
            + Window().Repaint(Glass, Lamp).At(0, 0.22f, 0.39f).Turn(-90)
            + Window().Repaint(Glass, Lamp).At(0, 0.22f, 0.45f).Turn(180);
        // The shop's side wall ends up at x = -0.01 and the furnace bulges to -0.02, so the two
        // touch. That is also why the shop has no window on that side.
        return Yard(0.92f, DarkStone)
            + shop.At(-0.4f, 0, -0.15f)
            + Furnace().At(0.42f, 0, -0.25f)
            + Anvil().Scale(1.7f).Turn(-15).At(0.3f, 0, 0.58f)
            + Bucket().Scale(1.4f).At(0.76f, 0, 0.26f)
            + Camp.WeaponRack().Scale(1.1f).At(-0.42f, 0, 0.66f);
    }

    public static Shape Market(Livery livery) =>
        Yard(0.98f, Sandstone)
        + Stall(livery, 1.05f, [Apple, LimeLeaf, Pumpkin]).Scale(1.15f).At(0, 0, -0.36f)
        + Stall(livery, 0.6f, [Plum, Straw]).Scale(0.85f).Turn(70).At(-0.58f, 0, 0.44f)
        + Produce(Apple).Scale(1.2f).Turn(20).At(0.3f, 0, 0.66f)
        + Produce(Pumpkin).Scale(1.2f).Row(2, 0.4f).At(0, 0, -0.8f)
        + Barrel().Scale(1.2f).At(0.76f, 0, 0.24f)
        + Sack().At(0.58f, 0, 0.52f)
        + Pennant(livery).At(0, 1, -0.36f);

    /// <summary>
    /// Both stripe counts are odd, so the awning begins and ends in the livery's colour. Wares are
    /// centred 0.3 apart: three lie at -0.3, 0 and 0.3, two at -0.15 and 0.15. The 2f matters, as
    /// whole-number division would push an even count off centre. The pitch tips the goods towards
    /// the buyer.
    /// </summary>
    static Shape Stall(Livery livery, float width, Swatch[] wares) =>
        Box(0.055f, 0.76f, 0.055f, DarkWood).At(width / 2 - 0.05f, 0, 0.24f).MirrorX().MirrorZ()
        + Awning(width + 0.1f, 0.38f, livery.Main, width > 1 ? 7 : 5).Up(0.88f).Around(2)
        + Box(width + 0.16f, 0.04f, 0.05f, Wood).Up(0.87f)
        + Box(width - 0.04f, 0.22f, 0.62f, Wood).At(0, 0, 0.1f)
        + Shape.Many(
            wares.Length,
            index => Produce(wares[index]).Pitch(14).At((index - (wares.Length - 1) / 2f) * 0.3f, 0.22f, 0.36f)
        );

    /// <summary>
    /// The entrance is a solid block of Soot, not a hole; its face lies 0.06 behind the posts'
    /// fronts, which makes it read as a dark opening. The posts are leaned before they are
    /// mirrored, so both tops tilt inwards.
    /// </summary>
    static Shape Adit(Livery livery) =>
        Box(0.46f, 0.52f, 0.3f, Soot)
        + Box(0.11f, 0.54f, 0.36f, Wood, 0.02f).Lean(-0.03f, 0).At(0.29f, 0, 0.03f).MirrorX()
        + Box(0.78f, 0.11f, 0.14f, Wood, 0.02f).At(0, 0.48f, 0.17f)
        + LeanTo(0.84f, 0.46f, livery).At(0, 0.76f, -0.14f);

    /// <summary>
    /// One leg is mirrored into four that meet in pairs at the wheel's height, 0.42. Their feet go
    /// 0.25 below the origin to stay buried in the curved hilltop.
    /// </summary>
    static Shape Headframe(Livery livery) =>
        Beam(P(0.14f, -0.25f, 0.3f), P(0.09f, 0.42f, 0), 0.07f, DarkWood).MirrorX().MirrorZ()
        + Wheel(0.3f, 0.09f, Gold).Repaint(Wood, livery.Pale).Repaint(Iron, livery.Main).Up(0.42f);

    /// <summary>
    /// Each cylinder is as long as the cart is wide plus 0.05, so a single one passes for a pair of
    /// wheels.
    /// </summary>
    static Shape OreCart() =>
        Box(0.24f, 0.17f, 0.28f, Iron, 0.015f).Taper(1.25f).Up(0.05f)
        + Cylinder(0.055f, 0.29f, Soot, 6).Centred().Roll(90).At(0, 0.055f, 0.09f).MirrorZ()
        + Boulder(0.08f, Gold, 2, 7).Scatter(3, 0.09f, 1).Up(0.24f);

    /// <summary>
    /// The rim's profile turns inwards and down to 1.36, which leaves a mouth for the flame to rise
    /// from at 1.34. Arch and sill are grouped before the half turn, so the fire glows at front and
    /// back.
    /// </summary>
    static Shape Furnace() =>
        Lathe(8, Brick, (0.42f, 0), (0.44f, 0.4f), (0.24f, 0.78f), (0.18f, 1.35f))
        + Sleeve(8, Iron, (0.265f, 0.76f), (0.25f, 0.85f))
        + Sleeve(8, DarkStone, (0.18f, 1.26f), (0.26f, 1.34f), (0.26f, 1.44f), (0.17f, 1.44f), (0.15f, 1.36f))
        + Flame().Scale(1.6f).Up(1.34f)
        + (Archway(0.26f, 0.3f, Fire).At(0, 0.08f, 0.41f) + Box(0.4f, 0.09f, 0.16f, DarkStone).At(0, 0, 0.45f)).Around(
            2
        );
}
