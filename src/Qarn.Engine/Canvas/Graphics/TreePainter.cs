/*
 * Walks a tree of rectangles depth first, drawing each one's graphics before its children, so that
 * children and later siblings land on top. Paint combines what the parent hands down into new
 * Surroundings, which serve the rectangle's own graphics and are passed on to its children. Where
 * a rectangle clips, the canvas is clipped and the view replaced while its children are painted.
 */
using System.Numerics;
using Qarn.Engine.Maths;
using SkiaSharp;

namespace Qarn.Engine.Canvas;

/// <summary>Paints a rectangle and all under it, back to front.</summary>
static class TreePainter
{
    /// <summary>
    /// Half a step of an 8-bit channel: anything fainter rounds to 0 of 255.
    /// </summary>
    const float Invisible = 0.5f / byte.MaxValue;

    /// <summary>What a rectangle inherits: its parent's area and frame, the groups' opacity, and the pixels in view.</summary>
    public readonly record struct Surroundings(Rect Area, Matrix3x2 Frame, float Opacity, Rect View);

    public static void Paint(Painter painter, RectNode node, in Surroundings parent)
    {
        float opacity = parent.Opacity * (node.Get<OpacityGroup>() is { Enabled: true } group ? group.Alpha : 1);
        var frame = node.FrameWithin(parent.Area) * parent.Frame;
        // A determinant of 0 means that the frame flattens the rectangle to a line or a point.
        // Children build on the same frame and opacity, so the whole branch is left out.
        if (opacity < Invisible || frame.GetDeterminant() == 0)
            return;
        var own = new Surroundings(node.AreaWithin(parent.Area), frame, opacity, parent.View);
        PaintGraphics(painter, node, own);
        if (node.Clips)
            PaintClipped(painter, node, own);
        else
            PaintChildren(painter, node, own);
    }

    static void PaintGraphics(Painter painter, RectNode node, in Surroundings own)
    {
        for (int index = 0; index < node.Components.Count; index++)
        {
            if (node.Components[index] is not Graphic { Enabled: true, Alpha: > Invisible } graphic)
                continue;
            // Only a graphic that keeps to its area can be skipped by it. The children are still
            // visited, as they may lie elsewhere.
            if (graphic.StaysInside && !RectNode.Bounding(own.Area, own.Frame).Overlaps(own.View))
                continue;
            painter.Opacity = own.Opacity;
            // Text from a whole pixel: the card's cache of laid-out glyphs stays good while a label moves by whole pixels.
            painter.SetFrame(FromTopLeft(own), wholePixels: graphic is Label);
            graphic.Draw(painter, own.Area.Size);
        }
    }

    static void PaintClipped(Painter painter, RectNode node, in Surroundings own)
    {
        var window = RectNode.Bounding(own.Area, own.Frame);
        if (!window.Overlaps(own.View))
            return;
        painter.Canvas.Save();
        painter.SetFrame(FromTopLeft(own));
        // The clip counts in the frame just set, so it turns with the rectangle, while the window
        // is the upright box around it.
        painter.Canvas.ClipRect(SKRect.Create(own.Area.Width, own.Area.Height));
        PaintChildren(painter, node, own with { View = window });
        painter.Canvas.Restore();
    }

    static void PaintChildren(Painter painter, RectNode node, in Surroundings own)
    {
        for (int index = 0; index < node.Children.Count; index++)
        {
            if (node.ShownChild(index) is { } child)
                Paint(painter, child, own);
        }
    }

    /// <summary>
    /// Turns y from downwards to upwards: with X -50 and YMax 20, the point (10, 5) becomes (-40,
    /// 15) before Frame applies.
    /// </summary>
    static Matrix3x2 FromTopLeft(in Surroundings own) =>
        new Matrix3x2(1, 0, 0, -1, own.Area.X, own.Area.YMax) * own.Frame;
}
