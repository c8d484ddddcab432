namespace Qarn.Server;

/// <summary>
/// The halcoin wallets of student accounts, and a ledger row for every change to them. The server keeps them itself
/// (<see cref="LedgerWallets"/>); a payment service elsewhere can take their place behind these three calls.
/// </summary>
/// <remarks>
/// A charge and a credit are made inside the caller's transaction, so that a purchase keeps its charge only together
/// with what it gives, and a service of its own must hold a charge until that transaction is on the disk.
/// </remarks>
interface IWallets
{
    /// <summary>0 for an account that has never been credited.</summary>
    int BalanceOf(int uid);

    /// <summary>Takes the halcoins: the number of the charge's ledger row, or null when the balance is short.</summary>
    long? Charge(int uid, int halcoins, string what);

    /// <summary>Adds the halcoins: the new balance, or null when a wallet cannot hold so many.</summary>
    int? Credit(int uid, int halcoins, string what);
}
