/*
 * Fills in the gate's sign-up form and checks what it sends and what it keeps. An HttpListener on
 * loopback answers from a background task: sign-ups succeed and are counted, and anything else
 * gets 404, so the game connection fails as well. The constructor starts this service, shows the
 * gate, waits for that failure and then hands over a refusal asking for a login, which brings up
 * the login card. Each test goes on from there.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>The gate's sign-up form against an account service on loopback that makes every account asked for.</summary>
public sealed class SignUpGateTests : ClientTest
{
    const string Address = "new@example.org";
    const string Typed = "someone";
    const string Ready = "Your account is ready. Go back and log in.";

    /// <summary>
    /// Static because the base constructor needs the port before there is an instance. The tests of
    /// the class share it, so each must close its listener before the next one opens.
    /// </summary>
    static readonly int port = FreePort();

    readonly HttpListener service = new();
    /// <summary>
    /// Written by the answering task and read by the test, hence the Interlocked and Volatile
    /// calls.
    /// </summary>
    int signUps;

    public SignUpGateTests()
        : base(1920, 1080, "-server", $"ws://127.0.0.1:{port}/q3d/")
    {
        // The same host, port and path as the game address, but over http, so sign-up requests
        // derived from that address arrive here.
        service.Prefixes.Add($"http://127.0.0.1:{port}/q3d/");
        service.Start();
        _ = Task.Run(Answer);

        Host.Scene.Table[GameScenes.World] = () => { };
        Profile.Current.startHeroChosen = true;
        OnlineGate.Show(UiTheme.Standard);
        Until(() => Client.Message.StartsWith("Can't reach", StringComparison.Ordinal));
        // Sent after the connection has failed, so that the failure's own message cannot replace
        // the login card.
        Client.Receive(Net.Compose(Net.Refused, Net.LoginWanted));
        Host.Step(2);
    }

    static NetClient Client => NetClient.Instance!;

    [Fact]
    public void SigningUpKeepsTheLoginCardsNameAndEmptiesTheNewPasswords()
    {
        // This name belongs to the login card and differs from the e-mail typed below, so finding
        // it after Back shows that the two forms keep their own text.
        User.Type("Username or email", Typed);
        User.Press("Create account");
        User.Type("Email", Address);
        User.Type("Password (8 or more)", "a long password");
        User.Type("The same password again", "a long password");
        User.Press("Sign up");
        // The answer comes over a real connection, so the test waits for it instead of counting
        // frames.
        Until(() => User.Sees(Ready));

        Assert.Equal(Address, FieldText("Email"));
        Assert.Equal("", FieldText("Password (8 or more)"));
        Assert.Equal("", FieldText("The same password again"));

        User.Press("Back");
        Host.Step(2);
        Assert.Equal(Typed, FieldText("Username or email"));
    }

    // A quick typist at a slow frame rate gives Enter and the next field's first letters in one frame.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EnterGoesFromFieldToFieldAndSendsTheFormFromTheLast(bool inOneFrame)
    {
        User.Press("Create account");
        User.Type("Email", Address);
        EnterThenType("a long password", inOneFrame);
        EnterThenType("a long password", inOneFrame);
        Host.Step(2);
        Assert.Equal(Address, FieldText("Email"));
        Assert.Equal("a long password", FieldText("Password (8 or more)"));
        Assert.Equal("a long password", FieldText("The same password again"));
        // Enter has been pressed twice by now, and each press merely moved to the next field. The
        // third, from the last field, sends the form.
        Assert.Equal(0, Volatile.Read(ref signUps));

        Host.Press(Key.Enter);
        Until(() => User.Sees(Ready));
        Assert.Equal(1, Volatile.Read(ref signUps));
    }

    [Fact]
    public void FourEmojiAreTooShortAPasswordAndAreNotSent()
    {
        // Each face takes two UTF-16 units, so the string's Length is 8 although it holds four
        // characters. A check on Length would let it through.
        const string FourFaces = "\U0001F600\U0001F600\U0001F600\U0001F600";
        User.Press("Create account");
        User.Type("Email", Address);
        User.Type("Password (8 or more)", FourFaces);
        User.Type("The same password again", FourFaces);
        User.Press("Sign up");
        Host.Step(30);

        Assert.True(User.Sees("The password needs at least 8 characters."));
        Assert.Equal(0, Volatile.Read(ref signUps));
    }

    void EnterThenType(string text, bool inOneFrame)
    {
        // Pressing and releasing without a step in between leaves Enter and the text waiting for
        // the same frame. The letters must still land in the next field.
        if (inOneFrame)
        {
            Host.Input.SetKey(Key.Enter, down: true);
            Host.Input.SetKey(Key.Enter, down: false);
        }
        else
            Host.Press(Key.Enter);
        Host.Input.Type(text);
        Host.Step();
    }

    /// <summary>
    /// Finds a field by its hint and gives null when none with that hint is shown.
    /// </summary>
    string? FieldText(string hint) => User.Shown<TextField>().Find(field => field.Hint?.Text == hint)?.Text;

    public override void Dispose()
    {
        // Closing the listener makes the pending GetContextAsync throw, which ends the answering
        // task.
        service.Close();
        base.Dispose();
    }

    async Task Answer()
    {
        while (service.IsListening)
        {
            HttpListenerContext call;
            try
            {
                call = await service.GetContextAsync();
            }
            catch (Exception closed) when (closed is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            bool signUp = call.Request.Url!.AbsolutePath.EndsWith("/signup", StringComparison.Ordinal);
            if (signUp)
                Interlocked.Increment(ref signUps);
            // The game's own attempt to connect also lands here and gets the 404 that the
            // constructor waits for.
            call.Response.StatusCode = signUp ? 200 : 404;
            byte[] body = Encoding.UTF8.GetBytes(signUp ? $$"""{"ok":true,"message":"{{Ready}}"}""" : "");
            await call.Response.OutputStream.WriteAsync(body);
            call.Response.Close();
        }
    }

    static int FreePort()
    {
        // Port 0 asks the system for any free port, which can be read once the probe has started.
        // Disposing the probe on return frees the port for the service.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    void Until(Func<bool> condition)
    {
        // Bounded at 600 frames with a short sleep in each, which leaves real time for the network
        // and still ends if the condition never comes true.
        for (int frame = 0; !condition(); frame++)
        {
            Assert.True(frame < 600, "The gate never got there.");
            Thread.Sleep(5);
            Host.Step();
        }
    }
}
