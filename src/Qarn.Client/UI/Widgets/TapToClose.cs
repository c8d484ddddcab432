namespace Qarn.Client;

/// <summary>Answers a tap on a dimmer. A button would sink under the press and bare the screen's edges.</summary>
public sealed class TapToClose(Action? close) : Widget, IClickListener
{
    public void Clicked(Pointer pointer)
    {
        UiButton.ClickFrame = GameTime.Frame;
        close?.Invoke();
    }
}
