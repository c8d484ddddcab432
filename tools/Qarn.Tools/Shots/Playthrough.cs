/*
 * Judges a finished game by its exit, its error output and its log. Faults yields one line for
 * each thing wrong, and none means that the run passed as far as the game's own output tells.
 */
using Qarn.Engine.Assets;

namespace Qarn.Tools;

/// <summary>What a game wrote, and how it ended.</summary>
/// <param name="ExitCode">Null when it had to be ended.</param>
sealed record Playthrough(string Log, string Errors, int? ExitCode, bool TimedOut)
{
    public IEnumerable<string> Faults(string? expectedWords)
    {
        if (TimedOut)
            yield return "it did not end in time";
        // Null is let through, since a game that had to be ended is judged by TimedOut instead.
        if (ExitCode is not (null or 0))
            yield return $"exit code {ExitCode}";
        // The first error line is enough here, as the whole output is in the log file.
        if (Lines(Errors) is [var first, ..])
            yield return "error: " + first;
        foreach (
            string line in Lines(Log).Where(line => line.StartsWith(MissingContent.LogPrefix, StringComparison.Ordinal))
        )
            yield return line;
        if (expectedWords != null && !Log.Contains(expectedWords))
            yield return $"the log does not say \"{expectedWords}\"";
    }

    static string[] Lines(string text) =>
        text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
