using Microsoft.Data.Sqlite;

namespace Qarn.Server;

/// <summary>The server's one SQLite file. Any thread may call it; values are bound to $1, $2 and so on.</summary>
sealed class Database : IDisposable
{
    const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        CREATE TABLE IF NOT EXISTS accounts (
            uid INTEGER PRIMARY KEY AUTOINCREMENT,
            email TEXT NOT NULL UNIQUE,
            username TEXT UNIQUE,
            password_hash TEXT NOT NULL,
            role INTEGER NOT NULL DEFAULT 0,
            profile BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS tokens (hash BLOB PRIMARY KEY, uid INTEGER NOT NULL, used_at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS formations (uid INTEGER, slot INTEGER, text TEXT NOT NULL, PRIMARY KEY (uid, slot));
        CREATE TABLE IF NOT EXISTS chapters (uid INTEGER, chapter INTEGER, PRIMARY KEY (uid, chapter));
        CREATE TABLE IF NOT EXISTS rooms (room INTEGER PRIMARY KEY, started_at INTEGER NOT NULL, snapshot BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS frames (room INTEGER, tick INTEGER, message BLOB NOT NULL, PRIMARY KEY (room, tick));
        CREATE TABLE IF NOT EXISTS seats (room INTEGER, uid INTEGER, player INTEGER NOT NULL, PRIMARY KEY (room, uid));
        CREATE TABLE IF NOT EXISTS watchers (room INTEGER, uid INTEGER, PRIMARY KEY (room, uid));
        CREATE TABLE IF NOT EXISTS wallets (uid INTEGER PRIMARY KEY, balance INTEGER NOT NULL CHECK (balance >= 0));
        CREATE TABLE IF NOT EXISTS ledger (
            entry INTEGER PRIMARY KEY AUTOINCREMENT,
            uid INTEGER NOT NULL,
            halcoins INTEGER NOT NULL,
            balance INTEGER NOT NULL,
            what TEXT NOT NULL,
            at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS seated_at (room INTEGER, uid INTEGER, unix_ms INTEGER NOT NULL, PRIMARY KEY (room, uid));
        CREATE TABLE IF NOT EXISTS matches (
            room INTEGER PRIMARY KEY AUTOINCREMENT,
            mode INTEGER NOT NULL,
            name TEXT NOT NULL,
            owner INTEGER NOT NULL,
            open INTEGER NOT NULL,
            ends_at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS friends (uid INTEGER, friend INTEGER, PRIMARY KEY (uid, friend));
        CREATE TABLE IF NOT EXISTS friend_requests (asker INTEGER, asked INTEGER, PRIMARY KEY (asker, asked));
        CREATE TABLE IF NOT EXISTS party_members (
            uid INTEGER PRIMARY KEY,
            leader INTEGER NOT NULL,
            joined INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS party_invites (leader INTEGER, uid INTEGER, PRIMARY KEY (leader, uid));
        CREATE TABLE IF NOT EXISTS waiting (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            uid INTEGER NOT NULL,
            code INTEGER NOT NULL,
            message BLOB NOT NULL);
        """;

    const string FileName = "qarn.db";

    readonly Lock gate = new();
    readonly SqliteConnection connection;

    /// <summary>What waits for the open transaction to commit; null while none is open.</summary>
    List<Action>? onCommit;

    /// <summary>
    /// Why the operator's commands may not work on that folder: one with no database is a mistyped folder, not an
    /// empty server, and opening it would make a new database there.
    /// </summary>
    public static string? MissingWhy(ServerSettings settings) =>
        File.Exists(Path.Combine(settings.DataFolder, FileName))
            ? null
            : $"There is no database in {Path.GetFullPath(settings.DataFolder)}: give the server's data folder with --DataFolder.";

    public Database(ServerSettings settings)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(settings.DataFolder);
        else
            Directory.CreateDirectory(
                settings.DataFolder,
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            );

        var address = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(settings.DataFolder, FileName),
            Pooling = false,
        };
        connection = new SqliteConnection(address.ToString());
        connection.Open();
        Run(Schema);
    }

    /// <summary>Answers how many rows the statement changed.</summary>
    public int Run(string sql, params object?[] values)
    {
        lock (gate)
        {
            using SqliteCommand command = Prepare(sql, values);
            return command.ExecuteNonQuery();
        }
    }

    public List<T> Rows<T>(string sql, Func<SqliteDataReader, T> read, params object?[] values)
    {
        lock (gate)
        {
            using SqliteCommand command = Prepare(sql, values);
            using SqliteDataReader row = command.ExecuteReader();
            List<T> rows = [];
            while (row.Read())
                rows.Add(read(row));
            return rows;
        }
    }

    /// <summary>All that the work writes is on the disk when this returns, or none of it is.</summary>
    public void Atomically(Action work)
    {
        lock (gate)
        {
            using SqliteTransaction transaction = connection.BeginTransaction();
            onCommit = [];
            try
            {
                work();
                transaction.Commit();
            }
            catch
            {
                onCommit = null;
                throw;
            }
            List<Action> committed = onCommit;
            onCommit = null;
            committed.ForEach(done => done());
        }
    }

    /// <summary>
    /// Runs once what was just written is on the disk: at once outside a transaction, at its commit inside one, and
    /// never if it is rolled back. It runs under the database's lock, so keep it short.
    /// </summary>
    public void AfterCommit(Action done)
    {
        lock (gate)
        {
            if (onCommit != null)
                onCommit.Add(done);
            else
                done();
        }
    }

    public void Dispose() => connection.Dispose();

    SqliteCommand Prepare(string sql, object?[] values)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        for (int index = 0; index < values.Length; index++)
            command.Parameters.AddWithValue($"${index + 1}", values[index] ?? DBNull.Value);
        return command;
    }
}
