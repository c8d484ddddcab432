/*
 * Plays eight bots for two hours of world time from a fixed seed and asserts lower bounds on land,
 * hall level, buildings and battles.
 */
namespace Qarn.Sim.Tests;

public sealed class BotPlayTests
{
    const int Bots = 8;
    const int Hours = 2;

    [Fact]
    public void OverTwoHoursOnTheShippedMapBotsTakeLandBuildAndFight()
    {
        World world = ShippedMap.WithBots(Bots, seed: 3);
        // The largest start counts for everyone, so each bot must reach five times that.
        int plotsAtStart = world.Players.Max(player => player.Tiles);

        world.RunSeconds(Hours * 3600);

        Assert.All(world.Players, player => Assert.InRange(player.Tiles, 5 * plotsAtStart, int.MaxValue));
        Assert.All(
            world.Players,
            player => Assert.InRange(world.Realms[player.Id]!.HallLevel, 5, World.HallStorage.Length)
        );
        Assert.InRange(world.buildingCells.Count, 20 * Bots, int.MaxValue);
        Assert.InRange(world.BattlesFought, 10 * Bots, int.MaxValue);
    }
}
