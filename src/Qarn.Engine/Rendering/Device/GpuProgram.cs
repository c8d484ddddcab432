/*
 * Builds one linked shader program from two embedded files and works out where its inputs go. The
 * constructor attaches both stages under one shared header, links, makes the program current, then
 * ties blocks and samplers to fixed slots and lists the underscore uniforms. Callers later call
 * Use before they set uniforms at the recorded locations.
 */
using System.Text.RegularExpressions;
using Silk.NET.OpenGL;

namespace Qarn.Engine.Rendering;

/// <summary>A linked pair of the embedded shader files.</summary>
sealed partial class GpuProgram : IDisposable
{
    public const uint ViewBinding = 0;
    public const uint BonesBinding = 1;
    public const int ShadowUnit = 0;
    public const int NoiseUnit = 1;
    /// <summary>
    /// GraphicsDevice.ResetState clears sampler objects from units 0 to 4; with property textures
    /// starting at 2, that covers three of them.
    /// </summary>
    public const int UnitCount = 5;
    const int FirstPropertyUnit = 2;

    readonly GL gl;
    readonly uint name;

    public GpuProgram(GL gl, string vertexFile, string fragmentFile, IEnumerable<string> defines)
    {
        this.gl = gl;
        name = gl.CreateProgram();
        // GLSL wants #version ahead of all other code, so the shader files must not carry their
        // own. A define of SKINNED becomes the line "#define SKINNED", which the file's
        // conditionals then see.
        string header = "#version 330 core\n" + string.Concat(defines.Select(define => $"#define {define}\n"));
        Attach(GLEnum.VertexShader, vertexFile, header);
        Attach(GLEnum.FragmentShader, fragmentFile, header);
        gl.LinkProgram(name);
        if (gl.GetProgram(name, GLEnum.LinkStatus) == 0)
            throw new InvalidOperationException($"{fragmentFile} does not link: {gl.GetProgramInfoLog(name)}");

        // Uniform1 writes to the current program, so this must precede the sampler setup here and
        // in FindProperties. A uniform that the variant lacks is located at -1, which OpenGL
        // ignores.
        Use();
        BindBlock("View", ViewBinding);
        BindBlock("Bones", BonesBinding);
        gl.Uniform1(Locate("shadowMap"), ShadowUnit);
        gl.Uniform1(Locate("noise"), NoiseUnit);
        FogBox = Locate("fogBox");
        FindProperties();
    }

    /// <summary>Where cheap scenery takes the box under whose corners its instances read the fog of war; -1 if none.</summary>
    public int FogBox { get; }

    /// <summary>The vectors that materials and globals fill: the uniforms whose names begin with an underscore.</summary>
    public List<(string Name, int Location)> Values { get; } = [];

    /// <summary>The textures that materials and globals fill.</summary>
    public List<(string Name, int Unit)> Textures { get; } = [];

    public void Use() => gl.UseProgram(name);

    public int Locate(string uniform) => gl.GetUniformLocation(name, uniform);

    public void Dispose() => gl.DeleteProgram(name);

    static string Source(string file)
    {
        using var reader = new StreamReader(typeof(GpuProgram).Assembly.GetManifestResourceStream(file)!);
        // Included files are expanded in turn, purely as text, so includes must not form a cycle.
        return Include().Replace(reader.ReadToEnd(), match => Source(match.Groups[1].Value));
    }

    [GeneratedRegex("#include \"(.+)\"")]
    private static partial Regex Include();

    void Attach(GLEnum stage, string file, string header)
    {
        uint shader = gl.CreateShader(stage);
        gl.ShaderSource(shader, header + Source(file));
        gl.CompileShader(shader);
        if (gl.GetShader(shader, GLEnum.CompileStatus) == 0)
            throw new InvalidOperationException($"{file} does not compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(name, shader);
        // An attached shader is only marked for deletion here; it goes when the program is
        // deleted.
        gl.DeleteShader(shader);
    }

    void BindBlock(string block, uint binding)
    {
        uint index = gl.GetUniformBlockIndex(name, block);
        // OpenGL returns this value for a block that the linked variant does not use.
        if (index != uint.MaxValue)
            gl.UniformBlockBinding(name, index, binding);
    }

    void FindProperties()
    {
        // Only uniforms that survive linking are active, so two variants of one shader can list
        // different properties.
        for (uint index = 0; index < gl.GetProgram(name, GLEnum.ActiveUniforms); index++)
        {
            string uniform = gl.GetActiveUniform(name, index, out _, out UniformType type);
            if (!uniform.StartsWith('_'))
                continue;
            if (type == UniformType.Sampler2D)
            {
                // The count is read before the add, so the first texture gets unit 2 and the next
                // unit 3.
                Textures.Add((uniform, FirstPropertyUnit + Textures.Count));
                gl.Uniform1(Locate(uniform), Textures[^1].Unit);
            }
            else
            {
                Values.Add((uniform, Locate(uniform)));
            }
        }
    }
}
