using System.Runtime.InteropServices;

namespace Qarn.Bench;

/// <summary>
/// The processor time that this thread itself has used, in milliseconds. On a machine that others share, a frame's
/// wall-clock time also holds the moments that the thread waited for a core; this holds only its own work.
/// </summary>
static partial class ThreadClock
{
    const int ThreadCpuTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    public static double Now
    {
        get
        {
            if (ClockGetTime(ThreadCpuTime, out var time) != 0)
                throw new InvalidOperationException("this system has no clock of a thread's own time");
            return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
        }
    }

    /// <summary>The thread's own time that the work took.</summary>
    public static double Of(Action work)
    {
        double start = Now;
        work();
        return Now - start;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);
}
