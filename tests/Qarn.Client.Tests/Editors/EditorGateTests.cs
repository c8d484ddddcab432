/*
 * Drives the sign-in gate on a headless host and checks who gets past it: a login kept locally as
 * a hash, an account that the server's welcome calls an admin, or a run whose switches stage the
 * scene. A gate test opens the editor with admin false, types into the fields, steps the host so
 * that the gate reacts, then reads the scene, the profile and the text on show. Server answers are
 * composed by hand and given to the live client once its connection has failed. Two further
 * classes make hosts of their own, to check the switches and the line that the log writes about
 * the build.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>The gate in front of the editor. Nothing listens at the server's address, so only the answers given arrive.</summary>
public sealed class EditorGateTests() : EditorTest("-server", "ws://127.0.0.1:1/q3d/")
{
    /// <summary>
    /// Searches the scene on every read, so a test can ask again after a step or a scene load
    /// without holding a gate that is gone.
    /// </summary>
    static bool GateShows => Scene.Find<EditorGate>() != null;

    /// <summary>
    /// Read anew on each use, because pressing "Sign in" again can put another client in its place.
    /// It needs a sign-in or an account check to have started, since before that the instance is
    /// null.
    /// </summary>
    static NetClient Client => NetClient.Instance!;

    static void WriteLocalAdmin(string name, string password) =>
        File.WriteAllText(
            LocalAdmin.PathOf,
            Json.Write(new LocalAdmin { name = name, password = LocalAdmin.Hash(password) })
        );

    void SignIn(string name, string password)
    {
        User.Type("Username or email", name);
        User.Type("Password", password);
        User.Press("Sign in");
    }

    /// <summary>Lets the connection find that nothing listens, so that only the answers given move it on.</summary>
    void UntilUnreachable()
    {
        // The failure comes in real time and not in host time, so each turn sleeps as well as
        // steps. With 5 ms a turn, 600 turns give it at least 3 seconds before the test fails
        // instead of hanging.
        for (int frame = 0; !Client.Message.StartsWith("Can't reach", StringComparison.Ordinal); frame++)
        {
            Assert.True(frame < 600, "The connection never failed.");
            Thread.Sleep(5);
            Host.Step();
        }
    }

    [Fact]
    public void TheLocalAdminLoginOpensTheGateForGoodAndIsKeptOnlyAsAHash()
    {
        WriteLocalAdmin("keeper", "S3cret pass");
        Assert.DoesNotContain("S3cret", File.ReadAllText(LocalAdmin.PathOf));
        OpenEditor(admin: false);
        Assert.True(GateShows);
        Assert.True(EditorGate.Up);

        // Only the case of the first letter is wrong, which shows that the password is compared
        // exactly.
        SignIn("keeper", "s3cret pass");
        Assert.True(GateShows);
        Assert.False(Profile.Current.localAdmin);

        // The name is typed with spaces around it and still matches, so the gate trims the name
        // before it compares.
        SignIn("  keeper ", "S3cret pass");
        Host.Step();
        Assert.False(GateShows);
        Assert.True(Profile.Current.localAdmin);
        Assert.DoesNotContain(Host.Logged, line => line.Text.Contains("S3cret"));

        // A second load builds the scene again, and the flag now in the profile must let it
        // through with no new sign-in.
        Host.Scene.LoadNow(GameScenes.Editor);
        Host.Step();
        Assert.False(GateShows);
    }

    [Fact]
    public void EmptyFieldsAskForBoth()
    {
        OpenEditor(admin: false);
        User.Type("Username or email", "someone");
        User.Press("Sign in");
        Assert.True(User.Sees("Your username and password, please."));
        // The fields are checked before a connection is made, so a half-filled form leaves no
        // client behind.
        Assert.Null(NetClient.Instance);
    }

    [Fact]
    public void WithoutALocalLoginNoTypedPairMatches()
    {
        OpenEditor(admin: false);
        SignIn("", "");
        SignIn("admin", "admin");
        Host.Step();
        Assert.True(GateShows);
        Assert.False(Profile.Current.localAdmin);
        // The pair "admin" and "admin" matches nothing local, so it goes on to the server, and the
        // gate still waits for an answer.
        Assert.True(User.Sees("Signing in..."));
    }

    [Fact]
    public void AnAccountThatTheServerCallsAnAdminIsLetInAndAnyOtherIsNot()
    {
        OpenEditor(admin: false);
        SignIn("bo", "password");
        UntilUnreachable();
        // The first of the three flags is the one that admits: it is false for Bo, whose second
        // flag is true, and true for Ada below.
        Client.Receive(Net.Compose(Net.Welcome, "token", 5, "Bo", false, true, false));
        Host.Step();
        Assert.True(User.Sees("Bo is not an admin: the editor is for admins only."));

        // Signing in again drops the account that was signed in.
        SignIn("ada", "password");
        // Read before any step, so the press itself must have dropped the old account. A later
        // answer could otherwise be taken together with Bo's session.
        Assert.Equal(("", false), (Profile.Current.session, Profile.Current.admin));
        UntilUnreachable();
        Client.Receive(Net.Compose(Net.Welcome, "token", 6, "Ada", true, false, false));
        Host.Step();
        Assert.False(GateShows);
        Assert.True(Profile.Current.admin);
    }

    [Fact]
    public void WhenNoServerAnswersTheGateSaysSoAndTheLocalLoginStillOpensIt()
    {
        WriteLocalAdmin("keeper", "S3cret pass");
        OpenEditor(admin: false);
        SignIn("bo", "password");
        Assert.True(User.Sees("Signing in..."));
        UntilUnreachable();
        // The client's own message has already changed, but the gate is given 1.5 seconds more to
        // stop waiting and say that nobody answered.
        Host.Advance(1.5f);
        Assert.False(User.Sees("Signing in..."));
        Assert.True(User.Sees("No world server answered."));

        // Sign in again tries at once on a fresh connection, rather than waiting out the one that got no answer.
        NetClient unreached = Client;
        SignIn("bo", "password");
        Assert.NotSame(unreached, NetClient.Instance);
        Assert.False(Client.Unreached);
        Assert.True(User.Sees("Signing in..."));

        // The local login is tried while the new connection is still pending, so it must not
        // depend on the server's answer.
        SignIn("keeper", "S3cret pass");
        Host.Step();
        Assert.False(GateShows);
    }

    [Fact]
    public void AFailedConnectionIsReplacedWhenSignInIsPressedAgain()
    {
        OpenEditor(admin: false);
        SignIn("bo", "password");
        UntilUnreachable();
        NetClient failed = Client;
        // The password is held while the server has yet to answer, and a refusal must make the
        // gate let go of it.
        Assert.True(Scene.Find<EditorGate>()!.HoldsPassword);
        failed.Receive(Net.Compose(Net.Refused, "This version of the game is out of date."));
        Host.Step();
        Assert.True(User.Sees("This version of the game is out of date."));
        Assert.False(Scene.Find<EditorGate>()!.HoldsPassword);

        User.Press("Sign in");
        Assert.NotSame(failed, NetClient.Instance);
        // Either state will do, as both keep the old client from running beside the new one.
        Assert.True(failed.IsDestroyed || !failed.Enabled);
    }

    [Fact]
    public void ASavedSessionIsCheckedAndAnAdminFlagWithoutOneAsksToSignIn()
    {
        // Set before the editor opens, because the gate decides at its opening whether there is an
        // account to check.
        Profile.Current.session = "token";
        OpenEditor(admin: false);
        Assert.True(User.Sees("Checking your account..."));
        UntilUnreachable();
        Client.Receive(Net.Compose(Net.Welcome, "token", 6, "Ada", true, false, false));
        Host.Step();
        Assert.False(GateShows);
    }

    [Fact]
    public void AnAdminFlagWithoutASessionAsksToSignIn()
    {
        Profile.Current.admin = true;
        OpenEditor(admin: false);
        Assert.True(User.Sees("Checking your account..."));
        UntilUnreachable();
        // This reason stands for a missing login, and the gate turns it into a request to sign in.
        // Other refusals, such as the one about an old version, are shown word for word.
        Client.Receive(Net.Compose(Net.Refused, Net.LoginWanted));
        Host.Step();
        Assert.True(User.Sees("Sign in to go on."));
    }

    [Fact]
    public void BackToTheGameAlwaysLeaves()
    {
        OpenEditor(admin: false);
        User.Press("Back to the game");
        Host.Step();
        Assert.Equal(GameScenes.World, Scene.Name);
    }
}

/// <summary>Which switches let a scene through without the gate: only those of a run that the scene stages.</summary>
public sealed class EditorGateSwitchTests
{
    /// <summary>
    /// The flag says whether the gate is expected. A switch counts only with the right scene:
    /// "-autoshot" lets the editor through beside "-editor" but not beside "-gallery", and
    /// "-lookstest" opens the gallery but not the editor.
    /// </summary>
    [Theory]
    [InlineData(GameScenes.Editor, false, "-editor", "-autoshot")]
    [InlineData(GameScenes.Editor, true, "-editortest")]
    [InlineData(GameScenes.Editor, true, "-editor", "-lookstest")]
    [InlineData(GameScenes.Editor, true, "-gallery", "-autoshot")]
    [InlineData(GameScenes.Editor, true, "-editor", "-gatetest", "bo")]
    [InlineData(GameScenes.Gallery, false, "-gallery", "-lookstest")]
    [InlineData(GameScenes.Gallery, true, "-gallery", "-gripstest")]
    [InlineData(GameScenes.Gallery, true, "-gallery", "-attachtest")]
    public void OnlyARunOfTheSceneSkipsTheGate(string scene, bool gated, params string[] switches)
    {
        using var host = new HeadlessHost(640, 360, switches);
        GameContent.Register();
        GameScenes.Register(host.Scene);
        // The world does nothing here, and the scene under test does nothing but ask for the gate,
        // so the result depends on the switches alone.
        host.Scene.Table[GameScenes.World] = () => { };
        host.Scene.Table[scene] = EditorGate.Require;
        host.Scene.LoadNow(scene);

        Assert.Equal(gated, Scene.Find<EditorGate>() != null);
        Assert.Equal(!gated, EditorGate.Allowed);
    }
}

/// <summary>The log says of every scene whether the build holds the editor.</summary>
public sealed class GameBuildTests
{
    [Theory]
    [InlineData(true, "[Qarn] scene World (with the editor, 4 scenes)")]
    [InlineData(false, "[Qarn] scene World (the game, 3 scenes)")]
    public void TheSceneLogSaysWhatTheBuildHolds(bool editor, string line)
    {
        using var host = new HeadlessHost(320, 200);
        GameScenes.Register(host.Scene);
        host.Scene.Table[GameScenes.World] = () => { };
        // Taking the editor out of the table brings the count from 4 scenes to 3, and both the
        // wording of the log and HasEditor must follow the table.
        if (!editor)
            host.Scene.Table.Remove(GameScenes.Editor);
        // Called before the load, so that the opening of World is what gets logged.
        GameBuild.LogScenes();
        host.Scene.LoadNow(GameScenes.World);

        Assert.Equal(editor, GameBuild.HasEditor);
        Assert.Contains(host.Logged, logged => logged.Text == line);
    }
}
