using System.Numerics;
using Qarn.Engine.Canvas;
using Qarn.Engine.Maths;
using Qarn.Engine.Text;

namespace Qarn.Art;

/// <summary>What pieces are put together from. No part takes the pointer or has a say in a layout.</summary>
static class PieceParts
{
    const float SmallestCaption = 10;

    /// <summary>Shown where a screen will put its own picture; an image without a sprite would be a white block.</summary>
    public static Sprite Vacant { get; } = Inker.Plain("Vacant", 8, 8, () => Drawing.None);

    /// <summary>A piece of that natural size.</summary>
    public static SkinPiece Piece(string name, float width, float height, Action<RectNode> build) =>
        new(
            name,
            root =>
            {
                root.Size = new Vector2(width, height);
                build(root);
            }
        );

    /// <summary>A child that spans its parent.</summary>
    public static RectNode Part(this RectNode parent, string name, Insets insets = default)
    {
        var part = new RectNode(name, parent).Stretch(insets);
        part.Add<LayoutSize>().Ignored = true;
        return part;
    }

    /// <summary>Shows a sprite: sliced when it has a border, else undistorted.</summary>
    /// <param name="growth">How far the border may grow beyond its designed size where there is room.</param>
    public static RectNode Showing(this RectNode part, Sprite sprite, float growth = 1)
    {
        var image = part.Add<Image>();
        (image.Sprite, image.BorderScale, image.CatchesPointer) = (sprite, growth, false);
        (image.Sliced, image.KeepAspect) = (true, true);
        return part;
    }

    /// <summary>An empty, white, outlined label that shrinks to fit.</summary>
    public static Label Caption(this RectNode parent, float size, Insets insets)
    {
        var label = parent.Part("Text", insets).Add<Label>();
        (label.Font, label.Align) = (SkinFonts.WordsOutline, Align.Center);
        return label.AutoSize(SmallestCaption, size).OneLine();
    }

    /// <summary>Spans only these shares of its parent, counted from the bottom left.</summary>
    public static RectNode Spanning(this RectNode part, float left, float bottom, float right, float top)
    {
        (part.AnchorMin, part.AnchorMax) = (new Vector2(left, bottom), new Vector2(right, top));
        return part;
    }

    /// <summary>A flat rounded square that lies some way inside a square page, keeping its corners concentric.</summary>
    public static Drawing Plate(float side, float radius, float inset, Color colour) =>
        Pen.Slab(inset, inset, side - 2 * inset, side - 2 * inset, MathF.Max(radius - inset, 2), colour).Flat();
}
