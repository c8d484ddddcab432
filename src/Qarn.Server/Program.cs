/*
 * Runs the server, or one operator command that works directly on the database and then exits.
 * Main splits the arguments into command words and options, binds the options to ServerSettings
 * and picks the action by the shape of the words. Change and Credit both check that the database
 * is there before opening it, and print either the outcome or the refusal. The exit code is 0 for
 * success, 1 when the frame clock failed and 2 for a refused or unrecognised command.
 */
namespace Qarn.Server;

static class Program
{
    const string Usage = """
        Qarn.Server [--DataFolder DIR] [--Urls URL]                  runs the world
        Qarn.Server role EMAIL admin|teacher|student|player [--DataFolder DIR]
        Qarn.Server password EMAIL [--DataFolder DIR]                reads the new password from standard input
        Qarn.Server credit EMAIL HALCOINS [--DataFolder DIR]         adds to a student's wallet
        """;

    static async Task<int> Main(string[] args)
    {
        // Words end at the first argument that starts with "--", so a command has to come before
        // its options: with "--DataFolder DIR role EMAIL admin" there are no words, and the server
        // is started.
        string[] words = [.. args.TakeWhile(word => !word.StartsWith("--", StringComparison.Ordinal))];
        string[] options = args[words.Length..];
        IConfiguration given = new ConfigurationBuilder().AddCommandLine(options).Build();
        ServerSettings settings = given.Get<ServerSettings>() ?? new ServerSettings();

        return words switch
        {
            [] => await Serve(settings, options),
            ["role", var email, var word] when RoleNamed(word) is { } role => Change(
                settings,
                accounts => accounts.SetRole(email, role),
                $"{AccountService.Canonical(email)} is now {Article(role)} {role.ToString().ToLowerInvariant()}."
            ),
            ["password", var email] => Change(
                settings,
                accounts => accounts.SetPassword(email, Console.ReadLine()),
                $"The password of {AccountService.Canonical(email)} is changed."
            ),
            ["credit", var email, var halcoins] => Credit(settings, email, halcoins),
            _ => Fail(Usage),
        };
    }

    static async Task<int> Serve(ServerSettings settings, string[] options)
    {
        await using WebApplication server = GameServer.Build(settings, options);
        await server.StartAsync();
        // ExecuteTask is null until the service has started, so it is read after StartAsync.
        Task clock = server.Services.GetRequiredService<FrameClock>().ExecuteTask!;
        await server.WaitForShutdownAsync();
        // Waiting for shutdown ends normally even when the clock's thread threw, so its task is
        // checked to let the exit code show the failure.
        return clock.IsFaulted ? 1 : 0;
    }

    /// <summary>Tells the operator what was done, or why it was not.</summary>
    static int Change(ServerSettings settings, Func<AccountService, string?> change, string done)
    {
        if (Database.MissingWhy(settings) is { } missing)
            return Fail(missing);
        using var database = new Database(settings);
        // Declared after the database, so it is disposed before the database it uses.
        using var accounts = new AccountService(new AccountStore(database), settings);
        if (change(accounts) is { } refusal)
            return Fail(refusal);
        Console.WriteLine(done);
        return 0;
    }

    static int Credit(ServerSettings settings, string email, string halcoins)
    {
        if (Database.MissingWhy(settings) is { } missing)
            return Fail(missing);
        using var database = new Database(settings);
        (int? balance, string? refusal) = OperatorCredit.Credit(database, email, halcoins);
        if (refusal != null)
            return Fail(refusal);
        Console.WriteLine($"The wallet now holds {balance} halcoins.");
        return 0;
    }

    /// <summary>
    /// Covers the present role names; a new one that starts with a vowel needs its own case.
    /// </summary>
    static string Article(Role role) => role == Role.Admin ? "an" : "a";

    /// <summary>
    /// Enum.TryParse also accepts numbers and comma-separated lists, such as "1" or
    /// "admin,teacher"; the letters check rejects both. An empty word passes that check but fails
    /// to parse.
    /// </summary>
    static Role? RoleNamed(string word) =>
        word.All(char.IsLetter) && Enum.TryParse(word, ignoreCase: true, out Role role) ? role : null;

    static int Fail(string sentence)
    {
        Console.Error.WriteLine(sentence);
        return 2;
    }
}
