using Qarn.Engine.Maths;
using SkiaSharp;

namespace Qarn.Art;

/// <summary>The strokes that drawings are made of. Paths are written as in SVG.</summary>
static class Pen
{
    /// <summary>A solid with that outline.</summary>
    public static Drawing Form(string path, Color colour) => Solid(Parse(path), colour);

    /// <summary>A solid whose left half is the mirror image of the given right one.</summary>
    public static Drawing Twin(string rightHalf, Color colour)
    {
        // The halves overlap by a hair, or a seam would be inked between them.
        const float Overlap = 0.05f;
        return Form(rightHalf, colour).Move(-Overlap, 0).Paired().Merged();
    }

    /// <summary>Flat paint with that outline.</summary>
    public static Drawing Patch(string path, Color colour) => Form(path, colour).Flat();

    public static Drawing Oval(float x, float y, float radiusX, float radiusY, Color colour)
    {
        using var path = new SKPathBuilder();
        path.AddOval(new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY));
        return Solid(path.Detach(), colour);
    }

    public static Drawing Disc(float x, float y, float radius, Color colour) => Oval(x, y, radius, radius, colour);

    public static Drawing Dot(float x, float y, float radius, Color colour) => Disc(x, y, radius, colour).Flat();

    public static Drawing Hoop(float x, float y, float radius, float width, Color colour) =>
        Disc(x, y, radius + width / 2, colour).Without(Disc(x, y, radius - width / 2, colour));

    public static Drawing Slab(float x, float y, float width, float height, float radius, Color colour)
    {
        using var path = new SKPathBuilder();
        path.AddRoundRect(SKRect.Create(x, y, width, height), radius, radius);
        return Solid(path.Detach(), colour);
    }

    /// <summary>A solid of even thickness along a path, with round ends.</summary>
    public static Drawing Rod(string path, float width, Color colour)
    {
        const float Fineness = 8;
        using var line = Parse(path);
        using var stroke = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using var swept = stroke.GetFillPath(line, Fineness);
        return Solid(swept.Simplify(), colour);
    }

    /// <summary>A line of flat paint.</summary>
    public static Drawing Line(string path, float width, Color colour) => Rod(path, width, colour).Flat();

    /// <summary>A solid polygon with its corners rounded off, which grows it by the radius.</summary>
    public static Drawing Blunt(string path, float radius, Color colour) =>
        (Form(path, colour) + Rod(path, radius * 2, colour)).Merged();

    public static Drawing Repeat(int count, Func<int, Drawing> draw) =>
        new(Enumerable.Range(0, count).SelectMany(index => draw(index).Layers));

    static Drawing Solid(SKPath path, Color colour) => new([new DrawingLayer(path, colour, IsSolid: true)]);

    static SKPath Parse(string path) =>
        SKPath.ParseSvgPathData(path) ?? throw new FormatException($"\"{path}\" is not a path.");
}
