namespace Qarn.Client.Tests;

/// <summary>The story's line at the top of the screen and the cards and popups that open while it speaks.</summary>
public sealed class StoryLineRoomTests : WorldScreenTest
{
    [Fact]
    public void CardsAndPopupsOpenBelowTheLineAndRiseAgainWhenItGoes()
    {
        var view = Open(TestWorlds.Small());
        var story = StoryLines.Speak(Host);
        // Screen areas count upwards from the bottom of the screen.
        float lineFoot = StoryUi.Shown!.ScreenArea.Y;

        view.OpenRealm();
        Host.Step(30);
        Assert.True(StoryLines.FitOf("Realm card").YMax < lineFoot);
        view.CloseRealm();

        view.OpenTile(Capital);
        Host.Step(30);
        Assert.True(Popup.Current!.Box.ScreenArea.YMax < lineFoot);

        story.HideDialog();
        Host.Step(2);
        Assert.True(Popup.Current!.Box.ScreenArea.YMax > lineFoot);
    }

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1000, 700)]
    public void UnderALongLineAPopupStandsOverItRatherThanShrinkingPastReading(int width, int height)
    {
        Screen.Display.Resize(width, height);
        var view = Open(TestWorlds.Small());
        view.OpenTile(Capital);
        Host.Step(30);
        float fullHeight = Popup.Current!.Box.ScreenArea.Height;
        Popup.Current.Close();

        var story = new StoryUi(new Node("Owner"), 50);
        story.Say("Edda, your steward", null, LongLine, next: null);
        Host.Step(30);
        view.OpenTile(Capital);
        Host.Step(30);
        float shown = Popup.Current!.Box.ScreenArea.Height;
        Assert.True(shown > fullHeight * 0.55f, $"a box {shown} high, {fullHeight} without the line");
        Screen.Display.Resize(1600, 900);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void UnderTheSecondChaptersFirstLineTheCapitalsWindowReadsInASmallWindow(string language)
    {
        Lang.Set(language);
        Screen.Display.Resize(1000, 700);
        var view = Open(TestWorlds.Small());
        var chapter = StoryRunner.Parse("chapter2", Resources.Text("Story/chapter2"))!;
        string said = StoryRunner.Text(chapter.steps!.First(step => step.say != null).say)!;
        var story = new StoryUi(new Node("Owner"), 50);
        story.Say("Edda, your steward", null, said, next: null);
        Host.Step(30);
        view.OpenTile(Capital);
        Host.Step(30);
        SavePicture("small-windows", $"capital-under-line-1000x700-{language}");
        StoryLines.AssertRowsRead(Popup.Current!.Box);
        Screen.Display.Resize(1600, 900);
    }

    const string LongLine =
        "Your capital stands at the heart of your land. Every building you raise around it needs workers, and "
        + "workers need food: build a Farm on one of your green cropland plots, then a second one, and keep an eye "
        + "on the storage row, for a full barn wastes what the fields bring in. When the farms stand, come back "
        + "here and I shall show you how the houses bring in more workers for the quarry and the timber camp.";

    [Fact]
    public void OnANarrowWindowTheScrollButtonsOfATallCardStandBelowTheLine()
    {
        Screen.Display.Resize(1000, 700);
        Open(TestWorlds.Small());
        var story = new StoryUi(new Node("Owner"), 50);
        story.Say("Edda, your steward", null, "Build a Farm on one of your green cropland plots.", next: null);
        var canvas = Ui.Canvas("Tall card", 20);
        RectNode card = Ui.Panel(canvas, Color.White);
        Ui.At(card, Anchors.Bottom, Anchors.Bottom, Vector2.Zero, new Vector2(800, 1400));
        OverflowScroll.On(card);
        Host.Advance(1);
        float lineFoot = StoryUi.Shown!.ScreenArea.Y;
        var up = User.Buttons("UP").Single();
        var down = User.Buttons("DOWN").Single();
        Assert.True(up.Rect.ScreenArea.YMax < lineFoot, $"UP reaches {up.Rect.ScreenArea.YMax}, the line {lineFoot}");
        Assert.True(down.Rect.ScreenArea.Y > 0);

        // Without the line they stand at the middle of the right edge again.
        story.HideDialog();
        Host.Advance(0.5f);
        Assert.Equal(350f, (up.Rect.ScreenArea.Y + down.Rect.ScreenArea.YMax) / 2, 5f);
        Screen.Display.Resize(1600, 900);
    }

    [Theory]
    [InlineData("en", 700, 1000)]
    [InlineData("zh", 700, 1000)]
    [InlineData("en", 600, 800)]
    [InlineData("zh", 600, 800)]
    [InlineData("en", 800, 600)]
    [InlineData("zh", 800, 600)]
    [InlineData("en", 1000, 700)]
    [InlineData("zh", 1000, 700)]
    public void TheListButtonsMakeWayBelowALineThatComesDownOverThemAndComeBackWhenItGoes(
        string language,
        int width,
        int height
    )
    {
        Lang.Set(language);
        Screen.Display.Resize(width, height);
        var view = Open(TestWorlds.Small());
        Host.Advance(1);
        UiButton[] buttons = [view.marchesButton, view.buildingButton];
        Rect[] home = [.. buttons.Select(button => button.Rect.ScreenArea)];
        // The second chapter's longest line, for a Quarry: five rows in Chinese in a tall window.
        var chapter = StoryRunner.Parse("chapter2", Resources.Text("Story/chapter2"))!;
        string said = StoryRunner.Text(chapter.steps!.First(step => step.goal == "Build a Quarry").say)!;
        var story = new StoryUi(new Node("Owner"), 50);
        story.Say("Edda, your steward", null, said, next: null);
        Host.Advance(3);

        Rect line = StoryUi.Shown!.ScreenArea;
        foreach (var button in buttons)
        {
            Rect area = button.Rect.ScreenArea;
            Assert.True(area.Y >= 0 && area.YMax <= Screen.Height, $"{button.Text?.Text} at {area} is cut off");
            Assert.False(area.Overlaps(line), $"{button.Text?.Text} at {area} is under the line at {line}");
            var hit = Canvases.Current.HitAt(area.Center)?.Node;
            Assert.True(hit != null && hit.Lineage().Contains(button.Rect), $"A tap on {button.Text?.Text} hits {hit}");
        }

        story.HideDialog();
        Host.Advance(1);
        Assert.Equal(home, buttons.Select(button => button.Rect.ScreenArea));
        Screen.Display.Resize(1600, 900);
    }

    [Fact]
    public void AfterATourOverTheStoryTheNewsKeepsBelowTheStorysLineAgain()
    {
        var view = Open(TestWorlds.Small());
        var story = new StoryUi(new Node("Owner"), 50);
        story.Say("Edda, your steward", null, "Build a Farm on one of your green cropland plots.", next: null);
        var tour = new StoryUi(new Node("Tour"), 80);
        tour.Say("Tour", null, "Your resources, the plots you hold, your soldiers and your truce.", next: () => { });
        Host.Step(30);
        tour.Destroy();
        Host.Step(2);

        Assert.NotNull(StoryUi.Shown);
        view.Say("You hold no free farmland plot: take one first.");
        Host.Step(30);
        float lineFoot = StoryUi.Shown!.ScreenArea.Y;
        Assert.True(((RectNode)view.toasts!.Children[0]).ScreenArea.YMax < lineFoot);
    }
}

/// <summary>On a tall screen the canvas is taller than the popups' stage, and the room below the line is too.</summary>
public sealed class TallStoryLineRoomTests() : WorldScreenTest(800, 880)
{
    [Fact]
    public void CardsAndPopupsUnderTheLineFillTheRoomLeftBelowIt()
    {
        var view = Open(TestWorlds.Small());
        StoryLines.Speak(Host);
        float lineFoot = StoryUi.Shown!.ScreenArea.Y;

        view.OpenRealm();
        Host.Step(30);
        FillsTheRoom(StoryLines.FitOf("Realm card"));
        view.CloseRealm();

        view.OpenWorldMap();
        Host.Step(30);
        FillsTheRoom(StoryLines.FitOf("World map"));
        view.CloseWorldMap();

        // Shrunk into the room below the line, the popup's rows would no longer read: it stands over the line.
        view.OpenTile(Capital);
        Host.Step(30);
        StoryLines.AssertRowsRead(Popup.Current!.Box);
        Popup.Current.Close();

        // The card along the bottom is taller than the room: it shows its top below the line and scrolls.
        view.OpenSheet(WorldView.SheetKind.More);
        Host.Step(90);
        var more = Canvases.Current.All.First(canvas => canvas.Name == "Plot card").Find("Plot card");
        Assert.True(((RectNode)more!).ScreenArea.YMax < lineFoot);

        void FillsTheRoom(Rect box)
        {
            Assert.True(box.YMax < lineFoot);
            Assert.True(box.Height > lineFoot / 2, $"a box {box.Height} high in a room {lineFoot} high");
        }
    }

    [Fact]
    public void WithoutALineACardKeepsToTheReferenceHeight()
    {
        Open(TestWorlds.Small());
        Assert.True(ScreenFit.CanvasHeight > Ui.RefHeight + 100, $"a canvas only {ScreenFit.CanvasHeight} high");
        var fit = Gui.Fit(Ui.Canvas("Tall card", 40), 1000, 1200);
        Assert.Equal((Ui.RefHeight - 32) / 1200, fit.UniformScale, 3);
    }
}

/// <summary>The steward's line that these tests open cards under, and where those cards stand.</summary>
static class StoryLines
{
    internal static StoryUi Speak(HeadlessHost host)
    {
        var story = new StoryUi(new Node("Owner"), 50);
        story.Say("Edda, your steward", null, "Open your realm and raise the taxes a little.", next: null);
        host.Step(30);
        return story;
    }

    /// <summary>The rows of a popup's pages are 22 units high; below this many pixels a player cannot read them.</summary>
    const float ReadableRowPixels = 9;

    internal static void AssertRowsRead(RectNode box)
    {
        float row = 22 * box.ScreenArea.Width / box.Width;
        Assert.True(row >= ReadableRowPixels, $"The popup's rows are drawn {row} pixels high");
    }

    /// <summary>The screen area of the fitted part of an open card, found by its canvas's name.</summary>
    internal static Rect FitOf(string canvasName) =>
        ((RectNode)Canvases.Current.All.First(canvas => canvas.Name == canvasName).Find("Fit")!).ScreenArea;
}

/// <summary>In a tall window the story's line stands across the upper middle of the map.</summary>
public sealed class PortraitStoryLineTests() : WorldScreenTest(700, 1000)
{
    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void APlotThatTheCameraIsBroughtToShowsBelowTheLine(string language)
    {
        Lang.Set(language);
        var view = Open(TestWorlds.Small());
        // The second chapter's line of four rows for a Quarry, whose "Show me" brings the camera to a plot.
        var chapter = StoryRunner.Parse("chapter2", Resources.Text("Story/chapter2"))!;
        string said = StoryRunner.Text(chapter.steps!.First(step => step.goal == "Build a Quarry").say)!;
        var story = new StoryUi(new Node("Owner"), 50);
        story.Say("Edda, your steward", null, said, next: null);
        // Typed out, the line has all its rows.
        Host.Advance(3);
        float lineFoot = StoryUi.Shown!.ScreenArea.Y;
        // A free plot three rings out, as "Show me" and "Attack" bring the camera to.
        int plot = Enumerable
            .Range(0, World.Map.Count)
            .First(cell => World.Owner[cell] < 0 && World.Map.Distance(cell, Capital) == 3);

        view.StoryShowCell(plot);
        Host.Step(30);
        SavePicture("tall-windows", $"shown-plot-700x1000-{language}");

        var camera = view.Rig.Camera!;
        Vector3 top = camera.ToScreen(view.Pos(plot) with { Y = view.GroundTop(plot) });
        // The hexagon reaches some way above its middle: its middle stands well clear of the line.
        Assert.True(top.Y < 0.75f * lineFoot, $"the plot's top shows {top.Y} up, the line's foot is {lineFoot} up");
        var card = ((RectNode)Canvases.Current.All.First(canvas => canvas.Name == "Plot card").Find("Plot card")!);
        Assert.True(top.Y > card.ScreenArea.YMax, $"the plot's top {top.Y} is under the card, {card.ScreenArea}");
    }
}

/// <summary>The second chapter in a tall window, its line at the top under the goal card.</summary>
public sealed class PortraitPopupUnderTheLineTests() : WorldScreenTest(700, 1000, "-offline")
{
    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void ThePopupsLineOfNewsStaysOnTheScreen(string language)
    {
        Lang.Set(language);
        StartChapterTwo(step: 12);
        Host.Advance(4);
        Assert.NotNull(StoryUi.Shown);

        // Opened again on its Buildings tab, a new village's capital window is short enough to stand below the line.
        Assert.True(BuildingPopups.Open(Capital));
        Host.Step(30);
        User.Press("Buildings");
        Popup.Current!.Close();
        Assert.True(BuildingPopups.Open(Capital));
        Host.Step(30);
        var popup = Popup.Current!;
        Assert.True(popup.IsTall);
        Assert.True(popup.Box.ScreenArea.YMax < StoryUi.Shown!.ScreenArea.Y, "the window stands over the line");
        popup.Toast("The Capital is going to Lv.2 (Village)");
        Host.Step(2);
        SavePicture("tall-windows", $"popup-news-700x1000-{language}");
        Rect area = ((RectNode)popup.Stage.Find("Toast")!).ScreenArea;
        User.Press("Realm");
        Assert.True(area.Y >= 0 && area.YMax <= Screen.Height, $"the popup's news {area} is cut by the screen's edge");
    }
}
