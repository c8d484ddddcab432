using Qarn.Sim;

namespace Qarn.Client;

// What the plots are called and what they make, in words and figures.
public static partial class PlotPopup
{
    public static string A(string n) => BuildingPopups.A(n);

    public static string About(int type) =>
        type switch
        {
            World.Farm => "The most food. Villagers and soldiers eat it.",
            World.LivestockFarm =>
                "Cattle and sheep: half a farm's food, and leather for saddles, caps, armour and some weapons, and a little wool.",
            World.Barn => "Breeds horses and stables them, and still grows a little food. Only your best Barn counts.",
            World.LumberCamp => "Cuts wood: most buildings need it.",
            World.SawMill =>
                "Saws logs into planks, for bows, staffs, shields and the bigger buildings, and keeps a little wood.",
            World.Quarry => "Cuts stone, for walls and the bigger buildings.",
            World.IronQuarry => "Digs iron ore, for weapons and the bigger buildings, and a little stone.",
            World.SteelWorks =>
                "Smelts your iron into steel, for higher-star weapons and the top buildings. Idle without iron in store.",
            _ => World.DefOf(type)?.Help ?? "",
        };

    /// <summary>The name under which the first upgrade offers a building.</summary>
    public static string PathName(int type) => type == World.Quarry ? "Stone Quarry" : World.DefOf(type)?.Name ?? "";

    public static string LandWord(World w, int cell) =>
        w.Map.Type[cell] switch
        {
            Land.Crop => "Farmland",
            Land.Wood => "Forest",
            Land.Stone => "Stone ground",
            var other => Land.Name(other),
        };

    public static string Words(List<(int Res, int Amount)> list) =>
        list.Count == 0 ? "nothing" : string.Join(", ", list.Select(entry => $"{entry.Amount} {Noun(entry.Res)}"));

    public static string CostWords(int[] c) => Words([.. c.Take(Res.Count).Index().Where(entry => entry.Item > 0)]);

    /// <summary>What a building makes a minute when fully worked, on the ground of that output or else on plain ground.</summary>
    public static List<(int Res, int Amount)> FullAt(World w, int type, int level, World.PlotOutput? o)
    {
        if (World.DefOf(type) is not { } def)
            return [];
        int land = 100 + (o?.LandPct ?? 0);
        int place = o == null ? 100 : (100 + o.ZonePct) * (100 + o.ShrinePct) / 100;
        int era = o is { EraPct: > 0 } ? o.EraPct : 100;
        // Each factor truncates on its own, as in the world.
        var made = AtLevel(def.Makes, def.Rate, def.AlsoMakes, level)
            .ConvertAll(entry => (entry.Res, Amount: era * (place * (land * entry.Amount / 100) / 100) / 100));
        if (FollowsSeasons(def))
            made[0] = (Res.Food, made[0].Amount * World.SeasonFood[w.Season] / 100);
        return made;
    }

    public static List<(int Res, int Amount)> BurnsAt(int type, int level) =>
        World.DefOf(type) is { } def ? AtLevel(def.Uses, def.UseRate, def.AlsoUses, level) : [];

    /// <summary>A level in one line, for the upgrade strip.</summary>
    public static string Gain(World w, int type, int level, World.PlotOutput? o) =>
        $"{AtLevel(World.DefOf(type)!.Workers, level)} workers  ·  {Words(FullAt(w, type, level, o))} a minute fully worked"
        + BurnsClause(BurnsAt(type, level));

    static string BurnsClause(List<(int Res, int Amount)> burns) => burns.Count > 0 ? "  ·  burns " + Words(burns) : "";

    static bool FollowsSeasons(BuildingDef def) => def.Makes == Res.Food && World.PathBase(def.Id) == World.Farm;

    static string Noun(int res) => Res.Names[res].ToLowerInvariant();

    static int AtLevel(int[] table, int level) => table[Math.Clamp(level - 1, 0, table.Length - 1)];

    /// <summary>The plain rates of a main resource, if there is one, and of the others.</summary>
    static List<(int Res, int Amount)> AtLevel(int main, int[] rate, (int Res, int[] Rate)[] others, int level) =>
        [
            .. (main >= 0 ? others.Prepend((Res: main, Rate: rate)) : others).Select(entry =>
                (entry.Res, AtLevel(entry.Rate, level))
            ),
        ];
}
