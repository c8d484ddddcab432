/*
 * Fetches version.json shortly after Begin and then every ten minutes until it names a newer
 * build, which ReadAnswer keeps in latest. OnUpdate drives everything from the shared flags: it
 * starts a check when one is due, and shows the card while latest is set, no card is up and the
 * player has not put it off. Once latest is set, no further check is made.
 */
using System.Text.Json;
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>Asks the update site now and then whether a newer build is out, and offers it.</summary>
public sealed partial class UpdateCheck : Component
{
    const float FirstCheckSeconds = 3;
    const float SecondsBetweenChecks = 600;

    /// <summary>The site's version.json.</summary>
    public sealed class Info
    {
        public int version;
        public string? date;
        public string? windows;
        public string? android;
    }

    Info? latest;
    bool checking;
    bool refused;
    bool dismissed;
    /// <summary>
    /// In GameTime.RealNow seconds; 0 makes a check due at once.
    /// </summary>
    double nextCheck;

    public static string Site => Switches.Value("-updatesite")?.TrimEnd('/') ?? BuildSettings.UpdateSite;

    static string SiteHost => Uri.TryCreate(Site, UriKind.Absolute, out Uri? site) ? site.Authority : Site;

    /// <summary>
    /// Depends on the words "out of date" in the connection's message; rewording that message would
    /// stop the refusal from being noticed.
    /// </summary>
    static bool ServerSaysOutOfDate =>
        NetClient.Instance is { Status: NetClient.State.Failed } net && net.Message.Contains("out of date");

    public static void Begin()
    {
        if (StoryRunner.AnyTest || Switches.Has("-noupdate"))
            return;
        var node = new Node("Update check") { KeepAcrossScenes = true };
        node.Add<UpdateCheck>().nextCheck = GameTime.RealNow + FirstCheckSeconds;
    }

    protected override void OnUpdate()
    {
        // Happens once, since refused is never cleared. It also undoes an earlier "Later", so a
        // card put off before the refusal comes back.
        if (!refused && ServerSaysOutOfDate)
            (nextCheck, refused, dismissed) = (0, true, false);
        if (!checking && latest == null && GameTime.RealNow >= nextCheck)
            Check();
        if (latest == null || canvas.IsAlive() || dismissed)
            return;
        Show(latest);
        if (Test)
            Run(TestPress());
    }

    void Check()
    {
        checking = true;
        // Set before the answer is known, so a failed request also waits the full 600 seconds for
        // its next try.
        nextCheck = GameTime.RealNow + SecondsBetweenChecks;

        // The time in the address keeps caches from answering.
        Http.Get($"{Site}/version.json?t={DateTime.UtcNow.Ticks}", ReadAnswer);
    }

    void ReadAnswer(HttpCall call)
    {
        // Cleared ahead of every return, or one failed call would end the checks for good.
        checking = false;
        if (!call.Succeeded)
            return;
        try
        {
            Info? published = Json.Read<Info>(call.Text);
            // An empty answer compares as false, as does an equal or lower version: with 41 here,
            // only 42 and up is kept.
            if (published?.version > Net.Version)
                latest = published;
            Log.Info($"[Qarn] update check: this {Net.Version}, the site's {published?.version}");
        }
        catch (JsonException error)
        {
            Log.Info("[Qarn] update check: " + error.Message);
        }
    }
}
