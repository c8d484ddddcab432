/*
 * Checks when a mode's guided tour starts, counts as seen, gives way to another and stays back.
 * The constructor forgets the tours already seen and then opens a small world, so each test begins
 * with a tour running. Tests that need none destroy its node and step the host once, which ends
 * the tour without recording it. The record lives in the profile, and the help book and the
 * session's chapter are shared too, so Dispose puts those two back.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class ModeTourTests : WorldScreenTest
{
    public ModeTourTests()
    {
        // Cleared before the world opens: opening it starts the tour only of a mode that is not in
        // this list.
        Profile.Current.toursSeen.Clear();
        Open(TestWorlds.Small());
    }

    [Fact]
    public void TheWorldScreenStartsTheTourOfAModeNotSeenYet()
    {
        Assert.NotNull(ModeTour.Running);
        // Destroying the node is not closing the tour: it stops running, but the mode stays
        // unseen.
        ModeTour.Running!.Node.Destroy();
        Host.Step();
        Assert.Null(ModeTour.Running);
        Assert.Empty(Profile.Current.toursSeen);
    }

    [Fact]
    public void EscapeClosesTheTourAsSeenAndLeavesTheOpenSheet()
    {
        // The sheet is opened first so that Escape has two things it could close; it may take the
        // tour alone.
        View.OpenTile(World.FreePlot());
        Host.Step();
        User.Press("Show me around");
        Host.Press(Key.Escape);
        Host.Step();

        Assert.Null(ModeTour.Running);
        Assert.True(ModeTour.Seen(MatchModes.Normal));
        Assert.Equal(WorldView.SheetKind.Tile, View.sheetKind);
    }

    [Fact]
    public void TheArrowUnderTheTopBarStandsClearOfTheLine()
    {
        User.Press("Show me around");
        Host.Advance(1);
        var arrow = Scene.FindAll<Image>().Single(image => image.Node.Name == "Arrow" && image.Node.IsLive);
        Assert.Equal(180, arrow.Rect.Angle);
        Assert.False(
            arrow.Rect.ScreenArea.Overlaps(StoryUi.Shown!.ScreenArea),
            $"the arrow {arrow.Rect.ScreenArea} stands on the line {StoryUi.Shown!.ScreenArea}"
        );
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

        // Marked twice on purpose: the list must hold the mode once.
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
        // The world's own mode is still unseen here, so it is the running tour that keeps another
        // from being due.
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
