/*
 * Gathers the scenery half of the catalog, giving every recipe the name of its pack. The Kingdom
 * pack reuses the recipes in Scenery.Folders, while the other packs list their own. Those lists
 * use either Standing, which keeps the shape's own size and opens it below, or LifeSize, which
 * enlarges it and leaves the underside on. The choice between the two sets a model's size in the
 * tile editor, so it matters as much as the shape.
 */
using Qarn.Engine.Maths;
using static Qarn.Art.Budgets;
using static Qarn.Art.Scenery;

namespace Qarn.Art;

/// <summary>The catalog's packs of land, buildings and clutter.</summary>
static class SceneryPacks
{
    /// <summary>
    /// Multiplies shapes modelled at the kingdom's small scale. A figure of 2.2 units after scaling
    /// corresponds to 2.2 / 5 = 0.44 units before it.
    /// </summary>
    const float FigureScale = 5;

    /// <summary>
    /// The pack is added last, outside any folder a recipe already has, so the kingdom's wall ends
    /// up as "Kingdom/buildings/neutral/wall_straight". Names need to be unique only within a pack,
    /// which is why plain ones such as "building_A" will do.
    /// </summary>
    public static IEnumerable<Recipe> All() =>
        [
            .. Kingdom().Select(recipe => recipe.In(Packs.Kingdom)),
            .. Meadow().Select(recipe => recipe.In(Packs.Meadow)),
            .. City().Select(recipe => recipe.In(Packs.City)),
            .. SpaceBase().Select(recipe => recipe.In(Packs.SpaceBase)),
            .. Railway().Select(recipe => recipe.In(Packs.Railway)),
            .. Graveyard().Select(recipe => recipe.In(Packs.Graveyard)),
            .. Caves().Select(recipe => recipe.In(Packs.Caves)),
            .. Supplies().Select(recipe => recipe.In(Packs.Supplies)),
        ];

    /// <summary>
    /// The name is compared before In adds the folder, while it is still the bare "wall_straight".
    /// The other recipes pass through with their bounds untouched.
    /// </summary>
    static IEnumerable<Recipe> Kingdom() =>
        from folder in Folders
        from recipe in folder.Recipes
        select (recipe.Name == "wall_straight" ? MeasuredToTheWalk(recipe) : recipe).In(folder.Folder);

    /// <summary>The battle screen stands its archers on top of these bounds, so they leave out the merlons.</summary>
    static Recipe MeasuredToTheWalk(Recipe wall)
    {
        // Lowers only the top of the box to the walk; the base and the extent along x and z stay
        // as built. The merlons are still drawn, since the mesh is not touched.
        Bounds ToTheWalk(Bounds bounds) => Bounds.Between(bounds.Min, bounds.Max with { Y = Walls.WalkHeight });
        // The copy gets its own lazy model, so the wall is not built merely because the catalog is
        // listed. The lambda reads the recipe that was passed in, not the copy, and so does not
        // wait on itself. Because "with" leaves the first recipe as it was, Scenery.Props still
        // reports the wall's full height.
        return wall with { Built = new Lazy<Model>(() => wall.Model with { Bounds = ToTheWalk(wall.Model.Bounds) }) };
    }

    /// <summary>Outside the kingdom's pack, the tile editor expects things at the size of a 2.2-unit figure.</summary>
    static Recipe LifeSize(string name, int budget, Func<Shape> shape) =>
        Whole(name, budget, () => shape().Scale(FigureScale));

    /// <summary>
    /// The three Flowers entries differ only in paint, and their shape is the one behind "flowers"
    /// in Scenery.Props, here five times the size.
    /// </summary>
    static IEnumerable<Recipe> Meadow() =>
        [
            LifeSize("Grass_1_A", TreeOrRock, () => Plants.Tuft(5, 0.14f, Paints.Leaf)),
            LifeSize("Grass_1_B", TreeOrRock, () => Plants.Tuft(8, 0.2f, Paints.LimeLeaf)),
            LifeSize("Grass_1_C", TreeOrRock, () => Plants.Tuft(9, 0.26f, Paints.Straw)),
            LifeSize("Flowers_Pink", TreeOrRock, () => Plants.Flowers(Paints.Blossom)),
            LifeSize("Flowers_White", TreeOrRock, () => Plants.Flowers(Paints.Linen)),
            LifeSize("Flowers_Violet", TreeOrRock, () => Plants.Flowers(Paints.Plum)),
            LifeSize("Bush_Berries", TreeOrRock, Plants.BerryBush),
            LifeSize("Toadstools", TreeOrRock, Plants.Toadstools),
        ];

    /// <summary>
    /// Uses Standing and not LifeSize, so these buildings keep the size they were modelled at, like
    /// those of the kingdom.
    /// </summary>
    static IEnumerable<Recipe> City() =>
        [
            Standing("building_A", Building, CityBlocks.Terrace),
            Standing("building_B", Building, CityBlocks.Brownstone),
            Standing("building_C", Building, CityBlocks.Emporium),
            Standing("building_D", Building, CityBlocks.Academy),
            Standing("building_E", Building, CityBlocks.Tenement),
            Standing("building_F", Building, CityBlocks.Mansions),
            Standing("building_G", Building, CityBlocks.Skyscraper),
            Standing("building_H", Building, CityBlocks.CityHall),
            Standing("park_base_decorated_trees", Building, Industry.Park),
            Standing("watertower", Building, Industry.WaterTower),
        ];

    /// <summary>
    /// Some of these shapes come from Industry, which also serves the City and Railway packs, so a
    /// change there can reach beyond this one. All but the two rock beds and the truck have the
    /// Building budget.
    /// </summary>
    static IEnumerable<Recipe> SpaceBase() =>
        [
            Standing("mobile_base_command", Building, SpaceHomes.Command),
            Standing("basemodule_A", Building, SpaceHomes.Pod),
            Standing("basemodule_B", Building, SpaceHomes.TwinPod),
            Standing("basemodule_C", Building, SpaceHomes.Habitat),
            Standing("basemodule_garage", Building, SpaceHomes.Garage),
            Standing("structure_tall", Building, SpaceHomes.Arcology),
            Standing("eco_module", Building, SpaceHomes.Laboratory),
            Standing("space_farm_large", Building, SpaceHomes.Farm),
            Standing("cargodepot_A", Building, Industry.Factory),
            Standing("cargodepot_B", Building, SpaceWorks.Fabricator),
            Standing("drill_structure", Building, Industry.Derrick),
            Standing("cargo_A_stacked", Building, SpaceWorks.Containers),
            Standing("water_storage", Building, SpaceWorks.Tanks),
            Standing("windturbine_tall", Building, SpaceWorks.Turbine),
            Standing("roofmodule_solarpanels", Building, SpaceWorks.SolarPanels),
            Standing("rocks_A", Landscape, SpaceWorks.CrystalBed),
            Standing("rocks_B", Landscape, SpaceWorks.OreBed),
            Standing("spacetruck", Machine, SpaceWorks.Truck),
            Standing("landingpad_large", Building, SpaceWorks.LandingPad),
            Standing("dropship", Building, SpaceWorks.Rocket),
        ];

    static IEnumerable<Recipe> Railway() =>
        [
            Standing("tracks_straight_station", Building, Industry.Station),
            Standing("train_locomotive", Building, Industry.Locomotive),
        ];

    /// <summary>
    /// One shape makes all three dead trees, and the number of limbs alone sets them apart: 4 for
    /// large, 3 for medium and 2 for small.
    /// </summary>
    static IEnumerable<Recipe> Graveyard() =>
        [
            LifeSize("crypt", Building, Tombs.Crypt),
            LifeSize("arch_gate", Machine, Tombs.Gate),
            LifeSize("tree_dead_large", TreeOrRock, () => Tombs.DeadTree(limbs: 4)),
            LifeSize("tree_dead_medium", TreeOrRock, () => Tombs.DeadTree(limbs: 3)),
            LifeSize("tree_dead_small", TreeOrRock, () => Tombs.DeadTree(limbs: 2)),
            LifeSize("grave_A", Item, Tombs.Mound),
            LifeSize("grave_B", Item, Tombs.Sarcophagus),
            LifeSize("gravestone", Item, Tombs.Headstone),
            LifeSize("gravemarker_A", Item, Tombs.Marker),
            LifeSize("bone_A", Item, Tombs.Thighbone),
            LifeSize("ribcage", Item, Tombs.Ribcage),
            LifeSize("post_skull", Item, Tombs.SkullPost),
        ];

    /// <summary>
    /// The pickaxe comes from Goods, like the kingdom's shovel and hammer, but is five times its
    /// modelled size here while those two are not enlarged.
    /// </summary>
    static IEnumerable<Recipe> Caves() =>
        [
            LifeSize("torch_lit", Item, Tombs.Torch),
            LifeSize("pickaxe", Weapon, Goods.Pickaxe),
            LifeSize("crystals", TreeOrRock, () => Rocks.Crystals(Paints.Plum)),
        ];

    /// <summary>
    /// Both kinds of bar are the same ingots in another paint. The iron ones are painted Steel, so
    /// changing Paints.Iron does not affect them.
    /// </summary>
    static IEnumerable<Recipe> Supplies() =>
        [
            LifeSize("Food_Flour", Item, Goods.Flour),
            LifeSize("Food_Barrel_Fish", Item, Goods.FishBarrel),
            LifeSize("Food_Apples", Item, () => Clutter.Produce(Paints.Apple)),
            LifeSize("Wood_Log_A", Item, Goods.Timber),
            LifeSize("Wood_Planks", Item, Goods.Planks),
            LifeSize("Stone_Chunks_Small", Item, Goods.StoneChunks),
            LifeSize("Gold_Bars", Item, () => Goods.Ingots(Paints.Gold)),
            LifeSize("Iron_Bars", Item, () => Goods.Ingots(Paints.Steel)),
        ];
}
