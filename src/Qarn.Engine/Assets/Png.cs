using Qarn.Engine.Rendering;
using SkiaSharp;

namespace Qarn.Engine.Assets;

/// <summary>Writes sRGB textures as PNG files, and reads them back.</summary>
public static class Png
{
    const int BytesPerPixel = 4;

    // The default, with every filter tried on every row, takes several times as long for a few percent.
    static readonly SKPngEncoderOptions Quick = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 3);

    public static void Save(Texture picture, string path) => SafeFile.Write(path, Encode(picture));

    /// <summary>Four bytes to a pixel, from the top row down; null when the file is no picture.</summary>
    public static byte[]? ReadPixels(string path)
    {
        using SKBitmap? stored = SKBitmap.Decode(path);
        using SKBitmap? bitmap = stored?.Copy(SKColorType.Rgba8888);
        return bitmap?.Bytes;
    }

    public static byte[] Encode(Texture picture)
    {
        using var bitmap = new SKBitmap(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        int stride = picture.Width * BytesPerPixel;
        for (int row = 0; row < picture.Height; row++)
            picture
                .Bytes.Slice(row * stride, stride)
                .CopyTo(bitmap.GetPixelSpan()[((picture.Height - 1 - row) * stride)..]);
        using SKPixmap pixels = bitmap.PeekPixels();
        using SKData data = pixels.Encode(Quick) ?? throw new IOException($"\"{picture.Name}\" could not be encoded.");
        return data.ToArray();
    }
}
