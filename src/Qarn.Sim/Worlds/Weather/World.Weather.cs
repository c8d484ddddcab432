namespace Qarn.Sim;

public sealed partial class World
{
    // Every round, each square region of the map has this per cent chance of a new front.
    public const int FormEveryMs = 900000;
    public const int FormChance = 40;
    public const int FormRegion = 40;

    // No front forms where this many lie within the radius already.
    public const int CrowdRadius = 8;
    public const int CrowdMax = 2;

    public const int CloudyHoldMinMs = 1500000;
    public const int CloudyHoldMaxMs = 2100000;
    public const int StageMinMs = 300000;
    public const int StageMaxMs = 900000;

    // The per cent chances that a rising front grows one level more.
    public const int LightToRaining = 80;
    public const int RainingToHeavy = 40;
    public const int HeavyToStorm = 20;

    const int WeatherEveryMs = 1000;

    /// <summary>How long a front takes to appear and to vanish.</summary>
    const int FrontFadeMs = 60000;

    /// <summary>A front's position is counted in thousandths of a cell.</summary>
    const int FrontUnits = 1000;

    public void TickWeather()
    {
        if (!WeatherOn || TimeMs < nextWeatherMs)
            return;
        bool firstStep = nextWeatherMs == 0;
        nextWeatherMs = TimeMs + WeatherEveryMs;
        TickWind();
        for (int index = Fronts.Count - 1; index >= 0; index--)
        {
            if (!DriftFront(Fronts[index]))
                Fronts.RemoveAt(index);
        }
        if (TimeMs >= nextFormMs)
            FormFronts(firstStep);
    }

    /// <summary>A draw from the weather's own generator, so that weather never shifts the world's other draws.</summary>
    public int WRand(int n)
    {
        weatherRng ^= weatherRng << 13;
        weatherRng ^= weatherRng >> 17;
        weatherRng ^= weatherRng << 5;
        return (int)(n == 0 ? weatherRng : weatherRng % (uint)n);
    }

    /// <summary>A new front that is not yet among <see cref="Fronts"/>.</summary>
    public WeatherFront NewFront(int x, int y, WeatherLevel level, int radius) =>
        new()
        {
            Id = nextFrontId++,
            Level = level,
            Kind = SkyOf(level),
            Rising = level != WeatherLevel.Storm,
            Radius = radius,
            X = x,
            Y = y,
            DriftX = WRand(3) - 1,
            DriftY = WRand(3) - 1,
            StartMs = TimeMs,
            EndMs = int.MaxValue,
            NextMs = level == WeatherLevel.Cloudy ? WeatherDue(CloudyHoldMinMs, CloudyHoldMaxMs) : NextStageMs(),
        };

    /// <summary>Puts a front, already fully formed, over the cell.</summary>
    public WeatherFront AddFront(int cell, WeatherLevel level, int radius)
    {
        var front = NewFront(Map.Col(cell) * FrontUnits, Map.Row(cell) * FrontUnits, level, radius);
        front.StartMs = TimeMs - FrontFadeMs;
        Fronts.Add(front);
        return front;
    }

    /// <summary>One change of level. A front that has once failed to grow, or grown to a storm, only fades.</summary>
    public void StepFront(WeatherFront f)
    {
        if (f.Level == WeatherLevel.None)
            return;
        bool grows = f.Rising && Grows(f.Level);
        f.Level = grows ? f.Level + 1 : f.Level - 1;
        f.Rising = grows && f.Level != WeatherLevel.Storm;
        f.Kind = SkyOf(f.Level);
        f.NextMs = NextStageMs();
        if (f.Level == WeatherLevel.None)
            f.EndMs = TimeMs + FrontFadeMs;
    }

    public int RandomRadius() =>
        WRand(100) switch
        {
            < 80 => 3 + WRand(3),
            < 95 => 6 + WRand(3),
            _ => 9 + WRand(4),
        };

    public bool Crowded(int x, int y) => Fronts.Count(front => WithinReach(front, x, y, CrowdRadius)) >= CrowdMax;

    bool Grows(WeatherLevel level) =>
        level switch
        {
            WeatherLevel.Cloudy => true,
            WeatherLevel.LightRain => WRand(100) < LightToRaining,
            WeatherLevel.Raining => WRand(100) < RainingToHeavy,
            WeatherLevel.HeavyRain => WRand(100) < HeavyToStorm,
            _ => false,
        };

    long WeatherDue(int soonestMs, int latestMs) => TimeMs + soonestMs + WRand(latestMs - soonestMs);

    long NextStageMs() => WeatherDue(StageMinMs, StageMaxMs);

    /// <returns>False when the front has left the map or faded away.</returns>
    bool DriftFront(WeatherFront front)
    {
        CatchWind(front);
        front.X += front.Vx;
        front.Y += front.Vy;
        long margin = (long)front.Radius * FrontUnits;
        if (front.X < -margin || front.X > Map.Width * FrontUnits + margin)
            return false;
        if (front.Y < -margin || front.Y > Map.Height * FrontUnits + margin)
            return false;
        if (front.Level == WeatherLevel.None)
            return TimeMs < front.EndMs;
        if (TimeMs >= front.NextMs)
            StepFront(front);
        return true;
    }

    void FormFronts(bool firstStep)
    {
        nextFormMs = TimeMs + FormEveryMs;
        for (int row = 0; row < Map.Height; row += FormRegion)
        {
            for (int column = 0; column < Map.Width; column += FormRegion)
            {
                if (WRand(100) < FormChance)
                    FormFrontIn(column, row, firstStep);
            }
        }
    }

    void FormFrontIn(int regionColumn, int regionRow, bool firstStep)
    {
        int x = Math.Min(Map.Width - 1, regionColumn + WRand(FormRegion)) * FrontUnits;
        int y = Math.Min(Map.Height - 1, regionRow + WRand(FormRegion)) * FrontUnits;
        if (Crowded(x, y))
            return;
        var front = NewFront(x, y, WeatherLevel.Cloudy, RandomRadius());
        // A world's first fronts are given different ages, or they would all start to rain together.
        if (firstStep)
            front.NextMs = WeatherDue(0, CloudyHoldMaxMs);
        Fronts.Add(front);
    }
}
