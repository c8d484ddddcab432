using System.Numerics;
using Qarn.Engine.Maths;
using Qarn.Engine.Platform;

namespace Qarn.Engine.Rendering;

/// <summary>Draws meshes for this frame only, without nodes. What is passed is copied; only opaque things cast shadows.</summary>
public static class FrameDraws
{
    /// <summary>What has been asked for since this frame began.</summary>
    public static DrawList List => Host.Current.Visuals.Draws;

    public static void Add(
        Mesh mesh,
        Material material,
        in Mat4 matrix,
        int submesh = 0,
        bool shadows = true,
        int layer = 0
    ) => AddInstanced(mesh, material, [matrix], submesh, shadows, layer);

    /// <summary>Draws any number of copies in one call; those out of view are left out one by one.</summary>
    public static void AddInstanced(
        Mesh mesh,
        Material material,
        ReadOnlySpan<Mat4> matrices,
        int submesh = 0,
        bool shadows = true,
        int layer = 0
    ) => List.Add(new DrawCall(mesh, submesh, material, matrices.Length, layer, shadows), matrices, [], []);

    /// <summary>
    /// For what is drawn one way in play on a software renderer and another in full: the action adds this frame's draws
    /// just before the frame is drawn, told whether it is drawn cheaply. Game code cannot know that sooner, since a
    /// picture may be asked for after it has gathered its draws, and then the frame is drawn in full.
    /// </summary>
    public static void AddByQuality(Action<bool> add) => List.AddByQuality(add);

    /// <summary>Draws figures with the crowd shader: each has its animation row ("_Frame") and sRGB tint ("_Tint").</summary>
    public static void AddCrowd(
        Mesh mesh,
        Material material,
        ReadOnlySpan<Mat4> matrices,
        ReadOnlySpan<float> rows,
        ReadOnlySpan<Vector4> tints,
        int submesh = 0,
        int layer = 0
    ) =>
        List.Add(
            new DrawCall(mesh, submesh, material, matrices.Length, layer, CastsShadows: true),
            matrices,
            rows,
            tints
        );
}
