/*
 * Looks up by name the scenery models that are expected to exist, and fails for each one that is
 * missing. Both theories pass their rows through Expand, which writes out the patterns before the
 * lookup. One asks Scenery.Props by bare name, the other Catalog.Models by pack and path.
 */
namespace Qarn.Art.Tests;

/// <summary>The screens skip a model that they cannot find, so a renamed one would vanish without a word.</summary>
public class SceneryNameTests
{
    /// <summary>
    /// Expand makes twelve names of each entry, three letters times four colours, so
    /// building_castle_# is tried in blue, red, green and yellow. An entry without a sign is simply
    /// looked up twelve times under the same name. A star ends at C, which is why horse_D to
    /// horse_G and rock_single_D are listed one by one.
    /// </summary>
    [Theory]
    [InlineData("hex_grass hex_water cloud_small cloud_big tree_single_A tree_single_B")]
    [InlineData("trees_A_small trees_A_medium trees_A_large trees_B_small trees_B_medium trees_B_large")]
    [InlineData("rock_single_* hill_single_* hills_* hills_*_trees mountain_* mountain_*_grass mountain_*_grass_trees")]
    [InlineData("rock_single_D rock_single_E building_scaffolding building_destroyed building_grain building_bridge_A")]
    [InlineData("building_castle_# building_home_A_# building_home_B_# building_tavern_# building_windmill_#")]
    [InlineData("building_watermill_# building_lumbermill_# building_mine_# building_blacksmith_# building_market_#")]
    [InlineData("building_church_# building_well_# building_barracks_# building_archeryrange_#")]
    [InlineData("building_tower_base_# building_tower_A_# building_tower_B_# building_tower_catapult_#")]
    [InlineData("wall_straight wall_straight_gate fence_stone_straight flag_# banner tent weaponrack target")]
    [InlineData("barrel crate_A_big crate_open sack ship cart_merchant_#_accent cart_merchant_#_full")]
    [InlineData("unit unit_#_full helmet sword spear bow shield projectile_arrow projectile_catapult")]
    [InlineData("horse_* horse_D horse_E horse_F horse_G horse_#_accent horse_#_full")]
    [InlineData("catapult catapult_#_accent catapult_#_full cannon cannon_#_full")]
    public void ThePropsHold(string names) =>
        Assert.All(Expand(names), name => Assert.NotNull(Scenery.Props.Find(name)));

    /// <summary>
    /// The key is the pack, a slash and the name, and some names hold folders of their own, as in
    /// units/neutral/hammer. Comparing the pack covers both faults: a missing model gives null, and
    /// a model filed under another pack gives that pack's name.
    /// </summary>
    [Theory]
    [InlineData(Packs.Kingdom, "decoration/props/target units/neutral/shovel units/neutral/hammer")]
    [InlineData(Packs.Kingdom, "buildings/neutral/wall_straight")]
    [InlineData(Packs.City, "building_* building_D building_E building_F building_G building_H")]
    [InlineData(Packs.City, "park_base_decorated_trees watertower")]
    [InlineData(Packs.SpaceBase, "mobile_base_command basemodule_* basemodule_garage space_farm_large eco_module")]
    [InlineData(Packs.SpaceBase, "drill_structure cargodepot_A cargodepot_B cargo_A_stacked windturbine_tall")]
    [InlineData(Packs.SpaceBase, "rocks_A rocks_B spacetruck water_storage structure_tall roofmodule_solarpanels")]
    [InlineData(Packs.SpaceBase, "landingpad_large dropship")]
    [InlineData(Packs.Railway, "tracks_straight_station train_locomotive")]
    [InlineData(Packs.Graveyard, "crypt arch_gate tree_dead_large tree_dead_medium tree_dead_small post_skull")]
    [InlineData(Packs.Graveyard, "grave_A grave_B gravestone gravemarker_A bone_A ribcage")]
    [InlineData(Packs.Caves, "torch_lit pickaxe")]
    [InlineData(Packs.Supplies, "Food_Flour Wood_Log_A Stone_Chunks_Small Food_Barrel_Fish")]
    public void TheCatalogHolds(string pack, string names) =>
        Assert.All(Expand(names), name => Assert.Equal(pack, Catalog.Models.Find($"{pack}/{name}")?.Pack));

    /// <summary>A star stands for the letters A to C, and a hash for each realm's colour.</summary>
    static IEnumerable<string> Expand(string names) =>
        from name in names.Split(' ')
        from letter in "ABC"
        from colour in new[] { "blue", "red", "green", "yellow" }
        select name.Replace('*', letter).Replace("#", colour);
}
