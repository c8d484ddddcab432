using Qarn.Engine.Maths;
using SkiaSharp;

namespace Qarn.Art;

/// <summary>One filled outline of a drawing.</summary>
/// <param name="IsSolid">A solid is inked and shaded like a thing of its own; anything else is flat paint.</param>
sealed record DrawingLayer(SKPath Path, Color Colour, bool IsSolid)
{
    /// <summary>The colour that it fades to at its foot; null for an even one.</summary>
    public Color? Foot { get; init; }

    /// <summary>Paint that lies on it and stops at its edge.</summary>
    public Drawing Marks { get; init; } = Drawing.None;
}

/// <summary>
/// A flat picture as layers from back to front, with y growing downwards. Drawings add up with <c>+</c>. Ink and light
/// are put on last, so a part that is turned or scaled keeps the same line and the same sun as all the others.
/// </summary>
sealed class Drawing(IEnumerable<DrawingLayer> layers)
{
    /// <summary>Icons are drawn on a page of 100 by 100; they turn, scale and mirror about its middle.</summary>
    public const float Middle = 50;

    public static Drawing None { get; } = new([]);

    public IReadOnlyList<DrawingLayer> Layers { get; } = [.. layers];

    public SKRect Bounds => Layers.Select(layer => layer.Path.TightBounds).Aggregate(SKRect.Union);

    public static Drawing operator +(Drawing back, Drawing front) => new([.. back.Layers, .. front.Layers]);

    public Drawing Move(float x, float y) => Transformed(SKMatrix.CreateTranslation(x, y));

    /// <summary>Turns clockwise.</summary>
    public Drawing Turn(float degrees) => Transformed(SKMatrix.CreateRotationDegrees(degrees, Middle, Middle));

    public Drawing Scale(float factor) => Scale(factor, factor);

    public Drawing Scale(float x, float y) => Transformed(SKMatrix.CreateScale(x, y, Middle, Middle));

    /// <summary>Scales it and puts the middle of its page at a point.</summary>
    public Drawing At(float x, float y, float scale) => Scale(scale).Move(x - Middle, y - Middle);

    public Drawing Flip() => Scale(-1, 1);

    /// <summary>Itself and its mirror image.</summary>
    public Drawing Paired() => this + Flip();

    /// <summary>Copies of it, evenly turned about the middle.</summary>
    public Drawing Around(int count) => Pen.Repeat(count, index => Turn(360f * index / count));

    /// <summary>Centres it in a box, as large as fits.</summary>
    public Drawing FittedInto(SKRect box)
    {
        var bounds = Bounds;
        var scale = MathF.Min(box.Width / bounds.Width, box.Height / bounds.Height);
        var shift = new SKPoint(box.MidX - bounds.MidX * scale, box.MidY - bounds.MidY * scale);
        return Transformed(SKMatrix.CreateScaleTranslation(scale, scale, shift.X, shift.Y));
    }

    public Drawing Flat() => Each(layer => layer with { IsSolid = false });

    public Drawing FadingTo(Color foot) => Each(layer => layer with { Foot = foot });

    /// <summary>Paints on it, flat, up to its edge.</summary>
    public Drawing Marked(Drawing marks) => Framing(marks.Flat());

    /// <summary>Shows another drawing on it, cut off at its edge.</summary>
    public Drawing Framing(Drawing inside) => Each(layer => layer with { Marks = layer.Marks + inside });

    /// <summary>Melts its layers into one, in the colour of the first.</summary>
    public Drawing Merged() => new([Layers[0] with { Path = Silhouette() }]);

    public Drawing Without(Drawing hole) => Combined(hole, SKPathOp.Difference);

    public Drawing Within(Drawing window) => Combined(window, SKPathOp.Intersect);

    Drawing Combined(Drawing other, SKPathOp operation)
    {
        var silhouette = other.Silhouette();
        return Each(layer => layer with { Path = layer.Path.Op(silhouette, operation) });
    }

    SKPath Silhouette() => Layers.Select(layer => layer.Path).Aggregate((all, path) => all.Op(path, SKPathOp.Union));

    Drawing Each(Func<DrawingLayer, DrawingLayer> change) => new(Layers.Select(change));

    Drawing Transformed(SKMatrix matrix) =>
        Each(layer =>
        {
            var path = new SKPath();
            layer.Path.Transform(matrix, path);
            return layer with { Path = path, Marks = layer.Marks.Transformed(matrix) };
        });
}
