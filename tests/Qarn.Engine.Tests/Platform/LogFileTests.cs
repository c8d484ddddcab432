using System.Diagnostics;
using System.Globalization;
using Qarn.Engine.Platform;
using Qarn.Engine.Scenes;

namespace Qarn.Engine.Tests;

/// <summary>A run that dies in native code cannot log it: the run after it does, and keeps the dead run's log.</summary>
public sealed class LogFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("qarn-log-").FullName;

    string Read(string name) => File.ReadAllText(Path.Combine(folder, name));

    [Fact]
    public void TheRunAfterOneThatDidNotCloseDownSaysSoAndKeepsItsLog()
    {
        // Never disposed, as a run that a crash ends.
        var dead = new LogFile(folder);
        dead.Write(new LogEntry(LogLevel.Info, "the last line before the crash"));

        using (var next = new LogFile(folder))
            next.Write(new LogEntry(LogLevel.Info, "a line of the next run"));
        string[] lines = File.ReadAllLines(Path.Combine(folder, LogFile.Name));
        Assert.StartsWith("The last run ended without closing down", lines[0]);
        Assert.Contains(LogFile.UnfinishedName, lines[0]);
        Assert.Equal("a line of the next run", lines[1]);
        Assert.Equal("the last line before the crash\n", Read(LogFile.UnfinishedName));
        Assert.False(File.Exists(Path.Combine(folder, LogFile.MarkerName)));

        // That run closed down: the one after it has nothing to say of it.
        using (new LogFile(folder)) { }
        Assert.Equal("", Read(LogFile.Name));
        dead.Dispose();
    }

    [Fact]
    public void AMarkerWhoseIdNowBelongsToAnotherProgramIsADeadRun()
    {
        // The first process of the machine runs, but it is no game: the id was given again.
        File.WriteAllText(Path.Combine(folder, LogFile.MarkerName), "1");
        using (new LogFile(folder)) { }
        Assert.StartsWith("The last run ended without closing down", Read(LogFile.Name));
        Assert.Contains("left no log", Read(LogFile.Name));
    }

    [Fact]
    public void AMarkerWrittenBeforeTheProcessThatNowHasItsIdStartedIsADeadRun()
    {
        // A game started as "dotnet Qarn.dll" shares its name with the test runner's own processes; the oldest of
        // them, which started the tests, outlives this one.
        using var self = Process.GetCurrentProcess();
        Process other = Process
            .GetProcessesByName(self.ProcessName)
            .Where(process => process.Id != self.Id)
            .MinBy(process => StartOf(process) ?? DateTime.MaxValue)!;
        string marker = Path.Combine(folder, LogFile.MarkerName);
        File.WriteAllText(marker, other.Id.ToString(CultureInfo.InvariantCulture));

        // Written while that process ran: it is the marker's run, another game on this folder.
        using (new LogFile(folder)) { }
        Assert.Equal("", Read(LogFile.Name));

        // Written an hour before that process started: the run that wrote it is gone, and its id was given again.
        File.WriteAllText(marker, other.Id.ToString(CultureInfo.InvariantCulture));
        File.SetLastWriteTimeUtc(marker, other.StartTime.ToUniversalTime().AddHours(-1));
        using (new LogFile(folder)) { }
        Assert.StartsWith("The last run ended without closing down", Read(LogFile.Name));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static DateTime? StartOf(Process process)
    {
        try
        {
            return process.StartTime;
        }
        catch (InvalidOperationException)
        {
            // It ended meanwhile.
            return null;
        }
    }
}
