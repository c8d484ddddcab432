using Qarn.Engine.Scenes;

namespace Qarn.Engine.Platform;

/// <summary>Writes each log line to the console and to "log.txt" in the data folder, which each run starts afresh.</summary>
sealed class LogFile : IDisposable
{
    StreamWriter? file;

    public LogFile(string folder) =>
        Attempt(() =>
        {
            var stream = new FileStream(
                Path.Combine(folder, "log.txt"),
                FileMode.Create,
                FileAccess.Write,
                FileShare.ReadWrite,
                bufferSize: 0
            );
            file = new StreamWriter(stream) { AutoFlush = true };
        });

    public void Write(LogEntry entry)
    {
        (entry.Level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(entry.Text);
        Attempt(() => file?.WriteLine(entry.Text));
    }

    public void Dispose() => Attempt(() => file?.Dispose());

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
