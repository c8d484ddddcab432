/*
 * Drives buttons, panels and question popups through the headless interface and checks what a
 * click does and how large the widgets turn out. Each test builds its widgets on the one canvas
 * that the constructor makes. User then presses them through the real hit test, which first steps
 * frames until the target stands still, so callbacks have run by the time the assertions read
 * their results.
 */
namespace Qarn.Client.Tests;

public class ButtonTests : ClientTest
{
    readonly ScreenCanvas canvas;

    public ButtonTests() => canvas = Ui.Canvas("Test", 1);

    [Fact]
    public void ADisabledButtonOffersTheShortageOrSaysWhy()
    {
        // Four presses leave two events: enabled gives "built", disabled without a reason gives
        // nothing, "no room" is reported, and with a cost ShowShort returns true, so the reason is
        // not repeated.
        List<string> events = [];
        var button = Gui.Button(canvas, "Build", ButtonStyle.Go, () => events.Add("built"));
        UiButton.ShowWhy = events.Add;
        UiButton.ShowShort = (cost, _) => cost != null;
        User.Press("Build");
        button.Interactable = false;
        User.Press("Build");
        button.Why = "no room";
        User.Press("Build");
        button.Cost = [5];
        User.Press("Build");
        Assert.Equal(["built", "no room"], events);
        Assert.Equal(GameTime.Frame, UiButton.ClickFrame);
        Assert.Equal(0.5f, button.Whole!.Alpha);
    }

    [Fact]
    public void SlidingOffAPressedButtonSpringsItBackWithoutAClick()
    {
        int clicks = 0;
        var button = Gui.Button(canvas, "Go", ButtonStyle.Go, () => clicks++);
        User.Hover(button);
        Host.Input.SetButton(default, down: true);
        Host.Advance(0.2f);
        Assert.Equal(0.92f, button.Rect.UniformScale, 3);
        // The pointer leaves while the button is still down, so the later release must not count
        // as a click.
        Host.Input.MoveMouse(Vector2.Zero);
        Host.Advance(0.4f);
        Assert.Equal(1, button.Rect.UniformScale, 3);
        Host.Input.SetButton(default, down: false);
        Host.Step();
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// A width of -1 leaves the width to the button, while 300 is kept as given. A height of 120
    /// comes out as 96.
    /// </summary>
    [Theory]
    [InlineData(120, -1, 180, 96)]
    [InlineData(72, -1, 140, 72)]
    [InlineData(60, 300, 300, 60)]
    public void PackButtonsTakeTheirSizeInARow(float height, float width, float shownWidth, float shownHeight)
    {
        Ui.HStack(canvas, 0);
        var button = Gui.Button(canvas, "OK", ButtonStyle.Primary, null, height, width);
        canvas.LayOutNow();
        Assert.Equal(new Vector2(shownWidth, shownHeight), button.Rect.Area.Size);
    }

    [Fact]
    public void WithoutAPackButtonsAndPanelsStillWork()
    {
        Ui.Theme = new UiTheme();
        int clicks = 0;
        var button = Gui.Button(canvas, "OK", ButtonStyle.Primary, () => clicks++);
        User.Press(button);
        Assert.Equal(("Button_02_Blue (missing)", 1), (button.Rect.Name, clicks));
        Assert.Same(Ui.Rounded, Ed.Panel(canvas).Sprite);
        Assert.False(Ui.Icon(canvas, "wood", 40).Enabled);
        Assert.Equal(97.2f, Ed.Button(canvas, "Hello", ButtonStyle.Gold, null).Rect.Width, 3);
    }

    [Fact]
    public void AQuestionCoversTheScreenAndItsAnswerMayAskAnother()
    {
        Gui.Button(canvas, "Behind", ButtonStyle.Go, null);
        // The second question takes the place of this one, so "Old" can no longer be found.
        AskPopup.Show("First", "?", "Old", null);
        AskPopup.Show("Demolish", "Sure?", "Yes", () => AskPopup.Show("Again", "Really?", "Yes", null, "Keep"));
        Assert.Empty(User.Buttons("Old"));
        Assert.Contains(
            "cannot be reached",
            Assert.Throws<InvalidOperationException>(() => User.Press("Behind")).Message
        );
        User.Press("Yes");
        Assert.True(User.Sees("AGAIN"));
        User.Press("Keep");
        Assert.False(AskPopup.IsOpen);
    }
}
