/*
 * Opens panels, cards and dialogs in windows of various shapes, and turns the window while they
 * are open, to see that they stay on screen and keep their proper size. Resize sets the window,
 * Host.Step or Host.Advance lets animation and layout settle, and ScreenArea is then read and
 * compared. Areas are read again after each change, as an earlier reading describes the old shape.
 * AssertInside is the shared check that nothing is cut off.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>The panels and cards of the world screen in windows of several shapes.</summary>
public sealed class ScreenShapeTests : SheetTest
{
    /// <summary>
    /// An area may touch the edges of the screen exactly.
    /// </summary>
    static void AssertInside(Rect area) =>
        Assert.True(
            area.X >= 0 && area.Y >= 0 && area.XMax <= Screen.Width && area.YMax <= Screen.Height,
            $"{area} is cut off a screen of {Screen.Size}"
        );

    /// <summary>
    /// The army panel must clear the goal card and the list buttons in all three windows. The plot
    /// card manages that only at 1600 x 900; in the two narrower ones the overlap is expected, and
    /// its absence would fail the test as well.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, true)]
    [InlineData(1000, 700, false)]
    [InlineData(800, 600, false)]
    public void TheBottomPanelsLeaveTheListButtonsClear(int width, int height, bool cardBesideThem)
    {
        Resize(width, height);
        var view = View;
        Rect[] column = [view.goalCard.ScreenArea, ((RectNode)view.HudRoot!.FindDeep("Lists")!).ScreenArea];

        view.OpenArmy(FirstTroop);
        Host.Step(40);
        Rect army = view.armyPanel!.ScreenArea;
        AssertInside(army);
        Assert.DoesNotContain(column, army.Overlaps);

        view.OpenTile(World.FreePlot(Land.Crop));
        Host.Step(40);
        Rect card = view.plotPanel!.ScreenArea;
        Assert.True(card.X >= 0 && card.XMax <= Screen.Width, $"{card} is cut off a screen of {Screen.Size}");
        Assert.Equal(cardBesideThem, !column.Any(card.Overlaps));
    }

    [Fact]
    public void ALongBuildingSummaryTakesTwoLinesThatRead()
    {
        // Emptying the Barn's plot brings the Barn back among the buildings on offer, and with it
        // the summary looked for here.
        World.SetBuilding(View.MyBuilding(World.Barn), new Building());
        View.OpenTile(World.FreePlot(Land.Crop));
        Host.Step(40);
        string gives = WorldView.Gives(World.DefOf(World.Barn)!, 1);
        var summary = User.Shown<Label>().Single(label => label.Text == gives);
        Assert.True(summary.FittedFontSize >= 16, $"The Barn's summary is drawn at {summary.FittedFontSize} pt");

        var house = User.Shown<Label>().First(label => label.Text == WorldView.Gives(World.DefOf(World.House)!, 1));
        // A shorter summary keeps the full 20 pt, so the shrinking stays with the text that needs
        // it.
        Assert.Equal(20, house.FittedFontSize);
    }

    /// <summary>
    /// Two distinct X values mean two columns, and one distinct Y means a single row. The password
    /// is typed before the window turns, to show that the new layout does not rebuild the field and
    /// lose its text.
    /// </summary>
    [Fact]
    public void TheSoldierChooserStandsTwoByTwoInATallWindowAndTurnsWithIt()
    {
        Resize(600, 880);
        HeroChoice.ShowRestart((_, _) => { });
        User.Type("Your password", "sesame");
        Host.Step(30);
        Rect[] frames = Frames();
        Assert.Equal(2, frames.Select(frame => frame.X).Distinct().Count());
        Assert.All(frames, frame => Assert.True(frame.Width > Screen.Width * 0.4f, $"{frame} is too narrow"));
        Assert.All(frames, AssertInside);

        Resize(880, 600);
        Host.Step(30);
        frames = Frames();
        Assert.Single(frames.Select(frame => frame.Y).Distinct());
        Assert.All(frames, AssertInside);
        Assert.Equal("sesame", User.Shown<TextField>().Single().Text);

        static Rect[] Frames() =>
            [
                .. Canvases
                    .Current.All.Single(canvas => canvas.Name == "Hero choice")
                    .FindDeep("Classes")!
                    .Children.Cast<RectNode>()
                    .Select(frame => frame.ScreenArea),
            ];
    }

    /// <summary>
    /// In the square window the bar must fit and yet use over nine tenths of the width, so it may
    /// not shrink further than needed. At 1920 x 1080 it must regain its first width, within half a
    /// pixel.
    /// </summary>
    [Fact]
    public void TheBottomBarShrinksInANearlySquareWindowAndGrowsBackInAWideOne()
    {
        var bar = View.bottomBar;
        float wide = bar.ScreenArea.Width;
        Resize(1000, 1000);
        // The bar stands on the screen's foot, a little below it.
        Assert.True(bar.ScreenArea.X >= 0 && bar.ScreenArea.XMax <= Screen.Width, $"{bar.ScreenArea} is cut off");
        Assert.True(bar.ScreenArea.Width > Screen.Width * 0.9f, $"{bar.ScreenArea} shrank more than it had to");

        Resize(1920, 1080);
        Assert.Equal(wide, bar.ScreenArea.Width, 0.5f);
    }

    /// <summary>
    /// The first width is taken in the starting window and serves as the measure for 1920 x 1080
    /// later, so both must scale the line alike.
    /// </summary>
    [Fact]
    public void TheStoryLineShrinksAcrossANearlySquareWindowAndGrowsBackInAWideOne()
    {
        var story = new StoryUi(new Node("Owner"), 50);
        story.Say("Edda", null, "Build a Farm on one of your green cropland plots.", null);
        Host.Step(30);
        float wide = StoryUi.Shown!.ScreenArea.Width;

        Resize(1000, 1000);
        Host.Step(30);
        AssertInside(StoryUi.Shown!.ScreenArea);

        Resize(1920, 1080);
        Host.Step(30);
        Assert.Equal(wide, StoryUi.Shown!.ScreenArea.Width, 0.5f);
        story.Destroy();
    }

    /// <summary>
    /// The realm card is measured first and closed, so the capital's card opens alone. The waits
    /// outlast the opening and closing animations.
    /// </summary>
    [Fact]
    public void InATallWindowTheCapitalCardSpansItAsTheRealmCardDoes()
    {
        Resize(700, 1000);
        View.OpenRealm();
        Host.Advance(1.5f);
        Rect realm = ((RectNode)WorldCard.Topmost!.Find("Fit")!).ScreenArea;
        View.CloseRealm();
        Host.Advance(0.5f);

        Assert.True(BuildingPopups.Open(Capital));
        Host.Advance(1.5f);
        Rect capital = Popup.Current!.Box.ScreenArea;
        AssertInside(capital);
        Assert.Equal(realm.Width, capital.Width, 2f);

        // Back in a wide window it stands as the stage lays it out, and no wider.
        Resize(1000, 700);
        Host.Step(2);
        // The box is 1560 wide on a stage of 1920, so a window 1000 wide gives 1560 x 1000 / 1920
        // = 812.5 pixels.
        Assert.Equal(1560 * 1000 / 1920f, Popup.Current!.Box.ScreenArea.Width, 2f);
    }

    /// <summary>
    /// The map is opened in the starting window and must follow the change by itself, within two
    /// steps.
    /// </summary>
    [Fact]
    public void ACardOpenWhileTheWindowNarrowsShrinksToFitIt()
    {
        View.OpenWorldMap();
        Host.Step(40);
        Resize(800, 600);
        Host.Step(2);
        AssertInside(((RectNode)WorldCard.Topmost!.Find("Fit")!).ScreenArea);
    }

    /// <summary>
    /// Compares a dialog that lived through a resize with one opened afterwards in the same window;
    /// both corners must agree to within a pixel. The freshly opened one is kept for the next
    /// shape, so it becomes the survivor of the following turn.
    /// </summary>
    [Theory]
    [InlineData("Help")]
    [InlineData("Ask")]
    [InlineData("Short of")]
    [InlineData("Popup")]
    [InlineData("Reminder")]
    [InlineData("Battle result")]
    public void ADialogOpenWhileTheWindowChangesShapeLiesAsOneOpenedInTheNewShape(string dialog)
    {
        var (open, close, part) = Dialog(dialog);
        open();
        // The first turn comes while it still pops or slides in.
        Host.Step(2);
        foreach (var (width, height) in new[] { (1000, 700), (1000, 1000), (700, 1000), (1920, 1080) })
        {
            Resize(width, height);
            Host.Step(60);
            Rect kept = part().ScreenArea;
            AssertInside(kept);
            close();
            Host.Step(2);
            open();
            Host.Step(60);
            Rect fresh = part().ScreenArea;
            Assert.True(
                Vector2.Distance(kept.Min, fresh.Min) < 1 && Vector2.Distance(kept.Max, fresh.Max) < 1,
                $"At {width} x {height} the {dialog} lies at {kept}, where a fresh one lies at {fresh}"
            );
        }
    }

    /// <summary>How to open and close a dialog, and the part of it that must fit the screen.</summary>
    (Action Open, Action Close, Func<RectNode> Part) Dialog(string name)
    {
        // The part is handed back as a function because closing and opening makes new nodes; a
        // node looked up once would be stale by the next comparison.
        var reminders = Scene.Find<Reminders>()!;
        // A price of a million of the first resource is beyond the realm's stock, so there is a
        // shortage to show.
        int[] tooDear = [1_000_000, 0, 0, 0, 0, 0, 0, 0];
        // Shared by the three functions of the battle result: opening stores the new one here, and
        // closing and measuring then act on it.
        BattleResult? result = null;
        return name switch
        {
            "Help" => (() => HelpBook.Open(HelpBook.Tab.Rules), HelpBook.Close, () => On("Help", "Fit")),
            "Ask" => (
                () => AskPopup.Show("Demolish?", "It goes.", "Demolish", null),
                AskPopup.Close,
                () => On("Ask", "Fit")
            ),
            "Short of" => (
                () => ResourceGuide.ShowShortage(Mine, tooDear, "too dear"),
                ResourceGuide.Close,
                () => On("Short of", "Fit")
            ),
            "Popup" => (
                () => BuildingPopups.Open(View.MyBuilding(World.Barracks)),
                Popup.CloseAll,
                // In a tall window the stage is wider than the screen; the box lies in its middle.
                () => Popup.Current!.Box
            ),
            "Reminder" => (
                () =>
                {
                    // Set on each opening, so that a reminder is due whenever the first due one is
                    // asked for.
                    Mine.Starving = true;
                    reminders.ShowFirstDue();
                },
                reminders.Close,
                () => On("Reminder", "Holder")
            ),
            _ => (
                () =>
                    result = BattleResult.Show(
                        View.HudRoot!,
                        BattleResult.Outcome.Over,
                        "Here",
                        "Over.",
                        [],
                        null,
                        null
                    ),
                () => result!.Rect.DestroyNow(),
                // The frame is the whole reference screen, which only its middle has to fit; the ribbon lies there.
                () => (RectNode)result!.Rect.FindDeep("Title_01_NoDeco_LightBrown")!
            ),
        };

        // Matches the start of the canvas name. Single throws if none is found or if a closed
        // dialog's canvas still lingers, so the caller steps the host between closing and opening.
        static RectNode On(string canvas, string part) =>
            (RectNode)
                Canvases
                    .Current.All.Single(open => open.Name.StartsWith(canvas, StringComparison.Ordinal))
                    .FindDeep(part)!;
    }
}
