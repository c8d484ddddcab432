/*
 * Checks how StoryUi draws over the world screen: where its arrow, ring and plot outline go, and
 * how its line of speech types itself out. A test opens the small world, makes its own StoryUi on
 * a fresh node instead of going through the StoryRunner, then calls Say or Point and lets the host
 * run frames before it measures. Pieces are found by node name across the canvases, so renaming
 * "Arrow", "Ring", "Dialog" or "Plot ring" breaks these tests. Destroy at the end takes the
 * overlay down.
 */
namespace Qarn.Client.Tests;

public sealed class StoryOverlayTests : WorldScreenTest
{
    [Fact]
    public void TheArrowTurnsBelowAHoleRatherThanStandOverTheLinesWords()
    {
        Open(TestWorlds.Small());
        var story = new StoryUi(new Node("Owner"), 50);
        story.Say("Edda", null, "Oi! That meadow is ours. Come and take our camp, if you dare!", null);
        Host.Step(40);
        Rect line = StoryUi.Shown!.ScreenArea;
        var arrow = (RectNode)
            Canvases.Current.All.Select(canvas => canvas.FindDeep("Arrow")).First(found => found != null)!;

        // Y grows upwards, so line.Y is the line's foot. This hole's top is 240 pixels below it,
        // room enough for the arrow to stand upright above the hole.
        Assert.Equal(0, AngleOver(new Rect(line.Center.X - 30, line.Y - 300, 60, 60)));
        // Here only 10 pixels are left between the hole and the line, so the arrow has to turn and
        // point up from below.
        Assert.Equal(180, AngleOver(new Rect(line.Center.X - 30, line.Y - 70, 60, 60)));
        story.Destroy();

        // Points at the hole for three frames in a row, calling Point before each step, and reads
        // the angle the arrow ends with.
        float AngleOver(Rect hole)
        {
            for (int frame = 0; frame < 3; frame++)
            {
                story.Point(hole, dimmed: false, plot: null);
                Host.Step(1);
            }
            return arrow.Angle;
        }
    }

    [Theory]
    [InlineData(150, 100)] // a card's "Attack"
    [InlineData(100, 80)] // a button of the bottom bar
    [InlineData(90, 90)]
    public void TheRoundRingLeavesTheWholeButtonClear(float width, float height)
    {
        Open(TestWorlds.Small());
        var story = new StoryUi(new Node("Owner"), 50);
        var hole = new Rect(400, 300, width, height);
        var ring = (RectNode)
            Canvases.Current.All.Select(canvas => canvas.FindDeep("Ring")).First(found => found != null)!;
        // The ring pulses: its middle must stay clear of the button at every size it takes.
        for (int frame = 0; frame < 60; frame++)
        {
            story.Point(hole, dimmed: true, plot: null);
            Host.Step(1);
            Rect drawn = ring.ScreenArea;
            // The radius of the ring's empty middle on the screen. For the 150 by 100 button it
            // must exceed half the diagonal, about 90.1 pixels, if the ring is centred on it.
            float clear = drawn.Width / 2 * Ui.CircleRingHole;
            foreach (var corner in new[] { hole.Min, hole.Max, new(hole.X, hole.YMax), new(hole.XMax, hole.Y) })
                Assert.True(
                    Vector2.Distance(corner, drawn.Center) < clear,
                    $"the ring's band, from {clear} out, crosses the button's corner {corner} of {hole}"
                );
        }
        story.Destroy();
    }

    [Fact]
    public void ALineThatComesBackAfterAPickerShowsWholeAndANewOneIsTypedOut()
    {
        Open(TestWorlds.Small());
        var story = new StoryUi(new Node("Owner"), 50);
        const string Words = "An old skeleton guards the meadow next door. Follow the arrow and attack it!";
        story.Say("Edda", null, Words, null);
        // The line has 76 letters and TypingSeconds gives 2 seconds to 110, so 0.2 seconds leaves
        // it half typed and 3 more finish it.
        Host.Advance(0.2f);
        Assert.True(Said().VisibleCharacters < Words.Length);
        Host.Advance(3);

        story.HideDialog();
        story.Say("Edda", null, Words, null);
        Host.Step(1);
        Assert.True(Said().VisibleCharacters >= Words.Length);

        story.Say("Edda", null, "Off they go!", null);
        Host.Step(1);
        // Different words start again from nothing, which shows that the line above came back
        // whole because its words were the same.
        Assert.Equal(0, Said().VisibleCharacters);
        story.Destroy();

        Label Said() =>
            User.Shown<Label>().First(label => label.Text.StartsWith("An old") || label.Text == "Off they go!");
    }

    [Fact]
    public void APlotsOutlineStaysUnderTheLineAndTheArrowOverIt()
    {
        Open(TestWorlds.Small());
        var story = new StoryUi(new Node("Owner"), 50);
        story.Say("Edda", null, "Follow the arrow!", null);
        Host.Step(2);
        Rect line = StoryUi.Shown!.ScreenArea;
        // Six corners 60 degrees apart, 80 pixels from the line's centre: the first at (80, 0),
        // the second at about (40, 69). The outline thus crosses the line, and the drawing order
        // matters.
        Vector2[] hexagon =
        [
            .. Enumerable
                .Range(0, 6)
                .Select(corner =>
                    line.Center + 80 * new Vector2(MathF.Cos(corner * MathF.PI / 3), MathF.Sin(corner * MathF.PI / 3))
                ),
        ];
        story.Point(new Rect(line.Center - new Vector2(60), new Vector2(120)), dimmed: false, plot: hexagon);
        Host.Step(2);

        var root = StoryUi.Shown!.ParentRect!;
        // A later child is drawn over an earlier one, so the index among the root's children tells
        // what lies on top.
        int Place(string name) => root.Children.ToList().FindIndex(child => child.Name == name);
        Assert.True(Place("Plot ring") < Place("Dialog"), "the plot's outline is drawn over the line");
        Assert.True(Place("Arrow") > Place("Dialog"), "the arrow is drawn under the line");
        story.Destroy();
    }
}
