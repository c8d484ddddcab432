/*
 * Drives the map by mouse, touch, wheel and keys on a small world, and checks which cell, card,
 * army or camera position results. Input is queued on Host.Input or made by Host and User helpers,
 * and it takes effect when frames are stepped. Pixel positions are on a screen 1080 high with
 * Middle at its centre, and -1 means no cell.
 */
namespace Qarn.Client.Tests;

public sealed class MapPointingTests : WorldScreenTest
{
    static readonly Vector2 Middle = new(960, 540);

    public MapPointingTests() => Open(TestWorlds.Small());

    /// <summary>A cell that is nobody's, beside the village.</summary>
    static int Wild => Capital + 2;

    [Theory]
    [InlineData(0.014f, true)]
    [InlineData(0.016f, false)]
    public void APressThatStraysIsADragAndNoTap(float shareOfHeight, bool taps)
    {
        // The limit lies between the two cases: 0.014 of 1080 is about 15 pixels and still taps,
        // 0.016 is about 17 and drags.
        Host.Drag(PixelOf(Wild), PixelOf(Wild) + new Vector2(shareOfHeight * 1080, 0), frames: 1);
        Assert.Equal(taps ? Wild : -1, View.OpenTileCell);
    }

    [Fact]
    public void TheGroundFollowsADragThatDidNotBeginOnAButton()
    {
        var home = View.Rig.focus;
        Host.Advance(1.5f);
        Host.Drag(User.Button("Show me").Rect.ScreenArea.Center, Middle);
        Assert.Equal(home, View.Rig.focus);

        // The ground that must stay under the pointer is the point an eighth of the way along the
        // drag, (50, 25) of (400, 200), and not the point first pressed.
        View.Rig.Ground(Middle + new Vector2(50, 25), out var grabbed);
        Host.Drag(Middle, Middle + new Vector2(400, 200));
        View.Rig.Ground(Middle + new Vector2(400, 200), out var held);
        Assert.InRange(Vector3.Distance(grabbed, held), 0, 0.01f);
    }

    [Fact]
    public void APinchZoomsAndNeitherTapsNorHovers()
    {
        float distance = View.Rig.distance;
        // The first finger stays put while the gap grows from 100 to 200, so the distance must
        // halve. The fingers lift at the same gap, which adds no zoom.
        foreach (
            var (phase, spread) in new[] { (TouchPhase.Began, 100), (TouchPhase.Moved, 200), (TouchPhase.Ended, 200) }
        )
        {
            Host.Input.SetTouch(1, Middle, phase);
            Host.Input.SetTouch(2, Middle + new Vector2(spread, 0), phase);
            Host.Step();
            Assert.Equal(-1, View.hoverCell);
        }

        Assert.Equal(distance / 2, View.Rig.distance, tolerance: 0.01f);
        Assert.False(View.AnyCardOpen);
    }

    [Fact]
    public void APointerThatWasNeverOverTheWindowHoversNothing()
    {
        Host.Step();
        // Shows that pixel zero is free of UI and does lie over a cell, so the missing hover below
        // comes from the absent pointer and not from empty ground.
        Assert.True(!Ui.OverUi(Vector2.Zero) && View.PickCell(Vector2.Zero, out _, out _));
        Assert.Equal(-1, View.hoverCell);

        Host.Input.MoveMouse(PixelOf(Wild));
        Host.Step();
        Assert.Equal(Wild, View.hoverCell);
    }

    [Fact]
    public void APointerThatLeftTheWindowHoversAndNamesNothingAndANameStandsUnderTheBars()
    {
        Host.Input.MoveMouse(PixelOf(Wild));
        Host.Advance(3.1f);
        var label = Assert.Single(User.Shown<Image>(), image => image.Node.Name == "Plot label").Node;
        // A lower sibling index is drawn earlier, so the bar covers the label where they meet.
        Assert.True(label.SiblingIndex < View.HudRoot!.Find("Top bar")!.SiblingIndex);

        Host.Input.LeaveMouse();
        Host.Advance(3.1f);
        Assert.Equal(-1, View.hoverCell);
        Assert.DoesNotContain(User.Shown<Image>(), image => image.Node.Name == "Plot label");
    }

    [Theory]
    [InlineData(50, WorldCamera.CloseDist, 42)]
    [InlineData(-50, WorldCamera.FarDist, 68)]
    public void TheWheelZoomsWithinLimits(int notches, float distance, float pitch)
    {
        Host.Input.MoveMouse(Middle);
        Host.Input.TurnWheel(new Vector2(0, notches));
        Host.Step();
        // Compared without tolerance: fifty notches must end exactly on the limit, and the pitch
        // follows the distance, from 42 close up to 68 far out.
        Assert.Equal((distance, pitch), (View.Rig.distance, View.Rig.Pitch));
    }

    [Fact]
    public void ASecondTapClosesWhatTheFirstOpened()
    {
        View.Tap(Wild);
        Assert.False(View.bottomBar.Active);
        View.Tap(Wild);
        Assert.Equal((false, true, -1), (View.AnyCardOpen, View.bottomBar.Active, View.selectedCell));
    }

    [Fact]
    public void TabAndTheDigitsGoThroughMyArmies()
    {
        // The indices below need exactly three armies, so that the third Tab wraps round to the
        // first.
        while (World.Armies.Count(army => army.Owner == 0) < 3)
            World.Raise(0, soldiers: 2, hero: null);
        var mine = World.Armies.FindAll(army => army.Owner == 0);

        // Tab takes the first army, Pad2 the second, and Tab goes on from there to the third.
        // Digit5 has no army behind it and keeps the third, then Tab wraps to index 0.
        foreach (var (key, index) in new[] { (Key.Tab, 0), (Key.Pad2, 1), (Key.Tab, 2), (Key.Digit5, 2), (Key.Tab, 0) })
        {
            Host.Press(key);
            Assert.Same(mine[index], View.selectedArmy);
        }
        Host.Press(Key.Escape);
        Assert.False(View.ArmyCardOpen);
    }
}
