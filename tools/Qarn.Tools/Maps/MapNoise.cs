using System.Numerics;

namespace Qarn.Tools;

/// <summary>One seeded layer of randomness over the map. Every answer lies in 0..1.</summary>
readonly struct MapNoise(uint seed)
{
    /// <summary>An unrelated layer of the same map.</summary>
    public MapNoise Layer(int number) => new(Mix(seed + (uint)number * 0x9E3779B9));

    /// <summary>A fixed roll for a lattice point or a cell.</summary>
    public float Roll(int x, int y = 0) => (Mix(Mix(seed ^ (uint)x) + (uint)y) >> 8) / (float)(1 << 24);

    /// <summary>Smooth hills about <paramref name="size"/> cells wide, each octave adding finer detail.</summary>
    public float Hills(Vector2 point, float size, int octaves = 1)
    {
        float sum = 0;
        float weights = 0;
        float weight = 1;
        point /= size;
        for (int octave = 0; octave < octaves; octave++)
        {
            // Turning each octave hides the square lattice beneath it.
            point = new Vector2(0.8f * point.X - 0.6f * point.Y, 0.6f * point.X + 0.8f * point.Y);
            sum += weight * Layer(octave).Smooth(point);
            weights += weight;
            weight /= 2;
            point *= 2;
        }
        return sum / weights;
    }

    /// <summary>The point, pushed up to <paramref name="reach"/> cells in a smoothly changing direction.</summary>
    public Vector2 Warp(Vector2 point, float size, float reach) =>
        point + 2 * reach * new Vector2(Hills(point, size, 2) - 0.5f, Layer(-1).Hills(point, size, 2) - 0.5f);

    float Smooth(Vector2 point)
    {
        int x = (int)MathF.Floor(point.X);
        int y = (int)MathF.Floor(point.Y);
        float across = Ease(point.X - x);
        float below = float.Lerp(Roll(x, y), Roll(x + 1, y), across);
        float above = float.Lerp(Roll(x, y + 1), Roll(x + 1, y + 1), across);
        return float.Lerp(below, above, Ease(point.Y - y));
    }

    static float Ease(float share) => share * share * (3 - 2 * share);

    static uint Mix(uint bits)
    {
        bits = (bits ^ bits >> 16) * 0x7FEB352D;
        bits = (bits ^ bits >> 15) * 0x846CA68B;
        return bits ^ bits >> 16;
    }
}
