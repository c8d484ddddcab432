namespace Qarn.Client;

// The popup's own line of news: the screen's toasts lie behind it.
public sealed partial class Popup
{
    RectNode? toastRt;

    public void Toast(string words, bool bad = false)
    {
        if (IsClosed)
            return;
        toastRt?.Destroy();
        toastRt = ToastBar.Show(Stage, words, bad);
        // Moved down into the room below the story's line, a tall window's stage reaches past the foot of the screen:
        // the line of news stays on the screen.
        float stageFoot = ScreenFit.CanvasHeight / 2 + Stage.AnchoredPosition.Y - Ui.RefHeight / 2 * Stage.UniformScale;
        if (stageFoot < 0)
            toastRt.AnchoredPosition += new Vector2(0, -stageFoot / Math.Max(Stage.UniformScale, 0.01f));
        toastRt.Get<ToastBar>()!.StandClearOf(Box, modal: false);
    }

    void IReasonListener.ShowReason(string why) => Toast(why, bad: true);
}
