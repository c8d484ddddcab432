/*
 * Chooses and draws the models that dress a battlefield. TakeRequestedDressing copies the observe
 * fields into the ones the drawing reads, and must run before BuildGround, which uses wallBattle
 * to decide whether there is a wall. DrawObstacles gives way to a wall, a town layout or a design
 * with blocked cells, so that two dressings do not share a cell. DrawTown and DrawPlotBuilding
 * both get their models through BuildingModel, which falls back to a plain house.
 */
using Qarn.Sim;

namespace Qarn.Client;

// What stands on the field's blocked cells: trees and rocks, a design's models, a town, or a plot's building.
public sealed partial class BattleView
{
    const string PlainHouse = "building_home_A_";

    static readonly string[] ObstacleTrees = ["trees_A_medium", "trees_B_medium", "trees_A_large", "trees_B_large"];
    static readonly string[] ObstacleRocks = ["rock_single_C", "rock_single_D", "rock_single_E", "rock_single_B"];
    static readonly string[] ObstacleStones = ["rock_single_A", "rock_single_B"];

    public TileDesign? fieldDesign;

    /// <summary>The land that decides what its obstacles are; 0 for none.</summary>
    public int obstacleLand;

    /// <summary>A besieged capital's buildings, by their place on the field.</summary>
    public List<(Hex At, int Type, int Level)>? townLayout;

    /// <summary>The world cell whose building stands in the middle of the field, or -1.</summary>
    public int plotBuildingCell = NoCell;

    /// <summary>The battle's door is a piece of a town's wall.</summary>
    public bool wallBattle;

    /// <summary>
    /// TakeRequestedDressing sets this only together with wallBattle.
    /// </summary>
    public bool gateBattle;

    // How the next battle that the screen installs for itself is to be dressed.
    public bool observeWall;
    public bool observeGate;
    /// <summary>
    /// When false, the next dressing clears townLayout; when true, it keeps the layout already
    /// there.
    /// </summary>
    public bool observeSiege;
    public int observeLand;

    /// <summary>The name of a building's model, in a kit's colour word.</summary>
    public static string TownModel(int type, int level, string kit) => TownPrefix(type, level) + kit;

    /// <summary>
    /// The order of the arms matters for walls: level 3 and up takes the catapult tower, level 2
    /// the B tower, and what is left the A tower. A house of level 1 fails its guard and drops to
    /// the plain house, as does any type not listed.
    /// </summary>
    static string TownPrefix(int type, int level) =>
        type switch
        {
            World.House or World.Apartment or World.Habitat when level > 1 => "building_home_B_",
            World.Farm => "building_windmill_",
            World.LumberCamp or World.SawMill => "building_lumbermill_",
            World.Quarry or World.GoldMine or World.CrystalMine or World.IronQuarry => "building_mine_",
            World.Barracks or World.DrillGround => "building_barracks_",
            World.Market => "building_market_",
            World.Shrine or World.Cathedral => "building_church_",
            World.Walls when level > 2 => "building_tower_catapult_",
            World.Walls when level == 2 => "building_tower_B_",
            World.Walls or World.University => "building_tower_A_",
            World.GreatWork or World.ResearchLab => "building_tower_B_",
            World.School => "building_tavern_",
            World.IronMine or World.OilWell or World.Factory or World.Blacksmith or World.SteelWorks =>
                "building_blacksmith_",
            World.Harbour => "building_watermill_",
            World.GrandLibrary => "building_castle_",
            _ => PlainHouse,
        };

    void TakeRequestedDressing(Battle shown)
    {
        // Wanting a wall is not enough: a battle whose WallSide is 0 has none, and then no gate
        // either.
        wallBattle = shown.WallSide != 0 && observeWall;
        gateBattle = wallBattle && observeGate;
        obstacleLand = observeLand;
        if (!observeSiege)
            townLayout = null;
    }

    /// <summary>
    /// A hex off the field has a negative index and counts as not blocked, so callers may pass any
    /// hex.
    /// </summary>
    bool IsBlocked(Hex hex) =>
        battle.Grid.IndexOf(hex) is >= 0 and var cell && battle.TerrainOf(cell) == Battle.Blocked;

    /// <summary>
    /// The result is still null if the plain house is missing in that colour too.
    /// </summary>
    PropLibrary.Prop? BuildingModel(int type, int level, int kitColour) =>
        Coloured(TownPrefix(type, level), kitColour) ?? Coloured(PlainHouse, kitColour);

    void DrawObstacles()
    {
        // A single blocked cell in the design turns off the random obstacles for the whole field.
        // With no design the comparison is false.
        bool dressedByDesign = fieldDesign?.cells.Exists(static painted => painted.flag == Battle.Blocked) == true;
        if (obstacleLand == 0 || wallBattle || townLayout != null || dressedByDesign)
            return;
        (string[] models, float size) = obstacleLand switch
        {
            Land.Wood => (ObstacleTrees, 0.95f),
            Land.Stone => (ObstacleRocks, 3.4f),
            _ => (ObstacleStones, 2.6f),
        };
        foreach (Hex hex in battle.Grid.Cells)
        {
            if (!IsBlocked(hex))
                continue;
            uint hash = RawHash(hex);
            // The remainder, 0 to 29, becomes a factor from 0.85 to 1.14; a rock of size 3.4 thus
            // ranges from about 2.9 to 3.9.
            float scale = size * ((hash >> 9) % 30 / 100f + 0.85f);
            Piece(props?.Get(OneOf(models, hash)), Standing(HexPos(hex), (hash >> 4) % 360, scale), over: null);
        }
    }

    void DrawTown()
    {
        if (townLayout == null || battle.Door is not { } door)
            return;
        foreach ((Hex hex, int type, int level) in townLayout)
        {
            if (!IsBlocked(hex))
                continue;
            // Turns each house to one of six headings fixed by its hex. The remainder keeps its
            // sign, so Q -1, R 0 gives -30 degrees, the same heading as 330.
            float yaw = (3 * hex.R + 7 * hex.Q) % Sides * 60 + 30;
            Piece(BuildingModel(type, level, Kit(door.Camp)), Standing(HexPos(hex), yaw, 2.6f), over: null);
        }
    }

    void DrawPlotBuilding()
    {
        if (plotBuildingCell < 0 || WorldSession.World is not { } world)
            return;
        Building building = world.BuildingAt(plotBuildingCell);
        int owner = world.Owner[plotBuildingCell];
        // The default hex is the middle cell, where the building stands; it is drawn only if that
        // cell is blocked.
        if (building.Type == 0 || owner < 0 || !IsBlocked(default))
            return;
        // Ready leaves the model null so that the next line picks the finished building, which
        // also stands in if the scaffolding cannot be found.
        PropLibrary.Prop? model = world.Ready(plotBuildingCell) ? null : props?.Get("building_scaffolding");
        model ??= BuildingModel(building.Type, building.Level, Kit(World.CampOf(owner)));
        Piece(model, Standing(Vector3.Zero, 30, 2.8f), over: null);
    }

    void DrawDesign(TileDesign design)
    {
        foreach (Placement placement in design.field)
        {
            // Placements that Wildlife knows as animals are kept out of the fixed scenery.
            if (Wildlife.AnimalOf(placement.model) == null)
                scenery.AddModel(catalog?.Get(placement.model), placement.Matrix, material: null);
        }
    }
}
