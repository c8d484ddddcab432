namespace Qarn.Client.Tests;

/// <summary>
/// The game started again in the middle of the second chapter, in a small window: the steward speaks as the map
/// loads, and what the player opens from the bottom bar and the More sheet must still read under her line.
/// </summary>
public sealed class ResumedChapterTests() : WorldScreenTest(1000, 700, "-offline")
{
    /// <summary>What a row of the armies box takes on the screen, at the least, under the line in a small window.</summary>
    const float ReadableRowPixels = 10.5f;

    /// <summary>The same in a tall window, whose cards are one column as wide as the window allows.</summary>
    const float TallRowPixels = 11;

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

    /// <summary>
    /// The step that sends the player to break the robbers' camp has the march picker opened under its line: the
    /// line gives way to the picker, which takes the whole window, its rows readable and its buttons in the window.
    /// </summary>
    [Theory]
    [InlineData(1000, 700, "en")]
    [InlineData(1000, 700, "zh")]
    [InlineData(800, 600, "en")]
    public void TheMarchPickerReadsInASmallWindow(int width, int height, string language)
    {
        (Host.Display.Width, Host.Display.Height) = (width, height);
        Lang.Set(language);
        StartChapterTwo(step: 6);
        Host.Advance(3);
        Assert.NotNull(StoryUi.Shown);
        View.OpenMarchPicker(StoryRunner.Place("robbers"));
        Host.Step(30);
        SavePicture("small-windows", $"resumed-chapter-march-{width}x{height}-{language}");
        Assert.Null(StoryUi.Shown);
        var fit = (RectNode)Canvases.Current.All.Single(canvas => canvas.Name == "March").Find("Fit")!;
        float row = 22 * fit.ScreenArea.Width / fit.Width;
        Assert.True(row >= ReadableRowPixels, $"The march picker draws its rows {row} pixels high");
        var box = fit.ScreenArea;
        bool inside = box.X >= 0 && box.Y >= 0 && box.XMax <= Screen.Width && box.YMax <= Screen.Height;
        Assert.True(inside, $"The march picker {box} is cut by the window");
        User.Press("Tick all");
        Host.Step(3);
        Assert.NotNull(View.ShownButton("March 1 troop", prefix: false));
        View.CloseMarchPicker();
        Host.Step(3);
        Assert.NotNull(StoryUi.Shown);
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
        // Its rows are 22 units high: lower rather than smaller, the box keeps them readable.
        float row = 22 * fit.ScreenArea.Width / fit.Width;
        Assert.True(row >= ReadableRowPixels, $"The armies box draws its rows {row} pixels high");
        // Its top stands just under the line as the line is drawn, shrunk beside the goal card, not lower down.
        (Rect line, Rect box) = (StoryUi.Shown!.ScreenArea, fit.ScreenArea);
        float pixelsAUnit = Screen.Height / ScreenFit.CanvasHeight;
        Assert.True(box.YMax <= line.Y, $"The armies box {box} covers the line {line}");
        Assert.True(line.Y - box.YMax < 40 * pixelsAUnit, $"The armies box {box} leaves room to spare under {line}");
        // Its equipping page, the lowest of its pages, fits the lower box whole.
        User.Press("Equip weapons");
        Host.Step(30);
        SavePicture("small-windows", $"resumed-chapter-equip-1000x700-{language}");
        var notes = User.Shown<Label>().Single(label => label.Text.StartsWith("Units on your own land"));
        Assert.True(notes.Rect.ScreenArea.Y >= box.Y, $"The notes {notes.Rect.ScreenArea} run out of the box {box}");
        User.Press("Back to the list");
        Host.Step(30);
        // Once the line has gone, the box has its full height again, and its list with it.
        StoryRunner.Instance!.Overlay.HideDialog();
        Host.Step(3);
        Assert.Equal(CardStyle.Armies.Height, fit.Height);
        Assert.Equal(740, ((RectNode)armies.FindDeep("List")!).Height);
        StoryRunner.Instance.Go(1);
        Host.Advance(3);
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

    /// <summary>
    /// In a tall window the line stands under the goal card: the box grows lower into the room below it rather than
    /// shrink whole, its list and its equipping page scrolling, and takes its full height again once the line goes.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void InATallWindowTheArmiesBoxReadsUnderTheLineAndItsEquippingPageScrolls(string language)
    {
        (Host.Display.Width, Host.Display.Height) = (700, 1000);
        Resume(language);
        World.WithPieces(16);
        User.Press("Armies");
        Host.Step(30);
        SavePicture("small-windows", $"resumed-chapter-armies-700x1000-{language}");
        var armies = CanvasNamed("Your armies");
        var fit = (RectNode)armies.Find("Fit")!;
        float row = 22 * fit.ScreenArea.Width / fit.Width;
        Assert.True(row >= TallRowPixels, $"The armies box draws its rows {row} pixels high");
        (Rect line, Rect box) = (StoryUi.Shown!.ScreenArea, fit.ScreenArea);
        Assert.True(box.YMax <= line.Y, $"The armies box {box} covers the line {line}");
        AssertButtonsPressable(armies, "the armies box under the line");

        User.Press("Equip weapons");
        Host.Step(30);
        SavePicture("small-windows", $"resumed-chapter-equip-700x1000-{language}");
        var scroll = ((RectNode)armies.FindDeep("Equip")!).Get<ScrollView>()!;
        Assert.True(scroll.Range > 0, "The equipping page fits a box lower than itself whole");
        var last = User.Shown<UiButton>().Single(button => button.Caption == "Take all off");
        Assert.True(last.Node.IsUnder(scroll.Rect), "The page's last buttons do not scroll with it");
        AssertButtonsPressable(armies, "the equipping page under the line");
        Assert.True(scroll.Offset > 0, "The page's last buttons were pressed without scrolling to them");
        SavePicture("small-windows", $"resumed-chapter-equip-end-700x1000-{language}");
        // A piece chosen keeps the page where it was scrolled to.
        float offset = scroll.Offset;
        var view = scroll.Rect.ScreenArea;
        var piece = User.Shown<UiButton>()
            .Last(button => button.Node.Name == "Piece" && view.Contains(button.Rect.ScreenArea.Center));
        User.Press(piece.Rect);
        Host.Step(3);
        Assert.Equal(offset, ((RectNode)armies.FindDeep("Equip")!).Get<ScrollView>()!.Offset);
        // The box closed and opened again shows the page from its top, as it does the list.
        View.CloseArmiesBox();
        Host.Step(3);
        User.Press("Armies");
        Host.Step(30);
        armies = CanvasNamed("Your armies");
        fit = (RectNode)armies.Find("Fit")!;
        Assert.Equal(0, ((RectNode)armies.FindDeep("Equip")!).Get<ScrollView>()!.Offset);

        // Once the line has gone, the box has its full height again, and its page is whole.
        StoryRunner.Instance!.Overlay.HideDialog();
        Host.Step(3);
        Assert.True(fit.Height >= 1380, $"The armies box is {fit.Height} high without the line");
        Assert.Null(armies.FindDeep("Equip"));
        AssertButtonsPressable(armies, "the equipping page without the line");
    }
}
