/*
 * Builds a village around the capital and then looks for villagers at work, carrying, cheering,
 * playing and strolling, before raising an alarm. StageVillage must run first, and the wait after
 * it gives the people time to come out. The shots search the shared folk list anew each time,
 * since villagers change what they do between waits. When nobody fits, the camera stays put or the
 * shot is skipped, and the run goes on.
 */
using Qarn.Sim;

namespace Qarn.Client;

// "-villagetest": a village is put up, and its people are watched from close by.
public sealed partial class WorldView
{
    /// <summary>
    /// Land is granted, built on and searched within this one radius, so the searches cover all
    /// that was built.
    /// </summary>
    const int VillageRadius = 4;

    // csharpier-ignore
    static readonly (int Type, int Count)[] VillageBuildings =
    [
        (World.House, 5), (World.Farm, 3), (World.LumberCamp, 1), (World.Quarry, 1), (World.Market, 1),
        (World.Blacksmith, 1), (World.Barn, 1), (World.Barracks, 1), (World.Shrine, 1),
    ];

    // csharpier-ignore
    static readonly (string Job, int Type, float Distance)[] VillageSights =
    [
        ("drill",  World.Barracks, 2),
        ("barn",   World.Barn,     2),
        ("shrine", World.Shrine,   2),
        ("smoke",  World.House,    2.4f),
    ];

    IEnumerable<Wait> VillageShots()
    {
        yield return Wait.Seconds(1.5f);
        StageVillage();
        yield return Wait.Seconds(4);
        // The camera's usual limit is kept before it is lowered to 1 below. The close views need
        // 1.3, while the alarm is watched from the usual distance.
        float nearest = rig.minDist;
        FocusOn(MyCapital, nearest);
        yield return ShotAfter(6, "village");
        Log.Info($"[Qarn] village test: {folk.Count} folk out");

        rig.minDist = 1;
        yield return Wait.For(WorkerShots());
        yield return Wait.For(CarrierShot());
        yield return Wait.For(CheerShot());
        yield return Wait.For(VillageSightShots());
        yield return Wait.For(PastimeShots());

        FocusOn(Footing(MyCapital), nearest);
        (folkCheckAt, folkAlarmFor) = (0, Me);
        // The alarm has just been set for this player. One picture comes soon after it and one 5 s
        // later, and the count logged next can be held against the one before.
        yield return ShotAfter(1.2f, "village-alarm");
        yield return ShotAfter(5, "village-hidden");
        Log.Info($"[Qarn] village test: {folk.Count} folk out after the alarm");
        EndRun("village test done");
    }

    void StageVillage()
    {
        Realm realm = MyRealm!;
        // Stock, hall level and land come before the first building, as Build can refuse.
        StockTo(5000);
        realm.HallLevel = 7;
        GrantFreeLand(VillageRadius);
        int buildings = VillageBuildings.Sum(wanted => Try(wanted.Type, wanted.Count, atOnce: true));
        realm.Horses = 3;
        // The table asks for 15 buildings that are ready at once. This extra House keeps the
        // finishing time Build gave it, so the log says 16 at most.
        buildings += Try(World.House, 1, atOnce: false);
        realm.Population = 40;
        Log.Info($"[Qarn] village test: {buildings} buildings");
    }

    /// <summary>Gives how many were put up.</summary>
    int Try(int type, int count, bool atOnce)
    {
        BuildingDef def = World.DefOf(type)!;
        // Cells are tried one by one, and Take stops the search after enough successes. With a
        // count of 3 and a refusal on the first cell, four cells are tried and 3 is returned. Too
        // few fitting cells give a smaller number.
        return CellsAround(MyCapital, VillageRadius).Where(IsMyEmptyPlot).Where(Builds).Take(count).Count();

        bool Builds(int cell)
        {
            string? refusal = world.Build(Me, cell, type);
            if (refusal == null && atOnce)
                world.Buildings![cell].ReadyMs = 0;
            // A refusal on the wrong kind of land is expected and left out of the log. It is
            // written only when the building has no land of its own (0) or the cell's land
            // matches.
            if (refusal != null && (def.Land == 0 || def.Land == map.Type[cell]))
                Log.Info($"[Qarn] village test: {def.Name} at {cell}: {refusal}");
            return refusal == null;
        }
    }

    IEnumerable<Wait> WorkerShots()
    {
        foreach (string clip in (string[])[SoldierLooks.Dig, SoldierLooks.Chop, SoldierLooks.Pick, SoldierLooks.Hammer])
        {
            Folk? worker = folk.Find(villager => villager.Key >= 0 && WorksAt(villager, clip));
            Log.Info($"[Qarn] village test: {clip} {(worker == null ? "nobody" : "at work")}");
            if (worker == null)
                continue;
            FocusOnVillager(worker, distance: 1.3f);
            yield return ShotAfter(0.8f, "village-" + clip.ToLowerInvariant());
        }
    }

    IEnumerable<Wait> CarrierShot()
    {
        const int MostLooks = 30;
        // Ending the work of everyone whose trade has something to carry lets a delivery start
        // soon. The loop below then looks once a frame, 30 times at most.
        foreach (Folk worker in folk.Where(villager => Trades.FolkCarries.Keys.Any(clip => WorksAt(villager, clip))))
            worker.Timer = 0;
        Folk? carrier = null;
        for (int look = 0; look < MostLooks && carrier == null; look++)
        {
            yield return Wait.Frame;
            carrier = folk.Find(villager => villager is { Delivering: true, State: FolkState.Walk });
        }
        yield return Wait.Seconds(1.5f);
        FocusOnVillager(carrier, distance: 1.3f);
        yield return ShotAfter(0.3f, "village-carrier");
        Log.Info($"[Qarn] village test: {folk.Count(villager => villager.Delivering)} carrying to the hall");
    }

    IEnumerable<Wait> CheerShot()
    {
        // The cheer lasts 8 s, well past the picture. A villager at work is preferred to one who
        // lingers.
        folkCheer[Me] = GameTime.Now + 8;
        Folk? standing =
            folk.Find(villager => villager.State == FolkState.Work)
            ?? folk.Find(villager => villager.State == FolkState.Linger);
        FocusOnVillager(standing, distance: 1.6f);
        yield return ShotAfter(0.8f, "village-cheer");
    }

    IEnumerable<Wait> VillageSightShots()
    {
        foreach ((string job, int type, float distance) in VillageSights)
        {
            int plot = FirstAround(MyCapital, VillageRadius, cell => IsMine(cell, type) && world.Ready(cell));
            string sitters = type == World.Shrine ? $", {CountAtWork(SoldierLooks.Sit)} sitting at shrines" : "";
            // Logged before the check, so a sight that was not found shows up as a negative cell.
            Log.Info($"[Qarn] village test: {job} at {plot}{sitters}");
            if (plot < 0)
                continue;
            FocusOn(Footing(plot), distance);
            yield return ShotAfter(0.8f, "village-" + job);
        }
    }

    IEnumerable<Wait> PastimeShots()
    {
        const int MostLooks = 20;
        Log.Info(
            $"[Qarn] village test: {kidsDrawn} children playing, {CountAtWork(SoldierLooks.Idle)} at the market stalls"
        );
        if (kidsAt is { } playground)
            FocusOn(playground, distance: 1.8f);
        yield return ShotAfter(0.5f, "village-children");

        if (FirstAround(MyCapital, VillageRadius, cell => IsMine(cell, World.Market)) is >= 0 and var market)
            FocusOn(Footing(market), distance: 2);
        yield return ShotAfter(0.6f, "village-market");

        // Waits up to 19 times 0.5 s, 9.5 s in all, for a lingering villager with a negative key.
        // The search is repeated afterwards and may still find nobody.
        for (int look = 1; look < MostLooks && Stroller() == null; look++)
            yield return Wait.Seconds(0.5f);
        FocusOnVillager(Stroller(), distance: 2.4f);
        yield return ShotAfter(0.6f, "village-stroller");

        Folk? Stroller() => folk.Find(villager => villager is { Key: < 0, State: FolkState.Linger });
    }

    bool IsMine(int cell, int type) => world.Owner[cell] == Me && world.BuildingAt(cell).Type == type;

    static bool WorksAt(Folk villager, string clip) => villager.State == FolkState.Work && villager.Clip == clip;

    int CountAtWork(string clip) => folk.Count(villager => WorksAt(villager, clip));

    /// <summary>
    /// With no villager the camera stays where it is, so callers need not check for null.
    /// </summary>
    void FocusOnVillager(Folk? villager, float distance)
    {
        if (villager != null)
            FocusOn(OnGround(villager.Pos), distance);
    }
}
