/*
 * Spreads the glow of a multisampled picture by blurring it down a chain of ever smaller targets
 * and adding it back up, then blends the result over the finished frame. Draw does both runs
 * through Blur, which leaves blending to its caller, so the order of the state changes matters.
 * Fit keeps the chain between frames and remakes it when the picture's size changes.
 */
using Qarn.Engine.Maths;
using Silk.NET.OpenGL;

namespace Qarn.Engine.Rendering;

/// <summary>Blurs the glow that shining surfaces wrote beside the picture, and lays it over the frame.</summary>
sealed class BloomPass(GL gl) : IDisposable
{
    /// <summary>
    /// The chain holds one target more than this, as level 0 has the full size: 1920 by 1080 ends
    /// at 60 by 33.
    /// </summary>
    const int Halvings = 5;

    // Each wider blur counts this much of the one before.
    const float Falloff = 0.9f;
    const float Strength = 0.5f;

    readonly GpuProgram blur = new(gl, "screen.vert", "blur.frag", []);
    readonly uint noVertices = gl.GenVertexArray();
    readonly List<GpuTarget> chain = [];

    public void Draw(GpuTarget multisampled, GpuTarget frame, Rect area, float strength)
    {
        Fit(multisampled.Width, multisampled.Height);
        // The glow lies in the second colour attachment; copying it gives the blur a plain texture
        // to read.
        multisampled.CopyTo(chain[0].Framebuffer, attachment: GLEnum.ColorAttachment1);
        blur.Use();
        gl.BindVertexArray(noVertices);
        gl.ActiveTexture(GLEnum.Texture0);
        gl.Disable(GLEnum.DepthTest);
        gl.Disable(GLEnum.CullFace);
        gl.Disable(GLEnum.Blend);
        for (int level = 1; level <= Halvings; level++)
            Blur(chain[level - 1], chain[level], chain[level].Area, 1);

        // On the way up each level keeps its own blur and gains the wider one, so level 5 reaches
        // level 1 at 0.9 to the fourth, about 0.66.
        gl.Enable(GLEnum.Blend);
        gl.BlendFunc(GLEnum.One, GLEnum.One);
        for (int level = Halvings; level > 1; level--)
            Blur(chain[level], chain[level - 1], chain[level - 1].Area, Falloff);

        // Screening, unlike adding, never burns a sunny picture out to white.
        gl.BlendFunc(GLEnum.One, GLEnum.OneMinusSrcColor);
        // Level 1 holds the sum of all blurs by now; the sharp glow in level 0 is left out.
        Blur(chain[1], frame, area, Strength * strength);
    }

    public void Dispose()
    {
        chain.ForEach(target => target.Dispose());
        blur.Dispose();
        gl.DeleteVertexArray(noVertices);
    }

    void Fit(int width, int height)
    {
        // Level 0 stands for the whole chain, as the other sizes follow from it.
        if (chain.Count > 0 && chain[0].Width == width && chain[0].Height == height)
            return;
        chain.ForEach(target => target.Dispose());
        chain.Clear();
        for (int level = 0; level <= Halvings; level++)
            chain.Add(
                GpuTarget.Flat(gl, Math.Max(width >> level, 1), Math.Max(height >> level, 1), precise: level > 0)
            );
    }

    /// <summary>
    /// Draws one triangle without vertex buffers over the area. Nothing is cleared first: with
    /// blending off the triangle overwrites what was there.
    /// </summary>
    void Blur(GpuTarget source, GpuTarget target, Rect area, float strength)
    {
        target.Bind(area);
        gl.BindTexture(GLEnum.Texture2D, source.Texture);
        gl.Uniform1(blur.Locate("strength"), strength);
        gl.DrawArrays(GLEnum.Triangles, 0, 3);
    }
}
