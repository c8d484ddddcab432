/*
 * Builds the sign-up form on a card its caller owns, checks the two passwords, and posts the email
 * and password to the account service. The service's address is derived from the game server's
 * own, through Endpoint, which the forgotten-password link also uses. An answer travels from Post
 * through Outcome, which turns it into a flag and a line of text, to the form's Hear. The form's
 * state lives in the closures of Fill, so the class keeps none between calls.
 */
using System.Text.Json;
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>The form that makes an account, with the service that stands beside the world server.</summary>
public static class AccountSignUp
{
    const int LongestEmail = 120;
    const int LongestPassword = 200;
    const string Unreachable = "Could not reach the server. Try again in a moment.";

    static readonly Color Success = UiTheme.Hex("2E7D32");

    sealed class SignUpBody
    {
        public string email = "";
        public string password = "";
    }

    public sealed class Answer
    {
        public bool ok;
        public string? message;
    }

    /// <summary>
    /// Builds an address with the throwaway route x, then swaps the whole /q3d/x tail for the
    /// page's path, so the page sits beside /q3d and not under it. It depends on Endpoint ending in
    /// exactly /q3d/x.
    /// </summary>
    public static string ForgotPage => Endpoint("x").Replace("/q3d/x", "/signup/#forgot");

    /// <summary>
    /// Turns the socket address into a web one: wss becomes https and ws becomes http. Trailing
    /// slashes go first, so that an address ending in /q3d/ is recognised and gives /q3d/signup,
    /// not /q3d/q3d/signup; one without that ending has /q3d put in.
    /// </summary>
    public static string Endpoint(string route)
    {
        string service = NetClient.Url.Replace("wss://", "https://").Replace("ws://", "http://").TrimEnd('/');
        return service.EndsWith("/q3d", StringComparison.Ordinal) ? $"{service}/{route}" : $"{service}/q3d/{route}";
    }

    /// <summary>The form, whose Back hands on the email typed, for the login to start from.</summary>
    public static void Fill(RectNode card, Action<string> back)
    {
        Form.Line(card, "Create an account", 44, GuiPack.Ink, height: 60);
        string offer =
            $"Free, with your email. Halvane students don't need one: log in with {BuildSettings.StudentHost}.";
        Form.Line(card, offer, 24, GuiPack.InkSoft);
        var email = Gui.Field(card, "Email", "", LongestEmail);
        var password = Gui.Field(card, "Password (8 or more)", "", LongestPassword, secret: true);
        var again = Gui.Field(card, "The same password again", "", LongestPassword, secret: true);
        var message = Form.Line(card, "", 24, GuiPack.InkSoft, height: 70);

        var row = Form.Row(card);
        var signUp = Gui.Button(row, "Sign up", ButtonStyle.Go, null, Form.ButtonHeight, width: 240);
        (signUp.OnClick, signUp.Why) = (Send, "sending");
        Gui.Button(row, "Back", ButtonStyle.Secondary, () => back(email.Text.Trim()), Form.ButtonHeight, width: 200);
        // Enter goes on to the next field, and from the last one sends the form.
        email.Submitted += _ => password.Focus();
        password.Submitted += _ => again.Focus();
        again.Submitted += _ => Send();

        void Send()
        {
            // Enter in the last field comes here without the button, so the button's state is
            // checked again to stop a second request while one is under way.
            if (!signUp.Interactable)
                return;
            string? why = PasswordWhy(password.Text, again.Text);
            Say(message, ok: why == null, why ?? "Sending...");
            if (why != null)
                return;
            signUp.Interactable = false;
            // The email loses its outer spaces, but the password goes exactly as typed, since a
            // space may be part of it.
            Post("signup", Json.Write(new SignUpBody { email = email.Text.Trim(), password = password.Text }), Hear);
        }

        void Hear(bool ok, string text)
        {
            // Back or a redraw can destroy the card before the answer comes, and then there is
            // nothing left to write on.
            if (!message.IsAlive())
                return;
            signUp.Interactable = true;
            Say(message, ok, text);
            if (ok)
                password.Text = again.Text = "";
        }
    }

    public static void Post(string route, string json, Action<bool, string> done) =>
        Http.PostJson(
            Endpoint(route),
            json,
            call =>
            {
                (bool ok, string text) = Outcome(call.Succeeded ? call.Text : null);
                done(ok, text);
            }
        );

    /// <summary>What to tell the player of the service's answer, which is null when none came.</summary>
    internal static (bool Ok, string Text) Outcome(string? body)
    {
        try
        {
            // A message from the service wins, whatever ok says. Without one, ok true gives the
            // ready text, while ok false or a null answer falls to the last arm. The length
            // pattern also fails on a null message, so that needs no check of its own.
            return Json.Read<Answer>(body) switch
            {
                { message.Length: > 0 } answer => (answer.ok, answer.message),
                { ok: true } => (true, "Your account is ready."),
                _ => (false, Unreachable),
            };
        }
        catch (JsonException)
        {
            return (false, Unreachable);
        }
    }

    static string? PasswordWhy(string password, string again)
    {
        // The mismatch is tested first, so two different short passwords are reported as
        // different, not as short. Null means that they may be sent.
        if (password != again)
            return "The two passwords are not the same.";
        return Net.IsShortPassword(password) ? "The password needs at least 8 characters." : null;
    }

    static void Say(Label message, bool ok, string text) =>
        (message.Text, message.Color) = (text, ok ? Success : Form.Refusal);
}
