/*
 * Finds the scenarios by reflection, runs the chosen ones in order of name against one shared
 * Report, and exits with 0 when no goal was missed, 1 when one was, or 2 when no name matched.
 */
namespace Qarn.Bench;

static class Program
{
    /// <summary>Runs the scenarios whose names contain one of the arguments, or all of them.</summary>
    static int Main(string[] args)
    {
        // Each scenario needs a public parameterless constructor for Activator. The word "world"
        // picks both FullWorldFrames and WorldFrames.
        Type[] scenarios = typeof(Program)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IScenario)))
            .Where(type => args.Length == 0 || args.Any(word => Matches(type, word)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .ToArray();
        if (scenarios.Length == 0)
        {
            Console.Error.WriteLine("No benchmark has such a name.");
            return 2;
        }

        var report = new Report();
        foreach (Type scenario in scenarios)
        {
            Console.WriteLine(scenario.Name);
            ((IScenario)Activator.CreateInstance(scenario)!).Run(report);
        }
        Console.WriteLine($"{report.Met} goals met, {report.Missed} missed");
        return report.Missed == 0 ? 0 : 1;
    }

    static bool Matches(Type scenario, string word) => scenario.Name.Contains(word, StringComparison.OrdinalIgnoreCase);
}
