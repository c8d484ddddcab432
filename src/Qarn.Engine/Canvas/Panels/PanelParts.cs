/*
 * Builds the rectangles, images and captions that an ImmediatePanel shows. The panel's pools are
 * given the factory methods and call them with a parent; the panel then sets texts, values and
 * colours as its owner calls for widgets, and positions them with Place. Buttons, marks, tracks
 * and handles share one vector sprite, coloured by each Image.
 */
using System.Numerics;
using Qarn.Engine.Maths;
using Qarn.Engine.Text;
using SkiaSharp;

namespace Qarn.Engine.Canvas;

/// <summary>The looks of an <see cref="ImmediatePanel"/>'s widgets.</summary>
static class PanelParts
{
    public static readonly Color Resting = Color.Hex(0x3A404D);
    public static readonly Color Lit = Color.Hex(0x3C8DD8);

    const float Radius = 4;
    const float PlateSide = 16;
    const float Knob = 14;

    /// <summary>
    /// The insets keep the rounded corners from being stretched: 5 of the 16 units at each edge
    /// keep their size, and the middle 6 give way.
    /// </summary>
    static readonly Sprite plate = Sprite.Vector(
        "Panel plate",
        PlateSide,
        PlateSide,
        PaintPlate,
        new Insets(Radius + 1)
    );

    /// <summary>
    /// An area counts y downwards from the parent's top left, but an anchored position counts it
    /// upwards, hence the minus: an area at (10, 20) goes to (10, -20).
    /// </summary>
    public static RectNode Place(RectNode node, Rect area)
    {
        node.AnchorMin = node.AnchorMax = node.Pivot = Anchors.TopLeft;
        node.AnchoredPosition = new Vector2(area.X, -area.Y);
        node.Size = area.Size;
        return node;
    }

    public static Image Box(RectNode parent) => new RectNode("Box", parent).Add<Image>();

    /// <summary>The widgets' words go through the preprocessor that the canvases give every label.</summary>
    public static Label Label(RectNode parent) => new RectNode("Text", parent).Add(new Label { Align = Align.Left });

    /// <summary>
    /// For text that has the scene behind it instead of a box. It follows what moves in the scene, so its caller words
    /// it once and it is shown as given.
    /// </summary>
    public static Label OutlinedLabel(RectNode parent)
    {
        var label = Label(parent);
        (label.Verbatim, label.OutlineWidth) = (true, 0.08f);
        return label;
    }

    public static PanelButton Button(RectNode parent)
    {
        var root = new RectNode("Button", parent);
        var button = root.Add(new PanelButton { Face = Plate(root, Resting), Caption = Label(root).OneLine() });
        button.Caption.Align = Align.Center;
        button.Caption.Rect.Stretch(new Insets(sides: 2, ends: 0));
        return button;
    }

    /// <summary>
    /// The Face is just the square mark, so Light recolours that and not the whole line. The
    /// caption starts 16 from the left, clear of the mark.
    /// </summary>
    public static PanelButton Check(RectNode parent)
    {
        var root = Catching("Toggle", parent);
        var mark = Plate(Square("Mark", root, Anchors.Left), Resting);
        var check = root.Add(new PanelButton { Face = mark, Caption = Label(root).OneLine() });
        check.Caption.Rect.Stretch(new Insets(Knob + 2, 0, 0, 0));
        return check;
    }

    public static Slider Slider(RectNode parent)
    {
        var root = Catching("Slider", parent);
        var track = new RectNode("Track", root).Stretch(new Insets(sides: Knob / 2, ends: 8));
        Plate(track, Resting);
        var slider = root.Add<Slider>();
        slider.Fill = Plate(new RectNode("Fill", track).Stretch(), Lit);
        slider.Handle = Plate(Square("Handle", track, Anchors.Center), Color.White);
        // ImmediatePanel.Slider relies on this widget being there: it holds a move until the next
        // call takes it.
        slider.Moved += root.Add<PanelSliderMoves>().Note;
        return slider;
    }

    public static ScrollView Scroll(RectNode parent)
    {
        var view = Catching("View", parent);
        view.Clips = true;
        // The content starts without a size; EndScroll sets its height once the widgets in it have
        // been placed.
        return view.Add(new ScrollView { Content = Place(new RectNode("Content", view), default), Inertia = false });
    }

    /// <summary>
    /// TreePainter skips an image with alpha 0, so the rectangle gets a Graphic without showing
    /// anything.
    /// </summary>
    static RectNode Catching(string name, RectNode parent) => new RectNode(name, parent).Add(new Image { Alpha = 0 });

    /// <summary>
    /// With the pivot equal to the anchor, the square lies flush with the parent's edge for Left
    /// and in the middle for Center.
    /// </summary>
    static RectNode Square(string name, RectNode parent, Vector2 anchor) =>
        new(name, parent)
        {
            AnchorMin = anchor,
            AnchorMax = anchor,
            Pivot = anchor,
            Size = new Vector2(Knob),
        };

    static Image Plate(RectNode node, Color colour) =>
        node.Add(
            new Image
            {
                Sprite = plate,
                Sliced = true,
                Color = colour,
            }
        );

    static void PaintPlate(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawRoundRect(SKRect.Create(PlateSide, PlateSide), Radius, Radius, paint);
    }
}
