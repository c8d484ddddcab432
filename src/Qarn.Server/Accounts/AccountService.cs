using System.Net.Mail;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Identity;
using Qarn.Sim;

namespace Qarn.Server;

/// <summary>Sign-up, passwords and resume tokens. Hashing a password is slow on purpose: never do it inside a frame.</summary>
sealed class AccountService(AccountStore store, ServerSettings settings) : IDisposable
{
    public const int LongestName = 18;

    const int LongestEmail = 120;

    /// <summary>What the login form's field can hold, so counted as it counts.</summary>
    const int LongestPassword = 120;

    const int TokenBytes = 32;
    const string TooManyTries = "Too many tries. Wait a little and try again.";
    public const string NoSuchAccount = "No account has that email.";

    static readonly TimeSpan TokenLife = TimeSpan.FromDays(90);
    static readonly PasswordHasher<string> Hasher = new();

    /// <summary>Checked in place of a missing account's, so that the delay does not tell which accounts exist.</summary>
    static readonly string DecoyHash = Hash(NewSecret());

    readonly Throttle signUps = new(settings.SignUpsAnHour, TimeSpan.FromHours(1));
    readonly Throttle logins = new(settings.LoginsAMinute, TimeSpan.FromMinutes(1));
    readonly Throttle guesses = new(settings.GuessesAMinute, TimeSpan.FromMinutes(1));

    /// <summary>Why no account was made, or null. What stands before the "@" becomes its name and user name.</summary>
    public string? SignUp(string? typedEmail, string? password, string address)
    {
        string email = Canonical(typedEmail);
        if (
            email.Length > LongestEmail
            || !MailAddress.TryCreate(email, out MailAddress? mail)
            || mail.Address != email
        )
            return "That is not an email address.";
        if (PasswordWhy(password) is { } why)
            return why;
        if (!signUps.Allows(address))
            return TooManyTries;

        int at = email.IndexOf('@');
        var profile = new PlayerProfile { Name = Net.Clean(typedEmail!.Trim()[..at], LongestName) };
        return store.Add(email, email[..at], Hash(password!), profile) ? null : "That email has an account already.";
    }

    /// <summary>The account, or else why not.</summary>
    public (Account? Account, string? Refusal) LogIn(string id, string password, string address)
    {
        id = Canonical(id);
        if (!logins.Allows(address))
            return (null, TooManyTries);
        Account? account = store.Find(id);
        if (!guesses.Allows(GuessKey(account == null ? $"id {id}" : $"uid {account.Uid}", address)))
            return (null, TooManyTries);
        return Matches(account?.PasswordHash ?? DecoyHash, password) && account != null
            ? (account, null)
            : (null, "Wrong username or password.");
    }

    /// <summary>Asks someone who is logged in for the password again; answers why it was not accepted, or null.</summary>
    public string? Confirm(int uid, string password, string address)
    {
        if (!guesses.Allows(GuessKey($"uid {uid}", address)))
            return TooManyTries;
        return Matches(store.Get(uid).PasswordHash, password) ? null : "Wrong password.";
    }

    public string IssueToken(Account account)
    {
        string token = NewSecret();
        store.AddToken(Digest(token), account.Uid);
        return token;
    }

    public Account? Resume(string token) => token == "" ? null : store.UseToken(Digest(token), TokenLife);

    public string? SetRole(string email, Role role)
    {
        if (store.Find(Canonical(email)) is not { } account)
            return NoSuchAccount;
        store.SetRole(account.Uid, role);
        return null;
    }

    public string? SetPassword(string email, string? password)
    {
        if (store.Find(Canonical(email)) is not { } account)
            return NoSuchAccount;
        if (PasswordWhy(password) is { } why)
            return why;
        store.SetPassword(account.Uid, Hash(password!));
        return null;
    }

    public void Dispose()
    {
        signUps.Dispose();
        logins.Dispose();
        guesses.Dispose();
    }

    static string? PasswordWhy(string? password)
    {
        if (Net.IsShortPassword(password))
            return $"The password needs at least {Net.ShortestPassword} characters.";
        return password!.Length > LongestPassword
            ? $"The password may have at most {LongestPassword} characters."
            : null;
    }

    /// <summary>
    /// Guesses are counted for each account at each address, so that someone guessing at an account keeps its owner,
    /// who logs in from elsewhere, out no longer than themselves.
    /// </summary>
    static string GuessKey(string account, string address) => $"{account} from {address}";

    public static string Canonical(string? id) => (id ?? "").Trim().ToLowerInvariant();

    static string Hash(string password) => Hasher.HashPassword("", password);

    static bool Matches(string hash, string password) =>
        Hasher.VerifyHashedPassword("", hash, password) != PasswordVerificationResult.Failed;

    static string NewSecret() => Convert.ToHexString(RandomNumberGenerator.GetBytes(TokenBytes));

    static byte[] Digest(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}
