namespace Qarn.Client;

// The gate's run signs in with the account that "-gatetest" names, photographs the gate and says whether it opened.
public sealed partial class EditorGate
{
    /// <summary>Where the run finds the local admin's password, which the installation keeps only as a hash.</summary>
    public const string AdminPasswordVariable = "QARN_ADMIN_PASSWORD";

    public void GateShots() => Run(GateSteps(Profile.GateTest!));

    IEnumerable<Wait> GateSteps(string account)
    {
        yield return Wait.Seconds(1);
        bool local = LocalName != "" && account == LocalName;
        string password = local
            ? Environment.GetEnvironmentVariable(AdminPasswordVariable) ?? ""
            : OnlineGate.TestPassword;
        if (nameField.IsAlive() && passField.IsAlive())
            (nameField.Text, passField.Text) = (account, password);
        SignIn();
        yield return Wait.Seconds(5);

        Shots.Capture("gate-" + account);
        string verdict = canvas.IsAlive() ? "kept out: " + (note?.Text ?? "") : "the editor opened";
        Log.Info($"[Qarn] gate test {account}: {verdict}");
        yield return Wait.Seconds(0.5f);
        App.Quit();
    }
}
