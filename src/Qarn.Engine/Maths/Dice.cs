using System.Numerics;
using Qarn.Engine.Platform;

namespace Qarn.Engine.Maths;

/// <summary>Chance for what is only seen, never for the rules. The host's seed fixes it.</summary>
public static class Dice
{
    /// <summary>A value in 0..1.</summary>
    public static float Value => Host.Current.Random.NextSingle();

    /// <summary>A direction of length 1.</summary>
    public static Vector3 Direction
    {
        get
        {
            float height = Between(-1f, 1f);
            (float sin, float cos) = MathF.SinCos(Value * MathF.Tau);
            float radius = MathF.Sqrt(1 - height * height);
            return new Vector3(cos * radius, height, sin * radius);
        }
    }

    public static float Between(float min, float max) => Host.Current.Random.Between(min, max);

    /// <summary>One draw from a generator of the caller's own.</summary>
    public static float Between(this Random random, float min, float max) => min + (max - min) * random.NextSingle();

    /// <summary>A whole number from 0 to <paramref name="count"/> − 1; 0 when the count is not positive.</summary>
    public static int Below(int count) => Host.Current.Random.Next(Math.Max(count, 0));
}
