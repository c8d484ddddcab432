/*
 * Holds the props that stand on each match mode's island, one row of the table for each mode, in
 * the order of the mode's number. Make asks Pieces for a row, adds it after the hexes from Ground,
 * and has Put place each piece at its hex, with its yaw, size and offset. A model that the world's
 * prop library lacks is passed over there, so a misspelt name leaves a gap instead of an error.
 * The pieces listed all lie within two rings of the centre, which keeps them on grass, since the
 * ring at Shore, 3, is water.
 */
namespace Qarn.Client;

public sealed partial class ModeStage
{
    // csharpier-ignore
    static readonly Piece[][] Islands =
    [
        //      model                           q   r  yaw
        // Shared world
        [
            new("building_castle_blue",         0,  0,  30, Size: 1.1f),
            new("building_home_A_blue",         1, -1,   0),
            new("building_home_B_blue",        -1,  1,  60),
            new("building_windmill_blue",       2, -1,   0),
            new("building_lumbermill_blue",    -2,  1, 120),
            new("building_market_blue",         1,  1,  30),
            new("building_well_blue",          -1,  0,   0),
            new("trees_A_medium",               0, -2,   0),
            new("trees_B_small",               -2,  2,  40),
            new("building_grain",               0,  2,   0),
        ],
        // Classic
        [
            new("building_castle_blue",        -1,  0,  30),
            new("building_castle_red",          1,  0, 210),
            new("building_tower_A_blue",       -2,  1,   0),
            new("building_tower_A_red",         2, -1,   0),
            new("unit_blue_full",               0, -1,  90),
            new("unit_red_full",                0,  1, 270),
            new("flag_blue",                   -1,  2,   0),
            new("flag_red",                     1, -2,   0),
            new("trees_A_small",               -2,  0,   0),
            new("trees_B_small",                2,  0,   0),
        ],
        // Brawl
        [
            new("building_tower_catapult_red",  0,  0,  30, Size: 1.1f),
            new("catapult_blue_full",          -1,  1, 300),
            new("cannon_red_full",              1, -1, 120),
            new("unit_blue_full",              -1,  0,  60),
            new("unit_red_full",                1,  0, 240),
            new("building_destroyed",           0,  2,   0),
            new("building_destroyed",           0, -2,   0),
            new("building_barracks_blue",      -2,  1,   0),
            new("building_barracks_red",        2, -1, 180),
        ],
        // Quick
        [
            new("building_barracks_blue",       0,  0,  30, Size: 1.1f),
            new("building_archeryrange_blue",   1, -1,   0),
            new("building_blacksmith_blue",    -1,  1,  60),
            new("catapult_blue_full",           1,  0, 200),
            new("unit_blue_full",              -1,  0,   0),
            new("horse_blue_full",              0,  1, 120),
            new("weaponrack",                   0, -1,   0),
            new("crate_A_big",                  2, -1,   0),
            new("building_market_blue",        -2,  1,   0),
        ],
        // Mini
        [
            new("tent",                        -1,  0,  30, Size: 1.2f),
            new("tent",                         1, -1, 200, Size: 1.2f),
            new("weaponrack",                   0,  0,   0),
            new("target",                       1,  1,  30),
            new("unit_blue_full",               0, -1,   0),
            new("unit_red_full",               -1,  1, 180),
            new("barrel",                       2, -1,   0),
            new("trees_A_small",               -2,  2,   0),
            new("rock_single_C",                2,  0,   0),
        ],
        // Adventure, and any later mode
        [
            new("hills_A_trees",               -1, -1,   0),
            new("mountain_B_grass_trees",       1, -2,   0),
            new("building_tavern_blue",         1,  0,  30),
            new("unit_blue_full",               0,  1,   0),
            new("trees_B_medium",              -2,  1,   0),
            new("trees_A_large",                2,  0,   0),
            new("cart_merchant_blue_full",     -1,  2,  60),
            new("building_well_blue",           1,  1,   0),
        ],
    ];

    /// <summary>
    /// The mode is the row's index, so rows must not be reordered: 0 gives the shared world and 4
    /// the tents. There are six rows, so 5 and anything above it, such as 9, give the last one; a
    /// row added at the end would take over that role. A byte can't be negative, so only the upper
    /// end is bounded. The array itself is returned, not a copy, and is shared by all callers. To
    /// check a new piece, take the largest of |Q|, |R| and |Q + R|: (2, -1) gives 2, which is
    /// grass, while (2, 1) gives 3, which is water.
    /// </summary>
    public static IReadOnlyList<Piece> Pieces(byte mode) => Islands[Math.Min(mode, Islands.Length - 1)];

    /// <summary>A prop on the hex at axial (Q, R), moved off its centre by (Dx, Dz).</summary>
    public readonly record struct Piece(
        string Model,
        int Q,
        int R,
        float Yaw = 0,
        float Size = 1,
        float Dx = 0,
        float Dz = 0
    );
}
