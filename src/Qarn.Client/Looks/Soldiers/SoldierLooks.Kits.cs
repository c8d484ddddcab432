/*
 * Binds unit numbers to the look, attack and hand models that their soldiers are drawn with. ById
 * holds a kit for each listed number, made by K, and the pack helpers spell out its model paths.
 * ByType takes its kits out of ById, and static fields are filled in the order they are written,
 * so it must stay below ById or the type fails to initialise. A kit is immutable: Holding answers
 * a new one with other weapons, which PlayerSkins uses for a player's skin. The posing methods
 * then read the kit to choose clip rows and place the weapons.
 */
using Qarn.Sim;

namespace Qarn.Client;

public static partial class SoldierLooks
{
    // csharpier-ignore
    static readonly Dictionary<int, Kit> ById = new()
    {
        //         look              attack     right hand                         left hand
        [3101] = K("Barbarian",      Chop2H,    Adventurer("axe_2handed"),          null),
        [3102] = K("Berserker",      DualSlice, Fantasy("axe_A"),                   Fantasy("axe_B")),
        [3103] = K("Reaver",         Stab2H,    Fantasy("spear_B"),                 null),
        [3104] = K("Skullcrusher",   Chop2H,    Fantasy("hammer_C"),                null),
        [3105] = K("Warlord",        Slam2H,    Adventurer("axe_2handed_Large"),    null),
        [3106] = K("Bloodreaver",    Chop1H,    Fantasy("sword_D"),                 Adventurer("shield_round_barbarian")),
        [3201] = K("Knight",         Chop1H,    Adventurer("sword_1handed"),        Adventurer("shield_round_color")),
        [3202] = K("Guardian",       Chop1H,    Fantasy("sword_B"),                 Adventurer("shield_square_color")),
        [3203] = K("Hoplite",        Stab1H,    Fantasy("spear_A"),                 Adventurer("shield_badge_color")),
        [3204] = K("Crusader",       Chop1H,    Fantasy("hammer_A"),                Fantasy("shield_B")),
        [3205] = K("Paladin",        Chop1H,    Fantasy("sword_E"),                 Adventurer("shield_badge_color")),
        [3206] = K("Sentinel",       Chop1H,    Fantasy("axe_C"),                   Adventurer("shield_spikes_color")),
        [3301] = K("Ranger",         Bow,       null,                               Adventurer("bow_withString")),
        [3302] = K("CrossbowRanger", Shoot2H,   Adventurer("crossbow_2handed"),     null),
        [3303] = K("ToxicRanger",    Bow,       null,                               Fantasy("bow_B_withString")),
        [3304] = K("Hunter",         Bow,       null,                               Fantasy("bow_C_withString")),
        [3305] = K("Sniper",         Shoot2H,   Adventurer("crossbow_1handed"),     null),
        [3306] = K("FireRanger",     Bow,       null,                               Fantasy("bow_A_withString")),
        [3401] = K("Mage",           Magic,     Adventurer("staff"),                null),
        [3402] = K("Wizard",         Magic,     Adventurer("wand"),                 Adventurer("spellbook_open")),
        [3403] = K("Sorcerer",       Magic,     Fantasy("wand_A"),                  null),
        [3404] = K("Archmage",       Magic,     Fantasy("staff_D"),                 null),
        [3405] = K("Cryomancer",     Magic,     Fantasy("wand_B"),                  null),
        [3406] = K("Pyromancer",     Magic,     Fantasy("staff_A"),                 null),
        [4201] = K("Raider",         Chop1H,    Adventurer("axe_1handed"),          null),
        [4202] = K("Raider",         Chop1H,    Fantasy("sword_D"),                 null),
        [4203] = K("Assassin",       DualSlice, Fantasy("dagger_A"),                Fantasy("dagger_B")),
        [4204] = K("Raider",         Bow,       null,                               Fantasy("bow_B_withString")),
        [4205] = K("Brute",          Slam2H,    Adventurer("axe_2handed_Large"),    null),
        [4206] = K("Necromancer",    Magic,     Fantasy("staff_C"),                 null),
        [5201] = K("Knight",         Stab2H,    Fantasy("halberd"),                 null),
        [5301] = K("Ranger",         Shoot2H,   Firearm("Gun_Rifle"),               null),
        [5401] = K("Mage",           Magic,     Adventurer("smokebomb"),            null),
        [6101] = K("Modern",         Stab2H,    Firearm("Gun_Rifle"),               null),
        [6401] = K("Modern",         Shoot2H,   Adventurer("shotgun"),              null),
        [6301] = K("Modern",         Shoot2H,   Firearm("Gun_Sniper"),              null),
        [8101] = K("Spacer",         Chop1H,    Fantasy("sword_E"),                 null),
        [8201] = K("Mech",           Chop1H,    null,                               null),
        [8301] = K("Spacer",         Shoot2H,   Firearm("Gun_Rifle"),               null),
        [8401] = K("Robot",          Magic,     null,                               null),
        [4101] = K("SkelMinion",     Chop1H,    Undead("Skeleton_Blade"),           Undead("Skeleton_Shield_Small_A")),
        [4102] = K("SkelRogue",      DualSlice, Undead("Skeleton_Dagger"),          Undead("Skeleton_Dagger")),
        [4103] = K("SkelGolem",      Slam2H,    Undead("Skeleton_Golem_Axe_Large"), null),
        [4104] = K("SkelRogue",      DualSlice, Undead("Skeleton_Dagger"),          Undead("Skeleton_Dagger")),
        [4105] = K("SkelWarrior",    Chop1H,    Undead("Skeleton_Axe"),             Undead("Skeleton_Shield_Large_A")),
        [4106] = K("SkelWarrior",    Chop1H,    Undead("Skeleton_Mace"),            Undead("Skeleton_Shield_Large_B")),
        [4107] = K("SkelWarrior",    Chop1H,    Undead("Skeleton_Axe"),             Undead("Skeleton_Shield_Small_B")),
        [4108] = K("SkelRogue",      DualSlice, Undead("Skeleton_Dagger"),          Undead("Skeleton_Dagger")),
        [4109] = K("SkelMage",       Magic,     Undead("Skeleton_Staff"),           null),
        [4110] = K("SkelGolem",      Slam2H,    Undead("Skeleton_Golem_Axe_Large"), null),
        [4111] = K("SkelGolem",      Slam2H,    Undead("Skeleton_Mace_Large"),      null),
        [4112] = K("SkelRogue",      DualSlice, Undead("Skeleton_Dagger"),          Undead("Skeleton_Dagger")),
        [4116] = K("SkelMinion",     Chop1H,    Undead("Skeleton_Blade"),           Undead("Skeleton_Shield_Small_B")),
        [4117] = K("SkelMinion",     Chop1H,    Undead("Skeleton_Scythe"),          null),
        [4118] = K("SkelMinion",     Chop1H,    Undead("Skeleton_Mace"),            Undead("Skeleton_Shield_Small_A")),
        [4119] = K("SkelGolem",      Slam2H,    Undead("Skeleton_Golem_Axe_Large"), null),
    };

    /// <summary>For units that have no kit of their own.</summary>
    static readonly Dictionary<int, Kit> ByType = new()
    {
        [PawnType.Pikeman] = ById[3101],
        [PawnType.Peltast] = ById[3201],
        [PawnType.Archer] = ById[3301],
        [PawnType.Sowar] = ById[3401],
        [PawnType.Beast] = ById[4101],
        [PawnType.Cateran] = ById[4202],
    };

    /// <summary>The kit of every unit that has its own, on foot and without any design.</summary>
    public static IEnumerable<Kit> Kits => ById.Values;

    /// <summary>
    /// Mounted is read off the look's name, with case: "KnightRider" would ride, while "Raider"
    /// ends in "aider" and "CrossbowRanger" in "anger", so both stay on foot. A new mounted look
    /// must therefore end in exactly "Rider", or its kit asks for the walking clips and an attack
    /// without the ride prefix. The look must also be the name of an entry in Looks, as SpecOf
    /// finds it by that text.
    /// </summary>
    static Kit K(string look, string attack, string? right, string? left) =>
        new(look, attack, right, left, mounted: look.EndsWith("Rider", StringComparison.Ordinal));

    /// <summary>
    /// Joins pack and model with a slash. DrawHands hands this text unchanged to both the catalog
    /// and WeaponGrips, so one spelling must suit the two lookups.
    /// </summary>
    static string Adventurer(string model) => $"{ModelPacks.Adventurer}/{model}";

    /// <summary>
    /// IsBow searches the whole path for "bow_", so the bows named here, such as
    /// "bow_B_withString", are recognised and turned about in the left hand. A bow model named
    /// without that piece of text would not be turned.
    /// </summary>
    static string Fantasy(string model) => $"{ModelPacks.Fantasy}/{model}";

    /// <summary>
    /// The same path may stand in both hands, as for the SkelRogue kits: DrawHands then draws the
    /// one model twice, each time with that hand's own matrix.
    /// </summary>
    static string Undead(string model) => $"{ModelPacks.Skeleton}/{model}";

    /// <summary>
    /// The model does not decide the motion: "Gun_Rifle" is fired with Shoot2H by 5301 and 8301,
    /// but thrust with Stab2H by 6101.
    /// </summary>
    static string Firearm(string model) => $"{ModelPacks.Firearm}/{model}";

    /// <summary>What one kind of unit is drawn with: its crowd look, its attack clip and the catalog models in its hands.</summary>
    public sealed class Kit(string look, string attack, string? right = null, string? left = null, bool mounted = false)
    {
        /// <summary>
        /// Several kits may share a look, as 4201, 4202 and 4204 share "Raider". A player's skin is
        /// found by the look and not by the unit, so one skin dresses all three. Kits themselves
        /// compare by reference, and PlayerSkins remembers dressings by kit, so callers should pass
        /// the instances from the tables rather than build equal ones each frame.
        /// </summary>
        public string Look { get; } = look;
        /// <summary>
        /// Null leaves the hand without a model, as for the archers, whose bow is in the left hand.
        /// </summary>
        public string? Right { get; } = right;
        /// <summary>
        /// Only this hand gets BowTurn, so a bow put in the right hand would be drawn without the
        /// half turn.
        /// </summary>
        public string? Left { get; } = left;
        /// <summary>
        /// The bare name, without the ride prefix. Holding passes this one on and not AttackClip,
        /// since the constructor would otherwise put the prefix on a mounted kit's clip twice.
        /// </summary>
        public string Attack { get; } = attack;
        /// <summary>
        /// Makes IdleRow and WalkRow both ask for the Ride clip, which then runs at its own speed
        /// instead of being fitted to the steps. Holding copies the flag, so a change of weapons
        /// cannot unseat a rider.
        /// </summary>
        public bool Mounted { get; } = mounted;

        /// <summary>The name of its attack among its look's clips.</summary>
        public string AttackClip { get; } = mounted ? RidePrefix + attack : attack;

        /// <summary>The kit with other models in hand: null keeps a hand's model, and the empty string takes it away.</summary>
        public Kit Holding(string? right, string? left) =>
            new(Look, Attack, Chosen(right, Right), Chosen(left, Left), Mounted);

        /// <summary>
        /// The empty string is tested first because ?? replaces null alone, and would let ""
        /// through as a model name. For kit 3106, Holding(null, "") keeps the sword, as the choice
        /// is null, and turns the shield into null; any other text replaces the hand's model.
        /// </summary>
        static string? Chosen(string? choice, string? own) => choice == "" ? null : choice ?? own;
    }
}
