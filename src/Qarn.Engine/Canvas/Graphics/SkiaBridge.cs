/*
 * Converts in both directions, flipping the rows each time because Skia's start at the top.
 * ToImage also multiplies the alpha into the colours, while ToTexture has Skia divide it out again
 * as it reads the surface.
 */
using System.Runtime.InteropServices;
using Qarn.Engine.Maths;
using Qarn.Engine.Rendering;
using SkiaSharp;

namespace Qarn.Engine.Canvas;

/// <summary>Between the engine's colours and pictures (rows upwards, straight alpha) and Skia's.</summary>
public static class SkiaBridge
{
    public static SKColor ToSkia(Color colour)
    {
        var bytes = (Color32)colour;
        return new SKColor(bytes.R, bytes.G, bytes.B, bytes.A);
    }

    /// <summary>Premultiplied, so that filtering draws no fringe from the colour of clear pixels.</summary>
    internal static SKImage ToImage(Texture texture)
    {
        var pixels = texture.GetPixels();
        FlipRows(pixels, texture.Width);
        foreach (ref var pixel in pixels.AsSpan())
            pixel = new Color32(Times(pixel.R, pixel.A), Times(pixel.G, pixel.A), Times(pixel.B, pixel.A), pixel.A);
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(pixels.AsSpan()));
    }

    internal static unsafe Texture ToTexture(SKSurface surface)
    {
        // The size comes from the canvas's clip, so a clip still in force would make the texture
        // smaller than the surface.
        var size = surface.Canvas.DeviceClipBounds.Size;
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new Color32[size.Width * size.Height];
        fixed (Color32* first = pixels)
            surface.ReadPixels(info, (nint)first, info.RowBytes, 0, 0);
        FlipRows(pixels, size.Width);
        var texture = new Texture("Canvases", size.Width, size.Height);
        texture.SetPixels(pixels);
        return texture;
    }

    /// <summary>
    /// Adding 127 before the division rounds to the nearest value: 3 at alpha 128 gives 511 / 255 =
    /// 2, where plain division would give 1.
    /// </summary>
    static byte Times(byte channel, byte alpha) => (byte)((channel * alpha + byte.MaxValue / 2) / byte.MaxValue);

    static void FlipRows(Span<Color32> pixels, int width)
    {
        // Reversing everything swaps the rows but mirrors them, and reversing each row undoes
        // that: 1 2 / 3 4 becomes 4 3 / 2 1, then 3 4 / 1 2.
        pixels.Reverse();
        for (int start = 0; start < pixels.Length; start += width)
            pixels.Slice(start, width).Reverse();
    }
}
