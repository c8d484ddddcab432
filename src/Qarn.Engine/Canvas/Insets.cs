namespace Qarn.Engine.Canvas;

/// <summary>Distances inwards from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Right, float Top, float Bottom)
{
    public Insets(float all)
        : this(all, all, all, all) { }

    public Insets(float sides, float ends)
        : this(sides, sides, ends, ends) { }

    /// <summary>Both insets of an axis together.</summary>
    public float Across(Axis axis) => axis == Axis.X ? Left + Right : Top + Bottom;

    /// <summary>The inset at which reading starts: the left or the top one.</summary>
    public float Leading(Axis axis) => axis == Axis.X ? Left : Top;
}
