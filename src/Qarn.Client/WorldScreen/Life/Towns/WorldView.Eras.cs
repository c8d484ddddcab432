/*
 * Replaces the village models of a realm's town with those of its era, for the eras that have
 * looks of their own. PlaceEraBuilding and PlaceCapitalQuarter try to place such a model in a
 * chunk, and their false result tells the caller that nothing was placed. WatchEras compares the
 * eras last shown, kept in shownEras, with those of the world, and marks the affected cells dirty
 * when a realm moves on.
 */
using Qarn.Art;
using Qarn.Sim;

namespace Qarn.Client;

// From the Industrial Age on, a realm's town no longer looks like a village.
public sealed partial class WorldView
{
    /// <summary>
    /// Both numbers are matched against what world.EraOf returns, so they have to change together
    /// with it.
    /// </summary>
    const int IndustrialAge = 4;
    const int SpaceAge = 5;

    const string CB = Packs.City + "/";
    const string SB = Packs.SpaceBase + "/";
    const string HO = Packs.Railway + "/";

    /// <summary>How much larger the hall stands when it is a capital over the six plots round it.</summary>
    const float SeatGrowth = 1.5f;

    /// <summary>The quarter that stands on the castle's plots once the castle itself has gone with the Middle Ages.</summary>
    // csharpier-ignore
    internal static readonly (int Era, EraPart[] Looks)[] CapitalQuarters =
    [
        (IndustrialAge, [new(CB + "building_F", 0.7f), new(CB + "park_base_decorated_trees", 0.8f), new(CB + "building_C", 0.66f), new(CB + "building_D", 0.66f)]),
        (SpaceAge,      [new(SB + "basemodule_C", 0.66f), new(SB + "eco_module", 0.66f), new(SB + "structure_tall", 0.6f), new(SB + "space_farm_large", 0.8f)]),
    ];

    /// <summary>The era in which each player's town was last drawn.</summary>
    int[] shownEras = [];

    /// <summary>
    /// The offsets of an era part are fractions of this width: 0.32 moves a part by about 0.55 on
    /// the map.
    /// </summary>
    static float PlotWidth => Sqrt3;

    /// <summary>Null where the building keeps its ordinary model.</summary>
    // csharpier-ignore
    internal static EraPart[]? EraLook(int type, int level, int era) =>
        (era, type, level) switch
        {
            (IndustrialAge, World.Hall, _)         => [new(CB + "building_H", 0.85f)],
            (IndustrialAge, World.House, >= 2)     => [new(CB + "building_B", 0.62f)],
            (IndustrialAge, World.House, _)        => [new(CB + "building_A", 0.62f)],
            (IndustrialAge, World.Farm, _)         => [new(CB + "park_base_decorated_trees", 0.85f)],
            (IndustrialAge, World.Market, _)       => [new(CB + "building_C", 0.66f)],
            (IndustrialAge, World.School or World.University or World.ResearchLab, _)
                                                   => [new(CB + "building_D", 0.66f)],
            (IndustrialAge, World.OilWell, _)      => [new(SB + "drill_structure", 0.6f)],
            (IndustrialAge, World.Factory, _)      => [new(SB + "cargodepot_A", 0.75f), new(CB + "watertower", 0.3f, 0.32f, -0.28f)],
            (IndustrialAge, World.Apartment, >= 3) => [new(CB + "building_G", 0.72f)],
            (IndustrialAge, World.Apartment, 2)    => [new(CB + "building_F", 0.72f)],
            (IndustrialAge, World.Apartment, _)    => [new(CB + "building_E", 0.72f)],

            (IndustrialAge or SpaceAge, World.Railway, _)
                => [new(HO + "tracks_straight_station", 0.95f), new(HO + "train_locomotive", 0.5f, 0, 0.05f, yaw: 90)],

            (SpaceAge, World.Hall, _)        => [new(SB + "mobile_base_command", 0.85f)],
            (SpaceAge, World.House, >= 2)    => [new(SB + "basemodule_B", 0.6f)],
            (SpaceAge, World.House, _)       => [new(SB + "basemodule_A", 0.6f)],
            (SpaceAge, World.Farm, _)        => [new(SB + "space_farm_large", 0.8f)],
            (SpaceAge, World.LumberCamp, _)  => [new(SB + "windturbine_tall", 0.45f)],
            (SpaceAge, World.Quarry, _)      => [new(SB + "rocks_B", 0.6f), new(SB + "spacetruck", 0.3f, 0.3f, -0.2f)],
            (SpaceAge, World.Barracks, _)    => [new(SB + "basemodule_garage", 0.7f)],
            (SpaceAge, World.Market, _)      => [new(SB + "cargo_A_stacked", 0.6f)],
            (SpaceAge, World.School or World.University or World.ResearchLab, _)
                                             => [new(SB + "eco_module", 0.66f)],
            (SpaceAge, World.OilWell, _)     => [new(SB + "water_storage", 0.55f)],
            (SpaceAge, World.Factory, _)     => [new(SB + "cargodepot_B", 0.75f)],
            (SpaceAge, World.Apartment, _)   => [new(SB + "structure_tall", 0.6f)],
            (SpaceAge, World.CrystalMine, _) => [new(SB + "rocks_A", 0.6f), new(SB + "drill_structure", 0.45f, 0.1f, 0.1f)],
            (SpaceAge, World.Habitat, _)     => [new(SB + "basemodule_C", 0.66f), new(SB + "roofmodule_solarpanels", 0.4f, 0.3f, 0.25f)],
            (SpaceAge, World.ColonyShip, _)  => [new(SB + "landingpad_large", 0.95f), new(SB + "dropship", 0.6f)],
            _ => null,
        };

    /// <summary>False when the cell's ordinary model is still to be placed.</summary>
    bool PlaceEraBuilding(Chunk chunk, int cell, string colour)
    {
        var building = world.BuildingAt(cell);
        // An unfinished building keeps its ordinary model whatever the era. The era is that of the
        // cell's owner, so a captured building takes the look of its new realm when it is next
        // placed.
        if (
            !world.Ready(cell)
            || EraLook(building.Type, building.Level, world.EraOf(world.Owner[cell])) is not { } parts
        )
            return false;

        float turn = BuildingYaw(cell);
        // Growth multiplies the offsets as well as the sizes, so a group of parts keeps its
        // arrangement. The industrial hall's fit of 0.85 is passed on as 0.425, or as about 0.64
        // when it is a big castle.
        float growth = building.Type == World.Hall && world.BigCastle(cell) ? SeatGrowth : 1;
        // Max does the placing too, as it calls PlaceProp once for each part. It skips null
        // results, so the top is that of the tallest part that was placed, and is null only when
        // none was.
        float? top = parts.Max(part =>
            PlaceProp(
                chunk,
                part.Model,
                Beside(Footing(cell), turn, part.At * PlotWidth * growth),
                turn + part.Yaw,
                part.Fit / 2 * growth
            )
        );
        // With no part placed, the caller is told to use the ordinary model, and neither the
        // height nor the flag is set here.
        if (top == null)
            return false;
        buildingTop[cell] = top.Value;
        // Halls and great buildings fly the owner's flag. Its offset isn't turned with the
        // building, so it stands on the same side of each cell.
        if (building.Type == World.Hall || World.DefOf(building.Type) is { Great: true })
            Place(chunk.Big, "flag_" + colour, Footing(cell) + new Vector3(0.38f, 0, 0.32f), yaw: 0, scale: 1.2f);
        return true;
    }

    /// <summary>False unless the cell is castle ground of a realm in an era that has its own capital quarter.</summary>
    bool PlaceCapitalQuarter(Chunk chunk, int cell)
    {
        if (!world.CastleGround(cell))
            return false;
        int era = world.EraOf(world.Owner[cell]);
        // Find gives a default tuple when no entry has this era, and its Looks is null; that is
        // how earlier eras end up here with false.
        if (Array.Find(CapitalQuarters, quarter => quarter.Era == era).Looks is not { } looks)
            return false;
        // The pick hangs on the cell alone, so plots of one castle can differ while each keeps its
        // index from era to era. A hash of 10 over four looks gives entry 2, which is building_C
        // in the Industrial Age.
        EraPart look = looks[Hash(cell, 11) % (uint)looks.Length];
        float turn = BuildingYaw(cell);
        return PlaceProp(chunk, look.Model, Footing(cell), turn + look.Yaw, look.Fit / 2) != null;
    }

    /// <summary>
    /// Cheap enough to repeat, since cells are walked only for a realm whose era differs from the
    /// one last shown.
    /// </summary>
    void WatchEras()
    {
        // Leaving before shownEras is touched means that a change of era is still noticed once
        // there are buildings.
        if (world.Buildings == null)
            return;
        // When the number of realms changes, the known ones keep their old entry, so an era that
        // changed at the same moment is still caught by the loop below.
        if (shownEras.Length != world.Realms.Count)
            shownEras = ErasOfAllRealms();
        for (int player = 0; player < shownEras.Length; player++)
        {
            if (shownEras[player] == world.EraOf(player))
                continue;
            // Recorded before the cells are marked, so one change of era marks the town once and
            // not on each later call.
            shownEras[player] = world.EraOf(player);
            foreach (int cell in world.OwnedCells(player))
            {
                // Empty land looks the same in each era and is left alone. Castle ground counts
                // even without a building of its own, because its quarter depends on the era.
                if (world.BuildingAt(cell).Type != 0 || world.CastleGround(cell))
                    Dirty(cell, overlay: false, props: true);
            }
        }
    }

    /// <summary>A realm that is new to the screen is drawn in its own era from the start.</summary>
    int[] ErasOfAllRealms() =>
        [
            .. Enumerable
                .Range(0, world.Realms.Count)
                .Select(player => player < shownEras.Length ? shownEras[player] : world.EraOf(player)),
        ];
}
