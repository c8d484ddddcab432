/*
 * Runs the server and its operator commands as separate processes, to check what outlasts a sudden
 * kill and what the command line answers. Start launches a server on the test's folder and returns
 * its address, Kill stops it without warning, and Operate and OperateIn run a command to its end.
 * The folder is what links them: a restarted server, a command and a Database opened by the test
 * all work on the same data.
 */
using System.Diagnostics;
using System.Net.Http.Json;

namespace Qarn.Server.Tests;

public sealed class CrashTests : IDisposable
{
    const string Listening = "Now listening on: ";

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("qarn-server-");
    /// <summary>
    /// The running server, or null. Start overwrites it, so Kill has to come before a second Start.
    /// </summary>
    Process? server;

    public void Dispose()
    {
        // The process must be gone before its folder can be deleted.
        Kill();
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// Renames a troop 20 times, kills the server, starts another on the same folder and compares
    /// the client's last world with the restored one at the same moment.
    /// </summary>
    [Fact]
    public async Task AKilledServerComesBackWithEveryCommandThatAClientSaw()
    {
        string site = Start(frameMs: 10);
        await SignUpAda(site);
        using var before = new WirePlayer(SocketOf(site)).LogIn("ada", LocalServer.Password).Enter().TakeSeat("Ada");
        int troop = before.World!.Armies.Find(army => army.Owner == before.Seat)!.Id;
        for (int name = 1; name <= 20; name++)
            before.Try(new Command(CommandKind.RenameTroop, 0, troop, s: $"Troop {name}"));
        Kill();

        // The old token is used again, so logins must outlive the process too.
        using var after = new WirePlayer(SocketOf(Start(frameMs: 100)), before.Token!).Enter();

        // Frames without commands are not stored, so either world may be the one that is ahead.
        while (before.World.TimeMs < after.World!.TimeMs)
            before.World.Tick();
        // If the restored world was ahead, the loop has brought the old one up to it; if it was
        // behind, SavedAt is given the later time. Either way both are compared at one TimeMs.
        Assert.Equal(before.World.Save(), after.SavedAt(before.World.TimeMs));
        Assert.Equal((before.Seat, "Troop 20"), (after.Seat, after.World.Armies.Find(army => army.Id == troop)!.Title));
    }

    /// <summary>
    /// Roles are given while the server runs, and must count for a login made afterwards without a
    /// restart.
    /// </summary>
    [Fact]
    public async Task TheOperatorGivesRolesOnTheCommandLine()
    {
        string site = Start(frameMs: 10);
        await SignUpAda(site);
        // Exit code 2 stands for a refusal: first an unknown role, then an email without an
        // account.
        Assert.Equal(2, Operate("role", "ada@example.org", "emperor"));
        Assert.Equal(2, Operate("role", "bo@example.org", "teacher"));
        // Without the teacher role, entering as a watcher brings no world.
        using (var player = new WirePlayer(SocketOf(site)).LogIn("ada", LocalServer.Password).Enter(Net.Watch))
            Assert.Null(player.World);

        // The email was signed up in lower case, so it has to be matched regardless of case.
        Assert.Equal(0, Operate("role", "ADA@example.org", "teacher"));

        using var teacher = new WirePlayer(SocketOf(site)).LogIn("ada", LocalServer.Password).Enter(Net.Watch);
        Assert.NotNull(teacher.World);
    }

    /// <summary>
    /// A wrong folder must be refused without leaving anything behind, or a typing error would
    /// create an empty database that later looks real.
    /// </summary>
    [Fact]
    public void TheOperatorsCommandsRefuseAFolderWithoutADatabaseAndSayWhatTheyDid()
    {
        string mistyped = Path.Combine(folder.FullName, "dta");
        Directory.CreateDirectory(mistyped);
        string missing = $"There is no database in {mistyped}: give the server's data folder with --DataFolder.";
        Assert.Equal((2, missing), OperateIn(mistyped, "role", "ada@example.org", "teacher"));
        Assert.Equal((2, missing), OperateIn(mistyped, "credit", "ada@example.org", "5"));
        string absent = Path.Combine(folder.FullName, "absent");
        Assert.Equal((2, missing.Replace(mistyped, absent)), OperateIn(absent, "password", "ada@example.org"));
        // Neither the existing folder gains a file nor is the absent one created.
        Assert.Empty(Directory.GetFileSystemEntries(mistyped));
        Assert.False(Directory.Exists(Path.Combine(folder.FullName, "absent")));

        var settings = new ServerSettings { DataFolder = folder.FullName };
        // Makes the account without a server. Both objects are closed before the commands run,
        // since those open the database from their own process.
        using (var database = new Database(settings))
        using (var accounts = new AccountService(new AccountStore(database), settings))
            Assert.Null(accounts.SignUp("ada@example.org", LocalServer.Password, address: ""));
        // The role comes before the credit, because only a student can be credited.
        Assert.Equal(
            (0, "ada@example.org is now a student."),
            OperateIn(folder.FullName, "role", "ADA@example.org", "student")
        );
        Assert.Equal(
            (0, "The wallet now holds 5 halcoins."),
            OperateIn(folder.FullName, "credit", "ada@example.org", "5")
        );
        Assert.Equal((2, "No account has that email."), OperateIn(folder.FullName, "role", "bo@example.org", "admin"));
    }

    /// <summary>
    /// Kills the server in the middle of many purchases. Each charge in the ledger must have its
    /// goods, and each receipt that the client saw must have its charge.
    /// </summary>
    [Fact]
    public async Task AKillInABurstOfPurchasesLeavesTheLedgerAndWhatWasGivenEqual()
    {
        // Has to cover the whole burst: a refusal for lack of money has no receipt number, and
        // parsing it below would fail.
        const int Halcoins = 100_000;
        const int Burst = 380;
        Shop.Package pouch = Shop.Get("pouch")!;
        string site = Start(frameMs: 10);
        await SignUpAda(site);
        // Refused because the account isn't a student's yet; the same command succeeds after the
        // role is given.
        Assert.Equal(2, Operate("credit", "ada@example.org", $"{Halcoins}"));
        Assert.Equal(0, Operate("role", "ada@example.org", "student"));
        Assert.Equal(2, Operate("credit", "ada@example.org", "-5"));
        Assert.Equal(0, Operate("credit", "ada@example.org", $"{Halcoins}"));

        using var ada = new WirePlayer(SocketOf(site)).LogIn("ada", LocalServer.Password);
        var answers = new AccountAnswers(ada);
        for (int purchase = 0; purchase < Burst; purchase++)
            ada.Send(Net.Buy, pouch.Id);
        // Waits for some answers but not for all, so that the kill falls inside the burst.
        ada.Until(() => answers.Purchases.Count >= 20);
        Kill();
        // Takes in the answers that had reached the client before the kill.
        ada.Pump();

        using var database = new Database(new ServerSettings { DataFolder = folder.FullName });
        List<long> charges = database.Rows(
            "SELECT entry FROM ledger WHERE halcoins = $1",
            row => row.GetInt64(0),
            -pouch.Halcoins
        );
        PlayerProfile profile = new AccountStore(database).ProfileOf(ada.Uid);
        int paid = charges.Count;
        // At least every purchase that was answered is stored, while a charge may be stored whose
        // answer never arrived. Fewer than the full burst proves that the kill came in time.
        Assert.InRange(paid, answers.Purchases.Count, Burst - 1);
        Assert.Equal((paid * pouch.Tallies, paid * pouch.Coins), (profile.Tallies, profile.Coins));
        Assert.Equal(Halcoins - paid * pouch.Halcoins, new LedgerWallets(database).BalanceOf(ada.Uid));
        // The first set is the larger one: receipts must be found among the charges, not the other
        // way round.
        Assert.Subset(
            charges.ToHashSet(),
            answers.Purchases.Select(answer => long.Parse(answer.Message["receipt ".Length..])).ToHashSet()
        );
    }

    static async Task SignUpAda(string site)
    {
        using var http = new HttpClient();
        await http.PostAsJsonAsync(
            $"{site}/q3d/signup",
            new { email = "ada@example.org", password = LocalServer.Password }
        );
    }

    static string Program => Path.Combine(AppContext.BaseDirectory, "Qarn.Server.dll");

    /// <summary>Runs one of the operator's commands beside the running server, and answers its exit code.</summary>
    int Operate(params string[] words)
    {
        string[] arguments = [Program, .. words, "--DataFolder", folder.FullName];
        using Process run = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardError = true })!;
        // Read to the end before waiting, since a child that fills the pipe would stop and never
        // exit.
        run.StandardError.ReadToEnd();
        run.WaitForExit();
        return run.ExitCode;
    }

    /// <summary>Runs one of the operator's commands on a folder, and answers its exit code and what it said.</summary>
    static (int Code, string Said) OperateIn(string data, params string[] words)
    {
        string[] arguments = [Program, .. words, "--DataFolder", data];
        var start = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using Process run = Process.Start(start)!;
        // Both streams are drained at the same time. Reading one to its end first could block for
        // good if the child filled the other.
        Task<string> error = run.StandardError.ReadToEndAsync();
        string said = run.StandardOutput.ReadToEnd() + error.Result;
        run.WaitForExit();
        return (run.ExitCode, said.Trim());
    }

    static string SocketOf(string site) => site.Replace("http://", "ws://") + "/q3d/";

    /// <summary>Starts the server as a process of its own, and answers its address.</summary>
    string Start(int frameMs)
    {
        // Port 0 lets the system pick a free port, so the real address is known only from the line
        // that the server prints.
        string[] arguments =
        [
            Program,
            "--Urls",
            "http://127.0.0.1:0",
            "--DataFolder",
            folder.FullName,
            "--FrameMs",
            $"{frameMs}",
        ];
        server = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        while (server.StandardOutput.ReadLine() is { } line)
        {
            // IndexOf gives -1 for other lines, which are skipped. ReadLine gives null once the
            // process ends its output, which leads to the exception below.
            if (line.IndexOf(Listening, StringComparison.Ordinal) is var at and >= 0)
                return line[(at + Listening.Length)..].Trim();
        }
        throw new InvalidOperationException("The server did not start.");
    }

    /// <summary>
    /// Ends the process at once, without an orderly shutdown, and waits until it is gone so that
    /// the folder can be used again. Calling it twice does no harm, as Dispose does after a test's
    /// own Kill.
    /// </summary>
    void Kill()
    {
        server?.Kill();
        server?.WaitForExit();
        server?.Dispose();
        server = null;
    }
}
