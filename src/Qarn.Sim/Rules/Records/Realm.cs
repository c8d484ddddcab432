namespace Qarn.Sim;

/// <summary>Everything one player owns and has under way, apart from the map itself. Ready times are world times.</summary>
public sealed class Realm
{
    // Stores

    /// <summary>In thousandths of a unit, by resource.</summary>
    public readonly long[] Stock = new long[Res.Count];

    /// <summary>In whole units a minute, as is <see cref="Upkeep"/>.</summary>
    public readonly int[] Income = new int[Res.Count];
    public readonly int[] Upkeep = new int[Res.Count];

    /// <summary>The day of the last exchange with Nature, on which it was used <see cref="NatureUses"/> times.</summary>
    public int NatureDay;
    public int NatureUses;

    // Villagers
    public int Population;
    public int Housing;
    public int Jobs;
    public int Workers;
    public int TaxRate = 10;
    public int Happiness = 60;
    public int HappinessTarget;
    public readonly List<(string Text, int Points)> HappinessWhy = [];

    /// <summary>Time gathered towards the next villager coming; <see cref="LeaveMs"/>, towards one leaving.</summary>
    public int GrowMs;
    public int LeaveMs;
    public bool Starving;

    // Hall, door and builders
    public int HallLevel = 1;
    public long HallReadyMs;

    /// <summary>While it is being upgraded the door counts one level lower.</summary>
    public int DoorLevel = 1;
    public long DoorReadyMs;
    public readonly List<BuildJob> BuildQueue = [];

    // Eras, research and policies
    public int Era = 1;

    /// <summary>Bit n is set once research n is known.</summary>
    public long Techs;
    public int Researching;
    public long ResearchReadyMs;
    public bool Launched;
    public RealmPolicies? Policies;

    // Barracks

    /// <summary>One unit kind for each soldier being recruited.</summary>
    public readonly Queue<int> Training = [];

    /// <summary>How many soldiers each order still brings.</summary>
    public readonly List<int> RecruitOrders = [];

    /// <summary>The army that receives each order's soldiers, or 0.</summary>
    public readonly List<int> RecruitTroops = [];
    public long TrainReadyMs;
    public readonly List<SmithSlot> JobSlots = [];
    public readonly List<int> Unlocked = [];
    public int Unlocking;
    public long UnlockReadyMs;

    // Drill ground and clinic
    public readonly List<DrillPlace> Drilling = [];
    public readonly List<DrillOrder> DrillQueue = [];
    public long DrillReadyMs;
    public readonly List<WoundedUnit> Wounded = [];
    public readonly List<HealJob> HealQueue = [];
    public long HealReadyMs;

    // Barn

    /// <summary>All stabled horses, the medium and high ones included.</summary>
    public int Horses;
    public int HorsesMid;
    public int HorsesHigh;
    public int BreedOrders;
    public long BreedReadyMs;

    // Altar
    public readonly List<int> HireQueue = [];

    /// <summary>For each queued hero, the loadout of a named or fallen one; null for a new one.</summary>
    public readonly List<HeroLoadout?> HireRevived = [];

    /// <summary>For each queued hero: 0 new, 1 named, 2 brought back.</summary>
    public readonly List<int> HireWhat = [];
    public long HireReadyMs;
    public readonly List<HeroLoadout> FallenHeroes = [];
    public readonly List<(HeroLoadout Hero, long ReadyMs)> Reviving = [];
    public readonly List<(int Army, long ReadyMs)> HeroTraining = [];

    // Blacksmith

    /// <summary>Item to how many are in store, as is <see cref="Damaged"/> for those awaiting repair.</summary>
    public readonly Dictionary<int, int> Armoury = [];
    public readonly Dictionary<int, int> Damaged = [];
    public readonly Queue<int> Forging = [];
    public readonly List<ForgeJob> ForgeJobs = [];
    public long ForgeReadyMs;
    public readonly Queue<int> Repairing = [];
    public long RepairReadyMs;
    public readonly int[] Gems = new int[3];
    public readonly HashSet<int> Blueprints = [];
    public readonly List<SmithSlot> SmithSlots = [];
    public readonly List<ExclusiveGear> ExclusiveStore = [];
    public readonly HashSet<int> ExclusivesLost = [];
    public readonly List<(int Weapon, long ReadyMs)> ExclusiveMend = [];

    /// <summary>A blueprint being studied; only older worlds have one.</summary>
    public int StudyKind;
    public long StudyReadyMs;

    /// <summary>Whole units of a resource in store.</summary>
    public int Amount(int res) => (int)(Stock[res] / Res.Unit);
}
