/*
 * Lists the recipes for held gear, pack by pack, for Catalog.Models to put on its shelf. Each
 * private list pairs a name with a function that draws a shape. Facing joins the two into a recipe
 * with the common budget and material, and Edgewise does the same after adding a quarter turn for
 * shapes drawn side-on. All then marks each list with its pack. The drawing functions are handed
 * on uncalled here, and the order of the rows and of the lists becomes the order on the shelf.
 */
using Qarn.Engine.Rendering;
using static Qarn.Art.Paints;

namespace Qarn.Art;

/// <summary>
/// The catalog's packs of what figures hold, at the size of the medium rig. The origin is the grip; a blade runs up +y
/// and cuts towards +z, which is also where guns shoot and shields face. Bows shoot towards -z.
/// </summary>
static class Armoury
{
    /// <summary>
    /// One material serves all the gear, so two recipes can differ in colour only through the
    /// swatches on their faces. That is why the shape functions take swatches such as Iron or Gold
    /// as arguments.
    /// </summary>
    public static readonly Material Material = Paints.Palette.MakeMaterial("Gear", Shader.Lit);

    /// <summary>How much bigger the large rig's weapons are.</summary>
    const float Large = 1.45f;

    /// <summary>
    /// The pack is added here and not in the rows, so a row holds just the path inside its pack.
    /// Shelf builds a dictionary from the recipe names and throws on a duplicate, so a name used
    /// twice within one pack would make the whole catalog fail to initialise, not only that weapon.
    /// A new list has to be added here as well, or its recipes never reach the catalog.
    /// </summary>
    public static IEnumerable<Recipe> All() =>
        [
            .. Adventurers().Select(recipe => recipe.In(Packs.Adventurers)),
            .. Weapons().Select(recipe => recipe.In(Packs.Weapons)),
            .. Skeletons().Select(recipe => recipe.In(Packs.Skeletons)),
            .. Firearms().Select(recipe => recipe.In(Packs.Firearms)),
            .. CharacterKits().Select(recipe => recipe.In(Packs.CharacterKits)),
            .. Custom().Select(recipe => recipe.In(Packs.CustomWeapons)),
        ];

    /// <summary>
    /// For shapes already modelled in their final direction, such as shields with their front
    /// towards +z. Edgewise ends up here too, so a change to the budget or material reaches both
    /// kinds.
    /// </summary>
    static Recipe Facing(string name, Func<Shape> shape) => Recipe.Of(name, Budgets.Weapon, Material, shape);

    /// <summary>A weapon that was drawn from the side.</summary>
    static Recipe Edgewise(string name, Func<Shape> shape) => Facing(name, () => shape().Turn(-90));

    /// <summary>
    /// Choosing between Edgewise and Facing depends on how the shape was drawn. The turn of -90
    /// degrees about y takes +x to +z and leaves heights alone: a blade's edge point at (1, 2, 0)
    /// lands at (0, 2, 1). A sword drawn cutting towards +x therefore cuts towards +z, and a bow
    /// drawn shooting towards -x shoots towards -z. Using the wrong one leaves the piece a quarter
    /// turn off in the hand.
    /// </summary>
    static IEnumerable<Recipe> Adventurers() =>
        [
            Edgewise("sword_1handed", Swords.Arming),
            Edgewise("sword_2handed", () => Swords.Great(Iron, Leather)),
            Edgewise("sword_2handed_color", () => Swords.Great(Gold, Red)),
            Edgewise("dagger", Swords.Dagger),
            Edgewise("axe_1handed", Axes.Hand),
            Edgewise("axe_2handed", () => Axes.Double(Iron, Leather)),
            Edgewise("axe_2handed_Large", () => Axes.Double(Soot, Red).Scale(Large)),
            Edgewise("bow", Bows.Hunting),
            Edgewise("bow_withString", () => Bows.Strung(Bows.Hunting())),
            Edgewise("crossbow_1handed", () => Guns.Crossbow(0.72f, 0.38f, DarkWood, Gold)),
            Edgewise("crossbow_2handed", () => Guns.Crossbow(0.95f, 0.55f, Wood, Steel)),
            Edgewise("shotgun", Guns.Blunderbuss),
            Edgewise("staff", Staffs.Crystal),
            Edgewise("druid_staff", Staffs.Druid),
            Edgewise("wand", Staffs.Wand),
            Facing("shield_round_color", Shields.Roundel),
            Facing("shield_round_barbarian", Shields.Raider),
            Facing("shield_square_color", Shields.Wall),
            Facing("shield_badge_color", Shields.Badge),
            Facing("shield_spikes_color", Shields.Spiked),
            Facing("spellbook_open", Trinkets.OpenBook),
            Facing("spellbook_closed", () => Trinkets.ClosedBook(Plum)),
            Facing("potion_large_blue", Trinkets.Potion),
            Facing("smokebomb", Trinkets.Bomb),
            Facing("quiver", Bows.Quiver),
            Facing("arrow_bundle", Bows.Bundle),
        ];

    /// <summary>
    /// Shapes that need no arguments are passed as they are; a lambda appears where a swatch or a
    /// further step is needed. Strung takes a finished bow, so the bow has to be drawn inside the
    /// lambda for the work to wait until the recipe calls it.
    /// </summary>
    static IEnumerable<Recipe> Weapons() =>
        [
            Edgewise("sword_A", Swords.IronSword),
            Edgewise("sword_B", Swords.Broad),
            Edgewise("sword_C", Swords.Falchion),
            Edgewise("sword_D", Swords.Sawtooth),
            Edgewise("sword_E", Swords.Radiant),
            Edgewise("sword_F", Swords.Runeblade),
            Edgewise("sword_G", Swords.KnightsBlade),
            Edgewise("dagger_A", Swords.Kris),
            Edgewise("dagger_B", Swords.Fang),
            Edgewise("dagger_C", Swords.Dirk),
            Edgewise("fistweapon_A", Swords.Claws),
            Edgewise("axe_A", Axes.Bearded),
            Edgewise("axe_B", Axes.Tomahawk),
            Edgewise("axe_C", Axes.Crescent),
            Edgewise("axe_D", Axes.Hatchet),
            Edgewise("hammer_A", Axes.FlangedMace),
            Edgewise("hammer_B", Axes.Maul),
            Edgewise("hammer_C", Axes.Sledge),
            Edgewise("hammer_D", Axes.Warhammer),
            Edgewise("spear_A", Polearms.Spear),
            Edgewise("spear_B", Polearms.Barbed),
            Edgewise("halberd", Polearms.Halberd),
            Edgewise("scythe", () => Polearms.Scythe(DarkWood, Steel)),
            Edgewise("staff_A", Staffs.Flame),
            Edgewise("staff_B", Staffs.Elder),
            Edgewise("staff_C", Staffs.Skulled),
            Edgewise("staff_D", Staffs.Sunburst),
            Edgewise("wand_A", Staffs.StarWand),
            Edgewise("wand_B", Staffs.IceWand),
            Edgewise("bow_A_withString", () => Bows.Strung(Bows.Ember())),
            Edgewise("bow_B_withString", () => Bows.Strung(Bows.Thorned())),
            Edgewise("bow_C_withString", () => Bows.Strung(Bows.Horn())),
            Edgewise("arrow_A", Bows.Arrow),
            Facing("shield_A", Shields.Wooden),
            Facing("shield_B", Shields.Crusader),
            Facing("shield_C", Shields.Sun),
            Facing("shield_D", Shields.Warden),
        ];

    /// <summary>
    /// Scale works about the origin, which is the grip, so an enlarged weapon stays in the hand
    /// while it grows. The large mace is scaled by Large twice, 1.45 * 1.45 = 2.1025 times the
    /// drawn size, where the golem's axe is scaled once.
    /// </summary>
    static IEnumerable<Recipe> Skeletons() =>
        [
            Edgewise("Skeleton_Blade", Swords.Rusty),
            Edgewise("Skeleton_Dagger", Swords.BoneKnife),
            Edgewise("Skeleton_Axe", Axes.Rusty),
            Edgewise("Skeleton_Golem_Axe_Large", () => Axes.Cleaver().Scale(Large)),
            Edgewise("Skeleton_Mace", () => Axes.Morningstar(Rust)),
            Edgewise("Skeleton_Mace_Large", () => Axes.Morningstar(Slate).Scale(Large * Large)),
            Edgewise("Skeleton_Scythe", () => Polearms.Scythe(Bone, Rust)),
            Edgewise("Skeleton_Staff", Staffs.Antlered),
            Facing("Skeleton_Shield_Small_A", Shields.Splintered),
            Facing("Skeleton_Shield_Small_B", Shields.Crossbones),
            Facing("Skeleton_Shield_Large_A", Shields.Lid),
            Facing("Skeleton_Shield_Large_B", Shields.Gravestone),
        ];

    /// <summary>
    /// Both guns are drawn with the barrel along +x, which the quarter turn brings round to +z.
    /// </summary>
    static IEnumerable<Recipe> Firearms() => [Edgewise("Gun_Rifle", Guns.Rifle), Edgewise("Gun_Sniper", Guns.Sniper)];

    /// <summary>
    /// These names carry a folder of their own, so the path after the pack has two steps. The tome
    /// is the same form as spellbook_closed, but Centred moves its origin to the middle of its box,
    /// and the even scaling about that origin keeps it there.
    /// </summary>
    static IEnumerable<Recipe> CharacterKits() =>
        [
            Edgewise("Ninja/Ninja_Katana", () => Swords.Katana(Soot)),
            Edgewise("Ninja/Ninja_Shuriken", Swords.Shuriken),
            Edgewise("Orc/Orc_Club", Axes.Club),
            Facing("Orc/Orc_Wardrum", Trinkets.WarDrum),
            Edgewise("Farmer/Farmer_Pitchfork", () => Polearms.Fork(PaleWood, Iron)),
            Edgewise("Engineer/Engineer_Wrench", Axes.Wrench),
            Edgewise("Witch/Witch_Broom", Staffs.Broom),
            Facing("Hiker/Hiker_Backpack", Trinkets.Backpack),
            Facing("Lorekeeper/Lorekeeper_Tome", () => Trinkets.ClosedBook(Teal).Centred().Scale(1.6f)),
        ];

    /// <summary>
    /// The trident and the katana reuse forms from the character kits in other swatches, so
    /// reshaping Polearms.Fork or Swords.Katana changes the farmer's pitchfork and the ninja's
    /// sword as well.
    /// </summary>
    static IEnumerable<Recipe> Custom() =>
        [
            Edgewise("Crescent_glaive", Polearms.Glaive),
            Edgewise("Tourney_lance", Polearms.Lance),
            Edgewise("War_banner", Polearms.Banner),
            Edgewise("Golden_trident", () => Polearms.Fork(Teal, Gold)),
            Edgewise("Desert_scimitar", Swords.Scimitar),
            Edgewise("Crimson_katana", () => Swords.Katana(Red)),
            Edgewise("Iron_flail", Axes.Flail),
            Edgewise("Duelling_pistol", Guns.Pistol),
        ];
}
