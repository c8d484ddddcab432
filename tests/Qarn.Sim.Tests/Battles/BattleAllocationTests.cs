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
    /// <summary>
    /// A step in which nobody enters and no skill is at work allocates nothing, over a whole battle fought after the same
    /// battle has been fought once to warm up. Fighters are first buffed in such steps too, by blows and passives.
    /// </summary>
    [Theory]
    [InlineData(8, 12)]
    [InlineData(28, 500)]
    public void A_steady_step_allocates_nothing(int radius, int perSide)
    {
        Battle Fight() => Scenarios.Field(radius, perSide, level: 3, Hero(0), Hero(radius == 8 ? 3 : 66));
        Battle warmUp = Fight();
        while (!warmUp.Over)
            warmUp.Tick();

        Battle battle = Fight();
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
