using Qarn.Engine.Platform;

namespace Qarn.Engine.Scenes;

/// <summary>Writes lines, as they are given, to the current host's log. Safe from any thread.</summary>
public static class Log
{
    public static void Info(string line) => Write(LogLevel.Info, line);

    public static void Warning(string line) => Write(LogLevel.Warning, line);

    /// <summary>A headless host fails its test for any error.</summary>
    public static void Error(string line) => Write(LogLevel.Error, line);

    public static void Error(Exception exception) => Error(exception.ToString());

    /// <summary>Runs a callback; when it throws, logs the exception and answers false.</summary>
    public static bool Guard(Action callback) => Guard(callback, static action => action());

    /// <inheritdoc cref="Guard(Action)"/>
    public static bool Guard<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
            return true;
        }
        catch (Exception exception)
        {
            Error(exception);
            return false;
        }
    }

    /// <summary>Calls an event's listeners, so that one that throws does not silence the rest.</summary>
    public static void Raise(Action? listeners)
    {
        foreach (Action listener in Delegate.EnumerateInvocationList(listeners))
            Guard(listener);
    }

    /// <inheritdoc cref="Raise(Action)"/>
    public static void Raise<T>(Action<T>? listeners, T argument)
    {
        foreach (Action<T> listener in Delegate.EnumerateInvocationList(listeners))
            Guard(argument, listener);
    }

    static void Write(LogLevel level, string line)
    {
        if (Host.Running is { } host)
            host.LogBook.Write(level, line);
        else
            Console.Error.WriteLine(line);
    }
}
