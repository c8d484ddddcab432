using Qarn.Sim;

namespace Qarn.Server;

sealed partial class Hub
{
    /// <summary>The best accounts by level and XP, and the asker's own place among all of them.</summary>
    void SendLeaderboard(Guest guest)
    {
        List<PlayerProfile> everyone = accounts.Profiles();
        everyone.Sort((a, b) => Leaderboard.Compare(a.Level, a.Xp, a.Uid, b.Level, b.Xp, b.Uid));
        var board = new Leaderboard { MyRank = 1 + everyone.FindIndex(profile => profile.Uid == guest.Uid) };
        foreach (PlayerProfile profile in everyone.Take(Leaderboard.Size))
        {
            board.Rows.Add(
                new Leaderboard.Row
                {
                    Uid = profile.Uid,
                    Level = profile.Level,
                    Xp = profile.Xp,
                    Name = profile.Name,
                    Avatar = profile.Avatar,
                }
            );
        }
        guest.Peer.Send(Net.Message(Net.Leaderboard, board.Write));
    }
}
