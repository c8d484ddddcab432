namespace Qarn.Client.Tests;

/// <summary>Chapter 1 played as a new player plays it: a tap on whatever the spotlight shows, and nothing else.</summary>
public sealed class ChapterOneTests : WorldScreenTest
{
    const int MostFrames = 12000;

    public ChapterOneTests()
        : base(1600, 900, "-offline") { }

    static StoryRunner Runner => StoryRunner.Instance!;

    [Fact]
    public void ANewPlayerFinishesChapterOneByTappingWhatTheSpotlightShows()
    {
        Host.Scene.LoadNow(GameScenes.World);
        Host.Step(3);
        Assert.True(User.Sees("Your Commander"));
        User.Type("Your name", "Tess");
        User.Press("Begin");
        Host.Step(3);
        Assert.Equal("Tess", Profile.Current.commander);
        Assert.NotNull(WorldSession.Chapter);
        WorldSession.Speed = 8;

        var seen = new List<int>();
        for (int frame = 0; frame < MostFrames && StoryRunner.Instance != null; frame++)
        {
            if (Runner.Current is not { } step)
                break;
            if (!seen.Contains(Runner.Index))
                seen.Add(Runner.Index);
            Act(step);
        }

        if (StoryRunner.Instance is { } stuck)
            Host.SavePicture("/tmp/chapter1-stuck.png");
        Assert.True(
            Profile.Current.chapter1 == 1,
            $"stuck at step {StoryRunner.Instance?.Index} ({StoryRunner.Instance?.Current?.until}), spotlight {StoryRunner.Instance?.Overlay.LastPoint}"
        );
        Assert.Null(StoryRunner.Instance);
        Assert.Equal(Enumerable.Range(0, 17), seen.Order());
    }

    /// <summary>One look at the screen, and what a player does about it.</summary>
    void Act(StoryRunner.Step step)
    {
        if (step.card != null)
        {
            User.Press(step.buttons![0].Split('|')[0]);
            return;
        }
        switch (step.until)
        {
            case "tap":
                User.Press("Next");
                return;
            case "drag":
                Host.Drag(new Vector2(800, 600), new Vector2(600, 520), frames: 12);
                return;
            case "zoom":
                Host.Input.TurnWheel(new Vector2(0, 2));
                Host.Step();
                return;
        }
        if (Runner.Overlay.LastPoint is { } spot && !IsMoving())
        {
            Host.Click(spot.Center);
            Host.Step(10);
            return;
        }
        Host.Step();
    }

    /// <summary>A player waits for the camera and the cards to settle before tapping.</summary>
    static bool IsMoving() => Scene.Name == GameScenes.World && View.Rig.Camera == null;
}
