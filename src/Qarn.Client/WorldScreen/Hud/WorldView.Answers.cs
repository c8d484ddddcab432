namespace Qarn.Client;

// Cards and popups hide the column of toasts, so the answer to what was pressed in one is repeated over it.
public sealed partial class WorldView
{
    /// <summary>How long a new answer is watched for the plot card covering it: the card may grow as it is rebuilt.</summary>
    const float AnswerWatchSeconds = 0.3f;

    RectNode? answerBar;

    /// <summary>The newest toast that answers a press, while it is young enough to be repeated over the plot card.</summary>
    (RectNode Toast, string Text, bool Bad, float Until, bool Repeated)? youngAnswer;

    void RepeatOverCards(RectNode toast, string text, Color colour)
    {
        bool bad = colour.Near(UiTheme.Bad);
        youngAnswer = null;
        if (Popup.Current is { } popup)
        {
            // It reports its own successes, but online a refusal comes later.
            if (bad || colour.Near(UiTheme.Warn))
                popup.Toast(text, bad: true);
        }
        else if (colour.Near(UiTheme.Gold))
            return;
        else if (WorldCard.Topmost is { } card)
            ShowAnswer(card, card.Find("Fit") as RectNode ?? card, modal: true, text, bad);
        else
            youngAnswer = (toast, text, bad, GameTime.RealNow + AnswerWatchSeconds, false);
    }

    /// <summary>
    /// A young answer that the plot card keeps out of sight is shown over the card. A card rebuilt smaller, as the
    /// build grid is by the building it started, covers the toast only until it is laid out: when the toast is in
    /// sight as the watch ends, the repeat goes.
    /// </summary>
    void WatchYoungAnswer(RectNode toast, bool covered)
    {
        if (youngAnswer is not { } answer || answer.Toast != toast)
            return;
        if (covered && !answer.Repeated && plotCanvas != null && Popup.Current == null && WorldCard.Topmost == null)
        {
            ShowAnswer(plotCanvas, plotPanel ?? plotCanvas, modal: false, answer.Text, answer.Bad);
            youngAnswer = answer with { Repeated = true };
        }
        if (GameTime.RealNow < answer.Until)
            return;
        if (!covered && youngAnswer is { Repeated: true })
            answerBar?.Destroy();
        youngAnswer = null;
    }

    internal void ShowAnswer(RectNode over, RectNode card, bool modal, string text, bool bad)
    {
        answerBar?.Destroy();
        answerBar = ToastBar.Show(over, text, bad);
        answerBar.Get<ToastBar>()!.StandClearOf(card, modal);
    }
}
