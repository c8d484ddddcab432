/*
 * Checks how computer players choose jobs, build, march and drill, and how the world keeps track
 * of targeted cells. Most tests use a Homestead whose player is a bot. They set the clock by hand
 * and call one bot step at a time, so nothing else in the world moves in between. The last test
 * instead runs a whole map of bots and compares the world's own answers with a fresh count.
 */
using static Qarn.Sim.Tests.Homestead;

namespace Qarn.Sim.Tests;

public class BotTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each starts with an untouched
    /// realm.
    /// </summary>
    readonly Homestead home = new(bot: true);

    World World => home.World;

    [Fact]
    public void ABotsJobsDependOnItsIdAlone()
    {
        Assert.Equal([3103, 3204, 3306, 3403, 3405, 3402], World.BotJobs(0));
        Assert.Equal([3106, 3204, 3304, 3402, 3404, 3406], World.BotJobs(1));
        Assert.Equal([3101, 3103, 3201, 3204, 3301, 3306, 3401, 3403], World.BotTroops(0, 8).Select(unit => unit.Id));
    }

    [Fact]
    public void TheOutlawsOnlyDrawTheTimeOfTheirNextThought()
    {
        int wilds = World.EnsureWilds();
        Assert.Equal((wilds, 2), (World.Outlaws(), World.Players.Count));
        var outlaws = World.Players[wilds];
        int armies = World.Armies.Count;
        World.TimeMs = 100_000;

        // The draw is worked out ahead from the current state. The generator's state is itself the
        // number drawn, which is why the same value is compared with rng and used in the time
        // below.
        uint drawn = TestWorld.NextDraw(World.rng);
        World.BotThink(outlaws);
        World.Muster(outlaws);
        World.TickBotDrill();

        // Equality after all three calls proves that exactly one number was drawn. An extra draw
        // would shift every later result of the same seed.
        Assert.Equal(drawn, World.rng);
        // The remainder is at most 1499, so the next thought falls between 101,500 and 102,999.
        Assert.Equal(100_000 + drawn % 1500 + 1500, outlaws.NextThinkMs);
        Assert.Equal(armies, World.Armies.Count);
        Assert.Null(World.RealmOf(wilds));
    }

    [Fact]
    public void ATownBuildsItsWorkshopsBeforeItsWishes()
    {
        home.Prosper(hall: 4).Realm.Population = 4;
        for (int turn = 0; turn < 4; turn++)
            World.BotBuild(home.Player);

        Assert.Equal(World.Market, World.BuildingAt(World.OwnedCells(Me)[0]).Type);
        // The first order went to the builder and stands on its plot already; the other three wait
        // in the order in which they were chosen, with the house last.
        Assert.Equal([World.DrillGround, World.Clinic, World.House], home.Realm.BuildQueue.Select(job => job.Type));
    }

    [Fact]
    public void ABotKeepsItsBuilderForTheHall()
    {
        home.Prosper(hall: 2);
        // This house takes the builder, so the bot's next turn must leave the queue empty instead
        // of lining up a job ahead of the hall.
        World.Build(Me, home.Plot(), World.House);
        World.BotBuild(home.Player);
        Assert.Empty(home.Realm.BuildQueue);

        World.TimeMs += 15_000;
        World.BotBuild(home.Player);
        // No time passes after the order, so the level counts an upgrade from the moment it
        // starts.
        Assert.Equal(3, World.BuildingAt(home.Capital).Level);
    }

    [Fact]
    public void ASmallTroopWalksHomeWhileAStrongOneAttacks()
    {
        var (small, strong) = (World.Armies[0], World.Armies[1]);
        small.Troops.RemoveRange(6, small.Troops.Count - 6);
        // Both armies stand on the same plot, so the difference in their orders comes from the
        // troops cut down to six.
        small.Cell = strong.Cell = home.Plot();
        World.BotThink(home.Player);

        Assert.Equal(home.Capital, small.Target);
        // An owner of -1 means that the strong army heads for land that belongs to nobody.
        Assert.Equal(-1, World.Owner[strong.Target]);
    }

    [Fact]
    public void BotsDrillTheirBasicUnitsIntoJobs()
    {
        home.Put(World.DrillGround);
        for (int drill = 0; drill < 6; drill++)
        {
            World.TickBotDrill();
            World.TimeMs += 30_000;
        }
        // 3103 is also the first job that the test at the top expects for id 0.
        Assert.Equal((3103, 1), (home.Troop.Troops[0].Id, home.Troop.Troops[0].Level));
    }

    /// <summary>
    /// The cells counted as targeted are those that some army on the map heads for, through marches that set out,
    /// arrive and turn, and armies that fall in battle and leave the map; asked of no cell, it is whether some army
    /// heads nowhere.
    /// </summary>
    [Fact]
    public void ACellIsTargetedWhileAnArmyOnTheMapHeadsForIt()
    {
        World world = ShippedMap.WithBots(ShippedMap.SharedBots + 1, seed: 3);
        int armiesGone = 0;
        for (int minute = 0; minute < 40; minute++)
        {
            // A copy is needed, since the world's own list changes while it runs.
            var before = world.Armies.ToList();
            world.RunSeconds(60);
            armiesGone += before.Count(army => !world.Armies.Contains(army));
            // Targets of -1 are filtered out here and checked on their own below.
            var headedFor = world.Armies.Select(army => army.Target).Where(world.OnMap).ToHashSet();
            Assert.All(
                Enumerable.Range(0, world.Map.Count),
                cell => Assert.Equal(headedFor.Contains(cell), world.Targeted(cell))
            );
            Assert.Equal(world.Armies.Exists(army => army.Target == -1), world.Targeted(-1));
        }
        // Makes sure that armies really did leave the map during the run, since otherwise that
        // case would pass untested.
        Assert.True(armiesGone > 0);
    }
}
