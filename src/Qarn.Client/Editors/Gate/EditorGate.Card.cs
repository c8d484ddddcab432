/*
 * Builds the sign-in card that covers an admin scene, and writes the gate's messages on it.
 * OnStart calls BuildCard before anything else, because the checks that follow report through Say,
 * which needs the note. SignIn, run by the button or by Enter, reads the two fields.
 */
namespace Qarn.Client;

public sealed partial class EditorGate
{
    const int Order = 90;
    const float CardWidth = 760;
    const int LongestName = 120;
    const int LongestPassword = 200;
    const float ButtonHeight = 84;
    static readonly Color Shade = new(0.08f, 0.07f, 0.06f, 0.92f);

    /// <summary>
    /// Doubles as the gate's state: Up and the key reading in OnUpdate both test whether it is
    /// alive, and Admit destroys it.
    /// </summary>
    ScreenCanvas? canvas;
    TextField? nameField;
    TextField? passField;
    Label? note;

    void BuildCard()
    {
        canvas = Ui.Canvas("Editor gate", Order);
        canvas.SetParent(Node);
        var dim = Gui.Block(canvas, Shade, "Dim");
        dim.CatchesPointer = true;
        Ui.Fill(dim);

        var card = Gui.Card(canvas, CardWidth, "Popup_Box_02_DecoLine_Basic");
        Ui.At(card, Anchors.Center, Anchors.Center, Vector2.Zero, card.Size);
        Ui.Size(Ed.Label(card, "Qarn 3D Editor", 44, Ed.Ink, Align.Center), height: 60);
        string explanation =
            "For admins only. Sign in with your "
            + BuildSettings.StudentHost
            + " admin account, or the local admin login on this device.";
        Ed.Label(card, explanation, 24, Ed.Soft, Align.Center);
        nameField = Gui.Field(card, "Username or email", "", LongestName);
        passField = Gui.Field(card, "Password", "", LongestPassword, secret: true);
        note = Ed.Label(card, "", 22, Ed.Bad, Align.Center);
        Ui.Size(note, height: 34);
        DrawButtons(card);
        Tween.PopIn(card);
    }

    void DrawButtons(RectNode card)
    {
        var row = Form.Row(card, spacing: 16, height: 90);
        Gui.Button(row, "Sign in", ButtonStyle.Go, SignIn, ButtonHeight, width: 260);
        Gui.Button(row, "Back to the game", ButtonStyle.Secondary, BackToGame, ButtonHeight, width: 300);
    }

    static void BackToGame() => Scene.Load(GameScenes.World);

    void Say(string text, Color colour)
    {
        // The card may already be gone: Enter can admit a local admin through ReadKeys, and the
        // same OnUpdate then goes on to report the connection's status.
        if (!note.IsAlive())
            return;
        note.Text = text;
        note.Color = colour;
    }
}
