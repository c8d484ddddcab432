using Qarn.Sim;

namespace Qarn.Client;

/// <summary>How one level of weather is drawn on the map.</summary>
/// <param name="Sun">The share of the sun's light that comes through.</param>
/// <param name="RainDensity">Drops for each unit of the front's squared radius.</param>
sealed record WeatherLook(Color CloudTint, float CloudSize, float Sun, float RainDensity, int MostDrops)
{
    // csharpier-ignore
    static readonly WeatherLook[] ByLevel =
    [
        //  cloud tint                size   sun    rain  drops
        new(new(1, 1, 1),             1,     1.08f, 0,    0),
        new(new(1, 1, 1),             1,     0.92f, 0,    0),
        new(new(0.84f, 0.85f, 0.88f), 1,     0.82f, 0.8f, 450),
        new(new(0.68f, 0.70f, 0.75f), 1,     0.70f, 3,    450),
        new(new(0.54f, 0.56f, 0.62f), 1.15f, 0.60f, 4.5f, 600),
        new(new(0.38f, 0.39f, 0.45f), 1.3f,  0.5f,  5,    700),
    ];

    public static WeatherLook Of(WeatherLevel level) => ByLevel[(int)level];
}
