/*
 * Works out which sky lies over a cell, and gives the names and effect texts shown for it. A
 * front's level maps to a sky through SkyOf, and where fronts overlap SkyAt keeps the one with the
 * highest Rank.
 */
namespace Qarn.Sim;

public sealed partial class World
{
    /// <summary>The distance between rows, in thousandths of that between columns.</summary>
    const int RowPitch = 866;

    public bool Covers(WeatherFront f, int cell) =>
        WithinReach(f, Map.Col(cell) * FrontUnits, Map.Row(cell) * FrontUnits, f.Radius);

    /// <summary>The worst sky among the fronts over the cell.</summary>
    public Sky SkyAt(int cell)
    {
        // With weather off the sky is Cloudy, not Clear, because Cloudy is the one that changes
        // nothing.
        if (!WeatherOn)
            return Sky.Cloudy;
        var sky = Sky.Clear;
        foreach (var front in Fronts)
        {
            if (front.Level != WeatherLevel.None && Rank(front.Kind) > Rank(sky) && Covers(front, cell))
                sky = front.Kind;
        }
        return sky;
    }

    /// <summary>
    /// Light rain still counts as Cloudy; the Rain sky begins at Raining.
    /// </summary>
    public static Sky SkyOf(WeatherLevel l) =>
        l switch
        {
            WeatherLevel.None => Sky.Clear,
            WeatherLevel.Raining or WeatherLevel.HeavyRain => Sky.Rain,
            WeatherLevel.Storm => Sky.Storm,
            _ => Sky.Cloudy,
        };

    public static int Rank(Sky s) =>
        s switch
        {
            Sky.Clear => 0,
            Sky.Rain => 2,
            Sky.Storm => 3,
            _ => 1,
        };

    public static string LevelName(WeatherLevel l) =>
        l switch
        {
            WeatherLevel.Cloudy => "Cloudy",
            WeatherLevel.LightRain => "Light rain",
            WeatherLevel.Raining => "Raining",
            WeatherLevel.HeavyRain => "Heavy rain",
            WeatherLevel.Storm => "Heavy storm",
            _ => "No cloud",
        };

    public static string SkyEffects(Sky s) =>
        s switch
        {
            Sky.Clear => "Sunny: rangers and mages +10%, riders 10% faster",
            Sky.Rain =>
                "Rain: rangers and mages -25%, machines -20%, riders 20% slower in the mud, barbarians +10%, knights take 10% less",
            Sky.Storm =>
                "Storm: rangers and mages -40%, machines -30%, riders 30% slower, barbarians +15%, knights take 15% less, beasts and monsters +10%",
            _ => "Cloudy: nothing changes",
        };

    /// <summary>
    /// Compares squares in long, which avoids a root and int overflow. Rows are shrunk first: for a
    /// radius of 3, a cell 3 rows down and 1.5 columns across gives 2598² + 1500² = 8999604, just
    /// within 9000000.
    /// </summary>
    static bool WithinReach(WeatherFront front, int x, int y, int cells)
    {
        long across = (long)x - front.X;
        long down = ((long)y - front.Y) * RowPitch / 1000;
        long reach = (long)cells * FrontUnits;
        return across * across + down * down <= reach * reach;
    }
}
