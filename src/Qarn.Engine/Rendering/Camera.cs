using System.Numerics;
using Qarn.Engine.Maths;
using Qarn.Engine.Platform;
using Qarn.Engine.Scenes;

namespace Qarn.Engine.Rendering;

public enum CameraLight
{
    /// <summary>The scene's light on the screen, studio light in a render texture.</summary>
    Auto,

    /// <summary>The scene's sun, shadows, haze and fog of war.</summary>
    Scene,

    /// <summary>A flattering light from over the camera's shoulder, whatever the scene's weather.</summary>
    Studio,
}

/// <summary>Draws the scene every frame, looking along its node's +z. Disable it to draw only on request.</summary>
public sealed class Camera : Component
{
    /// <summary>The first running camera that draws to the screen, or null.</summary>
    public static Camera? Main => Host.Current.Visuals.Cameras.Find(static camera => camera.Target == null);

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 40;

    /// <summary>When set, the camera is orthographic and sees this far above and below its centre.</summary>
    public float? OrthographicHalfHeight { get; set; }

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 300;

    /// <summary>Bit n shows layer n.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>What it clears to; may be transparent in a render texture.</summary>
    public Color Background { get; set; } = new(0.74f, 0.84f, 0.93f);

    /// <summary>Lower orders are drawn first.</summary>
    public int Order { get; set; }

    /// <summary>Where it draws; null for the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>The part of its target that it fills, in fractions from the bottom left.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    public CameraLight Light { get; set; }

    /// <summary><see cref="Viewport"/> in pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            Vector2 size = Target == null ? Screen.Size : new Vector2(Target.Width, Target.Height);
            return Rect.Between(Vector2.Round(Viewport.Min * size), Vector2.Round(Viewport.Max * size));
        }
    }

    public float Aspect => PixelRect.Width / MathF.Max(PixelRect.Height, 1);

    /// <summary>From world space to clip space.</summary>
    public Mat4 ViewProjection => Projection * Mat4.Trs(Node.Position, Node.Orientation).Inverse;

    internal bool UsesStudioLight => Light == CameraLight.Studio || (Light == CameraLight.Auto && Target != null);

    Mat4 Projection =>
        OrthographicHalfHeight is { } half
            ? Mat4.Orthographic(half * Aspect, half, Near, Far)
            : Mat4.Perspective(FieldOfView, Aspect, Near, Far);

    /// <summary>The ray from the near plane through a pixel, counted from the bottom left.</summary>
    public Ray RayThrough(Vector2 pixel)
    {
        Vector2 offset = ((pixel - PixelRect.Min) / PixelRect.Size * 2 - Vector2.One) * new Vector2(Aspect, 1);
        Quaternion turn = Node.Orientation;
        if (OrthographicHalfHeight is { } half)
            return new Ray(Node.Position + turn.Rotate(new Vector3(offset * half, Near)), Node.Forward);
        Vector3 direction = turn.Rotate(new Vector3(offset * MathF.Tan(FieldOfView * Scalar.DegreesToRadians / 2), 1));
        return new Ray(Node.Position + direction * Near, direction);
    }

    /// <summary>The pixel that shows a world point; z is its depth, negative behind the camera.</summary>
    public Vector3 ToScreen(Vector3 point)
    {
        Vector3 local = Quaternion.Inverse(Node.Orientation).Rotate(point - Node.Position);
        Vector2 fraction = (Projection.Project(local).AsVector2() + Vector2.One) / 2;
        return new Vector3(PixelRect.Min + fraction * PixelRect.Size, local.Z);
    }

    /// <summary>Draws into <see cref="Target"/> at once, with the frame's draws so far.</summary>
    public void RenderNow()
    {
        if (Target == null)
            throw new InvalidOperationException("Only a camera with a target can draw on request.");
        Host.Current.TryGetGraphics()?.Render(this);
    }

    /// <summary>Draws at once into a new texture of that size.</summary>
    public Texture Snapshot(string name, int width, int height)
    {
        RenderTexture? usual = Target;
        Target = new RenderTexture(name, width, height);
        RenderNow();
        Texture picture = Target.ReadBack();
        Target.Destroy();
        Target = usual;
        return picture;
    }

    internal bool Sees(int layer) => (LayerMask >> layer & 1) != 0;

    protected override void OnEnable() => Host.Current.Visuals.Cameras.Add(this);

    protected override void OnDisable() => Host.Current.Visuals.Cameras.Remove(this);
}
