using Qarn.Engine.Canvas;
using SkiaSharp;

namespace Qarn.Art;

/// <summary>White light that fades outwards, for the screens to tint.</summary>
static class LightPictures
{
    const int Rays = 12;

    public static IReadOnlyList<Sprite> All { get; } =
    [
        Sprite.Vector("Effect_Light_01_512", 512, 512, canvas => PaintRays(canvas, radius: 256)),
        Sprite.Vector("Glow_Circle_01_256", 256, 256, canvas => PaintGlow(canvas, radius: 128)),
    ];

    static void PaintRays(SKCanvas canvas, float radius)
    {
        const float Step = 360f / Rays;
        using var light = Light(radius, reach: 1, core: 0.35f);
        for (var ray = 0; ray < Rays; ray++)
            canvas.DrawArc(SKRect.Create(2 * radius, 2 * radius), ray * Step, Step / 2, useCenter: true, light);
        using var halo = Light(radius, reach: 0.6f, core: 0.2f);
        canvas.DrawPaint(halo);
    }

    static void PaintGlow(SKCanvas canvas, float radius)
    {
        using var light = Light(radius, reach: 1, core: 0.55f);
        canvas.DrawPaint(light);
    }

    /// <param name="reach">Where it has faded away, as a share of the radius.</param>
    /// <param name="core">How far it is at full strength, as a share of its reach.</param>
    static SKPaint Light(float radius, float reach, float core)
    {
        using var fade = SKShader.CreateRadialGradient(
            new SKPoint(radius, radius),
            radius * reach,
            [SKColors.White, SKColors.White.WithAlpha(0)],
            [core, 1],
            SKShaderTileMode.Clamp
        );
        return new SKPaint { IsAntialias = true, Shader = fade };
    }
}
