/*
 * Starts the game as a separate process, waits for it to finish or to save its shots, and reports
 * the faults it finds. Play prepares a temporary data folder, switches and, if the run asks for
 * one, a profile, all before Watch starts the process. Watch returns the output and the exit code
 * as a Playthrough, whose faults Play joins with those of the pictures. Several plays of one run
 * may share the output folder, so shots and logs are told apart by account.
 */
using System.Diagnostics;
using Qarn.Client;
using Qarn.Engine.Assets;
using Qarn.Sim;

namespace Qarn.Tools;

/// <summary>Plays one player's part of a run in the real game, with a data folder of its own.</summary>
static class GameProcess
{
    /// <summary>
    /// ShotRun takes this as its default and LocalWorld gives it to its server, so game and server
    /// agree unless a run sets its own seed.
    /// </summary>
    public const int Seed = 7;

    static readonly TimeSpan TimeLimit = TimeSpan.FromMinutes(6);
    static readonly TimeSpan LookEvery = TimeSpan.FromSeconds(0.5);

    /// <summary>How long a run that never quits goes on after its last shot, so that its last steps are taken too.</summary>
    static readonly TimeSpan Afterwards = TimeSpan.FromSeconds(2);

    /// <summary>Gives what went wrong.</summary>
    public static async Task<List<string>> Play(ShotRun run, string account, string folder, ILocalService? service)
    {
        string[] pictures = [.. run.Shots.Select(shot => Path.Combine(folder, $"shot-{Own(shot)}.png"))];
        DirectoryInfo data = Directory.CreateTempSubdirectory("qarn-shots-");
        try
        {
            ProcessStartInfo start = Game(folder, data.FullName, run.Seed);
            // A service adds its own switches instead of these. It is called after Game has put
            // -datadir in the list, which LocalAdminLogin reads back.
            if (service == null)
                start.AddSwitches(run.Offline ? ["-fixedstep", "-noupdate", "-offline"] : ["-fixedstep", "-noupdate"]);
            else
                await service.Admit(account, start);
            start.AddSwitches(run.Switches.Select(Own));
            if (run.Veteran || run.Admin)
                WriteProfile(data.FullName, account, run);

            // A run that quits is over only when its process exits; one that stays open is over
            // once all its pictures exist.
            Playthrough played = await Watch(start, isOver: () => !run.Quits && pictures.All(File.Exists));
            string logFile = Path.Combine(folder, account == "" ? "log.txt" : $"log-{account}.txt");
            await File.WriteAllTextAsync(logFile, played.Log + played.Errors);
            return [.. played.Faults(run.Logs == null ? null : Own(run.Logs)), .. PictureCheck.Faults(pictures)];
        }
        finally
        {
            // Runs on failure too. Once Watch has returned, the game has ended and no longer uses
            // the folder.
            data.Delete(recursive: true);
        }

        string Own(string text) => text.Replace(ShotRun.Account, account);
    }

    public static void AddSwitches(this ProcessStartInfo game, params IEnumerable<string> switches)
    {
        foreach (string word in switches)
            game.ArgumentList.Add(word);
    }

    static ProcessStartInfo Game(string folder, string data, int seed)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Qarn"))
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.AddSwitches("-screen-width", "1600", "-screen-height", "900", "-seed", $"{seed}", "-datadir", data);
        return start;
    }

    static void WriteProfile(string data, string account, ShotRun run)
    {
        var profile = new Profile { commander = account, localAdmin = run.Admin };
        if (run.Veteran)
        {
            (profile.chapter1, profile.chapter) = (1, int.MaxValue);
            // Tours are recorded as mode numbers in text, from "0" up to one less than the count.
            profile.toursSeen = [.. Enumerable.Range(0, MatchModes.Count).Select(mode => $"{mode}")];
        }
        string file = account == "" ? "profile.json" : $"profile-online-{account}.json";
        File.WriteAllText(Path.Combine(data, file), Json.Write(profile));
    }

    static async Task<Playthrough> Watch(ProcessStartInfo start, Func<bool> isOver)
    {
        using Process game = Process.Start(start)!;
        // Both streams are read while the game runs, because a full pipe would make it block and
        // never exit.
        Task<string> log = game.StandardOutput.ReadToEndAsync();
        Task<string> errors = game.StandardError.ReadToEndAsync();
        Task exit = game.WaitForExitAsync();
        var clock = Stopwatch.StartNew();
        while (!exit.IsCompleted && !isOver() && clock.Elapsed < TimeLimit)
            await Task.WhenAny(exit, Task.Delay(LookEvery));
        // Returns at once if the game has already exited.
        await Task.WhenAny(exit, Task.Delay(Afterwards));

        // Read before the kill, which would otherwise leave an exit code that is not the game's
        // own. Null means that it was still running.
        int? exitCode = game.HasExited ? game.ExitCode : null;
        game.Kill(entireProcessTree: true);
        await exit;
        // For a run that should quit, isOver stays false, so having to end it counts as a timeout.
        // An open run that was ended with all its shots saved does not.
        return new Playthrough(await log, await errors, exitCode, TimedOut: exitCode == null && !isOver());
    }
}
