namespace Qarn.Client.Tests;

/// <summary>
/// The game started again in the middle of the second chapter, in a small window: the steward speaks as the map
/// loads, and what the player opens from the bottom bar and the More sheet must still read under her line.
/// </summary>
public sealed class ResumedChapterTests() : WorldScreenTest(1000, 700, "-offline")
{
    void Resume(string language)
    {
        Lang.Set(language);
        // Started again after the opening cards, the chapter resumes at the steward's first line.
        StartChapterTwo(step: 1);
        Host.Advance(3);
        Assert.NotNull(StoryUi.Shown);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void TheLineSpokenAsTheMapLoadsStaysAtTheTopBesideTheGoalCard(string language)
    {
        Resume(language);
        SavePicture("small-windows", $"resumed-chapter-line-1000x700-{language}");
        Rect line = StoryUi.Shown!.ScreenArea;
        Rect goal = View.goalCard.ScreenArea;
        Assert.False(line.Overlaps(goal), $"The line {line} covers the goal card {goal}");
        // Screen areas count upwards from the bottom: the line's top stands level with the goal card's.
        Assert.True(line.YMax >= goal.YMax - 40, $"The line {line} hangs below the top of the goal card {goal}");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void TheArmiesBoxAndThePlayersGalleryReadUnderTheLine(string language)
    {
        Resume(language);
        User.Press("Armies");
        Host.Step(30);
        SavePicture("small-windows", $"resumed-chapter-armies-1000x700-{language}");
        var armies = Canvases.Current.All.Single(canvas => canvas.Name == "Your armies");
        // Under a line pushed down over the map, the box would shrink to a thumbnail in the little room left below.
        var fit = (RectNode)armies.Find("Fit")!;
        float full = MathF.Min(1, MathF.Min((ScreenFit.CanvasWidth - 32) / fit.Width, 1048 / fit.Height));
        Assert.True(fit.UniformScale >= 0.6f * full, $"The armies box is drawn at {fit.UniformScale} of {full}");
        // Its top stands just under the line as the line is drawn, shrunk beside the goal card, not lower down.
        (Rect line, Rect box) = (StoryUi.Shown!.ScreenArea, fit.ScreenArea);
        float pixelsAUnit = Screen.Height / ScreenFit.CanvasHeight;
        Assert.True(box.YMax <= line.Y, $"The armies box {box} covers the line {line}");
        Assert.True(line.Y - box.YMax < 40 * pixelsAUnit, $"The armies box {box} leaves room to spare under {line}");
        View.CloseArmiesBox();
        Host.Step(30);

        User.Press("More");
        Host.Step(30);
        User.Press("Gallery");
        Host.Step(60);
        SavePicture("small-windows", $"resumed-chapter-gallery-1000x700-{language}");
        Assert.NotNull(StoryUi.Shown);
        var gallery = Canvases.Current.All.Single(canvas => canvas.Name == "Gallery");
        var tabs = (RectNode)gallery.FindDeep("Tabs")!;
        foreach (var tab in tabs.Children.OfType<RectNode>())
        {
            var hit = Canvases.Current.HitAt(tab.ScreenArea.Center)?.Node;
            Assert.True(hit != null && hit.Lineage().Contains(tab), $"A tap on the tab {tab} hits {hit}");
        }
    }
}
