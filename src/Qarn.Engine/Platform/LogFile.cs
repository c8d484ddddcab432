using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using Qarn.Engine.Scenes;

namespace Qarn.Engine.Platform;

/// <summary>
/// Writes each log line to the console and to "log.txt" in the data folder, which each run starts afresh. A fault in
/// native code ends the process with no chance to say so: a marker that stands while the game runs tells the next
/// run, which keeps the dead run's log beside its own and says so in its first line.
/// </summary>
sealed class LogFile : IDisposable
{
    public const string Name = "log.txt";

    /// <summary>The log of the last run, when that run did not close down.</summary>
    public const string UnfinishedName = "log-unfinished.txt";

    /// <summary>Stands, holding the process id, from the start of a run until it closes down.</summary>
    public const string MarkerName = "running";

    /// <summary>How much later than its marker a run may seem to have started, as the clocks of the two are read apart.</summary>
    static readonly TimeSpan StartTimeSlack = TimeSpan.FromSeconds(5);

    readonly string marker;
    StreamWriter? file;

    public LogFile(string folder)
    {
        marker = Path.Combine(folder, MarkerName);
        string? unfinished = UnfinishedRun();
        string log = Path.Combine(folder, Name);
        if (unfinished != null && File.Exists(log))
            Quietly(() => File.Move(log, Path.Combine(folder, UnfinishedName), overwrite: true));
        Attempt(() =>
        {
            var stream = new FileStream(log, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            file = new StreamWriter(stream) { AutoFlush = true };
        });
        Quietly(() => File.WriteAllText(marker, Environment.ProcessId.ToString(CultureInfo.InvariantCulture)));
        if (unfinished != null)
            Write(new LogEntry(LogLevel.Warning, unfinished));
    }

    public void Write(LogEntry entry)
    {
        (entry.Level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(entry.Text);
        Attempt(() => file?.WriteLine(entry.Text));
    }

    public void Dispose()
    {
        Attempt(() => file?.Dispose());
        Quietly(() => File.Delete(marker));
    }

    /// <summary>
    /// What to say of the last run when it ended without closing down, or null. A marker whose process still runs
    /// is another game's on the same data folder, which is no fault.
    /// </summary>
    string? UnfinishedRun()
    {
        string? written = null;
        Quietly(() => written = File.Exists(marker) ? File.ReadAllText(marker).Trim() : null);
        if (written == null)
            return null;
        DateTime marked = File.GetLastWriteTimeUtc(marker);
        if (int.TryParse(written, NumberStyles.None, CultureInfo.InvariantCulture, out int id) && IsRunning(id, marked))
            return null;
        string log = Path.Combine(Path.GetDirectoryName(marker)!, Name);
        if (!File.Exists(log))
            return "The last run ended without closing down (a crash, or it was killed), and left no log.";
        DateTime last = File.GetLastWriteTimeUtc(log);
        return "The last run ended without closing down (a crash, or it was killed) after its last line at "
            + $"{last.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} UTC: its log is kept as {UnfinishedName}.";
    }

    /// <summary>
    /// Another game runs under that id: a process of the same program that was already running when the marker was
    /// written, as an id may have been given again, and even to the same program (a game started as "dotnet Qarn.dll"
    /// shares its name with every other program of the runtime).
    /// </summary>
    static bool IsRunning(int id, DateTime marked)
    {
        if (id == Environment.ProcessId)
            return false;
        try
        {
            using var process = Process.GetProcessById(id);
            using var self = Process.GetCurrentProcess();
            return !process.HasExited
                && process.ProcessName == self.ProcessName
                && process.StartTime.ToUniversalTime() < marked + StartTimeSlack;
        }
        catch (Exception gone) when (gone is ArgumentException or InvalidOperationException)
        {
            return false;
        }
        catch (Win32Exception)
        {
            // Its start cannot be read: as before, the same program under that id is taken to be the marker's run.
            return true;
        }
    }

    /// <summary>The marker serves only the next run: when it cannot be kept, this run goes on without it.</summary>
    static void Quietly(Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The run's marker cannot be kept: {exception.Message}");
        }
    }

    // A full disk or a locked file must not stop the game: the console still has the lines.
    void Attempt(Action write)
    {
        try
        {
            write();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            file = null;
            Console.Error.WriteLine($"The log file cannot be written: {exception.Message}");
        }
    }
}
