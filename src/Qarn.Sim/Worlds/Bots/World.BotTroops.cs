namespace Qarn.Sim;

// A computer player's soldiers: mustered for nothing, and drilled without orders.
public sealed partial class World
{
    public const int MusterEveryMs = 45_000;
    public const int FreshArmySize = 24;

    const int BotDrillEveryMs = 30_000;
    const int BotDrillXp = 5;
    const uint BotJobSpread = 2654435761;

    /// <summary>Gives a computer player a fresh troop when one is due and it is short of them.</summary>
    public void Muster(WorldPlayer player)
    {
        if (TimeMs < player.NextMusterMs || player.Capital < 0 || !player.Bot)
            return;
        player.NextMusterMs = TimeMs + MusterEveryMs;
        if (UnpostedTroops(player.Id) < MaxArmies)
            NewArmy(player, FreshArmySize, null);
    }

    /// <summary>
    /// A computer player's six jobs, the same in every world: one of each line, and three of its favourite.
    /// </summary>
    public static int[] BotJobs(int player)
    {
        uint hash = unchecked((uint)(player + 1) * BotJobSpread + 8);
        hash ^= hash >> 15;
        uint favourite = hash % (uint)Jobs.Basics.Length;

        var chosen = new List<int>();
        for (int line = 0; line < Jobs.Basics.Length; line++)
        {
            int[] jobs = Jobs.JobsOf(Jobs.Basics[line]);
            int first = (int)((hash >> (3 * line + 8)) % (uint)jobs.Length);
            for (int pick = 0; pick < (line == favourite ? 3 : 1); pick++)
                chosen.Add(jobs[(first + 2 * pick) % jobs.Length]);
        }
        return [.. chosen];
    }

    /// <summary>The job that the player gives a basic unit, 0 for any other kind.</summary>
    public static int BotJobFor(int player, int basic) => JobOfLine(BotJobs(player), basic);

    /// <summary>The first of the jobs that is of the basic unit's line, 0 when none is.</summary>
    static int JobOfLine(int[] jobs, int basic)
    {
        foreach (int job in jobs)
            if (Jobs.BasicOf(job) == basic)
                return job;
        return 0;
    }

    public void BotUnlock(int player) => BotUnlock(player, BotJobs(player));

    void BotUnlock(int player, int[] jobs)
    {
        if (RealmOf(player) is { } realm)
            foreach (int job in jobs)
                realm.Unlocked.AddOnce(job);
    }

    /// <summary>The soldiers of a new troop: basic units and the player's jobs in turn.</summary>
    public static List<PawnDef> BotTroops(int player, int count)
    {
        int[] jobs = BotJobs(player);
        var units = new List<PawnDef>();
        for (int index = 0; index < count; index++)
        {
            int level = index % 2;
            int[] kinds = level == 0 ? Jobs.Basics : jobs;
            units.Add(PawnTable.Get(kinds[index / 2 % kinds.Length], level)!);
        }
        return units;
    }

    public void TickBotDrill()
    {
        if (TimeMs < nextBotDrillMs)
            return;
        nextBotDrillMs = TimeMs + BotDrillEveryMs;
        foreach (var bot in Players)
        {
            if (!bot.Bot || bot.Capital < 0 || IsWild(bot.Id) || CountOf(bot.Id, DrillGround) == 0)
                continue;
            // Every bot's troops drill twice a minute, so its jobs are made once for all of its soldiers.
            int[] jobs = BotJobs(bot.Id);
            BotUnlock(bot.Id, jobs);
            foreach (var troop in ArmiesOf(bot.Id))
                if (AtHome(troop))
                    BotDrill(troop, jobs);
        }
    }

    void BotDrill(WorldArmy troop, int[] jobs)
    {
        troop.Xp ??= [];
        for (int unit = 0; unit < troop.Troops.Count; unit++)
        {
            int kind = troop.Troops[unit].Id;
            if (!Jobs.InLines(kind))
                continue;
            int job = Jobs.IsBasic(kind) ? JobOfLine(jobs, kind) : 0;
            int limit = DrillLimit(troop, unit, job);
            int xp = XpOf(troop, unit);
            if (xp >= limit)
                continue;
            SetXp(troop, unit, Math.Min(limit, xp + BotDrillXp));
            Settle(troop, unit, job);
        }
    }

    int UnpostedTroops(int player) => ArmiesOf(player).Count(army => !army.Posted);
}
