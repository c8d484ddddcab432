/*
 * Tests the runs that play the story by themselves when the client starts with -storytest or
 * -campaigntest. The first class covers a campaign run that fails, the file names of its shots,
 * and Cheat, which brings a condition about on the world. TutorialRunTests has its own class
 * because the start arguments go to the base constructor, and it runs the tutorial alone to its
 * end. Host.ExitCode stays null until the run quits, so the tests step until it is set.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>The story's own screenshot runs always end by quitting, and say by their exit code whether they passed.</summary>
public sealed class StoryRunsTests : WorldScreenTest
{
    public StoryRunsTests()
        : base(1600, 900, "-offline", "-storytest", "-campaigntest") { }

    static StoryRunner Runner => StoryRunner.Instance!;

    [Fact]
    public void ACampaignRunWhoseChapterWillNotLoadFailsAtOnce()
    {
        string chapter = Resources.FileOf("Story/chapter2")!;
        // The chapter's file is really moved away, and the finally block must bring it back for
        // the other tests that read it.
        string aside = chapter + ".aside";
        File.Move(chapter, aside);
        try
        {
            // The run logs an error on purpose here, which would otherwise fail the test by
            // itself.
            Host.FailsOnError = false;
            Host.Scene.LoadNow(GameScenes.World);
            Host.Step(3);
            Assert.Equal(2, Runner.ChapterNo);

            Host.StepUntil(() => Host.ExitCode != null, withinSeconds: 10);

            Assert.Equal(1, Host.ExitCode);
            Assert.Contains(Host.Logged, entry => entry.Text == "[Qarn] campaign test: chapter 2 would not load");
        }
        finally
        {
            File.Move(aside, chapter);
        }
    }

    /// <summary>
    /// A colon becomes a dash, the signs / | * become underscores, and a step without a condition
    /// is called "card".
    /// </summary>
    [Theory]
    [InlineData("built:Farm:2", "built-Farm-2")]
    [InlineData("near:a/b|c*", "near-a_b_c_")]
    [InlineData("", "card")]
    public void AStepsConditionBecomesAPartOfAFileName(string until, string part) =>
        Assert.Equal(part, StoryRunner.ShotPart(new StoryRunner.Step { until = until }));

    /// <summary>The shipped map with one computer player, on the world screen.</summary>
    World ShippedWorld()
    {
        Host.FailsOnError = false;
        WorldSession.Start(WorldMap.FromBytes(Resources.Bytes("World/maps_13")!), bots: 1, seed: 5);
        Host.Scene.LoadNow(GameScenes.World);
        Host.Step(2);
        return WorldSession.World!;
    }

    [Fact]
    public void TheCheatPlacesOneBuildingACallAndGrantsPlotsNextToTheRealm()
    {
        World world = ShippedWorld();
        bool acted = false;

        int capital = world.Players[0].Capital;
        int hall = world.RealmOf(0)!.HallLevel;
        Runner.Cheat(world, "hall:2", ref acted);
        // The hall is either higher already or still being built, in which case its ready time
        // lies ahead of the world's clock.
        Assert.True(world.RealmOf(0)!.HallLevel > hall || world.BuildingAt(capital).ReadyMs > world.TimeMs);

        // Counts the farms that stand and those still queued, so a farm counts as soon as it is
        // ordered.
        int Farms() => world.CountOf(0, World.Farm) + world.RealmOf(0)!.BuildQueue.Count(job => job.Type == World.Farm);
        int farms = Farms();
        Runner.Cheat(world, "built:Farm:3", ref acted);
        // Three farms were asked for, but one call adds just one.
        Assert.Equal(farms + 1, Farms());

        int tiles = world.Players[0].Tiles;
        Runner.Cheat(world, "plots:" + (tiles + 5), ref acted);
        // Plots, unlike buildings, are granted up to the number asked for in a single call.
        Assert.Equal(tiles + 5, world.Players[0].Tiles);
        Assert.All(StoryRunner.OwnCells(world), cell => Assert.Equal(0, world.Owner[cell]));
        Assert.False(acted);
    }

    [Fact]
    public void TheCheatFillsTheSoldiersAskedForEvenPastTheHallsTroops()
    {
        World world = ShippedWorld();
        // Seven more soldiers than the hall's troops can hold when full, so filling those troops
        // alone cannot reach the number.
        int asked = World.MaxUnits * world.TroopCap(0) + 7;
        bool acted = false;

        Runner.Cheat(world, "troops:" + asked, ref acted);
        Assert.Equal(asked, world.SoldiersOf(0));
        // Asking again for a number already reached must add nobody.
        Runner.Cheat(world, "troops:" + asked, ref acted);
        Assert.Equal(asked, world.SoldiersOf(0));
    }
}

public sealed class TutorialRunTests : WorldScreenTest
{
    public TutorialRunTests()
        : base(1600, 900, "-offline", "-storytest") { }

    [Fact]
    public void ATutorialRunQuitsWhenTheChapterRunsPastItsLastStep()
    {
        Host.Scene.LoadNow(GameScenes.World);
        // Waits until the run has named the commander itself and left the first step, so that the
        // jump below lands in a run under way.
        Host.StepUntil(() => Profile.Current.commander == "Aldric" && StoryRunner.Instance?.Index >= 1);
        var runner = StoryRunner.Instance!;

        // An index past the last step ends the chapter, however many steps it has.
        runner.Go(int.MaxValue);
        Host.StepUntil(() => Host.ExitCode != null, withinSeconds: 5);

        Assert.Equal(0, Host.ExitCode);
        Assert.Null(StoryRunner.Instance);
        Assert.Equal(1, Profile.Current.chapter1);
        Assert.Contains(Host.Logged, entry => entry.Text == "[Qarn] story test: the chapter ends");
    }
}
