/*
 * Builds the table of every policy and answers lookups on it. As the class is initialised, each
 * row of All is made by P or B, then passed through Needs, Hero or NotInNormal where it has a
 * precondition, acts on heroes or stays out of the normal mode; ById then indexes the finished
 * rows by id for Get. PlotsToOpen and NeedText stand apart from the table and only map a mode or a
 * need to fixed data. The rows are mutable objects shared by all callers, so a change to one after
 * start-up would show everywhere.
 */
namespace Qarn.Sim;

/// <summary>The policies that a realm can be dealt.</summary>
public static partial class Policies
{
    /// <summary>
    /// RealmPolicies makes its slot array this long, and each arm of PlotsToOpen lists this many
    /// plot counts, one for each slot. Raising it to 6 without a sixth count in each arm would
    /// leave the last slot with no count to open at.
    /// </summary>
    public const int Slots = 5;
    public const int Candidates = 3;
    /// <summary>
    /// Each row of All lists this many values, rank 1 first, so rank 2 of Rapid March is its second
    /// number, 20. PolicyDef.Value takes its limit from the row's own array, not from here, but
    /// PolicyMods.WallRespawnMs clamps to this constant before it indexes a table with one more
    /// entry than this, for rank 0. A higher limit therefore needs longer rows and a longer table
    /// there.
    /// </summary>
    public const int MaxRank = 3;

    /// <summary>What a slot's new deal costs after the first, free one.</summary>
    public const int ResetCoins = 30;

    // Deals walk this table, so its order is part of the rules.
    // csharpier-ignore
    public static readonly PolicyDef[] All =
    [
        // P is a row, B a row that acts in battles: id, name, text with {0} for the value, weight, value by rank.
        P(BountifulHarvest, "Bountiful Harvest", "+{0} food, wood and stone a minute, times the era's output", 100, [10, 15, 20]),
        P(IndustrialRevolution, "Industrial Revolution", "building and upgrading take {0}% less time", 100, [20, 40, 60]),
        P(WarriorsMindset, "Warrior's Mindset", "recruiting takes {0}% less time", 100, [10, 20, 30]),
        P(HarmonizedSteps, "Harmonized Steps", "+{0} builder", 40, [1, 1, 2]),
        P(RapidMarch, "Rapid March", "armies march {0}% faster", 100, [10, 20, 30]),
        Needs(P(Perseverance, "Perseverance", "training at the Drill Ground takes {0}% less time", 100, [30, 45, 60]), PolicyNeed.DrillGround),
        P(HiddenProwess, "Hidden Prowess", "storage +{0}%", 100, [20, 40, 60]),
        P(TalentAcquisition, "Talent Acquisition", "a {0}% chance a recruit arrives with 30 XP more", 80, [20, 30, 40]),
        P(ExpansionProtocol, "Expansion Protocol", "+{0} troops", 50, [2, 3, 4]),
        P(EmergencyRelief, "Emergency Relief", "armies march {0}% faster on your own land", 80, [30, 45, 60]),
        P(ImminentVictory, "Imminent Victory", "Castle Walls and Gates cost {0}% less, and upgrade faster", 100, [30, 45, 60]),
        P(SuperBounty, "Super Bounty", "treasure from lairs, camps and garrisons +{0}%", 60, [20, 40, 60]),
        Needs(P(Rekindled, "Rekindled", "a {0}% chance a forged weapon comes out as two", 60, [20, 30, 40]), PolicyNeed.Blacksmith),
        P(IdleProfits, "Idle Profits", "every 10 minutes, +{0}% of the gold in store", 100, [2, 4, 6]),
        Needs(P(AbundantResources, "Abundant Resources", "every 10 minutes, with 100 or more: iron and knowledge +{0}%", 100, [3, 6, 9]), PolicyNeed.KingdomAge),
        Needs(P(TalentsGathering, "Talents Gathering", "+{0} places in the Drill Ground's queue", 100, [3, 6, 9]), PolicyNeed.DrillGround),
        NotInNormal(P(HeartOfProtection, "Heart of Protection", "the castle's tower fights {0} levels higher", 60, [3, 6, 9])),
        Needs(P(FarmMogul, "Farm Mogul", "every 10 minutes, each farm has a {0}% chance to bring a horse", 80, [10, 20, 30]), PolicyNeed.Barn),
        Needs(P(QuarryMogul, "Quarry Mogul", "every 10 minutes, each quarry has a {0}% chance of iron", 80, [10, 20, 30]), PolicyNeed.KingdomAge),
        Needs(P(SawmillMogul, "Sawmill Mogul", "every 10 minutes, each lumber camp has a {0}% chance of a weapon", 80, [10, 20, 30]), PolicyNeed.Blacksmith),
        P(ExquisiteArchitecture, "Exquisite Architecture", "+{0} to the most of each shared building (markets, shrines, schools...)", 100, [1, 2, 3]),
        P(Opportunist, "Opportunist", "each capital you take: 100 x era gold and a weapon, times {0}", 80, [1, 2, 3]),
        P(Plunderer, "Plunderer", "take {0}% of a fallen capital's stores", 100, [60, 80, 100]),
        Needs(P(ThoroughlyTempered, "Thoroughly Tempered", "{0} free forgings at the Blacksmith", 80, [3, 6, 9]), PolicyNeed.Blacksmith),
        P(MercenaryLord, "Mercenary Lord", "{0} free recruits (no food or gold)", 80, [10, 20, 30]),
        Needs(P(CouncilOfSages, "Council of Sages", "{0} free levels at the Drill Ground (no food or Books)", 80, [3, 6, 9]), PolicyNeed.DrillGround),
        P(GoldenOpportunity, "Golden Opportunity", "3 EXP Scrolls now, +{0} each new era", 100, [3, 6, 9]),
        P(BedrockFoundation, "Bedrock Foundation", "3 weapons now, +{0} each new era", 100, [3, 6, 9]),
        Hero(B(GuardianAura, "Guardian Aura", "on your own land, soldiers and heroes have {0}% more HP", 60, [15, 20, 30])),
        Hero(B(Warhorn, "Warhorn", "on enemy land, soldiers and heroes deal {0}% more", 60, [10, 15, 20])),
        B(ArmorMastery, "Armor Mastery", "soldiers +{0} HP a tier (1 + level / 2)", 60, [10, 20, 30]),
        B(WeaponMastery, "Weapon Mastery", "soldiers +{0} attack a tier (1 + level / 2)", 60, [1, 2, 3]),
        B(PrimordialStrength, "Primordial Strength", "level-0 basic soldiers: HP and attack +{0}%", 50, [10, 15, 20]),
        Hero(B(Beastbane, "Beastbane", "soldiers and heroes deal {0}% more to beasts, monsters and bandits", 60, [20, 30, 50])),
        B(SiegeExpert, "Siege Expert", "a {0}% chance a blow or a machine's stone on a door, wall or gate counts double", 50, [30, 40, 50]),
        B(PerpetualCycle, "Perpetual Cycle", "soldiers heal {0} x their tier (1 + level / 2) HP every 2 seconds", 80, [1, 2, 3]),
        B(MightyPower, "Mighty Power", "soldiers at the era's top level deal {0}% more and take {0}% less", 50, [10, 15, 20]),
        B(DevastatingMove, "Devastating Move", "+{0}% damage a tier (1 + level / 2) to lower-tier foes", 50, [10, 15, 20]),
        Needs(B(SiegeAndConquer, "Siege and Conquer", "machines' blows on walls and doors count +{0}", 80, [1, 2, 3]), PolicyNeed.Siegecraft),
        Needs(B(FortressChain, "Fortress Chain", "wall archers and the castle tower on one target: +{0}% a hit, 10 times", 50, [4, 8, 12]), PolicyNeed.Ring),
        B(BarbarianMastery, "Barbarian Mastery", "Barbarians heal {0}% of the damage they deal", 50, [10, 20, 30]),
        B(KnightMastery, "Knight Mastery", "Knights take {0}% less damage", 60, [15, 25, 35]),
        B(RangerMastery, "Ranger Mastery", "Rangers deal {0}% more", 50, [10, 15, 20]),
        Needs(B(RiderMastery, "Rider Mastery", "mounted units: HP and attack +{0}%", 50, [8, 12, 16]), PolicyNeed.Barn),
        B(RainDrill, "Rain Drill", "Rangers, Mages and machines shed {0}% of the rain's penalties", 80, [30, 50, 70]),
        Needs(B(MudRiders, "Mud Riders", "mounted units shed {0}% of the rain's penalties", 60, [40, 60, 80]), PolicyNeed.Barn),
        P(RainHarvest, "Rain Harvest", "farms in the rain make {0}% more food", 80, [15, 25, 40]),
        Hero(B(SwiftFeet, "Swift Feet", "soldiers and heroes move {0}% faster in battle", 80, [8, 12, 16])),
        B(MastersOfTheCraft, "Masters of the Craft", "soldiers' burns hurt {0}% more, and their stuns, slows and splash grow", 60, [25, 40, 60]),
        B(KnowThyEnemy, "Know Thy Enemy", "+{0} points of damage to the line a unit counters", 60, [10, 15, 20]),
        B(ArcaneWards, "Arcane Wards", "Mages take {0}% less damage", 50, [10, 15, 20]),
        NotInNormal(P(IronBoundDoor, "Iron-Bound Door", "the castle door {0}% stronger", 80, [20, 35, 50])),
        Needs(P(MasterSmiths, "Master Smiths", "a fallen soldier's weapon (or exclusive weapon) breaks {0}% less often: it comes home to be repaired instead", 70, [5, 10, 15]), PolicyNeed.Blacksmith),
        Needs(B(SteadfastSteeds, "Steadfast Steeds", "a hurt rider is {0}% less likely to lose its horse, and a fallen rider's horse {0}% likelier to run home", 70, [10, 20, 30]), PolicyNeed.Barn),
        P(FieldSurgeons, "Field Surgeons", "troops heal {0}% faster on your and your allies' land", 70, [25, 50, 75]),
        Needs(P(ProsperousHub, "Prosperous Hub", "+{0} heal places at the Clinic", 80, [1, 2, 3]), PolicyNeed.Clinic),
        Needs(P(HealersTouch, "Healer's Touch", "healing at the Clinic takes {0}% less time", 80, [10, 20, 30]), PolicyNeed.Clinic),
        Needs(P(SaintsMercy, "Saint's Mercy", "{0} free heals at the Clinic", 80, [3, 6, 9]), PolicyNeed.Clinic),
        Needs(P(QuickStudy, "Swift Smiths", "the Blacksmith forges {0}% faster", 60, [20, 35, 50]), PolicyNeed.Blacksmith),
        P(StoutGates, "Stout Gates", "gates and walls {0}% stronger", 80, [20, 35, 50]),
        Needs(P(WallGarrison, "Wall Garrison", "+{0} archers on each wall piece, and they come back sooner", 60, [1, 2, 3]), PolicyNeed.Ring),
        Needs(P(Gatekeepers, "Gatekeepers", "+{0} guards a gate", 60, [3, 6, 9]), PolicyNeed.Ring),
        P(MasonsGuild, "Masons' Guild", "a broken wall piece rebuilds itself after {0} minutes", 60, [6, 4, 2]),
        Needs(P(ScholarsPatronage, "Scholars' Patronage", "research {0}% faster, and more knowledge", 80, [20, 35, 50]), PolicyNeed.KingdomAge),
        P(TaxCollectors, "Tax Collectors", "taxes bring {0}% more gold", 100, [15, 25, 40]),
        P(Festivals, "Festivals", "happiness +{0}", 100, [5, 8, 12]),
        P(Watchmen, "Watchmen", "raids take fewer villagers, and only {0}% of food and gold", 80, [10, 7, 4]),
        Hero(B(WardensOfTheWild, "Wardens of the Wild", "soldiers and heroes take {0}% less from beasts, monsters and bandits", 60, [10, 15, 20])),
        Hero(B(LegendsInTheMaking, "Legends in the Making", "heroes earn {0}% more XP", 80, [20, 35, 50])),
        Hero(B(CaptainsOath, "Captain's Oath", "heroes need {0}% less rage for their skills", 60, [10, 15, 20])),
    ];

    /// <summary>A row of the table, dealt with the given weight.</summary>
    public static PolicyDef P(int id, string name, string text, int w, int[] values) =>
        new()
        {
            Id = id,
            Name = name,
            Text = text,
            Weight = w,
            Values = values,
        };

    /// <summary>A row that acts in battles.</summary>
    public static PolicyDef B(int id, string name, string text, int w, int[] values)
    {
        // Going through P gives battle rows the same defaults as the others: Need stays None,
        // Heroes stays false and NormalWeight stays -1, which leaves Weight in force. A field
        // added to P's initialiser then reaches both kinds of row.
        PolicyDef policy = P(id, name, text, w, values);
        // This flag is the only difference between the two kinds of row, and it does not decide
        // what PolicyMods carries. Wall Garrison is made with P, so its flag stays false, yet
        // PolicyMods holds its value as well; a search for battle effects by this flag alone would
        // miss it.
        policy.Battle = true;
        return policy;
    }

    // These three change the row they are given: only the table above may call them.
    static PolicyDef Needs(PolicyDef d, PolicyNeed n)
    {
        // A row has room for one need, so a second Needs around the same row would replace the
        // first instead of adding to it. The row's text does not mention the need; NeedText
        // supplies the words for it.
        d.Need = n;
        // The helpers hand back the very object they were given, which is why calls can nest
        // inside the table, as in Needs(B(...), PolicyNeed.Barn). They set different fields, so
        // their order around a row makes no difference.
        return d;
    }

    /// <summary>Marks a row that acts on heroes too.</summary>
    static PolicyDef Hero(PolicyDef d)
    {
        // This does not set Battle. The rows marked here are all made with B, and a Hero around a
        // P row would act on heroes without counting as a battle row.
        d.Heroes = true;
        return d;
    }

    /// <summary>Marks a row that the normal match mode never deals.</summary>
    static PolicyDef NotInNormal(PolicyDef d)
    {
        // Zero is a real weight here, while the default of -1 means that the normal mode uses
        // Weight. Heart of Protection, for example, keeps its weight of 60 in the other modes and
        // has 0 in the normal one. Weight itself must stay as it is, or the row would change in
        // those modes too.
        d.NormalWeight = 0;
        return d;
    }

    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below All;
    /// above it, All would still be null and ToDictionary would throw. It also throws when two rows
    /// share an id, and the error then surfaces as a TypeInitializationException at the first use
    /// of the table, not at the faulty row. Reading a constant such as MaxRank does not run the
    /// initialisers.
    /// </summary>
    static readonly Dictionary<int, PolicyDef> ById = All.ToDictionary(policy => policy.Id);

    /// <summary>
    /// An id that no row has gives null rather than an exception, so callers must check the result.
    /// A found row is the same object that stands in All, not a copy, and should only be read.
    /// </summary>
    public static PolicyDef? Get(int id) => ById.TryGetValue(id, out PolicyDef? policy) ? policy : null;

    /// <summary>The plot counts at which the five slots open in a match mode.</summary>
    public static int[] PlotsToOpen(byte mode) =>
        mode switch
        {
            4 => [5, 12, 22, 35, 50],
            3 => [8, 18, 35, 55, 80],
            _ => [10, 25, 50, 80, 120],
        };

    /// <summary>
    /// The phrases carry their own article where they need one, so they fit into the middle of a
    /// sentence. None falls to the last arm, and so would a member newly added to PolicyNeed,
    /// without any error, until it gets an arm of its own.
    /// </summary>
    public static string NeedText(PolicyNeed need) =>
        need switch
        {
            PolicyNeed.DrillGround => "a Drill Ground",
            PolicyNeed.Blacksmith => "a Blacksmith",
            PolicyNeed.Barn => "a Barn",
            PolicyNeed.Ring => "a closed ring of walls",
            PolicyNeed.KingdomAge => "the Kingdom Age",
            PolicyNeed.Siegecraft => "Siegecraft",
            PolicyNeed.Clinic => "a Clinic",
            _ => "",
        };
}
