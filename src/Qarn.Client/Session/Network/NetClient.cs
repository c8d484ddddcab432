using Qarn.Engine.Platform;
using Qarn.Engine.Scenes;
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>The one connection to the world server, with all that the server has told. It outlives scene changes.</summary>
public sealed partial class NetClient : Component
{
    public enum State
    {
        Connecting,
        NeedLogin,
        LoggingIn,
        Lobby,
        Loading,
        Ready,
        Failed,
    }

    const int RetryStepSeconds = 2;
    const int LongestRetrySeconds = 30;

    /// <summary>The room to enter once logged in: 0 for the shared world, -1 to stay in the lobby.</summary>
    public static int WantRoom;

    /// <summary>Goes up whenever something that the lobby or the login screen shows has changed.</summary>
    public int Changed;

    readonly ILink connection = MakeLink();
    float retryAt = -1;
    int retries;

    public NetClient() => lockstep = new Lockstep(() => Send(Net.Message(Net.Resync)));

    public static NetClient? Instance { get; private set; }

    /// <summary>Makes the link of each new client: a WebSocket, unless a test puts a link of its own here.</summary>
    public static Func<ILink> MakeLink { get; set; } = () => new Connection();

    public static string Url => Switches.Value("-server") ?? BuildSettings.Server;

    public State Status { get; private set; }

    /// <summary>The status as a sentence for the player.</summary>
    public string Message { get; private set; } = "";

    /// <summary>No server has answered yet, and the connection waits to try again.</summary>
    public bool Unreached => Status == State.Connecting && retries > 0;

    public static NetClient Open()
    {
        if (Instance != null)
        {
            Instance.Go(WantRoom);
            return Instance;
        }

        var node = new Node("Net") { KeepAcrossScenes = true };

        Instance = node.Add<NetClient>();
        Instance.Connect();
        return Instance;
    }

    public static void Close()
    {
        if (Instance == null)
            return;
        Instance.connection.Dispose();
        Instance.Enabled = false;
        Instance.Node.Destroy();
        Instance = null;
        WorldSession.Online = WorldSession.Observer = WorldSession.GodView = false;
        WorldSession.Me = 0;
    }

    public void Connect()
    {
        Become(State.Connecting, "Connecting to the world...");
        lockstep.Clear();
        connection.Connect(Url);
    }

    public void Send(byte[] message) => connection.Send(message);

    internal static void Reset()
    {
        MakeLink = () => new Connection();
        WantRoom = 0;
        RoomEndedText = null;
        Results.Clear();
    }

    protected override void OnUpdate()
    {
        while (Instance == this && connection.Take() is { } block)
        {
            if (block is [Connection.Opened])
                Greet();
            else if (block is [Connection.Ended])
                PlanRetry();
            else
                Receive(block);
        }

        if (retryAt > 0 && GameTime.RealNow >= retryAt)
        {
            retryAt = -1;
            Connect();
        }
    }

    protected override void OnDestroy()
    {
        connection.Dispose();
        if (Instance == this)
            Instance = null;
    }

    void Become(State status, string message) => (Status, Message) = (status, message);

    void Greet()
    {
        retries = 0;
        byte[] hello = Net.Compose(Net.Hello, Net.Version, Profile.Current.session);
        if (hello.Length > Net.LargestClientMessageBytes)
        {
            Log.Info("[Qarn] net: the saved session is too long to send; it is dropped");
            ForgetSession();
            hello = Net.Compose(Net.Hello, Net.Version, "");
        }
        Send(hello);
    }

    /// <summary>A saved session that the server will not take would only keep the login card away.</summary>
    static void ForgetSession()
    {
        if (Profile.Current.session == "")
            return;
        Profile.Current.session = "";
        Profile.Current.Save();
    }

    void PlanRetry()
    {
        if (Status == State.Failed)
            return;
        retries++;
        int seconds = Math.Min(RetryStepSeconds * retries, LongestRetrySeconds);
        retryAt = GameTime.RealNow + seconds;
        Message =
            Status == State.Ready
                ? "Lost the connection: reconnecting..."
                : $"Can't reach the world server. Trying again in {seconds} s...";
        if (Status != State.NeedLogin)
            Status = State.Connecting;
    }

    void ToLobby()
    {
        RoomId = Player = -1;
        lockstep.Clear();
        joinSent = Observer = false;
        WorldSession.GodView = WorldSession.Observer = WorldSession.Online = false;
        WorldSession.World = null;
        if (Status is not (State.NeedLogin or State.Failed))
            Status = State.Lobby;
        Changed++;
    }
}
