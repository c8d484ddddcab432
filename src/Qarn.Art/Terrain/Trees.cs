/*
 * Grows single trees and groves from tapered trunks, stacked cones and boulder crowns. Fir and Oak
 * are the fuller trees; LeanFir and LeanOak use fewer tiers, sides or crowns. FirGrove and
 * OakGrove only choose a tree for an index, and Grove decides its size, turn and place.
 */
using static Qarn.Art.Forms;
using static Qarn.Art.Paints;

namespace Qarn.Art;

/// <summary>
/// Trees and groves. Woods are drawn by the thousand, so a tree in a grove is a leaner cousin of one that stands alone.
/// </summary>
static class Trees
{
    /// <summary>
    /// Trunks start this far below y = 0. Scaling a tree shrinks its roots too: at 0.6 they reach
    /// 0.09 down.
    /// </summary>
    const float Roots = 0.15f;

    public static Shape Fir() =>
        Trunk(0.08f, 0.3f, 5)
        + Shape
            .Many(
                4,
                tier =>
                {
                    var radius = 0.36f - tier * 0.07f;
                    // The tiers overlap: the lowest runs from 0.22 to 0.60 and the next starts at
                    // 0.40. A turn of 26 degrees is about half of 360 / 7, so corners sit over the
                    // sides below.
                    return Sleeve(7, Pine, (radius * 0.8f, -0.045f), (radius, 0.01f), (0, 0.38f - tier * 0.02f))
                        .Turn(tier * 26)
                        .Up(0.22f + tier * 0.18f);
                }
            )
            .Lean(0.03f, 0);

    public static Shape Oak(Swatch leaves) =>
        Trunk(0.085f, 0.45f, 5)
        + Crown(0.28f, leaves, 1, 24).Up(0.66f)
        + Crown(0.21f, leaves, 2, 17).At(0.22f, 0.47f, 0.08f)
        + Crown(0.2f, leaves, 3, 17).At(-0.2f, 0.5f, 0.06f);

    public static Shape FirGrove(int count, float radius) =>
        Grove(count, radius, index => LeanFir(index % 3 == 1 ? DarkPine : Pine));

    public static Shape OakGrove(int count, float radius) =>
        Grove(
            count,
            radius,
            index =>
                LeanOak(
                    index == 4 ? AutumnLeaf
                        : index % 2 == 0 ? Leaf
                        : LimeLeaf,
                    index
                )
        );

    public static Shape LeanFir(Swatch needles) =>
        Trunk(0.07f, 0.22f, 3)
        + Shape.Many(
            3,
            tier =>
                Sleeve(6, needles, (0.32f - tier * 0.075f, 0), (0, 0.48f - tier * 0.04f))
                    .Turn(tier * 30)
                    .Up(0.16f + tier * 0.23f)
        );

    static Shape LeanOak(Swatch leaves, int seed) =>
        Trunk(0.075f, 0.35f, 4)
        + Crown(0.31f, leaves, seed, 18).Up(0.56f)
        + Crown(0.19f, leaves, seed, 9).At(0.2f, 0.4f, 0.1f);

    /// <summary>The tallest tree stands in the middle, so that the grove reads as one rounded clump.</summary>
    static Shape Grove(int count, float radius, Func<int, Shape> tree)
    {
        const float GoldenAngle = 137.5f;
        // Seeded by the count, and drawn from twice for a tree, first for size and then for turn.
        // Another draw or a new order would reshape the groves.
        var chance = new Chance(count);
        return Shape.Many(
            count,
            index =>
            {
                // The root spreads trees evenly over the area. With five trees it runs from 0.19
                // for index 0 to exactly 1 for the last, which stands on the rim.
                var outwards = MathF.Sqrt((index + 0.15f) / (count - 0.85f));
                var size = 0.84f + count * 0.035f - outwards * 0.28f + chance.Spread(0.08f);
                // The first Turn spins the tree about its own trunk. The second, after At, swings
                // it round the middle of the grove.
                return tree(index)
                    .Scale(size)
                    .Turn(chance.Spread(180))
                    .At(0, 0, radius * outwards)
                    .Turn(index * GoldenAngle);
            }
        );
    }

    static Shape Crown(float radius, Swatch leaves, int seed, int corners) =>
        Boulder(radius, leaves, seed, corners).Scale(1.08f, 0.95f, 1.08f).Smooth();

    static Shape Trunk(float radius, float height, int sides) =>
        Sleeve(sides, Bark, (radius * 1.35f, -Roots), (radius * 0.7f, height)).Smooth();
}
