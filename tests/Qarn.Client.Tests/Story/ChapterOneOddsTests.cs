using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>A lost fight in the tutorial has no second try, so both of its fights must be won on every world.</summary>
public sealed class ChapterOneOddsTests : ClientTest
{
    const int MostTicks = 20000;

    /// <summary>In ticks of the world: the meadow's fight lasts long enough to be watched, 8 s at least.</summary>
    const int WatchableTicks = 80;

    [Theory]
    [InlineData(1u)]
    [InlineData(7u)]
    [InlineData(11u)]
    [InlineData(23u)]
    [InlineData(4242u)]
    [InlineData(987654u)]
    public void EveryHeroWinsTheMeadowAfterAWatchableFightAndThenTheCamp(uint seed)
    {
        foreach (int hero in Heroes.All)
        {
            Profile.Current.commanderHero = hero;
            var sites = WorldSession.StartChapter1(WorldMap.FromBytes(Resources.Bytes("World/maps_13")!), seed);
            World world = WorldSession.World!;
            WorldArmy army = world.Armies.Single(troop => troop.Owner == 0);

            Assert.True(world.Predict(army, sites.Meadow).WinPercent >= 80, $"hero {hero}");
            int fought = Win(world, army, sites.Meadow);
            Assert.True(fought >= WatchableTicks, $"hero {hero}: the meadow's fight is over in {fought / 10f} s");
            Assert.Equal(Chapter1.Soldiers, army.Troops.Count);

            world.Grant(army, Chapter1.Spearman, Chapter1.Militia);
            Assert.True(world.Predict(army, sites.Camp).WinPercent >= 80, $"hero {hero}");
            Win(world, army, sites.Camp);
            Assert.Null(world.CanFound(0, sites.Start));
        }
    }

    /// <summary>Sends the troop, sees it win, and gives how many ticks the fight took.</summary>
    static int Win(World world, WorldArmy army, int cell)
    {
        Assert.Null(world.Send(army, cell));
        int tick = 0;
        for (; tick < MostTicks && army.Marching && world.BattleAt(cell) == null; tick++)
            world.Tick();
        int began = tick;
        for (; tick < MostTicks && (army.Marching || army.BattleId != 0 || world.BattleAt(cell) != null); tick++)
            world.Tick();
        Assert.Equal(0, world.Owner[cell]);
        Assert.Contains(army, world.Armies);
        return tick - began;
    }
}
