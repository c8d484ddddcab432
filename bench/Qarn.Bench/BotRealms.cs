using System.Diagnostics;
using Qarn.Server;
using Qarn.Sim;
using Qarn.Sim.Tests;

namespace Qarn.Bench;

/// <summary>
/// Computer players alone on the shipped map, hour after hour of world time, and the shared world's larger map filled
/// seat by seat.
/// </summary>
sealed class BotRealms : IScenario
{
    const int Realms = 8;
    const int Hours = 4;
    const int SecondsAnHour = 3600;
    const int TicksAnHour = SecondsAnHour * 1000 / World.TickMs;
    const int Copies = 10;

    /// <summary>The shared world's seats, and the crowds on the way to them.</summary>
    static readonly int[] Crowds = [Realms, 64, 256, MatchModes.Seats(MatchModes.Normal)];

    /// <summary>The joins at the end of each crowd's seating that are timed.</summary>
    const int LastJoins = 50;

    /// <summary>
    /// A crowd seated in one instant meets its first threats in one instant too, and the fights that they open, one
    /// for each newcomer, run side by side through the first minutes; the ticks after them are timed apart as well.
    /// </summary>
    const int FirstFightsMinutes = 10;

    public void Run(Report report)
    {
        World world = ShippedMap.WithBots(Realms, seed: 1);
        var ticks = new Timings();
        double[] hours = new double[Hours];
        for (int hour = 0; hour < Hours; hour++)
            hours[hour] = RunHour(world, ticks);

        report.AtLeast($"{Realms} bot realms, first hour: times real time", SecondsAnHour / hours[0], 1000, "x");
        report.AtLeast($"{Realms} bot realms, fourth hour: times real time", SecondsAnHour / hours[^1], 500, "x");
        report.AtMost($"{Realms} bot realms, 99.9th percentile tick", ticks.Percentile(99.9), 4, "ms");
        report.Figure($"{Realms} bot realms after {Hours} hours: plots held", world.Players.Sum(p => p.Tiles), "");

        byte[] saved = world.Save();
        report.Figure("save of the fourth hour", saved.Length / 1024.0, "kB");
        report.AtMost("Save of the fourth hour", Timings.Of(Copies, () => world.Save()).Median, 30, "ms");
        report.AtMost("Load of the fourth hour", Timings.Of(Copies, () => World.Load(saved)).Median, 30, "ms");

        double perFewRealm = 0;
        foreach (int crowd in Crowds)
        {
            double perRealm = RunCrowd(report, crowd);
            if (crowd == Realms)
                perFewRealm = perRealm;
            else if (crowd == Crowds[^1])
                report.AtMost(
                    $"first hour's cost per realm, {crowd} seats against {Realms}",
                    perRealm / perFewRealm,
                    2,
                    "x"
                );
            else
                report.Figure(
                    $"first hour's cost per realm, {crowd} seats against {Realms}",
                    perRealm / perFewRealm,
                    "x"
                );
        }
    }

    /// <summary>
    /// Fills the shared world as its server does, by one join after another, with the computer standing in for each
    /// newcomer, and plays its first hour. Gives the seconds that the hour cost each realm seated.
    /// </summary>
    static double RunCrowd(Report report, int seats)
    {
        long memoryBefore = GC.GetTotalMemory(forceFullCollection: true);
        World world = ShippedMap.WithBots(ShippedMap.SharedBots, seed: 1, map: ShippedMap.Shared);
        var joins = new List<double>();
        int seat = 0;
        while (world.Players.Count < seats && seat >= 0)
        {
            long start = Stopwatch.GetTimestamp();
            seat = ShippedMap.JoinBot(world);
            joins.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        int seated = world.Players.Count(player => player.Capital >= 0);
        report.Figure($"{seats} seats: realms seated", seated, "");
        if (seat < 0)
            report.Figure($"{seats} seats: a join that finds the map full", joins[^1], "ms");
        var lastJoins = new Timings();
        joins.TakeLast(LastJoins).ToList().ForEach(lastJoins.Add);
        if (seats > Realms)
            report.Figure($"{seats} seats: the last {LastJoins} joins, slowest", lastJoins.Percentile(100), "ms");
        else
            report.Figure($"{seats} seats: the first join, which makes the site tables", joins[0], "ms");

        var ticks = new Timings();
        var afterFirstFights = new Timings();
        var heap = new HeapCount();
        double hour = RunHour(world, ticks, afterFirstFights, heap.Take);
        report.Figure($"{seats} seats, first hour: median tick", ticks.Median, "ms");
        if (seats == Crowds[^1])
        {
            report.AtMost($"{seats} seats, first hour: 99.9th percentile tick", ticks.Percentile(99.9), 25, "ms");
            report.Figure(
                $"{seats} seats, the hour after its first {FirstFightsMinutes} minutes: 99.9th percentile tick",
                afterFirstFights.Percentile(99.9),
                "ms"
            );
            report.Figure($"{seats} seats, the first {FirstFightsMinutes} minutes: allocated", heap.Allocated, "MiB");
            report.Figure(
                $"{seats} seats, the first {FirstFightsMinutes} minutes: collections of the young generation",
                heap.Young,
                ""
            );
            report.Figure(
                $"{seats} seats, the first {FirstFightsMinutes} minutes: collections of the older generation",
                heap.Older,
                ""
            );
            report.Figure($"{seats} seats, the first {FirstFightsMinutes} minutes: full collections", heap.Full, "");
            report.Figure(
                $"{seats} seats, the first {FirstFightsMinutes} minutes: time paused for them",
                heap.Paused,
                "s"
            );
            report.AtMost($"{seats} seats: the last {LastJoins} joins, median", lastJoins.Median, 5, "ms");
            report.Figure(
                $"{seats} seats after an hour: the world's managed memory",
                (GC.GetTotalMemory(forceFullCollection: true) - memoryBefore) / (1024.0 * 1024),
                "MiB"
            );
            byte[] saved = world.Save();
            byte[] snapshot = Net.Gzip(saved);
            report.Figure($"{seats} seats: save after an hour", saved.Length / 1024.0, "kB");
            report.Figure($"{seats} seats: the snapshot that a joining client is sent", snapshot.Length / 1024.0, "kB");
            report.Figure(
                $"{seats} seats: unpacking and loading that snapshot",
                Timings.Of(Copies, () => World.Load(Net.Gunzip(snapshot))).Median,
                "ms"
            );
        }
        else
            report.Figure($"{seats} seats, first hour: 99.9th percentile tick", ticks.Percentile(99.9), "ms");
        return hour / seated;
    }

    /// <summary>The seconds that an hour of world time takes.</summary>
    static double RunHour(World world, Timings ticks, Timings? afterFirstFights = null, Action? firstFightsOver = null)
    {
        // As the world server ticks it.
        world.BattleSteps = BattleCrew.Shared;
        long start = Stopwatch.GetTimestamp();
        for (int tick = 0; tick < TicksAnHour; tick++)
        {
            long tickStart = Stopwatch.GetTimestamp();
            world.Tick();
            double milliseconds = Stopwatch.GetElapsedTime(tickStart).TotalMilliseconds;
            ticks.Add(milliseconds);
            if (tick >= FirstFightsMinutes * TicksAnHour / 60)
                afterFirstFights?.Add(milliseconds);
            else if (tick == FirstFightsMinutes * TicksAnHour / 60 - 1)
                firstFightsOver?.Invoke();
        }
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    /// <summary>What the heap did from its making to <see cref="Take"/>: allocated and collected, and the pauses.</summary>
    sealed class HeapCount
    {
        readonly long allocated = GC.GetTotalAllocatedBytes(precise: true);
        readonly int young = GC.CollectionCount(0);
        readonly int older = GC.CollectionCount(1);
        readonly int full = GC.CollectionCount(2);
        readonly TimeSpan paused = GC.GetTotalPauseDuration();

        public double Allocated { get; private set; }
        public int Young { get; private set; }
        public int Older { get; private set; }
        public int Full { get; private set; }
        public double Paused { get; private set; }

        public void Take()
        {
            Allocated = (GC.GetTotalAllocatedBytes(precise: true) - allocated) / (1024.0 * 1024);
            Young = GC.CollectionCount(0) - young;
            Older = GC.CollectionCount(1) - older;
            Full = GC.CollectionCount(2) - full;
            Paused = (GC.GetTotalPauseDuration() - paused).TotalSeconds;
        }
    }
}
