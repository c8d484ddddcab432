/*
 * Owns one framebuffer and the textures or renderbuffers attached to it, in one of the fixed
 * layouts that the static factories build. The constructor leaves the new framebuffer bound and
 * the attach helpers work on that binding, so a factory must finish before another framebuffer is
 * bound. In use, Bind picks the area, Clear empties it, and CopyTo or Read takes the result out.
 * The size is fixed for life, so GraphicsDevice replaces its frame when the window's size differs.
 */
using Qarn.Engine.Maths;
using Silk.NET.OpenGL;

namespace Qarn.Engine.Rendering;

/// <summary>A framebuffer with its attachments.</summary>
sealed unsafe class GpuTarget : IDisposable
{
    const int Samples = 4;

    readonly GL gl;
    readonly List<uint> renderbuffers = [];

    GpuTarget(GL gl, int width, int height)
    {
        this.gl = gl;
        Width = width;
        Height = height;
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(GLEnum.Framebuffer, Framebuffer);
    }

    public int Width { get; }
    public int Height { get; }
    public uint Framebuffer { get; }

    /// <summary>What it draws into, as a texture; 0 when multisampled.</summary>
    public uint Texture { get; private set; }

    /// <summary>A picture with depth and stencil.</summary>
    public static GpuTarget Picture(GL gl, int width, int height)
    {
        var target = new GpuTarget(gl, width, height);
        target.AttachTexture(GLEnum.ColorAttachment0, GLEnum.Rgba8, GLEnum.Rgba);
        // Zero samples gives ordinary single-sampled storage, matching the texture beside it;
        // attachments must agree in sample count.
        target.AttachBuffer(GLEnum.DepthStencilAttachment, GLEnum.Depth24Stencil8, samples: 0);
        return target;
    }

    /// <summary>A picture alone; a precise one does not show bands in a faint glow.</summary>
    public static GpuTarget Flat(GL gl, int width, int height, bool precise)
    {
        var target = new GpuTarget(gl, width, height);
        target.AttachTexture(GLEnum.ColorAttachment0, precise ? GLEnum.Rgba16f : GLEnum.Rgba8, GLEnum.Rgba);
        return target;
    }

    /// <summary>A picture, its glow and depth, all multisampled.</summary>
    public static GpuTarget Multisampled(GL gl, int width, int height)
    {
        var target = new GpuTarget(gl, width, height);
        target.AttachBuffer(GLEnum.ColorAttachment0, GLEnum.Rgba8, Samples);
        target.AttachBuffer(GLEnum.ColorAttachment1, GLEnum.Rgba8, Samples);
        target.AttachBuffer(GLEnum.DepthAttachment, GLEnum.DepthComponent24, Samples);
        // A new framebuffer draws to its first colour attachment alone; without this the glow
        // output would be dropped.
        gl.DrawBuffers([GLEnum.ColorAttachment0, GLEnum.ColorAttachment1]);
        return target;
    }

    /// <summary>Depth alone, sampled by comparison.</summary>
    public static GpuTarget ShadowMap(GL gl, int size)
    {
        var target = new GpuTarget(gl, size, size);
        target.AttachTexture(GLEnum.DepthAttachment, GLEnum.DepthComponent24, GLEnum.DepthComponent);
        // This relies on AttachTexture leaving its texture bound. Sampling then yields the result
        // of a depth comparison instead of the stored depth.
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        // With no colour attachment, both buffers must be set to none, or OpenGL 3.3 counts the
        // framebuffer as incomplete.
        gl.DrawBuffer(GLEnum.None);
        gl.ReadBuffer(GLEnum.None);
        return target;
    }

    public Rect Area => new(0, 0, Width, Height);

    /// <summary>Directs drawing and clearing to an area of it.</summary>
    public void Bind(Rect area)
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, Framebuffer);
        gl.Viewport((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
        // The viewport does not limit clearing, so the scissor box repeats the area to keep Clear
        // inside it.
        gl.Scissor((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
        gl.Enable(GLEnum.ScissorTest);
    }

    /// <summary>Clears the bound area: the picture to a colour, which is premultiplied here, and all else to nothing.</summary>
    public void Clear(Color color)
    {
        Color premultiplied = color.Shaded(color.A);
        // A depth clear is ignored while depth writes are off, as drawing may have left them. They
        // stay on afterwards.
        gl.DepthMask(true);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        // The clear above zeroes every draw buffer, glow included; this one then overwrites buffer
        // 0 only. Red 1 at alpha 0.5 is stored as 0.5. The cast needs Color to be four floats in
        // red, green, blue, alpha order.
        gl.ClearBuffer(GLEnum.Color, 0, (float*)&premultiplied);
    }

    /// <summary>Copies one attachment, resolving its samples, to a place in another framebuffer.</summary>
    public void CopyTo(uint framebuffer, int x = 0, int y = 0, GLEnum attachment = GLEnum.ColorAttachment0)
    {
        // The scissor test would clip the copy. It stays off, and the framebuffer bindings stay
        // changed, until the next Bind.
        gl.Disable(GLEnum.ScissorTest);
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, Framebuffer);
        gl.BindFramebuffer(GLEnum.DrawFramebuffer, framebuffer);
        gl.ReadBuffer(attachment);
        // Source and destination sizes are equal because resolving samples does not allow scaling.
        gl.BlitFramebuffer(
            0,
            0,
            Width,
            Height,
            x,
            y,
            x + Width,
            y + Height,
            ClearBufferMask.ColorBufferBit,
            GLEnum.Nearest
        );
    }

    /// <summary>
    /// Rows run upwards, so pixel (x, y) is at y * Width + x, with y = 0 at the bottom. The target
    /// must be single-sampled, as ReadPixels refuses multisampled framebuffers, and the read comes
    /// from the attachment that CopyTo last selected, or the first colour one.
    /// </summary>
    public Color32[] Read()
    {
        var pixels = new Color32[Width * Height];
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, Framebuffer);
        gl.ReadPixels<Color32>(0, 0, (uint)Width, (uint)Height, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
        return pixels;
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        // For a multisampled target this is 0, which OpenGL silently ignores.
        gl.DeleteTexture(Texture);
        renderbuffers.ForEach(gl.DeleteRenderbuffer);
    }

    /// <summary>
    /// Call it at most once per target, since Texture holds a single name for Dispose to free. It
    /// replaces the texture bound to the active unit.
    /// </summary>
    void AttachTexture(GLEnum attachment, GLEnum stored, GLEnum channels)
    {
        Texture = gl.GenTexture();
        gl.BindTexture(GLEnum.Texture2D, Texture);
        // Null data reserves storage without filling it, so the contents are undefined until
        // cleared or drawn.
        gl.TexImage2D(
            GLEnum.Texture2D,
            0,
            (int)stored,
            (uint)Width,
            (uint)Height,
            0,
            channels,
            GLEnum.UnsignedByte,
            null
        );
        // The default shrinking filter expects mipmaps, which this texture lacks; linear filtering
        // makes it complete for sampling.
        GpuTexture.SetSampling(gl, GLEnum.Linear, GLEnum.Linear, GLEnum.ClampToEdge);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, attachment, GLEnum.Texture2D, Texture, 0);
    }

    void AttachBuffer(GLEnum attachment, GLEnum stored, uint samples)
    {
        uint buffer = gl.GenRenderbuffer();
        renderbuffers.Add(buffer);
        gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, samples, stored, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
    }
}
