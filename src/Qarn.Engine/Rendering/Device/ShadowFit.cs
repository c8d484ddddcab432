using System.Numerics;
using Qarn.Engine.Maths;

namespace Qarn.Engine.Rendering;

/// <summary>The sun's view of what a camera sees near the ground, so that the shadow map's texels are spent there.</summary>
readonly record struct ShadowFit(Mat4 ViewProjection, float TexelWidth)
{
    public const int MapSize = 2048;

    // The heights between which things are expected to receive shadows.
    const float Floor = -0.5f;
    const float Ceiling = 6;

    // How far towards the sun a caster may stand.
    const float CasterReach = 60;

    // The map fades out at its rim, which must lie out of sight.
    const float Margin = 1.08f;

    // The size changes in steps, and the centre by whole texels, so that edges hold still as the camera moves.
    const float SizeStep = 1.15f;

    public static ShadowFit For(Camera camera, Sun sun)
    {
        Mat4 toSunSpace = Mat4.Rotate(Quaternion.Inverse(Rotation.Look(sun.Direction)));
        Span<Vector3> points = stackalloc Vector3[8];
        Rect screen = camera.PixelRect;
        float limit = MathF.Min(sun.ShadowDistance, camera.Far);
        for (int corner = 0; corner < 4; corner++)
        {
            Ray ray = camera.RayThrough(screen.Min + screen.Size * new Vector2(corner % 2, corner / 2));
            float entry = ray.Origin.Y > Ceiling ? ray.HitLevel(Ceiling) ?? limit : 0;
            points[2 * corner] = toSunSpace.Point(ray.At(MathF.Min(entry, limit)));
            points[2 * corner + 1] = toSunSpace.Point(ray.At(MathF.Min(ray.HitLevel(Floor) ?? limit, limit)));
        }

        var box = Bounds.Around(points);
        float needed = MathF.Max(MathF.Max(box.HalfSize.X, box.HalfSize.Y) * Margin, 1);
        float half = MathF.Pow(SizeStep, MathF.Ceiling(MathF.Log(needed, SizeStep)));
        float texel = 2 * half / MapSize;
        Vector3 center = Vector3.Round(box.Center / texel) * texel;
        float depth = box.HalfSize.Z + CasterReach;
        return new ShadowFit(
            Mat4.Orthographic(half, half, -depth, depth) * Mat4.Translate(-center) * toSunSpace,
            texel
        );
    }

    /// <summary>From world space to the map's coordinates and depth, each in 0..1.</summary>
    public Mat4 WorldToMap => Mat4.Translate(new Vector3(0.5f)) * Mat4.Scale(0.5f) * ViewProjection;
}
