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
