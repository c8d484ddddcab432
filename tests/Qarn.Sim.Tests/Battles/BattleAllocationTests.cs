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
    // Code the JIT does not optimise, as a debug build's, allocates in steps that the game's release build runs
    // without allocating; the steps of the game as it ships are what must allocate nothing.
#if DEBUG
    const string? Unoptimised = "steady steps allocate nothing only in optimised code: run the tests with -c Release";
#else
    const string? Unoptimised = null;
#endif

    /// <summary>
    /// A step in which nobody enters and no skill is at work allocates nothing, over a whole battle fought after the same
    /// battle has been fought once to warm up. Fighters are first buffed in such steps too, by blows and passives.
    /// </summary>
    [Theory(Skip = Unoptimised)]
    [InlineData("12 v 12")]
    [InlineData("500 v 500")]
    [InlineData("500 v 500 of every job in troops of twelve, each with a hero")]
    public void A_steady_step_allocates_nothing(string fight)
    {
        SteadyBattles.FightSteady(Make(fight));

        var (steady, allocated) = SteadyBattles.FightSteady(Make(fight));

        Assert.True(steady > 100, $"only {steady} steady steps");
        Assert.Equal(0, allocated);
    }

    static Battle Make(string fight) =>
        fight switch
        {
            "12 v 12" => SteadyBattles.Skirmish(),
            "500 v 500" => SteadyBattles.TwoHosts(),
            _ => SteadyBattles.ManyTroops(),
        };
}
