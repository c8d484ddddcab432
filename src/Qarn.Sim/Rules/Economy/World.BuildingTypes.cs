namespace Qarn.Sim;

public sealed partial class World
{
    public const int Hall = 1;
    public const int House = 2;
    public const int Farm = 3;
    public const int LumberCamp = 4;
    public const int Quarry = 5;
    public const int Barracks = 6;
    public const int Market = 7;
    public const int Shrine = 8;
    public const int Walls = 9;
    public const int GreatWork = 10;
    public const int School = 11;
    public const int IronMine = 12;
    public const int Cathedral = 13;
    public const int University = 14;
    public const int Harbour = 15;
    public const int GoldMine = 16;
    public const int GrandLibrary = 17;
    public const int OilWell = 18;
    public const int Factory = 19;
    public const int Apartment = 20;
    public const int ResearchLab = 21;
    public const int Railway = 22;
    public const int CrystalMine = 23;
    public const int Habitat = 24;
    public const int ColonyShip = 25;
    public const int CastleWall = 26;
    public const int CastleGate = 27;
    public const int Blacksmith = 28;
    public const int DrillGround = 29;
    public const int Barn = 30;
    public const int Altar = 31;
    public const int CharcoalKiln = 32;
    public const int Smelter = 33;
    public const int LivestockFarm = 34;
    public const int Scriptorium = 35;
    public const int WarAcademy = 36;
    public const int Clinic = 37;
    public const int SawMill = 40;
    public const int IronQuarry = 41;
    public const int SteelWorks = 42;

    // Top levels.
    public const int HallTop = 20;
    public const int BarracksTop = 20;
    public const int MarketTop = 20;
    public const int SmithTop = 20;
    public const int DrillTop = 20;
    public const int ClinicTop = 20;
    public const int AltarTop = 20;
    public const int TenTop = 10;

    /// <summary>From this Hall level the castle covers the six plots round it.</summary>
    public const int CastleLevel = 10;

    /// <summary>The upgrade from this level makes the one-time choice of a Farm, Lumber Camp or Quarry.</summary>
    public const int FarmChoiceLevel = 1;
    public const int ShrineReachMax = 6;

    public static readonly BuildingDef[] BuildingDefs = PadDefs(BuildingTable.Make());

    static readonly BuildingDef?[] BuildingDefsById = IndexById(BuildingDefs);

    /// <summary>Per mille of the first level's cost, by the level of a three-level building.</summary>
    static readonly int[] LevelCost = [0, 1000, 2500, 6000];

    /// <summary>The factor on its build time.</summary>
    static readonly int[] LevelTime = [0, 1, 2, 4];

    public static BuildingDef? DefOf(int id) => (uint)id < (uint)BuildingDefsById.Length ? BuildingDefsById[id] : null;

    public static int[] Ten(Func<int, int> atLevel) => [.. Enumerable.Range(1, TenTop).Select(atLevel)];

    public static int[] Twenty(Func<int, int> atLevel) => [.. Enumerable.Range(1, HallTop).Select(atLevel)];

    public static int[] Each(int value) => Ramp([value]);

    /// <summary>Twenty levels: the given values, then the last one repeated.</summary>
    public static int[] Ramp(int[] first) => PadLevels(first, HallTop);

    /// <summary>Ten levels of a share of a plot's output.</summary>
    public static int[] PlotShare(int perMille) => Ten(level => PlotRate(level) * perMille / 1000);

    /// <summary>Lengthens every per-level array, so that each level of each type has an entry.</summary>
    static BuildingDef[] PadDefs(BuildingDef[] defs)
    {
        foreach (BuildingDef def in defs)
        {
            int levels = Math.Max(BuildingDef.FewestLevels, def.MaxLevel);
            def.Workers = PadLevels(def.Workers, levels);
            def.Rate = PadLevels(def.Rate, levels);
            def.Housing = PadLevels(def.Housing, levels);
            def.Happiness = PadLevels(def.Happiness, levels);
            def.UseRate = PadLevels(def.UseRate, levels);
            def.AlsoMakes = Array.ConvertAll(def.AlsoMakes, made => (made.Res, PadLevels(made.Rate, levels)));
            def.AlsoUses = Array.ConvertAll(def.AlsoUses, used => (used.Res, PadLevels(used.Rate, levels)));
        }
        return defs;
    }

    static int[] PadLevels(int[] values, int levels) =>
        [.. values, .. Enumerable.Repeat(values.LastOrDefault(), Math.Max(0, levels - values.Length))];

    static BuildingDef?[] IndexById(BuildingDef[] defs)
    {
        var byId = new BuildingDef?[defs.Max(def => def.Id) + 1];
        foreach (BuildingDef def in defs)
            byId[def.Id] = def;
        return byId;
    }
}
