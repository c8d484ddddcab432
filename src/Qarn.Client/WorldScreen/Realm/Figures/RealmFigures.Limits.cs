using Qarn.Sim;

namespace Qarn.Client;

/// <summary>One thing that the capital's level caps. Next is null where the next level has no figure for it.</summary>
public sealed record RealmLimit(string Name, int Have, int Allows, int? Next, string Note, bool CanFill = true)
{
    public bool IsFull => CanFill && Have >= Allows;

    /// <summary>The next level's figure, with its gain in the given colour.</summary>
    public string NextText(Color gain) =>
        Pk.B(Allows < Next ? Ui.Rich($"{Next:N0} (+{Next - Allows:N0})", gain) : $"{Next:N0}");
}

public sealed partial class RealmFigures
{
    public const string LimitsNote = "·  a conquered capital's houses, farms, lumber camps and quarries add to these";
    public const string LimitsKey =
        ": full  ·  the Capital's stage opens buildings: Village (Lv.1-3), Town (4-6), City (7-9), Capital (10-20)";

    /// <summary>The ground of every other row of the table.</summary>
    public static readonly Color Band = new(0.69f, 0.48f, 0.31f, 0.12f);

    /// <summary>The heads of the three columns of figures.</summary>
    public string[] LimitHeads => ["Yours", $"Lv.{Level} allows", AtTop ? "" : $"At Lv.{NextLevel}"];

    public RealmLimit[] Limits()
    {
        int nextTroops = World.TroopsByHall[NextLevel];
        int nextHorses = nextTroops * World.HorsesPerTroop;
        int storage = world.StorageOf(Realm);
        // The age and the policies count here in whole times of the level's own storage, the rest dropped.
        int nextStorage = World.HallStorage[NextLevel] * (storage / Math.Max(1, World.HallStorage[Level]));
        int fullest = Math.Max(0, Enumerable.Range(0, Res.Count).Where(Res.Capped).Max(Realm.Amount));
        // csharpier-ignore
        RealmLimit[] limits =
        [
            //  name                                 have                          allows                     next
            new("Troops (12 units each)",            Armies.Count(),               world.MaxArmiesOf(player), nextTroops, "soldiers are recruited at the Barracks"),
            new("Horses (stabled, ridden, ordered)", world.HorsesHeld(player),     world.HorseLimit(player),  nextHorses, "troops × 6"),
            GroupLimit("Houses", World.House, World.HouseCap),
            new("People (room in houses)",           Realm.Population,             Realm.Housing,             null, "build houses for more"),
            new("Ruling family",                     Royals,                       Royals,                    World.Royals(NextLevel), "live in the Capital", CanFill: false),
            GroupLimit("Farms (with Livestock Farms, Barns)", World.Farm, World.FieldCap),
            GroupLimit("Lumber camps (with Saw Mills)", World.LumberCamp, World.FieldCap),
            GroupLimit("Quarries (Stone, Iron, Steel Works)", World.Quarry, World.FieldCap),
            new("Storage (each resource)",           fullest,                      storage,                   nextStorage, "more is lost"),
            new("Builders (upgrades at once)",       world.BuildersAtWork(player), world.Builders(player),    World.HallBuilders[NextLevel], ""),
        ];
        return AtTop ? Array.ConvertAll(limits, limit => limit with { Next = null }) : limits;
    }

    RealmLimit GroupLimit(string name, int group, Func<int, int> capAt)
    {
        int conquered = world
            .OwnedCells(player)
            .Select(world.BuildingAt)
            .Count(building => building.Conquered && World.LimitGroup(building.Type) == group);
        string note = conquered > 0 ? $"+{conquered} conquered" : "";
        return new RealmLimit(name, world.GroupCount(player, group), capAt(Level), capAt(NextLevel), note);
    }
}
