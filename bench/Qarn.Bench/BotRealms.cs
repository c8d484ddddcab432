using System.Diagnostics;
using Qarn.Sim;
using Qarn.Sim.Tests;

namespace Qarn.Bench;

/// <summary>Computer players alone on the shipped map, hour after hour of world time.</summary>
sealed class BotRealms : IScenario
{
    const int Realms = 8;
    const int ManyRealms = 64;
    const int Hours = 4;
    const int SecondsAnHour = 3600;
    const int TicksAnHour = SecondsAnHour * 1000 / World.TickMs;
    const int Copies = 10;

    // Sixty-four capitals ten cells apart need more of the continent than a new shared world seats on.
    const int WideRing = 150;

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

        World crowded = ShippedMap.WithBots(ManyRealms, seed: 1, WideRing);
        int seated = crowded.Players.Count(player => player.Capital >= 0);
        World few = ShippedMap.WithBots(Realms, seed: 1, WideRing);
        double perRealm = RunHour(crowded, new Timings()) / seated;
        double perFewRealm = RunHour(few, new Timings()) / Realms;
        report.Figure($"{seated} bot realms seated of {ManyRealms}", seated, "");
        report.AtMost($"first hour's cost per realm, {seated} realms against {Realms}", perRealm / perFewRealm, 1, "x");
    }

    /// <summary>The seconds that an hour of world time takes.</summary>
    static double RunHour(World world, Timings ticks)
    {
        long start = Stopwatch.GetTimestamp();
        for (int tick = 0; tick < TicksAnHour; tick++)
            ticks.Time(world.Tick);
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }
}
