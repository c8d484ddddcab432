namespace Qarn.Sim.Tests;

// The hash covers too few fields to prove that two copies agree, so the saved bytes are compared.
public class LockstepTests
{
    const int Copies = 60;
    const int TicksPerCopy = 193;
    const int Newcomer = 4;

    [Fact]
    public void A_loaded_copy_goes_on_exactly_as_the_original_under_every_kind_of_command()
    {
        IEnumerable<CommandKind> neverAccepted = Enum.GetValues<CommandKind>();
        for (uint seed = 1; seed <= 4; seed++)
            neverAccepted = neverAccepted.Intersect(PlayBesideCopies(seed));

        Assert.Empty(neverAccepted);
    }

    /// <returns>The kinds that were refused every time. The three retired ones are not tried.</returns>
    static HashSet<CommandKind> PlayBesideCopies(uint seed)
    {
        World world = BusyWorld.Create(seed);
        HashSet<CommandKind> neverAccepted = [.. RandomPlayer.Kinds, CommandKind.Join, CommandKind.Restart];
        using IEnumerator<Command> script = Script(world, (int)seed, neverAccepted).GetEnumerator();
        int copiesInBattle = 0;

        for (int round = 0; round < Copies; round++)
        {
            BusyWorld.Restock(world);
            World copy = world.RoundTrip();
            copiesInBattle += Math.Sign(world.Battles.Count);
            for (int tick = 0; tick < TicksPerCopy && script.MoveNext(); tick++)
            {
                string? refusal = world.Apply(script.Current);
                Assert.Equal(refusal, copy.Apply(script.Current));
                if (refusal == null)
                    neverAccepted.Remove(script.Current.Kind);
                world.Tick();
                copy.Tick();
            }
            Assert.Equal(world.Save(), copy.Save());
        }

        Assert.True(copiesInBattle > Copies / 4);
        world.AssertSightIsBalanced();
        return neverAccepted;
    }

    /// <summary>Two players at random, who keep trying what has not worked yet, and a third who joins and restarts.</summary>
    static IEnumerable<Command> Script(World world, int seed, HashSet<CommandKind> neverAccepted)
    {
        RandomPlayer[] players = [new(world, 0, seed), new(world, 1, -1000 - seed)];
        yield return new Command(CommandKind.Join, -1, Heroes.Ranger, s: "Cy");
        yield return new Command(CommandKind.Restart, Newcomer, Heroes.Mage);
        while (true)
        {
            foreach (RandomPlayer player in players)
            {
                yield return player.Next();
                if (RandomPlayer.Kinds.Where(neverAccepted.Contains).ToArray() is [_, ..] untried)
                    yield return player.NextOf(untried);
            }
        }
    }
}
