namespace Qarn.Client;

/// <summary>
/// Tells the player on a card over any screen that the local profile would not read or would not save, and where its
/// file is. It outlives scene loads, so that the loading of the first screen does not take it away unread.
/// </summary>
public sealed class ProfileNotice : Component
{
    const int Order = 92;
    const float CardWidth = 940;

    string sentence = "";
    string path = "";
    ScreenCanvas? canvas;

    /// <summary>The path goes on a line of its own, under the sentence that leads to it.</summary>
    public static void Tell(string sentence, string path)
    {
        var notice = new Node("Profile notice") { KeepAcrossScenes = true }.Add<ProfileNotice>();
        (notice.sentence, notice.path) = (sentence, path);
    }

    /// <summary>Shown once a screen has set the kit's theme, which may be after the profile was read.</summary>
    protected override void OnUpdate()
    {
        if (canvas == null && Ui.Theme != null)
            Show();
    }

    void Show()
    {
        (canvas, var card) = Form.Over(Node, "Profile notice", Order, CardWidth, "YOUR PROGRESS");
        Form.Line(card, sentence, 28, GuiPack.Ink);
        Form.Line(card, Markup.Literal(path), 24, GuiPack.InkSoft, height: 34).AutoSize(12, 24).OneLine();
        Gui.Button(Form.Row(card), "Got it", ButtonStyle.Primary, Node.Destroy, Form.ButtonHeight, width: 260);
        Tween.PopIn(card);
    }
}
