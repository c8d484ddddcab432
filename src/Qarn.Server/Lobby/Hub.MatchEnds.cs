/*
 * Settles a match once StepMatches finds its end time passed. Seats are read from the room's world
 * and ranked by Standings; profiles, results for absent players and the removal of the room are
 * then written in one database transaction. Messages go out after it, the room is emptied, and its
 * entries leave matches and seatsShown.
 */
using System.Security.Cryptography;
using Qarn.Sim;

namespace Qarn.Server;

sealed partial class Hub
{
    /// <summary>A player away when their match ends finds this many results waiting, the newest.</summary>
    const int MostWaitingResults = 20;

    /// <summary>Ranks the seats, pays them, and closes the room; each player hears only what has been stored.</summary>
    void EndMatch(Room room)
    {
        MatchInfo match = room.Match!;
        long matchMs = match.EndUnixMs - room.StartUnixMs;
        Dictionary<int, long> seatedAt = rooms.SeatedSince(match.Room);
        List<Standings.Seat> seats =
        [
            .. room.Seats.Select(seat =>
            {
                WorldPlayer player = room.World.Players[seat.Value];
                // A seat with no stored time counts as taken when the room started, so it gets the
                // whole of matchMs; one taken 60,000 ms before the end gets 60,000.
                long seatedMs = match.EndUnixMs - seatedAt.GetValueOrDefault(seat.Key, room.StartUnixMs);
                return new Standings.Seat(seat.Key, NameOf(seat.Key), player.Tiles, player.Team, seatedMs);
            }),
        ];
        List<MatchResult.Row> rows = Standings.Rank(match.Mode, matchMs, seats);

        List<(Guest? Guest, PlayerProfile Profile, byte[] Result)> told = [];
        // Were profiles saved without the room's removal, a restart would find the match among the
        // running ones and pay it again.
        database.Atomically(() =>
        {
            foreach (MatchResult.Row row in rows)
            {
                var result = new MatchResult
                {
                    RoomName = match.Name,
                    Mode = match.Mode,
                    EndUnixMs = match.EndUnixMs,
                    MyUid = row.Uid,
                };
                result.Rows.AddRange(rows);
                // Drawn once for each row: the same list goes into the message and to Pay, so the
                // player is shown what the profile received.
                result.Gains.AddRange(Standings.Gains(row, RandomNumberGenerator.GetInt32));
                PlayerProfile profile = accounts.ProfileOf(row.Uid);
                Standings.Pay(profile, match.Mode, row, [.. result.Gains]);
                accounts.Save(profile);

                byte[] message = Net.Message(Net.MatchOver, result.Write);
                Guest? guest = guests.GetValueOrDefault(row.Uid);
                if (guest == null)
                    lobby.Keep(row.Uid, Net.MatchOver, message, MostWaitingResults);
                told.Add((guest, profile, message));
            }
            matchStore.Remove(match.Room);
            rooms.Forget(match.Room);
        });

        foreach ((Guest? guest, PlayerProfile profile, byte[] result) in told)
        {
            guest?.Peer.Send(result);
            guest?.Show(profile);
        }
        string closing = $"{match.Name} has ended: its time is up.";
        // The list is copied because guests leave the room inside the loop.
        foreach (Guest guest in room.Present.ToList())
        {
            room.Remove(guest);
            guest.Peer.Send(Net.RoomClosed, match.Room, closing);
        }
        matches.Remove(match.Room);
        seatsShown.Remove(match.Room);
        log.LogInformation("Match room {Room} ended with {Players} players", match.Room, rows.Count);
        PushLobbyToAll();
    }
}
