/*
 * Checks the weather: how fronts grow and fade, which sky a cell gets where they overlap, and how
 * wind moves them. The constructor turns weather on; the tests then drive TickWeather or place
 * fronts by hand.
 */
namespace Qarn.Sim.Tests;

public class WeatherTests : Borderlands
{
    public WeatherTests() => World.WeatherOn = true;

    [Fact]
    public void FrontsRiseThenOnlyFallAndLeaveTheWorldsDrawsAlone()
    {
        uint draws = World.rng;
        var lives = new Dictionary<int, string>();
        for (World.TimeMs = 100; World.TimeMs < 12 * 3600_000; World.TimeMs += 1000)
        {
            World.TickWeather();
            foreach (var front in World.Fronts)
            {
                string life = lives.GetValueOrDefault(front.Id, "");
                char level = (char)('0' + (int)front.Level);
                // A digit is added only when the level changes, so a life reads like 1210. Fronts
                // still alive at the end match as a prefix.
                lives[front.Id] = life.EndsWith(level) ? life : life + level;
            }
        }

        string[] wholeLives = ["1210", "123210", "12343210", "1234543210"];
        Assert.All(lives.Values, life => Assert.Contains(wholeLives, whole => whole.StartsWith(life)));
        Assert.Contains("12343210", lives.Values);
        Assert.InRange(World.Fronts.Count, 1, 20);
        Assert.Equal(draws, World.rng);
    }

    [Fact]
    public void TheWorstSkyOverACellCountsAndTheWindCarriesIt()
    {
        World.AddFront(At(40, 40), WeatherLevel.Storm, 2);
        var rain = World.AddFront(At(40, 40), WeatherLevel.Raining, 4);
        int[] cells = [At(42, 40), At(43, 40), At(45, 40)];
        // Both fronts share a centre: two cells out lies in both and the storm wins, three only in
        // the rain, five in neither.
        Assert.Equal([Sky.Storm, Sky.Rain, Sky.Clear], cells.Select(World.SkyAt));

        World.SetWind(-900, 50);
        // Direction is in tenths of a degree and wraps, -900 + 3600 = 2700, while speed stops at
        // 30.
        Assert.Equal((2700, 30), (World.WindDir, World.WindSpeed));
        Assert.Equal((rain.DriftX, rain.DriftY - 34), (rain.Vx, rain.Vy));
    }
}
