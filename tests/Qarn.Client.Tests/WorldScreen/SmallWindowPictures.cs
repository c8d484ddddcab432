using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>
/// The home view with a plot card, the capital card and the build list in small and tall windows, in each language,
/// left in out/small-windows. Nothing that the player must press may be cut by the window's edge.
/// </summary>
public sealed class SmallWindowPictures : SheetTest
{
    /// <summary>The bottom bar's buttons stand a pixel past the bottom edge, their lip's shadow.</summary>
    const float Slack = 2;

    [Theory]
    [MemberData(nameof(SmallWindows.InEachLanguage), MemberType = typeof(SmallWindows))]
    public void EveryCardFitsTheWindow(int width, int height, string language)
    {
        Lang.Set(language);
        Resize(width, height);
        string size = $"{width}x{height}-{language}";

        View.OpenTile(World.FreePlot(Land.Crop));
        Host.Advance(1.5f);
        SavePicture("small-windows", $"plot-{size}");
        AssertButtonsInside("the plot card");
        View.CloseSheet();

        Assert.True(BuildingPopups.Open(Capital));
        Host.Advance(1.5f);
        SavePicture("small-windows", $"capital-{size}");
        AssertButtonsInside("the capital card");
        Popup.CloseAll();
        Host.Advance(0.5f);

        View.OpenRealm();
        Host.Advance(1.5f);
        SavePicture("small-windows", $"realm-{size}");
        AssertButtonsInside("the realm card");
        View.CloseRealm();
        Host.Advance(0.5f);

        View.OpenWindowOf(World.Altar);
        Host.Advance(1.5f);
        SavePicture("small-windows", $"altar-{size}");
        AssertButtonsInside("the Altar's window");
        View.CloseSheet();
        Popup.CloseAll();
        Host.Advance(0.5f);

        QueueHouses(waiting: 3);
        View.OpenBuildList();
        Host.Advance(1.5f);
        SavePicture("small-windows", $"buildlist-{size}");
        AssertButtonsInside("the build list");
        Assert.Empty(MissingContent.All);
    }

    [Theory]
    [MemberData(nameof(SmallWindows.AndWideInEachLanguage), MemberType = typeof(SmallWindows))]
    public void TheMoreSheetOfAMatchSaysWhereThePlayerIsAcrossTheSheet(int width, int height, string language)
    {
        NetClient.MakeLink = () => new RecordingLink();
        var net = OnlineStandIn.Seat();
        net.Receive(Net.Compose(Net.Entered, 12, MatchModes.Mini, 0, 0L, 45 * 60_000L, "ada43's Mini Match", false));
        Lang.Set(language);
        Resize(width, height);

        View.OpenSheet(WorldView.SheetKind.More);
        Host.Advance(1.5f);
        SavePicture("small-windows", $"more-match-{width}x{height}-{language}");
        var line = User.Shown<Label>().Single(label => Markup.Strip(label.Text).StartsWith("ada43's Mini Match"));
        var row = line.Rect.ParentRect!;
        float lines = MathF.Round(line.PreferredHeight / line.HeightAt(0));
        Assert.True(lines <= 2, $"the line takes {lines} lines: {line.ShownText}");
        Assert.Single(row.Children);
        Assert.True(line.Rect.Width >= row.Width - 1, $"the line is {line.Rect.Width} wide in a row of {row.Width}");
        AssertButtonsInside("the More sheet");
    }

    [Theory]
    [MemberData(nameof(SmallWindows.AndWideInEachLanguage), MemberType = typeof(SmallWindows))]
    public void TheNewsOfWhatWasPressedOnACardCoversNoneOfItsButtonsOrWords(int width, int height, string language)
    {
        Lang.Set(language);
        Resize(width, height);
        string size = $"{width}x{height}-{language}";

        // As when the card stands over the column of toasts as the answer comes: it is repeated over the card.
        View.OpenTile(World.FreePlot(Land.Crop));
        Host.Advance(1);
        View.ShowAnswer(View.plotCanvas!, View.plotPanel!, modal: false, "Goal done: Build a Farm!", bad: false);
        Host.Step(3);
        SavePicture("small-windows", $"news-plot-{size}");
        AssertClear(Assert.Single(View.plotCanvas!.GetAllBelow<ToastBar>()), null);
        View.CloseSheet();

        View.OpenRealm();
        Host.Advance(1.5f);
        View.Say("Barracks Lv.3 is ready.", UiTheme.Good);
        Host.Step(3);
        SavePicture("small-windows", $"news-realm-{size}");
        var card = WorldCard.Topmost!;
        AssertClear(Assert.Single(card.GetAllBelow<ToastBar>()), card);
        View.CloseRealm();
        Host.Advance(0.5f);

        Assert.True(BuildingPopups.Open(Capital));
        Host.Advance(1.5f);
        var popup = Popup.Current!;
        popup.Toast("The Capital is going to Lv.2 (Village)");
        Host.Step(3);
        SavePicture("small-windows", $"news-capital-{size}");
        AssertClear(Assert.Single(popup.Stage.GetAllBelow<ToastBar>()), null);
    }

    /// <summary>
    /// The line of news lies on the screen and over no button or word that can be pressed or read: beside the plot
    /// card, anywhere; beside a card that dims the screen, on its canvas or over it.
    /// </summary>
    static void AssertClear(ToastBar bar, ScreenCanvas? dimming)
    {
        var area = bar.Rect.ScreenArea;
        Assert.True(
            area.X >= 0 && area.Y >= 0 && area.XMax <= Screen.Width && area.YMax <= Screen.Height,
            $"the news {area} is cut by a screen of {Screen.Size}"
        );
        var canvases = Canvases.Current.All.Where(canvas => dimming == null || canvas.Order >= dimming.Order);
        var words = canvases
            .SelectMany(canvas => canvas.GetAllBelow<Label>())
            .Where(label => label.Node.IsLive && label.ShownText != "" && !label.Node.IsUnder(bar.Rect))
            .Where(label => label.Rect.ScreenArea.Overlaps(area))
            .Select(label => Markup.Strip(label.ShownText));
        var buttons = canvases
            .SelectMany(canvas => canvas.GetAllBelow<UiButton>())
            .Where(button => button.Node.IsLive && button.Rect.ScreenArea.Overlaps(area))
            .Where(button => button.Rect.ScreenArea.Width < Screen.Width * 0.9f)
            .Select(button => button.Caption ?? button.Node.Name);
        var covered = words.Concat(buttons).ToList();
        Assert.True(covered.Count == 0, $"the news {area} covers: {string.Join(" | ", covered)}");
    }

    /// <summary>Every button that shows, but those that a scrolled list hides, lies wholly on the screen.</summary>
    void AssertButtonsInside(string what)
    {
        var cut = User.Shown<UiButton>()
            .Where(button => button.Rect.IsShown && !InScrollView(button.Rect) && Reachable(button.Rect))
            .Select(button => (button.Caption, Area: button.Rect.ScreenArea))
            .Where(button =>
                button.Area.X < -Slack
                || button.Area.Y < -Slack
                || button.Area.XMax > Screen.Width + Slack
                || button.Area.YMax > Screen.Height + Slack
            )
            .ToList();
        Assert.True(cut.Count == 0, $"In {what}, cut by a screen of {Screen.Size}: {string.Join(", ", cut)}");
    }

    /// <summary>Under an open popup only the popup can be pressed.</summary>
    static bool Reachable(RectNode rect) => !Popup.IsOpen || Popup.Holds(rect);

    static bool InScrollView(RectNode rect) => rect.Lineage().Any(node => node.Get<ScrollView>() != null);
}
