/*
 * Runs the chosen screenshot runs from the command line and turns their results into an exit code.
 * Run splits the arguments, picks the runs and plays them in parallel through Passes, which clears
 * the folder, starts the service if there is one, plays a game for each account and prints a
 * verdict. The only state the parallel runs share here is the count of failures.
 */
using System.Diagnostics;

namespace Qarn.Tools;

/// <summary>Plays the screenshot runs, several at a time, each into a folder of its own.</summary>
static class ShotRunner
{
    /// <summary>
    /// Counts runs, not games: a run with three accounts starts three games at once.
    /// </summary>
    const int MostAtOnce = 4;

    /// <summary>Stands before switches that every game of the runs is given too, such as "-lang zh".</summary>
    const string GameSwitches = "--";

    /// <summary>
    /// Gives 0 when all runs pass, 1 when any fails and 2 when the arguments are wrong.
    /// </summary>
    public static int Run(string[] args)
    {
        string[] known = [.. ShotRuns.All.Select(run => run.Name).Order()];
        int split = Array.IndexOf(args, GameSwitches);
        // For "out title -- -lang zh", the folder is "out", the one run is "title" and the extra
        // switches are "-lang" and "zh".
        string[] extra = split < 0 ? [] : args[(split + 1)..];
        if (split >= 0)
            args = args[..split];
        if (args is not [var folder, .. var names] || names.Except(known).Any())
        {
            Console.Error.WriteLine(
                $"Give a folder, any of these runs, and then {GameSwitches} and switches for every game: {string.Join(' ', known)}"
            );
            return 2;
        }

        // No names means all runs. The extra switches go last, on copies, so the records in
        // ShotRuns.All stay as they are.
        ShotRun[] runs =
        [
            .. ShotRuns
                .All.Where(run => names.Length == 0 || names.Contains(run.Name))
                .Select(run => run with { Switches = [.. run.Switches, .. extra] }),
        ];
        int failed = 0;
        var pace = new ParallelOptions { MaxDegreeOfParallelism = Math.Min(Environment.ProcessorCount, MostAtOnce) };
        Parallel
            .ForEachAsync(
                runs,
                pace,
                async (run, _) =>
                {
                    // Runs finish on different threads, so a plain increment could lose a failure.
                    if (!await Passes(run, Path.GetFullPath(Path.Combine(folder, run.Name))))
                        Interlocked.Increment(ref failed);
                }
            )
            .Wait();
        Console.WriteLine($"Screenshot runs - Failed: {failed}, Passed: {runs.Length - failed}");
        return failed == 0 ? 0 : 1;
    }

    static async Task<bool> Passes(ShotRun run, string folder)
    {
        var clock = Stopwatch.StartNew();
        // Must come before the games start: an old shot would pass for a new one and could end an
        // open run early.
        ClearLastRun(Directory.CreateDirectory(folder));
        // Disposed when this method ends, after all games are done with it.
        await using ILocalService? service = run.Service == null ? null : await run.Service();
        // The games start when WhenAll walks this list, so it must be walked only once.
        var games = run.Accounts.Select(account => GameProcess.Play(run, account, folder, service));
        string[] faults = [.. (await Task.WhenAll(games)).SelectMany(found => found)];

        int pictures = Directory.GetFiles(folder, "*.png").Length;
        string verdict = faults.Length == 0 ? "ok" : "FAILED";
        Console.WriteLine(
            $"{verdict, -6} {run.Name, -18} {pictures, 3} pictures {clock.Elapsed.TotalSeconds, 4:F0} s"
                + string.Concat(faults.Select(fault => "\n         " + fault))
        );
        return faults.Length == 0;
    }

    static void ClearLastRun(DirectoryInfo folder)
    {
        foreach (FileInfo file in folder.GetFiles("shot-*.png").Concat(folder.GetFiles("log*.txt")))
            file.Delete();
    }
}
