/*
 * Seats 64 clients in one room, lets each march at random on its own thread for ten minutes of
 * world time, then compares their worlds and reports the delay of their commands. Run sets one
 * common end time and joins all threads before it reads the results; Play drives one client and
 * adds its delays to the shared timings.
 */
using System.Diagnostics;
using Qarn.Server.Tests;
using Qarn.Sim;

namespace Qarn.Bench;

/// <summary>64 clients play in one room in real time, over loopback, each on its own copy of the world.</summary>
sealed class FullRoom : IScenario
{
    const int Clients = 64;
    const int PlayMs = 10 * 60_000;
    const int MsBetweenCommands = 2000;

    /// <summary>
    /// Shared by all the playing threads, so adding takes the lock; Run reads it only after they
    /// are joined.
    /// </summary>
    readonly Timings waits = new();

    public void Run(Report report)
    {
        using var server = new LocalServer(frameMs: World.TickMs);
        WirePlayer[] players = [.. Enumerable.Range(1, Clients).Select(number => server.Seated($"player{number}"))];
        long end = server.Inspect(world => world.TimeMs) + PlayMs;

        Thread[] threads = [.. players.Select(player => new Thread(() => Play(player, end)))];
        Array.ForEach(threads, thread => thread.Start());
        Array.ForEach(threads, thread => thread.Join());

        byte[] first = players[0].World!.Save();
        // A client counts as astray if it ever resynced, even when its final save matches the
        // first player's byte for byte.
        int astray = players.Count(player => player.Resyncs > 0 || !player.World!.Save().SequenceEqual(first));
        report.AtMost("clients that fell out of step in ten minutes", astray, 0, "of 64");
        report.Figure("commands", waits.Count, "");
        report.Figure("from a command to its frame, median", waits.Median, "ms");
        report.AtMost("from a command to its frame, 99th percentile", waits.Percentile(99), 150, "ms");
        Array.ForEach(players, player => player.Dispose());
    }

    void Play(WirePlayer player, long end)
    {
        var random = new Random(player.Seat);
        // Send times of this client's marches, oldest first; each march of its own that is applied
        // takes one off.
        var sent = new Queue<long>();
        player.Pump();
        player.Applied += command =>
        {
            if (command.Player != player.Seat || command.Kind != CommandKind.March)
                return;
            lock (waits)
                waits.Add(Stopwatch.GetElapsedTime(sent.Dequeue()).TotalMilliseconds);
        };

        var clock = Stopwatch.StartNew();
        for (long due = random.Next(MsBetweenCommands); player.World!.TimeMs < end && !player.Ended; Thread.Sleep(4))
        {
            player.Pump(end);
            if (clock.ElapsedMilliseconds < due)
                continue;
            // Adds 0 to 3,999 ms, so the gaps average about two seconds.
            due += random.Next(2 * MsBetweenCommands);
            // Noted before sending, so that the time is there when the march comes back.
            sent.Enqueue(Stopwatch.GetTimestamp());
            player.Do(MarchNearby(player.World, player.Seat, random));
        }
    }

    static Command MarchNearby(World world, int seat, Random random)
    {
        // Each offset runs from -2 to 2, as the upper bound is excluded.
        Hex goal = world.Map.HexOf(world.Players[seat].Capital) + new Hex(random.Next(-2, 3), random.Next(-2, 3));
        int troop = world.Armies.Find(army => army.Owner == seat)?.Id ?? 0;
        return new Command(CommandKind.March, seat, troop, world.Map.IndexOf(goal));
    }
}
