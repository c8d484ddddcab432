/*
 * Times the battle simulation by itself, with no client or drawing, and checks that steady steps
 * allocate nothing. Large battles have each step timed, which gives a percentile as well as a
 * mean, while the small one is timed by whole fights. FightFor serves both as the warm-up, its
 * answer dropped, and as the small battle's measurement. Each battle is created fresh, ticked
 * until it is over and then gives back its buff stores.
 */
using System.Diagnostics;
using Qarn.Sim;
using static Qarn.Sim.Tests.SteadyBattles;

namespace Qarn.Bench;

/// <summary>Whole battles, fought to their end on one core.</summary>
sealed class BattleSteps : IScenario
{
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    public void Run(Report report)
    {
        MeasureBig(report, "500 v 500, a hero each", TwoHosts);
        MeasureBig(report, "500 v 500 of every job, 84 heroes", ManyTroops);
        MeasureSmall(report);
        report.AtMost("allocated by steady steps, 500 v 500", FightSteady(TwoHosts()).Bytes, 0, "bytes");
        report.AtMost("allocated by steady steps, 12 v 12", FightSteady(Skirmish()).Bytes, 0, "bytes");
        report.AtMost("allocated by steady steps, 84 heroes", FightSteady(ManyTroops()).Bytes, 0, "bytes");
    }

    static void MeasureBig(Report report, string name, Func<Battle> create)
    {
        FightFor(WarmUp, create);
        Battle battle = create();
        // One delegate made ahead of the loop spares the timed run an allocation at each step.
        Action tick = battle.Tick;
        var steps = new Timings();
        while (!battle.Over)
            steps.Time(tick);
        battle.GiveBackBuffStores();
        report.AtMost($"{name}: mean step", steps.Mean, 1, "ms");
        report.AtMost($"{name}: 99th percentile", steps.Percentile(99), 4, "ms");
        report.Figure($"{name}: length", steps.Count, "steps");
    }

    /// <summary>
    /// A step held to 5 us is so short that reading the clock around each one would weigh on the
    /// result, so the mean comes from whole fights.
    /// </summary>
    static void MeasureSmall(Report report)
    {
        FightFor(WarmUp, Skirmish);
        report.AtMost("12 v 12: mean step", FightFor(TimeSpan.FromSeconds(1), Skirmish).TotalMicroseconds, 5, "us");
    }

    /// <summary>Fights the same battle again and again; answers the mean step.</summary>
    static TimeSpan FightFor(TimeSpan duration, Func<Battle> create)
    {
        var fighting = new Stopwatch();
        long steps = 0;
        // The watch runs only during ticks, so creating battles is left out of the mean and the
        // call lasts longer than the duration. A fight under way when the time is up is still
        // finished.
        while (fighting.Elapsed < duration)
        {
            Battle battle = create();
            fighting.Start();
            for (; !battle.Over; steps++)
                battle.Tick();
            fighting.Stop();
            battle.GiveBackBuffStores();
        }
        // One second over 400,000 steps gives 2.5 us; a TimeSpan resolves 0.1 us.
        return fighting.Elapsed / steps;
    }
}
