using System.Reflection;
using System.Text.Json;
using Qarn.Sim;

namespace Qarn.Server;

/// <summary>
/// What each chapter of the story asks at its end, read from the chapters that the game ships with, and whether a
/// realm of the shared world holds it: the server's check of a chapter that a game says it has finished.
/// </summary>
static class StoryChapters
{
    /// <summary>The tutorial, which the game plays in a world of its own.</summary>
    public const int Tutorial = 1;

    public const int Last = 9;

    const string WaitForTap = "tap";

    /// <summary>The chapter's last goal: its text on the goal card, and the condition that ends it.</summary>
    public sealed record Goal(string Text, string Until);

    static readonly Goal?[] LastGoals = [.. Enumerable.Range(0, Last + 1).Select(LastGoalIn)];

    /// <summary>Null for a chapter that the game does not ship.</summary>
    public static Goal? LastGoalOf(int chapter) => chapter is >= Tutorial and <= Last ? LastGoals[chapter] : null;

    /// <summary>A kind of condition: whether the player's realm holds it, given the argument and the count in it.</summary>
    delegate bool Test(World world, int player, Realm realm, string argument, int n);

    /// <summary>The conditions that a realm's state answers, as the game checks them.</summary>
    // csharpier-ignore
    static readonly Dictionary<string, Test> Tests = new()
    {
        ["hall"]     = (world, player, _, _, n) => world.HallStageOf(player) >= n,
        ["eraIs"]    = (_, _, realm, _, n) => realm.Era >= n,
        ["era"]      = (world, player, realm, _, n) => n < realm.Era || world.EraComplete(player, n),
        ["zoned"]    = (world, player, _, _, n) => world.ZonedCount(player) >= n,
        ["plots"]    = (world, player, _, _, n) => world.Players[player].Tiles >= n,
        ["pop"]      = (_, _, realm, _, n) => realm.Population >= n,
        ["tech"]     = (world, player, _, argument, _) => Studied(world, player, argument),
        ["techs"]    = (world, player, _, _, n) => AllOfEra(world, player, n),
        ["built"]    = (world, player, _, argument, _) => Built(world, player, argument),
        ["launched"] = (_, _, realm, _, _) => realm.Launched,
    };

    /// <summary>Whether the player's realm holds what the condition asks; false for a condition of another kind.</summary>
    public static bool Holds(World world, int player, string until)
    {
        if (world.RealmOf(player) is not { } realm || (uint)player >= (uint)world.Players.Count)
            return false;
        string[] words = until.Split(':', 2);
        string argument = words.Length > 1 ? words[1] : "";
        int n = int.TryParse(argument, out int number) ? number : 1;
        return Tests.TryGetValue(words[0], out Test? test) && test(world, player, realm, argument, n);
    }

    /// <summary>Whether the server can check a condition of this kind.</summary>
    public static bool Understood(string until) => Tests.ContainsKey(until.Split(':')[0]);

    static bool Studied(World world, int player, string argument) =>
        StoryNames.TechNamed(argument) is > 0 and var tech && world.HasTech(player, tech);

    static bool AllOfEra(World world, int player, int era) =>
        World.TechDefs.Where(tech => tech?.Era == era).All(tech => world.HasTech(player, tech!.Id));

    /// <summary>A building as a chapter names it, with a count: "House:2".</summary>
    static bool Built(World world, int player, string argument)
    {
        string[] parts = argument.Split(':', 2);
        int need = parts.Length > 1 && int.TryParse(parts[1], out int wanted) ? wanted : 1;
        int type = StoryNames.BuildingNamed(parts[0]);
        return type > 0 && world.ReadyCount(player, type) >= need;
    }

    /// <summary>The last step of the chapter that waits for more than a tap.</summary>
    static Goal? LastGoalIn(int chapter)
    {
        using Stream? file = typeof(StoryChapters).Assembly.GetManifestResourceStream($"Story/chapter{chapter}.json");
        if (file == null)
            return null;
        using JsonDocument story = JsonDocument.Parse(file);
        Goal? last = null;
        foreach (JsonElement step in story.RootElement.GetProperty("steps").EnumerateArray())
        {
            if (
                step.TryGetProperty("until", out JsonElement until)
                && until.GetString() is { Length: > 0 } condition
                && condition != WaitForTap
            )
                last = new Goal(
                    step.TryGetProperty("goal", out JsonElement goal) ? goal.GetString() ?? "" : "",
                    condition
                );
        }
        return last;
    }
}
