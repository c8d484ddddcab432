using System.Numerics;
using Qarn.Engine.Maths;
using Qarn.Engine.Scenes;
using SkiaSharp;

namespace Qarn.Engine.Canvas;

/// <summary>A graphic made of flat-coloured triangles that a subclass supplies.</summary>
public abstract class MeshGraphic : Graphic
{
    CanvasMesh? mesh;
    (Rect Area, Color Colour) builtFor;

    /// <summary>Builds the mesh again before it is next drawn. A new size or colour does so by itself.</summary>
    public void Redraw()
    {
        mesh?.Dispose();
        mesh = null;
    }

    /// <summary>Adds the triangles, in the rectangle's own units: the origin at its pivot, y growing upwards.</summary>
    protected abstract void Build(CanvasMesh mesh);

    internal override bool StaysInside => false;

    protected override void OnDestroy() => Redraw();

    protected internal override void OnCloned(CloneMap copies) => mesh = null;

    internal override void Draw(Painter painter, Vector2 size)
    {
        if (mesh == null || builtFor != (Rect.Area, Color))
        {
            Redraw();
            builtFor = (Rect.Area, Color);
            Build(mesh = new CanvasMesh(new Vector2(Rect.Area.X, Rect.Area.YMax)));
        }
        mesh.Draw(painter);
    }
}

/// <summary>Triangles of a <see cref="MeshGraphic"/>. Successive ones of one colour merge into a seamless shape.</summary>
public sealed class CanvasMesh(Vector2 topLeft) : IDisposable
{
    readonly List<(SKPath Path, Color Colour)> shapes = [];
    readonly SKPathBuilder open = new();
    Color? openColour;

    public void Triangle(Vector2 first, Vector2 second, Vector2 third, Color colour)
    {
        if (colour != openColour)
            CloseShape();
        openColour = colour;
        // Overlapping triangles of opposite windings would cut holes in each other.
        if (Vector2.Cross(second - first, third - first) < 0)
            (second, third) = (third, second);
        open.MoveTo(Drawn(first));
        open.LineTo(Drawn(second));
        open.LineTo(Drawn(third));
        open.Close();
    }

    /// <summary>Four corners in order around the shape.</summary>
    public void Quad(Vector2 first, Vector2 second, Vector2 third, Vector2 fourth, Color colour)
    {
        Triangle(first, second, third, colour);
        Triangle(first, third, fourth, colour);
    }

    SKPoint Drawn(Vector2 point) => new(point.X - topLeft.X, topLeft.Y - point.Y);

    void CloseShape()
    {
        if (openColour is { } colour)
            shapes.Add((open.Detach(), colour));
        openColour = null;
    }

    internal void Draw(Painter painter)
    {
        CloseShape();
        foreach (var (path, colour) in shapes)
            painter.Path(path, colour);
    }

    public void Dispose()
    {
        open.Dispose();
        foreach (var shape in shapes)
            shape.Path.Dispose();
    }
}
