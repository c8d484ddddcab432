namespace Qarn.Sim.Tests;

[CollectionDefinition(AloneCollection.Alone, DisableParallelization = true)]
public class AloneCollection
{
    public const string Alone = "alone";
}

// Alone, after the others: beside tests running on other threads, steps of the 500 v 500 were seen to allocate a few
// kilobytes a few times a battle, which they never do alone, nor in the bench.
[Collection(AloneCollection.Alone)]
public class BattleAllocationTests
{
    const int Level = 3;

    /// <summary>
    /// A step in which nobody enters and no skill is at work allocates nothing, over a whole battle fought after the same
    /// battle has been fought once to warm up. Fighters are first buffed in such steps too, by blows and passives.
    /// </summary>
    [Theory]
    [InlineData("12 v 12")]
    [InlineData("500 v 500")]
    [InlineData("500 v 500 of every job in troops of twelve, each with a hero")]
    public void A_steady_step_allocates_nothing(string fight)
    {
        Battle warmUp = Make(fight);
        while (!warmUp.Over)
            warmUp.Tick();
        // As the world lets go of a battle once it has ended: the next battle takes its buff stores.
        warmUp.GiveBackBuffStores();

        Battle battle = Make(fight);
        var (steady, allocated) = (0, 0L);
        while (!battle.Over)
        {
            int fighters = battle.Fighters.Count;
            bool casting = battle.Fighters.Exists(fighter => !fighter.Dead && fighter.Act == Act.Casting);
            long before = GC.GetAllocatedBytesForCurrentThread();
            battle.Tick();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (casting || battle.Casts.Count > 0 || battle.Fighters.Count != fighters)
                continue;
            steady++;
            allocated += bytes;
        }
        Assert.True(steady > 100, $"only {steady} steady steps");
        Assert.Equal(0, allocated);
    }

    static Battle Make(string fight) =>
        fight switch
        {
            "12 v 12" => Scenarios.Field(8, 12, Level, Hero(0), Hero(3)),
            "500 v 500" => Scenarios.Field(28, 500, Level, Hero(0), Hero(66)),
            _ => InTroops(),
        };

    /// <summary>As the world brings them: every job of a level, in troops of twelve, each led by a hero.</summary>
    static Battle InTroops()
    {
        var battle = new Battle(28, PlotKind.Den, -1, 7);
        PawnDef[] jobs = [.. SoldierLines.Rows.Where(row => row.Level == 2 * Level)];
        foreach (int camp in (int[])[1, 2])
        {
            foreach (int[] troop in Enumerable.Range(0, 500).Chunk(World.MaxUnits))
            {
                HeroLoadout hero = Hero(battle.Armies.Count);
                PawnDef[] units = [Heroes.Get(hero.HeroId)!, .. troop.Select(soldier => jobs[soldier % jobs.Length])];
                battle.Arrive(new Army(battle.Armies.Count + 1, camp, null, hero), units, edge: camp == 1 ? 3 : 0, 0);
            }
        }
        return battle;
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
