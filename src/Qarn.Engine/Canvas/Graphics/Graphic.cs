using System.Numerics;
using Qarn.Engine.Maths;

namespace Qarn.Engine.Canvas;

/// <summary>Something drawn in a rectangle, under the rectangle's children.</summary>
public abstract class Graphic : Widget
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The pointer stops here, even where the graphic is transparent.</summary>
    public bool CatchesPointer { get; set; } = true;

    /// <summary>The colour's alpha alone.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>It draws nothing outside its rectangle, and so can be skipped when that is out of view.</summary>
    internal virtual bool StaysInside => true;

    internal abstract void Draw(Painter painter, Vector2 size);

    /// <summary>Whether a point inside the rectangle, as shares of its size from the top left, counts as a hit.</summary>
    internal virtual bool IsSolidAt(Vector2 share) => true;
}
