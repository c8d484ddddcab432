namespace Qarn.Engine.Canvas;

/// <summary>Across or down the screen. The values index a vector.</summary>
public enum Axis
{
    X,
    Y,
}
