using System.Numerics;
using Qarn.Engine.Maths;

namespace Qarn.Engine.Rendering;

/// <summary>
/// The fog of war as the shaders read it, one texel for each cell of the map, read here for cheap scenery: each of its
/// instances takes in its tint what is seen under the four corners of its box, and spreads that over its corners.
/// </summary>
/// <param name="Texture">None where the globals lack it, which the shaders read as all in sight.</param>
/// <param name="Rect">xy where the texture's first texel begins, zw the share of it to a unit of the world.</param>
readonly record struct FogMap(Texture? Texture, Vector4 Rect)
{
    /// <summary>The fog of a view that has one, as <see cref="MeshPass"/> tells.</summary>
    public static FogMap? Of(ShaderProperties? globals) =>
        globals?.GetVector("_QarnFogRect") is { Z: > 0 } rect ? new FogMap(globals.GetTexture("_QarnFog"), rect) : null;

    /// <summary>What the shaders take for the corners of a box with this least corner and size on the ground.</summary>
    public static Vector4 Box(in Bounds box)
    {
        Vector3 size = box.Size;
        return new Vector4(box.Min.X, box.Min.Z, size.X > 1e-6f ? 1 / size.X : 0, size.Z > 1e-6f ? 1 / size.Z : 0);
    }

    /// <summary>What is seen under the corners of a box's foot placed in the world: the least x and z first, x faster.</summary>
    public Vector4 UnderCorners(in Bounds box, in Mat4 world)
    {
        (Vector3 least, Vector3 most) = (box.Min, box.Max);
        return new Vector4(
            SightAt(world.Point(least)),
            SightAt(world.Point(least with { X = most.X })),
            SightAt(world.Point(least with { Z = most.Z })),
            SightAt(world.Point(most with { Y = least.Y }))
        );
    }

    /// <summary>1 where the player sees now, a half where explored, 0 where never seen, filtered as the sampler does.</summary>
    public float SightAt(Vector3 point)
    {
        if (Texture is not { IsDestroyed: false, Format: TextureFormat.R8 } texture)
            return 1;
        (int width, int height) = (texture.Width, texture.Height);
        float u = (point.X - Rect.X) * Rect.Z * width - 0.5f;
        float v = (point.Z - Rect.Y) * Rect.W * height - 0.5f;
        if (!float.IsFinite(u) || !float.IsFinite(v))
            return 1;
        (float left, float top) = (MathF.Floor(u), MathF.Floor(v));
        (float across, float down) = (u - left, v - top);
        ReadOnlySpan<byte> texels = texture.Bytes;
        int x0 = Math.Clamp((int)left, 0, width - 1);
        int x1 = Math.Clamp((int)left + 1, 0, width - 1);
        int y0 = Math.Clamp((int)top, 0, height - 1) * width;
        int y1 = Math.Clamp((int)top + 1, 0, height - 1) * width;
        float upper = texels[y0 + x0] + (texels[y0 + x1] - texels[y0 + x0]) * across;
        float lower = texels[y1 + x0] + (texels[y1 + x1] - texels[y1 + x0]) * across;
        return (upper + (lower - upper) * down) / 255;
    }
}
