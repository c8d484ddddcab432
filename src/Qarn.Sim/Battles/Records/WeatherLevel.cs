namespace Qarn.Sim;

/// <summary>The weather over a place; the index of every weather table.</summary>
public enum WeatherLevel : byte
{
    None,
    Cloudy,
    LightRain,
    Raining,
    HeavyRain,
    Storm,
}

/// <summary>The sky that a battle shows.</summary>
public enum Sky : byte
{
    Cloudy,
    Clear,
    Rain,
    Storm,
}
