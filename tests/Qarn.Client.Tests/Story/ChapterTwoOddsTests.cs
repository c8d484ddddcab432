using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>
/// Chapter 2 has no barracks yet: a troop lost at the robbers' camp could never be replaced, so the spears the chapter
/// hands out before the camp must break it on every world.
/// </summary>
public sealed class ChapterTwoOddsTests : ClientTest
{
    const int MostTicks = 30000;

    [Theory]
    [InlineData(1u)]
    [InlineData(5u)]
    [InlineData(23u)]
    [InlineData(4242u)]
    [InlineData(987654u)]
    public void TheStartingTroopWithTheChaptersSpearsBreaksTheCamp(uint seed)
    {
        var map = WorldMap.FromBytes(Resources.Bytes("World/maps_13")!);
        WorldSession.Start(map, bots: 3, seed);
        World world = WorldSession.World!;
        WorldArmy army = world.Armies.First(troop => troop.Owner == 0);

        foreach (int spears in SpearsBeforeTheCamp())
            world.Grant(army, Chapter1.Spearman, spears);
        Assert.Null(world.StoryAction(0, "spawn:robbers"));
        int camp = world.StoryPlaces["0:robbers"];

        Assert.All(world.Armies.Where(troop => troop.Owner == 0), troop => Assert.Same(army, troop));
        Assert.True(world.Predict(army, camp).WinPercent >= 80);
        Assert.Null(world.Send(army, camp));
        for (int tick = 0; tick < MostTicks && (army.Marching || world.BattleAt(camp) != null); tick++)
            world.Tick();
        Assert.Null(world.CampAt(camp));
        Assert.Contains(army, world.Armies);
    }

    /// <summary>The soldiers that the chapter's steps grant before the one that waits for the camp to fall.</summary>
    static List<int> SpearsBeforeTheCamp()
    {
        var steps = StoryRunner.Parse("chapter2", Resources.Text("Story/chapter2"))!.steps!;
        int camp = Array.FindIndex(steps, step => step.until == "broken:robbers");
        Assert.True(camp > 0);
        var actions = steps[..camp]
            .SelectMany(step => (step.@do ?? []).Concat(step.buttons is [var first, ..] ? ActionsOf(first) : []));
        return [.. actions.Where(action => action.StartsWith("grant:")).Select(action => int.Parse(action[6..]))];
    }

    static IEnumerable<string> ActionsOf(string button) =>
        button.Split('|', 2) is [_, var actions] ? actions.Split(',').Select(action => action.Trim()) : ["next"];
}
