/*
 * Compares the engine's drawing of 1,000 skinned figures with BareCrowd's single call for the same
 * mesh, bones, places and view. Submitting is first timed alone, then the two ways draw in turn
 * into the same framebuffer, each waiting for the GPU, and the ratio of their medians is held to a
 * limit. Figure and Bones build the made-up input, whose layout must match what BareCrowd's shader
 * reads.
 */
using System.Numerics;
using Qarn.Engine.Maths;
using Qarn.Engine.Platform;
using Qarn.Engine.Rendering;
using Qarn.Engine.Scenes;
using Silk.NET.OpenGL;
using Texture = Qarn.Engine.Rendering.Texture;

namespace Qarn.Bench;

/// <summary>What the engine adds to the cost of drawing a thousand animated figures, all in view.</summary>
sealed class CrowdDrawing : IScenario
{
    const int Figures = 1000;
    const int FiguresInARow = 40;
    const int BoneCount = 4;
    const int Rows = 16;
    const int Rounds = 30;

    public void Run(Report report)
    {
        using var host = new HeadlessHost();
        GraphicsDevice device = host.TryGetGraphics() ?? throw new InvalidOperationException("This needs OpenGL.");
        Camera camera = new Node("Camera").Add<Camera>();
        camera.Node.Place(new Vector3(0, 45, -28), Rotation.Euler(58, 0, 0));
        Mesh mesh = Figure();
        Texture bones = Bones();
        var material = new Material("Crowd", Engine.Rendering.Shader.Crowd);
        material.SetTexture("_BoneTex", bones);
        Mat4[] places = [.. Enumerable.Range(0, Figures).Select(PlaceOf)];
        // Values stay below 15, so the row after each one still lies within the texture's 16.
        // Figure 41 gives 15.17, which wraps to 0.17.
        float[] rows = [.. Enumerable.Range(0, Figures).Select(figure => figure * 0.37f % (Rows - 1))];
        var tints = new Vector4[Figures];

        report.AtMost("submitting 1,000 crowd figures", Timings.Of(2000, Submit).Median, 0.5, "ms");

        // Taking turns lets a busy machine slow both alike.
        using var gl = GL.GetApi(device.FindFunction);
        var bare = new BareCrowd(gl, mesh, bones, places, rows, camera.ViewProjection);
        var engineTimes = new Timings();
        var bareTimes = new Timings();
        // Untimed, but needed: it leaves the viewport, depth test and culling that the bare call
        // relies on, and takes the engine's first-time work out of the timing.
        DrawByEngine();
        for (int round = 0; round < Rounds; round++)
        {
            engineTimes.Time(DrawByEngine);
            bareTimes.Time(() => bare.Draw(device.Framebuffer));
        }
        // Reaching the full count shows that no figure was left out, without which the comparison
        // would favour the engine.
        report.AtLeast("triangles that the engine drew", device.TrianglesDrawn, Figures * mesh.TriangleCount, "");
        report.Figure("drawing them with the engine", engineTimes.Median, "ms");
        report.Figure("drawing them with one bare instanced call", bareTimes.Median, "ms");
        report.AtMost("engine over bare call", engineTimes.Median / bareTimes.Median, 1.25, "times");
        report.Figure("allocated by submitting and drawing a frame", Timings.Allocated(DrawByEngine), "bytes");

        void Submit()
        {
            // Without this the crowds would pile up, since the submitting test runs 2,000 times
            // with no frame drawn in between.
            host.Visuals.Draws.Clear();
            FrameDraws.AddCrowd(mesh, material, places, rows, tints);
        }

        void DrawByEngine()
        {
            Submit();
            device.DrawFrame(Screen.Width, Screen.Height);
            // The bare call ends with the same wait, so both times include the GPU's work.
            gl.Finish();
        }
    }

    /// <summary>
    /// Sets out 25 rows of 40, x from -20 to 19 and z from -12 to 12. Figure 41 stands at x = 1 -
    /// 20 = -19, z = 1 - 12 = -11, turned by its own number.
    /// </summary>
    static Mat4 PlaceOf(int figure) =>
        Mat4.Trs(
            new Vector3(figure % FiguresInARow - FiguresInARow / 2, 0, figure / FiguresInARow - 12),
            Rotation.Yaw(figure),
            0.4f
        );

    /// <summary>A stack of balls, one to a bone, of about as many triangles as a soldier.</summary>
    static Mesh Figure()
    {
        Mesh ball = Primitives.Sphere;
        // Each list repeats the ball's data in the same bone order, so entries line up by vertex.
        // Uv1.X names the bone and Uv2.X gives it the full weight. Indices shift by whole balls:
        // those of bone 2 start at 2 * VertexCount.
        int[] bones = [.. Enumerable.Range(0, BoneCount)];
        return new Mesh("Figure")
        {
            Positions =
            [
                .. bones.SelectMany(bone => ball.Positions.Select(point => point + Vector3.UnitY * bone * 0.5f)),
            ],
            Normals = [.. bones.SelectMany(_ => ball.Normals)],
            Uv0 = [.. bones.SelectMany(_ => ball.Uv0)],
            Uv1 = [.. bones.SelectMany(bone => ball.Positions.Select(_ => Vector4.UnitX * bone))],
            Uv2 = [.. bones.SelectMany(_ => ball.Positions.Select(_ => Vector4.UnitX))],
            Triangles =
            [
                .. bones.SelectMany(bone => ball.Triangles.Select(corner => corner + bone * ball.VertexCount)),
            ],
        };
    }

    static Texture Bones()
    {
        // Poses run bone by bone within a row: index 5 is row 1, bone 1, and fills texels 3 to 5
        // there. In all, 64 poses of 3 texels make the 12 x 16 texture.
        IEnumerable<Mat4> poses = Enumerable
            .Range(0, Rows * BoneCount)
            .Select(index => Mat4.Rotate(Rotation.Euler(index % 7, index, 0)));
        // Point filtering matters because neighbouring texels are different matrix rows, which
        // blending would mix.
        var texture = new Texture("Bones", 3 * BoneCount, Rows, TextureFormat.Half) { Filter = TextureFilter.Point };
        texture.SetVectors([.. poses.SelectMany(pose => new[] { pose.Row(0), pose.Row(1), pose.Row(2) })]);
        return texture;
    }
}
