/*
 * Prints a line for each figure and keeps the tally that Program turns into its exit code. AtMost
 * and AtLeast make the comparison and hand it to Judge, which counts it; Figure prints without
 * counting.
 */
namespace Qarn.Bench;

/// <summary>Prints each figure beside its goal and counts the goals met.</summary>
sealed class Report
{
    public int Met { get; private set; }
    public int Missed { get; private set; }

    /// <summary>
    /// A value equal to its goal meets it, while NaN misses, as its comparisons are false.
    /// </summary>
    public void AtMost(string what, double measured, double goal, string unit) =>
        Judge(what, measured, unit, $"at most {goal}", measured <= goal);

    public void AtLeast(string what, double measured, double goal, string unit) =>
        Judge(what, measured, unit, $"at least {goal}", measured >= goal);

    /// <summary>A figure that has no goal of its own.</summary>
    public void Figure(string what, double measured, string unit) => Print(what, measured, unit, "");

    void Judge(string what, double measured, string unit, string goal, bool met)
    {
        if (met)
            Met++;
        else
            Missed++;
        Print(what, measured, unit, met ? $"ok ({goal})" : $"MISSED ({goal})");
    }

    static void Print(string what, double measured, string unit, string verdict) =>
        Console.WriteLine($"  {what, -60} {measured, 12:#,0.###} {unit, -12} {verdict}");
}
