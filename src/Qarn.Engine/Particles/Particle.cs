using System.Numerics;
using Qarn.Engine.Maths;

namespace Qarn.Engine.Particles;

/// <summary>One particle in world space; its life is in seconds and its angle in degrees.</summary>
public record struct Particle(Vector3 Position, Vector3 Velocity, float Size, float Life, Color Color, float Angle = 0)
{
    /// <summary>Degrees a second.</summary>
    public float Spin { get; init; }

    public float Age { get; internal set; }
}
