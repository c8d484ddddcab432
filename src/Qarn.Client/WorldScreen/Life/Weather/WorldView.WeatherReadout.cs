using Qarn.Sim;

namespace Qarn.Client;

// The line about the nearest front, for those who can read the weather.
public sealed partial class WorldView
{
    const int WeatherSlot = 1;
    const float NearFrontCells = 40;

    // The line is written again only when one of the figures in it has changed. The distance is rounded as the
    // line's format rounds it, half away from zero.
    (int Fronts, (WeatherLevel, bool, int, long, float)? Nearest) weatherFigures;
    string? weatherLine;

    public static bool SeesWeather =>
        WorldSession.World is not { } current
        || WorldSession.Observer
        || WorldSession.GodView
        || StoryRunner.AnyTest
        || current.SeesWeather(Me);

    /// <summary>The read-outs lie over every card, so they make way for them.</summary>
    bool ReadoutsCover =>
        AnyCardOpen
        || WorldCard.AnyOpen
        || Popup.IsOpen
        || ResourceGuide.IsOpen
        || AreaArmies.IsOpen
        || BattleResult.IsOpen
        || StoryUi.CardShown
        || PlayerGallery.IsOpen;

    /// <summary>The first of the nearest fronts, and how many cells away it is.</summary>
    internal WeatherFront? NearestFront(Vector3 point, out float cells)
    {
        WeatherFront? nearest = null;
        cells = float.MaxValue;
        foreach (var front in world.Fronts)
        {
            float away = Vector3.Distance(FrontPos(front), point.Flat()) / Sqrt3;
            if (away < cells)
                (nearest, cells) = (front, away);
        }
        return nearest;
    }

    internal string FrontLine(WeatherFront front, float cells)
    {
        string change =
            front.Level == WeatherLevel.None
                ? "fading out"
                : $"next change in {MinutesAndSeconds(WholeSecondsUntil(front.NextMs))} ({(front.Rising ? "growing" : "waning")})";
        return $"Nearest: {World.LevelName(front.Level)}  ·  radius {front.Radius}  ·  {cells:0} cells away  ·  {change}";
    }

    void WeatherReadout()
    {
        ZoomReadout.Suppressed = ReadoutsCover;
        ZoomReadout.Show(SeesWeather ? WeatherLine() : null, WeatherSlot);
    }

    string WeatherLine()
    {
        var front = NearestFront(rig.focus, out float cells);
        if (cells > NearFrontCells)
            front = null;
        var before = weatherFigures;
        weatherFigures = (
            world.Fronts.Count,
            front == null
                ? null
                : (
                    front.Level,
                    front.Rising,
                    front.Radius,
                    WholeSecondsUntil(front.NextMs),
                    MathF.Round(cells, MidpointRounding.AwayFromZero)
                )
        );
        if (weatherLine != null && weatherFigures == before)
            return weatherLine;
        return weatherLine =
            front == null
                ? $"Weather: no cloud near  ·  {world.Fronts.Count} fronts on the map"
                : FrontLine(front, cells);
    }
}
