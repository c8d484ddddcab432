namespace Qarn.Client.Tests;

/// <summary>
/// Each step of the tutorial that points at a place or at the troop, in small and tall windows and in each language,
/// left in out/small-windows: the steward's line leaves what it points at, and the arrow, in sight.
/// </summary>
public sealed class StoryLineWindowPictures() : WorldScreenTest(1000, 700, "-offline")
{
    const float PlainSightTop = 0.62f;

    static StoryRunner Runner => StoryRunner.Instance!;

    static StoryRunner.ChapterData Chapter => StoryRunner.Parse("chapter1", Resources.Text("Story/chapter1"))!;

    [Theory]
    [MemberData(nameof(SmallWindows.InEachLanguage), MemberType = typeof(SmallWindows))]
    public void TheLineCoversNeitherWhatItPointsAtNorItsArrow(int width, int height, string language)
    {
        Lang.Set(language);
        StartChapterOne(width, height);
        // The wheel turned, as the tutorial's second step has the player do.
        Host.Input.TurnWheel(new Vector2(0, 2));
        Host.Step(30);
        var pointing = Chapter
            .steps!.Select((step, index) => (step, index))
            .Where(pair => pair.step.card == null && (pair.step.point ?? "").Split('|').Any(IsOnTheMap))
            .ToList();
        Assert.NotEmpty(pointing);
        foreach (var (step, index) in pointing)
        {
            Runner.Go(index);
            Host.Advance(2.5f);
            string place = step.point!.Split('|').Last(IsOnTheMap).Replace("place:", "");
            SavePicture("small-windows", $"story-{index:00}-{place}-{width}x{height}-{language}");

            Rect line = StoryUi.Shown!.ScreenArea;
            // The runner brings what a step points at into the middle of the screen, up to this share of its height.
            // A tall window has the line lower down, below the goal card, where the screen has room to spare.
            if (width > height)
                Assert.True(line.Y >= PlainSightTop * height, $"At step {index}, the line {line} hangs mid-screen");
            Rect? pointed = Runner.Overlay.LastPoint;
            Assert.True(pointed.HasValue, $"step {index} points at nothing on the screen");
            Rect spot = pointed.Value;
            Assert.False(line.Overlaps(spot), $"At step {index}, the line {line} covers its {place} at {spot}");
            var arrow = (RectNode)Runner.Overlay.Root.Find("Arrow")!;
            Assert.False(line.Overlaps(arrow.ScreenArea), $"At step {index}, the line covers its arrow");
        }
    }

    [Theory]
    [InlineData(1000, 700)]
    [InlineData(800, 600)]
    public void ALineSpokenBeforeTheGoalCardShowsGoesBesideItOnceItDoes(int width, int height)
    {
        StartChapterOne(width, height);
        // Back from a watched battle the story speaks again as the map loads, before its HUD has come.
        View.goalCard.Active = false;
        Runner.Go(Array.FindIndex(Chapter.steps!, step => step.until == "battleOver") + 1);
        Host.Advance(1);
        View.goalCard.Active = true;
        Host.Advance(1.5f);
        SavePicture("small-windows", $"story-after-battle-{width}x{height}");

        Rect line = StoryUi.Shown!.ScreenArea;
        Assert.True(line.Y >= PlainSightTop * height, $"The line {line} hangs mid-screen");
        Assert.False(line.Overlaps(View.goalCard.ScreenArea), $"The line {line} covers the goal card");
    }

    /// <summary>
    /// A line that waits for a tap, beside the goal card in the first chapter and between the card and the right bar
    /// in the second: its "Next" button is whole and takes a tap, and its frame holds it within the line's room.
    /// </summary>
    [Theory]
    [MemberData(nameof(SmallWindows.AndNarrowInEachLanguage), MemberType = typeof(SmallWindows))]
    public void ALineThatWaitsForATapHasItsNextButtonWholeAndPressable(int width, int height, string language)
    {
        Lang.Set(language);
        StartChapterOne(width, height);
        // The robber speaks with a face, and the villager's line is a long one.
        foreach (int step in (int[])[7, 8])
        {
            Runner.Go(step);
            Host.Advance(2.5f);
            AssertNextWhole($"story-1-{step:00}-next-{width}x{height}-{language}");
        }
        // The steward's last word before the raid, with the right bar beside the line.
        StartChapterTwo(step: 8);
        Host.Advance(3);
        AssertNextWhole($"story-2-08-next-{width}x{height}-{language}");
    }

    void AssertNextWhole(string picture)
    {
        SavePicture("small-windows", picture);
        var (width, height) = (Screen.Width, Screen.Height);
        var next = User.Button("Next");
        Rect area = next.Rect.ScreenArea;
        bool whole = area.X >= 0 && area.Y >= 0 && area.XMax <= width && area.YMax <= height;
        Assert.True(whole, $"In {picture}, \"Next\" is cut by the screen: {area}");
        var hit = Canvases.Current.HitAt(area.Center)?.Node;
        Assert.True(
            hit != null && hit.Lineage().Contains(next.Node),
            $"In {picture}, a tap on \"Next\" hits {hit?.ToString() ?? "nothing"}"
        );
        var line = StoryUi.Shown!;
        Rect frame = ((RectNode)line.Find("Line")!).ScreenArea;
        Assert.True(frame.XMax <= line.ScreenArea.XMax + 1, $"In {picture}, the frame {frame} runs out of its line");
        Assert.True(frame.XMax < width, $"In {picture}, the frame {frame} runs into the screen's edge");
        // The right bar shows once the player has a capital.
        var hud = Canvases.Current.All.Single(canvas => canvas.Name == "HUD");
        var bar = View.RightBarLeft != null ? (RectNode?)hud.FindDeep("Right bar") : null;
        foreach (var button in bar?.Children.OfType<RectNode>().Where(button => button.IsShown) ?? [])
            Assert.False(frame.Overlaps(button.ScreenArea), $"In {picture}, the frame {frame} runs over {button}");
    }

    /// <summary>The tutorial from its start, in a window of the size given.</summary>
    void StartChapterOne(int width, int height)
    {
        (Host.Display.Width, Host.Display.Height) = (width, height);
        Profile.Current.commander = "Ada";
        Host.Scene.LoadNow(GameScenes.World);
        Host.Step(3);
    }

    static bool IsOnTheMap(string target) => target.Trim() is "army" || target.Trim().StartsWith("place:");
}
