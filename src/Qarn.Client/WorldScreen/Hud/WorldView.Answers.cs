namespace Qarn.Client;

// Cards and popups hide the column of toasts, so the answer to what was pressed in one is repeated over it.
public sealed partial class WorldView
{
    /// <summary>The height of a toast of one line, the least that the next one takes.</summary>
    const float SmallestToast = 80;

    RectNode? answerBar;

    void RepeatOverCards(string text, Color colour)
    {
        bool bad = colour.Near(UiTheme.Bad);
        if (Popup.Current is { } popup)
        {
            // It reports its own successes, but online a refusal comes later.
            if (bad || colour.Near(UiTheme.Warn))
                popup.Toast(text, bad: true);
            return;
        }
        // Gold is news of the world, not an answer.
        if (colour.Near(UiTheme.Gold))
            return;
        if ((WorldCard.Topmost ?? (PlotCardCoversNews() ? plotCanvas : null)) is not { } over)
            return;
        answerBar?.Destroy();
        answerBar = ToastBar.Show(over, text, bad);
    }

    /// <summary>The plot card reaches up to where the next toast would stand.</summary>
    bool PlotCardCoversNews() => hud != null && toasts != null && TopIn(hud, toasts) - SmallestToast < PlotCardTop(hud);
}
