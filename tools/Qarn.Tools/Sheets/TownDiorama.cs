/*
 * Lays out a fixed patch of map props under the node it is given. Rows holds one prop name for
 * each tile, and Stage looks the model up in Scenery.Props and works out its place, turn and scale
 * from the row, the column and the name. Each name in Rows must therefore be one that
 * Scenery.Props knows.
 */
using System.Numerics;
using Qarn.Art;
using Qarn.Engine.Maths;
using Qarn.Engine.Scenes;

namespace Qarn.Tools;

/// <summary>A stretch of country at the scales that the world map uses, to judge how the models sit together.</summary>
static class TownDiorama
{
    const float PlotScale = 0.475f;
    /// <summary>
    /// About the square root of 3: with tiles 2 apart and odd rows shifted by 1, neighbours in
    /// adjacent rows are then 2 apart as well, as in a hexagon grid.
    /// </summary>
    const float RowStep = 1.732f;

    // csharpier-ignore
    static readonly string[][] Rows =
    [
        ["mountain_A", "mountain_B_grass_trees", "mountain_C", "hills_A", "trees_A_large", "trees_A_large", "trees_B_large", "trees_A_medium"],
        ["mountain_A_grass", "hills_B_trees", "building_mine_blue", "building_church_blue", "building_lumbermill_blue", "trees_B_medium", "trees_A_large", "trees_B_large"],
        ["hill_single_A", "building_blacksmith_blue", "building_home_B_blue", "building_castle_blue", "building_tavern_blue", "building_tower_B_red", "trees_A_small", "tree_single_B"],
        ["rock_single_B", "building_barracks_blue", "building_market_blue", "building_well_blue", "building_home_A_blue", "building_home_A_red", "building_watermill_green", "trees_B_small"],
        ["building_grain", "building_grain", "building_windmill_blue", "building_archeryrange_blue", "building_scaffolding", "building_home_B_yellow", "building_tower_A_green", "tent"],
        ["building_grain", "building_grain", "building_grain", "tree_single_A", "building_bridge_A", "building_destroyed", "building_tower_catapult_yellow", "rock_single_D"],
    ];

    public static void Stage(Node stage)
    {
        foreach (var (row, names) in Rows.Index())
        foreach (var (column, name) in names.Index())
        {
            // Scaffolding is named outright because its name has no livery word at the end.
            var isPlot =
                Livery.All.Any(livery => name.EndsWith(livery.Word, StringComparison.Ordinal))
                || name == "building_scaffolding";
            var node = Scenery.Props.Find(name)!.Model.Show(stage);
            node.LocalPosition = new Vector3(column * 2 + row % 2, 0, -row * RowStep);
            // Steps of 60 degrees vary the models yet keep six-sided ones in line with the grid:
            // row 1, column 2 gives 30 + 60 * 4 = 270.
            node.LocalRotation = Rotation.Yaw(name == "building_bridge_A" ? 0 : 30 + 60 * (column + row * 2));
            // The castle is tested first, so that the plot scale cannot claim it.
            node.LocalScale = new Vector3(
                name == "building_castle_blue" ? 0.8f
                : isPlot ? PlotScale
                : 1
            );
        }
    }
}
