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
        (Host.Display.Width, Host.Display.Height) = (width, height);
        Profile.Current.commander = "Ada";
        Host.Scene.LoadNow(GameScenes.World);
        Host.Step(3);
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
        (Host.Display.Width, Host.Display.Height) = (width, height);
        Profile.Current.commander = "Ada";
        Host.Scene.LoadNow(GameScenes.World);
        Host.Step(3);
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

    static bool IsOnTheMap(string target) => target.Trim() is "army" || target.Trim().StartsWith("place:");
}
