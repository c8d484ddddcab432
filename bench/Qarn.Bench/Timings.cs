/*
 * Gathers samples and gives their statistics. Time and Of clock the work themselves, while Add
 * takes a value measured elsewhere, which may also be a count of bytes.
 */
using System.Diagnostics;

namespace Qarn.Bench;

/// <summary>The durations of many runs of one piece of work, in milliseconds.</summary>
sealed class Timings
{
    readonly List<double> samples = [];

    public int Count => samples.Count;
    public double Total => samples.Sum();
    public double Mean => samples.Average();
    public double Median => Percentile(50);

    public static Timings Of(int runs, Action work)
    {
        var timings = new Timings();
        for (int run = 0; run < runs; run++)
            timings.Time(work);
        return timings;
    }

    /// <summary>The bytes that the work allocates on this thread.</summary>
    public static long Allocated(Action work)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public void Time(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    public void Add(double milliseconds) => samples.Add(milliseconds);

    /// <summary>
    /// Takes the nearest rank without interpolating: of 5 samples the median is the 3rd, of 4 the
    /// 2nd. It sorts the list in place, so it must not run while another thread adds. With no
    /// samples the index throws.
    /// </summary>
    public double Percentile(double percent)
    {
        samples.Sort();
        int rank = (int)Math.Ceiling(percent / 100 * samples.Count);
        return samples[Math.Max(rank - 1, 0)];
    }
}
