using Qarn.Engine.Maths;
using Qarn.Engine.Scenes;
using Silk.NET.OpenGL;

namespace Qarn.Engine.Rendering;

/// <summary>A host's OpenGL context: draws its cameras into a frame that the canvas then paints over.</summary>
public sealed class GraphicsDevice : IDisposable
{
    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "software", "basic render"];

    readonly GL gl;
    readonly Visuals visuals;
    readonly GpuStore store;
    readonly CameraPass pass;
    readonly List<Camera> cameras = [];
    GpuTarget? frame;

    internal GraphicsDevice(Visuals visuals, FrameClock clock, Func<string, nint> findFunction)
    {
        this.visuals = visuals;
        FindFunction = findFunction;
        gl = GL.GetApi(findFunction);
        store = new GpuStore(gl);
        Name = gl.GetStringS(GLEnum.Renderer);
        IsSoftware = SoftwareRenderers.Any(word => Name.Contains(word, StringComparison.OrdinalIgnoreCase));
        pass = new CameraPass(gl, store, visuals, clock, IsSoftware);
    }

    public string Name { get; }

    public bool IsSoftware { get; }

    /// <summary>Set by the host for a run that takes pictures, from its first.</summary>
    public bool InCaptureRun { get; internal set; }

    /// <summary>
    /// Whether play is drawn the cheap way: on a software renderer, in a run that takes no pictures. It goes without
    /// multisampling, shadows and bloom, shades more simply and draws small, far props with fewer triangles or none.
    /// A graphics card, and every frame of a run that takes pictures, draw in full.
    /// </summary>
    public bool DrawsCheaply => IsSoftware && !InCaptureRun;

    /// <summary>Looks up an OpenGL function of this device's context.</summary>
    public Func<string, nint> FindFunction { get; }

    /// <summary>The RGBA8 framebuffer, with 8 stencil bits and no multisampling, that holds the frame; rows run upwards.</summary>
    public uint Framebuffer => frame?.Framebuffer ?? 0;

    public int Width => frame?.Width ?? 0;
    public int Height => frame?.Height ?? 0;

    /// <summary>How many meshes, textures, targets and programs it holds.</summary>
    public int ObjectCount => store.Count;

    /// <inheritdoc cref="CameraPass.TrianglesDrawn"/>
    public int TrianglesDrawn => pass.TrianglesDrawn;

    /// <summary>When set, the drawing of each frame is timed part by part; the canvas under "canvas".</summary>
    public DrawTimes? Times
    {
        get => pass.Times;
        set => pass.Times = value;
    }

    /// <summary>
    /// Draws each mesh with the simplest shader, that only places it and shades nothing, for comparing the shading's
    /// cost with the least that the same triangles cost.
    /// </summary>
    public bool DrawsBare
    {
        get => pass.DrawsBare;
        set => pass.DrawsBare = value;
    }

    internal GL Gl => gl;

    /// <summary>The OpenGL name of a render texture's RGBA8 picture (premultiplied, rows upwards); 0 before it is drawn.</summary>
    public uint TextureName(RenderTexture texture) => store.Targets.Find(texture)?.Texture ?? 0;

    public void Dispose()
    {
        pass.Dispose();
        store.Dispose();
        frame?.Dispose();
        gl.Dispose();
    }

    internal void Render(Camera camera)
    {
        ResetState();
        Draw(camera, fine: true);
    }

    internal void DrawFrame(int width, int height)
    {
        ResetState();
        if (frame == null || frame.Width != width || frame.Height != height)
        {
            frame?.Dispose();
            frame = GpuTarget.Picture(gl, width, height);
        }
        frame.Bind(frame.Area);
        frame.Clear(Color.Black);

        cameras.Clear();
        cameras.AddRange(visuals.Cameras);
        cameras.Sort(static (a, b) => (a.Order, a.Serial).CompareTo((b.Order, b.Serial)));
        foreach (Camera camera in cameras)
            Draw(camera, fine: !DrawsCheaply);
        frame.Bind(frame.Area);
        ResetState();

        // A software renderer then fills in the 3D picture while the canvas is being painted.
        if (IsSoftware)
            gl.Flush();
    }

    /// <summary>Copies the frame to the window's back buffer.</summary>
    internal void Present()
    {
        ResetState();
        frame?.CopyTo(framebuffer: 0);
    }

    internal Texture ReadFrame()
    {
        ResetState();
        Color32[] pixels = frame!.Read();
        foreach (ref Color32 pixel in pixels.AsSpan())
            pixel.A = byte.MaxValue;
        var picture = new Texture("Screenshot", Width, Height);
        picture.SetPixels(pixels);
        return picture;
    }

    internal Color32[]? Read(RenderTexture texture)
    {
        ResetState();
        Color32[]? pixels = store.Targets.Find(texture)?.Read();
        foreach (ref Color32 pixel in pixels.AsSpan())
        {
            if (pixel.A is > 0 and < byte.MaxValue)
                pixel = (Color32)((Color)pixel).Shaded((float)byte.MaxValue / pixel.A);
        }
        return pixels;
    }

    /// <summary>Waits until everything drawn so far is in the frame.</summary>
    internal void Finish() => gl.Finish();

    internal void Sweep() => store.Sweep();

    /// <summary>Frees all that can be uploaded again, so that nothing of a past scene lingers.</summary>
    internal void ReleaseReloadable() => store.ReleaseReloadable();

    void Draw(Camera camera, bool fine)
    {
        if (camera.Target is not { IsDestroyed: true })
            pass.Draw(camera, camera.Target == null ? frame! : store.Targets.Get(camera.Target), fine);
    }

    /// <summary>The canvas shares the context and leaves it in any state.</summary>
    void ResetState()
    {
        gl.Disable(GLEnum.ScissorTest);
        gl.Disable(GLEnum.StencilTest);
        gl.Disable(GLEnum.FramebufferSrgb);
        gl.Disable(GLEnum.PolygonOffsetFill);
        gl.Enable(GLEnum.Multisample);
        gl.ColorMask(true, true, true, true);
        gl.StencilMask(uint.MaxValue);
        gl.CullFace(GLEnum.Back);
        gl.BlendEquation(GLEnum.FuncAdd);
        gl.BindBuffer(GLEnum.PixelUnpackBuffer, 0);
        gl.BindBuffer(GLEnum.PixelPackBuffer, 0);
        gl.PixelStore(GLEnum.UnpackAlignment, 1);
        gl.PixelStore(GLEnum.UnpackRowLength, 0);
        gl.PixelStore(GLEnum.PackAlignment, 1);
        gl.PixelStore(GLEnum.PackRowLength, 0);
        for (uint unit = 0; unit < GpuProgram.UnitCount; unit++)
            gl.BindSampler(unit, 0);
    }
}
