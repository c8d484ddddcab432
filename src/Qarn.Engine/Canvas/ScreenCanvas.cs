using System.Numerics;
using Qarn.Engine.Platform;
using Qarn.Engine.Scenes;

namespace Qarn.Engine.Canvas;

/// <summary>A rectangle that covers the screen, on which an interface is built. It shows while it is live.</summary>
public sealed class ScreenCanvas : RectNode
{
    public ScreenCanvas(string name, Node? parent = null)
        : base(name, parent)
    {
        FitScreen();
        Canvases.Current.Enlist(this);
    }

    /// <summary>A higher order draws over, and is hit before, a lower one. The later canvas wins a tie.</summary>
    public int Order { get; set; }

    /// <summary>The screen that the layout was designed for. Without one, a unit is a pixel.</summary>
    public Vector2? Reference
    {
        get;
        set
        {
            field = value;
            FitScreen();
        }
    }

    /// <summary>The axis on which the canvas is exactly as long as the reference; the other follows the screen's shape.</summary>
    public Axis Match
    {
        get;
        set
        {
            field = value;
            FitScreen();
        }
    } = Axis.Y;

    /// <summary>Screen pixels for each layout unit.</summary>
    public float ScaleFactor => UniformScale;

    public override RectNode? ParentRect => null;

    internal void FitScreen()
    {
        var screen = Vector2.Max(Screen.Size, Vector2.One);
        float scale = Reference is { } reference ? (screen / reference)[(int)Match] : 1;
        UniformScale = scale;
        Size = screen / scale;
        AnchoredPosition = screen / 2;
    }
}
