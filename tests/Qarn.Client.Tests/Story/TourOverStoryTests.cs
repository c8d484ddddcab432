/*
 * Plays the opening of chapter two with the mode tour not yet seen, and checks that tour and story
 * take turns. The constructor forgets the tour before it starts the chapter, since a tour already
 * seen would not be offered.
 */
namespace Qarn.Client.Tests;

/// <summary>The mode tour that a first campaign chapter meets, and the steward's line that it must not talk over.</summary>
public sealed class TourOverStoryTests : WorldScreenTest
{
    const string Steward = "Good morning, Ada! First, bread";

    public TourOverStoryTests()
        : base(1600, 900, "-offline")
    {
        Profile.Current.toursSeen.Remove("0");
        StartChapterTwo(step: 0);
    }

    /// <summary>
    /// Passes time in quarter-second frames, so Idle(20) is 80 steps; long waits stay cheap.
    /// </summary>
    void Idle(float seconds) => Host.Step((int)(seconds * 4), seconds: 0.25f);

    [Fact]
    public void TheTourWaitsForTheOpeningAndThenTheStoryStepsAsideUntilItEnds()
    {
        Idle(20);
        Assert.Null(ModeTour.Running);
        User.Press("Let's begin");
        Idle(2);
        Assert.Null(ModeTour.Running);
        Assert.True(User.Sees(Steward));

        Idle(10);
        Assert.NotNull(ModeTour.Running);
        Assert.True(User.Sees("A short tour of the screen?"));
        User.Press("Show me around");
        Idle(3);
        Assert.True(User.Sees("Your resources, the plots you hold"));
        Assert.False(User.Sees(Steward));

        // Seven lines end in "Next" and the eighth in "Got it".
        for (int line = 0; line < 7; line++)
        {
            User.Press("Next");
            Idle(1);
        }
        User.Press("Got it");
        Idle(1);
        Assert.Null(ModeTour.Running);
        Assert.True(User.Sees(Steward));
        Assert.Equal(1, StoryRunner.Instance!.Index);
    }
}
