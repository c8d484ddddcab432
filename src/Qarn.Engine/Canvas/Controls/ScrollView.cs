using System.Numerics;
using Qarn.Engine.Scenes;

namespace Qarn.Engine.Canvas;

/// <summary>
/// Moves a larger child behind its own rectangle by drag and wheel. The rectangle needs a graphic to catch the
/// pointer, and <see cref="RectNode.Clips"/>.
/// </summary>
public sealed class ScrollView : Widget, IDragListener, IWheelListener
{
    /// <summary>The share of its speed that a flung list still has after a second.</summary>
    const float Friction = 0.1f;
    const float RestingSpeed = 4;
    const float SpringRate = 14;

    /// <summary>Beyond an end, the content follows the finger by this share.</summary>
    const float Stretch = 0.4f;
    const float SpeedSmoothing = 0.5f;

    bool dragging;
    float grabbedAt;
    float previous;
    float speed;

    /// <summary>The child that moves.</summary>
    public RectNode? Content { get; set; }

    public Axis Direction { get; set; } = Axis.Y;

    /// <summary>A drag may pull the content past its ends, from where it springs back.</summary>
    public bool Elastic { get; set; }

    /// <summary>The content glides on after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Units scrolled for each notch of the wheel.</summary>
    public float Sensitivity { get; set; } = 60;

    /// <summary>Told the new offset whenever the content has moved.</summary>
    public Action<float>? Scrolled { get; set; }

    /// <summary>How far the content can scroll.</summary>
    public float Range => Content == null ? 0 : Math.Max(0, Content.Length(Direction) - Rect.Length(Direction));

    /// <summary>How far the content is scrolled from its top or left end.</summary>
    public float Offset
    {
        get
        {
            if (Content == null)
                return 0;
            var (view, content) = (Rect.Area, Content.AreaInParent);
            return Direction == Axis.Y ? content.YMax - view.YMax : view.X - content.X;
        }
        set
        {
            if (Content == null || value == Offset)
                return;
            Content.AnchoredPosition += Forward * (value - Offset);
            Scrolled?.Invoke(value);
        }
    }

    /// <summary>The offset as a share of the range: 0 at the top or left, 1 at the other end. Lays out first.</summary>
    public float Progress
    {
        get => Range > 0 ? Math.Clamp(Offset / Range, 0, 1) : 0;
        set
        {
            Rect.LayOutNow();
            Offset = Math.Clamp(value, 0, 1) * Range;
        }
    }

    /// <summary>The way that the content moves as the offset grows.</summary>
    Vector2 Forward => Direction == Axis.Y ? Vector2.UnitY : -Vector2.UnitX;

    float Along(Pointer pointer) => Vector2.Dot(Rect.ScreenToLocal(pointer.Position), Forward);

    public void DragBegan(Pointer pointer) =>
        (dragging, grabbedAt, previous, speed) = (true, Along(pointer) - Offset, Offset, 0);

    public void Dragged(Pointer pointer)
    {
        float wanted = Along(pointer) - grabbedAt;
        Offset = float.Lerp(Math.Clamp(wanted, 0, Range), wanted, Elastic ? Stretch : 0);
    }

    public void DragEnded(Pointer pointer) => dragging = false;

    public void Wheeled(Pointer pointer) =>
        (speed, Offset) = (0, Math.Clamp(Offset - pointer.Wheel * Sensitivity, 0, Range));

    protected override void OnDisable() => (dragging, speed) = (false, 0);

    protected internal override void OnCloned(CloneMap copies) => Content = copies.Of(Content);

    protected internal override void OnLateUpdate()
    {
        float elapsed = GameTime.RealDelta;
        if (Content == null || elapsed <= 0)
            return;
        // Content filled this frame has no size yet, and clamping to that would lose the place.
        Rect.LayOutNow();
        if (!dragging)
            Glide(elapsed);
        else if (Inertia)
            speed = float.Lerp(speed, (Offset - previous) / elapsed, SpeedSmoothing);
        previous = Offset;
    }

    void Glide(float elapsed)
    {
        speed = Math.Abs(speed) < RestingSpeed ? 0 : speed * MathF.Pow(Friction, elapsed);
        float offset = Offset + speed * elapsed;
        float inside = Math.Clamp(offset, 0, Range);
        if (offset != inside)
        {
            speed = 0;
            bool springs = Elastic && Math.Abs(offset - inside) > 0.5f;
            offset = springs ? float.Lerp(inside, offset, MathF.Exp(-SpringRate * elapsed)) : inside;
        }
        Offset = offset;
    }
}
