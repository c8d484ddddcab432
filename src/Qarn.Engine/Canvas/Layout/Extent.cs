namespace Qarn.Engine.Canvas;

/// <summary>
/// What a rectangle asks of a layout on one axis: the least it can live with, what it would like, and its weight
/// when spare room is shared out.
/// </summary>
public readonly record struct Extent(float Min, float Preferred, float Flexible = 0)
{
    internal Extent Max(Extent other) =>
        new(Math.Max(Min, other.Min), Math.Max(Preferred, other.Preferred), Math.Max(Flexible, other.Flexible));

    internal Extent Plus(Extent other) => new(Min + other.Min, Preferred + other.Preferred, Flexible + other.Flexible);

    internal Extent Plus(float length) => new(Min + length, Preferred + length, Flexible);
}
