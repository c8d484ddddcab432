namespace Qarn.Engine.Maths;

/// <summary>Smooth noise that is the same on every run.</summary>
public static class Noise
{
    const int DirectionCount = 16;

    // Unit gradients reach ±√½ at most.
    const float ToHalfRange = 0.70710678f;

    static readonly (float Sin, float Cos)[] Directions =
    [
        .. Enumerable.Range(0, DirectionCount).Select(index => MathF.SinCos(index * MathF.Tau / DirectionCount)),
    ];

    /// <summary>Two-dimensional Perlin noise in 0..1, with about one bump to a unit.</summary>
    public static float Perlin(float x, float y) => Tiling(x, y, period: int.MaxValue, seed: 0);

    /// <summary>Perlin noise that repeats, for coordinates from 0 up, after a whole number of units.</summary>
    public static float Tiling(float x, float y, int period, int seed)
    {
        int column = Scalar.Floor(x);
        int row = Scalar.Floor(y);
        x -= column;
        y -= row;
        float low = float.Lerp(Slope(0, 0), Slope(1, 0), Fade(x));
        float high = float.Lerp(Slope(0, 1), Slope(1, 1), Fade(x));
        return Scalar.Clamp01(0.5f + float.Lerp(low, high, Fade(y)) * ToHalfRange);

        float Slope(int right, int up)
        {
            (float sin, float cos) = DirectionAt((column + right) % period, (row + up) % period, seed);
            return cos * (x - right) + sin * (y - up);
        }
    }

    static (float Sin, float Cos) DirectionAt(int column, int row, int seed)
    {
        uint hash = (uint)column * 0x9E3779B1 + (uint)row * 0x85EBCA77 + (uint)(seed + 1) * 0x27D4EB2F;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        hash = (hash ^ hash >> 12) * 0x297A2D39;
        return Directions[(hash >> 20) % DirectionCount];
    }

    static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);
}
