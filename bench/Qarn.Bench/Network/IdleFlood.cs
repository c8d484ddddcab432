using System.Diagnostics;
using System.Net.Http.Json;
using Qarn.Server.Tests;
using Qarn.Sim;

namespace Qarn.Bench;

/// <summary>
/// 5,000 connections from one address that greet the server, answer its pings and never log in, while a player from
/// another address signs up, logs in and takes a seat: once while they are held open, and once while more keep coming
/// from that address. Then 12 and 50 addresses of 100 such connections each, every one opened again as soon as the
/// server closes it, more than the waiting room holds in all, while the player comes in from another address, three
/// times one after another, the server then a process of its own.
/// </summary>
sealed class IdleFlood : IScenario
{
    const int Sockets = 5000;
    const int Knocks = 500;
    const string Flooder = "127.0.0.2";
    const int HonestMs = 2000;
    const int SocketsAnAddress = 100;
    const int Joins = 3;

    /// <summary>
    /// How long the reconnecting flood runs before the player comes, long enough for those turned away to have been
    /// held and come back a few times over; and how long it runs at most in all.
    /// </summary>
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(12);
    static readonly TimeSpan Reconnecting = TimeSpan.FromSeconds(30);

    public void Run(Report report)
    {
        using var server = new LocalServer(frameMs: World.TickMs);
        var opening = Stopwatch.StartNew();
        using var flood = new IdleSockets(server.Url, Sockets, from: Flooder);
        double opened = opening.Elapsed.TotalMilliseconds;
        double held = JoinMs(server, "held");

        int knocked = 0;
        using var done = new CancellationTokenSource();
        var knocking = Stopwatch.StartNew();
        Task knocker = Task.Run(() =>
        {
            while (!done.IsCancellationRequested)
            {
                using var more = new IdleSockets(server.Url, Knocks, from: Flooder);
                knocked += Knocks;
            }
        });
        Thread.Sleep(300);
        double during = JoinMs(server, "during");
        done.Cancel();
        knocker.Wait();

        report.Figure("opening 5,000 idle connections from one address", opened, "ms");
        report.Figure("idle connections left waiting to log in", flood.Waiting, "");
        report.Figure("idle connections closed with a reason", flood.Closes.Count, "");
        report.AtMost("idle connections that met an error instead", flood.Failed, 0, "");
        report.AtMost("sign-up, login and seat while they are held", held, HonestMs, "ms");
        report.AtMost("sign-up, login and seat while more keep coming", during, HonestMs, "ms");
        report.Figure("more connections turned away meanwhile", knocked / knocking.Elapsed.TotalSeconds, "a second");

        foreach (int addresses in (int[])[12, 50])
            ManyAddresses(report, addresses);
    }

    /// <summary>The server a process of its own here, as it would be on a machine apart from those who flood it.</summary>
    static void ManyAddresses(Report report, int addresses)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("qarn-flood-");
        // Each turned away is a line of the log at the level Information, which nobody reads here.
        using Process server = LobbyCrowd.StartServer(
            folder.FullName,
            out string site,
            Joins,
            "--Logging:LogLevel:Qarn.Server",
            "Warning"
        );
        string url = site.Replace("http://", "ws://") + "/q3d/";
        var flooding = Stopwatch.StartNew();
        IdleSockets[] flood =
        [
            .. Enumerable
                .Range(10, addresses)
                .AsParallel()
                .Select(host => new IdleSockets(url, SocketsAnAddress, $"127.0.0.{host}", Reconnecting)),
        ];
        try
        {
            Thread.Sleep(Settling);
            int reopenedBefore = flood.Sum(sockets => sockets.Reopened);
            double before = flooding.Elapsed.TotalSeconds;
            double[] joins = [.. Enumerable.Range(0, Joins).Select(join => JoinMs(site, url, $"many{join}"))];
            double reopened =
                (flood.Sum(sockets => sockets.Reopened) - reopenedBefore) / (flooding.Elapsed.TotalSeconds - before);

            string flooders = $"{addresses} addresses of {SocketsAnAddress} reconnecting";
            report.Figure($"{flooders}: left waiting to log in", flood.Sum(sockets => sockets.Waiting), "");
            report.Figure($"{flooders}: opened again while the player came", reopened, "a second");
            report.Figure($"{flooders}: sign-up, login and seat from another address, fastest", joins.Min(), "ms");
            report.AtMost($"{flooders}: the same, slowest of {Joins}", joins.Max(), HonestMs, "ms");
        }
        finally
        {
            foreach (IdleSockets sockets in flood)
                sockets.Dispose();
            server.Kill();
            server.WaitForExit();
            folder.Delete(recursive: true);
        }
    }

    static double JoinMs(string site, string url, string name)
    {
        var clock = Stopwatch.StartNew();
        using var http = new HttpClient();
        var form = new { email = $"{name}@example.org", password = LocalServer.Password };
        http.PostAsJsonAsync($"{site}/q3d/signup", form).Result.EnsureSuccessStatusCode();
        using WirePlayer player = new WirePlayer(url).LogIn(name, LocalServer.Password).Enter().TakeSeat(name);
        return clock.Elapsed.TotalMilliseconds;
    }

    static double JoinMs(LocalServer server, string name)
    {
        var clock = Stopwatch.StartNew();
        using WirePlayer player = server.Seated(name);
        return clock.Elapsed.TotalMilliseconds;
    }
}
