using System.Numerics;
using Qarn.Engine.Maths;
using Qarn.Engine.Text;
using SkiaSharp;

namespace Qarn.Engine.Canvas;

/// <summary>
/// Draws graphics with Skia, allocating nothing. Each is drawn in a frame of its own: the origin at its top left
/// corner, y growing downwards.
/// </summary>
sealed class Painter
{
    /// <summary>A block thinner than this many pixels would flicker or vanish without smoothed edges.</summary>
    const float ThinPixels = 3;

    /// <summary>A bitmap shrunk below this needs its smaller copies to stay smooth.</summary>
    const float MipmapScale = 0.6f;
    const int KeptTints = 512;

    static readonly SKSamplingOptions blocky = new(SKFilterMode.Nearest);
    static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions shrunk = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    readonly SKPaint fill = new();
    readonly SKPaint picture = new();
    readonly SKPaint stroke = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeJoin = SKStrokeJoin.Round,
    };
    readonly Dictionary<SKColor, SKColorFilter> tints = [];
    bool turned;

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>Null while the processor paints.</summary>
    public GlSurface? Gpu { get; private set; }

    /// <summary>The opacity that the groups above give the graphic being drawn.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Screen pixels for each unit of the current frame.</summary>
    public float Scale { get; private set; } = 1;

    public void Begin(SKCanvas canvas, GlSurface? gpu)
    {
        (Canvas, Gpu) = (canvas, gpu);
        // A frame that failed half way may have left a clip behind.
        canvas.RestoreToCount(1);
    }

    public void SetFrame(in Matrix3x2 frame, bool wholePixels = false)
    {
        var (x, y) = wholePixels ? (MathF.Round(frame.M31), MathF.Round(frame.M32)) : (frame.M31, frame.M32);
        Canvas.SetMatrix(new SKMatrix(frame.M11, frame.M21, x, frame.M12, frame.M22, y, 0, 0, 1));
        Scale = Math.Max(float.Hypot(frame.M11, frame.M12), float.Hypot(frame.M21, frame.M22));
        turned = frame.M12 != 0;
    }

    public void Block(SKRect area, Color colour)
    {
        fill.Color = Faded(colour);
        fill.IsAntialias = turned || Math.Min(area.Width, area.Height) * Scale < ThinPixels;
        Canvas.DrawRect(area, fill);
    }

    /// <summary>Draws the left part of a bitmap (all of it for a share of 1) into the same part of an area.</summary>
    public void Bitmap(SKImage bitmap, SKRect area, Color tint, float share = 1, bool sharpPixels = false)
    {
        var sampling =
            sharpPixels ? blocky
            : area.Width * Scale < bitmap.Width * MipmapScale && !bitmap.IsTextureBacked ? shrunk
            : smooth;
        var source = SKRect.Create(bitmap.Width * share, bitmap.Height);
        area.Right = area.Left + area.Width * share;
        Canvas.DrawImage(bitmap, source, area, sampling, Tinted(tint));
    }

    /// <summary>Stretches a sprite's middle over an area; its border shows at a multiple of its designed thickness.</summary>
    public void Sliced(Sprite sprite, SKRect area, Color tint, float borderScale)
    {
        // Shrinking the whole border, not just on the tight axis, keeps round corners round.
        var border = sprite.Border;
        float fitting = Math.Min(area.Width / border.Across(Axis.X), area.Height / border.Across(Axis.Y));
        borderScale = Math.Min(borderScale, fitting);
        var bitmap = sprite.BitmapFor(Scale * borderScale);
        float density = bitmap.Width / sprite.Size.X;
        var (left, right) = Middle(border.Left * density, border.Right * density, bitmap.Width);
        var (top, bottom) = Middle(border.Top * density, border.Bottom * density, bitmap.Height);
        float unit = borderScale / density;
        Canvas.Save();
        Canvas.Translate(area.Left, area.Top);
        Canvas.Scale(unit);
        var stretched = SKRect.Create(area.Width / unit, area.Height / unit);
        Canvas.DrawImageNinePatch(
            bitmap,
            new SKRectI(left, top, right, bottom),
            stretched,
            SKFilterMode.Linear,
            Tinted(tint)
        );
        Canvas.Restore();
    }

    /// <summary>The pixels between two borders: at least one, or there would be nothing to stretch.</summary>
    static (int From, int To) Middle(float before, float after, int length)
    {
        int from = Math.Min((int)MathF.Round(before), length - 1);
        return (from, Math.Max(from + 1, length - (int)MathF.Round(after)));
    }

    public void Outline(TextRuns text, float width, float drop, Color colour)
    {
        stroke.Color = Faded(colour);
        stroke.StrokeWidth = width;
        for (int index = 0; index < text.Runs.Count; index++)
        {
            var blob = text.Runs[index].Blob;
            if (drop > 0)
                Canvas.DrawText(index < text.Drops.Count ? text.Drops[index] : blob, 0, drop, stroke);
            Canvas.DrawText(blob, 0, 0, stroke);
        }
    }

    public void Text(TextRuns text, Color colour)
    {
        var own = Faded(colour);
        fill.IsAntialias = true;
        foreach (var (blob, tagged) in text.Runs)
        {
            fill.Color = tagged is { } tag ? tag.WithAlpha((byte)(tag.Alpha * own.Alpha / byte.MaxValue)) : own;
            Canvas.DrawText(blob, 0, 0, fill);
        }
    }

    public void Path(SKPath path, Color colour)
    {
        fill.Color = Faded(colour);
        fill.IsAntialias = true;
        Canvas.DrawPath(path, fill);
    }

    SKColor Faded(Color colour) => SkiaBridge.ToSkia(colour with { A = colour.A * Opacity });

    SKPaint Tinted(Color tint)
    {
        var colour = Faded(tint);
        var opaque = colour.WithAlpha(byte.MaxValue);
        picture.Color = colour;
        picture.IsAntialias = turned;
        picture.ColorFilter = opaque == SKColors.White ? null : TintFilter(opaque);
        return picture;
    }

    SKColorFilter TintFilter(SKColor colour)
    {
        if (tints.TryGetValue(colour, out var known))
            return known;
        if (tints.Count >= KeptTints)
        {
            foreach (var filter in tints.Values)
                filter.Dispose();
            tints.Clear();
        }
        return tints[colour] = SKColorFilter.CreateBlendMode(colour, SKBlendMode.Modulate);
    }
}
