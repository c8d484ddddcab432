/*
 * Checks that the account service's addresses come from the host's -server argument, and that an
 * answer's body, whatever its shape, yields a success flag and a sentence to show.
 */
namespace Qarn.Client.Tests;

public class SignUpTests
{
    const string Unreachable = "Could not reach the server. Try again in a moment.";

    [Theory]
    [InlineData("wss://host/q3d/", "https://host/q3d/signup", "https://host/signup/#forgot")]
    [InlineData("ws://host:81", "http://host:81/q3d/signup", "http://host:81/signup/#forgot")]
    public void TheAccountServiceStandsBesideTheServer(string server, string signUp, string forgot)
    {
        // Endpoint and ForgotPage take no server, so the host has to exist first. wss turns into
        // https and ws into http, and a port such as 81 is kept.
        using var host = new HeadlessHost(arguments: ["-server", server]);

        Assert.Equal((signUp, forgot), (AccountSignUp.Endpoint("signup"), AccountSignUp.ForgotPage));
    }

    [Theory]
    [InlineData("""{"ok":false,"message":"Taken."}""", false, "Taken.")]
    [InlineData("""{"ok":true}""", true, "Your account is ready.")]
    [InlineData("""{"ok":false}""", false, Unreachable)]
    [InlineData("<html>", false, Unreachable)]
    [InlineData(null, false, Unreachable)]
    public void EveryAnswerBecomesASentenceThatFitsIt(string? body, bool ok, string sentence) =>
        Assert.Equal((ok, sentence), AccountSignUp.Outcome(body));
}
