using Qarn.Engine.Maths;
using Qarn.Engine.Platform;

namespace Qarn.Engine.Rendering;

/// <summary>A scene's air: the light that comes from all around, and the haze of distance.</summary>
public sealed class Atmosphere
{
    public static Atmosphere Current => Host.Current.Visuals.Atmosphere;

    /// <inheritdoc cref="Visuals.Globals"/>
    public static ShaderProperties Globals => Host.Current.Visuals.Globals;

    /// <summary>The light on what faces up, and so the colour of shadows.</summary>
    public Color SkyLight { get; set; } = new(0.65f, 0.76f, 0.89f);

    /// <summary>The light that the ground throws back on what faces down.</summary>
    public Color GroundLight { get; set; } = new(0.68f, 0.63f, 0.58f);

    public Color FogColor { get; set; } = new(0.74f, 0.84f, 0.93f);

    /// <summary>The distance from the camera at which the haze begins.</summary>
    public float FogStart { get; set; } = 1000;

    /// <summary>The distance from the camera at which the haze hides everything.</summary>
    public float FogEnd { get; set; } = 2000;

    /// <summary>How strongly things that shine bleed into their surroundings.</summary>
    public float Bloom { get; set; } = 1;
}
