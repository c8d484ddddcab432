using System.Diagnostics;
using Qarn.Server;

namespace Qarn.Bench;

/// <summary>
/// A light client's wait from its command to the frame that holds it, split where the server and the client each
/// tell the time: the way in, the hub's lock, the frame's due time, the frame's making, the way out to this client,
/// and the client's own reading. The parts of one command add up to its whole wait.
/// </summary>
sealed class WaitParts
{
    /// <summary>Where the server's share of a command's wait was noted.</summary>
    public sealed class Asked(int goal, long sent)
    {
        public readonly int Goal = goal;
        public readonly long Sent = sent;

        /// <summary>When its message came to the hub, and when the hub's lock let it in; 0 until then.</summary>
        public long Came;
        public long Taken;
    }

    static readonly string[] Names =
    [
        "the whole wait",
        "the way in: sent to the hub",
        "the hub's lock",
        "to its frame's due time",
        "the frame late past that",
        "making the frame: tick and store",
        "the frame queued for the peers before",
        "in this client's queue",
        "the socket's send",
        "the client's hearing: sent to read",
    ];

    const int Columns = 11;

    /// <summary>Each command's parts in turn, in milliseconds, then the messages ahead of its frame in the queue.</summary>
    readonly List<float> rows = [];

    public int Count
    {
        get
        {
            lock (rows)
                return rows.Count / Columns;
        }
    }

    public void Add(Asked asked, FrameTimes frame, SendTimes send, long heard)
    {
        long dueOrTaken = Math.Max(frame.Due, asked.Taken);
        long[] marks =
        [
            asked.Sent,
            asked.Came,
            asked.Taken,
            dueOrTaken,
            frame.Began,
            frame.Made,
            send.Queued,
            send.Taken,
            send.Sent,
            heard,
        ];
        lock (rows)
        {
            rows.Add(Ms(asked.Sent, heard));
            for (int part = 1; part < marks.Length; part++)
                rows.Add(Ms(marks[part - 1], marks[part]));
            rows.Add(send.Ahead);
        }
    }

    static float Ms(long from, long to) => (float)((to - from) * 1000.0 / Stopwatch.Frequency);

    /// <summary>Each part at the 50th, 99th and 99.9th percentile, and its mean among the slowest 1 % of the waits.</summary>
    public void Print(string title)
    {
        float[] all;
        lock (rows)
            all = [.. rows];
        int count = all.Length / Columns;
        Console.WriteLine(
            $"  {title}: {count} commands; ms at the 50th, 99th and 99.9th, and the mean among the slowest 1 %"
        );
        if (count == 0)
            return;
        int[] slowest =
        [
            .. Enumerable.Range(0, count).OrderByDescending(row => all[row * Columns]).Take(Math.Max(1, count / 100)),
        ];
        for (int column = 0; column < Columns; column++)
        {
            float[] values = [.. Enumerable.Range(0, count).Select(row => all[row * Columns + column])];
            Array.Sort(values);
            double mean = slowest.Average(row => all[row * Columns + column]);
            string name = column < Names.Length ? Names[column] : "messages ahead of it in the queue";
            Console.WriteLine(
                $"    {name, -40} {At(values, 50), 8:0.0} {At(values, 99), 8:0.0} {At(values, 99.9), 8:0.0} {mean, 8:0.0}"
            );
        }
    }

    static float At(float[] sorted, double percent) =>
        sorted[Math.Clamp((int)Math.Ceiling(percent / 100 * sorted.Length) - 1, 0, sorted.Length - 1)];
}
