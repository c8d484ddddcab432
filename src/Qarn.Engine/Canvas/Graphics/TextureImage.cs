using System.Numerics;
using Qarn.Engine.Rendering;
using Qarn.Engine.Scenes;
using SkiaSharp;

namespace Qarn.Engine.Canvas;

/// <summary>
/// A texture stretched over a rectangle, or a flat block without one. A render texture is shown where it lies on the
/// graphics card, without a copy.
/// </summary>
public sealed class TextureImage : Graphic
{
    SKImage? image;
    (Texture Texture, int Version, uint Name) madeFor;

    public Texture? Texture { get; set; }

    protected override void OnDestroy() => image?.Dispose();

    protected internal override void OnCloned(CloneMap copies) => image = null;

    internal override void Draw(Painter painter, Vector2 size)
    {
        var area = SKRect.Create(size.X, size.Y);
        if (Texture == null)
            painter.Block(area, Color);
        else if (!Texture.IsDestroyed)
            painter.Bitmap(
                ImageOf(Texture, painter.Gpu),
                area,
                Color,
                sharpPixels: Texture.Filter == TextureFilter.Point
            );
    }

    SKImage ImageOf(Texture texture, GlSurface? gpu)
    {
        var filmed = texture as RenderTexture;
        uint name = filmed != null && gpu != null ? gpu.NameOf(filmed) : 0;
        // A copy of a render texture is stale as soon as it is made.
        bool current = madeFor == (texture, texture.Version, name) && (filmed == null || name != 0);
        if (image != null && current)
            return image;
        image?.Dispose();
        madeFor = (texture, texture.Version, name);
        return image = name != 0 ? gpu!.Borrow(filmed!, name) : SkiaBridge.ToImage(texture);
    }
}
