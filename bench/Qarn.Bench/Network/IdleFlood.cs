using System.Diagnostics;
using Qarn.Server.Tests;
using Qarn.Sim;

namespace Qarn.Bench;

/// <summary>
/// 5,000 connections from one address that greet the server, answer its pings and never log in, while a player from
/// another address signs up, logs in and takes a seat: once while they are held open, and once while more keep coming
/// from that address.
/// </summary>
sealed class IdleFlood : IScenario
{
    const int Sockets = 5000;
    const int Knocks = 500;
    const string Flooder = "127.0.0.2";
    const int HonestMs = 2000;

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
    }

    static double JoinMs(LocalServer server, string name)
    {
        var clock = Stopwatch.StartNew();
        using WirePlayer player = server.Seated(name);
        return clock.Elapsed.TotalMilliseconds;
    }
}
