/*
 * Tests accounts against a real local server: sign-up refusals, tokens, the limit on password
 * guesses, and what a player's progress leaves in the store. WirePlayer talks to the server over
 * its URL as a client would, while server.Accounts and server.Store are called directly to act or
 * check behind the connection. Each test gets a server of its own, disposed afterwards.
 */
using System.Text;

namespace Qarn.Server.Tests;

public sealed class AccountTests : IDisposable
{
    readonly LocalServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Password length counts characters as a reader sees them: four emoji are eight UTF-16 units,
    /// and four accented letters eight code points, but both count as four. The last row has 4 + 6
    /// = 10 and passes, where null means no refusal. The address with a leading space and capitals
    /// still matches Ada's.
    /// </summary>
    [Theory]
    [InlineData("nobody", LocalServer.Password, "That is not an email address.")]
    [InlineData("bo@example.org", "1234567", "The password needs at least 8 characters.")]
    [InlineData(" ADA@example.org", LocalServer.Password, "That email has an account already.")]
    [InlineData(
        "bo@example.org",
        "\U0001F600\U0001F600\U0001F600\U0001F600",
        "The password needs at least 8 characters."
    )]
    [InlineData("bo@example.org", "e\u0301e\u0301e\u0301e\u0301", "The password needs at least 8 characters.")]
    [InlineData("bo@example.org", "\U0001F600\U0001F600\U0001F600\U0001F600 and 4", null)]
    public void SignUpSaysWhyNot(string email, string password, string? refusal)
    {
        server.SignUp("ada");

        Assert.Equal(refusal, server.Accounts.SignUp(email, password, address: ""));
    }

    [Fact]
    public void ATokenResumesTheAccountUntilThePasswordChangesAndNeitherIsStored()
    {
        server.SignUp("ada");
        using var first = new WirePlayer(server.Url);
        Assert.Equal(Net.LoginWanted, first.Refusal);
        Assert.Equal("Wrong username or password.", first.LogIn("ada", "wrong horse").Refusal);
        string token = first.LogIn("Ada@example.org", LocalServer.Password).Token!;

        using var second = new WirePlayer(server.Url, token);
        Assert.Equal(first.Uid, second.Uid);
        // The token's use by the second connection ends the first one.
        Assert.Equal("This account has logged in somewhere else.", first.Until(() => first.Ended).Refusal);

        server.Stop();
        // Latin-1 turns each byte into one character, so plain text can be searched for within
        // binary files.
        string stored = Encoding.Latin1.GetString([
            .. Directory.GetFiles(server.DataFolder).SelectMany(File.ReadAllBytes),
        ]);
        // Finding the email shows that the search reaches stored text, which gives the two
        // absences below their meaning.
        Assert.Contains("ada@example.org", stored);
        Assert.DoesNotContain(token, stored);
        Assert.DoesNotContain(LocalServer.Password, stored);

        server.Start();
        server.Accounts.SetPassword("ada@example.org", "another horse");
        using var third = new WirePlayer(server.Url, token);
        Assert.Equal(Net.LoginWanted, third.Refusal);
    }

    [Fact]
    public void GuessingIsCutOffAtTheGuessersAddressEvenForTheRightPasswordButNotForTheOwnerElsewhere()
    {
        server.SignUp("ada");
        using var guesser = new WirePlayer(server.Url);
        // Guesses alternate between username and email, so neither spelling reaches the limit
        // alone.
        for (int guess = 0; guess < new ServerSettings().GuessesAMinute; guess++)
            guesser.LogIn(guess % 2 == 0 ? "ada" : "ada@example.org", $"guess {guess}");

        Assert.StartsWith("Too many tries", guesser.LogIn("ada", LocalServer.Password).Refusal);
        (Account? owner, string? refusal) = server.Accounts.LogIn("ada", LocalServer.Password, address: "127.0.0.2");
        Assert.Null(refusal);
        Assert.NotNull(owner);
        // The owner's login from another address does not lift the guesser's limit.
        Assert.StartsWith("Too many tries", guesser.LogIn("ada@example.org", LocalServer.Password).Refusal);
    }

    [Fact]
    public void AChapterPaysOnceAndFormationsAreKept()
    {
        using var ada = server.Seated("ada");
        ForgeryTests.MakeTown(server, ada);
        // Only the first 2 pays: the repeat and the chapters 99 and -1 add nothing.
        foreach (int chapter in (int[])[2, 2, 99, -1])
            ada.Send(Net.ChapterDone, chapter);
        ada.Send(Net.FormationSave, (byte)1, "Wedge|0,0,1");
        ada.Send(Net.FormationSave, (byte)200, "Nowhere|0,0,1");
        // A search that finds no one is answered with Uid 0. Messages are handled in order, so
        // that answer means the ones above have run.
        ada.Send(Net.FriendFind, -1);
        ada.Until(() => ada.Found is { Uid: 0 });

        var paidOnce = new PlayerProfile();
        PlayerLevels.Add(ref paidOnce.Level, ref paidOnce.Xp, PlayerLevels.StoryChapter);
        PlayerProfile profile = server.Store.ProfileOf(ada.Uid);
        Assert.Equal((paidOnce.Level, paidOnce.Xp), (profile.Level, profile.Xp));
        // There are four slots, so the save to slot 200 leaves no trace.
        Assert.Equal(["", "Wedge|0,0,1", "", ""], server.Store.FormationsOf(ada.Uid));
    }
}
