/*
 * Checks how the story runner yields to online match rooms and to the lobby. The room tests need
 * no server: a recording link takes the network's place, and a composed Entered message handed to
 * the client puts the player in a room. Each test then steps the host and reads the shared static
 * state of story, session and lobby.
 */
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
        // Without these two checks the nulls asserted at the end would also pass if the chapter
        // had never started.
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

    [Fact]
    public void ReplayingTheTutorialFromAMatchLeavesTheRoomPlaysItAndThenShowsTheLobby()
    {
        Profile.Current.chapter1 = 1;
        Profile.Current.commander = "Ada";
        var world = TestWorlds.Small();
        // Kept in a variable, and returned by the factory on each call, so that the messages sent
        // can be read afterwards.
        var link = new RecordingLink();
        NetClient.MakeLink = () => link;
        var net = OnlineStandIn.Seat();
        net.Receive(Net.Compose(Net.Entered, 12, MatchModes.Mini, 0, 0L, 0L, "Bo's match", false));
        Open(world);

        User.Press("More");
        User.Press("Replay Chapter 1");
        Host.Step(5);

        Assert.False(OnlineGate.IsOpen);
        // Fails on a second Leave as well as on none.
        Assert.Single(link.Of(Net.Leave));
        Assert.NotNull(WorldSession.Chapter);
        Assert.False(WorldSession.Online);
        Assert.True(StoryRunner.Instance is { Campaign: false });

        // Ended, the tutorial gives way to the lobby, from which the match goes on.
        StoryRunner.Instance.Finish(2);
        Host.Step(5);
        Assert.True(Lobby.IsOpen);
    }

    [Fact]
    public void TheWayBackToTheLobbyLeadsThereWhenATutorialWasAskedFor()
    {
        // Set by hand, with no tutorial started: the pending request must not turn the way back
        // into a chapter.
        StoryRunner.ReplayAsked = true;
        Lobby.BackToLobby();
        Host.Step(3);
        Assert.True(Lobby.IsOpen);
        Assert.Null(WorldSession.Chapter);
    }
}
