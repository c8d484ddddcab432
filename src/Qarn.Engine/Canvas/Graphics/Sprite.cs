using System.Numerics;
using Qarn.Engine.Maths;
using Qarn.Engine.Rendering;
using SkiaSharp;

namespace Qarn.Engine.Canvas;

/// <summary>
/// A picture for the canvas. A vector sprite is painted into a bitmap once for each size at which it is shown, so it
/// is sharp at any scale and costs a single textured rectangle to draw.
/// </summary>
public sealed class Sprite : IDisposable
{
    /// <summary>Bitmaps are kept at this many sizes for each doubling; the next larger one is drawn.</summary>
    const float StepsPerDoubling = 2;
    const float LongestSide = 2048;
    const float ShortestSide = 8;

    readonly Action<SKCanvas>? paint;
    readonly Dictionary<int, SKImage> bitmaps = [];

    Sprite(string name, Vector2 size, Insets border, Action<SKCanvas>? paint) =>
        (Name, Size, Border, this.paint) = (name, size, border, paint);

    public string Name { get; }

    /// <summary>The size it was designed at, in layout units.</summary>
    public Vector2 Size { get; }

    /// <summary>The rim that keeps its thickness when a sliced image stretches the sprite.</summary>
    public Insets Border { get; }

    /// <summary>A sprite painted on demand into (0, 0)-(width, height), with y growing downwards.</summary>
    public static Sprite Vector(
        string name,
        float width,
        float height,
        Action<SKCanvas> paint,
        Insets border = default
    ) => new(name, new Vector2(width, height), border, paint);

    /// <summary>A bitmap sprite from the colour of each pixel (column, row). Row 0 is the bottom one.</summary>
    public static Sprite Bitmap(
        string name,
        int width,
        int height,
        Func<int, int, Color> pixel,
        Insets border = default
    ) => Of(Texture.Paint(name, width, height, pixel), border);

    /// <summary>A bitmap sprite with a copy of the texture's present pixels, one unit to a pixel.</summary>
    public static Sprite Of(Texture texture, Insets border = default)
    {
        var sprite = new Sprite(texture.Name, new Vector2(texture.Width, texture.Height), border, null);
        sprite.bitmaps[0] = SkiaBridge.ToImage(texture);
        return sprite;
    }

    /// <summary>The opacity at a point given as shares of the size from the top left corner.</summary>
    public float AlphaAt(Vector2 share)
    {
        var bitmap = BitmapFor(1);
        using var pixels = bitmap.PeekPixels();
        int column = Math.Clamp((int)(share.X * bitmap.Width), 0, bitmap.Width - 1);
        int row = Math.Clamp((int)(share.Y * bitmap.Height), 0, bitmap.Height - 1);
        return pixels.GetPixelColor(column, row).Alpha / 255f;
    }

    /// <summary>The bitmap to draw when one unit of the sprite covers so many pixels.</summary>
    internal SKImage BitmapFor(float pixelsPerUnit)
    {
        if (paint == null)
            return bitmaps[0];
        float side = Math.Max(Size.X, Size.Y);
        float scale = Math.Clamp(pixelsPerUnit, ShortestSide / side, LongestSide / side);
        int step = (int)MathF.Ceiling(MathF.Log2(scale) * StepsPerDoubling - 0.05f);
        if (!bitmaps.TryGetValue(step, out var bitmap))
            bitmaps[step] = bitmap = Paint(paint, MathF.Pow(2, step / StepsPerDoubling));
        return bitmap;
    }

    SKImage Paint(Action<SKCanvas> painting, float scale)
    {
        var info = new SKImageInfo(Pixels(Size.X * scale), Pixels(Size.Y * scale), SKColorType.Rgba8888);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Scale(info.Width / Size.X, info.Height / Size.Y);
        painting(surface.Canvas);
        return surface.Snapshot();
    }

    static int Pixels(float length) => Math.Max(1, (int)MathF.Round(length));

    /// <summary>Frees the bitmaps of a sprite that will not be shown again.</summary>
    public void Dispose()
    {
        foreach (var bitmap in bitmaps.Values)
            bitmap.Dispose();
        bitmaps.Clear();
    }
}
