/*
 * Jumps the offline story to a march step, opens that step's plot card, and checks that the card's
 * button lies inside the window and clear of the story's line.
 */
namespace Qarn.Client.Tests;

/// <summary>The tutorial's plot cards on a small window, in each language, left in out/small-windows.</summary>
public sealed class TutorialWindowPictures() : WorldScreenTest(1000, 700, "-offline")
{
    static StoryRunner Runner => StoryRunner.Instance!;

    static StoryRunner.ChapterData Chapter => StoryRunner.Parse("chapter1", Resources.Text("Story/chapter1"))!;

    [Theory]
    [InlineData("march:meadow", "meadow", "Attack", "en")]
    [InlineData("march:camp", "camp", "Attack", "en")]
    [InlineData("march:meadow", "meadow", "Attack", "zh")]
    [InlineData("march:camp", "camp", "Attack", "zh")]
    public void ThePlotCardsButtonIsWhollyOnTheWindow(string until, string place, string button, string language)
    {
        Lang.Set(language);
        Profile.Current.commander = "Ada";
        Host.Scene.LoadNow(GameScenes.World);
        Host.Step(3);
        // The index is looked up in a separate parse of chapter1, so it fits only a runner playing
        // that chapter; an unmatched name gives -1.
        Runner.Go(Array.FindIndex(Chapter.steps!, step => step.until == until));
        Host.Step(2);
        View.OpenTile(StoryRunner.Place(place), plot: true);
        Host.Advance(2);
        // Saved before the checks, so a failing layout still leaves its picture.
        SavePicture("small-windows", $"tutorial-{place}-{language}");

        Rect area = User.Button(button).Rect.ScreenArea;
        // Edges may touch: at width 1000 an XMax of 1000 passes, 1001 fails.
        Assert.True(area.Y >= 0 && area.YMax <= Screen.Height && area.X >= 0 && area.XMax <= Screen.Width, $"{area}");
        Rect line = StoryUi.Shown!.ScreenArea;
        Assert.False(line.Overlaps(area), $"The story's line {line} covers \"{button}\" at {area}");
    }
}
