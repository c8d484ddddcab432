/*
 * Turns an operator's typed email and amount into a ledgered credit, checking the amount, the
 * account and its role in that order before anything is written. Exactly one half of the returned
 * pair is set.
 */
using System.Globalization;

namespace Qarn.Server;

/// <summary>The operator's command that puts halcoins into a student's wallet.</summary>
static class OperatorCredit
{
    const int MostAtOnce = 1_000_000;

    /// <summary>The new balance, or else why not.</summary>
    public static (int? Balance, string? Refusal) Credit(Database database, string email, string amount)
    {
        // NumberStyles.None takes bare digits only, so "+5", "1,000" and " 5" are refused, as is a
        // number too large for an int.
        if (
            !int.TryParse(amount, NumberStyles.None, CultureInfo.InvariantCulture, out int halcoins)
            || halcoins is < 1 or > MostAtOnce
        )
            return (null, $"The amount is a whole number from 1 to {MostAtOnce}.");
        if (new AccountStore(database).Find(AccountService.Canonical(email)) is not { } account)
            return (null, AccountService.NoSuchAccount);
        if (account.Role != Role.Student)
            return (null, "Only a student's account has a halcoin wallet.");

        int? balance = null;
        // The wallet row and its ledger entry must be kept together. The result stays null when
        // the sum would pass LedgerWallets.MostHalcoins.
        database.Atomically(() =>
            balance = new LedgerWallets(database).Credit(account.Uid, halcoins, "credited by the operator")
        );
        return balance == null ? (null, "A wallet cannot hold so many halcoins.") : (balance, null);
    }
}
