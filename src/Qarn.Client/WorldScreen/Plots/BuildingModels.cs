/*
 * Turns the building on a cell into a model name: a prefix chosen by type and level, followed by
 * the kit. On settles empty and unfinished cells first, then asks Prefix, and lets SeatOf replace
 * a Hall's castle prefix according to its owner's era. Null means that this rule has no model for
 * the cell, and callers must allow for it. IsSeat recognises a finished name by its prefix, so new
 * seat prefixes have to be added there as well.
 */
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>Which model stands for a building on the map.</summary>
public static class BuildingModels
{
    /// <summary>The model's name in a kit; null when the cell has none by this rule.</summary>
    public static string? On(World world, int cell, string kit)
    {
        var building = world.BuildingAt(cell);
        if (building.Type == 0)
            return null;
        // Scaffolding stands for a first level under construction, and its name takes no kit. An
        // unfinished Hall, or a building at level 2 or above that is not ready, gives null.
        if (!world.Ready(cell))
            return building.Level <= 1 && building.Type != World.Hall ? "building_scaffolding" : null;
        // The first matching arm wins, so arms for certain levels stand above the general ones:
        // Walls give tower A at level 1, tower B at 2 and the catapult tower from 3. A Hall is
        // judged by World.StageOf its level instead of the level itself.
        string? prefix = Prefix(building.Type, building.Level);
        // The type is tested because GrandLibrary shares the castle prefix and must keep it. A
        // Hall still at its home or tavern stage is left alone in any era; one at the castle stage
        // becomes a palace in era 3.
        if (prefix == CastlePrefix && building.Type == World.Hall)
            prefix = SeatOf(world.EraOf(world.Owner[cell]));
        // Without the null check, joining null and the kit would give the bare kit as a name.
        return prefix == null ? null : prefix + kit;
    }

    const string CastlePrefix = "building_castle_";
    const string RoyalCastlePrefix = "building_royalcastle_";
    const string PalacePrefix = "building_palace_";

    /// <summary>The capital's model from the Kingdom Age to the Empire Age, which has a front to show.</summary>
    public static bool IsSeat(string model) => model.StartsWith(RoyalCastlePrefix) || model.StartsWith(PalacePrefix);

    /// <summary>The castle grows with the realm; from the Industrial Age on, the era's own looks take over.</summary>
    static string SeatOf(int era) =>
        era switch
        {
            2 => RoyalCastlePrefix,
            3 => PalacePrefix,
            _ => CastlePrefix,
        };

    // csharpier-ignore
    static string? Prefix(int type, int level) =>
        (type, type == World.Hall ? World.StageOf(level) : level) switch
        {
            (World.Hall, <= 1)                                      => "building_home_B_",
            (World.Hall, 2)                                         => "building_tavern_",
            (World.Hall or World.GrandLibrary, _)                   => CastlePrefix,
            (World.House, <= 1)                                     => "building_home_A_",
            (World.House or World.Apartment or World.Habitat or World.Barn, _) => "building_home_B_",
            (World.Farm, _)                                         => "building_windmill_",
            (World.LumberCamp or World.SawMill, _)                  => "building_lumbermill_",
            (World.Quarry or World.GoldMine or World.IronQuarry, _) => "building_mine_",
            (World.Barracks, _)                                     => "building_barracks_",
            (World.Market, _)                                       => "building_market_",
            (World.Shrine or World.Cathedral or World.Altar, _)     => "building_church_",
            (World.Walls, <= 1) or (World.University, _)            => "building_tower_A_",
            (World.Walls, 2) or (World.GreatWork or World.ResearchLab, _) => "building_tower_B_",
            (World.Walls, _)                                        => "building_tower_catapult_",
            (World.School, _)                                       => "building_tavern_",
            (World.IronMine or World.OilWell or World.Factory, _)   => "building_blacksmith_",
            (World.Blacksmith or World.SteelWorks, _)               => "building_blacksmith_",
            (World.Harbour, _)                                      => "building_watermill_",
            (World.Railway or World.CrystalMine or World.ColonyShip, _) => "building_tower_base_",
            (World.DrillGround, _)                                  => "building_archeryrange_",
            (World.Clinic, _)                                       => "building_well_",
            _                                                       => null,
        };
}
