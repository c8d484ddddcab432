namespace Qarn.Client;

// The popup's own line of news: the screen's toasts lie behind it.
public sealed partial class Popup
{
    const float ToastSeconds = 2.8f;

    static readonly Color BadNews = new(0.62f, 0.16f, 0.14f, 0.95f);

    RectNode? toastRt;
    float toastUntil;

    public void Toast(string words, bool bad = false)
    {
        if (IsClosed)
            return;
        toastRt?.Destroy();
        toastRt = Gui.Block(Stage, bad ? BadNews : Pk.Dusk, "Toast").At(460, 990, 1000, 56);
        Ui.Fill(Gui.Text(toastRt, words, 26, Pk.White, Align.Center).AutoSize(14, 26), 6);
        toastUntil = GameTime.RealNow + ToastSeconds;
    }

    void IReasonListener.ShowReason(string why) => Toast(why, bad: true);

    void ExpireToast()
    {
        if (GameTime.RealNow <= toastUntil)
            return;
        toastRt?.Destroy();
        toastRt = null;
    }
}
