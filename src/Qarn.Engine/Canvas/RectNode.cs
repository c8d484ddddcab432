using System.Numerics;
using Qarn.Engine.Maths;
using Qarn.Engine.Scenes;

namespace Qarn.Engine.Canvas;

/// <summary>
/// A rectangle of the interface, placed by anchors in its parent. Lengths are layout units and y grows upwards. Later
/// siblings draw over earlier ones.
/// </summary>
public partial class RectNode(string name, Node? parent) : Node(name, parent)
{
    Vector2 anchorMin = Anchors.Center;
    Vector2 anchorMax = Anchors.Center;
    Vector2 pivot = Anchors.Center;
    Vector2 anchoredPosition;
    Vector2 size = new(100);

    /// <summary>The lower left corner of the anchor box, as shares of the parent.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Reshape(ref anchorMin, value);
    }

    /// <summary>The upper right corner of the anchor box. Where it differs from the other, the rectangle stretches.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Reshape(ref anchorMax, value);
    }

    /// <summary>The point that is placed, and about which the rectangle scales and turns, as shares of its size.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Reshape(ref pivot, value);
    }

    /// <summary>The pivot's offset from the same point of the anchor box.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            anchoredPosition = value;
            InvalidatePlacement();
        }
    }

    /// <summary>How much larger than its anchor box the rectangle is: its whole size when the anchors meet.</summary>
    public Vector2 Size
    {
        get => size;
        set => Reshape(ref size, value);
    }

    /// <summary>The scale of all axes at once; reads as that of x.</summary>
    public float UniformScale
    {
        get => LocalScale.X;
        set => LocalScale = new Vector3(value);
    }

    /// <summary>The turn about the pivot, in degrees anticlockwise.</summary>
    public float Angle
    {
        get => float.RadiansToDegrees(2 * MathF.Atan2(LocalRotation.Z, LocalRotation.W));
        set => LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(value));
    }

    /// <summary>What lies under this node is neither drawn nor hit outside this rectangle.</summary>
    public bool Clips { get; set; }

    public virtual RectNode? ParentRect => Parent as RectNode;

    /// <summary>The canvas that this rectangle lies on.</summary>
    public ScreenCanvas? Canvas => this as ScreenCanvas ?? ParentRect?.Canvas;

    /// <summary>Active and not about to be destroyed.</summary>
    public bool IsShown => Active && !IsDoomed;

    /// <summary>The real width. A layout sets it just before drawing, or in <see cref="LayOutNow"/>.</summary>
    public float Width => Length(Axis.X);

    /// <summary>The real height; see <see cref="Width"/>.</summary>
    public float Height => Length(Axis.Y);

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Area => AreaWithin(ParentArea);

    /// <summary>The rectangle's bounds in its parent's space.</summary>
    public Rect AreaInParent => Bounding(Area, FrameWithin(ParentArea));

    /// <summary>The pivot on the screen, in pixels from the bottom left.</summary>
    public Vector2 ScreenPosition
    {
        get => LocalToScreen(Vector2.Zero);
        set => LocalPosition = new Vector3(ParentRect?.ScreenToLocal(value) ?? value, 0);
    }

    /// <summary>The box around the rectangle on the screen, in pixels from the bottom left.</summary>
    public Rect ScreenArea => Bounding(Area, ScreenFrame);

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint(ParentArea) + anchoredPosition, 0);
        set => AnchoredPosition = new Vector2(value.X, value.Y) - AnchorPoint(ParentArea);
    }

    Rect ParentArea => ParentRect?.Area ?? default;

    Matrix3x2 ScreenFrame => FrameWithin(ParentArea) * (ParentRect?.ScreenFrame ?? Matrix3x2.Identity);

    public float Length(Axis axis) => size[(int)axis] + AnchoredLength(axis);

    /// <summary>Sets the real width or height, whatever the anchors.</summary>
    public void SetLength(Axis axis, float length) => Size = size.WithElement((int)axis, length - AnchoredLength(axis));

    /// <summary>Spans the parent, less the insets.</summary>
    public RectNode Stretch(Insets insets = default)
    {
        (AnchorMin, AnchorMax, Pivot) = (Vector2.Zero, Vector2.One, Anchors.Center);
        return Inset(insets);
    }

    /// <summary>Sets each edge's distance inwards from that edge of the anchor box.</summary>
    public RectNode Inset(Insets insets)
    {
        Size = -new Vector2(insets.Across(Axis.X), insets.Across(Axis.Y));
        AnchoredPosition = new Vector2(insets.Left, insets.Bottom) + size * pivot;
        return this;
    }

    public Vector2 LocalToScreen(Vector2 point) => Vector2.Transform(point, ScreenFrame);

    /// <summary>A screen pixel in this rectangle's space; the origin while the rectangle is scaled to nothing.</summary>
    public Vector2 ScreenToLocal(Vector2 pixel) =>
        Matrix3x2.Invert(ScreenFrame, out var inverse) ? Vector2.Transform(pixel, inverse) : default;

    public bool ContainsScreenPoint(Vector2 pixel) => Area.Contains(ScreenToLocal(pixel));

    internal Rect AreaWithin(in Rect parentArea)
    {
        var real = size + parentArea.Size * (anchorMax - anchorMin);
        return new Rect(-real * pivot, real);
    }

    /// <summary>From this rectangle's space to its parent's.</summary>
    internal Matrix3x2 FrameWithin(in Rect parentArea)
    {
        var frame = Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y);
        if (LocalRotation.Z != 0)
            frame *= Matrix3x2.CreateRotation(float.DegreesToRadians(Angle));
        frame.Translation = AnchorPoint(parentArea) + anchoredPosition;
        return frame;
    }

    Vector2 AnchorPoint(in Rect parentArea) =>
        parentArea.Min + parentArea.Size * Vector2.Lerp(anchorMin, anchorMax, pivot);

    float AnchoredLength(Axis axis)
    {
        float share = (anchorMax - anchorMin)[(int)axis];
        return share == 0 ? 0 : share * (ParentRect?.Length(axis) ?? 0);
    }

    void Reshape(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        InvalidatePlacement();
        InvalidateLayout();
    }

    internal static Rect Bounding(in Rect area, in Matrix3x2 frame)
    {
        var reach = Vector2.Abs(frame.X * area.Width) + Vector2.Abs(frame.Y * area.Height);
        return new Rect(Vector2.Transform(area.Center, frame) - reach / 2, reach);
    }
}
