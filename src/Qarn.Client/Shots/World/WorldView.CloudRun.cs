/*
 * Sets five weather fronts in a ring round home, lifts the fog there and shoots them from far to
 * near, then the Storm and LightRain fronts singly and the weather sheet. RingHomeWithFronts hands
 * the fronts back by level, and a null front has its shot left out.
 */
using Qarn.Sim;

namespace Qarn.Client;

// "-cloudtest": one front of each level around home, and the weather sheet.
public sealed partial class WorldView
{
    IEnumerable<Wait> CloudShots()
    {
        yield return Wait.Seconds(2);
        Dictionary<WeatherLevel, WeatherFront?> fronts = RingHomeWithFronts();
        RevealAround(HomeCell, 22);
        FlushFog(now: true);
        FocusOn(HomeCell, distance: 60);
        yield return ShotAfter(2.5f, "cloud-all");
        ZoomTo(32);
        yield return ShotAfter(2, "cloud-near");

        if (fronts[WeatherLevel.Storm] is { } storm)
        {
            FocusOn(FrontPos(storm), distance: 22);
            yield return ShotAfter(2, "cloud-storm");
        }
        if (fronts[WeatherLevel.LightRain] is { } drizzle)
        {
            FocusOn(FrontPos(drizzle), distance: 22);
            yield return ShotAfter(2, "cloud-light");
        }
        FocusOn(HomeCell, distance: 40);
        OpenSheet(SheetKind.Weather);
        yield return ShotAfter(1.2f, "cloud-card");
        EndRun("cloud test done");
    }

    Dictionary<WeatherLevel, WeatherFront?> RingHomeWithFronts()
    {
        const int Levels = 5;
        Dictionary<WeatherLevel, WeatherFront?> fronts = [];
        for (int place = 0; place < Levels; place++)
        {
            (float sin, float cos) = MathF.SinCos(place * MathF.Tau / Levels);
            // Levels count up from Cloudy: place 0 is Cloudy at 0 degrees, place 4 is Cloudy + 4
            // at 288. ArmsLength is 11 from home, and Storm and LightRain must be among the five,
            // or their lookup throws.
            WeatherLevel level = WeatherLevel.Cloudy + (byte)place;
            fronts[level] = FrontNearHome(new Vector3(cos, 0, sin) * 11, level, radius: 4);
        }
        return fronts;
    }
}
