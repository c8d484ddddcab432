namespace Qarn.Client;

/// <summary>One line of news at the foot of the screen, which lets the pointer through and goes by itself.</summary>
public sealed class ToastBar : Widget
{
    const float Seconds = 2.8f;

    static readonly Color BadNews = new(0.62f, 0.16f, 0.14f, 0.95f);

    float until;

    /// <summary>The parent is as high as a landscape screen, or is the screen.</summary>
    public static RectNode Show(RectNode parent, string words, bool bad)
    {
        var bar = Gui.Block(parent, bad ? BadNews : Pk.Dusk, "Toast").Rect;
        Ui.At(bar, Anchors.Bottom, Anchors.Bottom, new Vector2(0, 34), new Vector2(1000, 56));
        Ui.Fill(Gui.Text(bar, words, 26, Color.White, Align.Center).AutoSize(14, 26), 6);
        bar.Add<ToastBar>().until = GameTime.RealNow + Seconds;
        return bar;
    }

    protected override void OnUpdate()
    {
        if (GameTime.RealNow > until)
            Rect.Destroy();
    }
}
