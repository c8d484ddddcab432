namespace Qarn.Engine.Canvas;

/// <summary>Fades a rectangle with everything in it, and can let the pointer through all of it.</summary>
public sealed class OpacityGroup : Widget
{
    public float Alpha
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>When false, nothing in the group is hit.</summary>
    public bool CatchesPointer { get; set; } = true;
}
