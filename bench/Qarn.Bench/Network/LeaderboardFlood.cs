using System.Diagnostics;
using System.Net.Http.Json;
using Qarn.Server;
using Qarn.Server.Tests;
using Qarn.Sim;

namespace Qarn.Bench;

/// <summary>
/// The leaderboard asked for over and over, the server a process of its own on loopback. With 10,000 accounts, 30
/// connections ask about 1,000 times a second in all while a player seated in the shared world times the gaps between
/// its frames. With 100,000 accounts, 50 connections each ask about once a second, as players opening the board would,
/// and each ask is timed to its answer.
/// </summary>
sealed class LeaderboardFlood : IScenario
{
    const int FloodAccounts = 10_000;
    const int Flooders = 30;
    const int AsksASecond = 1000;
    const int QuietMs = 5000;
    const int FloodMs = 15_000;

    const int ManyAccounts = 100_000;
    const int Askers = 50;
    const int MsBetweenAsks = 1100;
    const int AskingMs = 20_000;

    /// <summary>
    /// Connections that ask faster than their pace allows, so that most of their asks are answered with the sentence:
    /// the same way in and out of the server as a board, without the board, to tell the wire's part from the board's.
    /// </summary>
    const int Pacers = 10;

    const int MsBetweenPacedAsks = 250;

    const string Password = "correct horse";

    public void Run(Report report)
    {
        Flood(report);
        Asks(report);
    }

    static void Flood(Report report)
    {
        using var server = new Deployment(FloodAccounts, Flooders + 1);
        LightPlayer seated = server.LightPlayer(0).Enter().TakeSeat("seated");
        var gaps = new Timings();
        long last = 0;
        bool flooding = false;
        var quietGaps = new Timings();
        seated.Framed += (_, _, _) =>
        {
            long now = Stopwatch.GetTimestamp();
            if (last != 0)
                (flooding ? gaps : quietGaps).Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            last = now;
        };
        Thread.Sleep(QuietMs);

        LightPlayer[] flooders = [.. Enumerable.Range(1, Flooders).Select(server.LightPlayer)];
        flooding = true;
        int asks = 0;
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < FloodMs)
        {
            long due = clock.ElapsedMilliseconds * AsksASecond / 1000;
            for (; asks < due; asks++)
                flooders[asks % Flooders].Send(Net.LeaderboardAsk);
            Thread.Sleep(1);
        }
        flooding = false;

        int boards = flooders.Sum(player => player.Boards);
        int refused = flooders.Sum(player => player.Notices);
        report.Figure(
            $"{FloodAccounts:#,0} accounts: frame gaps in the {QuietMs / 1000} s before the flood, 99th percentile",
            quietGaps.Percentile(99),
            "ms"
        );
        report.Figure($"leaderboard asks from {Flooders} connections", asks / (FloodMs / 1000.0), "a second");
        report.Figure("asks answered with the board", boards, "");
        report.Figure("asks answered with the sentence that they come too often", refused, "");
        report.Figure("frame gaps in the shared world during the flood, median", gaps.Median, "ms");
        report.AtMost(
            "frame gaps in the shared world during the flood, 99th percentile",
            gaps.Percentile(99),
            250,
            "ms"
        );
        report.Figure("the longest frame gap during the flood", gaps.Percentile(100), "ms");
        Array.ForEach(flooders, player => player.Dispose());
        seated.Dispose();
    }

    static void Asks(Report report)
    {
        using var server = new Deployment(ManyAccounts, Askers + Pacers);
        LightPlayer[] askers = [.. Enumerable.Range(0, Askers).Select(server.LightPlayer)];
        LightPlayer[] pacers = [.. Enumerable.Range(Askers, Pacers).Select(server.LightPlayer)];
        var refusals = new Timings();
        var pacedAsked = new long[Pacers];
        for (int index = 0; index < Pacers; index++)
        {
            int at = index;
            pacers[index].Noticed += _ => Answered(refusals, ref pacedAsked[at]);
            pacers[index].Ranked += _ => Interlocked.Exchange(ref pacedAsked[at], 0);
        }
        var waits = new Timings();
        var asked = new long[Askers];
        for (int index = 0; index < Askers; index++)
        {
            int at = index;
            askers[index].Ranked += _ => Answered(waits, ref asked[at]);
        }

        var random = new Random(11);
        long[] due = [.. askers.Select(_ => (long)random.Next(MsBetweenAsks))];
        long[] pacedDue = [.. pacers.Select(_ => (long)random.Next(MsBetweenPacedAsks))];
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < AskingMs)
        {
            AskWhenDue(askers, due, asked, MsBetweenAsks, clock.ElapsedMilliseconds);
            AskWhenDue(pacers, pacedDue, pacedAsked, MsBetweenPacedAsks, clock.ElapsedMilliseconds);
            Thread.Sleep(1);
        }

        report.Figure($"{ManyAccounts:#,0} accounts: the server's start, its ranking read", server.StartMs, "ms");
        report.Figure($"asks from {Askers} connections, each about once a second", waits.Count, "");
        report.Figure("an ask to its board, median", waits.Median, "ms");
        report.AtMost("an ask to its board, 99th percentile", waits.Percentile(99), 5, "ms");
        report.Figure(
            "asks answered with the sentence that they come too often",
            askers.Sum(player => player.Notices),
            ""
        );
        report.Figure(
            $"{Pacers} more connections asking every {MsBetweenPacedAsks} ms: asks answered with the sentence",
            refusals.Count,
            ""
        );
        report.Figure("an ask to the sentence, no board read or written, median", refusals.Median, "ms");
        report.Figure("an ask to the sentence, 99th percentile", refusals.Percentile(99), "ms");
        Array.ForEach(askers, player => player.Dispose());
        Array.ForEach(pacers, player => player.Dispose());
    }

    /// <summary>Asks for each player whose turn has come and who has no ask waiting, noting when.</summary>
    static void AskWhenDue(LightPlayer[] players, long[] due, long[] asked, int msBetween, long nowMs)
    {
        for (int index = 0; index < players.Length; index++)
        {
            if (nowMs < due[index] || Volatile.Read(ref asked[index]) != 0)
                continue;
            due[index] += msBetween;
            asked[index] = Stopwatch.GetTimestamp();
            players[index].Send(Net.LeaderboardAsk);
        }
    }

    /// <summary>Times the ask that is waiting, if one is, and makes way for the next.</summary>
    static void Answered(Timings waits, ref long asked)
    {
        long at = Interlocked.Exchange(ref asked, 0);
        if (at == 0)
            return;
        lock (waits)
            waits.Add(Stopwatch.GetElapsedTime(at).TotalMilliseconds);
    }

    /// <summary>
    /// A server whose store holds so many accounts of every level, written before it starts, and a few that sign up on
    /// it to log in.
    /// </summary>
    sealed class Deployment : IDisposable
    {
        readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("qarn-board-");
        readonly string url;

        public Deployment(int accounts, int players)
        {
            Fill(folder.FullName, accounts);
            var starting = Stopwatch.StartNew();
            Process = LobbyCrowd.StartServer(folder.FullName, out string site, players);
            StartMs = starting.Elapsed.TotalMilliseconds;
            url = site.Replace("http://", "ws://") + "/q3d/";
            using var http = new HttpClient();
            for (int index = 0; index < players; index++)
            {
                var form = new { email = $"player{index}@example.org", password = Password };
                http.PostAsJsonAsync($"{site}/q3d/signup", form).Result.EnsureSuccessStatusCode();
            }
        }

        public Process Process { get; }

        /// <summary>From the server's process started to its listening.</summary>
        public double StartMs { get; }

        public LightPlayer LightPlayer(int index) =>
            Qarn.Server.Tests.LightPlayer.LogIn(url, $"player{index}", Password);

        public void Dispose()
        {
            Process.Kill();
            Process.WaitForExit();
            Process.Dispose();
            folder.Delete(recursive: true);
        }

        static void Fill(string folder, int accounts)
        {
            var random = new Random(accounts);
            using var database = new Database(new ServerSettings { DataFolder = folder });
            var store = new AccountStore(database);
            database.Atomically(() =>
            {
                for (int index = 0; index < accounts; index++)
                {
                    var profile = new PlayerProfile
                    {
                        Name = $"Commander {index}",
                        Level = random.Next(1, 40),
                        Xp = random.Next(0, 1000),
                    };
                    // Nobody logs in as these, so their password is nothing that could match.
                    store.Add($"filled{index}@example.org", $"filled{index}", "-", profile);
                }
            });
        }
    }
}
