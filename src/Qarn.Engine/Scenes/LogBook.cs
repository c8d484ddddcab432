namespace Qarn.Engine.Scenes;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Text);

/// <summary>Passes a host's log lines to whoever listens, one line at a time.</summary>
public sealed class LogBook
{
    readonly Lock gate = new();

    public event Action<LogEntry>? Written;

    public void Write(LogLevel level, string text)
    {
        lock (gate)
            Written?.Invoke(new LogEntry(level, text));
    }
}
