using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class ModeTourTests : WorldScreenTest
{
    public ModeTourTests()
    {
        Profile.Current.toursSeen.Clear();
        Open(TestWorlds.Small());
    }

    [Fact]
    public void TheWorldScreenStartsTheTourOfAModeNotSeenYet()
    {
        Assert.NotNull(ModeTour.Running);
        ModeTour.Running!.Node.Destroy();
        Host.Step();
        Assert.Null(ModeTour.Running);
        Assert.Empty(Profile.Current.toursSeen);
    }

    public override void Dispose()
    {
        HelpBook.Close();
        WorldSession.Chapter = null;
        base.Dispose();
    }

    [Fact]
    public void ATourIsDueOnceForItsModeAndWaitsWhileTheBookIsOpenOrTheTutorialRuns()
    {
        ModeTour.Running!.Node.Destroy();
        Host.Step();
        Assert.True(ModeTour.Due);
        HelpBook.Open(HelpBook.Tab.Rules);
        Assert.False(ModeTour.Due);
        HelpBook.Close();
        WorldSession.Chapter = new Chapter1.Sites();
        Assert.False(ModeTour.Due);
        WorldSession.Chapter = null;

        ModeTour.MarkSeen(MatchModes.Normal);
        ModeTour.MarkSeen(MatchModes.Normal);
        Assert.Equal(["0"], Profile.Current.toursSeen);
        Assert.False(ModeTour.Due);
        ModeTour.Forget(MatchModes.Normal);
        Assert.True(ModeTour.Due);
    }

    [Fact]
    public void PlayingATourReplacesTheOneRunningWithoutMarkingItSeen()
    {
        ModeTour.Running!.Node.Destroy();
        Host.Step();
        ModeTour.Play(MatchModes.Classic);
        Host.Step();
        var first = ModeTour.Running;
        Assert.NotNull(first);
        Assert.False(ModeTour.Due);

        ModeTour.Play(MatchModes.Quick);
        Host.Step();
        Assert.NotSame(first, ModeTour.Running);
        Assert.True(first!.IsDestroyed);
        Assert.Single(Scene.FindAll<ModeTour>());
        Assert.Empty(Profile.Current.toursSeen);

        ModeTour.Running!.Node.Destroy();
        Host.Step();
        Assert.Null(ModeTour.Running);
        Assert.Empty(Profile.Current.toursSeen);
    }

    [Fact]
    public void OnlyTheModesOfTheBookHaveAGoal()
    {
        Assert.All(HelpBook.RuleModes, mode => Assert.NotEmpty(ModeTour.Goal(mode)));
        Assert.Equal("", ModeTour.Goal(MatchModes.Adventure));
        Assert.StartsWith("Here nobody can attack", ModeTour.War(MatchModes.Normal));
        Assert.StartsWith("Players fight players", ModeTour.War(MatchModes.Mini));
    }
}
