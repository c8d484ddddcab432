using Qarn.Engine.Canvas;
using Qarn.Engine.Platform;

namespace Qarn.Engine.Tests;

/// <summary>A canvas of 800 by 600 units, one to a pixel, on a fresh host.</summary>
public abstract class CanvasTest : IDisposable
{
    protected HeadlessHost Host { get; } = new(800, 600);
    protected ScreenCanvas Root { get; } = new("Canvas");

    /// <summary>A rectangle placed from its parent's bottom left corner.</summary>
    protected static RectNode Box(RectNode parent, float x, float y, float width, float height) =>
        new("Box", parent)
        {
            AnchorMin = Anchors.BottomLeft,
            AnchorMax = Anchors.BottomLeft,
            Pivot = Anchors.BottomLeft,
            AnchoredPosition = new(x, y),
            Size = new(width, height),
        };

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Host.Dispose();
    }
}
