namespace Qarn.Sim;

/// <summary>The policies that a realm can be dealt.</summary>
public static partial class Policies
{
    public const int Slots = 5;
    public const int Candidates = 3;
    public const int MaxRank = 3;

    /// <summary>What a slot's new deal costs after the first, free one.</summary>
    public const int ResetCoins = 30;

    // Deals walk this table, so its order is part of the rules.
    // csharpier-ignore
    public static readonly PolicyDef[] All =
    [
        new() { Id = BountifulHarvest,      Name = "Bountiful Harvest",      Values = [10, 15, 20],  Weight = 100, Text = "+{0} food, wood and stone a minute, times the era's output" },
        new() { Id = IndustrialRevolution,  Name = "Industrial Revolution",  Values = [20, 40, 60],  Weight = 100, Text = "building and upgrading take {0}% less time" },
        new() { Id = WarriorsMindset,       Name = "Warrior's Mindset",      Values = [10, 20, 30],  Weight = 100, Text = "recruiting takes {0}% less time" },
        new() { Id = HarmonizedSteps,       Name = "Harmonized Steps",       Values = [1, 1, 2],     Weight = 40,  Text = "+{0} builder" },
        new() { Id = RapidMarch,            Name = "Rapid March",            Values = [10, 20, 30],  Weight = 100, Text = "armies march {0}% faster" },
        new() { Id = Perseverance,          Name = "Perseverance",           Values = [30, 45, 60],  Weight = 100, Need = PolicyNeed.DrillGround, Text = "training at the Drill Ground takes {0}% less time" },
        new() { Id = HiddenProwess,         Name = "Hidden Prowess",         Values = [20, 40, 60],  Weight = 100, Text = "storage +{0}%" },
        new() { Id = TalentAcquisition,     Name = "Talent Acquisition",     Values = [20, 30, 40],  Weight = 80,  Text = "a {0}% chance a recruit arrives with 30 XP more" },
        new() { Id = ExpansionProtocol,     Name = "Expansion Protocol",     Values = [2, 3, 4],     Weight = 50,  Text = "+{0} troops" },
        new() { Id = EmergencyRelief,       Name = "Emergency Relief",       Values = [30, 45, 60],  Weight = 80,  Text = "armies march {0}% faster on your own land" },
        new() { Id = ImminentVictory,       Name = "Imminent Victory",       Values = [30, 45, 60],  Weight = 100, Text = "Castle Walls and Gates cost {0}% less, and upgrade faster" },
        new() { Id = SuperBounty,           Name = "Super Bounty",           Values = [20, 40, 60],  Weight = 60,  Text = "treasure from lairs, camps and garrisons +{0}%" },
        new() { Id = Rekindled,             Name = "Rekindled",              Values = [20, 30, 40],  Weight = 60,  Need = PolicyNeed.Blacksmith, Text = "a {0}% chance a forged weapon comes out as two" },
        new() { Id = IdleProfits,           Name = "Idle Profits",           Values = [2, 4, 6],     Weight = 100, Text = "every 10 minutes, +{0}% of the gold in store" },
        new() { Id = AbundantResources,     Name = "Abundant Resources",     Values = [3, 6, 9],     Weight = 100, Need = PolicyNeed.KingdomAge, Text = "every 10 minutes, with 100 or more: iron and knowledge +{0}%" },
        new() { Id = TalentsGathering,      Name = "Talents Gathering",      Values = [3, 6, 9],     Weight = 100, Need = PolicyNeed.DrillGround, Text = "+{0} places in the Drill Ground's queue" },
        new() { Id = HeartOfProtection,     Name = "Heart of Protection",    Values = [3, 6, 9],     Weight = 60,  NormalWeight = 0, Text = "the castle's tower fights {0} levels higher" },
        new() { Id = FarmMogul,             Name = "Farm Mogul",             Values = [10, 20, 30],  Weight = 80,  Need = PolicyNeed.Barn, Text = "every 10 minutes, each farm has a {0}% chance to bring a horse" },
        new() { Id = QuarryMogul,           Name = "Quarry Mogul",           Values = [10, 20, 30],  Weight = 80,  Need = PolicyNeed.KingdomAge, Text = "every 10 minutes, each quarry has a {0}% chance of iron" },
        new() { Id = SawmillMogul,          Name = "Sawmill Mogul",          Values = [10, 20, 30],  Weight = 80,  Need = PolicyNeed.Blacksmith, Text = "every 10 minutes, each lumber camp has a {0}% chance of a weapon" },
        new() { Id = ExquisiteArchitecture, Name = "Exquisite Architecture", Values = [1, 2, 3],     Weight = 100, Text = "+{0} to the most of each shared building (markets, shrines, schools...)" },
        new() { Id = Opportunist,           Name = "Opportunist",            Values = [1, 2, 3],     Weight = 80,  Text = "each capital you take: 100 x era gold and a weapon, times {0}" },
        new() { Id = Plunderer,             Name = "Plunderer",              Values = [60, 80, 100], Weight = 100, Text = "take {0}% of a fallen capital's stores" },
        new() { Id = ThoroughlyTempered,    Name = "Thoroughly Tempered",    Values = [3, 6, 9],     Weight = 80,  Need = PolicyNeed.Blacksmith, Text = "{0} free forgings at the Blacksmith" },
        new() { Id = MercenaryLord,         Name = "Mercenary Lord",         Values = [10, 20, 30],  Weight = 80,  Text = "{0} free recruits (no food or gold)" },
        new() { Id = CouncilOfSages,        Name = "Council of Sages",       Values = [3, 6, 9],     Weight = 80,  Need = PolicyNeed.DrillGround, Text = "{0} free levels at the Drill Ground (no food or Books)" },
        new() { Id = GoldenOpportunity,     Name = "Golden Opportunity",     Values = [3, 6, 9],     Weight = 100, Text = "3 EXP Scrolls now, +{0} each new era" },
        new() { Id = BedrockFoundation,     Name = "Bedrock Foundation",     Values = [3, 6, 9],     Weight = 100, Text = "3 weapons now, +{0} each new era" },
        new() { Id = GuardianAura,          Name = "Guardian Aura",          Values = [15, 20, 30],  Weight = 60,  Battle = true, Heroes = true, Text = "on your own land, soldiers and heroes have {0}% more HP" },
        new() { Id = Warhorn,               Name = "Warhorn",                Values = [10, 15, 20],  Weight = 60,  Battle = true, Heroes = true, Text = "on enemy land, soldiers and heroes deal {0}% more" },
        new() { Id = ArmorMastery,          Name = "Armor Mastery",          Values = [10, 20, 30],  Weight = 60,  Battle = true, Text = "soldiers +{0} HP a tier (1 + level / 2)" },
        new() { Id = WeaponMastery,         Name = "Weapon Mastery",         Values = [1, 2, 3],     Weight = 60,  Battle = true, Text = "soldiers +{0} attack a tier (1 + level / 2)" },
        new() { Id = PrimordialStrength,    Name = "Primordial Strength",    Values = [10, 15, 20],  Weight = 50,  Battle = true, Text = "level-0 basic soldiers: HP and attack +{0}%" },
        new() { Id = Beastbane,             Name = "Beastbane",              Values = [20, 30, 50],  Weight = 60,  Battle = true, Heroes = true, Text = "soldiers and heroes deal {0}% more to beasts, monsters and bandits" },
        new() { Id = SiegeExpert,           Name = "Siege Expert",           Values = [30, 40, 50],  Weight = 50,  Battle = true, Text = "a {0}% chance a blow or a machine's stone on a door, wall or gate counts double" },
        new() { Id = PerpetualCycle,        Name = "Perpetual Cycle",        Values = [1, 2, 3],     Weight = 80,  Battle = true, Text = "soldiers heal {0} x their tier (1 + level / 2) HP every 2 seconds" },
        new() { Id = MightyPower,           Name = "Mighty Power",           Values = [10, 15, 20],  Weight = 50,  Battle = true, Text = "soldiers at the era's top level deal {0}% more and take {0}% less" },
        new() { Id = DevastatingMove,       Name = "Devastating Move",       Values = [10, 15, 20],  Weight = 50,  Battle = true, Text = "+{0}% damage a tier (1 + level / 2) to lower-tier foes" },
        new() { Id = SiegeAndConquer,       Name = "Siege and Conquer",      Values = [1, 2, 3],     Weight = 80,  Need = PolicyNeed.Siegecraft, Battle = true, Text = "machines' blows on walls and doors count +{0}" },
        new() { Id = FortressChain,         Name = "Fortress Chain",         Values = [4, 8, 12],    Weight = 50,  Need = PolicyNeed.Ring, Battle = true, Text = "wall archers and the castle tower on one target: +{0}% a hit, 10 times" },
        new() { Id = BarbarianMastery,      Name = "Barbarian Mastery",      Values = [10, 20, 30],  Weight = 50,  Battle = true, Text = "Barbarians heal {0}% of the damage they deal" },
        new() { Id = KnightMastery,         Name = "Knight Mastery",         Values = [15, 25, 35],  Weight = 60,  Battle = true, Text = "Knights take {0}% less damage" },
        new() { Id = RangerMastery,         Name = "Ranger Mastery",         Values = [10, 15, 20],  Weight = 50,  Battle = true, Text = "Rangers deal {0}% more" },
        new() { Id = RiderMastery,          Name = "Rider Mastery",          Values = [8, 12, 16],   Weight = 50,  Need = PolicyNeed.Barn, Battle = true, Text = "mounted units: HP and attack +{0}%" },
        new() { Id = RainDrill,             Name = "Rain Drill",             Values = [30, 50, 70],  Weight = 80,  Battle = true, Text = "Rangers, Mages and machines shed {0}% of the rain's penalties" },
        new() { Id = MudRiders,             Name = "Mud Riders",             Values = [40, 60, 80],  Weight = 60,  Need = PolicyNeed.Barn, Battle = true, Text = "mounted units shed {0}% of the rain's penalties" },
        new() { Id = RainHarvest,           Name = "Rain Harvest",           Values = [15, 25, 40],  Weight = 80,  Text = "farms in the rain make {0}% more food" },
        new() { Id = SwiftFeet,             Name = "Swift Feet",             Values = [8, 12, 16],   Weight = 80,  Battle = true, Heroes = true, Text = "soldiers and heroes move {0}% faster in battle" },
        new() { Id = MastersOfTheCraft,     Name = "Masters of the Craft",   Values = [25, 40, 60],  Weight = 60,  Battle = true, Text = "soldiers' burns hurt {0}% more, and their stuns, slows and splash grow" },
        new() { Id = KnowThyEnemy,          Name = "Know Thy Enemy",         Values = [10, 15, 20],  Weight = 60,  Battle = true, Text = "+{0} points of damage to the line a unit counters" },
        new() { Id = ArcaneWards,           Name = "Arcane Wards",           Values = [10, 15, 20],  Weight = 50,  Battle = true, Text = "Mages take {0}% less damage" },
        new() { Id = IronBoundDoor,         Name = "Iron-Bound Door",        Values = [20, 35, 50],  Weight = 80,  NormalWeight = 0, Text = "the castle door {0}% stronger" },
        new() { Id = MasterSmiths,          Name = "Master Smiths",          Values = [5, 10, 15],   Weight = 70,  Need = PolicyNeed.Blacksmith, Text = "a fallen soldier's weapon (or exclusive weapon) breaks {0}% less often: it comes home to be repaired instead" },
        new() { Id = SteadfastSteeds,       Name = "Steadfast Steeds",       Values = [10, 20, 30],  Weight = 70,  Need = PolicyNeed.Barn, Battle = true, Text = "a hurt rider is {0}% less likely to lose its horse, and a fallen rider's horse {0}% likelier to run home" },
        new() { Id = FieldSurgeons,         Name = "Field Surgeons",         Values = [25, 50, 75],  Weight = 70,  Text = "troops heal {0}% faster on your and your allies' land" },
        new() { Id = ProsperousHub,         Name = "Prosperous Hub",         Values = [1, 2, 3],     Weight = 80,  Need = PolicyNeed.Clinic, Text = "+{0} heal places at the Clinic" },
        new() { Id = HealersTouch,          Name = "Healer's Touch",         Values = [10, 20, 30],  Weight = 80,  Need = PolicyNeed.Clinic, Text = "healing at the Clinic takes {0}% less time" },
        new() { Id = SaintsMercy,           Name = "Saint's Mercy",          Values = [3, 6, 9],     Weight = 80,  Need = PolicyNeed.Clinic, Text = "{0} free heals at the Clinic" },
        new() { Id = QuickStudy,            Name = "Swift Smiths",           Values = [20, 35, 50],  Weight = 60,  Need = PolicyNeed.Blacksmith, Text = "the Blacksmith forges {0}% faster" },
        new() { Id = StoutGates,            Name = "Stout Gates",            Values = [20, 35, 50],  Weight = 80,  Text = "gates and walls {0}% stronger" },
        new() { Id = WallGarrison,          Name = "Wall Garrison",          Values = [1, 2, 3],     Weight = 60,  Need = PolicyNeed.Ring, Text = "+{0} archers on each wall piece, and they come back sooner" },
        new() { Id = Gatekeepers,           Name = "Gatekeepers",            Values = [3, 6, 9],     Weight = 60,  Need = PolicyNeed.Ring, Text = "+{0} guards a gate" },
        new() { Id = MasonsGuild,           Name = "Masons' Guild",          Values = [6, 4, 2],     Weight = 60,  Text = "a broken wall piece rebuilds itself after {0} minutes" },
        new() { Id = ScholarsPatronage,     Name = "Scholars' Patronage",    Values = [20, 35, 50],  Weight = 80,  Need = PolicyNeed.KingdomAge, Text = "research {0}% faster, and more knowledge" },
        new() { Id = TaxCollectors,         Name = "Tax Collectors",         Values = [15, 25, 40],  Weight = 100, Text = "taxes bring {0}% more gold" },
        new() { Id = Festivals,             Name = "Festivals",              Values = [5, 8, 12],    Weight = 100, Text = "happiness +{0}" },
        new() { Id = Watchmen,              Name = "Watchmen",               Values = [10, 7, 4],    Weight = 80,  Text = "raids take fewer villagers, and only {0}% of food and gold" },
        new() { Id = WardensOfTheWild,      Name = "Wardens of the Wild",    Values = [10, 15, 20],  Weight = 60,  Battle = true, Heroes = true, Text = "soldiers and heroes take {0}% less from beasts, monsters and bandits" },
        new() { Id = LegendsInTheMaking,    Name = "Legends in the Making",  Values = [20, 35, 50],  Weight = 80,  Battle = true, Heroes = true, Text = "heroes earn {0}% more XP" },
        new() { Id = CaptainsOath,          Name = "Captain's Oath",         Values = [10, 15, 20],  Weight = 60,  Battle = true, Heroes = true, Text = "heroes need {0}% less rage for their skills" },
    ];

    static readonly Dictionary<int, PolicyDef> ById = All.ToDictionary(policy => policy.Id);

    public static PolicyDef? Get(int id) => ById.TryGetValue(id, out PolicyDef? policy) ? policy : null;

    /// <summary>The plot counts at which the five slots open in a match mode.</summary>
    public static int[] PlotsToOpen(byte mode) =>
        mode switch
        {
            4 => [5, 12, 22, 35, 50],
            3 => [8, 18, 35, 55, 80],
            _ => [10, 25, 50, 80, 120],
        };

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
