namespace Qarn.Client.Tests;

/// <summary>
/// The steward's line at the top of the second chapter, in small, wide and tall windows and in each language, left in
/// out/small-windows: it stops short of the right bar, whose buttons a player must reach.
/// </summary>
public sealed class RightBarUnderLinePictures() : WorldScreenTest(1000, 700, "-offline")
{
    public static TheoryData<int, int, string> Windows =>
        new()
        {
            { 800, 600, "en" },
            { 1000, 700, "en" },
            { 1280, 720, "en" },
            { 700, 1000, "en" },
            { 2560, 1440, "en" },
            { 800, 600, "zh" },
            { 1000, 700, "zh" },
            { 1280, 720, "zh" },
            { 700, 1000, "zh" },
        };

    [Theory]
    [MemberData(nameof(Windows))]
    public void EveryButtonOfTheRightBarTakesATapUnderTheLine(int width, int height, string language)
    {
        Lang.Set(language);
        (Host.Display.Width, Host.Display.Height) = (width, height);
        // The chapter resumes at the steward's first line, spoken as the map loads.
        StartChapterTwo(step: 1);
        Host.Advance(3);
        SavePicture("small-windows", $"rightbar-under-line-{width}x{height}-{language}");
        AssertEveryButtonTakesATap();
    }

    [Fact]
    public void ALineSpokenBeforeTheCapitalStandsMakesRoomForTheBarOnceItDoes()
    {
        StartChapterTwo(step: 1);
        int capital = Capital;
        World.Players[0].Capital = -1;
        Host.Advance(1);
        float wide = StoryUi.Shown!.ScreenArea.XMax;
        World.Players[0].Capital = capital;
        Host.Advance(1);
        Assert.True(StoryUi.Shown!.ScreenArea.XMax < wide, "The line kept the bar's place once it came");
        AssertEveryButtonTakesATap();
    }

    static void AssertEveryButtonTakesATap()
    {
        Assert.NotNull(StoryUi.Shown);
        var hud = Canvases.Current.All.Single(canvas => canvas.Name == "HUD");
        var bar = (RectNode)hud.FindDeep("Right bar")!;
        Assert.True(bar.IsShown, "The right bar is hidden");
        var buttons = bar.Children.OfType<RectNode>().Where(button => button.IsShown).ToList();
        Assert.Equal(7, buttons.Count);
        foreach (var button in buttons)
        {
            var hit = Canvases.Current.HitAt(button.ScreenArea.Center)?.Node;
            Assert.True(
                hit != null && hit.Lineage().Contains(button),
                $"A tap on the right bar's {button} at {button.ScreenArea.Center} hits {hit}"
            );
        }
    }
}
