using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>A match room is no world of the story: the campaign gives way there, and its goal with it.</summary>
public sealed class MatchRoomStoryTests : WorldScreenTest
{
    [Fact]
    public void EnteringAMatchRoomTakesTheChaptersGoalAwayWithTheChapter()
    {
        StartChapterTwo(step: 1);
        Host.Advance(1);
        Assert.NotNull(StoryRunner.Instance);
        Assert.NotNull(WorldView.StoryGoal);

        NetClient.MakeLink = () => new RecordingLink();
        var net = NetClient.Open();
        net.Receive(Net.Compose(Net.Entered, 12, MatchModes.Mini, 0, 0L, 0L, "Bo's match", false));
        StoryRunner.Attach();
        Host.Step();

        Assert.Null(StoryRunner.Instance);
        Assert.Null(WorldView.StoryGoal);
        Assert.Null(WorldView.StoryTitle);
    }
}
