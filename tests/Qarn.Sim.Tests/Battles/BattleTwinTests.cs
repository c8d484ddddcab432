/*
 * Checks that a battle runs the same after being saved and loaded, and that its results stay the
 * same from build to build. FightTwins steps a battle beside a twin that is reloaded at random
 * moments, comparing hashes after each tick, and collects the skills that were cast, so that the
 * first test can also demand that none was left out. The second test folds the final hashes of
 * many battles into fixed numbers. Reload is used by the thread tests as well.
 */
namespace Qarn.Sim.Tests;

public class BattleTwinTests
{
    // Walled-in armies can stand until the time limit; the twins are compared where they are by then.
    const int LongestMs = 240_000;

    [Fact]
    public void A_battle_saved_at_any_tick_ends_like_its_twin_and_every_skill_gets_cast()
    {
        HashSet<int> cast = [];
        int decided = 0;
        int battles = 3 * RandomBattle.HeroKinds;
        for (int number = 0; number < battles; number++)
        {
            Battle original = FightTwins(number, cast);
            decided += original.Over ? 1 : 0;
        }

        IEnumerable<int> heroActives = HeroKit
            .Skills.Concat(HeroSkills.Named)
            .Where(skill => skill.Active)
            .Select(skill => skill.Id);
        // Soldiers' skills are recorded under the id of their job, so those ids can join the
        // heroes' skill ids in one set.
        IEnumerable<int> jobActives = SoldierLines.Rows.Select(row => row.Id).Where(job => JobSkills.Rage(job) > 0);
        int[] actives = [.. heroActives.Union(jobActives)];
        // Pins the size of the list, so that a skill dropping out of the tables cannot go
        // unnoticed in the check below.
        Assert.Equal(12 + 72 + 16, actives.Length);
        // Goes one way only: other ids, such as that of a gained level, may be among the casts.
        Assert.Empty(actives.Except(cast));
        Assert.InRange(decided, battles * 3 / 4, battles);
    }

    /// <summary>Clients of different builds must agree. Change these only for a change of the rules.</summary>
    [Theory]
    [InlineData(0, 10465269966885557495UL)]
    [InlineData(1, 6676646536174237459UL)]
    [InlineData(2, 16286631230818879266UL)]
    public void The_rules_give_the_hashes_that_other_clients_compute(int kindOfField, ulong expected)
    {
        ulong folded = 0;
        // Steps by three, so each case keeps to the numbers with one remainder, which is one kind
        // of field.
        for (int number = kindOfField; number < RandomBattle.HeroKinds; number += 3)
        {
            Battle battle = new RandomBattle(number).Compose();
            while (Runs(battle))
                battle.Tick();
            // The multiplication makes the order of battles count; the sum wraps around in 64
            // bits.
            folded = folded * 31 + battle.Hash();
        }
        Assert.Equal(expected, folded);
    }

    static bool Runs(Battle battle) => !battle.Over && battle.TimeMs < LongestMs;

    static Battle FightTwins(int number, HashSet<int> cast)
    {
        var random = new Random(number);
        Battle original = new RandomBattle(number).Compose();
        // The twin comes from a save even before the first tick, so the opening state is tested
        // too.
        Battle twin = Reload(original);
        while (Runs(original))
        {
            if (random.Next(150) == 0)
                twin = Reload(twin);
            // Both get the same weather in the same step, or they would drift for a reason that
            // has nothing to do with saving.
            if (random.Next(500) == 0)
                original.Weather = twin.Weather = (WeatherLevel)random.Next(6);
            original.Tick();
            twin.Tick();
            Assert.True(original.Hash() == twin.Hash(), $"battle {number} drifted at {original.TimeMs} ms");
            cast.UnionWith(original.Casts.Select(record => record.SkillId));
        }
        Assert.Equal(Arena.Save(original), Arena.Save(twin));
        AssertCellsMatchFighters(original);
        return original;
    }

    /// <summary>Like the world's reader, it hands the waiting soldiers what the block has no place for.</summary>
    internal static Battle Reload(Battle battle)
    {
        Battle loaded = Arena.Load(Arena.Save(battle));
        foreach ((Army from, Army to) in battle.Armies.Zip(loaded.Armies))
        {
            // Pairs old and new units by their place in the queue, which relies on loading to keep
            // the order of armies and of waiting soldiers. One PawnDef may wait many times, and
            // ToDictionary would throw on the repeat.
            Dictionary<PawnDef, PawnDef> same = battle
                .Waiting(from)
                .Zip(loaded.Waiting(to))
                .DistinctBy(pair => pair.First)
                .ToDictionary();
            to.Thirds = Carried(from.Thirds, same);
            to.Gears = Carried(from.Gears, same);
        }
        return loaded;
    }

    /// <summary>
    /// Swaps each unit for its loaded counterpart. A unit that is not waiting keeps its old object,
    /// and a null list stays null.
    /// </summary>
    static List<(PawnDef, T)>? Carried<T>(List<(PawnDef Unit, T Value)>? list, Dictionary<PawnDef, PawnDef> same) =>
        list?.ConvertAll(entry => (same.GetValueOrDefault(entry.Unit, entry.Unit), entry.Value));

    static void AssertCellsMatchFighters(Battle battle)
    {
        // A fighter holds both the cell it is on and the one it comes from. When the two are the
        // same, Distinct leaves one entry.
        var held = battle
            .Fighters.Where(fighter => !fighter.Dead && fighter.OccupiesCells)
            .SelectMany(fighter => new[] { (fighter.Cell, fighter.Id), (fighter.FromCell, fighter.Id) });
        var occupied = Enumerable.Range(0, battle.Grid.Count).Select(cell => (cell, Id: battle.OccupantOf(cell)));
        // Only ids above zero are fighters; free cells give -1. The cells are already in ascending
        // order, so only the fighters' side needs sorting.
        Assert.Equal(held.Distinct().Order(), occupied.Where(entry => entry.Id > 0));
    }
}
