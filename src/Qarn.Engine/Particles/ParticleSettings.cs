using System.Numerics;
using Qarn.Engine.Animation;
using Qarn.Engine.Maths;

namespace Qarn.Engine.Particles;

/// <summary>A value drawn afresh for each particle.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    public float Roll() => Dice.Between(Min, Max);
}

public enum EmitterShape
{
    /// <summary>From inside a ball, outwards.</summary>
    Sphere,

    /// <summary>From a level disc, upwards within the cone's angle.</summary>
    Cone,

    /// <summary>From a level circle, outwards.</summary>
    Ring,
}

public enum ParticleFacing
{
    Camera,

    /// <summary>Lying flat, as a shock wave does.</summary>
    Ground,

    /// <summary>Facing the camera with the picture's top along its flight, as a spark does.</summary>
    Flight,
}

/// <summary>What a particle system emits by itself and how its particles age. By default it emits nothing.</summary>
public sealed record ParticleSettings
{
    public int MaxParticles { get; init; } = 1000;

    /// <summary>Seconds after it starts before it emits.</summary>
    public float Delay { get; init; }

    /// <summary>Particles emitted at once when the delay ends, and again with each loop.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second, for the duration.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = 1;
    public bool Loops { get; init; }

    public EmitterShape Shape { get; init; }
    public float Radius { get; init; }

    /// <summary>Degrees from the cone's axis.</summary>
    public float ConeAngle { get; init; } = 25;

    public Spread Life { get; init; } = 1;
    public Spread Speed { get; init; }
    public Spread Size { get; init; } = 1;

    /// <summary>Degrees at birth.</summary>
    public Spread Angle { get; init; } = (0, 360);

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; init; }

    /// <summary>Added to every particle's velocity at birth.</summary>
    public Vector3 Drift { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>When set, each particle gets a colour between the two.</summary>
    public Color? OtherColor { get; init; }

    /// <summary>In multiples of the Earth's; below zero particles rise.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast particles slow down: the speed falls to about a third in 1 / drag seconds.</summary>
    public float Drag { get; init; }

    /// <summary>Factors of the size from birth (0) to death (1).</summary>
    public Keyframe<float>[] SizeOverLife { get; init; } = [new(0, 1)];

    /// <summary>Factors of the colour from birth (0) to death (1).</summary>
    public Keyframe<Color>[] ColorOverLife { get; init; } = [new(0, Color.White)];

    public ParticleFacing Facing { get; init; }

    /// <summary>Height over width.</summary>
    public float Stretch { get; init; } = 1;
}
