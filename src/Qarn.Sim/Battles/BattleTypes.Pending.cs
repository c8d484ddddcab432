namespace Qarn.Sim;

// Stand-ins: delete this file when the battle lands.
public sealed partial class Battle;

public sealed class Army;

public sealed class FieldPlan;

public enum Sky : byte
{
    Clear,
    Cloudy,
    Rain,
    Storm,
}

public enum WeatherLevel : byte
{
    None,
    Cloudy,
    LightRain,
    Raining,
    HeavyRain,
    Storm,
}
