namespace Qarn.Sim;

// What one building makes and burns.
public sealed partial class World
{
    public const int LandPctPerLevel = 15;

    /// <summary>One building's work a minute, and the reasons behind the figures.</summary>
    public sealed class PlotOutput
    {
        public int Staff;
        public int Need;
        public int LandPct;
        public int ZonePct;
        public int ShrinePct;
        public int ShrineLevel;
        public int EraPct;
        public int SeasonPct = 100;
        public int RainPct;

        /// <summary>The staffed share per mille, 0 when idle.</summary>
        public int Share;

        /// <summary>An input is out of stock.</summary>
        public bool Idle;

        // Whole units a minute, the main product or input first.
        public readonly List<(int Res, int Amount)> Makes = [];
        public readonly List<(int Res, int Amount)> Burns = [];
    }

    /// <summary>The curve from which every plot building takes its rates.</summary>
    public static int PlotRate(int level) => level * (level * 5 + 95) * 20 / 100;

    /// <summary>The strongest weather over the cell.</summary>
    public WeatherLevel LevelAt(int cell)
    {
        var level = WeatherLevel.None;
        if (!WeatherOn)
            return level;
        // Every battle asks in every tick, so the cell's place is found once for all the fronts.
        int x = Map.Col(cell) * FrontUnits;
        int y = Map.Row(cell) * FrontUnits;
        foreach (var front in Fronts)
            if (front.Level > level && WithinReach(front, x, y, front.Radius))
                level = front.Level;
        return level;
    }

    /// <summary>The output of the ready building on a cell; null for the Hall and where nothing works.</summary>
    public PlotOutput? OutputOf(int cell)
    {
        if (!OnMap(cell) || RealmOf(Owner[cell]) is not { } realm || !Ready(cell) || BuildingAt(cell).Type == Hall)
            return null;

        var building = BuildingAt(cell);
        var def = DefOf(building.Type)!;
        var shrines = new List<int>();
        ListShrines(Owner[cell], shrines);
        var work = WorkAt(cell, def, realm, shrines, PolicyValue(Owner[cell], Policies.RainHarvest));
        var output = new PlotOutput
        {
            Staff = building.Staff,
            Need = def.Workers[building.Level - 1],
            LandPct = work.LandPct,
            ZonePct = work.ZonePct,
            ShrinePct = work.ShrinePct,
            ShrineLevel = work.ShrinePct > 0 ? work.ShrineLevel : 0,
            EraPct = work.EraPct,
            SeasonPct = work.SeasonPct,
            RainPct = work.RainPct,
            Share = work.Share,
            Idle = work.Idle,
        };
        ListGoods(work, output);
        return output;
    }

    static void ListGoods(in PlotWork work, PlotOutput output)
    {
        var def = work.Def;
        if (def.Uses >= 0)
            output.Burns.Add((def.Uses, work.Burnt(def.UseRate)));
        foreach (var (res, rates) in def.AlsoUses)
            output.Burns.Add((res, work.Burnt(rates)));
        if (def.Makes >= 0)
            output.Makes.Add((def.Makes, work.Made(def.Rate)));
        foreach (var (res, rates) in def.AlsoMakes)
            output.Makes.Add((res, work.AlsoMade(rates)));
    }

    PlotWork WorkAt(int cell, BuildingDef def, Realm realm, List<int> shrines, int rainBonus)
    {
        ref readonly var building = ref Buildings![cell];
        int need = def.Workers[building.Level - 1];
        int staffed = need == 0 ? 1000 : building.Staff * 1000 / need;
        bool idle = LacksInput(realm, def);
        int shrine = ShrineAt(shrines, cell);
        bool rainedOn = rainBonus > 0 && def.Id == Farm && LevelAt(cell) >= WeatherLevel.LightRain;
        return new PlotWork
        {
            Def = def,
            Level = building.Level,
            Share = idle ? 0 : staffed,
            Idle = idle,
            ShrineLevel = shrine,
            LandPct = LandPctPerLevel * Math.Max(0, Map.Level[cell] - 1),
            ZonePct = Zoned(cell) ? ZoneBonus : 0,
            ShrinePct = shrine > 0 && def.Id is not (House or Shrine) ? ShrineWork(shrine) : 0,
            RainPct = rainedOn ? rainBonus : 0,
            EraPct = EraOutput[realm.Era],
            SeasonPct = def.Makes == Res.Food && PathBase(def.Id) == Farm ? SeasonFood[Season] : 100,
        };
    }

    static bool LacksInput(Realm realm, BuildingDef def)
    {
        foreach (var (res, _) in def.AlsoUses)
            if (realm.Stock[res] == 0)
                return true;
        return def.Uses >= 0 && realm.Stock[def.Uses] == 0;
    }
}
