using System.Numerics;
using Qarn.Engine.Maths;
using SkiaSharp;

namespace Qarn.Engine.Canvas;

/// <summary>A sprite multiplied by a colour, or a flat block of the colour when there is no sprite.</summary>
public sealed class Image : Graphic
{
    static readonly Vector2[] outlineOffsets = [new(1, 1), new(1, -1), new(-1, 1), new(-1, -1)];

    public Sprite? Sprite
    {
        get;
        set => SetForLayout(ref field, value);
    }

    /// <summary>Stretches only the middle of a sprite that has a border.</summary>
    public bool Sliced { get; set; }

    /// <summary>The thickness of a sliced border, as a multiple of the sprite's own.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>Shows the sprite undistorted, as large as fits.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>The share of an unsliced image that shows, counted from the left.</summary>
    public float FillAmount { get; set; } = 1;

    /// <summary>The pointer passes through wherever the sprite is less opaque than this.</summary>
    public float HitAlpha { get; set; }

    /// <summary>The colour of a thin line around an unsliced sprite's shape; none when null.</summary>
    public Color? Outline { get; set; }

    bool IsSliced => Sliced && Sprite != null && Sprite.Border != default;

    internal override Extent Measure(Axis axis) =>
        Sprite == null ? default : new(0, IsSliced ? Sprite.Border.Across(axis) * BorderScale : Sprite.Size[(int)axis]);

    internal override bool IsSolidAt(Vector2 share) =>
        HitAlpha <= 0 || Sprite == null || Sprite.AlphaAt(share) >= HitAlpha;

    internal override void Draw(Painter painter, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0)
            return;
        if (Sprite == null)
            painter.Block(SKRect.Create(size.X * Math.Clamp(FillAmount, 0, 1), size.Y), Color);
        else if (IsSliced)
            painter.Sliced(Sprite, SKRect.Create(size.X, size.Y), Color, BorderScale);
        else
            DrawWhole(painter, Sprite, size);
    }

    void DrawWhole(Painter painter, Sprite sprite, Vector2 size)
    {
        var stretch = size / sprite.Size;
        if (KeepAspect)
            stretch = new Vector2(Math.Min(stretch.X, stretch.Y));
        var shown = sprite.Size * stretch;
        var corner = (size - shown) * new Vector2(Rect.Pivot.X, 1 - Rect.Pivot.Y);
        var bitmap = sprite.BitmapFor(painter.Scale * Math.Max(stretch.X, stretch.Y));
        float share = Math.Clamp(FillAmount, 0, 1);
        if (Outline is { } outline)
        {
            foreach (var offset in outlineOffsets)
                painter.Bitmap(bitmap, Area(corner + offset, shown), outline with { A = outline.A * Alpha }, share);
        }
        painter.Bitmap(bitmap, Area(corner, shown), Color, share);
    }

    static SKRect Area(Vector2 corner, Vector2 size) => SKRect.Create(corner.X, corner.Y, size.X, size.Y);
}
