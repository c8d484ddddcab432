using System.Diagnostics.CodeAnalysis;
using Qarn.Engine.Scenes;

namespace Qarn.Engine.Canvas;

/// <summary>A component of an interface rectangle. It can be passed wherever its rectangle is wanted.</summary>
public abstract class Widget : Component
{
    public RectNode Rect => (RectNode)Node;

    [return: NotNullIfNotNull(nameof(widget))]
    public static implicit operator RectNode?(Widget? widget) => widget?.Rect;

    /// <summary>What this widget asks of a layout.</summary>
    internal virtual Extent Measure(Axis axis) => default;

    private protected void InvalidateLayout() => (Node as RectNode)?.InvalidateLayout();

    private protected void SetForLayout<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        InvalidateLayout();
    }
}
