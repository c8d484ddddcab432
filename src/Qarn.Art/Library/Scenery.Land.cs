/*
 * Lists the recipes for trees, rocks, hills, clouds and the ground hexes themselves, for
 * Scenery.Folders to gather. Nature calls Heights once per letter to get matching families of
 * hills and mountains, while HexTiles fills a folder of its own. Almost everything goes through
 * Standing and loses its underside; the clouds go through Whole and keep theirs.
 */
using static Qarn.Art.Budgets;

namespace Qarn.Art;

public static partial class Scenery
{
    /// <summary>
    /// Heights is passed to SelectMany as a method of two arguments, so it receives each letter of
    /// "ABC" together with its index. That gives A seed 0, B seed 1 and C seed 2. Six recipes for
    /// each letter make 18. A new letter belongs at the end, since one put in front would shift the
    /// seeds and so change the existing hills.
    /// </summary>
    static IEnumerable<Recipe> Nature() =>
        [
            Standing("tree_single_A", TreeOrRock, Trees.Fir),
            Standing("tree_single_B", TreeOrRock, () => Trees.Oak(Paints.Leaf)),
            Standing("trees_A_small", Landscape, () => Trees.FirGrove(3, 0.42f)),
            Standing("trees_A_medium", Landscape, () => Trees.FirGrove(5, 0.58f)),
            Standing("trees_A_large", Landscape, () => Trees.FirGrove(8, 0.7f)),
            Standing("trees_B_small", Landscape, () => Trees.OakGrove(2, 0.42f)),
            Standing("trees_B_medium", Landscape, () => Trees.OakGrove(4, 0.55f)),
            Standing("trees_B_large", Landscape, () => Trees.OakGrove(6, 0.66f)),
            Standing("tree_autumn", TreeOrRock, () => Trees.Oak(Paints.AutumnLeaf)),
            Standing("tree_blossom", TreeOrRock, () => Trees.Oak(Paints.Blossom)),
            Standing("tree_cypress", TreeOrRock, Plants.Cypress),
            Standing("tree_palm", TreeOrRock, Plants.Palm),
            Standing("tree_stump", TreeOrRock, Plants.Stump),
            Standing("rock_single_A", TreeOrRock, Rocks.Pebbles),
            Standing("rock_single_B", TreeOrRock, Rocks.MossyStone),
            Standing("rock_single_C", TreeOrRock, Rocks.StandingStone),
            Standing("rock_single_D", TreeOrRock, Rocks.SplitStone),
            Standing("rock_single_E", TreeOrRock, Rocks.Cairn),
            .. "ABC".SelectMany(Heights),
            Standing("pond", Item, Tiles.Pond),
            Standing("bush", TreeOrRock, () => Plants.Bush(1)),
            Standing("flowers", TreeOrRock, () => Plants.Flowers(Paints.Blossom)),
            Standing("reeds", TreeOrRock, Plants.Reeds),
            Standing("waterlilies", TreeOrRock, Plants.Lilies),
            Whole("cloud_small", Landscape, Tiles.SmallCloud),
            Whole("cloud_big", Landscape, Tiles.BigCloud),
        ];

    /// <summary>
    /// The six variants of a letter share its seed, which ties the bare, grassy and wooded forms
    /// together: "mountain_B", "mountain_B_grass" and "mountain_B_grass_trees" all use seed 1.
    /// Mountains have trees only where they also have grass.
    /// </summary>
    static IEnumerable<Recipe> Heights(char letter, int seed) =>
        [
            Standing($"hill_single_{letter}", TreeOrRock, () => Rocks.Hill(seed)),
            Standing($"hills_{letter}", Landscape, () => Rocks.Hills(seed, wooded: false)),
            Standing($"hills_{letter}_trees", Landscape, () => Rocks.Hills(seed, wooded: true)),
            Standing($"mountain_{letter}", Landscape, () => Rocks.Mountain(seed, grassy: false, wooded: false)),
            Standing($"mountain_{letter}_grass", Landscape, () => Rocks.Mountain(seed, grassy: true, wooded: false)),
            Standing(
                $"mountain_{letter}_grass_trees",
                Landscape,
                () => Rocks.Mountain(seed, grassy: true, wooded: true)
            ),
        ];

    /// <summary>
    /// Grass and sand are the same land shape in different paints, so a change to Tiles.Land alters
    /// both.
    /// </summary>
    static IEnumerable<Recipe> HexTiles() =>
        [
            Standing("hex_grass", TreeOrRock, () => Tiles.Land(Paints.Turf)),
            Standing("hex_sand", TreeOrRock, () => Tiles.Land(Paints.Sand)),
            Standing("hex_road", Landscape, Tiles.Road),
            Standing("hex_water", TreeOrRock, Tiles.Sea),
        ];
}
