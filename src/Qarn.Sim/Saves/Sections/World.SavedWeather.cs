/*
 * Saves and loads the weather switch, its random state and clocks, the wind and the moving fronts.
 * The weather section came in version 2 and the wind section in version 3, which also made each
 * front's record longer. ReadFront therefore asks for the version, and gives a front from version
 * 2 a level by its kind of sky.
 */
namespace Qarn.Sim;

// The saved fronts and wind.
public sealed partial class World
{
    /// <summary>How long a front from before there were levels keeps the one that it is given.</summary>
    const int OldFrontSteadyMs = 300_000;

    void WriteWeather(BinaryWriter writer)
    {
        writer.Write(WeatherOn);
        writer.Write(weatherRng);
        writer.Write(nextFrontId);
        writer.Write(nextWeatherMs);
        writer.WriteEach(windX, windY);
        writer.Write(nextWindMs);
        writer.WriteList(Fronts, WriteFront);
    }

    void ReadWeather(SaveReader reader)
    {
        WeatherOn = reader.ReadBoolean();
        weatherRng = reader.ReadUInt32();
        nextFrontId = reader.ReadInt32();
        nextWeatherMs = ReadTime(reader);
        windX = reader.ReadInt32();
        windY = reader.ReadInt32();
        nextWindMs = ReadTime(reader);
        Fronts.AddRange(reader.ReadList(1, ReadFront));
    }

    static void WriteFront(BinaryWriter writer, WeatherFront front)
    {
        writer.Write(front.Id);
        writer.Write((byte)front.Kind);
        writer.WriteEach(front.X, front.Y, front.Vx, front.Vy, front.Radius);
        writer.Write(front.StartMs);
        writer.Write(front.EndMs);
        writer.Write((byte)front.Level);
        writer.Write(front.Rising);
        writer.Write(front.NextMs);
        writer.WriteEach(front.DriftX, front.DriftY);
    }

    WeatherFront ReadFront(BinaryReader reader)
    {
        var front = new WeatherFront
        {
            Id = reader.ReadInt32(),
            Kind = (Sky)reader.ReadByte(),
            X = reader.ReadInt32(),
            Y = reader.ReadInt32(),
            Vx = reader.ReadInt32(),
            Vy = reader.ReadInt32(),
            Radius = reader.ReadInt32(),
            StartMs = ReadTime(reader),
            EndMs = ReadTime(reader),
        };
        // A version 2 front ends here in the bytes. Reading on would take the next front's fields
        // for this one's.
        if (!reader.Holds(Since.Wind))
            return WithLevelOfItsSky(front);
        front.Level = (WeatherLevel)reader.ReadByte();
        front.Rising = reader.ReadBoolean();
        front.NextMs = ReadTime(reader);
        front.DriftX = reader.ReadInt32();
        front.DriftY = reader.ReadInt32();
        return front;
    }

    WeatherFront WithLevelOfItsSky(WeatherFront front)
    {
        front.Level = front.Kind switch
        {
            Sky.Storm => WeatherLevel.Storm,
            Sky.Rain => WeatherLevel.Raining,
            _ => WeatherLevel.Cloudy,
        };
        // The old end time is thrown away. The largest int puts the end at about 24.8 days of
        // world time, so NextMs is what comes due first.
        front.EndMs = int.MaxValue;
        // Needs the world's clock, which ReadClock loads in the first section. At a TimeMs of
        // 1,000,000 the front keeps its level until 1,300,000.
        front.NextMs = TimeMs + OldFrontSteadyMs;
        return front;
    }

    /// <summary>
    /// Kept apart from windX and windY, which stay in the weather section because version 2 worlds
    /// already hold them there.
    /// </summary>
    void WriteWind(BinaryWriter writer)
    {
        writer.Write(nextFormMs);
        writer.WriteEach(WindDir, WindSpeed, windDirTarget, windSpeedTarget);
    }

    void ReadWind(SaveReader reader)
    {
        nextFormMs = ReadTime(reader);
        WindDir = reader.ReadInt32();
        WindSpeed = reader.ReadInt32();
        windDirTarget = reader.ReadInt32();
        windSpeedTarget = reader.ReadInt32();
    }
}
