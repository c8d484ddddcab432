/*
 * Packs what a view's draws share into one block, which MeshPass uploads whole as a uniform
 * buffer. For fills it from the camera and the first sun and atmosphere, or from plain defaults
 * under studio light. Field order is memory layout, so it must change together with the shader's.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Qarn.Engine.Maths;

namespace Qarn.Engine.Rendering;

/// <summary>What one camera's draws share. Mirrors view.glsl.</summary>
[StructLayout(LayoutKind.Sequential)]
struct ViewBlock
{
    // Together these give level ground in the sun a little more than its own colour.
    const float SunStrength = 0.86f;
    const float AmbientStrength = 0.95f;

    // Clouds that dim the sun take some of the sky's light too.
    const float AmbientFollowsSun = 0.35f;

    const float StudioAmbient = 1.2f;

    static readonly Vector3 StudioKey = Vector3.Normalize(new Vector3(-0.45f, 0.65f, -0.62f));
    static readonly Sun PlainSun = new();
    static readonly Atmosphere PlainAir = new();

    public Mat4 ViewProjection;
    /// <summary>
    /// For leaves this at zero, so a caller that needs it assigns it afterwards.
    /// </summary>
    public Mat4 WorldToShadow;
    public Vector4 Eye;
    public Vector4 ToSun;
    public Color SunLight;
    public Color SkyLight;
    public Color GroundLight;
    public Color HazeColor;
    /// <summary>
    /// X is the start and Y one over the length: 20 to 70 gives 0.02. Y stops at 1000 where the two
    /// meet.
    /// </summary>
    public Vector4 HazeRange;

    public static Sun SunOf(Visuals visuals) => visuals.Suns.Count > 0 ? visuals.Suns[0] : PlainSun;

    public static ViewBlock For(Camera camera, Visuals visuals, float time)
    {
        bool studio = camera.UsesStudioLight;
        Sun sun = studio ? PlainSun : SunOf(visuals);
        Atmosphere air = studio ? PlainAir : visuals.Atmosphere;
        // At intensity 0.5 the lerp gives 0.825, so ambient is about 0.78.
        float ambient = studio ? StudioAmbient : AmbientStrength * float.Lerp(1, sun.Intensity, AmbientFollowsSun);
        // The studio key turns with the camera, so its light stays fixed in the picture.
        Vector3 toSun = studio ? camera.Node.Orientation.Rotate(StudioKey) : -sun.Direction.Normalized();
        return new ViewBlock
        {
            ViewProjection = camera.ViewProjection,
            Eye = new Vector4(camera.Node.Position, time),
            ToSun = new Vector4(toSun, 0),
            SunLight = sun.Color.ToLinear() * (sun.Intensity * SunStrength),
            SkyLight = air.SkyLight.ToLinear() * ambient,
            GroundLight = air.GroundLight.ToLinear() * ambient,
            HazeColor = air.FogColor,
            HazeRange = new Vector4(air.FogStart, 1 / MathF.Max(air.FogEnd - air.FogStart, 1e-3f), 0, 0),
        };
    }
}
