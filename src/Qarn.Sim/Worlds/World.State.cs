namespace Qarn.Sim;

// Everything a world remembers. A field that outlasts a tick must also be saved, or a loaded copy will drift.
public sealed partial class World
{
    // Land
    public readonly WorldMap Map;

    /// <summary>The player who owns each cell, or -1.</summary>
    public readonly int[] Owner;
    public byte[]? Zones;

    /// <summary>Non-zero where a cell has lost its natural garrison for good.</summary>
    internal byte[]? cleared;

    /// <summary>Scratch for <see cref="WorldMap.Around"/>: copy it before calling anything that may refill it.</summary>
    internal readonly List<int> around = [];

    // Clocks
    public long TimeMs;

    /// <summary>The base time of marching one cell.</summary>
    public int StepMs = 2500;
    internal long nextEconomyMs = 1000;
    internal long nextHealMs;
    internal long nextBotDrillMs;
    internal long policyClockMs = 600_000;

    // Players and armies

    /// <summary>Indexed by player id, as is <see cref="Realms"/>. Nobody is ever removed.</summary>
    public readonly List<WorldPlayer> Players = [];
    public readonly List<Realm?> Realms = [];
    public readonly List<WorldArmy> Armies = [];
    internal int nextArmyId = 1;

    /// <summary>Players' land and walls are closed to other players.</summary>
    public bool PvE = true;

    // Buildings

    /// <summary>One for each cell, from the founding of the first realm on.</summary>
    public Building[]? Buildings;
    internal readonly List<int> buildingCells = [];

    // Battles
    public readonly List<WorldBattle> Battles = [];
    internal int nextBattleId = 1;
    public int BattlesFought;
    public int GarrisonsHeld;
    public int PlotsTakenInBattle;
    public Action<WorldBattle>? AfterBattleTick;
    public ZoneTable FormationZones = new();

    // Capitals
    public int CapitalTruceMs = 300_000;
    public int TowerId = 7001;
    public int TowerLevel = 10;
    public int CityGuard = 10;
    public readonly List<int> FallenCapitals = [];
    public int CapitalsTaken;

    // Story and experience

    /// <summary>What story actions have done: the lords seated, the camps spawned and the gifts given.</summary>
    public readonly Dictionary<string, int> StoryPlaces = [];
    public readonly OrderedDictionary<int, List<PawnDef>> StoryGarrisons = [];

    /// <summary>Filled only while <see cref="RecordXp"/> is set.</summary>
    public readonly List<XpGain> XpGains = [];
    public bool RecordXp;

    // The match
    public byte Mode;
    public int MatchStartMs;
    public int MatchLengthMs;
    public readonly List<int> Decrees = [];
    internal int decreesDrawn;

    // Threat camps
    public bool Threats = true;
    public int ThreatFirstMs = 360_000;
    public int ThreatEveryMs = 360_000;

    /// <summary>For each human player.</summary>
    public int MaxCamps = 2;
    public int FirstRaidMs = 90_000;
    public int RaidEveryMs = 750_000;
    public readonly List<ThreatCamp> Camps = [];
    internal int nextCampId = 1;

    // By player.
    internal readonly Dictionary<int, int> campsBeaten = [];
    internal readonly Dictionary<int, long> nextThreatMs = [];
    internal readonly Dictionary<int, long> lastRaidMs = [];

    // Trade
    public readonly List<TradeOrder> Orders = [];
    public readonly List<Transit> Transits = [];
    internal int nextTradeId = 1;

    // Walls
    public readonly List<WallRing> Rings = [];

    /// <summary>Broken wall pieces that mend themselves; a key is cell x 6 + side.</summary>
    public readonly List<(int Key, int Player, long ReadyMs)> Masons = [];

    // Weather
    public bool WeatherOn = true;
    public readonly List<WeatherFront> Fronts = [];

    /// <summary>The weather has a generator of its own, so that it never shifts the world's other draws.</summary>
    internal uint weatherRng = 0x9E3779B9;
    internal int nextFrontId = 1;
    internal int windX = 6;
    internal int windY = 2;
    internal long nextWeatherMs;
    internal long nextWindMs;
    internal long nextFormMs;
    internal int windDirTarget = 300;
    internal int windSpeedTarget = 6;

    /// <summary>In tenths of a degree.</summary>
    public int WindDir { get; internal set; } = 300;
    public int WindSpeed { get; internal set; } = 6;

    // What the client reads after each tick: the cells that changed, and the news.
    public readonly List<int> OwnerChanges = [];
    public readonly List<int> FogChanges = [];
    public readonly List<int> BuildingChanges = [];
    public readonly List<int> CampChanges = [];
    public readonly List<BattleReport> Reports = [];

    /// <summary>Villagers who moved in during this tick, from a cell or from nowhere (-1).</summary>
    public readonly List<(int Player, int From, int Count)> Migrations = [];
}
