using System.Numerics;

namespace Qarn.Art;

/// <summary>Seeded chance for modelling, so that a model comes out the same on every machine and in every run.</summary>
public sealed class Chance(int seed)
{
    uint state = unchecked((uint)seed);

    /// <summary>Chance that falls alike for all points within about a thousandth of this one.</summary>
    public static Chance At(Vector3 point, int seed)
    {
        var cell = Vector3.Round(point * 997);
        return new Chance(unchecked(((((int)cell.X * 7919) + (int)cell.Y) * 7907 + (int)cell.Z) * 7901 + seed));
    }

    public float Between(float low, float high)
    {
        unchecked
        {
            state += 0x9E3779B9;
            var mixed = (state ^ (state >> 16)) * 0x85EBCA6B;
            mixed = (mixed ^ (mixed >> 13)) * 0xC2B2AE35;
            return low + (high - low) * (mixed >> 8) / (1 << 24);
        }
    }

    /// <summary>A value from minus to plus <paramref name="reach"/>.</summary>
    public float Spread(float reach) => Between(-reach, reach);

    public Vector3 InCube() => new(Spread(1), Spread(1), Spread(1));
}
