using System.Diagnostics;

namespace Qarn.Sim.Tests;

/// <summary>A shared world of a thousand realms, whose camps and lairs all come due at about the same time.</summary>
// Alone, as the tick is timed: beside the other tests' threads on a loaded machine it took ten times as long.
[Collection(AloneCollection.Alone)]
public sealed class FullWorldThreatTests
{
    const int Realms = 1000;

    /// <summary>A lair keeps further than this from every camp.</summary>
    const int LairCampGap = 3;

    /// <summary>Far above what the tick takes; before, the lairs alone took half a minute and more.</summary>
    static readonly TimeSpan Enough = TimeSpan.FromSeconds(15);

    [Fact]
    public void EveryRealmGetsItsCampAndItsLairInOneTickWithinSeconds()
    {
        World world = Full();
        world.TimeMs = World.LairEveryMs - World.TickMs;
        int campsBefore = world.Camps.Count;

        var clock = Stopwatch.StartNew();
        world.Tick();
        clock.Stop();

        int lairs = world.Camps.Count(camp => camp.Kind == ThreatCamp.Lair);
        int camps = world.Camps.Count - lairs;
        Assert.InRange(lairs, Realms * 9 / 10, Realms);
        Assert.InRange(camps, Realms * 9 / 10, Realms);
        Assert.True(clock.Elapsed < Enough, $"the tick took {clock.Elapsed.TotalSeconds:0.0} s");
        AssertEachSitedClearOfThoseBefore(world, campsBefore);
    }

    /// <summary>
    /// Every realm's camp and lair are sited one after another in the tick, each with those pitched before it in view:
    /// on no camp and beside none, its ship on water that no other ship holds, and a lair clear of every camp before it.
    /// </summary>
    static void AssertEachSitedClearOfThoseBefore(World world, int campsBefore)
    {
        var ships = new HashSet<int>();
        for (int index = 0; index < world.Camps.Count; index++)
        {
            ThreatCamp camp = world.Camps[index];
            if (camp.Ship >= 0)
                Assert.True(ships.Add(camp.Ship), $"two ships on cell {camp.Ship}");
            if (index < campsBefore)
                continue;
            int nearest = camp.Kind == ThreatCamp.Lair ? LairCampGap + 1 : 2;
            for (int earlier = 0; earlier < index; earlier++)
            {
                int apart = world.Map.Distance(world.Camps[earlier].Cell, camp.Cell);
                Assert.True(apart >= nearest, $"camp {camp.Id} is {apart} from camp {world.Camps[earlier].Id}");
            }
        }
    }

    /// <summary>
    /// What a search gathers beforehand answers as a walk over every camp, ship, capital, army and battle does, on a
    /// world that has each of them: troops on the way to the camps, and some fighting there already.
    /// </summary>
    [Fact]
    public void ALairIsRefusedWhereverAWalkOverWhatStandsThereWouldRefuseIt()
    {
        World world = Full();
        world.TimeMs = World.LairEveryMs - World.TickMs;
        world.Tick();
        var marching = new List<int>();
        foreach (ThreatCamp camp in world.Camps.Where(camp => camp.Kind != ThreatCamp.Lair).Take(Realms / 50))
        {
            marching.Add(camp.Target);
            WorldArmy troop = world.Armies.First(army => army.Owner == camp.Target);
            world.Apply(new Command(CommandKind.March, camp.Target, troop.Id, camp.Cell));
        }
        for (int tick = 0; tick < 600 && world.Battles.Count < 5; tick++)
            world.Tick();
        Assert.NotEmpty(world.Battles);
        // And troops on their way to plots of no one's, beside their land.
        var near = new List<int>();
        foreach (ThreatCamp camp in world.Camps.Where(camp => !marching.Contains(camp.Target)).Take(Realms / 50))
        {
            marching.Add(camp.Target);
            world.Map.Around(world.Players[camp.Target].Capital, 4, near);
            int plot = near.First(cell =>
                world.Owner[cell] < 0 && world.Map.Holdable(cell) && world.CampAt(cell) == null
            );
            WorldArmy troop = world.Armies.First(army => army.Owner == camp.Target);
            world.Apply(new Command(CommandKind.March, camp.Target, troop.Id, plot));
        }
        Assert.Contains(world.Armies, army => army.Marching && army.Target >= 0 && world.CampAt(army.Target) == null);
        Assert.Contains(world.Camps, camp => camp.Ship >= 0);

        // Where the marching realms would search, and wherever anything stands or marches to.
        var cells = new List<int>();
        var around = new List<int>();
        foreach (int capital in marching.Select(player => world.Players[player].Capital))
        {
            world.Map.Around(capital, 26, around);
            cells.AddRange(around);
        }
        cells.AddRange(world.Battles.Select(battle => battle.Cell));
        cells.AddRange(world.Armies.SelectMany(army => (int[])[army.Cell, army.Target]));
        cells.AddRange(world.Camps.SelectMany(camp => (int[])[camp.Cell, camp.Ship]));
        foreach (int cell in cells.Where(cell => cell >= 0).Distinct())
            Assert.True(world.FreeForLair(cell) == FreeByWalking(world, cell), $"cell {cell}");
    }

    static bool FreeByWalking(World world, int cell) =>
        world.Owner[cell] < 0
        && world.CampAt(cell) == null
        && world.ShipAt(cell) == null
        && !world.IsSpecial(cell)
        && !world.IsCapital(cell)
        && world.Armies.TrueForAll(army => army.Cell != cell && army.Target != cell)
        && !world.StoryGarrisons.ContainsKey(cell)
        && world.BattleAt(cell) == null;

    /// <summary>The shared continent, its computer players, and newcomers till it holds a thousand realms.</summary>
    static World Full()
    {
        World world = ShippedMap.WithBots(ShippedMap.SharedBots, seed: 7, map: ShippedMap.Shared);
        for (int joined = 0; joined < Realms; joined++)
            Assert.True(world.Join($"Newcomer {joined}", hero: 0, banner: 0) >= 0);
        world.Tick();
        return world;
    }
}
