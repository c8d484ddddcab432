/*
 * Lists the recipes from which the crowd looks of soldiers and villagers are baked. Line, Plain,
 * Skeleton and Folk each fill in a LookSpec for one family of models, and Off, Big and Riding
 * answer changed copies, so they can be chained behind them. Kits refer to an entry by its name,
 * and PlayerSkins finds it again through SpecOf when it bakes a skin. An entry must list the
 * attacks of all kits that use it: Knight has Stab2H for kit 5201, and without the clip AttackRow
 * would show the idle pose.
 */
using Qarn.Art;

namespace Qarn.Client;

public static partial class SoldierLooks
{
    /// <summary>Every crowd look of a soldier or a villager.</summary>
    // csharpier-ignore
    public static readonly IReadOnlyList<LookSpec> Looks =
    [
        Line("Barbarian",      "Barbarian",       null,    Chop2H, Stab2H, DualSlice, Chop1H),
        Line("Berserker",      "Barbarian",       "alt_A", DualSlice).Off("Barbarian_BearHat"),
        Line("Reaver",         "Barbarian",       "alt_B", Stab2H),
        Line("Skullcrusher",   "Barbarian",       "alt_C", Chop2H),
        Line("Warlord",        "Barbarian_Large", "alt_A", Slam2H).Big(0.85f),
        Line("Bloodreaver",    "Barbarian",       null,    Chop1H).Off("Barbarian_BearHat"),
        Line("Knight",         "Knight",          null,    Chop1H, Stab1H, Stab2H),
        Line("Guardian",       "Knight",          "alt_B", Chop1H).Big(1.1f),
        Line("Hoplite",        "Knight",          null,    Stab1H).Off("Knight_Helmet", "Knight_HelmetVisor", "Knight_Cape"),
        Line("Crusader",       "Knight",          "alt_C", Chop1H),
        Line("Paladin",        "Knight",          "alt_A", Chop1H),
        Line("Sentinel",       "Knight",          "alt_C", Chop1H).Off("Knight_HelmetVisor", "Knight_Cape"),
        Line("Ranger",         "Ranger",          null,    Bow, Shoot2H),
        Line("CrossbowRanger", "Rogue",           null,    Shoot2H),
        Line("ToxicRanger",    "Ranger",          "alt_B", Bow),
        Line("Hunter",         "Rogue_Hooded",    null,    Bow),
        Line("Sniper",         "Rogue_Hooded",    "alt_A", Shoot2H),
        Line("FireRanger",     "Ranger",          "alt_C", Bow),
        Line("Mage",           "Mage",            null,    Magic),
        Line("Wizard",         "Druid",           null,    Magic),
        Line("Sorcerer",       "Mage",            "alt_C", Magic).Off("Mage_Cape"),
        Line("Archmage",       "Mage",            "alt_B", Magic).Big(1.1f),
        Line("Cryomancer",     "Mage",            null,    Magic).Off("Mage_Hat"),
        Line("Pyromancer",     "Mage",            "alt_A", Magic),

        Line("BarbarianRider", "Barbarian", null, Chop2H, Chop1H, DualSlice, Stab2H).Riding(),
        Line("KnightRider",    "Knight",    null, Chop1H, Stab1H, Stab2H).Riding(),
        Line("RangerRider",    "Ranger",    null, Bow, Shoot2H).Riding(),
        Line("MageRider",      "Mage",      null, Magic).Riding(),

        Plain("Infantry",    FigurePacks.Mixed3,   "ToySoldier",          Stab2H, Chop2H, DualStab).Off("ToySoldier_WindupKey"),
        Plain("Shield",      FigurePacks.Mixed1,   "Paladin_with_Helmet", Chop1H, Stab1H),
        Plain("Archer",      FigurePacks.Mixed3,   "Marksman",            Bow, Shoot2H),
        Plain("Rider",       FigurePacks.Mixed1,   "Paladin",             Stab2H, Chop1H, Bow).Riding(),
        Plain("Raider",      FigurePacks.Mixed1,   "OrcRaider",           Chop1H, Bow),
        Plain("Assassin",    FigurePacks.Mixed1,   "Ninja",               DualSlice),
        Plain("Brute",       FigurePacks.Mixed3,   "OrcBrute",            Slam2H).Big(0.72f),
        Plain("Necromancer", FigurePacks.Skeleton, "Necromancer",         Magic),
        Plain("Modern",      FigurePacks.Mixed1,   "Survivalist",         Shoot2H, Stab2H),
        Plain("Spacer",      FigurePacks.Mixed1,   "SpaceRanger",         Shoot2H, Chop1H),
        Plain("Mech",        FigurePacks.Mixed2,   "CombatMech",          Chop1H).Big(1.3f),
        Plain("Robot",       FigurePacks.Mixed1,   "Robot_Two",           Magic),

        Skeleton("SkelMinion",  "Skeleton_Minion",  Chop1H),
        Skeleton("SkelWarrior", "Skeleton_Warrior", Chop1H),
        Skeleton("SkelRogue",   "Skeleton_Rogue",   DualSlice),
        Skeleton("SkelMage",    "Skeleton_Mage",    Magic),

        Plain("SkelGolem", FigurePacks.Skeleton, "Skeleton_Golem", Slam2H).Big(0.75f),

        Folk("Folk Farmer",   FigurePacks.Mixed3,     "Farmer_A"),
        Folk("Folk Farmhand", FigurePacks.Mixed3,     "Farmer_B"),
        Folk("Folk Engineer", FigurePacks.Adventurer, "Engineer"),
        Folk("Folk Hiker",    FigurePacks.Mixed2,     "Hiker"),
        Folk("Folk Helper",   FigurePacks.Mixed2,     "Helper_A"),
        Folk("Folk Trader",   FigurePacks.Mixed3,     "Hoarder"),
    ];

    /// <summary>
    /// Compares names exactly, with case, and takes the first match, so a second entry of the same
    /// name would never be found. An unknown look gives null, on which Bake gives up and the
    /// soldiers keep their own look. The scan is cheap enough there, as the result of a bake is
    /// stored by its key.
    /// </summary>
    public static LookSpec? SpecOf(string look) => Looks.FirstOrDefault(spec => spec.Name == look);

    /// <summary>
    /// Sets no texture and keeps the default idle, walk and death clips.
    /// </summary>
    static LookSpec Plain(string name, string pack, string character, params string[] attacks) =>
        new(name, pack, character, attacks);

    /// <summary>
    /// The texture has to be given even when it is null: if it is forgotten, the first attack is
    /// taken for the texture suffix and still compiles. With "alt_B", Guardian wears another
    /// texture on the same Knight model.
    /// </summary>
    static LookSpec Line(string name, string character, string? texture, params string[] attacks) =>
        new(name, FigurePacks.Adventurer, character, attacks) { Texture = texture };

    /// <summary>
    /// Replaces the three common clips with the skeletons' own. SkelGolem goes through Plain
    /// instead and so keeps the default ones, though it comes from the same pack.
    /// </summary>
    static LookSpec Skeleton(string name, string character, string attack) =>
        new(name, FigurePacks.Skeleton, character, [attack])
        {
            IdleClip = "Skeletons_Idle",
            WalkClip = "Skeletons_Walking",
            DeathClip = "Skeletons_Death",
        };

    /// <summary>
    /// The work clips travel in Attacks, so all villagers share one set of eleven, and the Folk
    /// flag is what tells them from strikes.
    /// </summary>
    static LookSpec Folk(string name, string pack, string character) =>
        new(name, pack, character, [Dig, Chop, Pick, Hammer, Saw, Work, Run, Wave, Cheer, Sit, Fish]) { Folk = true };

    /// <summary>How one crowd look is baked.</summary>
    /// <param name="Attacks">The clips that it has besides the common ones; a villager's are its work.</param>
    public sealed record LookSpec(string Name, string Pack, string Character, string[] Attacks)
    {
        /// <summary>The names of the model's pieces that are left out.</summary>
        public string[] Hide { get; init; } = [];

        /// <summary>It is baked seated, with riding clips.</summary>
        public bool Mounted { get; init; }
        /// <summary>
        /// The table runs from 0.72 for Brute to 1.3 for Mech.
        /// </summary>
        public float Size { get; init; } = 1;
        /// <summary>
        /// IdleRow asks any look on foot for the same name, Idle, whatever clip is named here.
        /// </summary>
        public string IdleClip { get; init; } = "Idle_A";
        /// <summary>
        /// WalkRow fits the clip to two steps, so its length is free: 1.2 seconds at 0.4 seconds a
        /// step play at 1.2 / 0.8 = 1.5 times the speed.
        /// </summary>
        public string WalkClip { get; init; } = "Walking_A";
        /// <summary>
        /// Its length decides how long the fallen stay in sight: DeadForMs adds 1500 ms, so a clip
        /// of 1.2 seconds gives 2700 ms.
        /// </summary>
        public string DeathClip { get; init; } = "Death_A";

        /// <summary>It wears the textures named like its model's own with "_" and this suffix.</summary>
        public string? Texture { get; init; }

        /// <summary>A villager, whose work clips loop.</summary>
        public bool Folk { get; init; }

        /// <summary>
        /// Replaces the list and does not add to it, so all pieces must be named in one call.
        /// </summary>
        public LookSpec Off(params string[] parts) => this with { Hide = parts };

        /// <summary>
        /// Sets the size and does not multiply it; a value below 1, as for Warlord, makes the look
        /// smaller.
        /// </summary>
        public LookSpec Big(float size) => this with { Size = size };

        /// <summary>
        /// Affects the baked look alone. The kit takes its own flag from the name, so a look that
        /// calls this must also be named with "Rider" at the end.
        /// </summary>
        public LookSpec Riding() => this with { Mounted = true };
    }
}
