using System.Diagnostics;

namespace Qarn.Server.Tests;

/// <summary>The leaderboard, read from a ranking kept as profiles are stored, and never behind the frames.</summary>
public sealed class LeaderboardTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    readonly LocalServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void TheRankingKeepsTheBoardsOrderThroughEveryChange()
    {
        // Few levels and XP, so that most places are settled by the uid.
        var random = new Random(5);
        Ranking.Entry Random(int uid) => new(uid, random.Next(1, 4), random.Next(0, 3), $"p{uid}", $"a{random.Next()}");
        Dictionary<int, Ranking.Entry> stored = Enumerable.Range(1, 300).Select(Random).ToDictionary(e => e.Uid);
        var ranking = new Ranking(stored.Values);

        for (int change = 0; change < 2000; change++)
        {
            // Some accounts change, and some are new.
            Ranking.Entry entry = Random(random.Next(1, 400));
            stored[entry.Uid] = entry;
            ranking.Set(entry);
            if (change % 250 != 0)
                continue;

            List<Ranking.Entry> sorted = [.. stored.Values];
            sorted.Sort((a, b) => Leaderboard.Compare(a.Level, a.Xp, a.Uid, b.Level, b.Xp, b.Uid));
            Leaderboard board = ranking.Board(entry.Uid);
            Assert.Equal(sorted.Take(Leaderboard.Size), board.Rows.Select(row => Entry(row)));
            Assert.Equal(1 + sorted.FindIndex(account => account.Uid == entry.Uid), board.MyRank);
            Assert.Equal(
                Enumerable.Range(1, stored.Count),
                sorted.Select(account => ranking.Board(account.Uid).MyRank)
            );
        }
        Assert.Equal(0, ranking.Board(uid: 999).MyRank);
    }

    [Fact]
    public void ABoardIsAnsweredWhileTheFramesAreHeldAndFollowsWhatIsCommitted()
    {
        server.SignUp("ann");
        using var bo = LoggedIn("bo");

        // The hub's lock is held, as a long frame would hold it.
        Leaderboard? board = server.Inspect(_ => Ask(bo));
        Assert.Equal((2, 2), (board?.Rows.Count, board?.MyRank));

        PlayerProfile climbed = server.Store.ProfileOf(bo.Uid);
        climbed.Level = 3;
        server.Store.Save(climbed);
        climbed.Level = 9;
        Assert.Throws<InvalidOperationException>(() =>
            server.Database.Atomically(() =>
            {
                server.Store.Save(climbed);
                throw new InvalidOperationException("rolled back");
            })
        );

        board = Ask(bo);
        Assert.Equal((bo.Uid, 3, 1), (board!.Rows[0].Uid, board.Rows[0].Level, board.MyRank));
        Assert.Equal(3, server.Store.ProfileOf(bo.Uid).Level);
    }

    [Fact]
    public void OneConnectionsAsksArePaced()
    {
        using var bo = LoggedIn("bo");
        int boards = 0;
        bo.Heard += (code, _) => boards += code == Net.Leaderboard ? 1 : 0;

        var clock = Stopwatch.StartNew();
        for (int ask = 0; ask < 12; ask++)
        {
            // A moment after the burst is still within its second.
            if (ask == 5)
                Thread.Sleep(100);
            bo.Send(Net.LeaderboardAsk);
        }
        bo.Until(() => boards + bo.Notices.Count == 12);

        // Five at once, and one more for each second that the asks took to be read on a busy machine.
        Assert.InRange(boards, 5, 5 + (int)clock.Elapsed.TotalSeconds);
        Assert.All(bo.Notices, notice => Assert.Equal(Hub.BoardTooOften, notice));
        Thread.Sleep(1100);
        Assert.NotNull(Ask(bo));
    }

    WirePlayer LoggedIn(string name)
    {
        server.SignUp(name);
        WirePlayer player = new WirePlayer(server.Url).LogIn(name, LocalServer.Password);
        return player.Until(() => player.Lobby != null);
    }

    /// <summary>The board that answers a new ask, or null when none comes in a while.</summary>
    static Leaderboard? Ask(WirePlayer player)
    {
        Leaderboard? before = player.Board;
        player.Send(Net.LeaderboardAsk);
        for (var clock = Stopwatch.StartNew(); player.Board == before && clock.Elapsed < Patience; Thread.Sleep(1))
            player.Pump();
        return player.Board == before ? null : player.Board;
    }

    static Ranking.Entry Entry(Leaderboard.Row row) => new(row.Uid, row.Level, row.Xp, row.Name, row.Avatar);
}
