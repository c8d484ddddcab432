/*
 * Plays both fights of chapter 1 for every hero on several seeds, first asking the world for the
 * odds and then fighting the battle out. The fights share one world and one troop, so losses in
 * the meadow carry over to the camp.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>A lost fight in the tutorial has no second try, so both of its fights must be won on every world.</summary>
public sealed class ChapterOneOddsTests : ClientTest
{
    /// <summary>
    /// Ends a march or battle that never finishes, so that the test fails instead of hanging.
    /// </summary>
    const int MostTicks = 20000;

    [Theory]
    [InlineData(1u)]
    [InlineData(7u)]
    [InlineData(11u)]
    [InlineData(23u)]
    [InlineData(4242u)]
    [InlineData(987654u)]
    public void EveryHeroWinsTheMeadowAndThenTheCamp(uint seed)
    {
        foreach (int hero in Heroes.All)
        {
            // Set before the chapter starts, so that the new world is made with this hero chosen.
            Profile.Current.commanderHero = hero;
            var sites = WorldSession.StartChapter1(WorldMap.FromBytes(Resources.Bytes("World/maps_13")!), seed);
            World world = WorldSession.World!;
            WorldArmy army = world.Armies.Single(troop => troop.Owner == 0);

            Assert.True(world.Predict(army, sites.Meadow).WinPercent >= 80, $"hero {hero}");
            Win(world, army, sites.Meadow);

            // The reinforcement comes between the fights, so the camp's odds are those of the
            // strengthened troop.
            world.Grant(army, Chapter1.Spearman, Chapter1.Militia);
            Assert.True(world.Predict(army, sites.Camp).WinPercent >= 80, $"hero {hero}");
            Win(world, army, sites.Camp);
            Assert.Null(world.CanFound(0, sites.Start));
        }
    }

    /// <summary>Sends the troop and sees it win.</summary>
    static void Win(World world, WorldArmy army, int cell)
    {
        Assert.Null(world.Send(army, cell));
        for (
            int tick = 0;
            tick < MostTicks && (army.Marching || army.BattleId != 0 || world.BattleAt(cell) != null);
            tick++
        )
            world.Tick();
        Assert.Equal(0, world.Owner[cell]);
        // Taking the cell isn't enough: the troop itself has to survive, since the next fight
        // needs it.
        Assert.Contains(army, world.Armies);
    }
}
