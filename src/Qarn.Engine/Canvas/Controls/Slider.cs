using System.Numerics;
using Qarn.Engine.Scenes;

namespace Qarn.Engine.Canvas;

/// <summary>A value between two bounds, shown by a fill that grows to the right. Without input it is a progress bar.</summary>
public sealed class Slider : Widget, IPressListener, IDragListener
{
    float min;
    float max = 1;
    float value;

    /// <summary>Raised with the new value when the player moves the slider.</summary>
    public event Action<float>? Moved;

    /// <summary>Stretched from its parent's left edge over the value's share of it; hidden at nothing.</summary>
    public RectNode? Fill
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    /// <summary>Anchored at the value's share of its parent's width.</summary>
    public RectNode? Handle
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    public bool Interactable { get; set; } = true;

    public float Value
    {
        get => value;
        set
        {
            this.value = float.IsNaN(value) ? min : Math.Clamp(value, min, max);
            Show();
        }
    }

    /// <summary>The value as a share of the range, from 0 to 1.</summary>
    public float Share => max > min ? (value - min) / (max - min) : 0;

    public void SetRange(float least, float greatest)
    {
        (min, max) = (least, Math.Max(least, greatest));
        Value = value;
    }

    public void PointerDown(Pointer pointer) => Dragged(pointer);

    public void Dragged(Pointer pointer)
    {
        var track = (Handle ?? Fill)?.ParentRect ?? Rect;
        if (!Interactable || track.Width <= 0)
            return;
        float before = value;
        Value = float.Lerp(min, max, (track.ScreenToLocal(pointer.Position).X - track.Area.X) / track.Width);
        if (value != before)
            Moved?.Invoke(value);
    }

    protected internal override void OnCloned(CloneMap copies) => (Fill, Handle) = (copies.Of(Fill), copies.Of(Handle));

    void Show()
    {
        if (Fill != null)
        {
            Fill.AnchorMin = Vector2.Zero;
            Fill.AnchorMax = new Vector2(Share, 1);
            Fill.Active = Share > 0;
        }
        if (Handle != null)
        {
            Handle.AnchorMin = Handle.AnchorMin with { X = Share };
            Handle.AnchorMax = Handle.AnchorMax with { X = Share };
        }
    }
}
