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
    public static float Perlin(float x, float y)
    {
        int column = Scalar.Floor(x);
        int row = Scalar.Floor(y);
        x -= column;
        y -= row;
        float low = float.Lerp(Slope(column, row, x, y), Slope(column + 1, row, x - 1, y), Fade(x));
        float high = float.Lerp(Slope(column, row + 1, x, y - 1), Slope(column + 1, row + 1, x - 1, y - 1), Fade(x));
        return Scalar.Clamp01(0.5f + float.Lerp(low, high, Fade(y)) * ToHalfRange);
    }

    static float Slope(int column, int row, float x, float y)
    {
        uint hash = (uint)column * 0x9E3779B1 + (uint)row * 0x85EBCA77 + 0x27D4EB2F;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        hash = (hash ^ hash >> 12) * 0x297A2D39;
        (float sin, float cos) = Directions[(hash >> 20) % DirectionCount];
        return cos * x + sin * y;
    }

    static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);
}
