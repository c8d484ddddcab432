namespace Qarn.Sim.Tests;

/// <summary>
/// The battles whose steady steps allocate nothing, shared by their test and the bench: a step is steady when nobody
/// enters and no skill is at work.
/// </summary>
internal static class SteadyBattles
{
    const int BigRadius = 28;
    const int BigSide = 500;
    const int SmallRadius = 8;
    const int SmallSide = 12;
    const int Level = 3;

    public static Battle Skirmish() => Scenarios.Field(SmallRadius, SmallSide, Level, Hero(0), Hero(3));

    public static Battle TwoHosts() => Scenarios.Field(BigRadius, BigSide, Level, Hero(0), Hero(66));

    /// <summary>As the world would bring them: every job of a level, in troops of twelve, each with a hero of its own.</summary>
    public static Battle ManyTroops()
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

    /// <summary>
    /// Fights the battle to its end and lets go of it, as the world does, so that the next battle takes its buff stores:
    /// how many of its steps were steady, and what those allocated.
    /// </summary>
    public static (int Steps, long Bytes) FightSteady(Battle battle)
    {
        var (steps, bytes) = (0, 0L);
        while (!battle.Over)
        {
            int fighters = battle.Fighters.Count;
            bool casting = battle.Fighters.Exists(fighter => !fighter.Dead && fighter.Act == Act.Casting);
            long before = GC.GetAllocatedBytesForCurrentThread();
            battle.Tick();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (casting || battle.Casts.Count > 0 || battle.Fighters.Count != fighters)
                continue;
            steps++;
            bytes += allocated;
        }
        // As the world lets go of a battle once it has ended: the next battle takes its buff stores.
        battle.GiveBackBuffStores();
        return (steps, bytes);
    }

    /// <summary>A hero of the highest tier at the sixth level, with a portrait's signature expertise.</summary>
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
