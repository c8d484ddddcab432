namespace Qarn.Server;

/// <summary>Friends, friend requests, parties and their invitations, and what waits for a player who is away.</summary>
sealed class LobbyStore(Database database)
{
    public bool IsAccount(int uid) => database.Rows("SELECT 1 FROM accounts WHERE uid = $1", _ => true, uid).Count > 0;

    // Friends

    /// <summary>In the order the friendships were made.</summary>
    public List<int> FriendsOf(int uid) => Uids("SELECT friend FROM friends WHERE uid = $1 ORDER BY rowid", uid);

    public bool AreFriends(int uid, int other) =>
        database.Rows("SELECT 1 FROM friends WHERE uid = $1 AND friend = $2", _ => true, uid, other).Count > 0;

    /// <summary>Both ways at once, and whatever either had asked is answered.</summary>
    public void Befriend(int uid, int other) =>
        database.Atomically(() =>
        {
            database.Run("INSERT OR IGNORE INTO friends VALUES ($1, $2), ($2, $1)", uid, other);
            DropRequests(uid, other);
        });

    public void Unfriend(int uid, int other) =>
        database.Run("DELETE FROM friends WHERE (uid = $1 AND friend = $2) OR (uid = $2 AND friend = $1)", uid, other);

    // Friend requests

    /// <summary>Who asked the player, oldest first.</summary>
    public List<int> AskersOf(int uid) =>
        Uids("SELECT asker FROM friend_requests WHERE asked = $1 ORDER BY rowid", uid);

    /// <summary>Whom the player asked.</summary>
    public List<int> AskedBy(int uid) => Uids("SELECT asked FROM friend_requests WHERE asker = $1", uid);

    public bool HasAsked(int asker, int asked) =>
        database.Rows("SELECT 1 FROM friend_requests WHERE asker = $1 AND asked = $2", _ => true, asker, asked).Count
        > 0;

    public void Ask(int asker, int asked) =>
        database.Run("INSERT OR IGNORE INTO friend_requests VALUES ($1, $2)", asker, asked);

    public void DropRequests(int uid, int other) =>
        database.Run(
            "DELETE FROM friend_requests WHERE (asker = $1 AND asked = $2) OR (asker = $2 AND asked = $1)",
            uid,
            other
        );

    // Parties, each known by its leader

    /// <summary>The leader of the player's party, or 0 for none.</summary>
    public int LeaderOf(int uid) =>
        database.Rows("SELECT leader FROM party_members WHERE uid = $1", row => row.GetInt32(0), uid).FirstOrDefault();

    /// <summary>The leader first, then the others in the order they joined.</summary>
    public List<int> PartyOf(int leader) =>
        Uids("SELECT uid FROM party_members WHERE leader = $1 ORDER BY uid != $1, joined", leader);

    /// <summary>A leader without a party starts one.</summary>
    public void Join(int uid, int leader) =>
        database.Atomically(() =>
        {
            const string Add = """
                INSERT OR IGNORE INTO party_members
                VALUES ($1, $2, (SELECT COALESCE(MAX(joined), 0) + 1 FROM party_members))
                """;
            database.Run(Add, leader, leader);
            database.Run(Add, uid, leader);
        });

    public void LeaveParty(int uid) => database.Run("DELETE FROM party_members WHERE uid = $1", uid);

    public void HandOver(int leader, int successor) =>
        database.Run("UPDATE party_members SET leader = $2 WHERE leader = $1", leader, successor);

    public void Invite(int leader, int uid) =>
        database.Run("INSERT OR IGNORE INTO party_invites VALUES ($1, $2)", leader, uid);

    public bool Invited(int leader, int uid) =>
        database.Rows("SELECT 1 FROM party_invites WHERE leader = $1 AND uid = $2", _ => true, leader, uid).Count > 0;

    /// <summary>The leaders who have invited the player, oldest first.</summary>
    public List<int> InvitersOf(int uid) => Uids("SELECT leader FROM party_invites WHERE uid = $1 ORDER BY rowid", uid);

    public void Uninvite(int leader, int uid) =>
        database.Run("DELETE FROM party_invites WHERE leader = $1 AND uid = $2", leader, uid);

    public void UninviteAll(int leader) => database.Run("DELETE FROM party_invites WHERE leader = $1", leader);

    // What waits for a player who is away

    /// <summary>Keeps a message for the player's next login; of one code, only the newest so many are kept.</summary>
    public void Keep(int uid, byte code, byte[] message, int most)
    {
        database.Run("INSERT INTO waiting (uid, code, message) VALUES ($1, $2, $3)", uid, (int)code, message);
        database.Run(
            """
            DELETE FROM waiting WHERE uid = $1 AND code = $2 AND id NOT IN
                (SELECT id FROM waiting WHERE uid = $1 AND code = $2 ORDER BY id DESC LIMIT $3)
            """,
            uid,
            (int)code,
            most
        );
    }

    /// <summary>What waited for the player, oldest first; it waits no longer.</summary>
    public List<byte[]> TakeWaiting(int uid)
    {
        List<byte[]> messages = [];
        database.Atomically(() =>
        {
            messages = database.Rows(
                "SELECT message FROM waiting WHERE uid = $1 ORDER BY id",
                row => (byte[])row[0],
                uid
            );
            database.Run("DELETE FROM waiting WHERE uid = $1", uid);
        });
        return messages;
    }

    List<int> Uids(string sql, int uid) => database.Rows(sql, row => row.GetInt32(0), uid);
}
