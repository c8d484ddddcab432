namespace Qarn.Client;

/// <summary>
/// Keeps the admin scenes for admins: an account that the world server says is one, a device where the local admin
/// login was once entered, and the screenshot runs of the scene. Anyone else meets a sign-in card over the scene.
/// </summary>
public sealed partial class EditorGate : Component
{
    /// <summary>The test switches that open the gate, when a run of the scene being opened goes with them.</summary>
    public static readonly string[] TestArgs =
    [
        "-autoshot",
        "-lookstest",
        "-editortest",
        "-heroshots",
        "-headsheet",
        "-shieldtest",
        "-gripsheet",
    ];

    /// <summary>How long a refusal from the server may take before the note shows it.</summary>
    const float RefusalDelay = 1;

    // The runs that each admin scene stages for itself, and the switch that asks for the scene.
    // csharpier-ignore
    static readonly (string Scene, string Switch, string[] Runs)[] SceneRuns =
    [
        (GameScenes.Editor,  "-editor",  ["-autoshot"]),
        (GameScenes.Gallery, "-gallery", ["-autoshot", "-lookstest", "-heroshots", "-headsheet", "-shieldtest", "-gripsheet"]),
    ];

    float askedAt = -1;

    /// <summary>When the saved account began to be checked, or -1.</summary>
    float checkedAt = -1;
    bool refreshing;
    string? pendingId;
    string? pendingPw;

    /// <summary>The installation's admin name; empty when none is set up.</summary>
    public static string LocalName => LocalAdmin.Current.name;

    /// <summary>The salted hash of the installation's admin password; empty when none is set up.</summary>
    public static string LocalPassword => LocalAdmin.Current.password;

    /// <summary>The user may use the admin tools by what is known right now.</summary>
    public static bool Allowed
    {
        get
        {
            if (Profile.Current.localAdmin || TestRun)
                return true;
            if (NetClient.Instance is { Status: NetClient.State.Lobby } net)
                return net.Admin;
            return Profile.Current.admin && Profile.Current.session != "";
        }
    }

    /// <summary>
    /// A screenshot run of the scene now opening starts: its own switch is on, and one of its runs that opens the gate.
    /// A switch for which this scene has no run opens nothing.
    /// </summary>
    public static bool TestRun =>
        Array.Exists(
            SceneRuns,
            scene =>
                scene.Scene == Scene.Name
                && Switches.Has(scene.Switch)
                && scene.Runs.Any(run => TestArgs.Contains(run) && Switches.Has(run))
        );

    /// <summary>The profile holds a saved session but does not say that its account is an admin.</summary>
    public static bool NeedsRefresh => !Profile.Current.admin && Profile.Current.session != "";

    /// <summary>The sign-in card is up, and the scene behind must not answer its keys.</summary>
    public static bool Up => Host.Current.Service<Shown>().Gate is { } gate && gate.canvas.IsAlive();

    /// <summary>Called first thing when an admin scene starts; covers it with a sign-in card unless the user is admitted.</summary>
    public static void Require()
    {
        if (TestRun || Profile.Current.localAdmin || (Allowed && !NeedsRefresh))
            return;
        Host.Current.Service<Shown>().Gate = new Node("Editor gate").Add<EditorGate>();
    }

    /// <summary>Signs in with the saved session, or waits for a login, and enters no room.</summary>
    public static void Connect()
    {
        NetClient.WantRoom = -1;
        NetClient.Open();
    }

    /// <summary>The "Sign in" button.</summary>
    public void SignIn()
    {
        string id = nameField?.Text.Trim() ?? "";
        string password = passField?.Text ?? "";
        if (id == "" || password == "")
        {
            Say("Your username and password, please.", Ed.Bad);
            return;
        }

        if (LocalAdmin.Current.Matches(id, password))
        {
            Profile.Current.localAdmin = true;
            Profile.Current.Save();
            Admit();
            return;
        }

        if (NetClient.Instance is { Status: NetClient.State.Lobby })
        {
            Profile.Current.session = "";
            Profile.Current.admin = false;
            Profile.Current.Save();
            NetClient.Close();
        }
        // A failed connection never comes back by itself, and one that no server answered waits to try again:
        // a fresh one tries at once.
        else if (NetClient.Instance is { Status: NetClient.State.Failed } or { Unreached: true })
            NetClient.Close();

        refreshing = false;
        Connect();
        askedAt = GameTime.RealNow;
        Say("Signing in...", Ed.Soft);
        (pendingId, pendingPw) = (id, password);
    }

    protected override void OnStart()
    {
        BuildCard();
        if (NeedsRefresh || Profile.Current.admin)
        {
            refreshing = true;
            checkedAt = GameTime.RealNow;
            Say("Checking your account...", Ed.Bad);
            Connect();
        }
        if (Profile.GateTest != null)
            GateShots();
    }

    protected override void OnUpdate()
    {
        if (canvas.IsAlive())
            ReadKeys();
        if (NetClient.Instance is not { } net)
            return;
        if (pendingId != null && net.Status == NetClient.State.NeedLogin)
        {
            net.Login(pendingId, pendingPw ?? "");
            (pendingId, pendingPw) = (null, null);
        }

        switch (net.Status)
        {
            case NetClient.State.Failed:
                Forget();
                Say(net.Message, Ed.Bad);
                break;
            case NetClient.State.Lobby:
                Forget();
                if (net.Admin)
                    Admit();
                else
                {
                    Say(net.AccountName + " is not an admin: the editor is for admins only.", Ed.Bad);
                    refreshing = false;
                }
                break;
            case NetClient.State.NeedLogin when refreshing:
                refreshing = false;
                Say("Sign in to go on.", Ed.Soft);
                break;
            case NetClient.State.NeedLogin
                when net.Message != "" && askedAt > 0 && GameTime.RealNow - askedAt > RefusalDelay:
                Say(net.Message, Ed.Bad);
                break;
            case NetClient.State.Connecting
                when net.Unreached
                    && (refreshing || askedAt > 0)
                    && GameTime.RealNow - Math.Max(askedAt, checkedAt) > RefusalDelay:
                Say(
                    "No world server answered. The sign-in goes on once one does; or use the local admin login.",
                    Ed.Bad
                );
                break;
        }
    }

    protected override void OnDestroy()
    {
        Forget();
        var shown = Host.Current.Service<Shown>();
        if (shown.Gate == this)
            shown.Gate = null;
    }

    /// <summary>A typed password waits for the connection to ask for it.</summary>
    internal bool HoldsPassword => pendingPw != null;

    /// <summary>The sign-in is over one way or the other: the typed password goes.</summary>
    void Forget() => (pendingId, pendingPw) = (null, null);

    /// <summary>Lets the user in. The gate's own run keeps the gate's object, switched off, to take its picture.</summary>
    void Admit()
    {
        canvas?.Destroy();
        canvas = null;
        if (Profile.GateTest == null)
            Node.Destroy();
        else
            Enabled = false;
    }

    void ReadKeys()
    {
        if (!nameField.IsAlive() || !passField.IsAlive())
            return;
        if (Keyboard.Pressed(Key.Tab))
            (nameField.HasFocus ? passField : nameField).Focus();
        if (Keyboard.Pressed(Key.Enter) || Keyboard.Pressed(Key.PadEnter))
            SignIn();
    }

    /// <summary>The gate that stands over this host's admin scene, if any.</summary>
    sealed class Shown
    {
        public EditorGate? Gate;
    }
}
