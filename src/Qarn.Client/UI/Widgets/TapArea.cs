namespace Qarn.Client;

/// <summary>Answers a tap without sinking as a button does: a backdrop that shrank would bare the screen's edges.</summary>
public sealed class TapArea : Widget, IClickListener
{
    public Action? Tapped;

    public void Clicked(Pointer pointer)
    {
        UiButton.ClickFrame = GameTime.Frame;
        Tapped?.Invoke();
    }
}
