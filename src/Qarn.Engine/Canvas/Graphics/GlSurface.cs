using Qarn.Engine.Rendering;
using SkiaSharp;

namespace Qarn.Engine.Canvas;

/// <summary>Skia on the renderer's own OpenGL context, painting straight into its frame.</summary>
sealed class GlSurface : IDisposable
{
    const uint Rgba8 = 0x8058;
    const uint Texture2D = 0x0DE1;
    const int StencilBits = 8;

    readonly GraphicsDevice device;
    readonly GRGlInterface functions;
    readonly GRContext context;
    SKSurface? surface;
    SKCanvas? canvas;
    (uint Framebuffer, int Width, int Height) madeFor;

    public GlSurface(GraphicsDevice device)
    {
        this.device = device;
        // Some drivers answer any name with a pointer, and Skia would call the EGL ones where there is no EGL.
        functions = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl") ? 0 : device.FindFunction(name));
        context = GRContext.CreateGl(functions) ?? throw new InvalidOperationException("Skia cannot use this OpenGL.");
    }

    public SKCanvas Begin()
    {
        context.ResetContext();
        if (canvas != null && madeFor == (device.Framebuffer, device.Width, device.Height))
            return canvas;
        surface?.Dispose();
        madeFor = (device.Framebuffer, device.Width, device.Height);
        var buffer = new GRGlFramebufferInfo(device.Framebuffer, Rgba8);
        using var target = new GRBackendRenderTarget(device.Width, device.Height, 0, StencilBits, buffer);
        surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        return canvas = surface.Canvas;
    }

    public void End() => context.Flush();

    public uint NameOf(RenderTexture texture)
    {
        uint name = device.TextureName(texture);
        // The renderer may just have made the texture, behind Skia's back.
        context.ResetContext();
        return name;
    }

    /// <summary>An image that shows the texture's pixels where they lie; the renderer still owns them.</summary>
    public SKImage Borrow(RenderTexture texture, uint name)
    {
        using var backend = new GRBackendTexture(
            texture.Width,
            texture.Height,
            false,
            new GRGlTextureInfo(Texture2D, name, Rgba8)
        );
        return SKImage.FromTexture(
            context,
            backend,
            GRSurfaceOrigin.BottomLeft,
            SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
    }

    public void Dispose()
    {
        surface?.Dispose();
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        functions.Dispose();
    }
}
