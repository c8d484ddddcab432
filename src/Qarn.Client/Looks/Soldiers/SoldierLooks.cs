/*
 * Works out which figure, clips and hand models the crowd uses for a unit. For is the way in: it
 * turns away null and units drawn as props, gives monsters a kit made from their own name, and
 * finds the rest by id or type before passing them through RiderKit and then Designed. Kits
 * derived on the way are kept in one Caches service of the current host, so later calls reuse
 * them.
 */
using System.Diagnostics.CodeAnalysis;
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>Turns a kind of unit into what the crowd draws for it.</summary>
public static partial class SoldierLooks
{
    /// <summary>The scale at which a crowd look stands in the world.</summary>
    public const float Scale = 0.25f;

    /// <summary>How far a living "Robot" floats above the ground.</summary>
    public const float DroneHover = 0.35f;

    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Hit = "Hit";
    public const string Death = "Death";
    public const string Ride = "Ride";
    public const string RideHit = "RideHit";
    public const string RidePrefix = "Ride:";

    public const string Dig = "Digging";
    public const string Chop = "Chopping";
    public const string Pick = "Pickaxing";
    public const string Hammer = "Hammering";
    public const string Saw = "Sawing";
    public const string Work = "Working_A";
    public const string Run = "Running_A";
    public const string Wave = "Waving";
    public const string Cheer = "Cheering";
    public const string Sit = "Sit_Floor_Idle";
    public const string Fish = "Fishing_Idle";

    const string Chop2H = "Melee_2H_Attack_Chop";
    const string Stab2H = "Melee_2H_Attack_Stab";
    const string Chop1H = "Melee_1H_Attack_Chop";
    const string Stab1H = "Melee_1H_Attack_Stab";
    const string DualStab = "Melee_Dualwield_Attack_Stab";
    const string DualSlice = "Melee_Dualwield_Attack_Slice";
    const string Bow = "Ranged_Bow_Release";
    const string Shoot2H = "Ranged_2H_Shoot";
    const string Magic = "Ranged_Magic_Shoot";
    const string Slam2H = "Melee_2H_Slam";

    static readonly Dictionary<string, string> LookNames = new()
    {
        ["SkelMinion"] = "Skeleton",
        ["SkelWarrior"] = "Skeleton Warrior",
        ["SkelRogue"] = "Skeleton Rogue",
        ["SkelMage"] = "Skeleton Mage",
        ["SkelGolem"] = "Skeleton Golem",
    };

    /// <summary>
    /// Looked up on each use, so the caches follow whichever host is current.
    /// </summary>
    static Caches Known => Host.Current.Service<Caches>();

    /// <summary>Null for what is drawn as a prop, and for heroes.</summary>
    public static Kit? For(PawnDef? d)
    {
        // Tested before the type, so id 6501 gets no kit whatever its type is.
        if (d == null || Vehicle(d.Id) != null)
            return null;
        if (d.Type == PawnType.Monster)
            return MonsterKit(d);
        // The id table goes first, so a single unit can differ from the rest of its type.
        if (!ById.TryGetValue(d.Id, out Kit? kit) && !ByType.TryGetValue(d.Type, out kit))
            return null;
        // Mounting comes first because it changes the look, and Designed finds the saved design by
        // look: a mounted peltast takes the design saved for "KnightRider".
        return Designed(d.Mounted ? RiderKit(kit, d.Type) : kit);
    }

    /// <summary>
    /// A kit that is already mounted comes back unchanged. Riders are cached by the foot kit alone,
    /// so the type given on the first call settles that kit's rider look.
    /// </summary>
    public static Kit RiderKit(Kit k, int type)
    {
        if (k.Mounted)
            return k;
        if (!Known.Riders.TryGetValue(k, out Kit? rider))
            Known.Riders[k] = rider = new Kit(RiderLook(type), k.Attack, k.Right, k.Left, mounted: true);
        return rider;
    }

    public static string RiderLook(int type) =>
        type switch
        {
            PawnType.Pikeman => "BarbarianRider",
            PawnType.Peltast => "KnightRider",
            PawnType.Archer => "RangerRider",
            PawnType.Sowar => "MageRider",
            _ => "Rider",
        };

    /// <summary>The kit with the hand models of the design that is saved for its look.</summary>
    public static Kit Designed(Kit k)
    {
        var designed = Known.Designed;
        // A cached kit counts only while the store's version is the one it was made under;
        // otherwise it is worked out again and overwritten.
        if (designed.TryGetValue(k, out var known) && known.Version == LookStore.Version)
            return known.Kit;
        LookDesign? design = LookStore.Get(LookDesign.SoldierId(k.Look));
        // A design that names neither hand leaves the kit as it is. The result is cached either
        // way, so an undesigned look is also asked for once per version.
        Kit kit = design is null or { Right: null, Left: null } ? k : k.Holding(design.Right, design.Left);
        designed[k] = (LookStore.Version, kit);
        return kit;
    }

    /// <summary>
    /// A null unit matches no type and falls to the last arm, which gives null. A beast whose look
    /// is "SkelMage" becomes "Skeleton Mage"; one without a kit or an entry keeps its own name.
    /// </summary>
    [return: NotNullIfNotNull(nameof(d))]
    public static string? DisplayName(PawnDef? d) =>
        d?.Type switch
        {
            PawnType.Beast when For(d) is { } kit => LookNames.GetValueOrDefault(kit.Look, d.Name),
            PawnType.Monster => d.Name.Replace('_', ' '),
            _ => d?.Name,
        };

    /// <summary>The prop that a unit is drawn as in place of a figure; "{c}" stands for its camp's colour word.</summary>
    public static (string Prop, float Size)? Vehicle(int id) =>
        id switch
        {
            6501 => ("cannon_{c}_full", 0.52f),
            5501 => ("cannon_{c}_full", 0.42f),
            _ => null,
        };

    /// <summary>
    /// The monster's name serves as its look. The cache goes by id, so the first definition seen
    /// for an id decides the kit.
    /// </summary>
    static Kit MonsterKit(PawnDef monster)
    {
        if (!Known.MonsterKits.TryGetValue(monster.Id, out Kit? kit))
            Known.MonsterKits[monster.Id] = kit = new Kit(monster.Name, Creatures.Attack);
        return kit;
    }

    /// <summary>
    /// Only Designed carries a version, because only its kits depend on the look store; the other
    /// two are never cleared here.
    /// </summary>
    sealed class Caches
    {
        public readonly Dictionary<int, Kit> MonsterKits = [];
        public readonly Dictionary<Kit, Kit> Riders = [];
        public readonly Dictionary<Kit, (int Version, Kit Kit)> Designed = [];
    }
}
