namespace Qarn.Client.Tests;

/// <summary>A watched siege in small and tall windows, in each language, left in out/small-windows.</summary>
public sealed class WatchedBattlePictures : BattleScreenTest
{
    [Theory]
    [InlineData(800, 600, "en")]
    [InlineData(1000, 700, "en")]
    [InlineData(700, 1000, "en")]
    [InlineData(800, 600, "zh")]
    [InlineData(1000, 700, "zh")]
    [InlineData(700, 1000, "zh")]
    public void TheScoreCardLeavesTheButtonsFree(int width, int height, string language)
    {
        Lang.Set(language);
        (Host.Display.Width, Host.Display.Height) = (width, height);
        Besiege(StartWorld(), WorldSession.Me, Rival, soldiers: 20);
        OpenBattleScreen();
        Host.Advance(1.5f);
        SavePicture("small-windows", $"battle-{width}x{height}-{language}");

        var card = Canvases.Current.All.Single(canvas => canvas.Name == "Battle HUD").FindDeep("Score")!;
        Rect score = ((RectNode)card).GetBelow<StackLayout>()!.Rect.ScreenArea;
        foreach (string caption in (string[])["Map", "x1", "||"])
        {
            Rect button = User.Button(caption).Rect.ScreenArea;
            Assert.False(score.Overlaps(button), $"The score card {score} covers \"{caption}\" at {button}");
            Assert.True(button.X >= 0 && button.XMax <= Screen.Width && button.Y >= 0, $"{caption} at {button}");
        }
        Assert.True(score.X >= 0 && score.XMax <= Screen.Width, $"The score card {score} is cut by {Screen.Size}");
        Assert.Empty(MissingContent.All);
    }
}
