/*
 * Takes one camera from the scene's renderers to pixels in a target. Draw gathers what the
 * renderers submit, draws the shadow map if the picture calls for it, then the meshes. A fine
 * picture goes to a scratch canvas of the viewport's size, which Finish copies into the target
 * before bloom; any other is drawn straight into the target. The draw lists are shared by the
 * shadow and main passes and refilled for each camera, so the steps must keep their order.
 */
using Qarn.Engine.Maths;
using Qarn.Engine.Scenes;
using Silk.NET.OpenGL;

namespace Qarn.Engine.Rendering;

/// <summary>Draws what one camera sees: shadows, meshes, then bloom.</summary>
sealed class CameraPass(GL gl, GpuStore store, Visuals visuals, FrameClock clock, bool software) : IDisposable
{
    readonly MeshPass meshes = new(gl, store) { HandsOverInParts = software };
    readonly DrawList fromRenderers = new();
    /// <summary>
    /// Filled twice when there are shadows: first with the casters in the sun's view, then with
    /// what the camera sees.
    /// </summary>
    readonly VisibleDraws visible = new();
    /// <summary>
    /// Made at first need, like the shadow map, so both may still be null on disposal.
    /// </summary>
    BloomPass? bloom;
    GpuTarget? shadowMap;

    /// <summary>How many triangles the last camera found in view.</summary>
    public int TrianglesDrawn { get; private set; }

    /// <inheritdoc cref="GraphicsDevice.Times"/>
    public DrawTimes? Times
    {
        get => meshes.Times;
        set => meshes.Times = value;
    }

    /// <inheritdoc cref="GraphicsDevice.DrawsBare"/>
    public bool DrawsBare { get; set; }

    /// <summary>A fine picture has multisampling, shadows and bloom.</summary>
    public void Draw(Camera camera, GpuTarget target, bool fine)
    {
        Rect area = camera.PixelRect;
        // A viewport under one pixel draws nothing, and TrianglesDrawn keeps the count of the
        // camera before.
        if (area.Width < 1 || area.Height < 1)
            return;
        GatherRenderers(camera);
        var view = ViewBlock.For(camera, visuals, (float)clock.Now);
        // Drawing bare wins over fine here, but a fine target still goes through the scratch
        // canvas and Finish.
        ShaderFeatures features =
            DrawsBare ? ShaderFeatures.Depth
            : fine ? ShaderFeatures.Fine
            : ShaderFeatures.None;
        Sun sun = ViewBlock.SunOf(visuals);
        if (fine && !DrawsBare && !camera.UsesStudioLight && sun.ShadowDistance > 0)
        {
            DrawShadows(camera, sun, ref view);
            features |= ShaderFeatures.Shadows;
        }

        // The canvas is only as large as the viewport, so a fine picture starts at its corner; the
        // viewport's offset comes back in Finish.
        GpuTarget canvas = fine ? store.Scratch((int)area.Width, (int)area.Height) : target;
        canvas.Bind(fine ? canvas.Area : area);
        Times?.Start(gl);
        canvas.Clear(camera.Background);
        Times?.End(gl, "clear");
        ShaderProperties? globals = camera.UsesStudioLight || DrawsBare ? null : visuals.Globals;
        visible.Gather(
            [visuals.Draws, fromRenderers],
            camera,
            new Frustum(view.ViewProjection),
            castersOnly: false,
            cheaply: !fine,
            globals
        );
        if ((features & ShaderFeatures.Shadows) != 0)
        {
            // The map exists whenever the flag is set, since DrawShadows makes it just before.
            gl.ActiveTexture(GLEnum.Texture0 + GpuProgram.ShadowUnit);
            gl.BindTexture(GLEnum.Texture2D, shadowMap!.Texture);
        }
        meshes.Draw(visible, view, features, globals);
        CountTriangles();
        if (fine)
            Finish(camera, canvas, target);
    }

    public void Dispose()
    {
        meshes.Dispose();
        bloom?.Dispose();
        shadowMap?.Dispose();
    }

    void GatherRenderers(Camera camera)
    {
        fromRenderers.Clear();
        // Both passes read this list, so a renderer on a layer that the camera hides casts no
        // shadow either.
        foreach (Renderer renderer in visuals.Renderers)
        {
            if (camera.Sees(renderer.Node.Layer))
                renderer.Submit(fromRenderers, camera);
        }
    }

    void DrawShadows(Camera camera, Sun sun, ref ViewBlock view)
    {
        var fit = ShadowFit.For(camera, sun);
        shadowMap ??= GpuTarget.ShadowMap(gl, ShadowFit.MapSize);
        shadowMap.Bind(shadowMap.Area);
        shadowMap.Clear(Color.Clear);
        visible.Gather(
            [visuals.Draws, fromRenderers],
            camera,
            new Frustum(fit.ViewProjection),
            castersOnly: true,
            cheaply: false,
            globals: null
        );
        // Draws with a copy of the view seen from the sun; the caller's own keeps the camera's
        // matrix and gains only the shadow values below, which the mesh pass needs afterwards.
        meshes.Draw(
            visible,
            view with
            {
                ViewProjection = fit.ViewProjection,
            },
            ShaderFeatures.Depth | ShaderFeatures.Fine,
            null
        );
        view.WorldToShadow = fit.WorldToMap;
        view.ToSun.W = fit.TexelWidth;
    }

    void Finish(Camera camera, GpuTarget multisampled, GpuTarget target)
    {
        Rect area = camera.PixelRect;
        // The copy must come before bloom, which blends over what the target already holds.
        multisampled.CopyTo(target.Framebuffer, (int)area.X, (int)area.Y);
        if (camera.UsesStudioLight || visuals.Atmosphere.Bloom <= 0)
            return;
        bloom ??= new BloomPass(gl);
        bloom.Draw(multisampled, target, area, visuals.Atmosphere.Bloom);
    }

    void CountTriangles()
    {
        TrianglesDrawn = 0;
        // Counts the main pass alone, as its gathering replaced the casters. Three indices make a
        // triangle: 36 indices drawn 10 times count as 120.
        foreach (ref readonly VisibleDraws.Entry entry in visible.Entries)
            TrianglesDrawn += entry.Call.Mesh.GetTriangles(entry.Call.Submesh).Count / 3 * entry.Count;
    }
}
