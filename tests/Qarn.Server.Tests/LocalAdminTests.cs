/*
 * Checks that password hashes made by ASP.NET Core's PasswordHasher and by LocalAdmin.Hash verify
 * in either direction, and that a wrong password, a name in other case, an unreadable hash or
 * unset credentials are refused.
 */
using Microsoft.AspNetCore.Identity;

namespace Qarn.Server.Tests;

/// <summary>The local admin login keeps its password as the server keeps an account's, so either hash reads in both.</summary>
public sealed class LocalAdminTests
{
    [Fact]
    public void TheServersHashAndTheGamesMatchTheSamePasswordOnly()
    {
        var hasher = new PasswordHasher<string>();
        var fromServer = new LocalAdmin { name = "warden", password = hasher.HashPassword("", "open sesame") };
        string fromGame = LocalAdmin.Hash("open sesame");

        Assert.True(fromServer.Matches("warden", "open sesame"));
        Assert.False(fromServer.Matches("warden", "open sesame!"));
        Assert.False(fromServer.Matches("Warden", "open sesame"));
        Assert.NotEqual(PasswordVerificationResult.Failed, hasher.VerifyHashedPassword("", fromGame, "open sesame"));
        // Hashing one password twice gives different text, so a login has to verify against the
        // stored hash, not compare strings.
        Assert.NotEqual(fromGame, LocalAdmin.Hash("open sesame"));
        Assert.False(new LocalAdmin { name = "warden", password = "not a hash" }.Matches("warden", "open sesame"));
        Assert.False(new LocalAdmin().Matches("", ""));
    }
}
