/*
 * Bakes the whole standard library of looks twice, each time in a new headless host, and reports
 * how long each look took. The first pass includes building the models, and the second has them
 * built already.
 */
using Qarn.Client;
using Qarn.Engine.Platform;

namespace Qarn.Bench;

/// <summary>The pause when a kind of unit is first met: its model and clips are built, and its look is baked.</summary>
sealed class LookBaking : IScenario
{
    const double GoalMs = 30;

    public void Run(Report report)
    {
        // Keeps the very first bake out of the percentiles, as it also pays for compiling the
        // code.
        var firstOfAll = new Timings();
        Timings meeting = BakeAll(firstOfAll);
        report.Figure("the first look of a run, with the compiling of its code", firstOfAll.Total, "ms");
        report.Figure("building and baking a look, median", meeting.Median, "ms");
        report.AtMost("building and baking a look, 95th percentile", meeting.Percentile(95), GoalMs, "ms");
        report.Figure("building and baking a look, slowest", meeting.Percentile(100), "ms");
        report.AtMost(
            "baking a look whose model is built, slowest",
            BakeAll(new Timings()).Percentile(100),
            GoalMs,
            "ms"
        );
    }

    static Timings BakeAll(Timings first)
    {
        using var host = new HeadlessHost();
        var others = new Timings();
        // Only the first name finds the count at zero; the rest go to the other timings.
        foreach (string name in CrowdLibrary.Standard.Names)
            (first.Count == 0 ? first : others).Time(() => Bake(name));
        return others;
    }

    /// <summary>
    /// A look that comes back null stops the run, since its time would mean nothing.
    /// </summary>
    static void Bake(string name) =>
        _ = CrowdLibrary.Standard.Get(name) ?? throw new InvalidOperationException($"{name} would not bake.");
}
