using Qarn.Sim;

namespace Qarn.Server;

// The leaderboard is read from the ranking kept beside the profiles, outside the lock that the frames need, so that no
// number of asks holds up a world.
sealed partial class Hub
{
    /// <summary>A player who opens the board a few times running is answered each time; a flood, once a second.</summary>
    const int BoardAsksInABurst = 5;

    const long BoardAskEveryMs = 1000;

    public const string BoardTooOften = "You asked for the leaderboard too often: wait a moment and ask again.";

    /// <summary>Built as the server starts, rather than at the first ask.</summary>
    readonly Ranking ranking = accounts.Ranking;

    /// <summary>The best accounts by level and XP, and the asker's own place among all of them.</summary>
    void SendLeaderboard(Guest guest)
    {
        if (!TakeBoardTurn(guest))
        {
            Tell(guest, BoardTooOften);
            return;
        }
        guest.Peer.Send(Net.Message(Net.Leaderboard, ranking.Board(guest.Uid).Write));
    }

    /// <summary>
    /// Each ask answered moves the connection's next turn on by a step; an ask is answered while that turn is at most a
    /// burst less one step ahead. One connection's messages are read one at a time, so this needs no lock.
    /// </summary>
    static bool TakeBoardTurn(Guest guest)
    {
        long now = Environment.TickCount64;
        long turn = Math.Max(guest.BoardTurnMs, now);
        if (turn - now > (BoardAsksInABurst - 1) * BoardAskEveryMs)
            return false;
        guest.BoardTurnMs = turn + BoardAskEveryMs;
        return true;
    }
}
