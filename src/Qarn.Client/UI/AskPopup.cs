namespace Qarn.Client;

/// <summary>The yes-or-no question before an action that is costly or cannot be undone. One is open at most.</summary>
public static class AskPopup
{
    const int Order = 60;
    const float ButtonTop = 500;
    const float ButtonHeight = 90;

    static ScreenCanvas? canvas;

    public static bool IsOpen => canvas is { IsDestroyed: false };

    public static void Show(string title, string text, string yes, Action? onYes, string no = "Cancel")
    {
        var box = Open(title, text);
        Answer(box, yes, ButtonStyle.Danger, x: 70, width: 520, onYes);
        Answer(box, no, ButtonStyle.Secondary, x: 690, width: 340, then: null);
        Tween.PopIn(box);
    }

    /// <summary>
    /// The same question with an answer before the other two that keeps what is at stake, such as "Save and quit".
    /// Gives the dialog's canvas, by which the asker knows its question is still the one open.
    /// </summary>
    public static ScreenCanvas Show(
        string title,
        string text,
        string keep,
        Action? onKeep,
        string yes,
        Action? onYes,
        string no
    )
    {
        var box = Open(title, text);
        // Three answers share the row that two fill.
        Answer(box, keep, ButtonStyle.Gold, x: 70, width: 320, onKeep);
        Answer(box, yes, ButtonStyle.Danger, x: 410, width: 340, onYes);
        Answer(box, no, ButtonStyle.Secondary, x: 770, width: 260, then: null);
        Tween.PopIn(box);
        return canvas!;
    }

    public static void Close()
    {
        canvas?.Destroy();
        canvas = null;
    }

    static RectNode Open(string title, string text)
    {
        Close();
        canvas = Ui.Canvas("Ask", Order);
        Gui.Dim(canvas, alpha: 0.6f);
        var box = Ui.Fill(Gui.Spawn(Gui.PopupBox, Gui.KeepFitting(Gui.Fit(canvas, 1100, 640))));
        var ribbon = Gui.TopLeft(Gui.Spawn("Label_Tapered_01_Yellow", box), 250, 26, 600, 62);
        Gui.SetText(ribbon, title.ToUpperInvariant());
        Gui.Text(box, text, 28, GuiPack.Ink, Align.TopLeft).At(70, 120, 960, 360).AutoSize(18, 28);
        return box;
    }

    // The dialog goes first, so that the answer may ask another question.
    static void Answer(RectNode box, string label, ButtonStyle style, float x, float width, Action? then) =>
        Gui.Button(box, label, style, Close + then, ButtonHeight, width).At(x, ButtonTop, width, ButtonHeight);
}
