/*
 * Opens the battle screen on a siege at several window sizes, lets it run for a moment, saves a
 * picture and then measures the rectangles that were laid out. The display size is set before the
 * screen opens, except in the resize test, which changes it under an open screen and then advances
 * the host so that the layout can follow. The score card is checked by one shared assertion, while
 * the story test measures its own rectangles. Y counts upwards, so an edge below 0 is cut off at
 * the window's foot.
 */
namespace Qarn.Client.Tests;

/// <summary>A watched siege in small and tall windows, in each language, left in out/small-windows.</summary>
public sealed class WatchedBattlePictures : BattleScreenTest
{
    [Theory]
    [MemberData(nameof(SmallWindows.InEachLanguage), MemberType = typeof(SmallWindows))]
    public void TheScoreCardLeavesTheButtonsFree(int width, int height, string language)
    {
        Lang.Set(language);
        (Host.Display.Width, Host.Display.Height) = (width, height);
        Besiege(StartWorld(), WorldSession.Me, Rival, soldiers: 20);
        OpenBattleScreen();
        Host.Advance(1.5f);
        SavePicture("small-windows", $"battle-{width}x{height}-{language}");
        AssertTheScoreCardLeavesTheButtonsFree();
        Assert.Empty(MissingContent.All);
    }

    [Fact]
    public void AWindowResizedWhileTheBattleIsWatchedLaysItOutAfresh()
    {
        (Host.Display.Width, Host.Display.Height) = (1600, 900);
        Besiege(StartWorld(), WorldSession.Me, Rival, soldiers: 20);
        OpenBattleScreen();
        Host.Advance(1.5f);
        // The last size equals the one the screen opened with, so the layout must also find its
        // way back.
        foreach (var (width, height) in new[] { (1000, 700), (800, 600), (700, 1000), (2560, 1440), (1600, 900) })
        {
            (Host.Display.Width, Host.Display.Height) = (width, height);
            Host.Advance(0.5f);
            SavePicture("small-windows", $"battle-resized-{width}x{height}");
            AssertTheScoreCardLeavesTheButtonsFree();
        }
    }

    void AssertTheScoreCardLeavesTheButtonsFree()
    {
        var card = Canvases.Current.All.Single(canvas => canvas.Name == "Battle HUD").FindDeep("Score")!;
        Rect score = ((RectNode)card).GetBelow<StackLayout>()!.Rect.ScreenArea;
        foreach (string caption in (string[])["Map", "x1", "||"])
        {
            // "x1" and "||" are the captions at normal speed and unpaused, so a caller that
            // changes either would look for a button that is not there.
            Rect button = User.Button(caption).Rect.ScreenArea;
            Assert.False(score.Overlaps(button), $"The score card {score} covers \"{caption}\" at {button}");
            Assert.True(button.X >= 0 && button.XMax <= Screen.Width && button.Y >= 0, $"{caption} at {button}");
        }
        Assert.True(score.X >= 0 && score.XMax <= Screen.Width, $"The score card {score} is cut by {Screen.Size}");
    }

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1000, 700)]
    public void TheStorysLineOverTheResultLeavesTheCrestWhole(int width, int height)
    {
        (Host.Display.Width, Host.Display.Height) = (width, height);
        // With 250 soldiers the siege is won, which the search for the victory crest below relies
        // on.
        Besiege(StartWorld(), WorldSession.Me, Rival, soldiers: 250);
        OpenBattleScreen();
        var story = new StoryUi(new Node("Owner"), 50);
        WorldSession.Speed = 30;
        Host.StepUntil(() => BattleResult.IsOpen, withinSeconds: 60);
        WorldSession.Speed = 1;
        story.Say("Mira", null, "The castle is ours! Now we build our own in its place, stone by stone.", null);
        Host.Advance(2.5f);
        SavePicture("small-windows", $"result-story-{width}x{height}");

        Rect line = StoryUi.Shown!.ScreenArea;
        var crest = Canvases
            .Current.All.Select(canvas => canvas.FindDeep("Icon Illust_Victory"))
            .First(found => found != null);
        Rect picture = ((RectNode)crest!).ScreenArea;
        // The line's lower edge must lie at or above the crest's top, with one pixel of overlap
        // let through: a crest ending at 600 allows a line from 599 up.
        Assert.True(line.Y >= picture.YMax - 1, $"The line {line} hides the crest {picture}");
        Rect button = User.Button("To the map").Rect.ScreenArea;
        Assert.True(button.Y >= 0, $"\"To the map\" at {button}");
    }
}
