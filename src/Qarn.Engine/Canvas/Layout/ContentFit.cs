namespace Qarn.Engine.Canvas;

/// <summary>Sizes its rectangle to the preferred size of what it holds.</summary>
public sealed class ContentFit : Widget
{
    public bool Width
    {
        get;
        set => SetForLayout(ref field, value);
    }

    public bool Height
    {
        get;
        set => SetForLayout(ref field, value);
    }

    internal bool Fits(Axis axis) => axis == Axis.X ? Width : Height;
}
