/*
 * Lists the recipes for the kingdom's buildings, walls and camp goods, which Scenery.Folders
 * gathers into folders and Scenery.Props flattens into one shelf. Each entry pairs a model name
 * with a budget and a function that makes the shape, and passes through Standing, which opens the
 * model's underside. These methods run while Scenery's static fields are being initialised, and
 * they read Material by way of Whole. Material is therefore declared ahead of Folders, and nothing
 * here may rely on Folders or Props.
 */
using static Qarn.Art.Budgets;

namespace Qarn.Art;

public static partial class Scenery
{
    /// <summary>
    /// Called once for each entry of Livery.All, so these 20 recipes become 80. The livery's word
    /// ends each name, which keeps the four sets apart on the one shelf: the blue realm's castle is
    /// "building_castle_blue". The lambdas capture the livery, so each shape is painted for the
    /// realm whose word it bears.
    /// </summary>
    static IEnumerable<Recipe> Buildings(Livery livery) =>
        [
            Standing($"building_castle_{livery.Word}", Building, () => Garrisons.Castle(livery)),
            Standing($"building_royalcastle_{livery.Word}", Building, () => Seats.RoyalCastle(livery)),
            Standing($"building_palace_{livery.Word}", Building, () => Seats.Palace(livery)),
            Standing($"building_home_A_{livery.Word}", Building, () => Dwellings.Cottage(livery)),
            Standing($"building_home_B_{livery.Word}", Building, () => Dwellings.Townhouse(livery)),
            Standing($"building_tavern_{livery.Word}", Building, () => Dwellings.Tavern(livery)),
            Standing($"building_windmill_{livery.Word}", Building, () => Mills.Windmill(livery)),
            Standing($"building_watermill_{livery.Word}", Building, () => Mills.Watermill(livery)),
            Standing($"building_lumbermill_{livery.Word}", Building, () => Mills.Lumbermill(livery)),
            Standing($"building_mine_{livery.Word}", Building, () => Workshops.Mine(livery)),
            Standing($"building_blacksmith_{livery.Word}", Building, () => Workshops.Blacksmith(livery)),
            Standing($"building_market_{livery.Word}", Building, () => Workshops.Market(livery)),
            Standing($"building_church_{livery.Word}", Building, () => Civic.Church(livery)),
            Standing($"building_well_{livery.Word}", Building, () => Civic.Well(livery)),
            Standing($"building_barracks_{livery.Word}", Building, () => Garrisons.Barracks(livery)),
            Standing($"building_archeryrange_{livery.Word}", Building, () => Garrisons.ArcheryRange(livery)),
            Standing($"building_tower_base_{livery.Word}", Building, () => Towers.Bastion(livery)),
            Standing($"building_tower_A_{livery.Word}", Building, () => Towers.Watchtower(livery)),
            Standing($"building_tower_B_{livery.Word}", Building, () => Towers.Keep(livery)),
            Standing($"building_tower_catapult_{livery.Word}", Building, () => Towers.CatapultTower(livery)),
        ];

    /// <summary>
    /// These names carry no realm's word, and the shapes take no livery. SceneryPacks looks for
    /// "wall_straight" by its exact name to lower its bounds, so renaming it here alone would
    /// quietly give the catalog's wall its full height again.
    /// </summary>
    static IEnumerable<Recipe> NeutralBuildings() =>
        [
            Standing("building_scaffolding", Building, Sites.Scaffolding),
            Standing("building_destroyed", Building, Sites.Ruin),
            Standing("building_grain", Landscape, Sites.Grain),
            Standing("building_bridge_A", Building, Sites.Bridge),
            Standing("wall_straight", Item, Walls.Straight),
            Standing("wall_straight_gate", Building, Walls.Gate),
            Standing("fence_stone_straight", Item, Walls.StoneFence),
            Standing("fence_wood_straight", Item, Walls.WoodFence),
            Standing("fence_palisade", Item, Walls.Palisade),
        ];

    /// <summary>
    /// Tents come undyed and in each realm's colours, while flags come only in the realms' colours.
    /// The first three entries thus yield 1 + 4 + 4 recipes: "tent", then "tent_blue" and its
    /// fellows, then "flag_blue" and its fellows. A new livery adds one of each without a change
    /// here.
    /// </summary>
    static IEnumerable<Recipe> CampItems() =>
        [
            Standing("tent", Item, () => Camp.Tent(Livery.Neutral)),
            .. Livery.All.Select(livery => Standing($"tent_{livery.Word}", Item, () => Camp.Tent(livery))),
            .. Livery.All.Select(livery => Standing($"flag_{livery.Word}", Item, () => Camp.Flag(livery))),
            Standing("weaponrack", Item, Camp.WeaponRack),
            Standing("target", Item, Camp.Target),
            Standing("dummy", Item, Camp.Dummy),
            Standing("bucket_arrows", Item, Camp.ArrowBucket),
            Standing("bucket_water", Item, Clutter.Bucket),
            Standing("barrel", Item, () => Clutter.Barrel()),
            Standing("crate_A_big", Item, Clutter.Crate),
            Standing("crate_open", Item, Clutter.OpenCrate),
            Standing("sack", Item, Clutter.Sack),
            Standing("woodpile", Item, Clutter.Woodpile),
            Standing("haystack", Item, Clutter.Haystack),
            Standing("haybale", Item, Clutter.HayBale),
            Standing("sheaf", Item, Clutter.Sheaf),
            Standing("pumpkins", Item, Plants.Pumpkins),
            Standing("table", Item, Clutter.Table),
            Standing("anvil", Item, Clutter.Anvil),
            Standing("campfire", Item, Clutter.Campfire),
            Standing("signpost", Item, Clutter.Signpost),
            Standing("rowboat", Item, Transport.Rowboat),
        ];
}
