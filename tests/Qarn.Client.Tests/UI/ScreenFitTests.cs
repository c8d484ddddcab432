/*
 * Checks how ScreenFit sizes canvases to the display and how it switches the full screen. The host
 * starts as a 1280 × 720 Windows display; the tests change that display or press F11, then step
 * the host so that the change takes effect.
 */
using Qarn.Engine.Input;
using Qarn.Engine.Platform;

namespace Qarn.Client.Tests;

public class ScreenFitTests()
    : ClientTest(
        new HeadlessHost(
            new HostOptions
            {
                Width = 1280,
                Height = 720,
                OnWindows = true,
            }
        )
    )
{
    [Fact]
    public void TurningTheScreenRefitsEveryCanvasAndIsAnnouncedOnce()
    {
        List<bool> announced = [];
        ScreenFit.Changed += announced.Add;
        ScreenCanvas[] canvases = [Ui.Canvas("One", 1), Ui.Canvas("Two", 2)];
        Host.Step();
        // 1280 × 720 is scaled by 1.5 to a width of 1920, while the upright 650 × 1000 is scaled
        // by 2 to 1300 × 2000.
        Assert.Equal(1920, ScreenFit.CanvasWidth);
        (Host.Display.Width, Host.Display.Height) = (650, 1000);
        Host.Step();
        Assert.All(canvases, canvas => Assert.Equal(new Vector2(1300, 2000), canvas.Size));
        var late = Ui.Canvas("Late", 3);
        Host.Step();
        Assert.Equal(1300, late.Width);
        // The first step announces false and the turn announces true; the later canvas and the
        // further step add nothing.
        Assert.Equal([false, true], announced);
    }

    [Fact]
    public void F11TogglesTheFullScreenAndKeepsTheChoice()
    {
        ScreenFit.SetFullscreen(true);
        // Before StartWindow a request for the full screen changes neither the state nor the
        // profile.
        Assert.False(ScreenFit.Fullscreen || Profile.Current.fullscreen);
        ScreenFit.StartWindow();
        Host.Step(2);
        Host.Press(Key.F11);
        Assert.True(ScreenFit.Fullscreen && Profile.Current.fullscreen);
        Host.Press(Key.F11);
        // Leaving the full screen first restores a plain window of 1440 × 810; only the next step
        // maximises it.
        Assert.Equal((1440, 810, false), (Screen.Width, Screen.Height, Host.Display.IsMaximized));
        Host.Step();
        Assert.True(Host.Display.IsMaximized);
        Assert.False(ScreenFit.Fullscreen || Profile.Current.fullscreen);
    }
}
