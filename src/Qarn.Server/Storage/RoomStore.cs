/*
 * Persists rooms through the shared database, with each room number as the key across the tables.
 * A room comes back from its saved snapshot plus the frames stored after it, replayed in tick
 * order, so Save drops the old frames whenever it writes a new snapshot. Seats and watchers are
 * kept apart from that pair and survive a Save; Forget is what clears them.
 */
namespace Qarn.Server;

/// <summary>Keeps each room's world as its last snapshot and the eventful frames since, with who sits and who watches.</summary>
sealed class RoomStore(Database database)
{
    public sealed record Saved(long StartUnixMs, byte[] Snapshot);

    /// <summary>
    /// Null when no snapshot was saved for the room, since the empty result falls through
    /// FirstOrDefault.
    /// </summary>
    public Saved? Find(int room) =>
        database
            .Rows(
                "SELECT started_at, snapshot FROM rooms WHERE room = $1",
                row => new Saved(row.GetInt64(0), (byte[])row[1]),
                room
            )
            .FirstOrDefault();

    /// <summary>
    /// Both statements share one transaction: a new snapshot left beside the old frames would have
    /// them applied a second time on top of it.
    /// </summary>
    public void Save(int room, Saved saved) =>
        database.Atomically(() =>
        {
            database.Run("INSERT OR REPLACE INTO rooms VALUES ($1, $2, $3)", room, saved.StartUnixMs, saved.Snapshot);
            database.Run("DELETE FROM frames WHERE room = $1", room);
        });

    public void AddFrame(int room, int tick, byte[] message) =>
        database.Run("INSERT INTO frames VALUES ($1, $2, $3)", room, tick, message);

    /// <summary>
    /// The order by tick matters, because the frames build on one another from the snapshot
    /// onwards.
    /// </summary>
    public List<byte[]> FramesOf(int room) =>
        database.Rows("SELECT message FROM frames WHERE room = $1 ORDER BY tick", row => (byte[])row[0], room);

    public Dictionary<int, int> SeatsByUid(int room) =>
        database
            .Rows("SELECT uid, player FROM seats WHERE room = $1", row => (row.GetInt32(0), row.GetInt32(1)), room)
            .ToDictionary();

    public void AddSeat(int room, int uid, int player)
    {
        database.Run("INSERT INTO seats VALUES ($1, $2, $3)", room, uid, player);
        long now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        database.Run("INSERT OR REPLACE INTO seated_at VALUES ($1, $2, $3)", room, uid, now);
    }

    /// <summary>When each seat was taken, in Unix milliseconds; seats older than that record are missing.</summary>
    public Dictionary<int, long> SeatedSince(int room) =>
        database
            .Rows("SELECT uid, unix_ms FROM seated_at WHERE room = $1", row => (row.GetInt32(0), row.GetInt64(1)), room)
            .ToDictionary();

    /// <summary>Drops all that is kept of a room that has closed.</summary>
    public void Forget(int room)
    {
        // A table name cannot be a bound parameter, so it is written into the text from this fixed
        // list. A new table keyed by room has to be added here, or its rows outlive the room.
        foreach (string table in (string[])["rooms", "frames", "seats", "watchers", "seated_at"])
            database.Run($"DELETE FROM {table} WHERE room = $1", room);
    }

    public bool Watches(int room, int uid) =>
        database.Rows("SELECT 1 FROM watchers WHERE room = $1 AND uid = $2", _ => true, room, uid).Count > 0;

    public void AddWatcher(int room, int uid) =>
        database.Run("INSERT OR IGNORE INTO watchers VALUES ($1, $2)", room, uid);

    public void RemoveWatcher(int room, int uid) =>
        database.Run("DELETE FROM watchers WHERE room = $1 AND uid = $2", room, uid);
}
