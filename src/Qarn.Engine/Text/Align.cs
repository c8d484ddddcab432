using System.Numerics;

namespace Qarn.Engine.Text;

/// <summary>One of nine places in a rectangle. Text in the middle row is centred on its midline.</summary>
// csharpier-ignore
public enum Align
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class AlignExtensions
{
    /// <summary>The share of the spare room that lies left of (x) and above (y) the content: 0, 0.5 or 1.</summary>
    public static Vector2 Shares(this Align align) => new Vector2((int)align % 3, (int)align / 3) / 2;
}
