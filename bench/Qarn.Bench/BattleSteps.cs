using System.Diagnostics;
using Qarn.Sim;

namespace Qarn.Bench;

/// <summary>Whole battles, fought to their end on one core.</summary>
sealed class BattleSteps : IScenario
{
    const int BigRadius = 28;
    const int BigSide = 500;
    const int SmallRadius = 8;
    const int SmallSide = 12;
    const int Level = 3;
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    public void Run(Report report)
    {
        MeasureBig(report, "500 v 500, a hero each", TwoHosts);
        MeasureBig(report, "500 v 500 of every job, 84 heroes", ManyTroops);
        MeasureSmall(report);
        report.AtMost("allocated by steady steps, 500 v 500", SteadyBytes(TwoHosts()), 0, "bytes");
        report.AtMost("allocated by steady steps, 12 v 12", SteadyBytes(Skirmish()), 0, "bytes");
        report.AtMost("allocated by steady steps, 84 heroes", SteadyBytes(ManyTroops()), 0, "bytes");
    }

    static void MeasureBig(Report report, string name, Func<Battle> create)
    {
        FightFor(WarmUp, create);
        Battle battle = create();
        Action tick = battle.Tick;
        var steps = new Timings();
        while (!battle.Over)
            steps.Time(tick);
        battle.GiveBackBuffStores();
        report.AtMost($"{name}: mean step", steps.Mean, 1, "ms");
        report.AtMost($"{name}: 99th percentile", steps.Percentile(99), 4, "ms");
        report.Figure($"{name}: length", steps.Count, "steps");
    }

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
        while (fighting.Elapsed < duration)
        {
            Battle battle = create();
            fighting.Start();
            for (; !battle.Over; steps++)
                battle.Tick();
            fighting.Stop();
            battle.GiveBackBuffStores();
        }
        return fighting.Elapsed / steps;
    }

    /// <summary>What the steps allocate in which nobody enters and no skill is at work.</summary>
    static long SteadyBytes(Battle battle)
    {
        Action tick = battle.Tick;
        long bytes = 0;
        while (!battle.Over)
        {
            int fighters = battle.Fighters.Count;
            bool casting = battle.Fighters.Exists(fighter => !fighter.Dead && fighter.Act == Act.Casting);
            long allocated = Timings.Allocated(tick);
            if (!casting && battle.Casts.Count == 0 && battle.Fighters.Count == fighters)
                bytes += allocated;
        }
        battle.GiveBackBuffStores();
        return bytes;
    }

    static Battle Skirmish() => Scenarios.Field(SmallRadius, SmallSide, Level, Hero(0), Hero(3));

    static Battle TwoHosts() => Scenarios.Field(BigRadius, BigSide, Level, Hero(0), Hero(66));

    /// <summary>As the world would bring them: in troops of twelve, each with a hero of its own.</summary>
    static Battle ManyTroops()
    {
        var battle = new Battle(BigRadius, PlotKind.Den, -1, 7);
        PawnDef[] jobs = [.. SoldierLines.Rows.Where(row => row.Level == 2 * Level)];
        foreach (int camp in (int[])[1, 2])
        {
            foreach (int[] troop in Enumerable.Range(0, BigSide).Chunk(World.MaxUnits))
            {
                HeroLoadout hero = Hero(battle.Armies.Count);
                PawnDef[] units = [Heroes.Get(hero.HeroId)!, .. troop.Select(soldier => jobs[soldier % jobs.Length])];
                battle.Arrive(new Army(battle.Armies.Count + 1, camp, null, hero), units, edge: camp == 1 ? 3 : 0, 0);
            }
        }
        return battle;
    }

    static HeroLoadout Hero(int number)
    {
        HeroKit.Portrait portrait = HeroKit.Portraits[number % HeroKit.Portraits.Length];
        HeroLoadout hero = HeroLoadout.Default(Heroes.All[portrait.Class - 1]);
        hero.PortraitId = portrait.Id;
        hero.Tier = Portraits.MaxTier;
        hero.Xp = HeroKit.LevelXp[5];
        hero.Expertise = [.. hero.Expertise, portrait.Signature];
        return hero;
    }
}
