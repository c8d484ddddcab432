using Qarn.Engine.Maths;
using Qarn.Engine.Scenes;

namespace Qarn.Engine.Rendering;

#pragma warning disable
public sealed class GraphicsDevice : IDisposable
{
    internal GraphicsDevice(Visuals visuals, FrameClock clock, Func<string, nint> findFunction) { }

    /// <summary>Looks up an OpenGL function of this device's context.</summary>
    public Func<string, nint> FindFunction { get; } = _ => 0;

    /// <summary>The RGBA8 framebuffer, with 8 stencil bits and no multisampling, that holds the frame; rows run upwards.</summary>
    public uint Framebuffer => 0;
    public int Width => 0;
    public int Height => 0;

    /// <summary>The OpenGL name of a render texture's RGBA8 picture (premultiplied, rows upwards).</summary>
    public uint TextureName(RenderTexture texture) => 0;

    internal void Render(Camera camera) { }

    internal Color32[] Read(RenderTexture texture) => [];

    internal void DrawFrame(int width, int height, bool captured) { }

    internal Texture ReadFrame() => Texture.White;

    internal void Sweep() { }

    internal void ReleaseReloadable() { }

    public void Dispose() { }
}
