namespace Qarn.Sim;

// Builders, and the paid jobs that wait for one.
public sealed partial class World
{
    /// <summary>How many jobs may wait in one realm.</summary>
    public const int QueueMax = 5;

    public int Builders(int player) =>
        HallBuilders[HallLevelOf(player)] + PolicyValue(player, Policies.HarmonizedSteps);

    /// <summary>The player's buildings that are going up. Wall pieces need no builder.</summary>
    public int BuildersBusy(int player)
    {
        int busy = 0;
        foreach (int cell in BuildingsOf(player))
            if (TimeMs < Buildings![cell].ReadyMs && !IsWallPiece(Buildings[cell].Type))
                busy++;
        return busy;
    }

    public int BuildersAtWork(int player) => BuildersBusy(player);

    public bool BuildersFree(int player) => BuildersBusy(player) < Builders(player);

    /// <summary>Whether work on this type would go into the queue rather than start now.</summary>
    public bool WouldWait(int player, int type) => type != Hall && !IsWallPiece(type) && !BuildersFree(player);

    static readonly string QueueFull =
        $"your builders are busy and {QueueMax} jobs already wait: wait for one, or upgrade the Village Hall for more builders";

    public string? QueueRoom(int player)
    {
        if (RealmOf(player) is not { } realm)
            return NoRealm;
        if (realm.BuildQueue.Count < QueueMax)
            return null;
        return QueueFull;
    }

    public BuildJob? QueuedAt(int player, int cell)
    {
        if (RealmOf(player) is { } realm)
            foreach (var job in realm.BuildQueue)
                if (job.Cell == cell)
                    return job;
        return null;
    }

    /// <summary>The new buildings of a type that wait for a builder.</summary>
    public int QueuedCount(int player, int type)
    {
        int count = 0;
        if (RealmOf(player) is { } realm)
            foreach (var job in realm.BuildQueue)
                if (job.Type == type && job.Level == 1)
                    count++;
        return count;
    }

    /// <summary>Pays for a job now and lets it wait for a builder.</summary>
    public void Enqueue(int player, int cell, int type, int level, int[] cost)
    {
        var realm = Realms[player]!;
        Pay(realm, cost);
        realm.BuildQueue.Add(
            new BuildJob
            {
                Cell = cell,
                Type = type,
                Level = level,
                Paid = [.. cost],
            }
        );
    }

    public string? CancelBuild(int player, int index)
    {
        if (RealmOf(player) is not { } realm || !realm.BuildQueue.HasIndex(index))
            return "no such job waiting";
        Refund(realm, realm.BuildQueue.TakeAt(index).Paid);
        return null;
    }

    /// <summary>Hands waiting jobs to free builders, and pays back those that can no longer be done.</summary>
    public void TickBuildQueue(int player, Realm realm)
    {
        while (realm.BuildQueue.Count > 0 && BuildersFree(player))
        {
            var job = realm.BuildQueue.TakeAt(0);
            if (CanStart(player, job))
                StartWork(player, job.Cell, job.Type, job.Level);
            else
                Refund(realm, job.Paid);
        }
    }

    bool CanStart(int player, BuildJob job)
    {
        if (!OwnsPlot(player, job.Cell) || BattleAt(job.Cell) != null)
            return false;
        var building = BuildingAt(job.Cell);
        if (job.Level == 1)
            return building.Type == 0;
        return building.Type == job.Type && building.Level == job.Level - 1 && IsReady(building);
    }

    string? WaitWhy(int player, int type) => QueueRoom(player) is { } full && WouldWait(player, type) ? full : null;

    void StartOrEnqueue(int player, int cell, int type, int level)
    {
        int[] cost = CostFor(player, type, level);
        if (WouldWait(player, type))
        {
            Enqueue(player, cell, type, level, cost);
            return;
        }
        Pay(Realms[player]!, cost);
        StartWork(player, cell, type, level);
    }

    /// <summary>Sets a paid level going up. An upgrade keeps the building's staff and its conquered mark.</summary>
    void StartWork(int player, int cell, int type, int level)
    {
        bool upgrade = level > 1;
        int seconds = upgrade ? UpgradeSeconds(type, level) : DefOf(type)!.BuildS;
        var building = upgrade ? BuildingAt(cell) : default;
        building.Type = type;
        building.Level = level;
        building.ReadyMs = TimeMs + BuildMs(player, type, seconds * 1000, upgrade);
        SetBuilding(cell, building);
    }
}
