/*
 * Chooses a cell's model and scale from its land, level, holder's colour and hash. Nothing is
 * random, so the same inputs give the same prop each time the map is drawn.
 */
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>What grows or stands on a cell that has no building and no tile design.</summary>
static class LandProps
{
    /// <summary>From this level on, a held plot shows the works of its land.</summary>
    public const int LargePlot = 5;

    public static readonly string[] SmallTrees = ["tree_single_A", "tree_single_B"];

    static readonly string[] TreesS = ["trees_A_small", "trees_B_small"];
    static readonly string[] TreesM = ["trees_A_medium", "trees_B_medium"];
    static readonly string[] TreesL = ["trees_A_large", "trees_B_large"];
    static readonly string[] Rocks =
    [
        "rock_single_A",
        "rock_single_B",
        "rock_single_C",
        "rock_single_D",
        "rock_single_E",
    ];
    static readonly string[] Hills = ["hill_single_A", "hill_single_B", "hill_single_C"];
    static readonly string[] HillsBig = ["hills_A", "hills_B", "hills_C"];
    static readonly string[] Mountains =
    [
        "mountain_A",
        "mountain_B",
        "mountain_C",
        "mountain_A_grass",
        "mountain_B_grass_trees",
        "mountain_C_grass",
    ];

    public readonly record struct Choice(string Model, float Scale, bool Small = false);

    /// <summary>The prop for a cell of that hash. The colour is its holder's, or null.</summary>
    public static Choice? For(int land, int level, uint hash, string? colour)
    {
        // Drops the three low bits, because hash % 4 and hash % 2 already decide whether a prop
        // appears. Without the shift, a single tree would always be the first model, as its hash
        // is a multiple of 4; with it, hash 8 gives index 1, tree_single_B.
        string Pick(string[] models) => models[(hash >> 3) % models.Length];
        float size = WorldView.U(hash, 5) * 0.35f + 0.85f;
        // Thins out the lowest levels: three in four such wood cells stay bare.
        bool oneInFour = hash % 4 == 0;
        // The first matching arm wins, so the holder's works must stand above the natural props.
        // Wood at level 5 with a colour gets a lumbermill; with none it falls through to the large
        // trees. Mountains and cliffs ignore level and colour, and null leaves the cell empty.
        return (land, level) switch
        {
            (Land.Wood, >= LargePlot) when colour != null => new("building_lumbermill_" + colour, 0.9f),
            (Land.Wood, >= 4) => new(Pick(TreesL), size),
            (Land.Wood, 3) => new(Pick(TreesM), size),
            (Land.Wood, 2) => new(Pick(TreesS), size, Small: true),
            (Land.Wood, _) when oneInFour => new(Pick(SmallTrees), size, Small: true),
            (Land.Stone, >= LargePlot) when colour != null => new("building_mine_" + colour, 0.9f),
            (Land.Stone, >= 4) => new(Pick(HillsBig), 0.7f),
            (Land.Stone, 3) => new(Pick(Hills), size),
            (Land.Stone, _) when level == 2 || oneInFour => new(Pick(Rocks), size * 1.2f, Small: true),
            (Land.Crop, >= LargePlot) when colour != null => new("building_windmill_" + colour, 0.9f),
            (Land.Crop, >= 3) => new("building_grain", 1),
            (Land.Crop, 2) when hash % 2 == 0 => new("building_grain", 0.8f, Small: true),
            (Land.Mountain, _) => new(Pick(Mountains), WorldView.U(hash, 15) * 0.5f + 0.9f),
            (Land.Cliff, _) => new(Pick(HillsBig), 0.8f),
            _ => null,
        };
    }
}
