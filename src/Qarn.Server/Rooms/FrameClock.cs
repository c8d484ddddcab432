using System.Diagnostics;

namespace Qarn.Server;

/// <summary>
/// Steps the rooms in time. A frame that cannot be stored stops the server: it comes back from what is on the disk,
/// which is all that any client has seen.
/// </summary>
sealed class FrameClock(Hub hub, ServerSettings settings) : BackgroundService
{
    /// <summary>After a longer stall, such as a machine's sleep, the lost time is not made up.</summary>
    static readonly TimeSpan LongestCatchUp = TimeSpan.FromSeconds(5);

    // A thread of its own, so that a rush of logins in the pool does not delay the frames.
    protected override Task ExecuteAsync(CancellationToken stopping) =>
        Task.Factory.StartNew(() => Run(stopping), default, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    void Run(CancellationToken stopping)
    {
        long start = Stopwatch.GetTimestamp();
        for (TimeSpan due = TimeSpan.Zero; !stopping.IsCancellationRequested; )
        {
            due += TimeSpan.FromMilliseconds(settings.FrameMs);
            TimeSpan early = due - Stopwatch.GetElapsedTime(start);
            if (early > TimeSpan.Zero)
                stopping.WaitHandle.WaitOne(early);
            else if (-early > LongestCatchUp)
                due = Stopwatch.GetElapsedTime(start);
            hub.Step(start + (long)(due.TotalSeconds * Stopwatch.Frequency));
        }
        hub.SaveWorlds();
    }
}
