namespace Qarn.Server;

/// <summary>A match room as the lobby lists it. Its world is kept in the room store, as every room's is.</summary>
sealed record MatchInfo(int Room, byte Mode, string Name, int Owner, bool Open, long EndUnixMs);

/// <summary>The match rooms that are running. A room's number is never given twice.</summary>
sealed class MatchStore(Database database)
{
    public List<MatchInfo> Running() =>
        database.Rows(
            "SELECT room, mode, name, owner, open, ends_at FROM matches ORDER BY room",
            row => new MatchInfo(
                row.GetInt32(0),
                (byte)row.GetInt32(1),
                row.GetString(2),
                row.GetInt32(3),
                row.GetBoolean(4),
                row.GetInt64(5)
            )
        );

    public MatchInfo Add(byte mode, string name, int owner, bool open, long endUnixMs)
    {
        int room = database
            .Rows(
                "INSERT INTO matches (mode, name, owner, open, ends_at) VALUES ($1, $2, $3, $4, $5) RETURNING room",
                row => row.GetInt32(0),
                (int)mode,
                name,
                owner,
                open,
                endUnixMs
            )
            .Single();
        return new MatchInfo(room, mode, name, owner, open, endUnixMs);
    }

    /// <summary>Whether a match room of that number ran once and has ended.</summary>
    public bool Ended(int room) =>
        database.Rows("SELECT 1 FROM sqlite_sequence WHERE name = 'matches' AND seq >= $1", _ => true, room).Count > 0
        && !Running().Exists(match => match.Room == room);

    public void Remove(int room) => database.Run("DELETE FROM matches WHERE room = $1", room);
}
