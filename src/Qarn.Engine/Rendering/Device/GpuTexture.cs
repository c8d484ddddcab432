/*
 * Holds one OpenGL texture and uploads an engine texture's pixels into it only when something has
 * changed. GpuStore.BindTexture selects the unit and then calls Bind, which compares the wanted
 * state with the last upload. SetSampling also serves GpuTarget.
 */
using Silk.NET.OpenGL;

namespace Qarn.Engine.Rendering;

/// <summary>A texture on the graphics card.</summary>
sealed class GpuTexture(GL gl) : IDisposable
{
    readonly uint name = gl.GenTexture();
    (int Version, TextureFilter, TextureWrap, bool Mipmaps)? uploaded;

    /// <summary>Sets how the bound texture is sampled.</summary>
    public static void SetSampling(GL gl, GLEnum shrink, GLEnum magnify, GLEnum wrap)
    {
        // These settings belong to the texture bound to the active unit, so bind it first.
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)shrink);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)magnify);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)wrap);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)wrap);
    }

    /// <summary>Binds it to the active unit, bringing it up to date first.</summary>
    public void Bind(Texture texture)
    {
        gl.BindTexture(GLEnum.Texture2D, name);
        // A new size, format or pixel content is noticed only through Version. Before the first
        // upload the record is null, so nothing matches.
        var wanted = (texture.Version, texture.Filter, texture.Wrap, texture.Mipmaps);
        if (uploaded == wanted)
            return;
        uploaded = wanted;
        (GLEnum stored, GLEnum channels, GLEnum type) = texture.Format switch
        {
            TextureFormat.R8 => (GLEnum.R8, GLEnum.Red, GLEnum.UnsignedByte),
            TextureFormat.Half => (GLEnum.Rgba16f, GLEnum.Rgba, GLEnum.HalfFloat),
            TextureFormat.Linear => (GLEnum.Rgba8, GLEnum.Rgba, GLEnum.UnsignedByte),
            _ => (GLEnum.Srgb8Alpha8, GLEnum.Rgba, GLEnum.UnsignedByte),
        };
        // Rows are read as tightly packed, which relies on the unpack alignment of 1 from
        // GraphicsDevice.ResetState: an R8 row 3 pixels wide is 3 bytes, without padding to 4.
        gl.TexImage2D(
            GLEnum.Texture2D,
            0,
            (int)stored,
            (uint)texture.Width,
            (uint)texture.Height,
            0,
            channels,
            type,
            texture.Bytes
        );

        bool smooth = texture.Filter == TextureFilter.Bilinear;
        GLEnum magnify = smooth ? GLEnum.Linear : GLEnum.Nearest;
        GLEnum mipmapped = smooth ? GLEnum.LinearMipmapNearest : GLEnum.NearestMipmapNearest;
        GLEnum wrap = texture.Wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        // Magnifying never uses mipmaps. A mipmapped shrinking filter without the levels would
        // leave the texture incomplete, hence the choice.
        SetSampling(gl, texture.Mipmaps ? mipmapped : magnify, magnify, wrap);
        if (texture.Mipmaps)
            gl.GenerateMipmap(GLEnum.Texture2D);
    }

    public void Dispose() => gl.DeleteTexture(name);
}
