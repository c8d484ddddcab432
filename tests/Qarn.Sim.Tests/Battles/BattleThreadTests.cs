namespace Qarn.Sim.Tests;

/// <summary>
/// The server and the benches step battles on several threads at once, and a battle may be made on one thread and
/// stepped on others: each must end exactly as the same battle fought alone, whatever the other threads do.
/// </summary>
public class BattleThreadTests
{
    const int Battles = 12;
    const int StepsARound = 3;

    // The absurd numbers that the save tests write into a world's records, one at a time.
    static readonly int[] Absurd = [-1, 99, int.MaxValue];

    static readonly ParallelOptions Threads = new() { MaxDegreeOfParallelism = 6 };

    /// <summary>
    /// Battles of four sizes and three kinds of field, made on this thread, are saved, loaded and stepped on other
    /// threads, a round at a time, each round on whichever threads are free. Beside each round, as the save tests do
    /// beside other tests, one number of a world in mid-battle is absurd; every number of it takes its turn.
    /// </summary>
    [Fact]
    public void Battles_stepped_on_many_threads_end_as_when_fought_alone_while_a_world_beside_them_is_forged()
    {
        List<SavedNumber> numbers = BadSaveTests.Forgeable(World.Load(BadSaveTests.Sound));
        int rounds = numbers.Count * Absurd.Length;
        Battle[] battles = [.. Enumerable.Range(0, Battles).Select(number => new RandomBattle(number).Compose())];

        for (int round = 0; round < rounds; round++)
        {
            int thisRound = round;
            numbers[round % numbers.Count]
                .While(
                    Absurd[round / numbers.Count],
                    () => Parallel.For(0, Battles, Threads, index => Turn(ref battles[index], index, thisRound))
                );
        }

        Assert.Equal(Enumerable.Range(0, Battles).Select(number => FightAlone(number, rounds)), battles.Select(Hash));
    }

    /// <summary>Saves and loads the battle, as a world does between two sessions, and steps it a little.</summary>
    static void Turn(ref Battle battle, int number, int round)
    {
        battle = BattleTwinTests.Reload(battle);
        for (int step = 0; step < StepsARound + (round + number) % 2 && !battle.Over; step++)
            battle.Tick();
    }

    static ulong FightAlone(int number, int rounds)
    {
        Battle battle = new RandomBattle(number).Compose();
        for (int round = 0; round < rounds; round++)
            Turn(ref battle, number, round);
        return Hash(battle);
    }

    static ulong Hash(Battle battle) => battle.Hash();
}
