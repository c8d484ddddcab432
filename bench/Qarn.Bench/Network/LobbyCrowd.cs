/*
 * Measures how long lobby and chat round trips take against a server running in its own process.
 * Run starts the server on a temporary folder, signs everyone up through Arrive, links the players
 * in a ring of friendships, then starts the Drive threads and one Churn thread and reports once
 * they have all been joined. The first player belongs to Churn and each other player to a single
 * Drive thread, so no two threads use the same player in that phase. The Drive threads share the
 * two Timings, which are locked for each sample.
 */
using System.Diagnostics;
using System.Net.Http.Json;
using Qarn.Server.Tests;
using Qarn.Sim;

namespace Qarn.Bench;

/// <summary>
/// 500 players in the lobby of one server, a process of its own on loopback: each befriends the next, then asks for the
/// lobby and says a line to a friend every few seconds, while one goes in and out of a match room.
/// </summary>
sealed class LobbyCrowd : IScenario
{
    const int Clients = 500;
    const int Drivers = 8;
    const int PlayMs = 60_000;
    const int MsBetweenRounds = 3000;
    const int MsBetweenVisits = 200;
    const string Password = "correct horse";
    /// <summary>
    /// StartServer looks for these words in the server's output and takes the rest of the line as
    /// its address.
    /// </summary>
    const string Listening = "Now listening on: ";

    readonly Timings lobbyWaits = new();
    readonly Timings chatWaits = new();
    int visits;

    public void Run(Report report)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("qarn-lobby-");
        using Process server = StartServer(folder.FullName, out string site);
        try
        {
            string url = site.Replace("http://", "ws://") + "/q3d/";
            WirePlayer[] players = Arrive(site, url);
            for (int index = 0; index < Clients; index++)
                players[index].Send(Net.FriendAsk, players[(index + 1) % Clients].Uid);
            // Each answers the player before it, who asked above: player 0 answers 499. Adding
            // Clients - 1 rather than subtracting 1 keeps the remainder from going negative at
            // index 0.
            for (int index = 0; index < Clients; index++)
                players[index].Send(Net.FriendAnswer, players[(index + Clients - 1) % Clients].Uid, true);

            // One player goes in and out of a match room all the while, which every lobby shows.
            WirePlayer busy = players[0];
            busy.Send(Net.Create, MatchModes.Quick, true, "Busy");
            // Churn reads the room's id as it starts, so the room must have been entered by then.
            busy.Until(() => busy.World != null);
            var threads = Enumerable
                .Range(0, Drivers)
                .Select(driver => new Thread(() =>
                    Drive(players.Where((_, index) => index > 0 && index % Drivers == driver).ToArray())
                ))
                .Append(new Thread(() => Churn(busy)))
                .ToArray();
            Array.ForEach(threads, thread => thread.Start());
            Array.ForEach(threads, thread => thread.Join());

            // Process caches what it has read, so without this the working set below could be an
            // old value.
            server.Refresh();
            report.Figure("lobby asks", lobbyWaits.Count, "");
            report.Figure("from a lobby ask to its state, median", lobbyWaits.Median, "ms");
            report.AtMost("from a lobby ask to its state, 99th percentile", lobbyWaits.Percentile(99), 100, "ms");
            report.Figure("chat lines", chatWaits.Count, "");
            report.Figure("from a chat line to its echo, median", chatWaits.Median, "ms");
            report.AtMost("from a chat line to its echo, 99th percentile", chatWaits.Percentile(99), 100, "ms");
            report.Figure("visits to the match room, each shown to every lobby", visits, "");
            // Averaged over players and seconds: 600,000 states in all would be 20 a second for
            // each player.
            double lobbies = players.Sum(player => player.Lobbies);
            report.Figure("lobby states that reach a player a second", lobbies / Clients / (PlayMs / 1000.0), "");
            report.Figure("the server's working set with 500 in the lobby", server.WorkingSet64 / (1 << 20), "MiB");
            Array.ForEach(players, player => player.Dispose());
        }
        finally
        {
            // Kill returns before the process has ended, so the wait must come before its data
            // folder is deleted.
            server.Kill();
            server.WaitForExit();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The server in a process of its own, letting so many sign up and log in from loopback.</summary>
    /// <param name="more">Further settings, such as the level of the log.</param>
    public static Process StartServer(string folder, out string site, int clients = Clients, params string[] more)
    {
        // Port 0 lets the system pick a free port, which is why the address has to be read from
        // the output. Both limits are twice the number of clients, 1000 by default, above the one
        // sign-up and one login that Arrive makes for each player.
        string[] arguments =
        [
            Path.Combine(AppContext.BaseDirectory, "Qarn.Server.dll"),
            "--Urls",
            "http://127.0.0.1:0",
            "--DataFolder",
            folder,
            "--SignUpsAnHour",
            $"{2 * clients}",
            "--LoginsAMinute",
            $"{2 * clients}",
            .. more,
        ];
        var server = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        // ReadLine gives null once the server closes its output, as when it exits early, and the
        // method then throws.
        while (server.StandardOutput.ReadLine() is { } line)
        {
            // The logger may put its category before the words, on the same line.
            int at = line.IndexOf(Listening, StringComparison.Ordinal);
            if (at >= 0)
            {
                site = line[(at + Listening.Length)..].Trim();
                return server;
            }
        }
        throw new InvalidOperationException("The server did not start.");
    }

    /// <summary>Signs each up and logs each in, several at a time, as a class arriving at once would.</summary>
    static WirePlayer[] Arrive(string site, string url)
    {
        var players = new WirePlayer[Clients];
        using var http = new HttpClient();
        Parallel.For(
            0,
            Clients,
            new ParallelOptions { MaxDegreeOfParallelism = Drivers },
            index =>
            {
                var form = new { email = $"player{index}@example.org", password = Password };
                // Blocks on purpose of order: Parallel.For does not await an async body and would
                // return before the logins were done. Each index writes only its own slot of the
                // array, so no lock is needed.
                http.PostAsJsonAsync($"{site}/q3d/signup", form).Result.EnsureSuccessStatusCode();
                players[index] = new WirePlayer(url).LogIn($"player{index}", Password);
            }
        );
        return players;
    }

    void Churn(WirePlayer player)
    {
        // Kept before the first leave, because RoomId is negative while the player is out.
        int room = player.RoomId;
        for (var clock = Stopwatch.StartNew(); clock.ElapsedMilliseconds < PlayMs; visits++)
        {
            player.Send(Net.Leave);
            // The next Enter waits until the player is seen to be out of the room.
            player.Until(() => player.RoomId < 0);
            player.Enter(room: room);
            Thread.Sleep(MsBetweenVisits);
        }
    }

    /// <summary>
    /// One thread serves 62 or 63 players in turn. A player has at most one ask and one line
    /// pending, and starts the next round only when both are answered.
    /// </summary>
    void Drive(WirePlayer[] players)
    {
        var random = new Random(players[0].Uid);
        var asked = new Dictionary<WirePlayer, (long At, long UnixMs)>();
        var said = new Dictionary<WirePlayer, (long At, string Text)>();
        // First rounds are spread over 0 to 2999 ms, so that the players do not all ask at once.
        long[] due = [.. players.Select(_ => (long)random.Next(MsBetweenRounds))];
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < PlayMs)
        {
            for (int index = 0; index < players.Length; index++)
            {
                WirePlayer player = players[index];
                player.Pump();
                Answered(player, asked, said);
                if (clock.ElapsedMilliseconds < due[index] || asked.ContainsKey(player) || said.ContainsKey(player))
                    continue;
                // Without a lobby state or a friend yet, the due time stays as it is and the
                // player is tried again on the next pass.
                if (player.Lobby?.Friends.FirstOrDefault() is not { } friend)
                    continue;
                // Counts on from the last due time, not from now, so a late round does not push
                // back those after it. The gap is 1500 to 4499 ms, about 3000 on average.
                due[index] += MsBetweenRounds / 2 + random.Next(MsBetweenRounds);
                string text = $"hello {clock.ElapsedMilliseconds}";
                // The timestamp measures the wait, while the Unix time is compared with the
                // server's own stamp, which works because both processes read one machine's clock.
                asked[player] = (Stopwatch.GetTimestamp(), DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
                said[player] = (Stopwatch.GetTimestamp(), text);
                player.Send(Net.LobbyAsk);
                player.Send(Net.Chat, friend.Uid, text);
            }
            // Replies are noticed only on a pass, so this pause is part of the waits measured.
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Looks only at what the last Pump brought in. While Lobby is null the comparison is false,
    /// and the ask stays pending. With an ask at Unix time 1000, a state stamped 998 is passed over
    /// and one stamped 1000 ends the wait.
    /// </summary>
    void Answered(
        WirePlayer player,
        Dictionary<WirePlayer, (long At, long UnixMs)> asked,
        Dictionary<WirePlayer, (long At, string Text)> said
    )
    {
        // A push written after the ask answers it as well as the answer would.
        if (asked.TryGetValue(player, out var ask) && player.Lobby?.NowUnixMs >= ask.UnixMs)
        {
            lock (lobbyWaits)
                lobbyWaits.Add(Stopwatch.GetElapsedTime(ask.At).TotalMilliseconds);
            asked.Remove(player);
        }
        if (said.TryGetValue(player, out var line) && player.Lines.Exists(heard => heard.Text == line.Text))
        {
            lock (chatWaits)
                chatWaits.Add(Stopwatch.GetElapsedTime(line.At).TotalMilliseconds);
            said.Remove(player);
            // Lines already heard are dropped, so the search above stays short.
            player.Lines.Clear();
        }
    }
}
