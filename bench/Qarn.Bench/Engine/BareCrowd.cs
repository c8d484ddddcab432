/*
 * Draws a whole skinned crowd with one instanced OpenGL call, as a baseline to compare an engine's
 * drawing with. The constructor links the program, sets the view once and uploads the mesh and the
 * per-figure data into buffers recorded by one vertex array. Draw then only binds these and issues
 * the call, so it can be repeated cheaply, but a change of camera, poses or places needs a new
 * object. The context of the given GL must be current throughout.
 */
using System.Numerics;
using Qarn.Engine.Maths;
using Qarn.Engine.Rendering;
using Silk.NET.OpenGL;
using Texture = Qarn.Engine.Rendering.Texture;

namespace Qarn.Bench;

/// <summary>The yardstick: the least OpenGL that draws a skinned, textured, sunlit crowd, with everything uploaded beforehand.</summary>
sealed unsafe class BareCrowd
{
    /// <summary>
    /// Each bone takes three texels, the rows of its 3x4 matrix, so bone 2 reads texels 6 to 8 of
    /// the figure's row. The loop stops at the first weight of 0, so used weights must come first.
    /// The row is cut to a whole number: 5.92 reads row 5, without blending towards 6.
    /// </summary>
    const string VertexSource = """
        #version 330 core
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec2 uv;
        layout(location = 3) in vec4 slots;
        layout(location = 4) in vec4 weights;
        layout(location = 5) in float row;
        layout(location = 6) in mat4 world;
        uniform mat4 viewProjection;
        uniform sampler2D bones;
        out vec3 facing;
        out vec2 place;
        void main()
        {
            mat3x4 skin = mat3x4(0.0);
            for (int bone = 0; bone < 4 && weights[bone] > 0.0; bone++)
                for (int part = 0; part < 3; part++)
                    skin[part] += weights[bone] * texelFetch(bones, ivec2(3 * int(slots[bone]) + part, row), 0);
            gl_Position = viewProjection * (world * vec4(vec4(position, 1.0) * skin, 1.0));
            facing = mat3(world) * (vec4(normal, 0.0) * skin);
            place = uv;
        }
        """;

    /// <summary>
    /// Reuses the bone texture as the figure's picture, which spares a second texture. Light runs
    /// from 1 on surfaces facing up to 0 on those facing down.
    /// </summary>
    const string FragmentSource = """
        #version 330 core
        in vec3 facing;
        in vec2 place;
        uniform sampler2D bones;
        out vec4 picture;
        void main()
        {
            picture = texture(bones, place) * (0.5 + 0.5 * normalize(facing).y);
        }
        """;

    readonly GL gl;
    readonly uint program;
    readonly uint layout;
    readonly GpuTexture texture;
    readonly Texture bones;
    readonly uint corners;
    readonly uint figures;

    public BareCrowd(GL gl, Mesh mesh, Texture bones, Mat4[] places, float[] rows, Mat4 viewProjection)
    {
        this.gl = gl;
        this.bones = bones;
        texture = new GpuTexture(gl);
        corners = (uint)mesh.Triangles.Count;
        figures = (uint)places.Length;
        program = gl.CreateProgram();
        Attach(GLEnum.VertexShader, VertexSource);
        Attach(GLEnum.FragmentShader, FragmentSource);
        gl.LinkProgram(program);
        // A stage that failed to compile makes the link fail as well, so this one check covers
        // both shaders.
        if (gl.GetProgram(program, GLEnum.LinkStatus) == 0)
            throw new InvalidOperationException(gl.GetProgramInfoLog(program));
        // A uniform is written to the program in use, so this must come before the matrix is set.
        gl.UseProgram(program);
        gl.UniformMatrix4(gl.GetUniformLocation(program, "viewProjection"), 1, false, (float*)&viewProjection);

        layout = gl.GenVertexArray();
        gl.BindVertexArray(layout);
        Feed(0, mesh.Positions, divisor: 0);
        Feed(1, mesh.Normals, divisor: 0);
        Feed(2, mesh.Uv0, divisor: 0);
        Feed(3, mesh.Uv1, divisor: 0);
        Feed(4, mesh.Uv2, divisor: 0);
        Feed(5, rows, divisor: 1);
        // A mat4 attribute fills four slots, 6 to 9, with one column in each. Divisor 1 moves on
        // once a figure instead of once a vertex.
        for (int column = 0; column < 4; column++)
            Feed<Vector4>((uint)(6 + column), Array.ConvertAll(places, place => place.Column(column)), divisor: 1);
        // The vertex array remembers the element buffer bound while it is itself bound, which is
        // why Draw need not bind the indices again.
        gl.BindBuffer(GLEnum.ElementArrayBuffer, gl.GenBuffer());
        gl.BufferData<int>(GLEnum.ElementArrayBuffer, mesh.Triangles.ToArray(), GLEnum.StaticDraw);
    }

    /// <summary>Relies on the viewport, depth test and culling that the engine's own frame has left set.</summary>
    public void Draw(uint framebuffer)
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        gl.UseProgram(program);
        // The shader's sampler is left at its default of 0, which means this texture unit.
        gl.ActiveTexture(GLEnum.Texture0);
        texture.Bind(bones);
        gl.BindVertexArray(layout);
        gl.DrawElementsInstanced(GLEnum.Triangles, corners, GLEnum.UnsignedInt, null, figures);
        // Waits for the GPU, so that a timer around Draw covers the drawing and not just the
        // handing over of commands.
        gl.Finish();
    }

    void Attach(GLEnum stage, string source)
    {
        uint shader = gl.CreateShader(stage);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.AttachShader(program, shader);
    }

    /// <summary>
    /// Uploads values to a new buffer and ties it to the slot; the pointer call records the buffer
    /// bound at that moment, so the bind comes first. The component count comes from the size,
    /// Vector3 giving 12 / 4 = 3, so T must consist of one to four floats.
    /// </summary>
    void Feed<T>(uint slot, IReadOnlyList<T> values, uint divisor)
        where T : unmanaged
    {
        gl.BindBuffer(GLEnum.ArrayBuffer, gl.GenBuffer());
        gl.BufferData<T>(GLEnum.ArrayBuffer, values.ToArray(), GLEnum.StaticDraw);
        gl.EnableVertexAttribArray(slot);
        gl.VertexAttribPointer(slot, sizeof(T) / sizeof(float), GLEnum.Float, false, 0, null);
        gl.VertexAttribDivisor(slot, divisor);
    }
}
