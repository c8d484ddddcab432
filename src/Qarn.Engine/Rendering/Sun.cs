using System.Numerics;
using Qarn.Engine.Maths;
using Qarn.Engine.Platform;
using Qarn.Engine.Scenes;

namespace Qarn.Engine.Rendering;

/// <summary>The scene's directional light. A scene without one is lit as by a new one.</summary>
public sealed class Sun : Component
{
    /// <summary>The first running sun, or null.</summary>
    public static Sun? Current => Host.Current.Visuals.Suns.FirstOrDefault();

    /// <summary>The way the light travels: from the south-west, so that what faces a camera looking north is lit.</summary>
    public Vector3 Direction { get; set; } = Rotation.Euler(50, 52, 0).Rotate(Vector3.UnitZ);

    public Color Color { get; set; } = new(1, 0.93f, 0.8f);
    public float Intensity { get; set; } = 1;

    /// <summary>Shadows end this far from the camera; 0 for none.</summary>
    public float ShadowDistance { get; set; } = 80;

    protected override void OnEnable() => Host.Current.Visuals.Suns.Add(this);

    protected override void OnDisable() => Host.Current.Visuals.Suns.Remove(this);
}
