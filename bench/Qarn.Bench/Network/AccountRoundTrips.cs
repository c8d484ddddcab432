/*
 * Measures three account requests against a local server while a crowd keeps it busy. Run connects
 * the crowd, starts AskAround on a background thread, then times each kind of request in turn with
 * RoundTrips on a client of its own. The background thread is stopped and joined before the crowd
 * is pumped, counted and disposed.
 */
using System.Diagnostics;
using Qarn.Server.Tests;
using Qarn.Sim;

namespace Qarn.Bench;

/// <summary>
/// A draw of ten, a purchase and a look at another's profile, each from asking to the last message of its answer,
/// while 500 more clients are connected and each asks for its own profile every two seconds.
/// </summary>
sealed class AccountRoundTrips : IScenario
{
    const int Crowd = 500;
    const int Runs = 300;
    const int GoalMs = 20;
    const int CrowdAsksEveryMs = 2000;

    public void Run(Report report)
    {
        using var server = new LocalServer(frameMs: World.TickMs);
        server.SignUp("host");
        // One real sign-up supplies the password hash that all the other accounts reuse, so none
        // of them has to compute its own.
        string hash = server.Store.Find("host")!.PasswordHash;
        WirePlayer[] crowd = [.. Enumerable.Range(1, Crowd).Select(number => Connect(server, $"lobby{number}", hash))];
        using var asking = new CancellationTokenSource();
        var background = new Thread(() => AskAround(crowd, asking.Token));
        background.Start();

        using WirePlayer drawer = Connect(server, "drawer", hash, profile => profile.Tallies = 10 * Runs);
        using WirePlayer buyer = Connect(server, "buyer", hash);
        // Pays for exactly the 300 purchases to come; the drawer likewise gets 3,000 tallies for
        // 300 draws of ten.
        server.Credit("buyer", Runs * Shop.Get("pouch")!.Halcoins);
        using WirePlayer viewer = Connect(server, "viewer", hash);

        Timings draws = RoundTrips(drawer, Net.MusterDraw, Muster.HeroBanner, 10);
        Timings purchases = RoundTrips(buyer, Net.Buy, "pouch");
        Timings profiles = RoundTrips(viewer, Net.ProfileAsk, crowd[0].Uid);
        asking.Cancel();
        // Once this returns, no other thread is sending on the crowd's connections.
        background.Join();
        int connected = crowd.Count(player =>
        {
            // Nobody has pumped the crowd until now, so its messages are read before asking
            // whether a connection has ended.
            player.Pump();
            return !player.Ended;
        });

        report.AtLeast("clients connected all along", connected, Crowd, $"of {Crowd}");

        report.AtMost("a draw of 10 with 500 clients connected, 99th percentile", draws.Percentile(99), GoalMs, "ms");
        report.AtMost("a purchase, 99th percentile", purchases.Percentile(99), GoalMs, "ms");
        report.AtMost("another player's profile, 99th percentile", profiles.Percentile(99), GoalMs, "ms");
        report.Figure("a draw of 10, median", draws.Median, "ms");
        report.Figure("a purchase, median", purchases.Median, "ms");
        report.Figure("another player's profile, median", profiles.Median, "ms");
        Array.ForEach(crowd, player => player.Dispose());
    }

    /// <summary>Times the request until the profile that ends its answer has arrived.</summary>
    static Timings RoundTrips(WirePlayer player, byte code, params WireField[] body)
    {
        // Attached before the first request, so that no answer is missed.
        var answers = new AccountAnswers(player);
        var timings = new Timings();
        for (int run = 0; run < Runs; run++)
        {
            int before = answers.Profiles.Count;
            long start = Stopwatch.GetTimestamp();
            player.Send(code, body);
            // Polls until a new profile or a notice comes. Yielding instead of sleeping keeps a
            // timer's delay out of the measured time.
            for (; answers.Profiles.Count == before && player.Notices.Count == 0; Thread.Yield())
                player.Pump();
            timings.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            // A notice means the request was not answered as expected, so the whole scenario stops
            // instead of reporting a false time.
            if (player.Notices.Count > 0)
                throw new InvalidOperationException(player.Notices[0]);
        }
        return timings;
    }

    static void AskAround(WirePlayer[] crowd, CancellationToken stop)
    {
        for (int next = 0; !stop.IsCancellationRequested; next = (next + 1) % crowd.Length)
        {
            crowd[next].Send(Net.ProfileAsk, 0);
            // With 500 clients this waits 4 ms between sends, so a full turn takes about 2,000 ms.
            // Waiting on the token's handle ends the pause at once when cancelled.
            stop.WaitHandle.WaitOne(CrowdAsksEveryMs / crowd.Length);
        }
    }

    /// <summary>An account made straight in the store and resumed by a token, so that the crowd gathers fast.</summary>
    static WirePlayer Connect(LocalServer server, string name, string hash, Action<PlayerProfile>? edit = null)
    {
        var profile = new PlayerProfile { Name = name };
        // Edits are made before the profile is stored, so the account starts with them.
        edit?.Invoke(profile);
        server.Store.Add($"{name}@example.org", name, hash, profile);
        string token = server.Accounts.IssueToken(server.Store.Find(name)!);
        return new WirePlayer(server.Url, token);
    }
}
