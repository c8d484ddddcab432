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
    }

    void IReasonListener.ShowReason(string why) => Toast(why, bad: true);
}
