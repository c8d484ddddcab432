/*
 * Plays the login gate unattended when an online test profile is set. StartTestOnce launches
 * TestLogin, which photographs the gate and the caret, then takes one of two ways: with a sign-up
 * address it fills in and sends the gate's own form, otherwise it hands TestAnswer to the
 * connection to log in. Shots are taken through Capture, which puts the profile into the name.
 */
namespace Qarn.Client;

public sealed partial class OnlineGate
{
    public const string TestPasswordVariable = "QARN_TEST_PASSWORD";

    const int CaretShots = 3;
    const int SignUpFields = 3;

    /// <summary>
    /// Static, so the flag outlives the gate: another gate in the same process does not start the
    /// run again.
    /// </summary>
    static bool testTried;

    /// <summary>From "-password", or else from the environment, where no list of processes shows it.</summary>
    internal static string TestPassword =>
        Switches.Value("-password") ?? Environment.GetEnvironmentVariable(TestPasswordVariable) ?? "";

    void StartTestOnce(NetClient net)
    {
        if (Profile.OnlineTest == null || net.Status != NetClient.State.NeedLogin || testTried)
            return;
        testTried = true;
        Run(TestLogin(net));
    }

    IEnumerable<Wait> TestLogin(NetClient net)
    {
        yield return Wait.Seconds(0.5f);
        Capture("login");
        yield return Wait.Seconds(0.5f);
        if (idField.IsAlive())
            yield return Wait.For(TestCaret(idField));

        // The gate is gone within a moment of a good login, so the connection carries that half of the run.
        if (Switches.Value("-signuptest") is { } address)
            yield return Wait.For(TestSignUp(address));
        else
            net.Run(TestAnswer(net));
    }

    static IEnumerable<Wait> TestCaret(TextField field)
    {
        field.Focus();
        yield return Wait.Frame;
        field.Text = "caret";
        yield return Wait.Seconds(0.3f);
        // Shots fall about 0.3, 0.6 and 0.9 seconds after the text is set, so a blinking caret can
        // be seen in different phases.
        for (int shot = 0; shot < CaretShots; shot++)
        {
            Capture($"caret{shot}");
            yield return Wait.Seconds(0.3f);
        }
        field.Text = "";
        field.EndEditing();
    }

    static IEnumerable<Wait> TestAnswer(NetClient net)
    {
        // Asked again because the state may have changed since StartTestOnce looked.
        if (net.Status == NetClient.State.NeedLogin)
            net.Login(Profile.OnlineTest!, TestPassword);
        yield return Wait.Seconds(5);
        Capture("answer");
        Log.Info($"[Qarn] online test login answer: {net.Status} {net.Message}");
    }

    IEnumerable<Wait> TestSignUp(string address)
    {
        Press("Create account");
        yield return Wait.Seconds(0.5f);
        List<TextField> fields = card!.GetAllBelow<TextField>();
        Log.Info($"[Qarn] signup test: {fields.Count} fields");
        // With fewer than three fields nothing is filled in, but the shots and presses still
        // follow.
        if (fields.Count >= SignUpFields)
            (fields[0].Text, fields[1].Text, fields[2].Text) = (address, TestPassword, TestPassword);
        Capture("signup");
        yield return Wait.Seconds(0.5f);
        Press("Sign up");
        yield return Wait.Seconds(3);
        Capture("signedup");
        yield return Wait.Seconds(0.5f);
        Press("Back");
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>
    /// Matches the whole caption and does nothing when no button bears it; the card itself must
    /// exist.
    /// </summary>
    void Press(string caption) =>
        card!.GetAllBelow<UiButton>().Find(button => button.Caption == caption)?.OnClick?.Invoke();

    static void Capture(string moment) => Shots.Capture($"online-{Profile.OnlineTest}-{moment}");
}
