namespace Qarn.Server;

/// <summary>The wallets in the server's own database. Nothing is cached, so the operator can credit one beside it.</summary>
sealed class LedgerWallets(Database database) : IWallets
{
    /// <summary>Far beyond what anyone buys, and well within what the wire's numbers carry.</summary>
    public const int MostHalcoins = 1_000_000_000;

    public int BalanceOf(int uid) =>
        database.Rows("SELECT balance FROM wallets WHERE uid = $1", row => row.GetInt32(0), uid).FirstOrDefault();

    public long? Charge(int uid, int halcoins, string what)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(halcoins);

        // One statement tests and takes, so that no two charges can spend the same halcoins.
        List<int> left = database.Rows(
            "UPDATE wallets SET balance = balance - $2 WHERE uid = $1 AND balance >= $2 RETURNING balance",
            row => row.GetInt32(0),
            uid,
            halcoins
        );
        return left.Count == 0 ? null : Write(uid, -halcoins, left[0], what);
    }

    public int? Credit(int uid, int halcoins, string what)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(halcoins);
        database.Run("INSERT OR IGNORE INTO wallets VALUES ($1, 0)", uid);
        List<int> balance = database.Rows(
            "UPDATE wallets SET balance = balance + $2 WHERE uid = $1 AND balance + $2 <= $3 RETURNING balance",
            row => row.GetInt32(0),
            uid,
            halcoins,
            MostHalcoins
        );
        if (balance.Count == 0)
            return null;
        Write(uid, halcoins, balance[0], what);
        return balance[0];
    }

    long Write(int uid, int halcoins, int balance, string what) =>
        database
            .Rows(
                "INSERT INTO ledger (uid, halcoins, balance, what, at) VALUES ($1, $2, $3, $4, unixepoch()) RETURNING entry",
                row => row.GetInt64(0),
                uid,
                halcoins,
                balance,
                what
            )
            .Single();
}
