namespace Qarn.Client;

// Cards and popups hide the column of toasts, so the answer to what was pressed in one is repeated over it.
public sealed partial class WorldView
{
    RectNode? answerBar;

    void RepeatOverCards(string text, Color colour)
    {
        bool bad = colour.Near(UiTheme.Bad);
        if (Popup.Current is { } popup)
        {
            // It reports its own successes, but online a refusal comes later.
            if (bad || colour.Near(UiTheme.Warn))
                popup.Toast(text, bad: true);
        }
        else if (!colour.Near(UiTheme.Gold) && WorldCard.Topmost is { } card)
        {
            answerBar?.Destroy();
            answerBar = ToastBar.Show(card, text, bad);
        }
    }
}
