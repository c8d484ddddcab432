/*
 * Runs the story on an offline world screen and checks its steps, conditions, camera, overlay and
 * the marches it allows. A test commonly calls StartTutorial, jumps to a step with GoTo or
 * Runner.Go, lets the host run frames, then reads the runner, the shown line, the view or what the
 * player sees. Profile.Current, WorldSession and StoryRunner hold static state, so what a test
 * sets there for the start of a chapter must be set before the world scene loads. Screen areas are
 * in pixels with Y growing upwards, so a line's foot is its Y and its top is its YMax.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class StoryRunnerTests : WorldScreenTest
{
    /// <summary>
    /// Tests that measure pixels count on this window of 1600 by 900 unless they resize it
    /// themselves.
    /// </summary>
    public StoryRunnerTests()
        : base(1600, 900, "-offline") { }

    static StoryRunner Runner => StoryRunner.Instance!;

    /// <summary>The tutorial's world, with the commander already chosen.</summary>
    void StartTutorial()
    {
        // Without a name the story would open on its "Your Commander" card, as
        // TheZoomReadOutWaitsUntilTheOpeningCardsAreGone shows.
        Profile.Current.commander = "Ada";
        Host.Scene.LoadNow(GameScenes.World);
        Host.Step(3);
        Assert.NotNull(WorldSession.Chapter);
    }

    /// <summary>
    /// Jumps to the first step of chapter one whose condition is exactly this text, as
    /// "march:meadow" and not just "march". The condition must exist in the chapter, since
    /// FindIndex gives -1 otherwise. The two frames after it let the runner take up the step.
    /// </summary>
    void GoTo(string until)
    {
        Runner.Go(Array.FindIndex(Chapter.steps!, step => step.until == until));
        Host.Step(2);
    }

    static StoryRunner.ChapterData Chapter => StoryRunner.Parse("chapter1", Resources.Text("Story/chapter1"))!;

    [Fact]
    public void NothingOpensOverTheNewsThatTheVillageIsFounded()
    {
        StartTutorial();
        GoTo("founded");
        int start = StoryRunner.Place("start");
        // The plot is handed to the player directly, in place of a march and a battle, so that its
        // card offers the founding.
        World.Owner[start] = WorldSession.Me;
        View.OpenTile(start, plot: true);
        Host.Advance(1);
        User.Press("Found your village here");
        // Looks after each single frame, since a window that opened and closed again would be
        // missed by one look at the end.
        for (int frame = 0; frame < 150; frame++)
        {
            Host.Step(1);
            Assert.False(Popup.IsOpen, $"frame {frame}: {Popup.Current}");
            Assert.True(WorldCard.Topmost == null, $"frame {frame}: {WorldCard.Topmost}");
        }
        Assert.True(User.Sees("Your village is founded!"));
    }

    [Fact]
    public void AStoryCardStandsOverABuildingsPopupLeftOpen()
    {
        StartTutorial();
        // As a Quarry's window that was open when the chapter's last step came.
        Popup.Open("Quarry Lv.1", BuildingPopups.X, BuildingPopups.Y, BuildingPopups.W, BuildingPopups.H, null);
        // The last step is a card with the "Play on" button, which
        // ChapterOneReadsAndNamesOnlyWhatTheStoryKnows makes sure of.
        Runner.Go(Chapter.steps!.Length - 1);
        Host.Advance(1);

        var button = User.Button("Play on");
        // Asks what a tap at the button's centre would reach. Seeing the button is not enough,
        // because the popup could still lie over it and take the tap.
        var hit = Canvases.Current.HitAt(button.Rect.ScreenArea.Center);
        Assert.True(hit != null && hit.Node.IsUnder(button.Rect), $"A tap on \"Play on\" hits {hit?.Node}");
    }

    /// <summary>
    /// In turn: a value that does not fit a step, an empty list, a null among the steps, and text
    /// cut off in the middle. Steps are counted from 0, so the null in second place is "step 1".
    /// </summary>
    [Theory]
    [InlineData("{\"steps\": [{\"say\": 3}]}", "not a chapter (line 1")]
    [InlineData("{\"title\": \"Lost\", \"steps\": []}", "the chapter has no steps")]
    [InlineData("{\"steps\": [{\"say\": \"Hi\"}, null]}", "step 1 is empty")]
    [InlineData("{\"steps\": [{\"say\": \"Hi\"", "not a chapter")]
    public void ABrokenChapterFileIsReportedWithWhatIsWrong(string text, string words)
    {
        Assert.Null(StoryRunner.Parse("Story/chapter4", text));
        // Only the start of the message is compared, which leaves the JSON reader's own wording
        // after it free to differ.
        Assert.Contains(Host.Logged, entry => entry.Text.StartsWith("[Qarn] story Story/chapter4: " + words));
    }

    [Fact]
    public void TheZoomReadOutWaitsUntilTheOpeningCardsAreGone()
    {
        Host.Scene.LoadNow(GameScenes.World);
        Host.Step(3);
        Assert.True(User.Sees("Your Commander"));
        Assert.DoesNotContain(User.Texts, text => text.StartsWith("Zoom "));

        User.Type("Your name", "Tess");
        User.Press("Begin");
        Host.Step(3);
        Assert.True(User.Sees("Let's go"));
        Assert.DoesNotContain(User.Texts, text => text.StartsWith("Zoom "));

        User.Press("Let's go");
        Host.Step(3);
        Assert.Contains(User.Texts, text => text.StartsWith("Zoom "));
    }

    [Fact]
    public void TheLineGoesBackUpWhenANarrowWindowGrowsAgain()
    {
        // Too narrow for the line beside the goal card even shrunk a little, as a 1000x700 window is not.
        Screen.Display.Resize(900, 800);
        StartTutorial();
        GoTo("drag");
        // The goal card swells for the new goal first; the line goes under it once the card is back to its size.
        Host.Step(60);
        Assert.True(
            StoryUi.Shown!.ScreenArea.YMax < View.goalCard.ScreenArea.Y,
            "on a narrow window it keeps below the goal"
        );

        // Wide again, there is room beside the goal: the line goes back to the top, 112 units down.
        Screen.Display.Resize(1600, 900);
        Host.Step(30);
        // The layout is 1080 units high on a screen of 900 pixels, so 112 units come to 112 * 900
        // / 1080 = 93.3 pixels from the top edge.
        Assert.Equal(112f * 900 / 1080, 900 - StoryUi.Shown!.ScreenArea.YMax, 1);
    }

    [Theory]
    [InlineData("select")]
    [InlineData("founded")]
    public void OnANarrowWindowWhatTheStepPointsAtComesOutFromUnderTheLine(string until)
    {
        Screen.Display.Resize(1000, 700);
        StartTutorial();
        GoTo(until);
        // The wheel notches that finished the zoom step may still be turning as this one begins.
        View.Rig.Zoomed += 1;
        Host.Step(30);
        var step = Chapter.steps!.First(step => step.until == until);
        // The "select" step is about the troop, so its cell is the army's; the "founded" step is
        // about the starting plot.
        int cell = until == "select" ? StoryRunner.MyArmy()!.Cell : StoryRunner.Place("start");
        Vector3 pixel = View.Rig.Camera!.ToScreen(View.Pos(cell) with { Y = View.GroundTop(cell) });
        float lineFoot = StoryUi.Shown!.ScreenArea.Y;
        // The plot has to be under the line's foot, yet more than 0.15 * 700 = 105 pixels above
        // the bottom edge.
        Assert.True(
            pixel.Y < lineFoot && pixel.Y > 0.15f * 700,
            $"the plot shows at {pixel.Y}, the line ends at {lineFoot}"
        );
        Assert.False(StoryRunner.UnderTheLine(View, step), "its whole hexagon is clear of the line");
        Assert.True(StoryRunner.InPlainSight(View, cell));

        // On a wide window the line stands beside the goal, above the middle, and the camera stays where it was.
        Screen.Display.Resize(1600, 900);
        // Aims the camera at the start again, since the narrow window had made it move to clear
        // the line.
        Runner.Act("camera:start");
        GoTo(until);
        Host.Step(30);
        pixel = View.Rig.Camera!.ToScreen(View.Pos(cell) with { Y = View.GroundTop(cell) });
        // The tolerance is a share of the height: on 900 pixels the plot may show from 405 to 495.
        Assert.Equal(0.5f, pixel.Y / Screen.Height, 0.05f);
    }

    [Fact]
    public void ChapterOneReadsAndNamesOnlyWhatTheStoryKnows()
    {
        var steps = Chapter.steps!;
        // The kinds of condition the chapter may use, without what follows the colon:
        // "march:meadow" is looked up as "march". A step without a condition counts as the empty
        // one. A new kind in the chapter file must be added here.
        string[] conditions =
        [
            "",
            "tap",
            "drag",
            "zoom",
            "select",
            "march",
            "battle",
            "battleOver",
            "card",
            "founded",
            "built",
        ];
        Assert.All(steps, step => Assert.Contains((step.until ?? "").Split(':')[0], conditions));
        // A march step has to leave the map open and show the player where to go, so it may have
        // no card and must point at something.
        Assert.All(
            steps.Where(step => step.until?.StartsWith("march:") == true),
            step =>
            {
                Assert.Null(step.card);
                Assert.NotNull(step.point);
            }
        );
        Assert.NotNull(steps[^1].card);
        Assert.Equal("Play on|end", steps[^1].buttons![0]);
    }

    [Fact]
    public void TextsFillInTheCommanderTheLordsAndTheClass()
    {
        (Profile.Current.commander, Profile.Current.commanderHero) = ("", 0);
        // An empty name falls back to "Commander", and hero 0 reads as the Knight.
        Assert.Equal("Commander the Knight meets Baron Vorn", StoryRunner.Text("{name} the {class} meets {baron}"));
        (Profile.Current.commander, Profile.Current.commanderHero) = ("Ada", Heroes.Mage);
        Assert.Equal("Ada the Mage", StoryRunner.Text("{name} the {class}"));
        // Missing text stays null, and a speaker the story does not know has no name but still
        // gets a figure to show.
        Assert.Null(StoryRunner.Text(null));
        Assert.Null(StoryRunner.SpeakerName("stranger"));
        Assert.Equal("OrcRaider", StoryRunner.CharacterOf("stranger"));
    }

    [Fact]
    public void TheRingRoundAPlotGivesWayToACardOverTheMap()
    {
        StartTutorial();
        GoTo("select");
        Host.Step(30);
        Assert.NotNull(Runner.Overlay.LastPoint);
        // The box covers the map, and with a card over it the overlay must point at nothing.
        // Closing it brings the point back without a new step, so the target is worked out again
        // while the step lasts.
        View.OpenArmiesBox();
        Host.Step(3);
        Assert.Null(Runner.Overlay.LastPoint);
        View.CloseArmiesBox();
        Host.Step(3);
        Assert.NotNull(Runner.Overlay.LastPoint);
    }

    [Fact]
    public void TheTutorialLetsTheTroopMarchOnlyOnTheStepsTarget()
    {
        StartTutorial();
        var sites = WorldSession.Chapter!.Value;
        GoTo("drag");
        // TutorialMarch gives the reason a march is refused, or null when it may go. In the "drag"
        // step no target is set yet, so even the meadow, the later target, is refused.
        Assert.Equal("the tutorial: follow the goal on the left first", StoryRunner.TutorialMarch(sites.Meadow));

        GoTo("march:meadow");
        Assert.Equal(sites.Meadow, StoryRunner.TutorialTarget());
        Assert.Equal("the tutorial: attack the meadow first", StoryRunner.TutorialMarch(sites.Camp));
        Assert.Null(StoryRunner.TutorialMarch(sites.Meadow));
        var march = new Command
        {
            Kind = CommandKind.March,
            A = StoryRunner.MyArmy()!.Id,
            B = sites.Camp,
        };
        // The same refusal has to come from the session when the command itself is sent, not only
        // from the check the screen can ask. A is the army's id and B the cell it should march to.
        Assert.Equal("the tutorial: attack the meadow first", WorldSession.Do(march));
    }

    // The tutorial holds its one troop to the send button; later the player may tick another troop or back out.
    [Fact]
    public void TheMarchPickerIsDimmedOnlyForTheTutorial()
    {
        StartTutorial();
        GoTo("march:meadow");
        View.OpenMarchPicker(WorldSession.Chapter!.Value.Meadow);
        Host.Step(30);
        Assert.True(PointsAtSend(), "the tutorial's spotlight is on March");
        Assert.True(DimsShown(), "the tutorial's picker is dimmed round March");
        View.CloseMarchPicker();

        // With the old world gone, the next load has to make a new one for chapter 3.
        WorldSession.World = null;
        int pirates = ResumeChapterThreeAtThePirates();
        Assert.True(pirates >= 0);
        // Gives player 0 another troop, led by a Knight, so that the picker has more than one to
        // choose from.
        World.Raise(0, 6, HeroLoadout.Default(Heroes.Knight));

        // With one troop ticked the spotlight finds the send button; the hero's troop can still be ticked beside it.
        View.OpenMarchPicker(pirates);
        User.PressText("captain Knight");
        Host.Step(30);
        Assert.True(PointsAtSend(), "the spotlight is still on March");
        Assert.False(DimsShown(), "with troops to choose from, the picker stays usable");
        User.PressText("led by Knight");
        Host.Step(3);
        // The whole label is compared here, so the count of 2 proves that the second troop could
        // be ticked beside the first.
        Assert.NotNull(View.ShownButton("March 2 troops", prefix: false));
    }

    [Fact]
    public void TheRingRoundAPlotGivesWayToATallCardOverIt()
    {
        int pirates = ResumeChapterThreeAtThePirates();
        View.OpenTile(pirates);
        var rig = View.Rig;
        // Shifts the camera's focus off the camp so that the camp slides under its own card. The
        // check of SheetOver below proves that it did, without which the missing ring would say
        // nothing about the card.
        rig.focus = View.Pos(pirates) + new Vector3(0, 0, 2.5f);
        rig.Place();
        Host.Step(30);
        var middle = rig.Camera!.ToScreen(View.Pos(pirates) + new Vector3(0, View.GroundTop(pirates), 0)).AsVector2();
        Assert.True(View.SheetOver(middle), "the camp lies under the card");
        Assert.Null(Runner.Overlay.LastPoint);

        View.CloseSheet();
        Host.Step(3);
        Assert.NotNull(Runner.Overlay.LastPoint);
    }

    /// <summary>A player who comes back to chapter 3 at its pirates meets a fresh offline world.</summary>
    int ResumeChapterThreeAtThePirates()
    {
        // Sets the profile as a returning player has it: chapter one done, chapter 3 under way,
        // and its step the one that waits for "broken:pirates". All of it must be in place before
        // the load, when the runner picks up the chapter. Returns the pirates' cell.
        var steps = StoryRunner.Parse("chapter3", Resources.Text("Story/chapter3"))!.steps!;
        (Profile.Current.chapter1, Profile.Current.chapter, Profile.Current.commander) = (1, 3, "Ada");
        Profile.Current.chapterStep = Array.FindIndex(steps, step => step.until == "broken:pirates");
        WorldSession.OfflineChosen = true;
        Host.Scene.LoadNow(GameScenes.World);
        Host.Step(3);
        Assert.Equal(3, Runner.ChapterNo);
        return StoryRunner.Place("pirates");
    }

    /// <summary>
    /// False when nothing is pointed at or no button starts with "March ". Otherwise the spot must
    /// hold the button's centre. The prefix lets it match whatever the label says after "March".
    /// </summary>
    bool PointsAtSend() =>
        Runner.Overlay.LastPoint is { } spot
        && View.ShownButton("March ", prefix: true) is { } send
        && spot.Contains(send.Rect.ScreenArea.Center);

    bool DimsShown() =>
        Runner.Overlay.Root.GetAllBelow<Image>().Any(image => image.Rect.Name == "Dim" && image.Rect.IsShown);

    [Fact]
    public void ReplayingDuringTheTutorialStartsItAgainOnTheNewWorld()
    {
        StartTutorial();
        GoTo("select");
        Assert.NotEqual(0, Runner.Index);
        // Kept to compare after the reload: the same runner must live on and go back to step 0,
        // and the request to replay must be used up, or a later load would start the story again.
        var runner = Runner;

        StoryRunner.ReplayAsked = true;
        WorldSession.World = null;
        Host.Scene.LoadNow(GameScenes.World);
        Host.Step(2);

        Assert.Same(runner, StoryRunner.Instance);
        Assert.Equal(0, Runner.Index);
        Assert.False(StoryRunner.ReplayAsked);
    }

    [Fact]
    public void TheStoryIdlesAndHidesWhileADemoIsOn()
    {
        StartTutorial();
        GoTo("drag");
        int step = Runner.Index;
        Observe.World = "demo";
        try
        {
            // This drag would finish the step. While the demo is on the step must not change; once
            // it is off, the drag counts and the story moves on within two frames.
            View.Rig.Dragged += 10;
            Host.Step(3);
            Assert.Equal(step, Runner.Index);
            Assert.False(Runner.Overlay.Root.IsShown);
        }
        finally
        {
            // Observe.World is static, so it is cleared even when a check fails, or later tests
            // would run as a demo.
            Observe.World = null;
        }
        Host.Step(2);
        Assert.True(Runner.Overlay.Root.IsShown);
        Assert.NotEqual(step, Runner.Index);
    }

    [Fact]
    public void TheLineAfterTheFoundingKeepsClearOfTheVillagesNewChips()
    {
        StartTutorial();
        GoTo("founded");
        var world = WorldSession.World!;
        int start = StoryRunner.Place("start");
        world.Grant(WorldSession.Me, start);
        // Found gives null when the founding goes through and a reason when it does not.
        Assert.Null(world.Found(WorldSession.Me, start));
        Host.Step(90);

        Assert.Equal("card:meadow", Runner.Current?.until);
        Rect line = StoryUi.Shown!.ScreenArea;
        var chips = View.topBar.Children.SelectMany(row => row.Children).OfType<RectNode>().Where(chip => chip.IsLive);
        // Guards the next check, which would pass on an empty row of chips.
        Assert.True(chips.Count() > 6, "the village's chips are not up");
        Assert.DoesNotContain(chips, chip => chip.ScreenArea.Overlaps(line));
    }

    [Fact]
    public void AStepThatPointsAtAPlaceOutOfSightBringsItIntoView()
    {
        StartTutorial();
        int start = StoryRunner.Place("start");
        View.Rig.focus = View.Pos(start) + new Vector3(0, 0, 6);
        View.Rig.Place();
        Host.Step(2);
        // Makes sure the plot really starts out of sight, so that the last check shows the step
        // moved the camera.
        Assert.False(StoryRunner.InPlainSight(View, start));

        GoTo("founded");
        Host.Step(10);
        Assert.True(StoryRunner.InPlainSight(View, start));
    }

    [Fact]
    public void TheCameraShowsARaisedPlotInTheMiddleNotUpUnderTheLine()
    {
        StartTutorial();
        int camp = StoryRunner.Place("camp");
        // The camp must stand on raised ground, because on flat ground aiming at the plot's foot
        // or at its top would look alike.
        Assert.True(View.GroundTop(camp) > 0.2f);
        Runner.Act("camera:camp");
        Host.Step(2);
        Vector3 pixel = View.Rig.Camera!.ToScreen(View.Pos(camp) with { Y = View.GroundTop(camp) });
        // Within 0.03 of the height, which is 27 pixels on 900.
        Assert.Equal(0.5f, pixel.Y / Screen.Height, 0.03f);
    }

    [Fact]
    public void SkippingATutorialThatWasDoneKeepsItDone()
    {
        // The tutorial is marked as done and then asked for again. Skipping the replay must close
        // the chapter without taking that mark away.
        Profile.Current.chapter1 = 1;
        StoryRunner.ReplayAsked = true;
        StartTutorial();
        Runner.Act("skip");
        Host.Step(3);
        Assert.Equal(1, Profile.Current.chapter1);
        Assert.Null(WorldSession.Chapter);
    }

    [Fact]
    public void ConditionsReadTheirCountsAndTheirBars()
    {
        StartTutorial();
        var runner = Runner;
        // A count that cannot be read does not mean the same in each condition: "soldiers" and
        // "wait" stay unmet, while "troops" counts as met. An unknown place is never broken, the
        // second Farm is not built at the start, and an empty condition does not come true by
        // itself.
        Assert.False(runner.Done(new StoryRunner.Step { until = "soldiers:abc" }));
        Assert.True(runner.Done(new StoryRunner.Step { until = "troops:abc" }));
        Assert.False(runner.Done(new StoryRunner.Step { until = "built:Farm:2" }));
        Assert.False(runner.Done(new StoryRunner.Step { until = "wait:abc" }));
        Assert.False(runner.Done(new StoryRunner.Step { until = "broken:nowhere" }));
        Assert.False(runner.Done(new StoryRunner.Step { until = "" }));
    }

    /// <summary>
    /// 110 letters in 2 seconds is 55 a second. At that pace 11 letters would take 0.2 seconds and
    /// 500 about 9.1, so the first and last cases show the shortest and longest time allowed.
    /// </summary>
    [Theory]
    [InlineData(11, 0.3f)]
    [InlineData(110, 2f)]
    [InlineData(500, 2.2f)]
    public void ALineTypesOutInItsTime(int length, float seconds) =>
        Assert.Equal(seconds, StoryUi.TypingSeconds(length), 3);

    [Fact]
    public void ASpotlightOffTheScreenIsClampedAndPointedAtFromBelowNearTheTop()
    {
        var ui = new StoryUi(new Node("Owner"), 50);
        Host.Step();
        // The hole reaches 100 pixels past the left edge and, from 850 to 1050, 150 past the top
        // of a 900 pixel screen. The four dims fill the screen around it, and without clamping the
        // left and top ones would get negative sizes.
        ui.Point(new Rect(-100, 850, 300, 200), dimmed: true, plot: null);
        Host.Step();
        var dims = ui.Root.GetAllBelow<Image>().FindAll(image => image.Rect.Name == "Dim");
        Assert.Equal(4, dims.Count);
        Assert.All(dims, dim => Assert.True(dim.Rect.Size.X >= 0 && dim.Rect.Size.Y >= 0));
        var arrow = ui.Root.GetAllBelow<Image>().Find(image => image.Rect.Name == "Arrow")!;
        Assert.Equal(180, arrow.Rect.Angle, 1);
        // Only the drawing is clamped: LastPoint keeps the area as it was given.
        Assert.Equal(new Rect(-100, 850, 300, 200), ui.LastPoint);
        ui.Point(null, false, null);
        Assert.False(arrow.Rect.IsShown);
        ui.Destroy();
    }
}
