/*
 * Draws the gate's card, which is torn down and built anew whenever what it shows must change.
 * Build picks one of three bodies from the client's status and the signingUp flag: the sign-up
 * form, the login form or a status line with ways out. OnUpdate calls it when the status or
 * message changes, while the sign-up and language buttons call it themselves. The text fields are
 * kept in members so that ReadKeys can reach them and a typed username can outlive a rebuild.
 */
namespace Qarn.Client;

public sealed partial class OnlineGate
{
    const int LongestEntry = 120;

    RectNode? card;
    TextField? idField;
    TextField? passwordField;
    /// <summary>
    /// Changed by ShowSignUp alone, so it outlasts a change of status: the sign-up form returns
    /// when the client next needs a login.
    /// </summary>
    bool signingUp;

    void Build(NetClient net)
    {
        // Recorded before drawing, so that OnUpdate leaves the card alone until the status or
        // message differs from this pair.
        shown = (net.Status, net.Message);
        bool first = card == null;
        card?.Destroy();
        card = Form.Card(canvas, width: 940, padX: 56, padY: 44);
        DrawTitle(card);
        // The first card pops in; later ones replace it in place, or the animation would replay at
        // each change of message.
        if (first)
            Tween.PopIn(card);

        if (signingUp && net.Status == NetClient.State.NeedLogin)
            AccountSignUp.Fill(card, back: _ => ShowSignUp(net, false));
        else if (net.Status is NetClient.State.NeedLogin or NetClient.State.LoggingIn)
            DrawLogin(card, net);
        else
            DrawStatus(card, net);
    }

    void ShowSignUp(NetClient net, bool wanted)
    {
        // Switching forms changes neither status nor message, so OnUpdate would not notice it and
        // the card is rebuilt here.
        signingUp = wanted;
        Build(net);
    }

    static void DrawTitle(RectNode card)
    {
        var ribbon = Gui.Spawn("Title_01_NoDeco_Tangerine", card);
        Ui.Size(ribbon, height: 110);
        if (Gui.SetText(ribbon, "The shared world") is { } title)
            (title.Font, title.Color, title.FontSize) = (Gui.Pack?.wordsOutline ?? title.Font, Color.White, 52);
    }

    void DrawStatus(RectNode card, NetClient net)
    {
        bool failed = net.Status == NetClient.State.Failed;
        Form.Line(card, net.Message, 30, failed ? Form.Refusal : GuiPack.InkSoft, height: 90);
        var row = Form.Row(card);
        if (failed)
            Gui.Button(row, "Try again", ButtonStyle.Primary, TryAgain);
        DrawWaysOut(row);
    }

    static void TryAgain()
    {
        // The old client is closed before a new one is opened; the gate itself stays up and
        // redraws as the status moves on.
        NetClient.Close();
        NetClient.Open();
    }

    void DrawLogin(RectNode card, NetClient net)
    {
        string invitation = $"Log in with your Qarn 3D email, or your {BuildSettings.StudentHost} username or email.";
        Form.Line(card, invitation, 28, GuiPack.InkSoft);
        // The old field's text is read before the new field takes its place, so the username
        // survives a rebuild, even though the old card is already destroyed. The password starts
        // empty again.
        var id = idField = Gui.Field(card, "Username or email", idField?.Text, LongestEntry);
        var password = passwordField = Gui.Field(card, "Password", "", LongestEntry, secret: true);
        if (net.Message != "")
            Form.Line(card, net.Message, 26, Form.Refusal);

        // The form stays up while the login is under way, with its button disabled, so that a
        // second click cannot send another.
        bool waiting = net.Status == NetClient.State.LoggingIn;
        var row = Form.Row(card);
        var logIn = Gui.Button(
            row,
            waiting ? "Logging in..." : "Log in",
            ButtonStyle.Go,
            () => net.Login(id.Text.Trim(), password.Text)
        );
        (logIn.Interactable, logIn.Why) = (!waiting, "logging in");
        DrawWaysOut(row);
        DrawAccountButtons(card, net);
        DrawLanguages(card, net);
    }

    void DrawWaysOut(RectNode row)
    {
        Gui.Button(row, "Play offline", ButtonStyle.Secondary, PlayOffline);
        Gui.Button(row, "Lobby", ButtonStyle.Secondary, ToLobby);
    }

    void DrawAccountButtons(RectNode card, NetClient net)
    {
        const float Height = 84;
        const float Width = 320;
        // Two buttons of 320 and the row's default spacing of 16 take 656 of the card's 940.
        var row = Form.Row(card, height: Height);
        Gui.Button(row, "Create account", ButtonStyle.Gold, () => ShowSignUp(net, true), Height, Width);
        Gui.Button(
            row,
            "Forgot password",
            ButtonStyle.Secondary,
            () => App.OpenUrl(AccountSignUp.ForgotPage),
            Height,
            Width
        );
    }

    void DrawLanguages(RectNode card, NetClient net)
    {
        const float Height = 72;
        var row = Form.Row(card, height: Height);
        Offer("English", Lang.English);
        Offer("简体中文", Lang.Chinese);

        void Offer(string name, string language)
        {
            var style = Lang.Current == language ? ButtonStyle.Primary : ButtonStyle.Secondary;
            Gui.Button(row, name, style, () => Speak(language), Height, width: 260);
        }

        void Speak(string language)
        {
            Lang.Set(language);
            // The texts are made when the card is built, so a rebuild is what renews them and
            // moves the highlight to the chosen language.
            Build(net);
        }
    }
}
