/*
 * Finds what the pointer meets by walking the tree from a canvas down, carrying the point into
 * each rectangle's own space. Children are asked before their parent and later ones before
 * earlier, so the first hit is the answer.
 */
using System.Numerics;
using Qarn.Engine.Maths;

namespace Qarn.Engine.Canvas;

static class HitTest
{
    /// <summary>The topmost catching graphic in or under a rectangle, at a point of its parent's space.</summary>
    public static Graphic? Find(RectNode node, in Rect parentArea, Vector2 inParent)
    {
        if (node.Get<OpacityGroup>() is { Enabled: true, CatchesPointer: false })
            return null;
        // A frame without an inverse, such as one scaled to zero, cannot be hit, nor can its
        // children.
        if (!Matrix3x2.Invert(node.FrameWithin(parentArea), out var fromParent))
            return null;
        var point = Vector2.Transform(inParent, fromParent);
        var area = node.AreaWithin(parentArea);
        bool inside = area.Contains(point);
        if (node.Clips && !inside)
            return null;
        for (int index = node.Children.Count - 1; index >= 0; index--)
        {
            if (node.ShownChild(index) is { } child && Find(child, area, point) is { } hit)
                return hit;
        }
        // The share runs from the top left: 25 across and 10 down in 100 by 50 is (0.25, 0.2).
        return inside ? OwnGraphic(node, new Vector2(point.X - area.X, area.YMax - point.Y) / area.Size) : null;
    }

    static Graphic? OwnGraphic(RectNode node, Vector2 share)
    {
        for (int index = node.Components.Count - 1; index >= 0; index--)
        {
            if (
                node.Components[index] is Graphic { Enabled: true, CatchesPointer: true } graphic
                && graphic.IsSolidAt(share)
            )
                return graphic;
        }
        return null;
    }
}
