using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>Chapter 1 played as a new player plays it: a tap on whatever the spotlight shows, and nothing else.</summary>
public sealed class ChapterOneTests : WorldScreenTest
{
    const int MostFrames = 12000;

    /// <summary>How long a player takes to see where to tap: 0.75 s.</summary>
    const int ReactionFrames = 45;

    /// <summary>In pixels: a spotlit button that is still popping in is smaller.</summary>
    const float SmallestTarget = 40;

    Rect? lastSpot;
    int stillFrames;
    int taps;

    public ChapterOneTests()
        : base(1600, 900, "-offline") { }

    static StoryRunner Runner => StoryRunner.Instance!;

    [Fact]
    public void ANewPlayerNamesTheCommanderAndFinishesChapterOneByTappingWhatTheSpotlightShows()
    {
        Host.Scene.LoadNow(GameScenes.World);
        Host.Step(3);
        Assert.True(User.Sees("Your Commander"));
        User.Type("Your name", "Tess");
        User.Press("Begin");
        Host.Step(3);
        Assert.Equal("Tess", Profile.Current.commander);
        PlayToTheEnd();
    }

    [Theory]
    [InlineData(1u)]
    [InlineData(23u)]
    [InlineData(4242u)]
    public void ChapterOneIsPlayedThroughTheSpotlightOnOtherWorlds(uint seed)
    {
        Profile.Current.commander = "Tess";
        WorldSession.StartChapter1(WorldMap.FromBytes(Resources.Bytes("World/maps_13")!), seed);
        Host.Scene.LoadNow(GameScenes.World);
        Host.Step(3);
        PlayToTheEnd();
    }

    void PlayToTheEnd()
    {
        Assert.NotNull(WorldSession.Chapter);
        var seen = new List<int>();
        for (int frame = 0; frame < MostFrames && StoryRunner.Instance?.Current is { } step; frame++)
        {
            if (!seen.Contains(Runner.Index))
                seen.Add(Runner.Index);
            Act(step);
        }

        Assert.True(
            Profile.Current.chapter1 == 1,
            $"stuck at step {StoryRunner.Instance?.Index} ({StoryRunner.Instance?.Current?.until})"
        );
        Assert.Null(StoryRunner.Instance);
        Assert.Equal(Enumerable.Range(0, 17), seen.Order());
        // The troop 1; the meadow, its Attack and March 3; Attack, the camp's Attack and March 3; the start and
        // "Found your village here" 2; Show me, Farm and Build 3. A tap that misses what it aims at would add one.
        Assert.Equal(12, taps);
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
        // The world hurries while the player waits for it, and goes at its own pace while the player acts.
        WorldSession.Speed = Runner.Overlay.LastPoint == null ? 8 : 1;
        if (Runner.Overlay.LastPoint is { } spot && Settled(spot))
        {
            // A popup's box would hide the ring and the arrow round its own button from the player.
            Assert.True(
                !Popup.IsOpen || Runner.Overlay.OverPopups,
                $"the spotlight at step {Runner.Index} is under the popup"
            );
            Host.Click(spot.Center);
            taps++;
            Host.Step(10);
            return;
        }
        Host.Step();
    }

    /// <summary>
    /// A player taps once the spotlight has stayed put for a moment and what it shows has grown to its size. A
    /// button may go on breathing, which moves its edges but not its middle.
    /// </summary>
    bool Settled(Rect spot)
    {
        bool same = lastSpot is { } before && Vector2.Distance(before.Center, spot.Center) < 1;
        (lastSpot, stillFrames) = (spot, same ? stillFrames + 1 : 0);
        return stillFrames >= ReactionFrames && spot.Width > SmallestTarget && spot.Height > SmallestTarget;
    }
}
