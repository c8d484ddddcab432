using System.Numerics;
using Qarn.Engine.Maths;
using Silk.NET.OpenGL;

namespace Qarn.Engine.Rendering;

/// <summary>Draws a view's meshes into the bound target.</summary>
sealed class MeshPass(GL gl, GpuStore store) : IDisposable
{
    /// <summary>How many triangles a software renderer is handed at a time; see <see cref="HandsOverInParts"/>.</summary>
    const int TrianglesAPart = 40_000;

    static readonly ShaderFeatures[] PlainPass = [ShaderFeatures.None];
    static readonly ShaderFeatures[] SkinnedPass = [ShaderFeatures.Skinned];
    static readonly ShaderFeatures[] LandPass = [ShaderFeatures.Land];
    static readonly ShaderFeatures[] WaterPass = [ShaderFeatures.Water];
    static readonly ShaderFeatures[] LandAndWaterPasses = [ShaderFeatures.Land, ShaderFeatures.Water];

    readonly uint instanceBuffer = gl.GenBuffer();
    readonly uint viewBuffer = gl.GenBuffer();
    readonly uint boneBuffer = gl.GenBuffer();
    readonly Mat4[] boneBlock = new Mat4[SkinnedRenderer.MaxBones];

    /// <summary>
    /// A software renderer fills in pixels only once it is told to, while the next triangles are placed on this
    /// thread; handing them over in parts lets the two overlap. The picture is the same.
    /// </summary>
    public bool HandsOverInParts { get; init; }

    /// <summary>
    /// When set, the draws of each shader are drawn and timed on their own, under its name, in the order in which the
    /// shaders first come.
    /// </summary>
    public DrawTimes? Times { get; set; }

    public void Draw(VisibleDraws draws, in ViewBlock view, ShaderFeatures features, ShaderProperties? globals)
    {
        if (draws.Entries.IsEmpty)
            return;
        UploadBlock(GpuProgram.ViewBinding, viewBuffer, new ReadOnlySpan<ViewBlock>(in view));
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, draws.Instances, BufferUsageARB.StreamDraw);
        store.BindTexture(GpuProgram.NoiseUnit, TilingNoise.Texture);
        gl.Enable(GLEnum.DepthTest);
        bool cheap = (features & (ShaderFeatures.Fine | ShaderFeatures.Depth)) == 0;
        if (cheap && globals?.GetVector("_QarnFogRect").Z is > 0)
            features |= ShaderFeatures.FogOfWar;
        if (Times == null)
        {
            DrawEntries(draws, features, globals, only: null);
            return;
        }
        var shaders = new List<Shader>();
        foreach (ref readonly VisibleDraws.Entry entry in draws.Entries)
        {
            if (!shaders.Contains(entry.Call.Material.Shader))
                shaders.Add(entry.Call.Material.Shader);
        }
        foreach (Shader shader in shaders)
        {
            Times.Start(gl);
            DrawEntries(draws, features, globals, shader);
            Times.End(gl, shader.Name);
        }
    }

    void DrawEntries(VisibleDraws draws, ShaderFeatures features, ShaderProperties? globals, Shader? only)
    {
        (Material?, ShaderFeatures) applied = default;
        GpuProgram? program = null;
        int trianglesHeld = 0;
        ReadOnlySpan<VisibleDraws.Entry> entries = draws.Entries;
        for (int index = 0; index < entries.Length; index++)
        {
            ref readonly VisibleDraws.Entry entry = ref entries[index];
            DrawCall call = entry.Call;
            if (only != null && call.Material.Shader != only)
                continue;
            ReadOnlySpan<Mat4> bones = entry.List.BonesOf(call);
            bool skinned = !bones.IsEmpty && call.Material.Shader != Shader.Crowd;
            if (skinned)
            {
                bones.CopyTo(boneBlock);
                UploadBlock<Mat4>(GpuProgram.BonesBinding, boneBuffer, boneBlock);
            }

            // One call has one winding, so its first instance speaks for all.
            gl.FrontFace((skinned ? bones[0] : draws.Instances[entry.First].World).Mirrors ? GLEnum.Ccw : GLEnum.CW);
            GpuMesh mesh = store.Meshes.Get(call.Mesh);
            mesh.Bind(call.Mesh);
            GpuMesh.SetMissingChannels(gl, alpha: call.Material.Shader == Shader.Ground ? 0 : 1);
            if (PaletteOf(call.Material, features, globals) is { } palette)
                mesh.BindPalette(call.Mesh, palette);
            ShaderFeatures drawn = entry.InSight ? features & ~ShaderFeatures.FogOfWar : features;
            foreach (ShaderFeatures variant in PassesOf(call.Material.Shader, skinned, features, mesh))
            {
                if (applied != (call.Material, drawn | variant))
                    program = Apply(call.Material, drawn | variant, globals);
                applied = (call.Material, drawn | variant);
                if (program!.FogBox >= 0)
                    gl.Uniform4(program.FogBox, FogMap.Box(entry.Bounds));
                mesh.Draw(call.Submesh, instanceBuffer, entry.First, entry.Count, HalfOf(variant));
            }

            // The ground covers the screen: its pixels are filled in while the triangles after it are placed.
            bool groundEnds =
                call.Material.Shader == Shader.Ground
                && (index + 1 == entries.Length || entries[index + 1].Call.Material.Shader != Shader.Ground);
            trianglesHeld += call.Mesh.GetTriangles(call.Submesh).Count / 3 * entry.Count;
            if (HandsOverInParts && (trianglesHeld >= TrianglesAPart || groundEnds))
            {
                gl.Flush();
                trianglesHeld = 0;
            }
        }
    }

    /// <summary>The variants that a call is drawn in, a pass each; the cheap ground's only for what its mesh holds.</summary>
    static ReadOnlySpan<ShaderFeatures> PassesOf(Shader shader, bool skinned, ShaderFeatures features, GpuMesh mesh)
    {
        if (skinned)
            return SkinnedPass;
        if (shader != Shader.Ground || (features & (ShaderFeatures.Fine | ShaderFeatures.Depth)) != 0)
            return PlainPass;
        return mesh.HalfAlpha switch
        {
            (Under: true, Over: true) => LandAndWaterPasses,
            (Under: false, Over: true) => WaterPass,
            _ => LandPass,
        };
    }

    /// <summary>The cheap ground's land and water passes each draw only the triangles that they colour.</summary>
    static AlphaHalf HalfOf(ShaderFeatures variant) =>
        variant switch
        {
            ShaderFeatures.Land => AlphaHalf.Under,
            ShaderFeatures.Water => AlphaHalf.Over,
            _ => AlphaHalf.Both,
        };

    public void Dispose() => gl.DeleteBuffers([instanceBuffer, viewBuffer, boneBuffer]);

    void UploadBlock<T>(uint binding, uint buffer, ReadOnlySpan<T> data)
        where T : unmanaged
    {
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, binding, buffer);
        gl.BufferData(BufferTargetARB.UniformBuffer, data, BufferUsageARB.StreamDraw);
    }

    GpuProgram Apply(Material material, ShaderFeatures features, ShaderProperties? globals)
    {
        bool cheap = (features & (ShaderFeatures.Fine | ShaderFeatures.Depth)) == 0;
        if (cheap && material.TwoSided)
            features |= ShaderFeatures.TwoSided;
        if (cheap && material.Shader == Shader.Prop && material.GetFloat("_SoftEdge") > 0)
            features |= ShaderFeatures.SoftEdge;
        if (PaletteOf(material, features, globals) != null)
            features |= ShaderFeatures.Palette;
        GpuProgram program = store.Program(material.Shader, features);
        program.Use();
        foreach ((string name, int location) in program.Values)
            gl.Uniform4(location, ValueOf(material, name, globals));
        foreach ((string name, int unit) in program.Textures)
            store.BindTexture(unit, material.GetTexture(name) ?? globals?.GetTexture(name));

        gl.DepthMask(material.DepthWrite);
        // Drawn cheaply, the ground comes after what stands on it, and still gives way where depths tie.
        GLEnum depthTest = cheap && material.Shader == Shader.Ground ? GLEnum.Less : GLEnum.Lequal;
        gl.DepthFunc(material.DepthTest ? depthTest : GLEnum.Always);
        Switch(GLEnum.CullFace, !material.TwoSided);
        Switch(GLEnum.Blend, material.Blend != Blend.Opaque);
        if (material.Blend == Blend.Additive)
            gl.BlendFuncSeparate(GLEnum.SrcAlpha, GLEnum.One, GLEnum.Zero, GLEnum.One);
        else
            gl.BlendFuncSeparate(GLEnum.SrcAlpha, GLEnum.OneMinusSrcAlpha, GLEnum.One, GLEnum.OneMinusSrcAlpha);

        // Overlays lie just above the ground, and must win where depth cannot tell the two apart.
        Switch(GLEnum.PolygonOffsetFill, material.Shader == Shader.Overlay);
        gl.PolygonOffset(-1, -2);
        return program;
    }

    /// <summary>
    /// The texture that cheap scenery has read beforehand at its corners; none for a picture that a camera draws, which
    /// lives on the card alone.
    /// </summary>
    static Texture? PaletteOf(Material material, ShaderFeatures features, ShaderProperties? globals)
    {
        if (material.Shader != Shader.Prop || (features & (ShaderFeatures.Fine | ShaderFeatures.Depth)) != 0)
            return null;
        Texture? texture = material.GetTexture("_BaseMap") ?? globals?.GetTexture("_BaseMap");
        return texture switch
        {
            null or { IsDestroyed: true } => Texture.White,
            RenderTexture => null,
            _ => texture,
        };
    }

    static Vector4 ValueOf(Material material, string name, ShaderProperties? globals)
    {
        if (!material.Values.TryGetValue(name, out Vector4 value))
            return globals?.GetVector(name) ?? default;
        bool isLitColor = !material.Shader.IsUnlit && name is "_BaseColor" or "_Tint" or "_EmissionColor";
        return isLitColor ? Color.FromVector(value).ToLinear().ToVector() : value;
    }

    void Switch(GLEnum capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }
}
