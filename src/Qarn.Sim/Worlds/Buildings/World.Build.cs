namespace Qarn.Sim;

// Putting up new buildings, and the limits on how many a realm may have.
public sealed partial class World
{
    const string BattleHere = "there is a battle here";

    /// <summary>Why a new building cannot go on the cell, or null when it can.</summary>
    public string? CanBuild(int player, int cell, int type)
    {
        if (type == Hall || RealmOf(player) is not { } realm || DefOf(type) is not { } def)
            return "can't be built";
        if ((PlotWhy(player, cell, def) ?? KindWhy(realm, def)) is { } why)
            return why;
        if (CastleGround(cell))
            return "the castle covers this plot";
        if (GroupWhy(player, type) is { } groupWhy)
            return groupWhy;
        if (def.Coast && !ByWater(cell))
            return "it must stand by the sea or a lake";
        return MeansWhy(player, realm, def);
    }

    public string? Build(int player, int cell, int type)
    {
        if (CanBuild(player, cell, type) is { } why)
            return why;
        StartOrEnqueue(player, cell, type, level: 1);
        return null;
    }

    /// <summary>The most buildings of a kind that the player may own.</summary>
    public int MaxCountOf(int player, BuildingDef def)
    {
        if (def.MaxCount <= 1 || def.Id == Walls || IsWallPiece(def.Id) || IsSpecialTwo(def.Id))
            return def.MaxCount;
        return def.MaxCount + PolicyValue(player, Policies.ExquisiteArchitecture);
    }

    public bool AtTheMost(int player, int type) =>
        DefOf(type) is { } def
        && !IsWallPiece(type)
        && CountOf(player, type) + QueuedCount(player, type) >= MaxCountOf(player, def);

    /// <summary>The group whose size the Hall limits: houses, or one family of plot buildings. 0 for none.</summary>
    public static int LimitGroup(int type) => type == House ? House : PathBase(type);

    public static int LimitOf(int group, int hall) =>
        group switch
        {
            0 => int.MaxValue,
            House => HouseCap(hall),
            _ => FieldCap(hall),
        };

    public static int HouseCap(int hall) => ScaleByLevel(hall, HallTop, first: 5, last: 50);

    public static int FieldCap(int hall) => ScaleByLevel(hall, HallTop, first: 3, last: 15);

    /// <summary>The player's buildings of a group, waiting ones included. Conquered ones are free.</summary>
    public int GroupCount(int player, int group)
    {
        int count = 0;
        foreach (int cell in BuildingsOf(player))
            if (LimitGroup(Buildings![cell].Type) == group && !Buildings[cell].Conquered)
                count++;
        if (RealmOf(player) is { } realm)
            foreach (var job in realm.BuildQueue)
                if (job.Level == 1 && LimitGroup(job.Type) == group)
                    count++;
        return count;
    }

    public string? GroupWhy(int player, int type)
    {
        if (!GroupFull(player, type))
            return null;
        int group = LimitGroup(type);
        int limit = LimitOf(group, HallLevelOf(player));
        string what = group switch
        {
            House => "houses",
            Farm => "farms (Livestock Farms and Barns too)",
            LumberCamp => "lumber camps (Saw Mills too)",
            _ => "quarries (Iron Quarries and Steel Works too)",
        };
        return $"your Capital allows {limit} {what}: a higher Capital allows more";
    }

    /// <summary>Whether the Capital allows no more of the type's group, which <see cref="GroupWhy"/> words.</summary>
    bool GroupFull(int player, int type)
    {
        int group = LimitGroup(type);
        return group != 0 && GroupCount(player, group) >= LimitOf(group, HallLevelOf(player));
    }

    public bool ByWater(int cell)
    {
        for (int direction = 0; direction < Hex.Directions.Length; direction++)
        {
            int neighbour = Map.Neighbor(cell, direction);
            if (neighbour >= 0 && (Map.Type[neighbour] == Land.Sea || Map.Type[neighbour] == Land.Lake))
                return true;
        }
        return false;
    }

    string? PlotWhy(int player, int cell, BuildingDef def)
    {
        if (!OwnsPlot(player, cell))
            return "build only on your own land";
        if (BuildingAt(cell).Type != 0)
            return "something already stands here";
        if (QueuedAt(player, cell) != null)
            return "a building waits to go up here";
        if (BattleAt(cell) != null)
            return BattleHere;
        if (!SuitsLand(def, cell))
            return "must stand on " + Land.Name(def.Land).ToLowerInvariant();
        if (def.Id == Walls && !Protected(cell))
            return "walls stand on your capital's ring";
        return null;
    }

    bool SuitsLand(BuildingDef def, int cell) => def.Land <= 0 || Map.Type[cell] == def.Land;

    /// <summary>Why the realm cannot build this kind anywhere, whatever it owns.</summary>
    static string? KindWhy(Realm realm, BuildingDef def)
    {
        if (IsWallPiece(def.Id))
            return "walls are built as a whole ring round your capital: from the Village Hall's card";
        if (def.FromFarm)
        {
            string origin = DefOf(def.From)!.Name;
            return "a " + def.Name + " is chosen at a " + origin + "'s first upgrade: build a " + origin;
        }
        if (def.Retired)
            return def.Id == IronMine
                ? "no longer built: a Quarry's first upgrade can make it an Iron Quarry"
                : "no longer built: a Quarry's first upgrade can make it a Steel Works";
        if (realm.Era < def.Era)
            return ComesWithEra(def.Era);
        if (def.Tech != 0 && !Knows(realm, def.Tech))
            return ResearchFirst(TechOf(def.Tech)!);
        if (def.Great && realm.HallLevel < CastleLevel)
            return $"the {def.Name} needs a Capital (Village Hall level {CastleLevel})";
        return null;
    }

    /// <summary>Why the realm cannot take on one more of a kind: its count, its builders or the price.</summary>
    string? MeansWhy(int player, Realm realm, BuildingDef def)
    {
        if (AtTheMost(player, def.Id))
        {
            int most = MaxCountOf(player, def);
            return most == 1 ? "you have one already" : $"at most {most}";
        }
        return WaitWhy(player, def.Id) ?? Afford(realm, CostToCheck(player, def.Id, 1));
    }

    /// <summary>Whether <see cref="MeansWhy"/> finds nothing lacking, without wording what is.</summary>
    bool HasMeans(int player, Realm realm, BuildingDef def) =>
        !AtTheMost(player, def.Id) && WaitWhy(player, def.Id) == null && Affords(realm, CostToCheck(player, def.Id, 1));
}
