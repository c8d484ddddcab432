/*
 * Tests what lies over the world view: clocks, bars, toasts, reminders, the goal and the story's
 * line. A test opens a small world, steps the host so that layout and timers run, then compares
 * texts or screen areas. Toasts lists the whole column, hidden toasts included, while ShownToasts
 * leaves out those that are not live. The session, the view and the story's line are reached
 * through static members, so what a test sets there, such as Observer or a truce, is what the view
 * works from.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class HudTests : WorldScreenTest
{
    [Fact]
    public void ClocksAndTheCompassReadRightAtTheirEdges()
    {
        // The clocks drop the part of a second: 86,399,999 ms is 1 ms short of a day and still
        // reads 59s. The next value is one day, one hour, one minute and one second, and 61,999 ms
        // of truce reads 1:01.
        Assert.Equal("23h 59m 59s", WorldView.MatchClock(86_399_999));
        Assert.Equal("1d 01h 01m 01s", WorldView.MatchClock(90_061_000));
        Assert.Equal("Truce 1:01", WorldView.TruceClock(61_999));
        // The values fit a circle of 3600 that starts at east: 225, or 22.5 degrees, already reads
        // NE, 2700 is S, and 3599 comes round to E again.
        Assert.Equal(["E", "E", "NE", "S"], new[] { 0, 3599, 225, 2700 }.Select(WorldView.Compass));
    }

    [Fact]
    public void AStoryCardCoversTheReadouts()
    {
        Open(TestWorlds.Small());
        Host.Step(2);
        Assert.True(User.Sees("Zoom "));

        var story = new StoryUi(new Node("Owner"), 50);
        story.Card("A card", "Its words", []);
        Host.Step(2);
        Assert.False(User.Sees("Zoom "));

        story.HideCard();
        Host.Step(2);
        Assert.True(User.Sees("Zoom "));
    }

    [Fact]
    public void TheStorysLineKeepsClearOfTheTopBarsSecondRow()
    {
        var world = TestWorlds.Small();
        var view = Open(world);
        Host.Step(40);
        var story = new StoryUi(new Node("Owner"), 50);
        story.Say("Edda", null, "A line that is long enough to reach across the middle of the screen.", null);
        Host.Step(2);

        // The truce comes after the line, as it does when the village is founded.
        world.Players[WorldSession.Me].TruceUntilMs = world.TimeMs + 600_000;
        Host.Step(60);

        Rect line = StoryUi.Shown!.ScreenArea;
        var chips = view.topBar.Children.SelectMany(row => row.Children).OfType<RectNode>().Where(chip => chip.IsLive);
        // Without a truce chip on screen the overlap check below would pass without having tested
        // the second row.
        Assert.Contains(chips, chip => chip.GetAllBelow<Label>().Any(label => label.Text.StartsWith("Truce")));
        var buttons = (view.HudRoot!.Find("Right bar") as RectNode)!.Children.OfType<RectNode>();
        Assert.DoesNotContain(chips.Concat(buttons), shown => shown.IsLive && shown.ScreenArea.Overlaps(line));
        Assert.True(
            line.X >= 0 && line.Y >= 0 && line.XMax <= Screen.Width && line.YMax <= Screen.Height,
            $"the line runs off the screen: {line}"
        );
    }

    [Fact]
    public void TheStorysLineKeepsItsPlaceWhenTheTruceEndsBetweenTwoLines()
    {
        var world = TestWorlds.Small();
        world.Players[WorldSession.Me].TruceUntilMs = world.TimeMs + 600_000;
        var view = Open(world);
        Host.Step(40);
        var story = new StoryUi(new Node("Owner"), 50);
        story.Say("Edda, your steward", null, "Build a Lumber Camp on a forest plot: Show me finds one.", null);
        Host.Step(60);
        Rect first = StoryUi.Shown!.ScreenArea;

        // The truce chip goes and the second row of chips gets shorter; the next line is spoken.
        world.Players[WorldSession.Me].TruceUntilMs = 0;
        Host.Step(60);
        Assert.DoesNotContain(
            view.topBar.Children.SelectMany(row => row.Children).OfType<RectNode>().Where(chip => chip.IsLive),
            chip => chip.GetAllBelow<Label>().Any(label => label.Text.StartsWith("Truce"))
        );
        story.Say("A robber", null, "Nice little village. Be a shame if a few of your villagers went missing.", null);
        Host.Step(60);
        Rect second = StoryUi.Shown!.ScreenArea;
        // Y grows upward, so YMax is the upper edge. That edge is compared because the two texts
        // may differ in height, which would move the lower one.
        Assert.True(
            MathF.Abs(first.X - second.X) < 0.5f && MathF.Abs(first.YMax - second.YMax) < 0.5f,
            $"the line moved from {first} to {second}"
        );
    }

    [Fact]
    public void TheSpeedButtonGoesRound()
    {
        Open(TestWorlds.Small());
        // Each press looks for the caption of that moment, so the list also fixes the order. The
        // press on x16 must lead back to speed 1 with the clock running.
        foreach (string caption in new[] { "||", "x1", "x4", "x16" })
            User.Press(caption);
        Assert.Equal((1f, false), (WorldSession.Speed, WorldSession.Paused));
    }

    [Fact]
    public void TheFiveNewestToastsStayAndATapDismissesOne()
    {
        var view = Open(TestWorlds.Small());
        int taps = 0;
        for (int number = 1; number <= 4; number++)
            view.Say($"Plain {number}");
        view.Say("Waits", UiTheme.Good, () => { });
        view.Say("Acts", UiTheme.Good, () => taps++);
        // Six toasts were said and five are kept, newest first, so Plain 1 is dropped. A toast
        // with an action has "Tap" after its words.
        Assert.Equal(["Acts  Tap", "Waits  Tap", "Plain 4", "Plain 3", "Plain 2"], Toasts);

        // The tap runs the action once and takes the toast away, which leaves Waits at the head of
        // the column.
        User.PressText("Acts");
        Assert.Equal((1, "Waits  Tap"), (taps, Toasts.First()));
    }

    [Fact]
    public void ATapWhereAToastHasJustGoneOpensNothingOnTheMap()
    {
        var view = Open(TestWorlds.Small());
        int middle = World.Map.Width * (World.Map.Height / 2) + World.Map.Width / 2;
        // The camera is set over the middle cell so that there is land behind the toast. Over
        // empty space, a click that opens nothing would prove nothing.
        view.Rig.focus = view.Above(middle);
        view.Say("Plain");
        Host.Step(30);
        var toast = (RectNode)view.toasts!.Children[0];
        var spot = toast.ScreenArea.Center;
        Assert.True(view.PickCell(spot, out _, out _), "the map stands behind the toast");
        // The loop stops on the very frame in which the toast goes, since the click has to follow
        // at once. The limit of 1000 frames turns a toast that never goes into a failure instead
        // of an endless test.
        for (int frame = 0; !toast.IsDestroyed; frame++)
        {
            Assert.True(frame < 1000, "the toast never went");
            Host.Step();
        }

        Host.Click(spot);
        Host.Step();
        Assert.Equal(WorldView.SheetKind.None, view.sheetKind);

        // The guard must be short: a second later the same click on the same spot opens the tile
        // card.
        Host.Advance(1);
        Host.Click(spot);
        Host.Step();
        Assert.Equal(WorldView.SheetKind.Tile, view.sheetKind);
    }

    [Fact]
    public void AReminderStandsAsideWhileTheCardThatThePlayerOpenedIsUp()
    {
        Open(TestWorlds.Small());
        Scene.Find<Reminders>()!.Show(new("duty", "An empty Admin Duty slot", "Enact a policy.", null));
        Host.Step(30);
        // The same canvas is held to the end: standing aside only makes it inactive, and closing
        // the sheet has to bring this one back.
        var reminder = CanvasNamed("Reminder");

        View.OpenTile(World.FreePlot());
        Host.Step();
        Assert.False(reminder.Active);
        View.CloseSheet();
        Host.Step();
        Assert.True(reminder.Active);
    }

    [Fact]
    public void AReminderStandsLeftOfTheRightBarAndLeavesItsButtonsInReach()
    {
        Open(TestWorlds.Small());
        Scene.Find<Reminders>()!.Show(new("duty", "An empty Admin Duty slot", "Enact a policy.", null));
        Host.Step(30);
        var card = ((RectNode)CanvasNamed("Reminder").Find("Holder")!).ScreenArea;
        var buttons = Canvases
            .Current.All.Select(canvas => canvas.FindDeep("Right bar"))
            .OfType<RectNode>()
            .First()
            .GetAllBelow<UiButton>()
            .ToList();

        // DoesNotContain passes on an empty list, so the bar must first be shown to have buttons.
        Assert.NotEmpty(buttons);
        Assert.DoesNotContain(buttons, button => button.Rect.ScreenArea.Overlaps(card));
    }

    [Fact]
    public void AToastIsAsTallAsItsTextWrappedEvenWhenItWaitedOutOfSight()
    {
        var view = Open(TestWorlds.Small());
        const string Long =
            "Building a Lumber Camp: ready in 15 s, and a sentence after it that goes on to a third line";
        // The long text is said first, so it waits behind the two newer ones and is laid out for
        // showing only after both have been tapped away.
        view.Say(Long, UiTheme.You, icon: "wood");
        view.Say("Building a Lumber Camp: ready in 15 s", UiTheme.You, icon: "wood");
        view.Say("Short", UiTheme.Good);
        // The column beside the right bar has room for the newest only; the others wait until it goes.
        Host.Step(30);
        foreach (string gone in new[] { "Short", "Building a Lumber Camp: ready in 15 s" })
        {
            User.PressText(gone);
            Host.Step(30);
        }

        var toast = (RectNode)view.toasts!.Children[0];
        var text = toast.GetBelow<Label>()!;
        Assert.Equal(Long, text.Text);
        Assert.True(toast.IsShown);
        Assert.True(text.Rect.Height >= text.PreferredHeight - 0.5f, $"{text.Rect.Height} < {text.PreferredHeight}");
        // With 26 taken as the height of a line, more than two and a half lines means that the
        // text really wrapped onto a third.
        Assert.True(text.PreferredHeight > 2.5f * 26, $"three lines are {text.PreferredHeight} high");
        // The toast adds 24 to the height of its text; a height kept from a single line would fail
        // here.
        Assert.Equal(text.Rect.Height + 24, toast.Height, 0.5f);
    }

    [Fact]
    public void AnAnswerRepeatedOverThePlotCardIsNotShownAgainWhenTheCardCloses()
    {
        // The build grid of an empty plot stands taller than the screen, so it shows from its top.
        Open(TestWorlds.Small());
        View.OpenTile(World.FreePlot());
        Host.Advance(1);
        // The test needs a card that reaches into the top 60 pixels of the screen, because the
        // words are repeated in a bar only when the card leaves the toast no room.
        Assert.True(
            View.plotPanel!.ScreenArea.YMax > Screen.Height - 60,
            $"{View.plotPanel.ScreenArea} {View.plotPanel.Height} {Screen.Height}"
        );

        View.Say("Building a Farm: ready in 20 s", UiTheme.You, icon: "farm");
        Host.Step(2);
        var bar = Assert.Single(View.plotCanvas!.GetAllBelow<ToastBar>());
        Assert.Equal("Building a Farm: ready in 20 s", bar.Rect.GetBelow<Label>()!.Text);
        // The toast itself still exists in the column but is inactive while the bar shows its
        // words, and its time has to run on meanwhile.
        var toast = (RectNode)View.toasts!.Children[0];
        Assert.False(toast.Active);

        // Read over the card, it must not come back once the farm has long stood.
        Host.Advance(ToastLasts);
        View.CloseSheet();
        Host.Step(2);
        Assert.True(toast.IsDestroyed);
        Assert.Empty(Toasts);
    }

    [Fact]
    public void AnAnswerThatReplacesAnotherOverTheCardTakesItsPlace()
    {
        Open(TestWorlds.Small());
        View.OpenTile(World.FreePlot());
        Host.Advance(1);
        View.ShowAnswer(View.plotCanvas!, View.plotPanel!, modal: false, "Can't: needs 40 more wood", bad: true);
        Host.Step(3);
        var first = Assert.Single(View.plotCanvas!.GetAllBelow<ToastBar>()).Rect.ScreenArea;

        // The bar it replaces goes only at the end of the frame: its words are no longer there to keep clear of.
        View.ShowAnswer(View.plotCanvas!, View.plotPanel!, modal: false, "Can't: needs 50 more stone", bad: true);
        Host.Step(3);
        // Single also proves that the first bar is gone by now, so the area measured is that of
        // the new one.
        var second = Assert.Single(View.plotCanvas!.GetAllBelow<ToastBar>()).Rect.ScreenArea;
        Assert.True(
            Vector2.Distance(first.Center, second.Center) < 1,
            $"the first stood at {first}, the next at {second}"
        );
    }

    [Fact]
    public void NewsOfABuildIsNotRepeatedOverTheSmallerCardThatReplacesTheGrid()
    {
        Open(TestWorlds.Small());
        int plot = World.FreePlot();
        View.OpenTile(plot);
        Host.Advance(1);

        // As after Build in the grid: the news first, then the card rebuilt as the plot's building.
        Assert.Null(World.Build(WorldSession.Me, plot, World.House));
        View.Say("Building a House: ready in 15 s", UiTheme.You, icon: "house");
        // The rebuilt card is small enough to leave the toast column clear. The toast is therefore
        // visible itself, and a bar over the card would say the same thing twice.
        View.RebuildSheet();
        Host.Advance(1);
        var toast = (RectNode)View.toasts!.Children[0];
        Assert.False(
            toast.ScreenArea.Overlaps(View.plotPanel!.ScreenArea),
            $"{toast.ScreenArea} {View.plotPanel.ScreenArea}"
        );
        Assert.True(toast.IsShown);
        Assert.Empty(View.plotCanvas!.GetAllBelow<ToastBar>());
    }

    /// <summary>
    /// In seconds: longer than the 6 of a plain toast, yet shorter than the 9 of one that can be
    /// tapped.
    /// </summary>
    const float ToastLasts = 7;

    /// <summary>
    /// This toast has an action and so lives 9 s. After 1 s under the card it has time left and
    /// comes back; after 12 s it has run out and must stay away.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(12f, false)]
    public void NewsThatACardComesOverShowsNoEdgeUnderItAndRunsOutOnTime(float underTheCard, bool seenAfter)
    {
        var view = Open(TestWorlds.Small());
        view.Say("Battle at Forest Lv.3!", UiTheme.Bad, () => { }, "sword");
        Host.Step(2);
        var toast = (RectNode)view.toasts!.Children[0];
        Assert.True(toast.IsShown);

        // As when a tap on the toast below it opens a card over the column.
        view.OpenRealm();
        Host.Step(2);
        Assert.False(toast.Active);
        // The battle is long over once the card has stood a while: its news must not come back then.
        Host.Advance(underTheCard);
        view.CloseRealm();
        Host.Step(2);
        string[] expected = seenAfter ? ["Battle at Forest Lv.3!  Tap"] : [];
        Assert.Equal(expected, Toasts);
    }

    [Fact]
    public void NewsThatWasReadRunsOutBehindNewerNewsAndNewsNotYetReadWaitsForItsTurn()
    {
        var view = Open(TestWorlds.Small());
        view.Say("Building a Farm: ready in 15 s", UiTheme.You, icon: "farm");
        // These steps put the farm's toast on screen, which counts as read: from here its time
        // runs even when newer news hides it.
        Host.Step(2);
        // The column beside the right bar has room for the newest alone.
        view.Say("Goal done: Build a Farm!", UiTheme.Good, icon: "flag");
        view.Say("Gold from the mine", UiTheme.Gold);
        Host.Step(2);
        Assert.Equal(["Gold from the mine"], ShownToasts);

        // The farm stands once the news above has gone: what was said of its building must not come back then.
        Host.Advance(ToastLasts);
        // The goal was hidden until now, so its time starts only here. Had it run while waiting,
        // this list would be empty; had the farm's stood still, its toast would turn up after the
        // next wait.
        Assert.Equal(["Goal done: Build a Farm!"], ShownToasts);
        Host.Advance(ToastLasts);
        Assert.Empty(Toasts);
    }

    /// <summary>
    /// Hidden toasts keep their labels in the column, so IsLive is what separates the visible ones
    /// from those still waiting.
    /// </summary>
    static IEnumerable<string> ShownToasts =>
        View.toasts!.GetAllBelow<Label>().Where(label => label.Node.IsLive).Select(label => Markup.Strip(label.Text));

    [Fact]
    public void AnAnswerRepeatedOverACardRunsOutUnderIt()
    {
        var view = Open(TestWorlds.Small());
        view.OpenRealm();
        view.Say("Barracks Lv.3 is ready.", UiTheme.Good);
        Host.Step(2);
        // The bar over the topmost card is what makes the news count as read, so its time runs out
        // under the card and closing the card shows nothing.
        Assert.Single(WorldCard.Topmost!.GetAllBelow<ToastBar>());
        Host.Advance(ToastLasts);

        view.CloseRealm();
        Host.Step(2);
        Assert.Empty(Toasts);
    }

    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 9)]
    public void AToastThatCanBeTappedStaysLonger(bool tappable, float seconds)
    {
        Open(TestWorlds.Small()).Say("News", UiTheme.Good, tappable ? () => { } : null);
        // The two checks enclose the end of the toast's life: 0.1 s before it the toast is there,
        // 0.4 s after it the toast is gone. For a plain toast that is 5.9 s and 6.4 s.
        Host.Advance(seconds - 0.1f);
        Assert.Single(Toasts);
        Host.Advance(0.5f);
        Assert.Empty(Toasts);
    }

    [Fact]
    public void NamesInNewsAreNotReadAsMarkup()
    {
        // The tags are part of the text. Toasts strips markup before comparing, so they survive
        // only if the view has marked them as literal.
        const string News = "<b>Ada</b> took a capital";
        Open(TestWorlds.Small());
        WorldSession.CommandReports.Add(
            new BattleReport
            {
                Capital = true,
                WinnerPlayer = 1,
                Players = [1],
                Text = News,
            }
        );
        Pass(0.1f);
        Assert.Equal([News + "  Tap"], Toasts);
    }

    [Fact]
    public void AGoalThatIsMetGivesWayToTheNext()
    {
        Open(TestWorlds.Small());
        // Granting a plot meets the first goal without a battle. The view notices within 0.6 s,
        // reports it and moves on to the next goal.
        World.Grant(0, Capital + 2);
        Host.Advance(0.6f);
        Assert.Equal(["Goal done: Take your first plot!"], Toasts);
        Assert.True(User.Sees("Build a Farm"));

        User.Press("Show me");
        // Player 0 is the one at the screen, so the farm goal must lead to farmland that the
        // player already holds.
        Assert.Equal((Land.Crop, 0), (World.Map.Type[View.selectedCell], World.Owner[View.selectedCell]));
    }

    [Fact]
    public void AttackPointsAtTheEasiestPlotOrSaysThatNoArmyIsFree()
    {
        var world = TestWorlds.Small();
        // With no army left, Attack can only say so. The two raised afterwards show that it picks
        // the larger.
        world.Armies.RemoveAll(army => army.Owner == 0);
        Open(world);
        User.Press("Attack");
        Assert.Equal(["All your armies are busy. Your capital sends a new one soon."], Toasts);

        world.Raise(0, soldiers: 1, hero: null);
        var largest = world.Raise(0, soldiers: 12, hero: null);
        User.Press("Attack");
        Assert.Same(largest, View.sendArmy);
        // CanAttack returns the reason for a refusal, so null means that the plot shown may be
        // attacked by player 0.
        Assert.Null(world.CanAttack(0, View.OpenTileCell));
        Assert.Equal(2, world.Map.Distance(Capital, View.OpenTileCell));
    }

    [Fact]
    public void InPortraitTheBarsAndTheGoalStayOnScreenAndApart()
    {
        var view = Open(TestWorlds.Small().Grown());
        (Host.Display.Width, Host.Display.Height) = (720, 1280);
        Host.Advance(2);

        var (top, clock, goal) = (view.topBar.ScreenArea, view.clockBar.ScreenArea, view.goalCard.ScreenArea);
        // As Y grows upward, each lower edge must lie at or above the next one's upper edge: top
        // bar, then clock, then goal card.
        Assert.True(top.Y >= clock.YMax && clock.Y >= goal.YMax);
        Assert.All([top, clock, view.bottomBar.ScreenArea], area => Assert.True(area.X >= 0 && area.XMax <= 720));
    }

    [Theory]
    [InlineData(700, 1000, "en")]
    [InlineData(600, 800, "zh")]
    public void InPortraitTheToastsStandBelowTheClockAndItsButtons(int width, int height, string language)
    {
        Lang.Set(language);
        // With a capital, the top bar takes a second row of chips and the clock goes down under it.
        var view = Open(TestWorlds.Small().Grown());
        (Host.Display.Width, Host.Display.Height) = (width, height);
        Host.Advance(2);
        view.Say("1 troop sets off", UiTheme.You, () => { }, "troop");
        Host.Advance(1);
        SavePicture("tall-windows", $"toast-{width}x{height}-{language}");

        Rect clock = view.clockBar.ScreenArea;
        var toast = (RectNode)view.toasts!.Children[0];
        Assert.True(toast.IsShown);
        Assert.False(toast.ScreenArea.Overlaps(clock), $"the toast {toast.ScreenArea} covers the clock {clock}");
        var buttons = view.clockBar.GetAllBelow<UiButton>().Where(button => button.Rect.IsShown).ToList();
        // Finding Help proves that the clock's buttons are on screen, so the overlap check after
        // it has something to test.
        Assert.Contains(buttons, button => button.Caption == "Help");
        // The buttons are checked one by one, as comparing with the clock bar's own area would
        // miss a button that reaches beyond it.
        Assert.DoesNotContain(buttons, button => button.Rect.ScreenArea.Overlaps(toast.ScreenArea));
    }

    [Fact]
    public void AnObserverGetsTheObserverBarInPlaceOfTheOthers()
    {
        WorldSession.Observer = true;
        Open(TestWorlds.Small()).CloseSheet();
        Host.Step();
        Assert.True(User.Sees("nothing can be changed"));
        Assert.Empty(User.Buttons("Realm").Concat(User.Buttons("Show me")));
    }

    [Fact]
    public void TheStoryPressesACardsButtonBeforeTheHuds()
    {
        var view = Open(TestWorlds.Small());
        var button = Gui.Button(Ui.Canvas("Card", 50), "Realm card", ButtonStyle.Go, null);
        (button.Interactable, button.Why) = (false, "too soon");

        // "Realm" also fits the start of "Realm card", and the card's button wins over the one in
        // the HUD even though it is greyed out. StoryPress returns why a press failed, or null
        // when it worked.
        Assert.Equal("\"Realm card\" is greyed out (too soon)", view.StoryPress("Realm"));
        Assert.Equal("no \"Nothing\" button on screen", view.StoryPress("Nothing"));
        // The view is moved away first, or Home would have nothing to change and the check on
        // focus could pass without it.
        view.Rig.focus = Vector3.Zero;
        Assert.Null(view.StoryPress("Home"));
        Assert.Equal(view.Pos(Capital), view.Rig.focus);
    }

    [Fact]
    public void TheStoryFindsAPlotForABuildingOrSaysThatThereIsNone()
    {
        var view = Open(TestWorlds.Small());
        view.StoryBuildPlot(World.Farm);
        Assert.Null(World.CanBuild(0, view.selectedCell, World.Farm));

        // Houses fill the empty plots that the player owns until none is left for a farm. Each Put
        // must take an empty plot, or the loop would not end.
        while (World.OwnedCells(0).Exists(cell => World.BuildingAt(cell).Type == 0))
            World.Put(World.House);
        view.StoryBuildPlot(World.Farm);
        Assert.Contains("You hold no free farmland plot: take one first.", Toasts);

        // Then it looks for a plot to take as Attack does, whatever its land.
        view.StoryBuildPlot(World.Quarry);
        int easiest = view.EasiestTarget(view.BestArmy()!);
        // This is a condition on the test world: if the easiest plot had the quarry's land, the
        // next line could not tell a choice by ease from a choice by land.
        Assert.NotEqual(World.DefOf(World.Quarry)!.Land, World.Map.Type[easiest]);
        Assert.Equal(easiest, view.OpenTileCell);
    }

    /// <summary>
    /// The column is read anew at each use, so a test can compare it before and after a step
    /// without keeping a list.
    /// </summary>
    static IEnumerable<string> Toasts => View.toasts!.GetAllBelow<Label>().Select(label => Markup.Strip(label.Text));

    [Fact]
    public void AToastToTapStaysNineSecondsForItsTap()
    {
        Open(TestWorlds.Small());
        int taps = 0;
        View.Say("Your builders are busy", UiTheme.You, () => taps++, "house");
        var toast = (RectNode)View.toasts!.Children[0];
        // 35 steps of 0.25 s make 8.75 s, just under the 9 s that a toast with an action stays.
        // The toast is checked after each step, so a short disappearance fails too.
        for (int step = 1; step <= 35; step++)
        {
            Host.Step(1, seconds: 0.25f);
            Assert.True(toast.IsShown, $"gone after {step * 0.25f} s");
        }
        User.PressText("Your builders are busy");
        Assert.Equal(1, taps);
        // No frame is stepped after the press, so the tap itself must destroy the toast.
        Assert.True(toast.IsDestroyed);

        View.Say("Your builders are busy", UiTheme.You, () => taps++, "house");
        toast = (RectNode)View.toasts!.Children[0];
        // 40 steps make 10 s, which is past the 9 s, so a toast that nobody taps goes by itself.
        Host.Step(40, seconds: 0.25f);
        Assert.True(toast.IsDestroyed);
    }
}
