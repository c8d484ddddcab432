/*
 * Checks how raw input events become the state that a frame sees through Mouse, Keyboard and
 * Touch. Tests queue events on host.Input, which shows nothing until host.Step makes a frame of
 * them. Events that would hide one another within a frame are spread over the following ones, in
 * order, so game code that looks once a frame misses none of these presses, releases or touch
 * phases.
 */
using System.Numerics;
using Qarn.Engine.Input;
using Qarn.Engine.Platform;

namespace Qarn.Engine.Tests;

public sealed class InputTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AClickFasterThanAFrameIsStillAPressAndThenARelease()
    {
        host.Input.MoveMouse(new Vector2(10, 20));
        host.Input.SetButton(MouseButton.Left, down: true);
        host.Input.SetButton(MouseButton.Left, down: false);
        host.Input.MoveMouse(new Vector2(500, 500));

        // Four events take three frames: the press, then the release, then the move. The position
        // stays at 10, 20 until the release has been seen, so the click lands where it was made.
        host.Step();
        Assert.Equal((true, true, new Vector2(10, 20)), (Mouse.Pressed(), Mouse.Held(), Mouse.Position));
        host.Step();
        Assert.Equal((true, false, new Vector2(10, 20)), (Mouse.Released(), Mouse.Held(), Mouse.Position));
        host.Step();
        Assert.Equal((false, new Vector2(500, 500)), (Mouse.Released(), Mouse.Position));
    }

    [Fact]
    public void APointerThatLeavesTheWindowPointsAtNothingUntilItComesBack()
    {
        host.Input.MoveMouse(new Vector2(10, 20));
        host.Input.LeaveMouse();
        host.Step();
        // Position keeps its last value when the pointer leaves, so Seen has to be asked before it
        // is relied on.
        Assert.Equal((false, new Vector2(10, 20)), (Mouse.Seen, Mouse.Position));

        host.Input.MoveMouse(new Vector2(30, 40));
        host.Step();
        Assert.Equal((true, new Vector2(30, 40)), (Mouse.Seen, Mouse.Position));
    }

    [Fact]
    public void ARepeatTypesAgainButIsNoNewPressAndLosingFocusLetsGo()
    {
        host.Input.SetKey(Key.Backspace, down: true);
        host.Step();
        // A second down without an up between is the keyboard's repeat: it gives a stroke for
        // typing but no new press.
        host.Input.SetKey(Key.Backspace, down: true);
        host.Step();
        Assert.False(Keyboard.Pressed(Key.Backspace));
        Assert.Equal(Key.Backspace, Assert.Single(Keyboard.Strokes).Key);

        // Lets go of keys for which no up event arrives.
        host.Input.ReleaseAll();
        host.Step();
        Assert.False(Keyboard.Held(Key.Backspace));
    }

    [Fact]
    public void FingersShowEachPhaseAndOnlyTheFirstIsTheMouse()
    {
        host.Input.SetTouch(7, new Vector2(100, 100), TouchPhase.Began);
        host.Input.SetTouch(8, new Vector2(200, 100), TouchPhase.Began);
        // Finger 8 begins and moves before the first step, so the move waits for the second frame
        // and appears there as a delta of 230 - 200 = 30.
        host.Input.SetTouch(8, new Vector2(230, 100), TouchPhase.Moved);
        host.Step();
        Assert.All(Touch.All, touch => Assert.Equal(TouchPhase.Began, touch.Phase));

        host.Step();
        Assert.Equal((TouchPhase.Still, new Vector2(30, 0)), (Touch.All[0].Phase, Touch.All[1].Delta));
        Assert.Equal((true, new Vector2(100, 100)), (Mouse.Held(), Mouse.Position));

        host.Input.SetTouch(7, new Vector2(100, 100), TouchPhase.Ended);
        // After two frames the ended touch is gone. Finger 8 stays down but does not take over as
        // the mouse.
        host.Step(2);
        Assert.Equal(8, Assert.Single(Touch.All).Id);
        Assert.False(Mouse.Held());
    }
}
