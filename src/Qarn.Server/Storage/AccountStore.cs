using Microsoft.Data.Sqlite;
using Qarn.Sim;

namespace Qarn.Server;

/// <summary>
/// Accounts and what they keep. Nothing is cached but the ranking of profiles, which only the server changes, so the
/// operator's commands work beside a running server.
/// </summary>
sealed class AccountStore(Database database)
{
    public const int FormationCount = 4;

    const string SelectAccount = "SELECT uid, role, password_hash FROM accounts";

    /// <summary>Built on first use, and from then on brought up to date by each profile stored.</summary>
    Ranking? ranking;

    /// <summary>False when the email is taken. The user name is given only if it is still free.</summary>
    public bool Add(string email, string username, string passwordHash, PlayerProfile profile)
    {
        List<int> added = database.Rows(
            """
            INSERT OR IGNORE INTO accounts (email, username, password_hash, profile)
            VALUES ($1, (SELECT $2 WHERE NOT EXISTS (SELECT 1 FROM accounts WHERE username = $2)), $3, $4)
            RETURNING uid
            """,
            row => row.GetInt32(0),
            email,
            username,
            passwordHash,
            BytesOf(profile)
        );
        if (added.Count == 0)
            return false;
        Rank(Ranking.Entry.Of(profile) with { Uid = added[0] });
        return true;
    }

    /// <summary>Every account in the leaderboard's order.</summary>
    public Ranking Ranking
    {
        get
        {
            if (Volatile.Read(ref ranking) is { } built)
                return built;
            // Under the database's lock, so that no profile stored meanwhile is missed.
            database.Atomically(() => ranking ??= new Ranking(Profiles().Select(Ranking.Entry.Of)));
            return ranking!;
        }
    }

    public Account? Find(string emailOrUsername) =>
        database.Rows($"{SelectAccount} WHERE email = $1 OR username = $1", Read, emailOrUsername).FirstOrDefault();

    public Account Get(int uid) => database.Rows($"{SelectAccount} WHERE uid = $1", Read, uid).Single();

    public void SetRole(int uid, Role role) =>
        database.Run("UPDATE accounts SET role = $2 WHERE uid = $1", uid, (int)role);

    /// <summary>Also ends the logins that the old password began.</summary>
    public void SetPassword(int uid, string passwordHash) =>
        database.Atomically(() =>
        {
            database.Run("UPDATE accounts SET password_hash = $2 WHERE uid = $1", uid, passwordHash);
            database.Run("DELETE FROM tokens WHERE uid = $1", uid);
        });

    public void AddToken(byte[] hash, int uid) =>
        database.Run("INSERT INTO tokens VALUES ($1, $2, unixepoch())", hash, uid);

    /// <summary>The account of a token, whose life then starts anew; null for one unknown or unused for too long.</summary>
    public Account? UseToken(byte[] hash, TimeSpan life)
    {
        database.Run("DELETE FROM tokens WHERE used_at < unixepoch() - $1", (long)life.TotalSeconds);
        return database
            .Rows("UPDATE tokens SET used_at = unixepoch() WHERE hash = $1 RETURNING uid", row => row.GetInt32(0), hash)
            .Select(Get)
            .FirstOrDefault();
    }

    public PlayerProfile ProfileOf(int uid) =>
        database.Rows("SELECT uid, profile FROM accounts WHERE uid = $1", ReadProfile, uid).Single();

    List<PlayerProfile> Profiles() => database.Rows("SELECT uid, profile FROM accounts", ReadProfile);

    /// <summary>Null for a uid that no account has.</summary>
    public PlayerProfile? FindProfile(int uid) =>
        database.Rows("SELECT 1 FROM accounts WHERE uid = $1", _ => true, uid).Count > 0 ? ProfileOf(uid) : null;

    public void Save(PlayerProfile profile)
    {
        if (database.Run("UPDATE accounts SET profile = $2 WHERE uid = $1", profile.Uid, BytesOf(profile)) == 1)
            Rank(Ranking.Entry.Of(profile));
    }

    /// <summary>Once the profile is committed, and only if the ranking has been built; else it is read then.</summary>
    void Rank(Ranking.Entry account) => database.AfterCommit(() => ranking?.Set(account));

    public string[] FormationsOf(int uid)
    {
        Dictionary<int, string> saved = database
            .Rows("SELECT slot, text FROM formations WHERE uid = $1", row => (row.GetInt32(0), row.GetString(1)), uid)
            .ToDictionary();
        return [.. Enumerable.Range(0, FormationCount).Select(slot => saved.GetValueOrDefault(slot, ""))];
    }

    public void SaveFormation(int uid, int slot, string text) =>
        database.Run("INSERT OR REPLACE INTO formations VALUES ($1, $2, $3)", uid, slot, text);

    public bool HasFinished(int uid, int chapter) =>
        database.Rows("SELECT 1 FROM chapters WHERE uid = $1 AND chapter = $2", _ => true, uid, chapter).Count > 0;

    /// <summary>False when the account had finished it before.</summary>
    public bool FinishChapter(int uid, int chapter) =>
        database.Run("INSERT OR IGNORE INTO chapters VALUES ($1, $2)", uid, chapter) == 1;

    static PlayerProfile ReadProfile(SqliteDataReader row)
    {
        PlayerProfile profile = PlayerProfile.Read(new BinaryReader(new MemoryStream((byte[])row[1])));
        profile.Uid = row.GetInt32(0);
        return profile;
    }

    static Account Read(SqliteDataReader row) => new(row.GetInt32(0), (Role)row.GetInt32(1), row.GetString(2));

    static byte[] BytesOf(PlayerProfile profile)
    {
        using var stream = new MemoryStream();
        profile.Write(new BinaryWriter(stream));
        return stream.ToArray();
    }
}
