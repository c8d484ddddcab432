using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>What a chapter has asked of the player by the time each of its sieges comes.</summary>
static class ChapterSieges
{
    /// <summary>A lord's siege, with the age reached, the research studied and the soldiers asked for since the last one.</summary>
    internal readonly record struct Siege(int Index, string Lord, int Era, HashSet<int> Studied, int Soldiers);

    internal static IEnumerable<Siege> Of(StoryRunner.Step[] steps)
    {
        int era = 1;
        int soldiers = 0;
        var studied = new HashSet<int>();
        foreach (var (index, step) in steps.Index())
        {
            string[] parts = (step.until ?? "").Split(':', 2);
            string argument = parts.Length > 1 ? parts[1] : "";
            switch (parts[0])
            {
                case "eraIs":
                    era = Math.Max(era, int.Parse(argument));
                    break;
                case "tech":
                    studied.Add(StoryRunner.TechNamed(argument));
                    break;
                case "techs":
                    studied.UnionWith(
                        World.TechDefs.Where(tech => tech?.Era == int.Parse(argument)).Select(tech => tech.Id)
                    );
                    break;
                case "troops":
                    soldiers = Math.Max(soldiers, int.Parse(argument));
                    break;
                case "fallen":
                    yield return new Siege(index, argument, era, [.. studied], soldiers);
                    soldiers = 0;
                    break;
            }
        }
    }
}
