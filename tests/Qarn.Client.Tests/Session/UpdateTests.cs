/*
 * Drives the update card end to end against a small web server on the loopback address that runs
 * inside the test. The constructor starts that server, hands its address to the client as a switch
 * and begins the check; the tests then step the host with Until, press buttons and look at texts,
 * opened pages and exit codes. A background task answers the requests while the test's own thread
 * steps the client, so results are waited for and not read at once. Installers stands in for the
 * platform's signature check and process start, and records what it was asked to do.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class UpdateTests : ClientTest
{
    readonly TcpListener site;
    readonly Installers installers = new();
    /// <summary>
    /// Read anew for each request, so a test can change what the site answers. It names
    /// "/setup.exe", yet the downloaded file is called Qarn3D-Setup-44.exe, after the version.
    /// </summary>
    string published = """{"version":44,"date":"1 May","windows":"/setup.exe"}""";

    public UpdateTests()
        : this(Listening()) { }

    /// <summary>
    /// The listener is made before the base constructor runs, because its port is part of the
    /// switch passed there.
    /// </summary>
    UpdateTests(TcpListener site)
        : base(switches: ["-updatesite", $"http://{site.LocalEndpoint}/"])
    {
        this.site = site;
        // Serve reads the site field, so the field has to be assigned before this starts.
        _ = Task.Run(Serve);
        UpdateCheck.Begin();
    }

    public override void Dispose()
    {
        // Closing the listener makes the pending accept throw, which is what ends Serve's endless
        // loop.
        site.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ANewerBuildIsOfferedOnceAndAgainWhenTheServerRefusesThisOne()
    {
        Until(() => User.Sees("Version 44 of Qarn 3D is out (1 May); you have version 43."));
        User.Press("Download and install");
        // This test sets no Host.Installers, and here the button opens the download page instead
        // of starting a program.
        Assert.Equal(UpdateCheck.Site + "/download/", Assert.Single(Host.Display.OpenedPages).ToString());
        User.Press("Later");
        Host.Advance(5);
        Assert.Empty(User.Texts);

        // A refusal from the server overrides the earlier "Later": the card returns, this time
        // without that button.
        NetClient.Open().Receive(Net.Compose(Net.Refused, "This version is out of date."));

        Until(() => User.Sees("This version can no longer play online."));
        Assert.Empty(User.Buttons("Later"));
    }

    [Fact]
    public void TheSameVersionShowsNothing()
    {
        published = """{"version":43}""";

        // Nothing appears on screen when the versions match, so the log line is the only sign that
        // the check has finished. Asserting on empty texts before it would prove nothing.
        Until(() => Host.Logged.Any(line => line.Text == "[Qarn] update check: this 43, the site's 43"));

        Host.Step();
        Assert.Empty(User.Texts);
    }

    [Theory]
    [InlineData("Qarn Makers", "Qarn Makers", true)]
    [InlineData("Qarn Makers", "Someone Else", false)]
    [InlineData("", "", false)]
    public void OnlyThePublishersInstallerIsStarted(string publisher, string signer, bool started)
    {
        (Host.Installers, installers.Signer) = (installers, signer);
        Scene.Find<UpdateCheck>()!.Publisher = publisher;
        Until(() => User.Sees("UPDATE AVAILABLE"));

        User.Press("Download and install");
        // Either outcome ends the wait: a started installer closes the game, a failed check leaves
        // a message.
        Until(() => Host.ExitCode != null || User.Sees("failed its verification"));

        Assert.Equal(started ? [$"Qarn3D-Setup-44.exe /update {Environment.ProcessId}"] : [], installers.Started);
        // Holds for both outcomes: the fake Start deletes the download's folder, and after a
        // failed check the client has to remove the file itself. File.Exists also answers false
        // for null, should the check never have been asked.
        Assert.False(File.Exists(installers.Checked));
    }

    [Fact]
    public void AnInstallHeldByWorkNotSavedWaitsForTheGameToClose()
    {
        (Host.Installers, installers.Signer) = (installers, "Qarn Makers");
        Scene.Find<UpdateCheck>()!.Publisher = "Qarn Makers";
        // What the tile design editor answers while designs have changes not saved: it asks, and the player stays.
        int asked = 0;
        // Counts the requests to close and answers true to each, which keeps the game open.
        Func<bool> holding = () => ++asked > 0;
        Host.CloseRequested += holding;
        Until(() => User.Sees("UPDATE AVAILABLE"));

        User.Press("Download and install");
        Until(() => asked > 0);
        // The extra frames give a wrong exit or a second start time to show before the asserts.
        Host.Step(30);

        Assert.Equal([$"Qarn3D-Setup-44.exe /update {Environment.ProcessId}"], installers.Started);
        Assert.Null(Host.ExitCode);
        Assert.True(User.Sees("The update installs once the game closes."));

        // Pressing again asks to close again, and starts no second installer over the first.
        User.Press("Download and install");
        Host.Step(30);
        Assert.Equal(2, asked);
        Assert.Single(installers.Started);
        Assert.Null(Host.ExitCode);

        // With nobody objecting, the next press closes the game, and the installer started by the
        // first press is still the only one.
        Host.CloseRequested -= holding;
        User.Press("Download and install");
        Assert.Equal(0, Host.ExitCode);
        Assert.Single(installers.Started);
    }

    [Fact]
    public void AnInstallerThatDoesNotStartSaysSoStaysAndCanBeTriedAgain()
    {
        (Host.Installers, installers.Signer, installers.Refuses) = (installers, "Qarn Makers", true);
        Scene.Find<UpdateCheck>()!.Publisher = "Qarn Makers";
        Until(() => User.Sees("UPDATE AVAILABLE"));

        User.Press("Download and install");
        Until(() => User.Sees("Couldn't start the installer: "));
        // Kept now because the second attempt overwrites Checked with its own path.
        string kept = installers.Checked!;
        Host.Step(30);

        Assert.Null(Host.ExitCode);
        Assert.True(User.Sees($"Couldn't start the installer: cancelled. Open {kept} yourself."));
        Assert.True(File.Exists(kept));
        // The fake removes a download only when its start succeeds, so the refused one is cleaned
        // up here.
        Directory.Delete(Path.GetDirectoryName(kept)!, recursive: true);

        // Nothing was handed over: the button downloads and starts it again.
        installers.Refuses = false;
        User.Press("Download and install");
        Until(() => Host.ExitCode != null);
        Assert.Single(installers.Started);
    }

    [Fact]
    public void AnInstallOverUnsavedDesignsAsksAboveTheCardAndPressingAgainAsksAgain()
    {
        (Host.Installers, installers.Signer) = (installers, "Qarn Makers");
        Scene.Find<UpdateCheck>()!.Publisher = "Qarn Makers";
        GameScenes.Register(Host.Scene);
        Profile.Current.localAdmin = true;
        Host.Scene.LoadNow(GameScenes.Editor);
        Host.Step(2);
        var editor = Scene.Find<DesignEditor>()!;
        TileDesign changed = DesignStore.All()[1];
        editor.Open(changed);
        editor.ChooseModel("Meadow/Grass_1_A");
        editor.Scatter();
        string saved = Path.Combine(DesignStore.Folder, changed.id + ".json");
        // Scattering has changed the design in memory only. Without this check, a file left from
        // before could pass for the one that "Save and quit" writes at the end.
        Assert.False(File.Exists(saved));

        // The player closes the window, and while the question stands the server refuses this build: its card, which
        // cannot be put off, comes up over everything.
        Host.RequestClose();
        Host.Step(30);
        NetClient.Open().Receive(Net.Compose(Net.Refused, "This version is out of date."));
        Until(() => User.Sees("This version can no longer play online."));

        User.Press("Download and install");
        Until(() => installers.Started.Count > 0);
        // The installer has already started, and only the closing waits for an answer. That "Stay"
        // can be pressed shows that the question lies above the refusal card.
        User.Press("Stay");
        Host.Step(30);
        Assert.Null(Host.ExitCode);
        Assert.True(User.Sees("The update installs once the game closes."));

        // The second press must bring the question back, or there would be no "Save and quit" to
        // press.
        User.Press("Download and install");
        User.Press("Save and quit");
        Host.Step();

        Assert.Equal(0, Host.ExitCode);
        Assert.Equal(Json.Write(changed, indented: true), File.ReadAllText(saved));
        Assert.Single(installers.Started);
    }

    [Theory]
    [InlineData("", "http://site:81/download/")]
    [InlineData("/a.exe", "http://site:81/a.exe")]
    [InlineData("http://site:81/a.exe", "http://site:81/a.exe")]
    [InlineData("https://mirror/a.exe", "https://mirror/a.exe")]
    [InlineData("http://mirror/a.exe", null)]
    [InlineData("http://site:82/a.exe", null)]
    [InlineData("@mirror/a.exe", null)]
    [InlineData("file:///a.exe", null)]
    public void AnInstallerComesOnlyFromASecureAddressOrTheSiteItself(string given, string? used) =>
        Assert.Equal(used, UpdateCheck.Absolute("http://site:81", given));

    static TcpListener Listening()
    {
        // Port 0 lets the system choose a free port. The real number is known only after Start, so
        // the listener is started before its address is read.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return listener;
    }

    /// <summary>Answers every request with the published text, which also serves as the installer.</summary>
    async Task Serve()
    {
        while (true)
        {
            using TcpClient caller = await site.AcceptTcpClientAsync();
            using var request = new StreamReader(caller.GetStream());
            // Reads up to the blank line that ends the headers, or to null if the caller hangs up,
            // and ignores the path asked for.
            while (await request.ReadLineAsync() is not (null or "")) { }
            // Content-Length counts characters while the body is sent as ASCII, one byte for each,
            // so the published text has to stay ASCII.
            string answer =
                $"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {published.Length}\r\n\r\n{published}";
            await caller.GetStream().WriteAsync(Encoding.ASCII.GetBytes(answer));
        }
    }

    /// <summary>
    /// Steps the host until the condition holds, testing it before the first step, so one that is
    /// already true costs no frame. The limit is 30 seconds of real time, since the answers come
    /// over a socket; on failure the texts on screen become the message.
    /// </summary>
    void Until(Func<bool> condition)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            Assert.True(clock.Elapsed.TotalSeconds < 30, string.Join(" | ", User.Texts));
            Host.Step();
        }
    }

    sealed class Installers : IInstallers
    {
        public string? Signer;
        public string? Checked;
        public bool Refuses;
        public readonly List<string> Started = [];

        public bool IsSignedBy(string file, string publisher)
        {
            // Recorded before the verdict, so a test can look for the file even when the signer is
            // wrong.
            Checked = file;
            return publisher == Signer;
        }

        public void Start(string file, string arguments)
        {
            // Thrown before anything is recorded or deleted: a refused start leaves Started
            // unchanged and the file in place. The exception's text is what the card shows after
            // "Couldn't start the installer: ".
            if (Refuses)
                throw new Win32Exception(1223, "cancelled");
            Started.Add($"{Path.GetFileName(file)} {arguments}");
            Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
        }
    }
}
