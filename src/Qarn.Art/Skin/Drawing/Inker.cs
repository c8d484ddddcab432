using Qarn.Engine.Canvas;
using Qarn.Engine.Maths;
using SkiaSharp;

namespace Qarn.Art;

/// <summary>Turns drawings into sprites. Nothing is drawn until a sprite is first shown.</summary>
static class Inker
{
    const float IconSide = 100;
    const float ContourWidth = 4;
    const float ContourDrop = 1.5f;
    const float InnerLineWidth = 2.4f;

    /// <summary>A solid's shaded side, as a share of its narrower extent.</summary>
    const float ShadeShare = 0.17f;
    const float DeepestShade = 7;
    const float LightToShade = 0.55f;

    static readonly Color Shade = Color.Hex(0x5A1E46, alpha: 0.2f);
    static readonly Color Light = Color.White.WithAlpha(0.38f);

    /// <summary>A square sprite that the drawing fills, with a heavy contour.</summary>
    public static Sprite Icon(string name, Func<Drawing> draw) => Illustration(name, IconSide, IconSide, draw);

    /// <summary>A sprite that the drawing fills, with a heavy contour.</summary>
    public static Sprite Illustration(string name, float width, float height, Func<Drawing> draw)
    {
        const float Margin = ContourWidth + 0.5f;
        var box = new SKRect(Margin, Margin, width - Margin, height - Margin - ContourDrop);
        var drawing = new Lazy<Drawing>(() => draw().FittedInto(box));
        return Sprite.Vector(name, width, height, canvas => PaintWithContour(canvas, drawing.Value));
    }

    /// <summary>A sprite of the drawing just where it lies.</summary>
    public static Sprite Plain(string name, float width, float height, Func<Drawing> draw, Insets border = default)
    {
        var drawing = new Lazy<Drawing>(draw);
        return Sprite.Vector(name, width, height, canvas => Paint(canvas, drawing.Value), border);
    }

    static void PaintWithContour(SKCanvas canvas, Drawing drawing)
    {
        using var ink = InkLine(ContourWidth * 2);
        foreach (var drop in (ReadOnlySpan<float>)[ContourDrop, 0])
        {
            using var saved = new SKAutoCanvasRestore(canvas);
            canvas.Translate(0, drop);
            foreach (var layer in drawing.Layers.Where(layer => layer.Colour.A == 1))
                canvas.DrawPath(layer.Path, ink);
        }
        Paint(canvas, drawing);
    }

    static void Paint(SKCanvas canvas, Drawing drawing)
    {
        using var ink = InkLine(InnerLineWidth * 2);
        foreach (var layer in drawing.Layers)
        {
            if (layer.IsSolid)
                canvas.DrawPath(layer.Path, ink);
            Fill(canvas, layer);
            using var saved = new SKAutoCanvasRestore(canvas);
            canvas.ClipPath(layer.Path, antialias: true);
            Paint(canvas, layer.Marks);
            if (layer.IsSolid)
                Model(canvas, layer.Path);
        }
    }

    static void Fill(SKCanvas canvas, DrawingLayer layer)
    {
        var colour = SkiaBridge.ToSkia(layer.Colour);
        var bounds = layer.Path.TightBounds;
        using var fade = layer.Foot is { } foot
            ? SKShader.CreateLinearGradient(
                new SKPoint(0, bounds.Top),
                new SKPoint(0, bounds.Bottom),
                [colour, SkiaBridge.ToSkia(foot)],
                SKShaderTileMode.Clamp
            )
            : null;
        using var paint = new SKPaint { IsAntialias = true, Shader = fade };
        paint.Color = fade == null ? colour : SKColors.White;
        canvas.DrawPath(layer.Path, paint);
    }

    /// <summary>Gives a solid its body: a shaded rim at the lower right, a lit one at the upper left.</summary>
    static void Model(SKCanvas canvas, SKPath path)
    {
        var bounds = path.TightBounds;
        var depth = MathF.Min(MathF.Min(bounds.Width, bounds.Height) * ShadeShare, DeepestShade);
        Rim(canvas, path, -depth, Shade);
        Rim(canvas, path, depth * LightToShade, Light);
    }

    /// <summary>Paints what the outline uncovers when it slides down and to the right.</summary>
    static void Rim(SKCanvas canvas, SKPath path, float slide, Color colour)
    {
        const float Slant = 0.45f;
        using var saved = new SKAutoCanvasRestore(canvas);
        canvas.Translate(slide * Slant, slide * (1 - Slant / 2));
        canvas.ClipPath(path, SKClipOperation.Difference, antialias: true);
        canvas.DrawColor(SkiaBridge.ToSkia(colour), SKBlendMode.SrcATop);
    }

    static SKPaint InkLine(float width) =>
        new()
        {
            IsAntialias = true,
            Color = SkiaBridge.ToSkia(Inks.Ink),
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
        };
}
