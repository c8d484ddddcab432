using Silk.NET.OpenGL;

namespace Qarn.Engine.Rendering;

/// <summary>The variants of a shader. Their names, in capitals, are what the shader files test for.</summary>
[Flags]
enum ShaderFeatures
{
    None = 0,
    Skinned = 1,

    /// <summary>Depth alone, for the shadow map.</summary>
    Depth = 2,
    Shadows = 4,

    /// <summary>What a software renderer does without in play.</summary>
    Fine = 8,

    /// <summary>
    /// The ground's land alone, or its water alone. A software renderer works out both sides of every branch for every
    /// pixel, so the cheap ground is drawn in two passes that each shade one.
    /// </summary>
    Land = 16,
    Water = 32,

    /// <summary>
    /// The cheap path's fog of war, left out where a view has none: a software renderer pays for the fog's maths
    /// whatever a test of it says.
    /// </summary>
    FogOfWar = 64,

    /// <summary>On the cheap path, a surface seen from behind as well, whose back is lit apart.</summary>
    TwoSided = 128,

    /// <summary>
    /// On the cheap path, scenery that thins out towards its outline; the rest is spared working out at every corner
    /// how squarely it faces the eye.
    /// </summary>
    SoftEdge = 256,

    /// <summary>
    /// On the cheap path, scenery whose palette was read beforehand at each corner: a software renderer pays for a
    /// texture read at the corners of every one of the many small things that scenery is drawn as.
    /// </summary>
    Palette = 512,
}

/// <summary>Everything that one device keeps on the graphics card, made on first use.</summary>
sealed class GpuStore(GL gl) : IDisposable
{
    const int IdleFramesAllowed = 600;
    const int ScratchTargetsKept = 6;

    readonly Dictionary<(Shader, ShaderFeatures), GpuProgram> programs = [];

    // The most recently used comes last.
    readonly List<GpuTarget> scratch = [];

    public GpuCache<Mesh, GpuMesh> Meshes { get; } = new(_ => new GpuMesh(gl), IdleFramesAllowed);
    public GpuCache<Texture, GpuTexture> Textures { get; } = new(_ => new GpuTexture(gl), IdleFramesAllowed);

    /// <summary>These hold the only copy of their pictures, so they stay however long they go unused.</summary>
    public GpuCache<RenderTexture, GpuTarget> Targets { get; } =
        new(texture => GpuTarget.Picture(gl, texture.Width, texture.Height), idleFramesAllowed: null);

    public int Count => Meshes.Count + Textures.Count + Targets.Count + programs.Count + scratch.Count;

    public GpuProgram Program(Shader shader, ShaderFeatures features)
    {
        if (!programs.TryGetValue((shader, features), out GpuProgram? program))
        {
            string fragmentFile = (features & ShaderFeatures.Depth) != 0 ? "depth.frag" : shader.FragmentFile;
            string[] defines = $"{shader.Name}, {features}".ToUpperInvariant().Split(", ");
            programs[(shader, features)] = program = new GpuProgram(gl, "mesh.vert", fragmentFile, defines);
        }
        return program;
    }

    /// <summary>A multisampled target to draw in and copy from at once; cameras of one size share it.</summary>
    public GpuTarget Scratch(int width, int height)
    {
        GpuTarget? found = null;
        foreach (GpuTarget target in scratch)
        {
            if (target.Width == width && target.Height == height)
                found = target;
        }
        if (found != null)
            scratch.Remove(found);
        scratch.Add(found ?? GpuTarget.Multisampled(gl, width, height));
        if (scratch.Count > ScratchTargetsKept)
        {
            scratch[0].Dispose();
            scratch.RemoveAt(0);
        }
        return scratch[^1];
    }

    /// <summary>A missing or destroyed texture is bound as white.</summary>
    public void BindTexture(int unit, Texture? texture)
    {
        gl.ActiveTexture(GLEnum.Texture0 + unit);
        texture = texture is { IsDestroyed: false } ? texture : Texture.White;
        if (texture is RenderTexture rendered)
            gl.BindTexture(GLEnum.Texture2D, Targets.Find(rendered)?.Texture ?? 0);
        else
            Textures.Get(texture).Bind(texture);
    }

    public void Sweep()
    {
        Meshes.Sweep();
        Textures.Sweep();
        Targets.Sweep();
    }

    public void ReleaseReloadable()
    {
        Meshes.Dispose();
        Textures.Dispose();
    }

    public void Dispose()
    {
        ReleaseReloadable();
        Targets.Dispose();
        scratch.ForEach(target => target.Dispose());
        foreach (GpuProgram program in programs.Values)
            program.Dispose();
    }
}
