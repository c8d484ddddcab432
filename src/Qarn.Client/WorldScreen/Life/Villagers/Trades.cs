using Qarn.Art;
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>What villagers do at each building, with what, and who does it. A trade goes by the name of its clip.</summary>
static class Trades
{
    public const string Farmer = "Folk Farmer";
    public const string Farmhand = "Folk Farmhand";
    public const string Engineer = "Folk Engineer";
    public const string Hiker = "Folk Hiker";
    public const string Helper = "Folk Helper";
    public const string Trader = "Folk Trader";

    public static readonly string[] FolkNames = [Farmer, Farmhand, Engineer, Hiker, Helper, Trader];

    /// <summary>A size is the tool's diagonal as a share of its holder's height; 0 leaves it as it is.</summary>
    public static readonly Dictionary<string, (string Prop, float Size)> FolkTools = new()
    {
        [SoldierLooks.Dig] = (Packs.Kingdom + "/units/neutral/shovel", 0.55f),
        [SoldierLooks.Chop] = (Packs.Adventurers + "/axe_1handed", 0),
        [SoldierLooks.Pick] = (Packs.Caves + "/pickaxe", 0.4f),
        [SoldierLooks.Hammer] = (Packs.Kingdom + "/units/neutral/hammer", 0.3f),
    };

    /// <summary>What a worker brings to the capital now and then.</summary>
    public static readonly Dictionary<string, string> FolkCarries = new()
    {
        [SoldierLooks.Dig] = Packs.Supplies + "/Food_Flour",
        [SoldierLooks.Work] = Packs.Supplies + "/Food_Flour",
        [SoldierLooks.Chop] = Packs.Supplies + "/Wood_Log_A",
        [SoldierLooks.Pick] = Packs.Supplies + "/Stone_Chunks_Small",
        [SoldierLooks.Fish] = Packs.Supplies + "/Food_Barrel_Fish",
    };

    /// <summary>The trade of a building, and the most who are shown at it.</summary>
    public static (string Clip, int Slots)? JobOf(int type) =>
        type switch
        {
            World.Farm => (SoldierLooks.Dig, 2),
            World.LumberCamp or World.SawMill => (SoldierLooks.Chop, 2),
            World.Quarry or World.IronMine or World.GoldMine or World.IronQuarry or World.SteelWorks => (
                SoldierLooks.Pick,
                2
            ),
            World.Market => (SoldierLooks.Idle, 2),
            World.Shrine or World.School or World.Cathedral or World.University or World.GrandLibrary => (
                SoldierLooks.Sit,
                2
            ),
            World.Harbour => (SoldierLooks.Fish, 1),
            World.Blacksmith => (SoldierLooks.Hammer, 1),
            World.Barn => (SoldierLooks.Work, 1),
            _ => null,
        };

    /// <summary>Builders while it goes up; then its staff, or those who sit there unpaid.</summary>
    public static (string Clip, int Slots)? WorkAt(World world, int cell)
    {
        var building = world.BuildingAt(cell);
        if (!world.Ready(cell) && !World.IsWallPiece(building.Type))
            return (SoldierLooks.Hammer, 2);
        if (JobOf(building.Type) is not var (clip, slots))
            return null;
        return (clip, clip == SoldierLooks.Sit ? slots : Math.Min(slots, building.Staff));
    }

    /// <summary>Null for a trade that anyone may follow.</summary>
    public static string? LookOf(string clip, int seed) =>
        clip switch
        {
            SoldierLooks.Dig or SoldierLooks.Work => int.IsOddInteger(seed) ? Farmhand : Farmer,
            SoldierLooks.Hammer => Engineer,
            SoldierLooks.Idle => Trader,
            SoldierLooks.Chop or SoldierLooks.Pick or SoldierLooks.Fish => int.IsOddInteger(seed) ? Helper : Hiker,
            _ => null,
        };

    /// <summary>How many of a realm's idle people may be out at once.</summary>
    public static int Strollers(Realm realm, WeatherLevel weather, int houses)
    {
        int inTheMood = realm switch
        {
            { Starving: true } => 0,
            { Happiness: >= 75 } => 7,
            { Happiness: >= 40 } => 5,
            _ => 1,
        };
        int inThisWeather = weather switch
        {
            <= WeatherLevel.Cloudy => inTheMood,
            <= WeatherLevel.Raining => inTheMood / 2,
            _ => 0,
        };
        int idle = realm.Population - realm.Workers - realm.Training.Count;
        return Math.Min(inThisWeather, Math.Min(houses + 1, idle));
    }
}
