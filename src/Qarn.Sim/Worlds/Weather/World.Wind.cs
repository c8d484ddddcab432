namespace Qarn.Sim;

public sealed partial class World
{
    public const int WindSpeedMin = 3;
    public const int WindSpeedMax = 12;

    /// <summary>In tenths of a degree, like every wind direction.</summary>
    public const int WindTurnPerSecond = 1;

    const int FullTurn = 3600;
    const int QuarterTurn = FullTurn / 4;
    const int StrongestSetWind = 30;
    const int WindHoldMinMs = 900000;
    const int WindHoldSpreadMs = 600000;
    const int WindSpeedStepMs = 10000;

    /// <summary>Rows per thousand columns of the same length: rows lie closer together.</summary>
    const int RowsPerThousandColumns = 1155;

    /// <summary>The sine of a whole degree, times 1000.</summary>
    public static int SinDeg(int deg)
    {
        deg = Wrap(deg, 360);
        return deg switch
        {
            <= 90 => Sin90[deg],
            <= 180 => Sin90[180 - deg],
            <= 270 => -Sin90[deg - 180],
            _ => -Sin90[360 - deg],
        };
    }

    /// <summary>Turns the wind's direction and speed into its motion along columns and rows.</summary>
    public void WindVector()
    {
        int degrees = WindDir / 10;
        windX = WindSpeed * SinDeg(degrees + 90) / 1000;
        windY = WindSpeed * SinDeg(degrees) * RowsPerThousandColumns / 1000000;
    }

    /// <summary>Sets the wind at once, for the developer's weather sheet.</summary>
    public void SetWind(int dirTenths, int speed)
    {
        WindDir = windDirTarget = Wrap(dirTenths, FullTurn);
        WindSpeed = windSpeedTarget = Math.Clamp(speed, 1, StrongestSetWind);
        WindVector();
        Fronts.ForEach(CatchWind);
    }

    void TickWind()
    {
        if (TimeMs >= nextWindMs)
        {
            nextWindMs = TimeMs + WindHoldMinMs + WRand(WindHoldSpreadMs);
            windDirTarget = Wrap(WindDir + WRand(2 * QuarterTurn + 1) - QuarterTurn, FullTurn);
            windSpeedTarget = WindSpeedMin + WRand(WindSpeedMax - WindSpeedMin + 1);
        }
        int shorterWay = Wrap(windDirTarget - WindDir + FullTurn / 2, FullTurn) - FullTurn / 2;
        WindDir = Wrap(WindDir + Math.Sign(shorterWay) * WindTurnPerSecond, FullTurn);
        if (TimeMs % WindSpeedStepMs < WeatherEveryMs)
            WindSpeed += Math.Sign(windSpeedTarget - WindSpeed);
        WindVector();
    }

    void CatchWind(WeatherFront front)
    {
        front.Vx = windX + front.DriftX;
        front.Vy = windY + front.DriftY;
    }
}
